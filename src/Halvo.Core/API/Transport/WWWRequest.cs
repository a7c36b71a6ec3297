/*
 * Carries one request over HTTP and leaves its outcome as a status with a document or file path,
 * or as an error. The constructor fixes verb and address; RequestData then runs the base network
 * step, starts Send as a background job and waits for the job or the time-out. A finished exchange
 * goes to Read, which fills the base properties and refreshes the login token. Dispose ends the
 * life of the request: it cancels a transfer still running and deletes a result file that nobody
 * took.
 */
using System.Text;
using Halvo.Core.Accounts;
using Halvo.Core.Managers;
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Engine.Storage;
using Halvo.Engine.Web;

namespace Halvo.Core.API.Transport;

/// <summary>A request over HTTP.</summary>
public sealed class WWWRequest : ServerRequest
{
    public const string Get = "GET";
    public const string Post = "POST";

    private readonly CancellationTokenSource abandoned = new();
    private Operation<Exchange>? exchange;

    /// <param name="owner">The endpoint, whose object carries the time-out counter.</param>
    public WWWRequest(Component owner, string url, string verb, ServerRequestForm form) : base(owner, form)
    {
        form.verb = verb;
        // Segments are escaped one by one, so a slash inside a value cannot split it: "a b" and
        // ".." append "/a%20b/%2E%2E".
        this.url = verb == Get ? url + string.Concat(form.getParam.Select(segment => "/" + Escape(segment))) : url;
    }

    public override string url
    {
        get => base.url;
        set => base.url = value.StartsWith("http", StringComparison.Ordinal)
            ? value
            : throw new ArgumentException("URL protocol is not http.");
    }

    public override bool isDone
    {
        // Either source ends the wait: the flag that Fail sets, or the end of the background job.
        get => base.isDone || exchange is { IsDone: true };
        set => base.isDone = value;
    }

    public override IEnumerable<Wait> RequestData()
    {
        foreach (var step in base.RequestData())
            yield return step;
        if (error is not null)
            yield break;

        exchange = Send();
        foreach (var step in WaitCheckTimeOut(() => isDone))
            yield return step;
        // After a time-out the job may still be running, so its value is not touched; Dispose
        // cancels it.
        if (error is not null)
            yield break;

        if (exchange.Value is { } answer)
        {
            Read(answer);
        }
        else
        {
            // The job threw, for instance because a web page came back. This failure is logged but
            // not passed to onUnreachable.
            Log.Warning($"Cannot complete {url}: {exchange.Error?.Message}");
            Fail(API_Code.ERROR_CODE);
        }
    }

    public override void Dispose()
    {
        abandoned.Cancel();
        if (TakeResultFile() is { } file)
            FileUtil.DeleteQuietly(file);
        base.Dispose();
    }

    // Dots are no reserved characters, but these two segments would climb the path.
    private static string Escape(string segment) =>
        segment is "." or ".." ? segment.Replace(".", "%2E") : Uri.EscapeDataString(segment);

    private Operation<Exchange> Send()
    {
        var form = formServerRequest;
        // Canonicalization would decode "%2E%2E" back to ".." and climb the path, undoing Escape.
        var exactUri = new Uri(url, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });
        var request = new HttpRequestMessage(new HttpMethod(form.verb), exactUri);
        LoginToken.Authorize(request);
        request.Headers.TryAddWithoutValidation("Accept-Language", Texts.Get("language_iso"));
        if (API_Config.Instance.isDebug)
            Log.Info($"[{form.verb}] {url}");

        var client = Http.Client;
        // User, time and paths are gathered before the job starts, because the lambda runs off the
        // frame. Without a user the ID is 0.
        var userID = ManagerHub.Find<UserAccountManager>()?.user?.userID ?? 0;
        var uploadTag = FormattableString.Invariant($"_{userID}_{Time.Now.Ticks}");
        var downloadPath = FileUtil.DraftPathIn(Deployment.CachePath);
        return Jobs.Run(async _ =>
        {
            using (request)
            {
                request.Content = form.verb == Post ? form.ToBody(uploadTag) : null;
                return await Exchange.Run(client, request, downloadPath, abandoned.Token);
            }
        });
    }

    private void Read(Exchange answer)
    {
        code = answer.Status;
        resultData = answer.Document;
        resultDataFile = answer.FilePath;

        if (API_Config.Instance.isDebug && answer.Document is not null)
        {
            var text = Encoding.UTF8.GetString(answer.Body);
            // The flag is only ever raised here, so a caller's own mark of secrecy survives.
            isAnswerSecret |= text.Contains("authorization", StringComparison.OrdinalIgnoreCase);
            Log.Info(isAnswerSecret ? url : $"{url} {text}");
        }

        // An answer without success leaves the stored token alone.
        if (API_Code.CodeIsNormalSuccess(code))
            LoginToken.Refresh(answer.Authorization);
    }
}
