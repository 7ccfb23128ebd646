using System.Numerics;
using Engine;

namespace Game.Checks;

/// <summary>Turns its object about the world up axis.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond = 45f;

    protected override void OnUpdate() =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * MathUtil.Deg2Rad * Time.DeltaTime) * Transform.LocalRotation;
}
