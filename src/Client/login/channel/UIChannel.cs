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
    public const uint NONE = uint.MaxValue;

    // Set by the scene builder; each may be absent.
    internal UIWindow? _window;
    internal Transform? _groupContent;
    /// <summary>Row templates: index 0 for ordinary groups, 1 for subscription groups.</summary>
    internal UITemplate?[] _groupTemplates = [];
    internal Transform? _channelContent;
    internal UITemplate? _channelTemplate;
    internal Button? _selectButton;
    internal CanvasGroup? _selectButtonCanvasGroup;
    internal Button? _selectInvalidButton;
    internal GameObject? _selectInvalidLayout;
    internal GameObject? _spinner;
    internal UIWindow? _mirrorWindow;
    internal Transform? _mirrorContent;
    internal UITemplate? _mirrorTemplate;
    internal Button? _mirrorSelectButton;
    internal CanvasGroup? _mirrorSelectButtonCanvasGroup;
    internal UIWindow? _subscriptionWindow;
    internal Text? _subscriptionText;
    internal Button? _subscriptionButton;

    internal ObjectEventChannelSO? _selectGroupEvent;
    internal ObjectEventChannelSO? _selectChannelEvent;
    internal ObjectEventChannelSO? _selectMirrorEvent;
    internal ObjectEventChannelSO? _displayEvent;
    internal VoidEventChannelSO? _windowDisplayEvent;
    internal VoidEventChannelSO? _closeEvent;
    internal ObjectEventChannelSO? _connectEvent;
    internal BoolEventChannelSO? _subscriptionToggleEvent;

    IReadOnlyDictionary<uint, ChannelGroupData> _groups = new OrderedDictionary<uint, ChannelGroupData>();
    uint _storedGroupId = NONE;
    uint _storedChannelId = NONE;
    uint _storedMirrorId = NONE;
    uint _selectedGroupId = NONE;
    uint _selectedChannelId = NONE;
    uint _selectedMirrorId;
    uint _currentChannelId = NONE;

    public IReadOnlyDictionary<uint, ChannelGroupData> Groups => _groups;
    public uint SelectedGroupId => _selectedGroupId;
    public uint SelectedChannelId => _selectedChannelId;
    public uint SelectedMirrorId => _selectedMirrorId;
    public uint CurrentChannelId => _currentChannelId;
    public bool IsOpen => _window?.IsOpen ?? false;
    public bool IsMirrorWindowOpen => _mirrorWindow?.IsOpen ?? false;
    public bool IsSubscriptionMessageOpen => _subscriptionWindow?.IsOpen ?? false;
    public string SubscriptionMessage => _subscriptionText?.Value ?? "";
    public bool IsSelectEnabled => _selectButtonCanvasGroup?.Interactable ?? false;
    public bool IsMirrorSelectEnabled => _mirrorSelectButtonCanvasGroup?.Interactable ?? false;
    public bool IsSubstituteShown => _selectInvalidLayout?.ActiveSelf ?? false;

    static bool IsGameplay => SceneLoader.IsGameplay;

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.CHANNEL_LIST, HandleChannelList);
        PacketReceiver.RegisterCallback(PacketCode.CHANNEL_SELECT, HandleChannelSelect);
        Subscribe(true);
        _window?.OnStateChangeEvent.AddListener(HandleWindowState);
        _mirrorWindow?.OnStateChangeEvent.AddListener(HandleMirrorWindowState);
        _selectButton?.OnClick.AddListener(HandleClickSelect);
        _selectInvalidButton?.OnClick.AddListener(HandleClickSelectInvalid);
        _mirrorSelectButton?.OnClick.AddListener(HandleClickMirrorSelect);
        _subscriptionButton?.OnClick.AddListener(HandleClickSubscription);
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.CHANNEL_LIST, HandleChannelList);
        PacketReceiver.RemoveCallback(PacketCode.CHANNEL_SELECT, HandleChannelSelect);
        Subscribe(false);
    }

    void Subscribe(bool on)
    {
        foreach (var (channel, handler) in new (ObjectEventChannelSO?, Action<object?>)[]
                 {
                     (_selectGroupEvent, HandleSelectGroup), (_selectChannelEvent, HandleSelectChannel),
                     (_selectMirrorEvent, HandleMirrorPreviewSelect), (_displayEvent, HandleDisplay),
                 })
        {
            if (channel is null) continue;
            if (on) channel.OnEventRaised += handler;
            else channel.OnEventRaised -= handler;
        }
        if (_windowDisplayEvent is null) return;
        if (on) _windowDisplayEvent.OnEventRaised += HandleWindowDisplay;
        else _windowDisplayEvent.OnEventRaised -= HandleWindowDisplay;
    }

    public void Init()
    {
        _groupContent?.DestroyChilds();
        _channelContent?.DestroyChilds();
        _groups = new OrderedDictionary<uint, ChannelGroupData>();
        _selectedGroupId = NONE;
        _selectedChannelId = NONE;
        _selectedMirrorId = 0;
    }

    public ChannelGroupData? GetGroupData(uint groupId) => _groups.GetValueOrDefault(groupId);

    public ChannelData? GetChannelData(uint groupId, uint channelId) => GetGroupData(groupId)?.Channels.GetValueOrDefault(channelId);

    public ChannelMirrorData? GetMirrorData(uint groupId, uint channelId, uint mirrorId) =>
        GetChannelData(groupId, channelId)?.ConnectionData.GetValueOrDefault(mirrorId);

    /// <summary>A command from the login scene: load the lists, open, or open with the subscription message.</summary>
    public void HandleDisplay(object? payload)
    {
        var request = payload as ChannelWindowRequest;
        switch (request?.Mode ?? ChannelWindowRequest.Open)
        {
            case ChannelWindowRequest.OpenSubscription:
                _window?.Show();
                DisplaySubscriptionWindow();
                return;
            case ChannelWindowRequest.Load:
                Init();
                if (request!.Groups is null) return;
                _groups = request.Groups;
                if (request.Show) _window?.Show();
                _storedGroupId = request.StoredGroupId;
                _storedChannelId = request.StoredChannelId;
                _storedMirrorId = request.StoredMirrorId;
                Load();
                return;
            default:
                _window?.Show();
                return;
        }
    }

    /// <summary>The gameplay scene's opening: the list comes from the game server.</summary>
    public void HandleWindowDisplay()
    {
        _window?.Show();
        _spinner?.SetActive(true);
        OutPacket.SendSimple(PacketCode.CHANNEL_LIST);
    }

    public void HandleWindowState(bool open)
    {
        _spinner?.SetActive(false);
        _subscriptionWindow?.Hide();
        if (IsGameplay) Init();
        if (open) UpdateSelectButtonState(false);
        else _closeEvent?.RaiseEvent();
    }

    public void HandleMirrorWindowState(bool open)
    {
        _mirrorContent?.DestroyChilds();
        _selectedMirrorId = 0;
        UpdateSelectButtonState(open);
    }

    public void Load()
    {
        _selectedGroupId = _storedGroupId;
        if (_groupContent is null) return;
        foreach (var group in _groups.Values)
        {
            int template = group.Subscription ? 1 : 0;
            if (NewRow<UIChannelGroup>(template < _groupTemplates.Length ? _groupTemplates[template] : null, _groupContent) is not { } row) return;
            if (_selectedGroupId == NONE) _selectedGroupId = group.Id;
            row.SetData(group, group.Id == _selectedGroupId, IsAvailable(group));
        }
    }

    /// <summary>A new row from the template under the list, or none when the template makes none.</summary>
    static T? NewRow<T>(UITemplate? template, Transform? parent) where T : ChannelRow =>
        template is null || parent is null ? null : template.Instantiate(parent).GetComponent<T>();

    static bool IsAvailable(ChannelGroupData group) => !group.Subscription || LoginData.Subscription.IsActive();
}
