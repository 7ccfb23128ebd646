/*
 * Keeps the wording of the trade dialogue as one fixed table of id, English text and optional
 * Spanish text. It has no logic: the table is built once, when the class is first initialised, and
 * is exposed through a read-only view.
 */
namespace Sandbox.World.Social;

/// <summary>The sample words of the trade window, its questions and the server's answers and close reasons.</summary>
public static class TradeTexts
{
    /// <summary>
    /// Rows stand in ascending id order, but the ids have gaps (483 and 496 have no row), so find a
    /// text by its id and not by its position. "Trade" is listed twice on purpose: 202 is the noun
    /// "Comercio" and 494 the verb "Comerciar", which only the Spanish tells apart. Rows 493 and
    /// 1569 carry a {0} placeholder, which a translation has to keep.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (202, "Trade", "Comercio"),
        (284, "Accept", "Aceptar"),
        (285, "Accepted", "Aceptado"),
        (481, "That player is already trading.", "Ese jugador ya está comerciando."),
        (482, "That player is too far away.", "Ese jugador está demasiado lejos."),
        (484, "You cannot trade with yourself.", "No puedes comerciar contigo mismo."),
        (486, "You cannot trade here.", "No puedes comerciar aquí."),
        (487, "You cannot trade while fighting.", "No puedes comerciar mientras luchas."),
        (488, "That player is busy.", "Ese jugador está ocupado."),
        (489, "That player is not online.", "Ese jugador no está conectado."),
        (490, "You are already trading.", "Ya estás comerciando."),
        (491, "Your level is too low to trade.", "Tu nivel es demasiado bajo para comerciar."),
        (492, "That player's level is too low to trade.", "El nivel de ese jugador es demasiado bajo para comerciar."),
        (493, "{0} wants to trade with you.", "{0} quiere comerciar contigo."),
        (494, "Trade", "Comerciar"),
        (495, "Decline", "Rechazar"),
        (497, "That player did not answer.", "Ese jugador no ha respondido."),
        (498, "You do not carry that much dram.", "No llevas tanto dram."),
        (499, "The trade was cancelled.", "El comercio se ha cancelado."),
        (500, "The other player left the trade.", "El otro jugador ha dejado el comercio."),
        (501, "There is no room in a bag for the trade.", "No hay sitio en una bolsa para el comercio."),
        (502, "The trade could not be completed.", "El comercio no se ha podido completar."),
        (503, "The trade ended: you moved too far away.", "El comercio ha terminado: te has alejado demasiado."),
        (504, "The trade is complete.", "El comercio se ha completado."),
        (1569, "{0} changed the offer. Look at it once more: accept it as it is now?", "{0} ha cambiado la oferta. ¿Aceptarla tal como está?"),
        (1907, "That is not allowed here.", "Eso no está permitido aquí."),
    ];
}
