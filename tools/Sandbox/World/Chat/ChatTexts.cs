/*
 * Holds the chat's wording as one fixed table of id, English and optional Spanish, with null where
 * no Spanish is given.
 */
namespace Sandbox.World.Chat;

/// <summary>The language texts of the chat: tab labels, input hints, kill notices and the server's answers.</summary>
public static class ChatTexts
{
    /// <summary>
    /// Ids are explicit, so row order is free. Placeholders keep their numbers across languages:
    /// the kill notice takes killer, monster and place as {0}, {1} and {2}.
    /// </summary>
    public static readonly (int Id, string English, string? Spanish)[] General =
    [
        (515, "Normal", "Normal"),
        (516, "Global", "Global"),
        (517, "Whisper", "Susurro"),
        (519, "Party", "Grupo"),
        (520, "Guild", "Gremio"),
        (521, "System", "Sistema"),
        (930, "That character is not online.", "Ese personaje no está conectado."),
        (931, "That character does not take whispers.", null),
        (1631, "You gained {0} experience.", "Has ganado {0} de experiencia."),
        (2199, "Press Enter to chat", "Pulsa Intro para hablar"),
        (2200, "You are not in a party.", "No estás en un grupo."),
        (2201, "You are not in a guild.", "No estás en un gremio."),
        (2515, "{0} has slain the {1} in {2}!", "¡{0} ha derrotado a {1} en {2}!"),
    ];
}
