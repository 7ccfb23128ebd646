using Client.Core;

namespace Client.Events.Siege;

/// <summary>
/// The castle siege of world 30. So far it holds whether the siege runs, which the player names
/// read; the siege's packets and sides come with the siege and war events.
/// </summary>
internal static class CastleSiege
{
    static CastleSiege() => ClientState.Register(typeof(CastleSiege), Reset);

    /// <summary>Whether castle siege is running.</summary>
    public static bool IsStarted { get; set; }

    internal static void Reset() => IsStarted = false;
}
