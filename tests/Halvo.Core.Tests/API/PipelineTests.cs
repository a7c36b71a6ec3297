/*
 * Sends calls from the client to a scripted listener and checks what the caller gets back: code,
 * message, payload, the stored token and whether an alert is raised. A test usually sets the
 * answer with AnswerWith, makes the call and compares the outcome or the request that the listener
 * saw. Ask runs an operation whose connection failures reach Client.Unreachable, AskSilently one
 * whose failures do not. Time passes by advancing the client's world, so the timeout needs no real
 * waiting.
 */
using Halvo.Core.API;
using Halvo.Core.API.Account;
using Halvo.Core.API.Catalog;
using Halvo.Core.API.Search;
using Halvo.Engine.Devices.Simulated;
using Halvo.Engine.Routines;
using Halvo.Engine.Storage;
using Halvo.Testing;

namespace Halvo.Core.Tests.API;

public sealed class PipelineTests : ScriptedClient
{
    /// <summary>
    /// Hides System.IO.File inside this class, so that type has to be written with its namespace
    /// here.
    /// </summary>
    private const string File = "application/octet-stream";

    [Fact]
    public void Every_kind_of_answer_ends_the_call_once_and_without_an_alert()
    {
        (WireAnswer Answer, long Code, string Message, string? Payload)[] cases =
        [
            (new("""{"data": [1]}"""), 200, "success", "[1]"),
            (new("\uFEFF" + """{"data": [1]}"""), 200, "success", "[1]"),
            (new("""{"data": [2]}""", 404), 404, "fail", "[2]"),
            (new("""{"data": [3]}""", 201), 201, "fail", "[3]"),
            (new("{}"), 200, "success", null),
            (new("[]"), 200, "success", null),
            (new("null"), 200, "success", null),
            (new(""), 200, "success", null),
            (new("OK", type: "text/html"), 200, "success", null),
            (new("\n<!DOCTYPE html><p>Sign in to this network", type: "text/html"), 500, "Unknown Error", null),
            (new("<html></html>", 502, "text/html"), 502, "fail", null),
            (new("PK", type: File), 200, "success", "{}"),
            (new("PK", 404, File), 404, "fail", null),
            (new("""{"data": [1, """), 500, "Unknown Error", null),
            (new("""{"data": [1]}""") { AnnouncedLength = 99 }, 500, "Unknown Error", null),
            (new("PK", type: File) { AnnouncedLength = 99 }, 500, "Unknown Error", null),
            (new("{}") { AnnouncedLength = 1L << 40 }, 500, "Unknown Error", null),
            (new("{", 401) { AnnouncedLength = 99 }, 401, "fail", null),
        ];

        // Only 200 counts as success: 201 and 404 fail but keep their data. A 200 turns into 500
        // when its body is a web page, broken JSON or shorter than announced, whereas plain "OK"
        // passes without a payload. A cut body with 401 keeps its 401.
        foreach (var (answer, code, message, payload) in cases)
        {
            AnswerWith(answer);
            var outcome = Client.Call(Ask);
            // The payload is compared as text, because JsonNode has no equality by content.
            Assert.Equal((code, message, payload), (outcome.Code, outcome.Message, outcome.Payload?.ToJsonString()));
        }

        // With the listener gone there is no status to report, so the code is 0. Even this raises
        // no alert.
        Server.Dispose();
        Assert.Equal(new Outcome(0, "fail", null), Client.Call(Ask));
        Assert.Empty(Client.Unreachable);
        // No timeout runner may stay behind on the scene object once the calls have ended.
        Assert.Null(GetProductDetailAPI.Instance.SceneObject.Get<TimeOutRunner>());
    }

    [Fact]
    public void Only_a_whole_200_answer_refreshes_the_token()
    {
        (WireAnswer Answer, string NextToken)[] steps =
        [
            (new("{}"), ""),
            (new("{}") { Header = "Authorization: Bearer a.b+c/d=" }, "a.b+c/d="),
            (new("{}") { Header = "Authorization: " }, "a.b+c/d="),
            (new("{}", 401) { Header = "Authorization: Bearer refused" }, "a.b+c/d="),
            (new("{}") { Header = "Authorization: Bearer cut", AnnouncedLength = 99 }, "a.b+c/d="),
        ];

        foreach (var (answer, nextToken) in steps)
        {
            AnswerWith(answer);
            // The first call receives the header under test. The second shows, in the request it
            // sends, which token the client kept from it.
            Client.Call(Ask);
            Client.Call(Ask);
            Assert.Equal((nextToken, "th"), (LastRequest.Headers["Authorization"], LastRequest.Headers["Accept-Language"]));
        }

        // After a restart the token has to come from storage, so this shows that it was saved and
        // not just held in memory.
        Client.Restart();
        Assert.Equal("a.b+c/d=", Client.Accounts.GetLatestPlayerPrefToken());
    }

    [Fact]
    public void A_strange_stored_token_neither_blocks_requests_nor_adds_headers()
    {
        // The value holds a Thai letter, which is not ASCII, and a line break, after which the
        // rest would read as a header of its own.
        PlayerPrefsUtil.SetString("authorization", "Bearer ก\r\nInjected: yes");

        Assert.Equal(200, Client.Call(Ask).Code);
        Assert.DoesNotContain("Injected", LastRequest.Headers.Keys);
    }

    [Fact]
    public void Offline_nothing_is_sent_and_only_a_normal_operation_reports_it()
    {
        Client.World.World.Shared<SimulatedReachability>().IsReachable = false;

        Assert.Equal(new Outcome(501, "No Internet Connection", null), Client.Call(AskSilently));
        Assert.Empty(Client.Unreachable);

        long? result = null;
        // The callback must not run inside the call itself. It comes once the world is stepped,
        // even though the result is already certain.
        Ask((code, _, _) => result = code);
        Assert.Null(result);
        Client.World.Settle();
        Assert.Equal(501, result);
        Assert.Equal([501], Client.Unreachable);
        Assert.Empty(Server.Requests);
    }

    [Fact]
    public void After_thirty_seconds_a_request_times_out_and_its_late_answer_is_ignored()
    {
        var resume = new TaskCompletionSource();
        AnswerWith(new WireAnswer("{}") { Pause = resume.Task, Header = "Authorization: late" });
        var outcomes = new List<(long, string)>();
        Ask((code, message, _) => outcomes.Add((code, message)));
        AskSilently((code, message, _) => outcomes.Add((code, message)));

        // No outcome after 29.9 seconds; another 0.2 makes 30.1 and passes the limit of 30.
        Client.World.Advance(29.9f);
        Assert.Empty(outcomes);
        Client.World.Advance(0.2f);
        // Released only after the timeout. The late answer must neither add a third outcome nor
        // store its token.
        resume.SetResult();
        Client.World.Settle();

        Assert.Equal([(503, "Time Out"), (503, "Time Out")], outcomes);
        // Two calls timed out but one alert is raised, by the operation that is not silent.
        Assert.Equal([503], Client.Unreachable);
        Assert.Equal("", Client.Accounts.GetLatestPlayerPrefToken());
    }

    [Fact]
    public void A_document_beyond_the_bound_is_refused_unread_and_a_file_goes_to_disk_whole()
    {
        // This task never completes, so the first call can end only if it does not wait for what
        // is held back.
        var never = new TaskCompletionSource().Task;
        // 9 << 20 is 9,437,184 bytes. Spaces between two brackets are valid JSON, an empty array,
        // so the refusal is due to the size and not to the syntax.
        var huge = new byte[9 << 20];
        huge.AsSpan().Fill((byte)' ');
        huge[0] = (byte)'[';
        huge[^1] = (byte)']';
        WireAnswer[] refused =
        [
            new(huge) { Pause = never },
            new(huge) { AnnouncedLength = -1 },
            new(huge, 404) { AnnouncedLength = -1 },
        ];
        foreach (var answer in refused)
        {
            AnswerWith(answer);
            Assert.Equal(new Outcome(500, "Unknown Error", null), Client.Call(Ask));
        }

        // Larger than the refused documents, yet accepted because it is sent as a file. Random
        // bytes make a lost or repeated block show up in the comparison.
        var zip = new byte[12 << 20];
        Random.Shared.NextBytes(zip);
        AnswerWith(new WireAnswer(zip, 200, File));
        string? saved = null;
        // This callback has a fourth argument, the path of the saved file. It is kept here, and
        // the other three are passed on to end the waiting call.
        var outcome = Client.Call(done => GetShareDesignAPI.Instance.GetShareDesign(new(7), (code, message, payload, path) =>
        {
            saved = path;
            done(code, message, payload);
        }));

        Assert.Equal(200, outcome.Code);
        Assert.Equal(zip, System.IO.File.ReadAllBytes(saved!));
        // GetFiles does not look into subfolders: no partial file may lie in the cache folder
        // itself, and the saved file must be alone in its own.
        Assert.Empty(Directory.GetFiles(Client.World.World.Options.CachePath));
        Assert.Equal([saved!], Directory.GetFiles(Path.GetDirectoryName(saved)!));
    }

    [Fact]
    public void An_upload_whose_file_is_missing_fails()
    {
        var outcome = Client.Call(done => ShareAreaDesignAPI.Instance.ShareDesign(new("missing.zip"), done));

        Assert.Equal(new Outcome(500, "Unknown Error", null), outcome);
        Assert.Empty(Server.Requests);
    }

    /// <summary>
    /// The host value selects the setting that holds the base URL; the value 4 leads to
    /// "LocalHost".
    /// </summary>
    [Theory]
    [InlineData(Host.Develop, "DevelopHost")]
    [InlineData(Host.Live, "LiveHost")]
    [InlineData((Host)4, "LocalHost")]
    public void The_host_picks_the_base_url_which_must_be_http(Host host, string setting)
    {
        API_Config.Instance.host = host;
        // The URL has no slash at its end, yet the request goes to /chosen/catalog, so the client
        // must add one.
        Client.World.Settings[setting] = Server.Url + "chosen";
        Client.Call(Ask);
        Assert.Equal("/chosen/catalog/getproductdetails/1", LastRequest.Target);

        Client.World.Settings[setting] = "file:///etc/";
        // The scheme is checked during the call, so the exception reaches the caller directly and
        // no callback is needed.
        Assert.Equal("URL protocol is not http.", Assert.Throws<ArgumentException>(() => Ask(null)).Message);
    }

    private static void Ask(ResultCallback? done) => GetProductDetailAPI.Instance.GetProductDetail(new(1), done);

    private static void AskSilently(ResultCallback done) => SearchGetProductsKeywordsAPI.Instance.SearchGetProduct(new(), done);
}
