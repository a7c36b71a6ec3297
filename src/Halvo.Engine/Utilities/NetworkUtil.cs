using System.Diagnostics.CodeAnalysis;
using Halvo.Engine.Devices;

namespace Halvo.Engine.Utilities;

public static class NetworkUtil
{
    private const int SampleLength = 80;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static bool IsNetworkConnected() => Device.Reachability.IsReachable;

    /// <summary>The test for every address that is fetched or opened: absolute, and http or https.</summary>
    public static bool TryParseWebAddress(string? address, [NotNullWhen(true)] out Uri? uri)
    {
        uri = Uri.TryCreate(address, UriKind.Absolute, out var parsed) && parsed.Scheme is "http" or "https" ? parsed : null;
        return uri is not null;
    }

    /// <summary>The page's first 80 characters, padded with zeros; empty on any failure. Blocks, so run it as a job.</summary>
    public static string GetHtmlFromUri(string address)
    {
        if (!TryParseWebAddress(address, out var uri))
            return "";

        try
        {
            using var client = new HttpClient { Timeout = Patience };
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            using var answer = client.Send(request);
            if ((int)answer.StatusCode is < 200 or > 298)
                return "";

            using var reader = new StreamReader(answer.Content.ReadAsStream());
            var sample = new char[SampleLength];
            reader.ReadBlock(sample);
            return new string(sample);
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or OperationCanceledException)
        {
            return "";
        }
    }

    /// <summary>Tells the internet from a hotel's login page by fetching a page whose beginning is known. Blocks.</summary>
    public static bool IsNetworkConnectedByPing()
    {
        var html = GetHtmlFromUri(Deployment.Text("PingPage"));
        if (html.Length > 0 && html.Contains(Deployment.Text("PingMarker")))
            return true;

        Log.Info($"NetworkManager.IsNetworkConnected ==> {(html.Length == 0 ? "No connection" : "Redirecting")}");
        return false;
    }
}
