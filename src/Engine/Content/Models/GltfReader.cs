using System.Numerics;
using SharpGLTF.Schema2;

namespace Engine.Content;

/// <summary>
/// Reads binary glTF 2.0 (.glb, buffers and images inside) into a
/// <see cref="ModelData"/>: nodes, triangle meshes with positions, normals, first texture
/// coordinates, vertex colours and four joint weights, base-colour materials with their texture,
/// skins and animations (linear, step and cubic keys; cubic tangents are dropped).
/// </summary>
public static class GltfReader
{
    public static ModelData Read(string name, byte[] bytes, string path = "")
    {
        ModelRoot root;
        try
        {
            var settings = new ReadSettings { Validation = SharpGLTF.Validation.ValidationMode.TryFix };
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
        var scene = root.DefaultScene ?? root.LogicalScenes.FirstOrDefault();
        var roots = new List<ModelNode>();
        if (scene is not null)
            foreach (var n in scene.VisualChildren)
                roots.Add(MakeNode(n, nodes));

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
                var joints = new List<ModelNode>(s.JointsCount);
                var names = new string[s.JointsCount];
                for (int i = 0; i < s.JointsCount; i++)
                {
                    var (joint, _) = s.GetJoint(i);
                    joints.Add(nodes.TryGetValue(joint, out var j) ? j : throw new BundleFormatException($"Model {path}: a skin joint is outside the scene"));
                    names[i] = joints[i].Name;
                }
                skin = new ModelSkin(joints, names, s.Skeleton is { } sk && nodes.TryGetValue(sk, out var skn) ? skn : null);
            }
            foreach (var prim in mesh.Primitives)
            {
                if (prim.DrawPrimitiveType != PrimitiveType.TRIANGLES)
                    continue;
                var key = (mesh.LogicalIndex, prim.LogicalIndex);
                if (!meshes.TryGetValue(key, out var m))
                    meshes[key] = m = ReadMesh(mesh.Name ?? $"Mesh{mesh.LogicalIndex}", prim, node.Skin);
                model.Parts.Add(new ModelPart(m, ReadMaterial(prim.Material, materials, textures), node.Skin is null || m.BoneWeights is null ? null : skin));
            }
        }

        var clips = new List<AnimationClip>();
        foreach (var a in root.LogicalAnimations)
            clips.Add(ReadClip(a));
        return new ModelData(name, path, roots, clips);
    }

    static ModelNode MakeNode(Node n, Dictionary<Node, ModelNode> nodes)
    {
        var t = n.LocalTransform;
        var model = new ModelNode
        {
            Name = string.IsNullOrEmpty(n.Name) ? $"Node{n.LogicalIndex}" : n.Name,
            Position = t.Translation,
            Rotation = Quaternion.Normalize(t.Rotation),
            Scale = t.Scale,
        };
        nodes[n] = model;
        foreach (var c in n.VisualChildren)
            model.Children.Add(MakeNode(c, nodes));
        return model;
    }

    static Engine.Mesh ReadMesh(string name, MeshPrimitive prim, Skin? skin)
    {
        var positions = prim.GetVertexAccessor("POSITION")?.AsVector3Array().ToArray()
            ?? throw new BundleFormatException($"Mesh {name} has no positions");
        var normals = prim.GetVertexAccessor("NORMAL")?.AsVector3Array().ToArray();
        var uvs = prim.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array().ToArray();
        Color[]? colors = null;
        if (prim.GetVertexAccessor("COLOR_0") is { } ca)
            colors = ca.AsColorArray(1f).Select(c => new Color(c.X, c.Y, c.Z, c.W)).ToArray();
        var indices = prim.IndexAccessor is null
            ? Enumerable.Range(0, positions.Length).ToArray()
            : prim.GetIndices().Select(i => (int)i).ToArray();
        var mesh = new Engine.Mesh(name);
        mesh.SetData(positions, normals, uvs, indices, colors);
        if (skin is not null && prim.GetVertexAccessor("JOINTS_0") is { } ja && prim.GetVertexAccessor("WEIGHTS_0") is { } wa)
        {
            var j = ja.AsVector4Array();
            var w = wa.AsVector4Array();
            var weights = new BoneWeight4[positions.Length];
            for (int i = 0; i < weights.Length; i++)
                weights[i] = new BoneWeight4((int)j[i].X, w[i].X, (int)j[i].Y, w[i].Y, (int)j[i].Z, w[i].Z, (int)j[i].W, w[i].W);
            var bind = new Matrix4x4[skin.JointsCount];
            for (int i = 0; i < bind.Length; i++)
                bind[i] = skin.GetJoint(i).InverseBindMatrix;
            mesh.BindPoses = bind;
            mesh.BoneWeights = weights;
        }
        if (mesh.Validate() is { } problem)
            throw new BundleFormatException($"Mesh {name}: {problem}");
        return mesh;
    }

    static Engine.Material ReadMaterial(SharpGLTF.Schema2.Material? source, Dictionary<int, Engine.Material> materials, Dictionary<int, Texture> textures)
    {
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
                int id = image.LogicalIndex;
                if (!textures.TryGetValue(id, out var tex))
                {
                    var png = image.Content.Content.ToArray();
                    if (!PngInfo.TryReadSize(png, out var w, out var h))
                        throw new BundleFormatException($"Material {material.Name}: its texture is not a PNG image");
                    textures[id] = tex = new Texture(image.Name ?? $"Image{id}", w, h) { Encoded = png };
                }
                material.MainTexture = tex;
            }
        }
        if (source?.Alpha == AlphaMode.BLEND)
            material.RenderQueue = Engine.Material.TransparentQueue;
        materials[key] = material;
        return material;
    }

    static AnimationClip ReadClip(Animation a)
    {
        var clip = new AnimationClip(a.Name ?? $"Animation{a.LogicalIndex}", a.Duration);
        foreach (var ch in a.Channels)
        {
            if (ch.TargetNode is not { } node)
                continue;
            var curve = clip.Curve(string.IsNullOrEmpty(node.Name) ? $"Node{node.LogicalIndex}" : node.Name);
            switch (ch.TargetNodePath)
            {
                case PropertyPath.translation when ch.GetTranslationSampler() is { } s:
                    var (pt, pv) = Keys(s);
                    curve.SetPositions(pt, pv);
                    break;
                case PropertyPath.rotation when ch.GetRotationSampler() is { } s:
                    var (rt, rv) = Keys(s);
                    curve.SetRotations(rt, rv);
                    break;
                case PropertyPath.scale when ch.GetScaleSampler() is { } s:
                    var (st, sv) = Keys(s);
                    curve.SetScales(st, sv);
                    break;
            }
        }
        return clip;
    }

    static (float[] Times, T[] Values) Keys<T>(IAnimationSampler<T> sampler)
    {
        var keys = sampler.InterpolationMode == AnimationInterpolationMode.CUBICSPLINE
            ? sampler.GetCubicKeys().Select(k => (k.Key, k.Value.Value)).ToArray()
            : sampler.GetLinearKeys().ToArray();
        return (keys.Select(k => k.Item1).ToArray(), keys.Select(k => k.Item2).ToArray());
    }
}
