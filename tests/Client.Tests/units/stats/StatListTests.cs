/*
 * Covers the detailed and elemental stat pages, with some checks of the command row and of how the
 * window opens. A page's lines come from the server's stats list and are keyed by section and id;
 * later value packets rewrite the labels of those same lines. Each test that needs a window builds
 * its own StatsPageFixture, because class and points differ between them.
 */
using Client.Net;
using Client.Units;
using Sandbox.World;

namespace Client.Tests.Units.Stats;

public sealed class StatListTests
{
    static StatData Line(byte type, string format) => new() { Section = 1, Id = 7, Type = type, Value = format };

    /// <summary>
    /// Types 0 and 1 write whole numbers, so -3.7 becomes -3 and not -4. Type 2 keeps the fraction,
    /// and type 5 has no format here and gives null.
    /// </summary>
    [Theory]
    [InlineData(0, "{0}", 12.9f, -3.7f, "12")]
    [InlineData(1, "{0} / {1}", 12.9f, -3.7f, "12 / -3")]
    [InlineData(2, "{0}%", 12.5f, 0f, "12.5%")]
    [InlineData(5, "{0}", 1f, 1f, null)]
    public void A_line_writes_its_values_by_type_truncating_integers_toward_zero(byte type, string format, float a, float b, string? expected) =>
        Assert.Equal(expected, UIStatDetail.FormatValue(Line(type, format), a, b));

    [Fact]
    public void The_detailed_page_lists_its_sections_values_follow_and_both_zero_reads_dash()
    {
        using var f = new StatsPageFixture();
        f.ClickTab("StatisticsTab");
        Assert.Equal(UICharacter.MainStatisticsTab + 1, f.Window.ShownTab);
        var page = f.Kit.Host.Runtime.Objects.FindObjectOfType<UIDetailedStats>()!;
        // The Sandbox's stats list has five lines of section 0, with values 20 + stat and 0, then its detailed lines.
        Assert.Equal(5, page.Rows.Keys.Count(k => k.Section == 0));
        // The expected count comes from the Sandbox's own table, so lines added there do not break
        // the test.
        Assert.Equal(StatLinePackets.Lines.Count(l => l.Section == StatLinePackets.Detailed), page.Rows.Keys.Count(k => k.Section == 1));
        Assert.Equal("20 + 0", page.Rows[(0, 0)].ValueLabel);
        Assert.Equal("-", page.Rows[(1, 2)].ValueLabel);

        // The dash needs both numbers at zero: 20 + 0 was written out above, and only 0 with 0
        // turns into a dash.
        StatsPageFixture.Feed(OutPacket.Create(PacketCode.CHARACTER_STATS).AddUInt8(0).AddFloat(0).AddFloat(0));
        Assert.Equal("-", page.Rows[(0, 0)].ValueLabel);
        // Agility 21: defense a quarter of it, critical chance 5 and a hundredth of it.
        StatsPageFixture.Feed(StatLinePackets.DetailedValues(f.Character));
        // A quarter of 21 is 5.25, cut to 5 as a whole number; 5 plus 0.21 keeps its fraction as a
        // percentage.
        Assert.Equal(("5", "5.21%"), (page.Rows[(1, 2)].ValueLabel, page.Rows[(1, 4)].ValueLabel));

        f.ClickTab("ElementalStatisticsTab");
        var elemental = f.Kit.Host.Runtime.Objects.FindObjectOfType<UIElementalStats>()!;
        // Two lines in each of sections 2 and 3, compared in order.
        Assert.Equal([2, 2, 3, 3], elemental.Rows.Keys.Select(k => (int)k.Section));
        // Energy 23 gives 2 ~ 3; the pair packet fills both numbers of a line.
        StatsPageFixture.Feed(StatLinePackets.ElementalPairValues(f.Character));
        Assert.Equal("2 ~ 3", elemental.Rows[(2, 0)].ValueLabel);
    }

    [Fact]
    public void Both_lists_of_a_page_keep_their_lines_apart_inside_the_window()
    {
        using var f = new StatsPageFixture();
        StatsPageFixture.Feed(StatLinePackets.ElementalPairValues(f.Character));
        // The pages are looked up before their tabs are clicked, while they may still be inactive,
        // so the search has to include inactive objects.
        foreach (var (tab, page) in new (string, UIStatListPage)[]
        {
            ("StatisticsTab", f.Kit.Host.Runtime.Objects.FindObjectOfType<UIDetailedStats>(includeInactive: true)!),
            ("ElementalStatisticsTab", f.Kit.Host.Runtime.Objects.FindObjectOfType<UIElementalStats>(includeInactive: true)!),
        })
        {
            f.ClickTab(tab);
            // A step after the tab click lets the layout settle before positions are read.
            f.Kit.Step();
            var window = Box(f.Window.Window.GameObject.GetComponent<Engine.UI.RectTransform>()!);
            var rows = page.Rows.Values.Select(r => Box(r.GameObject.GetComponent<Engine.UI.RectTransform>()!)).ToList();
            // Without lines from both sections, the overlap check below could pass on a single
            // list.
            Assert.Equal(2, page.Rows.Keys.Select(k => k.Section).Distinct().Count());
            for (int i = 0; i < rows.Count; i++)
            {
                Assert.True(rows[i].X0 >= window.X0 && rows[i].X1 <= window.X1, $"{tab}: line {i} sticks out of the window");
                // Starting at i + 1 compares each pair once. The comparisons are strict, so lines
                // that only touch, one ending at 20 where the next starts, do not count as
                // overlapping.
                for (int j = i + 1; j < rows.Count; j++)
                    Assert.False(rows[i].X0 < rows[j].X1 && rows[j].X0 < rows[i].X1 && rows[i].Y0 < rows[j].Y1 && rows[j].Y0 < rows[i].Y1,
                        $"{tab}: lines {i} and {j} lie on each other");
            }
        }
    }

    /// <summary>
    /// Takes two opposite corners as the box. The checks above rely on the first holding the
    /// smaller X and Y.
    /// </summary>
    static (float X0, float Y0, float X1, float Y1) Box(Engine.UI.RectTransform rect)
    {
        Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(c);
        return (c[0].X, c[0].Y, c[2].X, c[2].Y);
    }

    [Fact]
    public void Command_shows_only_for_the_class_that_uses_it_but_its_planned_points_still_count()
    {
        using var warlord = new StatsPageFixture(baseClass: 4, points: 2);
        Assert.True(warlord.Main.Row(4).GameObject.ActiveSelf);
        using var other = new StatsPageFixture(baseClass: 1, points: 2);
        Assert.False(other.Main.Row(4).GameObject.ActiveSelf);
        // The hidden row takes both of the two points, so the plus on row 0 finds nothing left and
        // stays at 0.
        other.Main.UpdateAddValue(4, "2");
        other.Main.UpdateAddValueSingle(0, true);
        Assert.Equal(0, other.Main.Row(0).GetValue());
    }

    [Fact]
    public void The_statistics_channel_opens_the_window_on_the_main_tab()
    {
        using var f = new StatsPageFixture();
        f.Window.Window.Hide();
        // Moves off the main tab while the window is hidden, so that the channel must both open
        // the window and switch the tab back.
        f.ClickTab("StatisticsTab");
        f.Kit.Channel(StatsChannels.MainStatisticsWindowState).RaiseEvent(true);
        Assert.True(f.Window.Window.IsOpen);
        Assert.Equal(UICharacter.MainStatisticsTab, f.Window.ShownTab);
    }

    [Fact]
    public void The_stat_key_toggles_the_window()
    {
        using var f = new StatsPageFixture();
        // The fixture leaves the window open on the main tab, so the first press closes it.
        f.Kit.Key(UICharacterBuilder.StatisticsKey);
        Assert.False(f.Window.Window.IsOpen);
        f.Kit.Key(UICharacterBuilder.StatisticsKey);
        Assert.True(f.Window.Window.IsOpen);
    }
}
