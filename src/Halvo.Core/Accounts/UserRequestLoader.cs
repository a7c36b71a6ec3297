using System.Text.Json.Nodes;
using Halvo.Core.API;
using Halvo.Core.API.Accountant;
using Halvo.Core.DataBean;
using Halvo.Core.JSONParser;

namespace Halvo.Core.Accounts;

/// <summary>Where the request histories come from. A history that cannot be had is reported as none.</summary>
public class UserRequestLoader
{
    /// <summary>Why the history that came last was none: the request's code, or 500 for an answer that could not be read.</summary>
    public long lastFailure { get; protected set; } = API_Code.ERROR_CODE;

    public virtual void LoadSampleRequest(string userToken, Action<List<SampleRequest>?> onFinish) => onFinish([]);

    public virtual void LoadQuotationRequest(string userToken, Action<List<QuotationRequest>?> onFinish) => onFinish([]);
}

/// <summary>Reads the built-in documents.</summary>
public sealed class LocalUserRequestLoaderStrategy(string sampleRequestJSON, string quotationRequestJSON) : UserRequestLoader
{
    private readonly UserRequestJSONParser parser = new();

    public override void LoadSampleRequest(string userToken, Action<List<SampleRequest>?> onFinish) =>
        onFinish(parser.ParseSampleRequest(sampleRequestJSON));

    public override void LoadQuotationRequest(string userToken, Action<List<QuotationRequest>?> onFinish) =>
        onFinish(parser.ParseQuotationRequest(quotationRequestJSON));
}

/// <summary>Asks the server, which knows the user by the token that the pipeline sends.</summary>
public sealed class RemoteUserRequestLoaderStrategy : UserRequestLoader
{
    private readonly UserRequestJSONParser parser = new();

    public override void LoadSampleRequest(string userToken, Action<List<SampleRequest>?> onFinish) =>
        GetUserSampleAPI.Instance.GetSampleRequestList(new(), Reading(parser.ParseSampleRequest, onFinish));

    public override void LoadQuotationRequest(string userToken, Action<List<QuotationRequest>?> onFinish) =>
        GetUserQuotationAPI.Instance.GetQuotationRequestList(new(), Reading(parser.ParseQuotationRequest, onFinish));

    private ResultCallback Reading<T>(Func<JsonNode?, List<T>> parse, Action<List<T>?> onFinish) => (code, _, payload) =>
    {
        lastFailure = API_Code.CodeIsNormalSuccess(code) ? API_Code.ERROR_CODE : code;
        onFinish(API_Code.CodeIsNormalSuccess(code) && payload.TryRead(parse, out var history) ? history : null);
    };
}
