namespace Sandbox.World.Objects;

/// <summary>The sample words of the map objects.</summary>
public static class ObjectTexts
{
    public const int ShrineQuestion = 5100;

    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (935, "You are too far away.", "Estás demasiado lejos."),
        (1348, "Question", "Pregunta"),
        (ShrineQuestion, "Drink from the shrine? Your life is restored.", "¿Beber del santuario? Recuperas la vida."),
    ];
}
