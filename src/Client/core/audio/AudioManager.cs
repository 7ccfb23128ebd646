using Client.Net;
using Engine;

namespace Client.Core;

/// <summary>
/// Plays the client's sounds and sets the volumes of the mixer's four groups from the settings.
/// Every sound is named by bundle, folder and file, loaded on first use and kept on its own source
/// for replay. Everything is silenced while the application is in the background or a cinematic
/// runs. The first instance placed in a scene is the one in force. Callers ask for it through
/// <c>InstanceIfPresent</c>: before the services object is made and once it is gone at shutdown a
/// sound is simply not played, and no game state waits on one.
/// </summary>
internal sealed partial class AudioManager : SingletonSimple<AudioManager>
{
    public enum Type
    {
        Music = 0,
        Sound = 1,
        Ambient = 2,
        NPCDialog = 3,
    }

    /// <summary>One group's state: the last non-zero volume setting applied and its authored level.</summary>
    public sealed class Data
    {
        public Type Id { get; init; }
        public int PreviousValue { get; set; }
        public float MaxVolume { get; init; }
    }

    public const float VOLUME_MUTE = -40f;
    public const float VOLUME_ABSOLUTE_MUTE = -80f;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public PlayClipEventChannelSO? PlayClipEvent;
        public Func<IFootstepSource?>? FootstepSource;
    }

    static State S => ClientContext.Current.Get<State>();

    [RequiredReference] internal PlayClipEventChannelSO _playClipEvent = null!;
    [RequiredReference] internal StringEventChannelSO _playClipCommonEvent = null!;
    [RequiredReference] internal IntEventChannelSO _masterVolumeEvent = null!;
    [RequiredReference] internal IntEventChannelSO _musicVolumeEvent = null!;
    [RequiredReference] internal IntEventChannelSO _soundVolumeEvent = null!;
    [RequiredReference] internal IntEventChannelSO _ambientVolumeEvent = null!;
    [RequiredReference] internal IntEventChannelSO _npcDialogVolumeEvent = null!;
    [RequiredReference] internal BoolEventChannelSO _cinematicStateEvent = null!;

    /// <summary>The references the services' builder hands in: the mixer, the play requests, the five
    /// volume settings and the cinematic state.</summary>
    public void Wire(AudioMixer mixer, PlayClipEventChannelSO playClip, StringEventChannelSO playClipCommon,
        IntEventChannelSO masterVolume, IntEventChannelSO musicVolume, IntEventChannelSO soundVolume,
        IntEventChannelSO ambientVolume, IntEventChannelSO npcDialogVolume, BoolEventChannelSO cinematicState)
    {
        AudioMixer = mixer;
        _playClipEvent = playClip;
        _playClipCommonEvent = playClipCommon;
        _masterVolumeEvent = masterVolume;
        _musicVolumeEvent = musicVolume;
        _soundVolumeEvent = soundVolume;
        _ambientVolumeEvent = ambientVolume;
        _npcDialogVolumeEvent = npcDialogVolume;
        _cinematicStateEvent = cinematicState;
    }

    readonly Dictionary<Type, Data> _mixerData = new();
    bool _fullMute;
    float _masterVolume;
    int _masterSettingVolume = 100;
    bool _isCinematic;

    [RequiredReference] public AudioMixer AudioMixer { get; internal set; } = null!;

    /// <summary>The loaded sounds by name (path followed by file).</summary>
    public SortedDictionary<string, AudioData> AudioDataList { get; } = new(StringComparer.Ordinal);

    public bool IsFullMute => _fullMute;

    public bool IsCinematic => _isCinematic;

    protected override void InitInstance()
    {
        foreach (var type in Enum.GetValues<Type>())
            _mixerData[type] = new Data { Id = type, MaxVolume = ReadLevel(GameAudioMixer.VolumeOf(type)) };
        _masterVolume = ReadLevel(GameAudioMixer.MasterVolume);

        Subscribe(_masterVolumeEvent, HandleMasterVolume);
        Subscribe(_musicVolumeEvent, HandleMusicVolume);
        Subscribe(_soundVolumeEvent, HandleSoundVolume);
        Subscribe(_ambientVolumeEvent, HandleAmbientVolume);
        Subscribe(_npcDialogVolumeEvent, HandleNpcDialogVolume);
        ApplyStoredVolumes();
        _playClipCommonEvent.OnEventRaised += HandlePlayClipCommon;
        _playClipEvent.OnEventRaised += HandlePlayClip;
        _cinematicStateEvent.OnEventRaised += HandleCinematicState;
        S.PlayClipEvent = _playClipEvent;
        PacketReceiver.RegisterCallback(PacketCode.SOUND, HandleSound);
    }

    protected override void OnStart() => ApplyStoredVolumes();

    protected override void DestroyInstance()
    {
        Unsubscribe(_masterVolumeEvent, HandleMasterVolume);
        Unsubscribe(_musicVolumeEvent, HandleMusicVolume);
        Unsubscribe(_soundVolumeEvent, HandleSoundVolume);
        Unsubscribe(_ambientVolumeEvent, HandleAmbientVolume);
        Unsubscribe(_npcDialogVolumeEvent, HandleNpcDialogVolume);
        _playClipCommonEvent.OnEventRaised -= HandlePlayClipCommon;
        _playClipEvent.OnEventRaised -= HandlePlayClip;
        _cinematicStateEvent.OnEventRaised -= HandleCinematicState;
        if (S.PlayClipEvent == _playClipEvent)
            S.PlayClipEvent = null;
        PacketReceiver.RemoveCallback(PacketCode.SOUND, HandleSound);
    }

    protected override void OnApplicationFocus(bool focused) => SetFullMute(!focused);

    void ApplyStoredVolumes()
    {
        HandleMasterVolume(SettingsManager.GetInt(SettingId.MasterVolume, SettingDefaults.MasterVolume));
        SetMixerVolume(Type.Music, SettingsManager.GetInt(SettingId.MusicVolume, SettingDefaults.MusicVolume));
        SetMixerVolume(Type.Sound, SettingsManager.GetInt(SettingId.SoundVolume, SettingDefaults.SoundVolume));
        SetMixerVolume(Type.Ambient, SettingsManager.GetInt(SettingId.AmbientVolume, SettingDefaults.AmbientVolume));
        SetMixerVolume(Type.NPCDialog, SettingsManager.GetInt(SettingId.NpcDialogVolume, SettingDefaults.NpcDialogVolume));
    }

    public Data? GetMixerData(Type type) => _mixerData.GetValueOrDefault(type);

    /// <summary>Maps a setting of 0 to 100 onto −40 dB to the group's authored level; 0 is silence.</summary>
    public void SetMixerVolume(Type type, int value)
    {
        if (!_mixerData.TryGetValue(type, out var data))
            return;
        if (value != 0)
            data.PreviousValue = value;
        var level = Level(value, data.MaxVolume);
        AudioMixer.SetFloat(GameAudioMixer.VolumeOf(type), level);
        LogVolume(type.ToString(), value, level);
    }

    // One line when a group's volume changes, so a log shows what the player hears; the same value written again says nothing.
    void LogVolume(string group, int value, float level)
    {
        if (_loggedVolumes.TryGetValue(group, out var last) && last == value)
            return;
        _loggedVolumes[group] = value;
        Runtime.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Volume {group}: {value} ({level:0.0} dB)"));
    }

    readonly Dictionary<string, int> _loggedVolumes = new(StringComparer.Ordinal);

    public void HandleMasterVolume(int value)
    {
        _masterSettingVolume = value;
        var level = _fullMute ? VOLUME_ABSOLUTE_MUTE : Level(value, _masterVolume);
        AudioMixer.SetFloat(GameAudioMixer.MasterVolume, level);
        LogVolume("Master", value, level);
    }

    /// <summary>Silences everything (focus lost, battery saver); unmuting restores the master setting.</summary>
    public void SetFullMute(bool mute)
    {
        _fullMute = mute;
        if (mute)
            AudioMixer.SetFloat(GameAudioMixer.MasterVolume, VOLUME_ABSOLUTE_MUTE);
        else
            HandleMasterVolume(_masterSettingVolume);
    }

    public bool IsMixerMuted(Type type) =>
        !_mixerData.ContainsKey(type) || !AudioMixer.GetFloat(GameAudioMixer.VolumeOf(type), out var level) || level <= VOLUME_MUTE;

    public void HandleMusicVolume(int value) => SetMixerVolume(Type.Music, value);
    public void HandleSoundVolume(int value) => SetMixerVolume(Type.Sound, value);
    public void HandleAmbientVolume(int value) => SetMixerVolume(Type.Ambient, value);
    public void HandleNpcDialogVolume(int value) => SetMixerVolume(Type.NPCDialog, value);

    /// <summary>A cinematic silences every group; its end brings back each group's last non-zero volume.</summary>
    public void HandleCinematicState(bool on)
    {
        _isCinematic = on;
        foreach (var (type, data) in _mixerData)
            SetMixerVolume(type, on ? 0 : data.PreviousValue);
    }

    static float Level(int value, float top)
    {
        float level = VOLUME_MUTE + (top - VOLUME_MUTE) * Math.Clamp(value / 100f, 0f, 1f);
        return level <= VOLUME_MUTE ? VOLUME_ABSOLUTE_MUTE : level;
    }

    float ReadLevel(string parameter) => AudioMixer.GetFloat(parameter, out var level) ? level : 0f;

    static void Subscribe(IntEventChannelSO channel, Action<int> handler) => channel.OnEventRaised += handler;

    static void Unsubscribe(IntEventChannelSO channel, Action<int> handler) => channel.OnEventRaised -= handler;
}
