/*
 * Carries the references from UIPetTamerBuilder.Build to UIPetTamer.Wire in a single object. Every
 * property is required and init-only, so a builder that omits one doesn't compile and none can be
 * replaced afterwards. The parts follow the window's structure: what the tabs share, then each
 * tab, then the picker's channel and the result window.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>The objects of the pet tamer's window a builder hands it.</summary>
internal sealed class UIPetTamerParts
{
    public required UIWindow Window { get; init; }
    public required GameObject Spinner { get; init; }
    public required Transform ListContent { get; init; }
    public required UIPool ListPool { get; init; }
    /// <summary>
    /// The same channel object that the rows of ListPool raise when they are switched on.
    /// </summary>
    public required ObjectEventChannelSO ListEvent { get; init; }
    public required UIPool MaterialPool { get; init; }
    public required UIPool ResultPool { get; init; }

    public required GameObject CreateTab { get; init; }
    public required Text NameText { get; init; }
    public required Transform CreatePreviewContent { get; init; }
    public required Transform CreateMaterialContent { get; init; }
    public required Text CreatePriceText { get; init; }
    public required Text CreateSuccessRateText { get; init; }
    public required Text CreateRewardPointsText { get; init; }
    /// <summary>
    /// The whole row with its caption, so that hiding it hides both; AmountInput is the field
    /// inside it.
    /// </summary>
    public required GameObject AmountRow { get; init; }
    public required UINumberInput AmountInput { get; init; }
    public required CanvasGroup CreateButton { get; init; }

    public required GameObject UpgradeTab { get; init; }
    public required UIItemSlot UpgradeSlot { get; init; }
    public required Transform UpgradePreviewContent { get; init; }
    public required Transform UpgradeMaterialContent { get; init; }
    public required Text UpgradePriceText { get; init; }
    public required Text UpgradeSuccessRateText { get; init; }
    public required Text UpgradeRewardPointsText { get; init; }
    public required CanvasGroup UpgradeButton { get; init; }

    public required GameObject OptionTab { get; init; }
    public required Text OptionTitleText { get; init; }
    public required UIItemSlot OptionSlot { get; init; }
    public required Text OptionsText { get; init; }
    public required Transform OptionMaterialContent { get; init; }
    public required Text OptionPriceText { get; init; }
    public required Text OptionSuccessRateText { get; init; }
    public required Text OptionRewardPointsText { get; init; }
    public required CanvasGroup OptionButton { get; init; }

    /// <summary>
    /// UIItemRequirement listens here. It expects an object array that starts with a byte type and
    /// an accept action, and ignores other shapes.
    /// </summary>
    public required ObjectEventChannelSO RequirementDisplayEvent { get; init; }

    /// <summary>
    /// A window of its own on the canvas, not a child of Window, so the two are shown and hidden
    /// separately.
    /// </summary>
    public required UIWindow ResultWindow { get; init; }
    public required Transform ResultContent { get; init; }
    public required Text ResultText { get; init; }
}
