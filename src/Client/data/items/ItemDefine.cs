using Client.Core;

namespace Client.Data;

/// <summary>Item limits. <see cref="MAX_LEVEL"/> and <see cref="MeldraHarmony"/> are overwritten by the game
/// server's item-defines message.</summary>
internal static class ItemDefine
{
    public const int MAX_SOCKET_SLOT = 5;
    public const byte MAX_EXCELLENT = 6;
    public const int MAX_ANCIENT_GROUP = 3;
    public const int MAX_ANCIENT_OPTION = 6;
    public const int MAX_ANCIENT_OPTION_PER_GROUP = 2;
    public const int MAX_ANCIENT_EXTRA_OPTION = 2;
    public const int MAX_ANCIENT_FULL_OPTION = 9;
    public const int MAX_HARMONY_LEVEL = 14;
    public const byte MAX_PET_LEVEL = 6;
    public const int MAX_VUDUVI_LEVEL = 11;
    public const int MIN_VUDUVI_RANK_LEVEL = 7;
    public const int MAX_VUDUVI_RANK = 3;
    public const int MAX_WINGS_ELEMENTAL_OPTION_LEVEL = 16;
    public const int MAX_GUARDIAN_ELITE_OPTIONS = 2;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public int MaxLevel = 15;
        public bool MeldraHarmony;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The highest enhancement level.</summary>
    public static int MAX_LEVEL { get => S.MaxLevel; set => S.MaxLevel = value; }

    public static bool MeldraHarmony { get => S.MeldraHarmony; set => S.MeldraHarmony = value; }
}
