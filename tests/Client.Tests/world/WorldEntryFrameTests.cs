using System.Diagnostics;
using Client.Core;
using Client.Login;
using Client.Net;
using Client.Tests.Login;
using Client.Units;
using Client.World;
using Sandbox.Login;
using Xunit.Abstractions;

namespace Client.Tests.World;

/// <summary>
/// The frames from Play on the character list to the first frame the player controls, on an empty
/// bundle cache and again after a restart on the filled one (both after the client's code was compiled ahead, as it is
/// while a player logs in): the entry's time and its longest frames
/// are logged (figures only, not checked: speed is the benchmarks' business), and the world must be
/// whole by the first controllable frame.
/// </summary>
public sealed class WorldEntryFrameTests(ITestOutputHelper output)
{
    [Fact]
    public async Task Entering_the_world_logs_its_longest_frames_on_an_empty_and_a_filled_cache()
    {
        await using var road = LoginRoad.Start();
        Enter(road, "an empty cache");
        road.RestartClient();
        Enter(road, "a filled cache");
    }

    [Fact]
    public async Task A_packet_that_arrives_while_the_world_is_built_waits_for_the_window_that_handles_it()
    {
        await using var road = LoginRoad.Start();
        // A small budget: the build takes many frames, and the packet comes in the middle of them.
        road.Host.Scenes.BuildBudget = TimeSpan.FromMilliseconds(1);
        Play(road);
        road.RunUntil(() => road.Host.Scenes.IsBuilding && SceneLoader.IsGameplay, what: "the world's build did not start");
        Assert.Null(road.Find<Client.Social.UiLeaderboard>());
        var session = road.Read(() => road.Sandbox.World.Sessions.Single(s => s.Character is not null));
        road.Read(() => session.Send(OutPacket.Create(PacketCode.LEADERBOARD_OPEN).AddUInt32(7).AddString("Bravest")));
        long unhandled = PacketReceiver.UnhandledPackets;
        road.Host.Step();
        Assert.True(road.Host.Scenes.IsBuilding, "the build ended before the packet was in");

        road.RunUntil(Controllable, 60, "the world did not load");
        Assert.Equal("Bravest", road.Find<Client.Social.UiLeaderboard>()!.GetLeaderboardData(7)?.Name);
        Assert.Equal(unhandled, PacketReceiver.UnhandledPackets);
    }

    static void Play(LoginRoad road)
    {
        road.ReachLoginForm();
        road.LogIn();
        road.ChooseChannel(1, 1);
        road.RunUntil(() => road.Find<GCX_CharacterSelect>() is { Characters.Count: > 0 }, what: "the character list did not show");
        // As a player would, Play once the figures on the list have come, and after the seconds a login
        // takes, in which the client's code is compiled ahead (4 to 5 s on a worker; a minute and more
        // where the machine runs much else: the bound only catches a compile that never ends).
        road.RunUntil(() => road.Find<AssetLoader>() is { QueuedCount: 0, LoadsRunning: 0 }, what: "the figures did not load");
        Assert.True(CodeWarmer.Compiling.Wait(TimeSpan.FromSeconds(240)), "the code was not compiled ahead");
        road.Find<GCX_CharacterSelect>()!.View.PlayButton.Press();
    }

    void Enter(LoginRoad road, string what)
    {
        Play(road);

        var frames = new List<(double Ms, int Index, bool Building)>();
        bool loadingScreen = false;
        var total = Stopwatch.StartNew();
        double end = road.Host.Time.RealTime + 60;
        while (!road.Read(Controllable))
        {
            Assert.True(road.Host.Time.RealTime < end, $"the world did not load\n{road.Situation()}");
            bool building = road.Host.Scenes.IsBuilding;
            road.Host.Step();
            frames.Add((road.Host.LastFrameWallSeconds * 1000, frames.Count, building));
            loadingScreen |= road.Host.Runtime.App.LoadingScreenShown;
        }
        total.Stop();

        // The loading screen told the window to run its frames uncapped, and gave the frame rate back with the player's first frame.
        Assert.True(loadingScreen, "the loading screen never said it showed");
        Assert.False(road.Host.Runtime.App.LoadingScreenShown);

        // Whole by the first controllable frame: the last window the build makes is there, and so are the own unit's windows.
        Assert.NotNull(road.Find<Client.Social.UiLeaderboard>());
        Assert.NotNull(road.Find<Client.Combat.UISkillTree4th>());
        // The client logs the entry itself, as it does in the window.
        Assert.Contains(road.Log, l => l.Contains("World entered in") && l.Contains("the longest"));
        var longest = frames.OrderByDescending(f => f.Ms).Take(5).Select(f => $"#{f.Index} {f.Ms:F1} ms{(f.Building ? " (building)" : "")}");
        output.WriteLine($"World entry on {what}: {total.Elapsed.TotalMilliseconds:F0} ms over {frames.Count} frames "
            + $"({frames.Sum(f => f.Ms):F0} ms in the frames themselves), longest {string.Join(", ", longest)}; load {LoadAverage()}");
    }

    static bool Controllable() => SceneLoader.IsGameplay && !WorldManager.IsLoading && ViewportManager.Me is not null;

    static string LoadAverage()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (IOException) { return "?"; }
    }
}
