/*
 * Fills the picture cells of one home tile from products or rooms. Both DisplayThumbnail overloads
 * empty the cells first, then either store the request, if the scene object is inactive, or start
 * a filling task. OnEnable replays what was stored through the same overloads. One task field
 * serves all the fills, so a new one replaces the one before, and each fill turns the loading sign
 * off when it ends.
 */
using Halvo.Core.DataBean;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Engine.Storage;
using Halvo.Engine;

namespace Halvo.App.Library.Home;

/// <summary>
/// The pictures of one tile of the library's home. A tile that is asked while it cannot be seen remembers the request, and
/// shows it once it can.
/// </summary>
public sealed class ThumbnailGridController(LibraryTile tile) : Component
{
    private FrameTask? filling;

    public LibraryTile tile { get; } = tile;

    /// <summary>
    /// Taken once, at construction: cells added to the tile later would not be filled.
    /// </summary>
    public IReadOnlyList<ThumbnailGrid> imageList { get; } = [.. tile.cells.Children.OfType<ThumbnailGrid>()];

    public bool pendingDisplayProductThumbnail { get; private set; }

    public List<Product> pendingListOfProduct { get; private set; } = [];

    public bool pendingIsCatalog { get; private set; }

    public bool pendingDisplayAreaThumbnail { get; private set; }

    public List<DesignedRoom> pendingListOfArea { get; private set; } = [];

    private bool isVisible => SceneObject.ActiveInHierarchy;

    /// <param name="isCatalog">Catalogue thumbnails from the asset packages; otherwise design thumbnails from their files.</param>
    public void DisplayThumbnail(List<Product> listOfProduct, bool isCatalog)
    {
        ClearThumbnails();
        // A later hidden request of the same kind overwrites the earlier one. The list is held by
        // reference, so the replay shows its content at that moment.
        if (!isVisible)
        {
            (pendingListOfProduct, pendingIsCatalog, pendingDisplayProductThumbnail) = (listOfProduct, isCatalog, true);
            return;
        }

        Restart(isCatalog ? FillFromCatalog(listOfProduct) : FillFromFiles(listOfProduct));
    }

    public void DisplayThumbnail(List<DesignedRoom> listOfArea)
    {
        ClearThumbnails();
        if (!isVisible)
        {
            (pendingListOfArea, pendingDisplayAreaThumbnail) = (listOfArea, true);
            return;
        }

        Restart(FillFromRooms(listOfArea));
    }

    public void SetActiveLoading(bool isActive) => tile.loading.IsVisible = isActive;

    public void ClearThumbnails()
    {
        foreach (var cell in imageList)
            cell.ClearImage();
    }

    protected override void OnCreate() => SetActiveLoading(false);

    protected override void OnEnable()
    {
        if (pendingDisplayProductThumbnail)
        {
            // The flag is dropped before the call, because DisplayThumbnail raises it again if the
            // tile still cannot be seen; dropping it afterwards would lose the request.
            pendingDisplayProductThumbnail = false;
            DisplayThumbnail(pendingListOfProduct, pendingIsCatalog);
        }

        if (pendingDisplayAreaThumbnail)
        {
            pendingDisplayAreaThumbnail = false;
            DisplayThumbnail(pendingListOfArea);
        }
    }

    private void Restart(IEnumerable<Wait> steps)
    {
        // Without this, an older fill spread over several frames would go on writing its pictures
        // over the new ones.
        filling?.Stop();
        filling = StartTask(steps);
    }

    // One file a frame, so that a full library opens without a stall.
    private IEnumerable<Wait> FillFromFiles(List<Product> products)
    {
        // Zip ends with the shorter side: two products leave the last two of four cells empty, and
        // of ten products the first four are shown.
        foreach (var (cell, product) in imageList.Zip(products))
        {
            cell.DisplayImage(ReadFile(product.thumbURL));
            yield return Wait.EndOfFrame;
        }

        SetActiveLoading(false);
    }

    private IEnumerable<Wait> FillFromCatalog(List<Product> products)
    {
        // The requests all go out in one step, and each cell takes its picture through its own
        // callback.
        foreach (var (cell, product) in imageList.Zip(products))
            cell.DisplayImageAsync(product);
        SetActiveLoading(false);
        yield break;
    }

    private IEnumerable<Wait> FillFromRooms(List<DesignedRoom> rooms)
    {
        foreach (var (cell, room) in imageList.Zip(rooms))
        {
            // A room without snapshots yields null, which leaves its cell empty.
            cell.DisplayImage(room.snapshots.FirstOrDefault()?.PictureWithAR);
            yield return Wait.EndOfFrame;
        }

        SetActiveLoading(false);
    }

    /// <summary>
    /// A path that does not resolve under the data folder gives no picture, and the cell stays
    /// empty.
    /// </summary>
    private static Halvo.Engine.Graphics.Texture2D? ReadFile(string relativePath) =>
        SafePath.TryResolve(Deployment.DataPath, relativePath, out var path) ? FileUtil.ReadImageFromFile(path) : null;
}
