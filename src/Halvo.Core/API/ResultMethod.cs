/*
 * Carries an operation from typed values to a running request and back to the caller. Get, Query,
 * Post and Upload turn their values into a form and end in Send, which stores the callback, adds
 * the default fields and starts the request as a task on endpoint. The two outcome handlers then
 * invoke the stored callback. Callback and request are kept per instance, so a second send on the
 * same object replaces them; use a new object per call and set endpoint first.
 */
using System.Globalization;
using System.Net;
using System.Text.Json.Nodes;
using Halvo.Core.API.Transport;
using Halvo.Core.JSONParser;
using Halvo.Engine;

namespace Halvo.Core.API;

/// <summary>What the application's operations share: the four ways to send, and passing the outcome on to the caller.</summary>
public abstract class ResultMethod : API_Method
{
    public ResultCallback? callback { get; private set; }

    protected ServerRequest? serverRequest { get; private set; }

    /// <summary>Runs in the background, and so reports no network failure.</summary>
    protected virtual bool IsSilent => false;

    /// <summary>The answer holds a login token.</summary>
    protected virtual bool IsAnswerSecret => false;

    /// <summary>A GET with the values as path segments.</summary>
    protected void Get(ResultCallback? onResult, params object[] segments) =>
        Send(onResult, WWWRequest.Get, new WWWRequestForm { getParam = [.. segments.Select(WireText)] });

    /// <summary>A GET with a query string.</summary>
    protected void Query(ResultCallback? onResult, params (string Name, string Value)[] parameters)
    {
        // Only values are encoded, so "A & B" becomes "A+%26+B"; names must already be fit for a
        // URL.
        var query = parameters.Select(parameter => $"{parameter.Name}={WebUtility.UrlEncode(parameter.Value)}");
        Send(onResult, WWWRequest.Get, new WWWRequestForm(), "?" + string.Join('&', query));
    }

    protected void Post(ResultCallback? onResult, params (string Name, object Value)[] fields) =>
        Send(onResult, WWWRequest.Post, Fill(new WWWRequestForm(), fields));

    /// <summary>A POST with local files. A file without a path is left out.</summary>
    protected void Upload(
        ResultCallback? onResult, (string Name, object Value)[] fields, params (string Name, string? Path)[] files)
    {
        var form = new WWWRequestFormMultipart();
        foreach (var (name, path) in files)
            form.requestParamData[name] = path;
        Send(onResult, WWWRequest.Post, Fill(form, fields));
    }

    protected override void OnRequestDataSuccess(
        long code, string message, JsonNode? payload, IReadOnlyDictionary<string, string>? headers) =>
        callback?.Invoke(code, message, payload);

    /// <summary>
    /// The callback runs after a failure as well, so callers must check the code before they use
    /// the payload.
    /// </summary>
    protected override void OnRequestDataFailed(long code, string message, JsonNode? payload)
    {
        LogFailure(code, message);
        callback?.Invoke(code, message, payload);
    }

    protected virtual void LogFailure(long code, string message)
    {
        Log.Info($"OnRequestDataFail code :: {code}");
        Log.Info($"OnRequestDataFail message :: {message}");
    }

    /// <summary>
    /// Writes values alike on every device: true is "1", an enum is its number, and 1.5 keeps its
    /// point whatever the culture. Enums need their own case because the general conversion would
    /// give the member's name. Null becomes an empty text.
    /// </summary>
    private static string WireText(object? value) => value switch
    {
        bool flag => flag ? "1" : "0",
        Enum member => member.ToString("D"),
        DateTime date => date.ToString(JsonReading.DateAndTimeFormat, CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    /// <summary>
    /// Assigns by name, so when two fields share a name the later one wins.
    /// </summary>
    private static ServerRequestForm Fill(ServerRequestForm form, (string Name, object Value)[] fields)
    {
        foreach (var (name, value) in fields)
            form.requestParam[name] = WireText(value);
        return form;
    }

    private void Send(ResultCallback? onResult, string verb, ServerRequestForm form, string query = "")
    {
        // Must be set before the task starts, because the outcome handlers read it.
        callback = onResult;
        AddDefaultToServerRequestForm(form);
        serverRequest = new WWWRequest(endpoint, methodServerUrl + query, verb, form)
        {
            silenceNetworkError = IsSilent,
            isAnswerSecret = IsAnswerSecret,
        };
        endpoint.StartTask(RequestData(serverRequest));
    }
}
