/*
 * Keeps a HUD button's icon and text in step with automatic play. Wire must run before OnCreated,
 * which subscribes to both channels and draws the first look. A click only asks AutoAttack to
 * switch; the look changes when one of the channels is raised, so a refused request leaves it as
 * it was.
 */
using Client.Core;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>The HUD button that starts and stops automatic play; the settings window's channels give it the stopped look in safe zones.</summary>
internal sealed class UIAutoAttackButton : Component
{
    const int RunningText = 2359, StoppedText = 2358;

    [RequiredReference] BoolEventChannelSO _autoAttackButtonStateEvent = null!;
    [RequiredReference] BoolEventChannelSO _autoAttackButtonDisplayEvent = null!;
    [RequiredReference] Image _image = null!;
    [RequiredReference] Sprite[] _sprites = null!;
    [RequiredReference] Text _text = null!;
    [RequiredReference] Button _button = null!;
    /// <summary>
    /// The look last shown, kept so that a language change can redraw it.
    /// </summary>
    bool _state;

    /// <summary>
    /// The sprite array needs at least two entries: 0 is the stopped icon and 1 the running one.
    /// </summary>
    public void Wire(BoolEventChannelSO state, BoolEventChannelSO display, Image image, Sprite[] sprites, Text text, Button button, bool initial)
    {
        _autoAttackButtonStateEvent = state;
        _autoAttackButtonDisplayEvent = display;
        _image = image;
        _sprites = sprites;
        _text = text;
        _button = button;
        _state = initial;
    }

    public bool State => _state;

    public Text Text => _text;

    public Button Button => _button;

    protected override void OnCreated()
    {
        _autoAttackButtonStateEvent.OnEventRaised += Show;
        _autoAttackButtonDisplayEvent.OnEventRaised += Show;
        LanguageManager.OnChangeLanguage += Refresh;
        _button.OnClick.AddListener(HandleClick);
        Show(_state);
    }

    /// <summary>
    /// The language event is static and would go on calling a destroyed button if it were not
    /// detached here.
    /// </summary>
    protected override void OnDestroyed()
    {
        _autoAttackButtonStateEvent.OnEventRaised -= Show;
        _autoAttackButtonDisplayEvent.OnEventRaised -= Show;
        LanguageManager.OnChangeLanguage -= Refresh;
    }

    void Refresh() => Show(_state);

    /// <summary>
    /// Both channels end here, so whichever was raised last decides the look.
    /// </summary>
    void Show(bool running)
    {
        _state = running;
        _image.Sprite = _sprites[running ? 1 : 0];
        _text.Value = TextManager.GetText(running ? RunningText : StoppedText);
    }

    // Refused with a chat notice while the server does not allow it.
    void HandleClick() => AutoAttack.StartStopAutoAttack(!AutoAttack.IsAutoAttack);
}
