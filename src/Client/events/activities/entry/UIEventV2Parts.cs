/*
 * Carries the references to the event entry window's controls from the builder that makes them to
 * the code that uses them. It holds no behaviour: the properties are filled once in an object
 * initializer and only read afterwards. A new control therefore needs a property here and an
 * assignment wherever the object is built.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>The objects of the event entry window a builder hands it.</summary>
internal sealed class UIEventV2Parts
{
    /// <summary>
    /// The compiler rejects an initializer that leaves out a required property, but it only checks
    /// that a value is assigned, not that the value is non-null at run time.
    /// </summary>
    public required UIWindow Window { get; init; }
    /// <summary>
    /// Init fixes the array reference, not its elements or a set length, so loops should go by
    /// Length.
    /// </summary>
    public required UIToggleExtension[] Tabs { get; init; }
    public required UIPool EventPool { get; init; }
    public required Transform EventContent { get; init; }
    public required ToggleGroup ToggleGroup { get; init; }
    public required GameObject Spinner { get; init; }
    public required GameObject SpinnerRight { get; init; }
    public required CanvasGroup RightAreaCanvasGroup { get; init; }
    public required Image BannerImage { get; init; }
    public required Text NameText { get; init; }
    public required Text DescText { get; init; }
    public required Text PlayersText { get; init; }
    public required Text PartyText { get; init; }
    public required Text LvlText { get; init; }
    public required Text TierSelectionText { get; init; }
    public required Text LockTierText { get; init; }
    public required Text RewardsWarningText { get; init; }
    public required Transform RewardsContent { get; init; }
    public required UIPool RewardPool { get; init; }
    public required UIWindow DropListWindow { get; init; }
    public required Transform DropListContent { get; init; }
    public required UIPool DropListPool { get; init; }
    public required Button PlusRewardsButton { get; init; }
    public required GameObject ExperienceDisclaimer { get; init; }
    /// <summary>
    /// An array where the other texts are single, so a change of wording or visibility has to reach
    /// each element.
    /// </summary>
    public required Text[] TicketConsumptionDisclaimer { get; init; }
    public required Button EnterButton { get; init; }
    public required CanvasGroup EnterButtonCanvasGroup { get; init; }
    public required Button InfoButton { get; init; }
    public required UISwitchSelect SelectTierField { get; init; }
    public required CanvasGroup SelectTierCanvasGroup { get; init; }
    public required CanvasGroup TicketCanvasMasterGroup { get; init; }
    /// <summary>
    /// This group, slot and count text have the same types as the TicketMultiple trio below, so
    /// swapping the two sets would still compile.
    /// </summary>
    public required CanvasGroup TicketCanvasGroup { get; init; }
    public required UIItemSlot TicketSlot { get; init; }
    public required Text TicketSlotCountText { get; init; }
    public required CanvasGroup TicketMultipleCanvasGroup { get; init; }
    public required UIItemSlot TicketMultipleSlot { get; init; }
    public required Text TicketMultipleSlotCountText { get; init; }
    public required UINumberInput TicketsInput { get; init; }
    public required UIHelp HelpButton { get; init; }
    public required ObjectEventChannelSO SelectEvent { get; init; }
    public required ListActionChannelSO CaptchaListActionChannelSo { get; init; }
}
