/*
 * Carries references from UIMixBuilder.Build to UIMix.Wire in one object instead of a long
 * argument list. Since the members are required and init-only, a builder that forgets one does not
 * compile, and none can be swapped after construction.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>The objects of the mix window a builder hands it.</summary>
internal sealed class UIMixParts
{
    public required UIWindow Window { get; init; }
    public required GameObject Spinner { get; init; }
    public required Transform MixListContent { get; init; }
    /// <summary>
    /// The builder sets this pool's template before handing it over; the rows taken from it belong
    /// under MixListContent, whose ToggleGroup they look for.
    /// </summary>
    public required UIPool MixListPool { get; init; }
    /// <summary>
    /// Must be the channel the row template raises, as it carries the chosen recipe's id.
    /// </summary>
    public required UshortEventChannelSO MixSelectEvent { get; init; }
    public required Text NameText { get; init; }
    public required Transform PreviewContent { get; init; }
    public required UIPool ResultPool { get; init; }
    public required Text DisclaimerText { get; init; }
    public required Transform MaterialContent { get; init; }
    public required UIPool MaterialPool { get; init; }
    public required Text DramText { get; init; }
    public required Text SuccessRateText { get; init; }
    public required Text RewardPointsText { get; init; }
    public required GameObject TalismanRow { get; init; }
    public required Toggle TalismanToggle { get; init; }
    public required CanvasGroup TalismanGroup { get; init; }
    public required GameObject TalismanHelp { get; init; }
    public required GameObject AmountRow { get; init; }
    public required UINumberInput AmountInput { get; init; }
    public required CanvasGroup MixButton { get; init; }
    public required UIWindow ResultWindow { get; init; }
    public required Transform ResultContent { get; init; }
    public required Text ResultText { get; init; }
    /// <summary>
    /// Likewise the channel given to the material slot template.
    /// </summary>
    public required ObjectEventChannelSO MaterialSlotSelectEvent { get; init; }
    public required ObjectEventChannelSO RequirementDisplayEvent { get; init; }
}
