/*
 * Builds two independent pieces of the HUD: the timer panel with its description box, and the
 * strip of upper buttons. Each is laid out first and then gets its component, which receives the
 * finished widgets through Wire. From then on UIUpperTimer sets the texts and resizes the
 * description's background, while UIUpperButtons swaps the strip and its show button.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Hud;

/// <summary>
/// The upper timer at the top centre of the world HUD (above where the target frame sits), and the
/// upper buttons at the top right: the character window's button and the strip's collapse button.
/// </summary>
internal static class UIUpperTimerBuilder
{
    public static readonly ChannelKey<StringEventChannelSO> UpdateTextChannel = new("UpperTimerUpdateText");

    public static void Build(UIBuilder canvas, SceneContext context)
    {
        BuildTimer(canvas, context);
        BuildButtons(canvas);
    }

    static UIUpperTimer BuildTimer(UIBuilder canvas, SceneContext context)
    {
        var root = canvas.Empty("UIUpperTimer").Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -8).Size(220, 44);
        root.Canvas();
        root.Add<NestedCanvas>();
        root.Panel("Background", new Color(0, 0, 0, 0.55f), UITheme.InsetSprite).Stretch();
        var time = root.Label("TimeText", "00:00", UITheme.FontSizeTitle, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Stretch().Shadow(new Color(0, 0, 0, 0.9f));
        // Inactive at first: UIUpperTimer.SetDescription activates it only for a text that is not
        // empty.
        var description = root.Empty("Description").Anchor(UIAnchor.Bottom).Pivot(0.5f, 1).Pos(0, -4).Size(260, 50).Active(false);
        // The size here is only a start value; while a clock runs, DescriptionLoop sets it from
        // the label's size.
        var box = description.Panel("Background", new Color(0, 0, 0, 0.5f), UITheme.InsetSprite).Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, 0).Size(260, 50);
        // The label fits its text, and the background becomes 20 wider and 10 higher: a label of
        // 100 by 30 gives a box of 120 by 40. The offset of 5 is half the extra height, leaving
        // equal space above and below.
        var label = description.Label("DescriptionText", "", UITheme.FontSizeSmall, Color.White, TextAnchor.UpperCenter)
            .Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -5).Width(240).Fit(FitMode.PreferredSize, FitMode.PreferredSize);
        return root.GameObject.AddComponent<UIUpperTimer>(w =>
        {
            // The panel stays hidden until a time arrives, and neither Escape nor focus handling
            // applies to it, as it is a display and not a dialog.
            w.m_StartingState = UIWindow.VisualState.Hidden;
            w.m_OpenClip = UIClip.None;
            w.m_CloseClip = UIClip.None;
            w.m_CloseOnEscape = false;
            w.m_FocusOnShow = false;
            w.Wire(context.Channel(UpdateTextChannel), time.Get<Text>(), description.GameObject,
                box.RectTransform, label.RectTransform, label.Get<Text>());
        });
    }

    static UIUpperButtons BuildButtons(UIBuilder canvas)
    {
        var root = canvas.Empty("UIUpperButtons").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-12, -12).Size(260, 40);
        // Declared ahead of the buttons because their lambdas capture it; it is assigned below,
        // before a click can read it.
        UIUpperButtons strip = null!;
        var buttons = root.Empty("Buttons").Stretch().HorizontalLayout(6, 0, TextAnchor.MiddleRight, controlWidth: false, controlHeight: false);
        // The character window is looked up at each click, and nothing happens if there is none.
        buttons.Button("Character", "Character", () => UIWindow.GetWindow(WindowId.Character)?.Toggle()).Size(130, 36);
        buttons.Button("Hide", ">", () => strip.OnClickHide()).Size(36, 36);
        // Starts inactive, the opposite of the strip, which matches the expanded state OnStart
        // sets.
        var show = root.Button("ShowButton", "<", () => strip.OnClickShow()).Anchor(UIAnchor.Right).Pivot(1, 0.5f).Pos(0, 0).Size(36, 36).Active(false);
        strip = root.GameObject.AddComponent<UIUpperButtons>(b => b.Wire(buttons.GameObject, show.GameObject));
        return strip;
    }
}
