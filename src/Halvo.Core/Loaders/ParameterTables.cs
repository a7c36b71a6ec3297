using System.Net;
using System.Net.Mime;
using Halvo.Engine;
using Halvo.Engine.Routines;
using Halvo.Engine.Web;

namespace Halvo.Core.Loaders;

/// <summary>The parameter tables of the product lines. Each is fetched once a run, with no time-out and no retry.</summary>
internal sealed class ParameterTables
{
    public const string Tessaline = "TessalineParam.txt";
    public const string Veltrum = "VeltrumParam.txt";
    public const string Corvane = "CorvaneParam.txt";
    public const string Coated = "CoatedParam.txt";
    public const string Norvelle = "NorvelleParam.txt";
    public const string Molvaro = "MolvaroParam.txt";

    private readonly Dictionary<string, Operation<string?>> downloads = [];

    /// <summary>None until the table has arrived, and for good if it does not.</summary>
    public string? this[string fileName] => downloads.GetValueOrDefault(fileName)?.Value;

    public void Download(Uri folder)
    {
        var client = Http.Client;
        foreach (var fileName in new[] { Tessaline, Veltrum, Corvane, Coated, Norvelle, Molvaro })
        {
            var url = new Uri(folder, fileName);
            downloads[fileName] = Jobs.Run(token => Fetch(client, url, token)).Then(table =>
            {
                if (table is null)
                    Log.Warning($"Cannot load custom prefab data: {url}");
            });
        }
    }

    private static async Task<string?> Fetch(HttpClient client, Uri url, CancellationToken token)
    {
        using var answer = await client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, token);

        // A proxy's or a hotspot's error page may well come with status 200.
        var isTable = answer.StatusCode == HttpStatusCode.OK &&
                      answer.Content.Headers.ContentType?.MediaType != MediaTypeNames.Text.Html;
        if (!isTable)
            return null;

        var body = await BoundedBody.ReadAsync(answer.Content, BoundedBody.DocumentLimit, token);
        return new StreamReader(new MemoryStream(body)).ReadToEnd();
    }
}
