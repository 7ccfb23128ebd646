using Client.Units;

namespace Client.Combat;

internal static partial class AttackManager
{
    /// <summary>The swing sound of a weapon kind; laser for the laser sword.</summary>
    public static void PlaySwordSwing(byte equipmentType, bool laser)
        => throw new NotImplementedException("attack sounds are not played yet");

    /// <summary>The hit sound of a single-target attack.</summary>
    public static void PlaySingleTargetHit() => throw new NotImplementedException("attack sounds are not played yet");

    /// <summary>The action a unit plays for an attack or a skill.</summary>
    public static int GetAttackAnimation(WorldUnit unit, ushort skill, int data)
        => throw new NotImplementedException("the attack animation is not chosen yet");
}
