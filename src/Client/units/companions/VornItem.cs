/*
 * Keeps a companion near its owner by means of one coroutine that runs a step at the end of each
 * frame. Enabling the component starts that coroutine, but it ends by itself if no owner is set by
 * then, so SetPlayer starts it again when needed. The hash of the last state played is shared by
 * the walk and the attack: while an attack clip runs, the walk holds still. Disabling clears the
 * owner, so a reused creature needs SetPlayer again.
 */
using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>
/// The companion creature of a player: it walks after its owner, idles beside it, and fires a
/// missile at the targets the server names. It returns itself to its pool when its owner is gone.
/// </summary>
internal sealed class VornItem : Component, ITemplateFields
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public float MaxDistance = 2f;
        public Func<int, int> RandomIndex = Random.Shared.Next;
    }

    /// <summary>
    /// The settings are looked up through the current context on each access, so a change to them
    /// applies to the creatures of that run alone.
    /// </summary>
    static State S => ClientContext.Current.Get<State>();

    public static float MaxDistance { get => S.MaxDistance; set => S.MaxDistance = value; }

    internal static readonly string[] Missiles = ["FireMissileMOB", "LifeMissileMOB", "LightMissileMOB"];

    /// <summary>Chooses the missile; tests pin it.</summary>
    [OptionalHook("a fresh random draw is the real one; tests pin the draws")]
    internal static Func<int, int> RandomIndex { get => S.RandomIndex; set => S.RandomIndex = value; }

    int _currentStateHash = VornAnimation.Idle01;
    /// <summary>
    /// Tells a creature that had an owner and lost it, which is despawned, from one not yet given
    /// an owner, whose routine merely ends.
    /// </summary>
    bool _isPlayer;
    WorldUnit? _player;
    /// <summary>
    /// Null whenever no follow routine runs; SetPlayer relies on this to avoid starting a second
    /// one.
    /// </summary>
    Routine? _follow;

    public ushort ID { get; set; }

    public Animator? Animator { get; set; }

    public WorldUnit? Player => _player;

    public int CurrentStateHash => _currentStateHash;

    public void ReadFields(System.Text.Json.JsonElement fields, TemplateContext context)
    {
        if (TemplateFields.OptionalString(fields, "animator") is { } path)
            context.Reference<Animator>(path, a => Animator = a);
    }

    protected override void OnCreated()
    {
        Animator ??= GetComponentInChildren<Animator>(includeInactive: true);
        CompanionFront.Turn(Transform);
    }

    public void SetPlayer(WorldUnit player)
    {
        _player = player;
        _isPlayer = true;
        // An owner given after the creature was switched on starts the walk it would have started.
        if (_follow is null && GameObject.ActiveInHierarchy && Enabled)
            _follow = StartRoutine(FollowRoutine());
    }

    public void PlayAnimation(int stateHash)
    {
        if (Animator is not { Controller: not null } animator)
            return;
        // Recorded only when a controller can play it, so without one the hash keeps its former
        // value.
        _currentStateHash = stateHash;
        animator.Play(stateHash);
    }

    public bool IsAnimationFinished
    {
        get
        {
            if (Animator is not { Controller: not null } animator)
                return true;
            var info = animator.GetCurrentAnimatorStateInfo(0);
            // The hash must match because the animator can still report the previous state just
            // after Play; a looping clip never counts as finished.
            return info.ShortNameHash == _currentStateHash && info.NormalizedTime >= 1f && !info.Loop;
        }
    }

    public void Attack(WorldUnit target)
    {
        var bone = target.GetRootBone();
        // Aiming at the creature's own height turns it without tilting it up or down.
        Transform.LookAt(bone.Position with { Y = Transform.Position.Y });
        PlayAnimation(VornAnimation.Attack);
        // The clamp keeps a replaced draw inside the array: a draw of 3 picks index 2.
        var missile = Missiles[Math.Clamp(RandomIndex(Missiles.Length), 0, Missiles.Length - 1)];
        UnitModelSource.Load(AssetBundleID.SKILLS, SkillFolder, missile, LoadMissileAsync, new AsyncData
        {
            Position = Transform.Position,
            Rotation = Transform.Rotation,
            Target = bone,
        });
    }

    internal const string SkillFolder = "Skills/Skill FBX/";

    static void LoadMissileAsync(GameObject? instance, AsyncData? data)
    {
        if (instance is null)
            return;
        // An instance that is no missile, or has no target bone, goes back to the pool instead of
        // staying in the scene.
        if (instance.GetComponent<IUnitMissile>() is not { } projectile || data?.Target is not { } target)
        {
            PoolManager.Despawn(instance, 0f);
            return;
        }
        projectile.IsFollowTarget = true;
        projectile.Target = target;
        projectile.Run();
    }

    protected override void OnEnabled()
    {
        PlayAnimation(VornAnimation.Idle01);
        _follow = StartRoutine(FollowRoutine());
    }

    protected override void OnDisabled()
    {
        StopAllRoutines();
        _follow = null;
        _player = null;
        _isPlayer = false;
    }

    IEnumerator<Wait> FollowRoutine()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (_isPlayer && !CompanionMath.IsAlive(_player))
            {
                _follow = null;
                PoolManager.Despawn(GameObject, 0f);
                yield break;
            }
            if (_player is not { } owner)
            {
                _follow = null;
                yield break;
            }
            Step(owner, Time.DeltaTime);
        }
    }

    void Step(WorldUnit owner, float deltaTime)
    {
        if (_currentStateHash == VornAnimation.Attack && !IsAnimationFinished)
            return;
        var target = owner.Transform.Position;
        float d = CompanionMath.Horizontal(Transform.Position, target);
        if (d >= MaxDistance)
        {
            // The step grows with the gap: 4 units away with a 0.02 s frame gives 0.08, so the
            // creature slows as it nears its owner.
            Transform.Position = CompanionMath.MoveTowards(Transform.Position, target, d * deltaTime);
            // Playing only on a change keeps the clip from restarting each frame.
            if (_currentStateHash != VornAnimation.Move)
                PlayAnimation(VornAnimation.Move);
        }
        else if (_currentStateHash != VornAnimation.Idle01)
        {
            PlayAnimation(VornAnimation.Idle01);
        }
        Transform.LookAt(target with { Y = Transform.Position.Y });
    }
}
