using Client.Combat;
using Client.Core;
using Client.Net;
using Client.Units;

namespace Client.World;

// A unit enters the view (or its record comes again) and leaves it.
internal static partial class ViewportManager
{
    /// <summary>Opcode 25: a player's record. A fault while it is applied costs only this packet.</summary>
    public static void HandleAddPlayer(InPacket packet)
    {
        uint index = packet.GetUInt32();
        try
        {
            Enter(index, player: true, FindPlayer, CreatePlayer, p => p.Load(packet));
        }
        catch (Exception e)
        {
            Logger.Write($"The record of player {index} was dropped: {e.Message}");
        }
    }

    /// <summary>Opcode 26: a monster's, NPC's or summon's record.</summary>
    public static void HandleAddCreature(InPacket packet) =>
        Enter(packet.GetUInt32(), player: false, FindCreature, CreateCreature, c => c.Load(packet));

    // The unit of the index, made when missing, reads its record; when none can be made (no template)
    // nothing stays under the index.
    static void Enter<T>(uint index, bool player, Func<uint, T?> find, Func<uint, T?> create, Action<T> load) where T : WorldUnit
    {
        if (IsOtherKind(index, player))
            return;
        if ((find(index) ?? create(index)) is not { } unit)
        {
            RemoveUnit(index);
            return;
        }
        load(unit);
        if (AutoAttack.IsAutoAttack)
            AutoAttackProc.UpdateViewport();
    }

    // A record for an index held by a unit of the other kind changes nothing: the unit stays as it is.
    static bool IsOtherKind(uint index, bool player)
    {
        if (FindUnit(index) is not { } unit || (unit.ToPlayer is not null) == player)
            return false;
        Logger.Write($"A {(player ? "player" : "creature")} record for {index} was dropped: the index holds a {(player ? "creature" : "player")}.");
        return true;
    }

    /// <summary>Opcode 28: a unit (kind 0) or a ground item left the view.</summary>
    public static void HandleRemoveObject(InPacket packet)
    {
        if (!SceneLoader.IsGameplay)
            return;
        byte kind = packet.GetUInt8();
        uint index = packet.GetUInt32();
        if (kind != 0)
        {
            LootManager.Instance?.RemoveLoot(index);
            return;
        }
        RemoveUnit(index);
        if (AutoAttack.IsAutoAttack)
            AutoAttackProc.UpdateViewport();
    }
}
