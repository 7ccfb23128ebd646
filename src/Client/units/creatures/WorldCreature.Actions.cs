/*
 * Turns combat and speech events into animation, sound and bubbles, choosing action numbers by
 * whether the creature uses the player skeleton or its own bones. Sounds are looked up by model id
 * in the shared monster tables. Attacks and hit reactions are ignored once the creature is not
 * live, and death ends in a routine that removes the unit from the registry.
 */
using Client.Combat;
using Client.Core;
using Client.Data;
using Engine;

namespace Client.Units;

// A creature's attacks, hit reaction and sounds (from the sound rows of its model), its speech
// line, and the routine that takes it out of the view after its death has played.
internal sealed partial class WorldCreature
{
    const int SpecialAttackBase = 100, CreatureHitAction = 6, PlayerSkeletonHitAction = 276;
    const string DialogFolder = "NPCDialog/";
    const float DeathLinger = 1f;

    static MonsterManager Tables => MonsterManager.Instance;

    public void PlaySpecialAttackAnimation(int id) => PlayAnimation(id + SpecialAttackBase, false);

    public void PlayAttackSound(byte type) => Tables.PlayAttackSound(ModelId, type);

    public void PlaySpecialAttackSound(ushort skill) => Tables.PlaySpecialAttackSound(ModelId, skill);

    public override void Attack(uint target, byte type, ushort skill, float x, float y, float direction, int data)
    {
        if (!IsLive)
            return;
        // A target in view decides the facing; the direction sent along serves only when the
        // target can't be found.
        if (ViewportManager.FindUnit(target) is { } unit)
            SetDirection(unit.Transform.Position, false);
        else
            SetDirection(direction, false);
        if (UsingPlayerSkeleton)
        {
            // Set before the animation is looked up, since the lookup receives this creature as
            // well as the skill.
            CurrentAttack = skill;
            int action = CombatHooks.AttackAnimation(this, skill, data);
            PlayAnimation(action, false);
            CurrentAttackAction = action;
            if (type != 2)
                PlayAttackSound(type);
            else
                PlaySpecialAttackSound(skill);
            return;
        }
        // On its own bones, type 2 with skill 3 plays action 103, type 1 plays 5 and type 0 plays
        // 4; any other type only turns the creature.
        switch (type)
        {
            case 2:
                PlayAnimation(skill + SpecialAttackBase, false);
                CurrentAttackAction = CurrentAction;
                PlaySpecialAttackSound(skill);
                return;
            case 1 or 0:
                PlayAnimation(type == 1 ? 5 : 4, false);
                CurrentAttackAction = CurrentAction;
                PlayAttackSound(type);
                return;
        }
    }

    public override void PlayInterrupt()
    {
        // A stunned creature skips both the hit animation and its sound.
        if (!IsLive || IsStun())
            return;
        PlayAnimation(UsingPlayerSkeleton ? PlayerSkeletonHitAction : CreatureHitAction, false);
        PlayInterruptSound();
    }

    public override void PlayIdleSound()
    {
        int index = UsingPlayerSkeleton ? 0 : CurrentAction switch { 2 => 2, 1 => 1, _ => 0 };
        Tables.PlayIdleSound(ModelId, index);
    }

    public override void PlayDieSound() => Tables.PlayDieSound(ModelId);

    public override void PlayInterruptSound() => Tables.PlayInterruptSound(ModelId);

    public override void OnChangeCoordinate() => Tables.PlayMoveSound(ModelId);

    // ---- speech ----

    /// <summary>Shows an NPC's dialog line as a speech bubble for a while, with its voice; -1 stops the voice and shows nothing.</summary>
    public void SetDialogId(int dialogId, int duration)
    {
        // Only a different line cuts off the old voice, here by the last flag being true;
        // repeating the same id shows the bubble and plays the clip again.
        if (_dialogId != -1 && _dialogId != dialogId && DatabaseManager.GetNpcDialogAsset(_dialogId) is { Length: > 0 } playing)
            AudioManager.PlayClip(new AudioEventData(AssetBundleID.NPC_DIALOG, DialogFolder, playing, false, false, true));
        _dialogId = dialogId;
        if (dialogId == -1)
            return;
        SetCurrentDialog(LanguageManager.GetText(LanguageFile.NpcDialog, dialogId), duration);
        if (DatabaseManager.GetNpcDialogAsset(dialogId) is { Length: > 0 } clip)
            AudioManager.PlayClip(new AudioEventData(AssetBundleID.NPC_DIALOG, DialogFolder, clip, false, false, false));
    }

    // ---- death ----

    public override void UpdateDie() => _dieRoutine ??= StartRoutine(DieRoutine());

    IEnumerator<Wait> DieRoutine()
    {
        yield return Wait.FixedStep;
        while (IsPlayingDeathAnimation())
            yield return Wait.NextFrame;
        // Real time: a paused or slowed game still clears its dead.
        yield return Wait.RealSeconds(DeathLinger);
        // Cleared before the removal, so the field doesn't hold a finished routine that would
        // block a later death.
        _dieRoutine = null;
        UnitRegistry.Remove(ID);
    }
}
