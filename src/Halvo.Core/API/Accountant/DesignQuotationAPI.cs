using System.Text.Json.Nodes;
using Halvo.Core.DataBean;
using Halvo.Core.JSONParser;
using Halvo.Engine;
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Accountant;

public sealed class DesignQuotationSubmitFormDataRequest(QuotationRequestInputs input, Product product)
    : QuotationForm(input, product)
{
    public int designLocalID { get; } = input.productID;
}

public sealed record DesignQuotationSubmitFileDataRequest(int quotationRequestID, string designFilePath);

/// <summary>Asks for a quotation for the user's own design: the form first, then the zip for the id it was given.</summary>
public sealed class DesignQuotationAPI : MonoSingleton<DesignQuotationAPI>
{
    /// <summary>The outcome of the last step that ran. The id is -1 when the server did not take the form.</summary>
    public delegate void RequestFinished(long code, string message, JsonNode? payload, int quotationID, DateTime createdAt);

    public void RequestDesignQuotation(
        DesignQuotationSubmitFormDataRequest formRequest, string designFilePath, RequestFinished? requestFinishCallback)
    {
        new DesignQuotationSubmitFormDataMethod { endpoint = this }.SubmitRequestForm(formRequest, (code, message, payload) =>
        {
            if (!API_Code.CodeIsNormalSuccess(code))
                Finish(-1, Time.Now)(code, message, payload);
            else if (payload.TryRead(ReadReceipt, out var receipt))
                SubmitFile(receipt.ID, receipt.CreatedAt);
            else
                Finish(-1, Time.Now).FailUnknown();
        });

        void SubmitFile(int id, DateTime createdAt) => new DesignQuotationSubmitFileDataMethod { endpoint = this }
            .SubmitFile(new DesignQuotationSubmitFileDataRequest(id, designFilePath), Finish(id, createdAt));

        ResultCallback Finish(int id, DateTime createdAt) =>
            (code, message, payload) => requestFinishCallback?.Invoke(code, message, payload, id, createdAt);
    }

    private static (int ID, DateTime CreatedAt) ReadReceipt(JsonNode? payload) =>
        (payload.Int("quotation_id"), payload.Date("timestamp", JsonReading.DateAndTimeFormat));
}

public sealed class DesignQuotationSubmitFormDataMethod : ResultMethod
{
    public override string methodName => "accountant.designquotation";

    public void SubmitRequestForm(DesignQuotationSubmitFormDataRequest request, ResultCallback? callback) =>
        Upload(callback, [("design_local_id", request.designLocalID), .. request.Fields()], request.Photos());
}

public sealed class DesignQuotationSubmitFileDataMethod : ResultMethod
{
    public override string methodName => "accountant.designquotationfile";

    public void SubmitFile(DesignQuotationSubmitFileDataRequest request, ResultCallback? callback) =>
        Upload(callback, [("quotation_id", request.quotationRequestID)], ("zip_design_file", request.designFilePath));
}
