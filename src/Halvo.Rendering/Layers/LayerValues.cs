/*
 * Copies shader parameters from a layer onto a set of materials, by name. Each name is first given
 * a kind by a fixed table, and the value is set only if the layer's parameter is of that kind.
 * Colours and floats are set at once, textures from the loader's callback.
 */
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;

namespace Halvo.Rendering.Layers;

/// <summary>Carries a layer's shader parameters over to the materials of its parts.</summary>
internal static class LayerValues
{
    /// <summary>Sets the named parameters that the layer has. One of another kind than its name calls for is skipped.</summary>
    public static void Apply(Layer layer, IEnumerable<string> names, IEnumerable<MeshRenderer> parts)
    {
        var materials = parts.Select(part => part.Material).ToList();
        foreach (var name in names)
        {
            // Both halves must agree: a float stored under "_Smoothness" is skipped, since that
            // name counts as a texture. A missing parameter matches no case, so the material keeps
            // its value.
            switch (KindOf(name), layer.GetShaderParam(name))
            {
                case (ShaderParamType.Color, ColorShaderParam color):
                    materials.ForEach(material => material.SetColor(name, color.value));
                    break;
                case (ShaderParamType.Float, FloatShaderParam number):
                    materials.ForEach(material => material.SetFloat(name, number.value));
                    break;
                case (ShaderParamType.Texture, TextureShaderParam picture):
                    TextureLoader.Instance.GetTextureByShaderParam(
                        picture, (_, texture) => materials.ForEach(material => material.SetTexture(name, texture)));
                    break;
            }
        }
    }

    /// <summary>
    /// A new colour or texture name must be listed here, or it counts as a float and its parameter
    /// is skipped.
    /// </summary>
    private static ShaderParamType KindOf(string name) => name switch
    {
        "_Color" or "_SpecColor" or "_specular" or "_FrostColorTint" or "_EmissionColor" => ShaderParamType.Color,
        "_MainTex" or "_FrostTex" or "_Smoothness" or "_BumpMap" or "_SpecGlossMap" or "_ParallaxMap" or "_OcclusionMap"
            or "_EmissionMap" => ShaderParamType.Texture,
        _ => ShaderParamType.Float,
    };
}
