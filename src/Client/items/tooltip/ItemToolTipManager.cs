using System.Text;
using Client.Core;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>
/// Builds the description text of one item: an ordered list of coloured lines, joined into one rich text.
/// Every item window shows its item details through it. One line list serves every build (main thread
/// only, not reentrant): the appended item of an item is built into the same list.
/// </summary>
internal static partial class ItemToolTipManager
{
    const string Separator = "------------------";
    /// <summary>No palette entry has this id, so it reads as plain white (an untagged line).</summary>
    const int White = -1;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Func<int, float>? SkillTreeValue;
        public readonly ToolTipLines Lines = new();
        public readonly StringBuilder Attribute = new(64);
        /// <summary>Table lines with their escape sequences resolved, by the language table's own string.</summary>
        public readonly Dictionary<string, string> Unescaped = new(ReferenceEqualityComparer.Instance);
        /// <summary>Two-level texts split around their inner item, by the language table's own string.</summary>
        public readonly Dictionary<string, (string Before, string After)?> Nested = new(ReferenceEqualityComparer.Instance);
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The lines of the last build, for windows and tests that look at one line.</summary>
    public static ToolTipLines Lines => S.Lines;

    /// <summary>A master skill's value, for the companion lines; the skill trees answer once installed.</summary>
    public static Func<int, float> SkillTreeValue { get => S.SkillTreeValue ?? throw Hooks.NotSet("ItemToolTipManager.SkillTreeValue"); set => S.SkillTreeValue = value; }

    /// <summary>The text of a fresh item of that id, with its name, timers and trade lines.</summary>
    public static string Build(ushort itemId) => Build(ForId(itemId));

    public static string Build(ItemToolTipData? data)
    {
        if (data is null)
            return string.Empty;
        return BuildLines(data).ToString();
    }

    public static void Build(Text? label, ItemToolTipData? data)
    {
        if (label is null)
            return;
        if (data is null)
            label.SetTextAndClear(string.Empty);
        else
            label.SetTextAndClear(BuildLines(data));
    }

    public static void Build(Text? label, ushort itemId)
    {
        if (label is not null)
            Build(label, ForId(itemId));
    }

    static ItemToolTipData ForId(ushort itemId) => new(Item: new Item(itemId), AddName: true);

    static StringBuilder BuildLines(ItemToolTipData data)
    {
        var lines = S.Lines;
        lines.Clear();
        try
        {
            InternalBuild(data);
        }
        catch (Exception e)
        {
            // Table data the item does not fit (a level past a value array, say) ends this item's text;
            // what was built so far is still worth showing.
            Logger.LogException(e, true, "item tooltip " + data.Item?.Id);
        }
        return lines.Join();
    }

    static void InternalBuild(ItemToolTipData data)
    {
        var item = data.Item;
        var info = DatabaseManager.GetItemInfo(item);
        if (item is null || info is null)
            return;
        item.Convert();

        BuildHeading(data, item, info);
        if (DatabaseManager.GetVornInfo(item.Id) is { } vorn)
        {
            BuildVorn(data, item, vorn);
            return;
        }

        BuildMainStats(item, info);
        BuildClassRestriction(item);
        BuildGuardianOptionChanges(item, info);
        BuildPetItems(item, info);
        BuildStatAttributes(item);
        BuildQualityAttributes(item);
        BuildRandomAttributes(item);
        BuildGemAttributes(item, false, item.Available);
        BuildToolTipTable(item, info);
        BuildBuffDuration(item, info);

        if (item.UpgradeAttributeId != 0xFFFFFFFF)
            BuildUpgradeAttributes(item, item.UpgradeAttributeId, item.UpgradeAttributeColorId);
        if (item.Attributes is { } groups)
            foreach (var group in groups.Values)
                BuildAttributes(item, group);
        BuildSocketSeed(item);
        BuildAncientStat(item);
        BuildPvP(item);
        BuildHarmony(item);
        BuildSeraphSkill(info);
        BuildLuck(data, item);
        BuildAdditionalOptions(item);
        BuildExcellent(data, item, info);
        BuildWingsGradedOptions(item);

        BuildAncientSet(data, item, info);
        BuildMasteryBonus(item, info);
        BuildWingsElementalOptions(item);
        if (info.Kind2 == ItemKind2.PENTAGRAM)
            BuildPentagram(item);
        BuildVuduviOptions(item);
        BuildEarring(data, item);
        BuildGuardianMountOptions(item, info);
        BuildSockets(item);
        BuildSocketBonus(item);
        BuildGemSockets(item);
        BuildItemBag(item);

        if (item.AppendItem is { } appended)
            InternalBuild(new ItemToolTipData(data.StorageType, appended, AddName: false, Append: true, AddFlags: true));
    }

    // ---- the only ways lines enter the list ----

    /// <summary>A blank line; with <paramref name="check"/> only when the list already holds a line.</summary>
    static void AddLine(bool check)
    {
        var lines = S.Lines;
        if (!check || lines.Count > 0)
            lines.AddBlank();
    }

    static void AddLine(string text, Color color, bool addLine)
    {
        BlankBefore(addLine);
        S.Lines.Add(text, color);
    }

    static void AddLine(string text, bool addLine) => AddLine(text, Color.White, addLine);

    static void AddLine(string text, int colorId, bool addLine) => AddLine(text, Palette(colorId), addLine);

    static void AddLine(int textId, bool addLine) => AddLine(General(textId), Color.White, addLine);

    static void AddLine(int textId, int colorId, bool addLine) => AddLine(General(textId), Palette(colorId), addLine);

    // ---- lines that a missing text hides ----

    static void BlankBefore(bool addLine)
    {
        var lines = S.Lines;
        if (addLine && lines.Count > 0)
            lines.AddBlank();
    }

    /// <summary>The text as a line unless it is empty; tells whether it was added.</summary>
    static bool Put(string text, Color color, bool addLine)
    {
        if (text.Length == 0)
            return false;
        AddLine(text, color, addLine);
        return true;
    }

    static bool Put(int textId, int colorId, bool addLine) => Put(General(textId), Palette(colorId), addLine);

    static bool Put<T0>(string format, Color color, bool addLine, T0 a0)
    {
        if (format.Length == 0)
            return false;
        BlankBefore(addLine);
        S.Lines.AddFormat(format, color, a0);
        return true;
    }

    static bool Put<T0, T1>(string format, Color color, bool addLine, T0 a0, T1 a1)
    {
        if (format.Length == 0)
            return false;
        BlankBefore(addLine);
        S.Lines.AddFormat(format, color, a0, a1);
        return true;
    }

    static bool Put<T0, T1, T2>(string format, Color color, bool addLine, T0 a0, T1 a1, T2 a2)
    {
        if (format.Length == 0)
            return false;
        BlankBefore(addLine);
        S.Lines.AddFormat(format, color, a0, a1, a2);
        return true;
    }

    static bool PutText<T0>(int textId, int colorId, bool addLine, T0 a0) => Put(General(textId), Palette(colorId), addLine, a0);

    static bool PutText<T0, T1>(int textId, int colorId, bool addLine, T0 a0, T1 a1) => Put(General(textId), Palette(colorId), addLine, a0, a1);

    static Color Palette(int colorId) => DatabaseManager.GetColor(colorId);

    /// <summary>A general text, empty when the language lacks it, so that its line is left out.</summary>
    static string General(int textId) => TextManager.GetText(textId, string.Empty);

    static string Lang(LanguageFile file, int id) => LanguageManager.GetText(file, id);
}
