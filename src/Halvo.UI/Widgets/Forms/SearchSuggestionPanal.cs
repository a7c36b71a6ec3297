/*
 * Looks up keywords for the typed text, builds a button for each and reports the chosen one
 * through a callback. DisplaySearchSuggestion fills the list; a tap on a button and Enter in the
 * steered field both end in ButtonSelected, which closes the list before it reports. The marked
 * index is shared by the key handling and the buttons' look, and changes only through Mark. While
 * attached, the panel also watches pointer releases in the whole window to close itself.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Layout;
using Avalonia.VisualTree;
using Halvo.Core.Managers;
using Halvo.Engine;
using Halvo.Engine.Devices;

namespace Halvo.UI.Widgets.Forms;

/// <summary>The keywords that drop down under a search box. Hidden until there is something to suggest.</summary>
public sealed class SearchSuggestionPanal : Decorator
{
    private const int MostSuggestions = 5;

    private readonly StackPanel searchSuggestionButtonResultPanel = new();
    private readonly Border card;
    private Action<string>? onSuggestClicked;
    private IDisposable? tapsInWindow;
    /// <summary>
    /// Position among the suggestion buttons, or -1 when none is marked.
    /// </summary>
    private int marked = -1;

    public SearchSuggestionPanal()
    {
        Child = card = new Border { Classes = { "card", "suggestions" }, Child = searchSuggestionButtonResultPanel };
        VerticalAlignment = VerticalAlignment.Top;
        IsVisible = false;
    }

    public enum SuggestSoruce
    {
        ProductSearch,
        CompanyName,
    }

    public SuggestSoruce source { get; set; }

    public bool autoHideWhenClickOutside { get; set; } = true;

    /// <summary>Stands on the on-screen keyboard, or at the bottom of its parent when there is none.</summary>
    public bool snapToTopOfDeviceKeyboard { get; set; }

    public void DisplaySearchSuggestion(string? searchText, Action<string>? onSuggestionClicked)
    {
        // Empty text leaves the list and its callback as they were; closing is up to the caller.
        if (ValidationUtil.IsEmpty(searchText))
            return;

        ClearSearchSuggestion();
        onSuggestClicked = onSuggestionClicked;
        foreach (var suggestion in SuggestionsFor(searchText))
        {
            var button = new SearchResultButtonController();
            button.SetUp(suggestion, ButtonSelected);
            searchSuggestionButtonResultPanel.Children.Add(button);
            // The card stays hidden when no keyword matches, although the panel itself becomes
            // visible.
            card.IsVisible = true;
        }

        if (snapToTopOfDeviceKeyboard)
            StandOnKeyboard();
        IsVisible = true;
    }

    /// <summary>
    /// Lets the keys of <paramref name="field"/> choose: Down and Up mark a suggestion, Enter takes the marked one and Escape closes
    /// the list. The keys reach the field and the page as usual while the list is closed, and Enter while nothing is marked.
    /// </summary>
    public void SteerWith(InputElement field) => field.AddHandler(KeyDownEvent, OnFieldKey, RoutingStrategies.Tunnel);

    /// <summary>The suggestion that Enter would take, if any.</summary>
    public string? MarkedSuggestion => marked >= 0 ? Suggestions[marked].Text : null;

    private List<SearchResultButtonController> Suggestions =>
        [.. searchSuggestionButtonResultPanel.Children.OfType<SearchResultButtonController>()];

    public void ClearSearchSuggestion()
    {
        // Unmarks before the buttons go, since MarkedSuggestion would index past the end of an
        // emptied list.
        Mark(-1);
        searchSuggestionButtonResultPanel.Children.Clear();
        card.IsVisible = false;
    }

    public void Close()
    {
        ClearSearchSuggestion();
        IsVisible = false;
    }

    public void ButtonSelected(string text)
    {
        // Closes first, so that a callback which displays new suggestions does not have them
        // cleared afterwards.
        Close();
        onSuggestClicked?.Invoke(text);
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        var window = TopLevel.GetTopLevel(this);
        // Tunnelling lets the panel see the release before the control under the pointer does.
        tapsInWindow = window?.AddDisposableHandler(PointerReleasedEvent, OnTapEnded, RoutingStrategies.Tunnel);
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        tapsInWindow?.Dispose();
    }

    private void OnFieldKey(object? sender, KeyEventArgs press)
    {
        var count = Suggestions.Count;
        if (!IsVisible || count == 0)
            return;

        switch (press.Key)
        {
            case Key.Down:
                // Wraps around: with 5 suggestions, -1 goes to 0 and 4 goes back to 0.
                Mark((marked + 1) % count);
                break;
            case Key.Up:
                // From no mark or from the first suggestion, Up goes to the last one.
                Mark(marked <= 0 ? count - 1 : marked - 1);
                break;
            case Key.Enter when MarkedSuggestion is { } chosen:
                ButtonSelected(chosen);
                break;
            case Key.Escape:
                Close();
                break;
            default:
                return;
        }

        // Reached only by keys that were used; handling them while tunnelling keeps them from the
        // field's own key handling.
        press.Handled = true;
    }

    private void Mark(int index)
    {
        var suggestions = Suggestions;
        // An index past the end becomes no mark, so a later lookup stays in range.
        marked = index < suggestions.Count ? index : -1;
        for (var i = 0; i < suggestions.Count; i++)
            suggestions[i].IsMarked = i == marked;
        if (marked >= 0)
            suggestions[marked].BringIntoView();
    }

    private List<string> SuggestionsFor(string text)
    {
        var keywords = ManagerHub.Get<SearchSuggestionManager>();
        return source == SuggestSoruce.CompanyName
            ? keywords.GetCompanyNameSuggestion(text, MostSuggestions)
            : keywords.GetSearchSuggestion(text, MostSuggestions);
    }

    private void StandOnKeyboard()
    {
        var room = this.GetVisualParent()?.Bounds.Height ?? Screen.Height;
        VerticalAlignment = VerticalAlignment.Bottom;
        // The ratio is a share of the height: 800 high at 0.4 gives a bottom margin of 320.
        Margin = new Thickness(Margin.Left, 0, Margin.Right, room * MobileUtilities.GetKeyboardHeightRatio(includeInput: true));
    }

    private void OnTapEnded(object? sender, PointerReleasedEventArgs tap)
    {
        // The tap is measured from the panel's own corner, so it is compared with a rectangle at
        // the origin rather than with Bounds, which is relative to the parent.
        if (autoHideWhenClickOutside && IsVisible && !new Rect(Bounds.Size).Contains(tap.GetPosition(this)))
            Close();
    }
}
