/*
 * Decodes a WAV file's bytes into floats from -1 to just under 1, all within the constructor. It
 * reads the header, walks the chunks to the sound data and splits the alternating samples into one
 * array per channel. ToAudioClip weaves the channels together again for playback, while
 * CreateTestClip passes on the left one alone.
 */
using System.Buffers.Binary;
using System.Globalization;

namespace Halvo.Engine.Audio;

/// <summary>The samples of a 16-bit PCM WAV file, mono or stereo.</summary>
public sealed class WAVClip
{
    private const int ChannelCountOffset = 22;
    private const int FrequencyOffset = 24;
    private const int FirstChunkOffset = 12;
    private const int ChunkHeaderLength = 8;
    private const int BytesPerSample = 2;

    public WAVClip(string filename)
        : this(GetBytes(filename))
    {
    }

    /// <exception cref="InvalidDataException">The bytes are no such file.</exception>
    public WAVClip(byte[] bytes)
    {
        // Comes before any other read: 28 bytes cover both header fields, and a channel count of 0
        // would divide by zero below.
        if (bytes.Length < FrequencyOffset + sizeof(int) || bytes[ChannelCountOffset] is not (1 or 2))
            throw new InvalidDataException("The WAV file has no header for mono or stereo sound.");

        ChannelCount = bytes[ChannelCountOffset];
        Frequency = bytesToInt(bytes, FrequencyOffset);
        var start = FindSoundData(bytes);
        // Rounds down, so an incomplete last frame is dropped: 10 bytes of stereo give 2 samples a
        // channel.
        SampleCount = (bytes.Length - start) / (BytesPerSample * ChannelCount);
        LeftChannel = ReadChannel(bytes, start);
        RightChannel = ChannelCount == 2 ? ReadChannel(bytes, start + BytesPerSample) : null;
    }

    public float[] LeftChannel { get; }

    /// <summary>None for a mono file.</summary>
    public float[]? RightChannel { get; }

    public int ChannelCount { get; }

    /// <summary>In each channel.</summary>
    public int SampleCount { get; }

    public int Frequency { get; }

    public static byte[] GetBytes(string filename) => File.ReadAllBytes(filename);

    /// <summary>
    /// The low byte comes first. The cast to short restores the sign: bytes 00 80 give -32768, so
    /// -1, and FF 7F give 32767, just under 1.
    /// </summary>
    public static float bytesToFloat(byte firstByte, byte secondByte) => (short)(secondByte << 8 | firstByte) / 32768f;

    public static int bytesToInt(byte[] bytes, int offset) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset));

    /// <summary>A mono clip of the file's left channel.</summary>
    public static AudioClip CreateTestClip(byte[] rawData)
    {
        var wav = new WAVClip(rawData);
        Log.Debug(wav.ToString());
        return new AudioClip("testSound", wav.LeftChannel, Channels: 1, wav.Frequency);
    }

    /// <summary>A clip of all the file's channels.</summary>
    public AudioClip ToAudioClip(string name)
    {
        // Left 1, 2 and right 3, 4 become 1, 3, 2, 4.
        var data = RightChannel is { } right ? LeftChannel.SelectMany((left, i) => new[] { left, right[i] }) : LeftChannel;
        return new AudioClip(name, [.. data], ChannelCount, Frequency);
    }

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "[WAV: LeftChannel={0}, RightChannel={1}, ChannelCount={2}, SampleCount={3}, Frequency={4}]",
        LeftChannel, RightChannel, ChannelCount, SampleCount, Frequency);

    private static int FindSoundData(byte[] bytes)
    {
        // A long position cannot overflow when a huge size is added, and the condition keeps the
        // casts to int in range. A chunk at 12 with size 16 leads to the next at 36.
        for (long chunk = FirstChunkOffset; chunk + ChunkHeaderLength <= bytes.Length;)
        {
            if (bytes.AsSpan((int)chunk).StartsWith("data"u8))
                return (int)chunk + ChunkHeaderLength;

            var size = bytesToInt(bytes, (int)chunk + 4);
            // A negative size would step backwards: -8 would stay on this chunk for ever.
            if (size < 0)
                throw new InvalidDataException("The WAV file has a chunk of negative size.");
            chunk += ChunkHeaderLength + (long)size;
        }

        throw new InvalidDataException("The WAV file has no data chunk.");
    }

    private float[] ReadChannel(byte[] bytes, int start)
    {
        var samples = new float[SampleCount];
        // Steps over the other channel's sample: 4 bytes at a time in stereo, 2 in mono.
        for (int i = 0, at = start; i < SampleCount; i++, at += BytesPerSample * ChannelCount)
            samples[i] = bytesToFloat(bytes[at], bytes[at + 1]);
        return samples;
    }
}
