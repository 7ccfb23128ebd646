using System.Numerics;
using Client.Core;
using Client.Units;
using Engine;

namespace Client.Combat;

/// <summary>
/// The reaper summoned by its buff: it walks beside its unit while the buff lasts and goes back to
/// its pool when it disappears or its unit is gone.
/// </summary>
internal sealed class SkillReaper : Component
{
    /// <summary>Where it stands, in its unit's local space.</summary>
    public static readonly Vector3 Beside = new(1.2f, 0f, 0.6f);

    public WorldUnit? Unit { get; set; }

    public bool IsAppeared { get; private set; }

    public void OnAppear() => IsAppeared = true;

    /// <summary>Attacks along with its unit: attack 0, 1 or 2 plays the state "Attack0" to "Attack2".</summary>
    public void PlayAttack(int attack)
    {
        if (attack is < 0 or > 2 || GetComponentInChildren<Animator>() is not { Controller: not null } animator)
            return;
        animator.Play(AttackStates[attack]);
    }

    static readonly int[] AttackStates = [Animator.StringToHash("Attack0"), Animator.StringToHash("Attack1"), Animator.StringToHash("Attack2")];

    public void OnDisappear()
    {
        IsAppeared = false;
        Unit = null;
        PoolManager.Despawn(GameObject, 0f);
    }

    protected override void OnUpdate()
    {
        if (!IsAppeared)
            return;
        if (Unit is not { IsAlive: true } unit || !unit.GameObject.IsAlive)
        {
            OnDisappear();
            return;
        }
        var goal = unit.Transform.TransformPoint(Beside);
        var position = Transform.Position;
        float gap = Vector3.Distance(position, goal);
        Transform.Position = gap > 0f ? Vector3.Lerp(position, goal, MathUtil.Clamp01(Time.DeltaTime * 4f)) : goal;
        Transform.Rotation = unit.Transform.Rotation;
    }

    protected override void OnDisabled()
    {
        IsAppeared = false;
        Unit = null;
    }
}
