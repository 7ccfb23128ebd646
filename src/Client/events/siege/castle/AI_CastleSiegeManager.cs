using Client.Core;

namespace Client.Events.Siege;

/// <summary>
/// The castle-siege objects of the loaded map: its flags and the crown's shield register themselves
/// when the map creates them, and the siege's broadcasts refresh them. The world's clean-up of every
/// map change forgets them.
/// </summary>
internal static class AI_CastleSiegeManager
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly List<AI_CastleSiegeFlag> Flags = [];
        public AI_CastleSiegeShield? Shield;
    }

    static State S => ClientContext.Current.Get<State>();

    public static IReadOnlyList<AI_CastleSiegeFlag> Flags => S.Flags;

    public static AI_CastleSiegeShield? Shield => S.Shield;

    public static void AddFlag(AI_CastleSiegeFlag flag)
    {
        S.Flags.Add(flag);
        flag.UpdateFlag();
    }

    public static void SetShield(AI_CastleSiegeShield shield)
    {
        S.Shield = shield;
        shield.UpdateState();
    }

    /// <summary>Shows the current emblem on every flag that still exists.</summary>
    public static void UpdateFlag()
    {
        foreach (var flag in S.Flags)
            if (!flag.IsDestroyed && flag.GameObject.IsAlive)
                flag.UpdateFlag();
    }

    public static void UpdateShield()
    {
        if (S.Shield is { IsDestroyed: false } shield && shield.GameObject.IsAlive)
            shield.UpdateState();
    }

    /// <summary>Forgets the map's siege objects (the map is going away).</summary>
    public static void Reset()
    {
        var s = S;
        s.Flags.Clear();
        s.Shield = null;
    }
}
