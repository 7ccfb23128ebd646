using Client.Core;
using Client.Login;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Scenes;

/// <summary>Scene 4, the world: the maps of the current world are loaded into it additively.</summary>
internal sealed class GameplaySceneBuilder(TenantMasterDatabase master) : ISceneBuilder
{
    public int SceneId => SceneIds.Gameplay;

    public string SceneName => "Gameplay";

    public void Build(Scene scene, SceneContext context)
    {
        WorldSceneBuilder.AddWorldManager(scene);
        SceneLoaderSetup.Add(scene, context, SceneId, master);
        UnitsSceneBuilder.AddCharacterWorld(scene);
        WorldSceneBuilder.BuildCamera(scene, context);
        UnitsSceneBuilder.BuildMovementInput(scene, context);
        WorldSceneBuilder.BuildMapSetting(scene, context);
        scene.CreateObject("WorldPointer").AddComponent<WorldPointer>();
        Combat.DamageNumberTemplates.Add(scene);
        // The world's windows and pop-ups, as every scene has them.
        var canvas = UIKitScene.Add(scene, context);
        // Before the HUD: its right side area takes the dado war's panel.
        Events.Siege.WarWindows.BuildPanel(canvas);
        Hud.HudFramesBuilder.Build(scene, context);
        Hud.HudBarsBuilder.Build(scene, context);
        GameplayUnitWindows.Build(canvas, context, static (page, window, c) => Items.UIWardrobeBuilder.Panel(page, window, c));
        JobQuestBuilder.Build(canvas, context);
        Combat.CombatWindows.Build(scene, canvas, context);
        Items.LootWindowsBuilder.Build(canvas, context);
        Items.UIVisualEffectBuilder.Build(canvas, context);
        Items.ItemWindows.Build(scene, canvas, context, static (c, ctx) => Shop.UIVendorBuilder.Build(c, ctx));
        Items.UIWarehouseBuilder.Build(canvas, context);
        Items.UITradeBuilder.Build(canvas, context);
        Shop.UIClassTrainerBuilder.Build(canvas, context);
        Shop.UIVendorExtensionBuilder.Build(canvas, context);
        Shop.UIRebirthBuilder.Build(canvas, context);
        // After the bag: a left click on its slots opens the item panel.
        Items.ItemDetailWindows.Build(canvas, context);
        Items.VornWindows.Build(canvas, context);
        Crafting.CraftingWindows.Build(canvas, context);
        Combat.UISkillUpgradeBuilder.Build(canvas, context);
        Combat.UISkillTreeAddPointsBuilder.Build(canvas, context);
        Combat.UISkillTree4thBuilder.Build(canvas, context);
        Social.GuildWindows.Build(canvas, context);
        Social.UIChatBuilder.Build(canvas, context);
        Social.SocialWindows.Build(canvas, context);
        Hud.UIUpperTimerBuilder.Build(canvas, context);
        Events.Siege.CastleWindows.Build(canvas, context);
        Events.Activities.ActivityWindows.Build(canvas, context);
        Events.Siege.WarWindows.Build(canvas, context);
        Events.Siege.ArkFeature.BuildWindows(canvas, context);
        Shop.UIInGameShopBuilder.Build(canvas, context);
        Shop.UISpecialEventBuilder.Build(canvas, context);
        Auction.UIAuctionHouseBuilder.Build(canvas, context);
        Hud.MapWindowsBuilder.Build(canvas, context);
        Combat.SkillSceneBuilder.Build(scene, context);
        Hud.UIActionBarBuilder.Build(scene, context);
        Events.Activities.RewardWindows.Build(canvas, context);
        Events.Siege.InstancedEventWindows.Build(canvas, context);
        Events.Activities.UIEmberPitBuilder.Build(canvas, context);
        GameplayLoginWindows.Build(scene, context);
        UILogoutMenuBuilder.Build(canvas, context);
        Hud.UICinematicBuilder.Build(scene, context);
        // The status corner, the help window and the leaderboard; the battery saver last, over every camera and canvas built above.
        Hud.FPSBuilder.Build(scene);
        Hud.UIWindowHelpBuilder.Build(canvas, context);
        Social.UiLeaderboardBuilder.Build(canvas, context);
        Hud.UiBatterySaverBuilder.Build(scene, context);
    }
}
