using Engine;
using Engine.Tweens;

namespace Client.UI.Tweens;

/// <summary>A colour moved from a start to a target over a duration: all channels, the colour only, or the alpha only.</summary>
internal struct ColorTween : ITweenValue
{
    public enum ColorTweenMode { All, RGB, Alpha }

    public Color startColor;
    public Color targetColor;
    public ColorTweenMode tweenMode;
    public float duration;
    public bool ignoreTimeScale;
    public TweenEasing easing;
    public Action<Color>? onTweenChanged;
    public Action? onTweenFinished;

    public readonly Tween Start()
    {
        var start = startColor;
        var mode = tweenMode;
        var changed = onTweenChanged ?? (_ => { });
        var to = mode switch
        {
            ColorTweenMode.RGB => targetColor with { A = start.A },
            ColorTweenMode.Alpha => start with { A = targetColor.A },
            _ => targetColor,
        };
        return Tweening.Color(start, to, duration, changed)
            .SetEase(TweenEasingHandler.ToEase(easing))
            .SetUpdate(ignoreTimeScale)
            .OnComplete(onTweenFinished);
    }
}
