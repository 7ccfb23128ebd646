/*
 * Started from OnStart, Run waits _delay, then repeats a full Lerp and another wait while there is
 * a material; with none it ends after the first wait.
 */
using Engine;

namespace Client.UI;

/// <summary>Sweeps the material's "_ShineLocation" from 0 to 1, pausing between sweeps.</summary>
internal sealed class UiShineShaderEffect : ShaderPropertyEffect
{
    protected override string Property => "_ShineLocation";

    protected override void OnStart() => StartRoutine(Run());

    IEnumerator<Wait> Run()
    {
        yield return Wait.Seconds(_delay);
        while (_material is not null)
        {
            yield return Wait.For(StartRoutine(Lerp(0f, 1f)));
            yield return Wait.Seconds(_delay);
        }
    }
}
