/*
 * Enabling sets the image to MaxAlpha and starts Begin, which waits out the delay and hands over
 * to Pulse through StartFade. _pulse holds whichever routine is current, so a FadeIn or FadeOut
 * call replaces it, even during the delay. Pulse then runs until the component is disabled,
 * turning round at each limit.
 */
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Pulses an image's alpha between <see cref="MinAlpha"/> and <see cref="MaxAlpha"/> until disabled.</summary>
internal sealed class UIFadeInOut : UIBehaviour
{
    [RequiredReference] public Image Image = null!;
    public float fadeDelay;
    public float fadeTime = 0.5f;
    public float MaxAlpha = 1f;
    public float MinAlpha = 0.5f;
    internal bool _fadeToggleInOut;
    Color _color = Color.White;
    float _alpha;
    bool _fadingIn;
    Routine? _pulse;

    public bool IsFadingIn => _fadingIn;

    protected override void OnEnabled()
    {
        Image.Color = Image.Color with { A = MaxAlpha };
        // Taken after the alpha is set, so its A is MaxAlpha; Pulse builds each frame's colour
        // from this copy.
        _color = Image.Color;
        _pulse = StartRoutine(Begin());
    }

    protected override void OnDisabled() => StopAllRoutines();

    IEnumerator<Wait> Begin()
    {
        if (fadeDelay > 0f)
            yield return Wait.Seconds(fadeDelay);
        if (_fadeToggleInOut)
            StartFade(true, 0f);
        else
            StartFade(false, MaxAlpha);
    }

    public void FadeIn() => StartFade(true, _alpha);
    public void FadeIn(float time) { fadeTime = time; FadeIn(); }
    public void FadeOut() => StartFade(false, _alpha);
    public void FadeOut(float time) { fadeTime = time; FadeOut(); }

    void StartFade(bool fadeIn, float from)
    {
        if (!IsActiveAndEnabled)
            return;
        StopRoutine(_pulse);
        _fadingIn = fadeIn;
        _alpha = from;
        _pulse = StartRoutine(Pulse());
    }

    IEnumerator<Wait> Pulse()
    {
        while (true)
        {
            float rate = fadeTime > 0f ? 1f / fadeTime : float.PositiveInfinity;
            _alpha += (_fadingIn ? 1f : -1f) * rate * Time.DeltaTime;
            float shown = Math.Clamp(_alpha, MinAlpha, MaxAlpha);
            Image.Color = _color with { A = MathF.Min(shown, _color.A) };
            // _alpha is not clamped, as it must pass a limit to turn: with a 0.5 s fade, a 0.1 s
            // frame takes 0.6 to 0.4, shown as 0.5.
            if (!_fadingIn && _alpha < MinAlpha)
                _fadingIn = true;
            else if (_fadingIn && _alpha > MaxAlpha)
                _fadingIn = false;
            yield return Wait.NextFrame;
        }
    }
}
