using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using Avalonia.Threading;
using Halvo.UI.Bridge;

namespace Halvo.App.GlassDesign.Sizes;

/// <summary>The button over the glass that names the sample size and opens the list of sizes.</summary>
public sealed class SizeButtonController
{
    public SizeButtonController(Button sizeButtonImg, TextBlock label, Popup panel, SizePanelController sizePanelController)
    {
        (this.sizeButtonImg, this.label, this.panel, this.sizePanelController) = (sizeButtonImg, label, panel, sizePanelController);
        sizeButtonImg.OnClick(TogglePanel);
        // A press outside closes the list by itself, and goes no further.
        panel.Closed += (_, _) => CloseSizePanel();
    }

    public Button sizeButtonImg { get; }

    public SizePanelController sizePanelController { get; }

    public bool isSizePanelOpen { get; private set; }

    private readonly TextBlock label;
    private readonly Popup panel;

    public void Init(Action<float, float> listener)
    {
        sizePanelController.Init((width, height) =>
        {
            label.Text = SizeButtonView.LabelOf(sizePanelController.selected);
            listener(width, height);
        });
        CloseSizePanel();
    }

    public void OpenSizePanel()
    {
        (panel.IsOpen, isSizePanelOpen) = (true, true);
        ChangeSpriteToGray();
        // The list takes the focus at the chosen size, so that Tab and Enter reach it; its ring shows for the keyboard only.
        var method = sizeButtonImg.Classes.Contains(":focus-visible") ? NavigationMethod.Tab : NavigationMethod.Unspecified;
        Dispatcher.UIThread.Post(() => sizePanelController.SelectedButton?.Focus(method));
    }

    public void CloseSizePanel()
    {
        var hadFocus = panel.Child?.IsKeyboardFocusWithin == true;
        (panel.IsOpen, isSizePanelOpen) = (false, false);
        ChangeSpriteToOrange();
        if (hadFocus)
            sizeButtonImg.Focus(NavigationMethod.Tab);
    }

    public void TogglePanel()
    {
        if (isSizePanelOpen)
            CloseSizePanel();
        else
            OpenSizePanel();
    }

    public void ClosePanelFromOutside() => CloseSizePanel();

    // The open list marks the button as pressed in; closed, it is the usual chip.
    private void ChangeSpriteToGray() => sizeButtonImg.Classes.Set("current", true);

    private void ChangeSpriteToOrange() => sizeButtonImg.Classes.Set("current", false);
}
