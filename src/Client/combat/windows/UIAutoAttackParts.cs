/*
 * Carries everything the builder made to the settings window in a single argument of Wire.
 * Required members make the compiler reject an initializer that leaves one out, so a new control
 * has to be added here and in the builder together. The init setters fix the references once set,
 * though the arrays' contents can still change.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>What the automatic-play settings window's builder hands it: controls, sub-windows, row pools and channels.</summary>
internal sealed record UIAutoAttackParts
{
    public required UIWindow Window { get; init; }
    public required PopUpEventChannelSO PopUpEvent { get; init; }
    /// <summary>
    /// This channel and the next also go to the HUD button, so raising either one changes its look.
    /// </summary>
    public required BoolEventChannelSO ButtonDisplayEvent { get; init; }
    public required BoolEventChannelSO ButtonStateEvent { get; init; }
    public required UISliderExtended AttackRange { get; init; }
    public required UISliderExtended MoveToPosition { get; init; }
    public required UISwitchSelect TargetSearchType { get; init; }
    public required Toggle RegularAttack { get; init; }
    public required Toggle ReturnToSpot { get; init; }
    public required Slider PotionUse { get; init; }
    public required Slider Healing { get; init; }
    public required Slider PartyHealing { get; init; }
    public required UISpellSlot[] Skills { get; init; }
    public required UISpellSlot[] Buffs { get; init; }
    public required UIItemSlot[] BuffItems { get; init; }
    /// <summary>
    /// The four skill list members belong together: rows come from the pool, sit in the scroll
    /// area, and raise the select event with their own slot when picked.
    /// </summary>
    public required UIWindow SkillListWindow { get; init; }
    public required ScrollRect SkillListScrollRect { get; init; }
    public required UIPool SkillListPool { get; init; }
    public required SkillEventChannelSO SelectSkillListEvent { get; init; }
    /// <summary>
    /// The same arrangement for buff items, with its own pool and channel so that the two lists
    /// cannot answer each other.
    /// </summary>
    public required UIWindow BuffItemListWindow { get; init; }
    public required ScrollRect BuffItemListScrollRect { get; init; }
    public required UIPool BuffItemListPool { get; init; }
    public required ItemEventChannelSO SelectBuffItemListEvent { get; init; }
    /// <summary>
    /// The dialog for one skill's use rule. Its Apply button is not carried here because the
    /// builder attaches that click itself.
    /// </summary>
    public required UIWindow SkillSettingsWindow { get; init; }
    public required Text SkillSettingsText { get; init; }
    public required Slider SkillSettingsDelay { get; init; }
    public required UISliderExtended SkillSettingsBasicCondition { get; init; }
    public required UISliderExtended SkillSettingsSubCondition { get; init; }
    public required UISliderExtended LootRange { get; init; }
    public required Toggle LootAll { get; init; }
    public required Toggle LootList { get; init; }
    public required Toggle LootJewel { get; init; }
    public required Toggle LootDram { get; init; }
    public required Toggle LootExcellent { get; init; }
    public required Toggle LootAncient { get; init; }
    /// <summary>
    /// The key of this channel belongs to the item filter's builder, while the finish channel below
    /// is keyed by the automatic-play builder.
    /// </summary>
    public required ObjectEventChannelSO ItemFilterDisplayEvent { get; init; }
    public required ListIntChannelSO ItemFilterFinishEvent { get; init; }
    public required GameObject ItemFilterBadge { get; init; }
    public required Text ItemFilterCountText { get; init; }
    public required ObjectEventChannelSO FilterItemHoverEvent { get; init; }
    public required GameObject QualityFilterBadge { get; init; }
    public required Text QualityFilterCountText { get; init; }
    public required ObjectEventChannelSO FilterQualityHoverEvent { get; init; }
    /// <summary>
    /// Handed over as a button, unlike the item filter's, whose click the builder attaches to
    /// HandleClickItemFilter.
    /// </summary>
    public required Button QualityFilterButton { get; init; }
    public required UIWindow LootQualityWindow { get; init; }
    public required ScrollRect LootQualityScrollRect { get; init; }
    public required UIPool LootQualityPool { get; init; }
    public required Slider Repair { get; init; }
    /// <summary>
    /// The one optional control: it may be null, so test it before use.
    /// </summary>
    public Slider? RepairPet { get; init; }
    public required Toggle EliteHP { get; init; }
    public required Toggle EliteMP { get; init; }
    public required Toggle PetChange { get; init; }
    public required GameObject[] RangerExclusive { get; init; }
    public required CanvasGroup ManagerCanvasGroup { get; init; }
    public required UISliderExtended ManagerTime { get; init; }
}
