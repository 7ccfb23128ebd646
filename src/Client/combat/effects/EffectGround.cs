using System.Numerics;
using Client.Core;
using Client.World;

namespace Client.Combat;

/// <summary>The ground under an effect and whether its cell is a hole: the loaded map's, unless a test puts in its own.</summary>
internal static class EffectGround
{
    static EffectGround() => ClientState.Register(typeof(EffectGround), Reset);

    public static Func<Vector3, Vector3> Point { get; set; } = WorldManager.GetHeight;

    public static Func<float, float, bool> IsHole { get; set; } = WorldManager.IsHoleZone;

    internal static void Reset()
    {
        Point = WorldManager.GetHeight;
        IsHole = WorldManager.IsHoleZone;
    }
}
