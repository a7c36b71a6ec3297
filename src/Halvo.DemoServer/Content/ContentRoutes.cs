using Halvo.DemoServer.Content.Packages;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Halvo.DemoServer.Content;

/// <summary>The web folder of the asset packages and the parameter tables.</summary>
/// <param name="documents">Gives the texts to pack, by address.</param>
internal sealed class ContentRoutes(string cachePath, Func<IReadOnlyDictionary<string, string>> documents)
{
    private readonly Lock opening = new();
    private Task<string>? folder;

    public void Map(IEndpointRouteBuilder routes) => routes.MapGet("/addressable/{file}", ServeAsync);

    private async Task ServeAsync(HttpContext context)
    {
        var answer = await AnswerAsync($"{context.GetRouteValue("file")}", context.RequestAborted);
        await answer.ExecuteAsync(context);
    }

    private async Task<IResult> AnswerAsync(string file, CancellationToken aborted)
    {
        if (ParameterTable.All.TryGetValue(file, out var table))
            return Results.Text(table.Text);

        var isPackage = file.EndsWith(".zip", StringComparison.Ordinal)
            && file[..^4].All(c => c == '-' || char.IsAsciiLetterOrDigit(c));
        if (!isPackage && file != PackageFolder.CatalogFile)
            return Results.NotFound();

        var path = Path.Combine(await OpenFolder().WaitAsync(aborted), file);
        return File.Exists(path) ? Results.File(path, isPackage ? "application/zip" : "application/json") : Results.NotFound();
    }

    /// <summary>The first request starts the work; after a failure, the next one starts it again.</summary>
    private Task<string> OpenFolder()
    {
        lock (opening)
        {
            if (folder is null or { IsFaulted: true })
                folder = Task.Run(() => PackageFolder.OpenAsync(cachePath, documents()));
            return folder;
        }
    }
}
