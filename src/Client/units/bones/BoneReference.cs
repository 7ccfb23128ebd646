using System.Text.Json;
using Engine;

namespace Client.Units;

/// <summary>
/// Sits on a skeleton and names its bones, so that body and armour models can bind to it. The
/// content lists the bones; when it lists none, every object below the skeleton is a bone.
/// </summary>
public sealed class BoneReference : Component, ITemplateFields
{
    List<Transform> _bones = [];
    Dictionary<string, Transform>? _bonesList;
    bool _initialized;
    Animator? _animator;

    /// <summary>The bones in content order (a copy is not made: callers read only).</summary>
    public void SetBones(IEnumerable<Transform> bones)
    {
        _bones = [.. bones];
        _initialized = false;
        _bonesList = null;
    }

    protected override void OnCreated()
    {
        if (!_initialized)
            Init();
    }

    public void Init()
    {
        _initialized = true;
        _bones.RemoveAll(static b => b is null);
        if (_bones.Count == 0)
            CollectBelow(Transform, _bones);
        _bonesList = new Dictionary<string, Transform>(_bones.Count, StringComparer.Ordinal);
        foreach (var bone in _bones)
        {
            // A name given twice keeps its first bone: the content should name each bone once.
            if (bone is not null && !_bonesList.TryAdd(bone.GameObject.Name, bone))
                DuplicateBoneNames.Report(this, bone.GameObject.Name);
        }
        _animator = GetComponent<Animator>();
    }

    public Transform? GetBone(string name)
    {
        if (!_initialized)
            Init();
        return name is not null && _bonesList is not null && _bonesList.TryGetValue(name, out var bone) ? bone : null;
    }

    public IReadOnlyList<Transform> GetBones()
    {
        if (!_initialized)
            Init();
        return _bones;
    }

    public AnimatorController? GetRuntimeAnimatorController() => _animator?.Controller;

    static void CollectBelow(Transform node, List<Transform> into)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            into.Add(child);
            CollectBelow(child, into);
        }
    }

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        if (!TemplateFields.TryGet(fields, "bones", out var list) || list.ValueKind != JsonValueKind.Array)
            return;
        int index = 0;
        foreach (var entry in list.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.String)
                continue;
            int at = index++;
            _bones.Add(null!);
            context.Reference(entry.GetString()!, go => _bones[at] = go?.Transform!);
        }
    }
}
