namespace Client.Units;

/// <summary>Channels of the stats pages.</summary>
internal static class StatsChannels
{
    /// <summary>Unspent stat points exist (the HUD's mark listens).</summary>
    public const string PointsAvailableDisplay = "StatsPointsAvailableDisplay";

    /// <summary>Opens the character window on its statistics tab.</summary>
    public const string MainStatisticsWindowState = "MainStatisticsWindowState";
}
