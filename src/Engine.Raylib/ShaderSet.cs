using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The compiled shaders and the raylib materials that carry them.</summary>
internal sealed class ShaderSet : IDisposable
{
    readonly int _lightDir;
    readonly int _lightColor;
    readonly int _ambient;

    public ShaderSet(EngineLog log)
    {
        Lit = RL.LoadShaderFromMemory(Shaders.LitVertex, Shaders.LitFragment);
        if (!RL.IsShaderValid(Lit))
        {
            log.Warning("The lighting shader did not compile; meshes are drawn unlit.");
            Lit = default;
        }
        Post = RL.LoadShaderFromMemory(null, Shaders.PostFragment);
        if (!RL.IsShaderValid(Post))
        {
            log.Warning("The post-processing shader did not compile; effects are off.");
            Post = default;
        }
        LitMaterial = RL.LoadMaterialDefault();
        if (Lit.Id != 0)
        {
            LitMaterial.Shader = Lit;
            _lightDir = RL.GetShaderLocation(Lit, "lightDir");
            _lightColor = RL.GetShaderLocation(Lit, "lightColor");
            _ambient = RL.GetShaderLocation(Lit, "ambientColor");
        }
        UnlitMaterial = RL.LoadMaterialDefault();
        PostLocations = new PostLocations(Post);
    }

    public Shader Lit { get; }
    public Shader Post { get; }
    public Raylib_cs.Material LitMaterial;
    public Raylib_cs.Material UnlitMaterial;
    public PostLocations PostLocations { get; }

    public bool HasPost => Post.Id != 0;

    /// <summary>The light of this frame, for the other lit shaders (skinned meshes).</summary>
    public Vector3 LightDirection { get; private set; } = -Vector3.UnitY;
    public Vector3 LightColor { get; private set; } = Vector3.One;
    public Vector3 AmbientColor { get; private set; } = new(0.4f);

    public void SetLights(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        (LightDirection, LightColor, AmbientColor) = (direction, color, ambient);
        if (Lit.Id == 0)
            return;
        RL.SetShaderValue(Lit, _lightDir, direction, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Lit, _lightColor, color, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Lit, _ambient, ambient, ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        if (Lit.Id != 0)
            RL.UnloadShader(Lit);
        if (Post.Id != 0)
            RL.UnloadShader(Post);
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
