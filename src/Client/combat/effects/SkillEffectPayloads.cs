using System.Numerics;
using Client.Core;
using Client.Units;

namespace Client.Combat;

// Load payloads of the effects that spawn pieces of their own; each carries one value to its completion.

internal sealed class Skill294Async : AsyncData
{
    public Vector3 TargetPosition { get; set; }
}

internal sealed class SiphonLifeData : AsyncData
{
    public WorldUnit? CurrentTarget { get; set; }
}

internal sealed class RuinStrikeData : AsyncData
{
    public Vector3 TargetLocation { get; set; }
}
