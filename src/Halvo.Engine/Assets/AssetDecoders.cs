using System.Collections.Concurrent;
using Halvo.Engine.Graphics;

namespace Halvo.Engine.Assets;

/// <summary>A stored file on its way to becoming an asset.</summary>
public sealed record AssetFile(string Address, byte[] Bytes, IAssetSource Others)
{
    public string Name => Path.GetFileNameWithoutExtension(Address);

    public string Text => new StreamReader(new MemoryStream(Bytes)).ReadToEnd();
}

/// <summary>Lets a decoder load the assets that its file names, as a material names its textures.</summary>
public interface IAssetSource
{
    /// <summary>None when nothing is stored at the address. Fails when something is, but cannot be had.</summary>
    Task<T?> LoadAsync<T>(string address) where T : class;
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
    }

    public void Add<T>(Func<AssetFile, Task<T>> decode) where T : class => byType[typeof(T)] = async file => await decode(file);

    internal Task<object> Decode(Type type, AssetFile file) => byType.TryGetValue(type, out var decode)
        ? decode(file)
        : throw new NotSupportedException($"Nothing turns a file into a {type.Name}.");

    private static Texture2D DecodePicture(AssetFile file)
    {
        var texture = Texture2D.Decode(file.Bytes) ?? throw new InvalidDataException("The file is no picture.");
        texture.Name = file.Name;
        return texture;
    }
}
