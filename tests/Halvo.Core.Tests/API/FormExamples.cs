/*
 * Supplies filled-in forms and files for request tests. Each property builds a new object whenever
 * it is read, so changing one example leaves later reads as they were. The shipping address is the
 * base of the billing address, and both go into the sample and quotation inputs. Photo and Zip
 * write real files into the cache folder and return their paths.
 */
using System.IO.Compression;
using Halvo.Core.API.Accountant;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Storage;

namespace Halvo.Core.Tests.API;

/// <summary>What a user might have filled in.</summary>
internal static class FormExamples
{
    public static ShippingAddress Shipping => new(
        7, "Anan S", "1 Silom", "Thailand", "Bangkok", "Bang Rak", "Si Lom", "10500", "0812345678", PropertyType.Home,
        "TH", "10", "1004", "100402", 10500);

    /// <summary>
    /// Built from the shipping address under an id of its own, then given the name and tax details
    /// of a company.
    /// </summary>
    public static BillingAddress Billing => new(8, Shipping)
    {
        fullname = "Anan Co",
        individualType = IndividualType.Corporate,
        taxID = "0105551234567",
        branchCode = "00002",
    };

    public static Product Design => new(new Glass { name = "Clear 6 mm", code = "1001" });

    public static SampleRequestInputs Sample => new()
    {
        productID = 1050,
        projectName = "Villa",
        purpose = "Client",
        saleName = "Nok",
        glassWidthMM = 300.5f,
        glassHeightMM = 200,
        qty = 2,
        shipping = Shipping,
        billing = Billing,
    };

    public static QuotationRequestInputs Quotation => new()
    {
        productID = 1050,
        projectName = "Villa",
        projectDue = new DateTime(2035, 3, 5, 14, 30, 0),
        glassWidthMM = 1200.5f,
        glassHeightMM = 900,
        curveDepth = "15",
        otherNeed = "None",
        projectPrice = true,
        qty = 4,
        grindType = "Flat",
        grindDetail = "All",
        shipping = Shipping,
        billing = Billing,
    };

    /// <summary>
    /// The name decides the path, so calling twice with one name gives the same file.
    /// </summary>
    public static string Photo(string name)
    {
        var path = Path.Combine(Deployment.CachePath, name);
        FileUtil.WriteReplaceTexture(path, new Texture2D(8, 8));
        return path;
    }

    public static string Zip()
    {
        var path = Path.Combine(Deployment.CachePath, "design.zip");
        // File.Create empties an older archive, so the method can be called again. The archive is
        // complete only once it is disposed, which happens on leaving the method and so before the
        // caller uses the path.
        using var zip = new ZipArchive(File.Create(path), ZipArchiveMode.Create);
        zip.CreateEntryFromFile(Photo("thumb.jpg"), "thumb.jpg");
        return path;
    }
}
