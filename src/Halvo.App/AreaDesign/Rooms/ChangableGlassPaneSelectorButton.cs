using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.App.AreaDesign.Rooms;

/// <summary>The marker on one face of a pane.</summary>
public sealed class ChangableGlassPaneSelectorButton(Texture normalTexture, Texture selectedTexture) : Component
{
    private Material mat => field ??= SceneObject.Get<MeshRenderer>()!.Material;

    public void SetSelected(bool isSelected) => mat.MainTexture = isSelected ? selectedTexture : normalTexture;

    /// <summary>Divides its scale, which undoes its pane's.</summary>
    public void SetScale(float x, float y, float z) => Transform.LocalScale /= new Vector3(x, y, z);
}
