using System.Text.Json.Nodes;
using Halvo.Core.DataBean;
using Halvo.Core.JSONParser;
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Accountant;

public sealed class DesignSampleSubmitFormDataRequest(SampleRequestInputs input, Product product)
    : SampleForm(input, product)
{
    public int designLocalID { get; } = input.productID;
}

public sealed record DesignSampleSubmitFileDataRequest(int sampleRequestID, string designFilePath);

/// <summary>Asks for a sample of the user's own design: the form first, then the zip for the id it was given.</summary>
public sealed class DesignSampleAPI : MonoSingleton<DesignSampleAPI>
{
    /// <summary>The outcome of the last step that ran. The id is -1 when the server did not take the form.</summary>
    public delegate void RequestFinished(long code, string message, JsonNode? payload, int sampleID, int remaining);

    public void RequestDesignSample(
        DesignSampleSubmitFormDataRequest formRequest, string designFilePath, RequestFinished? requestFinishCallback)
    {
        new DesignSampleSubmitFormDataMethod { endpoint = this }.SubmitRequestForm(formRequest, (code, message, payload) =>
        {
            if (!API_Code.CodeIsNormalSuccess(code))
                Finish(-1, -1)(code, message, payload);
            else if (payload.TryRead(ReadReceipt, out var receipt))
                SubmitFile(receipt.ID, receipt.Remaining);
            else
                Finish(-1, -1).FailUnknown();
        });

        void SubmitFile(int id, int remaining) => new DesignSampleSubmitFileDataMethod { endpoint = this }
            .SubmitFile(new DesignSampleSubmitFileDataRequest(id, designFilePath), Finish(id, remaining));

        ResultCallback Finish(int id, int remaining) =>
            (code, message, payload) => requestFinishCallback?.Invoke(code, message, payload, id, remaining);
    }

    private static (int ID, int Remaining) ReadReceipt(JsonNode? payload) =>
        (payload.Int("sample_id"), payload.Int("remain_sample_request"));
}

public sealed class DesignSampleSubmitFormDataMethod : ResultMethod
{
    public override string methodName => "accountant.designsample";

    public void SubmitRequestForm(DesignSampleSubmitFormDataRequest request, ResultCallback? callback) =>
        Post(callback, [("design_local_id", request.designLocalID), .. request.Fields()]);
}

public sealed class DesignSampleSubmitFileDataMethod : ResultMethod
{
    public override string methodName => "accountant.designsamplefile";

    public void SubmitFile(DesignSampleSubmitFileDataRequest request, ResultCallback? callback) =>
        Upload(callback, [("sample_id", request.sampleRequestID)], ("zip_design_file", request.designFilePath));
}
