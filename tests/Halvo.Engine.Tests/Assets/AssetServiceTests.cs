/*
 * Checks how AssetService fetches, verifies, stores and loads packages, against a scripted server
 * that answers from a dictionary. Publish builds a zip package and rewrites the catalogue that
 * lists its size, hash and addresses; Start points the service at the server, and the loads are
 * then driven to their end by the test world. Restarting the world stands for the next run of the
 * app: the service starts afresh while the disk cache stays. Tests cause faults by replacing
 * entries in the dictionary, which the server looks up at each request.
 */
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Halvo.Engine.Assets;
using Halvo.Engine.Graphics;
using Halvo.Testing;

namespace Halvo.Engine.Tests.Assets;

public sealed class AssetServiceTests : IDisposable
{
    /// <summary>
    /// The material and the texture it names are published in different packages, so loading it
    /// needs both.
    /// </summary>
    private const string Linen = """{"shader": "Halvo/Unlit", "textures": {"_MainTex": {"address": "Assets/weave.png"}}}""";

    private readonly TestWorld world = new();
    private readonly ScriptedServer server = new();
    /// <summary>
    /// Answers by request target without its leading slash; anything not listed gets a 404 with a
    /// scrap of HTML.
    /// </summary>
    private readonly Dictionary<string, WireAnswer> files = [];
    /// <summary>
    /// Catalogue entries by package name, so publishing a name again replaces its entry.
    /// </summary>
    private readonly Dictionary<string, object> catalog = [];

    public AssetServiceTests()
    {
        var material = Encoding.UTF8.GetBytes(Linen);
        Publish("texts", "Preload", ("Assets/note.txt", "first"u8.ToArray()), ("Assets/linen.mat", material));
        Publish("pictures", "Preload", ("Assets/weave.png", new Texture2D(4, 2).EncodeToPng()));
        Publish("extras", "Other", ("Assets/extra.txt", "extra"u8.ToArray()));
        server.Answer = request => files.GetValueOrDefault(request.Target[1..]) ?? new WireAnswer("<html>", 404);
    }

    private static AssetService Assets => AssetService.Current;

    private IEnumerable<string> Downloads => server.Requests.Select(request => request.Target[1..]).Where(IsPackage);

    /// <summary>
    /// The pattern also matches names that go on after ".zip", so a leftover with a longer ending
    /// counts as a file on disk.
    /// </summary>
    private string[] FilesOnDisk => Directory.GetFiles(Deployment.CachePath, "*.zip*", SearchOption.AllDirectories);

    public void Dispose()
    {
        world.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_material_arrives_with_its_texture_and_each_package_is_downloaded_once()
    {
        Start();
        // All five loads are begun before the first is awaited, so they overlap and must share
        // their downloads.
        var loads = Enumerable.Range(0, 5).Select(_ => Assets.Load<Material>("Assets/linen.mat")).ToList();
        var materials = loads.Select(world.Await).ToList();

        // Each load gives a material of its own, which a caller can change without touching the
        // others, while all five share one texture.
        Assert.Equal(5, materials.Distinct().Count());
        Assert.Equal(4, Assert.Single(materials.Select(material => material!.MainTexture).Distinct())!.Width);
        Assert.Equal("first", LoadNote());
        // The note lies in the same package as the material, so loading it adds no third download.
        Assert.Equal(["pictures.zip", "texts.zip"], Downloads.Order());
    }

    /// <summary>
    /// Covers an address in no package, one whose asset is a text, and one that climbs out of the
    /// asset folder; all give null and not an exception.
    /// </summary>
    [Theory]
    [InlineData("Assets/missing.png")]
    [InlineData("Assets/note.txt")]
    [InlineData("../packages/catalog.json")]
    public void An_address_without_a_picture_gives_none(string address)
    {
        Start();
        Assert.Null(world.Await(Assets.Load<Texture2D>(address)));
    }

    [Fact]
    public void What_was_downloaded_works_offline_in_the_next_run()
    {
        Start();
        LoadNote();
        // Dispose will dispose the server a second time after this test, which it has to tolerate.
        server.Dispose();
        world.Restart();
        Start();

        Assert.Equal("first", LoadNote());
        // The package of this asset was never loaded in the first run, so there is nothing on disk
        // to fall back on.
        Assert.Null(world.Await(Assets.Load<string>("Assets/extra.txt")));
    }

    [Fact]
    public void A_newer_package_replaces_the_one_on_disk()
    {
        Start();
        LoadNote();
        Publish("texts", "Preload", ("Assets/note.txt", "second"u8.ToArray()));
        world.Restart();
        Start();

        Assert.Equal("second", LoadNote());
        // The old version has to be removed once the new one is there; otherwise two files would
        // be found.
        Assert.Single(FilesOnDisk);
    }

    /// <summary>
    /// The three answers fail at different depths: no JSON at all, JSON with a null package, and a
    /// complete entry whose hash is a path and not hex digits.
    /// </summary>
    [Theory]
    [InlineData("<html>Sign in to this network</html>")]
    [InlineData("""{"packages": [null]}""")]
    [InlineData("""{"packages": [{"name": "a", "file": "a", "labels": [], "size": 1, "sha256": "../../a", "addresses": []}]}""")]
    public void A_catalogue_that_failed_is_asked_for_again(string answer)
    {
        var sound = files["catalog.json"];
        files["catalog.json"] = new WireAnswer(answer);
        Start();
        Assert.Null(LoadNote());
        var size = Assets.GetDownloadSize("Preload");
        world.Await(size);
        Assert.NotNull(size.Error);

        files["catalog.json"] = sound;
        // There is no new Start before this load, so a failed catalogue must not be remembered as
        // the final answer.
        Assert.Equal("first", LoadNote());
    }

    [Theory]
    [InlineData("altered")]
    [InlineData("cut off")]
    [InlineData("too long")]
    public void A_package_that_is_not_the_promised_one_leaves_nothing_on_disk(string fault)
    {
        var sound = files["texts.zip"];
        // Changes the answer without Publish, so the catalogue still promises the size and hash of
        // the sound package.
        files["texts.zip"] = fault switch
        {
            "altered" => sound with { Body = [.. sound.Body[..^1], 1] },
            "cut off" => sound with { Body = sound.Body[..20], AnnouncedLength = sound.Body.Length },
            _ => sound with { Body = [.. sound.Body, .. new byte[1 << 20]] },
        };
        Start();
        Assert.Null(LoadNote());
        Assert.Empty(FilesOnDisk);

        files["texts.zip"] = sound;
        Assert.Equal("first", LoadNote());
    }

    [Fact]
    public void A_package_damaged_on_disk_is_downloaded_again()
    {
        Start();
        LoadNote();
        // Just one package has been downloaded, so the first file is the one that holds the note.
        // Its presence after the restart must not be enough to use it.
        File.WriteAllText(FilesOnDisk[0], "damaged");
        world.Restart();
        Start();

        Assert.Equal("first", LoadNote());
    }

    [Fact]
    public void Downloading_a_label_tells_its_size_and_progress()
    {
        var resume = new TaskCompletionSource();
        // Holds back the answer for this package until resume is set, so the download can be
        // observed while unfinished.
        files["texts.zip"] = files["texts.zip"] with { Pause = resume.Task };
        Start();
        // Both packages labelled "Preload" count and the one labelled "Other" does not. The sum
        // falls to 0 once they are on disk.
        Assert.Equal(files["texts.zip"].Body.Length + files["pictures.zip"].Body.Length, PendingSize());

        var download = Assets.Download("Preload");
        world.StepUntil(() => download.Progress > 0.5f);
        Assert.True(download is { IsDone: false, Progress: < 1 });
        resume.SetResult();
        world.StepUntil(() => download.IsDone);

        Assert.Null(download.Error);
        Assert.Equal(0, PendingSize());
        Assert.DoesNotContain("extras.zip", Downloads);
    }

    [Fact]
    public void Start_up_and_bundled_assets_do_not_wait_for_the_server()
    {
        // This task never completes, so the catalogue never arrives, and anything that waited for
        // it would hang.
        files["catalog.json"] = files["catalog.json"] with { Pause = new TaskCompletionSource().Task };
        var start = Assets.Initialize(new Uri(server.Url));
        world.Step();
        Assets.Bundled.Add("Assets/note.txt", "bundled");

        Assert.True(start.IsDone);
        // The server publishes the same address, but the bundled asset is returned at once without
        // asking it.
        Assert.Equal("bundled", Assets.LoadNow<string>("Assets/note.txt"));
    }

    [Fact]
    public void A_texture_that_nobody_holds_is_let_go()
    {
        Start();
        var texture = LoadWeakly();

        // Collects again after each step, because references held by work still in progress may
        // take some steps to go.
        world.StepUntil(() =>
        {
            GC.Collect();
            return !texture.IsAlive;
        });
    }

    private static bool IsPackage(string file) => file.EndsWith(".zip", StringComparison.Ordinal);

    /// <summary>
    /// Kept out of line so that no strong reference to the texture stays in the calling test's
    /// stack frame, which could keep it alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference LoadWeakly() => new(Assert.IsType<Texture2D>(world.Await(Assets.Load<Texture2D>("Assets/weave.png"))));

    private void Start() => Assets.Initialize(new Uri(server.Url));

    private string? LoadNote() => world.Await(Assets.Load<string>("Assets/note.txt"));

    private long PendingSize() => world.Await(Assets.GetDownloadSize("Preload"));

    private void Publish(string name, string label, params (string Address, byte[] Bytes)[] assets)
    {
        using var buffer = new MemoryStream();
        // The archive must be disposed before the buffer is read, because the zip directory is
        // written only then.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            foreach (var (address, bytes) in assets)
            {
                // In create mode one entry can be open at a time, so each is closed before the
                // next is created.
                using var entry = zip.CreateEntry(address).Open();
                entry.Write(bytes);
            }
        }

        var package = buffer.ToArray();
        files[name + ".zip"] = new WireAnswer(package, Type: "application/zip");
        // The member names are the JSON keys of the catalogue, so renaming one changes the format
        // that the service reads.
        catalog[name] = new
        {
            name,
            file = name + ".zip",
            labels = new[] { label },
            size = package.Length,
            sha256 = Convert.ToHexStringLower(SHA256.HashData(package)),
            addresses = assets.Select(asset => asset.Address),
        };
        files["catalog.json"] = new WireAnswer(JsonSerializer.Serialize(new { packages = catalog.Values }));
    }
}
