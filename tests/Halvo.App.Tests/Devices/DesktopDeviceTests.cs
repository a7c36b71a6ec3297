/*
 * Runs the desktop gallery, reachability and identity classes against files and settings kept by a
 * TestWorld. xUnit builds a new instance of the class per test case, so the folder and settings
 * start fresh and Dispose releases them afterwards.
 */
using Halvo.Desktop.Devices;
using Halvo.Engine.Graphics;
using Halvo.Engine.Storage;
using Halvo.Testing;

namespace Halvo.App.Tests.Devices;

public sealed class DesktopDeviceTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_gallery_never_replaces_a_picture_and_reports_a_failed_save()
    {
        var album = Path.Combine(world.Folder, "Pictures", "Halvo");
        var gallery = new DesktopGallery(album);

        Assert.True(world.Await(gallery.Save("Clear 6.38 mm", new Texture2D(1, 1))));
        Assert.True(world.Await(gallery.Save("Clear 6.38 mm", new Texture2D(2, 2))));
        // A name that climbs out of the album is answered with false, not with an exception.
        Assert.False(world.Await(gallery.Save("../outside", new Texture2D(1, 1))));

        // The widths tell the two pictures apart: 1 stays under the plain name, 2 goes to the name
        // with (2).
        Assert.Equal(1, FileUtil.ReadImageFromFile(Path.Combine(album, "Clear 6.38 mm.png"))?.Width);
        Assert.Equal(2, FileUtil.ReadImageFromFile(Path.Combine(album, "Clear 6.38 mm (2).png"))?.Width);
    }

    [Theory]
    [InlineData("Local", false, true)]
    [InlineData("Live", false, false)]
    [InlineData("Live", true, true)]
    public void Only_a_server_on_another_machine_needs_a_network(string host, bool hasNetwork, bool reachable)
    {
        world.Settings["Host"] = host;

        Assert.Equal(reachable, new DesktopReachability(() => hasNetwork).IsReachable);
    }

    [Fact]
    public void A_machine_without_an_id_keeps_the_same_identifier_between_runs()
    {
        var missing = Path.Combine(world.Folder, "machine-id");
        var first = new DesktopIdentity(missing).UniqueIdentifier;

        // No file exists at that path, so the identifier has to be kept elsewhere and outlive the
        // restart.
        world.Restart();

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, new DesktopIdentity(missing).UniqueIdentifier);
    }
}
