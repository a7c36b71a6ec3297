/*
 * Paints several controls of one button through a single shared brush. Attaching to the window
 * sets the brush to the colour of the current state and hands it to the controls; after that, a
 * change of state only fades the brush, and they all follow together.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Media;
using Halvo.UI.Theme;

namespace Halvo.UI.Widgets.Choices;

/// <summary>A button that fades several of its icons and texts to the colour of its state.</summary>
public sealed class MultiSpriteButton : Button
{
    private const float FadeSeconds = 0.1f;

    private readonly SolidColorBrush tint = new();
    private readonly Glide fade = new();

    /// <summary>What takes the colour; with no list, all of the button's content does.</summary>
    public IReadOnlyList<Control>? buttonSprites { get; set; }

    protected override Type StyleKeyOverride => typeof(Button);

    /// <summary>
    /// The order decides when states overlap: a pressed button is usually also under the pointer,
    /// and takes Accent.
    /// </summary>
    private Color StateColour => Palette.Brush(this switch
    {
        { IsEffectivelyEnabled: false } => "Hint",
        { IsPressed: true } => "Accent",
        { IsPointerOver: true } or { IsFocused: true } => "AccentText",
        _ => "Ink",
    }).Color;

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        tint.Color = StateColour;
        foreach (var sprite in buttonSprites ?? [this])
            TextElement.SetForeground(sprite, tint);
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (VisualRoot is null || change.NewValue is not bool)
            return;

        // Starting from the colour shown now lets a fade that interrupts another go on without a
        // jump.
        var (from, to) = (tint.Color, StateColour);
        fade.Start(FadeSeconds, progress => tint.Color = Mix(from, to, progress));
    }

    private static Color Mix(Color from, Color to, double share)
    {
        byte Channel(byte start, byte end) => (byte)Math.Round(double.Lerp(start, end, share));
        return new Color(Channel(from.A, to.A), Channel(from.R, to.R), Channel(from.G, to.G), Channel(from.B, to.B));
    }
}
