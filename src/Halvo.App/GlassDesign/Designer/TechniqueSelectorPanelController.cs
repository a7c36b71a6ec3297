using Avalonia.Controls;
using Halvo.Core.Enums;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.UI.Controls;

namespace Halvo.App.GlassDesign.Designer;

/// <summary>The bar of technique tabs over the layer grid: one tab a technique that the current slot allows.</summary>
public sealed class TechniqueSelectorPanelController : Component
{
    private readonly Dictionary<LayerSubType, TechniqueSelectorButton> buttonMapper = [];

    public required StackPanel buttonsParent { get; init; }

    public required ScrollViewer scrollRect { get; init; }

    public GlassDesignController? controller { get; private set; }

    /// <summary>Tells every tab which one is current.</summary>
    public event Action<LayerSubType>? updateButtons;

    public IReadOnlyDictionary<LayerSubType, TechniqueSelectorButton> Tabs => buttonMapper;

    /// <summary>
    /// One tab a technique, in the order given. Special layers are listed under the Normal tab and Pixel layers under the Norvel
    /// tab, so a list that holds one of those without its partner still shows the shared tab.
    /// </summary>
    public void DisplayMenu(GlassDesignController controller, IReadOnlyList<LayerSubType> availableTechnique)
    {
        this.controller = controller;
        buttonsParent.Children.Clear();
        updateButtons = null;
        buttonMapper.Clear();
        foreach (var tab in availableTechnique.Select(GlassDesignTechniqueTabDataGrouper.TabOf).Distinct())
        {
            var button = new TechniqueSelectorButton();
            buttonsParent.Children.Add(button);
            updateButtons += button.UpdateSelf;
            button.SetUp(tab, this);
            buttonMapper[tab] = button;
        }

        scrollRect.Offset = default;
    }

    public void OnSelectTechnique(LayerSubType technique) => controller?.SelectTechnique(technique, snapToSelctedTech: false);

    public void SetSelectTechnique(LayerSubType layerType, bool snapToSelected)
    {
        var shown = GlassDesignTechniqueTabDataGrouper.TabOf(layerType);
        if (snapToSelected)
            StartTask(ScrollIntoView(shown));
        updateButtons?.Invoke(shown);
    }

    private IEnumerable<Wait> ScrollIntoView(LayerSubType tab)
    {
        // The bar has its new tabs laid out two frames later.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        if (buttonMapper.TryGetValue(tab, out var button))
            button.BringIntoView();
    }
}

/// <summary>One technique tab. The current tab is the one that cannot be tapped.</summary>
public sealed class TechniqueSelectorButton : Button
{
    private readonly TextLabel label = new() { Classes = { "line" } };

    public TechniqueSelectorButton()
    {
        Classes.Add("tab");
        Content = label;
        Click += (_, click) =>
        {
            click.Handled = true;
            tabBar?.OnSelectTechnique(selfType);
        };
    }

    private TechniqueSelectorPanelController? tabBar;

    public LayerSubType selfType { get; private set; }

    protected override Type StyleKeyOverride => typeof(Button);

    public void SetUp(LayerSubType subType, TechniqueSelectorPanelController controller)
    {
        (selfType, tabBar) = (subType, controller);
        label.Text = HalvoTechniqueHelper.GetLocalizedTechniqueName(subType);
    }

    public void UpdateSelf(LayerSubType current)
    {
        // Not greyed out as a disabled button would be: it is the tab in front.
        IsHitTestVisible = Focusable = current != selfType;
        Classes.Set("current", current == selfType);
    }
}
