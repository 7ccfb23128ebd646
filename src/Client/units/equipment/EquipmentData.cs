using Client.Data;

namespace Client.Units;

/// <summary>One worn item of a unit: item id, attribute byte (level, excellent, ancient) and slot.</summary>
public sealed class EquipmentData
{
    public const ushort None = 0xFFFF;

    /// <summary>Item id (group in the high 7 bits, index in the low 9); 0xFFFF none.</summary>
    public ushort ID { get; set; } = None;

    /// <summary>Bits 0 to 4 the level, bit 5 excellent, bit 6 ancient.</summary>
    public byte Attributes { get; set; }

    /// <summary>0 right hand, 1 left hand, 2 helm, 3 armour, 4 pants, 5 gloves, 6 boots, 7 wings, 8 pet or guardian.</summary>
    public byte Slot { get; set; }

    /// <summary>Seconds since start when the unit last stored this slot.</summary>
    public float Time { get; set; }

    public bool Additive { get; set; }
    public bool IsPhantasm { get; set; }

    public byte Level => (byte)(Attributes & 0x1F);

    /// <summary>Bit 0 excellent, bit 1 ancient.</summary>
    public byte Flags => (byte)((Attributes >> 5) & 3);

    public bool IsExcellent => (Attributes & 0x20) != 0;
    public bool IsAncient => (Attributes & 0x40) != 0;

    /// <summary>The item's kind-2 code, 0 when the item table does not know it.</summary>
    public byte GetKind2() => DatabaseManager.GetItemInfo(ID)?.Kind2 ?? 0;

    public EquipmentData Clone() => (EquipmentData)MemberwiseClone();
}
