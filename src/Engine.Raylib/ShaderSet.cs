using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The compiled shaders and the raylib materials that carry them.</summary>
internal sealed class ShaderSet : IDisposable
{
    public ShaderSet(EngineLog log)
    {
        Lit = LitProgram.Load(Shaders.LitVertex, Shaders.LitFragment, instanced: false, "lighting", log);
        Instanced = Lit is null ? null : LitProgram.Load(Shaders.LitInstancedVertex, Shaders.LitFragment, instanced: true, "instanced lighting", log);
        Skinned = Lit is null ? null : LitProgram.Load(SkinnedShaders.Vertex, Shaders.LitFragment, instanced: false, "skinning", log);
        var post = RL.LoadShaderFromMemory(null, Shaders.PostFragmentFor(bloom: false, chromatic: false, vignette: false));
        if (RL.IsShaderValid(post))
            _post[0] = (post, new PostLocations(post));
        else
            log.Warning("The post-processing shader did not compile; effects are off.");
        _log = log;
        UnlitMaterial = RL.LoadMaterialDefault();
    }

    /// <summary>The lit shader for single meshes and terrain; null when it did not compile (meshes draw unlit).</summary>
    public LitProgram? Lit { get; }

    /// <summary>The lit shader for batches of instances; null draws batches one mesh at a time.</summary>
    public LitProgram? Instanced { get; }

    /// <summary>The lit shader that skins on the GPU; null draws skinned meshes in their bind pose.</summary>
    public LitProgram? Skinned { get; }

    readonly (Shader Shader, PostLocations Locations)?[] _post = new (Shader, PostLocations)?[8];
    readonly bool[] _postRefused = new bool[8];
    readonly EngineLog _log;
    public Raylib_cs.Material UnlitMaterial;

    public bool HasPost => _post[0] is not null;

    /// <summary>
    /// The post shader with the given effects compiled in, made on first use; an effect whose variant
    /// the driver refuses is left out (logged once).
    /// </summary>
    public (Shader Shader, PostLocations Locations) Post(bool bloom, bool chromatic, bool vignette)
    {
        int key = (bloom ? 1 : 0) | (chromatic ? 2 : 0) | (vignette ? 4 : 0);
        if (_post[key] is { } made)
            return made;
        if (!_postRefused[key])
        {
            var shader = RL.LoadShaderFromMemory(null, Shaders.PostFragmentFor(bloom, chromatic, vignette));
            if (RL.IsShaderValid(shader))
                return (_post[key] = (shader, new PostLocations(shader))).Value;
            _postRefused[key] = true;
            _log.Warning(bloom ? "A bloom variant of the post-processing shader did not compile; bloom is off."
                : "A variant of the post-processing shader did not compile; its effects are off.");
        }
        return bloom ? Post(false, chromatic, vignette) : _post[0]!.Value;
    }

    /// <summary>Light, eye and fog of the camera about to draw, for every lit program.</summary>
    public void SetFrame(Vector3 lightDir, Vector3 lightColor, Vector3 ambient, Vector3 viewPos, Vector4 fogColor, Vector2 fogRange)
    {
        Lit?.SetFrame(lightDir, lightColor, ambient, viewPos, fogColor, fogRange);
        Lit?.Invalidate();
        Instanced?.SetFrame(lightDir, lightColor, ambient, viewPos, fogColor, fogRange);
        Instanced?.Invalidate();
        Skinned?.SetFrame(lightDir, lightColor, ambient, viewPos, fogColor, fogRange);
        Skinned?.Invalidate();
    }

    /// <summary>The post pass's colour grading for every lit program; null draws ungraded.</summary>
    public void SetGrading(PostProcessSettings? grading)
    {
        Lit?.SetGrading(grading);
        Instanced?.SetGrading(grading);
        Skinned?.SetGrading(grading);
    }

    public void Dispose()
    {
        Lit?.Dispose();
        Instanced?.Dispose();
        Skinned?.Dispose();
        foreach (var p in _post)
            if (p is { } made)
                RL.UnloadShader(made.Shader);
    }
}

/// <summary>Uniform locations of the post-processing shader.</summary>
internal sealed class PostLocations
{
    public PostLocations(Shader s)
    {
        if (s.Id == 0)
            return;
        Resolution = RL.GetShaderLocation(s, "resolution");
        BloomIntensity = RL.GetShaderLocation(s, "bloomIntensity");
        BloomThreshold = RL.GetShaderLocation(s, "bloomThreshold");
        VignetteColor = RL.GetShaderLocation(s, "vignetteColor");
        VignetteIntensity = RL.GetShaderLocation(s, "vignetteIntensity");
        VignetteSmoothness = RL.GetShaderLocation(s, "vignetteSmoothness");
        VignetteCenter = RL.GetShaderLocation(s, "vignetteCenter");
        Chromatic = RL.GetShaderLocation(s, "chromatic");
        Lift = RL.GetShaderLocation(s, "lift");
        Gamma = RL.GetShaderLocation(s, "gammaValue");
        Gain = RL.GetShaderLocation(s, "gain");
        Exposure = RL.GetShaderLocation(s, "exposure");
    }

    public int Resolution, BloomIntensity, BloomThreshold, VignetteColor, VignetteIntensity, VignetteSmoothness,
        VignetteCenter, Chromatic, Lift, Gamma, Gain, Exposure;
}
