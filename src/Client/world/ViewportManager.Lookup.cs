using Client.Units;

namespace Client.World;

internal static partial class ViewportManager
{
    /// <summary>The visible units by server index, in ascending order; every scan runs in this order.</summary>
    internal static readonly SortedDictionary<uint, WorldUnit> m_UnitList = new();

    public static WorldUnit? FindUnit(uint index) => m_UnitList.GetValueOrDefault(index);

    public static WorldPlayer? FindPlayer(uint index) => FindUnit(index)?.ToPlayer;

    public static WorldCreature? FindCreature(uint index) => FindUnit(index)?.ToCreature;

    /// <summary>The own character's unit, or none before it exists.</summary>
    public static WorldPlayer? GetPlayerMine() => Player as WorldPlayer;
}
