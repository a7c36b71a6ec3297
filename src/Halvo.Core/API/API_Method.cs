using System.Text.Json.Nodes;
using Halvo.Core.API.Transport;
using Halvo.Engine;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;

namespace Halvo.Core.API;

/// <summary>One call of a server operation: runs its request and hands the outcome to one of its two handlers.</summary>
public abstract class API_Method
{
    protected const string SuccessMessage = "success";
    protected const string FailureMessage = "fail";

    public static string apiKey => World.Current.Shared<Identity>().Key;

    public static string? apiVersion => World.Current.Shared<Identity>().Version;

    /// <summary>The singleton on which the request runs, so that it outlives scene changes.</summary>
    public required Component endpoint { get; init; }

    /// <summary>The dotted name, such as "catalog.getseries".</summary>
    public abstract string methodName { get; }

    public string methodServerUrl
    {
        get
        {
            var url = API_Config.Instance.GetHost() + methodName.Replace('.', '/');
            Log.Info(url);
            return url;
        }
    }

    public static void Init(string apiKey, string apiVersion) =>
        World.Current.Provide(new Identity { Key = apiKey, Version = apiVersion });

    public virtual void AddDefaultToServerRequestForm(ServerRequestForm form)
    {
        form.AddField("apiKey", apiKey);
        form.methodName = methodName;
    }

    public virtual void ValidateServerRequestForm(ServerRequestForm form) => RequireFields(form, "apiKey");

    /// <summary>The task to start on the endpoint.</summary>
    public IEnumerable<Wait> RequestData(ServerRequest request)
    {
        using (request)
        {
            foreach (var step in request.RequestData())
                yield return step;
            InvokeRequestCallback(request);
        }
    }

    protected static void RequireFields(ServerRequestForm form, params string[] keys)
    {
        if (keys.FirstOrDefault(key => !form.fields.ContainsKey(key)) is { } missing)
            throw new KeyNotFoundException($"Server request form not found {missing} field.");
    }

    protected abstract void OnRequestDataSuccess(
        long code, string message, JsonNode? payload, IReadOnlyDictionary<string, string>? headers);

    protected abstract void OnRequestDataFailed(long code, string message, JsonNode? payload);

    protected virtual void DataParser(long code, JsonNode json)
    {
        if (API_Code.CodeIsNormalSuccess(code))
            OnRequestDataSuccess(code, SuccessMessage, API_Helper.FindResult(json), null);
        else
            OnRequestDataFailed(code, FailureMessage, API_Helper.FindResult(json));
    }

    /// <summary>The downloaded file stays with the request until the handler has returned, unless the handler takes it.</summary>
    protected virtual void DataParserByte(long code)
    {
        if (API_Code.CodeIsNormalSuccess(code))
            OnRequestDataSuccess(code, SuccessMessage, new JsonObject(), null);
        else
            OnRequestDataFailed(code, FailureMessage, null);
    }

    /// <summary>Ends the call as (500, "Unknown Error"): for an answer that claims success and cannot be used.</summary>
    protected void FailUnknown() => OnRequestDataFailed(API_Code.ERROR_CODE, API_Code.UnknownErrorMessage, null);

    private void InvokeRequestCallback(ServerRequest request)
    {
        if (API_Config.Instance.isDebug)
            LogAnswer(request);

        if (request.error is { } error)
            OnRequestDataFailed(error.code, error.message, null);
        else if (request.resultData is { } json)
            DataParser(request.code, json);
        else if (request.resultDataFile is not null)
            DataParserByte(request.code);
        else
            FailUnknown();
    }

    private void LogAnswer(ServerRequest request)
    {
        Log.Info("InvokeRequestCallback serverRequest :: " + request.url);
        if (request.resultData is null || request.isAnswerSecret)
            return;

        Log.Info("Method name : " + methodName);
        Log.Info("Response data : " + request.resultData.ToPlainText());
    }

    private sealed class Identity
    {
        public string Key { get; init; } = "";

        public string? Version { get; init; }
    }
}
