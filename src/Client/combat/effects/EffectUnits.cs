using Client.Units;
using Engine;

namespace Client.Combat;

/// <summary>Liveness tests the effect components share: a unit or transform that was destroyed no longer counts.</summary>
internal static class EffectUnits
{
    public static bool Exists(WorldUnit? unit) => unit is { IsAlive: true } && unit.GameObject.IsAlive;

    public static bool Exists(Transform? transform) => transform is not null && transform.GameObject.IsAlive;

    /// <summary>Alive and switched on in the scene.</summary>
    public static bool IsLive(Transform? transform) => Exists(transform) && transform!.GameObject.ActiveInHierarchy;
}
