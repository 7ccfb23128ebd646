using System.Numerics;
using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>What the own movement and the units tell and ask automatic play, which lives with combat and
/// is pointed at here on install.</summary>
internal static class AutomaticPlay
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Action<Vector3> UpdateInitialPosition = static _ => { };
        public Action DropFollowTarget = static () => { };
        public Action? StopAutoPlay;
        public Func<bool>? IsAutoAttack;
        public Func<bool>? UseEliteHP;
        public Func<bool>? UseEliteMP;
        public Action? UpdateViewport;
        public Action<uint, Transform, float>? FollowNPC;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Automatic play's home position moved to this point.</summary>
    [OptionalHook("the home position only matters while automatic play runs; unset, nothing keeps one")]
    public static Action<Vector3> UpdateInitialPosition { get => S.UpdateInitialPosition; set => S.UpdateInitialPosition = value; }

    /// <summary>The player took over: automatic play stops following its target.</summary>
    [OptionalHook("with no follow runner installed there is nothing to stop following")]
    public static Action DropFollowTarget { get => S.DropFollowTarget; set => S.DropFollowTarget = value; }

    /// <summary>The follow is dropped and automatic play stopped (the own unit died or was warped).</summary>
    public static Action StopAutoPlay { get => S.StopAutoPlay ?? throw Hooks.NotSet("AutomaticPlay.StopAutoPlay"); set => S.StopAutoPlay = value; }

    /// <summary>Automatic play is running.</summary>
    public static Func<bool> IsAutoAttack { get => S.IsAutoAttack ?? throw Hooks.NotSet("AutomaticPlay.IsAutoAttack"); set => S.IsAutoAttack = value; }

    /// <summary>Automatic play's settings allow the elite life and mana potions.</summary>
    public static Func<bool> UseEliteHP { get => S.UseEliteHP ?? throw Hooks.NotSet("AutomaticPlay.UseEliteHP"); set => S.UseEliteHP = value; }

    public static Func<bool> UseEliteMP { get => S.UseEliteMP ?? throw Hooks.NotSet("AutomaticPlay.UseEliteMP"); set => S.UseEliteMP = value; }

    /// <summary>Automatic play hears that the units in view changed.</summary>
    public static Action UpdateViewport { get => S.UpdateViewport ?? throw Hooks.NotSet("AutomaticPlay.UpdateViewport"); set => S.UpdateViewport = value; }

    /// <summary>Walks the own character to an NPC (its index, where it stands, the distance to stop at), to talk on arrival.</summary>
    public static Action<uint, Transform, float> FollowNPC { get => S.FollowNPC ?? throw Hooks.NotSet("AutomaticPlay.FollowNPC"); set => S.FollowNPC = value; }
}
