/*
 * Being enabled triggers the shakes and being disabled cancels those still scheduled. A positive
 * RepeatCount gives a timed series, otherwise there is one shake, after Delay if that is positive.
 * Each goes through CameraEffects, which does nothing while no CameraShake is registered.
 */
using System.Text.Json;
using Engine;

namespace Client.World;

/// <summary>An effect object's trigger: shakes the game camera once or repeatedly when enabled.</summary>
internal sealed class ShakeIt : Component, ITemplateFields
{
    public float Delay;
    public float RepeatTime;
    public int RepeatCount;

    Routine? _repeat;

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        Delay = TemplateFields.Float(fields, "delay", Delay);
        RepeatTime = TemplateFields.Float(fields, "repeatTime", RepeatTime);
        RepeatCount = TemplateFields.Int(fields, "repeatCount", RepeatCount);
    }

    Routine? _cancel;

    protected override void OnEnabled()
    {
        if (RepeatCount > 0)
        {
            _repeat = InvokeRepeating(Shake, Delay > 0f ? Delay : 0f, RepeatTime);
            if (Delay <= 0f)
                Shake();
            // The series is ended by time, not by counting, and the time runs from enabling, Delay
            // included: 3 repeats of 0.5 seconds stop at 1.5 seconds.
            _cancel = Invoke(StopShake, RepeatTime * RepeatCount);
        }
        else if (Delay > 0f)
        {
            _repeat = Invoke(Shake, Delay);
        }
        else
        {
            Shake();
        }
    }

    protected override void OnDisabled() => StopShake();

    public void Shake() => CameraEffects.ShakeCamera();

    public void StopShake()
    {
        StopRoutine(_repeat);
        StopRoutine(_cancel);
        _repeat = _cancel = null;
    }
}
