/*
 * Saves shared content to a place that the user chooses. Share opens the dialog and starts a job
 * that loads the content, awaits the choice and writes the file. Share itself returns without
 * waiting, so a failure shows up only as a logged warning.
 */
using System.Text;
using Avalonia.Controls;
using Avalonia.Platform.Storage;
using Halvo.Engine;
using Halvo.Engine.Devices;
using Halvo.Engine.Routines;
using Halvo.Engine.Storage;

namespace Halvo.Desktop.Devices;

/// <summary>A save dialog for the attached file or, without one, for the text.</summary>
internal sealed class DesktopShareSheet : IShareSheet
{
    public void Share(SharedContent content)
    {
        // GetExtension gives null for a null path, so plain text is saved as .txt.
        var extension = Path.GetExtension(content.FilePath) ?? ".txt";
        var choice = Choose(World.Current.Get<TopLevel>().StorageProvider, content.Subject, extension);

        var saving = Jobs.Run(async _ =>
        {
            // Loaded before the choice is awaited, so a change made to the attached file while the
            // user is still deciding does not reach the saved copy.
            var bytes = content.FilePath is null ? Encoding.UTF8.GetBytes(content.Text) : File.ReadAllBytes(content.FilePath);
            var target = (await choice)?.TryGetLocalPath();
            // A cancelled dialog, or a target without a local path, writes nothing and is not an
            // error.
            if (target is not null)
                FileUtil.WriteReplaceAllByte(target, bytes);
            return target;
        });
        saving.Then(() =>
        {
            if (saving.Error is { } error)
                Log.Warning($"Cannot save what was shared: {error.Message}");
        });
    }

    // A picture is kept with the user's pictures, not in whatever folder the application was started from.
    private static async Task<IStorageFile?> Choose(IStorageProvider storage, string subject, string extension) =>
        await storage.SaveFilePickerAsync(new FilePickerSaveOptions
        {
            Title = subject,
            SuggestedFileName = SafePath.FileName(subject) + extension,
            SuggestedStartLocation = await storage.TryGetWellKnownFolderAsync(WellKnownFolder.Pictures),
            DefaultExtension = extension[1..],
            ShowOverwritePrompt = true,
        });
}
