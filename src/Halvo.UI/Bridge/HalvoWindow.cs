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
    private static readonly Size Portrait = new(432, 864);

    private readonly World world = World.Current;
    private readonly TextResources texts;

    public HalvoWindow()
    {
        Title = "Halvo";
        FontFamily = BundledFonts.Default;
        WindowStartupLocation = WindowStartupLocation.CenterScreen;
        (MinWidth, MinHeight) = (340, 340);
        Content = Views = world.Provide(new ViewStack());
        world.Provide<TopLevel>(this);

        texts = new TextResources(Texts.Table);
        Resources.MergedDictionaries.Add(texts);
        LanguageManager.onLocalize += FollowLanguage;

        ResizeTo(Portrait);
        Screen.OrientationChanged += _ => ResizeTo(new Size(ClientSize.Height, ClientSize.Width));
        InputBridge.Connect(this, Views);
    }

    public ViewStack Views { get; }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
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

    private void ResizeTo(Size wanted)
    {
        const double TitleBar = 48;
        var room = (Screens.ScreenFromWindow(this) ?? Screens.Primary) is { } display
            ? display.WorkingArea.Size.ToSize(display.Scaling)
            : Size.Infinity;
        Width = Math.Min(wanted.Width, room.Width);
        Height = Math.Min(wanted.Height, room.Height - TitleBar);
    }
}
