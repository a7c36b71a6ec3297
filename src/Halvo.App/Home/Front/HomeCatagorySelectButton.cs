using Avalonia.Controls;
using Halvo.Core.Enums;

namespace Halvo.App.Home.Front;

/// <summary>A picture on the home page that opens one kind of posts.</summary>
public sealed class HomeCatagorySelectButton : Button
{
    public BlogType blogType { get; set; }

    /// <summary>The name of a bundled picture.</summary>
    public string Picture { get; set; } = "";

    protected override void OnClick()
    {
        base.OnClick();
        HomeActivity.Instance.OpenBlogWithType(blogType);
    }
}
