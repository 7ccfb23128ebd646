/*
 * Encodes a tiny clip with ffmpeg and checks how the decoder reads it and how VideoPlayer plays it
 * or reports an error. The clip is made once, on first use, and kept as bytes that Sample wraps
 * for each test. The decoder tests open such bytes directly, while the player tests add a
 * VideoPlayer to a headless host and run frames until an event or state arrives. Tests that need
 * the encoded clip are marked FfmpegFact; the last test builds its bytes by hand and is a plain
 * Fact.
 */
using Engine.Content;
using FFMpegCore;

namespace Engine.Tests.Video;

public class VideoPlayerTests
{
    // One second of ffmpeg's test picture, 10 pictures a second, with a tone.
    static readonly Lazy<byte[]> Clip = new(() =>
    {
        // A fresh name per run keeps test processes that share the temporary folder from writing
        // to the same file.
        var path = Path.Combine(Path.GetTempPath(), $"clip-test-{Guid.NewGuid():N}.mp4");
        try
        {
            FFMpegArguments.FromFileInput("testsrc=size=64x36:rate=10", false, o => o.ForceFormat("lavfi"))
                .AddFileInput("sine=frequency=440:sample_rate=22050", false, o => o.ForceFormat("lavfi"))
                .OutputToFile(path, true, o => o.WithDuration(TimeSpan.FromSeconds(1)).WithVideoCodec("libx264")
                    .WithCustomArgument("-pix_fmt yuv420p").WithAudioCodec("aac"))
                .ProcessSynchronously();
            return File.ReadAllBytes(path);
        }
        finally
        {
            // Runs after the bytes are read, and also when encoding fails; deleting a file that
            // was never made does not throw, so the encoder's own error survives.
            File.Delete(path);
        }
    });

    static VideoClipData Sample() => VideoClipData.FromBytes("sample", Clip.Value);

    [FfmpegFact]
    public void The_decoder_reads_size_rate_length_sound_and_every_picture()
    {
        using var video = FfmpegVideoDecoder.Shared.Open(Sample(), CancellationToken.None);
        Assert.Equal((64, 36), (video.Width, video.Height));
        Assert.Equal(10, video.FrameRate, 3);
        Assert.Equal(1.0, video.Duration, 1);
        var sound = AudioClip.Load("sound", video.SoundWav!);
        Assert.Equal(1.0f, sound.Length, 1);
        int pictures = 0;
        // Pictures arrive while the test runs, so the loop takes all that are ready and then waits
        // for another or for the end. Waiting for a picture alone would time out after the last
        // one.
        while (!video.IsEnded)
        {
            while (video.TryTakeFrame(out var frame))
            {
                // Four bytes a pixel, 9216 in all; the fourth byte of the first pixel is its alpha
                // and must be opaque.
                Assert.Equal(64 * 36 * 4, frame.Length);
                Assert.Equal(255, frame[3]);
                pictures++;
                video.Recycle(frame);
            }
            Assert.True(SpinWait.SpinUntil(() => video.HasFrame || video.IsEnded, TimeSpan.FromSeconds(30)));
        }
        Assert.Equal(10, pictures);
        Assert.Null(video.Error);
    }

    [FfmpegFact]
    public void A_clip_that_is_not_a_video_is_refused_and_leaves_no_file_behind()
    {
        Assert.Throws<BundleFormatException>(() => VideoClipData.FromBytes("text", "hello, world"u8.ToArray()));
        // A folder of the test's own: other processes decode clips into the shared temporary folder meanwhile.
        var folder = Directory.CreateTempSubdirectory("clip-test-").FullName;
        try
        {
            // The first 48 bytes begin like the real clip but are too few to hold a picture, so
            // the failure comes from Open.
            var broken = new VideoClipData("broken", [.. Clip.Value.AsSpan(0, 48)]);
            Assert.Throws<VideoDecodeException>(() => new FfmpegVideoDecoder(folder).Open(broken, CancellationToken.None));
            // A failed Open must also clear away whatever it wrote to the folder it was given.
            Assert.Empty(Directory.GetFiles(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [FfmpegFact]
    public void The_player_prepares_shows_pictures_on_the_clock_and_stops_at_the_end()
    {
        using var host = HeadlessHost.Create();
        host.WaitForBackgroundWork();
        var player = host.CreateObject("screen").AddComponent<VideoPlayer>();
        int prepared = 0, started = 0;
        // The handlers are attached before Play, so no event can be missed.
        player.PrepareCompleted += () => prepared++;
        player.Started += () => started++;
        player.Clip = Sample();
        player.Play();
        Assert.True(host.RunUntil(() => started == 1, 5));
        // Play on a player that was not prepared does the preparing itself, and just once.
        Assert.Equal(1, prepared);
        Assert.Equal((64, 36), (player.Texture!.Width, player.Texture.Height));
        Assert.NotNull(player.Texture.Pixels);
        Assert.Equal(1.0, player.Length, 1);
        // Muting the track must reach the AudioSource on the player's own object.
        player.SetDirectAudioMute(0, true);
        Assert.True(player.GetComponent<AudioSource>()!.Mute);
        Assert.True(host.RunUntil(() => !player.IsPlaying, 5));
        // The clip lasts one second, so playback that keeps to the host's clock cannot end before
        // 1.0.
        Assert.True(host.Time.Time >= 1.0);
    }

    [Fact]
    public void A_clip_the_decoder_cannot_open_ends_in_an_error_not_a_picture()
    {
        using var host = HeadlessHost.Create();
        host.WaitForBackgroundWork();
        var player = host.CreateObject("screen").AddComponent<VideoPlayer>();
        string? error = null;
        player.ErrorReceived += e => error = e;
        // Carries the ftyp mark of an MP4 file but only three stray bytes after it, so there is
        // nothing to decode.
        player.Clip = new VideoClipData("broken", [0, 0, 0, 0, .. "ftypisom"u8, 1, 2, 3]);
        player.Play();
        // The failure comes through the event while frames run, not as an exception from Play.
        Assert.True(host.RunUntil(() => error is not null, 5));
        Assert.False(player.IsPlaying);
        Assert.False(player.IsPrepared);
        Assert.Null(player.Texture);
    }
}
