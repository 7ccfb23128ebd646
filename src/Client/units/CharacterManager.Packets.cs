using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;

namespace Client.Units;

// The game server's packets that carry the numbers. Records read "until the end" take only whole
// records: a body cut inside a record drops that record instead of storing zeros over real values.
public sealed partial class CharacterManager
{
    const int StatRecordSize = 1 + 4 + 4;
    const int DetailedStatRecordSize = 1 + 4;
    const int TransferRecordSize = 3 + 4 * 3;
    const int WorldSpotRecordSize = 4 + 4 + 1;
    const int TonicPopUpFirstText = 1230;

    /// <summary>POTION_BIND: the four bound item ids; only the world keeps binds.</summary>
    public void HandlePotionBind(InPacket packet)
    {
        if (!SceneLoader.IsGameplay) return;
        for (int slot = 0; slot < PotionSlots; slot++)
            PotionBind[slot] = packet.GetUInt16();
        S.OnInitPotionBind?.Invoke();
        IsPotionBindLoaded = true;
    }

    /// <summary>CHARACTER_POINTS: unspent points, base and added stats, whether the stats may be reset.</summary>
    public void HandlePoints(InPacket packet)
    {
        S.Points = packet.GetInt32();
        S.OnUpdatePoints?.Invoke(S.Points);
        for (int id = 0; id < CharacterStats.Max; id++) S.Stats[id] = packet.GetInt32();
        for (int id = 0; id < CharacterStats.Max; id++) S.AddStats[id] = packet.GetInt32();
        for (int id = 0; id < CharacterStats.Max; id++) S.OnUpdateStat?.Invoke(id, S.Stats[id], S.AddStats[id]);
        S.ResetButtonStateEvent?.Invoke(packet.GetBool());
        CombatHooks.SkillBindState();
    }

    /// <summary>CHARACTER_STATS: values of the first page's lines.</summary>
    public void HandleStats(InPacket packet)
    {
        while (packet.RemainSize(StatRecordSize))
            UpdateStatData(0, packet.GetUInt8(), packet.GetFloat(), packet.GetFloat());
    }

    /// <summary>CHARACTER_DETAILED_STATS: one value per line of the detailed page.</summary>
    public void HandleDetailedStats(InPacket packet)
    {
        while (packet.RemainSize(DetailedStatRecordSize))
            UpdateStatData(1, packet.GetUInt8(), packet.GetFloat(), 0f);
    }

    /// <summary>CHARACTER_ELEMENTAL_STATS: kind 0 fills the elemental page (two values a line), any other kind the detailed elemental page.</summary>
    public void HandleElementalStats(InPacket packet)
    {
        byte kind = packet.GetUInt8();
        if (kind == 0)
        {
            while (packet.RemainSize(StatRecordSize))
                UpdateStatData(2, packet.GetUInt8(), packet.GetFloat(), packet.GetFloat());
            return;
        }
        while (packet.RemainSize(DetailedStatRecordSize))
            UpdateStatData(3, packet.GetUInt8(), packet.GetFloat(), 0f);
    }

    /// <summary>CHARACTER_STATS_LIST: replaces the stats pages' lines (values 0 until the value packets come).</summary>
    public void HandleStatsList(InPacket packet)
    {
        S.StatData.Clear();
        int count = packet.GetUInt8();
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            S.StatData.Add(new StatData
            {
                ToolTipId = packet.GetInt32(),
                Section = packet.GetUInt8(),
                Id = packet.GetUInt8(),
                Color = packet.GetUInt8(),
                Type = packet.GetUInt8(),
                ValueColor = packet.GetUInt8(),
                Value = packet.GetString(),
            });
        }
        S.OnUpdateStatList?.Invoke();
    }

    /// <summary>STAT_TRANSFER_DATA: replaces the transfer records.</summary>
    public void HandleStatTransfer(InPacket packet)
    {
        S.StatTransferData.Clear();
        while (packet.RemainSize(TransferRecordSize))
            S.StatTransferData.Add(new StatTransferData(packet.GetUInt8(), packet.GetUInt8(), packet.GetUInt8(),
                packet.GetFloat(), packet.GetFloat(), packet.GetFloat()));
        S.OnUpdateStatTransferValue?.Invoke();
    }

    /// <summary>CHARACTER_CREATE_LIST: the base classes the server allows.</summary>
    public void HandleCharacterCreateList(InPacket packet)
    {
        S.AllowedClassIds.Clear();
        int count = packet.GetUInt8();
        for (int i = 0; i < count && !packet.IsEmpty; i++)
            S.AllowedClassIds.Add(packet.GetUInt8());
    }

    /// <summary>STAT_TONIC_DATA: tonic points added and removed, with their maximums.</summary>
    public void HandleTonicData(InPacket packet)
    {
        S.TonicAdd = packet.GetInt32();
        S.TonicAddMax = packet.GetInt32();
        S.TonicDec = packet.GetInt32();
        S.TonicDecMax = packet.GetInt32();
        RaiseTonic();
    }

    /// <summary>STAT_TONIC: the answer to a tonic use.</summary>
    public void HandleTonicUse(InPacket packet)
    {
        byte result = packet.GetUInt8();
        switch (result)
        {
            case 0:
                byte kind = packet.GetUInt8();
                byte statId = packet.GetUInt8();
                int total = packet.GetInt32();
                int amount = packet.GetInt32();
                if (kind == 0) S.TonicAdd = total;
                else S.TonicDec = total;
                RaiseTonic();
                var content = TextFormat.Format(TextManager.GetText(TonicPopUpFirstText + kind), CharacterStats.GetStatName(statId), amount);
                ShowTonicPopUp(new PopUpData(0, content));
                break;
            case 1: ShowTonicPopUp(1228 + packet.GetUInt8()); break;
            case 2: ShowTonicPopUp(1226); break;
            case 3: ShowTonicPopUp(1227); break;
            case 4: ShowTonicPopUp(1235 + packet.GetUInt8()); break;
            case 5: ShowTonicPopUp(1232 + packet.GetUInt8()); break;
            case 6: ShowTonicPopUp(1234); break;
        }
    }

    void ShowTonicPopUp(int contentId) => ShowTonicPopUp(new PopUpData(0, contentId));

    void ShowTonicPopUp(PopUpData data) => _popUpEvent?.RaiseEvent(data);

    static void RaiseTonic() => S.OnUpdateTonic?.Invoke(S.TonicAdd, S.TonicAddMax, S.TonicDec, S.TonicDecMax);

    /// <summary>MESSAGE_ID: a fixed server message by number, as an event line or a whisper-style chat line.</summary>
    public void HandleMessageID(InPacket packet)
    {
        packet.GetUInt8();
        uint messageId = packet.GetUInt32();
        var color = MyUtil.ToColor(packet.GetUInt32());
        int textId = messageId switch
        {
            0 => 879, 1 => 880, 2 => 881, 3 => 882, 4 => 929, 5 => 930, 6 => 931, 7 => 1180, 8 => 1358,
            _ => -1,
        };
        if (textId < 0) return;
        var text = TextManager.GetText(textId);
        if (messageId is 5 or 6) SocialHooks.AddWhisperMessage(text, color);
        else SocialHooks.AddEventMessage(text, color);
    }

    /// <summary>WORLD_SPOT: the spot markers of one world.</summary>
    public void HandleWorldSpot(InPacket packet)
    {
        WorldSpotList.Clear();
        WorldSpot = packet.GetUInt16();
        while (packet.RemainSize(WorldSpotRecordSize))
            WorldSpotList.Add(new WorldSpot(packet.GetFloat(), packet.GetFloat(), packet.GetUInt8()));
        S.UpdateWorldSpotEvent?.Invoke();
    }

    /// <summary>ATTACK_SPEED: the own attack speed.</summary>
    public void HandleAttackSpeed(InPacket packet) => AttackSpeed = packet.GetInt32();

    /// <summary>RESET_DATA: how often the character was reset.</summary>
    public void HandleResetData(InPacket packet)
    {
        Resets = packet.GetInt32();
        S.UpdateResetsEvent?.Invoke();
    }
}
