/*
 * Fills a popup with one row per stack slot and keeps the button that opens it in step with the
 * popup. Init must run before OrderInterLayerList, since it numbers the rows and subscribes them
 * to the event that marks the current one. OrderInterLayerList then shows the rows up to the
 * current index and raises that event. Opening, closing and toggling go through SetOpen, as does
 * the popup's own Closed event.
 */
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Halvo.Core.Enums;
using Halvo.UI.Bridge;

namespace Halvo.App.GlassDesign.Designer;

/// <summary>The drop-down of the stack's layer names over the glass, the current one in orange.</summary>
public sealed class InterLayerListPanelController
{
    public InterLayerListPanelController(Button layerIndicator, Popup interLayerPanel, StackPanel rows)
    {
        (this.layerIndicator, this.interLayerPanel, bgImg) = (layerIndicator, interLayerPanel, rows);
        listOfInterLayerView = [.. Enumerable.Range(0, GlassDesignController.SlotCount).Select(_ => new InterLayerObjView())];
        rows.Children.AddRange(listOfInterLayerView);
        layerIndicator.OnClick(ToggleInterLayerPanel);
        // A press outside closes the list by itself, and goes no further.
        interLayerPanel.Closed += (_, _) => CloseInterLayerPanel();
    }

    public IReadOnlyList<InterLayerObjView> listOfInterLayerView { get; }

    /// <summary>The button that opens the list. It holds the layer dots' icon view, which names the current layer.</summary>
    public Button layerIndicator { get; }

    public Popup interLayerPanel { get; }

    public StackPanel bgImg { get; }

    public bool isInterLayerPanelOpen { get; private set; }

    public event Action<int>? checkInterLayerIndex;

    public void Init()
    {
        // Dropping the earlier subscribers keeps a second Init from subscribing each row twice.
        checkInterLayerIndex = null;
        foreach (var (id, row) in listOfInterLayerView.Index())
        {
            row.SetUp(id);
            row.SetText(row.layerString, LayerSubType.Normal);
            checkInterLayerIndex += row.CheckAndChangeColor;
        }

        CloseInterLayerPanel();
    }

    /// <summary>
    /// Both lists need an entry for each row shown: a currentIndex of 2 reads entries 0, 1 and 2,
    /// while -1 shows no row.
    /// </summary>
    public void OrderInterLayerList(List<string> names, List<LayerSubType> techniques, int currentIndex)
    {
        CloseInterLayerObjects();
        for (var row = 0; row <= currentIndex && row < listOfInterLayerView.Count; row++)
        {
            listOfInterLayerView[row].SetText(names[row], techniques[row]);
            listOfInterLayerView[row].IsVisible = true;
        }

        // Raised after the texts are set, because a row reads its own text to choose the paler
        // look.
        checkInterLayerIndex?.Invoke(currentIndex);
    }

    public void OpenInterLayerPanel() => SetOpen(true);

    public void CloseInterLayerPanel() => SetOpen(false);

    public void ToggleInterLayerPanel() => SetOpen(!isInterLayerPanelOpen);

    public void CloseInterLayerObjects()
    {
        foreach (var row in listOfInterLayerView)
            row.IsVisible = false;
    }

    private void SetOpen(bool open)
    {
        // Closing the popup here raises Closed, which comes back with the same value and changes
        // nothing more.
        isInterLayerPanelOpen = interLayerPanel.IsOpen = open;
        layerIndicator.Classes.Set("current", open);
    }
}
