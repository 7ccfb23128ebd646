using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// When a post-processing profile with an effect that changes the picture is in force, the scene is drawn into a
/// render texture and copied to the screen through the post shader (bloom, colour grading,
/// chromatic aberration, vignette). Otherwise the scene goes straight to the screen.
/// </summary>
internal sealed class PostProcessor : IDisposable
{
    readonly ShaderSet _shaders;
    RenderTexture2D _target;
    Raylib_cs.TextureFilter _filter;

    public PostProcessor(ShaderSet shaders) => _shaders = shaders;

    /// <summary>The bytes of the off-screen target once made (colour and depth, four bytes a pixel each).</summary>
    public long TargetBytes => _target.Id == 0 ? 0 : (long)_target.Texture.Width * _target.Texture.Height * 8;

    /// <summary>
    /// Starts drawing the scene off screen; false when no effect changes anything or the frame holds only
    /// camera clears that a flat grading covers (draw to the screen, clears graded).
    /// </summary>
    public bool Begin(PostProcessSettings? settings, int width, int height, bool sceneHasGeometry)
    {
        if (!Runs(settings, sceneHasGeometry))
            return false;
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0)
                RL.UnloadRenderTexture(_target);
            _target = RL.LoadRenderTexture(width, height);
            RL.SetTextureFilter(_target.Texture, Raylib_cs.TextureFilter.Bilinear);
            _filter = Raylib_cs.TextureFilter.Bilinear;
        }
        RL.BeginTextureMode(_target);
        return true;
    }

    /// <summary>Whether <see cref="Begin"/> would draw the scene off screen.</summary>
    public bool Runs(PostProcessSettings? settings, bool sceneHasGeometry) =>
        settings is not null && !PostProcessGrading.ChangesNothing(settings) && _shaders.HasPost
        && (sceneHasGeometry || !PostProcessGrading.KeepsFlatColour(settings));

    public void End(PostProcessSettings settings)
    {
        RL.EndTextureMode();
        // The shader holds only the effects the profile has on: the glow loop is the costly part, and a
        // software rasteriser pays for the aberration's extra reads and the vignette even when a uniform skips them.
        bool bloomOn = settings.Bloom is { Active: true } b && b.Intensity > 0f;
        bool chromaticOn = settings.ChromaticAberration is { Active: true, Intensity: > 0f };
        bool vignetteOn = settings.Vignette is { Active: true };
        var (shader, loc) = _shaders.Post(bloomOn, chromaticOn, vignetteOn);
        int w = _target.Texture.Width, h = _target.Texture.Height;
        Set(shader, loc.Resolution, new Vector2(w, h));

        var bloom = settings.Bloom;
        Set(shader, loc.BloomIntensity, bloom is { Active: true } ? MathF.Max(0f, bloom.Intensity) : 0f);
        Set(shader, loc.BloomThreshold, bloom?.Threshold ?? 1f);

        var v = settings.Vignette;
        bool vignette = v is { Active: true };
        Set(shader, loc.VignetteIntensity, vignette ? Math.Clamp(v!.Intensity, 0f, 1f) : 0f);
        Set(shader, loc.VignetteSmoothness, v?.Smoothness ?? 0.2f);
        Set(shader, loc.VignetteCenter, v?.Center ?? new Vector2(0.5f));
        var vc = v?.Color ?? Engine.Color.Black;
        Set(shader, loc.VignetteColor, new Vector4(vc.R, vc.G, vc.B, vc.A));

        var ca = settings.ChromaticAberration;
        Set(shader, loc.Chromatic, ca is { Active: true } ? MathF.Max(0f, ca.Intensity) : 0f);

        var lgg = settings.LiftGammaGain is { Active: true } g ? g : null;
        Set(shader, loc.Lift, Channels(lgg?.Lift ?? Vector4.Zero, 0f));
        Set(shader, loc.Gamma, Channels(lgg?.Gamma ?? Vector4.Zero, 1f));
        Set(shader, loc.Gain, Channels(lgg?.Gain ?? Vector4.Zero, 1f));
        Set(shader, loc.Exposure, lgg?.Exposure ?? 0f);

        // The picture is the screen's own size: each pixel reads its own texel, which a point filter
        // gives as well as a bilinear one does at less cost; only the aberration's shifted reads need the blend.
        var filter = ca is { Active: true, Intensity: > 0f } ? Raylib_cs.TextureFilter.Bilinear : Raylib_cs.TextureFilter.Point;
        if (filter != _filter)
        {
            RL.SetTextureFilter(_target.Texture, filter);
            _filter = filter;
        }
        // The pass writes every pixel opaque: nothing beneath it needs reading.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        RL.BeginShaderMode(shader);
        RL.DrawTextureRec(_target.Texture, new Rectangle(0, 0, w, -h), Vector2.Zero, Raylib_cs.Color.White);
        RL.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    static Vector3 Channels(Vector4 offset, float neutral) => PostProcessGrading.Channels(offset, neutral);

    static void Set<T>(Shader s, int loc, T value) where T : unmanaged
    {
        if (loc < 0)
            return;
        var type = typeof(T) == typeof(float) ? ShaderUniformDataType.Float
            : typeof(T) == typeof(Vector2) ? ShaderUniformDataType.Vec2
            : typeof(T) == typeof(Vector3) ? ShaderUniformDataType.Vec3
            : ShaderUniformDataType.Vec4;
        RL.SetShaderValue(s, loc, value, type);
    }

    public void Dispose()
    {
        if (_target.Id != 0)
            RL.UnloadRenderTexture(_target);
    }
}
