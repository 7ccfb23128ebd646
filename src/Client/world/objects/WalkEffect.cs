using System.Numerics;
using Client.Core;

namespace Client.World;

/// <summary>The tap-to-move ground marker of the own character and the last tapped point.</summary>
internal static class WalkEffect
{
    static WalkEffect() => ClientState.Register(typeof(WalkEffect), Reset);

    const string Folder = "Effect/";
    const string Asset = "MoveTargetEffect";

    /// <summary>The distance answered before any tap.</summary>
    const float NoTapDistance = 0.7f;

    static Vector3 _position;

    public static Vector3 Position => _position;

    public static void CreateMoveTarget(Vector3 point)
    {
        _position = point;
        RCManagerAsync.LoadObjectAsset(AssetBundleID.EFFECT, Folder, Asset, new AsyncData { Position = WorldManager.GetHeight(point) });
    }

    public static float GetDistance(Vector3 pos) =>
        _position == Vector3.Zero ? NoTapDistance : WorldData.Distance2(pos, _position);

    internal static void Reset() => _position = Vector3.Zero;
}
