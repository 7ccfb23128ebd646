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
    static DatabaseManager() => ClientState.Register(typeof(DatabaseManager), static () =>
    {
        Reset();
        CorruptedFile = ReportOnly;
    });

    static readonly SortedTable<int, Color> _colorPallete = new();
    static readonly SortedTable<ushort, Buff> _buff = new();
    static readonly SortedTable<(int Type, int Id), string> _formulaData = new();
    static readonly SortedTable<ushort, ItemInfo> _itemInfo = new();
    static readonly SortedTable<ushort, string> _itemArrow = new();
    static readonly ItemIdList _itemBind = new();
    static readonly List<ItemClassEquipment> _itemClassEquipment = [];
    static readonly SortedTable<ushort, int> _itemColor = new();
    static readonly SortedTable<ushort, ItemEarring> _itemEarring = new();
    static readonly SortedTable<int, ItemEarringBonus> _itemEarringBonus = new();
    static readonly SortedTable<(int OptionId, int Group), int> _itemEarringOptionValue = new();
    static readonly SortedTable<ushort, ItemEffect> _itemEffect = new();
    static readonly SortedTable<ushort, ItemEnchantEffect> _itemEnchantEffect = new();
    static readonly SortedTable<ushort, ItemEquipment> _itemEquipment = new();
    static readonly SortedTable<ushort, ItemEquipmentPosition> _itemEquipmentPosition = new();
    static readonly SortedTable<int, ItemVuduvi> _itemVuduvi = new();
    static readonly SortedTable<(int Type, int Id), ItemExcellent> _itemExcellent = new();
    static readonly SortedTable<(int Type, int Group), ItemGuardianEliteOptionValue> _itemGuardianEliteOptionValue = new();
    static readonly List<ItemGuardianOptionValue> _itemGuardianOptionValue = [];
    static readonly List<ItemHarmony> _itemHarmony = [];
    static readonly List<ItemHarmonyEnhanced> _itemHarmonyEnhanced = [];
    static readonly ItemIdList _itemShowSkin = new();
    static readonly SortedTable<int, ItemMasteryBonus> _itemMasteryBonus = new();
    static readonly SortedTable<ushort, ushort> _itemModel = new();
    static readonly SortedTable<ushort, ItemPentagram> _itemPentagram = new();
    static readonly SortedTable<int, ItemPentagramOption> _itemPentagramOption = new();
    static readonly SortedTable<ushort, ItemPVP> _itemPVP = new();
    static readonly SortedTable<int, ItemSetOption> _itemSetOption = new();
    static readonly SortedTable<ushort, ItemSetType> _itemSetType = new();
    static readonly SortedTable<ushort, List<ItemSetType>> _itemSetTypes = new();
    static readonly SortedTable<byte, ItemSocket> _itemSocket = new();
    static readonly SortedTable<byte, List<ItemSocket>> _itemSockets = new();
    static readonly SortedTable<int, ItemSocketBonus> _itemSocketBonus = new();
    static readonly SortedTable<ushort, ItemSocketSeed> _itemSocketSeed = new();
    static readonly ItemIdList _itemStack = new();
    static readonly SortedTable<ushort, ItemToolTip> _itemToolTip = new();
    static readonly SortedTable<int, ItemWingsElementalOptions> _itemWingsElementalOptions = new();
    static readonly SortedTable<int, ItemWingsGradedOption> _itemWingsGradedOption = new();
    static readonly List<EventInfo> _eventInfo = [];
    static readonly List<MapZone> _mapZones = [];
    static readonly SortedTable<int, VornInfo> _vornInfo = new();
    static readonly SortedTable<int, VornOption> _vornOption = new();
    static readonly SortedTable<ushort, float> _vornScale = new();
    static readonly SortedTable<int, JobQuest> _jobQuest = new();
    static readonly SortedTable<int, int> _questIcon = new();
    static readonly SortedTable<int, bool> _tutorialState = new();
    static readonly SortedTable<ushort, SkillInfo> _skillInfo = new();
    static readonly List<SkillFormula> _skillFormula = [];
    static readonly SortedTable<byte, List<SkillTreeExaltedInfo>> _skillTreeExaltedInfo = new();
    static readonly SortedTable<byte, List<SkillTreeExaltedStatInfo>> _skillTreeExaltedStatInfo = new();
    static readonly SortedTable<int, NPCDialogLink> _npcDialogLink = new();
    static readonly List<ItemNewModel> _itemNewModel = [];

    // The tables in load order with the stores each one fills: Load and Reset both walk this list.
    static readonly DataTable[] _tables =
    [
        new(LoadColorPallete, _colorPallete.Clear),
        new(LoadBuff, _buff.Clear),
        new(LoadFormulaData, _formulaData.Clear),
        new(LoadItemInfo, _itemInfo.Clear),
        new(LoadItemArrow, _itemArrow.Clear),
        new(LoadItemBind, _itemBind.Clear),
        new(LoadItemClassEquipment, _itemClassEquipment.Clear),
        new(LoadItemColor, _itemColor.Clear),
        new(LoadItemEarring, _itemEarring.Clear),
        new(LoadItemEarringBonus, _itemEarringBonus.Clear),
        new(LoadItemEarringOptionValue, _itemEarringOptionValue.Clear),
        new(LoadItemEffect, _itemEffect.Clear),
        new(LoadItemEnchantEffect, _itemEnchantEffect.Clear),
        new(LoadItemEquipment, _itemEquipment.Clear),
        new(LoadItemEquipmentPosition, _itemEquipmentPosition.Clear),
        new(LoadItemVuduvi, _itemVuduvi.Clear),
        new(LoadItemExcellent, _itemExcellent.Clear),
        new(LoadItemGuardianEliteOptionValue, _itemGuardianEliteOptionValue.Clear),
        new(LoadItemGuardianOptionValue, _itemGuardianOptionValue.Clear),
        new(LoadItemHarmony, _itemHarmony.Clear),
        new(LoadItemHarmonyEnhanced, _itemHarmonyEnhanced.Clear),
        new(LoadItemShowSkin, _itemShowSkin.Clear),
        new(LoadItemMasteryBonus, _itemMasteryBonus.Clear),
        new(LoadItemModel, _itemModel.Clear),
        new(LoadItemPentagram, _itemPentagram.Clear),
        new(LoadItemPentagramOption, _itemPentagramOption.Clear),
        new(LoadItemPVP, _itemPVP.Clear),
        new(LoadItemSharedModel), // fills rows of the item table
        new(LoadItemSetOption, _itemSetOption.Clear),
        new(LoadItemSetType, _itemSetType.Clear, _itemSetTypes.Clear),
        new(LoadItemSocket, _itemSocket.Clear, _itemSockets.Clear),
        new(LoadItemSocketBonus, _itemSocketBonus.Clear),
        new(LoadItemSocketSeed, _itemSocketSeed.Clear),
        new(LoadItemStack, _itemStack.Clear),
        new(LoadItemToolTip, _itemToolTip.Clear),
        new(LoadItemWingsElementalOptions, _itemWingsElementalOptions.Clear),
        new(LoadItemWingsGradedOption, _itemWingsGradedOption.Clear),
        new(LoadEventInfo, _eventInfo.Clear),
        new(LoadMapZone, _mapZones.Clear),
        new(LoadVornInfo, _vornInfo.Clear),
        new(LoadVornOption, _vornOption.Clear),
        new(LoadVornScale, _vornScale.Clear),
        new(LoadJobQuest, _jobQuest.Clear),
        new(LoadQuestIcon, _questIcon.Clear),
        new(LoadTutorialState, _tutorialState.Clear),
        new(LoadSkillInfo, _skillInfo.Clear),
        new(LoadSkillFormula, _skillFormula.Clear),
        new(LoadSkillTreeExaltedInfo, _skillTreeExaltedInfo.Clear),
        new(LoadSkillTreeExaltedStatInfo, _skillTreeExaltedStatInfo.Clear),
        new(LoadNpcDialogLink, _npcDialogLink.Clear),
        new(LoadItemNewModel, _itemNewModel.Clear),
    ];

    static readonly List<string> _failedTables = [];

    // A failed table drops the data bundle, so every later table of the run finds no text.
    static bool _databaseDropped;

    /// <summary>
    /// Reaction to a table that failed to read: (failure, file name, bundle name). It reports the
    /// failure; the bundle catalogue hooks it to also drop bundle "database", so that the next
    /// update check downloads the bundle again.
    /// </summary>
    public static Action<Exception, string, string> CorruptedFile { get; set; } = ReportOnly;

    /// <summary>The tables that failed to read, in load order.</summary>
    public static IReadOnlyList<string> FailedTables => _failedTables;

    /// <summary>Reads all 51 tables in their fixed order. Never raises: a broken table is reported and start-up goes on.</summary>
    public static void Load()
    {
        foreach (var table in _tables)
            table.Load();
    }

    /// <summary>Empties every table and forgets failures, for a fresh load in tests and benchmarks.</summary>
    internal static void Reset()
    {
        foreach (var table in _tables)
            table.Clear();
        _failedTables.Clear();
        _databaseDropped = false;
    }

    static readonly Func<LineReader, ushort> ItemKey = static line => line.ReadItem();
    static readonly Func<LineReader, int> Int32Key = static line => line.GetInt32();
    static readonly Func<LineReader, (int, int)> PairKey = static line =>
    {
        int first = line.GetInt32();
        return (first, line.GetInt32());
    };

    /// <summary>Runs one table's rows through <paramref name="readRow"/>; the first error ends the table.</summary>
    static void ReadTable(string file, Action<LineReader> readRow)
    {
        if (_databaseDropped)
            return;
        try
        {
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
            table.Add(key, readValue(key, line));
        });

    /// <summary>A keyed table that keeps the first row of a key and skips later ones unread.</summary>
    static void ReadFirstKept<TKey, TValue>(string file, SortedTable<TKey, TValue> table,
        Func<LineReader, TKey> readKey, Func<TKey, LineReader, TValue> readValue)
        where TKey : notnull, IComparable<TKey> =>
        ReadTable(file, line =>
        {
            var key = readKey(line);
            if (!table.ContainsKey(key))
                table.Add(key, readValue(key, line));
        });

    static void ReadList<TRow>(string file, List<TRow> list, Func<LineReader, TRow> readRow) =>
        ReadTable(file, line => list.Add(readRow(line)));

    static void AddToGroup<TKey, TRow>(SortedTable<TKey, List<TRow>> groups, TKey key, TRow row)
        where TKey : notnull, IComparable<TKey>
    {
        if (!groups.TryGetValue(key, out var list))
        {
            list = [];
            groups.Add(key, list);
        }
        list.Add(row);
    }

    static void Fail(Exception error, string file)
    {
        _failedTables.Add(file);
        _databaseDropped = true;
        try
        {
            CorruptedFile(error, file, FileReader.DatabaseBundle);
        }
        catch (Exception e)
        {
            Logger.LogException(e, sendPacket: true, data: file);
        }
    }

    static void ReportOnly(Exception error, string file, string bundle) =>
        Logger.LogException(error, sendPacket: true, data: file);
}
