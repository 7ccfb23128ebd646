/*
 * Builds the texts and colours an item is shown with. GetName assembles the plain name from table
 * rows, language texts and the item's own fields, while GetNameColor picks a single colour by
 * testing the item's classes in a fixed order. GetItemNameWithColor and GetNameFull join the two
 * results into one tagged string. BuildTargetText and BuildAttributesPreview work separately from
 * them, reading the fields, timers and flags of one instance. The code here assigns none of the
 * item's fields.
 */
using Client.Core;
using System.Globalization;
using System.Text;
using Engine;

namespace Client.Data;

public sealed partial class Item
{
    // General texts of the name pieces.
    const int ExcellentPrefixText = 800;
    const int LuckText = 472;
    const int OptionText = 473;
    const int SocketCountText = 1534;
    const int ExcellentPreviewText = 306;
    const int AncientPreviewText = 307;

    // Palette colours of the name classes.
    const int OptionColorId = 1;
    /// <summary>
    /// Also the colour of jewels, crystals and temper stones, whatever their level.
    /// </summary>
    const int LevelColorId = 3;
    const int ExcellentColorId = 4;
    /// <summary>
    /// Shared by seraph weapons and guardian mounts.
    /// </summary>
    const int SeraphColorId = 6;
    /// <summary>
    /// Shared by socket gear and the seed kinds.
    /// </summary>
    const int SocketColorId = 12;
    const int AncientColorId = 20;

    /// <summary>Levels are shown on groups 0 to 15 only.</summary>
    const ushort LeveledIdLimit = 8192;
    /// <summary>This currency item shows its amount in the short form.</summary>
    const ushort ShortAmountItem = 7183;
    /// <summary>
    /// BuildTargetText treats this item like one in slot 8 or 12, wherever it lies.
    /// </summary>
    const ushort DurabilitySlotItem = 6661;
    const int WingsSlot = 7;

    /// <summary>The display name: excellent and set prefixes, the custom or table name, the level and, when
    /// asked, the option, socket, element and amount suffixes. Empty for an item without a table row.</summary>
    public static string GetName(Item? item, bool additional, bool loot)
    {
        var info = item is null ? null : DatabaseManager.GetItemInfo(item.Id);
        if (item is null || info is null) return string.Empty;

        var name = new StringBuilder();
        // IsExcellent needs a nonzero Excellent byte and also a table row that marks the item
        // excellent, so the byte alone gives no prefix.
        if (item.IsExcellent()) name.Append(TextManager.GetText(ExcellentPrefixText)).Append(' ');
        // The set prefix needs an option id that has a row of its own; an unknown id leaves the
        // prefix out instead of adding an empty text.
        if (item.Ancient != 0 && item.AncientOptionId != 0 && DatabaseManager.GetItemSetOption(item.AncientOptionId) is not null)
            name.Append(LanguageManager.GetText(LanguageFile.ItemSetOptionName, item.AncientOptionId)).Append(' ');
        name.Append(string.IsNullOrEmpty(item.Name) ? LanguageManager.GetText(LanguageFile.ItemName, item.Id) : item.Name);
        // Socket seeds never show a level. For other items id 8191 at level 7 gives " +7", while
        // id 8192 at the same level gives nothing.
        if (DatabaseManager.GetItemSocketSeed(item.Id) is null && item.Level != 0 && item.Id < LeveledIdLimit)
            name.Append(" +").Append(item.Level.ToString(CultureInfo.InvariantCulture));
        if (additional)
        {
            // Luck and Option add a fixed text only; their values do not appear in the name.
            if (item.Luck != 0) name.Append(" +").Append(TextManager.GetText(LuckText));
            if (item.Option != 0) name.Append(" +").Append(TextManager.GetText(OptionText));
        }
        if (loot)
        {
            if (item.SocketOptions is { Count: > 0 } sockets)
                name.Append(" +").Append(TextFormat.Format(TextManager.GetText(SocketCountText), sockets.Count));
            if (item.VuduviList is { Count: > 0 } vuduvis)
                name.Append(" +").Append(TextFormat.Format(TextManager.GetText(SocketCountText), vuduvis.Count));
        }
        // The "or" belongs to the kind pattern, so the element test applies to pentagrams and
        // vuduvis alike.
        if (info.Kind2 is ItemKind2.PENTAGRAM or ItemKind2.VUDUVI && ElementAttributeType.Is(item.ElementalAttribute))
            name.Append(" (").Append(ElementAttributeType.GetName(item.ElementalAttribute)).Append(')');
        if (loot)
        {
            // An amount wins over a stack count. The stack count comes from Durability, so a
            // stackable item with Amount 0 and Durability 5 ends in " x5".
            if (item.Amount > 0) name.Append(" +").Append(ItemText.ConvertToString(item.Amount));
            else if (info.IsStackable) name.Append(" x").Append(item.Durability.ToString(CultureInfo.InvariantCulture));
        }
        return name.ToString();
    }

    /// <summary>The colour of the item's name: the quality colour when it has one, else by its class.</summary>
    public static Color GetNameColor(Item? item)
    {
        if (item is null) return Color.White;
        // Both quality fields must be set; a quality without a colour id falls through to the
        // class colours.
        if (item.Quality != 0 && item.QualityColorId != 0) return DatabaseManager.GetColor(item.QualityColorId);
        return GetNameColor(item.Id, item.Level, item.IsExcellent(), item.Ancient != 0, item.Option != 0 || item.Luck != 0, item.ElementalAttribute);
    }

    /// <summary>
    /// The first matching test decides, so the order is the priority: item kind, table colour,
    /// ancient, excellent, level, option. An item at level 9 that is also excellent gets the
    /// excellent colour; one at level 6 with luck gets the option colour.
    /// </summary>
    public static Color GetNameColor(ushort itemId, byte level, bool isExcellent, bool isAncient, bool isAdditional, byte elementalAttribute)
    {
        var info = DatabaseManager.GetItemInfo(itemId);
        if (info is not null)
        {
            if (info.Kind3 == ItemKind3.SOCKET) return DatabaseManager.GetColor(SocketColorId);
            if (info.Kind2 is >= ItemKind2.SEED and <= ItemKind2.SEED_SPHERE) return DatabaseManager.GetColor(SocketColorId);
            if (info.Kind3 is ItemKind3.SERAPH_WEAPON or ItemKind3.HALLOWED_SERAPH_WEAPON) return DatabaseManager.GetColor(SeraphColorId);
            if (info.Kind2 is ItemKind2.JEWEL or ItemKind2.CRYSTAL or ItemKind2.TEMPER_STONE) return DatabaseManager.GetColor(LevelColorId);
            if (info.Kind2 is ItemKind2.PENTAGRAM or ItemKind2.VUDUVI) return ElementAttributeType.GetColor(elementalAttribute);
            if (info.Kind2 == ItemKind2.GUARDIAN_MOUNT) return DatabaseManager.GetColor(SeraphColorId);
        }
        // -1 means the table sets no colour. Any other value hides the ancient, excellent, level
        // and option colours below.
        int colorId = DatabaseManager.GetItemColor(itemId);
        if (colorId != -1) return DatabaseManager.GetColor(colorId);
        if (isAncient) return DatabaseManager.GetColor(AncientColorId);
        if (isExcellent) return DatabaseManager.GetColor(ExcellentColorId);
        if (level >= 7) return DatabaseManager.GetColor(LevelColorId);
        if (isAdditional) return DatabaseManager.GetColor(OptionColorId);
        return Color.White;
    }

    /// <summary>The plain name in its colour tag.</summary>
    public static string GetItemNameWithColor(Item? item) => ItemText.ColorTag(GetName(item, false, false), GetNameColor(item));

    /// <summary>The name with its option suffixes in its colour tag.</summary>
    public static string GetNameFull(Item? item, bool loot) => ItemText.ColorTag(GetName(item, true, loot), GetNameColor(item));

    /// <summary>The text in the corner of an item slot: experience, amount, durability or stack count.</summary>
    public string BuildTargetText(bool isDurability, bool isSingleStack)
    {
        if (Experience > 0) return ItemText.ConvertToFormat(Experience);
        if (Amount > 0) return Id == ShortAmountItem ? ItemText.ConvertToFormat(Amount) : ItemText.ConvertToString(Amount);
        // These items show durability instead of a stack count, but only without a running time.
        // Given an expire timer with a positive CTime, they go on to the stack test below.
        if (SlotId is 8 or 12 || Id == DurabilitySlotItem)
        {
            var expire = FindTimer(ItemTimer.ID.EXPIRE);
            // CTime is the time the timer started with, not what remains, so the choice does not
            // change as the timer counts down.
            if (expire is null || expire.CTime <= 0)
                return isDurability ? Durability.ToString(CultureInfo.InvariantCulture) : string.Empty;
        }
        // Either the table row or the STACK flag makes an item a stack, yet the number shown is
        // Durability. A count of 1 appears only with isSingleStack, and 0 gives an empty text.
        bool stack = (GetItemInfo()?.IsStackable ?? false) || HasChainedId(ItemChainedFlag.STACK);
        if (stack && (Durability > 1 || (isSingleStack && Durability > 0))) return Durability.ToString(CultureInfo.InvariantCulture);
        return string.Empty;
    }

    /// <summary>The attribute classes of the item (excellent, ancient, luck, option), each in its colour,
    /// joined by " - "; empty when it has none.</summary>
    public string BuildAttributesPreview()
    {
        var text = new StringBuilder();
        // Puts the separator before a label only when text is already there, so any subset of the
        // classes joins without a stray dash.
        void Label(int textId, string color)
        {
            if (text.Length > 0) text.Append(" - ");
            ItemText.AppendColor(text, TextManager.GetText(textId), color);
        }
        // Tests the raw byte, without the table check that IsExcellent makes, and leaves out the
        // item in the wings slot.
        if (Excellent != 0 && SlotId != WingsSlot) Label(ExcellentPreviewText, ItemText.ExcellentColor);
        if (Ancient != 0) Label(AncientPreviewText, ItemText.AncientColor);
        if (Luck != 0) Label(LuckText, ItemText.OptionColor);
        if (Option != 0) Label(OptionText, ItemText.OptionColor);
        return text.ToString();
    }
}
