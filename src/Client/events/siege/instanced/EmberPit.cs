using Client.Core;
using Client.Data;
using Client.Hud;
using Client.Net;
using Client.UI;
using Client.World;

namespace Client.Events.Siege;

/// <summary>The ember pit's world side: its state sets the upper timer's line and the map's music, and
/// the server's failure notice shows in a pop-up. The entry and ranking windows are the activities'.</summary>
internal static class EmberPit
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class RunState
    {
        public EmberPitState State;
    }

    static RunState S => ClientContext.Current.Get<RunState>();

    public static EmberPitState State => S.State;

    /// <summary>The event-state message for the ember pit.</summary>
    public static void StateChange(byte state)
    {
        UIUpperTimer.UpdateText(1128);
        var next = (EmberPitState)state;
        if (next != S.State)
            WorldManager.PlayBackground(next == EmberPitState.PLAYING ? 1 : 0, true);
        S.State = next;
    }

    /// <summary>551: the run failed.</summary>
    public static void HandleFail(InPacket packet) => UIPopUpManager.Show(1288, 2571);
}
