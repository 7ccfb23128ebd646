using Client.Core;
using Client.UI;
using Client.Units;
using Engine;

namespace Client.World;

/// <summary>
/// The registry of the world units the server reports as visible around the own character (other
/// players, monsters, NPCs, summons) and of the own character's unit; the selected target; the
/// corpses on the ground; the roots units, pets and corpses hang under; and the display settings that
/// decide what of the units is shown. The concerns live in the partial files beside this one and,
/// for the server's viewport packets, in viewport/.
/// </summary>
internal static partial class ViewportManager
{
    static ViewportManager() => ClientState.Register(typeof(ViewportManager), Reset);

    public const uint NoTarget = 0xFFFFFFFF;
    public const int UnitsLayer = 10;
    public const int PetsLayer = 12;

    static WorldUnit? m_Me;

    /// <summary>The own character's unit; none before it exists and once it is destroyed.</summary>
    public static WorldUnit? Player
    {
        get => m_Me is { IsDestroyed: false } me ? me : null;
        set => m_Me = value;
    }

    /// <summary>The own unit while its object is alive (not being destroyed).</summary>
    public static WorldUnit? Me => Player is { IsAlive: true } me ? me : null;

    public static void SetMe(WorldPlayer? me) => m_Me = me;

    /// <summary>The name plates of the world's units.</summary>
    public static UIPool NamePool { get; private set; } = Name3DBuilder.CreatePool();

    /// <summary>The own unit was made; demo scenes add to it.</summary>
    public static event Action<WorldUnit>? OnCreateMe;

    /// <summary>Indices whose corpse is wanted (key and value are the index).</summary>
    internal static readonly Dictionary<uint, uint> _corpsesIndex = [];

    /// <summary>The corpse objects loaded so far.</summary>
    internal static readonly SortedDictionary<uint, GameObject> _corpsesList = [];

    static GameObject? m_Units, m_Pet, _corpses;

    /// <summary>The parent of every unit (layer 10), kept across scene loads.</summary>
    public static GameObject Units => Root(ref m_Units, "Units", UnitsLayer);

    /// <summary>The parent of pets and companions (layer 12).</summary>
    public static GameObject Pets => Root(ref m_Pet, "Pets", PetsLayer);

    /// <summary>The parent of corpses (layer 10).</summary>
    public static GameObject Corpses => Root(ref _corpses, "Corpses", UnitsLayer);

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
    public static Func<ObjectBase, bool> IsCrownAvailable { get; set; } = static _ => true;

    internal static void Reset()
    {
        m_Me = null;
        m_UnitList.Clear();
        _corpsesIndex.Clear();
        _corpsesList.Clear();
        m_Units = m_Pet = _corpses = null;
        OnCreateMe = null;
        NamePool = Name3DBuilder.CreatePool();
        _target = NoTarget;
        IsManualTarget = false;
        IsCrownAvailable = static _ => true;
        ResetDisplay();
    }
}
