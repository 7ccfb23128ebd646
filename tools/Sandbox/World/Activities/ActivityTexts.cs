/*
 * Holds a fixed table of numbered texts in English and Spanish, built once by the static
 * initializer and only read after that.
 */
namespace Sandbox.World.Activities;

/// <summary>The general texts of the wheel, the hunting log and the mining areas.</summary>
public static class ActivityTexts
{
    /// <summary>
    /// Rows are neither sorted nor contiguous (1816 and 2362 come before 1515), so find a text by
    /// Id, not by position. Both languages of a row need the same placeholders, because arguments
    /// are filled in by number: in 2362, {0} completes the colour tag after the # and {1} is the
    /// text it colours.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (1816, "Choose a map", "Elige un mapa"),
        (2362, "Spins left: <color=#{0}>{1}</color>", "Giros restantes: <color=#{0}>{1}</color>"),
        (2363, "You won <color=#{0}>{1}</color>!", "¡Has ganado <color=#{0}>{1}</color>!"),
        (1515, "Pickaxe durability needed: {0}", "Durabilidad del pico necesaria: {0}"),
        (1516, "Cost: {0} x{1}", "Coste: {0} x{1}"),
        (1517, "Also: {0} x{1}", "Además: {0} x{1}"),
        (1518, "Pickaxe", "Pico"),
        (1522, "Reward now: {0} x{1}", "Recompensa ahora: {0} x{1}"),
        (1523, "Take the reward now, or dig on and risk losing the vein.", "Toma la recompensa ahora o sigue excavando y arriesga la veta."),
        (1524, "Looking at the rocks...", "Mirando las rocas..."),
        (1525, "You struck a vein!", "¡Has dado con una veta!"),
        (1526, "The vein crumbled away.", "La veta se ha desmoronado."),
        (2543, "Your pickaxe is too worn for this vein.", "Tu pico está demasiado gastado para esta veta."),
        (2573, "Stage {0} of {1}", "Etapa {0} de {1}"),
        (2576, "Nothing to take yet.", "Aún no hay nada que tomar."),
        (2577, "Next: stage {0} of {1}", "Siguiente: etapa {0} de {1}"),
    ];
}
