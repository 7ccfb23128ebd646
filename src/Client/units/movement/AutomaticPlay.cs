using System.Numerics;
using Client.Core;

namespace Client.Units;

/// <summary>What the own movement tells automatic play, which lives with combat and is pointed at here on install.</summary>
internal static class AutomaticPlay
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Action<Vector3> UpdateInitialPosition = static _ => { };
        public Action DropFollowTarget = static () => { };
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Automatic play's home position moved to this point.</summary>
    [OptionalHook("the home position only matters while automatic play runs; unset, nothing keeps one")]
    public static Action<Vector3> UpdateInitialPosition { get => S.UpdateInitialPosition; set => S.UpdateInitialPosition = value; }

    /// <summary>The player took over: automatic play stops following its target.</summary>
    [OptionalHook("with no follow runner installed there is nothing to stop following")]
    public static Action DropFollowTarget { get => S.DropFollowTarget; set => S.DropFollowTarget = value; }
}
