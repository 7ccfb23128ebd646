/*
 * Feeds the izazer's packets by hand and checks the texts, weapon effect, pick-up button, result
 * window and bridge that come of them. A state packet sets the event, state and sub-state, and
 * what later packets do depends on it: kill counts are shown in the kill stages, and the weapon is
 * read only while this event is played. Tests therefore feed the state first, then the packet in
 * question. The weapon's effect and carrier live on the RezivIzazer instance, while the timer
 * texts, event lines and pop-ups are collected by the fixture in the order they come.
 */
using System.Numerics;
using Client.Core;
using Client.Events.Siege;
using Client.Net;
using Client.World;
using Engine;
using static Client.Tests.Events.Siege.InstancedEventsFixture;

namespace Client.Tests.Events.Siege;

/// <summary>The reziv izazer's stages, kill counter, weapon, messages, result window and bridge.</summary>
public sealed class RezivIzazerTests
{
    /// <summary>
    /// The state byte for play; 2 is read as stand-by and 4 as the end of play.
    /// </summary>
    const byte Playing = 3;

    static OutPacket Kills(int count, int total) => OutPacket.Create(PacketCode.EVENT_REZIV_IZAZER_MONSTER).AddInt32(count).AddInt32(total);

    /// <summary>
    /// The defaults put the weapon at (10.5, 20.5) with a pick-up distance of 3, so a test names
    /// only the fields it is about.
    /// </summary>
    static OutPacket Weapon(uint carrier, byte kind = 0, float x = 10.5f, float z = 20.5f, byte distance = 3) =>
        OutPacket.Create(PacketCode.EVENT_REZIV_IZAZER_WEAPON).AddUInt32(carrier).AddUInt8(kind).AddFloat(x).AddFloat(z).AddUInt8(distance);

    static RezivIzazer Izazer => RezivIzazer.Instance;

    [Fact]
    public void The_stages_write_their_texts_and_the_counter_shows_only_in_the_kill_stages()
    {
        using var f = new InstancedEventsFixture();
        int falls = 0;
        RezivIzazer.OnBridgeFall += () => falls++;
        // Stand-by stores state and stage but writes no text, so the first text expected below
        // comes from the kill count.
        Feed(State(0, 2, 1));
        Assert.Equal((RezivIzazerState.STANDBY, RezivIzazerSubState.MONSTER_KILL), (RezivIzazer.State, RezivIzazer.SubState));

        Feed(State(0, Playing, 1));
        Feed(Kills(2, 6));
        // A full count clears the line instead of showing 6 of 6, which gives the empty text after
        // Text(1106, 2, 6).
        Feed(Kills(6, 6));
        Feed(State(0, Playing, 2));
        Feed(State(0, Playing, 2));
        Feed(State(0, Playing, 3));
        // Stage 3 is no kill stage, so this count is not shown, while the one in stage 4 is.
        Feed(Kills(1, 6));
        Feed(State(0, Playing, 4));
        Feed(Kills(0, 1));
        foreach (byte sub in new byte[] { 5, 6, 7, 8 })
            Feed(State(0, Playing, sub));
        Assert.Equal([Text(1106, 2, 6), "", Text(1108), Text(1109, 0, 1), Text(1110), Text(1112), Text(1113), ""], f.TimerTexts);
        // The bridge falls with each door stand-by message, and says so.
        Assert.Equal(2, falls);
        Assert.Equal([Text(1107), Text(1107), Text(1111)], f.EventLines);
        // The last count received stays stored after the stages have moved on.
        Assert.Equal((0, 1), (Izazer.Count, Izazer.TotalCount));

        // The end keeps the stage reached; a new state that is not played only stores the stage.
        Feed(State(0, 4, 8));
        Feed(State(0, 4, 1));
        Assert.Equal((RezivIzazerState.PLAYEND, RezivIzazerSubState.MONSTER_KILL), (RezivIzazer.State, RezivIzazer.SubState));
        Assert.Equal(8, f.TimerTexts.Count);
    }

    [Fact]
    public void The_weapon_lies_where_the_server_says_or_goes_with_its_carrier_and_the_same_carrier_keeps_its_effect()
    {
        using var f = new InstancedEventsFixture();
        // Null means the channel was never raised; Assert.False fails on null, so the check below
        // also proves that a value was sent.
        bool? toggle = null;
        AssetManager.LoadChannelSO(RezivIzazer.ChannelFolder, RezivIzazer.WeaponToggleChannel)!.OnEventRaised += on => toggle = on;
        Feed(State(0, Playing, 6));
        Feed(Weapon(RezivIzazer.NoCarrier, kind: 1, x: 30.5f, z: 40.5f));
        var lying = Izazer.WeaponEffect!;
        Assert.Equal("RezivIzazerWeapon02", lying.Name);
        Assert.Equal(new Vector3(30.5f, 0, 40.5f), lying.Transform.Position);
        Assert.False(toggle);

        // Someone takes it: the ground effect goes; the carrier is not in view, so no effect yet.
        Feed(Weapon(77));
        Assert.Null(Izazer.WeaponEffect);
        // Either is fine: the effect may be destroyed or just switched off.
        Assert.True(lying.IsDestroyed || !lying.ActiveSelf);
        Assert.Equal(77u, Izazer.Carrier);

        // The same carrier with another kind and place changes nothing.
        Feed(Weapon(RezivIzazer.NoCarrier));
        var again = Izazer.WeaponEffect;
        Feed(Weapon(RezivIzazer.NoCarrier, kind: 2, x: 1, z: 1));
        Assert.Same(again, Izazer.WeaponEffect);

        // Outside the play the fields are not read and the carrier is cleared; a carried effect goes.
        Feed(State(0, 4, 6));
        Feed(Weapon(55));
        Assert.Equal(RezivIzazer.NoCarrier, Izazer.Carrier);
        // Another event's weapon message is dropped.
        Feed(State(1, 3));
        Feed(State(0, Playing, 6));
        Feed(State(2, 3));
        Feed(Weapon(12));
        Assert.Equal(RezivIzazer.NoCarrier, Izazer.Carrier);
    }

    [Fact]
    public void Standing_at_the_pick_up_distance_shows_the_button_and_a_press_asks_for_the_weapon()
    {
        using var f = new InstancedEventsFixture();
        var window = f.Find<UIRezivIzazerWeapon>();
        WorldManager.World = RezivIzazer.World;
        var me = f.Items.Own.PlaceOwnUnit();
        // Exactly at the limit: 13.5 - 10.5 = 3, and the distance itself still counts as near.
        me.Transform.Position = new Vector3(13.5f, 0, 20.5f);
        Feed(State(0, Playing, 6));
        Feed(Weapon(RezivIzazer.NoCarrier, x: 10.5f, z: 20.5f, distance: 3));
        // The distance is looked at from time to time and not at once, so time has to pass before
        // the button follows the character.
        f.Advance(1.1);
        Assert.True(window.Window.IsOpen);

        // Now 3.1 away, just beyond the limit.
        me.Transform.Position = new Vector3(13.6f, 0, 20.5f);
        f.Advance(1.0);
        Assert.False(window.Window.IsOpen);
        // Half a unit off on both axes, about 0.71 away, so the button returns.
        me.Transform.Position = new Vector3(11f, 0, 21f);
        f.Advance(1.0);
        Assert.True(window.Window.IsOpen);
        window.GameObject.GetComponentInChildren<Engine.UI.Button>()!.Press();
        Assert.Single(f.Items.SentOf(PacketCode.EVENT_REZIV_IZAZER_WEAPON_GET));

        // The delivery ends the watch: the effect goes and the button hides.
        Feed(State(0, Playing, 7));
        f.Advance(1.1);
        Assert.False(window.Window.IsOpen);
        Assert.Null(Izazer.WeaponEffect);
    }

    [Fact]
    public void The_messages_and_the_pick_up_answers_show_their_texts_with_the_name()
    {
        using var f = new InstancedEventsFixture();
        for (byte kind = 0; kind <= 10; kind++)
            Feed(OutPacket.Create(PacketCode.EVENT_REZIV_IZAZER_MESSAGE).AddUInt8(kind).AddString("Mira"));
        foreach (byte result in new byte[] { 0, 1, 2, 3 })
            Feed(OutPacket.Create(PacketCode.EVENT_REZIV_IZAZER_WEAPON_GET).AddUInt8(result));
        // The pop-ups share the title 1115 and differ in content, 1116 to 1119. Of the event
        // lines, 1120 to 1125 carry the name, and the last two do not.
        Assert.Equal([.. Enumerable.Range(1116, 4).Select(c => (Text(1115), Text(c)))], f.PopUps);
        Assert.Equal([.. Enumerable.Range(1120, 6).Select(t => Text(t, "Mira")), Text(1126), Text(1127)], f.EventLines.Select(Client.Tests.UI.ShownText.Of));
    }

    [Fact]
    public void The_result_window_opens_with_the_outcome_and_the_rewards_in_money_text()
    {
        using var f = new InstancedEventsFixture();
        var score = f.Find<UIRezivIzazerScore>();
        // Outcome 0 is failure. Here the second reward is 64 bits wide too, unlike in the adodor's
        // score packet, and the first is too big for 32 bits.
        Feed(OutPacket.Create(PacketCode.EVENT_REZIV_IZAZER_SCORE).AddUInt8(0).AddInt64(12_345_678_901).AddInt64(1500).AddInt32(999));
        Assert.True(score.Window.IsOpen);
        var texts = score.GameObject.GetComponentsInChildren<Engine.UI.Text>().Select(t => t.Value).ToList();
        Assert.Contains(Text(1048), texts);
        Assert.Contains(Text(1049, CurrencyConverter.ConvertToString(12_345_678_901)), texts);
        Assert.Contains(Text(1050, CurrencyConverter.ConvertToString(1500)), texts);
        Assert.Contains(Text(1051, "999"), texts);
        // Single also proves that the outcome stands in the window just once.
        Assert.Equal(ItemColorType.GetColor(ItemColorType.LOW_LEVEL), score.GameObject.GetComponentsInChildren<Engine.UI.Text>().Single(t => t.Value == Text(1048)).Color);
    }

    [Fact]
    public void The_bridge_swings_to_its_rotation_over_its_fall_time_then_hides_and_is_gone_on_entry_after_the_fall()
    {
        using var f = new InstancedEventsFixture();
        var deck = f.Host.CreateObject("Deck");
        // The deck is handed over in the callback while the component is added, and hangs under
        // the bridge so that it turns with it.
        var bridge = f.Host.CreateObject("Bridge").AddComponent<AI_RezivIzazerBridge>(b => b.RendererObject = deck);
        deck.Transform.SetParent(bridge.Transform);
        Feed(State(0, Playing, 1));
        Feed(State(0, Playing, 2));
        f.Advance(1.0);
        // The dot product of two unit quaternions nears 1 or -1 as the rotations meet, since q and
        // -q are the same rotation; hence the absolute value. Below 0.99 the bridge is still on
        // its way.
        float halfway = Quaternion.Dot(bridge.Transform.LocalRotation, MathUtil.FromEulerDegrees(bridge.TargetRotation));
        Assert.InRange(MathF.Abs(halfway), 0.1f, 0.99f);
        f.Advance(1.2);
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(bridge.Transform.LocalRotation, MathUtil.FromEulerDegrees(bridge.TargetRotation))), 3);
        // After 2.2 seconds the swing is over but the deck is still shown; it is gone by 3.3
        // seconds.
        Assert.True(deck.ActiveSelf);
        f.Advance(1.1);
        Assert.False(deck.ActiveSelf);

        // A bridge that comes with the map later is down at once.
        var late = f.Host.CreateObject("Late");
        late.AddComponent<AI_RezivIzazerBridge>();
        // The stage is already past the fall, so no fall message will come for this bridge and it
        // has to check on its own. It has no renderer object set, and its own object is hidden.
        f.Step();
        Assert.False(late.ActiveSelf);
    }
}
