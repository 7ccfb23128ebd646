/*
 * Each update multiplies a small turn onto the local rotation; Speed is in degrees per second, so
 * 90 makes a quarter turn each second.
 */
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Client.Units;

/// <summary>Spins its object steadily about its own z axis.</summary>
internal sealed class Rotator : Component, ITemplateFields
{
    public float Speed;

    public void ReadFields(JsonElement fields, TemplateContext context) => Speed = TemplateFields.Float(fields, "speed", Speed);

    protected override void OnUpdate() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Time.DeltaTime * Speed * MathUtil.Deg2Rad);
}
