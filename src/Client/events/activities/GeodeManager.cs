using Client.Core;
using Client.Net;
using Client.Units;
using Client.World;

namespace Client.Events.Activities;

/// <summary>
/// The mining areas of the map. So far it keeps the areas it is told about, shows them on the minimap
/// and sends the mining action; the server's mining packets come with the activities.
/// </summary>
internal static class GeodeManager
{
    public const ushort MiningAction = 1;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly SortedDictionary<ushort, GeodeData> Areas = [];
        public GeodeData? Current;
    }

    static State S => ClientContext.Current.Get<State>();

    public static IReadOnlyDictionary<ushort, GeodeData> Areas => S.Areas;

    /// <summary>The area the own character mines at; none when it does not.</summary>
    public static GeodeData? Current { get => S.Current; private set => S.Current = value; }

    /// <summary>Adds or replaces an area and shows it on the minimap.</summary>
    public static void AddArea(GeodeData area)
    {
        var areas = S.Areas;
        if (areas.ContainsKey(area.Index))
            MiniMapManager.RemoveMiningArea(area.Index);
        areas[area.Index] = area;
        MiniMapManager.AddMiningArea(area);
    }

    public static void RemoveArea(ushort index)
    {
        S.Areas.Remove(index);
        if (Current?.Index == index)
            Current = null;
        MiniMapManager.RemoveMiningArea(index);
    }

    /// <summary>A new list replaces every area.</summary>
    public static void ClearAreas()
    {
        foreach (var index in S.Areas.Keys.ToList())
            RemoveArea(index);
    }

    /// <summary>The own character starts mining at <paramref name="area"/>: the action goes to the server.</summary>
    public static void StartMining(GeodeData area)
    {
        if (ViewportManager.Me is not { } me)
            return;
        Current = area;
        ViewportManager.SendAction(MiningAction, me.LootAtDirection, ViewportManager.NoTarget);
    }

    /// <summary>
    /// The own character reached the area it walked to: it stops, faces the area, and asks the server
    /// to mine it. An area the map has not told about is not asked for.
    /// </summary>
    public static void RequestData(ushort index)
    {
        if (ViewportManager.Me is not { } me || !S.Areas.TryGetValue(index, out var area))
            return;
        me.SetMoving(false);
        me.SetDirection(area.Position, false);
        Current = area;
        OutPacket.Create(PacketCode.MINING_DATA).AddUInt16(index).Send();
    }

    /// <summary>Ends mining at the current area, if any (the own character left its cell).</summary>
    public static void EndMining() => Current = null;
}
