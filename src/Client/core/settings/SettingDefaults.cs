namespace Client.Core;

/// <summary>
/// The default each reader of a setting passes to <see cref="SettingsManager"/>. The settings that
/// only a settings screen binds (map object distance, the old movement and potion-bind choices,
/// quality level, attack animation, the new potion-bind position) take their defaults from that
/// screen and are not listed.
/// </summary>
internal static class SettingDefaults
{
    public const bool MapGrassDisplay = true;
    public const bool MapDisplay = true;
    public const bool MapEnvironmentDisplay = true;
    public const int MusicVolume = 100;
    public const int SoundVolume = 100;
    public const bool Bloom = false;
    public const bool ZoomEnabled = true;
    public const bool VSync = true;
    public const bool ItemNameFloor = true;
    public const bool DialogDisplay = true;
    public const bool DisplayExperienceGain = true;
    public const bool DisplayDramLoot = true;
    public const bool DisplayDamageEnemies = true;
    public const bool Gamma = true;
    public const int GammaValue = 90;
    public const bool ItemVisualEffect = true;
    public const int TerrainQuality = 100;
    public const int VornDisplayNew = 2;
    public const bool MapObjectDisplay = true;

    /// <summary>Index into the frame-rate table: 1 is 30 frames per second.</summary>
    public const int FPS = 1;

    public const int DPI = 3;
    public const int EquipmentDisplayNew = 2;
    public const int ShadowDisplayNew = 3;
    public const int PlayerVisualEffectDisplayNew = 2;
    public const int PlayerSoulDisplay = 100;
    public const int MonsterSoulDisplay = 100;
    public const int NameDisplayNew = 3;
    public const int HPDisplayNew = 3;
    public const int AmbientVolume = 100;
    public const int MountDisplayNew = 2;
    /// <summary>1, a click on the ground: the desktop has a mouse and no touch stick (0 is the stick of touch screens).</summary>
    public const int MovementTypeNew = 1;
    public const int NpcDialogVolume = 100;
    public const int MasterVolume = 100;
}
