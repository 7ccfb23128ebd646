namespace Client.Login;

/// <summary>The countdown window's words in the general language file.</summary>
internal static class QuitTimerTexts
{
    public const int Now = 474;
    public const int SecondsLeft = 475;
    public const int TitleLogin = 2918;
    public const int TitleCharacterSelect = 2919;
    public const int TitleQuit = 2920;
    public const int Cancel = 3905;
}
