/*
 * Runs the designer page around two pieces of shared state: the slots in selectionDatas and
 * currentDesigningIndex. Init prepares the header and menus, then waits for the catalogue before
 * StartOver, and Restore if there is a saved design, fill the stack. Moving between slots sets the
 * index, evaluates the techniques and lets ChangeDesignIndex empty what lies above. Choosing a
 * layer in the grid ends in OnSelectLayer, which fills the slot and draws the stack. MarkChanged
 * goes with changes to the design, so that requests ask for a new save first.
 */
using Halvo.App.Catalog;
using Halvo.App.Catalog.Products;
using Halvo.App.GlassDesign.Colours;
using Halvo.App.GlassDesign.Sizes;
using Halvo.App.GlassDesign.Summary;
using Halvo.Core.Database;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.JSONParser;
using Halvo.Core.Managers;
using Halvo.Engine.Localization;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;
using Halvo.Rendering.Thumbnails;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Dialogs;
using Halvo.UI.Widgets.Layers;
using Halvo.UI.Widgets.Panels;
using Halvo.UI.Widgets.Photos;
using static Halvo.App.Dialogs.AlertDialogManager;

namespace Halvo.App.GlassDesign.Designer;

/// <summary>
/// The designer: a stack of up to five slots, built from the bottom. Slot 0 is a pane; every further slot a pane or a
/// technique that the rules allow after the slots below it.
/// </summary>
public sealed partial class GlassDesignController : Page<GlassDesignView>
{
    public const int SlotCount = 5;
    public const string CUSTOM_TEXTURE_LAYER_NAME = "Custom Texture";
    public const string CUSTOM_TEXTURE_LAYER_NORVEL_CODE = "9999";
    public const string CUSTOM_TEXTURE_LAYER_FRIT_BACK_CODE = "9998";
    public const string CUSTOM_TEXTURE_LAYER_FRIT_FRONT_CODE = "9997";
    public const string MAIN_TEX_PARAM = "_MainTex";
    public const string COLOR_PARAM = "_Color";

    private const int LastSlot = SlotCount - 1;
    private const double SideWidth = 420;

    /// <summary>
    /// The catalogue wait runs again on each entry, but the colour and photo events must be joined
    /// once, or one change would be applied several times.
    /// </summary>
    private bool isSubscribed;
    /// <summary>
    /// Kept so that a new entry can stop a wait that is still running.
    /// </summary>
    private FrameTask? waitingForCatalog;

    /// <summary>Makes the parts that work the view; the tabs and the layer grid join <paramref name="scene"/>.</summary>
    public GlassDesignController(SceneObject scene, PreviewThumbnailBuilder thumbnails)
    {
        var view = View;
        view.dots.optionalIndexIconView = view.dotIcons;
        view.grid.errorPanel = view.gridNotice;
        thumbnailBuilder = thumbnails;
        preview = new ProductPreview(view.preview, scene);
        listController = scene.AddChild(new InterlayerSelectorGridController { builder = thumbnails, listAdapter = view.grid });
        // The grid and its controller refer to each other; the controller has to exist before the
        // grid can be given it.
        view.grid.layerController = listController;
        WideLayout.Follow(view, view.layout, SideWidth);
        view.doneButton.OnClick(DoneClicked);
        view.clearPhotoButton.OnClick(ClearCustomTexture);
        view.startAgainButton.OnClick(() => GlassDesignActivity.Instance.BackToMainSelectArea());
        view.gridNotice.IsVisible = false;
        techniqueSelectorPanel = scene.AddChild(
            new TechniqueSelectorPanelController { buttonsParent = view.tabs, scrollRect = view.tabScroll });
        layerIndexSelectorButtons = new LayerIndexSelectorButtons(view.prevButton, view.nextButton, () => this);
        loadingPanel = new LoadingIndicator(view.loadingPanel);
        interLayerPanelController = new InterLayerListPanelController(view.stackButton, view.stackPanel, view.stackRows);
        sizeBtnController = new SizeButtonController(
            view.sizeButton, view.sizeText, view.sizePanel, new SizePanelController(view.sizeButtonParent));
    }

    public TechniqueSelectorPanelController techniqueSelectorPanel { get; }

    public LayerIndexSelectorButtons layerIndexSelectorButtons { get; }

    public LayerIndexPanelView layerIndexPanelView => View.dots;

    public InterlayerSelectorGridController listController { get; }

    public ProductPreview preview { get; }

    public ProductRendererController productRenderer => preview.Stage.Renderer;

    public required SaveToLibraryPanel savePanel { get; init; }

    public HeaderView headerView => View.headerView;

    public PreviewThumbnailBuilder thumbnailBuilder { get; }

    public required ColorPickerController colorPicker { get; init; }

    public required AddPhotoController addPhotoController { get; init; }

    public PopupCameraController popupCameraController => addPhotoController.cameraPanel;

    public required DesignSummaryScreen designSummaryScreen { get; init; }

    public LoadingIndicator loadingPanel { get; }


    public required InvalidPanelController InvalidPanel { get; init; }

    public InterLayerListPanelController interLayerPanelController { get; }

    public SizeButtonController sizeBtnController { get; }

    /// <summary>The stack, slot 0 at the bottom; an empty slot is none.</summary>
    public SelectionData?[] selectionDatas { get; private set; } = new SelectionData?[SlotCount];

    /// <summary>
    /// From 0 to LastSlot. ChangeDesignIndex empties the slots above it.
    /// </summary>
    public int currentDesigningIndex { get; private set; }

    /// <summary>
    /// Replaced by ShowAllowed for each slot, and passed to the data grouper whenever a grid is
    /// filled.
    /// </summary>
    public List<LayerSubType> allowTechniqueInCurrentLayer { get; private set; } = [LayerSubType.Normal, LayerSubType.Special];

    public RoomType currentRoom { get; private set; }

    /// <summary>
    /// The technique of the open tab, which may differ from that of the layer in the slot.
    /// </summary>
    public LayerSubType currentTechnique { get; private set; }

    /// <summary>
    /// The user's photo as a layer, or null when there is none. It lasts across slots until it is
    /// cleared or the design is reset.
    /// </summary>
    public Layer? customTextureLayer { get; private set; }

    public string localizeKey { get; private set; } = "";

    /// <summary>
    /// In the measure of UnitSize: RenderDesign divides by it to get the scale.
    /// </summary>
    public float currentWidth { get; private set; } = ProductRendererController.UnitSize;

    public float currentHeight { get; private set; } = ProductRendererController.UnitSize;

    /// <summary>The design last saved.</summary>
    public Product? product { get; private set; }

    public bool isDesignSaved { get; private set; }

    /// <summary>
    /// Set when a sample is asked for before the design is saved, and cleared once the dialog
    /// opens, the save fails or the panel is dismissed.
    /// </summary>
    public bool isPendingSampleRequest { get; private set; }

    public bool isPendingQuotationRequest { get; private set; }

    public required GlassDesignTechniqueTabDataGrouper dataGrouper { get; init; }

    public InterlayerListJSONParser validTechniqueJSONParser { get; } = new();

    private static DataManager Data => Main.Instance.DataManager;

    private SelectionData? CurrentSlot
    {
        get => selectionDatas[currentDesigningIndex];
        set => selectionDatas[currentDesigningIndex] = value;
    }

    /// <summary>Enters the designer for a room; the key names the room in the header.</summary>
    public void Init(RoomType selectedRoom, string localizeKey)
    {
        (currentRoom, this.localizeKey) = (selectedRoom, localizeKey);
        headerView.SetTextByKey(localizeKey);
        (isDesignSaved, isPendingSampleRequest, isPendingQuotationRequest) = (false, false, false);
        SetShowLoading(true);
        interLayerPanelController.Init();
        sizeBtnController.Init(SetCurrentGlassSize);
        // Removed before it is added, so that entering again leaves a single handler.
        layerIndexPanelView.onLayerButtonClicked -= JumpToDesignIndex;
        layerIndexPanelView.onLayerButtonClicked += JumpToDesignIndex;
        layerIndexPanelView.SetMaximumLayerCount(1);
        UpdateLayerSelectorButtonsState();

        // Two waits side by side would both start the design over, and the later one could wipe a
        // stack already begun.
        waitingForCatalog?.Stop();
        waitingForCatalog = StartTask(EnterOnceCatalogIsLoaded());
    }

    public void StartOver()
    {
        // The order counts: the reset empties the slots, SelectTechnique fills the grid from the
        // allowed list, and only then is there an item 0 to select.
        ResetGlassDesign();
        techniqueSelectorPanel.DisplayMenu(this, [LayerSubType.Normal]);
        allowTechniqueInCurrentLayer = [LayerSubType.Normal, LayerSubType.Special];
        SelectTechnique(LayerSubType.Normal, snapToSelctedTech: false);
        listController.SelectItem(0);
        layerIndexPanelView.SetCurrentIndex(0, null);
        layerIndexPanelView.SetCurrentIndexHasSelected(true);
    }

    public void ResetGlassDesign()
    {
        currentDesigningIndex = 0;
        selectionDatas = new SelectionData?[SlotCount];
        // Drops a server answer still on its way for the old stack, even if the new one stands at
        // the same slot.
        techniqueRequest++;
        productRenderer.ResetRenderer();
        designSummaryScreen.ResetPanel();
        customTextureLayer = null;
        View.clearPhotoButton.IsVisible = false;
        preview.pinchToZoom.ResetToOrigin();
        preview.pinchToZoomPC.ResetToOrigin();
        MarkChanged();
    }

    public void NextDesignIndex()
    {
        if (currentDesigningIndex >= LastSlot)
            return;

        // Shown before the evaluation, which takes it off at once when it needs no server.
        SetShowLoading(true);
        // The rules read the index, so it moves first. Nothing above is filled at this point in
        // ordinary use, which is why going up asks for no confirmation.
        currentDesigningIndex++;
        EvaluateAvailableTechnique();
        ChangeDesignIndex(currentDesigningIndex);
        CloseInterLayerAndSizePanel();
        SetOrderInterLayerList();
    }

    public void PrevDesignIndex()
    {
        if (currentDesigningIndex <= 0)
            return;

        ConfirmGoingDown(currentDesigningIndex - 1);
    }

    public void JumpToDesignIndex(int toIndex)
    {
        if (toIndex is < 0 or > LastSlot)
            return;

        // The target slot keeps its layer. Going from slot 3 to slot 1 empties 2 and 3 and leaves
        // 0 and 1.
        ConfirmGoingDown(toIndex);
    }

    /// <summary>
    /// Makes a slot the top of the stack. With index 1, slots 2 to 4 are emptied and the dots show
    /// at most two layers. It neither draws nor marks the design as changed; callers do so where
    /// needed.
    /// </summary>
    public void ChangeDesignIndex(int changeToIndex)
    {
        currentDesigningIndex = changeToIndex;
        for (var slot = changeToIndex + 1; slot < SlotCount; slot++)
            selectionDatas[slot] = null;
        layerIndexPanelView.SetMaximumLayerCount(changeToIndex + 1);
        UpdateLayerSelectorButtonsState();
        layerIndexPanelView.SetCurrentIndex(changeToIndex, [.. selectionDatas.Select(slot => slot is not null)]);
    }

    /// <summary>Fills the current slot with a copy of the layer chosen in the grid.</summary>
    public void OnSelectLayer(Layer selectedLayer, int selectedIndex)
    {
        // ApplyColour and ApplyStretchMode write to the slot's layer, so it must not be the one
        // the grid shows.
        var copy = selectedLayer.Copy();
        // The filled slot is reused rather than replaced, because it carries the user's colour and
        // stretch mode from layer to layer.
        if (CurrentSlot is { } slot)
        {
            (slot.layer, slot.dataIndex, slot.selectedType) = (copy, selectedIndex, copy.subType);
            if (IsTechniqueValidForCustomColor(copy.subType))
            {
                // A colour chosen on a Pixel layer stays in the slot while a frit layer is tried,
                // and returns with the next Pixel or Norvel layer.
                if (slot.useCustomColor)
                    ApplyColour(slot, slot.customColor);
                if (slot.useCustomStretchMode)
                    ApplyStretchMode(slot, slot.customStretchMode);
            }
        }
        else
        {
            // An emptied slot starts without a custom colour or stretch mode.
            CurrentSlot = new SelectionData(copy, copy.subType, selectedIndex);
        }

        MarkChanged();
        UpdateLayerSelectorButtonsState();
        layerIndexPanelView.SetCurrentIndexHasSelected(true);
        RenderDesign();
        SetOrderInterLayerList();
        SetGlassSize();
    }

    /// <summary>Empties the current slot; the slots below stay.</summary>
    public void OnClearSelection()
    {
        CurrentSlot = null;
        MarkChanged();
        layerIndexPanelView.SetCurrentIndexHasSelected(false);
        RenderDesign();
        // Needs the slot to be empty already: this is what turns the next button off.
        UpdateLayerSelectorButtonsState();
        SetOrderInterLayerList();
    }

    /// <summary>The filled slots from the bottom up to the first empty one, as a product.</summary>
    public Product GetDesignProduct() =>
        new(selectionDatas.TakeWhile(slot => slot is not null).Select(slot => slot!.layer), currentWidth, currentHeight)
        {
            name = "Custom Glass",
        };

    /// <summary>A stack may not end with an interlayer, and must have a layer.</summary>
    public bool IsValidDesign() =>
        selectionDatas.LastOrDefault(slot => slot is not null) is { } top && !HalvoTechniqueHelper.IsLaminateJob(top.layer.subType);

    public void DoneClicked()
    {
        CloseInterLayerAndSizePanel();
        // Fails for an empty stack or one whose topmost filled slot is a laminate; the notice gets
        // this controller so that it can lead the user on.
        if (!IsValidDesign())
        {
            InvalidPanel.Init(this);
            return;
        }

        GlassDesignActivity.Instance.SetUIState(GlassDesignActivity.UIState.Summary);
        // The summary draws at the longer side of the sample, as RenderDesign does, so the size is
        // set before the product is handed over.
        designSummaryScreen.productRendererController.sampleSize = MathF.Max(currentWidth, currentHeight);
        designSummaryScreen.Init(GetDesignProduct());
    }

    /// <summary>
    /// With a laminate in the current slot, say pane and laminate in slots 0 and 1, it moves up to
    /// slot 2 for something to close the stack. In an empty slot it opens the pane tab instead.
    /// </summary>
    public void ForceUserToFixInvalidDesign()
    {
        // The notice has closed itself.
        if (CurrentSlot is not null)
            NextDesignIndex();
        else
            SelectTechnique(LayerSubType.Normal, snapToSelctedTech: false);
    }

    public void UpdateLayerSelectorButtonsState()
    {
        layerIndexSelectorButtons.SetEnablePrevButton(currentDesigningIndex != 0);
        // Going up needs a filled slot. AskServer relies on this, since it reads the layer below
        // without a test.
        layerIndexSelectorButtons.SetEnableNextButton(CurrentSlot is not null && currentDesigningIndex != LastSlot);
    }

    public void SetShowLoading(bool show) => loadingPanel.SetShown(show);

    public void CloseInterLayerAndSizePanel()
    {
        sizeBtnController.ClosePanelFromOutside();
        interLayerPanelController.CloseInterLayerPanel();
    }

    /// <summary>Closes the size list or the stack list, and tells whether one was open: back closes it before the page.</summary>
    public bool CloseOpenMenu()
    {
        // Read before the menus are closed, or the answer would be lost.
        var wasOpen = sizeBtnController.isSizePanelOpen || interLayerPanelController.isInterLayerPanelOpen;
        CloseInterLayerAndSizePanel();
        return wasOpen;
    }

    public void SetOrderInterLayerList()
    {
        SetCurrentLayerText();
        // Slots from the bottom up to and including the current one; an empty one appears as a
        // Normal layer without a name.
        var shown = selectionDatas.Take(currentDesigningIndex + 1).ToList();
        interLayerPanelController.OrderInterLayerList(
            [.. shown.Select(slot => slot?.layer.name ?? "")],
            [.. shown.Select(slot => slot?.layer.subType ?? LayerSubType.Normal)],
            currentDesigningIndex);
    }

    public void SetCurrentLayerText() =>
        layerIndexPanelView.SetCurrentLayerText(CurrentSlot?.layer.name ?? "", CurrentSlot?.layer.subType ?? LayerSubType.Normal);

    /// <summary>
    /// Opens the designer on a saved design: its layers fill the slots in order, each pane followed by its back and then its
    /// front technique, and the stack is kept once the catalogue is there.
    /// </summary>
    public void LoadFromEntity(DesignedGlassEntity designToLoad)
    {
        // A design that can't be converted leaves the designer as it was.
        if (designToLoad.ConvertToProduct() is not { } saved)
            return;

        List<Layer> flat = [];
        foreach (var entry in saved.interlayers)
        {
            flat.Add(entry);
            // A pane's techniques become slots of their own, and OfType drops the ones it lacks. A
            // pane with both, a laminate and a plain pane give five slots.
            if (entry is Glass pane)
                flat.AddRange(new[] { pane.GetBackTechnique(), pane.GetFrontTechnique() }.OfType<Layer>());
        }

        Init(RoomType.Bathroom, "menu_toilet");
        // Init has just started a wait that would end with a fresh stack. It is replaced by one
        // that carries the saved layers, of which those beyond SlotCount are left out.
        waitingForCatalog?.Stop();
        waitingForCatalog = StartTask(EnterOnceCatalogIsLoaded(flat.Take(SlotCount).ToList()));
    }

    protected override void OnShown() => preview.Show();

    // The glass shows that it is not whole yet, as while a layer's package is fetched.
    protected override void OnUpdate() => View.renderSpinner.IsVisible = !productRenderer.IsWhole;

    protected override void OnHidden()
    {
        CloseInterLayerAndSizePanel();
        preview.Hide();
    }

    private IEnumerable<Wait> EnterOnceCatalogIsLoaded(List<Layer>? restored = null)
    {
        // Checked once a frame; the grid, the tabs and StartOver below need the catalogue's
        // layers.
        while (!Data.IsInterLayerDataReady())
            yield return Wait.EndOfFrame;

        techniqueSelectorPanel.DisplayMenu(this, [LayerSubType.Normal]);
        listController.Init(this);
        colorPicker.Init();
        if (!isSubscribed)
        {
            colorPicker.onColorChange += ChangeCurrentLayerColor;
            colorPicker.onTextureModeChange += SetCurrentLayerTextureMode;
            popupCameraController.onTextureChange += ChangeCurrentLayerTexture;
            addPhotoController.onTextureChange += ChangeCurrentLayerTexture;
            isSubscribed = true;
        }

        // Comes before Restore, because it resets the renderer and the summary and would wipe
        // restored slots.
        StartOver();
        if (restored is { Count: > 0 })
            Restore(restored);
        SetShowLoading(false);
        SetOrderInterLayerList();
    }

    /// <summary>
    /// Expects between one and SlotCount layers: the caller skips an empty list, and LoadFromEntity
    /// cuts a longer one.
    /// </summary>
    private void Restore(List<Layer> layers)
    {
        // Discards what StartOver put into slot 0.
        selectionDatas = new SelectionData?[SlotCount];
        foreach (var (slot, layer) in layers.Index())
        {
            // Gives -1 for a layer the catalogue does not hold. The slot still works, as the grid
            // marks its layer by type and code.
            var position = Data.GetAppropriateDataOfTechnique(layer.subType).FindIndex(known => known.id == layer.id);
            selectionDatas[slot] = new SelectionData(layer.Copy(), layer.subType, position);
        }

        // The topmost restored layer becomes the current slot: three layers give index 2.
        currentDesigningIndex = layers.Count - 1;
        ChangeDesignIndex(currentDesigningIndex);
        EvaluateAvailableTechnique();
        // StartOver has already marked the design as changed, so a request for a restored design
        // goes through the save panel first.
        RenderDesign();
    }

    // The menus lie over everything, a dialog too: they close before it opens.
    private void ConfirmGoingDown(int toIndex)
    {
        CloseInterLayerAndSizePanel();
        Main.Instance.AlertDialogManager.DisplayDangerConfirmDialog(
            Texts.Get("confirm_going_back"), Texts.Get("confirm_discard"), Texts.Get("confirm_cancel"), YesNoDialogStyle.OneButton,
            WhileAlive<bool>(yes =>
            {
                // Declining leaves the stack and the current slot untouched.
                if (!yes)
                    return;

                SetShowLoading(true);
                currentDesigningIndex = toIndex;
                // May run before the slots above are emptied, because the rules look only at the
                // current slot and those below it.
                EvaluateAvailableTechnique();
                ChangeDesignIndex(toIndex);
                CloseInterLayerAndSizePanel();
                SetOrderInterLayerList();
                MarkChanged();
                // Clears what was drawn of the taller stack before the shorter one is rendered.
                productRenderer.ResetRenderer();
                RenderDesign();
            }));
    }

    /// <summary>Draws the stack at the chosen sample size, each pane as thick as it is beside that sample's longer side.</summary>
    private void RenderDesign()
    {
        productRenderer.sampleSize = MathF.Max(currentWidth, currentHeight);
        // A sample twice UnitSize wide and one UnitSize high is drawn at scales 2 and 1.
        // GetDesignProduct stops at the first empty slot, so layers above a gap are not drawn.
        productRenderer.RenderProduct(GetDesignProduct(),
            currentWidth / ProductRendererController.UnitSize, currentHeight / ProductRendererController.UnitSize,
            hideUntilFinishRender: false, onFinish: null, curveRadius: 0);
    }

    /// <summary>A design that changes is no longer the one saved, so a request would order the old one.</summary>
    private void MarkChanged()
    {
        // The request buttons test this flag, and the product of the last save stays in its field.
        isDesignSaved = false;
        designSummaryScreen.ResetPanel();
    }
}
