using System.Numerics;
using Client.Core;
using Engine;

namespace Client.Combat;

/// <summary>The load payload of a projectile that flies to a fixed point.</summary>
internal sealed class ProjectileAsyncData : AsyncData
{
    public Vector3 TargetLocation { get; set; }

    /// <summary>The loader's completion: aims the loaded projectile at the payload's point and starts it.</summary>
    public static void Start(GameObject? instance, AsyncData? data)
    {
        if (instance is null || data is not ProjectileAsyncData param)
            return;
        if (instance.GetComponent<Projectile>() is not { } projectile)
        {
            PoolManager.Despawn(instance, 0f);
            return;
        }
        projectile.TargetLocation = param.TargetLocation;
        projectile.FollowTarget = false;
        projectile.Run();
    }
}
