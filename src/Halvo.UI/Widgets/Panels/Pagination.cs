using Avalonia.Automation;
using Avalonia.Controls;
using Halvo.Engine;

namespace Halvo.UI.Widgets.Panels;

/// <summary>The row of dots under a carousel.</summary>
public sealed class Pagination : StackPanel
{
    public Pagination() => Classes.Add("pages");

    public IEnumerable<PageKnob> allKnobs => Children.Cast<PageKnob>();

    /// <summary>-1 while no dot is marked.</summary>
    public int currentSelectedIndex { get; private set; } = -1;

    public void Init(int pageCount, int selectedIndex)
    {
        if (selectedIndex >= pageCount)
        {
            Log.Info("selected Index is more than page count");
            return;
        }

        currentSelectedIndex = -1;
        Children.Clear();
        for (var page = 0; page < pageCount; page++)
            Children.Add(new PageKnob());
        SetSelected(selectedIndex);
    }

    public void SetSelected(int selectedIndex)
    {
        if (selectedIndex < 0 || selectedIndex >= Children.Count)
            return;

        currentSelectedIndex = selectedIndex;
        foreach (var (index, knob) in allKnobs.Index())
            knob.SetSelected(index == selectedIndex);
        AutomationProperties.SetName(this, $"{selectedIndex + 1} / {Children.Count}");
    }
}

/// <summary>One dot; the marked one is drawn out to a dash.</summary>
public sealed class PageKnob : Border
{
    public PageKnob()
    {
        Classes.Add("knob");
        SetSelected(false);
    }

    /// <summary>Marks the dot; its width comes with the mark here, so that a dot has it before it is shown.</summary>
    public void SetSelected(bool isSelect)
    {
        Classes.Set("current", isSelect);
        Width = isSelect ? 20 : 8;
    }
}
