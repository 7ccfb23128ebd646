using Client.Units;
using Client.World;

namespace Client.Events.Siege;

/// <summary>What the castle siege contributes when the client is put together: it follows the
/// world's loads, and the player names ask it whether the siege runs.</summary>
internal static class CastleFeature
{
    public static void Install()
    {
        WorldManager.OnClearWorld -= ForgetMap;
        WorldManager.OnClearWorld += ForgetMap;
        EventHooks.IsCastleSiegeStarted = static () => CastleSiege.IsStarted;
    }

    // The map's siege objects go with it.
    static void ForgetMap(bool isMapChange) => AI_CastleSiegeManager.Reset();
}
