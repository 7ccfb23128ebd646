using Engine;

namespace Client.Units;

/// <summary>
/// A small motion that runs from enable (or <see cref="StartEffect"/>) to disable (or
/// <see cref="StopEffect"/>), driven by the game's running time so that equal ones move in step.
/// A second start runs a second routine doing the same work.
/// </summary>
internal abstract class TimedEffect : Component
{
    protected override void OnEnabled() => StartEffect();

    protected override void OnDisabled() => StopEffect();

    public void StartEffect() => StartRoutine(Run());

    public void StopEffect() => StopAllRoutines();

    /// <summary>Places the object for a running time in seconds.</summary>
    protected abstract void Apply(float time);

    IEnumerator<Wait> Run()
    {
        while (true)
        {
            Apply((float)Time.Time);
            yield return Wait.NextFrame;
        }
    }
}
