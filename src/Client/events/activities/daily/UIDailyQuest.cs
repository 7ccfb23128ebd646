/*
 * Runs the dailies window by exchanging packets with the server. Turning a tab on requests its
 * list, and the data handler for that list reads the answer field by field, fills pooled rows and
 * hides the spinner. Smaller packets update a single row or the number of claimable tasks, and
 * that number goes out on the count channel for the HUD. A claim sends only its packet code; the
 * reply goes through Answer, which reports the result and requests the list again. The packet
 * callbacks stay registered from OnCreated to OnDestroyed, so they also run while the window is
 * closed.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>
/// The dailies window: the daily quests with their points, weekly bar and weekly rewards, and the
/// play-time quests, each list in its tab; either may be locked behind a job quest. Claims take
/// every finished task of a list, and each answer is followed by a fresh list.
/// </summary>
internal sealed class UIDailyQuest : Component
{
    /// <summary>
    /// Text ids, looked up through RewardKit.Text or passed to the pop-up.
    /// </summary>
    const int QuestLockText = 2541, PlayTimeLockText = 2542, QuestNotice = 2531, PlayTimeNotice = 2532, PointsText = 2533, ClaimTitle = 2528;
    /// <summary>
    /// Indexed by the claim result minus 1: quest result 2 shows text 2535, and result 4 shows 420
    /// for either list.
    /// </summary>
    static readonly int[] QuestFailures = [2534, 2535, 2536, 420], PlayTimeFailures = [2537, 2538, 2539, 420];

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] GameObject _spinner = null!;
    [RequiredReference] UIPool _achievementItemPool = null!;
    [RequiredReference] UIPool _weeklyRewardPool = null!;
    [RequiredReference] Transform _rewardsWeeklyContent = null!;
    [RequiredReference] GameObject _blockQuest = null!;
    [RequiredReference] Text _blockQuestText = null!;
    [RequiredReference] UITab[] _tabs = null!;
    [RequiredReference] Transform _questScrollRect = null!;
    [RequiredReference] Transform _playTimeScrollRect = null!;
    [RequiredReference] IntEventChannelSO _dailiesCountEvent = null!;
    [RequiredReference] IntEventChannelSO _sendClaimAllEvent = null!;
    // A scene may leave these out; each step that uses one is skipped then.
    Text? _pointsText, _disclaimerQuestText, _disclaimerPlayTimeText;
    Image? _imageWeeklyBar;
    Button? _claimAllQuestButton, _claimAllPlayTimeButton;
    CanvasGroup? _claimAllQuestButtonCanvasGroup, _claimAllPlayTimeButtonCanvasGroup;

    /// <summary>
    /// Rows and slots now in use; they go back to their pool before the list is refilled.
    /// </summary>
    readonly List<UIAchievementItem> _uiQuestList = [], _uiPlayTimeList = [];
    readonly List<UIItemSlotSimpleWhitCheck> _weeklySlots = [];
    /// <summary>
    /// Set by the data packets and checked when a row asks for a claim.
    /// </summary>
    bool _questHasRewards, _playtimeHasRewards;
    /// <summary>
    /// Kept apart because each state packet brings only its own list's number, while the count
    /// channel gets the sum.
    /// </summary>
    int _questAmount, _playtimeAmount;

    /// <summary>
    /// Only stores the references; OnCreated uses them, so this has to run first.
    /// </summary>
    public void Wire(DailyQuestParts p)
    {
        (_window, _spinner, _achievementItemPool, _weeklyRewardPool, _rewardsWeeklyContent, _blockQuest, _blockQuestText) =
            (p.Window, p.Spinner, p.RowPool, p.WeeklyPool, p.WeeklyContent, p.Block, p.BlockText);
        (_tabs, _questScrollRect, _playTimeScrollRect, _dailiesCountEvent, _sendClaimAllEvent) = (p.Tabs, p.QuestList, p.PlayTimeList, p.CountEvent, p.ClaimAllEvent);
        (_pointsText, _disclaimerQuestText, _disclaimerPlayTimeText, _imageWeeklyBar) = (p.Points, p.QuestNotice, p.PlayTimeNotice, p.WeeklyBar);
        (_claimAllQuestButton, _claimAllQuestButtonCanvasGroup, _claimAllPlayTimeButton, _claimAllPlayTimeButtonCanvasGroup) =
            (p.QuestClaimAll, p.QuestClaimAllGroup, p.PlayTimeClaimAll, p.PlayTimeClaimAllGroup);
    }

    public UIWindow Window => _window;
    public IReadOnlyList<UIAchievementItem> Quests => _uiQuestList;
    public IReadOnlyList<UIAchievementItem> PlayTimeQuests => _uiPlayTimeList;
    public IReadOnlyList<UIItemSlotSimpleWhitCheck> WeeklyRewards => _weeklySlots;
    public bool IsBlocked => _blockQuest.ActiveSelf;
    public string BlockText => _blockQuestText.Value;
    public string Points => _pointsText?.Value ?? string.Empty;
    public float WeeklyFill => _imageWeeklyBar?.FillAmount ?? 0f;
    public bool IsWaiting => _spinner.ActiveSelf;
    public bool CanClaimQuests => _claimAllQuestButtonCanvasGroup?.Interactable ?? false;

    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _claimAllQuestButton?.OnClick.AddListener(OnClickQuestClaimAll);
        _claimAllPlayTimeButton?.OnClick.AddListener(OnClickPlayTimeClaimAll);
        for (int i = 0; i < _tabs.Length; i++)
        {
            // A for loop shares one variable among its closures, so without this copy every tab
            // would report _tabs.Length.
            int id = i;
            // Silent, so creating the window sends no request.
            _tabs[i].SetIsOnWithoutNotify(false);
            _tabs[i].OnValueChanged.AddListener(on => HandleTabChange(id, on));
        }
        _spinner.SetActive(false);
        _blockQuest.SetActive(false);
        PacketReceiver.RegisterCallback(PacketCode.DAILY_QUEST_DATA, HandleQuestData);
        PacketReceiver.RegisterCallback(PacketCode.DAILY_QUEST_INPROGRESS, HandleQuestInProgress);
        PacketReceiver.RegisterCallback(PacketCode.DAILY_QUEST_STATE, HandleQuestState);
        PacketReceiver.RegisterCallback(PacketCode.DAILY_QUEST_CLAIM, HandleQuestClaim);
        PacketReceiver.RegisterCallback(PacketCode.DAILY_PLAYTIME_DATA, HandlePlayTimeData);
        PacketReceiver.RegisterCallback(PacketCode.DAILY_PLAYTIME_INPROGRESS, HandlePlayTimeInProgress);
        PacketReceiver.RegisterCallback(PacketCode.DAILY_PLAYTIME_STATE, HandlePlayTimeState);
        PacketReceiver.RegisterCallback(PacketCode.DAILY_PLAYTIME_CLAIM, HandlePlayTimeClaim);
        _sendClaimAllEvent.OnEventRaised += OnSendClaimAll;
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.DAILY_QUEST_DATA, HandleQuestData);
        PacketReceiver.RemoveCallback(PacketCode.DAILY_QUEST_INPROGRESS, HandleQuestInProgress);
        PacketReceiver.RemoveCallback(PacketCode.DAILY_QUEST_STATE, HandleQuestState);
        PacketReceiver.RemoveCallback(PacketCode.DAILY_QUEST_CLAIM, HandleQuestClaim);
        PacketReceiver.RemoveCallback(PacketCode.DAILY_PLAYTIME_DATA, HandlePlayTimeData);
        PacketReceiver.RemoveCallback(PacketCode.DAILY_PLAYTIME_INPROGRESS, HandlePlayTimeInProgress);
        PacketReceiver.RemoveCallback(PacketCode.DAILY_PLAYTIME_STATE, HandlePlayTimeState);
        PacketReceiver.RemoveCallback(PacketCode.DAILY_PLAYTIME_CLAIM, HandlePlayTimeClaim);
        _sendClaimAllEvent.OnEventRaised -= OnSendClaimAll;
    }

    void HandleWindowState(bool open)
    {
        if (open)
        {
            // Tab 0 was left off, so this is a change that fires HandleTabChange and requests the
            // daily list.
            if (_tabs.Length > 0)
                _tabs[0].IsOn = true;
            return;
        }
        ReturnRows(_uiQuestList);
        ReturnRows(_uiPlayTimeList);
        ReturnWeekly();
        // Turned off silently: no handler runs, and the next opening sees tab 0 change from off to
        // on again.
        foreach (var tab in _tabs)
            tab.SetIsOnWithoutNotify(false);
    }

    void HandleTabChange(int id, bool on)
    {
        if (!on)
            return;
        // Tab 0 asks for the daily list and any other tab for play time. The same code marks the
        // request and its answer, whose handler hides the spinner.
        OutPacket.SendSimple(id == 0 ? PacketCode.DAILY_QUEST_DATA : PacketCode.DAILY_PLAYTIME_DATA);
        _spinner.SetActive(true);
    }

    public void OnClickQuestClaimAll() => SendClaim(PacketCode.DAILY_QUEST_CLAIM);

    public void OnClickPlayTimeClaimAll() => SendClaim(PacketCode.DAILY_PLAYTIME_CLAIM);

    void SendClaim(ushort code)
    {
        OutPacket.SendSimple(code);
        _spinner.SetActive(true);
    }

    /// <summary>A row's claim takes every finished task of its list, when the list has any.</summary>
    void OnSendClaimAll(int kind)
    {
        // The kind is an AchivementTypeItem sent as an int. When the list has nothing to claim, or
        // the kind is another one, nothing is sent.
        if (kind == (int)AchivementTypeItem.PlayTimeQuest && _playtimeHasRewards)
            OutPacket.SendSimple(PacketCode.DAILY_PLAYTIME_CLAIM);
        else if (kind == (int)AchivementTypeItem.DailyQuest && _questHasRewards)
            OutPacket.SendSimple(PacketCode.DAILY_QUEST_CLAIM);
    }

    /// <summary>
    /// Id and tier together identify a row; null means the list holds no such row, for instance
    /// because the window is closed.
    /// </summary>
    public UIAchievementItem? GetQuestItem(uint id, uint tier) => _uiQuestList.Find(r => r.ID == id && r.Tier == tier);

    public UIAchievementItem? GetPlayTimeItem(uint id, uint tier) => _uiPlayTimeList.Find(r => r.ID == id && r.Tier == tier);

    /// <summary>
    /// Falls back to the text ERROR when the database has no job quest with this id.
    /// </summary>
    static string LockName(byte jobQuest) => DatabaseManager.GetJobQuest(jobQuest)?.Name ?? "ERROR";

    static string Duration(long seconds) => MyUtil.SecToString(seconds);

    void HandleQuestData(InPacket packet)
    {
        byte locked = packet.GetUInt8();
        // Zero means open. Any other value is the id of the job quest that locks the list, and
        // nothing after it is read.
        if (locked != 0)
        {
            _blockQuestText.Value = RewardKit.Text(QuestLockText, LockName(locked));
            _blockQuest.SetActive(true);
            _spinner.SetActive(false);
            return;
        }
        _blockQuest.SetActive(false);
        // The reads must follow the packet's field order. Values go into locals first, so they are
        // consumed even when a label is absent.
        long time1 = packet.GetInt64(), time2 = packet.GetInt64();
        _disclaimerQuestText?.SetTextAndClear(RewardKit.Text(QuestNotice, Duration(time1), Duration(time2)));
        int points = packet.GetInt32(), value2 = packet.GetInt32(), value3 = packet.GetInt32(), weekly = packet.GetInt32(), goal = packet.GetInt32();
        _questHasRewards = packet.GetBool();
        // Negative points are shown as a dash.
        if (_pointsText is not null)
            _pointsText.Value = RewardKit.Text(PointsText, points < 0 ? "-" : points, value2, value3, weekly, goal);
        // A goal of 0 gives an empty bar instead of a division by zero; weekly 30 of goal 120
        // gives 0.25, with the cast keeping the fraction.
        if (_imageWeeklyBar is not null)
            _imageWeeklyBar.FillAmount = goal > 0 ? weekly / (float)goal : 0f;
        RewardKit.Enable(_claimAllQuestButtonCanvasGroup, _questHasRewards);
        // The rows come before the weekly rewards in the packet, so this call has to stay ahead of
        // the weekly loop.
        FillRows(packet, _uiQuestList, _questScrollRect, AchivementTypeItem.DailyQuest);
        ReturnWeekly();
        int weeklyCount = packet.GetUInt8();
        for (int i = 0; i < weeklyCount && !packet.IsEmpty; i++)
        {
            // Item and state are read before a slot is fetched, so a missing slot skips one reward
            // without shifting the reads that follow.
            var item = packet.GetItem();
            byte state = packet.GetUInt8();
            if (_weeklyRewardPool.Get<UIItemSlotSimpleWhitCheck>(_rewardsWeeklyContent) is not { } slot)
                continue;
            slot.Assign(item, state);
            _weeklySlots.Add(slot);
        }
        _spinner.SetActive(false);
    }

    void HandlePlayTimeData(InPacket packet)
    {
        byte locked = packet.GetUInt8();
        if (locked != 0)
        {
            // Uses the same panel as the daily list, with its own text.
            _blockQuestText.Value = RewardKit.Text(PlayTimeLockText, LockName(locked));
            _blockQuest.SetActive(true);
        }
        else
        {
            _disclaimerPlayTimeText?.SetTextAndClear(RewardKit.Text(PlayTimeNotice, Duration(packet.GetInt64())));
            _playtimeHasRewards = packet.GetBool();
            RewardKit.Enable(_claimAllPlayTimeButtonCanvasGroup, _playtimeHasRewards);
            FillRows(packet, _uiPlayTimeList, _playTimeScrollRect, AchivementTypeItem.PlayTimeQuest);
        }
        _spinner.SetActive(false);
    }

    void FillRows(InPacket packet, List<UIAchievementItem> rows, Transform list, AchivementTypeItem kind)
    {
        // Old rows go back first so the pool can hand them out again.
        ReturnRows(rows);
        int count = packet.GetUInt8();
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            if (_achievementItemPool.Get<UIAchievementItem>(list) is not { } row)
                break;
            rows.Add(row);
            // Each row reads its own fields, so the packet stands at the next row when Parse
            // returns.
            row.Parse(packet, false, kind);
        }
    }

    /// <summary>
    /// Arguments are evaluated left to right, so the id is read before the tier, and Parse
    /// continues with what follows. With no matching row the rest of the packet is left unread.
    /// </summary>
    void HandleQuestInProgress(InPacket packet) => GetQuestItem(packet.GetUInt32(), packet.GetUInt32())?.Parse(packet, true, AchivementTypeItem.DailyQuest);

    void HandlePlayTimeInProgress(InPacket packet) => GetPlayTimeItem(packet.GetUInt32(), packet.GetUInt32())?.Parse(packet, true, AchivementTypeItem.PlayTimeQuest);

    void HandleQuestState(InPacket packet)
    {
        _questAmount = packet.GetInt32();
        RewardKit.Enable(_claimAllQuestButtonCanvasGroup, _questAmount > 0);
        // With 2 daily and 1 play-time task ready, 3 is raised.
        _dailiesCountEvent.RaiseEvent(_questAmount + _playtimeAmount);
    }

    void HandlePlayTimeState(InPacket packet)
    {
        _playtimeAmount = packet.GetInt32();
        RewardKit.Enable(_claimAllPlayTimeButtonCanvasGroup, _playtimeAmount > 0);
        _dailiesCountEvent.RaiseEvent(_questAmount + _playtimeAmount);
    }

    void HandleQuestClaim(InPacket packet) => Answer(packet.GetUInt8(), QuestFailures, PacketCode.DAILY_QUEST_DATA);

    void HandlePlayTimeClaim(InPacket packet) => Answer(packet.GetUInt8(), PlayTimeFailures, PacketCode.DAILY_PLAYTIME_DATA);

    /// <summary>
    /// Result 0 plays the success sound, 1 to 4 show a message, and higher values show nothing; the
    /// list is requested again in every case.
    /// </summary>
    void Answer(byte result, int[] failures, ushort reload)
    {
        if (result == 0)
            RewardKit.PlayForced(RewardKit.MixSuccess);
        else if (result is >= 1 and <= 4)
            UIPopUpManager.Show(ClaimTitle, failures[result - 1]);
        OutPacket.SendSimple(reload);
        _spinner.SetActive(false);
    }

    void ReturnRows(List<UIAchievementItem> rows)
    {
        foreach (var row in rows)
        {
            // The row gives back its rewards before it is pooled itself.
            row.ReturnRewards();
            _achievementItemPool.Add(row);
        }
        // Without this a row would be returned twice and could be handed out for two tasks.
        rows.Clear();
    }

    void ReturnWeekly()
    {
        foreach (var slot in _weeklySlots)
            _weeklyRewardPool.Add(slot);
        _weeklySlots.Clear();
    }
}

/// <summary>The dailies window's parts as the scene holds them; the optional ones may be absent.</summary>
internal sealed record DailyQuestParts(UIWindow Window, GameObject Spinner, UIPool RowPool, UIPool WeeklyPool, Transform WeeklyContent,
    GameObject Block, Text BlockText, UITab[] Tabs, Transform QuestList, Transform PlayTimeList, IntEventChannelSO CountEvent, IntEventChannelSO ClaimAllEvent)
{
    /// <summary>
    /// These stay null when the initializer leaves them out, unlike the constructor parameters,
    /// which must be given.
    /// </summary>
    public Text? Points { get; init; }
    public Text? QuestNotice { get; init; }
    public Text? PlayTimeNotice { get; init; }
    public Image? WeeklyBar { get; init; }
    public Button? QuestClaimAll { get; init; }
    public CanvasGroup? QuestClaimAllGroup { get; init; }
    public Button? PlayTimeClaimAll { get; init; }
    public CanvasGroup? PlayTimeClaimAllGroup { get; init; }
}
