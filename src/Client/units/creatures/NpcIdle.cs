using System.Text.Json;
using Engine;

namespace Client.Units;

/// <summary>
/// Sits on an NPC model: binds the model's parts to its skeleton and, while the NPC stands in its
/// base idle, now and then plays one of its other idle variants.
/// </summary>
internal sealed class NpcIdle : Component, ITemplateFields
{
    /// <summary>Rolls the variants and the chance per frame; tests pin it.</summary>
    internal Func<int, int> Random { get; set; } = System.Random.Shared.Next;

    internal Animator? _animator;
    internal BoneReference? _boneReference;
    internal BoneRemap[] _bones = [];

    /// <summary>Idle variants besides the base idle.</summary>
    public int IdleCount { get; set; } = 2;

    public void Configure(Animator? animator, BoneReference? boneReference, BoneRemap[]? bones, int idleCount = 2)
    {
        _animator = animator;
        _boneReference = boneReference;
        _bones = bones ?? [];
        IdleCount = idleCount;
    }

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        IdleCount = TemplateFields.Int(fields, "idleCount", 2);
        if (TemplateFields.OptionalString(fields, "animator") is { } animator)
            context.Reference<Animator>(animator, a => _animator = a);
        if (TemplateFields.OptionalString(fields, "boneReference") is { } reference)
            context.Reference<BoneReference>(reference, r => _boneReference = r);
    }

    protected override void OnCreated()
    {
        _animator ??= GetComponentInChildren<Animator>(includeInactive: true);
        if (_bones.Length == 0)
            _bones = [.. GameObject.GetComponentsInChildren<BoneRemap>(includeInactive: true)];
        RemapBones();
    }

    protected override void OnEnabled()
    {
        RemapBones();
        if (_animator is not null)
            StartRoutine(IdleRoutine());
    }

    protected override void OnDisabled() => StopAllRoutines();

    protected override void OnDestroyed() => StopAllRoutines();

    void RemapBones()
    {
        foreach (var remap in _bones)
            remap?.RemapBones(_boneReference);
    }

    IEnumerator<Wait> IdleRoutine()
    {
        while (true)
        {
            if (!IsPlaying() && Random(100) <= 10)
                Play(NpcAnimation.GetIdle(Random(IdleCount) + 1));
            yield return Wait.NextFrame;
        }
    }

    void Play(int hash)
    {
        if (_animator is { Controller: not null } animator && animator.HasState(0, hash))
            animator.CrossFadeInFixedTime(hash, 0.2f);
    }

    /// <summary>Anything but the base idle plays; the base idle counts as playing while its clip's
    /// length in seconds exceeds its normalised time. A cross-fade under way counts too: starting it
    /// again every frame would hold the NPC in the fade for ever.</summary>
    public bool IsPlaying()
    {
        if (_animator is not { Controller: not null } animator)
            return false;
        if (animator.GetNextAnimatorStateInfo().ShortNameHash != 0)
            return true;
        var state = animator.GetCurrentAnimatorStateInfo();
        return state.ShortNameHash != NpcAnimation.GetIdle(0) || state.Length > state.NormalizedTime;
    }
}
