/*
 * Forwards clicks on the two buttons to the design controller's PrevDesignIndex and
 * NextDesignIndex, and lets a caller enable or disable each button. It keeps no index of its own.
 */
using Avalonia.Controls;
using Halvo.UI.Bridge;

namespace Halvo.App.GlassDesign.Designer;

/// <summary>Prev and Next beside the layer dots.</summary>
public sealed class LayerIndexSelectorButtons
{
    public LayerIndexSelectorButtons(Button prevButton, Button nextButton, Func<GlassDesignController> controller)
    {
        (this.prevButton, this.nextButton, this.controller) = (prevButton, nextButton, controller);
        prevButton.OnClick(OnPrevClicked);
        nextButton.OnClick(OnNextClicked);
    }

    public Button prevButton { get; }

    public Button nextButton { get; }

    /// <summary>
    /// Called at each click rather than once in the constructor, so the controller need not exist
    /// yet when the buttons are wired.
    /// </summary>
    private readonly Func<GlassDesignController> controller;

    public void OnPrevClicked() => controller().PrevDesignIndex();

    public void OnNextClicked() => controller().NextDesignIndex();

    public void SetEnablePrevButton(bool enable) => prevButton.IsEnabled = enable;

    public void SetEnableNextButton(bool enable) => nextButton.IsEnabled = enable;
}
