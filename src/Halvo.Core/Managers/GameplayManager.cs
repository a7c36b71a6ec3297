using Halvo.Engine;

namespace Halvo.Core.Managers;

/// <summary>The manager of a gameplay scene. Start-up makes none.</summary>
public sealed class GameplayManager : GameManagerBase
{
    public bool isDebug { get; set; }

    protected override void OnCreate() => Log.Info("[GameManager] is arrive!!");
}
