using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The lit shader for one vertex stage, compiled per set of <see cref="LitFeatures"/> a draw
/// needs (each on first use), with the raylib material that carries the variant last chosen.
/// Frame values reach a variant when it is next used; surface values are sent only when they
/// differ from what the variant already holds, so a run of draws with one surface costs no uniform traffic.
/// </summary>
internal sealed class LitProgram : IDisposable
{
    readonly string _vertex;
    readonly bool _instanced;
    readonly string _label;
    readonly EngineLog _log;
    readonly LitVariant?[] _variants = new LitVariant?[(int)LitFeatures.All + 1];
    readonly bool[] _refused = new bool[(int)LitFeatures.All + 1];
    LitFrame _frame;
    PostProcessSettings? _grading;
    int _frameVersion = 1;

    public Raylib_cs.Material Material;

    LitProgram(string vertex, bool instanced, string label, EngineLog log, LitVariant full)
    {
        _vertex = vertex;
        _instanced = instanced;
        _label = label;
        _log = log;
        _variants[(int)LitFeatures.All] = full;
        Material = RL.LoadMaterialDefault();
        Material.Shader = full.Shader;
    }

    /// <summary>The program, or null (logged) when the driver refuses its full variant.</summary>
    public static LitProgram? Load(string vertex, string fragment, bool instanced, string label, EngineLog log)
    {
        var full = LitVariant.Load(vertex, fragment, instanced);
        if (full is null)
        {
            log.Warning($"The {label} shader did not compile; meshes fall back to a simpler path.");
            return null;
        }
        return new LitProgram(vertex, instanced, label, log, full);
    }

    public void SetFrame(Vector3 lightDir, Vector3 lightColor, Vector3 ambient, Vector3 viewPos, Vector4 fogColor, Vector2 fogRange)
    {
        _frame = new LitFrame(lightDir, lightColor, ambient, viewPos, fogColor, fogRange);
        _frameVersion++;
    }

    /// <summary>Grades what the program draws as the post pass would (<see cref="PostProcessGrading.OnlyGrades"/>); null draws ungraded.</summary>
    public void SetGrading(PostProcessSettings? grading)
    {
        _grading = grading;
        _frameVersion++;
    }

    /// <summary>Chooses the variant the surface needs and sends it the surface's effect values.</summary>
    public void SetSurface(in MaterialSurface s, bool splat)
    {
        var features = LitFeatures.None;
        if (splat)
            features |= LitFeatures.Splat;
        if (s.Dissolve > 0f || s.Rim.W > 0f)
            features |= LitFeatures.Effects;
        if (_grading is not null)
            features |= LitFeatures.Grade;
        var variant = Variant(features);
        variant.Bring(_frame, _grading, _frameVersion);
        variant.SetSurface(s, splat);
        Material.Shader = variant.Shader;
    }

    LitVariant Variant(LitFeatures features)
    {
        int i = (int)features;
        if (_variants[i] is { } known)
            return known;
        if (!_refused[i])
        {
            var made = LitVariant.Load(_vertex, Shaders.LitFragmentFor(features), _instanced);
            if (made is not null)
                return _variants[i] = made;
            _refused[i] = true;
            _log.Warning($"A variant of the {_label} shader did not compile; its draws use the full shader.");
        }
        return _variants[(int)LitFeatures.All]!;
    }

    /// <summary>Forget what was sent (a new frame sets the shared values again).</summary>
    public void Invalidate()
    {
        foreach (var v in _variants)
            v?.Invalidate();
    }

    public void Dispose()
    {
        foreach (var v in _variants)
            v?.Dispose();
    }
}

/// <summary>The light, eye and fog of the camera drawing.</summary>
internal readonly record struct LitFrame(Vector3 LightDir, Vector3 LightColor, Vector3 Ambient, Vector3 ViewPos, Vector4 FogColor, Vector2 FogRange);
