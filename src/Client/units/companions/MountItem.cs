using System.Numerics;
using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>
/// The component on a mount model: its kind, its animator, the bone its rider sits on and the
/// rider's offset over it, and the cosmetic effect it wears. The unit view chooses what the mount plays.
/// </summary>
internal sealed class MountItem : Component, ITemplateFields
{
    MountType _type = MountType.Common;
    Animator? _animator;

    public MountType Type => _type;

    /// <summary>The bone the rider sits on; the mount's own object when the content names none.</summary>
    public Transform? SitBone { get; set; }

    /// <summary>Added to the rider's local position over <see cref="SitBone"/>.</summary>
    public Vector3 SitPosition { get; set; }

    /// <summary>The mount's item id, set when it is loaded.</summary>
    public ushort ID { get; private set; } = 0xFFFF;

    public VisualEffectAttachment? VisualEffect { get; private set; }

    public Animator? Animator => _animator;

    /// <summary>Sets what the content would set, for mounts made in code.</summary>
    public void Configure(MountType type, Animator? animator, Transform? sitBone, Vector3 sitPosition)
    {
        _type = type;
        _animator = animator;
        SitBone = sitBone;
        SitPosition = sitPosition;
    }

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        _type = TemplateFields.Enum(fields, "type", _type);
        SitPosition = TemplateFields.Vector3(fields, "sitPosition", SitPosition);
        if (TemplateFields.OptionalString(fields, "sitBone") is { } bone)
            context.Reference(bone, go => SitBone = go?.Transform);
        if (TemplateFields.OptionalString(fields, "animator") is { } path)
            context.Reference<Animator>(path, a => _animator = a);
    }

    protected override void OnCreated()
    {
        _animator ??= GetComponentInChildren<Animator>(includeInactive: true);
        SitBone ??= Transform;
    }

    public void LoadMount(ushort id) => ID = id;

    /// <summary>Plays a state at a speed; a mount without animator or controller ignores it.</summary>
    public void PlayAnimation(int stateHash, float speed)
    {
        if (_animator is not { Controller: not null } animator)
            return;
        animator.Speed = speed;
        animator.Play(stateHash);
    }

    /// <summary>Wears an effect; the one worn before goes back to its pool.</summary>
    public void SetVisualEffect(byte type, ushort id, GameObject? effect)
    {
        if (VisualEffect is { } current)
            PoolManager.Despawn(current.Effect, 0f);
        else
            VisualEffect = new VisualEffectAttachment();
        VisualEffect.Effect = effect;
        VisualEffect.Type = type;
        VisualEffect.Id = id;
    }

    public bool HasVisualEffect(byte type, ushort id) =>
        VisualEffect is { Effect: { IsAlive: true } } v && v.Type == type && v.Id == id;

    public void RemoveVisualEffect()
    {
        if (VisualEffect is { } current)
            PoolManager.Despawn(current.Effect, 0f);
        VisualEffect = null;
    }

    protected override void OnEnabled()
    {
        if (_animator is { } animator)
            animator.Enabled = true;
    }

    protected override void OnDisabled() => RemoveVisualEffect();

    protected override void OnDestroyed() => RemoveVisualEffect();
}
