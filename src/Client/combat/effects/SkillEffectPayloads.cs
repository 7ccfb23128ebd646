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

internal sealed class Skill_223_Async : AsyncData
{
    public Vector3 TargetLocation { get; set; }
}

internal sealed class Skill_270_Async : AsyncData
{
    public Vector3 TargetLocation { get; set; }
}

internal sealed class VoltBallAsync : AsyncData
{
    public int Data { get; set; }
}

internal sealed class SkillConjurerAsync : AsyncData
{
    public string TargetEffectSound { get; set; } = "";
}

internal sealed class ClassS724 : AsyncData
{
    public bool UseEffect { get; set; }
}
