/*
 * Keeps a fixed table of numbered messages in English and, for some of them, Spanish, built once
 * and exposed as a read-only list.
 */
namespace Sandbox.World;

/// <summary>The sample words of the character service windows and their answers.</summary>
public static class ServiceTexts
{
    /// <summary>
    /// A null Spanish text marks a row without a translation, such as 1246, so a reader has to cope
    /// with it. Placeholders go by position: row 1240 takes the lower bound as {0} and the upper as
    /// {1} in both languages.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (1240, "A new name of {0} to {1} letters or digits.", "Un nombre nuevo de {0} a {1} letras o cifras."),
        (1244, "The two names are not the same.", "Los dos nombres no coinciden."),
        (1245, "Your name was changed.", "Tu nombre ha cambiado."),
        (1246, "The name change is not possible now.", null),
        (1247, "You need a name-change ticket.", null),
        (1248, "That name is already taken.", "Ese nombre ya está en uso."),
        (1426, "Change your class to {0}? The ticket is used up.", "¿Cambiar tu clase a {0}? El vale se gasta."),
        (1433, "Take this name? The ticket is used up.", "¿Tomar este nombre? El vale se gasta."),
        (1513, "You can only do that in a safe zone.", "Solo puedes hacerlo en una zona segura."),
        (1533, "Move this character to that account? It leaves this one for good.", null),
        (1584, "That account does not exist.", "Esa cuenta no existe."),
        (2677, "Names cannot be changed on this server.", null),
    ];
}
