using Client.Data;
using Client.Items;
using Client.Units;
using Client.World;

namespace Client.Combat;

// What automatic play keeps up besides the fight: the way home, buff items, repairs, potions,
// the pet, and loot.
internal static partial class AutoAttackProc
{
    /// <summary>After the chosen time away from home the character walks back; the off choice (0 s) never does.</summary>
    static void ReturnHomeStep(WorldPlayer me, double now)
    {
        var s = S;
        if (!me.IsMove)
            s.IsMovingToInitialPosition = false;
        // The seconds, not the stored index: an index the table does not know reads as 0 s, the off choice.
        byte seconds = AutoAttack.GetTimeToGoBack();
        if (seconds == 0)
            return;
        if (IsAtHome(me))
        {
            s.InitialPositionTime = now;
            return;
        }
        if (now - s.InitialPositionTime > seconds && me.IsPathFindingEnabled())
        {
            me.FindPath(s.InitialPosition, AttackManager.NoPoint, -1);
            s.IsMovingToInitialPosition = true;
            s.InitialPositionTime = now;
        }
    }

    // Home is its cell: the path finder does not walk within the cell it starts in.
    static bool IsAtHome(WorldPlayer me)
    {
        var p = me.Transform.Position;
        return MathF.Floor(p.X) == MathF.Floor(S.InitialPosition.X) && MathF.Floor(p.Z) == MathF.Floor(S.InitialPosition.Z);
    }

    /// <summary>Every listed buff item whose buff the own character lacks is used from the bag.</summary>
    static void BuffItemStep()
    {
        foreach (ushort id in AutoAttack.BuffItem)
        {
            if (id == Item.NONE)
                continue;
            if (DatabaseManager.GetBuff(id, isItem: true) is { } buff && !SkillManager.HasOwnBuff(buff.Id))
                UserManager.SearchItemAndUse(id);
        }
    }

    static void RepairStep()
    {
        if (AutoAttack.AutoRepairPercent != 0)
            WardrobeManager.Instance.AutoRepair();
        if (AutoAttack.AutoRepairPetPercent != 0)
            VornManager.Instance.AutoRepair();
    }

    static void PotionStep()
    {
        if (AutoAttack.UsePotionPercent != 0 && UserManager.Instance.GetPowerPercent(UnitPower.Life) < AutoAttack.UsePotionPercent)
            UserManager.HPPotionUse();
    }

    /// <summary>The pet worn at the start goes back on once its slot is empty and the bag holds it.</summary>
    static void PetStep()
    {
        if (S.PetId == Item.NONE || WardrobeManager.Instance.GetItem(PetSlot) is not null)
            return;
        if (InventoryManager.Instance.SearchItem(S.PetId) is >= 0 and var slot)
            UserManager.StorageItemMove(StorageType.Inventory, slot, StorageType.Wardrobe, PetSlot);
    }

    /// <summary>Nothing is picked up while the character is inside an action.</summary>
    static bool CanLoot(WorldPlayer me) => !me.IsNonLoopAnimation() && !me.IsPreviousAnimation();
}
