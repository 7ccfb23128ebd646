using System.Numerics;
using Client.Units;

namespace Client.Combat;

internal static partial class SkillManager
{
    /// <summary>Launches a skill's effect at once for the own cast (the echo launches it again; effects that check the initial flag show one side each).</summary>
    public static void LaunchSkillInitial(ushort id, WorldUnit source, WorldUnit? target, Vector3 targetPosition)
        => throw new NotImplementedException("skill effects are not launched yet");

    /// <summary>Launches a skill's effect from the server's attack echo.</summary>
    public static void LaunchSkill(ushort id, WorldUnit source, WorldUnit? target, Vector3 targetPosition, int data)
        => throw new NotImplementedException("skill effects are not launched yet");
}
