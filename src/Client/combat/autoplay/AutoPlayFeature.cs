using Client.Items;
using Client.Net;
using Client.Units;
using Client.World;

namespace Client.Combat;

/// <summary>What automatic play contributes when the client is put together: the fixed routes of its
/// settings and state, the runner hears each start, the units hear its state and hand it their
/// follows, the world's rest spots and ground items walk the own character there through its follow,
/// and the storages repair by its thresholds.</summary>
internal static class AutoPlayFeature
{
    public static void Install()
    {
        AutoAttack.OnUpdateStatus += AutoAttackProc.UpdateStatus;
        PacketReceiver.SetFixedHandler(PacketCode.AUTOATTACK_DATA, AutoAttack.HandleData);
        PacketReceiver.SetFixedHandler(PacketCode.AUTOATTACK_STATE, AutoAttack.HandleState);
        PacketReceiver.SetFixedHandler(PacketCode.AUTO_ATTACK_MANAGER, AutoAttack.HandleManager);
        AutomaticPlay.StopAutoPlay = static () =>
        {
            AutoAttackProc.FollowingTarget = null;
            AutoAttack.StartStopAutoAttack(false);
        };
        AutomaticPlay.IsAutoAttack = static () => AutoAttack.IsAutoAttack;
        AutomaticPlay.UseEliteHP = static () => AutoAttack.UseEliteHP;
        AutomaticPlay.UseEliteMP = static () => AutoAttack.UseEliteMP;
        AutomaticPlay.UpdateViewport = AutoAttackProc.UpdateViewport;
        AutomaticPlay.FollowNPC = AutoAttackProc.BeingFollowNPC;
        AI_Rest.TakeRest = AutoAttackProc.ClickRest;
        WardrobeManager.AutoRepairPercent = static () => AutoAttack.AutoRepairPercent;
        VornManager.AutoRepairPetPercent = static () => AutoAttack.AutoRepairPetPercent;
        LootManager.FollowItem = AutoAttackProc.BeingFollowItem;
        LootManager.IsLootable = AutoAttack.IsLootable;
    }
}
