using Halvo.Engine.Scenes;

namespace Halvo.Engine.Audio;

/// <summary>A sound check: plays a numbered WAV file of the data folder at half volume.</summary>
public sealed class WavTestScript(AudioSource audioSrc) : Component
{
    public int fileNumber { get; init; } = 1;

    protected override void OnStart()
    {
        var clip = new WAVClip(Path.Combine(Deployment.DataPath, $"{fileNumber}.wav")).ToAudioClip("Generated wav");
        audioSrc.Clip = clip with { Data = Array.ConvertAll(clip.Data, sample => sample / 2) };
        audioSrc.Play();
    }
}
