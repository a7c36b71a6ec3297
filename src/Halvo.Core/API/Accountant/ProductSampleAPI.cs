/*
 * Sends a sample form for a catalogue product as an ordinary POST, since a sample has no pictures
 * to upload. The request passes no design to its base, so no layers are listed for the mail.
 */
using Halvo.Core.DataBean;
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Accountant;

public sealed class ProductSampleDataRequest(SampleRequestInputs input, Product product) : SampleForm(input, design: null)
{
    /// <summary>
    /// Read from the inputs, not from product, so the caller must keep the two in agreement.
    /// </summary>
    public int productID { get; } = input.productID;

    public Product product { get; } = product;
}

/// <summary>Asks for a sample of a catalogue product; 429 when the quota is used up.</summary>
public sealed class ProductSampleAPI : MonoSingleton<ProductSampleAPI>
{
    public void RequestProductSample(ProductSampleDataRequest request, ResultCallback? callback) =>
        new ProductSampleDataMethod { endpoint = this }.RequestProductSample(request, callback);
}

public sealed class ProductSampleDataMethod : ResultMethod
{
    public override string methodName => "accountant.productsample";

    public void RequestProductSample(ProductSampleDataRequest request, ResultCallback? callback) =>
        Post(callback, [("product_id", request.productID), .. request.Fields()]);
}
