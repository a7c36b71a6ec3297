using Halvo.Core.Accounts;
using Halvo.Core.API;
using Halvo.Core.API.Accountant;
using Halvo.Core.DataBean;
using Halvo.Core.Loaders;

namespace Halvo.Core.Managers;

public sealed partial class UserAccountManager
{
    private UserRequestLoader? userRequestLoader;

    public enum DataSource
    {
        /// <summary>The built-in documents.</summary>
        MockupDevice = 0,
        Server = 1,
    }

    public DataSource requestsDataSource { get; init; } = DataSource.Server;

    public string sampleJson { get; init; } = BuiltInTexts.Read("SampleHistory.json");

    public string quotationJson { get; init; } = BuiltInTexts.Read("QuotationHistory.json");

    /// <summary>Why the history that came last was none, to be read by its callback.</summary>
    public long historyFailure => userRequestLoader?.lastFailure ?? API_Code.ERROR_CODE;

    /// <summary>The callback gets none when the history cannot be had.</summary>
    public void GetSampleRequests(Action<List<SampleRequest>?> callback) =>
        userRequestLoader?.LoadSampleRequest(Account.authorization, callback);

    /// <summary>The callback gets none when the history cannot be had.</summary>
    public void GetQuotationRequests(Action<List<QuotationRequest>?> callback) =>
        userRequestLoader?.LoadQuotationRequest(Account.authorization, callback);

    public void RequestProductSample(SampleRequestInputs inputs, Product product, ResultCallback? callback) =>
        ProductSampleAPI.Instance.RequestProductSample(new(inputs, product), LogSuccess("request sample success", callback));

    public void RequestProductQuotation(QuotationRequestInputs inputs, Product product, ResultCallback? callback) =>
        ProductQuotationAPI.Instance.RequestProductQuotation(
            new(inputs, product), LogSuccess("request quotation success", callback));

    /// <param name="designFilePath">A zip of the design's folder.</param>
    public void RequestDesignSample(
        SampleRequestInputs inputs, string designFilePath, Product product, DesignSampleAPI.RequestFinished? callback) =>
        DesignSampleAPI.Instance.RequestDesignSample(new(inputs, product), designFilePath, (code, message, payload, id, left) =>
        {
            LogSuccess("request design sample success", code);
            callback?.Invoke(code, message, payload, id, left);
        });

    /// <param name="designFilePath">A zip of the design's folder.</param>
    public void RequestDesigntQuotation(
        QuotationRequestInputs inputs, string designFilePath, Product product, DesignQuotationAPI.RequestFinished? callback) =>
        DesignQuotationAPI.Instance.RequestDesignQuotation(
            new(inputs, product), designFilePath, (code, message, payload, id, createdAt) =>
            {
                LogSuccess("request design quotation success", code);
                callback?.Invoke(code, message, payload, id, createdAt);
            });

    private UserRequestLoader? CreateRequestLoader() => requestsDataSource switch
    {
        DataSource.Server => new RemoteUserRequestLoaderStrategy(),
        DataSource.MockupDevice => new LocalUserRequestLoaderStrategy(sampleJson, quotationJson),
        _ => null,
    };
}
