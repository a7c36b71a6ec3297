/*
 * Lists the pages that Open lets through instead of showing them.
 */
namespace Halvo.Engine.Devices.Simulated;

public sealed class SimulatedBrowser : Browser
{
    public List<string> Opened { get; } = [];

    protected override void Show(Uri page) => Opened.Add(page.AbsoluteUri);
}
