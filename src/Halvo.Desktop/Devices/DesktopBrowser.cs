/*
 * Opens a page by handing its address to the system's shell, which picks the browser, and logs a
 * warning when the shell refuses.
 */
using System.ComponentModel;
using System.Diagnostics;
using Halvo.Engine;
using Halvo.Engine.Devices;

namespace Halvo.Desktop.Devices;

internal sealed class DesktopBrowser : Browser
{
    protected override void Show(Uri page)
    {
        try
        {
            Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"No browser opens {page}: {error.Message}");
        }
    }
}
