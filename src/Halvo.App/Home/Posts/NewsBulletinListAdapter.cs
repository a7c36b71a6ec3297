/*
 * Shows posts as rows in one column and drives two kinds of loading from UpdateCell: a missing
 * thumbnail is fetched for the post, and a row near the end asks the panel controller for more.
 * The controller answers through AddData, which starts the list or extends it, and calls
 * ClearScreen when it begins a new type.
 */
using Halvo.Core.DataBean;
using Halvo.Engine.Graphics;
using Halvo.UI.Widgets.Lists;
using Halvo.UI.Widgets.Panels;

namespace Halvo.App.Home.Posts;

/// <summary>The rows of posts. Showing one of the last asks for the next page, and showing any fetches its picture.</summary>
public sealed class NewsBulletinListAdapter : ListAdapter<NewsBulletViewsHolder, BlogPost>
{
    private const int RowsAhead = 3;

    private readonly BlogPostListPanelController blogListPanelController;
    private readonly ListStatusView noBlogEntryPanel;
    /// <summary>
    /// Posts whose picture is on its way. A row scrolled out and back in would otherwise start a
    /// second download.
    /// </summary>
    private readonly HashSet<BlogPost> awaitingThumbnail = [];
    /// <summary>
    /// Stays set from a request until AddData or ClearScreen. At the end of the posts AddData is
    /// not called, so the last rows stop asking.
    /// </summary>
    private bool loadingMorePage;
    private bool isGenerated;

    public NewsBulletinListAdapter(BlogPostListPanelController controller, ListStatusView status)
    {
        (blogListPanelController, noBlogEntryPanel) = (controller, status);
        (Columns, WidestCell, PictureRatio, CaptionHeight) = (1, 520, 16 / 9.0, NewsBulletViewsHolder.CaptionHeight);
    }

    public void ClearScreen()
    {
        noBlogEntryPanel.Hide();
        loadingMorePage = isGenerated = false;
        SetItems([]);
    }

    public void GenerateGrid(List<BlogPost> posts)
    {
        isGenerated = true;
        SetItems(posts);
        ScrollTo(0);
        if (posts.Count == 0)
            ShowNoResultPanel();
    }

    public void AddData(List<BlogPost> posts)
    {
        // Cleared before the rows go in: a new row filled during the change may set it again, and
        // clearing it afterwards would lose that.
        loadingMorePage = false;
        if (isGenerated)
            AddItemsAt(Data.Count, posts);
        else
            GenerateGrid(posts);
    }

    public void ShowNoResultPanel()
    {
        SetItems([]);
        noBlogEntryPanel.ShowEmpty("posts_none");
    }

    public void LoadMorePage()
    {
        loadingMorePage = true;
        blogListPanelController.RequestMoreBlog();
    }

    public void OnBlogListClicked(BlogPost post) => blogListPanelController.ViewBlogPost(post);

    protected override void UpdateCell(NewsBulletViewsHolder cell, int index)
    {
        var post = Data[index];
        cell.controller = this;
        cell.SetUp(post.thumbnailImage, post.title, post.author, post.createDate, post);
        if (post.thumbnailImage is null && awaitingThumbnail.Add(post))
            LoadThumbnail(post);
        // With 10 posts, rows 7, 8 and 9 qualify, and the first of them to be filled sends the
        // request. A list of three or fewer asks at its first row.
        if (index >= Data.Count - RowsAhead && !loadingMorePage)
            LoadMorePage();
    }

    private void LoadThumbnail(BlogPost post) => PostDownloads.Picture(post.thumbnailImageURL, blogListPanelController, picture =>
    {
        // White, so that a picture that failed is not fetched again at every scroll.
        post.thumbnailImage = picture ?? Texture2D.Solid(Color.White);
        awaitingThumbnail.Remove(post);
        // Rows are reused, so the picture goes to whichever row shows the post now. If none does,
        // UpdateCell finds it on the post later.
        ShownCells.FirstOrDefault(cell => cell.data == post)?.ChangeTexture(post.thumbnailImage);
    });
}
