/*
 * Runs the glass designer's pages as a small state machine. SetUIState is where a change of page
 * goes through: it shows the page of the new state, hides the others and records the state in
 * currentState. The menus enter the designer through OpenGlassLayerDesign and a saved design
 * through LoadDesign, while OnBackButtonPressed reads currentState to find the way out. The save,
 * colour and photo panels lie outside those states, so the ways out of the designer to a menu
 * close them separately.
 */
using Halvo.App.Dialogs;
using Halvo.App.GlassDesign.Colours;
using Halvo.App.GlassDesign.Designer;
using Halvo.App.GlassDesign.Summary;
using Halvo.App.Navigation;
using Halvo.Core.Database;
using Halvo.Core.Enums;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Thumbnails;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Dialogs;
using Halvo.UI.Widgets.Photos;

namespace Halvo.App.GlassDesign;

/// <summary>The pages of the glass designer, one at a time: the area menu, the room menu, the designer and the summary.</summary>
public sealed partial class GlassDesignActivity : Activity<GlassDesignActivity>, IGlassDesignActivity
{
    public enum UIState
    {
        MainSelectArea = 0,
        SelectRoom = 1,
        Design = 2,
        Summary = 3,
    }

    public override string pageName => "Glass Design";

    public required GlassDesignController glassDesignController { get; init; }

    public required ViewComponent glassDesignCate { get; init; }

    public required ViewComponent interiorCate { get; init; }

    public ViewComponent glassLayerDesign => glassDesignController;

    public ViewComponent designSummary => designSummaryScreenController;

    public required SaveToLibraryPanel savePanel { get; init; }

    public required ColorPickerController colorPanel { get; init; }

    public required AddPhotoController addPhotoPanel { get; init; }

    public PopupCameraController popupCameraPanel => addPhotoPanel.cameraPanel;

    /// <summary>The designer's preview.</summary>
    public SceneObject productRenderer => glassDesignController.productRenderer.SceneObject;

    public required PreviewThumbnailBuilder thumbnailBuilder { get; init; }

    /// <summary>
    /// Written by SetUIState alone, so it still names the old page while a change is under way.
    /// </summary>
    public UIState currentState { get; private set; }

    /// <summary>
    /// Remembered for the Back button, which uses it to choose the menu behind the designer.
    /// </summary>
    public RoomType currentDesigningRoom { get; private set; }

    public required DesignSummaryScreen designSummaryScreenController { get; init; }

    /// <summary>
    /// A saved design on its way into the designer; null again as soon as OpenDesignToLoad has
    /// taken it.
    /// </summary>
    private DesignedGlassEntity? designToOpen;

    private static GameSceneManager Scenes => Main.Instance.GameSceneManager;

    public override void Init()
    {
        // A second call must not throw the user back to the area menu, so the start runs once.
        if (inited)
            return;

        ResetPanel();
        SetUIState(UIState.MainSelectArea);
        inited = true;
        if (designToOpen is not null)
            OpenDesignToLoad();
    }

    /// <summary>
    /// Sets the visible panels only and leaves currentState as it was. Callers follow it with
    /// SetUIState, which brings the state, the navigator bar and the thumbnail queue into line.
    /// </summary>
    public void ResetPanel()
    {
        glassDesignCate.Show();
        interiorCate.Hide();
        glassLayerDesign.Hide();
        savePanel.Hide();
        designSummary.Hide();
        CloseAllPopupPanel();
    }

    public void SetUIState(UIState state)
    {
        glassDesignCate.SetShown(state == UIState.MainSelectArea);
        interiorCate.SetShown(state == UIState.SelectRoom);
        glassLayerDesign.SetShown(state == UIState.Design);
        designSummary.SetShown(state == UIState.Summary);
        // The previews come and go with their pages. The builder stays, so that a save under way is finished.
        if (state is not (UIState.Design or UIState.Summary))
            thumbnailBuilder.ClearThumbnailRenderQueue();
        Scenes.SetEnableNavigatorBar(state != UIState.Summary);
        // The notice of a save speaks of the summary; it does not follow the user to another page.
        if (currentState == UIState.Summary && state != UIState.Summary)
            Main.Instance.AlertDialogManager.HideNoticeTooltip(AlertDialogManager.NoticeToolTipStype.Success);
        // Assigned last, because the check above compares the page being left with the new one.
        // Set earlier, it would make that check false and the notice of a save would stay up.
        currentState = state;
    }

    public void OpenGlassLayerDesign(RoomType selectedRoom, string localizeKey)
    {
        SetUIState(UIState.Design);
        glassDesignController.Init(selectedRoom, localizeKey);
        currentDesigningRoom = selectedRoom;
    }

    public void OnBackButtonPressed()
    {
        // The guarded cases stand before the plain case of the same state, so one press undoes one
        // thing: full screen closes first, and the next press leaves the summary. The area menu
        // has no case, so Back does nothing there.
        switch (currentState)
        {
            case UIState.Summary when designSummaryScreenController.IsFullscreen():
                designSummaryScreenController.OnBackFromFullscreen();
                break;
            case UIState.Summary:
                SetUIState(UIState.Design);
                break;
            // The guard itself does the work: when CloseOpenMenu returns true, the press is used
            // up and the designer stays. When it returns false, the next case leaves the designer.
            case UIState.Design when glassDesignController.CloseOpenMenu():
                break;
            case UIState.Design:
                CloseAllPopupPanel();
                glassDesignController.ResetGlassDesign();
                // The area menu opens the designer directly for All and Exterior, so these return
                // to it. Other rooms return to the room menu; a loaded design counts as Bathroom
                // and so goes there too.
                SetUIState(currentDesigningRoom is RoomType.All or RoomType.Exterior ? UIState.MainSelectArea : UIState.SelectRoom);
                break;
            case UIState.SelectRoom:
                SetUIState(UIState.MainSelectArea);
                break;
        }
    }

    public void CloseAllPopupPanel()
    {
        savePanel.Hide();
        colorPanel.Hide();
        addPhotoPanel.Hide();
        popupCameraPanel.ClosePanel();
        // Full screen is left through the summary's own method, which also switches the camera
        // feeds off.
        if (designSummaryScreenController.IsFullscreen())
            designSummaryScreenController.OnBackFromFullscreen();
    }

    public void BackToMainSelectArea()
    {
        CloseAllPopupPanel();
        glassDesignController.ResetGlassDesign();
        SetUIState(UIState.MainSelectArea);
    }

    /// <summary>
    /// ResetPanel hides the summary but currentState still says Summary, so the SetUIState at the
    /// end can see that the summary was left and take down its notice.
    /// </summary>
    public override void ResetToHomePage()
    {
        ResetPanel();
        glassDesignController.ResetGlassDesign();
        SetUIState(UIState.MainSelectArea);
    }

    /// <summary>
    /// Opens the designer on a saved design, for the room of a bathroom. Called before the activity starts, it waits for the
    /// start, which would otherwise show the area menu over it.
    /// </summary>
    public void LoadDesign(DesignedGlassEntity designToLoad)
    {
        designToOpen = designToLoad;
        if (inited)
            OpenDesignToLoad();
    }

    /// <summary>
    /// Needs designToOpen to be set: Init tests it first and LoadDesign has just assigned it.
    /// </summary>
    private void OpenDesignToLoad()
    {
        var design = designToOpen!;
        designToOpen = null;
        interiorCate.Hide();
        SetUIState(UIState.Design);
        currentDesigningRoom = RoomType.Bathroom;
        glassDesignController.LoadFromEntity(design);
    }
}
