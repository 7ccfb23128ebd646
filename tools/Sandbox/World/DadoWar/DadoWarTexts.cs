/*
 * Pairs numeric ids with English and Spanish wording, in two lists of the same tuple shape. The
 * lists stay apart because their ids mean different things: General is keyed by text id, Npcs by
 * the creature id of a figure. Both are built once, when the class is first used, and are exposed
 * read-only.
 */
namespace Sandbox.World.DadoWar;

/// <summary>The sample words of the dado war, the duels and battle polo.</summary>
public static class DadoWarTexts
{
    /// <summary>
    /// Ids run upwards with gaps, and each appears once; keep it so when adding a line, since
    /// nothing here checks for duplicates. Numbered placeholders must appear in both languages with
    /// the same meaning, though their place in the sentence may differ. Text 1681 takes two values:
    /// with "Fighting" and "40" it reads "State: Fighting (40 left)". The Spanish part may be null
    /// by its type, but every entry here supplies it.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (205, "Duel", "Duelo"),
        (1665, "Dado War", "Guerra de Dado"),
        (1678, "Enter", "Entrar"),
        (1679, "Enter the war now?", "¿Entrar ahora en la guerra?"),
        (1680, "Cancel", "Cancelar"),
        (1681, "State: {0} ({1} left)", "Estado: {0} (quedan {1})"),
        (1682, "Closed", "Cerrada"),
        (1683, "Guild registration", "Registro de gremios"),
        (1684, "Member registration", "Registro de miembros"),
        (1685, "Ready", "Preparada"),
        (1686, "Standing by", "En espera"),
        (1687, "Fighting", "En combate"),
        (1688, "Over", "Terminada"),
        (1689, "Register", "Registrar"),
        (1692, "Register your guild for the war?", "¿Registrar tu gremio para la guerra?"),
        (1693, "Register yourself to fight for your guild?", "¿Registrarte para luchar por tu gremio?"),
        (1695, "Writs handed in: {0}", "Escritos entregados: {0}"),
        (1696, "Writs in your bag: {0}", "Escritos en tu bolsa: {0}"),
        (1698, "Hand in {0} writs of fealty?", "¿Entregar {0} escritos de lealtad?"),
        (1699, "Registered members: {0}", "Miembros registrados: {0}"),
        (1700, "Obelisk of {0}", "Obelisco de {0}"),
        (1701, "Pedestal", "Pedestal"),
        (1702, "Victory!", "¡Victoria!"),
        (1703, "Defeat", "Derrota"),
        (1713, "Only a guild master registers the guild.", "Solo el maestro del gremio registra el gremio."),
        (1714, "You are not in a guild.", "No estás en un gremio."),
        (1715, "Your guild is registered already.", "Tu gremio ya está registrado."),
        (1716, "Registration is closed.", "El registro está cerrado."),
        (1717, "Your guild is not registered.", "Tu gremio no está registrado."),
        (1718, "You are not in a registered guild.", "No estás en un gremio registrado."),
        (1719, "You are registered already.", "Ya estás registrado."),
        (1720, "That is not possible now.", "Eso no es posible ahora."),
        (1721, "Your guild has no room for more fighters.", "Tu gremio no admite más combatientes."),
        (1722, "You do not carry that many writs.", "No llevas tantos escritos."),
        (1723, "Only a guild master hands in writs.", "Solo el maestro del gremio entrega escritos."),
        (1724, "No more writs are taken.", "No se aceptan más escritos."),
        (1725, "Neutral", "Neutral"),
        (1726, "Contested", "Disputado"),
        (1727, "Held", "Tomado"),
        (1728, "Sealed", "Sellado"),
        (1786, "Watch this duel?", "¿Ver este duelo?"),
        (1937, "That player cannot play now.", "Ese jugador no puede jugar ahora."),
        (1938, "A match is being played already.", "Ya se está jugando un partido."),
        (1939, "Your guild cannot play now.", "Tu gremio no puede jugar ahora."),
        (1940, "The other guild cannot play now.", "El otro gremio no puede jugar ahora."),
        (1941, "A match needs {0} players on each side.", "Un partido necesita {0} jugadores por bando."),
        (1942, "Wait {0} seconds before asking again.", "Espera {0} segundos antes de volver a pedirlo."),
        (1943, "The field is closed.", "El campo está cerrado."),
    ];

    /// <summary>
    /// The ids are the constants that the herald and the duel master are placed with, so changing a
    /// figure there moves its name along with it. They are compile-time constants (538 and 842),
    /// which means reading this list does not depend on either of those classes being initialized
    /// first. Another placed figure needs its own entry here to have a name in this list.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> Npcs { get; } =
    [
        (SandboxDadoWar.HeraldCreature, "War Herald Odran", "Heraldo de guerra Odran"),
        (WarDuels.DuelMasterCreature, "Duel Master Sefa", "Maestra de duelos Sefa"),
    ];
}
