using System.Numerics;

namespace Client.World;

/// <summary>Functions on world ids and on distances in the ground plane (x and z only).</summary>
internal static class WorldData
{
    /// <summary>The world id that means no world.</summary>
    public const ushort NoWorld = ushort.MaxValue;

    const ushort ElementalBase = 123;

    public static Vector2 Vector3toVector2(Vector3 p) => new(p.X, p.Z);

    public static Vector2 Vector3toVector2Floor(Vector3 p) => new(MathF.Floor(p.X), MathF.Floor(p.Z));

    public static float Distance2(Vector3 a, Vector3 b) => Vector2.Distance(Vector3toVector2(a), Vector3toVector2(b));

    public static float DistanceFloor(Vector3 a, Vector3 b) => Vector2.Distance(Vector3toVector2Floor(a), Vector3toVector2Floor(b));

    public static int DistanceToInt(Vector3 a, Vector3 b) => (int)MathF.Floor(Distance2(a, b));

    /// <summary>Worlds 123 to 127 are one map with elemental variants 1 to 5: the id in bits 0 to 15,
    /// the variant (0 for any other world) in bits 16 to 23.</summary>
    public static uint GetRealMapID(ushort mapId) =>
        mapId is >= ElementalBase and <= ElementalBase + 4
            ? ElementalBase | (uint)(mapId - ElementalBase + 1) << 16
            : mapId;

    public static (ushort Id, byte Variant) SplitRealMapID(uint packed) => ((ushort)(packed & 0xFFFF), (byte)(packed >> 16));

    public static bool IsSnowFloor() => WorldManager.World is 2 or 57 or 58 or 113;

    public static bool IsSwimZone() => WorldManager.World is 7 or 24 or 128 or 129 or 130 or 67;

    public static bool IsFlyZone() => WorldManager.World is 10 or 132;

    public static bool IsCastleSiegeSeal(float x, float z) =>
        WorldManager.World == 30 && MathF.Floor(x) is >= 159 and <= 190 && MathF.Floor(z) is >= 189 and <= 217;

    /// <summary>For the own unit's position; false when there is none.</summary>
    public static bool IsCastleSiegeSeal() =>
        WorldHooks.OwnPlayer() is { IsAlive: true } me && IsCastleSiegeSeal(me.Transform.Position.X, me.Transform.Position.Z);
}
