using Client.Net;
using Sandbox.Items;

namespace Sandbox.World.Skills;

/// <summary>
/// Skill ranks on the server's side: every skill has five ranks, each asking a character level and
/// dram; a character owns the ranks it bought. Asked for a skill's ranks (600) it describes them; a
/// purchase (20) of the next rank is checked against the level and the dram held.
/// </summary>
public sealed class SkillUpgrades
{
    public const int Ranks = 5;
    public const byte Bought = 0, Refused = 1;

    readonly SandboxWorld _world;
    readonly Dictionary<(uint Character, ushort Skill), byte> _ranks = [];

    internal SkillUpgrades(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.SKILL_UPGRADE_INFORMATION, (session, request) => Describe(session, request.GetUInt16()));
        world.Handle(PacketCode.SKILL_UPGRADE, Buy);
    }

    /// <summary>The character level rank <paramref name="rank"/> (1 to 5) asks.</summary>
    public static int RequiredLevel(int rank) => rank * 5;

    /// <summary>The dram rank <paramref name="rank"/> costs.</summary>
    public static int Price(int rank) => rank * 10_000;

    public byte RankOf(SandboxCharacter character, ushort skill)
    {
        lock (_ranks) return _ranks.GetValueOrDefault((character.Id, skill));
    }

    void Describe(WorldSession session, ushort skill)
    {
        if (session.Character is not { } me)
            return;
        session.Send(Information(me, skill, RankOf(me, skill), DramOf(me)));
    }

    void Buy(WorldSession session, InPacket request)
    {
        ushort skill = request.GetUInt16();
        if (session.Character is not { } me)
            return;
        byte rank = RankOf(me, skill);
        int next = rank + 1;
        var items = _world.Items.Of(me);
        if (next > Ranks || me.Level < RequiredLevel(next) || DramOf(me) < Price(next))
        {
            session.Send(OutPacket.Create(PacketCode.SKILL_UPGRADE).AddUInt8(Refused));
            return;
        }
        int at = items.Currencies.FindIndex(c => c.Id == CharacterItems.Dram);
        items.Currencies[at] = items.Currencies[at] with { Amount = items.Currencies[at].Amount - Price(next) };
        lock (_ranks) _ranks[(me.Id, skill)] = (byte)next;
        session.Send(OutPacket.Create(PacketCode.SKILL_UPGRADE).AddUInt8(Bought));
        session.Send(ItemPackets.CurrencyList(items.Currencies));
        session.Send(Information(me, skill, (byte)next, DramOf(me)));
    }

    long DramOf(SandboxCharacter character) =>
        _world.Items.Of(character).Currencies.FirstOrDefault(c => c.Id == CharacterItems.Dram).Amount;

    /// <summary>SKILL_UPGRADE_INFORMATION for a skill at <paramref name="rank"/>: five ranks, owned, next or locked.</summary>
    public static OutPacket Information(SandboxCharacter character, ushort skill, byte rank, long dram)
    {
        var packet = OutPacket.Create(PacketCode.SKILL_UPGRADE_INFORMATION).AddBool(true).AddUInt16(skill).AddUInt8(rank).AddUInt8(Ranks);
        bool allowed = false;
        for (int k = 1; k <= Ranks; k++)
        {
            byte state = k <= rank ? (byte)2 : k == rank + 1 ? (byte)1 : (byte)0;
            bool levelMet = character.Level >= RequiredLevel(k), dramMet = dram >= Price(k);
            if (state == 1)
                allowed = levelMet && dramMet;
            packet.AddUInt8(state).AddInt32(RequiredLevel(k)).AddBool(levelMet).AddUInt16(CharacterItems.Dram).AddInt32(Price(k))
                .AddBool(dramMet).AddInt32(UpgradeTexts.DescriptionId).AddInt32(k * 4);
        }
        return packet.AddBool(allowed);
    }
}
