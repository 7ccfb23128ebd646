/*
 * Runs the client against the Sandbox server and walks through the status corner, the battery
 * saver, a help guide and the leaderboard by keys and clicks. WorldRoad.Enter brings the client
 * into the world, and RunUntil then lets it run until a condition holds, failing with the given
 * text if it does not. Answers and pictures arrive some time after the action that asks for them,
 * so each step waits for its result before the next one starts. Both tests end by checking that no
 * packet failed on the way.
 */
using Client.Core;
using Client.Hud;
using Client.Net;
using Client.Social;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;
using Sandbox.World.Hud;

namespace Client.Tests.Hud.Status;

/// <summary>
/// The status corner, the battery saver, a guide and the leaderboard as a player has them in the real
/// client against the Sandbox: the corner reads the server's clock and kind, an idle player is declared
/// away and Escape ends the saver, the character window's help button opens its guide with its picture
/// from the web server, and the Ranks button opens the boards, which page to their last.
/// </summary>
public sealed class HudCornerWindowsRoadTests
{
    [Fact]
    public async Task The_corner_reads_the_server_an_away_player_gets_the_saver_and_Escape_ends_it()
    {
        // Three seconds of idling are enough here, so the saver comes on without a long wait.
        await using var road = WorldRoad.Enter(s => s.World.Hud.Away.IdleSeconds = 3);
        road.CloseNotices();
        var corner = road.Find<FPS>()!;
        // The server's kind comes in its own packet, so the line is first seen without the "- T"
        // ending.
        road.RunUntil(() => corner.CornerFPS.Value.EndsWith("- T", StringComparison.Ordinal), what: "the corner did not show the server's kind");
        Assert.Matches(@"^\d+ FPS  \d+ ms  1[23]:\d\d - T$", corner.CornerFPS.Value);

        var saver = road.Find<UiBatterySaver>()!;
        var camera = Camera.Main!;
        // Kept before the saver starts, because it sets the camera's mask to 0 and has to restore
        // this exact value.
        int mask = camera.CullingMask;
        var canvases = road.Host.Runtime.Objects.FindObjectsOfType<UICanvas>(includeInactive: true);
        var hud = canvases.Single(c => c.GameObject.Name == "HudFramesCanvas");
        // Limited to the canvases of the HUD's own scene, with inactive ones included, because a
        // canvas that was off before must not be switched on when the saver ends.
        var before = canvases.Where(c => c.GameObject.Scene?.Id == hud.GameObject.Scene?.Id).ToDictionary(c => c, c => c.Enabled);
        // The layout is brought up to date before the rectangles are read, here and again after
        // Escape, so that both snapshots show a settled layout.
        UISystem.For(road.Host.Runtime).Refresh();
        var places = Places(road);
        road.RunUntil(() => saver.IsOn, what: "the idle player was not declared away");
        // While the saver is on, the camera draws no layer, the HUD canvas is disabled and the
        // sound is muted.
        Assert.Equal((true, 0, false, true), (saver.Shown, camera.CullingMask, hud.Enabled, AudioManager.Instance.IsFullMute));
        Assert.Contains(saver.Lines, l => l.StartsWith("Level: ", StringComparison.Ordinal));

        road.Key(KeyCode.Escape);
        Assert.Equal((false, mask, true, false), (saver.Shown, camera.CullingMask, hud.Enabled, AudioManager.Instance.IsFullMute));
        // Every canvas is as it was: the loading screen and the closed menus stay off.
        Assert.All(before, c => Assert.True(c.Key.Enabled == c.Value, c.Key.GameObject.Name));
        UISystem.For(road.Host.Runtime).Refresh();
        // Compares the transforms present in both snapshots; one that became active in between has
        // no earlier place and is skipped. The names and both rectangles go into the failure
        // message.
        var moved = Places(road).Where(p => places.TryGetValue(p.Key, out var was) && was != p.Value).Select(p => $"{p.Key.GameObject.Name} {places[p.Key]} -> {p.Value}").ToList();
        Assert.True(moved.Count == 0, string.Join("; ", moved.Take(10)));
        // The key ended the saver and nothing else: no way-out menu opened.
        Assert.False(road.Find<Client.Login.UILogoutMenu>()!.Window.IsOpen);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    /// <summary>
    /// Maps the active transforms under canvases whose name starts with "Hud" to their world
    /// rectangles. The transform itself is the key, since names may repeat.
    /// </summary>
    static Dictionary<RectTransform, Rect> Places(Client.Tests.Login.LoginRoad road) => road.Host.Runtime.Objects.FindObjectsOfType<RectTransform>()
        .Where(r => r.GameObject.ActiveInHierarchy && r.GameObject.GetComponentInParent<UICanvas>() is { } c && c.GameObject.Name.StartsWith("Hud", StringComparison.Ordinal))
        .ToDictionary(r => r, r => r.WorldRect);

    [Fact]
    public async Task The_help_button_opens_its_guide_with_pictures_and_the_Ranks_button_pages_the_boards()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();

        road.Key(UICharacterBuilder.StatisticsKey);
        var character = road.Find<UICharacter>()!;
        road.RunUntil(() => character.Window.IsOpen, what: "the character window did not open");
        // Single holds as long as one help button is visible, so no other window with one may be
        // open at this point.
        var helpButton = road.Host.Runtime.Objects.FindObjectsOfType<UIHelp>().Single(h => h.GameObject.ActiveInHierarchy)._helpButton;
        road.Click(helpButton.GameObject.GetComponent<RectTransform>()!);
        var help = road.Find<UIWindowHelp>()!;
        // The window opens before its picture has been fetched, so the wait also covers the first
        // page's LoadingState; 2 is the value the test takes as loaded.
        road.RunUntil(() => help.Window.IsOpen && help.Pages.Count == HelpGuides.PagesPerGuide && help.Pages[0].LoadingState == 2,
            what: "the guide did not open with its first picture");
        // The title is looked up by the character window's HelpPart, which shows that the button
        // opened the guide of its own window.
        Assert.Equal((HelpTexts.TitleText(character.HelpPart), 480, false, true), (help.Title, help.Picture.Sprite!.Texture.Width, help.SpinnerShown, help.LinkShown));
        Assert.True(helpButton.Interactable);
        road.Click(help.Pager.GameObject.Transform.Find("Next")!.GameObject.GetComponent<RectTransform>()!);
        // The guide counts its pages from 0, so page 1 is the second. The leaderboard's pager
        // further down counts from 1.
        road.RunUntil(() => help.CurrentPage == 1 && help.Pages[1].LoadingState == 2, what: "the second page did not show its picture");
        help.Window.Hide();
        character.Window.Hide();

        var ranks = road.Host.Runtime.Objects.FindObjectsOfType<RectTransform>().Single(r => r.GameObject.Name == "LeaderboardButton").Transform.Find("Open")!;
        road.Click(ranks.GameObject.GetComponent<RectTransform>()!);
        var board = road.Find<UiLeaderboard>()!;
        // The rows and the spinner are both checked, because a table may already be current while
        // its page is still on the way.
        road.RunUntil(() => board.CurrentTable is { } t && t.Rows.Count() == SandboxLeaderboards.PageSize && !t.SpinnerShown,
            what: "the first board did not show its first page");
        var table = board.CurrentTable!;
        var me = road.SampleCharacter().Name;
        // The player's own row is separate from the page's rows and has the name in its second
        // column.
        Assert.Equal((SandboxLeaderboards.LevelBoard, 4, me), (board.SelectedId, table.TableHeadersCount, table.PlayerRow.Texts[1]));
        road.Click(table.Page.GameObject.Transform.Find("Next")!.GameObject.GetComponent<RectTransform>()!);
        road.RunUntil(() => table.Page.CurrentPage == 2 && !table.SpinnerShown, what: "the second page did not come");
        // Ranks run on across pages of ten, so the second page starts at 11.
        Assert.Equal("11", table.Rows.First().Texts[0]);
        road.Click(table.Page.GameObject.Transform.Find("Last")!.GameObject.GetComponent<RectTransform>()!);
        road.RunUntil(() => table.Page.CurrentPage == 32 && !table.SpinnerShown, what: "the last page did not come");
        // Page 32 starts at 31 * 10 + 1 = 311 and is full, so the board ends at 320.
        Assert.Equal(["311", "320"], new[] { table.Rows.First().Texts[0], table.Rows.Last().Texts[0] });

        var guilds = board.ListRows.Single(r => r.Id == SandboxLeaderboards.GuildsBoard);
        road.Click(guilds.GameObject.GetComponent<RectTransform>()!);
        // The level board has four columns and the guilds' board five, so the column count proves
        // that the current table is the new one.
        road.RunUntil(() => board.CurrentTable is { TableHeadersCount: 5 } t && t.Rows.Count() == SandboxLeaderboards.PageSize && !t.SpinnerShown,
            what: "the guilds' board did not show");
        // This variable still holds the level board's table, which must be hidden once another
        // board is shown.
        Assert.False(table.Visible);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
}
