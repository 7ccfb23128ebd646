using Client.Combat;
using Client.Units;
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
        ViewportManager.OnUnitDie -= Explode;
        ViewportManager.OnUnitDie += Explode;
        EventHooks.IsCastleSiegeStarted = static () => CastleSiege.IsStarted;
        EventHooks.SetEventWeapon = RezivIzazer.SetWeapon;
        AttackManager.IsDadoWarRunning = static () => DadoWar.IsRunning;
        AttackManager.IsRezivAdodorPlaying = static () => RezivAdodor.IsPlaying;
    }

    static void Explode(WorldUnit unit)
    {
        if (WorldManager.World == RezivAdodor.World)
            RezivAdodor.Explode(unit);
    }

    // The map's siege objects go with it.
    static void ForgetMap(bool isMapChange) => AI_CastleSiegeManager.Reset();

    static void InitMap(ushort world)
    {
        if (world == RezivAdodor.World)
            RezivAdodor.InitObjects();
    }
}
