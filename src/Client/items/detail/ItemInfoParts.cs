/*
 * Bundles the channels, sub-windows and inputs that the item panel's click handlers work on, so
 * they can be handed over as one object. It holds references only and has no behaviour. Each
 * property is required and init-only, so an initializer that leaves one out does not compile and
 * none can be replaced later.
 */
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>The objects of the inventory and equipment item panel beyond the base panel's: its channels and sub-windows.</summary>
internal sealed class ItemInfoParts
{
    public required ItemEventChannelSO ItemSellEvent { get; init; }
    public required ItemEventChannelSO ItemUpgradeEvent { get; init; }
    public required ItemEventChannelSO ItemPentagramEvent { get; init; }
    public required PopUpEventChannelSO PopUpEvent { get; init; }

    /// <summary>
    /// Opened only for repairs paid by a typed amount; other repairs are sent at once.
    /// </summary>
    public required GameObject RepairWindow { get; init; }
    public required Text RepairAmountText { get; init; }
    public required InputField RepairAmountInput { get; init; }

    public required GameObject SplitWindow { get; init; }
    /// <summary>
    /// Its range ends one below the item's durability, while MultiUseAmountInput may reach the full
    /// durability.
    /// </summary>
    public required UINumberInput SplitAmountInput { get; init; }
    public required CanvasGroup SplitButtonCanvasGroup { get; init; }

    public required GameObject MultiUseWindow { get; init; }
    public required UINumberInput MultiUseAmountInput { get; init; }
    public required CanvasGroup MultiUseButtonCanvasGroup { get; init; }

    public required GameObject RestoreWindow { get; init; }

    public required GameObject DisassembleWindow { get; init; }
    public required Text DisassembleSuccessRateText { get; init; }
    public required Text DisassembleMaterialNameText { get; init; }
    public required Transform DisassembleMaterialContent { get; init; }
    public required UIPool MaterialPool { get; init; }
    public required ItemEventChannelSO DisassembleSelectItemEvent { get; init; }
}
