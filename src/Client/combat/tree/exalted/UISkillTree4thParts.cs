/*
 * Bundles the scene objects, event channels, templates and pools of the exalted tab, so that the
 * tab is handed one argument instead of a long list. It holds no logic: each property can be set
 * only while the object is being created, and all but one are `required`, so an initializer that
 * leaves one of those out does not compile. That check covers assignment alone and says nothing
 * about whether an array has elements.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>What the exalted tab's layout holds, handed to the tab in one call.</summary>
internal sealed record UISkillTree4thParts
{
    /// <summary>The skill window's root: the tab works while it is up.</summary>
    public required GameObject Window { get; init; }
    public required GameObject Panel { get; init; }
    public required PopUpEventChannelSO PopUpEvent { get; init; }
    public required BoolEventChannelSO WindowStateEvent { get; init; }
    public required Text PointsText { get; init; }
    public required Button ResetButton { get; init; }
    public required CanvasGroup ResetButtonCanvasGroup { get; init; }
    public required RectTransform SlotContent { get; init; }
    public required UITemplate SlotTemplate { get; init; }
    /// <summary>
    /// The array reference is fixed after creation, but its elements can still be changed. The
    /// record's equality compares arrays by reference, so two bundles with equal elements in
    /// different arrays are not equal.
    /// </summary>
    public required RectTransform[] SlotSideContent { get; init; }
    public required RectTransform[] SlotSideStatContent { get; init; }
    public required UITemplate StatSlotTemplate { get; init; }
    public required UIPage Page { get; init; }
    public required GameObject Spinner { get; init; }
    public required ObjectEventChannelSO SelectSkillEvent { get; init; }
    public required IntEventChannelSO PointsAddEvent { get; init; }
    public required ObjectEventChannelSO SlotSelectEvent { get; init; }
    public required ObjectEventChannelSO SideSlotSelectEvent { get; init; }
    public required GameObject DebuffWindow { get; init; }
    public required UISkillTreeExaltedDebuff[] Debuffs { get; init; }
    public required Button DebuffButton { get; init; }
    public required GameObject StatSelectionWindow { get; init; }
    public required Text RemainingPointsText { get; init; }
    public required UISkillTreeExaltedStat[] Stats { get; init; }
    public required Button StatAddButton { get; init; }
    public required CanvasGroup StatAddButtonCanvasGroup { get; init; }
    public required GameObject StatCharismaLayout { get; init; }
    public required UIPool QuestPool { get; init; }
    public required GameObject QuestOverlay { get; init; }
    public required Button QuestRequirementButton { get; init; }
    public required ScrollRect QuestScrollRect { get; init; }
    /// <summary>
    /// May be left out and is then null, so code that raises it has to test for null first.
    /// </summary>
    public IntEventChannelSO? UpdatePointsEvent { get; init; }
}
