using Client.Core;

namespace Client.Events.Siege;

/// <summary>
/// The castle siege of world 30. So far it holds whether the siege runs, which the player names
/// read; the siege's packets and sides come with the siege and war events.
/// </summary>
internal static class CastleSiege
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public bool IsStarted;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Whether castle siege is running.</summary>
    public static bool IsStarted { get => S.IsStarted; set => S.IsStarted = value; }
}
