using System.Globalization;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Halvo.DemoServer.Http;

/// <summary>One request, read whole, as a handler wants it.</summary>
internal sealed class Call(ReceivedRequest request, string siteUrl)
{
    public ReceivedRequest Request => request;

    public Form Form { get; } = new(request);

    /// <summary>The root of this server as the client reaches it, for links in answers and mails.</summary>
    public string SiteUrl => siteUrl;

    public Language Language =>
        request.Fields.GetValueOrDefault("lang", request.Language).StartsWith("th", StringComparison.OrdinalIgnoreCase)
            ? Language.Thai
            : Language.English;

    /// <summary>The token of the "Authorization" header, which may or may not begin with "Bearer".</summary>
    public string Token => request.Authorization.Trim().Split(' ')[^1];

    public static Call Of(HttpContext context) => context.Features.GetRequiredFeature<Call>();

    public string Argument(int index) => request.Arguments.ElementAtOrDefault(index) ?? throw Refusal.NotFound();

    public long Number(int index) =>
        long.TryParse(Argument(index), CultureInfo.InvariantCulture, out var number) ? number : throw Refusal.NotFound();

    public T Member<T>(int index) where T : struct, Enum =>
        Enum.TryParse<T>(Argument(index), out var member) && Enum.IsDefined(member) ? member : throw Refusal.NotFound();

    /// <summary>The first middleware: reads the request, and turns a handler's <see cref="Refusal"/> into its answer.</summary>
    public static async Task ReceiveAsync(HttpContext context, RequestDelegate next, Action<ReceivedRequest>? sink)
    {
        try
        {
            var request = await ReadAsync(context);
            sink?.Invoke(request);
            // Not the "Host" header: a mailed link must not point wherever a sender likes.
            context.Features.Set(new Call(request, $"http://127.0.0.1:{context.Connection.LocalPort}/"));
            await next(context);
        }
        catch (Refusal refusal)
        {
            await refusal.Answer.ExecuteAsync(context);
        }
    }

    private static async Task<ReceivedRequest> ReadAsync(HttpContext context)
    {
        var http = context.Request;
        var (operation, arguments) = SplitTarget(context);
        var form = await ReadFormAsync(http);

        var fields = new Dictionary<string, string>();
        foreach (var (name, value) in http.Query.Concat(form))
            fields[name] = value.ToString();

        var files = new Dictionary<string, byte[]>();
        foreach (var file in form.Files)
        {
            await using var content = file.OpenReadStream();
            files[file.Name] = new byte[file.Length];
            await content.ReadExactlyAsync(files[file.Name]);
        }

        return new(operation, arguments, fields, files, $"{http.Headers.Authorization}", $"{http.Headers.AcceptLanguage}");
    }

    private static async Task<IFormCollection> ReadFormAsync(HttpRequest http)
    {
        try
        {
            return http.HasFormContentType ? await http.ReadFormAsync() : FormCollection.Empty;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            throw new Refusal((error as BadHttpRequestException)?.StatusCode ?? 400, "The form could not be read.");
        }
    }

    /// <summary>
    /// Splits the target as it was sent and decodes afterwards, so that a search for "6/8" or ".." stays one argument.
    /// Routing then sees the operation's own path only.
    /// </summary>
    private static (string Operation, string[] Arguments) SplitTarget(HttpContext context)
    {
        var path = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget.Split('?')[0];
        if (!path.StartsWith(DemoServerHost.ApiPath, StringComparison.Ordinal)
            || path[DemoServerHost.ApiPath.Length..].Split('/') is not [var area, var name, .. var arguments])
        {
            return (path.TrimStart('/'), []);
        }

        context.Request.Path = new PathString($"{DemoServerHost.ApiPath}{area}/{name}");
        return ($"{area}.{name}", [.. arguments.Select(Uri.UnescapeDataString)]);
    }
}
