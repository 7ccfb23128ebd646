using Client.Core;
using Client.Net;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Events.Siege;

/// <summary>What the castle siege contributes when the client is put together: its broadcasts in the
/// fixed table, the siege map's flags, shield and towers, the world's loads, and what the units ask
/// of it (whether the siege runs, whether the crown may be clicked).</summary>
internal static class CastleFeature
{
    public static void Install()
    {
        PacketReceiver.SetFixedHandler(PacketCode.CASTLE_SIEGE_STATE, CastleSiege.HandleState);
        PacketReceiver.SetFixedHandler(PacketCode.CASTLE_SIEGE_REMAIN_TIME, CastleSiege.HandleRemainTime);
        PacketReceiver.SetFixedHandler(PacketCode.CASTLE_SIEGE_PROGRESS, CastleSiege.HandleProgress);
        PacketReceiver.SetFixedHandler(PacketCode.CASTLE_SIEGE_SIDE, CastleSiege.HandleSide);
        PacketReceiver.SetFixedHandler(PacketCode.CASTLE_SIEGE_MESSAGE, CastleSiege.HandleMessage);
        PacketReceiver.SetFixedHandler(PacketCode.CASTLE_SIEGE_SWITCH, CastleSiege.HandleSwitch);
        PacketReceiver.SetFixedHandler(PacketCode.CASTLE_SIEGE_CROWN, CastleSiege.HandleCrown);
        PacketReceiver.SetFixedHandler(PacketCode.CASTLE_SIEGE_CROWN_TIME, CastleSiege.HandleCrownTime);
        PacketReceiver.SetFixedHandler(PacketCode.CASTLE_SIEGE_CROWN_SHIELD, CastleSiege.HandleCrownShield);
        PacketReceiver.SetFixedHandler(PacketCode.CASTLE_SIEGE_EMBLEM, CastleSiege.HandleEmblem);
        PacketReceiver.SetFixedHandler(PacketCode.CASTLE_SIEGE_HUNT_NPC, CastleSiege.HandleHuntNPC);
        PacketReceiver.SetFixedHandler(PacketCode.CASTLE_SIEGE_HUNT_ENABLED, CastleSiege.HandleHuntEnabled);
        PacketReceiver.SetFixedHandler(PacketCode.CASTLE_SIEGE_TOWER_ATTACK, CastleSiege.HandleTowerAttack);
        PacketReceiver.SetFixedHandler(PacketCode.CASTLE_SIEGE_MOVE_TO_EVENT, CastleSiege.HandleEnter);
        ComponentRegistry.Register<AI_CastleSiegeFlag>(nameof(AI_CastleSiegeFlag));
        ComponentRegistry.Register<AI_CastleSiegeShield>(nameof(AI_CastleSiegeShield));
        ComponentRegistry.Register<CastleSiegeTower>(nameof(CastleSiegeTower));
        WorldManager.OnClearWorld += ForgetMap;
        EventHooks.IsCastleSiegeStarted = static () => CastleSiege.IsStarted;
        ViewportManager.IsCrownAvailable = static unit => CastleSiege.IsCrownAvailable(unit as WorldCreature);
        CastleSiege.Init();
    }

    // The map's siege objects go with it.
    static void ForgetMap(bool isMapChange) => AI_CastleSiegeManager.Reset();
}
