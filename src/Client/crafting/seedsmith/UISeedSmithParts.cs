/*
 * Holds references and no behaviour: a builder sets them once in an object initialiser. Since each
 * property is required and init-only, leaving one out fails to compile and none can be swapped
 * afterwards. The groups follow the window: the create tab, the upgrade tab, the seed selection
 * panel and the separate result window.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>The objects of the seed smith's window a builder hands it.</summary>
internal sealed class UISeedSmithParts
{
    public required UIWindow Window { get; init; }
    public required GameObject Spinner { get; init; }
    public required Toggle CreateTab { get; init; }
    public required Toggle UpgradeTab { get; init; }
    public required GameObject UpgradeTabObject { get; init; }

    public required Transform CreateResultContent { get; init; }
    /// <summary>
    /// A pool supplies the rows and a content transform is the parent they are placed under, so the
    /// two are needed together to fill a list.
    /// </summary>
    public required UIPool ResultPool { get; init; }
    public required Transform CreateMaterialContent { get; init; }
    public required UIPool MaterialPool { get; init; }
    public required Text CreatePriceText { get; init; }
    public required Text CreateSuccessRateText { get; init; }
    public required Text CreateRewardPointsText { get; init; }
    public required UINumberInput AmountInput { get; init; }
    public required CanvasGroup CreateButton { get; init; }

    public required UIItemSlot CurrentSlot { get; init; }
    public required UIItemSlot NextSlot { get; init; }
    public required UIItemSlot SacrificeSlot { get; init; }
    public required CanvasGroup SacrificeGroup { get; init; }
    /// <summary>
    /// The upgrade tab has its own content for material rows but no pool of its own; MaterialPool
    /// is the only material pool in this set.
    /// </summary>
    public required Transform UpgradeMaterialContent { get; init; }
    public required Text UpgradePriceText { get; init; }
    public required Text UpgradeSuccessRateText { get; init; }
    public required Text UpgradeRewardPointsText { get; init; }
    public required CanvasGroup UpgradeButton { get; init; }

    public required GameObject SelectionPanel { get; init; }
    public required Transform SelectionContent { get; init; }
    public required UIPool SeedSpherePool { get; init; }
    public required Text SelectionTitle { get; init; }
    public required GameObject SelectionInfo { get; init; }
    public required IntEventChannelSO SelectSeedEvent { get; init; }

    public required UIWindow ResultWindow { get; init; }
    public required Transform ResultContent { get; init; }
    public required Text ResultText { get; init; }
}
