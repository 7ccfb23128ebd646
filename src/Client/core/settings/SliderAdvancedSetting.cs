/*
 * Drives a stepped slider from a stored whole number and a list of labels. Labels are set on
 * creation, before OnStart applies the stored value, and are rebuilt when the language changes. A
 * move by the player is saved first, then raised on the channel.
 */
using Client.Data;
using Engine;

namespace Client.Core;

/// <summary>A settings-screen slider of whole steps with a label per step, in the player's language.</summary>
internal sealed class SliderAdvancedSetting : Component
{
    internal IOptionSlider? _slider;
    internal IntEventChannelSO? _event;
    internal SettingId _settingId;
    internal int _default;
    internal SliderAdvancedOption[]? _options;

    protected override void OnCreated()
    {
        if (_options is null)
            return;
        LanguageManager.OnChangeLanguage += HandleChangeLanguage;
        _slider?.SetOptions(BuildOptions());
    }

    protected override void OnDestroyed()
    {
        if (_options is not null)
            LanguageManager.OnChangeLanguage -= HandleChangeLanguage;
    }

    public List<string> BuildOptions()
    {
        var labels = new List<string>();
        if (_options is null)
            return labels;
        foreach (var option in _options)
            labels.Add(TextManager.IsText(option.TextId) ? TextManager.GetText(option.TextId) : option.Text);
        return labels;
    }

    protected override void OnStart()
    {
        if (_slider is null)
            return;
        if (_settingId != SettingId.None)
        {
            _slider.Value = SettingsManager.GetInt(_settingId, _default);
            _slider.RefreshLabels();
        }
        // Added after the stored value is set, so this listener does not save or announce the
        // starting position.
        _slider.OnValueChanged.AddListener(HandleChanged);
    }

    void HandleChanged(float value)
    {
        // The cast drops the fraction: 2.9 becomes 2.
        int n = (int)value;
        if (_settingId != SettingId.None)
            SettingsManager.UpdateSetting(_settingId, n, true);
        _event?.RaiseEvent(n);
    }

    void HandleChangeLanguage()
    {
        if (_slider is null)
            return;
        int index = _slider.SelectedIndex;
        _slider.SetOptions(BuildOptions());
        // The option index is put back as the slider's value, without notifying, so a language
        // change is not stored as a new choice.
        _slider.SetValueWithoutNotify(index);
        _slider.RefreshLabels();
    }
}
