using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>
/// The chat panel of the world: the chat store's lines by kind in tabs, a line and a whisper-name
/// field with send and recall, tabs that blink on new lines, and whisper, mail and friend request
/// for a player picked from a line. Three states share the panel: hidden (a button), minimised
/// (system lines only) and maximised (tabs and input).
/// </summary>
internal sealed partial class UIChat : Component
{
    public enum ChatState { Null = -1, Hidden = 0, Minimized = 1, Maximized = 2 }

    public const int InputLimit = 100;
    public const int PlaceholderText = 2199, NoPartyText = 2200, NoGuildText = 2201;

    /// <summary>One state's panel: shown with alpha 1 and input on, hidden with all three off.</summary>
    public sealed class ChatContent
    {
        public CanvasGroup? _canvasGroup;
        public UIScrollRect? _scrollRect;
        public bool useTabs;
    }

    [RequiredReference] internal ChatContent[] _chatContents = null!;
    [RequiredReference] internal new InputField Input = null!;
    [RequiredReference] internal InputField NameInput = null!;
    [RequiredReference] internal CanvasGroup _nameInputCanvasGroup = null!;
    [RequiredReference] internal UITab[] _tabs = null!;
    [RequiredReference] internal UITabEffect[] _tabEffects = null!;
    [RequiredReference] internal GameObject ChatInputs = null!;
    [RequiredReference] internal GameObject _socialMenu = null!;
    [RequiredReference] internal Image _chatLockImage = null!;
    [RequiredReference] internal Image chatBackground = null!;
    [RequiredReference] internal RectTransform _windowRectTransform = null!;
    [RequiredReference] internal BoolEventChannelSO _cinematicStateEvent = null!;
    [RequiredReference] internal StringEventChannelSO _playerSelectedEvent = null!;
    [RequiredReference] internal StringEventChannelSO _whisperRequestEvent = null!;
    [RequiredReference] internal StringEventChannelSO _mailWriteEvent = null!;
    [RequiredReference] internal VoidEventChannelSO _deselectMessageEvent = null!;

    internal float[] SizeValue = [];
    internal byte[] AlphaValue = [];
    internal bool isPc = true;

    Text? InputPlaceholder;
    ChatState _chatState = ChatState.Null;
    ChatType _currentType = ChatType.Normal;
    bool lockChat;
    int _currentSizeState;
    int _currentAlphaState;
    bool previusHidden;
    string _selectedPlayerName = string.Empty;
    bool _isCinematic;

    /// <summary>The layout's references, as the chat's builder hands them in.</summary>
    public void Wire(ChatContent[] contents, InputField input, InputField nameInput, CanvasGroup nameInputGroup, UITab[] tabs,
        UITabEffect[] tabEffects, GameObject chatInputs, GameObject socialMenu, Image lockImage, Image background,
        RectTransform window, ChatChannelSet channels)
    {
        _chatContents = contents;
        Input = input;
        NameInput = nameInput;
        _nameInputCanvasGroup = nameInputGroup;
        _tabs = tabs;
        _tabEffects = tabEffects;
        ChatInputs = chatInputs;
        _socialMenu = socialMenu;
        _chatLockImage = lockImage;
        chatBackground = background;
        _windowRectTransform = window;
        _cinematicStateEvent = channels.CinematicState;
        _playerSelectedEvent = channels.PlayerSelected;
        _whisperRequestEvent = channels.WhisperRequest;
        _mailWriteEvent = channels.MailWrite;
        _deselectMessageEvent = channels.DeselectMessage;
    }

    /// <summary>The channels the panel meets the rows and the other windows on.</summary>
    public sealed record ChatChannelSet(BoolEventChannelSO CinematicState, StringEventChannelSO PlayerSelected,
        StringEventChannelSO WhisperRequest, StringEventChannelSO MailWrite, VoidEventChannelSO DeselectMessage);

    public ChatState State => _chatState;
    public ChatType CurrentType => _currentType;
    public bool IsLocked => lockChat;
    public string SelectedPlayerName => _selectedPlayerName;

    static int NameLimit => GameDefines.NameLenghtMax > 0 ? GameDefines.NameLenghtMax : FallbackNameLimit;

    // Before the connect server names the longest name, the name field keeps to the usual ten.
    const int FallbackNameLimit = 10;

    protected override void OnCreated()
    {
        ChatManager.AddMessageEvent += AddMessage;
        ChatManager.RemoveMessageEvent += RemoveMessage;
        ChatManager.RemoveSelectedMessage += RemoveSelectedPlayer;
        GuildManager.OnGuildEnterExit += CheckInputInteractibility;
        PartyManager.OnJoinEvent += CheckInputInteractibility;
        PartyManager.OnLeaveEvent += CheckInputInteractibility;
        _whisperRequestEvent.OnEventRaised += HandleWhisperRequest;
        _playerSelectedEvent.OnEventRaised += PlayerSelected;
        _cinematicStateEvent.OnEventRaised += HandleCinematicState;
        Input.CharacterLimit = InputLimit;
        Input.OnValueChanged.AddListener(OnValidateInput);
        InputPlaceholder = Input.Placeholder as Text;
        NameInput.CharacterLimit = NameLimit;
        NameInput.OnValueChanged.AddListener(OnValidateName);
        NameInput.OnEndEdit.AddListener(HandleOnEndEdittingNameInput);
        PlayerSelected(string.Empty);
        ChatInputs.SetActive(false);
    }

    protected override void OnStart()
    {
        OnChatStateChange(isPc ? ChatState.Maximized : ChatState.Minimized);
        SetTab(ChatType.Normal);
    }

    protected override void OnDestroyed()
    {
        ChatManager.AddMessageEvent -= AddMessage;
        ChatManager.RemoveMessageEvent -= RemoveMessage;
        ChatManager.RemoveSelectedMessage -= RemoveSelectedPlayer;
        GuildManager.OnGuildEnterExit -= CheckInputInteractibility;
        PartyManager.OnJoinEvent -= CheckInputInteractibility;
        PartyManager.OnLeaveEvent -= CheckInputInteractibility;
        _whisperRequestEvent.OnEventRaised -= HandleWhisperRequest;
        _playerSelectedEvent.OnEventRaised -= PlayerSelected;
        _cinematicStateEvent.OnEventRaised -= HandleCinematicState;
    }

    ChatContent? Content(ChatState state) =>
        (int)state >= 0 && (int)state < _chatContents.Length ? _chatContents[(int)state] : null;

    /// <summary>The list of the state shown now, when it has one.</summary>
    public UIScrollRect? CurrentList => Content(_chatState)?._scrollRect;

    public void OnChatStateChange(ChatState state)
    {
        if (state == _chatState)
            return;
        _chatState = state;
        switch (state)
        {
            case ChatState.Maximized: HideContent(0); HideContent(1); ShowContent(2); break;
            case ChatState.Minimized: HideContent(0); HideContent(2); ShowContent(1); break;
            case ChatState.Hidden: HideContent(1); HideContent(2); ShowContent(0); break;
        }
    }

    public void OnChatStateChange(int state) => OnChatStateChange((ChatState)state);

    void ShowContent(int index)
    {
        if (Content((ChatState)index) is not { } content)
            return;
        if (content.useTabs)
            for (int i = 0; i < _tabs.Length; i++)
                _tabs[i].SetIsOnWithoutNotify(i == (int)_currentType);
        if (content._scrollRect is { } list)
            Refill(index == 2 ? _currentType : ChatType.System, list);
        MyUtil.SetCanvasGroup(content._canvasGroup, true, go: false);
        _deselectMessageEvent.RaiseEvent();
    }

    void HideContent(int index)
    {
        if (Content((ChatState)index) is not { } content)
            return;
        if (content.useTabs)
            foreach (var tab in _tabs)
                tab.SetIsOnWithoutNotify(false);
        MyUtil.SetCanvasGroup(content._canvasGroup, false, go: false);
    }

    internal void SetTab(ChatType type)
    {
        if ((int)type < _tabs.Length)
            _tabs[(int)type].IsOn = true;
        OnTabChange(0, (int)type, true);
    }

    /// <summary>A tab switched: its kind's lines fill the list and the input follows what that kind allows.</summary>
    public void OnTabChange(int group, int id, bool on)
    {
        if (!on)
            return;
        _currentType = (ChatType)id;
        for (int i = 0; i < _tabs.Length; i++)
            if (i != id) _tabs[i].SetIsOnWithoutNotify(false);
        if (Content(_chatState) is { useTabs: true, _scrollRect: { IsInitialized: true } list })
            Refill(_currentType, list);
        CheckInputInteractibility();
    }

    /// <summary>The guild and party tabs take no text without a guild or a party.</summary>
    public void CheckInputInteractibility()
    {
        int placeholder = PlaceholderText;
        if (_currentType == ChatType.Guild && GuildManager.ID == 0)
            placeholder = NoGuildText;
        else if (_currentType == ChatType.Party && !PartyManager.IsParty)
            placeholder = NoPartyText;
        bool enabled = placeholder == PlaceholderText;
        Input.Interactable = enabled;
        if (!enabled)
            Input.Text = string.Empty;
        InputPlaceholder?.SetTextAndClear(TextManager.GetText(placeholder));
    }

    void AddMessage(uint id)
    {
        if (ChatManager.FindMessage(id) is not { } line)
            return;
        var type = line.RealType;
        if ((int)type < _tabEffects.Length)
            _tabEffects[(int)type].SetStateEffect(true);
        UIScrollRect? list = null;
        if (_chatState == ChatState.Maximized && type == _currentType)
            list = Content(ChatState.Maximized)?._scrollRect;
        else if (_chatState == ChatState.Minimized && type == ChatType.System)
            list = Content(ChatState.Minimized)?._scrollRect;
        if (list is not { IsInitialized: true })
            return;
        // A flood brings many lines a frame: the list takes the frame's lines at once at the end of
        // the frame and moves to its end once.
        if (_pendingList != list)
            FlushPendingRows();
        _pendingList = list;
        _pendingRows.Add(new SV_ChatMessage_Model(id));
    }

    // A refill takes every line from the store, the ones of this frame too.
    void Refill(ChatType type, UIScrollRect list)
    {
        _pendingList = null;
        _pendingRows.Clear();
        ChatManager.FillList(type, list);
    }

    UIScrollRect? _pendingList;
    readonly List<UIScrollViewItem> _pendingRows = [];

    /// <summary>Lists the lines that arrived this frame and shows the list's end unless it is locked.</summary>
    public void FlushPendingRows()
    {
        if (_pendingList is not { } list)
            return;
        _pendingList = null;
        list.AddItems(_pendingRows);
        _pendingRows.Clear();
        if (!lockChat)
            list.ScrollToEnd();
    }

    void RemoveMessage(uint id)
    {
        FlushPendingRows();
        foreach (var content in _chatContents)
            if (content._scrollRect is { } list && list.Data.Find(m => m is SV_ChatMessage_Model row && row.Id == id) is { } model)
                list.RemoveItem(model);
    }

    void RemoveSelectedPlayer() => PlayerSelected(string.Empty);

    /// <summary>A player picked from a line shows the social menu and holds the list still; none hides it.</summary>
    public void PlayerSelected(string name)
    {
        _selectedPlayerName = name ?? string.Empty;
        bool picked = _selectedPlayerName.Length > 0;
        _socialMenu.SetActive(picked);
        if (picked != lockChat)
            OnClickLock();
    }

    public void OnClickLock()
    {
        lockChat = !lockChat;
        _chatLockImage.Color = lockChat ? Color.White with { A = 0.5f } : Color.White;
    }

    public void OnClickGoToEnd() => CurrentList?.ScrollToEnd();

    public void OnClickGoToTop() => CurrentList?.ScrollToTop();

    public void OnClickWhisperToPlayer()
    {
        if (_selectedPlayerName.Length > 0)
            _whisperRequestEvent.RaiseEvent(_selectedPlayerName);
    }

    public void OnClickSendMailToPlayer()
    {
        if (_selectedPlayerName.Length > 0)
            _mailWriteEvent.RaiseEvent(_selectedPlayerName);
    }

    public void OnClickSendFriendRequestToPlayer()
    {
        if (_selectedPlayerName.Length > 0)
            Net.OutPacket.Create(Net.PacketCode.SOCIAL_FRIEND_ADD).AddString(_selectedPlayerName).Send();
    }

    void HandleCinematicState(bool on) => _isCinematic = on;
}
