namespace Sandbox.World.Activities;

/// <summary>The general texts of the wheel and the hunting log.</summary>
public static class ActivityTexts
{
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (1816, "Choose a map", "Elige un mapa"),
        (2362, "Spins left: <color=#{0}>{1}</color>", "Giros restantes: <color=#{0}>{1}</color>"),
        (2363, "You won <color=#{0}>{1}</color>!", "¡Has ganado <color=#{0}>{1}</color>!"),
    ];
}
