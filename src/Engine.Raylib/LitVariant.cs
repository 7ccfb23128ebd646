/*
 * Compiles a lit shader, looks up its uniform locations and sends it values while skipping those
 * it already holds. LitProgram calls Load once per feature set, then for each surface calls Bring
 * and after it SetSurface. That order matters: SetSurface derives the fog colour from what Bring
 * stored, and Bring marks the surface values as unsent. Uniforms belong to one compiled program,
 * so each variant remembers its own state.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>One compiled variant of the lit shader with its uniform locations and the values it holds.</summary>
internal sealed unsafe class LitVariant : IDisposable
{
    /// <summary>
    /// A uniform the compiled program lacks has location -1, and setting a value there does
    /// nothing, so one set of fields serves variants with different stages.
    /// </summary>
    readonly int _lightDir, _lightColor, _ambient, _viewPos, _fogColor, _fogRange;
    readonly int _emission, _rimColor, _rimPower, _dissolve, _unlit, _splat;
    readonly int _grade, _gradeScale, _gradeLift, _gradeGain, _gradeInvGamma;
    /// <summary>
    /// Meaningful only while _anySent is true; until then SetSurface sends every value whatever
    /// this holds.
    /// </summary>
    SurfaceValues _sent;
    bool _anySent;
    /// <summary>
    /// Starts at 0 while LitProgram counts from 1, so the first Bring on a new variant goes
    /// through.
    /// </summary>
    int _frameVersion;
    Vector4 _fogOn;

    /// <summary>
    /// A struct whose Locs is a pointer: copies, such as the one in LitProgram's material, share
    /// one location table.
    /// </summary>
    public readonly Shader Shader;

    LitVariant(Shader shader)
    {
        Shader = shader;
        _lightDir = RL.GetShaderLocation(shader, "lightDir");
        _lightColor = RL.GetShaderLocation(shader, "lightColor");
        _ambient = RL.GetShaderLocation(shader, "ambientColor");
        _viewPos = RL.GetShaderLocation(shader, "viewPos");
        _fogColor = RL.GetShaderLocation(shader, "fogColor");
        _fogRange = RL.GetShaderLocation(shader, "fogRange");
        _emission = RL.GetShaderLocation(shader, "emission");
        _rimColor = RL.GetShaderLocation(shader, "rimColor");
        _rimPower = RL.GetShaderLocation(shader, "rimPower");
        _dissolve = RL.GetShaderLocation(shader, "dissolve");
        _unlit = RL.GetShaderLocation(shader, "unlit");
        _splat = RL.GetShaderLocation(shader, "splat");
        _grade = RL.GetShaderLocation(shader, "grade");
        _gradeScale = RL.GetShaderLocation(shader, "gradeScale");
        _gradeLift = RL.GetShaderLocation(shader, "gradeLift");
        _gradeGain = RL.GetShaderLocation(shader, "gradeGain");
        _gradeInvGamma = RL.GetShaderLocation(shader, "gradeInvGamma");
        // The terrain's fourth layer goes through the fourth material map.
        Shader.Locs[(int)ShaderLocationIndex.MapRoughness] = RL.GetShaderLocation(shader, "texture3");
    }

    /// <summary>The variant, or null when the driver refuses it.</summary>
    public static LitVariant? Load(string vertex, string fragment, bool instanced)
    {
        long start = DrawWork.Start();
        var shader = RL.LoadShaderFromMemory(vertex, fragment);
        // Recorded before the validity check, so a refused compile counts too.
        DrawWork.Done(DrawWork.Kind.ShaderCompile, start);
        if (!RL.IsShaderValid(shader))
            return null;
        if (instanced)
        {
            // raylib's instanced draw feeds the per-instance matrices to the model-matrix location.
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(shader, "instanceTransform");
        }
        return new LitVariant(shader);
    }

    /// <summary>Sends the frame's values and grading unless this variant holds them already.</summary>
    public void Bring(in LitFrame frame, PostProcessSettings? grading, int version)
    {
        // A variant left unused while the version went from 3 to 7 gets one send, with the latest
        // values.
        if (version == _frameVersion)
            return;
        _frameVersion = version;
        RL.SetShaderValue(Shader, _lightDir, frame.LightDir, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _lightColor, frame.LightColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _ambient, frame.Ambient, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _viewPos, frame.ViewPos, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _fogColor, frame.FogColor, ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, _fogRange, frame.FogRange, ShaderUniformDataType.Vec2);
        _fogOn = frame.FogColor;
        // The fog colour was just overwritten: the surface's values go out again too.
        _anySent = false;
        // Sent for null as well: the full variant can stand in for a refused one without grading,
        // and must not keep an earlier 1.
        RL.SetShaderValue(Shader, _grade, grading is null ? 0 : 1, ShaderUniformDataType.Int);
        if (grading is null)
            return;
        var (scale, lift, gain, inverseGamma) = PostProcessGrading.Terms(grading);
        RL.SetShaderValue(Shader, _gradeScale, scale, ShaderUniformDataType.Float);
        RL.SetShaderValue(Shader, _gradeLift, lift, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _gradeGain, gain, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _gradeInvGamma, inverseGamma, ShaderUniformDataType.Vec3);
    }

    /// <summary>The effect values of a surface; additive surfaces fade into black fog (they add nothing far away).</summary>
    public void SetSurface(in MaterialSurface s, bool splat)
    {
        var v = new SurfaceValues(s.Emission, s.Rim, s.RimPower, s.Dissolve, s.Unlit ? 1 : 0, splat ? 1 : 0, s.Blend == MaterialBlend.Additive);
        if (_anySent && v == _sent)
            return;
        if (!_anySent || v.Emission != _sent.Emission)
            RL.SetShaderValue(Shader, _emission, v.Emission, ShaderUniformDataType.Vec3);
        // Colour and power go out together when either differs.
        if (!_anySent || v.Rim != _sent.Rim || v.RimPower != _sent.RimPower)
        {
            RL.SetShaderValue(Shader, _rimColor, v.Rim, ShaderUniformDataType.Vec4);
            RL.SetShaderValue(Shader, _rimPower, v.RimPower, ShaderUniformDataType.Float);
        }
        if (!_anySent || v.Dissolve != _sent.Dissolve)
            RL.SetShaderValue(Shader, _dissolve, v.Dissolve, ShaderUniformDataType.Float);
        if (!_anySent || v.Unlit != _sent.Unlit)
            RL.SetShaderValue(Shader, _unlit, v.Unlit, ShaderUniformDataType.Int);
        if (!_anySent || v.Splat != _sent.Splat)
            RL.SetShaderValue(Shader, _splat, v.Splat, ShaderUniformDataType.Int);
        if (!_anySent || v.Additive != _sent.Additive)
        {
            // Fog (0.5, 0.6, 0.7, 1) becomes (0, 0, 0, 1) for an additive surface; W is kept. The
            // next surface that isn't additive differs in this flag, which restores the frame's
            // colour.
            var fog = v.Additive ? new Vector4(0f, 0f, 0f, _fogOn.W) : _fogOn;
            RL.SetShaderValue(Shader, _fogColor, fog, ShaderUniformDataType.Vec4);
        }
        _sent = v;
        _anySent = true;
    }

    /// <summary>Forget what was sent (a new frame sets the shared values again).</summary>
    public void Invalidate() => _anySent = false;

    /// <summary>
    /// Equality covers every field, so a value added here also needs its own send in SetSurface.
    /// Additive has no uniform; it only picks the fog colour.
    /// </summary>
    readonly record struct SurfaceValues(Vector3 Emission, Vector4 Rim, float RimPower, float Dissolve, int Unlit, int Splat, bool Additive);

    /// <summary>
    /// Frees the location table too, so no copy of Shader may be drawn with afterwards.
    /// </summary>
    public void Dispose() => RL.UnloadShader(Shader);
}
