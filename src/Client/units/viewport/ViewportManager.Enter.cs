using Client.Core;
using Client.Net;
using Client.World;

namespace Client.Units;

// A unit enters the view (or its record comes again) and leaves it.
internal static partial class ViewportManager
{
    /// <summary>Opcode 25: a player's record. A fault while it is applied costs only this packet.</summary>
    public static void HandleAddPlayer(InPacket packet)
    {
        uint index = packet.GetUInt32();
        try
        {
            if (Admit(index, player: true)?.ToPlayer is not { } player)
                return;
            player.Load(packet);
            Entered();
        }
        catch (Exception e)
        {
            Logger.Write($"The record of player {index} was dropped: {e.Message}");
        }
    }

    /// <summary>Opcode 26: a monster's, NPC's or summon's record.</summary>
    public static void HandleAddCreature(InPacket packet)
    {
        if (Admit(packet.GetUInt32(), player: false)?.ToCreature is not { } creature)
            return;
        creature.Load(packet);
        Entered();
    }

    // The unit of the index, made when missing, to read its record; none when the index holds the
    // other kind, or when none can be made (no template), and then nothing stays under the index.
    static WorldUnit? Admit(uint index, bool player)
    {
        if (IsOtherKind(index, player))
            return null;
        WorldUnit? unit = player ? FindPlayer(index) : FindCreature(index);
        if (unit is null)
        {
            MakeRoom();
            unit = player ? CreatePlayer(index) : CreateCreature(index);
        }
        if (unit is null)
            RemoveUnit(index);
        return unit;
    }

    /// <summary>The most units the registry holds; a server that adds more than it removes costs the
    /// farthest unit from the own character for each new one past this.</summary>
    public const int MaxUnits = 512;

    static void MakeRoom()
    {
        if (m_UnitList.Count < MaxUnits)
            return;
        var own = S.Own;
        var centre = own is { IsDestroyed: false } ? own.Transform.Position : System.Numerics.Vector3.Zero;
        uint farthest = 0;
        float most = -1f;
        bool found = false;
        foreach (var (index, unit) in m_UnitList)
        {
            if (unit == own)
                continue;
            float d = unit.IsDestroyed ? float.MaxValue : System.Numerics.Vector3.DistanceSquared(unit.Transform.Position, centre);
            if (!found || d > most)
                (farthest, most, found) = (index, d, true);
        }
        if (!found)
            return;
        if (!S.LoggedFull)
        {
            S.LoggedFull = true;
            Logger.Write($"The server keeps more than {MaxUnits} units in sight; the farthest are dropped for new ones.");
        }
        RemoveUnit(farthest);
    }

    static void Entered()
    {
        if (AutomaticPlay.IsAutoAttack())
            AutomaticPlay.UpdateViewport();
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
            LootManager.Instance.RemoveLoot(index);
            return;
        }
        // The own character leaves the world only with the world (a teleport, a scene change); a
        // remove naming it would leave the player standing nowhere with no way on.
        if (IsOwnIndex(index))
        {
            Logger.Write($"A remove of the own unit {index} was refused.");
            return;
        }
        RemoveUnit(index);
        if (AutomaticPlay.IsAutoAttack())
            AutomaticPlay.UpdateViewport();
    }

    static bool IsOwnIndex(uint index) =>
        (Player is { } me && me.ID == index) || (UserManager.Instance.Index != UserManager.NoIndex && UserManager.Instance.Index == index);
}
