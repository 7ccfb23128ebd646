using System.Numerics;
using Client.Data;
using Client.Items;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Combat;

// Playing the own character while automatic play runs: each kind of work on its own timer, so
// that the costly ones (target search, path requests) run a few times a second at most.
internal static partial class AutoAttackProc
{
    const double LocationPeriod = 2, BuffItemPeriod = 5, RepairPeriod = 1, PotionPeriod = 0.5, PetPeriod = 5,
        LootPeriod = 1, MainPeriod = 0.1;

    /// <summary>The wardrobe slot of the pet or guardian companion.</summary>
    const int PetSlot = 8;

    /// <summary>Where automatic play was started; the character walks back here after a while away.</summary>
    public static Vector3 InitialPosition => S.InitialPosition;

    /// <summary>The character is on its way home; following and hunting wait meanwhile.</summary>
    public static bool IsMovingToInitialPosition => S.IsMovingToInitialPosition;

    /// <summary>The pet worn when automatic play started, put back on when its slot empties; 0xFFFF for none.</summary>
    public static ushort PetId => S.PetId;

    static double Now => EngineRuntime.Current?.Time.Time ?? 0d;

    /// <summary>A start makes the current spot home and restarts the work timers; a stop changes nothing here.</summary>
    public static void UpdateStatus(bool running)
    {
        var s = S;
        if (!running)
            return;
        double now = Now;
        if (ViewportManager.GetPlayerMine() is { } me)
        {
            s.InitialPosition = me.Transform.Position;
            s.InitialPositionTime = now;
        }
        s.UpdateBuffItemTime = s.UpdateAutoRepairTime = s.UpdateAutoPotionTime = s.UpdateAutoLootTime = s.UpdatePetChangeTime = now;
        s.PetId = WardrobeManager.Instance.GetItem(PetSlot)?.Id ?? Item.NONE;
    }

    /// <param name="now">The engine's game time in seconds.</param>
    /// <param name="stick">The on-screen stick is moving the character: the player drives, nothing walks it.</param>
    internal static void Update(double now, bool stick)
    {
        var s = S;
        if (!stick && (!AutoAttack.IsAutoAttack || !s.IsMovingToInitialPosition))
            FollowStep();
        if (!AutoAttack.IsAutoAttack)
            return;
        var own = ViewportManager.GetPlayerMine();
        // A dead character neither hunts nor drinks: every request would be refused, and its potions wasted.
        if (own is { IsLive: false })
            return;
        if (!stick && own is not null && now - s.UpdateLocationTime > LocationPeriod)
        {
            s.UpdateLocationTime = now;
            ReturnHomeStep(own, now);
        }
        if (now - s.UpdateBuffItemTime > BuffItemPeriod)
        {
            s.UpdateBuffItemTime = now;
            BuffItemStep();
        }
        if (now - s.UpdateAutoRepairTime > RepairPeriod)
        {
            s.UpdateAutoRepairTime = now;
            RepairStep();
        }
        if (now - s.UpdateAutoPotionTime > PotionPeriod)
        {
            s.UpdateAutoPotionTime = now;
            PotionStep();
        }
        if (AutoAttack.AutoPetChange && now - s.UpdatePetChangeTime > PetPeriod)
        {
            s.UpdatePetChangeTime = now;
            PetStep();
        }
        if (own is not { } me)
            return;
        if (now - s.UpdateAutoLootTime > LootPeriod && CanLoot(me))
        {
            // Stamped on every try the loot manager answered, also a refused one: with the bag full
            // each try fails at once, and one a frame would flood the event strip with the no-room
            // notice. While an action runs nothing is tried, so the first free frame picks up.
            s.UpdateAutoLootTime = now;
            if (LootManager.Instance.AutoLoot())
                return;
        }
        if (!stick && !me.IsMove && now - s.UpdateMainTime > MainPeriod)
        {
            s.UpdateMainTime = now;
            MainStep(me, now);
        }
    }
}
