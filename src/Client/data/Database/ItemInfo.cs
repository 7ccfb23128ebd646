/*
 * Keeps the fixed properties of an item kind and derives its stacking, excellent and mastery
 * traits from them. The constructor gets group and index from the caller and reads the remaining
 * columns in order; the traits are worked out on each access, mainly from Kind1, Kind2 and Kind3.
 */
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
            ID = Item.Get(group, index);
            // The item starts with its own model; the model pair can be redirected later without
            // changing ID or the item's group and index.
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

        /// <summary>
        /// Asks the stack data by ID on each access, so the answer depends on what DatabaseManager
        /// holds at that time.
        /// </summary>
        public bool IsStackable => DatabaseManager.GetItemStack(ID);

        /// <summary>
        /// The pattern binds tighter than &amp;&amp;, so the wings exclusion applies to all four
        /// Kind3 values, not just to the last.
        /// </summary>
        public bool IsExcellent =>
            Kind3 is ItemKind3.COMMON or ItemKind3.SOCKET or ItemKind3.PVP or ItemKind3.TUMULT_WEAPON && Kind1 != ItemKind1.WINGS;

        public bool IsMasteryWD =>
            Kind1 == ItemKind1.MASTERY_WEAPON
            || (Kind1 is ItemKind1.MASTERY_ARMOR_1 or ItemKind1.MASTERY_ARMOR_2 && Kind2 == ItemKind2.SHIELD);

        /// <summary>
        /// Not the same split as IsMasteryWD: a shield of kind MASTERY_ARMOR_1 gives 1 here,
        /// although IsMasteryWD is true for it.
        /// </summary>
        public int MasteryEquipmentType => Kind1 switch
        {
            ItemKind1.MASTERY_WEAPON => 2,
            ItemKind1.MASTERY_ARMOR_1 or ItemKind1.MASTERY_ARMOR_2 or ItemKind1.MASTERY_RANGER_SHIELD => 1,
            _ => 0,
        };

        /// <summary>The family of excellent options the item draws from; 255 for none. Wing kinds decide first.</summary>
        public byte ExcellentType
        {
            get
            {
                // The first match wins, so the order matters: a WEAPON whose Kind3 is
                // HALLOWED_SERAPH_WEAPON returns 7 and never reaches the general weapon case that
                // returns 1.
                if (Kind2 is ItemKind2.WINGS_LVL2 or ItemKind2.CAPE or ItemKind2.CLOAK) return 2;
                if (Kind2 == ItemKind2.WINGS_LVL3) return 3;
                if (Kind2 == ItemKind2.WINGS_LVL2_5) return 4;
                if (Kind2 == ItemKind2.WINGS_DAWN_AND_DUSK) return 5;
                if (Kind1 == ItemKind1.MASTERY_ARMOR_1) return 6;
                if (Kind1 == ItemKind1.MASTERY_WEAPON || Kind3 == ItemKind3.HALLOWED_SERAPH_WEAPON) return 7;
                if (Kind1 == ItemKind1.MASTERY_ARMOR_2) return 8;
                if (Kind1 == ItemKind1.MASTERY_RANGER_SHIELD) return 10;
                if (Kind2 == ItemKind2.WINGS_POWER) return 9;
                if (Kind1 is ItemKind1.WEAPON or ItemKind1.PENDANT) return 1;
                if (Kind1 is ItemKind1.ARMOR or ItemKind1.RING) return 0;
                return 255;
            }
        }
    }
}
