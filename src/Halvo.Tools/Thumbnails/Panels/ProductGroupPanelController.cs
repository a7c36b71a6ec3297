/*
 * Lists product groups as buttons and passes the chosen group's code, name and products to the
 * scene. SetPanel labels a group at once if it already has products; otherwise the scene fills it,
 * and the button stays disabled until the callback reaches SetUpButton.
 */
using Avalonia.Controls;
using Halvo.Core.DataBean;

namespace Halvo.Tools.Thumbnails.Panels;

public class ProductGroupPanelController(ICaptureScene scene) : CapturePanel("Product group")
{
    public Panel productGroupPanel => View.rows;

    protected ICaptureScene Scene => scene;

    protected override CapturePanel Previous => scene.subPanel;

    public static void SetUpButton(ProductGroupBtnController button, ProductGroup item) =>
        button.SetUp(item.code, item.name, item.products ?? []);

    public void SetPanel(List<ProductGroup> list)
    {
        foreach (var group in list)
        {
            var button = NewButton();
            // Added before the products are asked for, so the rows keep the list's order whichever
            // answer comes first.
            productGroupPanel.Children.Add(button);
            if (group.products is { Count: > 0 })
                SetUpButton(button, group);
            else
                scene.FillProductList(group, filled => SetUpButton(button, filled));
        }
    }

    protected virtual ProductGroupBtnController NewButton() => new(scene);
}

public class ProductGroupBtnController(ICaptureScene scene) : CaptureButton
{
    public string productGroupName { get; private set; } = "";

    public List<Product> products { get; private set; } = [];

    public void SetUp(string id, string name, List<Product> list)
    {
        // A group "Corvane" with 12 products reads "Corvane : 12". The bare name is kept
        // separately, because the scene is given it without the count.
        Label(id, $"{name} : {list.Count}");
        (productGroupName, products) = (name, list);
    }

    public override void ButtonClicked() => scene.OnChooseProductGroup(id, productGroupName, products);
}
