namespace Sandbox.World.Maps;

/// <summary>The sample words of the minimap, the world map, the warp window and the faction teleport (text 425, the level line, is the skill upgrades').</summary>
public static class MapTexts
{
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (230, "Locked", "Bloqueado"),
        (426, "Price: {0} dram", "Precio: {0} dram"),
        (998, "Camp", "Campamento"),
        (999, "Well", "Pozo"),
        (1000, "Ruin", "Ruina"),
        (1366, "Job quest: {0}", "Misión: {0}"),
        (1571, "PvP", "JcJ"),
        (1582, "Me", "Yo"),
        (2399, "Tier {0}", "Nivel de zona {0}"),
        (2806, "{0} Teleport", "Teletransporte {0}"),
        (2807, "Lore", "Historia"),
        (2808, "{0}", "{0}"),
        (2809, "{0} PvP", "{0} JcJ"),
        (2810, "Dawn", "Alba"),
        (2811, "Dusk", "Ocaso"),
        (2812, "The Dawn Order keeps the roads of the Vale open and its fires lit.", null),
        (2813, "The Dusk Pact guards the ashen waste and what sleeps beneath it.", null),
        (2822, "Needs {0}", "Necesita {0}"),
        (2823, "This destination is not open to you yet.", "Este destino aún no está abierto para ti."),
    ];

    /// <summary>The tooltips of the server's points of interest (language file MinimapToolTip).</summary>
    public static (int Id, string English, string? Spanish)[] PointNames { get; } =
    [
        (1, "Town square", "Plaza"),
        (2, "Wolf hills", "Colinas de lobos"),
        (3, "Sinking pit", "Pozo hundido"),
        (4, "Ash camp", "Campamento de ceniza"),
        (5, "Lava field", "Campo de lava"),
    ];
}
