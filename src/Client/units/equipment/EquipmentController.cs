/*
 * Plays a weapon part's safe or battle animation and sound as the unit it follows enters or leaves
 * a safe zone. SetUnit subscribes to that unit and applies its present state at once, so the model
 * starts out right without waiting for a change.
 */
using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>Weapon parts that change state between safe zones and battle (folded in town, open outside).</summary>
internal sealed class EquipmentController : Component
{
    Animator? _animator;
    EquipmentSound? _safeClip;
    EquipmentSound? _battleClip;
    WorldUnit? _unit;

    public void Configure(Animator? animator, EquipmentSound? safeClip, EquipmentSound? battleClip)
    {
        _animator = animator;
        _safeClip = safeClip;
        _battleClip = battleClip;
    }

    public WorldUnit? Unit => _unit;

    public void SetUnit(WorldUnit? unit)
    {
        // Leaving the old unit first keeps it from driving this model, and setting the same unit
        // twice still leaves one subscription.
        Unsubscribe();
        _unit = unit;
        if (unit is null)
            return;
        unit.OnUpdateSafeZone += OnUpdateSafeZone;
        OnUpdateSafeZone(unit.IsSafe);
    }

    void OnUpdateSafeZone(bool isSafe)
    {
        if (_animator is null)
            return;
        int state = isSafe ? EquipmentAnimation.Safe : EquipmentAnimation.Battle;
        if (_animator.HasState(0, state))
            _animator.Play(state, 0f);
        var clip = isSafe ? _safeClip : _battleClip;
        if (clip is not null && AudioManager.InstanceIfPresent is { } audio)
            audio.Play(clip.AssetPath, clip.AssetName);
    }

    /// <summary>
    /// This also forgets the unit, so after re-enabling SetUnit must be called again.
    /// </summary>
    protected override void OnDisabled() => Unsubscribe();

    void Unsubscribe()
    {
        if (_unit is not null)
            _unit.OnUpdateSafeZone -= OnUpdateSafeZone;
        _unit = null;
    }
}
