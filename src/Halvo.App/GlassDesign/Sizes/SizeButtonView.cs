/*
 * Shows one sample size as a button and reports a tap on it. SetUp gives it its size and the
 * callback; the tap only passes the size on. The button does not mark itself as chosen:
 * CheckSizeButtonId does that when it is told the selection, so that the old choice loses its mark
 * as the new one gains it.
 */
using Avalonia.Controls;
using Halvo.Core.Enums;
using Halvo.Engine.Localization;
using Halvo.UI.Controls;
using static System.FormattableString;

namespace Halvo.App.GlassDesign.Sizes;

/// <summary>One sample size in the list; the chosen one is orange.</summary>
public sealed class SizeButtonView : Button
{
    private Action<PreviewGlassSize>? sizeSelect;

    public SizeButtonView()
    {
        Classes.Add("chip");
        Content = sizeText;
        Click += (_, click) =>
        {
            // Handled here, so the click does not bubble on to controls around the list.
            click.Handled = true;
            ButtonOnClicked();
        };
    }

    public TextLabel sizeText { get; } = new() { Classes = { "line" } };

    public PreviewGlassSize id { get; private set; }

    /// <summary>
    /// Styles are looked up by this type, so the subclass keeps the look of a plain Button.
    /// </summary>
    protected override Type StyleKeyOverride => typeof(Button);

    /// <summary>Width "x" height in millimetres, such as "150x300 mm.", the unit in the user's language.</summary>
    public static string LabelOf(PreviewGlassSize size)
    {
        var (width, height) = (CoreEnumUtil.ProductPreviewSizeEnumToFloat(size).X, CoreEnumUtil.ProductPreviewSizeEnumToFloat(size).Y);
        // The numbers ignore the user's culture, so a fraction would keep its point; only the unit
        // is translated.
        return Invariant($"{width}x{height} ") + Texts.Get("mm_label");
    }

    public void SetUp(PreviewGlassSize id, Action<PreviewGlassSize> sizeSelect)
    {
        (this.id, this.sizeSelect) = (id, sizeSelect);
        sizeText.Text = LabelOf(id);
    }

    public void ButtonOnClicked() => sizeSelect?.Invoke(id);

    public void CheckSizeButtonId(PreviewGlassSize selected) => Classes.Set("current", selected == id);
}
