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

    public static bool Exists(WorldUnit? unit) => unit is { IsAlive: true } && unit.GameObject.IsAlive;

    public static bool Exists(Transform? transform) => transform is not null && transform.GameObject.IsAlive;

    /// <summary>Alive and switched on in the scene.</summary>
    public static bool IsLive(Transform? transform) => Exists(transform) && transform!.GameObject.ActiveInHierarchy;
}
