using Avalonia;
using Avalonia.Controls;
using Halvo.Engine.Routines;
using Halvo.UI.Widgets.Forms;

namespace Halvo.App.Account;

/// <summary>The company field, which suggests known names once in each pause of the typing.</summary>
public sealed partial class CompanyNameInputTextBox : UserControl
{
    private FrameTask? pause;

    public CompanyNameInputTextBox()
    {
        InitializeComponent();
        searchField.ValueChanged += _ => OnValueChange();
        searchSuggestionPanel.SteerWith(searchField.inputField);
    }

    public InputTextField searchField => nameField;

    /// <summary>The seconds without a key stroke that make a pause.</summary>
    public float querySearchSuggestDelay { get; set; } = 0.4f;

    public void OnValueChange()
    {
        pause?.Stop();
        pause = Main.Instance.SearchSuggestionManager.StartTask(SuggestAfterPause());
    }

    /// <summary>The name is set silently, so that it brings no suggestions of its own.</summary>
    public void OnSearchSuggestButtonClicked(string text)
    {
        pause?.Stop();
        searchField.SetTextWithoutNotify(text);
        searchField.Selector.SelectInputField();
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        pause?.Stop();
    }

    private IEnumerable<Wait> SuggestAfterPause()
    {
        yield return Wait.Seconds(querySearchSuggestDelay);
        searchSuggestionPanel.Close();
        if (!searchField.IsKeyboardFocusWithin)
            yield break;

        // The suggestions open under the field, which may stand at the window's edge.
        searchSuggestionPanel.DisplaySearchSuggestion(searchField.GetText(), OnSearchSuggestButtonClicked);
        UpdateLayout();
        this.BringIntoView();
    }
}
