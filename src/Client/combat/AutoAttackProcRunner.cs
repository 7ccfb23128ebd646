using Client.Units;
using Engine;

namespace Client.Combat;

/// <summary>Runs the follow step of <see cref="AutoAttackProc"/> in the frame, except while the stick moves the character.</summary>
internal sealed class AutoAttackProcRunner : Component
{
    protected override void OnUpdate()
    {
        if (!StickController.IsMoving)
            AutoAttackProc.FollowStep();
    }
}
