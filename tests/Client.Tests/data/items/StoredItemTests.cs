/*
 * Checks how StoredItem is parsed from JSON, when it counts as having options, and what happens to
 * text that does not parse. Dispose clears the static log listener that the last test sets.
 */
using Client.Core;
using Client.Data;

namespace Client.Tests.Data.Items;

public class StoredItemTests : IDisposable
{
    public void Dispose() => Logger.Listener = null;

    /// <summary>
    /// An unknown key is skipped without failing the parse, and an option that is not in the text
    /// keeps its default of 255.
    /// </summary>
    [Fact]
    public void The_prize_options_read_their_snake_case_keys()
    {
        var stored = StoredItem.FromJSON("""
            {"wings_graded_options":[1,2],"earring_options":3,"items":[7222,7223],"unknown":true}
            """)!;
        Assert.Equal([1, 2], stored.wings_graded_options!);
        Assert.Equal(3, stored.earring_options);
        Assert.Equal([7222, 7223], stored.items!);
        Assert.Equal(255, stored.guardian_mount_elite_option);
        Assert.True(stored.IsOptionAvailable());
    }

    /// <summary>
    /// Items alone are not an option. For the elite option 255 means none, so 0 counts as set, and
    /// so does a list that is present but empty.
    /// </summary>
    [Theory]
    [InlineData("""{"items":[1]}""", false)]
    [InlineData("""{"guardian_mount_elite_option":255}""", false)]
    [InlineData("""{"guardian_mount_elite_option":0}""", true)]
    [InlineData("""{"vuduvi_options":[]}""", true)]
    [InlineData("""{"excellent_options":4}""", true)]
    public void Options_are_available_when_any_option_field_is_set(string json, bool available)
        => Assert.Equal(available, StoredItem.FromJSON(json)!.IsOptionAvailable());

    [Theory]
    [InlineData("{not json")]
    [InlineData("""{"earring_options":"three"}""")]
    [InlineData("")]
    public void A_text_that_does_not_parse_is_reported_with_the_text_and_gives_none(string json)
    {
        var lines = new List<string>();
        Logger.Listener = lines.Add;
        Assert.Null(StoredItem.FromJSON(json));
        Assert.Contains(lines, line => line.Contains("JsonException") && line.EndsWith(json));
    }
}
