namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemVuduvi": one vuduvi option with its value and success rate per level.</summary>
    public sealed class ItemVuduvi
    {
        public const int LevelCount = ItemDefine.MAX_VUDUVI_LEVEL;

        readonly ItemVuduviLevelData[] _levels = new ItemVuduviLevelData[LevelCount];

        public ItemVuduvi(int id, LineReader line)
        {
            Id = id;
            Item = line.ReadItem();
            Kind = line.GetUInt8();
            Rank = line.GetUInt8();
            Option = line.GetUInt8();
            SuccessRate = line.GetUInt16();
            // All eleven values come first, then all eleven success rates.
            for (int level = 0; level < LevelCount; level++)
                _levels[level] = new ItemVuduviLevelData(line.GetInt32(), 0);
            for (int level = 0; level < LevelCount; level++)
                _levels[level] = _levels[level] with { SuccessRate = line.GetUInt16() };
        }

        public int Id { get; }
        public ushort Item { get; }
        public byte Kind { get; }
        public byte Rank { get; }
        public byte Option { get; }
        public ushort SuccessRate { get; }

        /// <summary>Value and success rate by level, 0 to 10.</summary>
        public IReadOnlyList<ItemVuduviLevelData> LevelData => _levels;

        public int GetValue(int level) => (uint)level < LevelCount ? _levels[level].Value : 0;

        public readonly record struct ItemVuduviLevelData(int Value, ushort SuccessRate);
    }
}
