namespace Sandbox.World.Loot;

/// <summary>The sample words of the pick-up answers and of the obtained-item line.</summary>
public static class LootTexts
{
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (1322, "There is no room for this item.", "No queda sitio para este objeto."),
        (1323, "The item is too far away.", "El objeto está demasiado lejos."),
        (1324, "That item is not yours to take.", "Ese objeto no es tuyo."),
        (1632, "You obtained {0}.", "Has obtenido {0}."),
    ];
}
