using Engine;

namespace Client.Core;

/// <summary>A sound of a scene, played once when enabled or again and again with a random pause.</summary>
internal sealed class EnvironmentSound : Component
{
    public string Clip { get; set; } = "";
    public bool Loop { get; set; }

    /// <summary>Seconds of the shortest pause between plays; 0 replays as soon as the sound ends.</summary>
    public float LoopDelay { get; set; }

    public float LoopDelayMax { get; set; }

    protected override void OnCreated()
    {
        if (LoopDelayMax <= 0f)
            LoopDelayMax = LoopDelay;
    }

    protected override void OnEnabled()
    {
        if (Loop)
            StartRoutine(Repeat());
        else
            AudioManager.InstanceIfPresent?.Play(Clip);
    }

    protected override void OnDisabled() => StopAllRoutines();

    IEnumerator<Wait> Repeat()
    {
        while (true)
        {
            // Without force a sound still playing is left alone, so a zero pause replays it right after it ends.
            AudioManager.InstanceIfPresent?.Play(Clip);
            if (LoopDelay > 0f)
                yield return Wait.Seconds(LoopDelay + (LoopDelayMax - LoopDelay) * Random.Shared.NextDouble());
            else
                yield return Wait.NextFrame;
        }
    }
}
