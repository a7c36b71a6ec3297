using Avalonia.Controls;

namespace Halvo.UI.Widgets.Panels;

/// <summary>A button that opens one panel in the place of another. A view gives the two by their names.</summary>
public sealed class ReverseButtonController : Button
{
    [ResolveByName]
    public Control? subCategory { get; set; }

    [ResolveByName]
    public Control? currentCategory { get; set; }

    protected override Type StyleKeyOverride => typeof(Button);

    public void OpenCloseCategory()
    {
        subCategory?.IsVisible = true;
        currentCategory?.IsVisible = false;
    }

    protected override void OnClick()
    {
        base.OnClick();
        OpenCloseCategory();
    }
}
