using System.Numerics;

namespace Engine;

/// <summary>
/// A mesh renderer whose vertices follow bones. <see cref="Bones"/> lists, in the mesh's bone
/// order, the transforms that move it; body parts and equipment bind to one shared skeleton by
/// putting that skeleton's bones (found by name) in this list. The backend skins on the GPU with
/// the matrices <see cref="GetSkinMatrices"/> gives; the renderer's own transform is not applied.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    Transform[] _bones = [];

    /// <summary>The bones in mesh bone order; a missing entry keeps its vertices in the bind pose.</summary>
    public Transform[] Bones
    {
        get => _bones;
        set => _bones = value ?? [];
    }

    public Transform? RootBone { get; set; }

    /// <summary>Names of the bones in mesh bone order, as the model file gave them (what rebinding by name matches).</summary>
    public string[] BoneNames { get; set; } = [];

    /// <summary>
    /// Writes, per mesh bone, bone-to-world times bind pose: the matrix that takes a vertex from
    /// mesh space to world space. A missing bone uses the renderer's own transform.
    /// </summary>
    public int GetSkinMatrices(Span<Matrix4x4> into)
    {
        var mesh = Mesh;
        if (mesh is null)
            return 0;
        var bind = mesh.BindPoses;
        int n = Math.Min(bind.Length, into.Length);
        var fallback = Transform.LocalToWorld;
        for (int i = 0; i < n; i++)
        {
            var bone = i < _bones.Length ? _bones[i] : null;
            into[i] = bone is null ? fallback : bind[i] * bone.LocalToWorld;
        }
        return n;
    }

    /// <summary>Binds to another skeleton: each bone name the skeleton's animator finds replaces the own bone; names it lacks keep the own one.</summary>
    public void BindTo(Animator skeleton)
    {
        var bones = new Transform[BoneNames.Length];
        for (int i = 0; i < bones.Length; i++)
            bones[i] = skeleton.FindBone(BoneNames[i]) ?? (i < _bones.Length ? _bones[i] : null)!;
        _bones = bones;
    }
}
