using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Combat;

// The job quests the tree still asks for, read from the tree data behind the free points.
internal sealed partial class UISkillTree4th
{
    [RequiredReference] UIPool _questPool = null!;
    [RequiredReference] GameObject _questOverlay = null!;
    [RequiredReference] Button _questRequirementButton = null!;
    [RequiredReference] ScrollRect _questScrollRect = null!;

    public bool IsQuestOverlayShown => _questOverlay.ActiveSelf;

    public bool IsQuestButtonShown => _questRequirementButton.GameObject.ActiveSelf;

    public Button QuestRequirementButton => _questRequirementButton;

    public IEnumerable<UIQuestItem> QuestRows =>
        _questScrollRect.Content?.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.GetComponent<UIQuestItem>()!)
            .Where(q => q is not null) ?? [];

    void HandleQuestStatus(InPacket packet) =>
        SkillTreeQuestStatus.Show(packet, _questPool, _questScrollRect, _questRequirementButton, _questOverlay, static () => SkillTreeExaltedRequests.OpenJobQuest());
}
