using Avalonia.Automation;
using Avalonia.Controls;
using Halvo.Core.DataBean;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.UI.Bridge;

namespace Halvo.App.Home.Posts;

/// <summary>A row of the posts list, which shows one post after another as the list scrolls.</summary>
public sealed partial class NewsBulletViewsHolder : UserControl
{
    /// <summary>Room for a title of two lines, and the author under it.</summary>
    public const double CaptionHeight = 84;

    public NewsBulletViewsHolder()
    {
        InitializeComponent();
        caption.Height = CaptionHeight;
        selfButton.OnClick(OnClick);
    }

    public NewsBulletinListAdapter? controller { get; set; }

    public BlogPost? data { get; private set; }

    public void SetUp(Texture2D? thumbnail, string title, string author, DateTime date, BlogPost post)
    {
        data = post;
        newsTitleText.Text = title;
        authorText.Text = author;
        dateText.Text = PostAge.Describe(date, Time.Clock.GetUtcNow().UtcDateTime);
        AutomationProperties.SetName(selfButton, title);
        ChangeTexture(thumbnail);
    }

    public void ChangeTexture(Texture2D? texture) => (newsPic.Texture, loadingPrefab.IsVisible) = (texture, texture is null);

    public void OnClick()
    {
        if (data is not null)
            controller?.OnBlogListClicked(data);
    }
}
