using System.Numerics;

namespace Engine.UI;

public enum CanvasScaleMode { ConstantPixelSize, ScaleWithScreenSize }

public enum ScreenMatchMode
{
    /// <summary>Blend between matching the width and matching the height by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>The whole reference area stays visible (the smaller ratio).</summary>
    Expand,

    /// <summary>The reference area fills the screen, cropping one side (the larger ratio).</summary>
    Shrink,
}

/// <summary>Scales a root canvas so that a layout made for the reference resolution fits the screen.</summary>
public sealed class CanvasScaler : UIBehaviour
{
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);
    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height; the blend is taken in log space so that halving and doubling weigh the same.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The scale in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    public float ComputeScaleFactor(int width, int height)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize)
            return ScaleFactor > 0 ? ScaleFactor : 1f;
        var reference = ReferenceResolution;
        if (reference.X <= 0 || reference.Y <= 0)
            return 1f;
        float sx = width / reference.X;
        float sy = height / reference.Y;
        float scale = ScreenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(sx, sy),
            ScreenMatchMode.Shrink => MathF.Max(sx, sy),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(sx), MathF.Log2(sy), Math.Clamp(MatchWidthOrHeight, 0f, 1f))),
        };
        var ui = UISystem;
        if (ui.MinimumCanvasWidth > 0)
            scale = MathF.Min(scale, width / ui.MinimumCanvasWidth);
        return MathF.Max(scale, ui.MinimumCanvasScale);
    }
}
