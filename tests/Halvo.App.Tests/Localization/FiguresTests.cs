/*
 * Checks that a price per square foot groups its thousands and shows decimals only where there are
 * some: 2650 gives 2,650 and 12.5 stays 12.5.
 */
using Halvo.Testing;
using Halvo.UI.Localization;

namespace Halvo.App.Tests.Localization;

public sealed class FiguresTests
{
    [Theory]
    [InlineData(2650, "2,650 / ft²")]
    [InlineData(12.5f, "12.5 / ft²")]
    [InlineData(123456.5f, "123,456.5 / ft²")]
    [InlineData(1.2f, "1.2 / ft²")]
    public void A_price_is_grouped_in_thousands(float price, string shown)
    {
        using var world = new TestWorld();
        // The price text needs the text tables, so they are provided first.
        world.World.Provide(TextTables.Load());

        Assert.Equal(shown, Figures.PerSquareFoot(price));
    }
}
