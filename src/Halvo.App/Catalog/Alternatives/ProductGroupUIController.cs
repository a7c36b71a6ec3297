/*
 * Builds one card button for each product group and raises an event with the group whose card was
 * clicked. A dictionary from button to group links the two, and Init rebuilds it together with the
 * cards.
 */
using Avalonia.Controls;
using Halvo.App.Catalog.Groups;
using Halvo.Core.DataBean;

namespace Halvo.App.Catalog.Alternatives;

/// <summary>The cards of a few product groups, wrapped into rows.</summary>
public sealed class ProductGroupUIController : WrapPanel
{
    private const double CardWidth = 148;

    private readonly Dictionary<Button, ProductGroup> groupOfButton = [];

    public ProductGroupUIController() =>
        (ItemWidth, ItemHeight, ItemSpacing) = (CardWidth, CardWidth + ProductGroupButtonView.CaptionHeight, 12);

    public event Action<ProductGroup>? onProductGroupSelected;

    public void Init(IEnumerable<ProductGroup> groups)
    {
        // Cards and dictionary are emptied together, so Init can be repeated and old buttons are
        // not kept alive by the dictionary.
        groupOfButton.Clear();
        Children.Clear();
        foreach (var group in groups)
        {
            var button = new ProductGroupButtonView();
            button.Show(group);
            button.SetProductGroupAction(OnProductGroupClicked);
            groupOfButton[button] = group;
            Children.Add(button);
        }
    }

    /// <summary>
    /// Expects a button made by the latest Init; any other is missing from the dictionary and makes
    /// the lookup throw.
    /// </summary>
    public void OnProductGroupClicked(Button button) => onProductGroupSelected?.Invoke(groupOfButton[button]);
}
