using Client.Core;
using Engine;

namespace Client.Events.Siege;

/// <summary>
/// The castle-siege objects of the loaded map (flags, the crown's shield). So far it keeps the
/// flags the map registers; the siege event gives them their behaviour.
/// </summary>
internal static class AI_CastleSiegeManager
{
    static AI_CastleSiegeManager() => ClientState.Register(typeof(AI_CastleSiegeManager), Reset);

    static readonly List<GameObject> _flags = [];

    public static IReadOnlyList<GameObject> Flags => _flags;

    public static GameObject? CrownShield { get; private set; }

    public static void RegisterFlag(GameObject flag) => _flags.Add(flag);

    public static void SetCrownShield(GameObject? shield) => CrownShield = shield;

    /// <summary>Forgets the map's siege objects (the map is going away).</summary>
    public static void Reset()
    {
        _flags.Clear();
        CrownShield = null;
    }
}
