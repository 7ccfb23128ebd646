/*
 * Keeps the game's tables in a State held by the run's context and drives their loading. Load
 * walks State.Tables in order, and loaders such as LoadQuestIcon reach ReadTable, which feeds a
 * file's rows to a callback that stores them. An exception there goes to Fail, which records the
 * table, sets DatabaseDropped and calls the CorruptedFile hook; from then on ReadTable returns
 * without reading. A second Load needs Reset first, or lists would hold their rows twice and
 * unique keys would raise.
 */
using Client.Core;
using Engine;
using static Client.Data.Database;

namespace Client.Data;

/// <summary>
/// The registry of static game data: the 51 data tables, read once at start-up and answered
/// from for the rest of the run. Every lookup answers a fixed value for an absent key, also
/// before <see cref="Load"/> has run.
/// </summary>
internal static partial class DatabaseManager
{
    // What one run of the client keeps; it lives in the run's context. Each run reads its own tables.
    sealed class State
    {
        /// <summary>
        /// A SortedTable is read by key or walked in key order through OrderedValues; a List keeps
        /// file order and is searched from its start, so the first matching row wins.
        /// </summary>
        public readonly SortedTable<int, Color> ColorPallete = new();
        public readonly SortedTable<ushort, Buff> Buff = new();
        public readonly SortedTable<(int Type, int Id), string> FormulaData = new();
        public readonly SortedTable<ushort, ItemInfo> ItemInfo = new();
        public readonly SortedTable<ushort, string> ItemArrow = new();
        public readonly ItemIdList ItemBind = new();
        public readonly List<ItemClassEquipment> ItemClassEquipment = [];
        public readonly SortedTable<ushort, int> ItemColor = new();
        public readonly SortedTable<ushort, ItemEarring> ItemEarring = new();
        public readonly SortedTable<int, ItemEarringBonus> ItemEarringBonus = new();
        public readonly SortedTable<(int OptionId, int Group), int> ItemEarringOptionValue = new();
        public readonly SortedTable<ushort, ItemEffect> ItemEffect = new();
        public readonly SortedTable<ushort, ItemEnchantEffect> ItemEnchantEffect = new();
        public readonly SortedTable<ushort, ItemEquipment> ItemEquipment = new();
        public readonly SortedTable<ushort, ItemEquipmentPosition> ItemEquipmentPosition = new();
        public readonly SortedTable<int, ItemVuduvi> ItemVuduvi = new();
        public readonly SortedTable<(int Type, int Id), ItemExcellent> ItemExcellent = new();
        public readonly SortedTable<(int Type, int Group), ItemGuardianEliteOptionValue> ItemGuardianEliteOptionValue = new();
        public readonly List<ItemGuardianOptionValue> ItemGuardianOptionValue = [];
        public readonly List<ItemHarmony> ItemHarmony = [];
        public readonly List<ItemHarmonyEnhanced> ItemHarmonyEnhanced = [];
        public readonly ItemIdList ItemShowSkin = new();
        public readonly SortedTable<int, ItemMasteryBonus> ItemMasteryBonus = new();
        public readonly SortedTable<ushort, ushort> ItemModel = new();
        public readonly SortedTable<ushort, ItemPentagram> ItemPentagram = new();
        public readonly SortedTable<int, ItemPentagramOption> ItemPentagramOption = new();
        public readonly SortedTable<ushort, ItemPVP> ItemPVP = new();
        public readonly SortedTable<int, ItemSetOption> ItemSetOption = new();
        public readonly SortedTable<ushort, ItemSetType> ItemSetType = new();
        /// <summary>
        /// Shares a loader with ItemSetType, so one entry in Tables clears both; a store left out
        /// there would keep its old rows after Reset.
        /// </summary>
        public readonly SortedTable<ushort, List<ItemSetType>> ItemSetTypes = new();
        public readonly SortedTable<byte, ItemSocket> ItemSocket = new();
        public readonly SortedTable<byte, List<ItemSocket>> ItemSockets = new();
        public readonly SortedTable<int, ItemSocketBonus> ItemSocketBonus = new();
        public readonly SortedTable<ushort, ItemSocketSeed> ItemSocketSeed = new();
        public readonly ItemIdList ItemStack = new();
        public readonly SortedTable<ushort, ItemToolTip> ItemToolTip = new();
        public readonly SortedTable<int, ItemWingsElementalOptions> ItemWingsElementalOptions = new();
        public readonly SortedTable<int, ItemWingsGradedOption> ItemWingsGradedOption = new();
        public readonly List<EventInfo> EventInfo = [];
        /// <summary>
        /// Searched by map and zone together; for a pair without a row, GetMapName falls back to
        /// the world name.
        /// </summary>
        public readonly List<MapZone> MapZones = [];
        public readonly SortedTable<int, VornInfo> VornInfo = new();
        public readonly SortedTable<int, VornOption> VornOption = new();
        /// <summary>
        /// GetVornScale answers -1 for an item without a row, so a stored -1 could not be told from
        /// a missing one.
        /// </summary>
        public readonly SortedTable<ushort, float> VornScale = new();
        public readonly SortedTable<int, JobQuest> JobQuest = new();
        /// <summary>
        /// GetQuestIcon answers 0 for a missing id, the same as for a stored 0.
        /// </summary>
        public readonly SortedTable<int, int> QuestIcon = new();
        public readonly SortedTable<int, bool> TutorialState = new();
        public readonly SortedTable<ushort, SkillInfo> SkillInfo = new();
        public readonly List<SkillFormula> SkillFormula = [];
        /// <summary>
        /// Keyed by class. Sections count from 0 and may have gaps: slots in sections 0 and 3 make
        /// GetSkillTreeExaltedSections answer 4.
        /// </summary>
        public readonly SortedTable<byte, List<SkillTreeExaltedInfo>> SkillTreeExaltedInfo = new();
        public readonly SortedTable<byte, List<SkillTreeExaltedStatInfo>> SkillTreeExaltedStatInfo = new();
        public readonly SortedTable<int, NPCDialogLink> NpcDialogLink = new();
        public readonly List<ItemNewModel> ItemNewModel = [];
        /// <summary>
        /// Names a table whose read raised. Tables skipped after that failure are not added,
        /// although they stay empty too.
        /// </summary>
        public readonly List<string> FailedTables = [];

        // A failed table drops the data bundle, so every later table of the run finds no text.
        public bool DatabaseDropped;

        /// <summary>
        /// Belongs to this State, so a hook set in one context does not carry over to another, and
        /// it must be set before Load to hear of a failure.
        /// </summary>
        public Action<Exception, string, string> CorruptedFile = ReportOnly;

        // The tables in load order with the stores each one fills: Load and Reset both walk this list.
        public readonly DataTable[] Tables;

        /// <summary>
        /// Field initializers run before this body, so the stores exist when their Clear methods
        /// are bound. The clear delegates stay tied to this instance, while a loader finds its
        /// store through S at the time it runs.
        /// </summary>
        public State()
        {
            // LoadItemSharedModel must stay after LoadItemInfo, whose rows it fills. A new table
            // needs an entry naming each store it fills: without one, Load does not read it and
            // Reset leaves its rows in place.
            Tables =
            [
                new(LoadColorPallete, ColorPallete.Clear),
                new(LoadBuff, Buff.Clear),
                new(LoadFormulaData, FormulaData.Clear),
                new(LoadItemInfo, ItemInfo.Clear),
                new(LoadItemArrow, ItemArrow.Clear),
                new(LoadItemBind, ItemBind.Clear),
                new(LoadItemClassEquipment, ItemClassEquipment.Clear),
                new(LoadItemColor, ItemColor.Clear),
                new(LoadItemEarring, ItemEarring.Clear),
                new(LoadItemEarringBonus, ItemEarringBonus.Clear),
                new(LoadItemEarringOptionValue, ItemEarringOptionValue.Clear),
                new(LoadItemEffect, ItemEffect.Clear),
                new(LoadItemEnchantEffect, ItemEnchantEffect.Clear),
                new(LoadItemEquipment, ItemEquipment.Clear),
                new(LoadItemEquipmentPosition, ItemEquipmentPosition.Clear),
                new(LoadItemVuduvi, ItemVuduvi.Clear),
                new(LoadItemExcellent, ItemExcellent.Clear),
                new(LoadItemGuardianEliteOptionValue, ItemGuardianEliteOptionValue.Clear),
                new(LoadItemGuardianOptionValue, ItemGuardianOptionValue.Clear),
                new(LoadItemHarmony, ItemHarmony.Clear),
                new(LoadItemHarmonyEnhanced, ItemHarmonyEnhanced.Clear),
                new(LoadItemShowSkin, ItemShowSkin.Clear),
                new(LoadItemMasteryBonus, ItemMasteryBonus.Clear),
                new(LoadItemModel, ItemModel.Clear),
                new(LoadItemPentagram, ItemPentagram.Clear),
                new(LoadItemPentagramOption, ItemPentagramOption.Clear),
                new(LoadItemPVP, ItemPVP.Clear),
                new(LoadItemSharedModel), // fills rows of the item table
                new(LoadItemSetOption, ItemSetOption.Clear),
                new(LoadItemSetType, ItemSetType.Clear, ItemSetTypes.Clear),
                new(LoadItemSocket, ItemSocket.Clear, ItemSockets.Clear),
                new(LoadItemSocketBonus, ItemSocketBonus.Clear),
                new(LoadItemSocketSeed, ItemSocketSeed.Clear),
                new(LoadItemStack, ItemStack.Clear),
                new(LoadItemToolTip, ItemToolTip.Clear),
                new(LoadItemWingsElementalOptions, ItemWingsElementalOptions.Clear),
                new(LoadItemWingsGradedOption, ItemWingsGradedOption.Clear),
                new(LoadEventInfo, EventInfo.Clear),
                new(LoadMapZone, MapZones.Clear),
                new(LoadVornInfo, VornInfo.Clear),
                new(LoadVornOption, VornOption.Clear),
                new(LoadVornScale, VornScale.Clear),
                new(LoadJobQuest, JobQuest.Clear),
                new(LoadQuestIcon, QuestIcon.Clear),
                new(LoadTutorialState, TutorialState.Clear),
                new(LoadSkillInfo, SkillInfo.Clear),
                new(LoadSkillFormula, SkillFormula.Clear),
                new(LoadSkillTreeExaltedInfo, SkillTreeExaltedInfo.Clear),
                new(LoadSkillTreeExaltedStatInfo, SkillTreeExaltedStatInfo.Clear),
                new(LoadNpcDialogLink, NpcDialogLink.Clear),
                new(LoadItemNewModel, ItemNewModel.Clear),
            ];
        }
    }

    /// <summary>
    /// Looked up in the current context at each use; Reset and Fail keep the result in a local so
    /// that all their steps act on the same State.
    /// </summary>
    static State S => ClientContext.Current.Get<State>();

    /// <summary>
    /// Reaction to a table that failed to read: (failure, file name, bundle name). It reports the
    /// failure; the bundle catalogue hooks it to also drop bundle "database", so that the next
    /// update check downloads the bundle again.
    /// </summary>
    public static Action<Exception, string, string> CorruptedFile { get => S.CorruptedFile; set => S.CorruptedFile = value; }

    /// <summary>The tables that failed to read, in load order.</summary>
    public static IReadOnlyList<string> FailedTables => S.FailedTables;

    /// <summary>Reads all 51 tables in their fixed order. Never raises: a broken table is reported and start-up goes on.</summary>
    public static void Load()
    {
        // ReadTable catches the failure of a table, so the walk continues, but the tables after it
        // return without reading.
        foreach (var table in S.Tables)
            table.Load();
    }

    /// <summary>Empties every table and forgets failures, for a fresh load in tests and benchmarks.</summary>
    internal static void Reset()
    {
        var s = S;
        foreach (var table in s.Tables)
            table.Clear();
        s.FailedTables.Clear();
        // Left set, this flag would make ReadTable return at once and the next Load would read
        // nothing. The CorruptedFile hook is not reset.
        s.DatabaseDropped = false;
    }

    /// <summary>
    /// A key reader takes the leading field or fields off the line, and the value reader carries on
    /// from the next one.
    /// </summary>
    static readonly Func<LineReader, ushort> ItemKey = static line => line.ReadItem();
    static readonly Func<LineReader, int> Int32Key = static line => line.GetInt32();
    static readonly Func<LineReader, (int, int)> PairKey = static line =>
    {
        // Fields come off the line in order, so a row starting with 3 and 7 gives the key (3, 7).
        int first = line.GetInt32();
        return (first, line.GetInt32());
    };

    /// <summary>Runs one table's rows through <paramref name="readRow"/>; the first error ends the table.</summary>
    static void ReadTable(string file, Action<LineReader> readRow)
    {
        // If "Skill" fails, for example, "SkillFormula" and the exalted tables after it end here
        // and stay empty.
        if (S.DatabaseDropped)
            return;
        try
        {
            // Creating the reader inside the try treats its exceptions like those of a bad row.
            // Nothing is rolled back: rows stored before the error remain.
            new FileReader(file).ForEachRow(readRow);
        }
        catch (Exception e)
        {
            Fail(e, file);
        }
    }

    /// <summary>A keyed table whose repeated keys raise.</summary>
    static void ReadUnique<TKey, TValue>(string file, SortedTable<TKey, TValue> table,
        Func<LineReader, TKey> readKey, Func<TKey, LineReader, TValue> readValue)
        where TKey : notnull, IComparable<TKey> =>
        ReadTable(file, line =>
        {
            var key = readKey(line);
            // The value is parsed before Add sees the key, so a repeated key raises only after its
            // row's value was read; that exception then ends the table.
            table.Add(key, readValue(key, line));
        });

    /// <summary>A keyed table that keeps the first row of a key and skips later ones unread.</summary>
    static void ReadFirstKept<TKey, TValue>(string file, SortedTable<TKey, TValue> table,
        Func<LineReader, TKey> readKey, Func<TKey, LineReader, TValue> readValue)
        where TKey : notnull, IComparable<TKey> =>
        ReadTable(file, line =>
        {
            var key = readKey(line);
            // Checking first keeps Add from raising. A repeated row may hold a malformed value
            // without harm, but its key must still parse.
            if (!table.ContainsKey(key))
                table.Add(key, readValue(key, line));
        });

    /// <summary>
    /// No key is checked, so duplicate rows all stay in the list.
    /// </summary>
    static void ReadList<TRow>(string file, List<TRow> list, Func<LineReader, TRow> readRow) =>
        ReadTable(file, line => list.Add(readRow(line)));

    /// <summary>
    /// Rows for classes 1, 2 and 1 end up as two lists, with the first and third row, in that
    /// order, under class 1.
    /// </summary>
    static void AddToGroup<TKey, TRow>(SortedTable<TKey, List<TRow>> groups, TKey key, TRow row)
        where TKey : notnull, IComparable<TKey>
    {
        if (!groups.TryGetValue(key, out var list))
        {
            list = [];
            // The table holds a reference to the list, so this and later rows are added to the
            // list alone.
            groups.Add(key, list);
        }
        list.Add(row);
    }

    static void Fail(Exception error, string file)
    {
        var s = S;
        // Both marks are set before the hook runs, so even a hook that raises leaves the table
        // listed and the later ones skipped.
        s.FailedTables.Add(file);
        s.DatabaseDropped = true;
        try
        {
            s.CorruptedFile(error, file, FileReader.DatabaseBundle);
        }
        catch (Exception e)
        {
            // Passing this exception on would carry it out of ReadTable's catch block and stop
            // Load midway.
            Logger.LogException(e, sendPacket: true, data: file);
        }
    }

    /// <summary>
    /// The default hook only logs; the bundle name is unused here and present to fit the delegate's
    /// signature.
    /// </summary>
    static void ReportOnly(Exception error, string file, string bundle) =>
        Logger.LogException(error, sendPacket: true, data: file);
}
