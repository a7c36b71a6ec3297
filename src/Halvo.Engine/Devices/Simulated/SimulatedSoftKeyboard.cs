namespace Halvo.Engine.Devices.Simulated;

/// <summary>Closed until it is given a height, which suits a desktop too.</summary>
public sealed class SimulatedSoftKeyboard : ISoftKeyboard
{
    public int KeysHeight { get; set; }

    public int InputBarHeight { get; set; }

    public int GetHeight(bool includeInput) => KeysHeight == 0 ? 0 : KeysHeight + (includeInput ? InputBarHeight : 0);
}
