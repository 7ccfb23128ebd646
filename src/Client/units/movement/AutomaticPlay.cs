using System.Numerics;
using Client.Core;

namespace Client.Units;

/// <summary>What the own movement tells automatic play, which is not part of the client yet.</summary>
internal static class AutomaticPlay
{
    static AutomaticPlay() => ClientState.Register(typeof(AutomaticPlay), Reset);

    /// <summary>Automatic play's home position moved to this point.</summary>
    [OptionalHook("automatic play does not exist yet; nothing keeps a home position")]
    public static Action<Vector3> UpdateInitialPosition { get; set; } = static _ => { };

    /// <summary>The player took over: automatic play stops following its target.</summary>
    [OptionalHook("automatic play does not exist yet; nothing is followed")]
    public static Action DropFollowTarget { get; set; } = static () => { };

    internal static void Reset()
    {
        UpdateInitialPosition = static _ => { };
        DropFollowTarget = static () => { };
    }
}
