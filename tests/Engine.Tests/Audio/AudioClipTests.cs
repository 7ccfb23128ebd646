/*
 * Checks what AudioClip.Load works out from raw WAV and Ogg bytes, using small files that
 * AudioFiles builds in memory. Good input is judged by its format, channels, rate and length.
 * Broken input goes through both Load and TryLoad, which must report the same reason.
 */
using Engine.Content;

namespace Engine.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(44100, 2, 1.5)]
    [InlineData(22050, 1, 0.25)]
    public void Wav_length_comes_from_its_header(int rate, int channels, double seconds)
    {
        var clip = AudioClip.Load("beep", AudioFiles.Wav(rate, channels, seconds));
        Assert.Equal(AudioFormat.Wav, clip.Format);
        Assert.Equal(rate, clip.Frequency);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal((float)seconds, clip.Length, 3);
    }

    [Fact]
    public void A_truncated_wav_plays_what_is_there()
    {
        // At 8000 Hz mono 16-bit, a second takes 16000 bytes. The claimed 1,000,000 bytes would
        // give 62.5 seconds, so 1 second proves the length follows the bytes present.
        var clip = AudioClip.Load("cut", AudioFiles.Wav(8000, 1, 1.0, claimedDataBytes: 1_000_000));
        Assert.Equal(1f, clip.Length, 3);
    }

    [Fact]
    public void Ogg_length_comes_from_the_last_page()
    {
        // The page before the last holds half the sample count, so stopping there would give 45
        // seconds, not 90.
        var clip = AudioClip.Load("music", AudioFiles.OggVorbis(48000, 2, 48000L * 90));
        Assert.Equal(AudioFormat.Ogg, clip.Format);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(90f, clip.Length, 2);
    }

    /// <summary>
    /// The slice to 36 bytes ends exactly after the 12-byte RIFF header and the 24-byte format
    /// chunk.
    /// </summary>
    public static TheoryData<byte[], string> Broken => new()
    {
        { new byte[] { 1, 2, 3 }, "neither WAV nor OGG" },
        { System.Text.Encoding.ASCII.GetBytes("RIFF\0\0\0\0WAVEdata\0\0\0\0"), "format chunk" },
        { AudioFiles.Wav(8000, 1, 0.1)[..36], "no data chunk" },
        { System.Text.Encoding.ASCII.GetBytes("OggS").Concat(new byte[40]).ToArray(), "neither Vorbis nor Opus" },
        { System.Text.Encoding.ASCII.GetBytes("OggS"), "truncated" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Broken_files_are_refused_with_the_reason(byte[] data, string reason)
    {
        var ex = Assert.Throws<FormatException>(() => AudioClip.Load("bad", data));
        Assert.Contains(reason, ex.Message);
        Assert.False(AudioClip.TryLoad("bad", data, out var clip, out var error));
        Assert.Null(clip);
        Assert.Contains(reason, error);
    }
}
