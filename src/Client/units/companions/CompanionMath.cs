using System.Numerics;
using Client.World;
using Engine;

namespace Client.Units;

/// <summary>The small steps companions take each frame: closing a gap, turning, the ground-plane distance.</summary>
internal static class CompanionMath
{
    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxDelta"/>, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var delta = target - current;
        float distance = delta.Length();
        if (distance <= maxDelta || distance < 1e-6f)
            return target;
        return current + delta / distance * maxDelta;
    }

    /// <summary>Distance in the ground plane (x and z only).</summary>
    public static float Horizontal(Vector3 a, Vector3 b) => WorldData.Distance2(a, b);

    /// <summary>Turns <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxRadians"/>.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxRadians)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f);
        float angle = 2f * MathF.Acos(dot);
        if (angle <= maxRadians || angle < 1e-5f)
            return to;
        return Quaternion.Normalize(Quaternion.Slerp(from, to, maxRadians / angle));
    }

    /// <summary>The rotation that faces a horizontal direction; none for a direction without length.</summary>
    public static Quaternion? FacingHorizontal(Vector3 direction)
    {
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-10f)
            return null;
        return MathUtil.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
    }

    /// <summary>Whether a companion's owner is still there to keep company with.</summary>
    public static bool IsAlive(Component? owner) => owner is { IsAlive: true } and not ObjectBase { IsPooled: true } && owner.GameObject.IsAlive;
}
