using System.Numerics;

namespace Engine.Content;

/// <summary>
/// A model read from a glTF 2.0 entry (.glb or .gltf with embedded buffers): its node tree,
/// meshes with their materials, skins and animation clips. Meshes, materials and clips are
/// shared by every instance; each instance gets its own objects and transforms.
/// </summary>
public sealed class ModelData : Asset
{
    internal ModelData(string name, string path, IReadOnlyList<ModelNode> roots, IReadOnlyList<AnimationClip> clips) : base(name, path)
    {
        Roots = roots;
        Clips = clips;
    }

    /// <summary>The nodes of the model's scene (a model may have several roots).</summary>
    public IReadOnlyList<ModelNode> Roots { get; }

    public IReadOnlyList<AnimationClip> Clips { get; }

    public AnimationClip? FindClip(string name)
    {
        foreach (var c in Clips)
            if (c.Name == name)
                return c;
        return null;
    }

    /// <summary>A new object named after the model holding its nodes, active as built.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var go = new GameObject(Name, parent?.GameObject.Scene);
        if (parent is not null)
            go.Transform.SetParent(parent);
        BuildInto(go);
        return go;
    }

    /// <summary>Adds the model's nodes as children of <paramref name="target"/>, then binds the skins to the bones made.</summary>
    public void BuildInto(GameObject target)
    {
        var made = new Dictionary<ModelNode, Transform>();
        foreach (var root in Roots)
            Build(root, target.Transform, made);
        foreach (var (node, transform) in made)
            foreach (var part in node.Parts)
                AddRenderer(node, part, transform, made);
    }

    static void Build(ModelNode node, Transform parent, Dictionary<ModelNode, Transform> made)
    {
        var go = new GameObject(node.Name, parent.GameObject.Scene);
        go.Transform.SetParent(parent);
        go.Transform.SetLocalPose(node.Position, node.Rotation, node.Scale);
        made[node] = go.Transform;
        foreach (var child in node.Children)
            Build(child, go.Transform, made);
    }

    static void AddRenderer(ModelNode node, ModelPart part, Transform at, Dictionary<ModelNode, Transform> made)
    {
        // One renderer per object: further parts of the node go on children of their own.
        var host = at.GameObject.GetComponent<Renderer>() is null ? at.GameObject : Child(at, part.Mesh.Name);
        if (part.Skin is { } skin)
        {
            var bones = new Transform[skin.Joints.Count];
            for (int i = 0; i < bones.Length; i++)
                bones[i] = made[skin.Joints[i]];
            host.AddComponent<SkinnedMeshRenderer>(r =>
            {
                r.Mesh = part.Mesh;
                r.SharedMaterial = part.Material;
                r.Bones = bones;
                r.BoneNames = skin.JointNames;
                r.RootBone = skin.Skeleton is { } s ? made[s] : bones.Length > 0 ? bones[0] : null;
            });
            return;
        }
        host.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = part.Mesh;
            r.SharedMaterial = part.Material;
        });
    }

    static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name, parent.GameObject.Scene);
        go.Transform.SetParent(parent);
        return go;
    }
}

/// <summary>A node of a model: its local pose, its children and the meshes drawn at it.</summary>
public sealed class ModelNode
{
    public required string Name { get; init; }
    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
    public Vector3 Scale { get; init; } = Vector3.One;
    public List<ModelNode> Children { get; } = new();
    public List<ModelPart> Parts { get; } = new();
}

/// <summary>One mesh with its material; skinned when it has a skin.</summary>
public sealed record ModelPart(Mesh Mesh, Material Material, ModelSkin? Skin);

/// <summary>The joints that move a skinned mesh, in its bone order, and the skeleton root.</summary>
public sealed record ModelSkin(IReadOnlyList<ModelNode> Joints, string[] JointNames, ModelNode? Skeleton);
