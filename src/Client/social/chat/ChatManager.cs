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
    public const int DefaultMessageDuration = 300;
    public const int MaxRememberedMessages = 10;
    public const float PurgeIntervalSeconds = 30f;
    public const uint NoSelection = 0xFFFFFFFF;

    /// <summary>The colour of an event message posted without one.</summary>
    public static readonly Color EventMessageColor = Color.FromBytes(255, 255, 133);

    public delegate void DelegateMessage(uint id);

    public delegate void RemovedSelectedMessage();

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public DelegateMessage? AddMessageEvent;
        public DelegateMessage? RemoveMessageEvent;
        public RemovedSelectedMessage? RemoveSelectedMessage;
        public Action<string, Color>? OnAddEventMessage;
        public uint CurrentId;
        public int MessageDuration = DefaultMessageDuration;
        public uint SelectedMessageId = NoSelection;
        public bool Initialised;
        public readonly SortedDictionary<uint, MessageData> MessageDataList = new();
        public readonly List<string> MessageList = new();
        public int CurrentMessage;
        public float UpdateTime;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>A line was filed.</summary>
    public static event DelegateMessage? AddMessageEvent { add => S.AddMessageEvent += value; remove => S.AddMessageEvent -= value; }

    /// <summary>A line was purged.</summary>
    public static event DelegateMessage? RemoveMessageEvent { add => S.RemoveMessageEvent += value; remove => S.RemoveMessageEvent -= value; }

    /// <summary>The purge removed the selected line (raised before its removal).</summary>
    public static event RemovedSelectedMessage? RemoveSelectedMessage
    {
        add => S.RemoveSelectedMessage += value;
        remove => S.RemoveSelectedMessage -= value;
    }

    /// <summary>A passing line for the event strip: text, colour.</summary>
    public static event Action<string, Color>? OnAddEventMessage { add => S.OnAddEventMessage += value; remove => S.OnAddEventMessage -= value; }


    /// <summary>The filed lines by key; keys rise in arrival order.</summary>
    public static SortedDictionary<uint, MessageData> MessageDataList => S.MessageDataList;

    /// <summary>The last texts the player sent, oldest first.</summary>
    public static List<string> MessageList => S.MessageList;

    /// <summary>The recall position in <see cref="MessageList"/>.</summary>
    public static int CurrentMessage { get => S.CurrentMessage; set => S.CurrentMessage = value; }

    /// <summary>Engine time of the last purge.</summary>
    public static float UpdateTime { get => S.UpdateTime; private set => S.UpdateTime = value; }

    /// <summary>Seconds a line lives; below 1 no line expires.</summary>
    public static int MessageDuration => S.MessageDuration;

    public static uint SelectedMessageId => S.SelectedMessageId;

    static float Now => (float)(EngineRuntime.Current?.Time.Time ?? 0);

    /// <summary>Once at start-up with the other managers: the empty store and its listeners.</summary>
    public static void Init()
    {
        if (S.Initialised)
            DestroySingleton();
        MessageDataList.Clear();
        MessageList.Clear();
        UpdateTime = 0;
        CurrentMessage = 0;
        S.CurrentId = 0;
        SceneLoader.OnLoadScene += HandleLoadScene;
        Units.UserManager.OnAddExperience += AddExperience;
        PacketReceiver.RegisterCallback(PacketCode.MONSTER_KILL_NOTIFICATION, HandleMonsterKillNotification);
        PacketReceiver.RegisterCallback(PacketCode.CHAT_SETTINGS, HandleSettings);
        S.Initialised = true;
    }

    public static void DestroySingleton()
    {
        SceneLoader.OnLoadScene -= HandleLoadScene;
        Units.UserManager.OnAddExperience -= AddExperience;
        PacketReceiver.RemoveCallback(PacketCode.MONSTER_KILL_NOTIFICATION, HandleMonsterKillNotification);
        PacketReceiver.RemoveCallback(PacketCode.CHAT_SETTINGS, HandleSettings);
        S.Initialised = false;
    }

    /// <summary>Files a line and tells the lists. A failing listener is logged; the caller always returns normally.</summary>
    public static void AddMessage(ChatType type, string name, string message, Color color)
    {
        uint id = S.CurrentId++;
        try
        {
            MessageDataList[id] = new MessageData
            {
                ID = id, Type = (byte)type, Name = name ?? string.Empty, Message = message ?? string.Empty, Color = color, Time = Now,
            };
            S.AddMessageEvent?.Invoke(id);
        }
        catch (Exception e)
        {
            Logger.LogException(e);
        }
    }

    public static void AddEventMessage(string message) => AddEventMessage(message, EventMessageColor);

    /// <summary>Event messages are never filed: they only pass the strip.</summary>
    public static void AddEventMessage(string message, Color color) => S.OnAddEventMessage?.Invoke(message ?? string.Empty, color);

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
    public static void SetSelectedMessage(uint id) => S.SelectedMessageId = id == S.SelectedMessageId ? NoSelection : id;

    public static bool IsMessageSelected(SV_ChatMessage_Model? model) => model is not null && model.Id == S.SelectedMessageId;

    /// <summary>
    /// Drops the lines older than the lifetime, at most once every 30 s and only in the world, so a
    /// frame between purges costs one comparison.
    /// </summary>
    public static void Update()
    {
        if (!SceneLoader.IsGameplay)
            return;
        float now = Now;
        if (now - UpdateTime < PurgeIntervalSeconds || S.MessageDuration < 1)
            return;
        UpdateTime = now;
        List<uint>? expired = null;
        foreach (var line in MessageDataList.Values)
        {
            if (now - line.Time <= S.MessageDuration)
                continue;
            (expired ??= []).Add(line.ID);
            if (line.ID == S.SelectedMessageId)
            {
                S.SelectedMessageId = NoSelection;
                S.RemoveSelectedMessage?.Invoke();
            }
        }
        if (expired is null)
            return;
        foreach (var id in expired)
        {
            MessageDataList.Remove(id);
            S.RemoveMessageEvent?.Invoke(id);
        }
    }

    // The lists of the new scene start empty; what the player sent and the lifetime stay.
    static void HandleLoadScene(int scene)
    {
        S.CurrentId = 0;
        UpdateTime = Now;
        MessageDataList.Clear();
    }
}
