using Halvo.DemoServer.Content.Packages;
using Halvo.DemoServer.Content.Patterns;

namespace Halvo.DemoServer.Content;

/// <summary>
/// Notes the textures that materials and tables ask for, so that exactly those are baked. A texture's code is the name of a
/// pattern for its print, or that name followed by "-relief" or "-mask".
/// </summary>
internal sealed class TextureShelf
{
    public const string Root = "Assets/Resources/Data/";
    public const string SharedFolder = "exel";
    public const string ReliefEnding = "-relief";
    public const string MaskEnding = "-mask";

    private readonly SortedDictionary<string, SortedSet<string>> addressesByCode = new(StringComparer.Ordinal);

    /// <summary>One for each texture: a product downloads only what it shows.</summary>
    public IEnumerable<PackagePlan> Packages => addressesByCode.Select(texture => new PackagePlan($"texture-{texture.Key}", () =>
    {
        var png = Bake(texture.Key);
        return texture.Value.Select(address => new Asset(address, png));
    }));

    /// <summary>Gives the texture's address.</summary>
    public string Add(string code, string folder = SharedFolder, string? fileName = null)
    {
        var address = $"{Root}{folder}/{fileName ?? code}.png";
        addressesByCode.TryAdd(code, new(StringComparer.Ordinal));
        addressesByCode[code].Add(address);
        return address;
    }

    private static byte[] Bake(string code)
    {
        var ending = Array.Find([ReliefEnding, MaskEnding], ending => code.EndsWith(ending, StringComparison.Ordinal)) ?? "";
        return (PatternBook.All.GetValueOrDefault(code[..^ending.Length]), ending) switch
        {
            ({ Height: { } height } pattern, ReliefEnding) => TextureBaker.BumpMap(height, pattern.Rounding),
            ({ Color: { } color }, MaskEnding) => TextureBaker.Mask(color),
            ({ Color: { } color }, "") => TextureBaker.Print(color),
            _ => throw new InvalidDataException($"No pattern gives the texture \"{code}\"."),
        };
    }
}
