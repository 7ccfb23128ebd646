using Client.Core;

namespace Client.Events.Siege;

/// <summary>The dado war's state as the server reports it; combat reads whether it stands by or plays.
/// The war itself comes with the siege and war events.</summary>
internal static class DadoWar
{
    static DadoWar() => ClientState.Register(typeof(DadoWar), Reset);

    public const byte STANDBY = 6;
    public const byte PLAYING = 7;

    public static byte State { get; set; }

    /// <summary>While the war stands by or plays, safe cells hold no protection.</summary>
    public static bool IsRunning => State is STANDBY or PLAYING;

    internal static void Reset() => State = 0;
}
