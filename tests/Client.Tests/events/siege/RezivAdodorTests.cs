/*
 * Drives the arena's rings, props, kill counter and result window with hand-made packets. A zone
 * packet names a step and a mode: mode 0 warns with smoke, mode 1 makes that ring fall and the
 * next one the edge, and the props and visibility checks follow from the ring states. Those states
 * are static, so the ring tests call InitObjects before anything else to start from [1, 0, 0, 0].
 * Visible results in the scene need a frame or two after the packet, while the states change at
 * once.
 */
using Client.Events.Siege;
using Client.Net;
using Client.World;
using Engine;
using static Client.Tests.Events.Siege.InstancedEventsFixture;

namespace Client.Tests.Events.Siege;

/// <summary>The reziv adodor's rings (warning, collapse, states, props), kill counter, state and result window.</summary>
public sealed class RezivAdodorTests
{
    static OutPacket Zone(byte step, byte mode) => OutPacket.Create(PacketCode.EVENT_REZIV_ADODOR_ZONE).AddUInt8(step).AddUInt8(mode);

    /// <summary>
    /// The ring states from the outside in: 0 is not reached yet, 1 is the present edge, 2 has
    /// fallen.
    /// </summary>
    static int[] Rings => [.. Enumerable.Range(0, RezivAdodor.ObjectZones).Select(RezivAdodor.ZoneState)];

    static int SmokeOf(int step) => Enumerable.Range(0, RezivAdodor.TrapZones).Sum(side => RezivAdodor.Smoke(step, side).Count);

    [Fact]
    public void A_warning_smokes_its_ring_and_its_collapse_clears_the_smoke_and_moves_the_edge_inward()
    {
        // Smoke arrives by hand here (the road test waits for the loader's): a request per cell would
        // keep the loader's threads busy for nothing.
        using var f = new InstancedEventsFixture(effects: false);
        RezivAdodor.InitObjects();
        Assert.Equal([1, 0, 0, 0], Rings);
        Assert.True(RezivAdodor.IsLightning);

        Feed(Zone(0, 0));
        f.Step();
        Assert.Equal([1, 0, 0, 0], Rings);
        // ToList makes the four smokes here and now; a lazy query would hand over new ones each
        // time it was read.
        var smoke = Enumerable.Range(0, 4).Select(side => Smoke(0, side)).ToList();
        Assert.Equal(4, SmokeOf(0));

        Feed(Zone(0, 1));
        // The record of smokes is emptied with the packet itself; the objects are checked for
        // destruction after the next frame.
        Assert.Equal(0, SmokeOf(0));
        f.Step();
        Assert.All(smoke, s => Assert.True(s.IsDestroyed));
        Assert.Equal([2, 1, 0, 0], Rings);
        Assert.False(RezivAdodor.IsLightning);

        // Twice the same collapse leaves the states as after the first; the last step makes ring 3 the edge.
        Feed(Zone(0, 1));
        Assert.Equal([2, 1, 0, 0], Rings);
        // Step n sets ring n to 2 and ring n + 1 to 1, so steps 1 and 2 lead from [2, 1, 0, 0]
        // through [2, 2, 1, 0] to [2, 2, 2, 1].
        Feed(Zone(1, 1));
        Feed(Zone(2, 1));
        Assert.Equal([2, 2, 2, 1], Rings);

        // Smoke asked for before a fall but arriving after it goes back; a step of 3 or more is ignored;
        // another mode makes holes and leaves the states.
        var late = Smoke(1, 2);
        f.Step();
        Assert.True(late.IsDestroyed);
        Assert.Equal(0, SmokeOf(1));
        Feed(Zone(3, 1));
        Feed(Zone(255, 0));
        Feed(Zone(2, 7));
        // None of the three packets may move the states; 255 checks the top of the byte's range.
        Assert.Equal([2, 2, 2, 1], Rings);
    }

    // One smoke instance arriving for a step's side, as the loader hands it over.
    static GameObject Smoke(int step, int side)
    {
        var smoke = new GameObject("RezivAdodorSmoke");
        // Zone carries the step and SubZone the side, the pair under which RezivAdodor.Smoke finds
        // it as long as that ring has not fallen.
        RezivAdodor.HandleSmoke(smoke, new RezivAdodorSmoke { Type = 0, Zone = (byte)step, SubZone = side });
        return smoke;
    }

    [Fact]
    public void Objects_stand_by_the_first_ring_rectangle_that_holds_them()
    {
        using var f = new InstancedEventsFixture();
        RezivAdodor.InitObjects();
        Assert.True(RezivAdodor.IsObjectVisible(23, 74));
        Assert.False(RezivAdodor.IsObjectVisible(29, 81));
        Assert.True(RezivAdodor.IsObjectVisible(34, 91));
        Assert.True(RezivAdodor.IsObjectVisible(0, 0));
        // The fall of ring 0 hides what stood there, such as (23, 74), and makes ring 1 the edge,
        // so (25, 77) shows.
        Feed(Zone(0, 1));
        Assert.False(RezivAdodor.IsObjectVisible(23, 74));
        Assert.True(RezivAdodor.IsObjectVisible(25, 77));
        Assert.True(RezivAdodor.IsZoneAvailable(1));
        // Numbers outside 0 to 3 answer false and do not throw.
        Assert.False(RezivAdodor.IsZoneAvailable(4));
        Assert.False(RezivAdodor.IsZoneAvailable(-1));
    }

    [Fact]
    public void A_prop_of_ring_one_shows_after_the_first_collapse_and_hides_after_the_second()
    {
        using var f = new InstancedEventsFixture();
        WorldManager.World = RezivAdodor.World;
        RezivAdodor.InitObjects();
        var prop = f.Host.CreateObject("Brazier");
        var fire = f.Host.CreateObject("Fire");
        fire.Transform.SetParent(prop.Transform);
        // The child is attached before the component is added, as the prop works on its children,
        // and the ring is set in the callback so that the first frame already knows it.
        prop.AddComponent<RezivAdodorProp>(p => p._zone = 1);
        f.Step();
        // Ring 1 is still at 0, and a prop shows only while its ring is the edge.
        Assert.False(fire.ActiveSelf);
        RezivAdodor.Instance.Load();
        Feed(Zone(0, 1));
        // A prop follows on its own update, so the collapse is given two frames to reach it.
        f.Step(2);
        Assert.True(fire.ActiveSelf);
        Feed(Zone(1, 1));
        f.Step(2);
        Assert.False(fire.ActiveSelf);
        Assert.True(RezivAdodor.IsActive);
        RezivAdodor.Instance.Leave();
        Assert.False(RezivAdodor.IsActive);
    }

    [Fact]
    public void The_kills_show_only_in_the_adodor_and_playing_posts_the_start()
    {
        using var f = new InstancedEventsFixture();
        // With the other event running, the adodor's kill packet must write nothing.
        Feed(State(EventID.REZIV_IZAZER, 3, 1));
        Feed(OutPacket.Create(PacketCode.EVENT_REZIV_ADODOR_KILLS).AddInt32(3).AddInt32(8));
        Assert.Empty(f.TimerTexts);
        Feed(State(EventID.REZIV_ADODOR, 3));
        Feed(State(EventID.REZIV_ADODOR, 3));
        Feed(OutPacket.Create(PacketCode.EVENT_REZIV_ADODOR_KILLS).AddInt32(3).AddInt32(8));
        // The second, identical state adds neither a counter of 0 of 0 nor another start line.
        Assert.Equal([Text(1129, 0, 0), Text(1129, 3, 8)], f.TimerTexts);
        Assert.Equal([Text(1130)], f.EventLines);
        Assert.True(RezivAdodor.IsPlaying);
    }

    [Fact]
    public void The_result_window_shows_success_or_failure_and_the_rewards_as_plain_numbers()
    {
        using var f = new InstancedEventsFixture();
        var score = f.Find<UIRezivAdodorScore>();
        // The outcome byte 0 means failure. The first reward is above the 32-bit range, so it must
        // be read as 64 bits, and -2 shows that negative values are written as they are.
        Feed(OutPacket.Create(PacketCode.EVENT_REZIV_ADODOR_SCORE).AddUInt8(0).AddInt64(3_000_000_000).AddInt32(1500).AddInt32(-2));
        Assert.True(score.Window.IsOpen);
        var shown = score.GameObject.GetComponentsInChildren<Engine.UI.Text>().Select(t => t.Value).ToList();
        Assert.Contains(Text(1055, "3000000000"), shown);
        Assert.Contains(Text(1056, "1500"), shown);
        Assert.Contains(Text(1057, "-2"), shown);
        Assert.Contains(Text(InstancedEventWindows.TextFail), shown);
        Assert.DoesNotContain(Text(InstancedEventWindows.TextSuccess), shown);
    }
}
