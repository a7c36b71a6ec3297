/*
 * Fetches posts of one type and feeds them to the list adapter. Init clears the state and asks for
 * page 1; after that the adapter calls RequestMoreBlog as its last rows come into view, and
 * LoadBlogFinished sorts the answer into a page, the end of the data, a retry or an alert. The
 * posts gathered so far decide whether loading and failure take over the whole panel or leave the
 * rows in place. Requests go through LatestRequest, so an answer overtaken by a newer request or
 * by hiding the page is dropped.
 */
using System.Text.Json.Nodes;
using Halvo.App.Dialogs;
using Halvo.Core.API;
using Halvo.Core.API.Blog;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.JSONParser;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Panels;

namespace Halvo.App.Home.Posts;

/// <summary>The posts of one kind, fetched page by page as the user scrolls.</summary>
public sealed class BlogPostListPanelController : Page<BlogPostListView>
{
    private readonly NewsBulletinListAdapter postList;
    private readonly BlogPostJSONParser parser = new();
    private readonly LatestRequest request = new();
    private readonly List<BlogPost> blogPosts = [];
    private BlogType currentType;
    /// <summary>
    /// The next page to ask for, counted from 1. It moves on when a request is sent, not when its
    /// answer comes.
    /// </summary>
    private int currentPage = 1;
    /// <summary>
    /// Set by an empty page, and cleared by Init; while it is set, RequestMoreBlog does nothing.
    /// </summary>
    private bool endOfData;

    public BlogPostListPanelController()
    {
        View.list.Child = postList = new NewsBulletinListAdapter(this, View.status);
        headerView.backButton.OnClick(OnBackPress);
    }

    public enum DataSource
    {
        MockupDevice,
        Server,
    }

    public DataSource dataSource { get; set; } = DataSource.Server;

    /// <summary>The posts document of <see cref="DataSource.MockupDevice"/>.</summary>
    public string newsMockJSON { get; set; } = """{ "blogs": [] }""";

    public HeaderView headerView => View.header;

    private static BlogWebViewController webView => HomeActivity.Instance.webViewPanel;

    public void Init(BlogType blogType)
    {
        headerView.SetTextByKey(blogType switch
        {
            BlogType.News => "home_news",
            BlogType.Activity => "home_activity",
            BlogType.Inspiration => "home_inspire",
            _ => "",
        });
        (currentType, currentPage, endOfData) = (blogType, 1, false);
        // The state above and both lists are reset before the request, since RequestMoreBlog reads
        // the page, the end flag and the number of posts.
        blogPosts.Clear();
        postList.ClearScreen();
        if (dataSource == DataSource.Server)
        {
            RequestMoreBlog();
            return;
        }

        blogPosts.AddRange(parser.ParseBlogPost(newsMockJSON));
        GenerateGrid(blogPosts);
    }

    public void RequestMoreBlog()
    {
        if (endOfData || dataSource == DataSource.MockupDevice)
            return;

        // The first page has no rows to show, so the status fills the panel; later pages show the
        // busy sign beside the rows.
        if (blogPosts.Count == 0)
            View.status.ShowLoading();
        View.busy.IsVisible = blogPosts.Count > 0;
        ListBlogByTypeAPI.Instance.GetBlogList(new(currentType, currentPage++), request.Begin(this, LoadBlogFinished));
    }

    public void LoadBlogFinished(long code, string message, JsonNode? payload)
    {
        View.busy.IsVisible = false;
        View.status.Hide();
        // Not found means that there are no more posts of this type, so it counts as an empty page
        // and not as a failure.
        if (code == StatusCode.NotFound)
        {
            AddPage([]);
        }
        else if (code == StatusCode.Ok && payload.TryRead(parser.ParseBlogPost, out var posts))
        {
            AddPage(posts);
        }
        else if (ServerUnreachable.Is(code))
        {
            // The same page is asked for again; the posts already shown stay.
            currentPage--;
            // With no rows the panel itself offers the retry. With rows a dialog does, and the
            // adapter keeps its loading flag set, so scrolling meanwhile does not send the request
            // again.
            if (blogPosts.Count == 0)
                View.status.ShowFailed(code, RequestMoreBlog);
            else
                ServerUnreachable.OfferRetry(code, WhileAlive(RequestMoreBlog));
        }
        else
        {
            Main.Instance.AlertDialogManager.DisplayAlertDialog(
                Texts.Get("alert_fail_load_blog"), "alert_dismiss", onConfirm: WhileAlive(OnBackPress));
        }
    }

    public void GenerateGrid(List<BlogPost> posts) => postList.GenerateGrid(posts);

    public void ViewBlogPost(BlogPost selectedBlog)
    {
        webView.View.header.SetTextByKey(headerView.TitleKey);
        webView.OpenURL(selectedBlog.blogURL);
    }

    public void OnBackPress() => HomeActivity.Instance.SetUIState(HomeActivity.UIState.Home);

    // A late failure must not pull the user off whatever page they have gone to.
    protected override void OnHidden() => request.Abandon();

    // An empty page is the end too: the last rows would otherwise ask for the next one for ever.
    private void AddPage(List<BlogPost> posts)
    {
        // With 10 posts shown, an empty page sets the end and leaves the rows alone; with none
        // shown, it brings up the "no result" panel.
        endOfData = posts.Count == 0;
        blogPosts.AddRange(posts);
        if (blogPosts.Count == 0)
            postList.ShowNoResultPanel();
        else if (!endOfData)
            postList.AddData(posts);
    }
}
