/*
 * Checks the stat point rules twice: directly against StatPoints.Check, and through the running
 * client and Sandbox. The road test levels the character up, spends one point in the window and
 * resets it. Each step waits for the client's managers to catch up before the next click, because
 * the answers arrive while the road runs.
 */
using Client.Net;
using Client.Tests.Login.Reconnect;
using Client.Units;
using Engine;
using Engine.UI;
using Sandbox.World;

namespace Client.Tests.Units.Stats;

/// <summary>The stats window in the world against the Sandbox: the key opens it, points are spent
/// and reset, a level-up brings new ones.</summary>
public sealed class StatsRoadTests
{
    /// <summary>
    /// The second value is the result code: 0 accepts, 1 is a negative amount, 2 is more than held
    /// (3 + 3 = 6 against 5 points), 5 is a stat past its limit (1 + MaxStat).
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0, 0, 0, 0 }, 0)]
    [InlineData(new[] { 0, -1, 0, 0, 0 }, 1)]
    [InlineData(new[] { 3, 3, 0, 0, 0 }, 2)]
    [InlineData(new[] { 0, 0, StatPoints.MaxStat, 0, 0 }, 5)]
    public void The_server_refuses_negative_amounts_more_than_held_and_stats_past_their_limit(int[] add, byte expected)
    {
        // The limit case holds MaxStat points, so its request is fully covered and cannot be
        // refused as more than held.
        var c = new SandboxCharacter { Id = 1, Name = "x", Points = expected == 5 ? StatPoints.MaxStat : 5 };
        c.Stats[2] = 1;
        Assert.Equal(expected, StatPoints.Check(c, add));
    }

    [Fact]
    public async Task A_point_spent_in_the_window_raises_the_stat_and_the_reset_gives_it_back()
    {
        await using var road = WorldRoad.Enter();
        var character = road.SampleCharacter();
        var session = road.Session();
        // The sample character may already hold points: the wait is for the level-up's own ones.
        int before = character.Points;
        road.Sandbox.World.Enqueue(() => StatPoints.LevelUp(session, character));
        // Waits for both sides: the Sandbox's character has the new points and the client's
        // manager shows the same number.
        road.RunUntil(() => character.Points == before + StatPoints.PointsPerLevel && CharacterManager.GetPoints() == character.Points,
            what: "the level-up's points did not come");
        // Read after the level-up, as the baseline for both the spending and the reset.
        int strength = character.Stats[0];
        int points = character.Points;

        road.CloseNotices();
        road.Key(UICharacterBuilder.StatisticsKey);
        var window = road.Find<UICharacter>()!;
        road.RunUntil(() => window.Window.IsOpen, what: "the key did not open the window");
        var main = road.Find<UIMainStats>()!;
        // The radar's axes show the totals, as the character scenes' radar does.
        var radar = main.GetComponentInChildren<Client.UI.RadarStats>(includeInactive: true)!;
        Assert.Equal(CharacterManager.GetTotalStat(0).ToString(), radar._radarStatsText[0]!.Value);
        Assert.Equal(CharacterManager.GetTotalStat(3).ToString(), radar._radarStatsText[3]!.Value);
        road.Click(Element(main, "Stat0/Plus/Button"));
        // Plus only raises the row's pending amount; the stat itself is awaited after Confirm.
        Assert.Equal(1, main.Row(0).GetValue());
        road.Click(Element(main, "Confirm"));

        // The client's manager is awaited first, then the Sandbox's own character is compared, so
        // both must agree on the spent point.
        road.RunUntil(() => CharacterManager.GetStat(0) == strength + 1 && CharacterManager.GetPoints() == points - 1, what: "the point was not spent");
        Assert.Equal(strength + 1, character.Stats[0]);
        road.RunUntil(() => main.StatLabel(0).StartsWith((strength + 1).ToString()), what: "the label did not follow");
        Assert.Equal((points - 1).ToString(), main.PointsLabel);

        road.Click(Element(main, "Reset"));
        // Reset opens a question first, and the points return only after it is accepted.
        road.RunUntil(() => road.PopUps.Count == 1, what: "the reset's price was not asked");
        road.AnswerPopUp(accept: true);
        road.RunUntil(() => CharacterManager.GetStat(0) == strength && CharacterManager.GetPoints() == points, what: "the reset did not give the point back");
    }

    /// <summary>
    /// Finds the path's first name at any depth below the page, then follows the remaining names
    /// step by step from there. For "Stat0/Plus/Button", Stat0 is searched for, then Plus is looked
    /// up from it and Button from Plus. A missing name fails the test with a null reference.
    /// </summary>
    static RectTransform Element(Component page, string path)
    {
        var parts = path.Split('/');
        var node = StatsPageFixture.Deep(page.Transform, parts[0])!;
        foreach (var part in parts[1..])
            node = node.Find(part)!;
        return node.GameObject.GetComponent<RectTransform>()!;
    }
}
