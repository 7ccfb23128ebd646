using Engine.Content;

namespace Engine;

/// <summary>
/// Plays a video clip into a texture, with its sound on a direct track of the object's audio source.
/// <see cref="Prepare"/> opens the clip off the main thread; once it is ready the player says so
/// (<see cref="PrepareCompleted"/>) and <see cref="Play"/> shows each decoded picture when the game
/// clock reaches it, dropping pictures that came too late. A clip that cannot be opened or stops
/// decoding raises <see cref="ErrorReceived"/> and plays no further.
/// </summary>
public sealed class VideoPlayer : Component
{
    VideoClipData? _clip;
    DecodedVideo? _video;
    Task<DecodedVideo>? _opening;
    CancellationTokenSource? _openCancel;
    AudioSource? _sound;
    byte[]? _shown;
    double _startTime;
    long _nextFrame;
    bool _playRequested, _muted;
    int _pictures, _dropped, _frames;
    double _frameSeconds, _longestFrame;

    /// <summary>What decodes the clips; the system's ffmpeg unless a test gives another.</summary>
    public IVideoDecoder Decoder { get; set; } = FfmpegVideoDecoder.Shared;

    /// <summary>The clip to play; a new clip (or none) stops the one before and lets it go.</summary>
    public VideoClipData? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip))
                return;
            Release();
            _clip = value;
        }
    }

    /// <summary>The picture, made at the clip's size once it is prepared; null before.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>The clip's length in seconds, once prepared.</summary>
    public double Length => _video?.Duration ?? 0;

    public bool IsPrepared => _video is not null;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds of the clip played so far.</summary>
    public double PlaybackTime => IsPlaying ? Time.Time - _startTime : 0;

    public event Action? PrepareCompleted;

    /// <summary>The first picture is on show.</summary>
    public event Action? Started;

    /// <summary>The clip cannot be played, with why.</summary>
    public event Action<string>? ErrorReceived;

    /// <summary>Opens the clip off the main thread; the player raises <see cref="PrepareCompleted"/> when it is ready.</summary>
    public void Prepare()
    {
        if (_clip is null || _opening is not null || _video is not null)
            return;
        _openCancel = new CancellationTokenSource();
        var clip = _clip;
        var decoder = Decoder;
        var cancel = _openCancel.Token;
        // A thread of its own: opening runs two short tool runs and must not wait for a free pool thread.
        _opening = Task.Factory.StartNew(() => decoder.Open(clip, cancel), cancel, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        Runtime.Background?.Track(_opening, $"video {clip.Name}");
    }

    /// <summary>Starts playing, preparing first when needed.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;
        _playRequested = true;
        if (_video is null)
            Prepare();
        else
            StartPlaying();
    }

    /// <summary>Stops playing; the clip must be prepared again to play once more.</summary>
    public void Stop()
    {
        var clip = _clip;
        Release();
        _clip = clip;
    }

    /// <summary>Mutes or unmutes a direct sound track; clips carry one, track 0.</summary>
    public void SetDirectAudioMute(ushort track, bool mute)
    {
        if (track != 0)
            return;
        _muted = mute;
        if (_sound is not null)
            _sound.Mute = mute;
    }

    public bool GetDirectAudioMute(ushort track) => track == 0 && _muted;

    protected override void OnUpdate()
    {
        if (_opening is { IsCompleted: true } opening)
            FinishOpening(opening);
        if (IsPlaying && _video is { } video)
            ShowFrames(video);
    }

    protected override void OnDestroyed() => Release();

    void FinishOpening(Task<DecodedVideo> opening)
    {
        _opening = null;
        _openCancel?.Dispose();
        _openCancel = null;
        if (!opening.IsCompletedSuccessfully)
        {
            _playRequested = false;
            var error = opening.Exception?.GetBaseException().Message ?? "the clip was not opened";
            ErrorReceived?.Invoke(error);
            return;
        }
        _video = opening.Result;
        if (Texture is null || Texture.Width != _video.Width || Texture.Height != _video.Height)
            Texture = new Texture(_clip?.Name ?? "video", _video.Width, _video.Height);
        // Black until the first picture comes.
        var black = _video.RentFrame();
        Array.Clear(black);
        for (int i = 3; i < black.Length; i += 4)
            black[i] = 255;
        Texture.Pixels = black;
        _shown = black;
        PrepareCompleted?.Invoke();
        if (_playRequested && !IsPlaying)
            StartPlaying();
    }

    // A host that keeps its frames in step with work off the main thread (the headless one) waits
    // for the picture that is due, so a clip shows the same pictures however slow the machine is.
    string? WaitingFor()
    {
        if (!IsPlaying || _video is not { IsEnded: false } video || video.HasFrame)
            return null;
        long due = (long)Math.Floor((Time.Time - _startTime) * video.FrameRate);
        return _nextFrame <= due ? $"picture {_nextFrame} of video {_clip?.Name}" : null;
    }

    void StartPlaying()
    {
        Runtime.Background?.Watch(this, WaitingFor);
        IsPlaying = true;
        _playRequested = false;
        _startTime = Time.Time;
        _nextFrame = 0;
        (_pictures, _dropped, _frames, _frameSeconds, _longestFrame) = (0, 0, 0, 0, 0);
        if (_video!.SoundWav is { } wav && AudioClip.TryLoad(_clip?.Name ?? "video", wav, out var clip, out _))
        {
            _sound ??= GameObject.GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
            _sound.Clip = clip;
            _sound.Mute = _muted;
            _sound.Play();
        }
    }

    void ShowFrames(DecodedVideo video)
    {
        long due = (long)Math.Floor((Time.Time - _startTime) * video.FrameRate);
        byte[]? latest = null;
        while (_nextFrame <= due && video.TryTakeFrame(out var frame))
        {
            if (latest is not null)
            {
                video.Recycle(latest);
                _dropped++;
            }
            latest = frame;
            _nextFrame++;
        }
        if (_pictures > 0)
        {
            _frames++;
            _frameSeconds += Time.UnscaledDeltaTime;
            _longestFrame = Math.Max(_longestFrame, Time.UnscaledDeltaTime);
        }
        if (latest is not null)
        {
            bool first = _pictures++ == 0;
            Texture!.Pixels = latest;
            if (_shown is not null)
                video.Recycle(_shown);
            _shown = latest;
            if (first)
                Started?.Invoke();
        }
        if (!video.IsEnded)
            return;
        if (video.Error is { } error)
        {
            Release();
            ErrorReceived?.Invoke(error);
            return;
        }
        if (Time.Time - _startTime >= video.Duration)
        {
            IsPlaying = false;
            Runtime.Background?.Unwatch(this);
            LogPlay(video);
        }
    }

    // How the clip kept its pace: every picture shown and the frames no further apart than its rate
    // asks is a clip played at its own frame rate.
    void LogPlay(DecodedVideo video)
    {
        if (_frames == 0)
            return;
        Runtime.Log.Info($"Video {_clip?.Name}: {_pictures} picture(s) shown, {_dropped} dropped, at {video.FrameRate:0.#} a second; " +
            $"frames {_frameSeconds / _frames * 1000:0.0} ms apart on average, {_longestFrame * 1000:0.0} ms at most");
    }

    void Release()
    {
        _openCancel?.Cancel();
        _openCancel?.Dispose();
        _openCancel = null;
        if (_opening is { } opening)
            _ = opening.ContinueWith(static t => t.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        _opening = null;
        _video?.Dispose();
        _video = null;
        _shown = null;
        IsPlaying = false;
        Runtime.Background?.Unwatch(this);
        _playRequested = false;
        if (_sound is not null)
        {
            _sound.Stop();
            _sound.Clip = null;
        }
    }
}
