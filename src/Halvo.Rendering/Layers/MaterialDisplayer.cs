using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Layers;

/// <summary>Shows a material on its object's renderer, for checking fabrics by eye.</summary>
public sealed class MaterialDisplayer : Component
{
    private MeshRenderer? r;

    public void DisplayMaterial(Material mat) => r?.Material = mat;

    protected override void OnCreate() => r = SceneObject.Get<MeshRenderer>();
}
