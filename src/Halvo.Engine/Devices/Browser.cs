using Halvo.Engine.Utilities;

namespace Halvo.Engine.Devices;

/// <summary>The user's web browser. The system would as readily start a program, so only web pages pass.</summary>
public abstract class Browser
{
    public void Open(string? address)
    {
        if (NetworkUtil.TryParseWebAddress(address, out var page))
            Show(page);
        else
            Log.Warning($"Only http and https addresses are opened, not \"{address}\".");
    }

    protected abstract void Show(Uri page);
}
