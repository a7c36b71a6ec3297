using Avalonia.Controls;
using Avalonia.Media;
using Halvo.Core;
using Halvo.Core.Enums;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;
using Halvo.UI.Localization;
using Halvo.UI.Widgets.Back;
using static System.FormattableString;

namespace Halvo.App.Catalog.Products;

/// <summary>The sheet that says what a pane of the typed size would cost.</summary>
public sealed class EstimatePriceController : Page<EstimatePriceView>
{
    private const double UnitGap = 30;

    public EstimatePriceController() : base(ViewLayer.Popup)
    {
        View.closeButton.OnClick(ClosePanel);
        View.closeArea.Tapped += (_, _) => ClosePanel();
    }

    /// <summary>Moves <paramref name="unit"/> to the right of the text beside it.</summary>
    public static void SetDistance(TextBlock mainObject, Control unit)
    {
        var x = mainObject.Bounds.X + mainObject.TextLayout.Width + UnitGap;
        unit.RenderTransform = new TranslateTransform(x - unit.Bounds.X, 0);
    }

    /// <summary>The size comes in metres and is shown in <paramref name="unit"/>; the price is that of a square foot.</summary>
    public void OpenEstimatePanel(float width, float height, float price, LengthUnit unit)
    {
        var area = Feet(width) * Feet(height);
        View.sizeText.Text = $"{Typed(width)} x {Typed(height)}";
        View.sizeUnit.Text = CoreEnumUtil.LenghtUnitEnumToLocalizedText(unit);
        View.areaText.Text = Invariant($"{Texts.Get("estimate_area")} {area:n} {Texts.Get("ft2_unit")}");
        View.priceText.Text = Invariant($"{Texts.Get("price_start_at")} {area * Figures.Exact(price):n} {Texts.Get("bath_basic")}");
        Show();

        string Typed(float metres) => UnitConverter.ShowLength(UnitConverter.ConvertUnit(metres, LengthUnit.Meter, unit));
    }

    public void Reset()
    {
        Hide();
        (View.sizeText.Text, View.sizeUnit.Text, View.areaText.Text, View.priceText.Text) = ("Size", "Unit", "0", "0");
    }

    public void ClosePanel()
    {
        Reset();
        CatalogActivity.Instance.enterSizePanel.Reset();
    }

    protected override void OnCreate() => SceneObject.Add(new PopupPanalCloseArea { closeButton = View.closeButton });

    private static double Feet(float metres) =>
        Figures.Exact(metres) / Figures.Exact(UnitConverter.ConvertUnit(1, LengthUnit.Feet, LengthUnit.Meter));
}
