using Client.Core;

namespace Client.Events.Siege;

/// <summary>The dado war's state as the server reports it; combat reads whether it stands by or plays.
/// The war itself comes with the siege and war events.</summary>
internal static class DadoWar
{
    public const byte STANDBY = 6;
    public const byte PLAYING = 7;

    // What one run of the client keeps; it lives in the run's context. Not named State: the war's
    // state as the server reports it already is.
    sealed class RunState
    {
        public byte State;
    }

    static RunState S => ClientContext.Current.Get<RunState>();

    public static byte State { get => S.State; set => S.State = value; }

    /// <summary>While the war stands by or plays, safe cells hold no protection.</summary>
    public static bool IsRunning => State is STANDBY or PLAYING;
}
