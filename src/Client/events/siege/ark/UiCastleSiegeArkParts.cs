/*
 * Carries the finished controls from UiCastleSiegeArkBuilder.Build to UiCastleSiegeArk.Wire as one
 * object. Every property is required and init-only, so an initializer that omits one does not
 * compile and no reference can be replaced later, though array elements still can. A new control
 * needs both a property here and a value in Build.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>The objects of the castle ark's window a builder hands it.</summary>
internal sealed class UiCastleSiegeArkParts
{
    public required UIWindow Window { get; init; }
    /// <summary>
    /// Indexed in the builder's TabNames order, as is InfoGroups: index 3 in both is the
    /// mercenaries.
    /// </summary>
    public required Toggle[] Tabs { get; init; }
    public required CanvasGroup[] InfoGroups { get; init; }
    public required GameObject Spinner { get; init; }
    /// <summary>
    /// Its template is already set when the parts are made.
    /// </summary>
    public required UIPool CurrencyPool { get; init; }

    public required UIScrollRect ItemList { get; init; }
    public required Text ItemVaultCountText { get; init; }
    public required CanvasGroup DepositGroup { get; init; }
    public required InputField DepositInput { get; init; }
    public required Button DepositButton { get; init; }
    public required CanvasGroup WithdrawGroup { get; init; }
    public required InputField WithdrawInput { get; init; }
    public required Button WithdrawButton { get; init; }
    public required IntEventChannelSO SelectItemEvent { get; init; }

    public required UIScrollRect MercenaryList { get; init; }
    public required Text MercenaryTitleText { get; init; }
    public required Text MercenaryDiscText { get; init; }
    public required Text MercenaryCountText { get; init; }
    /// <summary>
    /// Covers the count input, the costs and the hire button together.
    /// </summary>
    public required CanvasGroup MercenaryInputGroup { get; init; }
    public required UINumberInput MercenaryInput { get; init; }
    public required Transform MercenaryCurrencies { get; init; }
    public required Button MercenaryBuyButton { get; init; }
    public required UintEventChannelSO SelectMercenaryEvent { get; init; }

    public required ArkStructureParts Gates { get; init; }
    public required ArkStructureParts Statues { get; init; }
    public required ArkStructureParts Towers { get; init; }

    /// <summary>
    /// A window of its own, created beside the ark's and not inside it.
    /// </summary>
    public required UIWindow UpgradeWindow { get; init; }
    public required Text UpgradeName { get; init; }
    public required GameObject UpgradeCurrent { get; init; }
    public required Text UpgradeCurrentDesc { get; init; }
    public required GameObject UpgradeNext { get; init; }
    public required Text UpgradeNextDesc { get; init; }
    public required Transform UpgradeCurrencies { get; init; }
    /// <summary>
    /// Parent of UpgradeButton; UpgradeButtonGroup sits on the button itself.
    /// </summary>
    public required GameObject UpgradeButtonContent { get; init; }
    public required CanvasGroup UpgradeButtonGroup { get; init; }
    public required Button UpgradeButton { get; init; }
}
