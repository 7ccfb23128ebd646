using Engine.Tweens;

namespace Client.UI.Tweens;

/// <summary>A float moved from a start to a target value over a duration, reported to a callback.</summary>
internal struct FloatTween : ITweenValue
{
    public float startFloat;
    public float targetFloat;
    public float duration;
    public bool ignoreTimeScale;
    public TweenEasing easing;
    public Action<float>? onTweenChanged;
    public Action? onTweenFinished;

    public readonly Tween Start()
    {
        var changed = onTweenChanged ?? (_ => { });
        return Tweening.Float(startFloat, targetFloat, duration, changed)
            .SetEase(TweenEasingHandler.ToEase(easing))
            .SetUpdate(ignoreTimeScale)
            .OnComplete(onTweenFinished);
    }
}
