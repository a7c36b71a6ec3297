using Halvo.Engine.Scenes;

namespace Halvo.Engine.Graphics;

/// <summary>The world's cameras and all that they can see.</summary>
internal sealed class Stage
{
    private readonly List<Component> members = [];

    public static Stage Current => World.Current.Shared<Stage>();

    public void Add(Component member) => members.Add(member);

    public void Remove(Component member) => members.Remove(member);

    /// <summary>In the order of creation.</summary>
    public IEnumerable<T> Running<T>(int layers = Camera.AllLayers) where T : Component =>
        members.OfType<T>().Where(member => member.IsRunning && member.SceneObject.IsOnLayers(layers));
}
