/*
 * Lays out the display, sound and game pages of the settings screen, one call per row. Most rows
 * join a caption from SettingsTexts with a setting id, its default and the channel taken from the
 * scene context. The window mode and window size rows have no such set: they get components of
 * their own, and DisplayPage returns their controls so that the screen can drive them.
 */
using Client.Core;
using Engine;
using Engine.UI;
using static Client.UI.SettingsTexts;

namespace Client.UI;

internal static partial class UISettingsBuilder
{
    /// <summary>
    /// Everyone is at index 2 here but at index 3 in Shown4, so moving a row from one list to the
    /// other makes the same position mean another choice: index 2 would turn from Everyone into
    /// Players.
    /// </summary>
    static readonly UIWord[] Shown3 = [None, OwnOnly, Everyone];
    static readonly UIWord[] Shown4 = [None, Monsters, Players, Everyone];

    /// <summary>
    /// Returns the two controls in the order in which UISettings.Wire takes them; the other rows of
    /// the page need no handle.
    /// </summary>
    static (Toggle WindowMode, UISelectFieldScroll Resolution) DisplayPage(UIBuilder page, SceneContext context)
    {
        Section(page, ScreenSection);
        // No setting id or channel is passed here. UISettings.Show puts the switch in line with
        // the real screen mode at each opening, without notifying listeners.
        OnOff(page, "WindowMode", WindowMode, true, out var windowMode);
        windowMode.GameObject.AddComponent<WindowModeSetting>(w => w._toggle = windowMode);
        var control = Row(page, "Resolution", WindowSize);
        // The list gets no entries here: UISettings.FillResolutions clears and refills it at each
        // opening, since the window's current size may have to join the fixed ones.
        control.SelectFieldScroll("ResolutionField", "Window size", new UIPool(), out var resolution, width: ControlWidth, listHeight: 220).Stretch();
        resolution.GameObject.AddComponent<WindowResolutionSetting>(r => r._selectField = resolution);
        // The rates are plain strings because numbers need no translation; only the last option is
        // a word from the table. The options count from 0, so "25" is at index 0 and NoLimit at
        // index 5.
        Choice(page, "FrameRate", FrameRate, SettingId.FPS, SettingDefaults.FPS, context.Channel(SettingChannels.Fps),
            "25", "30", "45", "60", "144", NoLimit);
        // Six steps in rising order, "19 %" at index 0 and "100 %" at index 5; a step put in
        // between would move the index of those after it.
        Choice(page, "RenderScale", RenderScale, SettingId.DPI, SettingDefaults.DPI, context.Channel(SettingChannels.Dpi),
            "19 %", "25 %", "38 %", "50 %", "75 %", "100 %");
        Switch(page, "ItemEffects", ItemEffects, SettingId.ItemVisualEffect, SettingDefaults.ItemVisualEffect,
            context.Channel(SettingChannels.ItemVisualEffectState));
        return (windowMode, resolution);
    }

    static void SoundPage(UIBuilder page, SceneContext context)
    {
        // The captions are looser than the setting names: Surroundings belongs to AmbientVolume
        // and Voices to NpcDialogVolume.
        Section(page, Volume);
        Share(page, "MasterVolume", Master, SettingId.MasterVolume, SettingDefaults.MasterVolume, context.Channel(SettingChannels.MasterVolume));
        Share(page, "MusicVolume", Music, SettingId.MusicVolume, SettingDefaults.MusicVolume, context.Channel(SettingChannels.MusicVolume));
        Share(page, "SoundVolume", Sounds, SettingId.SoundVolume, SettingDefaults.SoundVolume, context.Channel(SettingChannels.SoundVolume));
        Share(page, "AmbientVolume", Surroundings, SettingId.AmbientVolume, SettingDefaults.AmbientVolume, context.Channel(SettingChannels.AmbientVolume));
        Share(page, "NpcDialogVolume", Voices, SettingId.NpcDialogVolume, SettingDefaults.NpcDialogVolume, context.Channel(SettingChannels.NpcDialogVolume));
    }

    static void GamePage(UIBuilder page, SceneContext context)
    {
        // These two shorten the rows below and fix the channel type: a key of the other kind
        // passed to Bool or Int does not compile.
        BoolEventChannelSO Bool(ChannelKey<BoolEventChannelSO> key) => context.Channel(key);
        IntEventChannelSO Int(ChannelKey<IntEventChannelSO> key) => context.Channel(key);

        Section(page, Map);
        // Setting id, default and channel must be changed together. The compiler can't catch a
        // mix-up between two switches, since their channels have the same type, and the names
        // don't always match: MapDisplay goes with TerrainState.
        Switch(page, "MapDisplay", TerrainLayer, SettingId.MapDisplay, SettingDefaults.MapDisplay, Bool(SettingChannels.TerrainState));
        Switch(page, "MapEnvironmentDisplay", EnvironmentLayer, SettingId.MapEnvironmentDisplay, SettingDefaults.MapEnvironmentDisplay, Bool(SettingChannels.MapEnvironmentState));
        Switch(page, "MapObjectDisplay", Objects, SettingId.MapObjectDisplay, SettingDefaults.MapObjectDisplay, Bool(SettingChannels.MapObjectsState));
        Switch(page, "MapGrassDisplay", Grass, SettingId.MapGrassDisplay, SettingDefaults.MapGrassDisplay, Bool(SettingChannels.MapGrassState));

        Section(page, UnitsSection);
        // Companions, equipment, mounts and cosmetic effects offer Shown3, whose middle choice is
        // the player's own only.
        Levels(page, "VornDisplay", Companions, SettingId.VornDisplayNew, SettingDefaults.VornDisplayNew, Int(SettingChannels.VornDisplay), Shown3);
        Levels(page, "EquipmentDisplay", Equipment, SettingId.EquipmentDisplayNew, SettingDefaults.EquipmentDisplayNew, Int(SettingChannels.EquipmentDisplay), Shown3);
        Levels(page, "MountDisplay", Mounts, SettingId.MountDisplayNew, SettingDefaults.MountDisplayNew, Int(SettingChannels.MountDisplay), Shown3);
        Levels(page, "VisualEffectDisplay", CosmeticEffects, SettingId.PlayerVisualEffectDisplayNew, SettingDefaults.PlayerVisualEffectDisplayNew,
            Int(SettingChannels.PlayerVisualEffectDisplay), Shown3);
        // Shadows, names and life bars offer Shown4 instead, which can pick monsters or players
        // alone and has no choice for one's own.
        Levels(page, "ShadowDisplay", Shadows, SettingId.ShadowDisplayNew, SettingDefaults.ShadowDisplayNew, Int(SettingChannels.ShadowDisplay), Shown4);
        Levels(page, "NameDisplay", Names, SettingId.NameDisplayNew, SettingDefaults.NameDisplayNew, Int(SettingChannels.NameDisplay), Shown4);
        Levels(page, "HPDisplay", LifeBars, SettingId.HPDisplayNew, SettingDefaults.HPDisplayNew, Int(SettingChannels.HPDisplay), Shown4);
        // These two use the same kind of row as the volumes, not a list of levels, although they
        // also decide what is shown of others.
        Share(page, "PlayerSoulDisplay", OtherPlayers, SettingId.PlayerSoulDisplay, SettingDefaults.PlayerSoulDisplay, Int(SettingChannels.PlayerSoulDisplay));
        Share(page, "MonsterSoulDisplay", MonstersShown, SettingId.MonsterSoulDisplay, SettingDefaults.MonsterSoulDisplay, Int(SettingChannels.MonsterSoulDisplay));

        Section(page, Messages);
        Switch(page, "DialogDisplay", SpeechBubbles, SettingId.DialogDisplay, SettingDefaults.DialogDisplay, Bool(SettingChannels.DialogState));
        Switch(page, "ItemNameFloor", ItemNames, SettingId.ItemNameFloor, SettingDefaults.ItemNameFloor, Bool(SettingChannels.ItemNameState));
        Switch(page, "ExperienceGain", Experience, SettingId.DisplayExperienceGain, SettingDefaults.DisplayExperienceGain, Bool(SettingChannels.ExperienceGainDisplay));
        Switch(page, "DramLoot", Dram, SettingId.DisplayDramLoot, SettingDefaults.DisplayDramLoot, Bool(SettingChannels.DramLootDisplay));
        Switch(page, "EnemyDamage", EnemyDamage, SettingId.DisplayDamageEnemies, SettingDefaults.DisplayDamageEnemies, Bool(SettingChannels.EnemyDamageDisplay));

        Section(page, Control);
        // Both options are words, so both can be translated; Stick is at index 0 and ClickGround
        // at index 1.
        Choice(page, "MovementType", Movement, SettingId.MovementTypeNew, SettingDefaults.MovementTypeNew, Int(SettingChannels.MovementType),
            Stick, ClickGround);
    }
}
