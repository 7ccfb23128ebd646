namespace Client.Hud;

/// <summary>The general texts of the cinematic window.</summary>
internal static class CinematicTexts
{
    public const int Skip = 38990;
}
