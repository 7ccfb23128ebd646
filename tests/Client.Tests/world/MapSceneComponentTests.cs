/*
 * Runs the map's roof, environment and sound components together in a headless host, where they
 * talk over shared event channels. A position event makes MapRoofManager decide whether the player
 * is under a roof; it hides or shows the roofs and raises UnderRoof, on which the sounds and
 * weather effects react. Safe zone, door sound and display setting changes arrive in the same
 * manner from outside. Components are wired as they are added, and the tests step the host before
 * relying on their starting state.
 */
using System.Numerics;
using Client.Core;
using Client.World;
using Engine;

namespace Client.Tests.World;

/// <summary>The map scene's roofs, environment effects and sounds on the shared channels.</summary>
public sealed class MapSceneComponentTests : IDisposable
{
    readonly MapFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    HeadlessHost Host => _fixture.Host;
    BoolEventChannelSO UnderRoof => Host.Channel(MapChannels.UnderRoof);

    /// <summary>A short silent clip of a name.</summary>
    internal static AudioClip Clip(string name) => AudioClip.Load(name, WavWriter.Encode(new float[2205], 22050));

    /// <summary>
    /// The cube is scaled to 4 by 4 about its centre, so a roof at (10, 10) covers x and z from 8
    /// to 12.
    /// </summary>
    AI_Roof Roof(float x, float z)
    {
        var go = Host.CreateObject("Roof");
        go.Transform.Position = new Vector3(x, 3f, z);
        go.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        go.AddComponent<MeshRenderer>(r => r.Mesh = MeshPrimitives.Builtin("Cube"));
        return go.AddComponent<AI_Roof>();
    }

    /// <summary>
    /// Background ids start at -1: the first clip is the indoor music, the second (id 0) the map's
    /// own and the third (id 1) an extra one. The ambience flag marks sounds that wait until the
    /// player is out of the safe zone.
    /// </summary>
    MapSoundManager Sounds(AudioClip?[] background, (bool, AudioClip?)[] ambience, params MapAreaSound[] area) =>
        Host.CreateObject("Sounds").AddComponent<MapSoundManager>(m =>
        {
            m.Wire(Host.Runtime.Assets);
            m.WireSounds(background.Select((c, i) => new MapBackgroundSound(i - 1, c)), ambience.Select(a => new MapAmbienceSound(a.Item1, a.Item2)), area);
        });

    /// <summary>
    /// Gives null for a missing source, a stopped one and one without a clip alike, so a null here
    /// does not tell which of them it was.
    /// </summary>
    static string? Playing(AudioSource? source) => source is { IsPlaying: true, Clip: { } clip } ? clip.Name : null;

    static string[] Ambience(MapSoundManager m) => [.. m.Ambience.Where(a => a.AudioSource!.IsPlaying).Select(a => a.AudioClip!.Name)];

    [Fact]
    public void Walking_under_a_roof_hides_every_roof_silences_ambience_and_switches_the_music_until_leaving()
    {
        var manager = Host.CreateObject("Roofs").AddComponent<MapRoofManager>(m => m.Wire(Host.Runtime.Assets));
        var inside = new List<bool>();
        // Subscribed before the first step so that the manager's opening false is heard too.
        UnderRoof.OnEventRaised += inside.Add;
        var sounds = Sounds([Clip("Indoors"), Clip("Outdoors"), Clip("Event")], [(false, Clip("Birds")), (true, Clip("Wind"))]);
        // The null template must be skipped, leaving one effect from the two entries.
        var environment = Host.CreateObject("Weather").AddComponent<MapEnvironmentManager>(m =>
            m.Wire(_fixture.Position, UnderRoof, [ObjectTemplate.Parse("""{ "name": "Rain" }"""), null]));
        var a = Roof(10f, 10f);
        var b = Roof(30f, 10f);
        Host.Step();
        Assert.Equal([false], inside);
        Assert.Equal(2, manager.Roofs.Count);
        Assert.Equal("Outdoors", Playing(sounds.BackgroundSource));
        // Wind is flagged for outside the safe zone and stays silent, as no safe zone event has
        // come yet.
        Assert.Equal(["Birds"], Ambience(sounds));
        Assert.Single(environment.Effects);

        // (5, 5) is outside both roofs. The state does not change, but UnderRoof is raised again,
        // which accounts for the second false in the list below.
        _fixture.Position.RaiseEvent(new Vector2(5f, 5f));
        Assert.Equal(MapRoofManager.RoofState.SHOW, manager.CurrentState);
        // Edges of the roof's box count as under it; its height does not matter.
        _fixture.Position.RaiseEvent(new Vector2(12f, 8f));
        Assert.Equal(MapRoofManager.RoofState.HIDE, manager.CurrentState);
        // The player stands under the first roof, yet both are hidden: the state belongs to the
        // manager and is not kept per roof.
        Assert.False(a.Renderer!.Enabled || b.Renderer!.Enabled);
        Assert.Equal([false, false, true], inside);
        Assert.Equal("Indoors", Playing(sounds.BackgroundSource));
        Assert.Empty(Ambience(sounds));
        Assert.False(environment.Effects[0].ActiveSelf);
        // Leaving the safe zone indoors must not start the wind, but it has to be remembered,
        // since Wind joins Birds once the roof is left.
        _fixture.SafeZone.RaiseEvent(false);
        Assert.Empty(Ambience(sounds));

        // x 20 lies between the roofs, which span 8 to 12 and 28 to 32.
        _fixture.Position.RaiseEvent(new Vector2(20f, 10f));
        Assert.True(a.Renderer.Enabled && b.Renderer!.Enabled);
        Assert.Equal("Outdoors", Playing(sounds.BackgroundSource));
        Assert.Equal(["Birds", "Wind"], Ambience(sounds));
        Assert.True(environment.Effects[0].ActiveSelf);
        // The effect follows the player in x and z and stays at height 0.
        Assert.Equal(new Vector3(20f, 0f, 10f), environment.Effects[0].Transform.Position);

        // The indoor clip took the id, so leaving plays the map's own music again, not the event's;
        // entering the safe zone stops the battle wind.
        sounds.PlayBackground(1, true);
        Assert.Equal("Event", Playing(sounds.BackgroundSource));
        _fixture.Position.RaiseEvent(new Vector2(30f, 10f));
        _fixture.Position.RaiseEvent(new Vector2(20f, 10f));
        Assert.Equal("Outdoors", Playing(sounds.BackgroundSource));
        _fixture.SafeZone.RaiseEvent(true);
        Assert.Equal(["Birds"], Ambience(sounds));

        // A roof made while hidden starts hidden.
        _fixture.Position.RaiseEvent(new Vector2(10f, 10f));
        // This roof is nowhere near the player at (10, 10); it takes the shared hidden state when
        // the step brings it in.
        var late = Roof(50f, 50f);
        Host.Step();
        Assert.False(late.Renderer!.Enabled);
    }

    [Fact]
    public void Missing_clips_stop_their_sound_and_the_first_area_wins()
    {
        // The first two areas overlap from 5 to 10 on both axes, and the third has bounds but no
        // clip. Among the background clips only id 0 has one.
        var sounds = Sounds([null, Clip("Outdoors"), null], [],
            new MapAreaSound(0f, 0f, 10f, 10f, Clip("Market")), new MapAreaSound(5f, 5f, 20f, 20f, Clip("Forge")), new MapAreaSound(30f, 30f, 40f, 40f, null));
        Host.Step();
        Assert.Equal("Outdoors", Playing(sounds.BackgroundSource));
        // Id 1 has no clip: the music stops and the id stays what it was.
        sounds.PlayBackground(1, true);
        Assert.Null(Playing(sounds.BackgroundSource));
        Assert.Equal(0, sounds.BackgroundId);
        // Id 7 is not in the list at all and is treated like an id without a clip: the source is
        // left empty.
        sounds.PlayBackground(7, true);
        Assert.Null(sounds.BackgroundSource!.Clip);

        // (7, 7) is inside both Market and Forge, and the earlier entry is taken; (15, 15) is
        // inside Forge alone.
        _fixture.Position.RaiseEvent(new Vector2(7f, 7f));
        Assert.Equal("Market", Playing(sounds.AreaSource));
        _fixture.Position.RaiseEvent(new Vector2(15f, 15f));
        Assert.Equal("Forge", Playing(sounds.AreaSource));
        _fixture.Position.RaiseEvent(new Vector2(35f, 35f));
        // Entering an area without a clip clears the source, so the Forge sound does not run on.
        Assert.Null(sounds.AreaSource!.Clip);
        Assert.False(sounds.AreaSource.IsPlaying);

        // Door sounds play once on the area source; looped ones are not taken.
        var door = Host.Channel(MapChannels.DoorSound);
        var voices = AudioSystem.For(Host.Runtime).Voices;
        door.RaiseEvent(Clip("Creak"), true);
        Assert.DoesNotContain(voices, v => v.Clip.Name == "Creak");
        door.RaiseEvent(Clip("Creak"), false);
        Assert.Contains(voices, v => v.Clip.Name == "Creak" && v.Source == sounds.AreaSource);
    }

    [Fact]
    public void The_environment_display_setting_switches_the_effects()
    {
        // Set before the component's first step, so the effect starts out hidden with no change
        // event needed.
        SettingsManager.UpdateSetting(SettingId.MapEnvironmentDisplay, false, false);
        var environment = Host.CreateObject("Weather").AddComponent<MapEnvironmentManager>(m =>
            m.Wire(_fixture.Position, UnderRoof, [ObjectTemplate.Parse("""{ "name": "Rain" }""")]));
        Host.Step();
        Assert.False(environment.Effects[0].ActiveSelf);
        new GameplaySettings().HandleMapEnvironmentState(true);
        Assert.True(environment.Effects[0].ActiveSelf);
        // The roof still hides the effect with the setting on: it takes both the setting and open
        // sky to show it.
        UnderRoof.RaiseEvent(true);
        Assert.False(environment.Effects[0].ActiveSelf);
    }

    /// <summary>
    /// There is nothing to assert: the test passes if no call throws, first with a map that has no
    /// sound manager, then with no map scene at all.
    /// </summary>
    [Fact]
    public void A_map_without_a_sound_manager_takes_music_requests_quietly()
    {
        var map = _fixture.Map(MapFixture.Asset());
        WorldManager.SetMapScene(map);
        WorldManager.PlayBackground(3, true);
        map.PlayBackground(0, false);
        WorldManager.SetMapScene(null);
        WorldManager.PlayBackground(3, true);
    }
}
