using Client.Combat;
using Client.Core;
using Client.Hud;
using Client.Net;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Events.Siege;

/// <summary>What the instanced events contribute when the client is put together: the shared event
/// messages and the reziv adodor's and ember pit's in every scene, their map objects, the arena's
/// load and the explosions on the units' deaths, the simulacrum's panel for the HUD, and what units
/// and combat ask of them.</summary>
internal static class InstancedEventsFeature
{
    public static void Install()
    {
        PacketReceiver.SetFixedHandler(PacketCode.EVENT_TIME_MESSAGE, EventManager.HandleTimeMessage);
        PacketReceiver.SetFixedHandler(PacketCode.EVENT_STATE, EventManager.HandleState);
        PacketReceiver.SetFixedHandler(PacketCode.EVENT_NOTIFICATION, EventManager.EventNotification);
        PacketReceiver.SetFixedHandler(PacketCode.EVENT_REZIV_ADODOR_KILLS, RezivAdodor.HandleKills);
        PacketReceiver.SetFixedHandler(PacketCode.EVENT_REZIV_ADODOR_ZONE, RezivAdodor.HandleZone);
        PacketReceiver.SetFixedHandler(PacketCode.EVENT_EMBER_PIT_FAIL, EmberPit.HandleFail);
        ComponentRegistry.Register<AI_RezivIzazerBridge>(nameof(AI_RezivIzazerBridge));
        ComponentRegistry.Register<RezivAdodorProp>(nameof(RezivAdodorProp));
        RightSidePanels.Simulacrum = new SimulacrumPanelSlot();
        SceneLoader.OnLoadScene += StartManagers;
        WorldManager.OnLoadNewMapFinished += InitMap;
        ViewportManager.OnUnitDie += Explode;
        EventHooks.SetEventWeapon = RezivIzazer.SetWeapon;
        AttackManager.IsRezivAdodorPlaying = static () => RezivAdodor.IsPlaying;
    }

    // The two event managers live for the run from the first scene on: their handlers and the
    // arena's map events are theirs.
    static void StartManagers(int scene)
    {
        _ = RezivIzazer.Instance;
        _ = RezivAdodor.Instance;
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
