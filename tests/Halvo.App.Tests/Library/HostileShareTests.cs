/*
 * Packs a good room, spoils the zip in one way, uploads it and imports it by its code, then checks
 * that the reason is shown and nothing was added. Zips supplies each case as a label, an edit and
 * the expected message. Retell, Replace and Bytes do the edits inside the open archive, and Share
 * turns the finished zip into a code. The library and the data folder are recorded between upload
 * and import, so only the import is judged.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Halvo.App.Library;
using Halvo.App.Library.Sharing;
using Halvo.Core.JSONParser;
using Halvo.Testing;

namespace Halvo.App.Tests.Library;

/// <summary>Shared rooms that a careless or hostile sender made, brought in by their code through the real server.</summary>
public sealed class HostileShareTests : LibraryTest
{
    private const string TooLong = "This shared room's name or note is far too long, so the room was not added to your library.";
    private const string NoPicture = "A photo in this shared room is empty or not a picture, so the room was not added to your library.";
    private const string NoSpace = "This room could not be saved. Check that the device has free space and try again.";

    /// <summary>
    /// The label does more than name the case: it becomes part of the screenshot's name, and "a
    /// full disk" also switches on the write fault, as that zip itself is left whole.
    /// </summary>
    public static TheoryData<string, Action<ZipArchive>, string> Zips => new()
    {
        { "a name of 501 characters", zip => Retell(zip, "name", new string('ก', 501)), TooLong },
        { "a note of 5,001 characters", zip => Retell(zip, "desc", new string('n', 5_001)), TooLong },
        { "a name of ten million characters", zip => Retell(zip, "name", new string('x', 10_000_000)), TooLong },
        { "an empty photo", zip => Replace(zip, "area/img/00.jpg", []), NoPicture },
        { "a text where a photo should be", zip => Replace(zip, "area/img/01_AR.jpg", "not a picture"u8.ToArray()), NoPicture },
        { "half a photo", zip => Replace(zip, "area/img/00_AR.jpg", Bytes(zip, "area/img/00_AR.jpg")[..400]), NoPicture },
        { "a full disk", _ => { }, NoSpace },
    };

    [Theory]
    [MemberData(nameof(Zips))]
    public void A_shared_room_that_cannot_be_brought_in_says_why_and_writes_nothing(
        string what, Action<ZipArchive> spoil, string message)
    {
        FillLibrary();
        App.Tap("Library").Tap("My rooms").Settle();
        var zip = SharedDesignStaging.Pack(LibraryActivity.Instance.areaDesignData[0], Library);
        // The edits are written when the archive is disposed, so this block has to end before the
        // zip is shared.
        using (var archive = ZipFile.Open(zip, ZipArchiveMode.Update))
            spoil(archive);
        var code = Share(zip);
        // Recorded after the upload, so that what packing and sharing leave behind does not count
        // against the import.
        var (library, files) = (Library.State(), Files());

        if (what == "a full disk")
            WriteFaults.FullDiskAfter(3);
        LibraryActivity.Instance.LoadSharedAreaDesignFromServerByID(code);
        App.Shows(message).Screenshot($"library-import-refused-{what.Replace(' ', '-')}").Tap("Dismiss").Settle();

        Assert.Equal(library, Library.State());
        // Compares paths only; changed entries are left to the library state above.
        Assert.Equal(files, Files());
        // Files() looks at the data folder alone, so the unpacked copy in the cache needs its own
        // check.
        Assert.False(Directory.Exists(Path.Combine(App.World.CachePath, "shared-import", "extracted")));
    }

    private static void Retell(ZipArchive zip, string key, string text)
    {
        // The document is found by folder and ending, and Single fails the test if there is none
        // or more than one.
        var name = zip.Entries.Single(entry => entry.FullName.StartsWith("area/", StringComparison.Ordinal) &&
                                              entry.FullName.EndsWith(".json", StringComparison.Ordinal)).FullName;
        var document = Json.Parse(Encoding.UTF8.GetString(Bytes(zip, name)));
        document[key] = JsonValue.Create(text);
        Replace(zip, name, Encoding.UTF8.GetBytes(Json.Write(document)));
    }

    private static byte[] Bytes(ZipArchive zip, string name)
    {
        using var stream = zip.GetEntry(name)!.Open();
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    private static void Replace(ZipArchive zip, string name, byte[] bytes)
    {
        // CreateEntry does not overwrite: without this the archive would hold two entries of the
        // same name. Callers that reuse the old bytes read them before coming here.
        zip.GetEntry(name)!.Delete();
        using var stream = zip.CreateEntry(name).Open();
        stream.Write(bytes);
    }

    // Everything in the data folder but the zips on their way out.
    private List<string> Files() =>
    [
        .. WriteFaults.Contents(App.World.DataPath).Keys.Where(path => !path.StartsWith("temp/", StringComparison.Ordinal)),
    ];

    private string Share(string zip)
    {
        // Filled by the callback, which may run later, so the wait below watches it and the return
        // can rely on it.
        string? code = null;
        Main.Instance.UserAccountManager.ShareDesign(zip, (status, _, payload) =>
        {
            Assert.Equal(200, status);
            code = payload.Text("shared_id");
        });
        App.WaitUntil(() => code is not null, "the shared code");
        return code!;
    }
}
