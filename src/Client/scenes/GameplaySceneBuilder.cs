using Client.Core;
using Client.Login;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;

namespace Client.Scenes;

/// <summary>Scene 4, the world: the maps of the current world are loaded into it additively. Its
/// windows are built in steps over the first frames, behind the loading screen.</summary>
internal sealed class GameplaySceneBuilder(TenantMasterDatabase master) : ISteppedSceneBuilder
{
    public int SceneId => SceneIds.Gameplay;

    public string SceneName => "Gameplay";

    /// <summary>The build in steps, one subsystem's builder each (or one window each where a
    /// subsystem's windows take long), in this order: later builders find what earlier ones made
    /// (the comments say where the order matters). The iterator runs on between steps, so each
    /// step sees what the ones before it made (the canvas).</summary>
    public IEnumerable<Action> Steps(Scene scene, SceneContext context)
    {
        UIBuilder canvas = null!;
        yield return () => WorldSceneBuilder.AddWorldManager(scene);
        yield return () => SceneLoaderSetup.Add(scene, context, SceneId, master);
        yield return () => UnitsSceneBuilder.AddCharacterWorld(scene);
        yield return () => WorldSceneBuilder.BuildCamera(scene, context);
        yield return () => UnitsSceneBuilder.BuildMovementInput(scene, context);
        yield return () => WorldSceneBuilder.BuildMapSetting(scene, context);
        yield return () => scene.CreateObject("WorldPointer").AddComponent<WorldPointer>();
        yield return () => Combat.DamageNumberTemplates.Add(scene);
        // The world's windows and pop-ups, as every scene has them.
        yield return () => canvas = UIKitScene.Add(scene, context);
        yield return () => UILogoutMenuBuilder.BuildEscapeKey(canvas, context);
        // Before the HUD: its right side area takes the dado war's panel.
        yield return () => Events.Siege.WarWindows.BuildPanel(canvas);
        yield return () => Hud.HudFramesBuilder.Build(scene, context);
        yield return () => Hud.HudBarsBuilder.Build(scene, context);
        yield return () => GameplayUnitWindows.Build(canvas, context, static (page, window, c) => Items.UIWardrobeBuilder.Panel(page, window, c));
        yield return () => JobQuestBuilder.Build(canvas, context);
        foreach (var step in Combat.CombatWindows.Steps(scene, canvas, context))
            yield return step;
        yield return () => Items.LootWindowsBuilder.Build(canvas, context);
        yield return () => Items.UIVisualEffectBuilder.Build(canvas, context);
        foreach (var step in Items.ItemWindows.Steps(scene, canvas, context, static (c, ctx) => Shop.UIVendorBuilder.Build(c, ctx)))
            yield return step;
        foreach (var step in Items.UIWarehouseBuilder.Steps(canvas, context))
            yield return step;
        yield return () => Items.UITradeBuilder.Build(canvas, context);
        yield return () => Shop.UIClassTrainerBuilder.Build(canvas, context);
        yield return () => Shop.UIVendorExtensionBuilder.Build(canvas, context);
        yield return () => Shop.UIRebirthBuilder.Build(canvas, context);
        // After the bag: a left click on its slots opens the item panel.
        yield return () => Items.ItemDetailWindows.Build(canvas, context);
        yield return () => Items.VornWindows.Build(canvas, context);
        foreach (var step in Crafting.CraftingWindows.Steps(canvas, context))
            yield return step;
        yield return () => Combat.UISkillUpgradeBuilder.Build(canvas, context);
        yield return () => Combat.UISkillTreeAddPointsBuilder.Build(canvas, context);
        yield return () => Combat.UISkillTree4thBuilder.Build(canvas, context);
        foreach (var step in Social.GuildWindows.Steps(canvas, context))
            yield return step;
        yield return () => Social.UIChatBuilder.Build(canvas, context);
        yield return () => Social.SocialWindows.Build(canvas, context);
        yield return () => Hud.UIUpperTimerBuilder.Build(canvas, context);
        yield return () => Events.Siege.CastleWindows.Build(canvas, context);
        foreach (var step in Events.Activities.ActivityWindows.Steps(canvas, context))
            yield return step;
        yield return () => Events.Siege.WarWindows.Build(canvas, context);
        yield return () => Events.Siege.ArkFeature.BuildWindows(canvas, context);
        foreach (var step in Shop.UIInGameShopBuilder.Steps(canvas, context))
            yield return step;
        yield return () => Shop.UISpecialEventBuilder.Build(canvas, context);
        foreach (var step in Auction.UIAuctionHouseBuilder.Steps(canvas, context))
            yield return step;
        yield return () => Hud.MapWindowsBuilder.Build(canvas, context);
        yield return () => Combat.SkillSceneBuilder.Build(scene, context);
        yield return () => Hud.UIActionBarBuilder.Build(scene, context);
        yield return () => Events.Activities.RewardWindows.Build(canvas, context);
        yield return () => Events.Siege.InstancedEventWindows.Build(canvas, context);
        yield return () => Events.Activities.UIEmberPitBuilder.Build(canvas, context);
        yield return () => GameplayLoginWindows.Build(scene, context);
        yield return () => UILogoutMenuBuilder.Build(canvas, context);
        yield return () => UISettingsBuilder.Build(canvas, context);
        yield return () => Hud.UICinematicBuilder.Build(scene, context);
        // After the chat, the action bar, the banner and the activities' buttons: it moves them apart on narrow screens.
        yield return () => Hud.HudArrangementBuilder.Build(scene, canvas);
        // The status corner, the help window and the leaderboard; the battery saver last, over every camera and canvas built above.
        yield return () => Hud.FPSBuilder.Build(scene);
        yield return () => Hud.UIWindowHelpBuilder.Build(canvas, context);
        yield return () => Social.UiLeaderboardBuilder.Build(canvas, context);
        yield return () => Hud.UiBatterySaverBuilder.Build(scene, context);
    }
}
