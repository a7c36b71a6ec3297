using Halvo.Core.DataBean;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Engine.Storage;

namespace Halvo.Rendering.Layers;

/// <summary>The scene's cache of the photos that layers name as their textures.</summary>
public sealed class TextureLoader : MonoInstance<TextureLoader>
{
    private readonly Dictionary<string, Texture> textureData = [];

    /// <summary>Calls back before it returns, with no texture when the file is not there.</summary>
    public void GetTextureByShaderParam(
        TextureShaderParam? shaderParam, Action<TextureShaderParam, Texture?>? onTextureReadyCallback)
    {
        if (shaderParam is null or { value: null, texURL: "" })
            return;

        if ((shaderParam.value ?? textureData.GetValueOrDefault(shaderParam.texURL)) is { } known)
            onTextureReadyCallback?.Invoke(shaderParam, known);
        else
            LoadTextureFromLocal(shaderParam, onTextureReadyCallback);
    }

    public Texture? LoadTextureFromLocal(
        TextureShaderParam shaderParam, Action<TextureShaderParam, Texture?>? onTextureReadyCallback)
    {
        var texture = shaderParam.value = Read(shaderParam.texURL);
        if (texture is not null)
            textureData[shaderParam.texURL] = texture;
        onTextureReadyCallback?.Invoke(shaderParam, texture);
        return texture;
    }

    // A design may come from someone else, and must not show whatever picture lies elsewhere on this computer.
    private static Texture2D? Read(string address)
    {
        if (SafePath.TryResolve(Deployment.DataPath, address.TrimStart('/'), out var path))
            return FileUtil.ReadImageFromFile(path);

        Log.Warning($"Cannot find file at path {Deployment.DataPath}/{address}");
        return null;
    }
}
