
/*
 * Holds the display levels in the shared state and applies each change to the registered units. A
 * handler returns early when the value is unchanged, stores it, and only then walks the units, so
 * code that reads the property during the walk sees the new level. The two model shares work
 * differently: they are percentages over the other units of a kind, and are balanced again when
 * the setting changes or a unit is removed. The walks run over the live registry, so nothing
 * called from them may add a unit, which would make the enumeration throw.
 */
namespace Client.Units;

// The display settings the gameplay settings push in, and what each change does to the units shown.
internal static partial class ViewportManager
{
    public static int CurrentShadowStatus { get => S.CurrentShadowStatus; private set => S.CurrentShadowStatus = value; }

    /// <summary>The name the unit code reads <see cref="CurrentShadowStatus"/> by.</summary>
    public static int ShadowStatus => CurrentShadowStatus;

    /// <summary>Speech bubbles are shown; while off, chat opens none.</summary>
    public static bool IsDialogDisplay { get => S.IsDialogDisplay; private set => S.IsDialogDisplay = value; }

    /// <summary>Which deaths play their animation (read by the die animation).</summary>
    public static int DieAnimationStatus { get => S.DieAnimationStatus; private set => S.DieAnimationStatus = value; }

    /// <summary>Name and HP-bar display: 3 all, 2 players, 1 creatures, 0 none.</summary>
    public static int NameDisplayStatus { get => S.NameDisplayStatus; private set => S.NameDisplayStatus = value; }
    public static int HPDisplayStatus { get => S.HPDisplayStatus; private set => S.HPDisplayStatus = value; }

    /// <summary>Percent of other players, and of creatures, whose models are drawn.</summary>
    public static int PlayerSoulDisplay { get => S.PlayerSoulDisplay; private set => S.PlayerSoulDisplay = value; }
    public static int MonsterSoulDisplay { get => S.MonsterSoulDisplay; private set => S.MonsterSoulDisplay = value; }

    /// <summary>Companion-creature, equipment and mount display: 0 none, 1 own only, 2 all.</summary>
    public static int VornDisplay { get => S.VornDisplay; private set => S.VornDisplay = value; }
    public static int EquipmentDisplay { get => S.EquipmentDisplay; private set => S.EquipmentDisplay = value; }
    public static int MountDisplay { get => S.MountDisplay; private set => S.MountDisplay = value; }

    /// <summary>
    /// Writes the state only and touches no unit. A handler called next with the same value, such
    /// as HandleMountDisplay(2), returns early and applies nothing.
    /// </summary>
    static void ResetDisplay()
    {
        var s = S;
        s.CurrentShadowStatus = 3;
        s.IsDialogDisplay = true;
        s.DieAnimationStatus = 0;
        s.NameDisplayStatus = s.HPDisplayStatus = 3;
        s.PlayerSoulDisplay = s.MonsterSoulDisplay = 100;
        s.VornDisplay = s.EquipmentDisplay = s.MountDisplay = 2;
    }

    /// <summary>
    /// Needs no walk over the units, since the value is read when a death is animated.
    /// </summary>
    public static void UpdateDieAnimationStatus(int value) => DieAnimationStatus = value;

    public static void UpdateShadowStatus(int value)
    {
        if (value == CurrentShadowStatus)
            return;
        CurrentShadowStatus = value;
        // Runs for every unit whether the level rose or fell; CreateShadow takes no argument and
        // has to find the level itself.
        foreach (var unit in m_UnitList.Values)
            unit.CreateShadow();
    }

    public static void UpdateDialogStatus(bool value)
    {
        if (value == IsDialogDisplay)
            return;
        IsDialogDisplay = value;
        foreach (var unit in m_UnitList.Values)
            unit.SetDialogDisplay();
    }

    public static void UpdateNameDisplayStatus(int value)
    {
        if (value == NameDisplayStatus)
            return;
        NameDisplayStatus = value;
        foreach (var unit in m_UnitList.Values)
            unit.SetDisplayName(true);
    }

    public static void UpdateHPDisplayStatus(int value)
    {
        if (value == HPDisplayStatus)
            return;
        HPDisplayStatus = value;
        // Creatures are refreshed whatever their index, players only when their index belongs to a
        // party member; other players are passed over.
        foreach (var (index, unit) in m_UnitList)
            if (unit.Type == WorldObjectType.Creature || SocialHooks.IsPartyMember(index))
                unit.SetDisplayHP(true);
    }

    // The own character keeps its extras at level 1; level 0 strips everyone.
    static bool Shows(int level, WorldUnit unit) => level == 2 || (level == 1 && unit == Player);

    public static void HandleVornDisplay(int value)
    {
        if (value == VornDisplay)
            return;
        VornDisplay = value;
        foreach (var unit in m_UnitList.Values)
        {
            if (unit.ToPlayer is not { } player)
                continue;
            // Read before anything is torn down, because both branches below overwrite these
            // fields and still need the old values.
            ushort id = player.LoadingVornID;
            byte slot = player.VornSlot;
            if (!Shows(value, player))
            {
                if (player.Vorn is not null)
                {
                    player.DestroyVorn();
                    // The id and slot are put back after the destruction, so a later change to a
                    // level that shows this player can build the same one again.
                    player.LoadingVornID = id;
                    player.VornSlot = slot;
                }
            }
            else if (player.Vorn is null)
            {
                // The fields are overwritten before the call, so SetVorn gets the remembered pair
                // from the locals and does not find it already stored on the player.
                player.LoadingVornID = 65535;
                player.VornSlot = 255;
                player.SetVorn(id, slot);
            }
        }
    }

    public static void HandleEquipmentDisplay(int value)
    {
        if (value == EquipmentDisplay)
            return;
        EquipmentDisplay = value;
        foreach (var unit in m_UnitList.Values)
        {
            if (unit.ToPlayer is not { } player)
                continue;
            // Going from 2 to 1 strips the other players and rebuilds the own one; going from 1 to
            // 0 strips the own one too.
            if (!Shows(value, player))
            {
                player.UnloadAttachment(AttachmentType.Equipment);
                player.LoadClassModel();
            }
            else
            {
                // Both ends count, so nine slots are built, 0 to 8.
                for (int slot = 0; slot <= 8; slot++)
                    player.BuildEquipment(slot);
            }
        }
    }

    public static void HandleMountDisplay(int value)
    {
        if (value == MountDisplay)
            return;
        MountDisplay = value;
        foreach (var unit in m_UnitList.Values)
        {
            if (unit.ToPlayer is not { } player)
                continue;
            // There is no check for a mount already loaded: going from 1 to 2 calls LoadMount on
            // the own player again.
            if (!Shows(value, player))
                player.UnloadMount();
            else
                player.LoadMount();
        }
    }

    public static void UpdatePlayerSoulDisplay(int value)
    {
        if (value == PlayerSoulDisplay)
            return;
        PlayerSoulDisplay = value;
        UpdateVisiblePlayers();
    }

    public static void UpdateMonsterSoulDisplay(int value)
    {
        if (value == MonsterSoulDisplay)
            return;
        MonsterSoulDisplay = value;
        UpdateVisibleMonsters();
    }

    public static int GetPercentOfActivePlayers() => PercentShown(static u => u.ToPlayer is not null);

    public static int GetPercentOfActiveMonsters() => PercentShown(static u => u.ToCreature is not null);

    /// <summary>
    /// Leaves the own unit out of both counts. The division drops the fraction, so 1 shown of 3
    /// gives 33, and a kind with no other units gives 0.
    /// </summary>
    static int PercentShown(Func<WorldUnit, bool> ofKind)
    {
        var me = Player;
        int n = 0, v = 0;
        foreach (var unit in m_UnitList.Values)
        {
            if (unit == me || !ofKind(unit))
                continue;
            n++;
            if (unit.IsVisible)
                v++;
        }
        return n == 0 ? 0 : v * 100 / n;
    }

    public static void UpdateVisiblePlayers() => Rebalance(PlayerSoulDisplay, static u => u.ToPlayer is not null);

    public static void UpdateVisibleMonsters() => Rebalance(MonsterSoulDisplay, static u => u.ToCreature is not null);

    // The walk goes on after the share reaches the setting: a unit met while the share is at the
    // setting is hidden, so the share may end one unit below it.
    static void Rebalance(int setting, Func<WorldUnit, bool> ofKind)
    {
        // With no other unit of the kind this is 0, and the walk below then finds nothing to
        // change.
        int p = PercentShown(ofKind);
        if (p == setting)
            return;
        var me = Player;
        // With a setting of 50 and four others all shown, the share starts at 100; hiding the
        // first three gives 75, 50 and 25, and the fourth stays shown because 25 is below the
        // setting.
        foreach (var unit in m_UnitList.Values)
        {
            if (unit == me || !ofKind(unit))
                continue;
            if (p < setting && !unit.IsVisible)
            {
                unit.SetVisibleStatus(true);
                // Counted again after each switch, since the next unit's branch depends on the
                // share as it now stands.
                p = PercentShown(ofKind);
            }
            else if (p >= setting && unit.IsVisible)
            {
                unit.SetVisibleStatus(false);
                p = PercentShown(ofKind);
            }
        }
    }
}
