/*
 * Appends the tooltip lines for earrings, guardian mounts, sockets, gem sockets and the contents
 * of item bags. The Build methods are called from InternalBuild and return early when the item
 * lacks the data they show. They resolve ids through DatabaseManager and write to the shared line
 * list, mostly through Put and PutText, which drop a line whose text is missing and report whether
 * one was added. That result feeds the flag g, so only the first line of a group gets a blank line
 * before it. Bag entries are instead composed in the shared StringBuilder and then copied into the
 * list.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Engine;

namespace Client.Items;

internal static partial class ItemToolTipManager
{
    /// <summary>
    /// Compared with a socket's Id; the socket then has its own greyed line instead of an option.
    /// </summary>
    const int EmptySocket = 255;
    const byte EliteNone = 255;
    /// <summary>
    /// Asks for all elite rows of the mount's type, where EliteNone ends the block without a
    /// heading.
    /// </summary>
    const byte EliteAllPossibilities = 254;

    /// <summary>
    /// Shows the item's own options, or those in the earring table under heading 1739 when it has
    /// none, followed by the bonus reached through earring.Link. Values are always looked up with
    /// the earring's Group, for the bonus too.
    /// </summary>
    static void BuildEarring(ItemToolTipData data, Item item)
    {
        if (DatabaseManager.GetItemEarring(item.Id) is not { } earring)
            return;
        var option = Palette(ItemColorType.OPTION);
        if (item.EarringOptions is not { Count: > 0 } pairs)
        {
            Put(1739, ItemColorType.LEVEL, true);
            bool g = false;
            for (int i = 0; i < earring.Options.Count; i++)
                g |= PutEarringOption(item, earring.Options[i].Option, earring.Options[i].Value, earring.Group, option, !g);
        }
        else
        {
            bool g = false;
            foreach (var pair in pairs)
                g |= PutEarringOption(item, pair.Id, pair.Grade, earring.Group, option, !g);
        }
        Put(1740, ItemColorType.LEVEL, true);
        if (DatabaseManager.GetItemEarringBonus(earring.Link) is not { } bonus)
            return;
        // The bonus is coloured as active only for an item lying in the wardrobe while the
        // wardrobe reports the bonus; in any other place it is greyed.
        bool complete = data.StorageType == StorageType.Wardrobe && (WardrobeManager.Instance.IsEarringBonus());
        var color = Palette(complete ? ItemColorType.EXCELLENT : ItemColorType.DISABLED);
        bool b = false;
        for (int i = 0; i < bonus.Options.Count; i++)
            b |= PutEarringOption(item, bonus.Options[i].Option, bonus.Options[i].Value, earring.Group, color, !b);
    }

    /// <summary>
    /// Turns a value id and group into the number shown. Returning false for a missing value (-1)
    /// leaves the caller's flag unset, so the next option still opens the group.
    /// </summary>
    static bool PutEarringOption(Item item, int optionId, int valueId, int group, Color color, bool addLine)
    {
        int value = DatabaseManager.GetItemEarringOptionValue(valueId, group);
        if (value == -1)
            return false;
        // For options 28 to 31 the looked-up number is an input to FormulaManager along with the
        // item level. This must follow the -1 test, or the missing marker would be fed into the
        // formula.
        if (optionId is >= 28 and <= 31)
            value = FormulaManager.GetValueInt(9, value, item.Level);
        return Put(Lang(LanguageFile.ItemEarringOption, optionId), color, addLine, value);
    }

    static void BuildGuardianMountOptions(Item item, Database.ItemInfo info)
    {
        if (item.GuardianMountOptions is not { } ids)
            return;
        // The Level of the item info serves as the mount type that selects the option rows; it is
        // not item.Level, which only enters the formula in GuardianValue.
        int type = info.Level;
        var excellent = Palette(ItemColorType.EXCELLENT);
        bool g = false;
        // An empty list means all options of the type are shown under heading 1736; a filled one
        // shows only the ids that have a row. A null list has already ended the method, so elite
        // options are not shown then either.
        if (ids.Count == 0)
        {
            Put(1736, ItemColorType.LEVEL, true);
            foreach (var row in DatabaseManager.GetItemGuardianOptionValue(type))
                g |= PutGuardianOption(item, row, excellent, !g);
        }
        else
        {
            foreach (var id in ids)
                if (DatabaseManager.GetItemGuardianOptionValue(type, id) is { } row)
                    g |= PutGuardianOption(item, row, excellent, !g);
        }

        byte elite = item.GuardianMountEliteOption;
        if (elite == EliteNone)
            return;
        if (elite == EliteAllPossibilities)
        {
            Put(1738, ItemColorType.LEVEL, true);
            foreach (var row in DatabaseManager.GetItemGuardianEliteOptionValue(type))
                PutGuardianElite(item, row);
            return;
        }
        Put(1735, ItemColorType.LEVEL, true);
        if (DatabaseManager.GetItemGuardianEliteOptionValue(type, elite) is { } eliteRow)
            PutGuardianElite(item, eliteRow);
    }

    /// <summary>
    /// The result stays a float, unlike the earring values from GetValueInt, and depends on the
    /// item's level rather than on a stored number.
    /// </summary>
    static float GuardianValue(Item item, int formulaId) => FormulaManager.GetValue(8, formulaId, item.Level, FormulaRoundType.Round, 1);

    static bool PutGuardianOption(Item item, Database.ItemGuardianOptionValue row, Color color, bool addLine) =>
        Put(Lang(LanguageFile.ItemGuardianOption, row.Id), color, addLine, GuardianValue(item, row.FormulaId));

    /// <summary>
    /// One elite row holds several id and formula pairs, matched by index. The flag is local, so
    /// each row forms a block of its own when several are listed.
    /// </summary>
    static void PutGuardianElite(Item item, Database.ItemGuardianEliteOptionValue row)
    {
        var socket = Palette(ItemColorType.SOCKET);
        bool g = false;
        for (int i = 0; i < Database.ItemGuardianEliteOptionValue.EntryCount; i++)
            g |= Put(Lang(LanguageFile.ItemGuardianEliteOption, row.Id[i]), socket, !g, GuardianValue(item, row.FormulaId[i]));
    }

    /// <summary>
    /// Writes one entry per socket, numbered from 1: empty, known option, or text 644 for an id
    /// that has no row.
    /// </summary>
    static void BuildSockets(Item item)
    {
        if (item.SocketOptions is not { } sockets)
            return;
        Put(641, ItemColorType.SOCKET, true);
        bool g = false;
        for (int i = 0; i < sockets.Count; i++)
        {
            var socket = sockets[i];
            if (socket.Id == EmptySocket)
            {
                g |= PutText(642, ItemColorType.DISABLED, !g, i + 1);
                continue;
            }
            if (DatabaseManager.GetItemSocket(socket.Id) is { } row)
            {
                // The grade is stored from 0 and shown from 1, so grade 0 reads as 1, while
                // GetValue on the next line takes the stored grade unchanged.
                g |= PutText(643, White, !g, i + 1, socket.Grade + 1, ItemSocketType.GetName(row.Type));
                Put(Lang(LanguageFile.ItemSocketToolTip, row.Id), Palette(ItemColorType.OPTION), false, row.GetValue(socket.Grade));
                continue;
            }
            g |= PutText(644, ItemColorType.OPTION, !g, i + 1);
        }
    }

    static bool PutText<T0, T1, T2>(int textId, int colorId, bool addLine, T0 a0, T1 a1, T2 a2) =>
        Put(General(textId), Palette(colorId), addLine, a0, a1, a2);

    static void BuildSocketBonus(Item item)
    {
        if (DatabaseManager.GetItemSocketBonus(item.SocketBonus) is not { } bonus)
            return;
        Put(645, ItemColorType.SOCKET, true);
        Put(Lang(LanguageFile.ItemSocketBonusToolTip, item.SocketBonus), Palette(ItemColorType.OPTION), true, bonus.Value);
    }

    /// <summary>
    /// A socket holding a gem shows the gem's attributes; an empty one shows a greyed line chosen
    /// by its colour.
    /// </summary>
    static void BuildGemSockets(Item item)
    {
        if (item.GemSockets is not { Count: > 0 } sockets)
            return;
        AddLine(true);
        // InternalBuild has already left for items without info, which is why the result is taken
        // as non-null here.
        var info = DatabaseManager.GetItemInfo(item)!;
        foreach (var socket in sockets)
        {
            if (socket.GemItem is { } gem)
                BuildGemAttributes(gem, true, socket.Available);
            else if (socket.ColorId <= 3)
                AddToolTip(1206 + socket.ColorId, info, item, ItemColorType.DISABLED, false);
        }
    }

    /// <summary>
    /// Adds one list line per entry, separated by blank lines and coloured as the item's name would
    /// be.
    /// </summary>
    static void BuildItemBag(Item item)
    {
        if (item.ItemsBagData is not { Count: > 0 } entries)
            return;
        var text = StringBuilderManager.Builder;
        bool first = true;
        foreach (var entry in entries)
        {
            // The shared builder holds one line at a time; it is copied into the line list straight away.
            text.Clear();
            // The title is put into the first entry's line, with line breaks inside it, so it
            // takes on that entry's colour.
            if (first)
                text.Append(General(2671)).Append('\n').Append('\n');
            first = false;
            WriteBagEntry(text, entry);
            BlankBefore(true);
            var lines = S.Lines;
            int start = lines.Begin();
            lines.Chars.Append(text);
            var color = Item.GetNameColor(entry.ItemId, entry.LevelMin, entry.IsFlag(ItemBagData.Flag.EXCELLENT), entry.Ancient != 0,
                entry.Luck != 0 || entry.OptionMin != 0, 0);
            lines.End(start, color);
        }
        // Leaves the shared builder empty for its next user.
        text.Clear();
    }

    /// <summary>
    /// Flags decide which parts are written, so a stored range without its flag stays hidden. An
    /// entry with the STACK and LEVEL flags, stack 1 to 3 and level 5 to 5, ends in " x(1 ~ 3) +5".
    /// </summary>
    static void WriteBagEntry(System.Text.StringBuilder text, ItemBagData entry)
    {
        if (entry.IsFlag(ItemBagData.Flag.EXCELLENT)) text.Append(General(306)).Append(' ');
        if (entry.IsFlag(ItemBagData.Flag.ANCIENT)) text.Append(Lang(LanguageFile.ItemSetOptionName, entry.Ancient)).Append(' ');
        text.Append(Lang(LanguageFile.ItemName, entry.ItemId));
        if (entry.IsFlag(ItemBagData.Flag.STACK)) AppendRange(text.Append(" x"), entry.StackMin, entry.StackMax);
        if (entry.IsFlag(ItemBagData.Flag.LEVEL)) AppendRange(text.Append(" +"), entry.LevelMin, entry.LevelMax);
        if (entry.IsFlag(ItemBagData.Flag.LUCK))
        {
            // Luck 2 and 1 have different texts; any other value writes nothing, even with the
            // flag set.
            if (entry.Luck == 2) text.Append(' ').Append(General(2670));
            else if (entry.Luck == 1) text.Append(' ').Append(General(305));
        }
        if (entry.IsFlag(ItemBagData.Flag.OPTION))
            AppendRange(text.Append(' ').Append(General(473)).Append(": "), entry.OptionMin, entry.OptionMax);
        if (entry.IsFlag(ItemBagData.Flag.SOCKET))
            AppendRange(text.Append(' ').Append(General(546)).Append(": "), entry.SocketMin, entry.SocketMax);
        if (entry.IsFlag(ItemBagData.Flag.EXPIRATION_TIME))
        {
            // The break stays inside the entry's single list line, so the time shares its colour.
            text.Append(' ').Append('\n');
            text.Append(TextFormat.Format(General(2244), MyUtil.SecToString(entry.ExpirationTime, false)));
        }
    }

    /// <summary>
    /// Equal bounds collapse to one number: 5 and 5 give "5", 1 and 3 give "(1 ~ 3)". The invariant
    /// culture keeps the digits and sign the same on every system.
    /// </summary>
    static void AppendRange(System.Text.StringBuilder text, int min, int max)
    {
        if (min == max)
            text.Append(CultureInfo.InvariantCulture, $"{min}");
        else
            text.Append(CultureInfo.InvariantCulture, $"({min} ~ {max})");
    }
}
