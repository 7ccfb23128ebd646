using System.Globalization;
using System.Text;
using Client.Data;

namespace Sandbox.Items;

/// <summary>
/// The potions of the sample data: item rows, stacking and the bindable-item list the action bar's
/// potion slots offer, added to the generated tables.
/// </summary>
public static class PotionTables
{
    /// <summary>Kind of a potion in the item table.</summary>
    public const int PotionKind = 51;

    public static readonly ushort[] Potions = [CharacterItems.Potion];

    /// <summary>The action bar's words: the notice for a bag without bindable potions.</summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> Texts { get; } =
        [(1145, "You have no potions to put here.", "No tienes pociones para poner aquí.")];

    public static string ExtraRows(string table)
    {
        var text = new StringBuilder();
        foreach (ushort id in Potions)
        {
            string key = (id / 512).ToString(CultureInfo.InvariantCulture) + "\t" + (id % 512).ToString(CultureInfo.InvariantCulture);
            switch (table)
            {
                // file, level, kind 1, kind 2, kind 3, two-handed
                case "Item": text.Append(key).Append("\tPotion").Append(id).Append("\t1\t1\t").Append(PotionKind).Append("\t0\t0\n"); break;
                case "ItemStack" or "ItemBind": text.Append(key).Append('\n'); break;
            }
        }
        return text.ToString();
    }
}
