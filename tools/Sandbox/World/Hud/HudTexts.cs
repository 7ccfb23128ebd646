/*
 * Lists the fight HUD's texts by id in three tables: general lines, buff names and buff
 * descriptions. The ids come partly from constants that the sending code shares, such as the one
 * EventCountdown puts in its timer packet.
 */
namespace Sandbox.World.Hud;

/// <summary>The sample words of the fight HUD: experience, buffs, durability, the boss and the event countdown.</summary>
public static class HudTexts
{
    /// <summary>Frames the bottom timer's countdown to the rift.</summary>
    public const int RiftOpensText = 3150;

    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (212, "Time left: {0}", "Tiempo restante: {0}"),
        (1357, "Level {0}", "Nivel {0}"),
        (1741, "Durability {0} / {1}", "Durabilidad {0} / {1}"),
        (1742, "\nRepair: {0} {1}", "\nReparar: {0} {1}"),
        (1743, "Repair this item?", "¿Reparar este objeto?"),
        (1744, "\nCannot be repaired", "\nNo se puede reparar"),
        (2738, "Reward: {0} dram", "Recompensa: {0} dram"),
        (2917, "{0} / {1} XP", "{0} / {1} XP"),
        (RiftOpensText, "The Ember Rift opens in {0}", "La Grieta de Brasas se abre en {0}"),
        (SandboxCinematics.SkipText, "Skip", "Saltar"),
    ];

    /// <summary>
    /// Keyed by the same WorldBuffs ids as the descriptions below, so a new buff needs an entry in
    /// both.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> BuffNames { get; } =
    [
        (WorldBuffs.WarCry, "War Cry", "Grito de guerra"),
        (WorldBuffs.Blessing, "Corvin's Blessing", "Bendición de Corvin"),
    ];

    /// <summary>
    /// One placeholder at most, since a buff record carries a single integer argument for its
    /// description.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> BuffDescriptions { get; } =
    [
        (WorldBuffs.WarCry, "Attack raised by {0}.", "Ataque aumentado en {0}."),
        (WorldBuffs.Blessing, "Life regained {0} every second.", null),
    ];
}
