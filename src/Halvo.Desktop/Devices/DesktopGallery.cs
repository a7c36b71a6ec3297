/*
 * Saves pictures as PNG files in the album folder and lets the user pick one through the system's
 * dialog. Both ways return an operation that finishes later: a save reports a file error as false
 * with a warning, and a pick that yields no local file ends with null.
 */
using Avalonia.Controls;
using Avalonia.Platform.Storage;
using Halvo.Engine;
using Halvo.Engine.Devices;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Storage;

namespace Halvo.Desktop.Devices;

/// <summary>Saves PNG files into a folder, and picks with the system's file dialog.</summary>
public sealed class DesktopGallery(string album) : IGallery
{
    /// <summary>
    /// Held from the search for a free name until the file is written, so that two saves at once
    /// cannot choose the same name.
    /// </summary>
    private readonly Lock naming = new();

    public Operation<bool> Save(string fileName, Texture2D picture) => Jobs.Run(() =>
    {
        try
        {
            var bytes = picture.EncodeToPng();
            // With a.png and a (2).png already in the album, another save of "a" goes to a
            // (3).png.
            lock (naming)
                FileUtil.WriteReplaceAllByte(FreePath(fileName), bytes);
            return true;
        }
        catch (Exception error) when (FileUtil.IsFileError(error))
        {
            Log.Warning($"Cannot save the picture to {album}: {error.Message}");
            return false;
        }
    });

    public Operation<string> Pick()
    {
        // The dialog is started here by the caller; the job below only awaits its outcome.
        var choice = Choose(World.Current.Get<TopLevel>().StorageProvider);
        return Jobs.Run<string>(async _ => (await choice)!);
    }

    private static async Task<string?> Choose(IStorageProvider storage)
    {
        var files = await storage.OpenFilePickerAsync(new FilePickerOpenOptions
        {
            Title = "Halvo",
            SuggestedStartLocation = await storage.TryGetWellKnownFolderAsync(WellKnownFolder.Pictures),
            FileTypeFilter = [new("JPEG, PNG, WebP") { Patterns = ["*.jpg", "*.jpeg", "*.png", "*.webp", "*.JPG", "*.PNG"] }],
        });
        return files is [var file, ..] ? file.TryGetLocalPath() : null;
    }

    // Names are only unique to the second, and a picture that the user has must never be replaced.
    private string FreePath(string fileName) => Enumerable.InfiniteSequence(1, 1)
        .Select(number => SafePath.Resolve(album, number == 1 ? $"{fileName}.png" : $"{fileName} ({number}).png"))
        .First(path => !Path.Exists(path));
}
