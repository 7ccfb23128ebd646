using System.Numerics;
using Client.Units;
using Engine;

namespace Client.Combat;

/// <summary>Liveness tests the effect components share: a unit or transform that was destroyed no longer counts.</summary>
internal static class EffectUnits
{
    // Units face +z at direction 0 while an effect object flies and faces along its forward, -z.
    static readonly Quaternion HalfTurn = MathUtil.FromEulerDegrees(new Vector3(0f, 180f, 0f));

    /// <summary>The rotation that points an effect's forward where the unit faces.</summary>
    public static Quaternion Facing(WorldUnit unit) => unit.Transform.Rotation * HalfTurn;

    /// <summary>A yaw that turns an effect's forward to a unit direction in degrees (0 facing +z).</summary>
    public static Quaternion Yaw(float direction) => MathUtil.FromEulerDegrees(new Vector3(0f, direction, 0f)) * HalfTurn;

    public static bool Exists(WorldUnit? unit) => unit is { IsAlive: true, IsPooled: false } && unit.GameObject.IsAlive;

    public static bool Exists(Transform? transform) => transform is not null && transform.GameObject.IsAlive;

    /// <summary>Alive and switched on in the scene.</summary>
    public static bool IsLive(Transform? transform) => Exists(transform) && transform!.GameObject.ActiveInHierarchy;

    /// <summary>Points closer than this (squared) are one point to the moving effects.</summary>
    public const float SameSquared = 1e-10f;

    public static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SameSquared;

    /// <summary>Moves along the straight line by at most <paramref name="maxDelta"/>, never past the goal.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDelta)
    {
        var d = to - from;
        float length = d.Length();
        if (length <= maxDelta || length < 1e-9f)
            return to;
        return from + d / length * maxDelta;
    }

    /// <summary>Interpolates direction by angle and length linearly, as a turning velocity does.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float a = from.Length(), b = to.Length();
        if (a < 1e-9f || b < 1e-9f)
            return Vector3.Lerp(from, to, t);
        var u = from / a;
        var w = to / b;
        float dot = Math.Clamp(Vector3.Dot(u, w), -1f, 1f);
        float angle = MathF.Acos(dot);
        Vector3 direction;
        if (angle < 1e-5f)
            direction = Vector3.Normalize(Vector3.Lerp(u, w, t));
        else
        {
            var axis = Vector3.Cross(u, w);
            if (axis.LengthSquared() < 1e-12f)
                axis = MathF.Abs(u.X) < 0.9f ? Vector3.Cross(u, Vector3.UnitX) : Vector3.Cross(u, Vector3.UnitY);
            direction = Vector3.Transform(u, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t));
        }
        return direction * (a + (b - a) * t);
    }
}
