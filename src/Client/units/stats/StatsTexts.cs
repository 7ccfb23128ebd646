namespace Client.Units;

/// <summary>The general text ids of the stats pages.</summary>
internal static class StatsTexts
{
    public const int Title = 231;
    public const int NegativePoints = 458;
    public const int TooManyPoints = 459;
    public const int StatRefused = 460;
    /// <summary>The name of stat 0; the others follow.</summary>
    public const int FirstStatName = 100;
    public const int ResetTitle = 2830;
    public const int ResetQuestion = 2831;
    public const int ResetDone = 2832;
    public const int ResetNoItem = 1909;
    public const int ResetRefused = 2833;
    public const int ResetAccept = 940;
    public const int ResetCancel = 783;
    public const int TransferToolTip = 1305;
}
