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

    /// <summary>The job quest's name and description (language file of the job quests; the table's row 1 names 8001 and 9001).</summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> JobQuest { get; } =
    [
        (8001, "The Warden's Trial", "La prueba del guardián"),
        (9001, "Prove your worth to the trainer: clear the spiders from the old road and come back.", "Demuestra tu valía al entrenador: limpia de arañas el camino viejo y vuelve."),
    ];
}
