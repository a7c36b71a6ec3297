/*
 * Checks WAVClip's reading of WAV files and the playing of one through WavTestScript and a
 * simulated speaker. Wav builds the bytes for these tests, with parameters to spoil the header.
 */
using Halvo.Engine.Audio;
using Halvo.Engine.Devices.Simulated;
using Halvo.Engine.Scenes;
using Halvo.Testing;

namespace Halvo.Engine.Tests.Audio;

public sealed class WavTests
{
    [Fact]
    public void Samples_are_read_per_channel_after_other_chunks()
    {
        var stereo = new WAVClip(Wav(channels: 2));
        Assert.Equal((2, 2, 8000), (stereo.ChannelCount, stereo.SampleCount, stereo.Frequency));
        // 0x8000 is -32768, and divided by 32768 gives -1; 0x4000 is 16384 and gives 0.5. Stereo
        // samples alternate left and right.
        Assert.Equal([-1, 0.5f], stereo.LeftChannel);
        Assert.Equal([32767 / 32768f, 0], stereo.RightChannel!);
        Assert.Equal(stereo.LeftChannel, WAVClip.CreateTestClip(Wav(channels: 2)).Data);

        var mono = new WAVClip(Wav(channels: 1));
        Assert.Equal((4, null), (mono.SampleCount, mono.RightChannel));
    }

    /// <summary>
    /// Length 27 ends inside the sample rate and 52 right before the size of the data chunk. A list
    /// size of -8 leads from byte 44 back to 36, the start of the same chunk, where a careless
    /// reader would loop forever.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 27)]
    [InlineData(1, 4, 52)]
    [InlineData(1, -8, 65)]
    [InlineData(1, -100, 65)]
    [InlineData(1, int.MaxValue, 65)]
    [InlineData(0, 4, 65)]
    public void A_damaged_file_is_rejected(byte channels, int listSize, int length) =>
        Assert.Throws<InvalidDataException>(() => new WAVClip(Wav(channels, listSize)[..length]));

    [Fact]
    public void The_sound_check_plays_its_file_at_half_volume_while_its_object_lives()
    {
        using var world = new TestWorld();
        var playing = world.World.Shared<SimulatedSpeaker>().Playing;
        File.WriteAllBytes(Path.Combine(world.DataPath, "1.wav"), Wav(channels: 2));
        var check = new SceneObject("check");
        check.Add(new WavTestScript(check.Add(new AudioSource())));

        world.Step();
        // All four samples, left and right interleaved, are halved: 32767 / 32768 becomes 32767 /
        // 65536.
        Assert.Equal([-0.5f, 32767 / 65536f, 0.25f, 0], Assert.Single(playing).Data);

        check.Destroy();
        world.Step();
        Assert.Empty(playing);
    }

    /// <summary>Four samples and a stray byte, after a LIST chunk whose content spells "data".</summary>
    private static byte[] Wav(byte channels, int listSize = 4) =>
    [
        .. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, 1, 0, channels, 0, .. BitConverter.GetBytes(8000), .. new byte[8],
        .. "LIST"u8, .. BitConverter.GetBytes(listSize), .. "data"u8,
        .. "data"u8, 8, 0, 0, 0, 0x00, 0x80, 0xFF, 0x7F, 0x00, 0x40, 0, 0, 9,
    ];
}
