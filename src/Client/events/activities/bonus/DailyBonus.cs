/*
 * Shows the daily-bonus calendar from the server's data and sends the player's claim. A data
 * packet fills the notice, the reward cells, the claim button and the login check box, and may
 * open the window. A press on the claim button sends a request and shows the spinner until the
 * claim answer arrives. The same answer is read by DailyBonusRewardPopup, which displays the
 * rewards. Closing the window is reported to the server.
 */
using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>
/// The daily bonus: a login calendar of reward cells of which today's may be claimed, with the
/// choice of showing it at login. The server decides what is claimable and whether it opens.
/// </summary>
internal sealed class DailyBonus : Component
{
    const int NoticeText = 2527;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] DailyBonusReward[] _dailyBonusRewards = null!;
    [RequiredReference] Button _claimButton = null!;
    [RequiredReference] CanvasGroup _claimButtonCanvasGroup = null!;
    [RequiredReference] GameObject _spinner = null!;
    [RequiredReference] Text _disclaimerText = null!;
    [RequiredReference] Toggle _showOnLoginCheck = null!;

    public void Wire(UIWindow window, DailyBonusReward[] cells, Button claim, CanvasGroup claimGroup, GameObject spinner, Text notice, Toggle showOnLogin) =>
        (_window, _dailyBonusRewards, _claimButton, _claimButtonCanvasGroup, _spinner, _disclaimerText, _showOnLoginCheck) =
        (window, cells, claim, claimGroup, spinner, notice, showOnLogin);

    public UIWindow Window => _window;
    public IReadOnlyList<DailyBonusReward> Cells => _dailyBonusRewards;
    public Button ClaimButton => _claimButton;
    public bool CanClaim => _claimButtonCanvasGroup.Interactable;
    public float ClaimAlpha => _claimButtonCanvasGroup.Alpha;
    public Toggle ShowOnLogin => _showOnLoginCheck;
    public string Notice => _disclaimerText.Value;

    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _claimButton.OnClick.AddListener(OnClickClaim);
        _showOnLoginCheck.OnValueChanged.AddListener(OnToggleLoginCheckChange);
        _spinner.SetActive(false);
        PacketReceiver.RegisterCallback(PacketCode.DAILY_BONUS_DATA, SetData);
        PacketReceiver.RegisterCallback(PacketCode.DAILY_BONUS_CLAIM, ShowReward);
    }

    protected override void OnDestroyed()
    {
        // Without this the receiver would go on delivering packets to a destroyed component.
        PacketReceiver.RemoveCallback(PacketCode.DAILY_BONUS_DATA, SetData);
        PacketReceiver.RemoveCallback(PacketCode.DAILY_BONUS_CLAIM, ShowReward);
    }

    /// <summary>
    /// Reads must follow the packet's order: two times, the claim flag, the count, the cells'
    /// entries, then the open and show-at-login flags.
    /// </summary>
    void SetData(InPacket packet)
    {
        long time1 = packet.GetInt64(), time2 = packet.GetInt64();
        bool canClaim = packet.GetBool();
        int count = packet.GetInt32();
        _disclaimerText.Value = RewardKit.Text(NoticeText, MyUtil.SecToString(time1), MyUtil.SecToString(time2));
        // More entries than cells cannot be shown; the rest of the packet then cannot be read either.
        if (count > _dailyBonusRewards.Length)
        {
            Logger.Write($"Daily bonus: {count} rewards for {_dailyBonusRewards.Length} cells");
            return;
        }
        // Each cell reads its own entry and so moves the packet on; the two flags below can be
        // read only after the last entry. Cells from index count onwards keep what they showed
        // before.
        for (int i = 0; i < count; i++)
            _dailyBonusRewards[i].SetData(packet, false, false);
        bool open = packet.GetBool(), showOnLogin = packet.GetBool();
        RewardKit.EnableOrHide(_claimButtonCanvasGroup, canClaim);
        // Set without notifying, because the change listener would send the server's own setting
        // straight back to it.
        _showOnLoginCheck.SetIsOnWithoutNotify(showOnLogin);
        if (open)
            _window.Show();
        _spinner.SetActive(false);
    }

    public void OnClickClaim()
    {
        // The method is public, so the button's state is checked here too. The button is switched
        // off before the request goes out, and SetData sets it again from the server's flag.
        if (!_claimButtonCanvasGroup.Interactable)
            return;
        _spinner.SetActive(true);
        RewardKit.EnableOrHide(_claimButtonCanvasGroup, false);
        OutPacket.SendSimple(PacketCode.DAILY_BONUS_CLAIM);
    }

    /// <summary>
    /// Leaves the packet unread: the rewards in it are for the pop-up, and this callback just ends
    /// the wait begun by OnClickClaim.
    /// </summary>
    void ShowReward(InPacket packet) => _spinner.SetActive(false);

    void OnToggleLoginCheckChange(bool on) => OutPacket.Create(PacketCode.DAILY_SET_SHOW).AddBool(on).Send();

    void HandleWindowState(bool open)
    {
        if (!open)
            OutPacket.SendSimple(PacketCode.DAILY_BONUS_CLOSE);
    }
}
