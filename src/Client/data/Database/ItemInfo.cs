namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "Item": the static data of one item kind.</summary>
    public sealed class ItemInfo
    {
        public ItemInfo(byte group, ushort index, LineReader line)
        {
            ItemType = group;
            ItemIndex = index;
            ID = LineReader.ItemId(group, index);
            ModelType = group;
            ModelIndex = index;
            Filename = line.GetString();
            Level = line.GetInt32();
            Kind1 = line.GetUInt8();
            Kind2 = line.GetUInt8();
            Kind3 = line.GetUInt8();
            TwoHand = line.GetBool();
        }

        public byte ItemType { get; }
        public ushort ItemIndex { get; }
        public ushort ID { get; }

        /// <summary>The group and index whose model the item shows; "ItemSharedModel" may point them elsewhere.</summary>
        public byte ModelType { get; internal set; }
        public ushort ModelIndex { get; internal set; }

        public string Filename { get; }
        public int Level { get; }
        public byte Kind1 { get; }
        public byte Kind2 { get; }
        public byte Kind3 { get; }
        public bool TwoHand { get; }

        public bool IsStackable => DatabaseManager.GetItemStack(ID);

        public bool IsExcellent => Kind3 is 1 or 2 or 3 or 7 && Kind1 != 6;

        public bool IsMasteryWD => Kind1 == 14 || (Kind1 is 15 or 18 && Kind2 == 15);

        public int MasteryEquipmentType => Kind1 switch
        {
            14 => 2,
            15 or 18 or 27 => 1,
            _ => 0,
        };

        /// <summary>The family of excellent options the item draws from; 255 for none.</summary>
        public byte ExcellentType
        {
            get
            {
                if (Kind2 is 24 or 26 or 27) return 2;
                if (Kind2 == 25) return 3;
                if (Kind2 == 28) return 4;
                if (Kind2 == 62) return 5;
                if (Kind1 == 15) return 6;
                if (Kind1 == 14 || Kind3 == 8) return 7;
                if (Kind1 == 18) return 8;
                if (Kind1 == 27) return 10;
                if (Kind2 == 80) return 9;
                if (Kind1 is 1 or 2) return 1;
                if (Kind1 is 3 or 4) return 0;
                return 255;
            }
        }
    }
}
