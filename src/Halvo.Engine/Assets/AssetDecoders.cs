using System.Collections.Concurrent;
using Halvo.Engine.Graphics;

namespace Halvo.Engine.Assets;

/// <summary>A stored file on its way to becoming an asset.</summary>
public sealed class AssetFile(string address, byte[] bytes, AssetService service)
{
    public byte[] Bytes => bytes;

    public string Name => Path.GetFileNameWithoutExtension(address);

    public string Text => new StreamReader(new MemoryStream(bytes)).ReadToEnd();

    /// <summary>An asset that this one names. None when nothing is stored there; fails when it cannot be had.</summary>
    public async Task<T?> LoadPart<T>(string partAddress) where T : class => await service.Fetch<T>(partAddress) as T;
}

/// <summary>How files become assets, by the type asked for. Decoders run off the main thread and may throw.</summary>
public sealed class AssetDecoders
{
    private readonly ConcurrentDictionary<Type, Func<AssetFile, Task<object>>> byType = new();

    internal AssetDecoders()
    {
        Add(file => Task.FromResult(file.Bytes));
        Add(file => Task.FromResult(file.Text));
        Add(file => Task.FromResult(DecodePicture(file)));
        AddRecipe<Material>(DecodeMaterial);
    }

    public void Add<T>(Func<AssetFile, Task<T>> decode) where T : class => byType[typeof(T)] = async file => await decode(file);

    /// <summary>For what only the main thread may make: the decoder gives the last step, which each load runs anew.</summary>
    public void AddRecipe<T>(Func<AssetFile, Task<Func<T?>>> decode) where T : class =>
        byType[typeof(T)] = async file => await decode(file);

    internal Task<object> Decode(Type type, AssetFile file) => byType.TryGetValue(type, out var decode)
        ? decode(file)
        : throw new NotSupportedException($"Nothing turns a file into a {type.Name}.");

    private static Texture2D DecodePicture(AssetFile file)
    {
        var texture = Texture2D.Decode(file.Bytes) ?? throw new InvalidDataException("The file is no picture.");
        texture.Name = file.Name;
        return texture;
    }

    private static async Task<Func<Material?>> DecodeMaterial(AssetFile file)
    {
        var description = MaterialFile.Parse(file.Bytes);
        var loads = description.TextureAddresses.Select(async address => (address, await file.LoadPart<Texture2D>(address)));
        var textures = (await Task.WhenAll(loads)).ToDictionary();
        return () =>
        {
            var material = description.Build(textures.GetValueOrDefault);
            material?.Name = file.Name;
            return material;
        };
    }
}
