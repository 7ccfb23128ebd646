using Client.Core;
using Client.Units;

namespace Client.World;

/// <summary>
/// The registry of the world units the server reports as visible. So far it holds the own
/// character's unit and the display levels the gameplay settings push into it; the world subsystem
/// adds the units and refreshes them when a level changes.
/// </summary>
public static class ViewportManager
{
    static ViewportManager() => ClientState.Register(typeof(ViewportManager), Reset);

    /// <summary>The own character's unit, or none before it exists.</summary>
    public static WorldUnit? Player { get; set; }

    public static bool DialogStatus { get; private set; } = true;
    public static int HPDisplayStatus { get; private set; } = 3;
    public static int NameDisplayStatus { get; private set; } = 3;
    public static int ShadowStatus { get; private set; } = 3;
    public static int PlayerSoulDisplay { get; private set; } = 100;
    public static int MonsterSoulDisplay { get; private set; } = 100;

    /// <summary>Companion-creature, equipment and mount display levels: 0 none, 1 own only, 2 all.</summary>
    public static int VornDisplay { get; private set; } = 2;
    public static int EquipmentDisplay { get; private set; } = 2;
    public static int MountDisplay { get; private set; } = 2;

    public static void UpdateDialogStatus(bool value) => DialogStatus = value;
    public static void UpdateHPDisplayStatus(int value) => HPDisplayStatus = value;
    public static void UpdateNameDisplayStatus(int value) => NameDisplayStatus = value;
    public static void UpdateShadowStatus(int value) => ShadowStatus = value;
    public static void UpdatePlayerSoulDisplay(int percent) => PlayerSoulDisplay = percent;
    public static void UpdateMonsterSoulDisplay(int percent) => MonsterSoulDisplay = percent;
    public static void HandleVornDisplay(int value) => VornDisplay = value;
    public static void HandleEquipmentDisplay(int value) => EquipmentDisplay = value;
    public static void HandleMountDisplay(int value) => MountDisplay = value;

    internal static void Reset()
    {
        Player = null;
        DialogStatus = true;
        HPDisplayStatus = NameDisplayStatus = ShadowStatus = 3;
        PlayerSoulDisplay = MonsterSoulDisplay = 100;
        VornDisplay = EquipmentDisplay = MountDisplay = 2;
    }
}
