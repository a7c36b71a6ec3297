using Avalonia.Controls;
using Halvo.UI.Controls;

namespace Halvo.UI.Widgets.Panels;

/// <summary>The title bar of every page: the way back on the left, the page's own buttons on the right.</summary>
public sealed partial class HeaderView : UserControl
{
    public HeaderView()
    {
        InitializeComponent();
        LayoutUpdated += (_, _) => LineUpWithColumn();
    }

    public Button backButton => arrow;

    public TextLabel label => textLocalize;

    /// <summary>The localization key of the title.</summary>
    public string TitleKey { get => textLocalize.key; set => textLocalize.key = value; }

    /// <summary>Off for the first page of a scene, whose title is then larger.</summary>
    public bool HasBackButton
    {
        get => backButton.IsVisible;
        set
        {
            backButton.IsVisible = value;
            label.Classes.Set("heading", value);
            label.Classes.Set("title", !value);
        }
    }

    public Avalonia.Controls.Controls Buttons => buttonPanels.Children;

    /// <summary>Shows a title that stays as it is when the language changes.</summary>
    public void SetText(string text)
    {
        textLocalize.key = "";
        label.Text = text;
    }

    public void SetTextByKey(string key) => textLocalize.key = key;

    public void SetActiveButtonPanel(bool isActive) => buttonPanels.IsVisible = isActive;
}
