using Halvo.Core.API.Catalog;
using Halvo.Testing;

namespace Halvo.Bench;

/// <summary>What five 100 MB answers to one operation leave behind in the process, after a full collection.</summary>
internal sealed class HostileBenchmark : Benchmark
{
    private const int AnswerLength = 100 << 20;

    public override string Family => "hostile";

    public override IEnumerable<Figure> Run()
    {
        using var client = new TestClient();
        using var server = new ScriptedServer();
        client.World.Settle();
        client.World.Settings["LocalHost"] = server.Url + "api/";

        // An answer that announces its length, and one that runs on until the server closes the connection.
        var body = new byte[AnswerLength];
        body.AsSpan().Fill((byte)' ');
        (body[0], body[^1]) = ((byte)'[', (byte)']');
        WireAnswer[] answers = [new(body), new(body) { AnnouncedLength = -1 }];

        Ask(client);
        var before = CollectedMegabytes();
        for (var answer = 0; answer < 5; answer++)
        {
            server.Answer = _ => answers[answer % answers.Length];
            Ask(client);
        }

        return [new Figure("hostile.rss_growth_mb", CollectedMegabytes() - before, "MB")];
    }

    private static void Ask(TestClient client) =>
        client.Call(done => GetProductDetailAPI.Instance.GetProductDetail(new(1), done));
}
