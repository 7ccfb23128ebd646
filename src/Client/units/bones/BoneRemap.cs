using System.Numerics;
using Engine;

namespace Client.Units;

/// <summary>
/// Sits on a skinned model (a body or an armour piece) and binds the model's mesh to the bones of a
/// shared skeleton by bone name, moving the objects the model carries onto the skeleton's bones of
/// the same names. Disabling (pooling, hiding) gives the model its own bones back.
/// </summary>
public sealed class BoneRemap : Component
{
    /// <summary>One object the model carries, as made from its content record.</summary>
    public sealed class Attachments
    {
        public required Transform Attachment { get; init; }
        public required Transform Parent { get; init; }
        public required string ParentName { get; init; }
        public Vector3 Position { get; init; }
        public Vector3 Rotation { get; init; }
    }

    readonly List<Attachments> _attachmentList = [];
    List<BoneRemapAttachment>? _attachments;
    BoneReference? _boneReference;
    Animator? _animator;
    SkinnedMeshRenderer? _skinnedMeshRenderer;
    Transform[]? _skinnedBones;
    string[]? _skinnedBonesNames;
    bool _initialized;
    bool _remapped;

    /// <summary>The content's fields; unset mesh fields are taken from the first skinned mesh below the model at creation.</summary>
    public void Configure(SkinnedMeshRenderer? mesh = null, Transform[]? bones = null, string[]? boneNames = null,
        List<BoneRemapAttachment>? attachments = null, BoneReference? reference = null, Animator? animator = null)
    {
        _skinnedMeshRenderer = mesh ?? _skinnedMeshRenderer;
        _skinnedBones = bones ?? _skinnedBones;
        _skinnedBonesNames = boneNames ?? _skinnedBonesNames;
        _attachments = attachments ?? _attachments;
        _boneReference = reference ?? _boneReference;
        _animator = animator ?? _animator;
    }

    public bool IsRemapped => _remapped;

    public IReadOnlyList<Attachments> AttachmentList => _attachmentList;

    public Animator? GetAnimator() => _animator;

    protected override void OnCreated()
    {
        if (_skinnedMeshRenderer is null && GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true) is { } mesh)
        {
            _skinnedMeshRenderer = mesh;
            _skinnedBones ??= mesh.Bones;
            _skinnedBonesNames ??= mesh.BoneNames;
        }
        Init();
        if (_boneReference is not null)
            RemapBones(_boneReference);
    }

    public void Init()
    {
        if (_initialized)
            return;
        _initialized = true;
        if (_attachments is null || _attachments.Count == 0)
            return;
        foreach (var record in _attachments)
        {
            if (record?.Template is null || record.Parent is null)
                continue;
            var instance = record.Template.Instantiate(record.Parent);
            var t = instance.Transform;
            t.SetParent(record.Parent, keepWorld: false);
            t.LocalPosition = record.Position;
            t.LocalEulerAngles = record.Rotation;
            _attachmentList.Add(new Attachments
            {
                Attachment = t, Parent = record.Parent, ParentName = record.Parent.GameObject.Name,
                Position = record.Position, Rotation = record.Rotation,
            });
        }
    }

    public void RemapBones(BoneReference? reference)
    {
        if (reference is null)
            return;
        Init();
        if (_animator is not null)
        {
            // A model with its own animator plays the skeleton's actions itself; its mesh stays on its bones.
            _animator.Controller = reference.GetRuntimeAnimatorController();
            return;
        }
        if (_skinnedMeshRenderer is null || _skinnedBonesNames is not { Length: > 0 } names || _remapped)
            return;
        _remapped = true;
        var own = _skinnedBones ?? [];
        var bones = new Transform[names.Length];
        for (int i = 0; i < names.Length; i++)
            bones[i] = reference.GetBone(names[i]) ?? (i < own.Length ? own[i] : null)!;
        _skinnedMeshRenderer.Bones = bones;
        foreach (var a in _attachmentList)
            Place(a, reference.GetBone(a.ParentName) ?? a.Parent);
    }

    protected override void OnDisabled()
    {
        _remapped = false;
        if (_skinnedMeshRenderer is not null && _skinnedBones is not null)
            _skinnedMeshRenderer.Bones = _skinnedBones;
        foreach (var a in _attachmentList)
            Place(a, a.Parent);
        if (_animator is not null)
            _animator.Controller = null;
    }

    static void Place(Attachments a, Transform parent)
    {
        if (!a.Attachment.GameObject.IsAlive)
            return;
        a.Attachment.SetParent(parent, keepWorld: false);
        a.Attachment.LocalPosition = a.Position;
        a.Attachment.LocalEulerAngles = a.Rotation;
    }
}
