using Engine;
using Engine.Tweens;

namespace Client.UI.Tweens;

/// <summary>Runs one kit tween at a time for a component: starting another stops the one before; the tween dies with the component's object.</summary>
internal sealed class TweenRunner<T> where T : struct, ITweenValue
{
    Component? _owner;
    Tween? _running;

    public void Init(Component owner) => _owner = owner;

    public bool IsRunning => _running is { IsActive: true };

    public void StartTween(T tween)
    {
        StopTween();
        _running = tween.Start();
        if (_owner is not null)
            _running.SetLink(_owner.GameObject);
    }

    public void StopTween()
    {
        _running?.Kill();
        _running = null;
    }
}
