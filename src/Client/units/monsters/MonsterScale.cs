namespace Client.Units;

/// <summary>How large a creature is drawn (table "MonsterScale").</summary>
internal readonly record struct MonsterScale(ushort ID, float Scale);
