using System.Numerics;

namespace Engine;

/// <summary>A bone's local translation, rotation and scale.</summary>
public struct BonePose
{
    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Scale;

    public BonePose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        Scale = scale;
    }

    public static BonePose Identity => new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>The pose <paramref name="weight"/> of the way from <paramref name="a"/> to <paramref name="b"/> (rotation by slerp).</summary>
    public static BonePose Blend(in BonePose a, in BonePose b, float weight)
    {
        if (weight <= 0f)
            return a;
        if (weight >= 1f)
            return b;
        return new BonePose(
            Vector3.Lerp(a.Position, b.Position, weight),
            Quaternion.Normalize(Quaternion.Slerp(a.Rotation, b.Rotation, weight)),
            Vector3.Lerp(a.Scale, b.Scale, weight));
    }

    public readonly Matrix4x4 ToMatrix() =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
}
