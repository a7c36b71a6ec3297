/*
 * Measures the import of a shared room from a zip file, and the memory kept after an oversized
 * room has been refused. Run has the library save and pack a normal room, copies that archive, and
 * lets Swell blow up the texts in the copy. Both archives then reach the library by way of Staged,
 * which puts them at one fixed path. An unexpected outcome, a normal room refused or the huge one
 * accepted, throws, so no figure is reported for a run that didn't test what it should.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Halvo.App.Library.Sharing;
using Halvo.Core.JSONParser;
using Halvo.Core.Managers;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Testing;

namespace Halvo.Bench;

/// <summary>
/// Bringing in a shared room of three photo stations, and what a room whose name and note are 10 MB each leaves in the
/// process when it is refused and a normal room comes after it.
/// </summary>
internal sealed class ImportBenchmark : Benchmark
{
    private const int HugeText = 10_000_000;

    public override string Family => "import";

    public override IEnumerable<Figure> Run()
    {
        using var world = new TestWorld();
        var library = SceneManager.Persistent.AddChild(new LibraryManager());
        var normal = NormalRoom(library, Path.Combine(world.Folder, "normal.zip"));
        var huge = Path.Combine(world.Folder, "huge.zip");
        File.Copy(normal, huge);
        // The archive is written back when it is disposed, so this block has to end before the
        // file is staged.
        using (var zip = ZipFile.Open(huge, ZipArchiveMode.Update))
            Swell(zip);

        Import(library, normal, world);
        var before = CollectedMegabytes();
        if (library.SaveDesignedRoomFromZipFile(Staged(huge, world)))
            throw new InvalidOperationException("The room of 10 MB texts was brought in.");
        // Both memory readings follow a normal import, so the difference holds what the refused
        // room left and not the cost of a first import.
        Import(library, normal, world);
        var growth = CollectedMegabytes() - before;

        var time = MedianMilliseconds(5, () => Import(library, normal, world));
        return [new("import.rss_growth_mb", growth, "MB"), new("import.ms", time, "ms")];
    }

    private static string NormalRoom(LibraryManager library, string zip)
    {
        // Station 0 gets seeds 0 and 3, station 1 gets 1 and 4, station 2 gets 2 and 5: six
        // different pictures, the same in each run.
        var photos = Enumerable.Range(0, 3).Select(station => (Photo(station), Photo(station + 3))).ToList();
        var room = library.SaveAreaDesign("Hall by the stair", photos).ConvertToDesignedRoom(loadImage: false);
        File.Copy(SharedDesignStaging.Pack(room, library), zip);
        return zip;
    }

    // Light falling across a wall, with a camera's grain, so that it compresses about as a photo does.
    private static Texture2D Photo(int seed)
    {
        var random = new Random(seed);
        var photo = new Texture2D(1280, 960);
        for (var i = 0; i < photo.Pixels.Length; i += 4)
        {
            var (x, y) = (i / 4 % photo.Width, i / 4 / photo.Width);
            // The last pixel, x 1279 and y 959, gives 60 + 149 + at most 23 = 232, so the casts to
            // byte never overflow.
            var light = 60 + (x + y) * 150 / (photo.Width + photo.Height) + random.Next(24);
            (photo.Pixels[i], photo.Pixels[i + 1], photo.Pixels[i + 2], photo.Pixels[i + 3]) =
                ((byte)light, (byte)(light * 0.9), (byte)(light * 0.8), 255);
        }

        return photo;
    }

    private static void Swell(ZipArchive zip)
    {
        var entry = zip.Entries.Single(each => each.FullName.EndsWith(".json", StringComparison.Ordinal));
        // The reader must be closed before the entry is deleted, because an entry that is still
        // open can't be. The text is then written to a new entry of the same name, so nothing of
        // the old one remains.
        JsonNode document;
        using (var reader = new StreamReader(entry.Open()))
            document = Json.Parse(reader.ReadToEnd());
        document["name"] = new string('n', HugeText);
        document["desc"] = new string('d', HugeText);
        var name = entry.FullName;
        entry.Delete();
        using var stream = zip.CreateEntry(name, CompressionLevel.SmallestSize).Open();
        stream.Write(Encoding.UTF8.GetBytes(Json.Write(document)));
    }

    // The download lands where the import expects it, as the app's own download does.
    private static string Staged(string zip, TestWorld world)
    {
        // Each import overwrites the copy of the one before. The copying is part of the time that
        // import.ms reports.
        var path = Path.Combine(world.CachePath, "shared-import", "design.zip");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Copy(zip, path, overwrite: true);
        return path;
    }

    private static void Import(LibraryManager library, string zip, TestWorld world)
    {
        if (!library.SaveDesignedRoomFromZipFile(Staged(zip, world)))
            throw new InvalidOperationException("A normal shared room was refused.");
    }
}
