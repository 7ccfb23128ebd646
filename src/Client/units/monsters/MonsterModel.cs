namespace Client.Units;

/// <summary>A creature id's body model (table "MonsterModel").</summary>
internal readonly record struct MonsterModel(ushort ID, ushort Model);
