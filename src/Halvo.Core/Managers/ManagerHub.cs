using Halvo.Engine;
using Halvo.Engine.Scenes;

namespace Halvo.Core.Managers;

/// <summary>
/// How code below the pages finds a manager. Managers are made one after another, so one that needs a sibling asks for
/// it in its start hook or later.
/// </summary>
public static class ManagerHub
{
    public static T Get<T>() where T : Component =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} has been made yet.");

    /// <summary>Looks among the objects that survive scene loads.</summary>
    public static T? Find<T>() where T : Component
    {
        var slot = World.Current.Shared<Slot<T>>();
        if (slot.Manager is not { IsDestroyed: false })
            slot.Manager = SceneManager.Persistent.GetInChildren<T>();
        return slot.Manager;
    }

    private sealed class Slot<T>
    {
        public T? Manager { get; set; }
    }
}
