/*
 * Turns action numbers into animator states and keeps mount, reaper and item models in step with
 * them. PlayAnimation is the central path: it maps the action, starts the companions' parts and
 * ends in PlayLastAnimation, which drives the animators. UpdateAnimationState runs per frame,
 * compares what the animator really shows with what the unit should be doing, and moves on from
 * finished actions. The two state hashes, the loop and idle flags and the current attack fields
 * are shared between these steps. Derived units change the outcome through ApplyAnimation and the
 * virtual hooks.
 */
using Client.Core;
using Client.Data;
using Client.World;
using Engine;


namespace Client.Units;

// Playing numbered actions: what the mount, the reaper and the item models play along, the per-frame
// check that keeps a standing or walking unit in the right state, and the queries on the animator.
public partial class WorldUnit
{
    /// <summary>
    /// The mark for no state played yet; the per-frame check answers it by starting the idle.
    /// </summary>
    static readonly int AnimStateUnset = -1;

    public void PlayAnimation(int action, bool loop)
    {
        // Stun blocks only live units, so an action can still be played on a unit that is not
        // live, as PlayDie needs.
        if (IsLive && IsStun())
            return;
        // PlayIdle raises this flag again after its call here; any other action leaves it down.
        _isIdle = false;
        _isLoopAnimation = loop;
        // CurrentAction holds the mapped number, while the mount, reaper and equipment choices
        // below use the number the caller passed.
        CurrentAction = ApplyAnimation(action);
        CurrentAnimationSpeed = GetAnimationSpeed();
        UpdatePositionByMount();
        int mountAction = MountActionFor(action);
        // Action 90 gives the attack marker -2, which becomes 5 on a horse and 3 on other mounts;
        // action 26 gives 4 directly, and -1 leaves the mount alone.
        if (mountAction == MountAttackAction)
            mountAction = GetMountType() == MountType.Horse ? 5 : 3;
        if (mountAction >= 0)
            PlayMount(mountAction);
        // The pattern both names the result and tests it: action 130 gives reaper attack 1, and -1
        // plays nothing.
        if (ReaperAttackFor(action) is var reaper and >= 0)
            PlayReaperAttack(reaper);
        // With a magic book in slot 1, any one-shot action counts as an attack while CurrentAttack
        // is set, so the skill must be stored before this call.
        if (IsEquipmentAttackAction(action)
            || (GetEquipmentType(1) == ItemKind2.MAGIC_BOOK && CurrentAttack != 0 && !loop))
            PlayEquipmentAttack();
        PlayLastAnimation();
        UpdateWeaponsOut(false);
        if (IsEdition)
            DisplayMount(!IsSafe);
    }

    /// <summary>Plays <see cref="CurrentAction"/> again on the animator and the item models' animators.</summary>
    public void PlayLastAnimation()
    {
        if (_animator is not { IsDestroyed: false } animator || animator.Controller is null)
            return;
        animator.Speed = CurrentAnimationSpeed;
        // The hashes move on even if the model lacks the new clip. The animator then stays on the
        // old state, which IsPreviousAnimation can detect.
        _previousStateHash = _currentStateHash;
        _currentStateHash = UnitAnimation.GetAnimationHash(CurrentAction, _usingPlayerSkeleton);
        // A model without the clip keeps what it shows: asking for it would only log.
        if (animator.HasState(0, _currentStateHash))
            animator.Play(_currentStateHash, 0f);
        foreach (var (_, item) in _temporaryAnimators)
        {
            if (item is not { IsDestroyed: false } || item.Controller is null)
                continue;
            // Item animators get the same state and speed as the body, so both stay in time; one
            // without the clip keeps its pose.
            item.Speed = CurrentAnimationSpeed;
            if (item.HasState(0, _currentStateHash))
                item.Play(_currentStateHash, 0f);
        }
    }

    /// <summary>The action actually played; the player unit maps its own placeholders.</summary>
    public virtual int ApplyAnimation(int action) => action;

    public void StopAnimation()
    {
        // Speed 0 freezes the current pose; the next PlayLastAnimation sets the speed again.
        if (_animator is { IsDestroyed: false } animator)
            animator.Speed = 0f;
    }

    public void PlayIdle()
    {
        // Done before the guard, so offsets left by the 182 to 184 chain are undone even for a
        // stunned unit.
        _bodyPosition = _initialBodyPosition;
        if (!IsLive || IsStun())
            return;
        PlayEquipmentAnimation(0, 0.25f);
        PlayAnimation(GetIdleAnimtion(), true);
        // Must follow PlayAnimation, which clears the flag.
        _isIdle = true;
        UpdateWeaponsOut(false);
        if (IsEdition)
            DisplayMount(!IsSafe);
        PlayIdleSound();
        PlayMount(0);
    }

    public virtual void PlayWalk()
    {
        if (!IsLive || IsStun())
            return;
        PlayEquipmentAnimation(1, 0.25f);
        PlayAnimation(GetWalkAnimation(), true);
        PlayMount(1);
    }

    /// <summary>
    /// Has no live or stun test of its own. A unit with a destroy effect runs that and loses its
    /// models; otherwise it plays a death action if the setting allows. The death sound hook is
    /// called in both cases.
    /// </summary>
    public void PlayDie()
    {
        // The effects run before the body, attachments and skeleton are unloaded.
        if (_objectDestroy is { IsDestroyed: false } effects)
        {
            effects.OnDestroyObject();
            UnloadBodyModel();
            UnloadAttachments();
            UnloadSkeleton();
        }
        else if (IsMe || ViewportManager.DieAnimationStatus switch
                 {
                     1 => IsPlayer,
                     2 => !IsPlayer,
                     _ => true,
                 })
        {
            // On the player skeleton an orb in slot 0 decides before a book in slot 1, and 281 is
            // the rest; units on other skeletons play 7.
            int action = !_usingPlayerSkeleton ? 7
                : GetEquipmentType(0) == ItemKind2.ORB ? 382
                : GetEquipmentType(1) == ItemKind2.MAGIC_BOOK ? 381
                : 281;
            PlayAnimation(action, false);
        }
        PlayDieSound();
    }

    public void SetIdleAnimation(string animation, bool play)
    {
        // An empty name stores -1 in place of a hash.
        _idleAnimation = string.IsNullOrEmpty(animation) ? -1 : Animator.StringToHash(animation);
        if (play)
            PlayIdle();
    }

    /// <summary>
    /// Does nothing in the base; WorldPlayer overrides it with the hit reaction.
    /// </summary>
    public virtual void PlayInterrupt()
    {
    }

    public virtual void PlayIdleSound()
    {
    }

    public virtual void PlayDieSound()
    {
    }

    public virtual void PlayInterruptSound()
    {
    }

    public virtual void UpdateDie()
    {
    }

    public virtual void Attack(uint target, byte type, ushort skill, float x, float y, float direction, int data)
    {
    }

    public virtual void StartAttack(ushort skill)
    {
        // Skills 41 and 42 hide the item in slot 0 until EndAttack shows it again.
        if (skill is 41 or 42)
            DisplayAttachment(AttachmentType.Equipment, 0, false);
        CurrentAttack = skill;
    }

    public void EndAttack()
    {
        // Waits while the attack action is still the current one. Once another action has replaced
        // it, such as the idle after a finished swing, the attack is over; -1 means none was
        // recorded.
        if (CurrentAttackAction == -1 || CurrentAttackAction == CurrentAction)
            return;
        // Tested before CurrentAttack is cleared, or the hidden item would not come back.
        if (CurrentAttack is 41 or 42)
            DisplayAttachment(AttachmentType.Equipment, 0, true);
        CurrentAttack = 0;
        CurrentAttackAction = -1;
    }

    /// <summary>Every item model plays an item state (0 idle, 1 walk, 2 attack, 3 equip) with the unit.</summary>
    public void PlayEquipmentAnimation(int state, float speed)
    {
        if (GetAttachments(AttachmentType.Equipment) is not { Count: > 0 } slots)
            return;
        bool safe = IsSafe;
        // Slots are few and fixed; looking them up spares the sorted map's enumerator.
        for (int slot = 0; slot <= 8; slot++)
            if (slots.TryGetValue(slot, out var data) && data.Equipment is { IsDestroyed: false } equipment)
                equipment.PlayAnimation(state, safe, speed);
    }

    public void PlayEquipmentAttack() => PlayEquipmentAnimation(2, CurrentAnimationSpeed);

    // ---- the per-frame check of player-skeleton units ----

    public void UpdateAnimationState()
    {
        if (SceneLoader.IsCharacterCreate || IsStun())
            return;
        if (IsMove)
        {
            // The walk is started only when the animator shows something else; replaying it each
            // frame would hold it at its first pose.
            int walk = GetWalkAnimation();
            if (!IsStateHash(UnitAnimation.GetAnimationHash(walk, _usingPlayerSkeleton)))
                PlayAnimation(walk, true);
            return;
        }
        // Covers an idle that was requested while the animator is still on the state before it.
        if (_isIdle && (!_isLoopAnimation || IsPreviousAnimation()))
        {
            PlayIdle();
            return;
        }
        if (_currentStateHash == AnimStateUnset || _isLoopAnimation)
        {
            // A unit that stands still but loops something else, such as a walk just ended, is
            // brought back to idle.
            if (!IsStateHash(UnitAnimation.GetAnimationHash(GetIdleAnimtion(), _usingPlayerSkeleton)))
                PlayIdle();
        }
        else if (IsAnimationFinished(_currentStateHash))
        {
            // A finished one-shot action either continues a chain or falls back to idle. 182 or
            // 270 leads to 183 with the body at -2, then to 184 with it at +2, and then to
            // PlayIdle, which restores the body position.
            switch (CurrentAction)
            {
                case 182 or 270:
                    _bodyPosition = new System.Numerics.Vector3(-2f, 0f, 0f);
                    PlayAnimation(183, false);
                    break;
                case 183:
                    _bodyPosition = new System.Numerics.Vector3(2f, 0f, 0f);
                    PlayAnimation(184, false);
                    break;
                default:
                    PlayIdle();
                    break;
            }
        }
        UpdatePositionByMount();
        // Comes last, so an attack whose action was replaced above ends in the same frame.
        EndAttack();
    }

    // ---- queries on the animator's base layer ----

    bool HasController => _animator is { IsDestroyed: false, Controller: not null };

    /// <summary>
    /// Asks the animator what it is showing, which can differ from the state last requested; false
    /// without a controller.
    /// </summary>
    public bool IsStateHash(int hash) => HasController && _animator!.GetCurrentAnimatorStateInfo().ShortNameHash == hash;

    public bool IsPreviousAnimation() =>
        _previousStateHash != -1 && _previousStateHash != _currentStateHash && IsStateHash(_previousStateHash);

    public bool IsAnimationFinished(int hash)
    {
        if (!HasController)
            return false;
        var info = _animator!.GetCurrentAnimatorStateInfo();
        // The hash must match too, so that another state's progress is not taken for this one's; 1
        // is one full pass.
        return info.ShortNameHash == hash && info.NormalizedTime >= 1f;
    }

    public bool IsNonLoopAnimation() => !_isLoopAnimation;

    /// <summary>
    /// Looks only at the progress of whatever state is showing, so the answer concerns a death only
    /// after PlayDie has started one.
    /// </summary>
    public bool IsPlayingDeathAnimation() => HasController && _animator!.GetCurrentAnimatorStateInfo().NormalizedTime < 1f;

    /// <summary>Seconds the current action takes at its speed; 0 when its clip is not in the list.</summary>
    public float GetAnimationTime()
    {
        if (!HasController || CurrentAnimationSpeed == 0f)
            return 0f;
        var clips = _animator!.Controller!.AnimationClips;
        // The clip list is indexed by action number. The cast to uint turns -1 into a huge value,
        // so one comparison rejects both ends. A 2 second clip at speed 1.25 takes 1.6 seconds.
        return (uint)CurrentAction < (uint)clips.Count ? clips[CurrentAction].Length / CurrentAnimationSpeed : 0f;
    }

    internal bool _rootMotion;

    /// <summary>Root motion is kept for the content's sake: the engine's clips move no root.</summary>
    public void SetRootMotion(bool value) => _rootMotion = value;

    public void ResetRootMotion()
    {
        // When the root bone is the unit's own transform, resetting it would throw the unit back
        // to its parent's origin.
        if (RootBone is { } root && !ReferenceEquals(root, Transform))
        {
            root.LocalPosition = System.Numerics.Vector3.Zero;
            root.LocalRotation = System.Numerics.Quaternion.Identity;
        }
    }

    // ---- what plays along ----

    static int MountActionFor(int action) => action switch
    {
        26 or 210 => 4,
        >= 213 and <= 216 => 6,
        (>= 83 and <= 92) or 116 or 117 or 155 or (>= 192 and <= 205) or (>= 207 and <= 209) or 211 or 212
            or (>= 217 and <= 274) or (>= 393 and <= 397) or (>= 404 and <= 414) => MountAttackAction,
        _ => -1,
    };

    // The attack of the mount kind: a horse has its own, the others share one.
    const int MountAttackAction = -2;

    /// <summary>
    /// Two action numbers share each reaper attack, for example 129 and 267 both give 0.
    /// </summary>
    static int ReaperAttackFor(int action) => action switch
    {
        129 or 267 => 0,
        130 or 268 => 1,
        131 or 269 => 2,
        _ => -1,
    };

    /// <summary>
    /// 90, 91, 204 and 205 are also mount attacks in MountActionFor, so items and mount play
    /// together for them.
    /// </summary>
    static bool IsEquipmentAttackAction(int action) =>
        action is (>= 78 and <= 81) or 90 or 91 or (>= 102 and <= 105) or (>= 136 and <= 139) or 204 or 205;

    /// <summary>
    /// Where this holds, playing an action or going idle also hides the mount in safe places and
    /// shows it elsewhere.
    /// </summary>
    internal static bool IsEdition => EngineRuntime.Current?.App.ProductName == LanguageHost.RestrictedEdition;
}
