using Avalonia.Controls;
using Halvo.Core.DataBean;

namespace Halvo.App.Library.Editor;

/// <summary>The photos of one room, each with its glass; a tap opens the editor on it.</summary>
public sealed partial class EditingAreaDesignPhotoList : ScrollViewer
{
    public EditingAreaDesignPhotoList() => InitializeComponent();

    /// <summary>Told the index of the photo that is tapped.</summary>
    public Action<int>? onPhotoSelected { get; set; }

    public IEnumerable<TakenPhotoButton> buttons => buttonParent.Children.OfType<TakenPhotoButton>();

    public void Init(DesignedRoom data)
    {
        buttonParent.Children.RemoveAll(buttons.ToList());
        Offset = default;
        foreach (var (index, snapshot) in data.snapshots.Index())
        {
            var button = new TakenPhotoButton();
            button.Init(snapshot.PictureWithAR, index, i => onPhotoSelected?.Invoke(i));
            buttonParent.Children.Add(button);
        }

        noPhotos.IsVisible = data.snapshots.Count == 0;
    }
}
