/*
 * Covers sharing a room as a code, scanning such a code and the ways in which either can fail. The
 * main test makes the full round: the room is zipped and uploaded, its id is shown as a QR code, a
 * simulated camera looks at a capture of that screen, and the import adds a copy of the room with
 * its glass. The failure tests call LoadSharedAreaDesignFromServerByID directly or inject server
 * faults, then check that nothing is left over. The helpers at the end fetch a shared zip, capture
 * the window, decode a code independently of the app and set up the camera.
 */
using System.Globalization;
using System.IO.Compression;
using Avalonia.Media.Imaging;
using Halvo.App.Library;
using Halvo.App.Library.Sharing;
using Halvo.Engine;
using Halvo.Engine.Devices;
using Halvo.Engine.Devices.Simulated;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.UI.Controls;

namespace Halvo.App.Tests.Library;

public sealed class SharingTests : LibraryTest
{
    private const string Download = "user.getsharedesign";

    /// <summary>
    /// Looked up at each use, so it follows the activity that is current at that moment.
    /// </summary>
    private static LibraryActivity Activity => LibraryActivity.Instance;

    [Fact]
    public void A_room_shared_as_a_code_on_the_screen_is_read_by_the_camera_and_comes_back_with_its_glass()
    {
        FillLibrary();
        var glass = Library.DesignedGlass.Last();
        // Turns the stored design into a product, with isCatalog false, so that the room refers to
        // an own design. The export then has glass pictures to send along.
        SaveRoom("Stair window", new Halvo.Core.Database.DesignedGlassEntity(glass.id, glass.saveName, "", glass.jsonFilePath)
            .ConvertToProduct(), isCatalog: false);
        // A file that the room's document does not name stays on this device.
        var photos = Path.Combine(App.World.DataPath, "area-design", "00001", "img");
        // Plants a stray picture in the room's folder; the exact list of zip entries below would
        // fail if the export simply took the whole folder.
        File.Copy(Path.Combine(photos, "00_AR.jpg"), Path.Combine(photos, "07_AR.jpg"));
        App.Tap("Library").Tap("My rooms").Tap("Stair window").Tap("Share this room").Settle();
        App.Shows("On another device, open the library, tap the scan button in My rooms and point the camera here.");
        App.Screenshot("library-share-code");

        // The zip on the server holds the room and, since it shows an own design, that design's pictures.
        var sharedId = ScanLikeAPhone(Activity.areaShareQRCodePanel.qrTex!);
        Assert.NotNull(sharedId);
        var zip = Fetch(sharedId);
        Assert.Contains(zip, name => name.StartsWith("area/img/", StringComparison.Ordinal));
        Assert.Contains("glass/thumb.jpg", zip);
        // Two photos, each with its AR picture, and the room's document. In ordinal order "00.jpg"
        // comes before "00_AR.jpg", since a full stop sorts before an underscore.
        Assert.Equal(["area/00001.json", "area/img/00.jpg", "area/img/00_AR.jpg", "area/img/01.jpg", "area/img/01_AR.jpg"],
            zip.Where(name => name.StartsWith("area/", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
        // The design's pictures travel as files, but no JSON document of its own is in the glass
        // folder.
        Assert.DoesNotContain(zip, name => name.StartsWith("glass/", StringComparison.Ordinal) && name.EndsWith(".json", StringComparison.Ordinal));
        // Index 0 is the newest room, the shared one; its zip on this device must be gone after
        // the upload.
        Assert.False(File.Exists(SharedDesignStaging.ZipPathOf(Activity.areaDesignData[0].id)));

        // The camera looks at this very window, as another device would.
        var screen = ScreenPicture(App);
        Assert.Equal(sharedId, ScanLikeAPhone(screen));
        // The capture was taken while the code was showing, so the camera still sees it after the
        // panel is closed.
        PointCameraAt(() => screen);
        App.Tap("Close").Escape().Tap("Scan a shared room's code");
        // Two rooms were there before, so three means that the import has finished.
        App.WaitUntil(() => Activity.areaDesignData.Count == 3, "the shared room").Settle();
        Assert.False(Activity.qrCodeScannerPanel.IsShown);
        // The imported room brought its glass along as a design of its own: two become three.
        Assert.Equal(3, Library.DesignedGlass.Count);
        Assert.Equal(["Stair window", "Stair window", "Kitchen by the window"], Activity.areaDesignData.Select(room => room.name));
        App.Screenshot("library-rooms-imported");

        // The same code once more brings no second copy: the room that it brought opens, and the user is told.
        var downloads = App.Requests.Count(request => request.Operation == Download);
        App.Tap("Scan a shared room's code").Shows("This room is already in your library.").Screenshot("library-scan-again");
        App.Settle().Wait(1.5f);
        Assert.Equal((3, downloads), (Activity.areaDesignData.Count, App.Requests.Count(request => request.Operation == Download)));
        // The imported room was saved last and has the highest id, which tells it from the two
        // older rooms, one of which bears the same name.
        Assert.Equal(Activity.areaDesignData.Max(room => room.id), Activity.areaDesignController.currentRoom?.id);
        Assert.False(Activity.qrCodeScannerPanel.IsShown);
    }

    [Fact]
    public void The_scanner_shows_the_camera_and_keeps_looking_at_a_picture_without_a_code()
    {
        FillLibrary();
        // A picture without a code: the scanner must stay open and ask the server for nothing.
        PointCameraAt(() => BundledPicture.Load("bedroom").Value);
        App.Tap("Library").Tap("My rooms").Settle().Tap("Scan a shared room's code").Wait(1.5f);
        App.Shows("Hold the code of a shared room inside the frame.").Screenshot("library-scanner");
        Assert.Equal((1200f, 900f), (Activity.qrCodeScannerPanel.camWidth, Activity.qrCodeScannerPanel.camHeight));
        Assert.True(Activity.qrCodeScannerPanel.IsShown);
        Assert.DoesNotContain(App.Requests, request => request.Operation == Download);
        App.Escape().Shows("Kitchen by the window");
        Assert.False(Activity.qrCodeScannerPanel.IsShown);
    }

    [Fact]
    public void A_refused_camera_says_so_shows_no_scanner_and_is_asked_again_next_time()
    {
        FillLibrary();
        var permissions = (SimulatedPermissions)Device.Permissions;
        // Refuses the camera before the scanner is opened, as the permission is asked for on the
        // tap.
        permissions.Refused.Add(Permission.Camera);
        App.Tap("Library").Tap("My rooms").Settle().Tap("Scan a shared room's code");
        App.Shows(Texts.Get("alert_not_have_permission")).Tap("Dismiss");
        Assert.False(Activity.qrCodeScannerPanel.IsShown);

        // With the refusal lifted, the same button must ask again and open the scanner; a
        // remembered refusal would keep it shut.
        permissions.Refused.Clear();
        App.Tap("Scan a shared room's code").Wait(0.5f);
        Assert.True(Activity.qrCodeScannerPanel.IsShown);
    }

    /// <summary>
    /// The second text begins with digits, so a reader that took the leading 12 and dropped the
    /// rest would start a download and fail here.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/room/12")]
    [InlineData("12 rooms")]
    public void A_code_that_is_not_a_number_starts_no_download(string text)
    {
        FillLibrary();
        App.Tap("Library").Settle();
        // The count is compared before and after, so requests made by opening the library do not
        // matter.
        var asked = App.Requests.Count(request => request.Operation == Download);
        Activity.LoadSharedAreaDesignFromServerByID(text);
        App.Settle();
        Assert.Equal(asked, App.Requests.Count(request => request.Operation == Download));
        Assert.False(Activity.fullscreenLoadingPanel.IsShown);
    }

    [Fact]
    public void A_code_of_a_room_that_is_gone_or_damaged_says_so_and_changes_nothing()
    {
        FillLibrary();
        App.Tap("Library").Tap("My rooms").Settle();
        // Counts every file and folder below the data path, to show afterwards that the failed
        // imports stored nothing.
        var before = Directory.GetFileSystemEntries(App.World.DataPath, "*", SearchOption.AllDirectories).Length;

        Activity.LoadSharedAreaDesignFromServerByID("424242");
        App.Shows("This code does not lead to a shared room, or the room can no longer be opened.").Screenshot("library-scan-gone");
        App.Tap("Dismiss");

        // The answer is a success by its status and starts with the letters PK like a real zip, so
        // the damage only comes to light when the file is opened.
        using (App.Server.Faults.Fail(Download, 200, "PK not really a zip", "application/octet-stream"))
        {
            Activity.LoadSharedAreaDesignFromServerByID("7");
            App.Shows("This code does not lead to a shared room, or the room can no longer be opened.").Tap("Dismiss");
        }

        Assert.Single(Activity.areaDesignData);
        Assert.Single(Library.DesignedArea);
        // Paths with "extracted" in them are left out of this count; the rest must number the same
        // as before.
        Assert.Equal(before, Directory.GetFileSystemEntries(App.World.DataPath, "*", SearchOption.AllDirectories)
            .Count(path => !path.Contains("extracted", StringComparison.Ordinal)));
    }

    [Fact]
    public void Codes_read_while_an_import_runs_start_no_second_download()
    {
        FillLibrary();
        App.Tap("Library").Tap("My rooms").Settle();
        // The first download is held open inside this block, so the further calls arrive while it
        // is running.
        using (App.Server.Faults.Hold(Download))
        {
            Activity.LoadSharedAreaDesignFromServerByID("31");
            Activity.LoadSharedAreaDesignFromServerByID("31");
            // A different code is turned away as well, so it is the running import that blocks,
            // not a comparison of ids.
            Activity.LoadSharedAreaDesignFromServerByID("32");
            App.Wait(0.5f);
            Assert.True(Activity.fullscreenLoadingPanel.IsShown);
        }

        // Leaving the block lets the held request go on. No room has this id, so the alert marks
        // the end of the import, and just one request was made.
        App.Shows("This code does not lead to a shared room, or the room can no longer be opened.").Tap("Dismiss");
        Assert.Single(App.Requests, request => request.Operation == Download);
    }

    [Fact]
    public void A_failed_share_hides_the_wait_alerts_and_leaves_no_zip_once_confirmed()
    {
        FillLibrary();
        App.Tap("Library").Tap("My rooms").Tap("Kitchen by the window").Settle();
        using (App.Server.Faults.Fail("user.shareareadesign", 500))
        {
            App.Tap("Share this room").Shows("This room could not be shared. Check your connection and try again.");
            // Checked while the alert is up: a waiting panel left on top would cover it.
            Assert.False(Activity.fullscreenLoadingPanel.IsShown);
            App.Tap("Dismiss").Settle();
        }

        // Looked at only after the alert is dismissed and the app has settled, since the zip need
        // not be gone before that.
        Assert.False(File.Exists(SharedDesignStaging.ZipPathOf(Activity.areaDesignData[0].id)));
        Assert.False(Activity.areaShareQRCodePanel.IsShown);
    }

    /// <summary>
    /// Downloads a shared zip and lists its entries. The callback hands over the file's path, and
    /// the wait runs the app until it has come. The id must be a whole number in text form, or
    /// parsing throws; backslashes become slashes so that names compare alike.
    /// </summary>
    private List<string> Fetch(string sharedId)
    {
        string? path = null;
        Main.Instance.UserAccountManager.LoadShareDesign(long.Parse(sharedId, CultureInfo.InvariantCulture), (_, _, _, file) => path = file);
        App.WaitUntil(() => path is not null, "the shared zip");
        using var zip = ZipFile.OpenRead(path!);
        return [.. zip.Entries.Select(entry => entry.FullName.Replace('\\', '/'))];
    }

    /// <summary>
    /// Turns the window's current picture into a texture by way of a PNG in memory, since the
    /// capture and the engine use different picture types.
    /// </summary>
    internal static Texture2D ScreenPicture(AppDriver app)
    {
        using var png = new MemoryStream();
        app.Capture().Save(png, new PngBitmapEncoderOptions());
        return Texture2D.Decode(png.ToArray())!;
    }

    /// <summary>
    /// Reads a code as an ordinary phone's scanner does: dark on light only, never tried the other way round, as our own
    /// reader does.
    /// </summary>
    internal static string? ScanLikeAPhone(Texture2D picture)
    {
        var (width, height) = (picture.Width, picture.Height);
        // Four bytes a pixel, with the order of rows reversed: in a picture three rows high, row 0
        // of the copy comes from row 2 of the texture. Left unturned, the code would reach the
        // reader mirrored.
        var rows = new byte[picture.Pixels.Length];
        // Texture rows run upward; a camera's run downward.
        for (var y = 0; y < height; y++)
            Array.Copy(picture.Pixels, (height - 1 - y) * width * 4, rows, y * width * 4, width * 4);
        // TryInverted is off, so a code drawn light on dark is not found and the test fails.
        var reader = new ZXing.BarcodeReaderGeneric
        {
            Options = new ZXing.Common.DecodingOptions { PossibleFormats = [ZXing.BarcodeFormat.QR_CODE], TryInverted = false },
        };
        // Gives null when no code is found, which callers must expect.
        return reader.Decode(new ZXing.RGBLuminanceSource(rows, width, height, ZXing.RGBLuminanceSource.BitmapFormat.RGBA32))?.Text;
    }

    /// <summary>
    /// Replaces the simulated device's cameras with a single rear one. The view is a function, so a
    /// caller may change what the camera sees while it runs. Call it before the scanner is opened.
    /// </summary>
    internal static void PointCameraAt(Func<Texture2D?> view)
    {
        var cameras = World.Current.Shared<SimulatedCameras>().Fitted;
        cameras.Clear();
        cameras.Add(new SimulatedCamera(new CameraDevice("rear", IsFrontFacing: false), view));
    }
}
