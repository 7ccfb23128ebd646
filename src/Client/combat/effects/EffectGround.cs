using System.Numerics;
using Client.Core;
using Client.World;

namespace Client.Combat;

/// <summary>The ground under an effect and whether its cell is a hole: the loaded map's, unless a test puts in its own.</summary>
internal static class EffectGround
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Func<Vector3, Vector3> Point = WorldManager.GetHeight;
        public Func<float, float, bool> IsHole = WorldManager.IsHoleZone;
    }

    static State S => ClientContext.Current.Get<State>();

    [OptionalHook("the loaded map is the real ground; tests put in their own")]
    public static Func<Vector3, Vector3> Point { get => S.Point; set => S.Point = value; }

    [OptionalHook("the loaded map is the real ground; tests put in their own")]
    public static Func<float, float, bool> IsHole { get => S.IsHole; set => S.IsHole = value; }
}
