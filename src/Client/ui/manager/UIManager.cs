using Client.Core;
using Client.Net;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// The interface singleton of a scene: answers whether the pointer may act on the world, shows
/// the server's message boxes, keeps the key bindings of windows, and drives the chat expiry and
/// the pool cleaning each frame unless a cinematic plays.
/// </summary>
internal sealed class UIManager : SingletonSimple<UIManager>
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly Dictionary<KeyCode, Dictionary<KeyCode, UIWindow>> KeyBindings = new();
        public Action? OnPressEnter;
        public Action? ChatUpdate;
        public Func<bool>? IsDraggingSlot;
        public Action<int, RectTransform>? EffectCreator;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The chat window listens here for the press of Enter; the manager itself never raises it.</summary>
    public static event Action? OnPressEnter
    {
        add => S.OnPressEnter += value;
        remove => S.OnPressEnter -= value;
    }

    // The neighbours the manager drives or asks: set by the subsystems that own them.

    /// <summary>The chat store's expiry of old lines, run once per frame.</summary>
    public static Action ChatUpdate { get => S.ChatUpdate ?? throw Hooks.NotSet("UIManager.ChatUpdate"); set => S.ChatUpdate = value; }

    /// <summary>Whether an item or skill slot is being dragged.</summary>
    public static Func<bool> IsDraggingSlot { get => S.IsDraggingSlot ?? throw Hooks.NotSet("UIManager.IsDraggingSlot"); set => S.IsDraggingSlot = value; }

    /// <summary>Plays an interface effect on a rectangle.</summary>
    public static Action<int, RectTransform> EffectCreator { get => S.EffectCreator ?? throw Hooks.NotSet("UIManager.EffectCreator"); set => S.EffectCreator = value; }

    // Required in a scene; a second manager, which destroys itself at once, is built bare.
    [RequiredReference] internal BoolEventChannelSO _cinematicStateEvent = null!;

    // The battery saver's display channel; a manager built without it never counts the saver on.
    internal BoolEventChannelSO? _batterySaverDisplayEvent;

    /// <summary>The references the interface's builder hands in: the channel that says a cinematic plays,
    /// and the one that says the battery saver is on.</summary>
    public void Wire(BoolEventChannelSO cinematicState, BoolEventChannelSO? batterySaverDisplay = null) =>
        (_cinematicStateEvent, _batterySaverDisplayEvent) = (cinematicState, batterySaverDisplay);

    bool _isCinematic;
    long _batterySaverEndedFrame = -1;

    /// <summary>The battery saver is on; every scene load clears it.</summary>
    public bool batterySaver { get; private set; }

    /// <summary>The battery saver is on or ended in this frame: a key that ended it does nothing else.</summary>
    public bool IsBatterySaverKeyFrame => batterySaver || _batterySaverEndedFrame == Time.FrameCount;

    /// <summary>Set while a blocking window (quit timer, reconnect) is open; every scene load clears it.</summary>
    public bool InputDisabled { get; private set; }

    public bool IsCinematic => _isCinematic;

    /// <summary>The key bindings: key, then modifier, to window.</summary>
    public static IReadOnlyDictionary<KeyCode, Dictionary<KeyCode, UIWindow>> KeyBindings => S.KeyBindings;

    /// <summary>True when the pointer is over no interface element: world objects may take the click.</summary>
    public static bool IsAllowedToClickObject => !MyUtil.IsPointerOverElement();

    /// <summary>
    /// Whether a click or tap on the terrain may move the character: never over the interface
    /// (unless it is a tap), never during a slot drag, and only while no registered window is open.
    /// </summary>
    public static bool IsTerrainClickAllowed(bool tap)
    {
        if (!tap && MyUtil.IsPointerOverElement())
            return false;
        if (IsDraggingSlot())
            return false;
        return !UIWindow.IsWindowOpen();
    }

    /// <summary>
    /// True while a text field takes typing: selected, being edited and writable. A field that ended
    /// its edit (Enter) stays selected but no longer holds the keys.
    /// </summary>
    public static bool IsInputFieldFocused =>
        EngineRuntime.Current is { } runtime
        && UISystem.For(runtime).SelectedObject?.GetComponent<InputField>() is { } input
        && input.IsFocused && input.IsInteractable() && !input.ReadOnly;

    public void DisableInput() => InputDisabled = true;

    public void EnableInput() => InputDisabled = false;

    public void CreateEffect(int id, RectTransform? parent)
    {
        if (parent is not null)
            EffectCreator(id, parent);
    }

    /// <summary>Binds a key and modifier to a window; the first binding of a pair stays.</summary>
    public static void RegisterKeyBind(KeyCode key, KeyCode keyMod, UIWindow? window)
    {
        if (key == KeyCode.None || window is null)
            return;
        var bindings = S.KeyBindings;
        if (!bindings.TryGetValue(key, out var byModifier))
            bindings[key] = byModifier = new Dictionary<KeyCode, UIWindow>();
        byModifier.TryAdd(keyMod, window);
    }

    public static void UnregisterKeyBind(KeyCode key, KeyCode keyMod)
    {
        var bindings = S.KeyBindings;
        if (!bindings.TryGetValue(key, out var byModifier))
            return;
        byModifier.Remove(keyMod);
        if (byModifier.Count == 0)
            bindings.Remove(key);
    }

    protected override void InitInstance()
    {
        PacketReceiver.RegisterCallback(PacketCode.MESSAGE_BOX, HandleMessageBox);
        PacketReceiver.RegisterCallback(PacketCode.MESSAGE_BOX_ID, HandleMessageBoxTextID);
        SceneLoader.OnLoadScene += OnLoadSceneEvent;
        _cinematicStateEvent.OnEventRaised += HandleCinematicState;
        if (_batterySaverDisplayEvent is not null)
            _batterySaverDisplayEvent.OnEventRaised += HandleBatterySaver;
    }

    protected override void DestroyInstance()
    {
        PacketReceiver.RemoveCallback(PacketCode.MESSAGE_BOX, HandleMessageBox);
        PacketReceiver.RemoveCallback(PacketCode.MESSAGE_BOX_ID, HandleMessageBoxTextID);
        SceneLoader.OnLoadScene -= OnLoadSceneEvent;
        _cinematicStateEvent.OnEventRaised -= HandleCinematicState;
        if (_batterySaverDisplayEvent is not null)
            _batterySaverDisplayEvent.OnEventRaised -= HandleBatterySaver;
    }

    protected override void OnUpdate()
    {
        if (_isCinematic)
            return;
        ChatUpdate();
        PoolManager.CleanUnusedPool();
    }

    /// <summary>Game opcode 66: a message box with a literal title and content.</summary>
    void HandleMessageBox(InPacket packet)
    {
        var title = packet.GetString();
        var content = packet.GetString();
        UIPopUpManager.Show(new PopUpData(title, content) { FromServer = true });
    }

    /// <summary>Game opcode 526: a message box with a title and content given as text ids.</summary>
    void HandleMessageBoxTextID(InPacket packet)
    {
        int title = packet.GetInt32();
        int content = packet.GetInt32();
        UIPopUpManager.Show(new PopUpData(title, content) { FromServer = true });
    }

    void HandleCinematicState(bool on) => _isCinematic = on;

    void HandleBatterySaver(bool on)
    {
        if (batterySaver && !on)
            _batterySaverEndedFrame = Time.FrameCount;
        batterySaver = on;
    }

    void OnLoadSceneEvent(int scene)
    {
        InputDisabled = false;
        batterySaver = false;
    }
}
