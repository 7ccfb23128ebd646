/*
 * Carries the finished widgets from UIItemUpgradeBuilder to UIItemUpgrade.Wire in a single object.
 * Members are required and init-only, so forgetting one when building the window is a compile
 * error and none can be replaced afterwards.
 */
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>The objects of the upgrade window a builder hands it: panels, slots, texts, pools and the level panel's talismans.</summary>
internal sealed partial class UIItemUpgradeParts
{
    public required UIWindow Window { get; init; }
    public required ItemEventChannelSO ItemSelectEvent { get; init; }
    /// <summary>
    /// Indexed by the UIItemUpgradeTab value and not by UpgradeKind.LayoutOrder, which places
    /// HARMONY_BONUS fourth although its index is 13.
    /// </summary>
    public required Toggle[] Tabs { get; init; }
    public required Text HarmonyBonusCaption { get; init; }
    public required GameObject RequestSpinner { get; init; }
    public required GameObject InformationSpinner { get; init; }
    public required Text InformationName { get; init; }
    public required Text InformationToolTip { get; init; }
    public required GameObject MaterialWindow { get; init; }
    public required GameObject InformationWindow { get; init; }
    public required GameObject ResultWindow { get; init; }
    public required Text ResultText { get; init; }
    public required UIItemSlot CurrentSlot { get; init; }
    public required UIItemSlot PreviewSlot { get; init; }
    public required Transform StarContent { get; init; }
    /// <summary>
    /// The pool comes from the scene context and not from this window; StarContent is the row its
    /// stars are placed in.
    /// </summary>
    public required UIPool StarPool { get; init; }
    public required Transform MaterialContent { get; init; }
    public required UIPool MaterialPool { get; init; }
    public required Text PriceText { get; init; }
    public required Text SuccessRateText { get; init; }
    public required Text RewardPointsText { get; init; }
    /// <summary>
    /// The button is handed over as its CanvasGroup, since its click is already bound by the
    /// builder.
    /// </summary>
    public required CanvasGroup UpgradeButton { get; init; }
    public required Text UpgradeCaption { get; init; }

    // The level tab's panel: the two talismans and the agree window of a risky level upgrade.
    public required GameObject LevelPanel { get; init; }
    public required Toggle LuckToggle { get; init; }
    /// <summary>
    /// Sits on the same object as LuckToggle, so it affects the whole toggle with its caption, but
    /// not the separate LuckInfo button.
    /// </summary>
    public required CanvasGroup LuckGroup { get; init; }
    public required GameObject LuckInfo { get; init; }
    public required Toggle AssemblyToggle { get; init; }
    public required CanvasGroup AssemblyGroup { get; init; }
    public required GameObject AssemblyInfo { get; init; }
    public required GameObject LevelAgreeWindow { get; init; }
    public required Toggle AgreeToggle { get; init; }
    public required CanvasGroup AgreeButton { get; init; }

    // The harmony tab's removal toggle and agree window, and the harmony bonus tab's two strengths.
    public required GameObject HarmonyPanel { get; init; }
    public required Toggle RemoveToggle { get; init; }
    /// <summary>
    /// Covers the same area as LevelAgreeWindow, so only one of the two should be open.
    /// </summary>
    public required GameObject HarmonyAgreeWindow { get; init; }
    public required Text HarmonyAgreeText { get; init; }
    public required Toggle HarmonyAgreeToggle { get; init; }
    public required CanvasGroup HarmonyAgreeButton { get; init; }
    public required GameObject HarmonyBonusPanel { get; init; }
    public required Toggle HighToggle { get; init; }
    public required Toggle LowToggle { get; init; }
}
