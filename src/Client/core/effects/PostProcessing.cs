using System.Numerics;
using Engine;

namespace Client.Core;

/// <summary>
/// Drives the full-screen effects of the game camera's post-processing profile: bloom and gamma
/// follow the player's settings, a pulsing red vignette warns of low life, a black one blinds, and
/// chromatic aberration follows its channel. Effects absent from the profile are left alone.
/// </summary>
internal sealed class PostProcessing : Component
{
    const byte VignetteLowLife = 0;
    const byte VignetteBlind = 1;
    const float LowLifePercent = 20f;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly List<PostProcessing> Live = [];
    }

    static State S => ClientContext.Current.Get<State>();

    [RequiredReference] internal BoolEventChannelSO _gammaStateEvent = null!;
    [RequiredReference] internal IntEventChannelSO _gammaValueEvent = null!;
    [RequiredReference] internal PostProcessSettings _profile = null!;
    [RequiredReference] internal BoolEventChannelSO _bloomEvent = null!, _vignetteHPEvent = null!, _vignetteBlindEvent = null!, _chromaticAberrationEvent = null!;

    // The alpha is the tint's strength at the edges: half red over the picture, never a flat red screen.
    internal Color _vignetteHPColor = new(1f, 0f, 0f, 0.5f);
    internal float _vignetteHPSmoothnessLow = 0.2f;
    internal float _vignetteHPSmoothnessHigh = 0.5f;
    internal float _vignetteHPIntensity = 0.7f;
    internal Color _vignetteBlindColor = new(0f, 0f, 0f, 1f);
    internal float _vignetteBlindSmoothness = 1f;
    internal float _vignetteBlindIntensity = 1f;

    BloomEffect? _bloom;
    VignetteEffect? _vignette;
    ChromaticAberrationEffect? _chromaticAberration;
    LiftGammaGainEffect? _liftGammaGain;
    byte _vignetteType;
    Routine? _pulse;

    /// <summary>A power bar of the own character changed (bar id, percent). Start-up sends the units'
    /// announcements here; every live profile's low-life vignette follows them.</summary>
    public static void ReportPower(byte id, float percent)
    {
        foreach (var effects in S.Live.ToArray())
            effects.HandleUpdatePowers(id, percent);
    }

    /// <summary>
    /// Puts a profile in force on <paramref name="host"/> and drives it from the shared channels of
    /// <paramref name="assets"/>: the screen effects of a scene in one call.
    /// </summary>
    public static PostProcessing Attach(GameObject host, PostProcessSettings profile, SharedAssets assets)
    {
        host.AddComponent<PostProcessVolume>(v => v.Settings = profile);
        return host.AddComponent<PostProcessing>(p =>
        {
            p._profile = profile;
            p.UseChannels(assets);
        });
    }

    /// <summary>The vignette shown: 0 low life, 1 blind (meaningful while the vignette is active).</summary>
    public byte VignetteType => _vignetteType;

    internal void UseChannels(SharedAssets a)
    {
        _gammaStateEvent = SettingBinding.Channel(_gammaStateEvent, a, SettingChannels.GammaState);
        _gammaValueEvent = SettingBinding.Channel(_gammaValueEvent, a, SettingChannels.GammaValue);
        _bloomEvent = SettingBinding.Channel(_bloomEvent, a, SettingChannels.Bloom);
        _vignetteHPEvent = SettingBinding.Channel(_vignetteHPEvent, a, ServiceChannels.VignetteHP);
        _vignetteBlindEvent = SettingBinding.Channel(_vignetteBlindEvent, a, ServiceChannels.VignetteBlind);
        _chromaticAberrationEvent = SettingBinding.Channel(_chromaticAberrationEvent, a, ServiceChannels.ChromaticAberration);
    }

    protected override void OnCreated()
    {
        _bloom = _profile.Bloom;
        _vignette = _profile.Vignette;
        _chromaticAberration = _profile.ChromaticAberration;
        _liftGammaGain = _profile.LiftGammaGain;

        SceneLoader.OnLoadScene += HandleLoadScene;
        Listen(_bloomEvent, HandleBloom, true);
        Listen(_vignetteHPEvent, HandleHPVignette, true);
        Listen(_vignetteBlindEvent, HandleBlindVignette, true);
        Listen(_chromaticAberrationEvent, HandleChromaticAberration, true);
        S.Live.Add(this);
        Listen(_gammaStateEvent, HandleGammaState, true);
        _gammaValueEvent.OnEventRaised += HandleGammaValue;

        HandleBloom(SettingsManager.GetBool(SettingId.Bloom, SettingDefaults.Bloom));
        ApplyGammaSettings();
    }

    protected override void OnDestroyed()
    {
        SceneLoader.OnLoadScene -= HandleLoadScene;
        Listen(_bloomEvent, HandleBloom, false);
        Listen(_vignetteHPEvent, HandleHPVignette, false);
        Listen(_vignetteBlindEvent, HandleBlindVignette, false);
        Listen(_chromaticAberrationEvent, HandleChromaticAberration, false);
        S.Live.Remove(this);
        Listen(_gammaStateEvent, HandleGammaState, false);
        _gammaValueEvent.OnEventRaised -= HandleGammaValue;
    }

    public void HandleBloom(bool value)
    {
        if (_bloom is null)
            return;
        _bloom.Intensity = 1f;
        _bloom.Active = value;
    }

    public void HandleGammaState(bool value)
    {
        if (_liftGammaGain is not null)
            _liftGammaGain.Active = value;
    }

    /// <summary>A gamma setting of 100 is neutral; the default 90 darkens by an offset of −0.1.</summary>
    public void HandleGammaValue(int value)
    {
        if (_liftGammaGain is not null)
            _liftGammaGain.Gamma = new Vector4(value / 100f - 1f);
    }

    public void HandleChromaticAberration(bool value)
    {
        if (_chromaticAberration is not null)
            _chromaticAberration.Active = value;
    }

    /// <summary>Only the life bar counts: at 20 percent or less the low-life vignette shows.</summary>
    public void HandleUpdatePowers(byte id, float percent)
    {
        if (id == 0)
            _vignetteHPEvent.RaiseEvent(percent <= LowLifePercent);
    }

    public void HandleHPVignette(bool on)
    {
        if (!on)
        {
            HideVignette(VignetteLowLife);
            return;
        }
        if (!ShowVignette(VignetteLowLife, _vignetteHPColor, null, _vignetteHPIntensity))
            return;
        // One pulse at a time: a pulse left from an earlier warning would fight the new one. The
        // vignette is already shown: the pulse's first step checks it.
        StopRoutine(_pulse);
        _pulse = StartRoutine(Pulse());
    }

    public void HandleBlindVignette(bool on)
    {
        if (on)
            ShowVignette(VignetteBlind, _vignetteBlindColor, _vignetteBlindSmoothness, _vignetteBlindIntensity);
        else
            HideVignette(VignetteBlind);
    }

    // A vignette already shown stays as it is, whichever kind is asked for.
    bool ShowVignette(byte type, Color color, float? smoothness, float intensity)
    {
        if (_vignette is null || _vignette.Active)
            return false;
        _vignetteType = type;
        _vignette.Color = color;
        if (smoothness is { } s)
            _vignette.Smoothness = s;
        _vignette.Intensity = intensity;
        _vignette.Active = true;
        return true;
    }

    // Each "off" ends only its own kind of vignette.
    void HideVignette(byte type)
    {
        if (_vignette is not null && _vignetteType == type)
            _vignette.Active = false;
    }

    public void HandleLoadScene(int sceneId)
    {
        if (_vignette is not null)
            _vignette.Active = false;
        HandleChromaticAberration(false);
        ApplyGammaSettings();
    }

    void ApplyGammaSettings()
    {
        HandleGammaState(SettingsManager.GetBool(SettingId.Gamma, SettingDefaults.Gamma));
        HandleGammaValue(SettingsManager.GetInt(SettingId.GammaValue, SettingDefaults.GammaValue));
    }

    // One full pulse takes two seconds: a second from low to high smoothness and a second back.
    IEnumerator<Wait> Pulse()
    {
        var vignette = _vignette!;
        vignette.Smoothness = _vignetteHPSmoothnessLow;
        bool rising = true;
        while (true)
        {
            if (!vignette.Active)
            {
                vignette.Smoothness = _vignetteHPSmoothnessLow;
                yield break;
            }
            // The blind vignette now owns the smoothness; the pulse must not animate it.
            if (_vignetteType != VignetteLowLife)
                yield break;
            float from = rising ? _vignetteHPSmoothnessLow : _vignetteHPSmoothnessHigh;
            float to = rising ? _vignetteHPSmoothnessHigh : _vignetteHPSmoothnessLow;
            for (float t = 0f; t < 1f; t += Time.DeltaTime)
            {
                if (_vignetteType == VignetteLowLife)
                    vignette.Smoothness = MathUtil.Lerp(from, to, t);
                yield return Wait.NextFrame;
            }
            rising = !rising;
        }
    }

    static void Listen(BoolEventChannelSO channel, Action<bool> handler, bool subscribe)
    {
        if (subscribe)
            channel.OnEventRaised += handler;
        else
            channel.OnEventRaised -= handler;
    }
}
