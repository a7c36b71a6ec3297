using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Thumbnails;
using Halvo.Testing;

namespace Halvo.Rendering.Tests.Thumbnails;

/// <summary>A thumbnail shows the whole glass held upright by its foot on the studio's floor, whatever its size and line.</summary>
public sealed class ThumbnailFramingTests : GlassTest
{
    private const int Size = 512;

    /// <summary>The share of the picture that stays clear of the glass and its foot on every side.</summary>
    private const float Margin = 0.03f;

    private readonly PreviewThumbnailBuilder builder;

    public ThumbnailFramingTests() => builder = ThumbnailStudio.Create();

    [Fact]
    public void Every_size_and_every_product_line_stands_whole_in_the_picture_on_its_foot()
    {
        var lines = DemoProductLines.Products()
            .DistinctBy(product => (Line(product), product.glassSize)).ToList();
        var products = Enum.GetValues<PreviewGlassSize>()
            .Select(size => CoreEnumUtil.ProductPreviewSizeEnumToFloat(size))
            .Select(size => Data.Design("1001 0204 1002", size.X, size.Y))
            .Concat(lines)
            .ToList();

        var cells = new List<(string, Texture2D)>();
        foreach (var product in products)
        {
            var caption = $"{product.name} {product.Width:0} x {product.Height:0}";
            cells.Add((caption, Photograph(product, caption)));
        }

        ContactSheet.Save("thumbnails-framing", columns: 6, cells);
        Assert.Equal(7, lines.Select(Line).Distinct().Count());

        string Line(Product product) => builder.productRenderer.customPrefabRenderer.GetCusomPrefab(product)!.Name;
    }

    /// <summary>Checks the shot while the glass is still in the studio, and gives the thumbnail.</summary>
    private Texture2D Photograph(Product product, string caption)
    {
        RenderTexture? target = null;
        return Client.Await<Texture2D>(report => target = builder.CreateProductThumbnail(product, () =>
        {
            AssertFramed(caption);
            report(target!.ToTexture2D());
        }, isHd: false));
    }

    private void AssertFramed(string caption)
    {
        var camera = builder.cameraThumbnail.objCam;
        camera.Target = new RenderTexture(Size, Size);
        var glass = builder.productRenderer.glassProductParent;
        var foot = glass.Tree().Single(node => node.Name == "Stand");
        var shadow = glass.Parent!.Tree().Single(node => node.Name == "Stand shadow");
        var (panes, steel) = (Extent(glass, except: foot), Extent(foot, except: null));

        // Glass and foot lie inside the picture, clear of its edges.
        var corners = Enumerable.Range(0, 8).SelectMany(corner => new[] { panes.Corner(corner), steel.Corner(corner) });
        var seen = Bounds.Of(corners.Select(camera.WorldToViewportPoint));
        Assert.True(seen.Min.X > Margin && seen.Min.Y > Margin && seen.Max.X < 1 - Margin && seen.Max.Y < 1 - Margin,
            $"{caption} is cut: it spans {seen.Min} to {seen.Max}.");

        // The foot stands on the floor and the glass sits in its slot, above the floor and below the top of the foot.
        var floor = builder.studioView.FloorObj.Transform.Position.Y;
        Assert.Equal(floor, steel.Min.Y, 0.003);
        Assert.InRange(panes.Min.Y, floor + 0.005f, steel.Max.Y - 0.005f);

        // Just above its underside the foot hides the floor.
        var held = camera.Capture(Size, Size);
        foot.SetActive(false);
        shadow.SetActive(false);
        var bare = camera.Capture(Size, Size);
        foot.SetActive(true);
        shadow.SetActive(true);
        var middle = (steel.Min + steel.Max) / 2;
        var point = camera.WorldToViewportPoint(middle with { Y = floor + 0.01f }) * Size;
        var (x, y) = ((int)point.X, (int)point.Y);
        Assert.True(Math.Abs(held.GetPixel(x, y).ToLinear().Y - bare.GetPixel(x, y).ToLinear().Y) > 0.05f, $"{caption} has no foot.");
        camera.Target = null;
    }

    private static Bounds Extent(SceneObject root, SceneObject? except) => Bounds.Of(
        from part in root.GetAllInChildren<MeshRenderer>()
        where except is null || !except.Tree().Contains(part.SceneObject)
        from corner in Enumerable.Range(0, 8)
        select part.Bounds.Corner(corner));
}
