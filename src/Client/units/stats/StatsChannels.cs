using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>Channels of the stats pages.</summary>
internal static class StatsChannels
{
    /// <summary>Unspent stat points exist (the HUD's mark listens).</summary>
    public static readonly ChannelKey<BoolEventChannelSO> PointsAvailableDisplay = new("StatsPointsAvailableDisplay");

    /// <summary>Opens the character window on its statistics tab.</summary>
    public static readonly ChannelKey<BoolEventChannelSO> MainStatisticsWindowState = new("MainStatisticsWindowState");
}
