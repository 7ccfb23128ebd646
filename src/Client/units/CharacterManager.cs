using Client.Core;

namespace Client.Units;

/// <summary>
/// The own character's numbers the server reports: class, level, level-up points, stats, stat
/// tonics, the stats pages' lines, the potion binds, the world map's spot markers, attack speed and
/// resets. Most of it is class-wide so any part may read it without the instance. Main thread only.
/// </summary>
public sealed partial class CharacterManager : SingletonScriptable<CharacterManager>
{
    /// <summary>No item bound to a potion slot, no world's spots held.</summary>
    public const ushort None = 0xFFFF;

    public const int PotionSlots = 4;

    static byte _class;
    static byte _baseClass;
    static byte _rankUp;
    static int _level;
    static int _points;
    static readonly int[] _stat = new int[CharacterStats.Max];
    static readonly int[] _addStat = new int[CharacterStats.Max];
    static int _tonicAdd;
    static int _tonicAddMax;
    static int _tonicDec;
    static int _tonicDecMax;
    static readonly List<StatData> _statData = [];
    static readonly List<StatTransferData> _statTransferData = [];
    static readonly List<int> _allowedClassId = [];

    SceneLoadSubscription? _sceneLoads;
    Client.UI.PopUpEventChannelSO? _popUpEvent;

    public static byte Class => _class;

    /// <summary>Bits 4 to 7 of the class id; 0 for a class the server does not allow.</summary>
    public static byte BaseClass => _baseClass;

    public static byte RankUp => _rankUp;

    public static IReadOnlyList<StatData> StatDataList => _statData;

    public static IReadOnlyList<StatTransferData> StatTransferDataList => _statTransferData;

    /// <summary>The base classes the server allows.</summary>
    public static IReadOnlyList<int> AllowedClasses => _allowedClassId;

    /// <summary>The spot markers of <see cref="WorldSpot"/>'s world.</summary>
    public List<WorldSpot> WorldSpotList { get; } = [];

    /// <summary>The world whose markers are held; <see cref="None"/> when none.</summary>
    public ushort WorldSpot { get; set; } = None;

    /// <summary>The item ids of the four potion slots; <see cref="None"/> is empty.</summary>
    public ushort[] PotionBind { get; } = [None, None, None, None];

    /// <summary>The server sent the binds since the last scene load; only then may they change.</summary>
    public bool IsPotionBindLoaded { get; private set; }

    /// <summary>The movement control mode; the on-screen joystick is used in mode 0 only.</summary>
    public int MovementType { get; private set; }

    public int AttackSpeed { get; set; }

    /// <summary>The own teleport skill started; cleared when the own unit is rebuilt.</summary>
    public bool IsTeleporting { get; set; }

    public int Resets { get; private set; }

    static CharacterManager()
    {
        ResetStatics();
        ClientState.Register(typeof(CharacterManager), ResetStatics);
    }

    public override void Init()
    {
        _popUpEvent = OwnPopUps.Load();
        _level = -1;
        ClearPotionBinds();
        WorldSpotList.Clear();
        MovementType = 0;
        IsTeleporting = false;
        Resets = 0;
        WorldSpot = None;
        (_sceneLoads ??= new SceneLoadSubscription(HandleLoadScene)).Start();
    }

    protected override void DestroySingleton() => _sceneLoads?.Stop();

    /// <summary>
    /// The numbers go back to their defaults on every scene load (the server resends them once the
    /// world is in); the class survives a return to the world, only the select and create scenes
    /// clear it, since the character select sets it before the world scene loads.
    /// </summary>
    public void HandleLoadScene(int scene)
    {
        ClearNumbers();
        _level = -1;
        if (scene is SceneIds.CharacterSelect or SceneIds.CharacterCreate)
        {
            _class = 0;
            _baseClass = 0;
        }
        ClearPotionBinds();
        IsTeleporting = false;
        WorldSpotList.Clear();
        WorldSpot = None;
        Resets = 0;
    }

    /// <summary>Stores the class id; a base class the server does not allow reads as 0.</summary>
    public static void SetClass(byte classId)
    {
        _class = classId;
        byte baseClass = CharacterClass.GetBaseClass(classId);
        _baseClass = IsClassAllowed(baseClass) ? baseClass : (byte)0;
        _rankUp = CharacterClass.RankUp.Convert(classId);
    }

    /// <summary>The own rank-up level is at least <paramref name="level"/>.</summary>
    public static bool IsRankUP(byte level) => _rankUp >= level;

    public static bool IsClassAllowed(int baseClass) => _allowedClassId.Contains(baseClass);

    /// <summary>Stores the movement mode (0 on-screen joystick, 1 tap or click on the terrain).</summary>
    public void SetMovementType(int value)
    {
        MovementType = value;
        StickController.SetState(value == 0);
    }

    static void ClearNumbers()
    {
        _level = 0;
        _points = 0;
        Array.Clear(_stat);
        Array.Clear(_addStat);
        _tonicAdd = _tonicAddMax = _tonicDec = _tonicDecMax = 0;
        _statData.Clear();
        _statTransferData.Clear();
    }

    void ClearPotionBinds()
    {
        Array.Fill(PotionBind, None);
        IsPotionBindLoaded = false;
    }

    /// <summary>Forgets the class-wide numbers and every listener, as a fresh run starts.</summary>
    internal static void ResetStatics()
    {
        _class = _baseClass = _rankUp = 0;
        ClearNumbers();
        _allowedClassId.Clear();
        OnUpdateLevel = null;
        OnUpdateStat = null;
        OnUpdatePoints = null;
        OnUpdateTonic = null;
        OnUpdateStatList = null;
        OnUpdateStatValue = null;
        OnUpdateStatTransferValue = null;
        ResetButtonStateEvent = null;
        OnInitPotionBind = null;
        UpdatePotionBindEvent = null;
        UpdateWorldSpotEvent = null;
        UpdateResetsEvent = null;
    }
}
