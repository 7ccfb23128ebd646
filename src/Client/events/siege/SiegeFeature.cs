using Client.World;

namespace Client.Events.Siege;

/// <summary>What the siege and war events contribute when the client is put together: they follow
/// the world's loads, and answer what the units and combat ask of them.</summary>
internal static class SiegeFeature
{
    public static void Install()
    {
        WorldManager.OnClearWorld -= ForgetMap;
        WorldManager.OnClearWorld += ForgetMap;
        WorldManager.OnLoadNewMapFinished -= InitMap;
        WorldManager.OnLoadNewMapFinished += InitMap;
    }

    // The map's siege objects go with it.
    static void ForgetMap(bool isMapChange) => AI_CastleSiegeManager.Reset();

    static void InitMap(ushort world)
    {
        if (world == RezivAdodor.World)
            RezivAdodor.InitObjects();
    }
}
