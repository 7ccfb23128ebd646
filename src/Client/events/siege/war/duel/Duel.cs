/*
 * Keeps the state of one duel, fought or watched, and turns it into the score text. DUEL_START and
 * DUEL_SPECTATOR set who the two duellists are, and DUEL_SCORE updates their scores by index. The
 * text leaves through the update channel, on which UIDuelScore listens. The other way round, a row
 * clicked in the duel list arrives on the select channel, and a confirmed popup sends the request
 * to watch. Wire must have run before OnCreated, which subscribes to the select channel.
 */
using Client.Core;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;

namespace Client.Events.Siege;

/// <summary>
/// The duel being fought or watched: the two duellists' names and scores, sent as one text to the HUD
/// label that shows them; and the duel picked in the duel list, watched once the player confirms.
/// </summary>
internal sealed class Duel : Component
{
    /// <summary>
    /// Marks a duellist's place as empty, both at the start and after a scene load.
    /// </summary>
    public const uint None = 0xFFFFFFFF;
    public static readonly ChannelKey<IntEventChannelSO> SelectDuelChannel = new("SelectDuel");
    public static readonly ChannelKey<StringEventChannelSO> UpdateTextChannel = new("DuelScoreText");
    const int ConfirmTitle = 205, ConfirmText = 1786, AcceptText = 98, CancelText = 99;

    [RequiredReference] IntEventChannelSO _selectDuelEvent = null!;
    [RequiredReference] StringEventChannelSO _updateTextEvent = null!;
    public uint Index01 = None, Index02 = None;
    public int Score01, Score02;
    public string Name01 = string.Empty, Name02 = string.Empty;
    /// <summary>
    /// The duel last picked in the list; -1 until there is a first pick.
    /// </summary>
    int _selectedInstance = -1;

    public int SelectedInstance => _selectedInstance;

    public void Wire(IntEventChannelSO selectDuel, StringEventChannelSO updateText) => (_selectDuelEvent, _updateTextEvent) = (selectDuel, updateText);

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.DUEL_START, HandleStart);
        PacketReceiver.RegisterCallback(PacketCode.DUEL_SCORE, HandleScore);
        PacketReceiver.RegisterCallback(PacketCode.DUEL_SPECTATOR, HandleSpectator);
        SceneLoader.OnLoadScene += HandleLoadScene;
        _selectDuelEvent.OnEventRaised += HandleSelectDuel;
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.DUEL_START, HandleStart);
        PacketReceiver.RemoveCallback(PacketCode.DUEL_SCORE, HandleScore);
        PacketReceiver.RemoveCallback(PacketCode.DUEL_SPECTATOR, HandleSpectator);
        SceneLoader.OnLoadScene -= HandleLoadScene;
        _selectDuelEvent.OnEventRaised -= HandleSelectDuel;
    }

    /// <summary>
    /// The packet carries just the opponent; the own side comes from UserManager and takes the
    /// first place. No text is sent here, so the score line appears with the first score.
    /// </summary>
    void HandleStart(InPacket packet)
    {
        uint opponent = packet.GetUInt32();
        string name = packet.GetString();
        var me = UserManager.Instance;
        (Index01, Name01, Score01) = (me.Index, me.Name, 0);
        (Index02, Name02, Score02) = (opponent, name, 0);
        AudioManager.InstanceIfPresent?.Play(UIClip.iDuelStart);
    }

    void HandleScore(InPacket packet)
    {
        uint a = packet.GetUInt32(), b = packet.GetUInt32();
        int scoreA = packet.GetInt32(), scoreB = packet.GetInt32();
        // Matches by index because the packet's order may differ from ours. With 7 and 9 held
        // here, a packet of 9, 7 with scores 3, 1 gives Score01 = 1 and Score02 = 3. An index
        // found in neither place keeps its score.
        int ScoreOf(uint index, int kept) => index == a ? scoreA : index == b ? scoreB : kept;
        Score01 = ScoreOf(Index01, Score01);
        Score02 = ScoreOf(Index02, Score02);
        SendText();
    }

    void HandleSpectator(InPacket packet)
    {
        // Any first byte but 0 ends the reading here and leaves the present duel as it was.
        if (packet.GetUInt8() != 0)
            return;
        // The reads must keep the packet's order: both indexes, both names, then both scores.
        Index01 = packet.GetUInt32();
        Index02 = packet.GetUInt32();
        Name01 = packet.GetString();
        Name02 = packet.GetString();
        Score01 = packet.GetInt32();
        Score02 = packet.GetInt32();
        SendText();
    }

    /// <summary>
    /// The names are escaped because the label reads markup, as the line break shows; a tag in a
    /// name would otherwise take effect.
    /// </summary>
    void SendText() => _updateTextEvent.RaiseEvent(TextFormat.Format("{0}: {1}<br>{2}: {3}", Engine.UI.Text.EscapeRichText(Name01), Score01, Engine.UI.Text.EscapeRichText(Name02), Score02));

    void HandleLoadScene(int scene)
    {
        Index01 = Index02 = None;
        Score01 = Score02 = 0;
        Name01 = Name02 = string.Empty;
    }

    void HandleSelectDuel(int instance)
    {
        // The accept action reads this field when the player confirms, so the latest pick is the
        // one sent. Cancelling sends nothing.
        _selectedInstance = instance;
        UIPopUpManager.Show(new PopUpData(ConfirmTitle, ConfirmText)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Accept = AcceptText,
            Cancel = CancelText,
            Source = Transform,
            OnAccept = () => OutPacket.Create(PacketCode.DUEL_SPECTATOR).AddInt32(_selectedInstance).Send(),
        });
    }
}
