/*
 * Fetches one page of posts with a GET that has two path segments, the type first and then the
 * page. The type travels as its enum number, so renumbering BlogType would change what is asked
 * for.
 */
using Halvo.Core.Enums;
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Blog;

public sealed record ListBlogByTypeDataRequest(BlogType blogType, int page);

/// <summary>One page of posts; 404 past the last.</summary>
public sealed class ListBlogByTypeAPI : MonoSingleton<ListBlogByTypeAPI>
{
    public void GetBlogList(ListBlogByTypeDataRequest request, ResultCallback? callback) =>
        new ListBlogByTypeDataMethod { endpoint = this }.GetBlogList(request, callback);
}

public sealed class ListBlogByTypeDataMethod : ResultMethod
{
    public override string methodName => "blog.listbytype";

    public void GetBlogList(ListBlogByTypeDataRequest request, ResultCallback? callback) =>
        Get(callback, request.blogType, request.page);
}
