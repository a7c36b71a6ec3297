/*
 * Builds a grid cell in code by stacking a picture card, a code plate and a colour button, then
 * fills it from a LayerSelectorThumbnailModel. The adapter sets listAdapter and calls Show for
 * each binding, and Show passes the state on to SetUpView and SetLoading. Clicks go back to the
 * adapter with the index from the latest Show. A view can be bound again to another model, so Show
 * and SetUpView write every part that depends on the model.
 */
using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Layout;
using Halvo.UI.Bridge;
using Halvo.UI.Controls;
using Halvo.UI.Widgets.Lists;
using static Halvo.App.GlassDesign.Designer.LayerSelectorThumbnailModel;

namespace Halvo.App.GlassDesign.Designer;

/// <summary>A cell of the layer grid: the layer's rendered thumbnail with its code, and a colour button once it is chosen.</summary>
public sealed class LayerSelectorViewHolder : Panel
{
    /// <summary>
    /// Read by the click handlers at the time of the click, so a view bound again reports its new
    /// position.
    /// </summary>
    private int cellIndex;

    public LayerSelectorViewHolder()
    {
        interlayerCodeText.Classes.AddRange(["caption", "line"]);
        codePanel.Child = interlayerCodeText;
        colorPickerButton.Content = HueDisc(20);
        AutomationProperties.SetName(colorPickerButton, Halvo.Engine.Localization.Texts.Get("design_colour"));
        // Later children of a Panel are drawn over earlier ones, so the card must come first or it
        // would cover the code plate and the colour button.
        Children.AddRange([button, codePanel, colorPickerButton]);
        button.Click += (_, click) =>
        {
            // Keeps the click from being acted on again further up the tree.
            click.Handled = true;
            listAdapter?.OnItemClicked(cellIndex);
        };
        colorPickerButton.OnClick(() => listAdapter?.OnColorPickerButtonClicked(cellIndex));
    }

    public LayerSelectorListAdapter? listAdapter { get; set; }

    /// <summary>The whole cell, with its picture, its loading look and its selection border.</summary>
    public PictureCard button { get; } = new();

    /// <summary>
    /// Not hit-testable, so a press on the plate reaches the card beneath it and still selects the
    /// cell.
    /// </summary>
    public Border codePanel { get; } = new()
    {
        Background = UI.Theme.Palette.Brush("Veil"),
        CornerRadius = new CornerRadius(8),
        Padding = new Thickness(6, 2),
        Margin = new Thickness(6),
        HorizontalAlignment = HorizontalAlignment.Left,
        VerticalAlignment = VerticalAlignment.Top,
        IsHitTestVisible = false,
    };

    public TextLabel interlayerCodeText { get; } = new();

    public Button colorPickerButton { get; } = new()
    {
        Classes = { "icon", "floating" },
        Width = 36,
        Height = 36,
        Margin = new Thickness(6, 0, 0, 58),
        HorizontalAlignment = HorizontalAlignment.Left,
        VerticalAlignment = VerticalAlignment.Bottom,
    };

    public string dataCode { get; private set; } = "";

    public LayerSelectorThumbnailModel? Model { get; private set; }

    public void Show(LayerSelectorThumbnailModel model, int index, bool allowChangeColor)
    {
        (Model, cellIndex) = (model, index);
        button.Caption = model.label;
        button.Picture = model.thumbnailImage;
        button.Icon = model.buttonType switch
        {
            SelectorType.Clear => "ban",
            SelectorType.Add => "image",
            _ => null,
        };
        // A model without a layer gives an empty code, which hides the plate. The type check keeps
        // the colour button off Clear and Add even when colour changes are allowed.
        SetUpView(model.data?.code ?? "", model.isSelected, allowChangeColor && model.buttonType == SelectorType.Normal,
            model.isWaitingForTexture);
    }

    /// <summary>
    /// The colour button needs both conditions: a selected cell in a grid that forbids colour
    /// changes does not show it.
    /// </summary>
    public void SetUpView(string interlayerCode, bool isSelected, bool allowChangeColor, bool loading)
    {
        dataCode = interlayerCode;
        interlayerCodeText.Text = interlayerCode;
        codePanel.IsVisible = interlayerCode.Length > 0;
        colorPickerButton.IsVisible = allowChangeColor && isSelected;
        button.IsSelected = isSelected;
        SetLoading(loading);
    }

    /// <summary>
    /// Also called by the adapter when a thumbnail finishes, to end the loading look without
    /// binding the cell again.
    /// </summary>
    public void SetLoading(bool loading) => button.IsLoading = loading;

    /// <summary>A small disc of every hue, the mark of the colour picker.</summary>
    public static Control HueDisc(double size)
    {
        var hues = new Avalonia.Media.ConicGradientBrush();
        // Seven stops at 0/6 to 6/6, with yellow at about 0.167 and red at both ends so the circle
        // closes without a seam. Dividing by 6.0 matters: whole-number division would put the
        // first six stops at 0.
        foreach (var (offset, colour) in new[] { "#FF0000", "#FFFF00", "#00FF00", "#00FFFF", "#0000FF", "#FF00FF", "#FF0000" }.Index())
            hues.GradientStops.Add(new Avalonia.Media.GradientStop(Avalonia.Media.Color.Parse(colour), offset / 6.0));
        // A corner radius of half the side makes the square a circle: size 20 gives radius 10.
        return new Border { Width = size, Height = size, CornerRadius = new CornerRadius(size / 2), Background = hues };
    }
}
