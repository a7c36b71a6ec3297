using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Analytic;

public sealed record CheckIntoPageDataRequest(string pageName, int pauseTime);

/// <summary>Tells the server which page is open, and after how many seconds of pause.</summary>
public sealed class CheckIntoPageAPI : MonoSingleton<CheckIntoPageAPI>
{
    public void LoginToPage(CheckIntoPageDataRequest request, ResultCallback? callback) =>
        new CheckIntoPageDataMethod { endpoint = this }.LoginToPage(request, callback);
}

public sealed class CheckIntoPageDataMethod : ResultMethod
{
    public override string methodName => "analytic.checkintopage";

    protected override bool IsSilent => true;

    public void LoginToPage(CheckIntoPageDataRequest request, ResultCallback? callback) =>
        Post(callback, ("page_name", request.pageName), ("pausetime", request.pauseTime));

    // A lost check-in is not worth a line.
    protected override void LogFailure(long code, string message) { }
}
