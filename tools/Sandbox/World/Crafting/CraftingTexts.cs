/*
 * Holds the English and Spanish words for the crafting windows as three lists of rows, each row
 * led by the id its words belong to. The lists only carry data: General is keyed by plain text
 * numbers, while ItemNames and Npcs take their keys from the classes that define the items and the
 * alchemist. Changing an id there moves its name along, but a changed text number has to be
 * matched by whatever asks for it.
 */
using Client.Data;

namespace Sandbox.World.Crafting;

/// <summary>The sample words of the upgrade, picker and mix windows, the crafting items and the alchemist.</summary>
public static class CraftingTexts
{
    /// <summary>
    /// Rows stand in ascending id order and no id occurs twice, so a new row should keep to its
    /// place. Spanish may be null, as for 850, 851, 2740 and 2804, and a reader has to allow for
    /// that. Placeholders are numbered, and both languages must use the same set. Row 2006 takes
    /// four: with 65, 60 and 5 as the last three it reads 65% (60% + 5%), and {0} is the colour,
    /// given without its # because the text already has one.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (505, "Mix", "Mezcla"),
        (509, "Price: {0} dram", "Precio: {0} dram"),
        (510, "Success rate: {0}%", "Probabilidad de éxito: {0}%"),
        (539, "Warning", "Aviso"),
        (555, "Upgrade", "Mejorar"),
        (586, "That item cannot be upgraded.", "Ese objeto no se puede mejorar."),
        (587, "This item does not allow that upgrade.", "Este objeto no admite esa mejora."),
        (588, "You do not have enough dram for the upgrade.", "No tienes dram suficiente para la mejora."),
        (589, "You do not have the materials.", "No tienes los materiales."),
        (590, "The item is at its highest step.", "El objeto está en su grado máximo."),
        (591, "The item is busy.", "El objeto está ocupado."),
        (843, "That recipe is not offered here.", "Esa receta no se ofrece aquí."),
        (844, "That amount cannot be made at once.", "No se puede hacer esa cantidad de una vez."),
        (845, "You do not have enough dram for the mix.", "No tienes dram suficiente para la mezcla."),
        (846, "You do not have the materials for the mix.", "No tienes los materiales para la mezcla."),
        (847, "A chosen item does not fit the recipe.", "Un objeto elegido no sirve para la receta."),
        (848, "That talisman cannot be used here.", "Ese talismán no se puede usar aquí."),
        (849, "Your bag is full.", "Tu bolsa está llena."),
        (850, "The mix cannot be made now.", null),
        (851, "The mix cannot be made now.", null),
        (1307, "Upgrades are closed now.", "Las mejoras están cerradas ahora."),
        (1428, "The item has no option yet. Add one?", "El objeto aún no tiene opción. ¿Añadir una?"),
        (1875, "Success!", "¡Éxito!"),
        (1876, "Failed...", "Fallo..."),
        (1944, "Talismans are sold by the merchant and dropped by strong monsters.", "Los talismanes los vende el mercader y los sueltan monstruos fuertes."),
        (1946, "The elemental options will be removed. Go on?", "Se quitarán las opciones elementales. ¿Seguir?"),
        (1957, "The enigma stone is used up whatever happens. Go on?", "La piedra enigma se gasta pase lo que pase. ¿Seguir?"),
        (1958, "Harmony bonus", "Bonificación de armonía"),
        (1963, "The harmony option <color=#{0}>{1}</color> will be replaced. Go on?", "La opción de armonía <color=#{0}>{1}</color> se sustituirá. ¿Seguir?"),
        (2006, "Success rate: <color=#{0}>{1}%</color> ({2}% + {3}%)", "Probabilidad: <color=#{0}>{1}%</color> ({2}% + {3}%)"),
        (2243, "A broken item cannot be upgraded.", "Un objeto roto no se puede mejorar."),
        (2341, "Reward points: {0}", "Puntos de recompensa: {0}"),
        (2342, "Reward points: at the cap", "Puntos de recompensa: al máximo"),
        (2740, "Meldra harmony bonus", null),
        (2756, "Equipped", "Equipado"),
        (2768, "This upgrade may fail and lower the item. Upgrade anyway?", "Esta mejora puede fallar y bajar el objeto. ¿Mejorar igualmente?"),
        (2801, "+{0}% success", "+{0}% de éxito"),
        (2802, "You have no item that fits.", "No tienes ningún objeto que sirva."),
        (2803, "That item cannot be chosen.", "Ese objeto no se puede elegir."),
        (2804, "The mix cannot be made now.", null),
        (2950, "The item made is chosen at random from those shown.", "El objeto se elige al azar entre los mostrados."),
    ];

    /// <summary>
    /// Names the same ten ids that CraftingSamples lists in Rows, so an item added there needs a
    /// row here as well. Spanish cannot be null in this list, unlike in the other two. Reading the
    /// ids initializes CraftingSamples first, so they are already set when this list is built.
    /// </summary>
    public static IReadOnlyList<(ushort Id, string English, string Spanish)> ItemNames { get; } =
    [
        (CraftingSamples.Sword, "Runed Longsword", "Espada larga rúnica"),
        (CraftingSamples.Wings, "Wings of Embers", "Alas de ascuas"),
        (CraftingSamples.Guardian, "Guardian Drake", "Draco guardián"),
        (CraftingSamples.Earring, "Moonstone Earring", "Pendiente de piedra lunar"),
        (CraftingSamples.Blessing, "Jewel of Blessing", "Joya de la bendición"),
        (CraftingSamples.Soul, "Jewel of Soul", "Joya del alma"),
        (CraftingSamples.Life, "Jewel of Life", "Joya de la vida"),
        (CraftingSamples.Creation, "Jewel of Creation", "Joya de la creación"),
        (CraftingSamples.TalismanOfLuck, "Talisman of Luck", "Talismán de la suerte"),
        (CraftingSamples.TalismanOfAssembly, "Talisman of Assembly", "Talismán de la unión"),
    ];

    /// <summary>
    /// The key is the creature number SimCraftsman declares, so the name follows the alchemist if
    /// that number changes. Ids are int here and ushort in ItemNames, so the two lists cannot be
    /// joined without a conversion.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> Npcs { get; } =
        [(SimCraftsman.Creature, "Alchemist Mirren", "Alquimista Mirren")];
}
