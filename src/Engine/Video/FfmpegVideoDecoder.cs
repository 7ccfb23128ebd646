using Engine.Content;
using System.Diagnostics;
using FFMpegCore;
using FFMpegCore.Pipes;

namespace Engine;

/// <summary>
/// Decodes clips with the system's ffmpeg (found on PATH): ffprobe reads the header, one ffmpeg run
/// turns the sound into a WAV file, and another pipes the pictures as raw RGBA into the stream's
/// queue for as long as the stream lives. The clip's bytes go to a temporary file for the two
/// runs, since MP4 players seek in their input; the file goes with the stream.
/// </summary>
public sealed class FfmpegVideoDecoder : IVideoDecoder
{
    public static readonly FfmpegVideoDecoder Shared = new();

    public async Task<DecodedVideo> OpenAsync(VideoClipData clip, CancellationToken cancellation)
    {
        var path = Path.Combine(Path.GetTempPath(), $"clip-{Guid.NewGuid():N}.video");
        await File.WriteAllBytesAsync(path, clip.Bytes, cancellation).ConfigureAwait(false);
        try
        {
            var media = await Probe(clip.Name, path, cancellation).ConfigureAwait(false);
            var video = media.PrimaryVideoStream ?? throw new VideoDecodeException($"Video '{clip.Name}' has no picture track.");
            var sound = media.PrimaryAudioStream is null ? null : await DecodeSound(clip.Name, path, cancellation).ConfigureAwait(false);
            double rate = video.AverageFrameRate > 0 ? video.AverageFrameRate : video.RealFrameRate;
            var stream = new DecodedVideo(video.Width ?? 0, video.Height ?? 0, rate, media.Duration.TotalSeconds, sound);
            stream.OnDispose(() => TryDelete(path));
            _ = Task.Run(() => DecodePictures(clip.Name, path, stream), CancellationToken.None);
            return stream;
        }
        catch
        {
            TryDelete(path);
            throw;
        }
    }

    static async Task<IMediaAnalysis> Probe(string name, string path, CancellationToken cancellation)
    {
        try
        {
            return await FFProbe.AnalyseAsync(path, cancellationToken: cancellation).ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            throw new VideoDecodeException($"Video '{name}' cannot be read: {e.Message}", e);
        }
    }

    static async Task<byte[]> DecodeSound(string name, string path, CancellationToken cancellation)
    {
        using var wav = new MemoryStream();
        try
        {
            await FFMpegArguments.FromFileInput(path)
                .OutputToPipe(new StreamPipeSink(wav), o => o.WithCustomArgument("-vn").WithAudioCodec("pcm_s16le").ForceFormat("wav"))
                .CancellableThrough(cancellation)
                .ProcessAsynchronously().ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            throw new VideoDecodeException($"Video '{name}': its sound cannot be decoded: {e.Message}", e);
        }
        return WavSizes.Fill(wav.ToArray());
    }

    // The pictures come from an ffmpeg run of our own rather than through the wrapper's pipe: the
    // wrapper ends its pipe reader when the process exits, which loses the pictures still in the
    // pipe while the queue is full; reading the process's own output keeps every one and lets a
    // full queue hold ffmpeg back.
    static async Task DecodePictures(string name, string path, DecodedVideo stream)
    {
        var arguments = FFMpegArguments.FromFileInput(path)
            .OutputToFile("pipe:1", false, o => o.WithCustomArgument("-an").WithVideoCodec("rawvideo")
                .WithCustomArgument("-pix_fmt rgba").ForceFormat("rawvideo"))
            .Arguments;
        var start = new ProcessStartInfo(GlobalFFOptions.GetFFMpegBinaryPath(), "-nostdin -v error " + arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        Process? process = null;
        try
        {
            process = Process.Start(start) ?? throw new VideoDecodeException($"Video '{name}': ffmpeg did not start.");
            var errors = process.StandardError.ReadToEndAsync(stream.Stopping);
            await ReadPictures(process.StandardOutput.BaseStream, stream).ConfigureAwait(false);
            await process.WaitForExitAsync(stream.Stopping).ConfigureAwait(false);
            var said = await errors.ConfigureAwait(false);
            stream.Complete(process.ExitCode == 0 ? null : $"Video '{name}' stopped decoding: {said.Trim()}");
        }
        catch (Exception e) when (stream.Stopping.IsCancellationRequested || e is OperationCanceledException)
        {
            stream.Complete();
        }
        catch (Exception e)
        {
            stream.Complete($"Video '{name}' stopped decoding: {e.Message}");
        }
        finally
        {
            if (process is { HasExited: false })
                process.Kill();
            process?.Dispose();
        }
    }

    /// <summary>Cuts ffmpeg's raw output into whole pictures and queues them.</summary>
    static async Task ReadPictures(Stream input, DecodedVideo stream)
    {
        while (true)
        {
            var frame = stream.RentFrame();
            int read = await input.ReadAtLeastAsync(frame, frame.Length, throwOnEndOfStream: false, stream.Stopping).ConfigureAwait(false);
            if (read < frame.Length)
            {
                stream.Recycle(frame);
                return;
            }
            await stream.PutFrameAsync(frame, stream.Stopping).ConfigureAwait(false);
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
