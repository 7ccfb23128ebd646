/*
 * Writes stat attributes as tooltip lines, each made of a name and a value or range.
 * AppendAttribute does the formatting into a builder its caller supplies: the public
 * BuildAttribute passes a scratch builder from the shared state and returns a string, while the
 * private one writes straight into the shared tooltip lines and closes the line with a colour. The
 * list builders on top differ in which list they read, who decides availability and whether a
 * heading or leading line comes first. An empty or null list adds nothing at all.
 */
using System.Globalization;
using System.Text;
using Client.Core;
using Client.Data;

namespace Client.Items;

internal static partial class ItemToolTipManager
{
    const int RangePercentText = 2765;
    const int RangeTimesText = 2766;
    const int RangeMultiplyText = 2769;
    const int RangeText = 2764;
    const int UpgradeCountRangeText = 2759;
    const int UpgradeCountOneText = 2760;
    const int UpgradeCountText = 2761;

    /// <summary>
    /// The one-line text of a stat attribute: its name and value (or range) in the form of its type.
    /// Callers pass <paramref name="minus"/> exactly when the value is negative; the value is then written
    /// after the minus sign as a magnitude. Empty when the attribute has no name.
    /// </summary>
    public static string BuildAttribute<T>(uint attributeId, T minValue, T maxValue, byte type, bool minus)
    {
        // The scratch builder is shared by all calls, so it is cleared first and its text copied
        // out before returning.
        var attribute = S.Attribute;
        attribute.Clear();
        return AppendAttribute(attribute, attributeId, minValue, maxValue, type, minus) ? attribute.ToString() : string.Empty;
    }

    /// <summary>
    /// Returns false before touching the text when the name is empty, so a caller can drop the line
    /// without cleaning up.
    /// </summary>
    static bool AppendAttribute<T>(StringBuilder text, uint attributeId, T minValue, T maxValue, byte type, bool minus)
    {
        var name = LanguageManager.GetText(LanguageFile.StatAttributes, attributeId);
        if (name.Length == 0)
            return false;
        bool range = !EqualityComparer<T>.Default.Equals(minValue, maxValue);
        // Type 4 shows the name alone, whatever the values are, so it is tested before the range.
        if (type == 4)
        {
            text.Append(name);
            return true;
        }
        if (range)
        {
            // In a range each bound is formatted with its own sign; minus plays no part here.
            var format = General(type switch { 1 => RangePercentText, 2 => RangeTimesText, 3 => RangeMultiplyText, _ => RangeText });
            AppendRange(text, format, name, minValue, maxValue);
            return true;
        }
        text.Append(name);
        switch (type)
        {
            // Types 2 and 3 have no sign of their own, so a negative value keeps its minus. The
            // default case writes the sign itself: -5 with type 1 and minus set gives " -5%", not
            // " --5%".
            case 2: text.Append(" * "); AppendValue(text, minValue, false); break;
            case 3: text.Append(" x"); AppendValue(text, minValue, false); break;
            default:
                text.Append(minus ? " -" : " +");
                AppendValue(text, minValue, minus);
                if (type == 1) text.Append('%');
                break;
        }
        return true;
    }

    static void AppendRange<T>(StringBuilder text, string format, string name, T min, T max)
    {
        // The start is remembered because AppendFormat can fail after writing part of its output;
        // the text is then cut back here and the raw format shown instead.
        int start = text.Length;
        if (ToolTipLines.Parse(format, 3) is not { } parsed)
        {
            text.Append(format);
            return;
        }
        try
        {
            text.AppendFormat(CultureInfo.InvariantCulture, parsed, name, min, max);
        }
        catch (FormatException)
        {
            text.Length = start;
            text.Append(format);
        }
    }

    static void AppendValue<T>(StringBuilder text, T value, bool magnitude)
    {
        int start = text.Length;
        text.Append(CultureInfo.InvariantCulture, $"{value}");
        // Only a minus at the very start of this value is removed, never text that was in the
        // builder before.
        if (magnitude && text.Length > start && text[start] == '-')
            text.Remove(start, 1);
    }

    /// <summary>An attribute line in its own colour, or in the disabled colour when its owner is not available.</summary>
    static void BuildAttribute(uint attributeId, int minValue, int maxValue, byte type, int colorId, bool available)
    {
        var lines = S.Lines;
        int start = lines.Begin();
        // Ranges with a negative lower bound count as minus, but only single values use that.
        if (!AppendAttribute(lines.Chars, attributeId, minValue, maxValue, type, minValue < 0))
            return;
        lines.End(start, Palette(available ? colorId : ItemColorType.DISABLED));
    }

    static void BuildStatList(List<ItemStatAttributeData>? list, bool available, bool blankBefore = true)
    {
        if (list is not { Count: > 0 })
            return;
        if (blankBefore)
            AddLine(true);
        foreach (var entry in list)
            BuildAttribute(entry.Id, entry.Value, entry.Value, entry.Type, entry.ColorId, available);
    }

    static void BuildStatAttributes(Item item) => BuildStatList(item.StatAttributes, item.Available);

    static void BuildQualityAttributes(Item item) => BuildStatList(item.QualityAttributes, item.Available);

    static void BuildRandomAttributes(Item item) => BuildStatList(item.RandomAttributes, item.Available);

    /// <summary>
    /// Availability comes from the caller here, not from the item, and a socket's gem follows on
    /// without the leading line.
    /// </summary>
    static void BuildGemAttributes(Item item, bool fromSocket, bool available) => BuildStatList(item.GemAttributes, available, !fromSocket);

    static void BuildUpgradeAttributes(Item item, uint attributeId, int colorId)
    {
        if (item.UpgradeAttributes is not { Count: > 0 } list)
            return;
        var color = Palette(colorId);
        AddLine(Lang(LanguageFile.ItemAttributesGroup, unchecked((int)attributeId)), color, true);
        // A minimum and maximum of 1 and 3 take the range text, 1 and 1 the singular text, 3 and 3
        // the plain count. Both numbers are passed in each case, and the text picks what it uses.
        int countText = item.UpgradeAttributesMin != item.UpgradeAttributesMax ? UpgradeCountRangeText
            : item.UpgradeAttributesMin == 1 ? UpgradeCountOneText : UpgradeCountText;
        Put(General(countText), color, false, item.UpgradeAttributesMin, item.UpgradeAttributesMax);
        AddLine(false);
        foreach (var entry in list)
            BuildAttribute(entry.Id, entry.MinValue, entry.MaxValue, entry.Type, colorId, item.Available);
    }

    static void BuildAttributes(Item item, ItemAttributeGroup group)
    {
        if (group.Attributes is not { Count: > 0 } list)
            return;
        // The heading keeps the group's colour even when the group is inactive; only the attribute
        // lines below it turn to the disabled colour.
        AddLine(Lang(LanguageFile.ItemAttributesGroup, unchecked((int)group.Id)), group.ColorId, true);
        foreach (var entry in list)
            BuildAttribute(entry.Id, entry.Value, entry.Value, entry.Type, group.ColorId, group.IsActive);
    }
}
