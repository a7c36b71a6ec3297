/*
 * Wraps a tab strip built from the RecommendType enum: a tap runs through SelectRecommendCatagory,
 * which marks the tab and then raises onSelectionChange, while SetSelected moves only the mark, so
 * a page can correct it without starting another fetch.
 */
using Avalonia.Controls;
using Halvo.UI.Widgets.Choices;
using static Halvo.App.Home.Products.RecommendProductPageController;

namespace Halvo.App.Home.Products;

/// <summary>The tabs of the three recommendation lists.</summary>
public sealed class RecommendProductCatagoryScroll : Decorator
{
    private readonly ScrollingTabUI strip = new();

    public RecommendProductCatagoryScroll()
    {
        Child = strip;
        Init();
        // The members count up from zero, so a 2 from the strip becomes Recommend.
        strip.onSelectionChange += type => SelectRecommendCatagory((RecommendType)type);
    }

    public event Action<RecommendType>? onSelectionChange;

    public void Init() => strip.Init<RecommendType>();

    /// <summary>Marks a tab and tells nobody.</summary>
    public void SetSelected(RecommendType type, bool tryToCenter) => strip.SetSelected(type, tryToCenter);

    public void SelectRecommendCatagory(RecommendType type)
    {
        SetSelected(type, tryToCenter: true);
        onSelectionChange?.Invoke(type);
    }
}
