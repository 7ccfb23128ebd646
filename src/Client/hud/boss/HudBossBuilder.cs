/*
 * Builds three separate HUD pieces under one canvas and wires each to the component that drives
 * it. The boss bar and the bottom timer share a window helper that makes them start hidden, while
 * the map boss countdown has no UIWindow and is shown by switching its nested canvas. In all three
 * the driving component sits on an outer root and the visuals on a child, so hiding the visuals
 * leaves the component's own object alone. The components get their references through Wire inside
 * the AddComponent callback.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Hud;

/// <summary>
/// The boss bar under the target frame at the top centre, the map boss's countdown at the top
/// right and the bottom timer above the action bar; each is a window of its own that starts hidden.
/// </summary>
internal static class HudBossBuilder
{
    /// <summary>Raised with true when HUD pieces take the space under the target frame; the boss bar moves down.</summary>
    public static readonly ChannelKey<BoolEventChannelSO> BossBarHideUiChannel = new("BossBarHideUi");

    /// <summary>
    /// Outer width of the boss bar; the name, track and reward row are 20 narrower, which leaves 10
    /// on each side.
    /// </summary>
    const float BarWidth = 460f;
    static readonly Color BossLife = new(0.78f, 0.12f, 0.1f);

    /// <summary>
    /// The three calls don't depend on each other, and the returned components are dropped because
    /// each one reacts to its own events once created.
    /// </summary>
    public static void Build(UIBuilder canvas, SceneContext context)
    {
        BuildBossBar(canvas, context);
        BuildMapBoss(canvas);
        BuildBottomTimer(canvas);
    }

    /// <summary>
    /// Turns an object into a hidden window with its own canvas. Escape doesn't close it and
    /// showing it takes no focus, so a bar that appears during play leaves the player's input as it
    /// was.
    /// </summary>
    static UIWindow Window(UIBuilder window)
    {
        window.Canvas();
        window.Add<NestedCanvas>();
        window.Add<UIWindow>(w =>
        {
            w.m_StartingState = UIWindow.VisualState.Hidden;
            w.m_CloseOnEscape = false;
            w.m_FocusOnShow = false;
        });
        return window.Get<UIWindow>();
    }

    internal static UiBossBar BuildBossBar(UIBuilder canvas, SceneContext context)
    {
        // The bar's own height is the one the hide channel moves; its holder keeps it clear of the target frame.
        var holder = canvas.Empty("UiBossBarHolder").Anchor(UIAnchor.Top).Pos(0, -64).Size(BarWidth, 1);
        // The starting Y of -80 equals HighY in UiBossBar, which later writes this same position
        // when the hide channel fires; change both together. The height of 74 holds the name (4 to
        // 26 from the top), the track (28 to 48) and the reward row (50 to 72).
        var root = holder.Empty("UiBossBar").Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -80).Size(BarWidth, 74);
        var windowObject = root.Empty("Window").Stretch();
        var window = Window(windowObject);
        windowObject.Panel("Background", new Color(0, 0, 0, 0.6f), UITheme.InsetSprite).Stretch();
        var name = windowObject.Label("Name", string.Empty, 18f, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -4).Size(BarWidth - 20, 22).Shadow(new Color(0, 0, 0, 0.9f));
        var track = windowObject.Image("Track", UITheme.TrackSprite, Color.White).Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -28).Size(BarWidth - 20, 20);
        track.Get<Image>().Type = ImageType.Sliced;
        // Stretched with a margin of 2, the fill covers 436 by 16 of the 440 by 20 track. The
        // horizontal Filled type is what lets UiBossBar show life by setting FillAmount alone,
        // without resizing anything.
        var fill = track.Image("Fill", UISprites.White, BossLife).Stretch(2, 2, 2, 2).RaycastTarget(false)
            .With<Image>(i => { i.Type = ImageType.Filled; i.FillMethod = FillMethod.Horizontal; });
        var percentage = track.Label("Percentage", string.Empty, 14f, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Stretch().RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f));
        // The reward row is an object of its own so that UiBossBar can switch the picture and text
        // off together when a boss offers nothing.
        var reward = windowObject.Empty("Reward").Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -50).Size(BarWidth - 20, 22);
        var rewardImage = reward.Image("RewardImage", null, Color.White).Anchor(UIAnchor.Left).Pos(120, 0).Size(20, 20).RaycastTarget(false);
        var rewardText = reward.Label("RewardText", string.Empty, 14f, Color.White, TextAnchor.MiddleLeft, wrap: false)
            .Anchor(UIAnchor.Left).Pos(146, 0).Size(BarWidth - 180, 20).RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f));
        // The RectTransform handed over is the root's, not the window's, so moving the bar and
        // hiding it work on different objects.
        return root.GameObject.AddComponent<UiBossBar>(b => b.Wire(window, root.RectTransform, name.Get<Text>(), percentage.Get<Text>(),
            reward.GameObject, rewardText.Get<Text>(), rewardImage.Get<Image>(), fill.Get<Image>(), context.Channel(BossBarHideUiChannel)));
    }

    /// <summary>
    /// Builds the countdown without the window helper, since UIMapBoss shows and hides it only
    /// through the canvas's Enabled flag.
    /// </summary>
    internal static UIMapBoss BuildMapBoss(UIBuilder canvas)
    {
        var root = canvas.Empty("UIMapBoss").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-12, -250).Size(220, 30);
        var panel = root.Empty("Canvas").Stretch();
        panel.Canvas();
        panel.Panel("Background", new Color(0, 0, 0, 0.55f), UITheme.InsetSprite).Stretch();
        panel.Image("Skull", WidgetSprites.Clock, new Color(1f, 0.45f, 0.35f)).Anchor(UIAnchor.Left).Pos(6, 0).Size(20, 20).RaycastTarget(false);
        var time = panel.Label("TimeText", string.Empty, 14f, Color.White, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false)
            .Stretch(32, 6, 0, 0).RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f));
        // This is the object UIMapBoss disables in Hide, so the background, picture and time must
        // stay below the panel to vanish with it.
        var nested = panel.GameObject.AddComponent<NestedCanvas>();
        return root.GameObject.AddComponent<UIMapBoss>(m => m.Wire(nested, time.Get<Text>()));
    }

    /// <summary>
    /// Same split as the boss bar: the root carries UIBottomTimer and the child carries the window
    /// and its visuals.
    /// </summary>
    internal static UIBottomTimer BuildBottomTimer(UIBuilder canvas)
    {
        var root = canvas.Empty("UIBottomTimer").Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(120, 120).Size(420, 34);
        var windowObject = root.Empty("Window").Stretch();
        var window = Window(windowObject);
        windowObject.Panel("Background", new Color(0, 0, 0, 0.6f), UITheme.InsetSprite).Stretch();
        var text = windowObject.Label("TimeText", string.Empty, 16f, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Stretch(8, 8, 0, 0).RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f));
        return root.GameObject.AddComponent<UIBottomTimer>(t => t.Wire(window, text.Get<Text>()));
    }
}
