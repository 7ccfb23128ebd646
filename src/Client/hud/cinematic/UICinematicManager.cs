using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// Plays the game's video cinematics on the server's word. A cinematic name is acknowledged at
/// once; the full-screen window opens, the cinematic's bundle is fetched through the bundle cache
/// (never registered: it goes when the window closes), and the clip plays into the window's picture
/// with its timed subtitles. The mute button shows when the clip starts and the skip button two
/// seconds later. The server hears when the cinematic ends: skipped, played to its length, or
/// failed to load or decode. While the window is open the cinematic-state channel holds the map
/// input, the pop-ups' accept key, the chat keys, the interface's per-frame work and the game's sound.
/// </summary>
internal sealed class UICinematicManager : Component
{
    /// <summary>Seconds of playing before the skip button shows.</summary>
    public const float SkipDelay = 2f;

    /// <summary>One subtitle: shown from <paramref name="StartTime"/> to <paramref name="EndTime"/>
    /// seconds of the clip, its text in the language file of subtitles.</summary>
    public readonly record struct SubtitleData(float StartTime, float EndTime, int TextId);

    [RequiredReference] internal UIWindow _window = null!;
    [RequiredReference] internal RawImage _renderTexture = null!;
    [RequiredReference] internal GameObject _renderTextureContent = null!;
    [RequiredReference] internal VideoPlayer _videoPlayer = null!;
    [RequiredReference] internal GameObject _skipButton = null!;
    [RequiredReference] internal GameObject _muteButton = null!;
    [RequiredReference] internal Image _muteButtonImage = null!;
    [RequiredReference] internal Sprite[] _muteButtonSprite = null!;
    [RequiredReference] internal Text _subtitlesText = null!;
    [RequiredReference] internal BoolEventChannelSO _cinematicStateEvent = null!;

    string _currentCinematic = "";
    int _subtitleIndex;
    bool _subtitleAssigned;
    ContentBundle? _assetBundle;
    double _clipDuration;
    readonly List<SubtitleData> _subtitles = [];
    bool _muted;
    bool _focused = true;

    public void Wire(UIWindow window, RawImage renderTexture, GameObject renderTextureContent, VideoPlayer videoPlayer,
        GameObject skipButton, GameObject muteButton, Image muteButtonImage, Sprite[] muteButtonSprite, Text subtitlesText,
        BoolEventChannelSO cinematicStateEvent)
    {
        (_window, _renderTexture, _renderTextureContent, _videoPlayer) = (window, renderTexture, renderTextureContent, videoPlayer);
        (_skipButton, _muteButton, _muteButtonImage, _muteButtonSprite) = (skipButton, muteButton, muteButtonImage, muteButtonSprite);
        (_subtitlesText, _cinematicStateEvent) = (subtitlesText, cinematicStateEvent);
    }

    public string CurrentCinematic => _currentCinematic;

    public bool IsOpen => _window.IsOpen;

    public bool IsMuted => _muted;

    public IReadOnlyList<SubtitleData> Subtitles => _subtitles;

    public string SubtitleText => _subtitlesText.Value;

    public bool IsSkipShown => _skipButton.ActiveSelf;

    public bool IsMuteShown => _muteButton.ActiveSelf;

    public bool IsPictureShown => _renderTextureContent.ActiveSelf;

    internal VideoPlayer Player => _videoPlayer;

    protected override void OnCreated()
    {
        _videoPlayer.PrepareCompleted += HandlePrepareCompleted;
        _videoPlayer.Started += HandleStarted;
        _videoPlayer.ErrorReceived += HandleVideoError;
        _skipButton.SetActive(false);
        _muteButton.SetActive(false);
        _renderTextureContent.SetActive(false);
        PacketReceiver.RegisterCallback(PacketCode.CINEMATIC_PLAY, HandleCinematicPlay);
        PacketReceiver.RegisterCallback(PacketCode.CINEMATIC_RECEIVED, HandleCinematicReceived);
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        ShowMuteState();
    }

    protected override void OnDestroyed()
    {
        _videoPlayer.PrepareCompleted -= HandlePrepareCompleted;
        _videoPlayer.Started -= HandleStarted;
        _videoPlayer.ErrorReceived -= HandleVideoError;
        PacketReceiver.RemoveCallback(PacketCode.CINEMATIC_PLAY, HandleCinematicPlay);
        PacketReceiver.RemoveCallback(PacketCode.CINEMATIC_RECEIVED, HandleCinematicReceived);
        UnloadAssetBundle();
    }

    protected override void OnUpdate()
    {
        // The routines keep running: a clip that had started still ends with the server told.
        if (_window.IsOpen && Input.GetKeyDown(KeyCode.Escape))
            _window.Hide();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        _focused = focused;
        _videoPlayer.SetDirectAudioMute(0, !focused || _muted);
    }

    public void HandleCinematicPlay(InPacket packet)
    {
        string name = packet.GetString();
        if (name == _currentCinematic)
            return;
        _currentCinematic = name;
        OutPacket.Create(PacketCode.CINEMATIC_RECEIVED).Send();
        _window.Show();
        UnloadAssetBundle();
        StartRoutine(LoadCinematic(name));
    }

    // The server's echo of the acknowledgement carries nothing the client needs.
    public void HandleCinematicReceived(InPacket packet)
    {
    }

    IEnumerator<Wait> LoadCinematic(string name)
    {
        _subtitlesText.Value = "";
        _subtitles.Clear();
        var bundleName = AssetBundleID.CINEMATIC + name.ToLowerInvariant();
        if (AssetBundleManager.GetAssetBundleData(bundleName) is not { } entry)
        {
            Fail($"no bundle {bundleName} in the catalogue");
            yield break;
        }
        ContentBundle? bundle;
        string? error;
        using (var request = BundleRequest.Start(new BundleSource(bundleName, entry.URL, entry.Hash), BundleServices.Cache, BundleServices.Http))
        {
            if (!request.IsDone)
                yield return Wait.For(request);
            bundle = request.Result == BundleRequestResult.Success ? request.TakeBundle() : null;
            error = $"{request.Error}{request.ContentError}";
        }
        if (bundle is null)
        {
            Fail($"bundle {bundleName} not fetched: {error}");
            yield break;
        }
        _assetBundle = bundle;
        var load = bundle.LoadAssetAsync<VideoClipData>(name);
        yield return Wait.For(load);
        if (load.GetAsset<VideoClipData>() is not { } clip)
        {
            Fail($"bundle {bundleName} holds no video named {name}");
            yield break;
        }
        _subtitles.AddRange(SubtitleTable.Read(bundle.LoadAsset<TextAsset>(name)?.Text, name));
        _videoPlayer.Clip = clip;
        _videoPlayer.SetDirectAudioMute(0, _muted || !_focused);
        _videoPlayer.Prepare();
    }

    void Fail(string why)
    {
        Logger.Write($"Cinematic {_currentCinematic}: {why}");
        SendCancelCinematic();
    }

    void HandleVideoError(string why)
    {
        if (_window.IsOpen)
            Fail(why);
    }

    void HandlePrepareCompleted()
    {
        _clipDuration = _videoPlayer.Length;
        _renderTexture.Texture = _videoPlayer.Texture;
        _videoPlayer.Play();
        _renderTextureContent.SetActive(true);
    }

    void HandleStarted()
    {
        _muteButton.SetActive(true);
        StartRoutine(DisplaySkipButton());
        if (_subtitles.Count > 0)
            StartRoutine(PlaySubtitles());
        StartRoutine(CheckVideo());
    }

    IEnumerator<Wait> DisplaySkipButton()
    {
        yield return Wait.Seconds(SkipDelay);
        _skipButton.SetActive(true);
    }

    // How a clip that plays to its end is finished.
    IEnumerator<Wait> CheckVideo()
    {
        double start = Time.Time;
        while (Time.Time - start <= _clipDuration)
            yield return Wait.NextFrame;
        SendCancelCinematic();
    }

    IEnumerator<Wait> PlaySubtitles()
    {
        _subtitleIndex = 0;
        _subtitleAssigned = false;
        while (!_videoPlayer.IsPlaying)
            yield return Wait.NextFrame;
        double t0 = Time.Time;
        while (_videoPlayer.IsPlaying && _subtitleIndex < _subtitles.Count)
        {
            double t = Time.Time - t0;
            var subtitle = _subtitles[_subtitleIndex];
            if (t >= subtitle.StartTime && t <= subtitle.EndTime && !_subtitleAssigned)
            {
                _subtitlesText.Value = LanguageManager.GetText(LanguageFile.Subtitles, subtitle.TextId);
                _subtitleAssigned = true;
            }
            else if (t > subtitle.EndTime)
            {
                _subtitlesText.Value = "";
                _subtitleAssigned = false;
                _subtitleIndex++;
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Ends the cinematic: the window closes and the server hears it is over.</summary>
    public void SendCancelCinematic()
    {
        StopAllRoutines();
        _window.Hide();
        OutPacket.Create(PacketCode.CINEMATIC_SKIP).Send();
    }

    public void HandleClickSkip()
    {
        _videoPlayer.Stop();
        SendCancelCinematic();
    }

    public void HandleClickMute()
    {
        _muted = !_muted;
        _videoPlayer.SetDirectAudioMute(0, _muted || !_focused);
        ShowMuteState();
    }

    void ShowMuteState() => _muteButtonImage.Sprite = _muteButtonSprite[_muted ? 1 : 0];

    void HandleWindowState(bool open)
    {
        _cinematicStateEvent.RaiseEvent(open);
        _skipButton.SetActive(false);
        _muteButton.SetActive(false);
        if (open)
            return;
        _renderTexture.Texture = null;
        _subtitlesText.Value = "";
        _renderTextureContent.SetActive(false);
        _currentCinematic = "";
        UnloadAssetBundle();
    }

    void UnloadAssetBundle()
    {
        _videoPlayer.Clip = null;
        _assetBundle?.Unload(true);
        _assetBundle = null;
    }
}
