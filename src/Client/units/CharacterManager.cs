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

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Action<int>? OnUpdateLevel;
        public Action<int, int, int>? OnUpdateStat;
        public Action<int>? OnUpdatePoints;
        public Action<int, int, int, int>? OnUpdateTonic;
        public Action? OnUpdateStatList;
        public Action<int, int>? OnUpdateStatValue;
        public Action? OnUpdateStatTransferValue;
        public Action<bool>? ResetButtonStateEvent;
        public Action? OnInitPotionBind;
        public DelegateSimpleUpdate? UpdatePotionBindEvent;
        public DelegateSimpleUpdate? UpdateWorldSpotEvent;
        public DelegateSimpleUpdate? UpdateResetsEvent;
        public byte Class;
        public byte BaseClass;
        public byte RankUp;
        public int Level;
        public int Points;
        public readonly int[] Stats = new int[CharacterStats.Max];
        public readonly int[] AddStats = new int[CharacterStats.Max];
        public int TonicAdd;
        public int TonicAddMax;
        public int TonicDec;
        public int TonicDecMax;
        public readonly List<StatData> StatData = [];
        public readonly List<StatTransferData> StatTransferData = [];
        public readonly List<int> AllowedClassIds = [];
    }

    static State S => ClientContext.Current.Get<State>();

    SceneLoadSubscription? _sceneLoads;
    Client.UI.PopUpEventChannelSO? _popUpEvent;

    public static byte Class => S.Class;

    /// <summary>Bits 4 to 7 of the class id; 0 for a class the server does not allow.</summary>
    public static byte BaseClass => S.BaseClass;

    public static byte RankUp => S.RankUp;

    public static IReadOnlyList<StatData> StatDataList => S.StatData;

    public static IReadOnlyList<StatTransferData> StatTransferDataList => S.StatTransferData;

    /// <summary>The base classes the server allows.</summary>
    public static IReadOnlyList<int> AllowedClasses => S.AllowedClassIds;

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

    public override void Init()
    {
        _popUpEvent = OwnPopUps.Load();
        S.Level = -1;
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
        S.Level = -1;
        if (scene is SceneIds.CharacterSelect or SceneIds.CharacterCreate)
        {
            S.Class = S.BaseClass = 0;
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
        var s = S;
        s.Class = classId;
        byte baseClass = CharacterClass.GetBaseClass(classId);
        s.BaseClass = IsClassAllowed(baseClass) ? baseClass : (byte)0;
        s.RankUp = CharacterClass.RankUp.Convert(classId);
    }

    /// <summary>The own rank-up level is at least <paramref name="level"/>.</summary>
    public static bool IsRankUP(byte level) => S.RankUp >= level;

    public static bool IsClassAllowed(int baseClass) => S.AllowedClassIds.Contains(baseClass);

    /// <summary>Stores the movement mode (0 on-screen joystick, 1 tap or click on the terrain).</summary>
    public void SetMovementType(int value)
    {
        MovementType = value;
        StickController.SetState(value == 0);
    }

    static void ClearNumbers()
    {
        var s = S;
        s.Level = 0;
        s.Points = 0;
        Array.Clear(s.Stats);
        Array.Clear(s.AddStats);
        s.TonicAdd = s.TonicAddMax = s.TonicDec = s.TonicDecMax = 0;
        s.StatData.Clear();
        s.StatTransferData.Clear();
    }

    void ClearPotionBinds()
    {
        Array.Fill(PotionBind, None);
        IsPotionBindLoaded = false;
    }
}
