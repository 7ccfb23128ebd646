using System.Collections.Concurrent;
using System.Threading.Channels;

namespace Engine;

/// <summary>
/// One opened clip: its size, frame rate, length and sound, and the decoded pictures in a short
/// queue. The decoder fills the queue on its own thread and waits while it is full, so a clip is
/// decoded at the pace it is shown; the player takes pictures on the main thread and hands each
/// buffer back once it shows a newer one, so playing allocates no new frames.
/// </summary>
public sealed class DecodedVideo : IDisposable
{
    /// <summary>Decoded pictures held ahead of the one on show.</summary>
    public const int QueuedFrames = 6;

    readonly Channel<byte[]> _frames = Channel.CreateBounded<byte[]>(new BoundedChannelOptions(QueuedFrames)
    {
        SingleReader = true,
        SingleWriter = true,
        FullMode = BoundedChannelFullMode.Wait,
    });
    readonly ConcurrentBag<byte[]> _spare = [];
    readonly CancellationTokenSource _stop = new();
    Action? _onDispose;
    volatile string? _error;

    public DecodedVideo(int width, int height, double frameRate, double duration, byte[]? soundWav)
    {
        if (width <= 0 || height <= 0)
            throw new VideoDecodeException($"The clip's picture size {width}x{height} is not playable.");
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
    public bool IsEnded => _frames.Reader.Completion.IsCompleted;

    /// <summary>A decoded picture waits in the queue.</summary>
    public bool HasFrame => _frames.Reader.TryPeek(out _);

    /// <summary>Takes the next decoded picture, if one is ready.</summary>
    public bool TryTakeFrame(out byte[] frame) => _frames.Reader.TryRead(out frame!);

    /// <summary>Gives a shown picture's buffer back for the decoder to fill again.</summary>
    public void Recycle(byte[] frame)
    {
        if (frame.Length == FrameBytes)
            _spare.Add(frame);
    }

    /// <summary>Decoder side: a buffer to fill, reused when one was given back.</summary>
    public byte[] RentFrame() => _spare.TryTake(out var frame) ? frame : new byte[FrameBytes];

    /// <summary>Decoder side: queues a filled picture, waiting while the queue is full.</summary>
    public ValueTask PutFrameAsync(byte[] frame, CancellationToken cancellation) => _frames.Writer.WriteAsync(frame, cancellation);

    /// <summary>Decoder side: no more pictures come; an error says why they stopped early.</summary>
    public void Complete(string? error = null)
    {
        if (error is not null)
            _error = error;
        _frames.Writer.TryComplete();
    }

    /// <summary>Decoder side: what to clean up when the player lets the stream go (a temporary file, say).</summary>
    public void OnDispose(Action cleanUp) => _onDispose += cleanUp;

    public void Dispose()
    {
        if (_stop.IsCancellationRequested)
            return;
        _stop.Cancel();
        _frames.Writer.TryComplete();
        while (_frames.Reader.TryRead(out _))
        {
        }
        _onDispose?.Invoke();
        _onDispose = null;
    }
}
