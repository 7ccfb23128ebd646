/*
 * Plays one running client through all the pairs in Buttons at each size in Sizes and gathers what
 * goes wrong as text, so that a single assertion at the end reports the lot. For each pair it
 * clicks the button, waits for the window, hands it to Placement and CoveredTexts, then closes it
 * once with Escape and once with its close button. Both checks read what the interface currently
 * draws, so they have to run after a refresh and while the window is still open. The rounds share
 * one world, so a window left open in one round can still be there in the next.
 */
using System.Numerics;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.Hud.Layout;

/// <summary>
/// The HUD's buttons as a player uses them at the window sizes players have: a click at a button's
/// drawn centre opens its window on top of everything, the whole window and all it draws lie on the
/// screen inside its frame, and Escape and the close button each close it again.
/// </summary>
public sealed class HudButtonsRoadTests
{
    static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (1920, 1080)];

    // The HUD's button (by its caption) and the window it opens (by the window's object's name).
    static readonly (string Button, string Window)[] Buttons =
    [
        ("Menu", "LogoutMenu"), ("Account", "Account manager"),
        ("Patron", "Subscription"), ("Shop", "InGameShop"), ("Prizes", "Event prizes"), ("Events", "Events"), ("Calendar", "Event calendar"),
        ("World (M)", "World Map"), ("Warp", "Warp"), ("Loot", "Loot"), ("Settings", "Automatic play"),
        ("Dailies", "Daily quests"), ("Daily bonus", "Daily bonus"), ("Reward case", "Reward case"), ("Titles", "Titles"),
        ("Hunting log", "Hunting log"), ("Wheel", "Wheel of fortune"), ("Tournaments", "Tournaments"),
    ];

    [Fact]
    public async Task Each_button_opens_its_window_on_top_and_on_screen_and_escape_and_the_close_button_close_it()
    {
        await using var road = WorldRoadSteps.Play();
        var runtime = road.Host.Runtime;
        var ui = UISystem.For(runtime);
        var problems = new List<string>();
        foreach (var (width, height) in Sizes)
        {
            // The size is set and two steps are run before any button is looked up, so that the
            // clicks and measurements below belong to this size.
            runtime.Screen.SetSize(width, height);
            road.Host.Step(2);
            foreach (var (buttonName, windowName) in Buttons)
            {
                var window = Window(runtime, windowName);
                string at = $"{width}x{height} {buttonName}";
                road.ClickOn(Shown(runtime, buttonName));
                if (!road.Host.RunUntil(() => window.IsOpen, 5))
                {
                    problems.Add($"{at}: a click at its centre did not open '{windowName}'");
                    // A window that did not open has nothing to measure or to close, so only this
                    // pair is given up and the next button still gets its turn.
                    continue;
                }
                ui.Refresh();
                // Placement and CoveredTexts are lazy iterators. AddRange runs them to their end
                // here, before Escape closes the window they measure.
                problems.AddRange(Placement(ui, window, runtime.Screen).Concat(CoveredTexts(ui, window)).Select(p => $"{at}: {p}"));

                Key(road, KeyCode.Escape);
                if (!road.Host.RunUntil(() => !window.IsOpen, 5))
                    problems.Add($"{at}: Escape left '{windowName}' open");

                // Escape has just closed the window, so it is opened a second time to give the
                // close button a try of its own.
                road.ClickOn(Shown(runtime, buttonName));
                road.Host.RunUntil(() => window.IsOpen, 5);
                // The window needs a TitleBar with a Close button under it. If either is missing
                // the test stops with an exception instead of adding a line to the problems.
                var close = window.GameObject.Transform.Find("TitleBar")!.Find("Close")!.GameObject.GetComponent<Button>()!;
                road.ClickOn(close);
                if (!road.Host.RunUntil(() => !window.IsOpen, 5))
                    problems.Add($"{at}: its close button left '{windowName}' open");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // The window's frame on the screen and on top where the player points at it; everything it draws inside the frame.
    static IEnumerable<string> Placement(UISystem ui, UIWindow window, Screen screen)
    {
        // The frame is the graphic on the child named Panel, and all the rules below are measured
        // against it. Half a pixel of slack on each side absorbs rounding.
        var panel = window.GameObject.Transform.Find("Panel")!.GameObject.GetComponent<Graphic>()!.ScreenRect;
        if (panel.XMin < -0.5f || panel.YMin < -0.5f || panel.XMax > screen.Width + 0.5f || panel.YMax > screen.Height + 0.5f)
            yield return $"the window {Show(panel)} reaches past the screen";
        // The centre and a point just inside two opposite corners stand for the whole frame. For a
        // panel from (100,50) to (500,350) they are (300,200), (120,60) and (480,340).
        foreach (var point in new[] { panel.Center, new Vector2(panel.XMin + 20, panel.YMin + 10), new Vector2(panel.XMax - 20, panel.YMax - 10) })
        {
            var hit = ui.Raycast(point);
            // Meeting nothing at all is a problem too, because then the window does not take the
            // pointer at that point. A hit on anything inside the window counts as the window.
            if (hit is null || !DrawnAreas.Within(window.GameObject.Transform, hit.Transform))
                yield return $"at {point} the pointer meets '{hit?.GameObject.Name}' over the window";
        }
        foreach (var (graphic, clip) in ui.DrawnGraphics())
        {
            // The list covers the whole interface, so graphics outside this window are passed
            // over. So is an object named Shadow, which may reach past the frame, and whatever is
            // too faint or empty to be seen.
            if (!DrawnAreas.Within(window.GameObject.Transform, graphic.Transform) || graphic.GameObject.Name == "Shadow" || !DrawnAreas.Visible(graphic))
                continue;
            var drawn = graphic is Text text ? DrawnAreas.Words(text) : graphic.ScreenRect;
            if (clip is { } c)
                drawn = drawn.Intersect(c);
            // A graphic clipped away entirely leaves an empty area and cannot stick out, so it is
            // let through before its edges are compared.
            if (!drawn.IsEmpty && (drawn.XMin < panel.XMin - 0.5f || drawn.YMin < panel.YMin - 0.5f || drawn.XMax > panel.XMax + 0.5f || drawn.YMax > panel.YMax + 0.5f))
                yield return $"'{graphic.Transform.Parent?.GameObject.Name}/{graphic.GameObject.Name}' {Show(drawn)} is drawn past the window's frame {Show(panel)}";
        }
    }

    // A line of text that is not a button's own is never drawn under one of the window's buttons, nor over a button's caption.
    static IEnumerable<string> CoveredTexts(UISystem ui, UIWindow window)
    {
        // Maps each visible graphic of the window to its place in the full drawing order, where a
        // higher number is painted later and so lies on top. The index is taken before the filter,
        // and a graphic listed twice would make ToDictionary throw.
        var order = ui.DrawnGraphics().Select((d, i) => (d.Graphic, i)).Where(d => DrawnAreas.Within(window.GameObject.Transform, d.Graphic.Transform) && DrawnAreas.Visible(d.Graphic))
            .ToDictionary(d => d.Graphic, d => d.i);
        // Only buttons whose image is in the map are kept, which is why the lookup of the button's
        // image further down cannot miss.
        var buttons = window.GameObject.GetComponentsInChildren<Button>().Where(b => b.Image is { } i && order.ContainsKey(i)).ToList();
        foreach (var text in order.Keys.OfType<Text>())
        {
            // Text inside a button, such as its caption, belongs there and is not tested against
            // any button.
            if (buttons.Any(b => DrawnAreas.Within(b.Transform, text.Transform)))
                continue;
            var words = DrawnAreas.Words(text);
            foreach (var button in buttons)
            {
                // With a text at 9, a button image at 12 hides it if they overlap. With the image
                // at 5 and the caption at 6, the text lies over both, and only touching the
                // caption's words is a problem.
                if (order[button.Image!] > order[text] && button.Image!.ScreenRect.Overlaps(words))
                    yield return $"the text '{text.Value}' is drawn under the button '{button.GameObject.Name}'";
                else if (button.GameObject.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } caption && order.ContainsKey(caption)
                    && order[caption] < order[text] && DrawnAreas.Words(caption).Overlaps(words))
                    yield return $"the text '{text.Value}' is drawn over the caption of '{button.GameObject.Name}'";
            }
        }
    }

    static string Show(Rect r) => $"({r.XMin:0},{r.YMin:0})-({r.XMax:0},{r.YMax:0})";

    /// <summary>
    /// Closed windows may be inactive, so those are searched too. Single throws unless exactly one
    /// window has the name.
    /// </summary>
    static UIWindow Window(EngineRuntime runtime, string name) =>
        runtime.Objects.FindObjectsOfType<UIWindow>(includeInactive: true).Single(w => w.GameObject.Name == name);

    // The one button shown with this caption outside every window.
    static Button Shown(EngineRuntime runtime, string caption)
    {
        // Buttons inside a window are left out because they may carry the same caption as one on
        // the HUD, which would make the choice ambiguous.
        var shown = runtime.Objects.FindObjectsOfType<Button>().Where(b => b.IsActiveAndEnabled
            && b.GameObject.Transform.Find("Text")?.GameObject.GetComponent<Text>()?.Value == caption && b.GameObject.GetComponentInParent<UIWindow>() is null).ToList();
        Assert.True(shown.Count == 1, $"{shown.Count} buttons show '{caption}': {string.Join(", ", shown.Select(b => b.Transform.Parent?.GameObject.Name + "/" + b.GameObject.Name))}");
        return shown[0];
    }

    static void Key(LoginRoad road, KeyCode key)
    {
        // Press and release each get a step of their own, so the client sees the key down before
        // it sees it up.
        road.Host.Input.SetKey(key, true);
        road.Host.Step();
        road.Host.Input.SetKey(key, false);
        road.Host.Step();
    }

}
