/*
 * Pairs numbered texts and item ids with their English and Spanish words. Two private tables, the
 * event texts and the month names, are unrolled into General when the class is first used, and
 * Title reads the event table directly. Static initialisers run from top to bottom, so both tables
 * must stay above General; below it they would still be null when it is built.
 */
using Client.Data;

namespace Sandbox.World.EventEntry;

/// <summary>The texts of the event entry window, the events and the calendar.</summary>
public static class EventEntryTexts
{
    /// <summary>
    /// The ids come from the catalogue, so a renumbered item keeps its name here. Both languages
    /// are required, unlike in General, where the Spanish may be null.
    /// </summary>
    public static IReadOnlyList<(ushort Id, string English, string Spanish)> ItemNames { get; } =
    [
        (EventCatalogue.IzazerPass, "Izazer Pass", "Pase de Izazer"),
        (EventCatalogue.AdodorSeal, "Adodor Seal", "Sello de Adodor"),
        (EventCatalogue.PitToken, "Pit Token", "Ficha del foso"),
    ];

    /// <summary>
    /// Joined to EventCatalogue.Events by position alone, so both lists must keep the same order. A
    /// row here without an event at its index makes General's initialiser throw, and with it the
    /// first use of the class. An event without a row makes Title throw for its index.
    /// </summary>
    static readonly (string Title, string Description, string Info)[] EventTexts =
    [
        ("Reziv Izazer", "Hold the bridge against the waves and carry the weapon across before it falls.",
            "Each tier adds a wave. A pass is spent for each entry; more passes raise the rewards."),
        ("Reziv Adodor", "The rings of fire close in: the last one standing inside wins.",
            "Five players enter together. Two seals are spent for each entry."),
        ("Ember Pit", "Fight your way down the pit with your party before the embers rise.",
            "A party of two to eight. No tickets are needed."),
        ("Simulacrum", "Face your own reflection alone.",
            "One token for each entry. The reflection grows with your level."),
    ];

    /// <summary>The English title of the event at <paramref name="index"/> of the catalogue.</summary>
    public static string Title(int index) => EventTexts[index].Title;

    /// <summary>
    /// The position sets the text number: January is 2379 + 0 and December 2379 + 11 = 2390, just
    /// below 2391, which General uses for another text.
    /// </summary>
    static readonly string[] Months = ["January", "February", "March", "April", "May", "June", "July", "August", "September", "October", "November", "December"];

    /// <summary>
    /// Rows are not sorted by number, so check the whole list, and the ranges spread into it,
    /// before taking a new one. Placeholders must match in both languages: 1286 takes a level and
    /// its two bounds as {0}, {1} and {2}.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (1007, "Event entry", "Entrada al evento"),
        (1008, "The event is not open now.", "El evento no está abierto ahora."),
        (1009, "That tier is still locked.", "Ese nivel aún está bloqueado."),
        (1010, "You do not have the tickets this entry takes.", "No tienes los vales que pide esta entrada."),
        (1011, "Your level does not fit this tier.", "Tu nivel no encaja en este nivel."),
        (1012, "You must be in a party to enter.", "Debes estar en un grupo para entrar."),
        (1013, "The event is full.", "El evento está lleno."),
        (1014, "You cannot enter from where you stand.", "No puedes entrar desde donde estás."),
        (1024, "Enter the event now? The tickets are spent on entry.", "¿Entrar al evento ahora? Los vales se gastan al entrar."),
        (1028, "Enter the event", "Entrar al evento"),
        (1029, "Enter", "Entrar"),
        (1030, "Not now", "Ahora no"),
        (1286, "Level {0} (from {1} to {2})", "Nivel {0} (de {1} a {2})"),
        (1287, "Closed", "Cerrado"),
        (1359, "No level range", "Sin rango de nivel"),
        (1834, "You entered a moment ago; wait a little before entering again.", "Acabas de entrar; espera un poco antes de volver a entrar."),
        (2310, "Any level", "Cualquier nivel"),
        (2323, "Experience is not lost in this event.", "En este evento no se pierde experiencia."),
        (2343, "About the event", "Sobre el evento"),
        (2403, "Win the tier before it to unlock this one.", "Gana el nivel anterior para desbloquear este."),
        .. Months.Select((m, i) => (2379 + i, m, (string?)null)),
        (2391, "Events of {0}", "Eventos del {0}"),
        (2417, "You can enter again in {0} seconds.", "Puedes volver a entrar en {0} segundos."),
        (2618, "{0}: {1} in the bag", "{0}: {1} en la bolsa"),
        (2726, "Not available for your character.", "No disponible para tu personaje."),
        (2743, "One ticket is spent for each entry.", "Se gasta un vale por entrada."),
        (2744, "The tickets are spent even if you leave early.", "Los vales se gastan aunque salgas antes."),
        (2837, "Scales with your level", "Se ajusta a tu nivel"),
        (2838, "Scales with the party's level", "Se ajusta al nivel del grupo"),
        (2839, "Scales with the highest level", "Se ajusta al nivel más alto"),
        .. EventTexts.SelectMany((t, i) =>
        {
            // The text numbers come from the catalogue entry and the words from the row at the
            // same index. Each event gives three rows, so the four here add twelve, with no
            // Spanish.
            var e = EventCatalogue.Events[i];
            return new (int, string, string?)[] { (e.TitleText, t.Title, null), (e.DescriptionText, t.Description, null), (e.InfoText, t.Info, null) };
        }),
    ];
}
