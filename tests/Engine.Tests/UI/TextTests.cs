/*
 * Builds Text labels and checks the glyphs and runs that BuildDrawList gives for rich text,
 * wrapping, alignment, best fit, caching and canvas scale. Label makes a size 20 label, and
 * TextRuns and Drawn read the result back from a fresh draw list. The expected numbers rest on
 * simple metrics: a glyph advances half its size and a line is 1.2 times the size, so 10 and 24
 * pixels at size 20. A space advances the position but draws no glyph, so expected strings leave
 * it out.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class TextTests
{
    /// <summary>
    /// The caller's configure runs last, so it can override the size and text set here.
    /// </summary>
    static Text Label(UIFixture f, string text, float w = 400, float h = 100, Action<Text>? configure = null) =>
        f.Add<Text>("label", 0, 0, w, h, configure: t =>
        {
            t.FontSize = 20;
            t.Value = text;
            configure?.Invoke(t);
        });

    static UIDrawCommand[] TextRuns(UIFixture f) =>
        f.UI.BuildDrawList().Commands.ToArray().Where(c => c.Type == UIDrawCommandType.Text).ToArray();

    /// <summary>
    /// Joins the codepoints of all glyphs in drawing order; line breaks and spaces leave no trace
    /// in the result.
    /// </summary>
    static string Drawn(UIFixture f)
    {
        var list = f.UI.BuildDrawList();
        return string.Concat(list.Glyphs.ToArray().Select(g => char.ConvertFromUtf32(g.Codepoint)));
    }

    [Fact]
    public void Rich_tags_split_runs_by_size_and_style_and_colour_the_glyphs()
    {
        using var f = new UIFixture();
        Label(f, "a<color=#FF0000>b</color><size=30>c</size><b>d</b><i><color=green>e</color></i><color=#00FF0080>f</color>", configure: t => t.Color = Color.White);
        var list = f.UI.BuildDrawList();
        var glyphs = list.Glyphs.ToArray();
        Assert.Equal("abcdef", string.Concat(glyphs.Select(g => (char)g.Codepoint)));
        Assert.Equal(Color.White, glyphs[0].Color);
        Assert.Equal(Color.Red, glyphs[1].Color);
        // The name green means 0, 128, 0, as in HTML, not full green.
        Assert.Equal(Color.FromBytes(0, 128, 0), glyphs[4].Color);
        Assert.Equal(128 / 255f, glyphs[5].Color.A, 3);
        // Six glyphs give five runs: a and b differ only in colour, which each glyph carries
        // itself, so they share a run.
        var runs = TextRuns(f).Select(c => (c.Count, c.FontSize, c.Style)).ToArray();
        Assert.Equal(new[]
        {
            (2, 20f, FontStyle.Normal), (1, 30f, FontStyle.Normal), (1, 20f, FontStyle.Bold),
            (1, 20f, FontStyle.Italic), (1, 20f, FontStyle.Normal),
        }, runs);
        // Glyphs advance half their size: c (30) is 15 wide.
        Assert.Equal(new[] { 0f, 10f, 20f, 35f, 45f, 55f }, glyphs.Select(g => g.Position.X).ToArray());
    }

    /// <summary>
    /// Each row holds the label's text and what is drawn. A tag with an unknown name or bad value,
    /// or a closing tag with nothing open, stays as text, while an opening tag that is never closed
    /// still works and disappears. In "&lt;&lt;b&gt;x&lt;/b&gt;" the first &lt; is text and the tag
    /// starts at the second, giving "&lt;x".
    /// </summary>
    [Theory]
    [InlineData("<color=nope>x</color>", "<color=nope>x</color>")]
    [InlineData("<size=abc>x", "<size=abc>x")]
    [InlineData("</b>x", "</b>x")]
    [InlineData("<b>x", "x")]
    [InlineData("a < b > c", "a<b>c")]
    [InlineData("<color=#12345>x", "<color=#12345>x")]
    [InlineData("<<b>x</b>", "<x")]
    [InlineData("<unknown>x", "<unknown>x")]
    [InlineData("x<size=0>y", "x<size=0>y")]
    [InlineData("<color=\"red\">x</color>", "x")]
    public void Malformed_tags_render_as_plain_text(string text, string drawn)
    {
        using var f = new UIFixture();
        Label(f, text, w: 2000);
        Assert.Equal(drawn, Drawn(f));
    }

    /// <summary>
    /// The values hold tags that would change size, colour or weight if they were parsed, and
    /// noparse tags in both cases of letters, opening and closing.
    /// </summary>
    [Theory]
    [InlineData("<size=200>big</size>")]
    [InlineData("<color=red>x</noparse><b>y")]
    [InlineData("a</NOPARSE></noparse>b")]
    [InlineData("<noparse>")]
    public void Escaped_text_shows_every_tag_as_written(string value)
    {
        using var f = new UIFixture();
        // The tags around the escaped value must still work: the colour tag and the bold tag
        // disappear, leaving only [Sys] and the exclamation mark.
        var label = Label(f, "<color=#FFCC1A>[Sys]</color> " + Text.EscapeRichText(value) + "<b>!</b>", w: 4000);
        Assert.Equal("[Sys]" + value.Replace(" ", "") + "!", Drawn(f));
        // No escaped tag changed the size or style of what follows.
        Assert.All(TextRuns(f), r => Assert.Equal(20f, r.FontSize));
        Assert.Equal(1, label.LineCount);
    }

    [Fact]
    public void A_br_tag_breaks_the_line_and_shows_as_written_without_rich_text()
    {
        using var f = new UIFixture();
        // The label is wide enough that only the tag can break the line.
        var label = Label(f, "Team A: 1<br>Team B: 2", w: 4000);
        Assert.Equal(2, label.LineCount);
        label.SupportRichText = false;
        Assert.Equal(1, label.LineCount);
    }

    [Fact]
    public void Rich_text_can_be_switched_off()
    {
        using var f = new UIFixture();
        Label(f, "<b>x</b>", configure: t => t.SupportRichText = false);
        Assert.Equal("<b>x</b>", Drawn(f));
    }

    [Fact]
    public void Words_wrap_at_spaces_long_words_break_and_lines_that_do_not_fit_are_dropped()
    {
        using var f = new UIFixture();
        // 10 px per glyph, 24 px per line: 6 glyphs per line, 2 lines fit in 50.
        var label = Label(f, "aaa bbb ccccccccc dd", w: 60, h: 50);
        var glyphs = f.UI.BuildDrawList().Glyphs.ToArray();
        var lines = glyphs.GroupBy(g => g.Position.Y).Select(g => string.Concat(g.Select(x => (char)x.Codepoint))).ToArray();
        Assert.Equal(new[] { "aaa", "bbb" }, lines);

        label.VerticalOverflow = VerticalWrapMode.Overflow;
        lines = f.UI.BuildDrawList().Glyphs.ToArray().GroupBy(g => g.Position.Y).Select(g => string.Concat(g.Select(x => (char)x.Codepoint))).ToArray();
        // The nine c's break after six; the other three, a space and "dd" make exactly six glyphs
        // and fill the last line.
        Assert.Equal(new[] { "aaa", "bbb", "cccccc", "cccdd" }, lines);
        Assert.Equal(4 * 24f, label.PreferredHeight);
        // The preferred width ignores wrapping: 20 characters, spaces included, at 10 pixels each.
        // The preferred height above does count the wrapped lines.
        Assert.Equal(200f, label.PreferredWidth);

        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(1, label.LineCount);
        label.Value = "one\ntwo\n\nthree";
        // The empty line between "two" and "three" counts as a line.
        Assert.Equal(4, label.LineCount);
    }

    /// <summary>
    /// The text is 40 x 24 in a 400 x 100 rectangle: centred at (400 - 40) / 2 = 180 and (100 - 24)
    /// / 2 = 38, and at the lower right at 360 and 76.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 180f, 38f)]
    [InlineData(TextAnchor.LowerRight, 360f, 76f)]
    public void Alignment_places_the_block_in_the_rectangle(TextAnchor align, float x, float top)
    {
        using var f = new UIFixture();
        Label(f, "abcd", configure: t => t.Alignment = align);
        var first = f.UI.BuildDrawList().Glyphs[0];
        // The em box sits 2 px (a tenth of the size) below the line's top.
        Assert.Equal(new Vector2(x, top + 2f), first.Position);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits()
    {
        using var f = new UIFixture();
        var label = Label(f, "abcdefghij", w: 100, h: 40, configure: t =>
        {
            // At size 20 ten glyphs take 10 x 10 = 100 pixels, the full width, and 24 of the 40
            // pixels of height. Two lines would allow at most 40 / 2.4, about 16.7, so one line
            // wins.
            t.ResizeTextForBestFit = true;
            t.ResizeTextMinSize = 8;
            t.ResizeTextMaxSize = 40;
            t.HorizontalOverflow = HorizontalWrapMode.Wrap;
        });
        // Ten glyphs in one 100 px line: size 20; two lines would need 2 × 1.2 × size <= 40.
        Assert.Equal(20f, label.ResolvedFontSize);
        Assert.All(TextRuns(f), r => Assert.Equal(20f, r.FontSize));
    }

    [Fact]
    public void Layout_is_cached_until_the_text_rect_or_fonts_change()
    {
        using var f = new UIFixture();
        var metrics = new CountingMetrics();
        f.UI.FontMetrics = metrics;
        var label = Label(f, "hello world");
        f.UI.BuildDrawList();
        int calls = metrics.Calls;
        Assert.True(calls > 0);
        f.UI.BuildDrawList();
        f.Step(3);
        // Neither another draw list nor three frames may measure the text again.
        Assert.Equal(calls, metrics.Calls);
        label.Value = "hello there";
        f.UI.BuildDrawList();
        Assert.True(metrics.Calls > calls);
        calls = metrics.Calls;
        label.RectTransform.SizeDelta = new Vector2(300, 100);
        f.UI.BuildDrawList();
        Assert.True(metrics.Calls > calls);
        calls = metrics.Calls;
        // The variable still holds the replaced metrics, so its unchanged count shows that the old
        // object is no longer asked.
        f.UI.FontMetrics = new CountingMetrics();
        f.UI.BuildDrawList();
        Assert.Equal(calls, metrics.Calls);
        // "hello there" draws ten glyphs; the added 1 stands for its space.
        Assert.Equal(11, f.UI.BuildDrawList().GlyphCount + 1);
    }

    [Fact]
    public void Canvas_scale_scales_glyph_sizes_and_positions()
    {
        // With the scaler this screen gives a scale of one half: size 20 is drawn at 10 and the
        // second glyph moves from 10 to 5.
        using var f = new UIFixture(960, 540);
        f.Canvas.GameObject.AddComponent<CanvasScaler>();
        Label(f, "ab");
        var list = f.UI.BuildDrawList();
        Assert.Equal(10f, list.Commands[0].FontSize);
        Assert.Equal(5f, list.Glyphs[1].Position.X);
    }

    /// <summary>
    /// Counts both kinds of measurement, so any new layout raises Calls; its proportions are the
    /// ones the other tests expect.
    /// </summary>
    sealed class CountingMetrics : IFontMetrics
    {
        public int Calls;
        public float GetAdvance(int fontId, float size, int codepoint, FontStyle style) { Calls++; return size * 0.5f; }
        public float GetLineHeight(int fontId, float size) { Calls++; return size * 1.2f; }
    }
}
