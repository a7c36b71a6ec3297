using System.Numerics;
using Halvo.Engine.Scenes;

namespace Halvo.Engine.Graphics;

/// <summary>Has the transparent meshes under its object drawn together, as one, in an order of its own.</summary>
public abstract class SortingGroup : Component
{
    /// <summary>The members to draw, in their order. The viewer is a position with w = 1, or a direction with w = 0.</summary>
    protected internal abstract IEnumerable<MeshRenderer> Arrange(IReadOnlyList<MeshRenderer> members, Vector4 viewer);
}
