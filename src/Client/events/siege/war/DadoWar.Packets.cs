/*
 * Reads the war's messages, keeps what must outlast them and tells the windows. Most handlers take
 * their fields in message order, store them in WarState or the State object, and only then raise
 * the event, so listeners see the new values. Lists are sent as a clearing event followed by one
 * event for each entry until the packet is empty. The obelisk list is the largest: it replaces the
 * stored obelisks, marks those of the current world on the minimap and starts loading their
 * pedestals.
 */
using Client.Data;
using Client.Hud;
using Client.Net;
using Client.UI;
using Client.World;

namespace Client.Events.Siege;

// The war's fifteen messages. Each is read whole, whether or not a window listens, and then passed on.
internal static partial class DadoWar
{
    public const int PopUpTitle = 1665;

    public static void HandleInformation(InPacket packet)
    {
        byte state = packet.GetUInt8();
        int remaining = packet.GetInt32();
        // C# evaluates arguments from left to right, so this call also fixes the reading order:
        // five flags, then a 32-bit number. Moving an argument moves the read.
        var info = new Information(state, remaining, packet.GetBool(), packet.GetBool(), packet.GetBool(), packet.GetBool(), packet.GetBool(),
            packet.GetInt32());
        WarState = state;
        RaiseInformation(info);
    }

    public static void HandleGuildRegister(InPacket packet)
    {
        byte result = packet.GetUInt8();
        // Codes without a text map to 0, for which ShowResult opens nothing; the event is raised
        // all the same.
        ShowResult(result switch { 1 => 1713, 2 or 3 => 1714, 4 => 1715, 5 => 1716, _ => 0 });
        RaiseGuildRegister(result);
    }

    public static void HandleGuildMemberRegister(InPacket packet)
    {
        byte result = packet.GetUInt8();
        ShowResult(result switch { 1 => 1717, 2 or 3 => 1718, 4 => 1719, 5 => 1720, 6 => 1721, _ => 0 });
        RaiseGuildMemberRegister(result);
    }

    public static void HandleWritOfFealtyRegister(InPacket packet)
    {
        byte result = packet.GetUInt8();
        int amount = packet.GetInt32();
        // Results 0 and 1 bring a new amount and no pop-up, the others a pop-up and no amount. The
        // amount is read in both cases, as the message holds it either way.
        if (result <= 1)
            RaiseUpdateSignAmount(amount);
        else
            ShowResult(result switch { 2 => 1722, 3 or 4 => 1723, 5 => 1720, 6 or 7 => 1724, _ => 0 });
        RaiseSignRegister(result);
    }

    static void ShowResult(int content)
    {
        if (content != 0)
            UIPopUpManager.Show(new PopUpData(PopUpTitle, content));
    }

    public static void HandleViewGuildList(InPacket packet)
    {
        RaiseClearGuilds();
        while (!packet.IsEmpty)
            RaiseAddGuild(new Guild(packet.GetUInt32(), packet.GetString(), packet.GetString(), packet.GetInt32()));
    }

    public static void HandleViewSelfGuild(InPacket packet)
    {
        RaiseClearGuildMembers();
        RaiseUpdateSignAmount(packet.GetInt32());
        while (!packet.IsEmpty)
        {
            uint id = packet.GetUInt32();
            // The message has the ranking before the name, but the constructor takes the name
            // first, so the ranking is read into a local to keep the order.
            byte ranking = packet.GetUInt8();
            RaiseAddGuildMember(new GuildMember(id, packet.GetString(), ranking));
        }
    }

    public static void HandleEnter(InPacket packet) { }

    public static void HandleState(InPacket packet)
    {
        byte state = packet.GetUInt8();
        int value = packet.GetInt32();
        WarState = state;
        RaiseUpdateState(state, value);
        // The cut to 0 comes before the cast, since -1 as a uint would be 4294967295.
        RightSidePanels.RaiseDadoWarState(state, (uint)Math.Max(value, 0));
    }

    /// <summary>The most pedestals shown around one obelisk.</summary>
    public const int MaxPedestals = 8;

    public static void HandleObeliskData(InPacket packet)
    {
        var s = S;
        s.Obelisks.Clear();
        s.ObeliskState.Clear();
        s.ObeliskGuild.Clear();
        RaiseRemoveObelisks();
        ClearPedestals();
        // Goes with each pedestal load started below, so loads from different messages can be told
        // apart by their number.
        int generation = ++s.Generation;
        // Read once, so that all entries are compared with the same world.
        ushort world = WorldManager.World;
        while (!packet.IsEmpty)
        {
            byte zone = packet.GetUInt8();
            ushort map = packet.GetUInt16();
            byte subZone = packet.GetUInt8();
            byte element = packet.GetUInt8();
            ushort standsOn = packet.GetUInt16();
            float x = packet.GetFloat(), z = packet.GetFloat();
            byte state = packet.GetUInt8();
            string guild = packet.GetString();
            var data = new ObeliskData(zone, DatabaseManager.GetMapName(map, subZone), element, standsOn, x, z);
            // A zone is listed once; a second listing ends the message there.
            if (s.Obelisks.ContainsKey(zone))
                return;
            s.ObeliskState[zone] = state;
            s.ObeliskGuild[zone] = guild;
            // Obelisks of other worlds are stored and announced too; only the minimap and the
            // pedestals are limited to this one.
            bool here = standsOn == world;
            if (here)
                MiniMapManager.AddData(new MiniMapData(x, z, ObeliskMarker, ObeliskMarkerName(element)));
            // A pedestal is an id and two coordinates; an obelisk has a few, the rest are read past.
            int pedestals = packet.GetCount8(9);
            // The reads come before the check, so skipped pedestals still move the packet on to
            // the next zone. With ten in the list, the ninth and tenth are read and dropped, as
            // are any with a coordinate that is not finite.
            for (int p = 0; p < pedestals; p++)
            {
                byte id = packet.GetUInt8();
                float px = packet.GetFloat(), pz = packet.GetFloat();
                if (!here || p >= MaxPedestals || !float.IsFinite(px) || !float.IsFinite(pz))
                    continue;
                MiniMapManager.AddData(new MiniMapData(px, pz, PedestalMarker, PedestalMarkerName));
                Core.RCManagerAsync.LoadObjectAsset(PedestalBundle, PedestalFolder, PedestalAsset, OnPedestalLoaded,
                    new DadoWarPedestalAsync { ZoneID = zone, PedestalID = id, Generation = generation, Position = WorldManager.GetHeight(px, pz) });
            }
            // Stored ahead of the event, so a listener finds the obelisk, its state and its guild
            // in place.
            s.Obelisks[zone] = data;
            RaiseAddObelisk(data, state, guild);
        }
    }

    public static void HandlePedestalState(InPacket packet)
    {
        byte zone = packet.GetUInt8();
        byte id = packet.GetUInt8();
        byte state = packet.GetUInt8();
        // A zone and id without a pedestal here are ignored.
        if (FindPedestal(zone, id) is not { } pedestal)
            return;
        if (state == PedestalGone)
        {
            // Taken out of the list in any case; the object may already be destroyed, and only a
            // living one goes back to the pool.
            S.Pedestals.Remove(pedestal);
            if (!pedestal.IsDestroyed)
                Core.PoolManager.Despawn(pedestal.GameObject, 0f);
            return;
        }
        pedestal.UpdateState(state);
    }

    public static void HandleResult(InPacket packet)
    {
        RaiseResult();
        while (!packet.IsEmpty)
            RaiseAddResultObelisk(new ResultObelisk(packet.GetUInt8(), packet.GetString()));
    }

    public static void HandleResultSingle(InPacket packet)
    {
        bool winner = packet.GetBool();
        // The scores are read before either event is raised, so the packet is finished when the
        // first listener runs.
        var scores = new ResultSingle(packet.GetInt32(), packet.GetInt32());
        RaiseResultWinner(winner);
        RaiseResultSingle(scores);
    }

    public static void HandleObeliskState(InPacket packet)
    {
        byte zone = packet.GetUInt8();
        byte state = packet.GetUInt8();
        // Writing by key also takes a zone that is not in the obelisk list, and replaces the state
        // held for a known one.
        S.ObeliskState[zone] = state;
        RaiseObeliskState(zone, state);
    }

    public static void HandleObeliskGuildName(InPacket packet)
    {
        byte zone = packet.GetUInt8();
        string name = packet.GetString();
        S.ObeliskGuild[zone] = name;
        RaiseObeliskGuild(zone, name);
    }

    public static void HandleGuildMasterPosition(InPacket packet)
    {
        string name = packet.GetString();
        ushort map = packet.GetUInt16();
        byte subZone = packet.GetUInt8();
        int x = packet.GetInt32(), y = packet.GetInt32();
        // Nothing is stored here: only those listening at this moment learn the position.
        RaiseUpdateGuildMaster(new GuildMaster(name, DatabaseManager.GetMapName(map, subZone), x, y));
    }
}
