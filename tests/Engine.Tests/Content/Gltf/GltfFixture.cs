/*
 * Assembles a glTF model in memory and sends it through real GLB bytes, so tests exercise the
 * reader on a file and not on SharpGLTF objects. Tests add nodes, clips and a skinned triangle to
 * the shared Model and Scene, and Read then serialises what has been built so far. The static
 * helpers serve the other end: Play puts an instance under an animator at a chosen time, and At
 * finds a transform in it by path.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Content;
using SharpGLTF.Schema2;

namespace Engine.Tests.Content.Gltf;

/// <summary>
/// Builds small binary glTF files the way other tools write them (matrix nodes, step and cubic
/// samplers, repeated names, eight influences), through SharpGLTF's own writer, and reads them back.
/// </summary>
sealed class GltfFixture
{
    public ModelRoot Model { get; } = ModelRoot.CreateModel();
    public SharpGLTF.Schema2.Scene Scene { get; }

    public GltfFixture()
    {
        // The scene is also made the default one, which a glTF file uses to say what to show when
        // it is opened.
        Scene = Model.UseScene("Scene");
        Model.DefaultScene = Scene;
    }

    public SharpGLTF.Schema2.Node Node(string name, SharpGLTF.Schema2.Node? parent = null, Vector3? at = null)
    {
        // Without a parent the node becomes a root of the scene. SharpGLTF permits repeated names,
        // which the tests rely on.
        var node = parent is null ? Scene.CreateNode(name) : parent.CreateNode(name);
        // Null scale and rotation mean identity, and without a position the node's transform is
        // left untouched.
        if (at is { } p)
            node.LocalTransform = new SharpGLTF.Transforms.AffineTransform(null, null, p);
        return node;
    }

    public SharpGLTF.Schema2.Animation Clip(string name) => Model.CreateAnimation(name);

    /// <summary>A skinned triangle on <paramref name="joints"/>: per vertex, per set of four, its joints and weights.</summary>
    public void SkinnedTriangle(SharpGLTF.Schema2.Node[] joints, (int[] Joints, float[] Weights)[] perVertex)
    {
        var mesh = Model.CreateMesh("Tri");
        var prim = mesh.CreatePrimitive();
        // glTF requires minimum and maximum values on POSITION, so this accessor asks for bounds.
        prim.SetVertexAccessor("POSITION", Accessor([new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 1, 0)], DimensionType.VEC3, bounds: true));
        // The first vertex sets the count for all three: eight joints give two sets, written as
        // JOINTS_0 and JOINTS_1 with matching weights. Every vertex needs arrays of at least that
        // length, and a remainder below four is ignored.
        int sets = perVertex[0].Joints.Length / 4;
        for (int s = 0; s < sets; s++)
        {
            var j = new Vector4[3];
            var w = new Vector4[3];
            for (int v = 0; v < 3; v++)
            {
                var (js, ws) = perVertex[v];
                j[v] = new Vector4(js[s * 4], js[s * 4 + 1], js[s * 4 + 2], js[s * 4 + 3]);
                w[v] = new Vector4(ws[s * 4], ws[s * 4 + 1], ws[s * 4 + 2], ws[s * 4 + 3]);
            }
            // glTF stores joint indices as unsigned bytes or shorts, not floats, so they are
            // narrowed here. Four shorts make 8 bytes a vertex, 24 in all.
            var bytes = j.SelectMany(x => new[] { (ushort)x.X, (ushort)x.Y, (ushort)x.Z, (ushort)x.W }).ToArray();
            var view = Model.UseBufferView(MemoryMarshal.AsBytes(bytes.AsSpan()).ToArray(), 0, null, 0, BufferMode.ARRAY_BUFFER);
            var ja = Model.CreateAccessor();
            ja.SetVertexData(view, 0, 3, new SharpGLTF.Memory.AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_SHORT, false));
            prim.SetVertexAccessor($"JOINTS_{s}", ja);
            prim.SetVertexAccessor($"WEIGHTS_{s}", Accessor(w, DimensionType.VEC4));
        }
        var skin = Model.CreateSkin("Skin");
        // The joint numbers in the vertex data are positions in this array, so its order must
        // match them.
        skin.BindJoints(Matrix4x4.Identity, joints);
        var holder = Scene.CreateNode("Body");
        holder.Mesh = mesh;
        holder.Skin = skin;
    }

    /// <summary>
    /// Copies the values as tightly packed floats into a buffer of their own. T must consist of
    /// floats and agree with dims, for example Vector3 with VEC3, because the bytes are
    /// reinterpreted without a check.
    /// </summary>
    Accessor Accessor<T>(T[] values, DimensionType dims, bool bounds = false) where T : unmanaged
    {
        var view = Model.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), 0, null, 0, BufferMode.ARRAY_BUFFER);
        var a = Model.CreateAccessor();
        a.SetVertexData(view, 0, values.Length, new SharpGLTF.Memory.AttributeFormat(dims, EncodingType.FLOAT, false));
        // Bounds are computed from the accessor's data, so this has to follow SetVertexData.
        if (bounds)
            a.UpdateBounds();
        return a;
    }

    public ModelData Read(string name = "Model")
    {
        // Each accessor brought its own buffer, but a GLB holds a single binary chunk, so the
        // buffers must be merged before writing.
        Model.MergeBuffers();
        return GltfReader.Read(name, Model.WriteGLB().ToArray(), name + ".glb");
    }

    /// <summary>
    /// The axis must have unit length, as CreateFromAxisAngle does not normalise it.
    /// </summary>
    public static Quaternion Degrees(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);

    /// <summary>The animator on a fresh instance of <paramref name="model"/>, playing its clip <paramref name="clip"/> once (time 1 is its end).</summary>
    public static Animator Play(HeadlessHost host, ModelData model, string clip, float normalizedTime)
    {
        var controller = new AnimatorController();
        // The clip's name doubles as the state's name, which is what Play asks for below.
        controller.AddState(clip, model.FindClip(clip)!, loop: false);
        var go = model.Instantiate();
        var animator = go.AddComponent<Animator>(a => a.Controller = controller);
        animator.Play(clip, 0, normalizedTime);
        return animator;
    }

    /// <summary>The transform at <paramref name="path"/> ("A/B") below <paramref name="root"/>, taking the first child of each name.</summary>
    public static Transform At(Transform root, string path)
    {
        var t = root;
        // An empty path still yields one empty step, so it looks for a child without a name and
        // does not return the root.
        foreach (var step in path.Split('/'))
        {
            Transform? next = null;
            // Searches direct children and stops at the first match, so later siblings of the same
            // name cannot be reached.
            for (int i = 0; i < t.ChildCount && next is null; i++)
                if (t.GetChild(i).GameObject.Name == step)
                    next = t.GetChild(i);
            t = next ?? throw new InvalidOperationException($"no '{step}' below '{t.GameObject.Name}'");
        }
        return t;
    }
}
