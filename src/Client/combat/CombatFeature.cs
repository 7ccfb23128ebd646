using Client.Items;
using Client.Net;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Combat;

/// <summary>What combat contributes when the client is put together: the fixed routes of the
/// server's attack, damage and life messages, the number objects' component, the registry's target
/// searches, the enemy damage setting and the end of an ammunition reload.</summary>
internal static class CombatFeature
{
    public static void Install()
    {
        PacketReceiver.SetFixedHandler(PacketCode.ATTACK, AttackManager.HandleObjectAttack);
        PacketReceiver.SetFixedHandler(PacketCode.DAMAGE, AttackManager.HandleDamage);
        PacketReceiver.SetFixedHandler(PacketCode.HP, AttackManager.HandleHP);
        PacketReceiver.SetFixedHandler(PacketCode.CHAIN_EFFECT, AttackManager.HandleChainEffect);
        PacketReceiver.SetFixedHandler(PacketCode.ADMIN_ATTACK_AREA, AdminMisc.HandleAttackArea);
        PacketReceiver.SetFixedHandler(PacketCode.ELEMENTAL_DAMAGE, AttackManager.HandleElementalDamage);
        ComponentRegistry.Register<DamageComponent>(nameof(DamageComponent));
        AttackManager.NearestTarget = ViewportManager.GetNearestTarget;
        AttackManager.LowestHPTarget = ViewportManager.GetLowestHPTarget;
        GameplaySettings.OnEnemyDamageDisplay += ShowEnemyDamage;
        StoragePackets.OnStorageItemMoveAnswer += EndAmmunitionReload;
    }

    static void ShowEnemyDamage(bool value) => AttackManager.DisplayDamageEnemies = value;

    // Every storage move answer ends a reload of the ammunition.
    static void EndAmmunitionReload() => AttackManager.IsArrowBoltReload = false;
}
