/*
 * Names the channels that connect settings widgets to the code applying their values. An applier
 * passes a key to SettingBinding.Channel, which looks up the shared channel only when the scene
 * left its own field unset. Both ends must use the same key to meet on one channel, and the key's
 * type argument fixes whether a bool or an int travels. The channels carry values only; storing
 * them is done through SettingsManager.
 */
using Engine;

namespace Client.Core;

/// <summary>
/// Keys of the channels on which settings widgets announce a new value and the appliers listen.
/// Bool channels are <see cref="BoolEventChannelSO"/>, the others <see cref="IntEventChannelSO"/>.
/// </summary>
internal static class SettingChannels
{
    // Gameplay (bool)
    public static readonly ChannelKey<BoolEventChannelSO> DialogState = new("DialogState");
    public static readonly ChannelKey<BoolEventChannelSO> ItemNameState = new("ItemNameState");
    public static readonly ChannelKey<BoolEventChannelSO> TerrainState = new("TerrainState");
    public static readonly ChannelKey<BoolEventChannelSO> MapEnvironmentState = new("MapEnvironmentState");
    public static readonly ChannelKey<BoolEventChannelSO> MapObjectsState = new("MapObjectsState");
    public static readonly ChannelKey<BoolEventChannelSO> MapGrassState = new("MapGrassState");
    public static readonly ChannelKey<BoolEventChannelSO> ExperienceGainDisplay = new("ExperienceGainDisplay");
    public static readonly ChannelKey<BoolEventChannelSO> DramLootDisplay = new("DramLootDisplay");
    public static readonly ChannelKey<BoolEventChannelSO> EnemyDamageDisplay = new("EnemyDamageDisplay");

    // Gameplay (int)
    public static readonly ChannelKey<IntEventChannelSO> MapObjectViewDistance = new("MapObjectViewDistance");
    /// <summary>
    /// The ints in this group do not share one scale: SettingDefaults gives 100 for terrain quality
    /// and the soul displays, but 2 or 3 for choices such as equipment, shadows and names.
    /// </summary>
    public static readonly ChannelKey<IntEventChannelSO> TerrainQuality = new("TerrainQuality");
    public static readonly ChannelKey<IntEventChannelSO> VornDisplay = new("VornDisplay");
    public static readonly ChannelKey<IntEventChannelSO> EquipmentDisplay = new("EquipmentDisplay");
    public static readonly ChannelKey<IntEventChannelSO> ShadowDisplay = new("ShadowDisplay");
    public static readonly ChannelKey<IntEventChannelSO> PlayerSoulDisplay = new("PlayerSoulDisplay");
    public static readonly ChannelKey<IntEventChannelSO> MonsterSoulDisplay = new("MonsterSoulDisplay");
    public static readonly ChannelKey<IntEventChannelSO> PlayerVisualEffectDisplay = new("PlayerVisualEffectDisplay");
    public static readonly ChannelKey<IntEventChannelSO> NameDisplay = new("NameDisplay");
    public static readonly ChannelKey<IntEventChannelSO> HPDisplay = new("HPDisplay");
    /// <summary>
    /// Carries a choice, not an amount: 1 is a click on the ground, 0 the touch stick.
    /// </summary>
    public static readonly ChannelKey<IntEventChannelSO> MovementType = new("MovementType");
    public static readonly ChannelKey<IntEventChannelSO> MountDisplay = new("MountDisplay");

    // Global
    public static readonly ChannelKey<BoolEventChannelSO> VSyncState = new("VSyncState");
    /// <summary>
    /// GlobalSettings passes the value to its ApplyItemVisualEffect hook, which must be set before
    /// the first raise or the getter throws.
    /// </summary>
    public static readonly ChannelKey<BoolEventChannelSO> ItemVisualEffectState = new("ItemVisualEffectState");
    /// <summary>
    /// Carries an index into the frame-rate table, not a rate: 1 means 30 frames per second.
    /// </summary>
    public static readonly ChannelKey<IntEventChannelSO> Fps = new("FPS");
    /// <summary>
    /// Carries a choice that SettingsManager.GetDPI turns into a render scale: 3 gives 0.5, and a
    /// number outside 0 to 4 gives 1.
    /// </summary>
    public static readonly ChannelKey<IntEventChannelSO> Dpi = new("DPI");

    // Screen effects
    public static readonly ChannelKey<BoolEventChannelSO> Bloom = new("Bloom");
    public static readonly ChannelKey<BoolEventChannelSO> GammaState = new("GammaState");
    public static readonly ChannelKey<IntEventChannelSO> GammaValue = new("GammaValue");

    // Volumes (int, 0 to 100)
    public static readonly ChannelKey<IntEventChannelSO> MasterVolume = new("MasterVolume");
    public static readonly ChannelKey<IntEventChannelSO> MusicVolume = new("MusicVolume");
    public static readonly ChannelKey<IntEventChannelSO> SoundVolume = new("SoundVolume");
    public static readonly ChannelKey<IntEventChannelSO> AmbientVolume = new("AmbientVolume");
    public static readonly ChannelKey<IntEventChannelSO> NpcDialogVolume = new("NpcDialogVolume");
}
