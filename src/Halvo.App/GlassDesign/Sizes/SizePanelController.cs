/*
 * Fills a panel with a button for each PreviewGlassSize and holds the choice. A tap, or Init with
 * its starting size, runs SizeSelect, which stores the size, has the buttons update their marks
 * and then hands width and height to the listener.
 */
using Avalonia.Controls;
using Halvo.Core.Enums;
using Halvo.Engine.Utilities;

namespace Halvo.App.GlassDesign.Sizes;

/// <summary>The nine sample sizes a design is shown at.</summary>
public sealed class SizePanelController(Panel sizeButtonParent)
{
    private Action<float, float>? setGlassSize;

    public Panel sizeButtonParent { get; } = sizeButtonParent;

    /// <summary>Tells every button which size is chosen.</summary>
    public event Action<PreviewGlassSize>? checkSizeBtnId;

    public PreviewGlassSize selected { get; private set; }

    /// <summary>
    /// Null until Init has filled the panel.
    /// </summary>
    public SizeButtonView? SelectedButton =>
        sizeButtonParent.Children.OfType<SizeButtonView>().FirstOrDefault(button => button.id == selected);

    public void Init(Action<float, float> listener)
    {
        sizeButtonParent.Children.Clear();
        // Drops the buttons of an earlier Init, which would otherwise still be told of each
        // choice.
        checkSizeBtnId = null;
        foreach (var size in EnumUtil.GetListOfEnum<PreviewGlassSize>())
        {
            var button = new SizeButtonView();
            button.SetUp(size, SizeSelect);
            checkSizeBtnId += button.CheckSizeButtonId;
            sizeButtonParent.Children.Add(button);
        }

        setGlassSize = listener;
        // Comes after the buttons and the listener are in place, so that both learn the starting
        // size.
        SizeSelect(PreviewGlassSize.Size100x100);
    }

    public void SizeSelect(PreviewGlassSize size)
    {
        // Stored before anyone is told, because the size button's listener reads it back for its
        // label.
        selected = size;
        checkSizeBtnId?.Invoke(size);
        var millimetres = CoreEnumUtil.ProductPreviewSizeEnumToFloat(size);
        setGlassSize?.Invoke(millimetres.X, millimetres.Y);
    }
}
