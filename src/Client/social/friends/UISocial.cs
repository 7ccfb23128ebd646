/*
 * Wires the window's parts together and drives the tabs, the name sub-windows and the spinners.
 * Wire and WireMail must run before OnCreated, which subscribes to the window, the channels and
 * the packets; OnDestroyed takes those subscriptions back. Requests go out from SendName and the
 * static helpers at the end, and the lists change only when a packet handler hears from the
 * server. One timer, _spinnerRoutine, serves both the friend and the block spinner.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>
/// The social window: tabs of the friend list, the waiting friend requests, the block list and
/// the two mail lists. The server keeps the lists and pushes them on its own; the handlers run
/// whether the window shows or not, so the lists are current whenever it opens. Opening and
/// closing reset the name sub-windows, the spinners and the mail requests, never the lists.
/// </summary>
internal sealed partial class UISocial : Component
{
    public const float SpinnerSeconds = 5f;
    public const int ResultTitle = 906;

    [RequiredReference] PopUpEventChannelSO _popupEvent = null!;
    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Toggle _friendToggle = null!;
    [RequiredReference] Toggle _incomingToggle = null!;
    [RequiredReference] Toggle _blockedToggle = null!;
    [RequiredReference] UIScrollRect _friendScrollRect = null!;
    [RequiredReference] UIScrollRect _incomingScrollRect = null!;
    [RequiredReference] UIScrollRect _blockedScrollRect = null!;
    [RequiredReference] Text _friendEmptyText = null!;
    [RequiredReference] Text _incomingEmptyText = null!;
    [RequiredReference] Text _blockedEmptyText = null!;
    [RequiredReference] SocialNameWindow _friendAdd = null!;
    [RequiredReference] SocialNameWindow _blockedAdd = null!;
    [RequiredReference] GameObject _friendSpinner = null!;
    [RequiredReference] GameObject _blockedSpinner = null!;
    [RequiredReference] UintEventChannelSO _friendStatusEvent = null!;
    [RequiredReference] BoolEventChannelSO _incomingFriendButtonDisplayEvent = null!;
    [RequiredReference] VoidEventChannelSO _incomingFriendListDisplayEvent = null!;
    [RequiredReference] IntEventChannelSO _incomingFriendNumberDisplayEvent = null!;
    /// <summary>
    /// KeyCode.None turns off the check for this key in HandleWindowState.
    /// </summary>
    KeyCode _mailKeyCode;
    /// <summary>
    /// True only while HandleIncomingFriendListDisplay shows the window; it keeps the open handler
    /// from choosing the friend tab.
    /// </summary>
    bool _fromMail;
    /// <summary>
    /// The running SpinnerTimer, or null when none runs; a new request cancels the one before it.
    /// </summary>
    Routine? _spinnerRoutine;

    /// <summary>
    /// Also fills _mailToggle, which WireMail leaves alone. The deconstructions follow the
    /// parameter order of SocialTabs and SocialLists; as many parts have the same type, a swapped
    /// pair would still compile.
    /// </summary>
    public void Wire(PopUpEventChannelSO popupEvent, UIWindow window, SocialTabs tabs, SocialLists lists, SocialNameWindow friendAdd,
        SocialNameWindow blockedAdd, GameObject friendSpinner, GameObject blockedSpinner, SceneContext context, KeyCode mailKey)
    {
        (_popupEvent, _window) = (popupEvent, window);
        (_friendToggle, _incomingToggle, _blockedToggle, _mailToggle[0], _mailToggle[1]) = tabs;
        (_friendScrollRect, _friendEmptyText, _incomingScrollRect, _incomingEmptyText, _blockedScrollRect, _blockedEmptyText) = lists;
        (_friendAdd, _blockedAdd, _friendSpinner, _blockedSpinner, _mailKeyCode) = (friendAdd, blockedAdd, friendSpinner, blockedSpinner, mailKey);
        _friendStatusEvent = context.Channel(SocialChannels.FriendStatus);
        _incomingFriendButtonDisplayEvent = context.Channel(SocialChannels.IncomingButtonDisplay);
        _incomingFriendListDisplayEvent = context.Channel(SocialChannels.IncomingListDisplay);
        _incomingFriendNumberDisplayEvent = context.Channel(SocialChannels.IncomingCount);
    }

    public UIWindow Window => _window;
    /// <summary>
    /// These three are lazy views of the scroll lists, not copies: code that clears or changes a
    /// list must copy them first, as SortFriendList does.
    /// </summary>
    public IEnumerable<SocialFriendModel> Friends => _friendScrollRect.Data.Cast<SocialFriendModel>();
    public IEnumerable<SocialIncomingModel> Incoming => _incomingScrollRect.Data.Cast<SocialIncomingModel>();
    public IEnumerable<SocialBlockedModel> Blocked => _blockedScrollRect.Data.Cast<SocialBlockedModel>();
    public Toggle FriendTab => _friendToggle;
    public Toggle IncomingTab => _incomingToggle;
    public Toggle BlockedTab => _blockedToggle;
    public SocialNameWindow FriendAdd => _friendAdd;
    public SocialNameWindow BlockedAdd => _blockedAdd;
    public bool FriendSpinnerShown => _friendSpinner.ActiveSelf;
    public bool BlockedSpinnerShown => _blockedSpinner.ActiveSelf;
    public UIScrollRect FriendList => _friendScrollRect;
    public UIScrollRect IncomingList => _incomingScrollRect;
    public UIScrollRect BlockedList => _blockedScrollRect;

    /// <summary>
    /// The clock for both stamping offline times on arrival and reading them when sorting; the two
    /// must use the same one, or the time passed would be wrong.
    /// </summary>
    double Now => Time.Time;

    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        foreach (var empty in (ReadOnlySpan<Text>)[_friendEmptyText, _incomingEmptyText, _blockedEmptyText, _mailEmptyText[0], _mailEmptyText[1]])
            empty.SetColorId(10);
        // Registered for the life of the component, not of the window's display, so packets are
        // handled while it is closed.
        RegisterPackets(true);
        _incomingFriendListDisplayEvent.OnEventRaised += HandleIncomingFriendListDisplay;
        // Set before the listener is added, so this first choice does not run SortFriendList.
        _friendToggle.IsOn = true;
        _friendToggle.OnValueChanged.AddListener(HandleFriendToggleValueChanged);
        _friendAdd.Wire(HandleFriendAddContinue);
        _blockedAdd.Wire(HandleBlockedAddContinue);
        CreateMail();
    }

    protected override void OnDestroyed()
    {
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        RegisterPackets(false);
        _incomingFriendListDisplayEvent.OnEventRaised -= HandleIncomingFriendListDisplay;
        _friendToggle.OnValueChanged.RemoveListener(HandleFriendToggleValueChanged);
        DestroyMail();
    }

    /// <summary>
    /// One table serves registering and removing, so the two cannot drift apart. The handlers are
    /// method groups, so the delegates built for removal equal those registered.
    /// </summary>
    void RegisterPackets(bool on)
    {
        Callback(PacketCode.SOCIAL_FRIEND_LIST, HandleFriendList, on);
        Callback(PacketCode.SOCIAL_FRIEND_ADD, HandleFriendAdd, on);
        Callback(PacketCode.SOCIAL_FRIEND_REMOVE, HandleFriendRemove, on);
        Callback(PacketCode.SOCIAL_FRIEND_STATE, HandleFriendState, on);
        Callback(PacketCode.SOCIAL_INCOMING_LIST, HandleIncomingList, on);
        Callback(PacketCode.SOCIAL_INCOMING_ADD, HandleIncomingAdd, on);
        Callback(PacketCode.SOCIAL_INCOMING_RESPONSE, HandleIncomingResponse, on);
        Callback(PacketCode.SOCIAL_BLOCKED_LIST, HandleBlockedList, on);
        Callback(PacketCode.SOCIAL_BLOCKED_ADD, HandleBlockedAdd, on);
        Callback(PacketCode.SOCIAL_BLOCKED_REMOVE, HandleBlockedRemove, on);
        Callback(PacketCode.MAIL_LIST, HandleMailList, on);
        Callback(PacketCode.MAIL_REMOVE, HandleMailRemove, on);
        Callback(PacketCode.MAIL_NOTIFICATION, HandleMailNotification, on);
        Callback(PacketCode.MAIL_COLLECT, HandleMailCollect, on);
    }

    internal static void Callback(ushort code, Action<InPacket> handler, bool on)
    {
        if (on)
            PacketReceiver.RegisterCallback(code, handler);
        else
            PacketReceiver.RemoveCallback(code, handler);
    }

    /// <summary>
    /// Runs on opening and on closing. The steps before the return clean up for both, the rest
    /// prepares an opened window.
    /// </summary>
    void HandleWindowState(bool open)
    {
        // Stopped so that a wait from before cannot run out later and hide a spinner shown since.
        StopSpinnerTimer();
        _friendAdd.Close();
        _blockedAdd.Close();
        _friendSpinner.SetActive(false);
        _blockedSpinner.SetActive(false);
        // Must come before a mail tab is chosen below, because RequestMailList sends nothing while
        // the old flag is set.
        ResetMailRequests();
        if (!open)
            return;
        if (!_fromMail)
            _friendToggle.IsOn = true;
        DisableMailButtons();
        // If the mail key went down in this frame, the window opens on personal mail. It comes
        // after the friend tab is chosen, so that the mail tab is the last choice.
        if (_mailKeyCode != KeyCode.None && Input.GetKeyDown(_mailKeyCode))
            _mailToggle[0].IsOn = true;
    }

    /// <summary>Opens the window on the waiting friend requests.</summary>
    public void HandleIncomingFriendListDisplay()
    {
        // The flag must be set before Show, whose open handler reads it, and cleared after, so
        // that the next ordinary opening starts on the friend tab.
        _fromMail = true;
        _window.Show();
        _incomingToggle.IsOn = true;
        _fromMail = false;
    }

    void HandleFriendToggleValueChanged(bool on)
    {
        if (on)
            SortFriendList();
    }

    void ShowPopUp(int title, int content) => _popupEvent.RaiseEvent(new PopUpData(title, content) { TypePopUp = PopUpData.PopUpType.SIMPLE });

    /// <summary>
    /// Goes straight to UIPopUpManager because its callers, AskRemoveFriend and AskUnblock, are
    /// static and have no _popupEvent. The accept action runs only if the player agrees.
    /// </summary>
    static void ShowQuestion(int title, int content, Transform source, Action accept) => UIPopUpManager.Show(new PopUpData(title, content)
    {
        TypePopUp = PopUpData.PopUpType.FULL,
        Accept = 914,
        Cancel = 915,
        Source = source,
        OnAccept = accept,
    });

    public void HandleClickAddFriend() => _friendAdd.Open();

    public void HandleClickBlockPlayer() => _blockedAdd.Open();

    /// <summary>Asks the server to add the typed name as a friend; the spinner waits for the answer at most 5 s.</summary>
    public void HandleFriendAddContinue() => SendName(_friendAdd, PacketCode.SOCIAL_FRIEND_ADD, _friendSpinner);

    public void HandleBlockedAddContinue() => SendName(_blockedAdd, PacketCode.SOCIAL_BLOCKED_ADD, _blockedSpinner);

    /// <summary>
    /// Shared by the friend and block sub-windows: sends the typed name under the given code,
    /// closes the sub-window and starts the wait for the answer. An empty name leaves everything as
    /// it was.
    /// </summary>
    void SendName(SocialNameWindow window, ushort code, GameObject spinner)
    {
        // Read before Close, which empties the field.
        string name = window.Typed;
        if (name.Length == 0)
            return;
        // The field holds one timer, so the running one is stopped before its reference is
        // replaced.
        StopSpinnerTimer();
        OutPacket.Create(code).AddString(name).Send();
        window.Close();
        spinner.SetActive(true);
        _spinnerRoutine = StartRoutine(SpinnerTimer(spinner));
    }

    IEnumerator<Wait> SpinnerTimer(GameObject spinner)
    {
        yield return Wait.Seconds(SpinnerSeconds);
        // The routine is about to end, so the field is cleared and StopSpinnerTimer will not be
        // handed a finished one.
        _spinnerRoutine = null;
        spinner.SetActive(false);
    }

    void StopSpinnerTimer()
    {
        StopRoutine(_spinnerRoutine);
        _spinnerRoutine = null;
    }

    /// <summary>
    /// Only sends the request once accepted; the row goes when HandleFriendRemove receives result 0
    /// with this id.
    /// </summary>
    internal static void AskRemoveFriend(uint id, Transform source) =>
        ShowQuestion(ResultTitle, 913, source, () => OutPacket.Create(PacketCode.SOCIAL_FRIEND_REMOVE).AddUInt32(id).Send());

    /// <summary>
    /// Works as AskRemoveFriend does, with HandleBlockedRemove taking the row away.
    /// </summary>
    internal static void AskUnblock(uint id, Transform source) =>
        ShowQuestion(933, 934, source, () => OutPacket.Create(PacketCode.SOCIAL_BLOCKED_REMOVE).AddUInt32(id).Send());

    /// <summary>
    /// Sends 1 to accept and 0 to refuse, without asking first. The request stays listed until
    /// HandleIncomingResponse receives result 0.
    /// </summary>
    internal static void SendIncomingAnswer(uint id, bool accept) =>
        OutPacket.Create(PacketCode.SOCIAL_INCOMING_RESPONSE).AddUInt32(id).AddUInt8(accept ? (byte)1 : (byte)0).Send();
}

/// <summary>The tab toggles of the social window.</summary>
internal readonly record struct SocialTabs(Toggle Friends, Toggle Incoming, Toggle Blocked, Toggle PersonalMail, Toggle SystemMail);

/// <summary>The three player lists of the social window with their empty-list labels.</summary>
internal readonly record struct SocialLists(UIScrollRect Friends, Text FriendsEmpty, UIScrollRect Incoming, Text IncomingEmpty,
    UIScrollRect Blocked, Text BlockedEmpty);
