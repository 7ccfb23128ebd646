namespace Client.Login;

/// <summary>The type byte of a logout request and of the server's countdown answers.</summary>
internal static class LogoutType
{
    public const byte Quit = 0;
    public const byte CharacterSelect = 1;
    public const byte Login = 2;
    public const byte Abort = 255;

    /// <summary>The countdown is running.</summary>
    public const byte PhaseCountdown = 1;

    /// <summary>The countdown is over: carry out the type's final step.</summary>
    public const byte PhaseFinal = 0;
}
