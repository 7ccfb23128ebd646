using Client.Core;

namespace Client.Units;

/// <summary>Payload of a buff or full-set effect load: the unit and the value it was asked for.</summary>
internal sealed class UnitAsyncData : AsyncData
{
    public WorldUnit? WorldUnit { get; init; }
    public byte Value { get; init; }
}

/// <summary>Payload of an elemental-attribute effect load.</summary>
internal sealed class UnitElementalAttributeAsyncData : AsyncData
{
    public WorldUnit? WorldUnit { get; init; }
    public byte Value { get; init; }
}

/// <summary>Payload of an elite-monster effect load: the creature waiting for it.</summary>
internal sealed class CreatureAsyncData : AsyncData
{
    public WorldUnit? WorldCreature { get; init; }
}
