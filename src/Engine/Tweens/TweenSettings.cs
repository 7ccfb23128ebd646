/*
 * Stores one setting per call on the tween and returns the same instance as T, so a chain begun on
 * a Sequence can still go on to Append.
 */
namespace Engine.Tweens;

/// <summary>Chained settings that keep the tween's own type.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween { tween.SetEaseCore(ease); return tween; }
    /// <summary>
    /// A negative or NaN delay becomes 0. Set it before adding the tween to a sequence, because
    /// Insert reads TotalDuration once to size the timeline.
    /// </summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween { tween.SetDelayCore(seconds); return tween; }
    /// <summary>
    /// Zero loops becomes 1 and any negative count becomes -1, endless; Insert cuts an endless
    /// child to one loop.
    /// </summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween { tween.SetLoopsCore(loops, type); return tween; }
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween { tween.SetIgnoreTimeScaleCore(ignoreTimeScale); return tween; }
    public static T SetTarget<T>(this T tween, object? target) where T : Tween { tween.SetTargetCore(target); return tween; }
    public static T SetLink<T>(this T tween, GameObject? link, bool pauseWhileInactive = true) where T : Tween { tween.SetLinkCore(link, pauseWhileInactive); return tween; }
    /// <summary>
    /// Replaces the earlier callback rather than adding to it.
    /// </summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween { tween.Completed = action; return tween; }
    public static T OnStepComplete<T>(this T tween, Action? action) where T : Tween { tween.StepCompleted = action; return tween; }
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween { tween.Updated = action; return tween; }
    public static T OnKill<T>(this T tween, Action? action) where T : Tween { tween.Killed = action; return tween; }
}
