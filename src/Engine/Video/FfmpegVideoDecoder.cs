using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Engine.Content;
using FFMpegCore;

namespace Engine;

/// <summary>
/// Decodes clips with the system's ffmpeg and ffprobe (found on PATH by the wrapper's settings):
/// ffprobe reads the header, one ffmpeg run turns the sound into a WAV file, and another pipes the
/// pictures as raw RGBA into the stream's queue for as long as the stream lives. The clip's bytes go
/// to a temporary file for the runs, since MP4 readers seek in their input; the file goes with the
/// stream. Every run is read with blocking calls on the caller's thread or the decoder's own, never
/// through the thread pool, so a busy pool cannot hold a cinematic back.
/// </summary>
public sealed class FfmpegVideoDecoder : IVideoDecoder
{
    public static readonly FfmpegVideoDecoder Shared = new();

    readonly string? _folder;

    /// <summary>A decoder whose clips' files go to the system's temporary folder.</summary>
    public FfmpegVideoDecoder()
    {
    }

    /// <summary>A decoder whose clips' files go to <paramref name="folder"/>.</summary>
    public FfmpegVideoDecoder(string folder) => _folder = folder;

    /// <summary>The most sound a clip's track may decode to (a WAV file's bytes); the rest is cut.</summary>
    public long MaxSoundBytes { get; init; } = 64L * 1024 * 1024;

    /// <summary>The longest sound track decoded, whatever the clip's header claims.</summary>
    public const double MaxSoundSeconds = 600;

    // Clips are MP4 files: the container is named to the tools rather than guessed from the bytes, and
    // only the file protocol is allowed, so a clip can never be a playlist that sends them elsewhere.
    static readonly string[] Input = ["-f", "mp4", "-protocol_whitelist", "file"];

    public DecodedVideo Open(VideoClipData clip, CancellationToken cancellation)
    {
        var folder = _folder ?? Path.GetTempPath();
        var id = Guid.NewGuid().ToString("N");
        var path = Path.Combine(folder, $"clip-{id}.video");
        var soundPath = Path.Combine(folder, $"clip-{id}.wav");
        File.WriteAllBytes(path, clip.Bytes);
        try
        {
            var (width, height, rate, duration, hasSound) = Probe(clip.Name, path, cancellation);
            byte[]? sound = null;
            if (hasSound)
            {
                // Written to a file capped in size and length (-fs, -t), then read once: a track that
                // claims hours costs no more than the cap, and the bytes are not copied twice.
                double seconds = Math.Min(duration > 0 ? duration + 1 : MaxSoundSeconds, MaxSoundSeconds);
                var (code, errors) = Run(GlobalFFOptions.GetFFMpegBinaryPath(), ["-nostdin", "-v", "error", .. Input, "-i", path, "-vn",
                    "-t", seconds.ToString("0.###", CultureInfo.InvariantCulture), "-acodec", "pcm_s16le",
                    "-fs", MaxSoundBytes.ToString(CultureInfo.InvariantCulture), "-f", "wav", "-y", soundPath], Stream.Null, cancellation);
                if (code != 0)
                    throw new VideoDecodeException($"Video '{clip.Name}': its sound cannot be decoded: {errors}");
                sound = WavSizes.Fill(File.ReadAllBytes(soundPath));
            }
            var stream = new DecodedVideo(width, height, rate, duration, sound);
            stream.OnDispose(() => TryDelete(path));
            new Thread(() => DecodePictures(clip.Name, path, stream)) { IsBackground = true, Name = $"video {clip.Name}" }.Start();
            return stream;
        }
        catch
        {
            TryDelete(path);
            throw;
        }
        finally
        {
            TryDelete(soundPath);
        }
    }

    static (int Width, int Height, double Rate, double Duration, bool HasSound) Probe(string name, string path, CancellationToken cancellation)
    {
        using var output = new MemoryStream();
        var (code, errors) = Run(GlobalFFOptions.GetFFProbeBinaryPath(), ["-v", "error", .. Input, "-print_format", "json", "-show_format", "-show_streams", path],
            output, cancellation);
        if (code != 0)
            throw new VideoDecodeException($"Video '{name}' cannot be read: {errors}");
        try
        {
            using var json = JsonDocument.Parse(output.ToArray());
            var streams = json.RootElement.GetProperty("streams").EnumerateArray().ToList();
            var video = streams.FirstOrDefault(s => Text(s, "codec_type") == "video");
            if (video.ValueKind != JsonValueKind.Object)
                throw new VideoDecodeException($"Video '{name}' has no picture track.");
            double rate = Rate(Text(video, "avg_frame_rate")) is > 0 and var avg ? avg : Rate(Text(video, "r_frame_rate"));
            double.TryParse(json.RootElement.TryGetProperty("format", out var format) ? Text(format, "duration") : null,
                NumberStyles.Float, CultureInfo.InvariantCulture, out double duration);
            return (video.GetProperty("width").GetInt32(), video.GetProperty("height").GetInt32(), rate, duration,
                streams.Any(s => Text(s, "codec_type") == "audio"));
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new VideoDecodeException($"Video '{name}': its header cannot be read: {e.Message}", e);
        }
    }

    static string? Text(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    // "30000/1001" and the like.
    static double Rate(string? fraction)
    {
        var parts = (fraction ?? "").Split('/');
        return parts.Length == 2 && double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double n)
            && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && d > 0 ? n / d : 0;
    }

    static void DecodePictures(string name, string path, DecodedVideo stream)
    {
        try
        {
            var start = Start(GlobalFFOptions.GetFFMpegBinaryPath(), ["-nostdin", "-v", "error", .. Input, "-i", path, "-an", "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1"]);
            using var process = Process.Start(start) ?? throw new VideoDecodeException($"Video '{name}': ffmpeg did not start.");
            using var kill = stream.Stopping.Register(() => Kill(process));
            var errors = ToolErrors.Read(process);
            bool whole = ReadPictures(process.StandardOutput.BaseStream, stream);
            process.WaitForExit();
            stream.Complete(stream.Stopping.IsCancellationRequested || (whole && process.ExitCode == 0) ? null
                : $"Video '{name}' stopped decoding: {errors.Text()}");
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or System.ComponentModel.Win32Exception or VideoDecodeException)
        {
            stream.Complete(stream.Stopping.IsCancellationRequested ? null : $"Video '{name}' stopped decoding: {e.Message}");
        }
    }

    /// <summary>Cuts ffmpeg's raw output into whole pictures and queues them; false when the stream was let go first.</summary>
    static bool ReadPictures(Stream input, DecodedVideo stream)
    {
        while (true)
        {
            var frame = stream.RentFrame();
            int read = input.ReadAtLeast(frame, frame.Length, throwOnEndOfStream: false);
            if (read < frame.Length)
            {
                stream.Recycle(frame);
                return true;
            }
            if (!stream.PutFrame(frame))
                return false;
        }
    }

    static ProcessStartInfo Start(string binary, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(binary) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        return start;
    }

    /// <summary>Runs a tool to its end, its output copied into <paramref name="output"/>; gives its exit
    /// code and what it wrote as errors (kept short by "-v error").</summary>
    static (int Code, string Errors) Run(string binary, IEnumerable<string> arguments, Stream output, CancellationToken cancellation)
    {
        try
        {
            using var process = Process.Start(Start(binary, arguments)) ?? throw new VideoDecodeException($"{Path.GetFileName(binary)} did not start.");
            using var kill = cancellation.Register(() => Kill(process));
            var errors = ToolErrors.Read(process);
            process.StandardOutput.BaseStream.CopyTo(output);
            process.WaitForExit();
            cancellation.ThrowIfCancellationRequested();
            return (process.ExitCode, errors.Text());
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new VideoDecodeException($"{Path.GetFileName(binary)} cannot be run: {e.Message}", e);
        }
    }

    static void Kill(Process process)
    {
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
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
