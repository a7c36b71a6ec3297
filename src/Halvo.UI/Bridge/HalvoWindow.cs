/*
 * Hosts one world's views and ties the window to the engine in both directions. The constructor
 * provides the ViewStack and the window itself to the world, then listens for language and
 * orientation changes and connects the input. Changes of the client size and of the minimized
 * state go to the engine, while Turn and FollowLanguage bring the engine's changes back to the
 * window. The size and place from before a landscape turn are kept, so that turning back restores
 * them.
 */
using Avalonia;
using Avalonia.Controls;
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.UI.Fonts;
using Halvo.UI.Localization;

namespace Halvo.UI.Bridge;

/// <summary>The running world's window: where its views appear, and where its input, size and pauses come from.</summary>
public sealed class HalvoWindow : Window
{
    private const int TitleBarHeight = 48;

    private static readonly Size Portrait = new(432, 864);

    private readonly World world;
    private readonly TextResources texts;
    private Size sizeBeforeLandscape = Portrait;
    /// <summary>
    /// Null while the window is upright. A value marks a landscape turn whose old place is still to
    /// be restored.
    /// </summary>
    private PixelPoint? placeBeforeLandscape;

    /// <summary>Belongs to the world that start-up hands it: another world may be current when the window hears of a change.</summary>
    public HalvoWindow(World world)
    {
        this.world = world;
        Title = "Halvo";
        FontFamily = BundledFonts.Default;
        WindowStartupLocation = WindowStartupLocation.CenterScreen;
        (MinWidth, MinHeight) = (340, 340);
        // View components look the stack up in their constructors, so it must be provided before
        // the first of them is made.
        Content = Views = world.Provide(new ViewStack());
        world.Provide<TopLevel>(this);

        texts = new TextResources(Texts.Table);
        Resources.MergedDictionaries.Add(texts);
        LanguageManager.onLocalize += FollowLanguage;

        ResizeTo(Portrait);
        Screen.OrientationChanged += Turn;
        InputBridge.Connect(this, Views);
    }

    public ViewStack Views { get; }

    private Avalonia.Platform.Screen? Display => Screens.ScreenFromWindow(this) ?? Screens.Primary;

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        // Screen.Resize names no world, so a window whose world is not the current one must not
        // report its size through it.
        if (World.CurrentOrNone != world)
            return;

        if (change.Property == ClientSizeProperty)
            Screen.Resize((int)ClientSize.Width, (int)ClientSize.Height, (float)RenderScaling);
        else if (change.Property == WindowStateProperty)
            world.SetPaused(WindowState == WindowState.Minimized);
    }

    private void FollowLanguage()
    {
        var font = world.Get<LanguageManager>().GetCurrentLanguageFont(FontType.Regular, Fonts.FontStyle.None);
        FontFamily = font.Typeface.FontFamily;
        texts.Refresh();
    }

    // About its centre, and no further than the edges of the display. Upright again, it has the size and place that the user gave it.
    private void Turn(ScreenOrientation orientation)
    {
        // Read before any resizing, because the shift about the centre below needs the old size.
        var before = ClientSize;
        if (orientation == ScreenOrientation.Portrait)
        {
            ResizeTo(sizeBeforeLandscape);
            if (placeBeforeLandscape is { } place && WindowState == WindowState.Normal)
            {
                Position = place;
                placeBeforeLandscape = null;
                return;
            }
        }
        else if (placeBeforeLandscape is null)
        {
            (sizeBeforeLandscape, placeBeforeLandscape) = (before, Position);
            // The longer side becomes the width: 432 by 864 turns into 864 by 432. A second
            // landscape orientation skips this branch and so does not overwrite the saved upright
            // size.
            ResizeTo(new Size(Math.Max(before.Width, before.Height), Math.Min(before.Width, before.Height)));
        }

        if (WindowState != WindowState.Normal || Display is not { } display)
            return;

        var old = PixelSize.FromSize(before, display.Scaling);
        var now = PixelSize.FromSize(new Size(Width, Height), display.Scaling);
        var area = display.WorkingArea;
        // At scaling 1, a turn from 432 by 864 to 864 by 432 moves the corner 216 left and 216
        // down. The outer Max wins when the window is larger than the area, which keeps its left
        // and top edges in view.
        Position = new PixelPoint(
            Math.Max(area.X, Math.Min(Position.X + (old.Width - now.Width) / 2, area.Right - now.Width)),
            Math.Max(area.Y, Math.Min(Position.Y + (old.Height - now.Height) / 2, area.Bottom - now.Height - TitleBarHeight)));
    }

    private void ResizeTo(Size wanted)
    {
        // The working area is in physical pixels and is divided by the scaling: 1920 by 1040 at
        // 1.25 gives 1536 by 832, so a wanted height of 864 becomes 784 under the title bar. With
        // no display known, nothing is limited.
        var room = Display?.WorkingArea.Size.ToSize(Display.Scaling) ?? Size.Infinity;
        Width = Math.Min(wanted.Width, room.Width);
        Height = Math.Min(wanted.Height, room.Height - TitleBarHeight);
    }
}
