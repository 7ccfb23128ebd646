/*
 * Hands the world's static handlers, a world-number callback and component types to shared
 * registries, so that other code can reach them without calling this class. `Install` does the
 * wiring; control comes back later through the stored delegates, by packet code or on a
 * disconnect. The class keeps no state of its own.
 */
using Client.Core;
using Client.Net;
using Engine;

namespace Client.World;

/// <summary>What the world contributes when the client is put together: its fixed packet routes,
/// the world number bundle names follow and the components map scenes may name.</summary>
internal static class WorldFeature
{
    /// <summary>
    /// Meant to run once per setup: the `+=` below adds a subscription on every call, so a second
    /// run would make one disconnect clear the loot twice.
    /// </summary>
    public static void Install()
    {
        PacketReceiver.SetFixedHandler(PacketCode.ZONE_ATTRIBUTE, WorldManager.HandleZoneAttribute);
        PacketReceiver.SetFixedHandler(PacketCode.OBJECT_VIEWPORT, ObjectInteractable.HandleObjectViewport);
        PacketReceiver.SetFixedHandler(PacketCode.OBJECT_INTERACT, ObjectInteractable.HandleObjectInteract);
        ObjectInteractable.Install();
        PacketReceiver.SetFixedHandler(PacketCode.GATE_LIST, GateManager.HandleGateList);
        PacketReceiver.SetFixedHandler(PacketCode.GATE_USE, GateManager.HandleGateUse);
        NetworkManager.OnDisconnect += RemoveAllLoot;
        // Stores the method, not its result, so the world number is worked out whenever the
        // delegate is invoked.
        BundleSwitches.DisplayWorld = WorldManager.GetDisplayWorld;
        // `nameof` makes the class name the lookup key: renaming a class also changes the name
        // that scene data must use.
        ComponentRegistry.Register<MapEditor>(nameof(MapEditor));
        ComponentRegistry.Register<MapSoundManager>(nameof(MapSoundManager));
        ComponentRegistry.Register<MapRoofManager>(nameof(MapRoofManager));
        ComponentRegistry.Register<MapEnvironmentManager>(nameof(MapEnvironmentManager));
        ComponentRegistry.Register<MapObjectSound>(nameof(MapObjectSound));
        ComponentRegistry.Register<AI_Roof>(nameof(AI_Roof));
        ComponentRegistry.Register<AI_SimpleDoor>(nameof(AI_SimpleDoor));
        ComponentRegistry.Register<AI_GateDoor>(nameof(AI_GateDoor));
        ComponentRegistry.Register<AI_AnimatedGate>(nameof(AI_AnimatedGate));
        ComponentRegistry.Register<AI_Rest>(nameof(AI_Rest));
        ComponentRegistry.Register<WorldParticle>(nameof(WorldParticle));
        ComponentRegistry.Register<ObjectDestroy>(nameof(ObjectDestroy));
        ComponentRegistry.Register<DecalController>(nameof(DecalController));
        ComponentRegistry.Register<LootObject>(nameof(LootObject));
        ComponentRegistry.Register<ObjectInteractable>(nameof(ObjectInteractable));
        ComponentRegistry.Register<GateObject>(nameof(GateObject));
        // `nameof` keeps just the last part, so the key is "UICameraLook" without "UI.".
        ComponentRegistry.Register<UI.UICameraLook>(nameof(UI.UICameraLook));
        // The effect objects' camera triggers and the general follow and fade parts.
        ComponentRegistry.Register<ShakeIt>(nameof(ShakeIt));
        ComponentRegistry.Register<BeatIt>(nameof(BeatIt));
        ComponentRegistry.Register<LookAtCamera>(nameof(LookAtCamera));
        ComponentRegistry.Register<Fade>(nameof(Fade));
    }

    /// <summary>
    /// Reads `Instance` when the disconnect happens, not during `Install`.
    /// </summary>
    static void RemoveAllLoot() => LootManager.Instance.RemoveAllLoot();
}
