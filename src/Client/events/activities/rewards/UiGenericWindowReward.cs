/*
 * Fills a window with pooled reward cells from a server packet and then opens it. The list of
 * cells in use is the record of what has to go back to the pool, which happens when the window
 * closes and before a new packet is shown.
 */
using Client.Core;
using Client.Net;
using Client.UI;
using Engine;

namespace Client.Events.Activities;

/// <summary>The window in which the server lists items the character has just received.</summary>
internal sealed class UiGenericWindowReward : Component
{
    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] UIPool _rewardPool = null!;
    [RequiredReference] Transform _rewardsScrollRect = null!;
    readonly List<DailyBonusReward> _uiRewardList = [];

    public void Wire(UIWindow window, UIPool pool, Transform content) => (_window, _rewardPool, _rewardsScrollRect) = (window, pool, content);

    public UIWindow Window => _window;
    public IReadOnlyList<DailyBonusReward> Rewards => _uiRewardList;

    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        PacketReceiver.RegisterCallback(PacketCode.GENERIC_WINDOW_REWARDS, ShowReward);
    }

    protected override void OnDestroyed() => PacketReceiver.RemoveCallback(PacketCode.GENERIC_WINDOW_REWARDS, ShowReward);

    void ShowReward(InPacket packet)
    {
        // A second packet may come while the window is still open, so the cells of the first go
        // back before new ones are taken.
        ReturnCells();
        int count = packet.GetInt32();
        // The server's count is only an upper bound: the loop also ends when the packet runs out
        // or the pool gives no cell.
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            if (_rewardPool.Get<DailyBonusReward>(_rewardsScrollRect) is not { } cell)
                break;
            // The cell reads its own entry from the packet, so cells must be filled one after
            // another in packet order.
            cell.SetData(packet, true, true);
            _uiRewardList.Add(cell);
        }
        _window.Show();
    }

    void HandleWindowState(bool open)
    {
        if (open)
            RewardKit.PlayForced(RewardKit.MixSuccess);
        else
            ReturnCells();
    }

    /// <summary>
    /// Clearing the list makes a repeated call harmless; otherwise a cell could be put in the pool
    /// twice.
    /// </summary>
    void ReturnCells()
    {
        foreach (var cell in _uiRewardList)
            _rewardPool.Add(cell);
        _uiRewardList.Clear();
    }
}
