using Client.Core;
using Client.Net;
using Engine;

namespace Client.UI;

/// <summary>
/// Shows the pop-ups of the running scene: requests arrive over the shared pop-up channel (or, for
/// the server's own pop-ups, straight from the packet), and each is served from one of four
/// pools. A request whose positive instance id is already open is refused.
/// </summary>
internal sealed class UIPopUpManager : Component
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public PopUpEventChannelSO? PopUpEvent;
        public readonly List<int> PopUpInstances = new();
        public long ReturnTakenFrame = -1;
        public PopUpData? NextScene;
    }

    static State S => ClientContext.Current.Get<State>();

    [RequiredReference] internal PopUpEventChannelSO _popupEvent = null!;
    [RequiredReference] internal UIPool _popupPool = null!;
    [RequiredReference] internal UIPool _popupNotificationPool = null!;
    [RequiredReference] internal UIPool _popupCheckboxPool = null!;
    [RequiredReference] internal UIPool _popupErrorPool = null!;
    [RequiredReference] internal IntEventChannelSO _onDisableEvent = null!;

    /// <summary>The references the interface's builder hands in: the request and closing channels and one pool per kind.</summary>
    public void Wire(PopUpEventChannelSO popUp, IntEventChannelSO onDisable, UIPool dialogs, UIPool errors, UIPool checkboxes, UIPool notifications)
    {
        _popupEvent = popUp;
        _onDisableEvent = onDisable;
        _popupPool = dialogs;
        _popupErrorPool = errors;
        _popupCheckboxPool = checkboxes;
        _popupNotificationPool = notifications;
    }

    List<int>? _eventList = new();

    /// <summary>True while some pop-up is open.</summary>
    public static bool IsActiveInstance => S.PopUpInstances.Count > 0;

    protected override void OnCreated()
    {
        S.PopUpEvent = _popupEvent;
        _popupEvent.OnEventRaised += HandlePopUp;
        _onDisableEvent.OnEventRaised += HandlePopUpDisable;
        PacketReceiver.RegisterCallback(PacketCode.SHOW_GENERIC_POPUP, HandleGenericPopUp);
    }

    protected override void OnStart()
    {
        var s = S;
        if (s.NextScene is not { } waiting)
            return;
        s.NextScene = null;
        HandlePopUp(waiting);
    }

    protected override void OnDestroyed()
    {
        var s = S;
        if (s.PopUpEvent == _popupEvent)
            s.PopUpEvent = null;
        _popupEvent.OnEventRaised -= HandlePopUp;
        _onDisableEvent.OnEventRaised -= HandlePopUpDisable;
        PacketReceiver.RemoveCallback(PacketCode.SHOW_GENERIC_POPUP, HandleGenericPopUp);
    }

    // ---- requests from anywhere ----

    /// <summary>Shows a pop-up through the live manager; nothing when no manager lives.</summary>
    public static void Show(PopUpData data) => S.PopUpEvent?.RaiseEvent(data);

    public static void Show(int titleId, int contentId) => Show(new PopUpData(titleId, contentId));

    /// <summary>Shows the pop-up once the next scene's manager is up: for a message that goes with a
    /// scene change, which would close it in the scene that asks.</summary>
    public static void ShowInNextScene(PopUpData data) => S.NextScene = data;

    public static void Show(string title, string content) => Show(new PopUpData(title, content));

    /// <summary>The error pop-up of a failed reply: no title (general text 0), content by id.</summary>
    public static void ShowError(int contentId) => Show(new PopUpData(0, contentId) { TypePopUp = PopUpData.PopUpType.ERROR });

    public static void ShowError(string content) => Show(new PopUpData(string.Empty, content) { TypePopUp = PopUpData.PopUpType.ERROR });

    /// <summary>An error pop-up the game server asked for (merged and capped with the server's others).</summary>
    public static void ShowServerError(int contentId) =>
        Show(new PopUpData(0, contentId) { TypePopUp = PopUpData.PopUpType.ERROR, FromServer = true });

    public static void ShowNotification(string text) => Show(new PopUpData { TypePopUp = PopUpData.PopUpType.NOTIFICATION, Content = text });

    public static void ShowNotification(int textId) => Show(new PopUpData { TypePopUp = PopUpData.PopUpType.NOTIFICATION, Content = textId });

    /// <summary>
    /// True on the frame a pop-up was answered with Return: the key is the pop-up's, and what reads
    /// it later in that frame (the chat line) leaves it alone.
    /// </summary>
    public static bool ReturnTaken(long frame) => S.ReturnTakenFrame == frame;

    internal static void TakeReturn(long frame) => S.ReturnTakenFrame = frame;

    public static void RegisterInstance(int id)
    {
        var instances = S.PopUpInstances;
        instances.Remove(id);
        instances.Add(id);
    }

    public static void RemoveInstance(int id) => S.PopUpInstances.Remove(id);

    // ---- the manager of the scene ----

    readonly ServerPopUps _server = new();

    /// <summary>The game server's pop-ups on show (a few at most).</summary>
    public int ServerPopUpCount => _server.Count;

    public void HandlePopUp(PopUpData data)
    {
        // A pop-up a game-server packet opens (its own, or a handler's answer to one) is the server's.
        data.FromServer |= PacketReceiver.IsDispatching;
        if (data.FromServer && !_server.Admit(data))
            return;
        if (data.TypePopUp == PopUpData.PopUpType.NOTIFICATION)
        {
            if (_popupNotificationPool.Get<UIPopUpNotification>(Transform) is { } line)
            {
                line.SetData(data);
                if (data.FromServer)
                    _server.Opened(line, data);
            }
            return;
        }
        var pool = data.TypePopUp switch
        {
            PopUpData.PopUpType.ERROR => _popupErrorPool,
            PopUpData.PopUpType.CHECKBOX => _popupCheckboxPool,
            _ => _popupPool,
        };
        if (IsPopUpInstance(data.InstanceId))
            return;
        if (pool.Get<UIPopUp>(Transform) is not { } popUp)
            return;
        popUp.SetData(data);
        if (data.FromServer)
            _server.Opened(popUp, data);
        AddPopUpInstance(data.InstanceId);
    }

    public void HandlePopUpDisable(int instanceId) => RemovePopUpInstance(instanceId);

    public bool IsPopUpInstance(int id) => id > 0 && _eventList is not null && _eventList.Contains(id);

    public void AddPopUpInstance(int id)
    {
        if (id <= 0)
            return;
        _eventList ??= new List<int>();
        _eventList.Add(id);
    }

    public void RemovePopUpInstance(int id) => _eventList?.Remove(id);

    /// <summary>
    /// The server's own pop-up: its kind and five text ids (negative for none) and, when not 0, the
    /// opcode on which the player's answer goes back as one bool.
    /// </summary>
    void HandleGenericPopUp(InPacket packet)
    {
        ushort reply = packet.GetUInt16();
        var data = new PopUpData
        {
            TypePopUp = (PopUpData.PopUpType)packet.GetUInt8(),
            Title = TextOrNone(packet.GetInt32()),
            Content = TextOrNone(packet.GetInt32()),
            Accept = TextOrNone(packet.GetInt32()),
            Cancel = TextOrNone(packet.GetInt32()),
            Checkbox = TextOrNone(packet.GetInt32()),
            FromServer = true,
        };
        if (reply != 0)
        {
            data.OnAccept = () => OutPacket.Create(reply).AddBool(true).Send();
            data.OnCancel = () => OutPacket.Create(reply).AddBool(false).Send();
        }
        HandlePopUp(data);
    }

    static PopUpData.PopUpText TextOrNone(int id) => id >= 0 ? PopUpData.PopUpText.FromId(id) : default;
}
