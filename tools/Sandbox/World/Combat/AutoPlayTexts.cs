namespace Sandbox.World.Combat;

/// <summary>The sample words of automatic play: the server's refusals.</summary>
public static class AutoPlayTexts
{
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (1659, "Automatic play is not allowed here.", "El juego automático no está permitido aquí."),
        (2446, "Automatic play stopped (code {0}).", "Juego automático detenido (código {0})."),
    ];
}
