namespace Client.Units;

/// <summary>
/// An effect on a node of a creature's model (table "MonsterEffect"): for the creature id, or with
/// <see cref="ModelCommon"/> for every creature of that model id; with <see cref="ApplyOnChild"/> also
/// on every node below the node.
/// </summary>
internal sealed record MonsterEffect(ushort ID, string Effect, string Node, bool DestroyOnDie, bool ModelCommon, bool ApplyOnChild);
