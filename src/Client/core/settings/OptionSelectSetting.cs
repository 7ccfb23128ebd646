/*
 * Ties an option picker to a stored setting and to two optional channels. At start the stored id
 * is put on the picker without a notification; later choices are saved as ids, while the channels
 * carry the option's text.
 */
using System.Globalization;
using Engine;

namespace Client.Core;

/// <summary>A settings-screen option picker: stores the chosen option's id and announces its text (and number).</summary>
internal sealed class OptionSelectSetting : Component
{
    internal IOptionSelect? _optionSelect;
    internal StringEventChannelSO? _event;
    internal IntEventChannelSO? _intEvent;
    internal SettingId _settingId;
    internal int _default;

    protected override void OnCreated() => _optionSelect?.OnValueChanged.AddListener(HandleChanged);

    protected override void OnStart()
    {
        if (_optionSelect is not null && _settingId != SettingId.None)
            _optionSelect.SelectWithoutNotify(SettingsManager.GetInt(_settingId, _default));
    }

    void HandleChanged(string value)
    {
        if (_settingId != SettingId.None && _optionSelect is not null)
            SettingsManager.UpdateSetting(_settingId, _optionSelect.CurrentOptionId, true);
        _event?.RaiseEvent(value);
        // A text such as "60" goes out as the number 60; one that is not a whole number raises
        // nothing here.
        if (_intEvent is not null && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            _intEvent.RaiseEvent(number);
    }
}
