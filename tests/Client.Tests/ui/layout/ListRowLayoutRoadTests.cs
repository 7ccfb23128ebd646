/*
 * Plays the client against the Sandbox world and measures the rows that its NPC windows and the
 * friends list draw. The one test visits the windows in turn: Open brings an NPC into view, talks
 * to it and waits for its list, AssertRowsClear compares the rectangles, and CloseAll clears the
 * windows before the next visit. The searches cover the whole runtime and are narrowed only to
 * open windows, so a window left open would have its rows judged under the next window's name.
 */
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;
using Sandbox.World.Sim;

namespace Client.Tests.UI.Layout;

/// <summary>
/// The rows of the NPCs' lists as the Sandbox fills them: the picture at a row's left leaves its
/// name whole, and an amount stays inside its box, clear of the coin.
/// </summary>
public sealed class ListRowLayoutRoadTests
{
    /// <summary>
    /// A sibling of the name counts as its picture only under one of these object names; a row with
    /// a picture called otherwise yields no pair.
    /// </summary>
    static readonly string[] Pictures = ["Slot", "Icon", "Portrait"];

    // Every shown name beside a picture, with that picture.
    static IEnumerable<(RectTransform Picture, Text Name)> NamesBesidePictures(LoginRoad road) =>
        road.Host.Runtime.Objects.FindObjectsOfType<Text>()
            .Where(t => t.GameObject.Name == "Name" && t.GameObject.ActiveInHierarchy && t.Value.Length > 0 && t.Transform.Parent is not null && InOpenWindow(t.Transform))
            .SelectMany(t => t.Transform.Parent!.Children.Where(c => Pictures.Contains(c.GameObject.Name) && c.GameObject.ActiveInHierarchy)
                .Select(c => (RectTransform.Of(c.GameObject), t)));

    /// <summary>
    /// Climbs from the transform itself to the root, so a text at any depth inside an active window
    /// matches.
    /// </summary>
    static bool InOpenWindow(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (UIWindow.ActiveWindows.Any(w => w.Transform == p))
                return true;
        return false;
    }

    static void AssertRowsClear(LoginRoad road, string window)
    {
        // The rectangles are read straight after this, so the refresh has to come first or they
        // could predate the newly filled rows.
        UISystem.For(road.Host.Runtime).Refresh();
        var rows = NamesBesidePictures(road).ToList();
        // Without this check an empty list would pass, as the loop below would have nothing to
        // compare.
        Assert.True(rows.Count > 0, $"no rows in the {window}");
        // Half a unit of overlap is tolerated: a picture ending at 40 passes with a name starting
        // at 39.5 and fails at 39.4.
        foreach (var (picture, name) in rows)
            Assert.True(picture.WorldRect.XMax <= name.RectTransform.WorldRect.X + 0.5f,
                $"{window}: the {picture.GameObject.Name} ({picture.WorldRect}) covers the start of \"{name.Value}\" ({name.RectTransform.WorldRect})");
        foreach (var amount in road.Host.Runtime.Objects.FindObjectsOfType<UICurrency>().Where(c => c.GameObject.ActiveInHierarchy && InOpenWindow(c.Transform)))
        {
            var value = amount.GameObject.Transform.Find("Value")!.GameObject.GetComponent<Text>()!;
            // Scales the preferred width from the nominal font size to the size best fit settled
            // on: 120 wide at size 20, drawn at 15, counts as 90.
            float drawn = value.PreferredWidth * value.ResolvedFontSize / value.FontSize;
            Assert.True(drawn <= value.RectTransform.Rect.Width + 0.5f, $"{window}: \"{value.Value}\" runs out of its box over the coin: {drawn} wide at {value.ResolvedFontSize} (of {value.FontSize}, best fit {value.ResizeTextForBestFit} from {value.ResizeTextMinSize}) in {value.RectTransform.Rect.Width}");
        }
    }

    /// <summary>
    /// Single throws unless exactly one NPC has this creature id, so the index handed on is
    /// unambiguous.
    /// </summary>
    static void Open(LoginRoad road, ushort creature, Func<bool> shown, string window) =>
        Open(road, road.Sandbox.World.Population.Npcs.Single(n => n.CreatureId == creature).Index, shown, window);

    static void Open(LoginRoad road, uint npc, Func<bool> shown, string window)
    {
        // FindCreature gives null until the NPC has come into view, so the talk must wait for it.
        road.RunUntil(() => ViewportManager.FindCreature(npc) is not null, what: $"the NPC of the {window} was not in view");
        NpcManager.NpcTalk(ViewportManager.FindCreature(npc));
        road.RunUntil(shown, what: $"the {window} did not fill");
        road.Host.Step(3);
    }

    static void CloseAll()
    {
        // Bounded to ten rounds, so a window that ignores Escape cannot hang the test.
        for (int i = 0; i < 10 && UIWindow.ActiveWindows.Count > 0; i++)
            UIWindow.CloseTopOnEscape(false);
    }

    [Fact]
    public async Task The_merchant_trainer_quartermaster_pet_tamer_and_friends_rows_show_whole_names_and_amounts()
    {
        await using var road = WorldRoadSteps.Play();
        var vendor = road.Find<Client.Shop.UIVendor>()!;
        Open(road, TownPeople.Merchant, () => vendor.Window.IsOpen && vendor.Goods.Count > 0, "merchant's window");
        AssertRowsClear(road, "merchant's window");
        CloseAll();

        // An open window may still lack its rows, so the wait also asks for a name beside a
        // picture.
        Open(road, TownPeople.Trainer, () => UIWindow.IsWindowOpen(WindowId.ClassTrainer) && NamesBesidePictures(road).Any(), "class trainer's window");
        AssertRowsClear(road, "class trainer's window");
        CloseAll();

        // Accepts any open window, which works only because CloseAll ran just before.
        Open(road, TownPeople.Quartermaster, () => UIWindow.ActiveWindows.Count > 0 && NamesBesidePictures(road).Any(), "quartermaster's window");
        AssertRowsClear(road, "quartermaster's window");
        CloseAll();

        // The pet tamer's entries keep their names inside their tabs.
        var tamer = road.Find<Client.Crafting.UIPetTamer>()!;
        Open(road, road.Sandbox.World.PetTamer.Tamer.Index, () => tamer.Window.IsOpen && tamer.MixList.Count > 0, "pet tamer's window");
        UISystem.For(road.Host.Runtime).Refresh();
        // Unlike NamesBesidePictures this asks for no picture, since here a name is measured
        // against its own box.
        var entries = road.Host.Runtime.Objects.FindObjectsOfType<Text>()
            .Where(t => t.GameObject.Name == "Name" && t.GameObject.ActiveInHierarchy && t.Value.Length > 0 && InOpenWindow(t.Transform)).ToList();
        // A known entry proves that the list was really read, so the loop cannot pass on nothing.
        Assert.Contains(entries, t => t.Value == "Guardian option removal");
        foreach (var entry in entries)
            Assert.True(entry.PreferredWidth <= entry.RectTransform.Rect.Width + 0.5f,
                $"pet tamer's window: \"{entry.Value}\" is {entry.PreferredWidth} wide in a row of {entry.RectTransform.Rect.Width}");
        CloseAll();

        var social = road.Find<Client.Social.UISocial>()!;
        // The friends arrive from the server on their own schedule, so the window is shown only
        // once there are some.
        road.RunUntil(() => social.Friends.Any(), what: "the friends did not arrive");
        social.Window.Show();
        road.RunUntil(() => NamesBesidePictures(road).Any(), what: "the friends list did not fill");
        AssertRowsClear(road, "friends list");
    }
}
