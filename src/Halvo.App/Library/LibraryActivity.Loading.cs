using Halvo.Core.Database;
using Halvo.Core.DataBean;
using Halvo.Engine.Localization;
using Halvo.Engine.Routines;
using static Halvo.App.Dialogs.AlertDialogManager;

namespace Halvo.App.Library;

// The four lists are read side by side, a few designs a frame, so that the page stays alive while a large library opens.
public sealed partial class LibraryActivity
{
    // The loaders of the four lists, in the order in which the library waits for them.
    private FrameTask[] loaders = [];

    // Designs whose files are gone or damaged, left out of the lists on this reading.
    private int unreadableDesigns;

    private IEnumerable<Wait> DelayedInit()
    {
        SetTilesLoading(true);
        homeGridMenu.ClearCounts();
        var library = StartTask(LoadLibraryData(onFinish: null));

        // Each tile is filled once its own list is in, so that a long list of rooms, read one a frame, keeps no other
        // tile waiting.
        var fills = TileFills();
        var waiting = Enumerable.Range(0, loaders.Length).ToList();
        while (waiting.Count > 0)
        {
            foreach (var done in waiting.Where(index => loaders[index].IsDone).ToList())
            {
                fills[done]();
                waiting.Remove(done);
            }

            if (waiting.Count > 0)
                yield return Wait.NextFrame;
        }

        yield return library;
        inited = true;
        if (unreadableDesigns > 0)
        {
            Main.Instance.AlertDialogManager.DisplayNoticeTooltip(
                Texts.Format("library_unreadable_designs", unreadableDesigns), NoticeToolTipStype.Info, Position.Bottom);
        }

        SetTilesLoading(false);
        if (!homeGridMenu.IsShown)
            pendingSection?.Invoke();
        pendingSection = null;
    }

    private IEnumerable<Wait> LoadLibraryData(Action? onFinish)
    {
        loaders =
        [
            StartTask(LoadGlassDesignData()),
            StartTask(LoadAreaDesignData(onFinish: null)),
            StartTask(LoadCatalogData(onFinish: null)),
            StartTask(LoadHistoryData(onFinish: null)),
        ];
        foreach (var loader in loaders)
            yield return loader;

        dataLoaded = true;
        onFinish?.Invoke();
    }

    private IEnumerable<Wait> LoadGlassDesignData()
    {
        glassDesignData.Clear();
        unreadableDesigns = 0;
        if (!IsDesigner)
            yield break;

        var rows = Main.Instance.LibraryManager.DesignedGlass;
        rows.Reverse();
        foreach (var chunk in rows.Chunk(GLASS_DESIGN_LOADED_PER_FRAME))
        {
            foreach (var row in chunk)
            {
                // A design that cannot be read is left out, and the others still open.
                if (DatabaseEntityHelper.DesignedGlassEntitiesToProduct([row]).FirstOrDefault() is { } product)
                {
                    product.customDescription = row.description;
                    glassDesignData.Add(product);
                }
                else
                {
                    unreadableDesigns++;
                }
            }

            yield return Wait.EndOfFrame;
        }
    }

    private IEnumerable<Wait> LoadAreaDesignData(Action? onFinish)
    {
        if (!IsDesigner)
            yield break;

        areaDesignData.Clear();
        areaDesignDataMapper.Clear();
        var rows = Main.Instance.LibraryManager.DesignedArea;
        rows.Reverse();
        foreach (var chunk in rows.Chunk(AREA_DESIGN_LOADED_PER_FRAME))
        {
            foreach (var row in chunk)
            {
                if (DatabaseEntityHelper.DesignedAreaEntitiesToRoom([row]).FirstOrDefault() is { } room)
                {
                    areaDesignData.Add(room);
                    areaDesignDataMapper[room.id] = row;
                }
                else
                {
                    unreadableDesigns++;
                }
            }

            yield return Wait.EndOfFrame;
        }

        onFinish?.Invoke();
    }

    private IEnumerable<Wait> LoadCatalogData(Action? onFinish)
    {
        var rows = Main.Instance.LibraryManager.SavedProduct;
        rows.Reverse();
        return LoadStillSold(catalogData, rows, onFinish);
    }

    private IEnumerable<Wait> LoadHistoryData(Action? onFinish) =>
        LoadStillSold(historyData, Main.Instance.LibraryManager.History, onFinish);

    /// <summary>Leaves out what the maker no longer sells; when the server cannot tell, keeps everything.</summary>
    private IEnumerable<Wait> LoadStillSold(List<Product> list, List<SavedProductEntity> rows, Action? onFinish)
    {
        list.Clear();
        var all = DatabaseEntityHelper.SavedProductEntitiesToProduct(rows);
        List<Product>? active = null;
        var answered = false;
        Main.Instance.LibraryManager.FilterActiveProduct(all, (_, products) => (answered, active) = (true, products));
        while (!answered)
            yield return Wait.NextFrame;

        list.AddRange(active ?? all);
        onFinish?.Invoke();
    }

    private void SetTilesLoading(bool isActive)
    {
        foreach (var tile in new[] { glassDesignGrid, catalogGrid, areaDesignGrid, historyGrid })
            tile.SetActiveLoading(isActive);
    }
}
