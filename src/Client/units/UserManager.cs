using Client.Core;
using Client.Data;
using Client.World;

namespace Client.Units;

/// <summary>
/// The logged-in character for the whole run: server index, name, selected-character id, world and
/// position, PK level, the four power bars, and the map-change timestamp and walk serial that every
/// walk request carries. It follows the game server's packets and raises the events through which
/// the HUD, the chat and the character windows follow the character. Main thread only.
/// </summary>
public sealed partial class UserManager : SingletonScriptable<UserManager>, IWorldEntrant
{
    /// <summary>No server index (before the game server's connect answer, or no target).</summary>
    public const uint NoIndex = 0xFFFFFFFF;

    /// <summary>No PK level known.</summary>
    public const byte NoPKLevel = 255;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Action<ushort>? OnChangeMap;
        public DelegateSimpleUpdate? OnChangeCoordinateEvent;
        public Action<bool>? OnChangeName;
        public Action<uint, string>? OnUpdateName;
        public Action<uint, int>? OnUpdateLevel;
        public Action<long, long>? OnUpdateExperience;
        public DelegateAddExperience? OnAddExperience;
        public Action<byte, byte>? OnChangeClass;
        public Action<uint, byte, byte>? OnChangeClassOther;
        public Action<byte, float>? OnUpdatePower;
        public Action? OnWorldTeleportEvent;
        public Action<StorageType, int, StorageType, int>? OnStorageItemMoveRequested;
        public Func<StorageType, int, int>? FindFreeExpansionSlot;
        public Func<StorageType, StorageType>? StorageOfPage;
        public Func<int, Item?>? BagItem;
        public Func<ushort, int>? SearchBagItem;
        public Func<ushort, int>? BagItemAmount;
        public Action<StorageType, int, bool>? SetItemBusy;
        public Action<StorageType>? UpdateStorageItems;
        public Action? StartWorldLoading;
        public long MapChangeTimestamp;
        public int MovementSerial;
        public float AutomaticMoveX;
        public float AutomaticMoveY;
    }

    static State S => ClientContext.Current.Get<State>();

    int[]? m_Power;
    int[]? m_PowerMax;
    SceneLoadSubscription? _sceneLoads;
    Client.UI.PopUpEventChannelSO? _popUpEvent;

    /// <summary>The own character's server index; <see cref="NoIndex"/> until the game server's connect answer.</summary>
    public uint Index { get; set; } = NoIndex;

    /// <summary>The character's name; empty after a reset. (The engine object's own name stays the manager's label.)</summary>
    public new string Name { get; set; } = string.Empty;

    /// <summary>Set when a character is selected or rejoined; the world loader reports the first load and clears it.</summary>
    public bool IsLoadingWorld { get; set; }

    public byte PKLevel { get; set; } = NoPKLevel;

    /// <summary>The selected character's id in the character list.</summary>
    public uint ID { get; set; }

    /// <summary>The current world id; the world loader may replace it by the resolved map id.</summary>
    public ushort World { get; set; }

    /// <summary>Text id of the world's name in the world-name language file.</summary>
    public ushort WorldName { get; set; }

    /// <summary>Position on the map plane: the world's x and z.</summary>
    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Facing in degrees.</summary>
    public float Direction { get; set; }

    /// <summary>Whether experience gains are announced.</summary>
    public bool IsDisplayExperience { get; set; } = true;

    /// <summary>The server's value of the last map entry, sent at the head of every walk and attack request.</summary>
    public static long MapChangeTimestamp { get => S.MapChangeTimestamp; set => S.MapChangeTimestamp = value; }

    /// <summary>Serial of the walk requests: 0 on selection and rejoin, incremented before each walk request.</summary>
    public static int MovementSerial { get => S.MovementSerial; set => S.MovementSerial = value; }

    /// <summary>Target of a server-ordered automatic walk; (0, 0) is none.</summary>
    public static float AutomaticMoveX { get => S.AutomaticMoveX; set => S.AutomaticMoveX = value; }

    public static float AutomaticMoveY { get => S.AutomaticMoveY; set => S.AutomaticMoveY = value; }

    /// <summary>
    /// Starts the world load for <see cref="World"/> (respawn and warp). The composition root points
    /// it at the world loader; until then a respawn or warp only updates the state.
    /// </summary>
    public static Action StartWorldLoading { get => S.StartWorldLoading ?? throw Hooks.NotSet("UserManager.StartWorldLoading"); set => S.StartWorldLoading = value; }

    /// <summary>At creation, once: index none, the character cleared, scene loads followed.</summary>
    public override void Init()
    {
        _popUpEvent = OwnPopUps.Load();
        IsLoadingWorld = false;
        IsDisplayExperience = true;
        Index = NoIndex;
        InitCharacter();
        (_sceneLoads ??= new SceneLoadSubscription(HandleLoadScene)).Start();
    }

    protected override void DestroySingleton() => _sceneLoads?.Stop();

    /// <summary>Forgets the character: ids, world and position 0, name empty, PK level none, no power bars.</summary>
    public void InitCharacter()
    {
        ID = 0;
        World = 0;
        X = Y = Direction = 0;
        Name = string.Empty;
        PKLevel = NoPKLevel;
        m_Power = null;
        m_PowerMax = null;
    }

    /// <summary>The character lasts through world scenes; only the select and create scenes forget it.</summary>
    public void HandleLoadScene(int scene)
    {
        if (scene is SceneIds.CharacterSelect or SceneIds.CharacterCreate)
            InitCharacter();
        ClearAutomaticMove();
    }

    /// <summary>The bar's value; 0 for an unknown bar or before the first power packet.</summary>
    public int GetPower(byte bar) => m_Power is { } power && bar < UnitPower.Max ? power[bar] : 0;

    public int GetPowerMax(byte bar) => m_PowerMax is { } max && bar < UnitPower.Max ? max[bar] : 0;

    /// <summary>The bar's fill in percent, 0 to 100; 0 when the maximum is not positive.</summary>
    public float GetPowerPercent(byte bar)
    {
        int max = GetPowerMax(bar);
        if (max <= 0) return 0f;
        int value = Math.Clamp(GetPower(bar), 0, max);
        return value * 100f / max;
    }

    /// <summary>The own unit entered another map cell.</summary>
    public static void OnChangeCoordinate() => S.OnChangeCoordinateEvent?.Invoke();

    static void ClearAutomaticMove() => AutomaticMoveX = AutomaticMoveY = 0;

    static bool HasOwnUnit => ViewportManager.Player is { IsDestroyed: false };

    /// <summary>Forgets the class-wide state and every listener, as a fresh run starts.</summary>
    internal static void ResetStatics()
    {
        var s = S;
        s.MapChangeTimestamp = 0;
        s.MovementSerial = 0;
        s.AutomaticMoveX = s.AutomaticMoveY = 0;
        s.StartWorldLoading = null;
        s.OnChangeMap = null;
        s.OnWorldTeleportEvent = null;
        s.OnChangeCoordinateEvent = null;
        s.OnChangeName = null;
        s.OnUpdateName = null;
        s.OnUpdateLevel = null;
        s.OnUpdateExperience = null;
        s.OnAddExperience = null;
        s.OnChangeClass = null;
        s.OnChangeClassOther = null;
        s.OnUpdatePower = null;
        s.OnStorageItemMoveRequested = null;
        s.FindFreeExpansionSlot = null;
    }
}
