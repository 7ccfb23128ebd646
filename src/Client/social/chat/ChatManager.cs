using Client.Core;
using Client.Net;
using Client.UI;
using Engine;

namespace Client.Social;

/// <summary>
/// The client's one store of chat lines. Every part of the client posts through it:
/// <see cref="AddMessage"/> files a line for the chat lists, <see cref="AddEventMessage(string)"/> passes a
/// line to the event strip without filing it. It also takes the server's talk, message, kill-notice
/// and lifetime packets, sends the player's own lines, remembers the last texts sent, and drops
/// lines older than the lifetime. Static, like the other managers, so a caller needs no instance.
/// </summary>
internal static partial class ChatManager
{
    static ChatManager() => ClientState.Register(typeof(ChatManager), Reset);

    public const int DefaultMessageDuration = 300;
    public const int MaxRememberedMessages = 10;
    public const float PurgeIntervalSeconds = 30f;
    public const uint NoSelection = 0xFFFFFFFF;

    /// <summary>The colour of an event message posted without one.</summary>
    public static readonly Color EventMessageColor = Color.FromBytes(255, 255, 133);

    public delegate void DelegateMessage(uint id);

    public delegate void RemovedSelectedMessage();

    /// <summary>A line was filed.</summary>
    public static event DelegateMessage? AddMessageEvent;

    /// <summary>A line was purged.</summary>
    public static event DelegateMessage? RemoveMessageEvent;

    /// <summary>The purge removed the selected line (raised before its removal).</summary>
    public static event RemovedSelectedMessage? RemoveSelectedMessage;

    /// <summary>A passing line for the event strip: text, colour.</summary>
    public static event Action<string, Color>? OnAddEventMessage;

    static uint _currentId;
    static int _messageDuration = DefaultMessageDuration;
    static uint _selectedMessageId = NoSelection;
    static bool _initialised;

    /// <summary>The filed lines by key; keys rise in arrival order.</summary>
    public static SortedDictionary<uint, MessageData> MessageDataList { get; } = new();

    /// <summary>The last texts the player sent, oldest first.</summary>
    public static List<string> MessageList { get; } = new();

    /// <summary>The recall position in <see cref="MessageList"/>.</summary>
    public static int CurrentMessage { get; set; }

    /// <summary>Engine time of the last purge.</summary>
    public static float UpdateTime { get; private set; }

    /// <summary>Seconds a line lives; below 1 no line expires.</summary>
    public static int MessageDuration => _messageDuration;

    public static uint SelectedMessageId => _selectedMessageId;

    static float Now => (float)(EngineRuntime.Current?.Time.Time ?? 0);

    /// <summary>Once at start-up with the other managers: the empty store and its listeners.</summary>
    public static void Init()
    {
        if (_initialised)
            DestroySingleton();
        MessageDataList.Clear();
        MessageList.Clear();
        UpdateTime = 0;
        CurrentMessage = 0;
        _currentId = 0;
        SceneLoader.OnLoadScene += HandleLoadScene;
        Units.UserManager.OnAddExperience += AddExperience;
        PacketReceiver.RegisterCallback(PacketCode.MONSTER_KILL_NOTIFICATION, HandleMonsterKillNotification);
        PacketReceiver.RegisterCallback(PacketCode.CHAT_SETTINGS, HandleSettings);
        _initialised = true;
    }

    public static void DestroySingleton()
    {
        SceneLoader.OnLoadScene -= HandleLoadScene;
        Units.UserManager.OnAddExperience -= AddExperience;
        PacketReceiver.RemoveCallback(PacketCode.MONSTER_KILL_NOTIFICATION, HandleMonsterKillNotification);
        PacketReceiver.RemoveCallback(PacketCode.CHAT_SETTINGS, HandleSettings);
        _initialised = false;
    }

    /// <summary>Files a line and tells the lists. A failing listener is logged; the caller always returns normally.</summary>
    public static void AddMessage(ChatType type, string name, string message, Color color)
    {
        uint id = _currentId++;
        try
        {
            MessageDataList[id] = new MessageData
            {
                ID = id, Type = (byte)type, Name = name ?? string.Empty, Message = message ?? string.Empty, Color = color, Time = Now,
            };
            AddMessageEvent?.Invoke(id);
        }
        catch (Exception e)
        {
            Logger.LogException(e);
        }
    }

    public static void AddEventMessage(string message) => AddEventMessage(message, EventMessageColor);

    /// <summary>Event messages are never filed: they only pass the strip.</summary>
    public static void AddEventMessage(string message, Color color) => OnAddEventMessage?.Invoke(message ?? string.Empty, color);

    public static MessageData? FindMessage(uint id) => MessageDataList.GetValueOrDefault(id);

    /// <summary>Refills a chat list with the lines of one kind, then shows its end.</summary>
    public static void FillList(ChatType type, UIScrollRect list)
    {
        list.RemoveItems();
        foreach (var line in MessageDataList.Values)
            if (line.RealType == type)
                list.AddItem(new SV_ChatMessage_Model(line.ID));
        list.ScrollToEnd();
    }

    /// <summary>Remembers and sends the player's line; a blank text is dropped.</summary>
    public static void SendMessage(ChatType type, string? name, string? message)
    {
        if (string.IsNullOrWhiteSpace(message))
            return;
        message = message.Trim();
        if (!MessageList.Contains(message))
        {
            MessageList.Add(message);
            if (MessageList.Count > MaxRememberedMessages)
                MessageList.RemoveAt(0);
        }
        OutPacket.Create(PacketCode.TALK).AddUInt8((byte)type).AddString(name ?? string.Empty).AddString(message).Send();
    }

    /// <summary>Steps through the remembered texts, wrapping at both ends.</summary>
    public static string GetMessage(bool next)
    {
        if (MessageList.Count == 0)
            return string.Empty;
        CurrentMessage += next ? 1 : -1;
        if (CurrentMessage < 0)
            CurrentMessage = MessageList.Count - 1;
        else if (CurrentMessage >= MessageList.Count)
            CurrentMessage = 0;
        return MessageList[CurrentMessage];
    }

    /// <summary>Selects the line; selecting the selected line again clears the selection.</summary>
    public static void SetSelectedMessage(uint id) => _selectedMessageId = id == _selectedMessageId ? NoSelection : id;

    public static bool IsMessageSelected(SV_ChatMessage_Model? model) => model is not null && model.Id == _selectedMessageId;

    /// <summary>
    /// Drops the lines older than the lifetime, at most once every 30 s and only in the world, so a
    /// frame between purges costs one comparison.
    /// </summary>
    public static void Update()
    {
        if (!SceneLoader.IsGameplay)
            return;
        float now = Now;
        if (now - UpdateTime < PurgeIntervalSeconds || _messageDuration < 1)
            return;
        UpdateTime = now;
        List<uint>? expired = null;
        foreach (var line in MessageDataList.Values)
        {
            if (now - line.Time <= _messageDuration)
                continue;
            (expired ??= []).Add(line.ID);
            if (line.ID == _selectedMessageId)
            {
                _selectedMessageId = NoSelection;
                RemoveSelectedMessage?.Invoke();
            }
        }
        if (expired is null)
            return;
        foreach (var id in expired)
        {
            MessageDataList.Remove(id);
            RemoveMessageEvent?.Invoke(id);
        }
    }

    // The lists of the new scene start empty; what the player sent and the lifetime stay.
    static void HandleLoadScene(int scene)
    {
        _currentId = 0;
        UpdateTime = Now;
        MessageDataList.Clear();
    }

    internal static void Reset()
    {
        DestroySingleton();
        AddMessageEvent = null;
        RemoveMessageEvent = null;
        RemoveSelectedMessage = null;
        OnAddEventMessage = null;
        MessageDataList.Clear();
        MessageList.Clear();
        CurrentMessage = 0;
        UpdateTime = 0;
        _currentId = 0;
        _messageDuration = DefaultMessageDuration;
        _selectedMessageId = NoSelection;
    }
}
