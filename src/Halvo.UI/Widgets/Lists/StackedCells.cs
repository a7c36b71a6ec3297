using Avalonia.Controls;
using Avalonia.Controls.Templates;

namespace Halvo.UI.Widgets.Lists;

/// <summary>Cells one under another, each as tall as what it shows; those that leave the view are used again.</summary>
internal sealed class StackedCells : ItemsControl, ICellPanel
{
    private readonly Dictionary<int, Control> shown = [];
    private readonly Dictionary<Control, int> places = [];

    public StackedCells(Func<Control> createCell, Action<Control, int> showItem)
    {
        ItemsPanel = new FuncTemplate<Panel?>(() => new VirtualizingStackPanel());
        ItemTemplate = new FuncDataTemplate<int>((_, _) =>
        {
            var cell = createCell();
            cell.DataContextChanged += (_, _) =>
            {
                Forget(cell);
                if (cell.DataContext is not int index)
                    return;

                (shown[index], places[cell]) = (cell, index);
                showItem(cell, index);
            };
            cell.DetachedFromVisualTree += (_, _) => Forget(cell);
            return cell;
        }, supportsRecycling: true);
    }

    public IReadOnlyDictionary<int, Control> Shown => shown;

    // The toolkit's theme for a plain list, which gives it the presenter of its items.
    protected override Type StyleKeyOverride => typeof(ItemsControl);

    public double TopOf(int index) => ContainerFromIndex(index)?.Bounds.Top ?? 0;

    public void Reset(int itemCount) => ItemsSource = Enumerable.Range(0, itemCount).ToList();

    private void Forget(Control cell)
    {
        if (places.Remove(cell, out var index) && shown.GetValueOrDefault(index) == cell)
            shown.Remove(index);
    }
}
