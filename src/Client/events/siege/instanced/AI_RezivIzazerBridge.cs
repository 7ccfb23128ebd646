/*
 * Swings a bridge to its fallen rotation when RezivIzazer raises OnBridgeFall, then hides it after
 * a delay. The handler starts the Fall routine, whose handle in _fall also answers IsFalling, and
 * OnEnabled hides the bridge at once if the event is already past that stage.
 */
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Client.Events.Siege;

/// <summary>The castle bridge of the reziv izazer's map: it swings down when the event drops it, then
/// its model goes; entering the map after the fall finds it gone already.</summary>
internal sealed class AI_RezivIzazerBridge : Component, ITemplateFields
{
    public Vector3 TargetRotation = new(90f, 180f, 0f);
    public float FallTime = 2f;
    public float RemoveDelay = 1f;
    public GameObject? RendererObject;
    Routine? _fall;

    public bool IsFalling => _fall is not null;

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        TargetRotation = TemplateFields.Vector3(fields, "targetRotation", TargetRotation);
        FallTime = TemplateFields.Float(fields, "fallTime", FallTime);
        RemoveDelay = TemplateFields.Float(fields, "removeDelay", RemoveDelay);
        if (TemplateFields.OptionalString(fields, "renderer") is { } path)
            context.Reference(path, go => RendererObject = go);
    }

    protected override void OnCreated() => RezivIzazer.OnBridgeFall += HandleBridgeFall;

    protected override void OnDestroyed() => RezivIzazer.OnBridgeFall -= HandleBridgeFall;

    protected override void OnEnabled()
    {
        // The fall event is not repeated for late arrivals, so the current state decides here.
        if (RezivIzazer.State == RezivIzazerState.PLAYING && RezivIzazer.SubState > RezivIzazerSubState.MONSTER_KILL)
            (RendererObject ?? GameObject).SetActive(false);
    }

    void HandleBridgeFall()
    {
        // A repeated event restarts the swing from the rotation reached so far, without two
        // routines turning the bridge at once.
        StopRoutine(_fall);
        _fall = StartRoutine(Fall());
    }

    IEnumerator<Wait> Fall()
    {
        var from = Transform.LocalRotation;
        var to = MathUtil.FromEulerDegrees(TargetRotation);
        float remaining = FallTime;
        while (remaining > 0f)
        {
            // With FallTime 2 and 0.5 seconds remaining, t is 0.75.
            float t = FallTime > 0f ? 1f - remaining / FallTime : 1f;
            Transform.LocalRotation = Quaternion.Slerp(from, to, Math.Clamp(t, 0f, 1f));
            yield return Wait.NextFrame;
            remaining -= (float)Time.DeltaTime;
        }
        // The loop ends before drawing t = 1, so the exact end rotation is set here.
        Transform.LocalRotation = to;
        yield return Wait.Seconds(RemoveDelay);
        (RendererObject ?? GameObject).SetActive(false);
        _fall = null;
    }
}
