using Client.Combat;
using Client.Units;
using Client.World;

namespace Client.Events.Siege;

/// <summary>What the instanced events contribute when the client is put together: their maps' objects
/// with the world's loads, the explosions on the units' deaths, and what units and combat ask of them.</summary>
internal static class InstancedEventsFeature
{
    public static void Install()
    {
        WorldManager.OnLoadNewMapFinished -= InitMap;
        WorldManager.OnLoadNewMapFinished += InitMap;
        ViewportManager.OnUnitDie -= Explode;
        ViewportManager.OnUnitDie += Explode;
        EventHooks.SetEventWeapon = RezivIzazer.SetWeapon;
        AttackManager.IsRezivAdodorPlaying = static () => RezivAdodor.IsPlaying;
    }

    static void Explode(WorldUnit unit)
    {
        if (WorldManager.World == RezivAdodor.World)
            RezivAdodor.Explode(unit);
    }

    static void InitMap(ushort world)
    {
        if (world == RezivAdodor.World)
            RezivAdodor.InitObjects();
    }
}
