using System.Globalization;
using System.IO.Compression;
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.Engine.Routines;
using Halvo.UI.Bridge;

namespace Halvo.App.Requests.Confirmation;

// A request for the user's own design sends the design's folder as a zip, which is deleted once the server has answered.
public sealed partial class ProductRequestPanelController
{
    /// <summary>Where the zip of design 42 is made: the "temp" folder of the data folder, file 00042.zip.</summary>
    public static string ZipPathOf(long designID) =>
        Path.Combine(Deployment.DataPath, "temp", designID.ToString("D5", CultureInfo.InvariantCulture) + ".zip");

    public void RequestGlassSample()
    {
        if (sampleRequestForm is not { } inputs || currentViewingProduct is not { } product)
            return;

        SendDesign(inputs.productID, isSample: true, zip => Main.Instance.UserAccountManager.RequestDesignSample(
            inputs, zip, product, (code, message, payload, _, _) => IfAlive(() =>
                DesignAnswered(code, message, payload, isSample: true))));
    }

    public void RequestGlassQuotation()
    {
        if (quotationRequestForm is not { } inputs || currentViewingProduct is not { } product)
            return;

        SendDesign(inputs.productID, isSample: false, zip => Main.Instance.UserAccountManager.RequestDesigntQuotation(
            inputs, zip, product, (code, message, payload, _, _) => IfAlive(() =>
                DesignAnswered(code, message, payload, isSample: false))));
    }

    /// <summary>Zips the design's folder off the frame, then sends. A design that is gone or will not zip is a failure.</summary>
    private void SendDesign(int designID, bool isSample, Action<string> send)
    {
        var design = Main.Instance.LibraryManager.GetGlassDesignByID(designID);
        var folder = design is null ? null : Path.GetDirectoryName(design.JsonFilePath);
        if (folder is null || !Directory.Exists(folder))
        {
            Log.Warning($"failed to request product {(isSample ? "sample" : "quotation")} [0] - " +
                $"Cannot find local glass design with ID {designID}");
            return;
        }

        BeginSending();
        var zip = tempDesignFilePath = ZipPathOf(designID);
        Jobs.Run(() =>
        {
            Zip(folder, zip);
            return true;
        }).Then(this, zipped =>
        {
            if (zipped)
            {
                send(zip);
                return;
            }

            // The disk is full, most likely: the server was never asked.
            DeleteZip();
            Log.Warning($"cannot zip the design {designID}");
            IsSending = false;
            View.continueButton.SetBusy(false);
            Main.Instance.AlertDialogManager.DisplayError(Texts.Get("request_design_not_packed"));
        });
    }

    private static void Zip(string folder, string zip)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(zip)!);
        File.Delete(zip);
        ZipFile.CreateFromDirectory(folder, zip, CompressionLevel.Fastest, includeBaseDirectory: false);
    }

    private void DesignAnswered(long code, string message, System.Text.Json.Nodes.JsonNode? payload, bool isSample)
    {
        DeleteZip();
        Answered(code, message, payload, isSample);
    }

    private void DeleteZip()
    {
        if (tempDesignFilePath is { } zip && File.Exists(zip))
        {
            try
            {
                File.Delete(zip);
            }
            catch (IOException problem)
            {
                Log.Warning($"cannot delete {zip}: {problem.Message}");
            }
        }

        tempDesignFilePath = null;
    }
}
