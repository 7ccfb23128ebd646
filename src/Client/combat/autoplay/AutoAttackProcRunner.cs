using Client.Units;
using Engine;

namespace Client.Combat;

/// <summary>Runs <see cref="AutoAttackProc"/> once a frame on the engine's game clock.</summary>
internal sealed class AutoAttackProcRunner : Component
{
    protected override void OnUpdate() => AutoAttackProc.Update(Time.Time, StickController.IsMoving);
}
