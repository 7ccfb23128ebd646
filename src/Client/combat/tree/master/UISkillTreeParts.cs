using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>What the master tree tab's builder hands it: its controls, pools and channels.</summary>
internal sealed record UISkillTreeParts
{
    /// <summary>The tab's page: its active state tells whether the tree is up.</summary>
    public required GameObject Window { get; init; }
    public required PopUpEventChannelSO PopUpEvent { get; init; }
    public required Text PointsText { get; init; }
    public required Transform SkillContent { get; init; }
    public required UIPool SlotPool { get; init; }
    public required UIPage Page { get; init; }
    public required ByteEventChannelSO SlotSelectEvent { get; init; }
    public required Button ResetButton { get; init; }
    public required CanvasGroup ResetButtonCanvasGroup { get; init; }
    public required ObjectEventChannelSO SelectSkillEvent { get; init; }
    public required GameObject Spinner { get; init; }
    public required IntEventChannelSO PointsAddEvent { get; init; }
    public required UIPool QuestPool { get; init; }
    public required GameObject QuestOverlay { get; init; }
    public required Button QuestRequirementButton { get; init; }
    public required ScrollRect QuestScrollRect { get; init; }
    public required IntEventChannelSO UpdatePointsEvent { get; init; }
}
