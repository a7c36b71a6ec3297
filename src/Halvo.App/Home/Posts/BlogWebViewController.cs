/*
 * Downloads a post's page, turns it into a document and lays its blocks out in the body. OpenURL
 * is the way in for the list, for a retry and for links within the site; each call clears the old
 * body and shows loading, an error or the new content. A visit number ties a download to the call
 * that began it.
 */
using Halvo.App.Home.Posts.Reader;
using Halvo.Engine.Devices;
using Halvo.Engine.Utilities;
using Halvo.UI.Bridge;

namespace Halvo.App.Home.Posts;

/// <summary>Shows a post inside the application. Links within its site open here, and all others in the browser.</summary>
public sealed class BlogWebViewController : Page<BlogWebView>
{
    /// <summary>
    /// Raised by each OpenURL and ClosePanel. A download that finishes under an older number is
    /// ignored, so it cannot fill a page opened since or a closed panel.
    /// </summary>
    private int visit;

    public BlogWebViewController() => View.header.backButton.OnClick(ClosePanel);

    public void OpenURL(string url)
    {
        var ownVisit = ++visit;
        Show();
        View.body.Children.Clear();
        View.scroller.ScrollToHome();
        if (!NetworkUtil.TryParseWebAddress(url, out _))
        {
            View.status.ShowEmpty("post_cannot_open");
            return;
        }

        SetLoading(true);
        PostDownloads.Document(url, this, document =>
        {
            if (ownVisit != visit)
                return;

            SetLoading(false);
            if (document is null)
                View.status.ShowFailed(() => OpenURL(url));
            else
                View.body.Show(document, this, link => Follow(link, document));
        });
    }

    public void SetLoading(bool active)
    {
        if (active)
            View.status.ShowLoading();
        else
            View.status.Hide();
    }

    public void ClosePanel()
    {
        visit++;
        View.body.Children.Clear();
        Hide();
    }

    private void Follow(Uri link, PostDocument from)
    {
        // The authority is host and port, so another subdomain or port counts as another site.
        if (link.Authority == from.Address.Authority)
            OpenURL(link.AbsoluteUri);
        else
            Device.Browser.Open(link.AbsoluteUri);
    }
}
