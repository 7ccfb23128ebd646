using Client.Units;
using Client.World;

namespace Client.Combat;

/// <summary>What automatic play contributes when the client is put together: the runner hears each
/// start, the units hear its state and hand it their follows, and the world's rest spots and ground
/// items walk the own character there through its follow.</summary>
internal static class AutoPlayFeature
{
    public static void Install()
    {
        AutoAttack.OnUpdateStatus -= AutoAttackProc.UpdateStatus;
        AutoAttack.OnUpdateStatus += AutoAttackProc.UpdateStatus;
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
        LootManager.FollowItem = AutoAttackProc.BeingFollowItem;
        LootManager.IsLootable = AutoAttack.IsLootable;
    }
}
