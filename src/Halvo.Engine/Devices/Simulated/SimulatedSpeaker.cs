using Halvo.Engine.Audio;

namespace Halvo.Engine.Devices.Simulated;

public sealed class SimulatedSpeaker : ISpeaker
{
    /// <summary>What was started and not cut off since, as it sounded.</summary>
    public List<AudioClip> Playing { get; } = [];

    public IDisposable Play(AudioClip clip)
    {
        var heard = clip with { Data = [.. clip.Data] };
        Playing.Add(heard);
        return new Playback(() => Playing.Remove(heard));
    }

    private sealed class Playback(Action stop) : IDisposable
    {
        public void Dispose() => stop();
    }
}
