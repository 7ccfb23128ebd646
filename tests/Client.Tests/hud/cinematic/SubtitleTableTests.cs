/*
 * Feeds SubtitleTable.Read tab-separated text and compares the rows it returns. A bad row is
 * dropped by itself and the rows after it are still read, while null, empty or comment-only text
 * gives an empty list.
 */
using Client.Hud;

namespace Client.Tests.Hud.Cinematic;

public sealed class SubtitleTableTests
{
    [Fact]
    public void Rows_keep_file_order_and_unreadable_rows_are_left_out()
    {
        var rows = SubtitleTable.Read(
            "// start\tend\ttext\n" +
            "00:00:01\t00:00:03\t5\n" +
            "\n" +
            "# a note\n" +
            "00:00:04\t00:00:06\t6\n" +
            "soon\t00:00:07\t7\n" +            // not a time
            "00:00:09\t00:00:08\t8\n" +        // ends before it starts
            "-00:00:01\t00:00:02\t9\n" +       // negative
            "00:00:10\t00:00:11\tten\n" +      // not a text id
            "00:00:02\t00:00:02.250\t10\n" +   // out of order: kept where it stands
            "1.00:00:00\t1.00:00:01.5\t11\n",  // days
            "Test");
        // Times come out as seconds: 00:00:02.250 becomes 2.25, and one day plus 1.5 s becomes
        // 86401.5. The row starting at 2 stays behind the one starting at 4, as nothing is sorted.
        Assert.Equal(
        [
            new UICinematicManager.SubtitleData(1, 3, 5),
            new UICinematicManager.SubtitleData(4, 6, 6),
            new UICinematicManager.SubtitleData(2, 2.25f, 10),
            new UICinematicManager.SubtitleData(86400, 86401.5f, 11),
        ], rows);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("\n\n// only a header\n")]
    public void A_missing_or_empty_table_gives_no_subtitles(string? text) => Assert.Empty(SubtitleTable.Read(text, "Test"));
}
