namespace Client.UI.Tweens;

/// <summary>The kit's easing names; each maps onto the engine's curves.</summary>
internal enum TweenEasing
{
    Linear, Swing,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}
