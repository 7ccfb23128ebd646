using Client.Core;
using Engine;

namespace Client.Events.Siege;

/// <summary>
/// The castle-siege objects of the loaded map (flags, the crown's shield). So far it keeps the
/// flags the map registers; the siege event gives them their behaviour.
/// </summary>
internal static class AI_CastleSiegeManager
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly List<GameObject> Flags = [];
        public GameObject? CrownShield;
    }

    static State S => ClientContext.Current.Get<State>();

    public static IReadOnlyList<GameObject> Flags => S.Flags;

    public static GameObject? CrownShield { get => S.CrownShield; private set => S.CrownShield = value; }

    public static void RegisterFlag(GameObject flag) => S.Flags.Add(flag);

    public static void SetCrownShield(GameObject? shield) => CrownShield = shield;

    /// <summary>Forgets the map's siege objects (the map is going away).</summary>
    public static void Reset()
    {
        var s = S;
        s.Flags.Clear();
        s.CrownShield = null;
    }
}
