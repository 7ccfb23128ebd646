/*
 * Holds fixed text tables, with no logic of its own. Each row pairs a numeric id with an English
 * text and a Spanish one that may be null, so code that reads the rows has to cope with a missing
 * translation. The three lists are built once, when the class is initialised, and each getter then
 * hands out the same list. Interface texts use literal ids, while creature and world names take
 * theirs from the constants of the siege code.
 */
namespace Sandbox.World.Siege;

/// <summary>The sample words of the castle siege: its HUD, the siege NPC's window, the gate switch and the siege map's creatures.</summary>
public static class SiegeTexts
{
    /// <summary>
    /// Ids are unique and ascending but have gaps, so look a row up by id and not by position.
    /// Placeholders are positional: both languages of a row must use the same numbers for the same
    /// values, as the switch line does with {0}, {1} and {2}. In .NET formatting {0:00} pads to two
    /// digits, so 7 becomes 07, while a plain {2} stays unpadded. Equal words such as "Register"
    /// keep separate rows because each id is its own entry.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (1031, "The castle is held by {0}.", "El castillo es de {0}."),
        (1032, "{0} is seizing the crown!", "¡{0} toma la corona!"),
        (1033, "The crown is shielded.", "La corona está protegida."),
        (1034, "The crown's shield has fallen!", "¡El escudo de la corona ha caído!"),
        (1035, "Defender", "Defensor"),
        (1036, "Attacker", "Atacante"),
        (1037, "Waiting", "En espera"),
        (1038, "Castle siege", "Asedio del castillo"),
        (1039, "Register your guild for the coming siege?", "¿Inscribir a tu gremio en el próximo asedio?"),
        (1040, "Register", "Inscribir"),
        (1041, "Not now", "Ahora no"),
        (1042, "Register {0} signs?", "¿Inscribir {0} emblemas?"),
        (1043, "Register", "Inscribir"),
        (1044, "Cancel", "Cancelar"),
        (1045, "The crown is being taken: {0} s", "Tomando la corona: {0} s"),
        (1046, "Switch {0}: {1} ({2})", "Palanca {0}: {1} ({2})"),
        (1068, "Castle owner: {0}", "Dueño del castillo: {0}"),
        (1069, "Guild master: {0}", "Maestro del gremio: {0}"),
        (1073, "Registration: {0:00}.{1:00}.{2} {3:00}:{4:00}", null),
        (1074, "Registration ends: {0:00}.{1:00}.{2} {3:00}:{4:00}", null),
        (1075, "Siege: {0:00}.{1:00}.{2} {3:00}:{4:00}", "Asedio: {0:00}.{1:00}.{2} {3:00}:{4:00}"),
        (1076, "Time left: {0}", "Tiempo restante: {0}"),
        (1077, "Registration has not opened yet.", "La inscripción aún no está abierta."),
        (1078, "Guild registration is open.", "Inscripción de gremios abierta."),
        (1079, "Sign registration is open.", "Inscripción de emblemas abierta."),
        (1080, "The siege is being prepared.", null),
        (1081, "The siege is under way!", "¡El asedio está en marcha!"),
        (1082, "The siege is in its last phase!", null),
        (1083, "The siege is over.", "El asedio ha terminado."),
        (1084, "The castle rests.", null),
        (1086, "Your guild is registered for the siege.", "Tu gremio está inscrito en el asedio."),
        (1087, "Only a guild master can register.", "Solo un maestro de gremio puede inscribirse."),
        (1088, "Your guild is registered already.", null),
        (1089, "Registration is closed.", "La inscripción está cerrada."),
        (1090, "You do not carry that many signs.", null),
        (1094, "Your signs: {0}", "Tus emblemas: {0}"),
        (1095, "Registered signs: {0}", "Emblemas inscritos: {0}"),
        (1104, "Open the gate", "Abrir la puerta"),
        (1105, "Close the gate", "Cerrar la puerta"),
        (1412, "Go to the castle siege now?", "¿Ir al asedio ahora?"),
        (1413, "You cannot go to the siege now.", "Ahora no puedes ir al asedio."),
        (1512, "The crown is being taken!", "¡Están tomando la corona!"),
        (2967, "Your guild is not registered.", null),
        (2968, "The castle's owner defends it.", null),
        (2969, "Signs cannot be registered now.", null),
    ];

    /// <summary>
    /// The ids are the constants themselves, so renumbering a creature there carries its name
    /// along. A new siege creature needs its own row here to have a name in this table.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> Creatures { get; } =
    [
        (SandboxSiege.Castellan, "Castellan Brandt", "Castellano Brandt"),
        (SiegeModels.Crown, "Crown of the Keep", "Corona del torreón"),
        (SiegeModels.Tower, "Defence Tower", "Torre de defensa"),
        (SiegeModels.Switch, "Gate Switch", "Palanca de la puerta"),
        (SiegeModels.GateLeaf, "Castle Gate", "Puerta del castillo"),
    ];

    /// <summary>
    /// Here the id is a world number, not a text or creature id, so it may equal an id in the other
    /// lists without clashing.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> WorldNames { get; } = [(CastleMap.World, "Castle Keep", "Torreón")];
}
