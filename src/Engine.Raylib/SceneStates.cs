using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// What a kept picture of the scene was drawn with, in values that compare: a camera's view, the
/// lights, the fog and one mesh renderer's mesh, place, layer and surface. A picture stays good
/// while these stay equal.
/// </summary>
internal readonly record struct CameraState(Engine.Camera Camera, bool Screen, Matrix4x4 View, Matrix4x4 Projection, Rect Rect,
    CameraClearFlags Clear, Engine.Color Background, int Mask)
{
    public static CameraState Of(Engine.Camera c) =>
        new(c, c.TargetTexture is null, c.ViewMatrix, c.ProjectionMatrix, c.PixelRect, c.ClearFlags, c.BackgroundColor, c.CullingMask);
}

internal readonly record struct LightState(LightType Type, Engine.Color Color, float Intensity, Vector3 Direction)
{
    public static LightState Of(Engine.Light l) => new(l.Type, l.Color, l.Intensity, l.Direction);
}

internal readonly record struct FogState(bool Enabled, float Start, float End, Engine.Color? Color)
{
    public static FogState Of(FogSettings f) => new(f.Enabled, f.Start, f.End, f.Color);
}

/// <summary>The grading the lit shaders applied in place (null: none).</summary>
internal readonly record struct GradingState((float, Vector3, Vector3, Vector3)? Terms)
{
    public static GradingState Of(PostProcessSettings? grading) => new(grading is null ? null : PostProcessGrading.Terms(grading));
}

internal readonly record struct MeshState(Renderer Renderer, Mesh? Mesh, int MeshVersion, Matrix4x4 World, int Layer,
    MaterialSurface Surface, int TextureVersions)
{
    public static MeshState Of(Renderer r)
    {
        var mesh = (r as MeshRenderer)?.Mesh;
        var material = r.DrawMaterial;
        var surface = material?.Surface ?? default;
        int versions = surface.Texture?.Version ?? 0;
        if (surface.Splat && material is not null)
            for (int i = 1; i < MaterialSurface.SplatLayers.Length; i++)
                versions = versions * 31 + (material.GetTexture(MaterialSurface.SplatLayers[i])?.GetHashCode() ?? 0) * 7
                    + (material.GetTexture(MaterialSurface.SplatLayers[i])?.Version ?? 0);
        return new MeshState(r, mesh, mesh?.Version ?? 0, r.Transform.LocalToWorld, r.GameObject.Layer, surface, versions);
    }
}

internal static class KeptStates
{
    /// <summary>Cuts the list to <paramref name="count"/>; true when it held that many already.</summary>
    public static bool Trim<T>(List<T> kept, int count)
    {
        bool same = kept.Count == count;
        if (kept.Count > count)
            kept.RemoveRange(count, kept.Count - count);
        return same;
    }

    /// <summary>Stores the entry at <paramref name="i"/>; true when it equals what was there.</summary>
    public static bool Put<T>(List<T> kept, int i, in T entry) where T : struct, IEquatable<T>
    {
        if (i >= kept.Count)
        {
            kept.Add(entry);
            return false;
        }
        if (kept[i].Equals(entry))
            return true;
        kept[i] = entry;
        return false;
    }

    /// <summary>Records the registry's lights; true when they are what was recorded last time.</summary>
    public static bool Lights(RenderRegistry registry, List<LightState> kept)
    {
        var lights = registry.AllLights;
        bool same = Trim(kept, lights.Count);
        for (int i = 0; i < lights.Count; i++)
            same &= Put(kept, i, LightState.Of(lights[i]));
        return same;
    }
}

/// <summary>The light a kept picture was drawn in: the lights, the fog and the grading done in place.</summary>
internal sealed class KeptLighting
{
    readonly List<LightState> _lights = new();
    FogState _fog;
    GradingState _grading;

    /// <summary>Records them; true when they are what was recorded last time.</summary>
    public bool Record(RenderRegistry registry, PostProcessSettings? grading)
    {
        bool same = KeptStates.Lights(registry, _lights);
        var fog = FogState.Of(registry.Fog);
        same &= fog == _fog;
        _fog = fog;
        var g = GradingState.Of(grading);
        same &= g == _grading;
        _grading = g;
        return same;
    }
}
