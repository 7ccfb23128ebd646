using System.Numerics;
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using SharpGLTF.Transforms;

namespace Sandbox.Content.Models;

/// <summary>
/// Writes sample models as binary glTF: a skeleton of named nodes, skinned or rigid meshes with
/// a textured material each, and animation clips of the skeleton's bones. Everything goes in
/// its given order, so the same input always gives the same bytes.
/// </summary>
public sealed class GltfWriter
{
    readonly ModelRoot _model = ModelRoot.CreateModel();
    readonly Scene _scene;
    readonly List<Node> _bones = new();
    readonly Dictionary<string, Node> _byName = new(StringComparer.Ordinal);

    public GltfWriter()
    {
        _scene = _model.UseScene("Scene");
        _model.DefaultScene = _scene;
    }

    /// <summary>Adds a bone under <paramref name="parent"/> (none: a scene root) at a local position.</summary>
    public int Bone(string name, string? parent, Vector3 position, Quaternion? rotation = null)
    {
        var node = parent is null ? _scene.CreateNode(name) : _byName[parent].CreateNode(name);
        node.LocalTransform = new AffineTransform(null, rotation ?? Quaternion.Identity, position);
        _bones.Add(node);
        _byName[name] = node;
        return _bones.Count - 1;
    }

    public int BoneIndex(string name) => _bones.IndexOf(_byName[name]);

    public IReadOnlyList<string> BoneNames => _bones.Select(b => b.Name).ToArray();

    /// <summary>A mesh weighted to the bones by index (all bones are the skin's joints, in the order added).</summary>
    public void SkinnedMesh(string name, ShapeBuilder shape, string materialName, byte[] png)
    {
        var mesh = MakeMesh(name, shape, Material(materialName, png), skinned: true);
        var node = _scene.CreateNode(name);
        var skin = _model.CreateSkin(name + "Skin");
        skin.BindJoints(Matrix4x4.Identity, _bones.ToArray());
        skin.Skeleton = _bones[0];
        node.Mesh = mesh;
        node.Skin = skin;
    }

    /// <summary>A rigid mesh at a node of its own (under a bone when given).</summary>
    public void RigidMesh(string name, ShapeBuilder shape, string materialName, byte[] png, string? parent = null)
    {
        var mesh = MakeMesh(name, shape, Material(materialName, png), skinned: false);
        var node = parent is null ? _scene.CreateNode(name) : _byName[parent].CreateNode(name);
        node.Mesh = mesh;
    }

    SharpGLTF.Schema2.Material Material(string name, byte[] png)
    {
        var m = _model.CreateMaterial(name);
        m.InitializePBRMetallicRoughness();
        var image = _model.CreateImage(name);
        image.Content = new MemoryImage(png);
        m.FindChannel("BaseColor")!.Value.SetTexture(0, image);
        return m;
    }

    Mesh MakeMesh(string name, ShapeBuilder s, SharpGLTF.Schema2.Material material, bool skinned)
    {
        var mesh = _model.CreateMesh(name);
        var prim = mesh.CreatePrimitive();
        prim.SetVertexAccessor("POSITION", Vertices(s.Positions.ToArray(), DimensionType.VEC3, bounds: true));
        prim.SetVertexAccessor("NORMAL", Vertices(s.Normals.ToArray(), DimensionType.VEC3));
        prim.SetVertexAccessor("TEXCOORD_0", Vertices(s.Uvs.ToArray(), DimensionType.VEC2));
        if (skinned)
        {
            var joints = new byte[s.VertexCount * 4];
            var weights = new Vector4[s.VertexCount];
            for (int i = 0; i < s.VertexCount; i++)
            {
                var (a, b, wb) = s.Weights[i];
                // A slot without weight names joint 0, as validators expect of unused slots.
                bool two = a != b && wb > 0f && wb < 1f;
                joints[i * 4] = (byte)(a != b && wb >= 1f ? b : a);
                joints[i * 4 + 1] = two ? (byte)b : (byte)0;
                weights[i] = two ? new Vector4(1 - wb, wb, 0, 0) : new Vector4(1, 0, 0, 0);
            }
            var jv = _model.UseBufferView(joints, 0, null, 0, BufferMode.ARRAY_BUFFER);
            var ja = _model.CreateAccessor();
            ja.SetVertexData(jv, 0, s.VertexCount, new AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE, false));
            prim.SetVertexAccessor("JOINTS_0", ja);
            prim.SetVertexAccessor("WEIGHTS_0", Vertices(weights, DimensionType.VEC4));
        }
        var indices = s.Indices.ToArray();
        var iv = _model.UseBufferView(MemoryMarshal.AsBytes(indices.AsSpan()).ToArray(), 0, null, 0, BufferMode.ELEMENT_ARRAY_BUFFER);
        var ia = _model.CreateAccessor();
        ia.SetIndexData(iv, 0, indices.Length, IndexEncodingType.UNSIGNED_INT);
        prim.SetIndexAccessor(ia);
        prim.Material = material;
        return mesh;
    }

    Accessor Vertices<T>(T[] values, DimensionType dims, bool bounds = false) where T : unmanaged
    {
        var view = _model.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), 0, null, 0, BufferMode.ARRAY_BUFFER);
        var a = _model.CreateAccessor();
        a.SetVertexData(view, 0, values.Length, new AttributeFormat(dims, EncodingType.FLOAT, false));
        if (bounds)
            a.UpdateBounds();
        return a;
    }

    /// <summary>A clip: per bone, rotation keys and optionally translation keys (times in seconds).</summary>
    public void Clip(ClipSpec clip)
    {
        var a = _model.CreateAnimation(clip.Name);
        foreach (var (bone, keys) in clip.Rotations)
            a.CreateRotationChannel(_byName[bone], keys, true);
        foreach (var (bone, keys) in clip.Translations)
            a.CreateTranslationChannel(_byName[bone], keys, true);
    }

    public byte[] ToGlb()
    {
        _model.MergeBuffers();
        return _model.WriteGLB().ToArray();
    }
}

/// <summary>The keys of one sample clip, by bone name, in the order given.</summary>
public sealed class ClipSpec(string name, float length)
{
    public string Name { get; } = name;
    public float Length { get; } = length;
    public List<(string Bone, SortedDictionary<float, Quaternion> Keys)> Rotations { get; } = new();
    public List<(string Bone, SortedDictionary<float, Vector3> Keys)> Translations { get; } = new();

    /// <summary>Euler keys in degrees (x, y, z) at fractions of the length; a looping clip repeats its first key at the end.</summary>
    public ClipSpec Rotate(string bone, params (float At, Vector3 Degrees)[] keys)
    {
        var dict = new SortedDictionary<float, Quaternion>();
        foreach (var (at, d) in keys)
            dict[at * Length] = Quaternion.CreateFromYawPitchRoll(d.Y * MathF.PI / 180f, d.X * MathF.PI / 180f, d.Z * MathF.PI / 180f);
        Rotations.Add((bone, dict));
        return this;
    }

    public ClipSpec Move(string bone, params (float At, Vector3 Position)[] keys)
    {
        var dict = new SortedDictionary<float, Vector3>();
        foreach (var (at, p) in keys)
            dict[at * Length] = p;
        Translations.Add((bone, dict));
        return this;
    }
}
