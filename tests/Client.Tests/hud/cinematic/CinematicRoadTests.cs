/*
 * Runs the client and the Sandbox together through FieldRoad and follows a cinematic from the
 * server's order to the client's report that it is over. RunUntil moves the game on until a
 * condition holds and fails with the given text if it does not. Two counts on the server side,
 * Received and Over, show that each cinematic was acknowledged and then ended. Held tells whether
 * interface, sound and camera are given over to the clip.
 */
using Client.Core;
using Client.Hud;
using Client.Tests.Fight;
using Client.Tests.Login;
using Client.UI;
using Client.World;
using Engine;
using Engine.UI;
using Sandbox.Content;
using Sandbox.World;
using Sandbox.World.Hud;

namespace Client.Tests.Hud.Cinematic;

/// <summary>The cinematics as the player meets them: the real client in the sample world, the Sandbox's clips decoded by ffmpeg.</summary>
public sealed class CinematicRoadTests
{
    /// <summary>
    /// Server state is read through road.Read. Single also demands that exactly one session is
    /// connected.
    /// </summary>
    static WorldSession Me(LoginRoad road) => road.Read(() => road.Sandbox.World.Sessions.Single());

    static SandboxCinematics Cinematics(LoginRoad road) => road.Sandbox.World.Hud.Cinematics;

    /// <summary>
    /// True only while all three hold; a missing instance or one that has let go is enough for
    /// false.
    /// </summary>
    static bool Held(LoginRoad road) => UIManager.Instance is { IsCinematic: true } && AudioManager.Instance is { IsCinematic: true }
        && road.Find<CinematicCameraHold>() is { IsHolding: true };

    [FfmpegFact]
    public async Task Arriving_in_the_second_map_plays_the_introduction_with_its_subtitles_to_its_end()
    {
        await using var road = FieldRoad.Play();
        var cinematic = road.Find<UICinematicManager>()!;
        var me = Me(road);
        road.Sandbox.World.Travel.Warp(me, SandboxCinematics.CinematicMap, 72, 72, 0);
        road.RunUntil(() => cinematic.IsOpen && Held(road), 60, "the cinematic did not open on arrival");
        road.RunUntil(() => road.Read(() => Cinematics(road).Received(me)) == 1, what: "the cinematic was not acknowledged");
        road.RunUntil(() => cinematic.IsPictureShown && cinematic.IsMuteShown, what: "the clip did not start");
        // The skip button must still be hidden when the clip starts and when the first subtitle
        // appears; it comes up while that subtitle is showing.
        Assert.False(cinematic.IsSkipShown);
        Assert.Equal((1280, 720), (cinematic.Player.Texture!.Width, cinematic.Player.Texture.Height));
        Assert.Equal(3, cinematic.Subtitles.Count);
        // These waits follow the clip's own order: first subtitle, skip button, empty gap, second
        // subtitle, end. Swapping them could wait for a moment already past.
        road.RunUntil(() => cinematic.SubtitleText == "Long ago, the vale was only ash.", what: "the first subtitle did not show");
        Assert.False(cinematic.IsSkipShown);
        road.RunUntil(() => cinematic.IsSkipShown, what: "the skip button did not show");
        road.RunUntil(() => cinematic.SubtitleText == "", what: "the first subtitle did not go");
        road.RunUntil(() => cinematic.SubtitleText == "Then the wardens came, and the rivers with them.", what: "the second subtitle did not show");
        road.RunUntil(() => !cinematic.IsOpen, 30, "the clip did not end");
        road.RunUntil(() => road.Read(() => Cinematics(road).Over(me)) == 1, what: "the server was not told the cinematic ended");
        Assert.False(Held(road));
        Assert.Equal("", cinematic.CurrentCinematic);
        Assert.Equal(1, WorldManager.World);
    }

    [FfmpegFact]
    public async Task Skip_ends_at_once_mute_carries_over_and_a_missing_cinematic_gives_back_input_and_sound()
    {
        await using var road = FieldRoad.Play();
        var cinematic = road.Find<UICinematicManager>()!;
        var me = Me(road);
        Cinematics(road).Play(me, SampleCinematics.Harbour);
        road.RunUntil(() => cinematic.IsMuteShown, 60, "the harbour clip did not start");
        road.Click(cinematic._muteButton.GetComponent<RectTransform>()!);
        Assert.True(cinematic.IsMuted);
        // Sprite 1 is the one for the muted state.
        Assert.Same(cinematic._muteButtonSprite[1], cinematic._muteButtonImage.Sprite);
        Assert.True(cinematic.Player.GetComponent<AudioSource>()!.Mute);
        road.RunUntil(() => cinematic.IsSkipShown, what: "the skip button did not show");
        road.Click(cinematic._skipButton.GetComponent<RectTransform>()!);
        Assert.False(cinematic.IsOpen);
        Assert.False(Held(road));
        // A skip is reported within this second, unlike the Escape below, where the report waits
        // for the clip's length.
        road.Advance(1);
        Assert.Equal(1, road.Read(() => Cinematics(road).Over(me)));

        Cinematics(road).Play(me, SampleCinematics.Intro);
        road.RunUntil(() => cinematic.IsMuteShown, 60, "the introduction did not start");
        // Nothing has been clicked since the harbour clip, so the mute comes from there and must
        // also reach the new clip's player.
        Assert.True(cinematic.IsMuted);
        Assert.True(cinematic.Player.GetDirectAudioMute(0));
        // Escape closes the window; the server hears the end once the clip's length has passed.
        road.Key(KeyCode.Escape);
        Assert.False(cinematic.IsOpen);
        Assert.False(Held(road));
        road.RunUntil(() => road.Read(() => Cinematics(road).Over(me)) == 2, 30, "the closed introduction was not reported over at its end");

        // The counts run on through the test: a name without a clip is still acknowledged and
        // reported over, which makes three of each.
        Cinematics(road).Play(me, "Missing");
        road.RunUntil(() => road.Read(() => Cinematics(road).Over(me)) == 3, 30, "a missing cinematic was not reported over");
        Assert.False(cinematic.IsOpen);
        Assert.False(Held(road));
        Assert.Equal(3, road.Read(() => Cinematics(road).Received(me)));
    }
}
