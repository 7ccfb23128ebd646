/*
 * Shows server-paged achievement lists and sends the player's claims. Opening the window,
 * switching tabs or turning a page sends a request through SendSearchListPage, and HandleData
 * answers it by rebuilding the rows from the pool. Claims are answered by HandleClaim or
 * HandleClaimAll, while HandleInProgress and HandleState update a shown row and the totals. Both
 * lists share one collection of borrowed rows, because one page is loaded at a time.
 */
using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>
/// The achievement window: the in-progress and completed lists, each one server page at a time,
/// the points total and claim-all. The server keeps every achievement; the window shows its pages
/// and forwards claims. Its handlers stay registered while it is hidden.
/// </summary>
internal sealed class UIAchievement : Component
{
    /// <summary>
    /// These values travel in the packets as the list type and are not tab indexes: tab 0 shows
    /// type 1.
    /// </summary>
    public const byte Completed = 0, Progress = 1;
    const int PointsText = 2328, ClaimTitle = 2324;
    static readonly int[] ClaimFailures = [2333, 2334, 2335, 420];

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] GameObject _spinner = null!;
    [RequiredReference] UIPool _achievementItemPool = null!;
    [RequiredReference] Text _pointsText = null!;
    [RequiredReference] Button _claimAllButton = null!;
    [RequiredReference] CanvasGroup _claimAllButtonCanvasGroup = null!;
    [RequiredReference] UITab[] _tabs = null!;
    [RequiredReference] Transform _progressScrollRect = null!;
    [RequiredReference] UIPage _progressPage = null!;
    [RequiredReference] Transform _completedScrollRect = null!;
    [RequiredReference] UIPage _completedPage = null!;
    [RequiredReference] IntEventChannelSO _achievementNumberDisplayEvent = null!;
    /// <summary>
    /// Rows on loan from the pool for the loaded page; a row leaves this list whenever it goes back
    /// to the pool.
    /// </summary>
    readonly List<UIAchievementItem> _uiAchievementsList = [];

    public void Wire(UIWindow window, GameObject spinner, UIPool pool, Text points, Button claimAll, CanvasGroup claimAllGroup, UITab[] tabs,
        (Transform List, UIPage Page) progress, (Transform List, UIPage Page) completed, IntEventChannelSO countEvent)
    {
        (_window, _spinner, _achievementItemPool, _pointsText, _claimAllButton, _claimAllButtonCanvasGroup, _tabs) =
            (window, spinner, pool, points, claimAll, claimAllGroup, tabs);
        (_progressScrollRect, _progressPage, _completedScrollRect, _completedPage, _achievementNumberDisplayEvent) =
            (progress.List, progress.Page, completed.List, completed.Page, countEvent);
    }

    public UIWindow Window => _window;
    public IReadOnlyList<UIAchievementItem> Rows => _uiAchievementsList;
    public bool IsWaiting => _spinner.ActiveSelf;
    public string Points => _pointsText.Value;
    public bool CanClaimAll => _claimAllButtonCanvasGroup.Interactable;

    /// <summary>
    /// Uses the references set by Wire, which therefore has to run first. Each packet callback
    /// registered here needs its matching removal in OnDestroyed, or packets would still reach a
    /// destroyed window.
    /// </summary>
    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _claimAllButton.OnClick.AddListener(OnClickClaimAll);
        // A tab's id is the list it shows.
        for (int i = 0; i < _tabs.Length; i++)
        {
            byte type = i == 0 ? Progress : Completed;
            _tabs[i].OnValueChanged.AddListener(on => HandleTabChange(type, on));
        }
        _progressPage.onPageChanged.AddListener(page => SendSearchListPage(Progress, page));
        _completedPage.onPageChanged.AddListener(page => SendSearchListPage(Completed, page));
        _spinner.SetActive(false);
        PacketReceiver.RegisterCallback(PacketCode.ACHIEVEMENTS_DATA, HandleData);
        PacketReceiver.RegisterCallback(PacketCode.ACHIEVEMENTS_INPROGRESS, HandleInProgress);
        PacketReceiver.RegisterCallback(PacketCode.ACHIEVEMENTS_STATE, HandleState);
        PacketReceiver.RegisterCallback(PacketCode.ACHIEVEMENTS_CLAIM, HandleClaim);
        PacketReceiver.RegisterCallback(PacketCode.ACHIEVEMENTS_CLAIMALL, HandleClaimAll);
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.ACHIEVEMENTS_DATA, HandleData);
        PacketReceiver.RemoveCallback(PacketCode.ACHIEVEMENTS_INPROGRESS, HandleInProgress);
        PacketReceiver.RemoveCallback(PacketCode.ACHIEVEMENTS_STATE, HandleState);
        PacketReceiver.RemoveCallback(PacketCode.ACHIEVEMENTS_CLAIM, HandleClaim);
        PacketReceiver.RemoveCallback(PacketCode.ACHIEVEMENTS_CLAIMALL, HandleClaimAll);
    }

    /// <summary>
    /// Pages count from 1. The waiting mark goes on here and HandleData takes it off when the page
    /// arrives.
    /// </summary>
    public void SendSearchListPage(byte type, int page)
    {
        OutPacket.Create(PacketCode.ACHIEVEMENTS_DATA).AddUInt8(type).AddInt32(page).Send();
        _spinner.SetActive(true);
    }

    void HandleWindowState(bool open)
    {
        if (open)
        {
            // Set without notifying, so that HandleTabChange does not send a second request beside
            // the one below.
            _tabs[0].SetIsOnWithoutNotify(true);
            SendSearchListPage(Progress, 1);
            return;
        }
        ReturnRows();
    }

    void HandleTabChange(byte type, bool on)
    {
        // The tab being left reports a change too, with on set to false; ignoring it keeps a
        // switch to one request.
        if (on)
            SendSearchListPage(type, 1);
    }

    public void OnClickClaimAll()
    {
        OutPacket.SendSimple(PacketCode.ACHIEVEMENTS_CLAIMALL);
        _spinner.SetActive(true);
    }

    /// <summary>
    /// Gives null when the achievement is not on the loaded page, which is normal for server
    /// updates, so callers must allow for it.
    /// </summary>
    public UIAchievementItem? GetAchievementItem(uint id, uint tier) => _uiAchievementsList.Find(r => r.ID == id && r.Tier == tier);

    void ShowTotals(int points, bool claimAll)
    {
        _pointsText.Value = RewardKit.Text(PointsText, points);
        RewardKit.Enable(_claimAllButtonCanvasGroup, claimAll);
    }

    void HandleData(InPacket packet)
    {
        // Arguments are evaluated from left to right, so the points are read before the flag; the
        // order of these reads is the packet's layout.
        ShowTotals(packet.GetInt32(), packet.GetBool());
        byte type = packet.GetUInt8();
        int current = packet.GetInt32(), count = packet.GetInt32();
        int rows = packet.GetUInt8();
        // The list comes from the type in the reply, not from the selected tab; a type other than
        // Progress fills the completed list.
        var (list, pager) = type == Progress ? (_progressScrollRect, _progressPage) : (_completedScrollRect, _completedPage);
        ReturnRows();
        pager.SetPages(current, count);
        pager.SetStatesButtons(true);
        // Stops early when the packet runs out or the pool yields no row, so the announced number
        // of rows is an upper limit.
        for (int i = 0; i < rows && !packet.IsEmpty; i++)
        {
            if (_achievementItemPool.Get<UIAchievementItem>(list) is not { } row)
                break;
            _uiAchievementsList.Add(row);
            row.Parse(packet, false, AchivementTypeItem.Achievement);
        }
        _spinner.SetActive(false);
        // The page emptied (its last row was claimed): the one before it is shown instead.
        if (current > 1 && rows == 0)
            SendSearchListPage(type, current - 1);
    }

    /// <summary>
    /// The lookup consumes the id and tier, which is why Parse is told this is an update and does
    /// not read them again. When the row is not shown, the rest of the packet stays unread.
    /// </summary>
    void HandleInProgress(InPacket packet) =>
        GetAchievementItem(packet.GetUInt32(), packet.GetUInt32())?.Parse(packet, true, AchivementTypeItem.Achievement);

    void HandleState(InPacket packet)
    {
        _achievementNumberDisplayEvent.RaiseEvent(packet.GetInt32());
        ShowTotals(packet.GetInt32(), packet.GetBool());
    }

    /// <summary>
    /// On success a flag tells whether a further record follows. If so, the claimed row is
    /// overwritten in place with its new id and tier; if not, it returns to the pool. On failure
    /// the button, locked by the click, is enabled again.
    /// </summary>
    void HandleClaim(InPacket packet)
    {
        var row = GetAchievementItem(packet.GetUInt32(), packet.GetUInt32());
        byte result = packet.GetUInt8();
        if (result == 0)
        {
            bool next = packet.GetBool();
            if (row is not null)
            {
                if (next)
                    row.Parse(packet, false, AchivementTypeItem.Achievement);
                else
                    ReturnRow(row);
            }
            RewardKit.PlayForced(RewardKit.MixSuccess);
            return;
        }
        ShowFailure(result);
        row?.EnableButton();
    }

    void HandleClaimAll(InPacket packet)
    {
        byte result = packet.GetUInt8();
        if (result == 0)
            RewardKit.PlayForced(RewardKit.MixSuccess);
        else
            ShowFailure(result);
        // Claiming changes the in-progress list, so its first page is requested again whatever the
        // result was.
        SendSearchListPage(Progress, 1);
        _spinner.SetActive(false);
    }

    /// <summary>
    /// Codes 1 to 4 pick their text by code minus one, so 1 shows 2333 and 4 shows 420. Other codes
    /// show nothing.
    /// </summary>
    static void ShowFailure(byte result)
    {
        if (result is >= 1 and <= 4)
            UIPopUpManager.Show(ClaimTitle, ClaimFailures[result - 1]);
    }

    void ReturnRow(UIAchievementItem row)
    {
        _uiAchievementsList.Remove(row);
        // The reward slots belong to another pool and must be given back separately, or they would
        // stay attached to the pooled row.
        row.ReturnRewards();
        _achievementItemPool.Add(row);
    }

    void ReturnRows()
    {
        // ReturnRow cannot be used here, since removing from the list during the foreach would
        // throw; the list is cleared afterwards instead.
        foreach (var row in _uiAchievementsList)
        {
            row.ReturnRewards();
            _achievementItemPool.Add(row);
        }
        _uiAchievementsList.Clear();
    }
}
