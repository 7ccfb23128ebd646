using Client.World;
using Engine;

namespace Client.Units;

/// <summary>
/// What the player and creature units ask of the registry of visible objects: the drawn share of
/// each kind, the removal of a dead creature, the parent of companions and the minimap marker.
/// </summary>
internal static class UnitRegistry
{
    /// <summary>Percent (0 to 100) of the other players whose models are drawn.</summary>
    public static int PercentOfActivePlayers() => Share(static u => u is WorldPlayer);

    /// <summary>Percent (0 to 100) of the creatures whose models are drawn.</summary>
    public static int PercentOfActiveMonsters() => Share(static u => u is WorldCreature);

    static int Share(Func<WorldUnit, bool> kind)
    {
        int n = 0, shown = 0;
        foreach (var unit in ViewportManager.m_UnitList.Values)
        {
            if (ReferenceEquals(unit, ViewportManager.Player) || !kind(unit))
                continue;
            n++;
            if (unit.IsVisible)
                shown++;
        }
        return n == 0 ? 0 : shown * 100 / n;
    }

    /// <summary>Takes a unit out of the view: its own removal runs, its object goes.</summary>
    public static void Remove(uint index)
    {
        if (!ViewportManager.m_UnitList.Remove(index, out var unit))
            return;
        if (ViewportManager.TargetIndex == index)
            ViewportManager.TargetIndex = WorldUnit.NoTarget;
        unit.OnDestroyObject();
        if (unit.GameObject is { IsDestroyed: false } go)
            EngineObject.Destroy(go);
    }

    /// <summary>Where companion creatures hang; the scene's root until the registry keeps one.</summary>
    public static Transform? PetsRoot => null;

    /// <summary>The minimap learns of a unit once it has its hub.</summary>
    public static void AddToMiniMap(WorldUnit unit)
    {
    }
}
