/*
 * Covers the row of five layer dots, the icon view that can be attached to it, and the detail view
 * that uses such a row to walk through a product. Most tests set the state from code and read
 * looks, line fills and sprites straight from the views, without showing them. The last steps go
 * through taps, where a dot's label counts from one and its reported index from zero. Looks and
 * Usable turn the row into arrays that can be compared as a whole.
 */
using Avalonia.Controls;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.UI.Widgets.Layers;

namespace Halvo.App.Tests.Widgets;

public sealed class LayerDotTests : WidgetTest
{
    private static readonly DotLook N = DotLook.Normal, H = DotLook.Highlighted, C = DotLook.Completed;

    private static DotLook[] Looks(LayerIndexPanelView dots) => [.. Enumerable.Range(0, dots.DotCount).Select(dots.LookOf)];

    private static bool[] Usable(LayerIndexPanelView dots) => [.. dots.layerIndexButton.Select(button => button.IsEnabled)];

    [Theory]
    [InlineData(1, 1.0, 0.0, 1)]
    [InlineData(3, 0.5, 0.5, 3)]
    [InlineData(5, 0.0, 1.0, 5)]
    public void The_reach_greys_the_line_and_the_dots_beyond_it(int count, double grey, double darker, int usable)
    {
        var dots = new LayerIndexPanelView();
        dots.SetMaximumLayerCount(count);

        // Five dots have four gaps, so the darker line fills (count - 1) / 4 and the grey one the
        // rest. Three layers give 2 / 4 = 0.5 for both.
        Assert.Equal((grey, darker), (dots.lineGrey.fillAmount, dots.lineGreyDarker.fillAmount));
        Assert.Equal(Enumerable.Range(0, 5).Select(k => k < usable), Usable(dots));
    }

    [Fact]
    public void The_current_dot_and_those_done_take_their_looks()
    {
        var icons = new LayerIndexIconView();
        var dots = new LayerIndexPanelView { optionalIndexIconView = icons };

        // The flags mark the dots already done and the index marks the current one. Dot 2 is not
        // done, so it is highlighted, the orange line covers 2 of 4 gaps, and the icon uses its
        // not-selected sprite.
        dots.SetCurrentIndex(2, [true, true, false, false, false]);
        Assert.Equal([C, C, H, N, N], Looks(dots));
        Assert.Equal((0.5, 2, icons.notSelectedSprites[2]), (dots.lineOrange.fillAmount, icons.currentIndex, icons.selfImage.Source));

        // Only the current dot changes, from highlighted to completed, and the icon swaps to the
        // selected sprite of the same position.
        dots.SetCurrentIndexHasSelected(true);
        Assert.Equal([C, C, C, N, N], Looks(dots));
        Assert.Same(icons.selectedSprites[2], icons.selfImage.Source);

        // Null stands for no dot done, and it clears the completed looks left by the calls before.
        dots.SetCurrentIndex(0, null);
        Assert.Equal([H, N, N, N, N], Looks(dots));
        Assert.Equal(0.0, dots.lineOrange.fillAmount);

        // Dots up to the first argument are completed and those after it up to the second are
        // highlighted. The line reaches the second, 3 / 4 = 0.75, while currentSelectedIndex is 0
        // and takes neither argument.
        dots.SetCurrentIndexWithPreExistData(1, 3);
        Assert.Equal([C, C, H, H, N], Looks(dots));
        Assert.Equal((0.75, 0), (dots.lineOrange.fillAmount, dots.currentSelectedIndex));
    }

    [Fact]
    public void The_icon_view_names_the_layer_and_keeps_its_picture_for_a_position_it_lacks()
    {
        var icons = new LayerIndexIconView();
        var dots = new LayerIndexPanelView { optionalIndexIconView = icons };
        // Select is lazy: SetCurrentLayerText runs only when the assertion on kinds reads the
        // sequence. The check of layerText therefore has to come after it.
        var kinds = new[] { LayerSubType.Special, LayerSubType.Satin, LayerSubType.Pixel, LayerSubType.Coated }.Select(technique =>
        {
            dots.SetCurrentLayerText("Clear 6 mm", technique);
            return icons.techniqueTypeIcon.Kind;
        });
        Assert.Equal([icons.glassMode, icons.frontMode, icons.frontMode, icons.backMode], kinds);
        Assert.Equal("Clear 6 mm", icons.layerText.Text);

        icons.EvaluateSprite(1, true);
        // There is no picture for position 7, so currentIndex moves on while the image keeps the
        // sprite of position 1.
        icons.EvaluateSprite(7, false);
        Assert.Equal((7, icons.selectedSprites[1]), (icons.currentIndex, icons.selfImage.Source));
    }

    [Fact]
    public void A_tapped_dot_is_heard_by_its_listener()
    {
        List<int> heard = [];
        var dots = Show(new LayerIndexPanelView { Width = 360 });
        // A click with no listener attached must pass quietly, and it must not be delivered once
        // one is added.
        dots.OnButtonClicked(3);
        dots.onLayerButtonClicked += heard.Add;
        // Four layers leave the fifth dot disabled; Layer 4 and Layer 1 are then heard as 3 and 0.
        dots.SetMaximumLayerCount(4);

        App.Tap("Layer 4").Tap("Layer 1").Screenshot("widgets-layer-dots");
        Assert.Equal([3, 0], heard);
        Assert.False(dots.layerIndexButton[4].IsEnabled);
    }

    [Fact]
    public void The_detail_view_walks_a_pane_and_its_two_techniques()
    {
        var pane = new Glass(LayerSubType.Normal) { code = "CL06", name = "Clear 6 mm" };
        pane.TryAddTechnique(new Layer(LayerType.Interlayer, LayerSubType.FritBack) { code = "FB12", name = "Dune frit" });
        pane.TryAddTechnique(new Layer(LayerType.Interlayer, LayerSubType.Satin) { code = "ST01", name = "Satin veil" });
        var product = new Product(pane);
        var detail = Show(new LayerDetailController { Width = 360 });

        detail.Init(product, "For the hall");
        // Repeating Init must give the same view, with three usable dots for the pane and its two
        // techniques, not more.
        detail.Init(product, "For the hall");
        Assert.Equal(("CL06", "Clear 6 mm", "For the hall"), (detail.layerCode.Text, detail.layerName.Text, detail.note?.Text));
        Assert.Equal([true, true, true, false, false], Usable(detail.layerIndexPanel));

        // The frit was added first but is the last layer, so the walk does not follow the order in
        // which techniques were added.
        App.Tap("Layer 3").Shows("Dune frit").Screenshot("widgets-layer-detail");
        Assert.Equal("FB12", detail.layerCode.Text);
        Assert.Equal([C, C, C, N, N], Looks(detail.layerIndexPanel));
        // Both techniques were accepted by TryAddTechnique, and walking through the layers has not
        // changed the pane.
        Assert.Equal(2, pane.GetAppliedTechniqueCount());
    }

    [Fact]
    public void The_detail_view_of_an_empty_product_shows_no_layer_and_one_without_a_note_ignores_it()
    {
        // HasNote is set before Init, so no note control exists, and the text passed in must not
        // appear in any visible label either.
        var detail = new LayerDetailController { HasNote = false };
        detail.Init(new Product(), "Kept out");

        Assert.Equal(("", "", null), (detail.layerCode.Text, detail.layerName.Text, detail.note));
        Assert.All(detail.layerIndexPanel.layerIndexButton, button => Assert.False(button.IsEnabled));
        Assert.DoesNotContain(detail.Children.OfType<TextBlock>(), label => label.IsVisible && label.Text == "Kept out");
    }
}
