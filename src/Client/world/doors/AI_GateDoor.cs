/*
 * Slides a gate part between a closed place and one shifted along x. Position events only choose
 * the goal, _need, and OnUpdate moves the part towards it at _speed, so a gate can turn back in
 * mid-slide. OnCreated must run first, since it records the closed place that the goals are
 * computed from.
 */
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Client.World;

/// <summary>A gate whose part slides aside along its local -x while the own character is near either
/// corner of the gate's box, and back when it leaves.</summary>
internal sealed class AI_GateDoor : Component, ITemplateFields
{
    public Renderer? Renderer;
    public Transform? ToMove;
    internal float _distance = 4f;
    internal float _speed = 5f;
    internal float _translateX = 3f;
    internal Vector3 _closed;
    internal Vector3 _need;

    public Vector3 Need => _need;

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        _distance = TemplateFields.Float(fields, "distance", _distance);
        _speed = TemplateFields.Float(fields, "speed", _speed);
        _translateX = TemplateFields.Float(fields, "translateX", _translateX);
        if (TemplateFields.OptionalString(fields, "toMove") is { } path)
            context.Reference(path, go => ToMove = go?.Transform);
    }

    protected override void OnCreated()
    {
        Renderer = RendererBounds.Find(GameObject, Renderer);
        // Without a named part the whole gate object slides.
        ToMove ??= Transform;
        // The engine has no static flag on objects: every object may move.
        _closed = _need = ToMove.LocalPosition;
        WorldManager.OnUpdateCoordinate += HandleUpdatePosition;
    }

    protected override void OnDestroyed() => WorldManager.OnUpdateCoordinate -= HandleUpdatePosition;

    public bool IsIn(float x, float y, float z, float distance)
    {
        // With no living renderer there is no box to measure, so the character counts as away and
        // the goal becomes the closed place.
        if (Renderer is not { IsAlive: true } renderer)
            return false;
        var box = RendererBounds.Of(renderer);
        var p = new Vector3(x, y, z);
        // Only the box's minimum and maximum corners are tested, not its middle or its other
        // corners.
        return WorldData.Distance2(p, box.Min) <= distance || WorldData.Distance2(p, box.Max) <= distance;
    }

    /// <summary>
    /// The goal is derived from _closed, not from the current place, so repeated events don't add
    /// up: closed at x = 1 with a shift of 3, it stays -2.
    /// </summary>
    public void HandleUpdatePosition(Vector2 position) =>
        _need = _closed with { X = IsIn(position.X, 0f, position.Y, _distance) ? _closed.X - _translateX : _closed.X };

    protected override void OnUpdate()
    {
        if (ToMove is null || ToMove.LocalPosition == _need)
            return;
        var from = ToMove.LocalPosition;
        var step = _need - from;
        float max = Time.DeltaTime * _speed, length = step.Length();
        // At speed 5 a frame of 0.02 seconds moves at most 0.1. A shorter remainder lands exactly
        // on the goal, which prevents overshoot and lets the equality test above end the movement.
        ToMove.LocalPosition = length <= max ? _need : from + step / length * max;
    }
}
