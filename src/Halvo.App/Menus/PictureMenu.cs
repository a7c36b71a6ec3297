using Halvo.Engine;
using Halvo.UI.Bridge;
using Halvo.UI.Controls;
using Halvo.UI.Widgets.Choices;
using Halvo.UI.Widgets.Panels;

namespace Halvo.App.Menus;

/// <summary>A page of picture buttons.</summary>
public abstract class PictureMenu : Page<PictureMenuView>
{
    /// <summary>Enough for a card in a wide window.</summary>
    private const int PictureWidth = 600;

    public ImageSource imageSource { get; init; } = ImageSource.Local;

    public HeaderView headerView => View.headerView;

    public ButtonListPanel buttonListPanel => View.buttonListPanel;

    protected abstract IEnumerable<Entry> Entries { get; }

    protected abstract void SetHeader();

    protected override void OnCreate()
    {
        SetHeader();
        List<Entry> entries = Enum.IsDefined(imageSource) ? [.. Entries] : [];
        var isLocal = imageSource == ImageSource.Local;
        var buttons = entries.Select(entry => new ChoiceButton(entry.Key, isLocal ? null : entry.Address, entry.Open));
        buttonListPanel.Init(buttons, ButtonListPanel.ButtonStyle.SmallText);
        var width = (int)(PictureWidth * Screen.Scaling);
        foreach (var (entry, button) in entries.Zip(buttonListPanel.Entries))
        {
            button.IsEnabled = entry.IsEnabled;
            if (isLocal)
                BundledPicture.Load(entry.Picture, width).Then(this, picture => button.Picture = picture);
        }
    }

    /// <summary>A button: the key of its label, its picture on the web, its built-in picture, and what it does.</summary>
    protected sealed record Entry(string Key, string? Address, string Picture, Action Open)
    {
        public bool IsEnabled { get; init; } = true;
    }
}
