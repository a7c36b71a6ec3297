using Halvo.Engine.Scenes;
using Halvo.Engine.Utilities;

namespace Halvo.Core.Managers;

/// <summary>What the request pipeline asks before it sends anything.</summary>
public sealed class NetworkManager : Component
{
    public bool IsNetworkConnected() => NetworkUtil.IsNetworkConnected();
}
