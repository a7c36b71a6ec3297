using System.Text.Json;

namespace Halvo.Engine.Assets;

/// <summary>A zip on the web server whose entry names are addresses.</summary>
internal sealed record Package(string Name, string File, string[] Labels, long Size, string Sha256, string[] Addresses);

/// <summary>Tells which package holds an address.</summary>
internal sealed class PackageCatalog
{
    private static readonly JsonSerializerOptions Strict = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly Dictionary<string, Package> byAddress = [];

    private PackageCatalog(Package[] packages)
    {
        Packages = packages;
        foreach (var package in packages)
        {
            foreach (var address in package.Addresses)
                byAddress.TryAdd(address, package);
        }
    }

    public IReadOnlyList<Package> Packages { get; }

    /// <exception cref="JsonException">The bytes are no catalogue.</exception>
    public static PackageCatalog Parse(byte[] json)
    {
        var packages = JsonSerializer.Deserialize<Document>(json, Strict)?.Packages;
        if (packages is null || !packages.All(IsSound))
            throw new JsonException("The catalogue lists a package that cannot be verified.");

        return new PackageCatalog(packages);
    }

    public Package? Find(string address) => byAddress.GetValueOrDefault(address);

    // The hash names the package's file on disk, so it must be nothing but a hash.
    private static bool IsSound(Package? package) =>
        package is { Size: >= 0, Sha256.Length: 64 } && package.Sha256.All(char.IsAsciiHexDigit);

    private sealed record Document(Package[] Packages);
}
