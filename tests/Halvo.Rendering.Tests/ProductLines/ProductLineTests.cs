/*
 * Renders the demo products of the custom lines through the glass renderer and compares the
 * pictures, then checks which set a product group selects and what becomes of a set that is
 * replaced. Draw switches the quality before it renders, since the set is built during that call.
 */
using Halvo.Core.DataBean;
using Halvo.Engine.Graphics;
using Halvo.Rendering.ProductLines;
using Halvo.Testing;

namespace Halvo.Rendering.Tests.ProductLines;

public sealed class ProductLineTests : GlassTest
{
    [Fact]
    public void Every_product_of_the_seven_lines_draws_in_both_qualities_and_looks_like_no_other()
    {
        var lines = DemoProductLines.Products()
            .GroupBy(product => Renderer.customPrefabRenderer.GetCusomPrefab(product)!.Name).ToList();
        var cells = new List<(string Caption, Texture2D Picture)>();
        foreach (var (line, product) in from line in lines orderby line.Count() descending from p in line select (line.Key, p))
        {
            var (low, high) = (Draw(product, isOptimized: true), Draw(product, isOptimized: false));
            // The two qualities of one product may differ by less than 1, while different products
            // must be at least 2 apart, so the quality can't be mistaken for another glass.
            Assert.True(Difference(low, high) < 1, $"{product.name} is another glass in low quality.");
            cells.Add(($"{line}: {product.name}", high));
        }

        ContactSheet.Save("glass-lines", columns: 6, cells);
        Assert.Equal(7, lines.Count(line => line.Count() >= 5));
        // Except removes the expected message however often it was logged.
        Assert.Empty(World.Log.Problems.Except(["Curve glass for custom prefab is not supported yet."]));

        Render("1001");
        AssertAllDiffer([.. cells, ("Plain glass", Picture(0, 340, 380))], least: 2);
    }

    /// <summary>
    /// The last three cases find no set: two codes that select none, and a product whose group is
    /// null.
    /// </summary>
    [Theory]
    [InlineData("67", "Norvelle")]
    [InlineData("114", "Annealed")]
    [InlineData("127", "Molvaro")]
    [InlineData("68", null)]
    [InlineData("0017", null)]
    [InlineData(null, null)]
    public void The_group_chooses_the_set_and_an_unknown_product_still_completes(string? group, string? set)
    {
        Render(new Product { id = 5, isCustomPrefab = true, ownProductGroup = group is null ? null : new() { code = group } });

        Assert.Equal(set, Renderer.glassProductParent.GetInChildren<CustomPrefabRenderer>()?.SceneObject.Name);
    }

    [Fact]
    public void A_replaced_set_does_not_call_back_even_in_its_last_frame()
    {
        var calls = 0;
        Renderer.RenderProduct(DemoProductLines.Products().Single(product => product.id == 1551), 1, 1, false, () => calls++, 0);
        // No frame passes between the two renders, so the first set is replaced while its
        // completion is still due. The time that follows would let a late callback show.
        Render("1001");
        World.Advance(1);

        Assert.Equal(0, calls);
        // Inactive objects are searched too, so a set that was merely hidden would fail here.
        Assert.Null(Renderer.glassProductParent.GetInChildren<CustomPrefabRenderer>(includeInactive: true));
    }

    private Texture2D Draw(Product product, bool isOptimized)
    {
        Renderer.isOptimized = isOptimized;
        Render(product);
        return Picture(0, 340, 380);
    }
}
