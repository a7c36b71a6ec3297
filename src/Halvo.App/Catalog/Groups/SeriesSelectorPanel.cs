/*
 * Shows the series as a strip of tabs and reports the one that is tapped. Init builds the tabs,
 * and SetSelectSeries then marks one, centres it and shows its description. A tap changes nothing
 * here by itself: it goes from the button through OnSelectSeries to CatalogController, and the
 * mark moves only when SetSelectSeries is called again.
 */
using Avalonia.Controls;
using Halvo.Core.DataBean;
using Halvo.UI.Controls;
using Halvo.UI.Widgets.Lists;

namespace Halvo.App.Catalog.Groups;

/// <summary>A tab for each series, over the description of the one that is chosen.</summary>
public sealed class SeriesSelectorPanel : StackPanel
{
    private readonly StackPanel buttonsParent = new() { Classes = { "strip" } };
    private readonly TextLabel seriesDescriptionText = new() { Classes = { "secondary", "description" } };
    private readonly HorizontalStrip strip;

    public SeriesSelectorPanel()
    {
        strip = new HorizontalStrip { Content = buttonsParent };
        Children.AddRange([strip, new Border { Classes = { "hairline" } }, seriesDescriptionText]);
    }

    /// <summary>
    /// The cast requires that buttonsParent holds nothing but SeriesSelectorButton.
    /// </summary>
    public IEnumerable<SeriesSelectorButton> Buttons => buttonsParent.Children.Cast<SeriesSelectorButton>();

    public void Init(IEnumerable<Series> data)
    {
        buttonsParent.Children.Clear();
        foreach (var series in data)
        {
            var button = new SeriesSelectorButton();
            button.SetUp(series, this);
            buttonsParent.Children.Add(button);
        }
    }

    /// <summary>
    /// Updates each tab, so the earlier mark is removed in the same pass. A series without a tab
    /// leaves them all unmarked, yet its description is shown.
    /// </summary>
    public void SetSelectSeries(Series series)
    {
        Describe(series.description);
        foreach (var button in Buttons)
        {
            button.UpdateSelf(series);
            if (button.IsCurrent)
                strip.Centre(button);
        }
    }

    public void OnSelectSeries(Series series) => CatalogController.Instance.CheckAndUpdateSeriesInfo(series);

    public void ShowBlank()
    {
        buttonsParent.Children.Clear();
        Describe("");
    }

    /// <summary>
    /// An empty description hides the label, so that it takes no room under the tabs.
    /// </summary>
    private void Describe(string text) => (seriesDescriptionText.Text, seriesDescriptionText.IsVisible) = (text, text.Length > 0);
}

/// <summary>The chosen series' tab ignores taps but stays enabled, so that it keeps the keyboard's focus.</summary>
public sealed class SeriesSelectorButton : Button
{
    private SeriesSelectorPanel? controller;
    private Series? selfSeries;

    /// <summary>
    /// The style class is the only record of the choice, so the look and the behaviour cannot
    /// differ.
    /// </summary>
    public bool IsCurrent => Classes.Contains("current");

    /// <summary>
    /// Avalonia finds a control's theme by its style key; without this the subclass would not get
    /// that of Button.
    /// </summary>
    protected override Type StyleKeyOverride => typeof(Button);

    public void SetUp(Series data, SeriesSelectorPanel controller)
    {
        (selfSeries, this.controller, Content) = (data, controller, data.name);
        Classes.Set("tab", true);
    }

    public void UpdateSelf(Series series) => Classes.Set("current", series == selfSeries);

    protected override void OnClick()
    {
        // Before SetUp there is no series, and a tap does nothing.
        if (!IsCurrent && selfSeries is not null)
            controller?.OnSelectSeries(selfSeries);
    }
}
