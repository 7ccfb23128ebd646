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
        Post = RL.LoadShaderFromMemory(null, Shaders.PostFragment.Replace("#define BLOOM 1", "#define BLOOM 0"));
        if (!RL.IsShaderValid(Post))
        {
            log.Warning("The post-processing shader did not compile; effects are off.");
            Post = default;
        }
        PostBloom = Post.Id == 0 ? default : RL.LoadShaderFromMemory(null, Shaders.PostFragment);
        if (Post.Id != 0 && !RL.IsShaderValid(PostBloom))
        {
            log.Warning("The bloom shader did not compile; bloom is off.");
            PostBloom = default;
        }
        PostBloomLocations = new PostLocations(PostBloom);
        UnlitMaterial = RL.LoadMaterialDefault();
        PostLocations = new PostLocations(Post);
    }

    /// <summary>The lit shader for single meshes and terrain; null when it did not compile (meshes draw unlit).</summary>
    public LitProgram? Lit { get; }

    /// <summary>The lit shader for batches of instances; null draws batches one mesh at a time.</summary>
    public LitProgram? Instanced { get; }

    /// <summary>The lit shader that skins on the GPU; null draws skinned meshes in their bind pose.</summary>
    public LitProgram? Skinned { get; }

    public Shader Post { get; }
    public Shader PostBloom { get; }
    public PostLocations PostBloomLocations { get; }
    public Raylib_cs.Material UnlitMaterial;
    public PostLocations PostLocations { get; }

    public bool HasPost => Post.Id != 0;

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
        if (Post.Id != 0)
            RL.UnloadShader(Post);
        if (PostBloom.Id != 0)
            RL.UnloadShader(PostBloom);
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
