using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Units;

/// <summary>What the main stats page's builder hands it; every member is needed.</summary>
internal sealed class UIMainStatsParts
{
    public required BoolEventChannelSO PointsAvailableEvent { get; init; }
    public required PopUpEventChannelSO PopUpEvent { get; init; }
    public required Text Name { get; init; }
    public required Text Class { get; init; }
    public required Text Level { get; init; }
    public required Text Points { get; init; }
    public required Text TonicAdd { get; init; }
    public required Text TonicDec { get; init; }
    /// <summary>The five stat labels, stat ids 0 to 4.</summary>
    public required Text[] StatTexts { get; init; }
    public required RadarStats Radar { get; init; }
    public required UIStatsData[] Rows { get; init; }
    public required Transform SpinnerHolder { get; init; }
    public required UIPool SpinnerPool { get; init; }
    public required Button ResetButton { get; init; }
}
