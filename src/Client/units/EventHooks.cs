using Client.Core;

namespace Client.Units;

/// <summary>What the units ask of the map events above them: whether the castle siege runs, which
/// the player names are coloured by, and the event weapon a player carries on the reziv-izazer map.</summary>
internal static class EventHooks
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Func<bool>? IsCastleSiegeStarted;
        public Action<WorldPlayer>? SetEventWeapon;
    }

    static State S => ClientContext.Current.Get<State>();

    public static Func<bool> IsCastleSiegeStarted { get => S.IsCastleSiegeStarted ?? throw Hooks.NotSet("EventHooks.IsCastleSiegeStarted"); set => S.IsCastleSiegeStarted = value; }

    /// <summary>Shows the carried-weapon effect on a player of the reziv-izazer map holding the event weapon.</summary>
    public static Action<WorldPlayer> SetEventWeapon { get => S.SetEventWeapon ?? throw Hooks.NotSet("EventHooks.SetEventWeapon"); set => S.SetEventWeapon = value; }
}
