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

    /// <summary>Whether a hidden player that enters is drawn: the drawn share of other players is below
    /// the setting. The hidden one counts in the share, so at a setting of 100 it always is, and the
    /// view is not counted for every entry of a busy frame.</summary>
    public static bool DrawsEnteringPlayer() =>
        ViewportManager.PlayerSoulDisplay >= 100 || PercentOfActivePlayers() < ViewportManager.PlayerSoulDisplay;

    /// <summary>Whether a hidden creature that enters is drawn (see <see cref="DrawsEnteringPlayer"/>).</summary>
    public static bool DrawsEnteringMonster() =>
        ViewportManager.MonsterSoulDisplay >= 100 || PercentOfActiveMonsters() < ViewportManager.MonsterSoulDisplay;

    /// <summary>Takes a unit out of the view: its own removal runs, its object goes.</summary>
    public static void Remove(uint index) => ViewportManager.RemoveUnit(index);

    /// <summary>Where companion creatures hang.</summary>
    public static Transform? PetsRoot => ViewportManager.Pets.Transform;

    /// <summary>The minimap learns of a unit.</summary>
    public static void AddToMiniMap(WorldUnit unit) => MiniMapManager.AddUnit(unit);
}
