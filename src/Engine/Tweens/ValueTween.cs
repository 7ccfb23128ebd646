namespace Engine.Tweens;

/// <summary>A value moved from a start to an end, handed to a setter each frame.</summary>
public sealed class ValueTween<T> : Tween
{
    readonly Func<T, T, float, T> _lerp;
    readonly Action<T> _setter;

    public ValueTween(T from, T to, float duration, Func<T, T, float, T> lerp, Action<T> setter) : base(duration)
    {
        From = from;
        To = to;
        _lerp = lerp ?? throw new ArgumentNullException(nameof(lerp));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
    }

    public T From { get; }
    public T To { get; }

    /// <summary>The value last handed to the setter.</summary>
    public T? Value { get; private set; }

    protected override void ApplyProgress(float eased)
    {
        var value = _lerp(From, To, eased);
        Value = value;
        _setter(value);
    }
}

/// <summary>A call made once its delay has passed (a zero-length tween).</summary>
public sealed class CallbackTween : Tween
{
    readonly Action _callback;
    bool _called;

    public CallbackTween(Action callback) : base(0f) => _callback = callback ?? throw new ArgumentNullException(nameof(callback));

    private protected override bool ShowsStartOnRewind => false;

    protected override void ApplyProgress(float eased)
    {
        if (_called)
            return;
        _called = true;
        _callback();
    }

    internal override void Rewind()
    {
        base.Rewind();
        _called = false;
    }
}
