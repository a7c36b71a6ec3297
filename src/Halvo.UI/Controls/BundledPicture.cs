using Avalonia;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Avalonia.Platform;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;

namespace Halvo.UI.Controls;

/// <summary>One of the pictures in Assets/Pictures, decoded off the frame when it is first shown.</summary>
public sealed class BundledPicture : TextureView
{
    public static readonly StyledProperty<string?> SourceProperty =
        AvaloniaProperty.Register<BundledPicture, string?>(nameof(Source));

    public BundledPicture() => RenderOptions.SetBitmapInterpolationMode(this, BitmapInterpolationMode.MediumQuality);

    /// <summary>The file's name without ".jpg".</summary>
    public string? Source { get => GetValue(SourceProperty); set => SetValue(SourceProperty, value); }

    /// <summary>Each picture is decoded once in a run; a later call gives the same, finished operation.</summary>
    public static Operation<Texture2D?> Load(string name)
    {
        var loads = World.Current.Shared<Loads>();
        return loads.TryGetValue(name, out var load) ? load : loads[name] = Jobs.Run(() => Decode(name));
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        ShowSource();
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == SourceProperty && VisualRoot is not null)
            ShowSource();
    }

    private static Texture2D? Decode(string name)
    {
        using var file = AssetLoader.Open(new Uri($"avares://Halvo.UI/Assets/Pictures/{name}.jpg"));
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return Texture2D.Decode(bytes);
    }

    private void ShowSource()
    {
        var load = Source is null ? null : Load(Source);
        Texture = load?.Value;
        if (load is { IsDone: false })
            load.Then(ShowSource);
    }

    private sealed class Loads : Dictionary<string, Operation<Texture2D?>>;
}
