/*
 * Shows the last state raised on the state channel as a sprite and a caption. Both the channel and
 * a language change lead to Show, the latter through Refresh, which repeats the stored state so
 * that the caption is fetched again.
 */
using Client.Core;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>The HUD button of automatic potions: its look says whether any bar is switched on; a click opens the settings.</summary>
internal sealed class UIAutoPotionButton : Component
{
    const int OnText = 2885, OffText = 2886;

    [RequiredReference] Image _icon = null!;
    /// <summary>
    /// Index 0 is the off look and index 1 the on look, so at least two sprites are needed.
    /// </summary>
    [RequiredReference] Sprite[] _sprites = null!;
    [RequiredReference] Text _text = null!;
    [RequiredReference] BoolEventChannelSO _stateEvent = null!;
    bool _state;

    public void Wire(Image icon, Sprite[] sprites, Text text, BoolEventChannelSO stateEvent)
    {
        _icon = icon;
        _sprites = sprites;
        _text = text;
        _stateEvent = stateEvent;
    }

    public bool State => _state;

    public Text Text => _text;

    protected override void OnCreated()
    {
        _stateEvent.OnEventRaised += Show;
        LanguageManager.OnChangeLanguage += Refresh;
        // Starts as off, so the caption is filled before the channel first reports.
        Show(false);
    }

    protected override void OnDestroyed()
    {
        _stateEvent.OnEventRaised -= Show;
        LanguageManager.OnChangeLanguage -= Refresh;
    }

    void Refresh() => Show(_state);

    void Show(bool on)
    {
        _state = on;
        _icon.Sprite = _sprites[on ? 1 : 0];
        _text.Value = TextManager.GetText(on ? OnText : OffText);
    }
}
