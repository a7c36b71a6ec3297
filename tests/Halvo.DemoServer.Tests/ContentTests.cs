/*
 * Verifies the packages of materials and textures that the server builds and offers for download.
 * DownloadAll reads the catalogue, checks each package against it and returns the unpacked files
 * by address, and most tests here start from that dictionary. Textures are then judged by their
 * decoded pixels, in HasSeam and in the hammered glass test. The cache test seeds a folder with a
 * catalogue only and lets two servers fill in the rest at the same time.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Halvo.DemoServer.Content;
using SkiaSharp;

namespace Halvo.DemoServer.Tests;

public sealed class ContentTests : IDisposable
{
    private const string Data = "Assets/Resources/Data/";

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task Every_layer_has_materials_of_its_own_and_their_textures()
    {
        var assets = await DownloadAll(server);
        var materials = assets.Where(asset => asset.Key.EndsWith(".mat", StringComparison.Ordinal))
            .ToDictionary(asset => asset.Key, asset => Encoding.UTF8.GetString(asset.Value));

        Assert.All(Enum.GetValues<Technique>(), technique =>
        {
            // Layers with an S in their code are not held to this rule. The rest need at least one
            // material each, and no two layers of a technique may share the same look.
            var looks = LayerCatalog.Of(technique).Where(layer => !layer.Code.Contains('S')).Select(LookOf).ToList();
            Assert.True(looks.Count >= 6);
            Assert.DoesNotContain("", looks);
            Assert.Distinct(looks);
        });
        Assert.Distinct(LayerCatalog.All.Select(layer => layer.Id));
        // A material refers to its textures by address, and each address must be found in one of
        // the packages.
        Assert.All(materials.Values.SelectMany(text => JsonNode.Parse(text)!["textures"]!.AsObject()), texture =>
            Assert.Contains(texture.Value!.Text("address"), assets.Keys));
        // The last path has nothing where the others carry a code, hence its double slash.
        string[] photos =
        [
            "fritfront/9997/mat/9997_S2_FCoat", "fritback/9998/mat/9998_S1_BCoat",
            "norvel/9999/mat/9999_InterF", "pixel//mat/_InterF",
        ];
        Assert.All(photos, photo => Assert.Contains($"{Data}{photo}.mat", materials.Keys));

        // Joins the text of the materials in the layer's folder; an empty result means that the
        // layer has none.
        string LookOf(CatalogLayer layer) =>
            string.Concat(materials
                .Where(material => material.Key.Contains($"/{layer.Code}/mat/")).Select(material => material.Value));
    }

    [Fact]
    public async Task Textures_repeat_without_a_seam()
    {
        var textures = (await DownloadAll(server)).Where(asset => asset.Key.EndsWith(".png", StringComparison.Ordinal)).ToList();

        // Without this check, a download that held no textures would pass the next line.
        Assert.NotEmpty(textures);
        Assert.Empty(textures.AsParallel().Where(texture => HasSeam(texture.Value)).Select(texture => texture.Key).ToList());
    }

    [Fact]
    public async Task Two_servers_mend_a_shared_cache_to_the_very_same_packages()
    {
        var catalog = await Fetch(server, "catalog.json");
        var cache = Directory.CreateTempSubdirectory("halvo-content-");
        // The cache may hold several folders, so the one whose lock file was written last is
        // taken. A folder without a lock file does not throw here, as its time reads as the year
        // 1601.
        var original = new DirectoryInfo(server.Options.ContentCachePath).GetDirectories()
            .MaxBy(folder => File.GetLastWriteTimeUtc(Path.Combine(folder.FullName, "lock")))!;
        // Only the catalogue is copied, so both servers must build the missing packages, and
        // DownloadAll compares the results with the old hashes.
        File.WriteAllBytes(Path.Combine(cache.CreateSubdirectory(original.Name).FullName, "catalog.json"), catalog.Bytes);

        using (var first = new TestServer(options => options with { ContentCachePath = cache.FullName }))
        using (var second = new TestServer(options => options with { ContentCachePath = cache.FullName }))
        {
            await Task.WhenAll(DownloadAll(first), DownloadAll(second));
            Assert.Equal(catalog.Body, (await Fetch(second, "catalog.json")).Body);
        }

        // Neither server has opened a folder under another name beside the seeded one.
        Assert.Single(cache.GetDirectories());
        cache.Delete(recursive: true);
    }

    [Fact]
    public async Task Hammered_glass_has_round_dimples_whose_crests_are_soft()
    {
        var assets = await DownloadAll(server);
        var face = JsonNode.Parse(assets[$"{Data}glass/1013/mat/1013_Front_Frame.mat"])!;
        using var relief = SKBitmap.Decode(assets[face["textures"]!["_BumpMap"]!.Text("address")]);

        // A crease between two dents turns the surface at once: the slope leaps from one texel to the next. A soft crest turns it
        // over several.
        var leaps = new List<int>();
        for (var y = 0; y < relief.Height; y++)
        {
            for (var x = 0; x < relief.Width; x++)
            {
                // Neighbours wrap round at the edges because the texture repeats.
                var (here, right, up) = (relief.GetPixel(x, y), relief.GetPixel((x + 1) % relief.Width, y),
                    relief.GetPixel(x, (y + 1) % relief.Height));
                // Red is compared with the texel to the right and green with the one in the next
                // row; the larger difference counts.
                leaps.Add(Math.Max(Math.Abs(here.Red - right.Red), Math.Abs(here.Green - up.Green)));
            }
        }

        leaps.Sort();
        // Picks the 99.9th percentile: of 1,000,000 sorted leaps, the one at index 999,000. The
        // product fits an int up to about 2.1 million texels, which covers 1024 by 1024 but not
        // 2048 by 2048.
        Assert.InRange(leaps[leaps.Count * 999 / 1000], 0, 45);
        // The lower bound of 1 on the median rejects a relief that is flat over more than half its
        // area.
        Assert.InRange(leaps[leaps.Count / 2], 1, 12);
    }

    [Theory]
    [InlineData("lock")]
    [InlineData("nothing.zip")]
    [InlineData("..%2F..%2Fdocuments.zip")]
    [InlineData("OtherParam.txt")]
    public async Task Nothing_else_is_served(string file) => Assert.Equal(404, (await Fetch(server, file)).Status);

    /// <summary>
    /// Packages lie under the site and not under the API, so a whole URL is passed.
    /// </summary>
    private static Task<Reply> Fetch(TestServer from, string file) => from.Guest.Get($"{from.Host.SiteUrl}addressable/{file}");

    /// <summary>Checks each package against its line in the catalogue on the way.</summary>
    private static async Task<Dictionary<string, byte[]>> DownloadAll(TestServer from)
    {
        var assets = new Dictionary<string, byte[]>();
        foreach (var package in JsonNode.Parse((await Fetch(from, "catalog.json")).Bytes)!.Items("packages"))
        {
            var bytes = (await Fetch(from, package.Text("file"))).Bytes;
            using var zip = new ZipArchive(new MemoryStream(bytes));
            Assert.Equal(package.Text("sha256"), Convert.ToHexStringLower(SHA256.HashData(bytes)));
            Assert.Equal((long)package["size"]!, bytes.Length);
            // Compares order as well as names: the zip entries must follow the catalogue's list.
            Assert.Equal(package.Items("addresses").Select(address => $"{address}"), zip.Entries.Select(entry => entry.FullName));
            foreach (var entry in zip.Entries)
            {
                using var content = entry.Open();
                // Add throws on a repeated key, so an address may occur in one package only.
                assets.Add(entry.FullName, new byte[entry.Length]);
                content.ReadExactly(assets[entry.FullName]);
            }
        }
        return assets;
    }

    /// <summary>A seam is a step from the last row or column to the first that is clearly larger than any step inside.</summary>
    private static bool HasSeam(byte[] png)
    {
        using var bitmap = SKBitmap.Decode(png);
        // Width serves for both directions and a pixel takes four bytes, so the image must be
        // square with no padding between rows.
        var (bytes, size) = (bitmap.Bytes, bitmap.Width);
        var (across, down) = (new int[size], new int[size]);
        for (var i = 0; i < bytes.Length; i++)
        {
            // With a size of 4, byte 61 belongs to pixel 15, which is column 3 of row 3.
            var (x, y) = (i / 4 % size, i / 4 / size);
            // The last column is compared with the first of the same row: byte 61 goes back 12
            // bytes to 49. The line below wraps the last row to the first, from 61 to 77 and,
            // modulo 64, to 13.
            across[x] += Math.Abs(bytes[i] - bytes[x == size - 1 ? i - x * 4 : i + 4]);
            down[y] += Math.Abs(bytes[i] - bytes[(i + size * 4) % bytes.Length]);
        }
        // If the largest inner total is 1000, a wrapping total of 1400 is a seam and one of 1200
        // is not. A plain image has totals of 0 and passes.
        return across[^1] > 1.3 * across[..^1].Max() || down[^1] > 1.3 * down[..^1].Max();
    }
}
