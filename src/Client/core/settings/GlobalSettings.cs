using Engine;

namespace Client.Core;

/// <summary>Applies the frame rate, the render scale and the item effects from the settings.</summary>
internal sealed class GlobalSettings : Component
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public float RenderScaleFactor = 1f;
        public Action<bool>? ApplyItemVisualEffect;
    }

    static State S => ClientContext.Current.Get<State>();

    [RequiredReference] internal BoolEventChannelSO _vsyncStateEvent = null!, _itemVisualEffectStateEvent = null!;
    [RequiredReference] internal IntEventChannelSO _fpsEvent = null!, _dpiEvent = null!;

    SettingBinding[] _bindings = [];

    /// <summary>
    /// The fixed-DPI render scale chosen by the player. The engine has no such factor yet; it is kept
    /// here for the renderer to follow.
    /// </summary>
    public static float RenderScaleFactor { get => S.RenderScaleFactor; private set => S.RenderScaleFactor = value; }

    /// <summary>Whether items show their visual effects: start-up points it at the units that wear them.</summary>
    public static Action<bool> ApplyItemVisualEffect { get => S.ApplyItemVisualEffect ?? throw Hooks.NotSet("GlobalSettings.ApplyItemVisualEffect"); set => S.ApplyItemVisualEffect = value; }

    internal void UseChannels(SharedAssets a)
    {
        _vsyncStateEvent = SettingBinding.Channel(_vsyncStateEvent, a, SettingChannels.VSyncState);
        _itemVisualEffectStateEvent = SettingBinding.Channel(_itemVisualEffectStateEvent, a, SettingChannels.ItemVisualEffectState);
        _fpsEvent = SettingBinding.Channel(_fpsEvent, a, SettingChannels.Fps);
        _dpiEvent = SettingBinding.Channel(_dpiEvent, a, SettingChannels.Dpi);
    }

    protected override void OnCreated()
    {
        var fps = SettingBinding.Int(_fpsEvent, HandleFPS, SettingId.FPS, AppHelper.ConvertFromFPS(30));
        _bindings =
        [
            SettingBinding.Bool(_vsyncStateEvent, HandleVSYNCEvent, SettingId.None, SettingDefaults.VSync),
            SettingBinding.Bool(_itemVisualEffectStateEvent, HandleItemVisualEffectState, SettingId.ItemVisualEffect, SettingDefaults.ItemVisualEffect),
            fps,
            SettingBinding.Int(_dpiEvent, HandleDPI, SettingId.DPI, SettingDefaults.DPI),
        ];
        foreach (var binding in _bindings)
            binding.Subscribe();
        // The stored vertical-sync choice is read and has no effect.
        SettingsManager.GetBool(SettingId.VSync, SettingDefaults.VSync);
        _bindings[1].ApplyStored();
        _bindings[3].ApplyStored();
    }

    protected override void OnStart()
    {
        // The desktop settings file's rate was applied at start-up; a later choice in the game still applies.
        if (DesktopSettings.Fps is null) _bindings[2].ApplyStored();
    }

    protected override void OnDestroyed()
    {
        foreach (var binding in _bindings)
            binding.Unsubscribe();
    }

    public void HandleVSYNCEvent(bool value)
    {
    }

    public void HandleItemVisualEffectState(bool value) => ApplyItemVisualEffect(value);

    /// <summary>A frame-rate choice (an index); the choices beyond the table run without a limit.</summary>
    public void HandleFPS(int value)
    {
        int rate = AppHelper.ConvertToFPS(value);
        Runtime.App.TargetFrameRate = rate;
        Runtime.Log.Info(rate > 0 ? $"Frame rate limit: {rate} per second" : "Frame rate limit: none");
    }

    public void HandleDPI(int value) => RenderScaleFactor = SettingsManager.GetDPI(value);
}
