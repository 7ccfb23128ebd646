/*
 * Exchanges the automatic-play settings with the server and mirrors its running state. HandleData
 * fills the shared settings in the exact order of the record, and SaveData writes them back in
 * that same order, leaving out the offered items and loot choices. Both pass the use rules of the
 * extra skills and five switches through one packed 32-bit word, which ReadSkillRules and
 * WriteSkillRules translate. HandleState brings the local running state in line through
 * StartStopAutoAttack, and HandleManager shows the manager's answer.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Items;
using Client.UI;
using F = Client.Combat.AutoAttackFlag;

namespace Client.Combat;

// The settings record, the running state and the server-side manager's answer.
internal static partial class AutoAttack
{
    const int StateErrorText = 2446;
    const int ManagerTitleText = 1619;
    const int ManagerStartedText = 1629;
    /// <summary>
    /// Indexed by the answer minus one, so the order matters: answer 1 shows 1623 and answer 4
    /// shows 1962.
    /// </summary>
    static readonly int[] ManagerErrorTexts = [1623, 1624, 1960, 1962];

    /// <summary>AUTOATTACK_DATA: the settings the server keeps for the character. A short record reads zeros.</summary>
    public static void HandleData(InPacket packet)
    {
        AttackRange = packet.GetUInt8();
        ReturnToOriginalPositionTime = packet.GetUInt8();
        TargetType = packet.GetUInt8();
        UsePotionPercent = packet.GetUInt8();
        AutoRepairPercent = packet.GetUInt8();
        AutoRepairPetPercent = packet.GetUInt8();
        AutoHealingPercent = packet.GetUInt8();
        AutoPartyHealingPercent = packet.GetUInt8();
        LootRange = packet.GetUInt8();
        LootFlag = packet.GetUInt32();
        for (int i = 0; i < MaxSkill; i++)
            Skill[i] = packet.GetUInt16();
        foreach (var rule in SkillData)
        {
            // The delays of all the rules come first; their conditions follow together in the
            // packed word read after this loop.
            rule.Delay = packet.GetUInt16();
            rule.BasicCondition = 0;
            rule.SubCondition = 0;
        }
        ReadSkillRules(packet.GetUInt32());
        for (int i = 0; i < MaxBuff; i++)
            Buff[i] = packet.GetUInt16();
        for (int i = 0; i < MaxBuffItem; i++)
            BuffItem[i] = packet.GetUInt16();
        ManagerUsageTime = packet.GetUInt8();
        // Unlike the offered items below, an empty pick-up list from the server does empty this
        // one. ReadIds only appends, so the clearing has to happen here.
        ItemList.Clear();
        ReadIds(packet, ItemList);
        var available = new List<int>();
        ReadIds(packet, available);
        // An empty list keeps the choices the server offered before.
        if (available.Count > 0)
        {
            AvailableItemList.Clear();
            AvailableItemList.AddRange(available);
        }
        ChainedFlags.Set(packet.GetChainedFlags());
        LootQualityFlags.Set(packet.GetChainedFlags());
    }

    // The count is a signed 32-bit number the server fills: one past what the packet holds stops at its end.
    static void ReadIds(InPacket packet, List<int> into)
    {
        // A zero or negative count adds nothing.
        int count = packet.GetInt32();
        for (int i = 0; i < count && !packet.IsEmpty; i++)
            into.Add(packet.GetUInt16());
    }

    /// <summary>Sends the current settings back to the server (when the settings window closes).</summary>
    public static void SaveData()
    {
        var packet = OutPacket.Create(PacketCode.AUTOATTACK_DATA)
            .AddUInt8(AttackRange)
            .AddUInt8(ReturnToOriginalPositionTime)
            .AddUInt8(TargetType)
            .AddUInt8(UsePotionPercent)
            .AddUInt8(AutoRepairPercent)
            .AddUInt8(AutoRepairPetPercent)
            .AddUInt8(AutoHealingPercent)
            .AddUInt8(AutoPartyHealingPercent)
            .AddUInt8(LootRange)
            .AddUInt32(LootFlag);
        // These loops write whole arrays while HandleData reads fixed counts, so a replaced array
        // of another length would shift every field after it.
        foreach (var id in Skill) packet.AddUInt16(id);
        foreach (var rule in SkillData) packet.AddUInt16(rule.Delay);
        packet.AddUInt32(WriteSkillRules());
        foreach (var id in Buff) packet.AddUInt16(id);
        foreach (var id in BuffItem) packet.AddUInt16(id);
        packet.AddUInt8(ManagerUsageTime).AddInt32(ItemList.Count);
        foreach (var id in ItemList) packet.AddUInt16((ushort)id);
        LootQualityFlags.Write(packet);
        packet.Send();
    }

    // Four bits per extra skill: within range, attacking me, then two monster-count bits.
    internal static void ReadSkillRules(uint word)
    {
        for (int k = 0; k < MaxSkillData; k++)
        {
            // Rule k sits in bits 4k to 4k + 3. For example, 13 (binary 1101) gives BasicCondition
            // 1 and SubCondition 3. If both low bits are set, the lower one wins.
            uint bits = (word >> (4 * k)) & 0xF;
            var rule = SkillData[k];
            rule.BasicCondition = (bits & 1) != 0 ? (byte)1 : (bits & 2) != 0 ? (byte)2 : (byte)0;
            rule.SubCondition = (bits >> 2) switch { 3 => 3, 1 => 1, 2 => 2, _ => 0 };
        }
        RegularAttack = (word & F.AUTO_ATTACK_REGULAR_ATTACK) != 0;
        UseEliteHP = (word & F.AUTO_ATTACK_ELITE_HP) != 0;
        UseEliteMP = (word & F.AUTO_ATTACK_ELITE_MP) != 0;
        AutoPetChange = (word & F.AUTO_ATTACK_PET_CHANGE) != 0;
        ReturnToSpot = (word & F.AUTO_ATTACK_RETURN_TO_SPOT) != 0;
    }

    /// <summary>
    /// The inverse of ReadSkillRules: for k = 2, BasicCondition 2 and SubCondition 1 give 2 | 4 =
    /// 6, stored as 0x600. Values outside the known conditions are written as 0.
    /// </summary>
    internal static uint WriteSkillRules()
    {
        uint word = 0;
        for (int k = 0; k < MaxSkillData; k++)
        {
            var rule = SkillData[k];
            uint bits = rule.BasicCondition switch { 1 => 1u, 2 => 2u, _ => 0u };
            bits |= rule.SubCondition switch { 1 => 4u, 2 => 8u, 3 => 12u, _ => 0u };
            word |= bits << (4 * k);
        }
        if (RegularAttack) word |= F.AUTO_ATTACK_REGULAR_ATTACK;
        if (UseEliteHP) word |= F.AUTO_ATTACK_ELITE_HP;
        if (UseEliteMP) word |= F.AUTO_ATTACK_ELITE_MP;
        if (AutoPetChange) word |= F.AUTO_ATTACK_PET_CHANGE;
        if (ReturnToSpot) word |= F.AUTO_ATTACK_RETURN_TO_SPOT;
        return word;
    }

    /// <summary>AUTOATTACK_STATE: whether the server runs automatic play and allows it.</summary>
    public static void HandleState(InPacket packet)
    {
        bool running = packet.GetBool();
        // Set before the start below, because StartStopAutoAttack refuses to start while the
        // permission is off and then leaves the state stopped.
        IsEnabled = packet.GetBool();
        if (packet.GetUInt8() == 1)
            ItemPopUps.ShowError(TextFormat.Format(TextManager.GetText(StateErrorText), packet.GetInt32()));
        // StartStopAutoAttack sends the state back to the server and clears the skill use times,
        // so it runs only on a real change.
        if (running != IsAutoAttack)
            StartStopAutoAttack(running);
        S.OnSetEnabled?.Invoke(IsEnabled);
    }

    /// <summary>AUTO_ATTACK_MANAGER: 0 hands the character to the server (the link closes), 1 to 4 are refusals.</summary>
    public static void HandleManager(InPacket packet)
    {
        // An answer above 4 shows nothing.
        byte result = packet.GetUInt8();
        if (result == 0)
        {
            NetworkManager.CloseConnection();
            ItemPopUps.Show(ManagerTitleText, ManagerStartedText);
        }
        else if (result <= ManagerErrorTexts.Length)
            ItemPopUps.ShowError(ManagerErrorTexts[result - 1]);
    }
}
