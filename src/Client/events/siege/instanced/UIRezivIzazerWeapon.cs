using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>The pick-up button of the lying event weapon: the event shows it while the own character
/// stands close enough, its picture is the weapon's kind, and a press asks the server for the weapon.</summary>
internal sealed class UIRezivIzazerWeapon : Component
{
    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Image _image = null!;
    [RequiredReference] Button _button = null!;
    IReadOnlyList<Sprite> _sprites = [];
    BoolEventChannelSO? _toggle;
    IntEventChannelSO? _type;

    public void Wire(UIWindow window, Image image, Button button, IReadOnlyList<Sprite> sprites) =>
        (_window, _image, _button, _sprites) = (window, image, button, sprites);

    public UIWindow Window => _window;

    protected override void OnCreated()
    {
        _toggle = AssetManager.LoadChannelSO(RezivIzazer.ChannelFolder, RezivIzazer.WeaponToggleChannel);
        _type = AssetManager.LoadChannelSO(RezivIzazer.ChannelFolder, RezivIzazer.WeaponTypeChannel);
        if (_toggle is not null) _toggle.OnEventRaised += HandleToggle;
        if (_type is not null) _type.OnEventRaised += HandleType;
        _button.OnClick.AddListener(SendWeaponGet);
    }

    protected override void OnDestroyed()
    {
        if (_toggle is not null) _toggle.OnEventRaised -= HandleToggle;
        if (_type is not null) _type.OnEventRaised -= HandleType;
    }

    void HandleToggle(bool show)
    {
        if (show) _window.Show();
        else _window.Hide();
    }

    void HandleType(int kind)
    {
        if (kind >= 0 && kind < _sprites.Count)
            _image.Sprite = _sprites[kind];
    }

    void SendWeaponGet() => OutPacket.SendSimple(PacketCode.EVENT_REZIV_IZAZER_WEAPON_GET);
}
