/*
 * Feeds ember pit rankings to the window and compares the text of its lines. `Ranking` writes the
 * own rank, the entry count, the entries and then the own entry once more; `Line` flattens a drawn
 * line to five strings, so listed rows and the own line compare alike. The cases run from two
 * players through an empty list and the largest count to a body too short for its count.
 */
using Client.Events.Activities;
using Client.Net;
using Client.Tests.Events.Siege;
using Client.Tests.Units;
using static Client.Tests.Events.Siege.InstancedEventsFixture;

namespace Client.Tests.Activities;

/// <summary>The ember pit's ranking window: its lines, the own line, and each ranking replacing the last.</summary>
public sealed class EmberPitRankingTests
{
    /// <summary>
    /// `own` counts from zero while the window shows it from one: 1 is drawn as "2".
    /// </summary>
    static OutPacket Ranking(byte own, params (string Name, int Score, long Experience, long Dram)[] entries)
    {
        var packet = OutPacket.Create(PacketCode.EVENT_EMBER_PIT_RANKING).AddUInt8(own).AddUInt8((byte)entries.Length);
        // The own entry goes last and is not in the count. A rank past the end takes the last
        // entry, and an empty list takes the "Me" entry, so `entries` is never indexed when empty.
        foreach (var e in entries.Append(entries.Length > 0 ? entries[Math.Min(own, entries.Length - 1)] : ("Me", 5, 6, 7)))
            packet.AddString(e.Name).AddInt32(e.Score).AddInt64(e.Experience).AddInt64(e.Dram);
        return packet;
    }

    static string[] Line(UIEmberPitRanking line) => [line.Ranking.Value, line.PlayerName.Value, line.Score.Value, line.Experience.Value, line.Dram.Value];

    [Fact]
    public void The_ranking_lists_the_players_in_order_with_the_own_line_apart_and_opens()
    {
        using var f = new InstancedEventsFixture();
        var window = f.Find<UIEmberPit>();
        Feed(Ranking(1, ("Ashka", 450, 9_000_400_000, 12_000), ("Lunet", 300, 400_000, 3_000_000_000)));
        Assert.True(window.Window.IsOpen);
        // 9,000,400,000 does not fit in 32 bits, and the numbers are drawn without separators.
        Assert.Equal([["1", "Ashka", "450", "9000400000", "12000"], ["2", "Lunet", "300", "400000", "3000000000"]], window.Rows.Select(Line));
        Assert.Equal(["2", "Lunet", "300", "400000", "3000000000"], Line(window.Own));

        // The next ranking replaces the lines; none at all still fills the own line and opens the window.
        window.Window.Hide();
        Feed(Ranking(255));
        Assert.True(window.Window.IsOpen);
        Assert.Empty(window.Rows);
        // Rank 255 becomes 256, so adding one must not wrap round in a byte.
        Assert.Equal(["256", "Me", "5", "6", "7"], Line(window.Own));
    }

    [Fact]
    public void A_ranking_of_the_largest_size_fills_the_window_and_keeps_the_own_line()
    {
        using var f = new InstancedEventsFixture();
        var window = f.Find<UIEmberPit>();
        // 255 is the largest count the packet's single byte can carry.
        var entries = Enumerable.Range(0, 255).Select(i => ("P" + i, 1000 - i, (long)i, (long)i * 2)).ToArray();
        Feed(Ranking(0, entries));
        var rows = window.Rows.ToList();
        // The window stops at `MaxLines`, though the own entry lies behind all 255 in the packet.
        Assert.Equal(UIEmberPit.MaxLines, rows.Count);
        int last = UIEmberPit.MaxLines - 1;
        Assert.Equal([$"{last + 1}", $"P{last}", $"{1000 - last}", $"{last}", $"{last * 2}"], Line(rows[^1]));
        Assert.Equal(["1", "P0", "1000", "0", "0"], Line(window.Own));
    }

    [Fact]
    public void A_count_the_body_cannot_hold_makes_no_line()
    {
        using var f = new InstancedEventsFixture();
        var window = f.Find<UIEmberPit>();
        // Own rank 0, 255 entries announced, twelve bytes after: not one whole entry.
        OwnStateFixture.Feed(PacketCode.EVENT_EMBER_PIT_RANKING, Convert.FromHexString("00FFFFFFFF000000015711A66F43"));
        // An entry takes 20 bytes for its numbers alone (4 + 8 + 8), so twelve cannot make a row.
        Assert.Empty(window.Rows);
    }
}
