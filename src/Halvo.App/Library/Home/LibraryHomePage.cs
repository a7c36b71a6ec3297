using Halvo.Engine.Localization;
using Halvo.UI.Bridge;

namespace Halvo.App.Library.Home;

/// <summary>The library's first page: a tile for each list, with its first pictures.</summary>
public sealed class LibraryHomePage : Page<LibraryHomeView>
{
    /// <summary>A window at least this wide shows the tiles two by two.</summary>
    private const double TwoColumns = 880;

    public LibraryHomePage() => View.tiles.SizeChanged += (_, e) =>
        View.designerOnlyGridRow.Columns = View.everyoneGridRow.Columns = e.NewSize.Width >= TwoColumns ? 2 : 1;

    /// <summary>Writes under each tile how many entries it has, or that it has none.</summary>
    public void ShowCounts(int glassDesigns, int areaDesigns, int savedProducts, int viewed)
    {
        Count(View.glassDesignTile, glassDesigns, "library_no_glass_designs");
        Count(View.areaDesignTile, areaDesigns, "library_no_area_designs");
        Count(View.catalogTile, savedProducts, "library_no_saved_products");
        Count(View.historyTile, viewed, "library_no_history");
    }

    public void ClearCounts()
    {
        foreach (var tile in new[] { View.glassDesignTile, View.areaDesignTile, View.catalogTile, View.historyTile })
            tile.ClearCount();
    }

    private static void Count(LibraryTile tile, int count, string emptyKey) =>
        tile.ShowCount(count, Texts.Format("library_count", count), Texts.Get(emptyKey));
}
