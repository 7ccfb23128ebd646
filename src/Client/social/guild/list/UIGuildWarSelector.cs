/*
 * Keeps a target and a war kind until the player confirms. HandleDisplay stores the target and
 * resets the kind to 0, the toggles change the kind and its description, and HandleClickOK sends
 * both to the server.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>Choosing the kind of war to declare on the guild of a player (the target menus raise its channel with the player's index).</summary>
internal sealed class UIGuildWarSelector : Component
{
    /// <summary>
    /// Text id of kind 0; the kind is added to it, so kind 2 reads text 1443.
    /// </summary>
    public const int DescriptionText = 1441;
    public const uint NoTarget = 0xFFFFFFFF;
    public static readonly ChannelKey<UintEventChannelSO> DisplayChannel = new("GuildWarSelectorDisplay");

    [RequiredReference] internal UIWindow _window = null!;
    [RequiredReference] internal UintEventChannelSO _displayEvent = null!;
    [RequiredReference] internal Text _descriptionText = null!;
    [RequiredReference] internal Toggle[] _kindToggles = null!;
    uint _target = NoTarget;
    byte _type;

    public void Wire(UIWindow window, UintEventChannelSO display, Text description, Toggle[] kinds)
    {
        (_window, _displayEvent, _descriptionText, _kindToggles) = (window, display, description, kinds);
        for (int k = 0; k < kinds.Length; k++)
        {
            // A copy for each pass: the listeners would otherwise share k and report its value
            // after the loop.
            byte kind = (byte)k;
            kinds[k].OnValueChanged.AddListener(on => HandleValueChanged(kind, on));
        }
    }

    public UIWindow Window => _window;
    public uint Target => _target;
    public byte Type => _type;
    public Text Description => _descriptionText;
    public Toggle[] KindToggles => _kindToggles;

    protected override void OnCreated() => _displayEvent.OnEventRaised += HandleDisplay;

    protected override void OnDestroyed() => _displayEvent.OnEventRaised -= HandleDisplay;

    public void HandleDisplay(uint target)
    {
        _target = target;
        // Needs at least one toggle. The kind and text are also set directly below, so they are
        // right whether or not this assignment raises the toggle's event.
        _kindToggles[0].IsOn = true;
        _type = 0;
        SetText();
        _window.Show();
    }

    public void HandleValueChanged(byte kind, bool on)
    {
        // A toggle going off is ignored; the kind changes only through the one switched on.
        if (!on)
            return;
        _type = kind;
        SetText();
    }

    public void SetText() => _descriptionText.SetTextAndClear(TextManager.GetText(DescriptionText + _type));

    public void HandleClickOK()
    {
        _window.Hide();
        OutPacket.Create(PacketCode.GUILD_WAR_REQUEST).AddUInt32(_target).AddUInt8(_type).Send();
    }
}
