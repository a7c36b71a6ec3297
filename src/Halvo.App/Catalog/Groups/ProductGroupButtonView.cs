using Avalonia.Controls;
using Halvo.Core.DataBean;
using Halvo.Engine.Graphics;
using Halvo.UI.Widgets.Lists;

namespace Halvo.App.Catalog.Groups;

/// <summary>The card of a product group, which may show one group after another.</summary>
public class ProductGroupButtonView : PictureCard
{
    /// <summary>What the card's height adds to its width.</summary>
    public const double CaptionHeight = 52;

    private ProductGroup? shown;
    private Action<Button>? tapAction;

    public void Show(ProductGroup group)
    {
        (shown, Caption, Picture, IsLoading) = (group, group.name, null, true);
        CatalogController.Instance.modelContainer.RequestProductGroupThumbnailAsync(group, picture =>
        {
            if (shown == group)
                UpdateTexture(picture);
        });
    }

    public void UpdateTexture(Texture2D texture) => (Picture, IsLoading) = (texture, false);

    /// <summary>Replaces what a tap does.</summary>
    public void SetProductGroupAction(Action<Button> action) => tapAction = action;

    protected override void OnClick()
    {
        base.OnClick();
        tapAction?.Invoke(this);
    }
}
