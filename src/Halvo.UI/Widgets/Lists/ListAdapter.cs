using Avalonia.Controls;

namespace Halvo.UI.Widgets.Lists;

/// <summary>A grid of a list of items that its page adds to, takes from and replaces; a cell shows the item of its place.</summary>
public abstract class ListAdapter<TCell, TItem>(CellLayout layout = CellLayout.Grid) : GridAdapter<TCell>(layout)
    where TCell : Control, new()
{
    private readonly List<TItem> items = [];

    public IReadOnlyList<TItem> Data => items;

    public void AddItemsAt(int index, IEnumerable<TItem> added)
    {
        items.InsertRange(index, added);
        ResetItems(items.Count);
    }

    public void RemoveItemsFrom(int index, int count)
    {
        items.RemoveRange(index, count);
        ResetItems(items.Count);
    }

    public void SetItems(IEnumerable<TItem> replacement)
    {
        // The replacement may be drawn from the items that it replaces.
        var kept = replacement.ToList();
        OnItemsLeaving(items);
        items.Clear();
        AddItemsAt(0, kept);
    }

    /// <summary>The place of the first item that matches, or -1.</summary>
    protected int IndexOf(Predicate<TItem> match) => items.FindIndex(match);

    /// <summary>The items are about to be replaced; what a cell still holds of them can be let go here.</summary>
    protected virtual void OnItemsLeaving(IReadOnlyList<TItem> leaving) { }
}
