/*
 * Describes the contract of the event channels: how they are shared, how listeners are added and
 * removed, and what a raise does when a listener changes the list or throws. Plain channels are
 * created directly where no assets are involved, while named channels and GameEvent come from a
 * host. GameEvent differs from the channels in that its listeners are components, registered once
 * at most and called last to first.
 */
using Client.Auction;
using Client.Core;
using Client.Events.Activities;
using Engine;

namespace Client.Tests.Core;

public class EventChannelTests
{
    [Fact]
    public void Channels_are_shared_assets_by_name()
    {
        using var host = HeadlessHost.Create();
        // The channel and the asset lookup must give the same object for one name, since that is
        // how separate components come to share a channel.
        var a = host.Channel(new ChannelKey<IntEventChannelSO>("LoadScene"));
        Assert.Same(a, host.Runtime.Assets.Get(new ChannelKey<IntEventChannelSO>("LoadScene")));
        Assert.NotSame(a, host.Channel(new ChannelKey<IntEventChannelSO>("Other")));
    }

    [Fact]
    public void Subscribing_twice_calls_twice_and_one_unsubscription_leaves_one_call()
    {
        var channel = new IntEventChannelSO();
        var calls = new List<int>();
        Action<int> listener = calls.Add;
        channel.RaiseEvent(1); // no listener: nothing happens
        channel.OnEventRaised += listener;
        channel.OnEventRaised += listener;
        channel.RaiseEvent(2);
        // Removing takes away one of the two subscriptions, so value 2 was heard twice and value 3
        // is heard once.
        channel.OnEventRaised -= listener;
        channel.RaiseEvent(3);
        Assert.Equal(new[] { 2, 2, 3 }, calls);
    }

    [Fact]
    public void A_raise_calls_the_listeners_present_when_it_began()
    {
        var channel = new VoidEventChannelSO();
        var order = new List<string>();
        Action second = () => order.Add("second");
        Action late = () => order.Add("late");
        // This listener alters the list in the middle of a raise. The removed one is still called
        // in that raise and the added one has to wait for the next.
        channel.OnEventRaised += () =>
        {
            order.Add("first");
            channel.OnEventRaised -= second;
            channel.OnEventRaised += late;
        };
        channel.OnEventRaised += second;

        channel.RaiseEvent();
        Assert.Equal(new[] { "first", "second" }, order);
        order.Clear();
        // During this raise "late" is subscribed a second time, but the raise uses the list as it
        // stood at the start, so "late" is heard once.
        channel.RaiseEvent();
        Assert.Equal(new[] { "first", "late" }, order);
    }

    [Fact]
    public void Void_channel_is_empty_before_the_first_and_after_the_last_listener()
    {
        var channel = new VoidEventChannelSO();
        Action listener = () => { };
        Assert.True(channel.IsEmpty());
        channel.OnEventRaised += listener;
        Assert.False(channel.IsEmpty());
        channel.OnEventRaised -= listener;
        Assert.True(channel.IsEmpty());
    }

    [Fact]
    public void A_failing_listener_ends_the_raise_and_the_list_stays()
    {
        var channel = new StringEventChannelSO();
        var heard = 0;
        channel.OnEventRaised += _ => throw new InvalidOperationException("listener");
        channel.OnEventRaised += _ => heard++;
        Assert.Throws<InvalidOperationException>(() => channel.RaiseEvent("x"));
        // The exception reaches the caller and the listeners after the failing one are skipped.
        // Both stay subscribed, so the next raise would fail in the same way.
        Assert.Equal(0, heard);
        Assert.False(channel.IsEmpty());
    }

    [Fact]
    public void Record_payloads_are_copies_and_object_payloads_are_shared()
    {
        var calendar = new CalendarWindowInfoEventChannelSO();
        // The listener changes its own copy, so the sender's day stays 1. Making this payload a
        // class would let listeners alter the sender's data.
        calendar.OnEventRaised += info => info.day = 99;
        var day = new CalendarDay.CalendarEventWindowInfo { year = 2026, month = 5, day = 1, eventsDescription = [] };
        calendar.RaiseEvent(day);
        Assert.Equal(1, day.day);

        var auction = new CharacterDataAHEventChannelSO();
        // This payload is an object, so a listener's change is seen by the sender and by listeners
        // called later.
        auction.OnEventRaised += data => data.lvl = 400;
        var listed = new UiCharacterAH.CharacterData { charName = "Aren", lvl = 1 };
        auction.RaiseEvent(listed);
        Assert.Equal(400, listed.lvl);
    }

    [Fact]
    public void Joystick_channel_passes_both_values()
    {
        var channel = new JoystickEventChannelSO();
        (System.Numerics.Vector2, bool) got = default;
        channel.OnEventRaised += (d, p) => got = (d, p);
        channel.RaiseEvent(new System.Numerics.Vector2(0.5f, -1f), true);
        Assert.Equal((new System.Numerics.Vector2(0.5f, -1f), true), got);
    }

    [Fact]
    public void Game_event_listeners_register_while_enabled_and_may_leave_during_a_raise()
    {
        using var host = HeadlessHost.Create();
        var gameEvent = host.Runtime.Assets.Get<GameEvent>("Ping");
        var heard = new List<string>();
        // The event is assigned in the callback, before the component is enabled, because enabling
        // is what registers it.
        GameEventListener Make(string name)
        {
            var listener = host.CreateObject(name).AddComponent<GameEventListener>(l => l.Event = gameEvent);
            listener.Response += () =>
            {
                heard.Add(name);
                // Each listener leaves while the raise is still going through the list. Going from
                // last to first keeps such a removal from shifting a listener that has yet to be
                // called, so both "b" and "a" are heard.
                gameEvent.UnregisterListener(listener);
            };
            return listener;
        }
        var a = Make("a");
        Make("b");
        gameEvent.RegisterListener(a); // already there: not added twice
        Assert.Equal(2, gameEvent.eventListeners.Count);

        gameEvent.Raise();
        Assert.Equal(new[] { "b", "a" }, heard);
        Assert.Empty(gameEvent.eventListeners);

        // The raise left the list empty although the component was still enabled. Switching it off
        // and on registers it again, once.
        a.Enabled = false;
        a.Enabled = true;
        Assert.Single(gameEvent.eventListeners);
    }
}
