/*
 * Sends a GET without path segments and passes the outcome to the caller's callback. Each call
 * creates its own method object, so overlapping calls keep separate callbacks; the request object
 * is empty and is not read.
 */
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Accountant;

public sealed record GetUserQuotationDataRequest;

/// <summary>The user's quotation requests.</summary>
public sealed class GetUserQuotationAPI : MonoSingleton<GetUserQuotationAPI>
{
    public void GetQuotationRequestList(GetUserQuotationDataRequest request, ResultCallback? callback) =>
        new GetUserQuotationDataMethod { endpoint = this }.GetQuotationRequestList(request, callback);
}

public sealed class GetUserQuotationDataMethod : ResultMethod
{
    public override string methodName => "accountant.getuserquotation";

    public void GetQuotationRequestList(GetUserQuotationDataRequest request, ResultCallback? callback) => Get(callback);
}
