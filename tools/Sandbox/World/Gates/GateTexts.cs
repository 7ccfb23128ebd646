/*
 * Lists the gates' texts by number in English and Spanish, as plain data with no logic.
 */
namespace Sandbox.World.Gates;

/// <summary>The sample words of the gates.</summary>
public static class GateTexts
{
    /// <summary>
    /// Both languages of a row must keep the same {0}: a place in 443, a level in 2441 and a quest
    /// in 2442.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (443, "Travel to {0}?", "¿Viajar a {0}?"),
        (444, "The gate takes you there at once.", "La puerta te lleva allí al instante."),
        (445, "Gate", "Puerta"),
        (446, "Enter", "Entrar"),
        (447, "Stay", "Quedarse"),
        (2440, "The gate does not open for you.", "La puerta no se abre para ti."),
        (2441, "You need level {0} to pass this gate.", "Necesitas nivel {0} para cruzar esta puerta."),
        (2442, "Finish the job quest {0} first.", "Termina antes la misión {0}."),
    ];
}
