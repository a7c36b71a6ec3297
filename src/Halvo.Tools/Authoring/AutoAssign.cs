using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Tools.Materials;

namespace Halvo.Tools.Authoring;

/// <summary>Gives each material the texture whose name holds the material's name code.</summary>
public sealed class AutoAssign : Component
{
    public required List<Texture> textureSet { get; init; }

    public required List<Material> matSet { get; init; }

    /// <summary>A later texture that also matches replaces an earlier one.</summary>
    public void AutoAssignTex()
    {
        foreach (var texture in textureSet)
        {
            foreach (var material in matSet.Where(material => texture.Name.Contains(MaterialNames.NameCode(material), StringComparison.Ordinal)))
            {
                material.MainTexture = texture;
                material.MainTextureScale = System.Numerics.Vector2.One;
                Log.Info($"textureSet name = {texture.Name}");
            }
        }
    }

    protected override void OnStart() => AutoAssignTex();
}
