/*
 * Checks the phone features behind MobileUtilities and Device, with simulated devices that record
 * what reached them. A test gets a device from the world's shared objects, sets its state, makes
 * the call and steps the world where the answer comes later. The world is new for each test, so
 * records start out empty.
 */
using Halvo.Engine.Devices;
using Halvo.Engine.Devices.Simulated;
using Halvo.Engine.Graphics;
using Halvo.Engine.Storage;
using Halvo.Testing;

namespace Halvo.Engine.Tests.Devices;

public sealed class DeviceTests : IDisposable
{
    private readonly TestWorld world = new();

    private SimulatedPermissions Permissions => world.World.Shared<SimulatedPermissions>();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_save_goes_ahead_without_permission_under_a_name_that_is_no_path()
    {
        var gallery = world.World.Shared<SimulatedGallery>();
        List<bool> outcomes = [];
        Permissions.Refused.Add(Permission.Gallery);

        MobileUtilities.SaveToGallery(@"../6/6 mm\ใส", new Texture2D(1, 1), (saved, _) => outcomes.Add(saved));
        world.Settle();
        // The leading dots go and both kinds of slash become underscores, while spaces and Thai
        // letters stay.
        Assert.Equal("_6_6 mm_ใส", Assert.Single(gallery.Saved).FileName);
        Assert.Equal(1, Permissions.TimesSettingsOpened);

        gallery.IsFull = true;
        MobileUtilities.SaveToGallery("next", new Texture2D(1, 1), (saved, _) => outcomes.Add(saved));
        world.Settle();
        // The refused permission did not stop the first save, but a full gallery makes the second
        // report false.
        Assert.Equal([true, false], outcomes);
    }

    [Fact]
    public void The_camera_is_asked_for_until_it_is_granted()
    {
        List<bool> answers = [];
        Permissions.Refused.Add(Permission.Camera);
        MobileUtilities.AskForCameraPermission(answers.Add);
        world.Step();

        Permissions.Refused.Clear();
        MobileUtilities.AskForCameraPermission(answers.Add);

        Assert.Equal([false, true], answers);
        // The second call is answered true without another step, and the two calls together leave
        // a single recorded ask.
        Assert.Single(Permissions.Asked);
    }

    [Fact]
    public void Sharing_attaches_the_latest_picture_if_there_is_one()
    {
        var shared = world.World.Shared<SimulatedShareSheet>().Shared;
        MobileUtilities.SystemShare("subject", "text", null);
        Assert.Equal(new SharedContent("subject", "text", null), Assert.Single(shared));
        // Without a picture the file path is null and nothing is written to the cache.
        Assert.Empty(Directory.GetFiles(Deployment.CachePath));

        MobileUtilities.SystemShare("", "", new Texture2D(1, 1));
        MobileUtilities.SystemShare("", "", new Texture2D(2, 2));
        Assert.Equal("shareimage.png", Path.GetFileName(Assert.Single(Directory.GetFiles(Deployment.CachePath))));
        // The second share overwrites the first one's file, so there is still one file, and its
        // width of 2 shows that it holds the later picture.
        Assert.Equal(2, FileUtil.ReadImageFromFile(shared[^1].FilePath)?.Width);
    }

    /// <summary>
    /// With no keys showing the ratio is 0 although the input bar is 32 high, and 2000 is limited
    /// to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(400, 0.5f)]
    [InlineData(2000, 1)]
    public void The_keyboard_covers_at_most_the_whole_screen(int keys, float ratio)
    {
        world.World.Provide<ISoftKeyboard>(new SimulatedSoftKeyboard { KeysHeight = keys, InputBarHeight = 32 });

        Assert.Equal(ratio, MobileUtilities.GetKeyboardHeightRatio(includeInput: true));
    }

    [Fact]
    public void The_browser_opens_web_pages_only()
    {
        // Other schemes, bare paths and empty text are dropped without an exception. The web
        // address passes in normal form, its scheme in lower case and its space escaped.
        foreach (var address in new[] { "file:///etc/passwd", "/bin/sh", "javascript:alert(1)", "", "HTTPS://halvo.test/a b" })
            Device.Browser.Open(address);

        Assert.Equal(["https://halvo.test/a%20b"], world.World.Shared<SimulatedBrowser>().Opened);
    }
}
