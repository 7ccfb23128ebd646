/*
 * Turns another player's request packet into a question on screen and sends the answer back. The
 * packet handlers go through GuildRequest or NamedRequest to Display, which sets the kind, text
 * and picture, shows the window and starts the timeout. The _available flag is true while a
 * request waits. Timeout and Answer clear it before they hide the window, because
 * HandleWindowState takes a hide with the flag still set as a refusal and sends one.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>
/// The window of a request from another player (guild join, hostility, alliance, duel, battle
/// polo): its picture, text, accept and refuse. One request at a time: a new one replaces the shown
/// one (which gets no answer) and restarts the timeout; a request nobody answers closes after the
/// server's seconds without an answer; closing the window any other way refuses.
/// </summary>
internal sealed class UIPlayerRequest : Component
{
    public const byte AcceptAnswer = 1, RefuseAnswer = 0;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Text _requestText = null!;
    [RequiredReference] Image _image = null!;
    Sprite?[] _sprites = [];
    PlayerRequestType _type;
    bool _available;

    public void Wire(UIWindow window, Text requestText, Image image, Sprite?[] sprites) =>
        (_window, _requestText, _image, _sprites) = (window, requestText, image, sprites);

    public UIWindow Window => _window;
    public PlayerRequestType Type => _type;
    public string Text => _requestText.Value;
    public bool Available => _available;

    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        Register(true);
    }

    protected override void OnDestroyed()
    {
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        Register(false);
    }

    /// <summary>
    /// One list serves both adding and removing, so a handler added here is also taken off in
    /// OnDestroyed.
    /// </summary>
    void Register(bool on)
    {
        UISocial.Callback(PacketCode.GUILD_JOIN_ANSWER, HandleAnswer, on);
        UISocial.Callback(PacketCode.GUILD_HOSTILE_ANSWER, HandleHostileAnswer, on);
        UISocial.Callback(PacketCode.GUILD_ALLIANCE_JOIN_ANSWER, HandleAllianceJoinAnswer, on);
        UISocial.Callback(PacketCode.DUEL_ANSWER, HandleDuelAnswer, on);
        UISocial.Callback(PacketCode.BATTLE_POLO_ANSWER, HandleBattlePoloAnswer, on);
    }

    void HandleAnswer(InPacket packet) => GuildRequest(packet, 729, PlayerRequestType.Guild, 749);

    void HandleHostileAnswer(InPacket packet) => GuildRequest(packet, 730, PlayerRequestType.GuildHostile, 1149);

    void HandleAllianceJoinAnswer(InPacket packet) => GuildRequest(packet, 1605, PlayerRequestType.GuildAlliance, 1604);

    void HandleDuelAnswer(InPacket packet) => NamedRequest(packet, 360, PlayerRequestType.Duel, 0, 0);

    void HandleBattlePoloAnswer(InPacket packet) => NamedRequest(packet, 1935, PlayerRequestType.BattlePolo, 1936, 1945);

    /// <summary>
    /// Result 0 carries a request: two strings, then the seconds to answer. Result 1 only shows the
    /// refusal pop-up, and any other value is dropped.
    /// </summary>
    void GuildRequest(InPacket packet, int text, PlayerRequestType type, int refusal)
    {
        byte result = packet.GetUInt8();
        if (result == 1)
            UIPopUpManager.Show(236, refusal);
        if (result != 0)
            return;
        string first = packet.GetString(), second = packet.GetString();
        // The names are escaped so that markup in them is not read as rich text. The type is
        // written in full because this class's Text property hides it.
        Display(type, TextFormat.Format(TextManager.GetText(text), Engine.UI.Text.EscapeRichText(first), Engine.UI.Text.EscapeRichText(second)), packet.GetInt32());
    }

    /// <summary>
    /// Like GuildRequest, but with one name and a choice of pop-up title. A refusal of 0 means no
    /// pop-up, as for a duel.
    /// </summary>
    void NamedRequest(InPacket packet, int text, PlayerRequestType type, int refusalTitle, int refusal)
    {
        byte result = packet.GetUInt8();
        if (result == 1 && refusal != 0)
            UIPopUpManager.Show(refusalTitle, refusal);
        if (result != 0)
            return;
        // The value is not used, but it must be read to bring the packet to the name behind it.
        packet.GetUInt32();
        string name = packet.GetString();
        Display(type, TextFormat.Format(TextManager.GetText(text), Engine.UI.Text.EscapeRichText(name)), packet.GetInt32());
    }

    public void Display(PlayerRequestType type, string text, int time)
    {
        _type = type;
        _requestText.Value = text;
        // A kind without an entry in the sprites keeps the picture shown before.
        if ((int)type is >= 0 and <= 5 && (int)type < _sprites.Length)
            _image.Sprite = _sprites[(int)type];
        _available = true;
        _window.Show();
        // The timeout of a replaced request must stop here, or it would close the new one too
        // early.
        StopAllRoutines();
        StartRoutine(Timeout(time));
    }

    IEnumerator<Wait> Timeout(int seconds)
    {
        // A negative time counts as 0.
        yield return Wait.Seconds(Math.Max(0, seconds));
        // Answer does not stop this routine, so it can wake after the request was already settled.
        if (!_available)
            yield break;
        _available = false;
        _window.Hide();
    }

    void SendAnswer(byte answer)
    {
        switch (_type)
        {
            case PlayerRequestType.Guild: GuildManager.SendJoinAnswer(answer); break;
            case PlayerRequestType.GuildHostile: GuildManager.SendHostileAnswer(answer); break;
            case PlayerRequestType.GuildWar: GuildManager.SendWarAnswer(answer); break;
            case PlayerRequestType.Duel: Sender.SendDuelAnswer(answer); break;
            case PlayerRequestType.GuildAlliance: GuildManager.SendAllianceAnswer(answer); break;
            case PlayerRequestType.BattlePolo: Sender.SendBattlePoloAnswer(answer); break;
        }
    }

    public void HandleClickAccept() => Answer(AcceptAnswer);

    public void HandleClickCancel() => Answer(RefuseAnswer);

    void Answer(byte answer)
    {
        SendAnswer(answer);
        if (!_available)
            return;
        _available = false;
        _window.Hide();
    }

    void HandleWindowState(bool shown)
    {
        // The hides done by Timeout and Answer arrive here with the flag cleared, so they send no
        // second answer.
        if (!shown && _available)
            HandleClickCancel();
    }
}
