using System.Numerics;
using Client.Core;

namespace Client.Units;

/// <summary>What the movement input asks of combat, which has no input of its own yet.</summary>
internal static class MovementHooks
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Action<Vector3> CastAtPoint = static _ => { };
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The secondary button's ground cast of the selected skill, without a target.</summary>
    [OptionalHook("the skills set it at install; without them a ground cast does nothing")]
    public static Action<Vector3> CastAtPoint { get => S.CastAtPoint; set => S.CastAtPoint = value; }
}
