using Client.Combat;
using Client.Core;
using Client.Items;
using Client.Net;
using Client.Units;
using Engine;

namespace Client.Events.Activities;

/// <summary>What the activities contribute when the client is put together: the mining areas' packets
/// in every scene, their objects, their visibility by the worn pickaxe, and automatic play's walk to
/// an area ending in its data being asked for.</summary>
internal static class ActivitiesFeature
{
    public static void Install()
    {
        AutoAttackProc.RequestMiningArea = GeodeManager.RequestData;
        PacketReceiver.SetFixedHandler(PacketCode.MINING_ZONE, GeodeManager.HandleZone);
        PacketReceiver.SetFixedHandler(PacketCode.MINING_STATUS, GeodeManager.HandleStatus);
        ComponentRegistry.Register<GeodeMiningArea>(nameof(GeodeMiningArea));
        WardrobeManager.OnItemChangeEvent += GeodeManager.UpdateVisible;
        SceneLoader.OnLoadScene += ClearAreas;
        UserManager.OnChangeCoordinateEvent += GeodeManager.EndMining;
    }

    static void ClearAreas(int scene) => GeodeManager.InitList();
}
