using Client.Combat;
using Client.Core;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>The HUD's switch of the own character's PvP attack mode; the player frame hears the same channel.
/// Nothing goes to the server: the mode only changes which players an attack may pick.</summary>
internal sealed class UIPvPButton : Component
{
    const int OnText = 222, OffText = 223;

    [RequiredReference] Text _text = null!;
    [RequiredReference] Button _button = null!;
    [RequiredReference] BoolEventChannelSO _setPvPEvent = null!;
    [RequiredReference] Image _image = null!;
    [RequiredReference] Sprite[] _sprites = null!;

    public void Wire(Text text, Button button, BoolEventChannelSO setPvP, Image image, Sprite[] sprites) =>
        (_text, _button, _setPvPEvent, _image, _sprites) = (text, button, setPvP, image, sprites);

    public Button Button => _button;
    public string Caption => _text.Value;
    public Sprite? Sprite => _image.Sprite;

    protected override void OnCreated()
    {
        ShowMode();
        LanguageManager.OnChangeLanguage += ShowMode;
        _button.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroyed()
    {
        LanguageManager.OnChangeLanguage -= ShowMode;
        _button.OnClick.RemoveListener(OnClick);
    }

    public void OnClick()
    {
        AttackManager.IsPVP = !AttackManager.IsPVP;
        _setPvPEvent.RaiseEvent(AttackManager.IsPVP);
        ShowMode();
    }

    void ShowMode()
    {
        bool on = AttackManager.IsPVP;
        _image.Sprite = _sprites[on ? 1 : 0];
        _text.SetTextIDAndClear(on ? OnText : OffText);
    }
}
