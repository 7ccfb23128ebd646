namespace Client.Tests.Login;

/// <summary>What a start writes to the log on the way to the world: readable, without a line per missing language file.</summary>
public sealed class StartLogTests
{
    [Fact]
    public async Task The_language_files_the_content_lacks_take_one_line_per_pass()
    {
        await using var road = Reconnect.WorldRoad.Enter();
        var missing = road.Log.Where(l => l.Contains("language file", StringComparison.OrdinalIgnoreCase) && l.Contains("missing")).ToList();
        Assert.InRange(missing.Count, 1, 2);
        Assert.True(road.Log.Count < 100, $"{road.Log.Count} lines logged on the way in:\n{string.Join("\n", road.Log.Take(40))}");
    }
}
