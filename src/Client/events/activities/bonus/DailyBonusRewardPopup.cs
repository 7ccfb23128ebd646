/*
 * Shows the rewards of a successful claim in a window of its own. The claim packet fills as many
 * cells as it has rewards, opens the pop-up and makes the bonus window behind it transparent. The
 * close button undoes this and hides both windows.
 */
using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>What a daily-bonus claim gave, shown over the bonus window; closing it closes both.</summary>
internal sealed class DailyBonusRewardPopup : Component
{
    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] UIWindow _windowParent = null!;
    [RequiredReference] CanvasGroup _windowParentCanvasGroup = null!;
    [RequiredReference] DailyBonusReward[] _dailyBonusRewards = null!;
    [RequiredReference] Button _buttonClose = null!;

    public void Wire(UIWindow window, UIWindow parent, CanvasGroup parentGroup, DailyBonusReward[] cells, Button close) =>
        (_window, _windowParent, _windowParentCanvasGroup, _dailyBonusRewards, _buttonClose) = (window, parent, parentGroup, cells, close);

    public UIWindow Window => _window;
    public Button CloseButton => _buttonClose;
    public IEnumerable<DailyBonusReward> Shown => _dailyBonusRewards.Where(c => c.GameObject.ActiveSelf);

    protected override void OnCreated()
    {
        _buttonClose.OnClick.AddListener(OnClaimReward);
        PacketReceiver.RegisterCallback(PacketCode.DAILY_BONUS_CLAIM, ShowReward);
    }

    protected override void OnDestroyed() => PacketReceiver.RemoveCallback(PacketCode.DAILY_BONUS_CLAIM, ShowReward);

    void ShowReward(InPacket packet)
    {
        // Clears the previous claim first: after three rewards, a claim of one would otherwise
        // still show two old cells.
        foreach (var cell in _dailyBonusRewards)
            cell.GameObject.SetActive(false);
        int count = packet.GetInt32();
        // Stops at the announced count, the last cell or the packet's end, whichever comes first;
        // a count of 6 with four cells shows four.
        for (int i = 0; i < count && i < _dailyBonusRewards.Length && !packet.IsEmpty; i++)
        {
            _dailyBonusRewards[i].SetData(packet, true, false);
            _dailyBonusRewards[i].GameObject.SetActive(true);
        }
        RewardKit.PlayForced(RewardKit.MixSuccess);
        _window.Show();
        // Made transparent rather than hidden, so the parent window stays open until
        // OnClaimReward.
        _windowParentCanvasGroup.Alpha = 0f;
    }

    public void OnClaimReward()
    {
        _window.Hide();
        // The alpha has to be restored, or the bonus window would be invisible at its next
        // opening.
        _windowParentCanvasGroup.Alpha = 1f;
        _windowParent.Hide();
    }
}
