/*
 * Builds three windows on the world scene's canvas: a result window for each of two instanced
 * events and a pick-up button for the event weapon. Build runs the builders in turn and then asks
 * the simulacrum slot for its panel. Each builder creates a window, captures the texts, images or
 * buttons made in its content callback, and hands them to a component through Wire. The texts that
 * vary by result start empty, so this code settles only layout and starting looks.
 */
using System.Numerics;
using Client.Hud;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Siege;

/// <summary>The instanced events' windows of the world scene: the two result windows the server opens,
/// the event weapon's pick-up button, and the simulacrum panel the right side area shows.</summary>
internal static class InstancedEventWindows
{
    // The adodor's result titles and the pick-up's caption.
    public const int TextSuccess = 32000, TextFail = 32001, TextPickUp = 32002;
    static readonly Vector2 ScoreSize = new(420, 250);
    /// <summary>
    /// The index of a colour is the index of its sprite in the array handed to the weapon window,
    /// so reordering the colours changes which sprite an index selects.
    /// </summary>
    static readonly Color[] WeaponColours = [new(0.85f, 0.7f, 0.3f), new(0.45f, 0.7f, 0.95f), new(0.9f, 0.4f, 0.35f)];

    public static void Build(UIBuilder canvas, SceneContext context)
    {
        BuildRezivIzazerScore(canvas, context);
        BuildRezivIzazerWeapon(canvas, context);
        BuildRezivAdodorScore(canvas, context);
        // Made here when the right side area has not asked for it yet, so its messages are heard.
        (RightSidePanels.Simulacrum as SimulacrumPanelSlot)?.Get(canvas.GameObject.Transform);
    }

    static UIRezivIzazerScore BuildRezivIzazerScore(UIBuilder canvas, SceneContext context)
    {
        // The null! values only satisfy the compiler: the content callback assigns them, and it
        // has to run before Wire reads them below.
        Text title = null!, experience = null!, dram = null!, points = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, EventManager.GetEventName(EventID.REZIV_IZAZER), ScoreSize, c =>
        {
            var lines = ScoreLines(c);
            title = lines.Label("Result", string.Empty, UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter, wrap: false).Height(34).Get<Text>();
            experience = Line(lines, "Experience");
            dram = Line(lines, "Dram");
            points = Line(lines, "Points");
        }, UIWindowOptions.ForScene(context));
        return window.GameObject.AddComponent<UIRezivIzazerScore>(s => s.Wire(window, title, experience, dram, points));
    }

    static UIRezivAdodorScore BuildRezivAdodorScore(UIBuilder canvas, SceneContext context)
    {
        GameObject success = null!, fail = null!;
        Text experience = null!, dram = null!, points = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, EventManager.GetEventName(EventID.REZIV_ADODOR), ScoreSize, c =>
        {
            var lines = ScoreLines(c);
            // Both titles stretch over this one row and overlap, so only one should be active at a
            // time; success starts shown and fail hidden.
            var titles = lines.Empty("Titles").Height(34);
            success = titles.Label("Success", Data.TextManager.GetText(TextSuccess), UITheme.FontSizeHeading, UITheme.Positive, TextAnchor.MiddleCenter, wrap: false)
                .Stretch().GameObject;
            fail = titles.Label("Fail", Data.TextManager.GetText(TextFail), UITheme.FontSizeHeading, UITheme.Negative, TextAnchor.MiddleCenter, wrap: false)
                .Stretch().Active(false).GameObject;
            experience = Line(lines, "Experience");
            dram = Line(lines, "Dram");
            points = Line(lines, "Points");
        }, UIWindowOptions.ForScene(context));
        return window.GameObject.AddComponent<UIRezivAdodorScore>(s => s.Wire(window, success, fail, experience, dram, points));
    }

    /// <summary>
    /// The layout sets widths but not heights, so each child needs its own Height: a title of 34
    /// and three lines of 26 take 112 before spacing.
    /// </summary>
    static UIBuilder ScoreLines(UIBuilder content) =>
        content.Empty("Lines").Stretch(10, 10, 10, 10).VerticalLayout(10, 0, TextAnchor.UpperCenter, controlWidth: true, controlHeight: false);

    static Text Line(UIBuilder lines, string name) =>
        lines.Label(name, string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.MiddleCenter, wrap: false).Height(26).Get<Text>();

    static UIRezivIzazerWeapon BuildRezivIzazerWeapon(UIBuilder canvas, SceneContext context)
    {
        // The second colour is the first at 60 percent, so a red of 0.85 becomes 0.51. The index
        // keeps the sprite names distinct.
        var sprites = WeaponColours.Select((c, i) => (Sprite)UIThemeSprites.Box("reziv-izazer-weapon-" + i, 48, 10, c, c * new Color(0.6f, 0.6f, 0.6f), UITheme.PanelBorder, 2f)).ToArray();
        Image image = null!;
        Button button = null!;
        // The copy overrides only these options: without a close button or Escape, the player
        // cannot dismiss the window in those ways.
        var options = UIWindowOptions.ForScene(context) with
        {
            CloseButton = false, Draggable = false, CloseOnEscape = false, FocusOnShow = false,
            Position = new Vector2(0, -250),
        };
        var window = UIWindowBuilder.Create(canvas, WindowId.None, EventManager.GetEventName(EventID.REZIV_IZAZER), new Vector2(220, 150), c =>
        {
            // The clear button fills the content, and the image and label ignore raycasts, so a
            // click on either still reaches the button.
            var pick = c.Button("PickUp", null).Stretch().Color(Color.Clear);
            button = pick.Get<Button>();
            image = pick.Image("Weapon", sprites[0], Color.White).Anchor(UIAnchor.Center).Pos(0, 8).Size(64, 64).RaycastTarget(false).Get<Image>();
            pick.Label("Take", Data.TextManager.GetText(TextPickUp), UITheme.FontSizeSmall, UITheme.TextOnButton, TextAnchor.MiddleCenter, wrap: false)
                .Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 0).Size(200, 20).RaycastTarget(false);
        }, options);
        return window.GameObject.AddComponent<UIRezivIzazerWeapon>(w => w.Wire(window, image, button, sprites));
    }
}
