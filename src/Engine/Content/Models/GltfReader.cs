/*
 * Read checks the file's signature, parses it with SharpGLTF and hands the result to Convert,
 * which builds the engine's model. Convert first has AddNodes create the whole node tree with a
 * path for each node, then attaches meshes, materials and skins, and finally reads the clips
 * against those paths. Dictionaries that live for one call let nodes share meshes, materials and
 * textures within a file. Helpers throw BundleFormatException for content they refuse, and Read
 * turns other failures except running out of memory into the same type.
 */
using System.Numerics;
using SharpGLTF.Schema2;

namespace Engine.Content;

/// <summary>
/// Reads binary glTF 2.0 (.glb, buffers and images inside) into a
/// <see cref="ModelData"/>: nodes, triangle meshes with positions, normals, first texture
/// coordinates, vertex colours and joint weights (the four largest kept), base-colour materials
/// with their texture, skins and animations (linear, step and cubic spline keys, each curve
/// bound to its node by path). Nodes written as a matrix are decomposed.
/// </summary>
public static partial class GltfReader
{
    public static ModelData Read(string name, byte[] bytes, string path = "")
    {
        ModelRoot root;
        try
        {
            // TryFix lets SharpGLTF repair some validation errors instead of rejecting the file.
            var settings = new ReadSettings { Validation = SharpGLTF.Validation.ValidationMode.TryFix };
            // The length test comes first so that a shorter array is refused instead of being
            // indexed past its end.
            if (bytes.Length < 4 || bytes[0] != (byte)'g' || bytes[1] != (byte)'l' || bytes[2] != (byte)'T' || bytes[3] != (byte)'F')
                throw new BundleFormatException($"Model {path} is not a binary glTF (.glb) file");
            root = ModelRoot.ParseGLB(bytes, settings);
            return Convert(name, path, root);
        }
        catch (Exception e) when (e is not OutOfMemoryException and not BundleFormatException)
        {
            // A file from a bundle is outside input: whatever is wrong in it makes it load as nothing.
            throw new BundleFormatException($"Model {path} is not a readable glTF file ({e.Message})");
        }
    }

    static ModelData Convert(string name, string path, ModelRoot root)
    {
        var nodes = new Dictionary<Node, ModelNode>();
        var paths = new Dictionary<Node, string>();
        // A file with no scene at all gives a model without nodes or meshes, but its animations
        // are still read.
        var scene = root.DefaultScene ?? root.LogicalScenes.FirstOrDefault();
        var roots = new List<ModelNode>();
        // The full tree must exist before any skin is built, since a joint may sit anywhere in it,
        // even after the node whose mesh it moves.
        if (scene is not null)
            AddNodes(scene.VisualChildren, "", roots, nodes, paths);

        var textures = new Dictionary<int, Texture>();
        var materials = new Dictionary<int, Engine.Material>();
        var meshes = new Dictionary<(int Mesh, int Primitive), Engine.Mesh>();
        foreach (var (node, model) in nodes)
        {
            if (node.Mesh is not { } mesh)
                continue;
            ModelSkin? skin = null;
            if (node.Skin is { } s)
            {
                // Joints and names keep the skin's own order, because the vertices' joint indices
                // and the bind poses set in ReadMesh count by that same order.
                var joints = new List<ModelNode>(s.JointsCount);
                var names = new string[s.JointsCount];
                for (int i = 0; i < s.JointsCount; i++)
                {
                    var (joint, _) = s.GetJoint(i);
                    joints.Add(nodes.TryGetValue(joint, out var j) ? j : throw new BundleFormatException($"Model {path}: a skin joint is outside the scene"));
                    names[i] = joints[i].Name;
                }
                // A skeleton root outside the scene is dropped to null, whereas a joint outside it
                // refuses the model.
                skin = new ModelSkin(joints, names, s.Skeleton is { } sk && nodes.TryGetValue(sk, out var skn) ? skn : null);
            }
            foreach (var prim in mesh.Primitives)
            {
                // Points, lines, strips and fans are skipped, not converted.
                if (prim.DrawPrimitiveType != PrimitiveType.TRIANGLES)
                    continue;
                // Two nodes that draw primitive 0 of mesh 2 both look up (2, 0), so the second
                // reuses the mesh read for the first.
                var key = (mesh.LogicalIndex, prim.LogicalIndex);
                if (!meshes.TryGetValue(key, out var m))
                    meshes[key] = m = ReadMesh(mesh.Name ?? $"Mesh{mesh.LogicalIndex}", prim, node.Skin);
                // The part is skinned only if the node has a skin and the mesh got weights;
                // otherwise it is drawn as a rigid mesh.
                model.Parts.Add(new ModelPart(m, ReadMaterial(prim.Material, materials, textures), node.Skin is null || m.BoneWeights is null ? null : skin));
            }
        }

        var clips = new List<AnimationClip>();
        foreach (var a in root.LogicalAnimations)
            clips.Add(ReadClip(a, paths));
        return new ModelData(name, path, roots, clips);
    }

    /// <summary>
    /// Walks the tree depth first; "into" is both the output list and the record of siblings
    /// already added.
    /// </summary>
    static void AddNodes(IEnumerable<Node> children, string parentPath, List<ModelNode> into,
        Dictionary<Node, ModelNode> nodes, Dictionary<Node, string> paths)
    {
        foreach (var n in children)
        {
            var name = NodeName(n);
            // Counts earlier siblings of the same name to keep paths distinct: for children Arm,
            // Hand, Arm, BonePaths.Step receives 0, 0 and 1.
            int earlier = 0;
            foreach (var sibling in into)
                if (sibling.Name == name)
                    earlier++;
            var (position, rotation, scale) = LocalPose(n);
            var model = new ModelNode { Name = name, Position = position, Rotation = rotation, Scale = scale };
            var path = BonePaths.Join(parentPath, BonePaths.Step(name, earlier));
            nodes[n] = model;
            paths[n] = path;
            into.Add(model);
            AddNodes(n.VisualChildren, path, model.Children, nodes, paths);
        }
    }

    /// <summary>
    /// An empty name counts as missing, so node 7 becomes "Node7". ReadClip falls back on the same
    /// rule.
    /// </summary>
    static string NodeName(Node n) => string.IsNullOrEmpty(n.Name) ? $"Node{n.LogicalIndex}" : n.Name;

    /// <summary>The node's translation, rotation and scale, whether written apart or as one matrix.</summary>
    static (Vector3, Quaternion, Vector3) LocalPose(Node n)
    {
        var t = n.LocalTransform;
        if (!t.IsMatrix)
            return (t.Translation, Quaternion.Normalize(t.Rotation), t.Scale);
        // Decompose returns false for a matrix it cannot split, and the file is then refused
        // instead of being loaded with a wrong pose.
        if (!Matrix4x4.Decompose(t.Matrix, out var scale, out var rotation, out var translation))
            throw new BundleFormatException($"node {NodeName(n)} has a matrix that is no translation, rotation and scale");
        return (translation, Quaternion.Normalize(rotation), scale);
    }

    static Engine.Mesh ReadMesh(string name, MeshPrimitive prim, Skin? skin)
    {
        // Positions are the only required attribute; normals, texture coordinates and colours stay
        // null when absent.
        var positions = prim.GetVertexAccessor("POSITION")?.AsVector3Array().ToArray()
            ?? throw new BundleFormatException($"Mesh {name} has no positions");
        var normals = prim.GetVertexAccessor("NORMAL")?.AsVector3Array().ToArray();
        var uvs = prim.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array().ToArray();
        Color[]? colors = null;
        // The argument is the alpha given to colours stored as RGB only.
        if (prim.GetVertexAccessor("COLOR_0") is { } ca)
            colors = ca.AsColorArray(1f).Select(c => new Color(c.X, c.Y, c.Z, c.W)).ToArray();
        // Without an index buffer the vertices are used in order: 6 positions give indices 0 to 5,
        // two triangles.
        var indices = prim.IndexAccessor is null
            ? Enumerable.Range(0, positions.Length).ToArray()
            : prim.GetIndices().Select(i => (int)i).ToArray();
        var mesh = new Engine.Mesh(name);
        mesh.SetData(positions, normals, uvs, indices, colors);
        // Bind poses and weights are set together or not at all; Convert tests BoneWeights to
        // decide whether the part is skinned.
        if (skin is not null && ReadWeights(prim, positions.Length) is { } weights)
        {
            var bind = new Matrix4x4[skin.JointsCount];
            for (int i = 0; i < bind.Length; i++)
                bind[i] = skin.GetJoint(i).InverseBindMatrix;
            mesh.BindPoses = bind;
            mesh.BoneWeights = weights;
        }
        // Validation runs last so that it sees the bone data too; null means no problem was found.
        if (mesh.Validate() is { } problem)
            throw new BundleFormatException($"Mesh {name}: {problem}");
        return mesh;
    }

    static Engine.Material ReadMaterial(SharpGLTF.Schema2.Material? source, Dictionary<int, Engine.Material> materials, Dictionary<int, Texture> textures)
    {
        // Real indices start at 0, so -1 is free to stand for "no material", and primitives
        // without one share a single "Default".
        int key = source?.LogicalIndex ?? -1;
        if (materials.TryGetValue(key, out var known))
            return known;
        var material = new Engine.Material(source?.Unlit == true ? Engine.Material.UnlitShader : Engine.Material.StandardShader)
        {
            Name = source?.Name ?? "Default",
        };
        if (source?.FindChannel("BaseColor") is { } channel)
        {
            var c = channel.Color;
            material.Color = new Color(c.X, c.Y, c.Z, c.W);
            if (channel.Texture?.PrimaryImage is { } image)
            {
                // Textures are keyed by image, so two materials that use one image share the
                // texture.
                int id = image.LogicalIndex;
                if (!textures.TryGetValue(id, out var tex))
                {
                    var png = image.Content.Content.ToArray();
                    // Size and format are checked from the header alone. An embedded JPEG fails
                    // this check too, and that refuses the whole model.
                    if (!PngInfo.TryReadAllowedSize(png, out var w, out var h, out var problem))
                        throw new BundleFormatException($"Material {material.Name}: its texture is refused: {problem}");
                    textures[id] = tex = new Texture(image.Name ?? $"Image{id}", w, h) { Encoded = png };
                }
                material.MainTexture = tex;
            }
        }
        // Only BLEND changes the queue; opaque and masked materials keep the one they were created
        // with.
        if (source?.Alpha == AlphaMode.BLEND)
            material.RenderQueue = Engine.Material.TransparentQueue;
        materials[key] = material;
        return material;
    }

}
