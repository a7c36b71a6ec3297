/*
 * Holds the state of the editing page and steers the renderer and the chooser from it.
 * LoadFromDesign starts a session: it resets the page, pairs a new render target with the window,
 * works out the selection and shows the first photo through LoadSnapAtIndex. Arrows and swipes
 * change the photo, the chooser changes the glass through OnSelectionChanged, and both may have to
 * wait for catalogue details. detailRequest decides which answer still counts, and isSaving blocks
 * changes while a save runs.
 */
using Halvo.App.AreaDesign.Chooser;
using Halvo.App.Catalog.Data;
using Halvo.Core.DataBean;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Panels;

namespace Halvo.App.Library.Editor;

/// <summary>
/// A saved area design, opened again: its photos with the chosen glass on the panel, another glass chosen from the library,
/// a picture of it for the gallery, and the choice saved back into the design.
/// </summary>
public sealed partial class EditingAreaDesignController : Page<EditingAreaView>
{
    /// <summary>
    /// Number of the latest detail request. Each new request and each new choice raises it, and a
    /// callback that holds an older number does nothing.
    /// </summary>
    private int detailRequest;
    private bool isSaving;
    /// <summary>
    /// Whether the user has the chooser open, remembered so that changing the photo neither opens
    /// nor closes it.
    /// </summary>
    private bool drawerOpen;

    /// <summary>
    /// The required properties are set only after the constructor has run, so the handlers wired
    /// here may use them but the constructor itself may not.
    /// </summary>
    public EditingAreaDesignController()
    {
        editingWindow = new EditingAreaRenderWindow(View.renderImage);
        inputListener = new EditingAreaInputListener(this, View.renderImage);
        View.previousButton.OnClick(PrevSnapshot);
        View.nextButton.OnClick(NextSnapshot);
        View.downloadButton.OnClick(DownloadCurrentTexture);
        View.saveButton.OnClick(SaveSelectedProduct);
        View.chooseButton.OnClick(ToggleChooser);
        View.renderArea.SizeChanged += (_, _) => PlaceNameOnPhoto();
    }

    public required FromLibraryProductSelector productSelector { get; init; }

    public required ARSavedSnapshotRenderer renderingPanel { get; init; }

    public required CatalogModelContainer modelContainer { get; init; }

    public Pagination photoPagination => View.photoPagination;

    public EditingAreaRenderWindow editingWindow { get; }

    public EditingAreaInputListener inputListener { get; }

    public HeaderView designingHeaderNoBG => View.designingHeaderNoBG;

    /// <summary>
    /// An index of -1 means the default glass. Photos are drawn from this selection, while
    /// selectedProduct is what a save stores.
    /// </summary>
    public FromLibrarySelectionDetail selectionDetail { get; private set; } = FromLibrarySelectionDetail.None;

    public DesignedRoom? savedData { get; private set; }

    public int currentDesigningSnapshot { get; private set; }

    /// <summary>Chosen since the design was opened; none for the default glass.</summary>
    public Product? selectedProduct { get; private set; }

    /// <summary>The design's catalogue product when it is no longer saved in the library.</summary>
    public Product? catalogDanglingProduct { get; private set; }

    /// <summary>Photos are being rendered and written; the page takes no input meanwhile.</summary>
    public bool IsSaving => isSaving;

    private float curveRadius => savedData?.curveRadius ?? 0;

    /// <summary>
    /// Can be called again for another design on the same page, so it first ends running tasks and
    /// clears what the last session left. The flags are reset before SetBusy, which reads isSaving.
    /// </summary>
    public void LoadFromDesign(DesignedRoom data, int snapshotIndex)
    {
        StopAllTasks();
        (isSaving, drawerOpen) = (false, false);
        SetBusy(null);
        productSelector.Hide();
        savedData = data;
        selectedProduct = data.selectedProduct;
        // A photo of 1600 by 1200 gives 1.33; without a photo the zero makes the renderer take the
        // window's width.
        var aspect = data.snapshots.ElementAtOrDefault(snapshotIndex)?.Picture is { } photo ? (float)photo.Width / photo.Height : 0;
        editingWindow.PairRenderTexture(renderingPanel.Init(aspect));
        // Needs the target that Init has just made, as the layout follows its shape.
        PlaceNameOnPhoto();
        // Removed before it is added, so that opening a second design does not make one choice
        // arrive twice.
        productSelector.onNewProductSelected -= OnSelectionChanged;
        productSelector.onNewProductSelected += OnSelectionChanged;
        productSelector.onClosePanel -= OnChooserClosed;
        productSelector.onClosePanel += OnChooserClosed;

        SetProductNameLabel("");
        photoPagination.Init(data.snapshots.Count, snapshotIndex);
        catalogDanglingProduct = null;
        if (data.selectedProduct is { } product)
        {
            selectionDetail = productSelector.FindProductWithID(product.id, data.selectedProductIsCatalog);
            // The index is 0 and not -1, so that LoadSnapAtIndex asks the selector for a product
            // instead of drawing the default glass. OpenChooser hands the selector this product
            // beforehand.
            if (data.selectedProductIsCatalog && !Main.Instance.LibraryManager.IsProductSaved(product.id))
                (catalogDanglingProduct, selectionDetail) = (product, new FromLibrarySelectionDetail(FromLibrarySelectionSource.Catalog, 0));
        }
        else
        {
            selectionDetail = FromLibrarySelectionDetail.None;
        }

        // The first photo is shown while it builds, as the new target has no earlier picture to
        // keep.
        LoadSnapAtIndex(snapshotIndex, updateUIWhileLoading: true);
    }

    /// <summary>
    /// Does nothing without a design or for an index outside its photos. Glass whose layers are
    /// present is drawn at once; a catalogue product without layers gets the default glass first
    /// and is drawn over it when its details arrive.
    /// </summary>
    public void LoadSnapAtIndex(int index, bool updateUIWhileLoading)
    {
        if (savedData?.snapshots.ElementAtOrDefault(index) is not { } snapshot)
            return;

        photoPagination.SetSelected(index);
        currentDesigningSnapshot = index;
        // Reads currentDesigningSnapshot, so it comes after the new index is stored.
        UpdateArrows();
        OpenChooser();

        if (selectionDetail.index == -1)
        {
            renderingPanel.LoadSnapshot(snapshot, curveRadius, updateUIWhileLoading, null, null);
            if (catalogDanglingProduct is { } dangling)
                LoadProductDetailAndRender(dangling);
            return;
        }

        var product = productSelector.GetProductFromSelection(selectionDetail);
        if (product is { interlayers.Count: > 0 })
        {
            renderingPanel.LoadSnapshot(snapshot, curveRadius, updateUIWhileLoading, product, null);
            SetProductNameLabel(product.name);
            return;
        }

        renderingPanel.LoadSnapshot(snapshot, curveRadius, updateUIWhileLoading, null, null);
        if (product is not null && selectionDetail.source == FromLibrarySelectionSource.Catalog)
            LoadProductDetailAndRender(product);
    }

    /// <summary>
    /// Stops at the last photo: with three photos, index 2 stays because 2 + 1 is not below 3.
    /// Swipes come here too, so the check cannot be left to the hidden arrow.
    /// </summary>
    public void NextSnapshot()
    {
        if (!isSaving && savedData is { } data && currentDesigningSnapshot + 1 < data.snapshots.Count)
            LoadSnapAtIndex(currentDesigningSnapshot + 1, updateUIWhileLoading: false);
    }

    public void PrevSnapshot()
    {
        if (!isSaving && currentDesigningSnapshot > 0)
            LoadSnapAtIndex(currentDesigningSnapshot - 1, updateUIWhileLoading: false);
    }

    /// <summary>
    /// A repeated selection is ignored, with one exception: when it comes without a product while
    /// one is chosen, it goes through and brings back the default glass.
    /// </summary>
    public void OnSelectionChanged(Product? newProduct, FromLibrarySelectionDetail selection)
    {
        if (isSaving || selection == selectionDetail && (newProduct is not null || selectedProduct is null))
            return;

        selectionDetail = selection;
        selectedProduct = newProduct;

        // Details still on their way for an earlier choice are dropped when they come.
        detailRequest++;
        // A dropped callback returns before it touches the busy panel, so the panel is cleared
        // here.
        SetBusy(null);
        if (newProduct is null)
        {
            renderingPanel.RenderDefaultGlass(curveRadius, updateUIwhileLoading: false, onFinish: null);
            SetProductNameLabel("");
        }
        else if (selection.source == FromLibrarySelectionSource.Catalog)
        {
            LoadProductDetailAndRender(newProduct);
        }
        else
        {
            renderingPanel.RenderProduct(newProduct, curveRadius, updateUIwhileLoading: false, onFinish: null);
            SetProductNameLabel(newProduct.name);
        }
    }

    /// <summary>
    /// Draws the passed product once its details are in, and until then leaves the picture as it
    /// is. The caller's own object is drawn, not the one handed to the callback, which serves only
    /// to tell success from failure.
    /// </summary>
    public void LoadProductDetailAndRender(Product productToLoad)
    {
        // Only the latest choice is shown: details that arrive after another choice are dropped.
        var request = ++detailRequest;
        SetBusy("library_loading_glass");
        modelContainer.LoadProductDetail(productToLoad, loaded =>
        {
            if (request != detailRequest)
                return;

            // The buttons stay enabled while details load, so a save may have begun meanwhile; its
            // text then has to stay.
            SetBusy(isSaving ? "library_saving" : null);
            if (loaded is null)
            {
                Main.Instance.AlertDialogManager.DisplayAlertDialog(
                    Texts.Get("alert_fail_load_product"), "alert_dismiss", hasCloseButton: false);
                return;
            }

            renderingPanel.RenderProduct(productToLoad, curveRadius, updateUIwhileLoading: false, onFinish: null);
            SetProductNameLabel(productToLoad.name);
        });
    }

    /// <summary>
    /// The gallery picture carries the product's name, unlike the photos that a save puts into the
    /// design.
    /// </summary>
    public void DownloadCurrentTexture()
    {
        if (savedData is { } data && !isSaving)
            LibraryActivity.Instance.SaveAreaDesignTextureToGallery(data.id, renderingPanel.GetCurrentTexture(overlayInfo: true));
    }

    public void SaveSelectedProduct()
    {
        if (!isSaving && savedData is not null)
            StartTask(SaveTask());
    }

    /// <summary>
    /// An empty name hides the whole panel, which is how the default glass is shown.
    /// </summary>
    public void SetProductNameLabel(string productName)
    {
        View.productName.Text = productName;
        View.productInfoPanel.IsVisible = productName.Length > 0;
    }

    protected override void OnHidden()
    {
        productSelector.Hide();
        renderingPanel.SceneObject.SetActive(false);
    }

    protected override void OnShown() => renderingPanel.SceneObject.SetActive(true);

    /// <summary>
    /// The name stands at the foot of the photo, which is letterboxed in the page, and the arrows straddle its edges, also when a
    /// wide window leaves much room beside it.
    /// </summary>
    private void PlaceNameOnPhoto()
    {
        if (renderingPanel.targetTexture is not { } target)
            return;

        var area = View.renderArea.Bounds.Size;
        // In an area of 400 by 600, a target of 800 by 600 is shown 300 high, which leaves 150
        // below it and gives a bottom margin of 162. In an area of 1000 by 600 it is shown 600
        // high and 800 wide, with 100 beside it.
        var shown = Math.Min(area.Height, area.Width * target.Height / target.Width);
        View.productInfoPanel.Margin = new Avalonia.Thickness(12, 12, 12, (area.Height - shown) / 2 + 12);
        var beside = (area.Width - shown * target.Width / target.Height) / 2;
        // Half the button's width is taken off to centre it on the photo's edge; the minimum of 8
        // keeps it inside the page when the photo fills the width.
        var side = Math.Max(beside - View.nextButton.Bounds.Width / 2, 8);
        View.previousButton.Margin = View.nextButton.Margin = new Avalonia.Thickness(side, 8, side, 8);
    }

    /// <summary>
    /// Without a design the count is 0 and the index 0, so both arrows are hidden, as they are for
    /// a single photo.
    /// </summary>
    private void UpdateArrows()
    {
        var count = savedData?.snapshots.Count ?? 0;
        View.previousButton.IsVisible = currentDesigningSnapshot > 0;
        View.nextButton.IsVisible = currentDesigningSnapshot + 1 < count;
    }

    /// <summary>
    /// Opens the panel even when it is to stay hidden, because this call gives the selector the
    /// current selection and the unsaved product.
    /// </summary>
    private void OpenChooser()
    {
        productSelector.OpenPanel(selectionDetail, catalogDanglingProduct);
        if (!drawerOpen)
            productSelector.Hide();
    }

    private void ToggleChooser()
    {
        if (isSaving)
            return;

        // Asks the selector and not drawerOpen, since Hide is also called from elsewhere and can
        // leave the two apart.
        drawerOpen = !productSelector.IsShown;
        if (drawerOpen)
            productSelector.OpenPanel(selectionDetail, catalogDanglingProduct);
        else
            productSelector.ClosePanel();
    }

    private void OnChooserClosed() => drawerOpen = false;

    /// <summary>
    /// A null key hides the panel. The buttons follow isSaving and not the text, so loading a glass
    /// leaves them usable; callers change isSaving first.
    /// </summary>
    private void SetBusy(string? textKey)
    {
        View.busyPanel.IsVisible = textKey is not null;
        View.busyText.Text = textKey is null ? "" : Texts.Get(textKey);
        View.saveButton.IsEnabled = View.chooseButton.IsEnabled = View.downloadButton.IsEnabled = !isSaving;
    }
}
