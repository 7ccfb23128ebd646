namespace Client.Crafting;

/// <summary>The upgrade window's tabs; the tab array is indexed by the value.</summary>
public enum UIItemUpgradeTab
{
    LEVEL = 0,
    OPTION = 1,
    HARMONY = 2,
    PVP = 3,
    ENIGMA_STONE = 4,
    SEED = 5,
    UPGRADE = 6,
    VUDUVI = 7,
    MASTERY = 8,
    WINGS_ELEMENTAL = 9,
    GUARDIAN_LEVEL = 10,
    GUARDIAN_ELITE = 11,
    EARRING_LEVEL = 12,
    HARMONY_BONUS = 13,
    SOCKET_EXPANSION = 14,
    GEM_SOCKET = 15,
}
