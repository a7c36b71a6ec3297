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

    /// <summary>Writes under the tile how many entries it has, or that it has none.</summary>
    public void ShowCount(LibraryTile tile, int count)
    {
        var emptyKey = tile == View.glassDesignTile ? "library_no_glass_designs"
            : tile == View.areaDesignTile ? "library_no_area_designs"
            : tile == View.catalogTile ? "library_no_saved_products"
            : "library_no_history";
        tile.ShowCount(count, Texts.Format("library_count", count), Texts.Get(emptyKey));
    }

    public void ClearCounts()
    {
        foreach (var tile in new[] { View.glassDesignTile, View.areaDesignTile, View.catalogTile, View.historyTile })
            tile.ClearCount();
    }
}
