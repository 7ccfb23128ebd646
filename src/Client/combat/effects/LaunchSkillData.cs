using System.Numerics;
using Client.Core;
using Client.Units;

namespace Client.Combat;

/// <summary>What a skill-effect load carries to its completion; the placement fields stay at their defaults.</summary>
internal sealed class LaunchSkillData : AsyncData
{
    public ushort ID { get; init; }
    public WorldUnit? SourceUnit { get; init; }
    public WorldUnit? TargetUnit { get; init; }
    public Vector3 TargetLocation { get; set; }

    /// <summary>Launched by this client at cast time rather than from the server's echo.</summary>
    public bool Initial { get; init; }

    /// <summary>The echo's data value; 0 for an initial launch.</summary>
    public int Data { get; init; }
}
