/*
 * Translates the kit's easing names into engine curves, so that tween descriptions need not name
 * the engine's own. Both the float and colour tweens pass their easing through the mapping when
 * they start.
 */
using Engine.Tweens;

namespace Client.UI.Tweens;

/// <summary>Eased progress of the kit's tweens, through the engine's curves.</summary>
internal static class TweenEasingHandler
{
    /// <summary>
    /// Linear has no arm of its own and reaches the default, as does a value outside the enum, so a
    /// name added without an arm runs linear with no error. Swing and InOutSine share one curve.
    /// </summary>
    public static Ease ToEase(TweenEasing easing) => easing switch
    {
        TweenEasing.Swing => Ease.InOutSine,
        TweenEasing.InQuad => Ease.InQuad,
        TweenEasing.OutQuad => Ease.OutQuad,
        TweenEasing.InOutQuad => Ease.InOutQuad,
        TweenEasing.InCubic => Ease.InCubic,
        TweenEasing.OutCubic => Ease.OutCubic,
        TweenEasing.InOutCubic => Ease.InOutCubic,
        TweenEasing.InQuart => Ease.InQuart,
        TweenEasing.OutQuart => Ease.OutQuart,
        TweenEasing.InOutQuart => Ease.InOutQuart,
        TweenEasing.InSine => Ease.InSine,
        TweenEasing.OutSine => Ease.OutSine,
        TweenEasing.InOutSine => Ease.InOutSine,
        TweenEasing.InExpo => Ease.InExpo,
        TweenEasing.OutExpo => Ease.OutExpo,
        TweenEasing.InOutExpo => Ease.InOutExpo,
        TweenEasing.InBack => Ease.InBack,
        TweenEasing.OutBack => Ease.OutBack,
        TweenEasing.InOutBack => Ease.InOutBack,
        TweenEasing.InElastic => Ease.InElastic,
        TweenEasing.OutElastic => Ease.OutElastic,
        TweenEasing.InOutElastic => Ease.InOutElastic,
        TweenEasing.InBounce => Ease.InBounce,
        TweenEasing.OutBounce => Ease.OutBounce,
        TweenEasing.InOutBounce => Ease.InOutBounce,
        _ => Ease.Linear,
    };

    /// <summary>
    /// Evaluates the mapped curve directly at t, without creating a tween.
    /// </summary>
    public static float Apply(TweenEasing easing, float t) => Easing.Evaluate(ToEase(easing), t);
}
