using System.Collections.Concurrent;
using System.Reflection;

namespace Halvo.Engine.Assets;

/// <summary>What comes with the application. These addresses resolve first, and without the network.</summary>
public sealed class BundledAssets
{
    private readonly ConcurrentDictionary<string, object> objects = new();
    private readonly ConcurrentDictionary<string, Assembly> resources = new();

    /// <summary>A ready-made asset, such as a template.</summary>
    public void Add(string address, object asset) => objects[address] = asset;

    /// <summary>The assembly's embedded resources, each under its logical name.</summary>
    public void Add(Assembly assembly)
    {
        foreach (var name in assembly.GetManifestResourceNames())
            resources[name] = assembly;
    }

    internal IEnumerable<string> AddressesIn(string folder) => objects.Keys.Concat(resources.Keys)
        .Where(address => address.StartsWith(folder + "/", StringComparison.Ordinal))
        .Order(StringComparer.Ordinal);

    internal T? Find<T>(string address) where T : class => objects.GetValueOrDefault(address) as T;

    internal byte[]? Read(string address)
    {
        using var resource = resources.GetValueOrDefault(address)?.GetManifestResourceStream(address);
        if (resource is null)
            return null;

        var bytes = new byte[resource.Length];
        resource.ReadExactly(bytes);
        return bytes;
    }
}
