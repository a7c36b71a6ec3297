/*
 * Keeps a card's picture, caption, icon and two state flags as styled properties, which bindings
 * and styles can set and a template can read; the only behaviour in code is passing the caption on
 * as the card's accessible name.
 */
using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Halvo.Engine.Graphics;

namespace Halvo.UI.Widgets.Lists;

/// <summary>A large picture over a quiet caption. Its look is in Theme/Cards.axaml.</summary>
public class PictureCard : Button
{
    public static readonly StyledProperty<Texture?> PictureProperty =
        AvaloniaProperty.Register<PictureCard, Texture?>(nameof(Picture));
    public static readonly StyledProperty<string?> CaptionProperty =
        AvaloniaProperty.Register<PictureCard, string?>(nameof(Caption));
    public static readonly StyledProperty<string?> IconProperty = AvaloniaProperty.Register<PictureCard, string?>(nameof(Icon));
    public static readonly StyledProperty<bool> IsLoadingProperty =
        AvaloniaProperty.Register<PictureCard, bool>(nameof(IsLoading));
    public static readonly StyledProperty<bool> IsSelectedProperty =
        AvaloniaProperty.Register<PictureCard, bool>(nameof(IsSelected));

    public Texture? Picture { get => GetValue(PictureProperty); set => SetValue(PictureProperty, value); }

    public string? Caption { get => GetValue(CaptionProperty); set => SetValue(CaptionProperty, value); }

    /// <summary>Seen where there is no picture.</summary>
    public string? Icon { get => GetValue(IconProperty); set => SetValue(IconProperty, value); }

    public bool IsLoading { get => GetValue(IsLoadingProperty); set => SetValue(IsLoadingProperty, value); }

    public bool IsSelected { get => GetValue(IsSelectedProperty); set => SetValue(IsSelectedProperty, value); }

    /// <summary>
    /// Avalonia looks up a control theme by the runtime type unless told otherwise, so a class
    /// derived from this one still gets the card's theme.
    /// </summary>
    protected override Type StyleKeyOverride => typeof(PictureCard);

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        // Bindings and styles set the property without going through the Caption setter, so the
        // name is copied here, where a change from any source arrives.
        if (change.Property == CaptionProperty)
            AutomationProperties.SetName(this, Caption);
    }
}
