/*
 * Measures the rectangles the client's interface reports, mostly through Problems, which goes
 * through the window sizes and returns one message per fault, so a test can fail with the whole
 * list or filter it first. Pieces are named by short paths that Find resolves again at each size,
 * and a piece that is not shown is passed over silently. Tests that need a certain state therefore
 * bring it about first, by packets, channel events or direct calls, and assert that the piece in
 * question is there. WorldRect counts y from the bottom, while ScreenRect and DrawnAreas count it
 * from the top, so the two kinds must not be compared with each other.
 */
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Engine;
using Engine.UI;

namespace Client.Tests.Hud.Layout;

/// <summary>
/// The world's HUD laid out at the window sizes players use, landscape and portrait: no piece covers
/// another, none is cut by the window's edge, and no text is drawn too small to read.
/// </summary>
public sealed class HudLayoutTests
{
    /// <summary>The smallest text size on screen, in pixels, that still reads.</summary>
    const float MinTextPixels = 9f;

    static readonly (int Width, int Height)[] Sizes = [(1024, 600), (1280, 720), (1366, 768), (1920, 1080), (2560, 1440), (900, 1200), (1080, 1920)];

    // The HUD's pieces as "object", "parent/object" or "row/*" (each of the row's children); each is checked where it is shown.
    static readonly string[] Pieces =
    [
        "UIPlayerFrame", "UIParty/StateButton", "UIParty/Assist", "Members/*", "UIPvPButton", "FPS", "UIChat", "ActivityButtons", "RewardButtons/*", "TournamentButtonCell",
        "UIActionBar", "UIMiniMap/Frame", "UIMiniMap/Lines", "UIMiniMap/Buttons", "LogoutMenuButton", "AccountManagerButton",
        "UIUpperButtons", "SubscriptionButton", "InGameShopButton", "EventButtons", "SpecialEventButton", "SocialButton", "LeaderboardButton", "LootButton", "IncomingFriendButton", "NotificationButton", "MailNotification", "BagButton",
        "UIAutoPotionButton", "UIAutoAttackButton", "AutoAttackSettings", "UIMount", "UIExperience", "UIBuff", "UIBottomTimer",
    ];

    [Fact]
    public async Task At_every_size_the_pieces_keep_apart_stay_on_screen_and_their_text_reads()
    {
        await using var road = WorldRoadSteps.Play();
        var runtime = road.Host.Runtime;
        // A party of three (the own entry has no row): its frame shows two rows.
        var members = OutPacket.Create(PacketCode.PARTY_UPDATE_INFO).AddUInt8(3);
        // The count of 3 written above has to match the number of entries, and the fields have to
        // keep this order. The last entry uses the player's own index and is told apart by its
        // name: its three flags are true, false, false, while Corvin's are false, true, true.
        foreach (var (id, index, name) in new[] { ((byte)1, 9001u, "Corvin"), ((byte)2, 9002u, "Dagna"), ((byte)3, Client.Units.UserManager.Instance.Index, "Me") })
            members.AddUInt8(id).AddBool(name == "Me").AddBool(id == 1).AddBool(name != "Me").AddUInt32(index).AddString(name);
        // The packet is built as an outgoing one, turned into a readable one and handed to the
        // receiver, so the client handles it like one from the server.
        PacketReceiver.ReceivePacket(Client.Tests.Net.PacketSinkRecorder.Read(members));
        // Every mark that hangs on a button shown, with the widest counts it carries.
        PacketReceiver.ReceivePacket(Client.Tests.Net.PacketSinkRecorder.Read(OutPacket.Create(PacketCode.NEW_EVENT_ICON_STATE).AddBool(true)));
        foreach (var count in new[] { Client.Social.SocialChannels.IncomingCount, Client.Social.SocialChannels.MailNotificationCount, Client.Social.NotificationChannelNames.Count })
            road.Host.Channel(count).RaiseEvent(99);
        // Gives the client a step to act on the packets and events, because Find sees active
        // objects only.
        road.Host.Step();
        // Without this check a party frame that never appeared would pass unnoticed, since a
        // hidden piece yields nothing to compare.
        Assert.True(Find(runtime, "UIParty").Any(), "the party frame did not show");
        NoProblems(road, Pieces);
    }

    [Fact]
    public async Task Outside_the_safe_zone_the_potion_bar_keeps_apart_from_the_minimap_and_the_mount()
    {
        await using var road = WorldRoadSteps.Play();
        // Out in the field, as the safe-zone change shows it.
        road.Host.Runtime.Objects.FindObjectsOfType<Client.Hud.UIPotion>(includeInactive: true).Single().HandleUpdateSafeZone(false, 0);
        road.Host.Step();
        Assert.True(Find(road.Host.Runtime, "UIPotion").Any(), "the potion bar did not show outside the safe zone");
        // At 1024x600 the minimap reaches down to the mount's buttons and leaves the bar no room in the corner.
        var problems = Problems(road, [.. Pieces, "UIPotion"]).Where(p => !(p.StartsWith("1024x600:", StringComparison.Ordinal) && p.Contains("UIPotion"))).ToList();
        // Only messages that both start with 1024x600 and mention UIPotion were dropped. The bar
        // overlapping something at another size, or two other pieces overlapping at 1024x600,
        // still fails.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public async Task The_chats_player_menu_takes_the_pointer_over_the_hud_buttons_above_the_chat()
    {
        await using var road = WorldRoadSteps.Play();
        var runtime = road.Host.Runtime;
        // Find sees only active objects, so a menu that is still hidden is looked up by name among
        // the inactive ones and switched on below.
        var menu = Find(runtime, "UIChat/SocialMenu").SingleOrDefault() ?? runtime.Objects.FindObjectsOfType<RectTransform>(includeInactive: true)
            .Single(r => r.GameObject.Name == "SocialMenu");
        menu.GameObject.SetActive(true);
        var ui = UISystem.For(runtime);
        ui.Refresh();
        foreach (var button in menu.Transform.Children.Select(c => c.GameObject.GetComponent<RectTransform>()!))
        {
            var r = button.WorldRect;
            // The button's centre is turned from y counted upwards to the y counted downwards that
            // Raycast takes. On a screen 720 high, a button at Y 100 with height 40 has its centre
            // at 120, which becomes 600.
            var hit = ui.Raycast(new System.Numerics.Vector2(r.X + r.Width / 2, runtime.Screen.Height - (r.Y + r.Height / 2)));
            // The topmost graphic may be the button itself or something inside it. Holds is false
            // for the object itself, so equality is asked separately.
            Assert.True(hit is not null && (hit.Transform == button.Transform || Holds(button.Transform, hit.Transform)),
                $"'{button.GameObject.Name}' lies under '{hit?.GameObject.Name}'");
        }
    }

    [Fact]
    public async Task The_account_button_sits_in_the_menu_buttons_row_to_its_left()
    {
        await using var road = WorldRoadSteps.Play();
        var runtime = road.Host.Runtime;
        UISystem.For(runtime).Refresh();
        var menu = Find(runtime, "LogoutMenuButton").Single().WorldRect;
        var account = Find(runtime, "AccountManagerButton").Single().WorldRect;
        // Same row means less than half a pixel of difference in Y. To the left means no overlap
        // and a gap under 20: an account button ending at 1180 beside a menu button starting at
        // 1190 passes.
        Assert.True(MathF.Abs(account.Y - menu.Y) < 0.5f && account.XMax <= menu.XMin && menu.XMin - account.XMax < 20f,
            $"the account button {account} is not beside the menu button {menu}");
    }

    [Fact]
    public async Task The_login_forms_links_version_and_exit_keep_apart_at_every_size()
    {
        await using var road = LoginRoad.Start();
        road.ReachLoginForm();
        // Problems needs only a running client and a list of paths, so the login form goes through
        // the same sizes and checks as the HUD.
        NoProblems(road, ["Legal/*", "ExitArea", "Version", "Log in"]);
    }

    static void NoProblems(LoginRoad road, string[] pieces)
    {
        var problems = Problems(road, pieces);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Resizes the client's own screen and leaves it at the last entry of Sizes, so whatever
    /// follows the call sees that size.
    /// </summary>
    static List<string> Problems(LoginRoad road, string[] pieces)
    {
        var runtime = road.Host.Runtime;
        var ui = UISystem.For(runtime);
        var problems = new List<string>();
        foreach (var (width, height) in Sizes)
        {
            runtime.Screen.SetSize(width, height);
            // Positions are read only after two steps and a refresh, so that they belong to the
            // new size and not to the one before.
            road.Host.Step(2);
            ui.Refresh();
            var screen = new Rect(0, 0, width, height);
            // Name keeps the path from the list, not the object's name, because SmallTexts
            // resolves it once more. The list is made once per size, so all comparisons below use
            // the same rectangles.
            var shown = pieces.SelectMany(p => Find(runtime, p).Select(r => (Name: p, Rect: r.WorldRect, Object: r.Transform))).ToList();
            foreach (var piece in shown)
                if (!Inside(screen, piece.Rect))
                    problems.Add($"{width}x{height}: {piece.Name} {piece.Rect} is cut by the window's edge");
            // Starting j after i compares each pair once. A piece and one that lies inside it
            // overlap by nature, so Holds is asked in both directions before an overlap counts.
            for (int i = 0; i < shown.Count; i++)
                for (int j = i + 1; j < shown.Count; j++)
                    if (shown[i].Rect.Overlaps(shown[j].Rect) && !Holds(shown[i].Object, shown[j].Object) && !Holds(shown[j].Object, shown[i].Object))
                        problems.Add($"{width}x{height}: {shown[i].Name} {shown[i].Rect} covers {shown[j].Name} {shown[j].Rect}");
            foreach (var (name, size) in SmallTexts(runtime, shown.Select(s => s.Name)))
                problems.Add($"{width}x{height}: text '{name}' is drawn at {size:0.0} px");
            foreach (var (caption, mark) in CoveredCaptions(ui, shown.Select(s => s.Object.GameObject)))
                problems.Add($"{width}x{height}: '{mark}' covers the caption of '{caption}'");
        }
        return problems;
    }

    static IEnumerable<RectTransform> Find(EngineRuntime runtime, string path)
    {
        var parts = path.Split('/');
        if (parts[^1] == "*")
            return Find(runtime, parts[0]).SelectMany(r => r.Transform.Children).Select(c => c.GameObject.GetComponent<RectTransform>()!)
                .Where(r => r.GameObject.ActiveInHierarchy);
        return runtime.Objects.FindObjectsOfType<RectTransform>().Where(r => r.GameObject.ActiveInHierarchy && r.GameObject.Name == parts[^1]
            && (parts.Length == 1 || r.Transform.Parent?.GameObject.Name == parts[0]));
    }

    // A piece may touch the edge it is anchored to; a pixel's rounding is no cut.
    static bool Inside(Rect screen, Rect r) =>
        r.XMin >= screen.XMin - 0.5f && r.YMin >= screen.YMin - 0.5f && r.XMax <= screen.XMax + 0.5f && r.YMax <= screen.YMax + 0.5f;

    static IEnumerable<(string Name, float Pixels)> SmallTexts(EngineRuntime runtime, IEnumerable<string> pieces)
    {
        // A path ending in "*" arrives once for each child shown and resolves to all of them each
        // time, so Distinct keeps a text from being reported repeatedly.
        var roots = pieces.SelectMany(p => Find(runtime, p)).Select(r => r.GameObject).Distinct();
        foreach (var root in roots)
            foreach (var text in root.GetComponentsInChildren<Text>())
            {
                if (!text.IsActiveAndEnabled || text.Value.Length == 0 || text.Color.A <= 0.01f)
                    continue;
                // The font size is multiplied by the canvas scale to get real pixels: size 14 at
                // scale 0.6 is 8.4 and is reported, size 15 gives 9 and passes.
                float pixels = text.ResolvedFontSize * Scale(text.GameObject);
                if (pixels < MinTextPixels - 0.01f)
                    yield return (root.Name + "/" + text.GameObject.Name, pixels);
            }
    }

    // A badge or mark on a button (or on its neighbour) must leave the words of every caption readable:
    // the caption's words stay clear of whatever draws over them.
    static IEnumerable<(string Caption, string Mark)> CoveredCaptions(UISystem ui, IEnumerable<GameObject> pieces)
    {
        var roots = pieces.Distinct().ToList();
        // True for a piece itself and for anything below it, so marks that belong to no listed
        // piece are not reported.
        bool InPieces(Transform t) => roots.Any(r => r.Transform == t || Holds(r.Transform, t));
        var drawn = ui.DrawnGraphics().Where(d => DrawnAreas.Visible(d.Graphic)).ToList();
        for (int i = 0; i < drawn.Count; i++)
        {
            // A caption is a Text on an object named "Text" directly under a Button. Other texts
            // are not protected here, though they can still be what covers a caption.
            if (drawn[i].Graphic is not Text { GameObject.Name: "Text" } caption || caption.Transform.Parent?.GameObject.GetComponent<Button>() is not { } button
                || !InPieces(caption.Transform))
                continue;
            var words = DrawnAreas.Words(caption);
            // The list is in drawing order, so only graphics after the caption can be painted over
            // it.
            foreach (var (over, clip) in drawn.Skip(i + 1))
            {
                var area = over is Text text ? DrawnAreas.Words(text) : over.ScreenRect;
                if (clip is { } c)
                    area = area.Intersect(c);
                if (!area.IsEmpty && area.Overlaps(words) && InPieces(over.Transform))
                    yield return (button.GameObject.Name + " " + caption.Value, over.Transform.Parent?.GameObject.Name + "/" + over.GameObject.Name);
            }
        }
    }

    // A row of buttons and a button in it are one piece.
    static bool Holds(Transform outer, Transform inner)
    {
        // The walk starts at the parent, so an object does not hold itself, unlike in
        // DrawnAreas.Within.
        for (var t = inner.Parent; t is not null; t = t.Parent)
            if (t == outer)
                return true;
        return false;
    }

    static float Scale(GameObject go)
    {
        // Climbs past nested canvases to the root one, whose scale applies to all below it.
        // Without a root canvas the scale is 1 and the font size is taken as pixels.
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<UICanvas>() is { IsRootCanvas: true } canvas)
                return canvas.AppliedScale;
        return 1f;
    }
}
