using System.Runtime.CompilerServices;
using Avalonia;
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

    /// <summary>The file's name without ".jpg".</summary>
    public string? Source { get => GetValue(SourceProperty); set => SetValue(SourceProperty, value); }

    /// <summary>For as long as anybody holds the picture, a later call gives the same, finished operation.</summary>
    /// <param name="width">The pixels across that are needed; a larger picture comes reduced.</param>
    public static Operation<Texture2D?> Load(string name, int width = int.MaxValue)
    {
        var loads = World.Current.Shared<Loads>();
        if (loads.ByName.GetValueOrDefault((name, width))?.Target is Operation<Texture2D?> known)
            return known;

        var load = Jobs.Run(() => Decode(name, width));
        loads.ByName[(name, width)] = new WeakReference(load);
        return load.Then(picture =>
        {
            if (picture is not null)
                loads.ByPicture.Add(picture, load);
        });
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

    private static Texture2D? Decode(string name, int width)
    {
        using var file = AssetLoader.Open(new Uri($"avares://Halvo.UI/Assets/Pictures/{name}.jpg"));
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return Texture2D.Decode(bytes, width);
    }

    private void ShowSource()
    {
        var load = Source is null ? null : Load(Source);
        Texture = load?.Value;
        if (load is { IsDone: false })
            load.Then(ShowSource);
    }

    private sealed class Loads
    {
        public readonly Dictionary<(string Name, int Width), WeakReference> ByName = [];

        /// <summary>A picture keeps its load alive, and nothing else does.</summary>
        public readonly ConditionalWeakTable<Texture2D, Operation> ByPicture = [];
    }
}
