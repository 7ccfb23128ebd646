using System.Numerics;

namespace Engine.Tweens;

/// <summary>
/// Makes tweens that play at once on the current runtime's <see cref="TweenRunner"/>.
/// <code>
/// Tweening.Float(0f, 1f, 0.5f, a => image.Color = image.Color with { A = a })
///     .SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo).SetLink(gameObject);
/// </code>
/// </summary>
public static class Tweening
{
    static readonly Func<float, float, float, float> FloatLerp = static (a, b, t) => a + (b - a) * t;
    static readonly Func<double, double, float, double> DoubleLerp = static (a, b, t) => a + (b - a) * t;
    static readonly Func<Color, Color, float, Color> ColorLerp = static (a, b, t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    static readonly Func<Vector2, Vector2, float, Vector2> Vector2Lerp = static (a, b, t) => a + (b - a) * t;
    static readonly Func<Vector3, Vector3, float, Vector3> Vector3Lerp = static (a, b, t) => a + (b - a) * t;

    /// <summary>The runner of the runtime current on this thread.</summary>
    public static TweenRunner Runner =>
        TweenRunner.For(EngineRuntime.Current ?? throw new InvalidOperationException("No engine runtime is current on this thread."));

    public static ValueTween<float> Float(float from, float to, float duration, Action<float> setter) =>
        Runner.Add(new ValueTween<float>(from, to, duration, FloatLerp, setter));

    public static ValueTween<double> Double(double from, double to, float duration, Action<double> setter) =>
        Runner.Add(new ValueTween<double>(from, to, duration, DoubleLerp, setter));

    /// <summary>Every channel, alpha included, moves from <paramref name="from"/> to <paramref name="to"/>; overshooting eases are not clamped.</summary>
    public static ValueTween<Color> Color(Color from, Color to, float duration, Action<Color> setter) =>
        Runner.Add(new ValueTween<Color>(from, to, duration, ColorLerp, setter));

    public static ValueTween<Vector2> Vector2(Vector2 from, Vector2 to, float duration, Action<Vector2> setter) =>
        Runner.Add(new ValueTween<Vector2>(from, to, duration, Vector2Lerp, setter));

    public static ValueTween<Vector3> Vector3(Vector3 from, Vector3 to, float duration, Action<Vector3> setter) =>
        Runner.Add(new ValueTween<Vector3>(from, to, duration, Vector3Lerp, setter));

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds.</summary>
    public static CallbackTween DelayedCall(float delay, Action callback)
    {
        var t = new CallbackTween(callback);
        t.SetDelayCore(delay);
        return Runner.Add(t);
    }

    /// <summary>An empty timeline that plays once children are added.</summary>
    public static Sequence Sequence() => Runner.Add(new Sequence());

    /// <summary>Kills the tweens of a target or link object on the current runtime; returns how many.</summary>
    public static int Kill(object target, bool complete = false) =>
        EngineRuntime.Current is { } runtime ? TweenRunner.For(runtime).Kill(target, complete) : 0;
}
