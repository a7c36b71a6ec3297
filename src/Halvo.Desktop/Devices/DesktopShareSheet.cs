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
        var extension = Path.GetExtension(content.FilePath) ?? ".txt";
        var choice = World.Current.Get<TopLevel>().StorageProvider.SaveFilePickerAsync(new FilePickerSaveOptions
        {
            Title = content.Subject,
            SuggestedFileName = SafePath.FileName(content.Subject) + extension,
            DefaultExtension = extension[1..],
            ShowOverwritePrompt = true,
        });

        var saving = Jobs.Run(async _ =>
        {
            var bytes = content.FilePath is null ? Encoding.UTF8.GetBytes(content.Text) : File.ReadAllBytes(content.FilePath);
            var target = (await choice)?.TryGetLocalPath();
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
}
