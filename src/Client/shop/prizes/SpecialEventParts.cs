using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>The pieces of the prize shop's main window: the points, the section list, the prize page
/// with its pool and pager, and the channels between the shop and its purchase window.</summary>
internal sealed class SpecialEventParts
{
    public required UIWindow Window { get; init; }
    public required Text Points { get; init; }
    public required Image PointsIcon { get; init; }
    public required Transform Sections { get; init; }
    public required UIPool SectionPool { get; init; }
    public required Transform Prizes { get; init; }
    public required UIPool PrizePool { get; init; }
    public required UIPage Pager { get; init; }
    public required GameObject Spinner { get; init; }
    public required PopUpEventChannelSO PopUpEvent { get; init; }
    public required UintEventChannelSO SelectSectionEvent { get; init; }
    public required UintEventChannelSO SelectPrizeEvent { get; init; }
    public required SpecialEventChannels Channels { get; init; }
}

/// <summary>The channels the prize shop, its purchase window and the option builder share.</summary>
internal sealed class SpecialEventChannels
{
    public required SpecialRewardItemEventChannelSO SelectPrizeData { get; init; }
    public required SpecialEventPurchaseEventChannelSO PurchaseProcess { get; init; }
    public required SpecialEventOptionBuildEventChannelSO OptionBuild { get; init; }
    public required JsonObjectEventChannelSO OptionsJSON { get; init; }
    public required SpecialEventOptionEventChannelSO OptionSelect { get; init; }
    public required BoolEventChannelSO PurchaseWindowState { get; init; }
}

internal sealed class SpecialRewardItemEventChannelSO : EventChannelSO<SpecialRewardItemData>;

internal sealed class SpecialEventPurchaseEventChannelSO : EventChannelSO<SpecialEventPurchaseProcess>;

/// <summary>Carries a prize to build options for, or null to close the option builder.</summary>
internal sealed class SpecialEventOptionBuildEventChannelSO : EventChannelSO<SpecialEventOptionSelectData?>;

/// <summary>Carries the options the player picked, or null when nothing was picked.</summary>
internal sealed class JsonObjectEventChannelSO : EventChannelSO<System.Text.Json.Nodes.JsonObject?>;

internal sealed class SpecialEventOptionEventChannelSO : EventChannelSO<UISpecialEventOption>;
