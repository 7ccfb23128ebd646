/*
 * Keeps one page of notifications by id and shows each as a pooled row while the window is open.
 * Packets enter through the callbacks that OnCreated registers; the rows answer over the id
 * channels, which lead back here to update the store, open a mail or tell the server. Wire has to
 * run before OnCreated, which subscribes to the fields it fills, and OnDestroyed undoes those
 * subscriptions. The count takes a path of its own: it bypasses the store and leaves on a channel
 * that the HUD button and its badge listen to.
 */
using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>
/// The notification window and the store of its current page: each opening asks for page 1, the
/// server's pages and pushes fill it, a row shown the first time is reported read, a click opens
/// the linked mail and the remove button deletes at once. The unread count reaches the HUD at any time.
/// </summary>
internal sealed class UINotification : Component
{
    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] UintEventChannelSO _viewNotificationEvent = null!;
    [RequiredReference] UintEventChannelSO _selectNofificationEvent = null!;
    [RequiredReference] UintEventChannelSO _removeNotificationEvent = null!;
    [RequiredReference] UintEventChannelSO _openMailEvent = null!;
    [RequiredReference] UIPool _notificationPool = null!;
    [RequiredReference] UIPage _searchListPage = null!;
    [RequiredReference] Transform _content = null!;
    [RequiredReference] GameObject _spinner = null!;
    [RequiredReference] IntEventChannelSO _notificationCountEvent = null!;
    /// <summary>
    /// Records of the last list plus later pushes. A record without a row is normal: it arrived
    /// while the window was closed.
    /// </summary>
    readonly SortedDictionary<uint, NotificationData> _notifications = [];
    int _count;

    public void Wire(UIWindow window, NotificationChannels rows, UIPool pool, UIPage pager, Transform content, GameObject spinner, SceneContext context)
    {
        _window = window;
        (_viewNotificationEvent, _selectNofificationEvent, _removeNotificationEvent) = rows;
        (_notificationPool, _searchListPage, _content, _spinner) = (pool, pager, content, spinner);
        _openMailEvent = context.Channel(SocialChannels.OpenMail);
        _notificationCountEvent = context.Channel(NotificationChannelNames.Count);
    }

    public UIWindow Window => _window;
    public IReadOnlyDictionary<uint, NotificationData> Notifications => _notifications;
    public IEnumerable<UINotificationItem> Rows => _content.Children.Select(c => c.GameObject.GetComponent<UINotificationItem>()!).Where(r => r is not null);
    public UIPage Pager => _searchListPage;
    public bool SpinnerShown => _spinner.ActiveSelf;

    /// <summary>
    /// The same clock stamps CreateTime and supplies the now of GetTime. A record with ElapsedTime
    /// 50 that arrived at 10.0 is 62 seconds old at 22.7.
    /// </summary>
    float Now => (float)Time.Time;

    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _viewNotificationEvent.OnEventRaised += HandleView;
        _selectNofificationEvent.OnEventRaised += HandleSelect;
        _removeNotificationEvent.OnEventRaised += HandleRemoveClick;
        _searchListPage.onPageChanged.AddListener(SendSearchListPage);
        Register(true);
    }

    protected override void OnDestroyed()
    {
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        _viewNotificationEvent.OnEventRaised -= HandleView;
        _selectNofificationEvent.OnEventRaised -= HandleSelect;
        _removeNotificationEvent.OnEventRaised -= HandleRemoveClick;
        _searchListPage.onPageChanged.RemoveListener(SendSearchListPage);
        Register(false);
    }

    /// <summary>
    /// One list serves both directions, so a code added here is registered on creation and released
    /// on destruction.
    /// </summary>
    void Register(bool on)
    {
        UISocial.Callback(PacketCode.NOTIFICATION_LIST, HandleList, on);
        UISocial.Callback(PacketCode.NOTIFICATION_ADD, HandleAdd, on);
        UISocial.Callback(PacketCode.NOTIFICATION_REMOVE, HandleRemove, on);
        UISocial.Callback(PacketCode.NOTIFICATION_BUTTON, HandleCount, on);
    }

    /// <summary>
    /// Opening drops the old page before asking, so no stale row shows while the answer is under
    /// way. Closing only returns the rows; the records stay stored.
    /// </summary>
    void HandleWindowState(bool open)
    {
        if (open)
        {
            _notifications.Clear();
            _notificationPool.AddAll(_content);
            SendSearchListPage(1);
        }
        else
            _notificationPool.AddAll(_content);
    }

    /// <summary>
    /// Called for page 1 on opening and by the pager for the others. The buttons stay off and the
    /// spinner on until HandleList runs, so the pager's buttons cannot ask again meanwhile.
    /// </summary>
    public void SendSearchListPage(int page)
    {
        OutPacket.Create(PacketCode.NOTIFICATION_LIST).AddInt32(page).Send();
        _searchListPage.SetStatesButtons(false);
        _spinner.SetActive(true);
    }

    void HandleList(InPacket packet)
    {
        _notifications.Clear();
        _notificationPool.AddAll(_content);
        int current = packet.GetInt32(), pages = packet.GetInt32();
        // The packet carries no record count, so reading goes on until it is empty. The id is read
        // before the call, as arguments are evaluated first, and Read takes the fields after it.
        while (!packet.IsEmpty)
            AddNotification(packet.GetUInt32(), packet);
        _searchListPage.SetPages(current, pages);
        _searchListPage.SetStatesButtons(true);
        _spinner.SetActive(false);
    }

    void AddNotification(uint id, InPacket packet)
    {
        var data = NotificationData.Read(packet, id, Now);
        // Stored before the row is filled: SetData raises the view channel for an unread record,
        // and HandleView must find the id here or it sends no read report.
        _notifications[id] = data;
        if (_window.IsOpen && _notificationPool.Get<UINotificationItem>(_content) is { } row)
            row.SetData(data, Now);
    }

    void Remove(uint id)
    {
        if (!_notifications.Remove(id, out var data))
            return;
        if (data.Item is { } row)
            _notificationPool.Add(row);
    }

    void HandleAdd(InPacket packet)
    {
        uint id = packet.GetUInt32();
        // A repeated id first gives its old row back; otherwise that row would stay in the list
        // with no record pointing to it.
        Remove(id);
        AddNotification(id, packet);
    }

    void HandleRemove(InPacket packet) => Remove(packet.GetUInt32());

    void HandleView(uint id)
    {
        if (!_notifications.TryGetValue(id, out var data))
            return;
        // Marked on the stored record, so filling a row from it again raises no second report.
        data.IsRead = true;
        OutPacket.Create(PacketCode.NOTIFICATION_VIEW).AddUInt32(id).Send();
    }

    void HandleSelect(uint id)
    {
        // A MailId of 0 means no mail is linked, and the click does nothing.
        if (_notifications.TryGetValue(id, out var data) && data.MailId != 0)
            _openMailEvent.RaiseEvent(data.MailId);
    }

    void HandleRemoveClick(uint id)
    {
        // The row goes without waiting for the server. A NOTIFICATION_REMOVE that follows for this
        // id finds no record and ends in Remove.
        OutPacket.Create(PacketCode.NOTIFICATION_REMOVE).AddUInt32(id).Send();
        Remove(id);
    }

    /// <summary>A grown count chimes; the badge and the button follow every count.</summary>
    void HandleCount(InPacket packet)
    {
        int count = packet.GetInt32();
        // Compared before _count is overwritten: going from 2 to 3 chimes, 3 to 2 is silent.
        // _count starts at 0, so a first count above 0 chimes too.
        if (count > _count)
            AudioManager.PlayClip(UIClip.iChatChime.ToString());
        _count = count;
        _notificationCountEvent.RaiseEvent(count);
    }
}

/// <summary>The HUD button of the notifications: shown while some are unread.</summary>
internal sealed class UINotificationButton : Component
{
    [RequiredReference] IntEventChannelSO _notificationCountEvent = null!;

    public void Wire(IntEventChannelSO count) => _notificationCountEvent = count;

    public bool IsShown => GameObject.ActiveSelf;

    protected override void OnCreated()
    {
        // Subscribed for the component's whole life, not per activation, because the handler must
        // still be reached while the object is hidden to show it again.
        _notificationCountEvent.OnEventRaised += HandleCount;
        GameObject.SetActive(false);
    }

    protected override void OnDestroyed() => _notificationCountEvent.OnEventRaised -= HandleCount;

    void HandleCount(int count) => GameObject.SetActive(count > 0);
}

/// <summary>Names of the notifications' channels in a scene's context.</summary>
internal static class NotificationChannelNames
{
    public static readonly ChannelKey<IntEventChannelSO> Count = new("NotificationCount");
    public static readonly ChannelKey<UintEventChannelSO> View = new("NotificationView");
    public static readonly ChannelKey<UintEventChannelSO> Select = new("NotificationSelect");
    public static readonly ChannelKey<UintEventChannelSO> Remove = new("NotificationRemove");
}
