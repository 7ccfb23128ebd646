namespace Client.Core;

/// <summary>
/// Names of the channels on which settings widgets announce a new value and the appliers listen.
/// Bool channels are <see cref="BoolEventChannelSO"/>, the others <see cref="IntEventChannelSO"/>.
/// </summary>
internal static class SettingChannels
{
    // Gameplay (bool)
    public const string DialogState = "DialogState";
    public const string ItemNameState = "ItemNameState";
    public const string TerrainState = "TerrainState";
    public const string MapEnvironmentState = "MapEnvironmentState";
    public const string MapObjectsState = "MapObjectsState";
    public const string MapGrassState = "MapGrassState";
    public const string ExperienceGainDisplay = "ExperienceGainDisplay";
    public const string DramLootDisplay = "DramLootDisplay";
    public const string EnemyDamageDisplay = "EnemyDamageDisplay";

    // Gameplay (int)
    public const string MapObjectViewDistance = "MapObjectViewDistance";
    public const string TerrainQuality = "TerrainQuality";
    public const string VornDisplay = "VornDisplay";
    public const string EquipmentDisplay = "EquipmentDisplay";
    public const string ShadowDisplay = "ShadowDisplay";
    public const string PlayerSoulDisplay = "PlayerSoulDisplay";
    public const string MonsterSoulDisplay = "MonsterSoulDisplay";
    public const string PlayerVisualEffectDisplay = "PlayerVisualEffectDisplay";
    public const string NameDisplay = "NameDisplay";
    public const string HPDisplay = "HPDisplay";
    public const string MovementType = "MovementType";
    public const string MountDisplay = "MountDisplay";

    // Global
    public const string VSyncState = "VSyncState";
    public const string ItemVisualEffectState = "ItemVisualEffectState";
    public const string Fps = "FPS";
    public const string Dpi = "DPI";

    // Screen effects
    public const string Bloom = "Bloom";
    public const string GammaState = "GammaState";
    public const string GammaValue = "GammaValue";

    // Volumes (int, 0 to 100)
    public const string MasterVolume = "MasterVolume";
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";
    public const string AmbientVolume = "AmbientVolume";
    public const string NpcDialogVolume = "NpcDialogVolume";
}
