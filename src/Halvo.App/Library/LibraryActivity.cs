/*
 * Switches the library between a home page of four tiles and four sections, and hands each the
 * lists kept here. Init shows the home and starts reading. The Open methods hide the home, show a
 * section and pass through Fill, which parks the section's filling in pendingSection while the
 * lists are still being read. A visit can also begin inside a section, after the catalogue or
 * through ArriveAtAreaDesigns; then just that section's list is read, and skipIniting keeps Init
 * from going home. BackToHome ends such a visit: it starts the full read if dataLoaded is still
 * false, and clears the flag.
 */
using Halvo.App.Library.GlassDesigns;
using Halvo.App.Library.Home;
using Halvo.App.Library.Sections;
using Halvo.App.Navigation;
using Halvo.Core.Database;
using Halvo.Core.DataBean;
using Halvo.Engine;
using Halvo.Engine.Devices;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Panels;
using static Halvo.App.Dialogs.AlertDialogManager;
using static System.FormattableString;

namespace Halvo.App.Library;

/// <summary>
/// What the user keeps on this device: own glass designs, area designs, saved products and the products last viewed. It owns
/// the four lists, shows a tile for each, and opens one section at a time.
/// </summary>
public sealed partial class LibraryActivity : Activity<LibraryActivity>, ILibraryActivity
{
    public const int GLASS_DESIGN_LOADED_PER_FRAME = 3;
    public const int AREA_DESIGN_LOADED_PER_FRAME = 1;

    /// <summary>
    /// Kept so that LoadHome can tell whether a read is still running.
    /// </summary>
    private FrameTask? delayedInit;
    /// <summary>
    /// One slot: a section opened later replaces the one that was waiting.
    /// </summary>
    private Action? pendingSection;

    public required HeaderView header { get; init; }

    public string headerLocal { get; init; } = "library_title";

    public required LibraryHomePage homeGridMenu { get; init; }

    public required ThumbnailGridController catalogGrid { get; init; }

    public required ThumbnailGridController glassDesignGrid { get; init; }

    public required ThumbnailGridController areaDesignGrid { get; init; }

    public required ThumbnailGridController historyGrid { get; init; }

    public required Avalonia.Controls.Control designerOnlyGridRow { get; init; }

    public required LibraryAreaDesignController areaDesignController { get; init; }

    public required LibraryGlassDesignController glassDesignController { get; init; }

    public required LibrarySavedProductController savedProductController { get; init; }

    public required LibraryHistoryController historyController { get; init; }

    /// <summary>The 3D preview of a glass design's detail.</summary>
    public required SceneObject productRendererGroup { get; init; }

    /// <summary>The renderer of the area-design editor.</summary>
    public required SceneObject editingRenderer { get; init; }

    public Product? currentViewProduct { get; set; }

    /// <summary>
    /// True while a visit that began in a section lasts. Init then does nothing, Fill does not wait
    /// for the full read, and BackToHome fills the tiles even when not asked to.
    /// </summary>
    public bool skipIniting { get; set; }

    /// <summary>
    /// How far down its list a section stood when a product was opened, from 0 to 1; handed back to
    /// the section on the way back from the catalogue.
    /// </summary>
    public double returnPosition { get; set; }

    public bool dataLoaded { get; private set; }

    /// <summary>
    /// This list object, like the three below, stays the same for the life of the activity, and
    /// sections are given the object itself. Change its contents rather than expect a new list to
    /// reach them.
    /// </summary>
    public List<Product> catalogData { get; } = [];

    public List<Product> historyData { get; } = [];

    public List<Product> glassDesignData { get; } = [];

    public List<DesignedRoom> areaDesignData { get; } = [];

    /// <summary>
    /// Database rows by room id, so that a DesignedRoom changed on screen can be written back to
    /// its row.
    /// </summary>
    public Dictionary<long, DesignedAreaEntity> areaDesignDataMapper { get; } = [];

    public override string pageName => "Library";

    /// <summary>
    /// Asked afresh at each read, so the designer row follows the account at the next return to the
    /// home.
    /// </summary>
    private static bool IsDesigner => Main.Instance.UserAccountManager.IsUserLoggedInAndIsDesinger();

    public override void Init()
    {
        if (inited || skipIniting)
            return;

        ResetToHomePage();
        LoadHome();
    }

    public override void ResetToHomePage()
    {
        // A section left before the read ended must not be filled once the user is back on the
        // home.
        pendingSection = null;
        header.SetTextByKey(headerLocal);
        homeGridMenu.Show();
        areaDesignController.Hide();
        glassDesignController.Hide();
        savedProductController.Hide();
        historyController.Hide();
        HideOverlays();
        designerOnlyGridRow.IsVisible = IsDesigner;
        Main.Instance.GameSceneManager.SetEnableNavigatorBar(true);

        // A visit that began in a section, on the way back from the catalogue, has not read the library yet.
        if (skipIniting && !dataLoaded)
            LoadHome();
    }

    /// <summary>A section hands back to the home. The home is filled again from the lists in memory, or read first.</summary>
    public void BackToHome(bool needLoadHomeData)
    {
        ResetToHomePage();
        // With skipIniting set and nothing read, ResetToHomePage has already called LoadHome. This
        // second call is harmless, because LoadHome starts nothing while its task runs.
        if (!dataLoaded)
            LoadHome();
        else if (needLoadHomeData || skipIniting)
        {
            // The lists are in memory, so a deletion made in a section reaches pictures and counts
            // without another read.
            FillTiles();
        }

        header.SetTextByKey(headerLocal);
        // Cleared last, since ResetToHomePage and the branch above both still read it.
        skipIniting = false;
    }

    /// <summary>
    /// Reopens the section that the product was opened from and reads its list alone. It leaves
    /// skipIniting as it is, so the flag has to be set already if Init is still to come; otherwise
    /// Init would go home.
    /// </summary>
    public void CameBackFromViewingProductInCatalog(bool isHistory)
    {
        HideOverlays();
        glassDesignController.Hide();
        areaDesignController.Hide();
        homeGridMenu.Hide();
        Main.Instance.GameSceneManager.SetEnableNavigatorBar(true);
        designerOnlyGridRow.IsVisible = IsDesigner;
        if (isHistory)
        {
            historyController.Show();
            historyController.ShowLoading();
            // The section is filled in the callback, and returnPosition is read at that moment,
            // not when the task starts.
            StartTask(LoadHistoryData(() => historyController.Init(historyData, returnPosition)));
        }
        else
        {
            savedProductController.Show();
            savedProductController.ShowLoading();
            StartTask(LoadCatalogData(() => savedProductController.Init(catalogData, returnPosition)));
        }
    }

    public void ArriveAtAreaDesigns()
    {
        // For other users the screen stays as it is, and skipIniting is not set.
        if (!IsDesigner)
            return;

        skipIniting = true;
        HideOverlays();
        homeGridMenu.Hide();
        glassDesignController.Hide();
        savedProductController.Hide();
        historyController.Hide();
        areaDesignController.Show();
        areaDesignController.listingScreen.ShowLoading();
        Main.Instance.GameSceneManager.SetEnableNavigatorBar(true);
        StartTask(LoadAreaDesignData(() => areaDesignController.Init(areaDesignData)));
    }

    /// <summary>
    /// The same steps as Open, written out because this section is a MonoInstance with a Show of
    /// its own, and its loading state belongs to the list inside it.
    /// </summary>
    public void OpenAreaDesign()
    {
        homeGridMenu.Hide();
        areaDesignController.Show();
        Fill(() => areaDesignController.Init(areaDesignData), areaDesignController.listingScreen.ShowLoading);
    }

    public void OpenGlassDesign() => Open(
        glassDesignController, () => glassDesignController.Init(glassDesignData), glassDesignController.productList.ShowLoading);

    public void OpenCatalog() =>
        Open(savedProductController, () => savedProductController.Init(catalogData), savedProductController.ShowLoading);

    public void OpenHistory() => Open(historyController, () => historyController.Init(historyData), historyController.ShowLoading);

    /// <summary>Rewrites the design's document with its product, and its photos with the panel.</summary>
    public void SaveAreaDesign(DesignedRoom roomToSave)
    {
        // A room whose id has no row here is not written.
        if (areaDesignDataMapper.TryGetValue(roomToSave.id, out var row))
            row.SaveSelectedProduct(roomToSave);
    }

    public void SaveAreaDesignTextureToGallery(long roomID, Texture2D texture)
    {
        // Room 42 gets a name that starts with 42_ and goes on with the local time down to the
        // second. Invariant formatting keeps the calendar and digits of the device's culture out
        // of it.
        var name = Invariant($"{roomID}_{TimeStamp()}");
        MobileUtilities.SaveToGallery(name, texture, (saved, error) => Main.Instance.AlertDialogManager.DisplayNoticeTooltip(
            saved ? Texts.Get("notice_saved_to_gallery") : error,
            saved ? NoticeToolTipStype.Success : NoticeToolTipStype.Error,
            Position.Center));
    }

    /// <summary>The local time as files of the gallery are named: 2026_12_29_10_05_00.</summary>
    internal static string TimeStamp() => Invariant($"{Time.Now:yyyy_MM_dd_HH_mm_ss}");

    private void LoadHome()
    {
        // The pattern holds for null and for a finished task, so the first call and a call after a
        // completed read start one; a call during a read does not.
        if (delayedInit is not { IsDone: false })
            delayedInit = StartTask(DelayedInit());
    }

    private void Open(ViewComponent section, Action init, Action showLoading)
    {
        homeGridMenu.Hide();
        section.Show();
        Fill(init, showLoading);
    }

    /// <summary>A section opened while the library is still being read waits for it, and is filled when it is in.</summary>
    private void Fill(Action init, Action showLoading)
    {
        // With skipIniting set, the section gets its list as it stands now, even if the full read
        // has not been made.
        if (dataLoaded || skipIniting)
        {
            init();
            return;
        }

        showLoading();
        pendingSection = init;
    }

    private void FillTiles()
    {
        foreach (var fill in TileFills())
            fill();
    }

    /// <summary>What fills each tile from its list: glass designs, area designs, saved products, history.</summary>
    private Action[] TileFills() =>
    [
        () => FillTile(glassDesignGrid, glassDesignData.Count, () => glassDesignGrid.DisplayThumbnail(glassDesignData, isCatalog: false)),
        () => FillTile(areaDesignGrid, areaDesignData.Count, () => areaDesignGrid.DisplayThumbnail(areaDesignData)),
        () => FillTile(catalogGrid, catalogData.Count, () => catalogGrid.DisplayThumbnail(catalogData, isCatalog: true)),
        () => FillTile(historyGrid, historyData.Count, () => historyGrid.DisplayThumbnail(historyData, isCatalog: true)),
    ];

    private void FillTile(ThumbnailGridController grid, int count, Action showPictures)
    {
        // The count was taken when the tile's action ran, not when TileFills built the array, so
        // it agrees with the pictures shown.
        showPictures();
        homeGridMenu.ShowCount(grid.tile, count);
    }
}
