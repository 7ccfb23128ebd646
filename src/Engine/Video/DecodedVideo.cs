using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// One opened clip: its size, frame rate, length and sound, and the decoded pictures in a short
/// queue. The decoder fills the queue on its own thread and blocks while it is full, so a clip is
/// decoded at the pace it is shown; the player takes pictures on the main thread and hands each
/// buffer back once it shows a newer one, so playing allocates no new frames. Nothing here waits on
/// the thread pool, which a busy game (or test run) may keep full.
/// </summary>
public sealed class DecodedVideo : IDisposable
{
    /// <summary>Decoded pictures held ahead of the one on show.</summary>
    public const int QueuedFrames = 6;

    readonly BlockingCollection<byte[]> _frames = new(new ConcurrentQueue<byte[]>(), QueuedFrames);
    readonly ConcurrentBag<byte[]> _spare = [];
    readonly CancellationTokenSource _stop = new();
    Action? _onDispose;
    volatile string? _error;

    public DecodedVideo(int width, int height, double frameRate, double duration, byte[]? soundWav)
    {
        if (Content.PictureLimits.Refusal(width, height) is { } problem)
            throw new VideoDecodeException($"The clip's pictures are refused: {problem}.");
        Width = width;
        Height = height;
        FrameRate = double.IsFinite(frameRate) && frameRate > 0 ? frameRate : 30;
        Duration = double.IsFinite(duration) && duration > 0 ? duration : 0;
        SoundWav = soundWav;
    }

    public int Width { get; }
    public int Height { get; }
    public double FrameRate { get; }

    /// <summary>Seconds, as the clip's header says.</summary>
    public double Duration { get; }

    /// <summary>The clip's sound as a WAV file, or null for a silent clip.</summary>
    public byte[]? SoundWav { get; }

    public int FrameBytes => Width * Height * 4;

    /// <summary>Cancelled when the stream is disposed; the decoder stops with it.</summary>
    public CancellationToken Stopping => _stop.Token;

    /// <summary>Why decoding ended early, or null.</summary>
    public string? Error => _error;

    /// <summary>The decoder has delivered its last picture and every queued one was taken.</summary>
    public bool IsEnded => _frames.IsCompleted;

    /// <summary>A decoded picture waits in the queue.</summary>
    public bool HasFrame => _frames.Count > 0;

    /// <summary>Takes the next decoded picture, if one is ready.</summary>
    public bool TryTakeFrame(out byte[] frame) => _frames.TryTake(out frame!);

    /// <summary>Gives a shown picture's buffer back for the decoder to fill again.</summary>
    public void Recycle(byte[] frame)
    {
        if (frame.Length == FrameBytes)
            _spare.Add(frame);
    }

    /// <summary>Decoder side: a buffer to fill, reused when one was given back.</summary>
    public byte[] RentFrame() => _spare.TryTake(out var frame) ? frame : new byte[FrameBytes];

    /// <summary>Decoder side: queues a filled picture, blocking while the queue is full; false once the
    /// stream is let go.</summary>
    public bool PutFrame(byte[] frame)
    {
        try
        {
            _frames.Add(frame, _stop.Token);
            return true;
        }
        catch (Exception e) when (e is OperationCanceledException or InvalidOperationException or ObjectDisposedException)
        {
            return false;
        }
    }

    /// <summary>Decoder side: no more pictures come; an error says why they stopped early.</summary>
    public void Complete(string? error = null)
    {
        if (error is not null)
            _error = error;
        try
        {
            _frames.CompleteAdding();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    /// <summary>Decoder side: what to clean up when the player lets the stream go (a temporary file, say).</summary>
    public void OnDispose(Action cleanUp) => _onDispose += cleanUp;

    public void Dispose()
    {
        if (_stop.IsCancellationRequested)
            return;
        _stop.Cancel();
        Complete();
        while (_frames.TryTake(out _))
        {
        }
        _onDispose?.Invoke();
        _onDispose = null;
    }
}
