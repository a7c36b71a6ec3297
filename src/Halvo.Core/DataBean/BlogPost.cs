/*
 * Carries a blog post's listing data and link; the thumbnail's address and its loaded texture are
 * separate, so a post can exist before its image does.
 */
using Halvo.Engine.Graphics;

namespace Halvo.Core.DataBean;

public sealed class BlogPost
{
    public int id { get; set; }

    public string title { get; set; } = "";

    public string author { get; set; } = "";

    public DateTime createDate { get; set; }

    public string thumbnailImageURL { get; set; } = "";

    public string blogURL { get; set; } = "";

    /// <summary>Loaded by the page that shows the post.</summary>
    public Texture2D? thumbnailImage { get; set; }
}
