using System.Diagnostics;
using System.Numerics;
using Client.Core;
using Client.Login;
using Client.Net;
using Client.Tests.Login;
using Client.Units;
using Client.World;
using Sandbox.Content;
using Sandbox.Login;
using Xunit.Abstractions;

namespace Client.Tests.World;

/// <summary>
/// The real client through the Sandbox into a map: login, channel, Play on the character list,
/// the world bundle downloaded once, and
/// the gameplay scene with the map, the own unit and the server's own-state packets.
/// </summary>
public sealed class WorldEntryRoadTests(ITestOutputHelper output)
{
    [Fact]
    public async Task A_selected_character_enters_its_map_and_a_warp_takes_it_to_the_other_map()
    {
        await using var road = LoginRoad.Start();
        var character = EnterWorld(road);

        // The map of world 0 from its bundle: grid, ground height, the 3 x 3 chunks around the character.
        var map = WorldManager.GetMapScene()!;
        Assert.Equal("World1", WorldManager.MapSceneName);
        Assert.Equal(TileType.Safe, map.GetAttribute(SampleMaps.StartX, SampleMaps.StartZ));
        Assert.Equal(TileType.NotWalk, map.GetAttribute(SampleMaps.WallMin + 0.5f, SampleMaps.WallMin + 10.5f));
        Assert.True(map.IsHoleZone(SampleMaps.PitX1 + 1, SampleMaps.PitZ1 + 1));
        Assert.True(map.IsWall(new(128.5f, 0, 128.5f), new(128.5f + 20, 0, SampleMaps.WallMin - 5 + 0.5f), true));
        Assert.Equal(9, map.EnabledChunks.Count);
        var me = ViewportManager.Me!;
        Assert.Equal(SampleMaps.TownHeight, me.Transform.Position.Y, 3);
        Assert.Equal((character.X, character.Y), (me.Transform.Position.X, me.Transform.Position.Z));
        Assert.Equal(character.Name, me.Name);
        Assert.True(WorldManager.IsSafe);

        // The server saw the scene ready once and sent the own state.
        var user = UserManager.Instance;
        Assert.Equal(character.Name, user.Name);
        road.RunUntil(() => user.GetPowerMax(UnitPower.Life) == character.PowerMax[UnitPower.Life], what: "the own state did not come");
        Assert.True(road.Sandbox.World.SessionPlaying(character.Name)!.WorldLoaded);

        // A map-cell change from the server reaches the grid.
        road.Sandbox.World.Travel.ChangeCells(0, TileType.Hole, true, 200, 200, 201, 200);
        road.RunUntil(() => map.IsHoleZone(201, 200), what: "the zone change did not arrive");

        // A warp to world 1: the old map goes, the camp of the other map comes.
        var session = road.Sandbox.World.SessionPlaying(character.Name)!;
        Warp(road, session, 1, SampleMaps.CampX, SampleMaps.CampZ, 180f, "with the download of world2");
        Assert.Equal("World2", WorldManager.MapSceneName);
        Assert.Single(road.Host.Runtime.Objects.FindObjectsOfType<MapEditor>());
        Assert.Equal(TileType.Safe, WorldManager.GetAttribute(SampleMaps.CampX, SampleMaps.CampZ));
        Assert.Equal(SampleMaps.TownHeight, ViewportManager.Me!.Transform.Position.Y, 3);
        Assert.Equal(180f, ViewportManager.Me.LootAtDirection);

        // Back to world 0, whose bundle is in the cache now: the load the player waits for most often.
        Warp(road, session, 0, SampleMaps.StartX, SampleMaps.StartZ, 0f, "to the cached world1");
        Assert.Equal(9, WorldManager.GetMapScene()!.EnabledChunks.Count);
    }

    [Fact]
    public async Task The_town_is_dressed_and_its_roofs_music_and_ambience_follow_the_own_character()
    {
        await using var road = LoginRoad.Start();
        EnterWorld(road);

        // The shown chunks around the start carry the houses, the well, trees and grass from the bundle.
        var map = WorldManager.GetMapScene()!;
        var shown = map.EnabledChunks.Select(i => map.Chunks[i]).ToArray();
        var objects = shown.SelectMany(c => c.Objects).Where(o => o.PoolData is not null).ToArray();
        Assert.Equal(2, objects.Count(o => o.Id == SampleDressings.House));
        Assert.Contains(objects, o => o.Id == SampleDressings.Well);
        Assert.Contains(shown, c => c.combinedGrassObject is { ActiveSelf: true });
        var roofs = road.Host.Runtime.Objects.FindObjectsOfType<MapRoofManager>().Single();
        var sounds = road.Host.Runtime.Objects.FindObjectsOfType<MapSoundManager>().Single();
        Assert.Equal(2, roofs.Roofs.Count);
        Assert.All(roofs.Roofs, r => Assert.True(r.Renderer!.Enabled));
        Assert.Equal("MusicVale", sounds.BackgroundSource!.Clip?.Name);
        Assert.Equal(["AmbienceBirds"], sounds.Ambience.Where(a => a.AudioSource!.Clip is not null).Select(a => a.AudioClip!.Name));
        // Characters start anywhere in the town; by the well its trickle plays.
        WorldManager.ChangeCoordinate(SampleDressings.WellX + 2f, SampleDressings.WellZ);
        Assert.Equal("AreaWell", sounds.AreaSource!.Clip?.Name);

        // Into the south house: every roof hides, the indoor music plays, the ambience and the leaves stop.
        var house = SampleDressings.Houses[0];
        WorldManager.ChangeCoordinate(house.X - 0.5f, house.Z + 0.5f);
        Assert.Equal(MapRoofManager.RoofState.HIDE, roofs.CurrentState);
        Assert.All(roofs.Roofs, r => Assert.False(r.Renderer!.Enabled));
        Assert.Equal("MusicIndoors", sounds.BackgroundSource.Clip?.Name);
        Assert.All(sounds.Ambience, a => Assert.Null(a.AudioSource!.Clip));
        var environment = road.Host.Runtime.Objects.FindObjectsOfType<MapEnvironmentManager>().Single();
        Assert.All(environment.Effects, e => Assert.False(e.ActiveSelf));

        // Out of the town: the roofs and the map's music come back, and the wind of the open land joins the birds.
        WorldManager.ChangeCoordinate(172.5f, 128.5f);
        Assert.All(roofs.Roofs, r => Assert.True(r.Renderer!.Enabled));
        Assert.Equal("MusicVale", sounds.BackgroundSource.Clip?.Name);
        Assert.Equal(["AmbienceBirds", "AmbienceWind"], sounds.Ambience.Where(a => a.AudioSource!.Clip is not null).Select(a => a.AudioClip!.Name));
        Assert.Null(sounds.AreaSource.Clip);
        Assert.All(environment.Effects, e => Assert.True(e.ActiveSelf));
        Assert.Equal(new Vector3(172.5f, 0f, 128.5f), environment.Effects[0].Transform.Position);
    }

    /// <summary>Warps and steps the client until the new world is loaded; reports the time it took
    /// and the longest frame (figures only, not checked: speed is the benchmarks' business).</summary>
    void Warp(LoginRoad road, Sandbox.World.WorldSession session, ushort world, float x, float y, float direction, string what)
    {
        var timing = Stopwatch.StartNew();
        double longest = 0;
        int frames = 0;
        double end = road.Host.Time.RealTime + 60;
        road.Sandbox.World.Travel.Warp(session, world, x, y, direction);
        while (WorldManager.IsLoading || WorldManager.World != world || ViewportManager.Me?.Transform.Position.X != x)
        {
            Assert.True(road.Host.Time.RealTime < end, $"the warp's load did not finish\n{road.Situation()}");
            var frame = Stopwatch.StartNew();
            road.Host.Step();
            frames++;
            longest = Math.Max(longest, frame.Elapsed.TotalMilliseconds);
        }
        output.WriteLine($"World change {what}: {timing.Elapsed.TotalMilliseconds:F0} ms over {frames} frames, longest frame {longest:F1} ms");
    }

    /// <summary>Login, channel, and Play on the sample account's first character, up to the loaded world.</summary>
    internal static Sandbox.World.SandboxCharacter EnterWorld(LoginRoad road)
    {
        road.ReachLoginForm();
        road.LogIn();
        road.ChooseChannel(1, 1);
        road.RunUntil(() => road.Find<GCX_CharacterSelect>() is { Characters.Count: > 0 }, what: "the character list did not show");
        var account = road.Sandbox.Accounts.Find(AccountStore.SampleAccount)!.Id;
        var character = road.Sandbox.World.Characters.Of(account)[0];
        road.Find<GCX_CharacterSelect>()!.View.PlayButton.Press();
        road.RunUntil(() => road.CurrentScene == SceneIds.Gameplay && !WorldManager.IsLoading && ViewportManager.Me is not null,
            60, "the world did not load");
        return character;
    }
}
