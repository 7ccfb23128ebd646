/*
 * Holds the channel window's state and connects it to its controls, event channels and packets.
 * Wire must supply the parts before OnCreated runs, which registers the handlers; OnDestroyed
 * takes the packet and event channel handlers off again. Groups arrive through HandleDisplay in
 * the login scene, or from the server after HandleWindowDisplay in gameplay, and Load turns them
 * into rows. Choosing rows then updates the selected ids, which are the state shared by the
 * button, mirror and connection code. Init empties the lists and selection before a new load.
 */
using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>
/// The channel window: groups, their channels and a channel's mirrors. In the login scene it shows
/// the connect server's list, remembers the choice for "play now" and asks the game-server link to
/// connect; in the gameplay scene it asks the game server for its list and, after a confirmation, to
/// move the character to another channel.
/// </summary>
public sealed partial class UIChannel : Component
{
    /// <summary>
    /// Marks a group or channel id as not set. Looking it up in the tables normally finds nothing,
    /// so the getters give null and the Select button stays disabled.
    /// </summary>
    public const uint NONE = uint.MaxValue;

    // Handed over by the window's builder in one call (Wire); every one is needed.
    internal UIWindow _window = null!;
    internal Transform _groupContent = null!;
    /// <summary>Row templates: index 0 for ordinary groups, 1 for subscription groups.</summary>
    internal UITemplate[] _groupTemplates = [];
    internal Transform _channelContent = null!;
    internal UITemplate _channelTemplate = null!;
    internal Button _selectButton = null!;
    internal CanvasGroup _selectButtonCanvasGroup = null!;
    internal Button _selectInvalidButton = null!;
    internal GameObject _selectInvalidLayout = null!;
    internal GameObject _spinner = null!;
    internal UIWindow _mirrorWindow = null!;
    internal Transform _mirrorContent = null!;
    internal UITemplate _mirrorTemplate = null!;
    internal Button _mirrorSelectButton = null!;
    internal CanvasGroup _mirrorSelectButtonCanvasGroup = null!;
    internal UIWindow _subscriptionWindow = null!;
    internal Text _subscriptionText = null!;
    internal Button _subscriptionButton = null!;

    internal ObjectEventChannelSO _selectGroupEvent = null!;
    internal ObjectEventChannelSO _selectChannelEvent = null!;
    internal ObjectEventChannelSO _selectMirrorEvent = null!;
    internal ObjectEventChannelSO _displayEvent = null!;
    internal VoidEventChannelSO _windowDisplayEvent = null!;
    internal VoidEventChannelSO _closeEvent = null!;
    internal ObjectEventChannelSO _connectEvent = null!;
    internal BoolEventChannelSO _subscriptionToggleEvent = null!;
    /// <summary>
    /// Set at the end of Wire and checked in OnCreated, so a forgotten call fails there with a
    /// clear message and not later on a null part.
    /// </summary>
    bool _wired;

    /// <summary>
    /// Walked in insertion order, which for a list from the server is the order it was read in;
    /// Load relies on this to pick the first group.
    /// </summary>
    IReadOnlyDictionary<uint, ChannelGroupData> _groups = new OrderedDictionary<uint, ChannelGroupData>();
    /// <summary>
    /// The remembered choice, given by the login scene's Load request. Init leaves these three
    /// alone, so they survive the clearing of the selection.
    /// </summary>
    uint _storedGroupId = NONE;
    uint _storedChannelId = NONE;
    uint _storedMirrorId = NONE;
    uint _selectedGroupId = NONE;
    uint _selectedChannelId = NONE;
    /// <summary>
    /// Zero, not NONE, stands for no choice here; Init and HandleMirrorWindowState both reset it to
    /// that.
    /// </summary>
    uint _selectedMirrorId;
    // The channel and mirror of the move the server was asked for (gameplay scene).
    StoredChannelId? _movingTo;
    /// <summary>
    /// Set only by a server list that was read in full. Until then it is NONE, so no listed channel
    /// is treated as the current one.
    /// </summary>
    uint _currentChannelId = NONE;

    public IReadOnlyDictionary<uint, ChannelGroupData> Groups => _groups;
    public uint SelectedGroupId => _selectedGroupId;
    public uint SelectedChannelId => _selectedChannelId;
    public uint SelectedMirrorId => _selectedMirrorId;
    public uint CurrentChannelId => _currentChannelId;
    public bool IsOpen => _window.IsOpen;
    public bool IsMirrorWindowOpen => _mirrorWindow.IsOpen;
    public bool IsSubscriptionMessageOpen => _subscriptionWindow.IsOpen;
    public string SubscriptionMessage => _subscriptionText.Value;
    /// <summary>
    /// Read back from the canvas group that UpdateSelectButtonState sets, so the click handler
    /// follows what the button shows and no second flag has to be kept in step.
    /// </summary>
    public bool IsSelectEnabled => _selectButtonCanvasGroup.Interactable;
    public bool IsMirrorSelectEnabled => _mirrorSelectButtonCanvasGroup.Interactable;
    public bool IsSubstituteShown => _selectInvalidLayout.ActiveSelf;

    /// <summary>
    /// Asked afresh on each use, as the same component serves both scenes and branches on it for
    /// storing, connecting and clearing.
    /// </summary>
    static bool IsGameplay => SceneLoader.IsGameplay;

    /// <summary>The window's parts and channels, as its builder made them.</summary>
    public void Wire(UIChannelParts parts)
    {
        (_window, _groupContent, _groupTemplates, _channelContent, _channelTemplate) =
            (parts.Window, parts.GroupContent, [parts.GroupTemplate, parts.SubscriptionGroupTemplate], parts.ChannelContent, parts.ChannelTemplate);
        (_selectButton, _selectButtonCanvasGroup, _selectInvalidButton, _selectInvalidLayout, _spinner) =
            (parts.SelectButton, parts.SelectButtonCanvasGroup, parts.SelectInvalidButton, parts.SelectInvalidLayout, parts.Spinner);
        (_mirrorWindow, _mirrorContent, _mirrorTemplate, _mirrorSelectButton, _mirrorSelectButtonCanvasGroup) =
            (parts.MirrorWindow, parts.MirrorContent, parts.MirrorTemplate, parts.MirrorSelectButton, parts.MirrorSelectButtonCanvasGroup);
        (_subscriptionWindow, _subscriptionText, _subscriptionButton) = (parts.SubscriptionWindow, parts.SubscriptionText, parts.SubscriptionButton);
        (_selectGroupEvent, _selectChannelEvent, _selectMirrorEvent, _displayEvent) =
            (parts.SelectGroupEvent, parts.SelectChannelEvent, parts.SelectMirrorEvent, parts.DisplayEvent);
        (_windowDisplayEvent, _closeEvent, _connectEvent, _subscriptionToggleEvent) =
            (parts.WindowDisplayEvent, parts.CloseEvent, parts.ConnectEvent, parts.SubscriptionToggleEvent);
        _wired = true;
    }

    protected override void OnCreated()
    {
        if (!_wired) throw new InvalidOperationException($"{nameof(UIChannel)} was built without its parts: call {nameof(Wire)}");
        PacketReceiver.RegisterCallback(PacketCode.CHANNEL_LIST, HandleChannelList);
        PacketReceiver.RegisterCallback(PacketCode.CHANNEL_SELECT, HandleChannelSelect);
        // The event channels and the packet receiver are not owned by this component, so these
        // registrations need the matching removal in OnDestroyed.
        Subscribe(true);
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _mirrorWindow.OnStateChangeEvent.AddListener(HandleMirrorWindowState);
        _selectButton.OnClick.AddListener(HandleClickSelect);
        _selectInvalidButton.OnClick.AddListener(HandleClickSelectInvalid);
        _mirrorSelectButton.OnClick.AddListener(HandleClickMirrorSelect);
        _subscriptionButton.OnClick.AddListener(HandleClickSubscription);
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.CHANNEL_LIST, HandleChannelList);
        PacketReceiver.RemoveCallback(PacketCode.CHANNEL_SELECT, HandleChannelSelect);
        Subscribe(false);
    }

    /// <summary>
    /// One table serves both adding and removing, so a handler added to it is also taken off.
    /// Removal works with freshly made delegates because delegates compare equal by target and
    /// method. The window display event carries no payload and so stands outside the table.
    /// </summary>
    void Subscribe(bool on)
    {
        foreach (var (channel, handler) in new (ObjectEventChannelSO, Action<object?>)[]
                 {
                     (_selectGroupEvent, HandleSelectGroup), (_selectChannelEvent, HandleSelectChannel),
                     (_selectMirrorEvent, HandleMirrorPreviewSelect), (_displayEvent, HandleDisplay),
                 })
        {
            if (on) channel.OnEventRaised += handler;
            else channel.OnEventRaised -= handler;
        }
        if (on) _windowDisplayEvent.OnEventRaised += HandleWindowDisplay;
        else _windowDisplayEvent.OnEventRaised -= HandleWindowDisplay;
    }

    /// <summary>
    /// Clears rows, groups and selection together, since rows left behind would raise ids that the
    /// emptied table no longer holds. The current channel and the stored choice are kept.
    /// </summary>
    public void Init()
    {
        _groupContent.DestroyChilds();
        _channelContent.DestroyChilds();
        _groups = new OrderedDictionary<uint, ChannelGroupData>();
        _selectedGroupId = NONE;
        _selectedChannelId = NONE;
        _selectedMirrorId = 0;
    }

    public ChannelGroupData? GetGroupData(uint groupId) => _groups.GetValueOrDefault(groupId);

    public ChannelData? GetChannelData(uint groupId, uint channelId) => GetGroupData(groupId)?.Channels.GetValueOrDefault(channelId);

    /// <summary>
    /// Null as soon as the group, the channel or the mirror is missing, so callers need only one
    /// check for all three levels.
    /// </summary>
    public ChannelMirrorData? GetMirrorData(uint groupId, uint channelId, uint mirrorId) =>
        GetChannelData(groupId, channelId)?.ConnectionData.GetValueOrDefault(mirrorId);

    /// <summary>A command from the login scene: load the lists, open, or open with the subscription message.</summary>
    public void HandleDisplay(object? payload)
    {
        // A null payload, or one of another type, counts as a plain request to open the window.
        var request = payload as ChannelWindowRequest;
        switch (request?.Mode ?? ChannelWindowRequest.Open)
        {
            case ChannelWindowRequest.OpenSubscription:
                _window.Show();
                DisplaySubscriptionWindow();
                return;
            case ChannelWindowRequest.Load:
                Init();
                // A load without groups ends here, leaving the lists emptied by Init and the
                // window's visibility unchanged. The request cannot be null, because a null one
                // was given the Open mode above.
                if (request!.Groups is null) return;
                _groups = request.Groups;
                // Shown before Load because the window's state handler may clear the groups and
                // rows; content added earlier would be lost in gameplay.
                if (request.Show) _window.Show();
                _storedGroupId = request.StoredGroupId;
                _storedChannelId = request.StoredChannelId;
                _storedMirrorId = request.StoredMirrorId;
                Load();
                return;
            default:
                _window.Show();
                return;
        }
    }

    /// <summary>The gameplay scene's opening: the list comes from the game server.</summary>
    public void HandleWindowDisplay()
    {
        // Opening runs HandleWindowState, which hides the spinner and clears the old list, so the
        // spinner is switched on after it and stays until the answer arrives.
        _window.Show();
        _spinner.SetActive(true);
        OutPacket.SendSimple(PacketCode.CHANNEL_LIST);
    }

    public void HandleWindowState(bool open)
    {
        _spinner.SetActive(false);
        _subscriptionWindow.Hide();
        // In gameplay the list is dropped on opening and on closing, so each opening starts empty
        // and waits for a new answer. The login scene keeps its list, as reopening there does not
        // request another.
        if (IsGameplay) Init();
        if (open) UpdateSelectButtonState(false);
        else _closeEvent.RaiseEvent();
    }

    /// <summary>
    /// Runs on opening and closing alike: rows are built anew each time, and the Select button
    /// behind is disabled while the mirror window is open.
    /// </summary>
    public void HandleMirrorWindowState(bool open)
    {
        _mirrorContent.DestroyChilds();
        _selectedMirrorId = 0;
        UpdateSelectButtonState(open);
    }

    /// <summary>
    /// Only adds group rows, so Init must have emptied the lists first. With no stored group the
    /// first in the table is taken: for groups 5 and 2 in that order, 5 is selected. A stored id
    /// that is not in the list selects no row.
    /// </summary>
    public void Load()
    {
        _selectedGroupId = _storedGroupId;
        foreach (var group in _groups.Values)
        {
            // Matches the order in which Wire fills the template array: ordinary first,
            // subscription second.
            int template = group.Subscription ? 1 : 0;
            var row = NewRow<UIChannelGroup>(_groupTemplates[template], _groupContent);
            if (_selectedGroupId == NONE) _selectedGroupId = group.Id;
            row.SetData(group, group.Id == _selectedGroupId, IsAvailable(group));
        }
    }

    /// <summary>A new row from the template under the list; a template without the row's component is a builder's fault.</summary>
    static T NewRow<T>(UITemplate template, Transform parent) where T : ChannelRow =>
        template.Instantiate(parent).GetComponent<T>()
        ?? throw new InvalidOperationException($"Row template {template.Name} makes no {typeof(T).Name}");

    /// <summary>
    /// Ordinary groups are open to everyone; for the others the subscription is checked at the time
    /// of the call, so button states follow it only when they are next updated.
    /// </summary>
    static bool IsAvailable(ChannelGroupData group) => !group.Subscription || LoginData.Subscription.IsActive();
}
