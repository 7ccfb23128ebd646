/*
 * Checks the build's JSON files beside the game's DLL without starting the game.
 * GameProcess.GameDll only works out a path for the configuration and framework these tests were
 * built with, so the game must already be built the same way, or the reads throw before any
 * assertion runs.
 */
using System.Text.Json;

namespace Engine.Tests.Window;

/// <summary>The executable players run carries the client alone: no stand-in server and no web framework.</summary>
public class ShippedClientTests
{
    [Fact]
    public void The_game_needs_only_the_base_runtime_and_never_names_the_sandbox()
    {
        var folder = Path.GetDirectoryName(GameProcess.GameDll())!;
        using var config = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "Game.runtimeconfig.json")));
        var options = config.RootElement.GetProperty("runtimeOptions");
        // A runtime config lists one shared framework as "framework" and several as a "frameworks"
        // array, so the array must be absent before the single name below proves anything.
        Assert.False(options.TryGetProperty("frameworks", out _), "the game asks for more than one shared framework");
        Assert.Equal("Microsoft.NETCore.App", options.GetProperty("framework").GetProperty("name").GetString());
        Assert.DoesNotContain("Sandbox", File.ReadAllText(Path.Combine(folder, "Game.deps.json")));
    }

    [Fact]
    public void The_game_runs_a_collector_that_compacts_rather_than_grows()
    {
        var folder = Path.GetDirectoryName(GameProcess.GameDll())!;
        using var config = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "Game.runtimeconfig.json")));
        var properties = config.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");
        Assert.True(properties.TryGetProperty("System.GC.ConserveMemory", out var level), "the game's runtime settings lost the collector's memory setting");
        Assert.InRange(level.GetInt32(), 1, 9);
        // A missing setting passes, because the runtime defaults to the workstation collector;
        // only an explicit true fails.
        Assert.False(properties.TryGetProperty("System.GC.Server", out var server) && server.GetBoolean(), "a server collector keeps a heap per core");
    }
}
