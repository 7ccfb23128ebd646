/*
 * Shows a stored percentage on a slider, then saves and announces each later move as a whole
 * number. The listener is added last, so setting the stored position does not reach it.
 */
using Engine;
using Engine.UI;

namespace Client.Core;

/// <summary>A settings-screen slider from 0 to 1 for a setting stored from 0 to 100.</summary>
internal sealed class SliderSetting : Component
{
    internal Slider? _slider;
    internal IntEventChannelSO? _event;
    internal SettingId _settingId;
    internal int _default;

    protected override void OnStart()
    {
        if (_slider is null)
            return;
        if (_settingId != SettingId.None)
            _slider.Value = SettingsManager.GetInt(_settingId, _default) / 100f;
        _slider.OnValueChanged.AddListener(HandleChanged);
    }

    void HandleChanged(float value)
    {
        // Rounding absorbs float error: 0.29f times 100 is just under 29, which a plain cast would
        // make 28.
        int n = (int)Math.Round(value * 100d, MidpointRounding.ToEven);
        if (_settingId != SettingId.None)
            SettingsManager.UpdateSetting(_settingId, n, true);
        _event?.RaiseEvent(n);
    }
}
