using Engine.Content;
using FFMpegCore;

namespace Engine.Tests.Video;

/// <summary>Clips made to cost the decoder more than a cinematic may: a sound track far longer than
/// the pictures, a playlist in place of a clip, a header that declares huge pictures.</summary>
public class HostileClipTests
{
    // Thirty seconds of a tone under a tiny picture at one frame a second: 2.6 MB of sound once decoded.
    static readonly Lazy<byte[]> LongSound = new(() =>
    {
        var path = Path.Combine(Path.GetTempPath(), $"clip-long-{Guid.NewGuid():N}.mp4");
        try
        {
            FFMpegArguments.FromFileInput("color=black:size=16x16:rate=1", false, o => o.ForceFormat("lavfi"))
                .AddFileInput("sine=frequency=300:sample_rate=44100", false, o => o.ForceFormat("lavfi"))
                .OutputToFile(path, true, o => o.WithDuration(TimeSpan.FromSeconds(30)).WithVideoCodec("libx264")
                    .WithCustomArgument("-pix_fmt yuv420p -preset veryfast").WithAudioCodec("aac"))
                .ProcessSynchronously();
            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
    });

    [FfmpegFact]
    public void A_sound_track_is_cut_at_the_decoders_cap()
    {
        var decoder = new FfmpegVideoDecoder { MaxSoundBytes = 1 << 20 };
        using var video = decoder.Open(new VideoClipData("long", LongSound.Value), CancellationToken.None);
        Assert.NotNull(video.SoundWav);
        Assert.InRange(video.SoundWav!.Length, 100_000, (1 << 20) + 64 * 1024);
        // What was kept still plays: its sizes describe what is there.
        var sound = AudioClip.Load("sound", video.SoundWav);
        Assert.InRange(sound.Length, 5f, 13f);
    }

    [FfmpegFact]
    public void A_playlist_in_place_of_a_clip_reads_no_other_file()
    {
        var folder = Directory.CreateTempSubdirectory("clip-playlist-").FullName;
        try
        {
            var other = Path.Combine(folder, "other.mp4");
            File.WriteAllBytes(other, LongSound.Value);
            // A media playlist naming a real clip beside it: read as one, it would play that file.
            var playlist = System.Text.Encoding.UTF8.GetBytes($"#EXTM3U\n#EXT-X-TARGETDURATION:30\n#EXTINF:30,\n{other}\n#EXT-X-ENDLIST\n");
            Assert.Throws<VideoDecodeException>(() => new FfmpegVideoDecoder(folder).Open(new VideoClipData("list", playlist), CancellationToken.None));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(65536, 65536)]
    [InlineData(16384, 16384)]
    [InlineData(0, 10)]
    public void Pictures_past_the_limits_are_refused_before_a_frame_is_made(int width, int height)
    {
        Assert.Throws<VideoDecodeException>(() => new DecodedVideo(width, height, 30, 1, null));
    }
}
