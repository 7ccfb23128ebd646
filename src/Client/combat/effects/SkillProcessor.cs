using Client.Units;

namespace Client.Combat;

/// <summary>Arrows and the server's chain effects.</summary>
internal static partial class SkillProcessor
{
    /// <summary>An arrow from the caster to the target (skill 0: a normal ranged attack).</summary>
    public static void LaunchArrow(WorldUnit source, WorldUnit? target, ushort skill, bool initial)
        => throw new NotImplementedException("arrows are not launched yet");
}
