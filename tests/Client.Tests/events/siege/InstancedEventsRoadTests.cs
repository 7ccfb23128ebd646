/*
 * Plays the instanced events end to end: the client enters against the Sandbox, and a test then
 * polls until the server's run has brought the client to the next stage. Enter comes first,
 * because it builds the road and starts the event; WaitOnMap follows, and only then are stages,
 * HUD texts and windows checked. Nothing feeds packets by hand here, so the checks rest on
 * RunUntil, whose number bounds the wait and whose text names what did not happen. A stage can
 * pass between two polls, which is why several waits accept later states or look through recorded
 * texts.
 */
using Client.Events.Activities;
using Client.Events.Siege;
using Client.Hud;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Units;
using Client.World;
using Engine.UI;
using Sandbox.Content.Models;
using Sandbox.World.Instanced;

namespace Client.Tests.Events.Siege;

/// <summary>
/// Each instanced event through the real client and the Sandbox: the character is taken to the event's
/// map, the event's stages reach the HUD, and its end opens the result window. The Sandbox plays the
/// events ten times faster than a person would see them.
/// </summary>
public sealed class InstancedEventsRoadTests
{
    const float Pace = 0.1f;

    /// <summary>
    /// The pace and setUp are applied before the event is entered, so its run starts with them; a
    /// setting made after this returns could come too late for the first stages. The caller owns
    /// the road and disposes it.
    /// </summary>
    static LoginRoad Enter(byte eventId, Action<SandboxInstancedEvents>? setUp = null)
    {
        var road = WorldRoad.Enter();
        road.CloseNotices();
        road.Sandbox.World.Instanced.Pace = Pace;
        setUp?.Invoke(road.Sandbox.World.Instanced);
        SandboxInstancedEvents.Enter(road.Sandbox.World, road.Session(), eventId);
        return road;
    }

    /// <summary>
    /// The world number, the end of loading and the own unit are awaited together, because the
    /// steps after this look up the map's objects and move the character.
    /// </summary>
    static void WaitOnMap(LoginRoad road, ushort world) =>
        road.RunUntil(() => WorldManager.World == world && !WorldManager.IsLoading && ViewportManager.Me is not null, 60, $"the event's map {world} did not load");

    static string Text(int id, params object[] args) => InstancedEventsFixture.Text(id, args);

    static UIUpperTimer Timer(LoginRoad road) => road.Find<UIUpperTimer>()!;

    [Fact]
    public async Task Reziv_izazer_drops_the_bridge_lets_the_character_take_the_weapon_and_ends_in_its_result()
    {
        // So long a wait leaves the taking of the weapon to the button press below.
        await using var road = Enter(0, events => events.WeaponWaitSeconds = 100_000);
        var descriptions = new List<string>();
        // Hooked up before the map is awaited, so that early texts are kept too; the last
        // assertion depends on their order.
        UIUpperTimer.OnUpdateText += descriptions.Add;
        WaitOnMap(road, InstancedMaps.Castle);
        road.RunUntil(() => EventManager.ID == EventID.REZIV_IZAZER && RezivIzazer.State == RezivIzazerState.PLAYING, 30, "the event did not start");
        // Looks through the recorded texts rather than the current one, since the counter may
        // already have moved on from 0 of 6.
        road.RunUntil(() => Timer(road).IsOpen && descriptions.Contains(Text(1106, 0, 6)), 30, "the kill counter did not show");

        var bridge = road.Find<AI_RezivIzazerBridge>()!;
        // At least this stage, not exactly it: the run goes on by itself and may be further along
        // when polled. This relies on the sub-states being numbered in the order they are played.
        road.RunUntil(() => RezivIzazer.SubState >= RezivIzazerSubState.DOOR_STANDBY, 60, "the courtyard was not cleared");
        // A missing renderer object does not match the pattern, so it ends in the timeout and not
        // in a pass.
        road.RunUntil(() => bridge.RendererObject is { ActiveSelf: false }, 30, "the bridge did not fall");

        road.RunUntil(() => RezivIzazer.SubState == RezivIzazerSubState.DELIVER_WEAPON, 60, "the weapon was not freed");
        road.RunUntil(() => RezivIzazer.Instance.WeaponEffect is { ActiveInHierarchy: true }, 10, "the lying weapon shows no effect");
        var pickUp = road.Find<UIRezivIzazerWeapon>()!;
        // The button must still be hidden here, or its showing after the warp would prove nothing
        // about distance.
        Assert.False(pickUp.Window.IsOpen);

        // The character goes to the statue: the button shows, and its press takes the weapon up.
        road.Sandbox.World.Travel.Warp(road.Session(), InstancedMaps.Castle, RezivIzazerRun.WeaponX + 1f, RezivIzazerRun.WeaponZ, 0f);
        road.RunUntil(() => pickUp.Window.IsOpen, 20, "the pick-up button did not show by the weapon");
        pickUp.GetComponentInChildren<Button>()!.Press();
        // The carrier is set by the server's answer, not by the press, so this covers the whole
        // round trip.
        road.RunUntil(() => RezivIzazer.Instance.Carrier == UserManager.Instance.Index, 10, "the server did not give the weapon");
        // The effect can be null between leaving the ground and appearing on the carrier; the
        // null-conditional keeps the wait going meanwhile.
        road.RunUntil(() => RezivIzazer.Instance.WeaponEffect?.Transform.Parent == ViewportManager.Player!.Transform, 10, "the carried weapon is not on the character");

        var score = road.Find<UIRezivIzazerScore>()!;
        road.RunUntil(() => score.Window.IsOpen, 60, "the result did not open");
        var texts = score.GameObject.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
        Assert.Contains(Text(1047), texts);
        Assert.Contains(Text(1049, Client.Core.CurrencyConverter.ConvertToString(RezivIzazerRun.ExperienceReward)), texts);
        Assert.Equal(RezivIzazerState.PLAYEND, RezivIzazer.State);
        // The stages' lines after the courtyard, the kill counters left out: the guardian's counter is
        // cleared once it is slain, and the end clears the line.
        Assert.Equal([Text(1108), "", Text(1110), Text(1112), Text(1113), ""], descriptions.Where(d => d.Length == 0 || !char.IsDigit(d[^1])).TakeLast(6));
    }

    [Fact]
    public async Task Reziv_adodor_warns_of_each_ring_then_drops_it_into_holes_and_ends_in_its_result()
    {
        await using var road = Enter(2);
        WaitOnMap(road, InstancedMaps.Arena);
        road.RunUntil(() => RezivAdodor.IsActive && RezivAdodor.IsLightning, 20, "the arena did not come alive");
        var props = road.Host.Runtime.Objects.FindObjectsOfType<RezivAdodorProp>(includeInactive: true).ToList();
        Assert.Equal(16, props.Count);
        road.RunUntil(() => RezivAdodor.IsPlaying && Timer(road).DescriptionText.Value == Text(1129, 0, 0), 30, "the fight did not start");

        // One side with smoke is enough, as the effects arrive through the loader and not
        // necessarily together.
        road.RunUntil(() => Enumerable.Range(0, 4).Any(side => RezivAdodor.Smoke(0, side).Count > 0), 30, "the outer ring was not warned of");
        road.RunUntil(() => RezivAdodor.ZoneState(0) == 2, 30, "the outer ring did not fall");
        // Ring 0 has fallen (2), ring 1 is now the edge (1), and the two inner rings are untouched
        // (0).
        Assert.Equal([2, 1, 0, 0], Enumerable.Range(0, 4).Select(RezivAdodor.ZoneState));
        // Tests the one flag with a mask, so other attributes on the cell do not matter.
        Assert.NotEqual(0, WorldManager.GetAttribute(23.5f, 75.5f) & TileType.Hole);
        Assert.Equal(0, Enumerable.Range(0, 4).Sum(side => RezivAdodor.Smoke(0, side).Count));
        // Props switch their children, not themselves, and do so on their own frames after the
        // ring state changes, hence a wait instead of an assertion.
        road.RunUntil(() => props.Where(p => p._zone == 1).All(p => p.Transform.Children.All(c => c.GameObject.ActiveSelf))
            && props.Where(p => p._zone == 0).All(p => p.Transform.Children.All(c => !c.GameObject.ActiveSelf)), 5, "the props did not follow the rings");
        road.RunUntil(() => RezivAdodor.Count > 0, 60, "no kill was counted");

        var score = road.Find<UIRezivAdodorScore>()!;
        road.RunUntil(() => score.Window.IsOpen, 60, "the result did not open");
        // Three collapses make up the whole fight: the innermost ring ends as the edge and does
        // not fall.
        Assert.Equal([2, 2, 2, 1], Enumerable.Range(0, 4).Select(RezivAdodor.ZoneState));
        Assert.Contains(Text(1055, "880000"), score.GameObject.GetComponentsInChildren<Text>().Select(t => t.Value));
    }

    [Fact]
    public async Task The_ember_pit_follows_its_state_and_ends_in_the_ranking_with_the_own_line()
    {
        await using var road = Enter(1);
        WaitOnMap(road, InstancedMaps.Pit);
        road.RunUntil(() => EventManager.ID == EventID.EMBER_PIT && EmberPit.State == EmberPitState.PLAYING, 30, "the pit did not start");
        Assert.Equal(Text(1128), Timer(road).DescriptionText.Value);
        var ranking = road.Find<UIEmberPit>()!;
        road.RunUntil(() => ranking.Window.IsOpen, 60, "the ranking did not open");
        Assert.Equal(3, ranking.Rows.Count());
        Assert.Equal(road.SampleCharacter().Name, ranking.Own.PlayerName.Value);
        Assert.Equal(EmberPitState.PLAYEND, EmberPit.State);
    }

    [Fact]
    public async Task The_simulacrum_fills_the_panel_the_right_side_area_is_handed()
    {
        await using var road = Enter(3);
        // The HUD's right side area hears the simulacrum's state and drives the panel it was handed.
        Assert.True(PacketReceiver.IsRouted(PacketCode.SIMULACRUM_STATE));
        WaitOnMap(road, InstancedMaps.Pit);
        var panel = road.Find<UiSimulacrumInformation>()!;
        // Both must be the same object, otherwise the packets would drive a panel other than the
        // one in the scene.
        Assert.Same(panel.Root, RightSidePanels.Simulacrum!.Root);
        road.RunUntil(() => panel.Root.ActiveSelf && panel.IsStarted, 30, "the panel did not start");
        // Counts active markers, as the panel may also hold hidden ones.
        road.RunUntil(() => panel.EnemyText == Text(2236, EmberPitRun.WaveSize) && panel.PlayerMarkers.Count(m => m.GameObject.ActiveSelf) == 3, 30, "the enemies and players did not show");
        // Formats the text with an empty time and cuts its last character, so only the fixed
        // beginning is compared and the running time may be anything.
        Assert.StartsWith(Text(2244, "")[..^1], panel.TimeText);
        road.RunUntil(() => panel.BossMarker.GameObject.ActiveSelf, 60, "the boss did not show on the track");
        road.RunUntil(() => !panel.Root.ActiveSelf, 60, "the simulacrum did not end");
        Assert.False(panel.IsStarted);
        // The end closes the panel but leaves the event id in place.
        Assert.Equal(EventID.SIMULACRUM, EventManager.ID);
    }
}
