/*
 * Checks how FileReader turns table text into rows and fields, and how it asks for that text.
 * Lines are split at line feeds, comments and empty lines are dropped, and the rest are split at
 * tabs. A row is read through a cursor that moves with each Get or Skip call, so the order of the
 * assertions matters. The second class replaces the static FileReader.TextSource hook and clears
 * it again afterwards.
 */
using Client.Core;
using Client.Data;

namespace Client.Tests.Data;

public class FileReaderTests
{
    [Theory]
    [InlineData("")]
    [InlineData("\n\n")]
    [InlineData("// header\n#comment\n#\t1\t2\n\n")]
    public void Comment_and_empty_lines_give_no_rows(string text)
    {
        Assert.Empty(FileReader.FromText(text).Lines);
    }

    [Fact]
    public void A_missing_text_gives_no_rows()
    {
        Assert.Empty(FileReader.FromText(null).Lines);
        Assert.Empty(new FileReader((IReadOnlyList<string>?)null).Lines);
    }

    [Fact]
    public void Only_the_very_first_characters_make_a_comment()
    {
        // A leading space or tab stops # from marking a comment, and one slash is not enough, so
        // only the //d line is dropped. The second line starts with an empty field because of its
        // tab.
        var lines = FileReader.FromText(" #a\n\t#b\n/c\n//d").Lines;
        Assert.Equal(3, lines.Count);
        Assert.Equal(" #a", lines[0].GetString());
        Assert.Equal("", lines[1].GetString());
        Assert.Equal("#b", lines[1].GetString());
        Assert.Equal("/c", lines[2].GetString());
    }

    [Fact]
    public void Lines_split_at_line_feeds_and_fields_at_every_tab()
    {
        // A tab at the end of a line adds an empty last field, so the first line has three fields
        // and the lone tab has two.
        var lines = FileReader.FromText("1\t2\t\n\t\n3").Lines;
        Assert.Equal(3, lines.Count);

        Assert.Equal(["1", "2", ""], lines[0].Entries!);
        Assert.Equal(1, lines[0].GetInt32());
        Assert.Equal(2, lines[0].GetInt32());
        Assert.False(lines[0].IsEmpty());
        Assert.Equal("", lines[0].GetString());
        Assert.True(lines[0].IsEmpty());

        Assert.Equal(2, lines[1].FieldCount);
        // A field that is present but empty does not count as a number; it throws, unlike a column
        // missing from the end of a row.
        Assert.Throws<FormatException>(() => lines[1].GetInt32());
        Assert.Equal("", lines[1].GetString());

        Assert.Equal(3, lines[2].GetInt32());
    }

    [Fact]
    public void A_carriage_return_stays_with_the_last_field_of_its_line()
    {
        // The middle line holds just a carriage return, so it is not empty and becomes a row. The
        // return stays in a string field, while the number 3 still parses because trailing white
        // space is allowed.
        var lines = FileReader.FromText("1\t2\r\n\r\n3\r\n").Lines;
        Assert.Equal(3, lines.Count);
        lines[0].Skip();
        Assert.Equal("2\r", lines[0].GetString());
        Assert.Equal(["\r"], lines[1].Entries!);
        Assert.Throws<FormatException>(() => lines[1].GetInt32());
        Assert.Equal(3, lines[2].GetInt32());
    }

    [Theory]
    [InlineData("// c\n1\t2\n\n#x\n 3\r\n\t\n")]
    [InlineData("5")]
    [InlineData("")]
    public void Loaders_walk_the_same_rows_as_the_row_list(string text)
    {
        static List<string> Walk(FileReader reader)
        {
            var rows = new List<string>();
            // Joining the entries compares the split, and the GetString call compares where the
            // cursor starts.
            reader.ForEachRow(line => rows.Add(string.Join("|", line.Entries!) + "#" + line.GetString()));
            return rows;
        }

        var whole = FileReader.FromText(text);
        var expected = whole.Lines.Select(line => string.Join("|", line.Entries!) + "#" + line.GetString()).ToList();
        // Each walk gets a fresh reader, since the rows of the first one have already had their
        // cursors moved.
        Assert.Equal(expected, Walk(FileReader.FromText(text)));
        Assert.Equal(expected, Walk(new FileReader(text.Split('\n'))));
    }

    [Fact]
    public void Pre_split_lines_follow_the_same_rules()
    {
        var reader = new FileReader(["#x", "", "//y", "4\t5", "\r"]);
        Assert.Equal(2, reader.Lines.Count);
        Assert.Equal(4, reader.Lines[0].GetInt32());
        Assert.Equal(5, reader.Lines[0].GetInt32());
        Assert.Equal("\r", reader.Lines[1].GetString());
    }
}

public class FileReaderSourceTests
{
    [Fact]
    public void Data_tables_are_asked_for_in_bundle_database_folder_Database()
    {
        var asked = new List<(string, string, string)>();
        FileReader.TextSource = (bundle, path, file) =>
        {
            asked.Add((bundle, path, file));
            return "1\t2";
        };
        try
        {
            Assert.Single(new FileReader("Buff").Lines);
            Assert.Single(new FileReader("other", "Folder/", "File").Lines);
            // An empty file name gives no rows without asking the source, which is why only two
            // requests are recorded.
            Assert.Empty(new FileReader("other", "Folder/", "").Lines);
            Assert.Equal([("database", "Database/", "Buff"), ("other", "Folder/", "File")], asked);

            // Without a source to read from, reading fails instead of answering an empty table.
            FileReader.TextSource = null!;
            Assert.Contains("FileReader.TextSource", Assert.Throws<HookNotSetException>(() => new FileReader("Buff")).Message);
        }
        finally
        {
            // The hook is static, so it is cleared even after a failed assertion and cannot serve
            // its fixed row to other tests.
            FileReader.TextSource = null!;
        }
    }
}
