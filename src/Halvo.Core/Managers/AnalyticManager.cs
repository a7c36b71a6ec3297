using Halvo.Core.API.Analytic;
using Halvo.Engine;

namespace Halvo.Core.Managers;

/// <summary>Tells the server which page is open. The user never hears of it, whatever happens.</summary>
public sealed class AnalyticManager : GameManagerBase
{
    public DateTime pauseAt { get; private set; } = Time.Now;

    /// <param name="wasPause">The page is back from a pause, whose length is reported too.</param>
    public void LoginToPage(string pageName, bool wasPause)
    {
        var pauseTime = wasPause ? (int)Math.Round((Time.Now - pauseAt).TotalSeconds, MidpointRounding.ToEven) : 0;
        Log.Info($"Login to {pageName} with pause {pauseTime} seconds");
        CheckIntoPageAPI.Instance.LoginToPage(new CheckIntoPageDataRequest(pageName, pauseTime), null);
    }

    protected override void OnPausedChanged(bool paused)
    {
        if (paused)
            pauseAt = Time.Now;
    }
}
