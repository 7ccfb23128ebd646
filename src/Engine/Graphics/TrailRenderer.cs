using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>
/// A strip left behind by a moving object: a point is added each time the object has moved
/// <see cref="MinVertexDistance"/>, and points older than <see cref="Lifetime"/> seconds fade out.
/// The newest point (at the object) is the strip's start.
/// </summary>
public sealed class TrailRenderer : RibbonRenderer
{
    public const int MaxPoints = 256;

    readonly Vector3[] _points = new Vector3[MaxPoints];
    readonly double[] _times = new double[MaxPoints];
    int _head;
    int _count;

    public override RenderKind Kind => RenderKind.Trail;

    /// <summary>Seconds a point lives.</summary>
    public float Lifetime { get; set; } = 1f;
    public float MinVertexDistance { get; set; } = 0.1f;
    public bool Emitting { get; set; } = true;

    bool LiveHead => Emitting && _count > 0;

    /// <summary>The stored points, plus the object's current position at the front while emitting.</summary>
    public override int PointCount => _count + (LiveHead ? 1 : 0);

    /// <summary>Index 0 is the newest point.</summary>
    public override Vector3 GetWorldPoint(int index)
    {
        if (LiveHead)
        {
            if (index == 0)
                return Transform.Position;
            index--;
        }
        return _points[Slot(index)];
    }

    public override float GetPointFraction(int index)
    {
        if (LiveHead)
        {
            if (index == 0)
                return 0f;
            index--;
        }
        double age = Runtime.Time.Time - _times[Slot(index)];
        return Lifetime <= 0f ? 1f : (float)Math.Clamp(age / Lifetime, 0, 1);
    }

    int Slot(int index) => (_head - 1 - index + MaxPoints * 2) % MaxPoints;

    public void Clear()
    {
        _count = 0;
        _head = 0;
    }

    protected override void OnLateUpdate()
    {
        double now = Runtime.Time.Time;
        while (_count > 0 && now - _times[(_head - _count + MaxPoints) % MaxPoints] > Lifetime)
            _count--;
        if (!Emitting)
            return;
        var pos = Transform.Position;
        if (_count > 0 && Vector3.DistanceSquared(pos, _points[Slot(0)]) < MinVertexDistance * MinVertexDistance)
            return;
        _points[_head] = pos;
        _times[_head] = now;
        _head = (_head + 1) % MaxPoints;
        _count = Math.Min(_count + 1, MaxPoints);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        Lifetime = TemplateFields.Float(fields, "time", Lifetime);
        MinVertexDistance = TemplateFields.Float(fields, "minVertexDistance", MinVertexDistance);
        Emitting = TemplateFields.Bool(fields, "emitting", Emitting);
    }
}
