/*
 * Enabling and disabling set the running flag, and StartEffect and StopEffect can flip it in
 * between; stopping leaves the rectangle where it is.
 */
using Engine.UI;

namespace Client.UI;

/// <summary>Bobs its rectangle up and down on a sine of the game clock while running.</summary>
internal sealed class UISinNoise1DEffect : UIBehaviour
{
    internal RectTransform? _rectTransform;
    internal float _heightScale = 0.05f;
    internal float _xScale = 2f;
    bool _running;

    public bool IsRunning => _running;

    protected override void OnEnabled() => StartEffect();
    protected override void OnDisabled() => StopEffect();

    public void StartEffect() => _running = true;
    public void StopEffect() => _running = false;

    protected override void OnUpdate()
    {
        if (!_running)
            return;
        var t = (_rectTransform ?? RectTransform).Transform;
        var p = t.LocalPosition;
        // Y is set outright, not added to: by default it swings between -0.05 and 0.05, while X
        // and Z are kept.
        t.LocalPosition = p with { Y = _heightScale * MathF.Sin((float)Time.Time * _xScale) };
    }
}
