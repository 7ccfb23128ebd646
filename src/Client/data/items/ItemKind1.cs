/*
 * Names the byte codes of an item's class as compile-time constants; the numbering has gaps, so a
 * code cannot serve as a dense index.
 */
namespace Client.Data;

/// <summary>Item class codes (column Kind1 of the item table).</summary>
internal static class ItemKind1
{
    public const byte WEAPON = 1;
    public const byte PENDANT = 2;
    public const byte ARMOR = 3;
    public const byte RING = 4;
    public const byte HELPER = 5;
    public const byte WINGS = 6;
    public const byte JEWEL = 9;
    public const byte SKILL = 10;
    public const byte EVENT_INVENTORY = 11;
    public const byte VORN_INVENTORY = 12;
    public const byte MASTERY_WEAPON = 14;
    /// <summary>
    /// The two armour codes are not adjacent: a range test from 15 to 18 would also accept 16 and
    /// 17.
    /// </summary>
    public const byte MASTERY_ARMOR_1 = 15;
    public const byte MASTERY_ARMOR_2 = 18;
    public const byte EARRING = 19;
    public const byte GUARDIAN_MOUNT = 20;
    public const byte SOUL_CONVERTER = 21;
    public const byte MASTERY_RANGER_SHIELD = 27;
    public const byte MASTERY_LANCER_SHIELD = 33;
}
