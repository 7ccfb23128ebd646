using System.Numerics;
using Client.Core;

namespace Client.Units;

/// <summary>What the own movement tells automatic play, which lives with combat and is pointed at here on install.</summary>
internal static class AutomaticPlay
{
    static AutomaticPlay() => ClientState.Register(typeof(AutomaticPlay), Reset);

    /// <summary>Automatic play's home position moved to this point.</summary>
    [OptionalHook("the home position only matters while automatic play runs; unset, nothing keeps one")]
    public static Action<Vector3> UpdateInitialPosition { get; set; } = static _ => { };

    /// <summary>The player took over: automatic play stops following its target.</summary>
    [OptionalHook("with no follow runner installed there is nothing to stop following")]
    public static Action DropFollowTarget { get; set; } = static () => { };

    internal static void Reset()
    {
        UpdateInitialPosition = static _ => { };
        DropFollowTarget = static () => { };
    }
}
