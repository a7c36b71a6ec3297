using Halvo.Engine;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Panels;

namespace Halvo.App.Catalog;

/// <summary>Takes the taps at once but appears slowly, so that a quick answer does not make the page flash.</summary>
public sealed class LoadingIndicator(LoadingPanelView view) : ViewComponent(view)
{
    private const float PatienceSeconds = 0.12f;
    private const float FadeSeconds = 0.15f;

    private float shownFor;

    protected override void OnShown() => (shownFor, Alpha) = (0, 0);

    protected override void OnUpdate()
    {
        shownFor += Time.UnscaledDeltaTime;
        Alpha = Math.Clamp((shownFor - PatienceSeconds) / FadeSeconds, 0, 1);
    }
}
