/*
 * Each clip gets a playback of its own, which queues all samples on a new SDL stream and starts
 * it. The caller owns that playback: disposing it cuts the sound off and gives the audio subsystem
 * back. A failure to open is logged and leaves a silent playback.
 */
using Halvo.Engine.Devices;
using SDL;
using static SDL.SDL3;

namespace Halvo.Engine.Audio;

/// <summary>The computer's sound output, opened for each clip. A computer without one stays silent.</summary>
public sealed unsafe class SystemSpeaker : ISpeaker
{
    public IDisposable Play(AudioClip clip) => new Playback(clip);

    private sealed class Playback : IDisposable
    {
        private SDL_AudioStream* stream;
        private bool holdsAudio;

        public Playback(AudioClip clip)
        {
            var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = clip.Channels, freq = clip.Frequency };
            SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
            holdsAudio = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            if (holdsAudio)
                stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
            // Still null if either step above failed. When only the stream did, holdsAudio stays
            // true for Dispose to release.
            if (stream is null)
            {
                Log.Warning($"Cannot play {clip.Name}: {SDL_GetError()}");
                return;
            }

            fixed (float* samples = clip.Data)
                SDL_PutAudioStreamData(stream, (nint)samples, clip.Data.Length * sizeof(float));
            // Marks the end of input, so that samples held back for conversion are played too.
            SDL_FlushAudioStream(stream);
            // The stream's device starts out paused.
            SDL_ResumeAudioStreamDevice(stream);
        }

        public void Dispose()
        {
            if (stream is not null)
                SDL_DestroyAudioStream(stream);
            if (holdsAudio)
                SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            // Cleared so that a second Dispose does nothing.
            stream = null;
            holdsAudio = false;
        }
    }
}
