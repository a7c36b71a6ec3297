namespace Halvo.Engine.Audio;

/// <summary>A sound in memory.</summary>
/// <param name="Data">Samples from -1 to 1, the channels taking turns.</param>
/// <param name="Frequency">Samples a second, in each channel.</param>
public sealed record AudioClip(string Name, float[] Data, int Channels, int Frequency)
{
    /// <summary>The length of one channel.</summary>
    public int Samples => Data.Length / Channels;
}
