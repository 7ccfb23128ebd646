using Engine;
using Engine.UI;

namespace Client.Core;

/// <summary>A settings-screen toggle: shows the stored value, stores each change and announces it.</summary>
internal sealed class ToggleSetting : Component
{
    internal Toggle? _toggle;
    internal BoolEventChannelSO? _event;
    internal SettingId _settingId;
    internal bool _default;
    internal bool _notifyOnAwake;

    protected override void OnStart()
    {
        if (_toggle is null)
            return;
        if (_settingId != SettingId.None)
        {
            bool stored = SettingsManager.GetBool(_settingId, _default);
            if (_notifyOnAwake)
                _toggle.IsOn = stored;
            else
                _toggle.SetIsOnWithoutNotify(stored);
        }
        _toggle.OnValueChanged.AddListener(HandleChanged);
    }

    void HandleChanged(bool value)
    {
        // Stored first: a listener of the channel that reads the store sees the new value.
        if (_settingId != SettingId.None)
            SettingsManager.UpdateSetting(_settingId, value, true);
        _event?.RaiseEvent(value);
    }
}
