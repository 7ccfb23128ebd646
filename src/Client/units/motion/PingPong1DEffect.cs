using System.Numerics;
using System.Text.Json;
using Engine;

namespace Client.Units;

/// <summary>Swings its object's yaw back and forth between -angle and +angle, in step with every other one.</summary>
internal sealed class PingPong1DEffect : TimedEffect, ITemplateFields
{
    internal float _angle = 60f;
    internal float _speed = 50f;

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        _angle = TemplateFields.Float(fields, "angle", _angle);
        _speed = TemplateFields.Float(fields, "speed", _speed);
    }

    protected override void Apply(float time) =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, PingPong(time * _speed, -_angle, _angle) * MathUtil.Deg2Rad);

    /// <summary>The triangle wave of <paramref name="value"/> over the length max - min, plus min.</summary>
    public static float PingPong(float value, float min, float max)
    {
        float length = max - min;
        if (length <= 0f)
            return min;
        float t = value % (length * 2f);
        if (t < 0f)
            t += length * 2f;
        return (t <= length ? t : length * 2f - t) + min;
    }
}
