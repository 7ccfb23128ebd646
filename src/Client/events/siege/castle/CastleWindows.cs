/*
 * Builds the siege's scene widgets in code and connects each group to its component. Every builder
 * shown here lays out the widgets first, then adds the component and passes them in through Wire.
 * Wire has to come before the component's creation hook, since that hook already uses the wired
 * fields. Button handlers are made before the component exists, so they capture a local variable
 * that is assigned at the end of the builder.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using Color = Engine.Color;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Siege;

/// <summary>The castle siege's pieces of the world scene: the siege HUD, the mercenary panel, the siege NPC's window and the gate switch.</summary>
internal static class CastleWindows
{
    public static void Build(UIBuilder canvas, SceneContext context)
    {
        BuildHud(canvas);
        BuildMercenary(canvas);
        UICastleSiegeNPCBuilder.Build(canvas, context);
        BuildGateSwitch(canvas, context);
    }

    /// <summary>
    /// The side insets of 10 keep the text off the band's edges, and with raycasts off the label
    /// takes no clicks from what lies beneath.
    /// </summary>
    static Text Line(UIBuilder parent, string name, float size, Color color) =>
        parent.Label(name, string.Empty, size, color, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false).Stretch(10, 10, 0, 0)
            .Shadow(new Color(0, 0, 0, 0.9f)).RaycastTarget(false).Get<Text>();

    /// <summary>
    /// Bands start inactive and share the HUD's full width of 560, so a caller picks just the
    /// vertical place. UICastleSiege switches each one on when it has something to show.
    /// </summary>
    static UIBuilder Band(UIBuilder root, string name, float y, float height) =>
        root.Panel(name, new Color(0, 0, 0, 0.5f), UITheme.InsetSprite).Place(0, y, 560, height).RaycastTarget(false).Active(false);

    // Under the upper timer, clear of the frames at the top corners.
    static UICastleSiege BuildHud(UIBuilder canvas)
    {
        // The bands stack downwards with gaps of 4: progress covers 0 to 36, crown 40 to 74, and
        // the timer or switches 78 to 134, which fits the height of 160.
        var root = canvas.Empty("UICastleSiege").Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -100).Size(560, 160);
        var progress = Band(root, "Progress", 0, 36);
        var progressText = Line(progress, "Text", UITheme.FontSizeHeading, Color.White);
        var crown = Band(root, "Crown", 40, 34);
        var crownText = Line(crown, "Text", UITheme.FontSize, Color.White);
        var crownTime = Band(root, "CrownTime", 78, 56);
        var crownTimeText = crownTime.Label("Text", string.Empty, UITheme.FontSize, Color.White, TextAnchor.MiddleCenter, wrap: false)
            .Place(10, 2, 540, 26).RaycastTarget(false).Get<Text>();
        crownTime.ProgressBar("Bar", out var bar, fill: 0f, color: new Color(1f, 0.78f, 0.2f), width: 520, height: 16).Place(20, 32, 520, 16);
        // Same place and size as the crown timer's band. The two would overlap if both were
        // active, so UICastleSiege.SetCanvasGroup hides this one while the timer shows.
        var switches = Band(root, "Switches", 78, 56);
        var switchColumn = switches.Empty("Lines").Stretch(8, 8, 2, 2).VerticalLayout(2, 0, TextAnchor.MiddleCenter, controlWidth: true, controlHeight: false);
        // One line for each crown switch, indexed by the switch id that UpdateSwitch receives; the
        // length has to match its two stored states. Two lines of 24 fit the band's height of 56.
        var switchTexts = new Text[2];
        for (int i = 0; i < switchTexts.Length; i++)
            switchTexts[i] = switchColumn.Label("Switch" + i, string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleCenter, wrap: false)
                .Height(24).Layout(preferredHeight: 24).RaycastTarget(false).Active(false).Get<Text>();
        return root.GameObject.AddComponent<UICastleSiege>(h => h.Wire(progress.GameObject, progressText, crown.GameObject, crownText,
            crownTime.GameObject, crownTimeText, bar, switches.GameObject, switchTexts));
    }

    // At the right edge between the minimap and the Loot button.
    static UICastleSiegeMercenary BuildMercenary(UIBuilder canvas)
    {
        // The lambdas below capture this variable, not its present null, so a click reaches the
        // component assigned in the return statement.
        UICastleSiegeMercenary panel = null!;
        var root = canvas.Empty("UICastleSiegeMercenary").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-16, -322).Size(240, 178);
        // Child of the root and not of the content, so it stays clickable while the content is
        // folded away and can unfold it again.
        var hide = root.Button("Hide", string.Empty, () => panel.HandleClickHide()).Place(200, 0, 40, 28).Sprite(UITheme.ButtonSprite);
        var arrow = hide.Label("Arrow", "v", UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleCenter).Stretch().RaycastTarget(false).Add<UIFlippable>().Get<UIFlippable>();
        root.Label("Title", "Mercenaries", UITheme.FontSizeSmall, UITheme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false).Place(0, 0, 196, 28);
        // Starts below the title row of 28 and ends at 30 + 148 = 178, the root's height.
        var content = root.Panel("Content", new Color(0, 0, 0, 0.55f), UITheme.InsetSprite).Place(0, 30, 240, 148);
        var icon = content.Image("Icon", null, Color.White, preserveAspect: true).Place(92, 4, 56, 56).RaycastTarget(false).Get<Image>();
        content.ArrowButton("Previous", left: true, () => panel.HandleClickPrevious()).Place(8, 16, 32, 32);
        content.ArrowButton("Next", left: false, () => panel.HandleClickNext()).Place(200, 16, 32, 32);
        var name = content.Label("Name", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleCenter, wrap: false).Place(8, 62, 224, 22).Get<Text>();
        var amount = content.Label("Amount", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false).Place(8, 84, 224, 20).Get<Text>();
        var use = content.KitButton("Use", "Call", () => panel.HandleClickUse(), primary: true).Place(60, 108, 120, 34).Add<CanvasGroup>().Get<CanvasGroup>();
        // Belongs to the content, so folding the panel hides the waiting sign too.
        var spinner = content.Label("Spinner", "…", UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter).Stretch().RaycastTarget(false);
        return panel = root.GameObject.AddComponent<UICastleSiegeMercenary>(m => m.Wire(root.GameObject, icon, content.GameObject, arrow, name, amount, use, spinner.GameObject));
    }

    static UICastleSiegeGateSwitch BuildGateSwitch(UIBuilder canvas, SceneContext context)
    {
        UICastleSiegeGateSwitch gate = null!;
        // Index 0 is the open message and index 1 the closed one, the order SetGateState relies
        // on. Both take the same place because one at a time is made visible.
        var groups = new CanvasGroup[2];
        Button button = null!;
        Text label = null!;
        // The content callback fills groups, button and label, so it has to have run before they
        // are passed to Wire below.
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Gate switch", new Vector2(360, 220), c =>
        {
            groups[0] = c.Label("Open", "The gate stands open.", UITheme.FontSizeHeading, new Color(0.55f, 0.9f, 0.45f), TextAnchor.MiddleCenter)
                .Place(0, 10, 320, 50).Add<CanvasGroup>().Get<CanvasGroup>();
            groups[1] = c.Label("Closed", "The gate is shut.", UITheme.FontSizeHeading, new Color(0.95f, 0.5f, 0.4f), TextAnchor.MiddleCenter)
                .Place(0, 10, 320, 50).Add<CanvasGroup>().Get<CanvasGroup>();
            // Has no caption yet: SetGateState writes it, offering to close an open gate and to
            // open a closed one.
            var operate = c.KitButton("Operate", string.Empty, () => gate.HandleClickOperate(), primary: true).Place(80, 80, 160, UITheme.ButtonHeight);
            button = operate.Get<Button>();
            label = operate.GameObject.GetComponentInChildren<Text>()!;
        }, UIWindowOptions.ForScene(context));
        return gate = window.GameObject.AddComponent<UICastleSiegeGateSwitch>(g => g.Wire(window, groups, button, label));
    }
}
