/*
 * Runs the texture loader against real PNG files in the test world's folders. Request collects
 * what the callback receives and returns the list as soon as the call ends, so the tests rest on
 * the loader answering before it returns.
 */
using Halvo.Core.DataBean;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Layers;
using Halvo.Testing;

namespace Halvo.Rendering.Tests.Layers;

public sealed class TextureLoaderTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_photo_is_read_once_and_a_missing_one_is_tried_again()
    {
        // An empty address gets no callback at all, whereas a missing file gets one callback with
        // null.
        Assert.Empty(Request(""));
        Assert.Equal([null], Request("photo.png"));

        var path = SavePhoto(world.DataPath);
        var photo = Assert.Single(Request("photo.png"));
        Assert.NotNull(photo);

        // With the file gone, only a kept texture can still answer, as the very same instance.
        File.Delete(path);
        Assert.Same(photo, Assert.Single(Request("photo.png")));
    }

    [Fact]
    public void An_address_that_leaves_the_data_folder_is_not_found()
    {
        var outside = SavePhoto(world.Folder);
        // The photo does exist at the saved path, so null there means refused, not absent.
        Assert.All(["../photo.png", "a/../../photo.png", outside], address => Assert.Equal([null], Request(address)));
        Assert.Equal(3, world.Log.Problems.Count(line => line.StartsWith("Cannot find file at path ", StringComparison.Ordinal)));
    }

    private static string SavePhoto(string folder)
    {
        var path = Path.Combine(folder, "photo.png");
        File.WriteAllBytes(path, Texture2D.Solid(Color.White).EncodeToPng());
        return path;
    }

    private static List<Texture?> Request(string address)
    {
        var answers = new List<Texture?>();
        var photo = new TextureShaderParam { texURL = address };
        TextureLoader.Instance.GetTextureByShaderParam(photo, (_, texture) => answers.Add(texture));
        return answers;
    }
}
