using Engine;

namespace Client.Units;

internal static partial class ViewportManager
{
    /// <summary>The visible units by server index, in ascending order; every scan runs in this order.</summary>
    internal static SortedDictionary<uint, WorldUnit> m_UnitList => S.UnitList;

    public static WorldUnit? FindUnit(uint index) => m_UnitList.GetValueOrDefault(index);

    public static WorldPlayer? FindPlayer(uint index) => FindUnit(index)?.ToPlayer;

    public static WorldCreature? FindCreature(uint index) => FindUnit(index)?.ToCreature;

    /// <summary>The scene object of the unit registered under <paramref name="index"/>, or none.</summary>
    public static GameObject? FindObject(uint index) => FindUnit(index)?.GameObject;

    /// <summary>The own character's unit, or none before it exists.</summary>
    public static WorldPlayer? GetPlayerMine() => Player as WorldPlayer;

    /// <summary>How many units are registered (the own unit included).</summary>
    public static int Count => m_UnitList.Count;
}
