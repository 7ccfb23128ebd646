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

    static double _updateLocationTime;
    static double _initialPositionTime;
    static Vector3 _initialPosition;
    static double _updateBuffItemTime, _updateAutoRepairTime, _updateAutoPotionTime, _updateAutoLootTime, _updateMainTime;
    static bool _isMovingToInitialPosition;
    static ushort _petId = Item.NONE;
    static double _updatePetChangeTime;

    /// <summary>Where automatic play was started; the character walks back here after a while away.</summary>
    public static Vector3 InitialPosition => _initialPosition;

    /// <summary>The character is on its way home; following and hunting wait meanwhile.</summary>
    public static bool IsMovingToInitialPosition => _isMovingToInitialPosition;

    /// <summary>The pet worn when automatic play started, put back on when its slot empties; 0xFFFF for none.</summary>
    public static ushort PetId => _petId;

    static double Now => EngineRuntime.Current?.Time.Time ?? 0d;

    /// <summary>A start makes the current spot home and restarts the work timers; a stop changes nothing here.</summary>
    public static void UpdateStatus(bool running)
    {
        if (!running)
            return;
        double now = Now;
        if (ViewportManager.GetPlayerMine() is { } me)
        {
            _initialPosition = me.Transform.Position;
            _initialPositionTime = now;
        }
        _updateBuffItemTime = _updateAutoRepairTime = _updateAutoPotionTime = _updateAutoLootTime = _updatePetChangeTime = now;
        _petId = WardrobeManager.Instance?.GetItem(PetSlot)?.Id ?? Item.NONE;
    }

    /// <param name="now">The engine's game time in seconds.</param>
    /// <param name="stick">The on-screen stick is moving the character: the player drives, nothing walks it.</param>
    internal static void Update(double now, bool stick)
    {
        if (!stick && (!AutoAttack.IsAutoAttack || !_isMovingToInitialPosition))
            FollowStep();
        if (!AutoAttack.IsAutoAttack)
            return;
        var own = ViewportManager.GetPlayerMine();
        // A dead character neither hunts nor drinks: every request would be refused, and its potions wasted.
        if (own is { IsLive: false })
            return;
        if (!stick && own is not null && now - _updateLocationTime > LocationPeriod)
        {
            _updateLocationTime = now;
            ReturnHomeStep(own, now);
        }
        if (now - _updateBuffItemTime > BuffItemPeriod)
        {
            _updateBuffItemTime = now;
            BuffItemStep();
        }
        if (now - _updateAutoRepairTime > RepairPeriod)
        {
            _updateAutoRepairTime = now;
            RepairStep();
        }
        if (now - _updateAutoPotionTime > PotionPeriod)
        {
            _updateAutoPotionTime = now;
            PotionStep();
        }
        if (AutoAttack.AutoPetChange && now - _updatePetChangeTime > PetPeriod)
        {
            _updatePetChangeTime = now;
            PetStep();
        }
        if (own is not { } me)
            return;
        if (now - _updateAutoLootTime > LootPeriod && CanLoot(me))
        {
            // Stamped on every try the loot manager answered, also a refused one: with the bag full
            // each try fails at once, and one a frame would flood the event strip with the no-room
            // notice. While an action runs nothing is tried, so the first free frame picks up.
            _updateAutoLootTime = now;
            if (LootManager.Instance?.AutoLoot() == true)
                return;
        }
        if (!stick && !me.IsMove && now - _updateMainTime > MainPeriod)
        {
            _updateMainTime = now;
            MainStep(me, now);
        }
    }

    static void ResetPlay()
    {
        _updateLocationTime = _initialPositionTime = 0;
        _initialPosition = Vector3.Zero;
        _updateBuffItemTime = _updateAutoRepairTime = _updateAutoPotionTime = _updateAutoLootTime = _updateMainTime = 0;
        _isMovingToInitialPosition = false;
        _petId = Item.NONE;
        _updatePetChangeTime = 0;
    }
}
