/*
 * Runs a strip of two category buttons, one for samples and one for quotations. Init gives each
 * button its category and subscribes it to updateButtons. A tap goes from the button to
 * OnSelectSeries, which first re-marks the buttons and then raises onSelectionChange, while
 * SetSelected only re-marks them.
 */
using Avalonia.Controls;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.UI.Bridge;

namespace Halvo.App.Home.History;

/// <summary>One button of the category strip; the chosen category's button takes no tap.</summary>
public sealed class HistoryCatagorySelectorButton(Button selfButton)
{
    public Button selfButton { get; } = selfButton;

    public HistoryCatagorySelectorScroll? controller { get; private set; }

    public RequestType selfCatagory { get; private set; }

    public void SetUp(RequestType catagory, HistoryCatagorySelectorScroll controller)
    {
        this.controller = controller;
        selfCatagory = catagory;
        selfButton.OnClick(() => controller.OnSelectSeries(selfCatagory));
    }

    /// <summary>Keeps its colour while chosen, unlike a disabled button.</summary>
    public void UpdateSelf(RequestType catagory)
    {
        // The chosen button is marked by a class and stops taking taps, so choosing the current
        // category again raises no event.
        selfButton.Classes.Set("current", catagory == selfCatagory);
        selfButton.IsHitTestVisible = catagory != selfCatagory;
    }
}

/// <summary>The two-button strip of the history: samples or quotations.</summary>
public sealed class HistoryCatagorySelectorScroll(ScrollViewer scrollView, IReadOnlyList<HistoryCatagorySelectorButton> buttons)
{
    public event Action<RequestType>? onSelectionChange;

    public event Action<RequestType>? updateButtons;

    public ScrollViewer scrollView { get; } = scrollView;

    public IReadOnlyList<HistoryCatagorySelectorButton> buttons { get; } = buttons;

    public bool inited { get; private set; }

    public void Init()
    {
        // Cleared first so that a repeated Init does not leave a button subscribed twice.
        updateButtons = null;
        // Position decides the category: the first button is for samples, the second for
        // quotations. A list of fewer than two throws here.
        buttons[0].SetUp(RequestType.Sample, this);
        buttons[1].SetUp(RequestType.Quotation, this);
        foreach (var button in buttons)
            updateButtons += button.UpdateSelf;
        inited = true;
    }

    public void OnSelectSeries(RequestType selectedCatagory)
    {
        // The buttons change before the listeners are told, so a listener already finds the strip
        // showing the new category.
        updateButtons?.Invoke(selectedCatagory);
        onSelectionChange?.Invoke(selectedCatagory);
        Log.Info($"select {selectedCatagory}");
    }

    /// <summary>Marks the category without telling anybody.</summary>
    public void SetSelected(RequestType selectedCatagory)
    {
        // Without this, a first call would find no button subscribed and mark nothing.
        if (!inited)
            Init();
        updateButtons?.Invoke(selectedCatagory);
    }

    public void ResetScroll() => scrollView.Offset = default;
}
