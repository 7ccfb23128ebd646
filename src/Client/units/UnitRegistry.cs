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
    public static int PercentOfActivePlayers() => ViewportManager.GetPercentOfActivePlayers();

    /// <summary>Percent (0 to 100) of the creatures whose models are drawn.</summary>
    public static int PercentOfActiveMonsters() => ViewportManager.GetPercentOfActiveMonsters();

    /// <summary>Takes a unit out of the view: its own removal runs, its object goes.</summary>
    public static void Remove(uint index) => ViewportManager.RemoveUnit(index);

    /// <summary>Where companion creatures hang.</summary>
    public static Transform? PetsRoot => ViewportManager.Pets.Transform;

    /// <summary>The minimap learns of a unit.</summary>
    public static void AddToMiniMap(WorldUnit unit) => MiniMapManager.AddUnit(unit);
}
