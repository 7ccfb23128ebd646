using System.Numerics;

namespace Engine;

/// <summary>
/// Opaque meshes that can go to the GPU in one instanced draw: the same mesh, texture and shader
/// values; each instance brings its own transform and colour.
/// </summary>
public sealed class MeshBatch
{
    readonly List<Matrix4x4> _transforms = new();
    readonly List<Color> _colors = new();
    readonly List<MeshRenderer> _renderers = new();

    internal MeshBatch(Mesh mesh, in MaterialSurface surface, Material? effects)
    {
        Mesh = mesh;
        Surface = surface;
        EffectsMaterial = effects;
    }

    public Mesh Mesh { get; }

    /// <summary>The shader values of the batch (texture, effects); colours are per instance.</summary>
    public MaterialSurface Surface { get; internal set; }

    /// <summary>The material whose emission, rim or dissolve the batch draws with; null for plain surfaces.</summary>
    public Material? EffectsMaterial { get; }

    public int Count => _renderers.Count;
    public IReadOnlyList<Matrix4x4> Transforms => _transforms;
    public IReadOnlyList<Color> Colors => _colors;
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    internal void Add(MeshRenderer renderer, in Matrix4x4 world, Color color)
    {
        _renderers.Add(renderer);
        _transforms.Add(world);
        _colors.Add(color);
    }

    internal void Clear()
    {
        _renderers.Clear();
        _transforms.Clear();
        _colors.Clear();
    }
}
