using System.Text.Json.Nodes;
using Halvo.Core.Managers;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Transport;

/// <summary>One request in flight, with its time-out and the two network failures that are reported. It is used once.</summary>
public abstract class ServerRequest(Component owner, ServerRequestForm form) : IDisposable
{
    /// <summary>In seconds of game time.</summary>
    public const float defaultTimeOut = 30;

    public virtual string url { get; set; } = "";

    public ServerRequestForm formServerRequest { get; } = form;

    public float timeOut { get; set; } = defaultTimeOut;

    public virtual bool isDone { get; set; }

    public ErrorServerRequest? error { get; protected set; }

    public JsonNode? resultData { get; protected set; }

    /// <summary>Where the body of a file download waits. It is deleted with the request unless taken.</summary>
    public string? resultDataFile { get; protected set; }

    /// <summary>The answer's HTTP status.</summary>
    public long code { get; protected set; }

    public TimeOutRunner? timeOutRunner { get; private set; } = owner.SceneObject.Add(new TimeOutRunner());

    /// <summary>Keeps the two network failures from being reported to <see cref="API_Config.onUnreachable"/>.</summary>
    public bool silenceNetworkError { get; set; }

    /// <summary>The answer holds a login token, and so stays out of the log.</summary>
    public bool isAnswerSecret { get; set; }

    private TimeOutRunner Counter => timeOutRunner ?? throw new InvalidOperationException("TimeOutRunner is null.");

    /// <summary>The network step: starts the time-out, and fails if the device is offline.</summary>
    public virtual IEnumerable<Wait> RequestData()
    {
        Counter.StartCountTimeOut(timeOut);
        if (ManagerHub.Get<NetworkManager>().IsNetworkConnected())
            yield break;

        Counter.StopCountTimeOut();
        Fail(API_Code.NO_INTERNET_CONNECTION_CODE, isReported: true);

        // Callers may count on it that no callback runs before their call has returned.
        yield return Jobs.Later(this);
    }

    public IEnumerable<Wait> WaitCheckTimeOut(Func<bool> isDone)
    {
        Counter.ResumeCountTimeOut();
        yield return Wait.Until(() => Counter.isTimeOut || isDone());

        if (Counter.isTimeOut)
            Fail(API_Code.TIME_OUT_CODE, isReported: true);
        Counter.StopCountTimeOut();
    }

    /// <summary>The downloaded file, which the caller now owns; none when the answer was no file.</summary>
    public string? TakeResultFile()
    {
        var file = resultDataFile;
        resultDataFile = null;
        return file;
    }

    public virtual void Dispose()
    {
        timeOutRunner?.Dispose();
        timeOutRunner?.Destroy();
        timeOutRunner = null;
    }

    protected void Fail(long errorCode, bool isReported = false)
    {
        error = new ErrorServerRequest(errorCode);
        isDone = true;
        if (isReported && !silenceNetworkError)
            API_Config.Instance.onUnreachable?.Invoke(errorCode);
    }
}
