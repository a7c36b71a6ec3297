namespace Halvo.Engine.Devices;

/// <summary>The on-screen keyboard.</summary>
public interface ISoftKeyboard
{
    /// <summary>How much of the screen's height it covers; 0 while it is closed or cannot be measured.</summary>
    /// <param name="includeInput">Counts the input bar on top of the keys too.</param>
    int GetHeight(bool includeInput);
}
