/*
 * Holds two fixed tables of sample wording in English and Spanish: interface texts found by
 * number, and item names found by item id. Both are built once, when the class is first used, and
 * are read-only to callers.
 */
using Client.Data;

namespace Sandbox.Items;

/// <summary>The sample words of the bag, the merchant's sale and the page purchases.</summary>
public static class ItemTexts
{
    /// <summary>
    /// A null Spanish text marks a row that has English only. The page questions spell out 50.000
    /// dram, so they must be changed together with ItemSales.PagePrice. In row 2356, {0} fills the
    /// colour code and {1} the visible text.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (1332, "Sell", "Vender"),
        (1338, "Bag page", "Página de la bolsa"),
        (1339, "Buy another bag page for 50.000 dram?", "¿Comprar otra página de la bolsa por 50.000 de dram?"),
        (1340, "Warehouse page", "Página del almacén"),
        (1341, "Buy another warehouse page for 50.000 dram?", null),
        (1342, "Buy", "Comprar"),
        (1343, "Cancel", "Cancelar"),
        (1344, "You do not have enough dram.", "No tienes dram suficiente."),
        (1345, "No more pages can be bought.", "No se pueden comprar más páginas."),
        (1633, "Companion page", null),
        (1634, "Buy another companion page for 50.000 dram?", null),
        (2356, "This item can be moved again in <color=#{0}>{1}</color>.", null),
        (2880, "This item is valuable. Sell it anyway?", "Este objeto es valioso. ¿Venderlo de todos modos?"),
    ];

    /// <summary>
    /// Ids combine group and index, 512 to a group, as ItemIcons splits them: group 4, index 1 is
    /// 2049. Here both languages are required.
    /// </summary>
    public static IReadOnlyList<(ushort Id, string English, string Spanish)> ItemNames { get; } =
    [
        (CharacterItems.Broadsword, "Tempest Blade", "Hoja de la tempestad"),
        // The worn sample items, so their tips in the bag have a name.
        (Item.Get(0, 1), "Knight's Sword", "Espada de caballero"),
        (Item.Get(4, 1), "Hunter's Bow", "Arco de cazador"),
        (Item.Get(5, 1), "Oak Staff", "Bastón de roble"),
        (Item.Get(6, 1), "Round Shield", "Escudo redondo"),
        (Item.Get(7, 1), "Plate Helm", "Yelmo de placas"),
        (Item.Get(8, 1), "Plate Armor", "Armadura de placas"),
        (Item.Get(9, 1), "Plate Greaves", "Grebas de placas"),
        (Item.Get(10, 1), "Plate Gauntlets", "Guanteletes de placas"),
        (Item.Get(11, 1), "Plate Boots", "Botas de placas"),
        (Item.Get(12, 1), "Feather Wings", "Alas de pluma"),
    ];
}
