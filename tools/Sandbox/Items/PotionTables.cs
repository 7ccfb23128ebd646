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

    /// <summary>
    /// The table's text with the potion rows it lacks added: a potion another part of the sample
    /// already describes keeps that row, since the item table takes each item once.
    /// </summary>
    public static string Complete(string table, string text)
    {
        var rows = new StringBuilder(text);
        foreach (ushort id in Potions)
        {
            string key = (id / 512).ToString(CultureInfo.InvariantCulture) + "\t" + (id % 512).ToString(CultureInfo.InvariantCulture);
            if (HasRow(text, key))
                continue;
            switch (table)
            {
                // file, level, kind 1, kind 2, kind 3, two-handed
                case "Item": rows.Append(key).Append("\tPotion").Append(id).Append("\t1\t1\t").Append(PotionKind).Append("\t0\t0\n"); break;
                case "ItemStack" or "ItemBind": rows.Append(key).Append('\n'); break;
            }
        }
        return rows.ToString();
    }

    static bool HasRow(string text, string key) =>
        text.Split('\n').Any(line => line == key || line.StartsWith(key + "\t", StringComparison.Ordinal));
}
