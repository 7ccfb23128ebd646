/*
 * Run reads the material's current value before each swing and picks the direction from it: down
 * from the high end, up from the low end, and from anywhere else back to the low value first. Each
 * Lerp is awaited, then the delay passes.
 */
using Engine;

namespace Client.UI;

/// <summary>Swings the material's "_Contrast" between a low and a high value, pausing between swings.</summary>
internal sealed class UiContrastShaderEffect : ShaderPropertyEffect
{
    const float Near = 0.2f;

    internal float _minValue = 1f;
    internal float _maxValue = 3f;

    protected override string Property => "_Contrast";

    protected override void OnEnabled()
    {
        Set(_minValue);
        StartRoutine(Run());
    }

    protected override void OnDisabled() => StopAllRoutines();

    IEnumerator<Wait> Run()
    {
        yield return Wait.Seconds(_delay);
        while (_material is not null)
        {
            float current = Value;
            // With the defaults, 2.9 lies within 0.2 of 3, so it is snapped to 3 and swings down.
            if (MathF.Abs(current - _maxValue) <= Near)
            {
                Set(_maxValue);
                yield return Wait.For(StartRoutine(Lerp(_maxValue, _minValue)));
            }
            else if (MathF.Abs(current - _minValue) <= Near)
            {
                Set(_minValue);
                yield return Wait.For(StartRoutine(Lerp(_minValue, _maxValue)));
            }
            else
            {
                yield return Wait.For(StartRoutine(Lerp(current, _minValue)));
            }
            yield return Wait.Seconds(_delay);
        }
    }
}
