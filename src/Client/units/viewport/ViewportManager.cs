using Client.Core;
using Client.UI;
using Engine;

namespace Client.Units;

/// <summary>
/// The registry of the world units the server reports as visible around the own character (other
/// players, monsters, NPCs, summons) and of the own character's unit; the selected target; the
/// corpses on the ground; the roots units, pets and corpses hang under; and the display settings that
/// decide what of the units is shown. The concerns live in the partial files beside this one and,
/// for the server's viewport packets, in viewport/.
/// </summary>
internal static partial class ViewportManager
{
    public const uint NoTarget = 0xFFFFFFFF;
    public const int UnitsLayer = 10;
    public const int PetsLayer = 12;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public WorldUnit? Own;
        public UIPool NamePool = Name3DBuilder.CreatePool();
        public Action<WorldUnit>? OnCreateMe;
        public Action<uint>? OnSetTarget;
        public Action<WorldUnit>? OnUnitDie;
        public readonly SortedDictionary<uint, WorldUnit> UnitList = new();
        public readonly Dictionary<uint, uint> CorpsesIndex = [];
        public readonly SortedDictionary<uint, GameObject> CorpsesList = [];
        public GameObject? Units, Pets, Corpses;
        public Func<ObjectBase, bool> IsCrownAvailable = static _ => true;
        public uint Target = NoTarget;
        public bool LoggedFull;
        public bool IsManualTarget;
        public int CurrentShadowStatus = 3;
        public bool IsDialogDisplay = true;
        public int DieAnimationStatus;
        public int NameDisplayStatus = 3, HPDisplayStatus = 3;
        public int PlayerSoulDisplay = 100, MonsterSoulDisplay = 100;
        public int VornDisplay = 2, EquipmentDisplay = 2, MountDisplay = 2;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The own character's unit; none before it exists and once it is destroyed.</summary>
    public static WorldUnit? Player
    {
        get => S.Own is { IsDestroyed: false } me ? me : null;
        set => S.Own = value;
    }

    /// <summary>The own unit while its object is alive (not being destroyed).</summary>
    public static WorldUnit? Me => Player is { IsAlive: true } me ? me : null;

    public static void SetMe(WorldPlayer? me) => S.Own = me;

    /// <summary>The name plates of the world's units.</summary>
    public static UIPool NamePool => S.NamePool;

    /// <summary>The own unit was made; demo scenes add to it.</summary>
    public static event Action<WorldUnit>? OnCreateMe { add => S.OnCreateMe += value; remove => S.OnCreateMe -= value; }

    /// <summary>The target was written (also when it is the same one again); the target frame follows.</summary>
    public static event Action<uint>? OnSetTarget { add => S.OnSetTarget += value; remove => S.OnSetTarget -= value; }

    /// <summary>A unit in view died; it stays registered. The map events play their part.</summary>
    public static event Action<WorldUnit>? OnUnitDie { add => S.OnUnitDie += value; remove => S.OnUnitDie -= value; }

    /// <summary>Indices whose corpse is wanted (key and value are the index).</summary>
    internal static Dictionary<uint, uint> _corpsesIndex => S.CorpsesIndex;

    /// <summary>The corpse objects loaded so far.</summary>
    internal static SortedDictionary<uint, GameObject> _corpsesList => S.CorpsesList;

    /// <summary>The parent of every unit (layer 10), kept across scene loads.</summary>
    public static GameObject Units => Root(ref S.Units, "Units", UnitsLayer);

    /// <summary>The parent of pets and companions (layer 12).</summary>
    public static GameObject Pets => Root(ref S.Pets, "Pets", PetsLayer);

    /// <summary>The parent of corpses (layer 10).</summary>
    public static GameObject Corpses => Root(ref S.Corpses, "Corpses", UnitsLayer);

    // The roots are made on first use in the running engine (and again in a new run, whose objects
    // are not the last run's), at position zero and kept across scene loads.
    static GameObject Root(ref GameObject? root, string name, int layer)
    {
        if (root is { IsDestroyed: false } alive && alive.Runtime == EngineRuntime.Current)
            return alive;
        root = new GameObject(name) { Layer = layer };
        root.KeepAcrossSceneLoads();
        return root;
    }

    /// <summary>Whether the castle-siege rule lets this object be clicked (the siege answers once it exists).</summary>
    [OptionalHook("the castle siege answers once it exists; until then every object can be clicked")]
    public static Func<ObjectBase, bool> IsCrownAvailable { get => S.IsCrownAvailable; set => S.IsCrownAvailable = value; }

    internal static void Reset()
    {
        var s = S;
        s.Own = null;
        s.UnitList.Clear();
        s.CorpsesIndex.Clear();
        s.CorpsesList.Clear();
        s.Units = s.Pets = s.Corpses = null;
        s.OnCreateMe = null;
        s.OnSetTarget = null;
        s.OnUnitDie = null;
        s.NamePool = Name3DBuilder.CreatePool();
        s.Target = NoTarget;
        s.IsManualTarget = false;
        s.IsCrownAvailable = static _ => true;
        ResetDisplay();
    }
}
