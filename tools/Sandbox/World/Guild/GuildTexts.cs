/*
 * Lists the guild texts by number, and the guild master's name by creature number, in English and
 * Spanish; some rows carry no Spanish.
 */
namespace Sandbox.World.Guild;

/// <summary>The sample words of the guild: ranks, the creation window, the answers the sample server gives, the guild master.</summary>
public static class GuildTexts
{
    /// <summary>
    /// Rows 686 to 689 follow creation results 1 to 4 of GuildResults, so 685 plus the code gives
    /// the text. Rank codes have no such single offset: Assistant (1) is 694 and WarChief (2) is
    /// 693, but Member (4) is 692 and Ranger (3) is 877. The limits 3 and 10 are typed into 681 and
    /// 686, so they do not follow a change of NameMin or NameMax.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (675, "Guild creation", "Creación de gremio"),
        (681, "The guild name must have 3 to 10 letters.", "El nombre del gremio debe tener de 3 a 10 letras."),
        (682, "Paint the emblem first.", "Pinta primero el emblema."),
        (683, "Found this guild with this emblem? Neither can be changed later.", "¿Fundar este gremio con este emblema? No se podrán cambiar."),
        (684, "Found", "Fundar"),
        (685, "Not yet", "Aún no"),
        (686, "The guild name must have 3 to 10 letters.", null),
        (687, "That guild name is taken.", "Ese nombre de gremio ya existe."),
        (688, "The emblem is empty.", "El emblema está vacío."),
        (689, "You are already in a guild.", "Ya estás en un gremio."),
        (690, "A guild cannot be founded now.", null),
        (691, "None", "Ninguno"),
        (692, "Member", "Miembro"),
        (693, "War chief", "Jefe de guerra"),
        (694, "Assistant", "Asistente"),
        (695, "Master", "Maestro"),
        (742, "The player declined the invitation.", "El jugador rechazó la invitación."),
        (743, "That guild is not a guild master's.", null),
        (744, "That player is not a guild master.", "Ese jugador no es maestro de gremio."),
        (877, "Ranger", "Explorador"),
        (1147, "The other guild declined.", "El otro gremio lo rechazó."),
        (1586, "The alliance was dissolved.", "La alianza se disolvió."),
        (1587, "{0} joined the alliance.", "{0} se unió a la alianza."),
    ];

    /// <summary>
    /// Keyed by the constant of SandboxGuilds, so the name follows if the creature number changes.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> Npcs { get; } =
        [(SandboxGuilds.GuildMasterCreature, "Guild Master Haldor", "Maestro de gremios Haldor")];
}
