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
        if (!me.IsMove)
            _isMovingToInitialPosition = false;
        // The seconds, not the stored index: an index the table does not know reads as 0 s, the off choice.
        byte seconds = AutoAttack.GetTimeToGoBack();
        if (seconds == 0)
            return;
        if (IsAtHome(me))
        {
            _initialPositionTime = now;
            return;
        }
        if (now - _initialPositionTime > seconds && me.IsPathFindingEnabled())
        {
            me.FindPath(_initialPosition, AttackManager.NoPoint, -1);
            _isMovingToInitialPosition = true;
            _initialPositionTime = now;
        }
    }

    // Home is its cell: the path finder does not walk within the cell it starts in.
    static bool IsAtHome(WorldPlayer me)
    {
        var p = me.Transform.Position;
        return MathF.Floor(p.X) == MathF.Floor(_initialPosition.X) && MathF.Floor(p.Z) == MathF.Floor(_initialPosition.Z);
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
            WardrobeManager.Instance?.AutoRepair();
        if (AutoAttack.AutoRepairPetPercent != 0)
            VornManager.Instance?.AutoRepair();
    }

    static void PotionStep()
    {
        if (AutoAttack.UsePotionPercent != 0 && UserManager.Instance is { } user
            && user.GetPowerPercent(UnitPower.Life) < AutoAttack.UsePotionPercent)
            UserManager.HPPotionUse();
    }

    /// <summary>The pet worn at the start goes back on once its slot is empty and the bag holds it.</summary>
    static void PetStep()
    {
        if (_petId == Item.NONE || WardrobeManager.Instance is not { } wardrobe || wardrobe.GetItem(PetSlot) is not null)
            return;
        if (InventoryManager.Instance?.SearchItem(_petId) is >= 0 and var slot)
            UserManager.StorageItemMove(StorageType.Inventory, slot, StorageType.Wardrobe, PetSlot);
    }

    /// <summary>Nothing is picked up while the character is inside an action.</summary>
    static bool CanLoot(WorldPlayer me) => !me.IsNonLoopAnimation() && !me.IsPreviousAnimation();
}
