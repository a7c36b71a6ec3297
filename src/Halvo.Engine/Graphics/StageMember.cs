using Halvo.Engine.Scenes;

namespace Halvo.Engine.Graphics;

/// <summary>A component that takes part in drawing.</summary>
public abstract class StageMember : Component
{
    /// <summary>The meshes, textures and cameras whose GL objects must stay while this lives.</summary>
    internal virtual IEnumerable<object?> Holdings => [];

    protected sealed override void OnCreate() => Stage.Current.Add(this);

    protected sealed override void OnDestroy() => Stage.Current.Remove(this);
}
