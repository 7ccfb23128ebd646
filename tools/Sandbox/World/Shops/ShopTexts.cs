/*
 * Keeps two fixed tables of words, built once and exposed as read-only lists: messages by number
 * for the merchant, trainer, prize shop, quartermaster and rebirth windows, and item names by item
 * id.
 */
namespace Sandbox.World.Shops;

/// <summary>The sample words of the merchant's shop, its buy-back list and the trainer.</summary>
public static class ShopTexts
{
    /// <summary>
    /// Rows are grouped by window and not sorted by id (1901 comes after 2585), so a lookup cannot
    /// rely on order. A null Spanish text means there is no translation. Placeholders go by
    /// position, not by order in the sentence: row 1908 with "dram" as {0} and 100 as {1} reads
    /// "Price: 100 dram". Row 1451 needs six values, {0} to {5}, and spreads over several lines.
    /// The full-bag text stands under both 992 and 1905, so a change of wording has to be made
    /// twice.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (477, "Buy back", "Recomprar"),
        (478, "You do not have enough to buy it back.", null),
        (479, "That cannot be done now.", "Eso no se puede hacer ahora."),
        (480, "That item is no longer on the buy-back list.", null),
        (991, "Purchase", "Compra"),
        (992, "Your bag is full.", "Tu bolsa está llena."),
        (993, "That good is not sold here.", null),
        (994, "You cannot buy from this merchant now.", null),
        (995, "You do not have enough dram.", "No tienes dram suficiente."),
        (1155, "Training", "Entrenamiento"),
        (1161, "That skill is not taught here.", null),
        (1162, "You cannot learn that skill yet.", null),
        (1163, "You do not have enough dram to learn it.", null),
        (1164, "You know that skill already.", null),
        (1165, "Talk to the trainer first.", null),
        (1646, "Price: {0} points", "Precio: {0} puntos"),
        (1647, "Exchange refused", "Canje rechazado"),
        (1648, "Exchange points", "Canjear puntos"),
        (1649, "Prize of the event", "Premio del evento"),
        (1650, "Exchange your points for this prize?", "¿Canjear tus puntos por este premio?"),
        (1651, "You do not have enough points.", "No tienes puntos suficientes."),
        (1652, "The prize is yours.", "El premio es tuyo."),
        (1662, "Wings options", "Opciones de alas"),
        (1663, "Element", "Elemento"),
        (1955, "Harmony options", "Opciones de armonía"),
        (2428, "Finish choosing the prize first.", "Termina de elegir el premio primero."),
        (2560, "Elite mount option", "Opción de montura de élite"),
        (2561, "Wings elements", "Elementos de alas"),
        (2562, "Earring options", "Opciones de pendiente"),
        (2563, "Mount options", "Opciones de montura"),
        (2585, "Excellent options", "Opciones excelentes"),
        (1901, "Quartermaster", "Intendente"),
        (1903, "Bought.", "Comprado."),
        (1904, "You cannot pay for it.", null),
        (1905, "Your bag is full.", "Tu bolsa está llena."),
        (1906, "That good is not sold here.", null),
        (1908, "Price: {1} {0}", "Precio: {1} {0}"),
        (1912, "There is no item there.", null),
        (1913, "The quartermaster does not take that back.", null),
        (1915, "Returned.", "Devuelto."),
        (1450, "Be reborn now? The talisman is used up.", "¿Renacer ahora? El talismán se gasta."),
        (1451, "Rebirths so far: {0}\nDram needed: {1}\nYour level: {2} of {3} required\nStats kept: {4}%\nRebirths at most: {5}", null),
        (1863, "Buy this item back for {0} {1}?", "¿Recomprar este objeto por {0} {1}?"),
    ];

    /// <summary>
    /// Unlike in General, Spanish is required here. The id comes from the same constant that
    /// ShopSamples uses for the talisman's item-table row, so name and row stay together if the
    /// number changes.
    /// </summary>
    public static IReadOnlyList<(ushort Id, string English, string Spanish)> ItemNames { get; } =
    [
        (Client.Data.Item.RebornTalisman, "Reborn Talisman", "Talismán del renacer"),
    ];
}
