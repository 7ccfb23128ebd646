namespace Client.Units;

/// <summary>An item a creature may carry in one slot (table "MonsterEquipment").</summary>
internal sealed record MonsterEquipment(ushort ID, byte Slot, ushort Item, byte Attributes, bool Additive);
