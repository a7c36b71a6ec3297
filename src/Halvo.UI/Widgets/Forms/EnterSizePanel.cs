using System.Globalization;
using Avalonia.Controls;
using Halvo.Core;
using Halvo.Core.Enums;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;
using Halvo.UI.Localization;
using Halvo.UI.Widgets.Back;

namespace Halvo.UI.Widgets.Forms;

/// <summary>A sheet that asks for a width and a height in any unit, and answers in metres.</summary>
public sealed class EnterSizePanel : Page<EnterSizeView>
{
    /// <summary>No maker's line draws or tempers a longer pane, in either direction.</summary>
    public const float LongestSideMetres = 10;

    private static readonly LengthUnit[] Units = Enum.GetValues<LengthUnit>();

    private SizeCallback? onClickCallback;
    private LengthUnit currentLengthUnit = LengthUnit.Millimeter;

    /// <param name="confirmKey">The localization key of the button that hands the size over.</param>
    public EnterSizePanel(string confirmKey) : base(ViewLayer.Popup)
    {
        unitDropdown.ItemsSource = Units.Select(CoreEnumUtil.LenghtUnitEnumToLocalizedText).ToList();
        unitDropdown.SelectedIndex = 0;
        unitDropdown.SelectionChanged += (_, _) => OnUnitChanged();
        width.Submitted += () => height.Selector.SelectInputField();
        height.Submitted += OnConfirm;
        View.confirmButton.Bind(ContentControl.ContentProperty, TrExtension.Of(confirmKey));
        View.confirmButton.OnClick(OnConfirm);
        View.closeButton.OnClick(OnCloseClicked);
        View.closeArea.Tapped += (_, _) => OnCloseClicked();
    }

    /// <summary>The size in metres, and the unit in which it was typed.</summary>
    public delegate void SizeCallback(float width, float height, LengthUnit unit);

    public InputTextField width => View.width;

    public InputTextField height => View.height;

    public ComboBox unitDropdown => View.unitDropdown;

    /// <summary>Whether the typed numbers are rewritten when the unit changes, so that the size stays the same.</summary>
    public bool convertUnitOnUnitChange { get; init; }

    private LengthUnit SelectedUnit => Units[Math.Max(unitDropdown.SelectedIndex, 0)];

    /// <summary>The callback is kept until <see cref="Reset"/>, so that showing the sheet again edits the same size.</summary>
    public void OpenPanel(SizeCallback onConfirmCallback)
    {
        onClickCallback = onConfirmCallback;
        Show();
    }

    public void OnUnitChanged()
    {
        if (convertUnitOnUnitChange && NumberIn(width) is { } typedWidth && NumberIn(height) is { } typedHeight)
        {
            width.SetText(UnitConverter.FormatLength(UnitConverter.ConvertUnit(typedWidth, currentLengthUnit, SelectedUnit)));
            height.SetText(UnitConverter.FormatLength(UnitConverter.ConvertUnit(typedHeight, currentLengthUnit, SelectedUnit)));
        }

        currentLengthUnit = SelectedUnit;
    }

    public void OnConfirm()
    {
        if (onClickCallback is null || (ReadMetres(width), ReadMetres(height)) is not ({ } across, { } up))
            return;

        onClickCallback(across, up, SelectedUnit);
        Hide();
    }

    public void OnCloseClicked() => Reset();

    public void Reset()
    {
        onClickCallback = null;
        Hide();
        height.SetText("");
        width.SetText("");
        unitDropdown.SelectedIndex = 0;
    }

    protected override void OnCreate() => SceneObject.Add(new PopupPanalCloseArea { closeButton = View.closeButton });

    protected override void OnShown() => Focus(width.inputField);

    /// <summary>The longest side in the unit of the sheet, which never stands alone on a line: "10,000 mm", "33.33 ft".</summary>
    private static string Longest(LengthUnit unit) =>
        $"{UnitConverter.ShowLength(MathF.Round(UnitConverter.ConvertUnit(LongestSideMetres, LengthUnit.Meter, unit), 2))}\u00A0" +
        CoreEnumUtil.LenghtUnitEnumToLocalizedText(unit);

    private static float? NumberIn(InputTextField field) =>
        float.TryParse(field.GetText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>Gives nothing for a field that holds no size; the field then says why.</summary>
    private float? ReadMetres(InputTextField field)
    {
        if (!field.ValidateInputAndShowError())
            return null;

        var metres = UnitConverter.ConvertUnit(NumberIn(field) ?? 0, SelectedUnit, LengthUnit.Meter);
        if (!float.IsFinite(metres) || metres <= 0)
            field.ShowError(Texts.Get("error_size_not_positive"));
        else if (metres > LongestSideMetres)
            field.ShowError(Texts.Format("error_size_too_long", Longest(SelectedUnit)));
        else
            return metres;

        return null;
    }
}
