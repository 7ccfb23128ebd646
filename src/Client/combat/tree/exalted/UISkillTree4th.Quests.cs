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

    /// <summary>u8 flag, u8 count, then count records of (u8 job quest id, bool done).</summary>
    void HandleQuestStatus(InPacket packet)
    {
        byte flag = packet.GetUInt8(), count = packet.GetUInt8();
        _questPool.AddAll(_questScrollRect);
        for (int k = 0; k < count; k++)
        {
            // Without a row the remaining records stay unread.
            if (_questPool.Get<UIQuestItem>(_questScrollRect) is not { } row)
                break;
            row.Transform.SetAsLastSibling();
            row.Parse(packet);
        }
        _questRequirementButton.OnClick.RemoveAllListeners();
        if (flag != 0)
            _questRequirementButton.OnClick.AddListener(static () => SkillTreeExaltedRequests.OpenJobQuest());
        _questRequirementButton.GameObject.SetActive(flag != 0);
        _questOverlay.SetActive(count != 0 || flag != 0);
    }
}
