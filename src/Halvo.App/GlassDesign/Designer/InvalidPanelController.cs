using Halvo.Engine.Localization;

namespace Halvo.App.GlassDesign.Designer;

/// <summary>Tells that a stack may not end with an interlayer; its button takes the user to where a pane goes.</summary>
public sealed class InvalidPanelController
{
    public GlassDesignController? currentGlassDesign { get; private set; }

    public void Init(GlassDesignController currentDesign)
    {
        currentGlassDesign = currentDesign;

        // The dialog is reused: its button does what the latest showing asked, once.
        Main.Instance.AlertDialogManager.DisplayAlertDialog(Texts.Get("design_invalid"), "design_invalid_ok",
            onConfirm: () => currentGlassDesign?.ForceUserToFixInvalidDesign(), hasCloseButton: true);
    }
}
