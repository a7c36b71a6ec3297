/*
 * Builds one button for each value of an enumeration and keeps exactly the values and buttons in
 * the same order, so that a position stands for both. A tap comes back from the button as its
 * index, which is marked, centred and then announced as the enumeration value. Selecting from code
 * takes the same marking path but raises no event.
 */
using Avalonia.Controls;
using Halvo.Engine.Utilities;
using Halvo.UI.Widgets.Lists;

namespace Halvo.UI.Widgets.Choices;

/// <summary>A strip of tabs, one for each value of an enumeration; a value's description is the key of its caption.</summary>
public sealed class ScrollingTabUI : Panel
{
    private readonly StackPanel buttonParent = new() { Classes = { "strip" } };
    private readonly HorizontalStrip scrollView;
    private List<Enum> displayingEnum = [];

    public ScrollingTabUI()
    {
        scrollView = new HorizontalStrip { Content = buttonParent };
        Children.AddRange([new Border { Classes = { "hairline", "under" } }, scrollView]);
    }

    /// <summary>The user tapped another tab.</summary>
    public event Action<Enum>? onSelectionChange;

    public IEnumerable<ScrollingTabButton> buttons => buttonParent.Children.Cast<ScrollingTabButton>();

    public bool inited => displayingEnum.Count > 0;

    public void Init<T>() where T : struct, Enum
    {
        var values = EnumUtil.GetListOfEnum<T>();
        displayingEnum = [.. values.Cast<Enum>()];
        buttonParent.Children.Clear();
        foreach (var (index, value) in values.Index())
        {
            var button = new ScrollingTabButton();
            button.SetUp(index, EnumUtil.GetDescription(value), this);
            buttonParent.Children.Add(button);
        }
    }

    public void SetSelected<T>(T value, bool tryToCenter = true) where T : struct, Enum
    {
        // Only an empty strip is built here. For another enumeration call Init first, or the value
        // is not found among the old ones.
        if (!inited)
            Init<T>();
        // A value that is not in the list gives -1, which unmarks all tabs and skips the centring.
        Mark(displayingEnum.IndexOf(value), tryToCenter);
    }

    public void OnScrollingTabButtonClicked(int index)
    {
        // Marked before the event, so that a handler already sees the new tab as current.
        Mark(index, tryToCenter: true);
        onSelectionChange?.Invoke(displayingEnum[index]);
    }

    /// <summary>Marks and centres a tab by its position.</summary>
    public void Test(int index) => Mark(index, tryToCenter: true);

    private void Mark(int index, bool tryToCenter)
    {
        foreach (var button in buttons)
            button.UpdateSelf(index);
        if (tryToCenter && index >= 0)
            scrollView.Centre(buttonParent.Children[index]);
    }
}
