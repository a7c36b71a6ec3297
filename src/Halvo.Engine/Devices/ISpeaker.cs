using Halvo.Engine.Audio;

namespace Halvo.Engine.Devices;

public interface ISpeaker
{
    /// <summary>Plays the clip's samples as they are now, once. Disposing the result cuts the sound off.</summary>
    IDisposable Play(AudioClip clip);
}
