using System.Numerics;
using System.Text.Json;
using Client.Core;
using Client.Units;
using Engine;

namespace Client.Combat;

/// <summary>
/// The reaper summoned by its buff. It walks after its unit when left behind, jumps to it when far
/// behind, swings along with the unit's three reaper attacks and plays out a swing where it started.
/// It goes back to its pool a moment after it disappears, or at once when its unit is taken away
/// without a farewell.
/// </summary>
internal sealed class SkillReaper : Component, ITemplateFields, IUnitReaper
{
    public const string AppearSound = "ReaperAppear", DisappearSound = "Reaperdisappear";
    public const string SpawnEffect = "ReaperSpawn", DespawnEffect = "ReaperDespawn";
    const float StillSpeed = 0.25f;

    public Animator? Animator;
    public float MaxDistance = 3f;
    public float TeleportDistance = 10f;
    public float DespawnTime = 2f;

    /// <summary>The secondary weapon's renderer; the engine's renderers hold one material each, so the weapon has its own.</summary>
    public Renderer? Renderer;
    public int WeaponMaterialID = 3;
    Material? _weaponMaterial;
    bool _isDisappearing;

    public WorldUnit? Unit { get; set; }

    public bool IsDisappearing => _isDisappearing;

    /// <summary>The state hashes of the reaper's animator.</summary>
    internal static class ReaperAnimation
    {
        public static readonly int Attack01 = Animator.StringToHash("Attack01"), Attack02 = Animator.StringToHash("Attack02"),
            Attack03 = Animator.StringToHash("Attack03"), Attack04 = Animator.StringToHash("Attack04"), Idle01 = Animator.StringToHash("Idle01"),
            Walk = Animator.StringToHash("Walk"), Appear = Animator.StringToHash("Appear"), AppearEnd = Animator.StringToHash("AppearEnd"),
            Disappear = Animator.StringToHash("Disappear");
    }

    public void OnAppear()
    {
        _isDisappearing = false;
        CancelInvoke();
        SetSecondaryWeapon(false);
        if (Animator is not null)
            Animator.Enabled = true;
        PlayAnimation(ReaperAnimation.Appear, false);
        SkillTemplate.PlaySound(AppearSound);
        SkillTemplate.SpawnAt(SpawnEffect, Transform.Position);
    }

    public void OnDisappear()
    {
        _isDisappearing = true;
        PlayAnimation(ReaperAnimation.Disappear, false);
        SkillTemplate.PlaySound(DisappearSound);
        SkillTemplate.SpawnAt(DespawnEffect, Transform.Position);
        PoolManager.Despawn(GameObject, DespawnTime);
    }

    void CancelInvoke() => GetComponent<PoolReference>()?.CancelDespawn();

    /// <summary>0 and 1 swing the scythe alone; any other kind also shows the second blade.</summary>
    public void PlayAttack(int kind)
    {
        if (EffectUnits.Exists(Unit))
            Transform.Rotation = Unit!.Transform.Rotation;
        var (visible, state, sound) = kind switch
        {
            0 => (false, ReaperAnimation.Attack01, "ReaperAttack1"),
            1 => (false, ReaperAnimation.Attack02, "ReaperAttack2"),
            _ => (true, ReaperAnimation.Attack03, "ReaperAttack3"),
        };
        SetSecondaryWeapon(visible);
        PlayAnimation(state, true);
        SkillTemplate.PlaySound(sound);
    }

    public void Walk() => PlayAnimation(ReaperAnimation.Walk, false);

    public void Idle() => PlayAnimation(ReaperAnimation.Idle01, false);

    public void PlayAnimation(int stateHash, bool unit)
    {
        if (Animator is null)
            return;
        Animator.Speed = unit && EffectUnits.Exists(Unit) ? Unit!.CurrentAnimationSpeed : StillSpeed;
        Animator.Play(stateHash);
    }

    public void SetSecondaryWeapon(bool visible)
    {
        if (Renderer is null)
            return;
        _weaponMaterial ??= Renderer.Material;
        _weaponMaterial.SetColor("_Color", new Color(1f, 1f, 1f, visible ? 1f : 0f));
    }

    int CurrentState => Animator?.GetCurrentAnimatorStateInfo(0).ShortNameHash ?? 0;

    protected override void OnLateUpdate() => Follow(Time.DeltaTime);

    /// <summary>One follow step: after the frame's animations, so a swing that just began is seen.</summary>
    public void Follow(float dt)
    {
        if (!EffectUnits.Exists(Unit))
        {
            if (!_isDisappearing)
                PoolManager.Despawn(GameObject, 0f);
            return;
        }
        int state = CurrentState;
        if (state == ReaperAnimation.Attack01 || state == ReaperAnimation.Attack02 || state == ReaperAnimation.Attack03 || state == ReaperAnimation.Attack04)
            return;
        SetSecondaryWeapon(false);
        if (Animator is not null)
            Animator.Speed = StillSpeed;
        var owner = Unit!.Transform;
        var at = Transform.Position;
        var goal = owner.Position;
        float d = Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(goal.X, goal.Z));
        if (d >= TeleportDistance)
        {
            Transform.Position = goal;
            Transform.Rotation = owner.Rotation;
        }
        else if (d >= MaxDistance)
        {
            Transform.Position = EffectUnits.MoveTowards(at, goal, d * dt);
            if (state != ReaperAnimation.Walk)
                Walk();
            if (!EffectUnits.Same(Transform.Position, goal))
                Transform.LookAt(goal);
        }
        else if (state != ReaperAnimation.Idle01 && state != ReaperAnimation.Appear && state != ReaperAnimation.AppearEnd)
        {
            Idle();
        }
    }

    protected override void OnDestroyed() => _weaponMaterial = null;

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        MaxDistance = TemplateFields.Float(fields, "maxDistance", MaxDistance);
        TeleportDistance = TemplateFields.Float(fields, "teleportDistance", TeleportDistance);
        DespawnTime = TemplateFields.Float(fields, "despawnTime", DespawnTime);
        WeaponMaterialID = TemplateFields.Int(fields, "weaponMaterialId", WeaponMaterialID);
        if (TemplateFields.OptionalString(fields, "animator") is { } animator)
            context.Reference<Animator>(animator, a => Animator = a);
        if (TemplateFields.OptionalString(fields, "weapon") is { } weapon)
            context.Reference<Renderer>(weapon, r => Renderer = r);
    }
}
