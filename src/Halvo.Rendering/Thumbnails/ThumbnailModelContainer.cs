/*
 * Keeps render textures in two levels, first by technique and then by code, with each inner level
 * in the order of adding. The container releases a texture when it removes it. The two existence
 * checks accept an unknown technique, whereas fetching, counting within a technique and listing
 * throw for one.
 */
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;

namespace Halvo.Rendering.Thumbnails;

/// <summary>The layer thumbnails, by technique and code. A technique stays listed even when it has none left.</summary>
public sealed class ThumbnailModelContainer
{
    private readonly Dictionary<LayerSubType, OrderedDictionary<string, RenderTexture>> renderTextureModel = [];

    /// <exception cref="ArgumentException">The pair has a thumbnail already.</exception>
    public void AddNewTexture(LayerSubType technique, string code, RenderTexture target)
    {
        renderTextureModel.TryAdd(technique, []);
        renderTextureModel[technique].Add(code, target);
    }

    /// <summary>
    /// Does nothing for an unknown pair. Otherwise the texture is released here, so it must no
    /// longer be in use.
    /// </summary>
    public void RemoveTexture(LayerSubType technique, string code)
    {
        if (renderTextureModel.TryGetValue(technique, out var targets) && targets.Remove(code, out var target))
            target.Release();
    }

    public bool IsRenderTechniqueExist(LayerSubType technique) => renderTextureModel.ContainsKey(technique);

    public bool IsRenderTextureExist(LayerSubType technique, string code) =>
        renderTextureModel.GetValueOrDefault(technique)?.ContainsKey(code) ?? false;

    public RenderTexture GetTextureByCode(LayerSubType technique, string code) => renderTextureModel[technique][code];

    /// <summary>The number of techniques.</summary>
    public int Count() => renderTextureModel.Count;

    public int CountInTechnique(LayerSubType technique) => renderTextureModel[technique].Count;

    /// <summary>
    /// A new list, so textures can be removed while it is being walked.
    /// </summary>
    public List<RenderTexture> ThumbnailModelList(LayerSubType technique) => [.. renderTextureModel[technique].Values];
}
