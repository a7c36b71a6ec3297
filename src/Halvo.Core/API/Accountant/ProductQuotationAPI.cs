/*
 * Sends a quotation form for a catalogue product as a multipart POST, because the form may carry
 * pictures. The request passes no design to its base, so the mail details hold only the finishing
 * choices.
 */
using Halvo.Core.DataBean;
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Accountant;

public sealed class ProductQuotationDataRequest(QuotationRequestInputs input, Product product)
    : QuotationForm(input, design: null)
{
    /// <summary>
    /// The id comes from the inputs and is the one that is sent; product is kept on the request but
    /// not transmitted.
    /// </summary>
    public int productID { get; } = input.productID;

    public Product product { get; } = product;
}

/// <summary>Asks for a quotation for a catalogue product.</summary>
public sealed class ProductQuotationAPI : MonoSingleton<ProductQuotationAPI>
{
    public void RequestProductQuotation(ProductQuotationDataRequest request, ResultCallback? callback) =>
        new ProductQuotationDataMethod { endpoint = this }.RequestProductQuotation(request, callback);
}

public sealed class ProductQuotationDataMethod : ResultMethod
{
    public override string methodName => "accountant.productquotation";

    public void RequestProductQuotation(ProductQuotationDataRequest request, ResultCallback? callback) =>
        Upload(callback, [("product_id", request.productID), .. request.Fields()], request.Photos());
}
