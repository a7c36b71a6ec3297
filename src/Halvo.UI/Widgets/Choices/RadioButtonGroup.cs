using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Input;

namespace Halvo.UI.Widgets.Choices;

/// <summary>Options of which exactly one is on.</summary>
public sealed class RadioButtonGroup : Border
{
    private readonly List<ToggleView> toggles = [];
    private bool isSilent;

    /// <summary>The index of the option that has just been turned on.</summary>
    public event Action<int>? onToggleChange;

    /// <summary>In a view: <c>optionList="one,two"</c>.</summary>
    public string[] optionList { get; set; } = [];

    public bool optionListIsLocalizeKey { get; set; }

    /// <summary>Builds the rows from <see cref="optionList"/> as soon as the view is loaded.</summary>
    public bool autoSetupWithOptionList { get; set; }

    public bool slienceSetup { get; set; }

    public bool showDivider { get; set; }

    /// <summary>Side by side as the segments of one bar, for two or three short options.</summary>
    public bool IsSegmented { get; set; }

    public bool alreadySetup => Child is not null;

    public override void EndInit()
    {
        base.EndInit();
        if (autoSetupWithOptionList && !alreadySetup)
            SetUp(optionList, 0, slienceSetup);
    }

    public void SetUp(IReadOnlyList<string> options, int defaultIndex, bool slience)
    {
        toggles.Clear();
        toggles.AddRange(options.Select((option, index) => MakeRow(option, isLast: index == options.Count - 1)));

        Panel rows = IsSegmented ? new UniformGrid { Rows = 1 } : new StackPanel();
        rows.Children.AddRange(toggles);
        Child = rows;
        Classes.Set("segmented", IsSegmented);

        SetSelected(defaultIndex, slience);
    }

    public void SetUpWithInspectorOptionList(int defaultIndex, bool slience) => SetUp(optionList, defaultIndex, slience);

    /// <summary>An index that no option has turns them all off.</summary>
    public void SetSelected(int index, bool slience)
    {
        isSilent = true;
        for (var i = 0; i < toggles.Count; i++)
            toggles[i].IsChecked = i == index;
        isSilent = false;

        if (!slience && GetCurrentSelectedIndex() >= 0)
            onToggleChange?.Invoke(index);
    }

    public int GetCurrentSelectedIndex() => toggles.FindIndex(toggle => toggle.IsChecked == true);

    /// <summary>The arrow keys move the choice, and the keyboard with it, to the option before or after.</summary>
    protected override void OnKeyDown(KeyEventArgs e)
    {
        var step = e.Key switch
        {
            Key.Up or Key.Left => -1,
            Key.Down or Key.Right => 1,
            _ => 0,
        };
        var focused = toggles.FindIndex(toggle => toggle.IsFocused);
        var from = focused >= 0 ? focused : GetCurrentSelectedIndex();
        if (step == 0 || from < 0)
        {
            base.OnKeyDown(e);
            return;
        }

        var to = Math.Clamp(from + step, 0, toggles.Count - 1);
        if (to != GetCurrentSelectedIndex())
            SetSelected(to, slience: false);
        toggles[to].Focus(NavigationMethod.Directional);
        e.Handled = true;
    }

    private ToggleView MakeRow(string option, bool isLast)
    {
        var row = IsSegmented ? new ToggleViewNoButton() : new ToggleView();
        row.Setup(option, showDivider && !isLast);
        row.label.key = optionListIsLocalizeKey ? option : "";
        row.Bind(AutomationProperties.NameProperty, row.label.GetObservable(TextBlock.TextProperty));
        row.IsCheckedChanged += (_, _) => OnOneOfThetoggleChange(row);
        return row;
    }

    private void OnOneOfThetoggleChange(ToggleView row)
    {
        if (row.IsChecked == true && !isSilent)
            SetSelected(toggles.IndexOf(row), slience: false);
    }
}
