using System.Numerics;
using Client.Core;

namespace Client.World;

/// <summary>The tap-to-move ground marker of the own character and the last tapped point.</summary>
internal static class WalkEffect
{
    const string Folder = "Effect/";
    const string Asset = "MoveTargetEffect";

    /// <summary>The distance answered before any tap.</summary>
    const float NoTapDistance = 0.7f;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Vector3 Position;
    }

    static State S => ClientContext.Current.Get<State>();

    public static Vector3 Position => S.Position;

    public static void CreateMoveTarget(Vector3 point)
    {
        S.Position = point;
        RCManagerAsync.LoadObjectAsset(AssetBundleID.EFFECT, Folder, Asset, new AsyncData { Position = WorldManager.GetHeight(point) });
    }

    public static float GetDistance(Vector3 pos) =>
        Position == Vector3.Zero ? NoTapDistance : WorldData.Distance2(pos, Position);

    internal static void Reset() => S.Position = Vector3.Zero;
}
