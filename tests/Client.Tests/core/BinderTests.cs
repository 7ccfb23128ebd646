/*
 * Covers the components that tie a game object's visibility to event channels or to other objects.
 * The tests wire a component in the AddComponent callback, raise its channels and read ActiveSelf.
 * The channel-driven components react within the raise, while SwitchEventChecker looks at its list
 * as frames pass and so needs a host step before its result can be read.
 */
using Client.Core;
using Engine;

namespace Client.Tests.Core;

public class BinderTests
{
    [Fact]
    public void Switch_event_starts_hidden_and_follows_every_raise()
    {
        using var host = HeadlessHost.Create();
        var channel = host.Channel(new ChannelKey<BoolEventChannelSO>("Show"));
        var go = host.CreateObject("Panel");
        go.AddComponent<SwitchEvent>(s => s.switchEvent = channel);
        Assert.False(go.ActiveSelf);
        channel.RaiseEvent(true);
        Assert.True(go.ActiveSelf);
        channel.RaiseEvent(false);
        Assert.False(go.ActiveSelf);

        // With no channel assigned, the component still hides its object and does not throw.
        var alone = host.CreateObject("Alone");
        alone.AddComponent<SwitchEvent>();
        Assert.False(alone.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0, 3, true)]
    [InlineData(2, -1, true)]
    [InlineData(0, 0, false)]
    [InlineData(1, -1, false)]
    public void Double_int_switch_shows_its_object_while_the_sum_is_positive(int a, int b, bool shown)
    {
        using var host = HeadlessHost.Create();
        var channelA = host.Channel(new ChannelKey<IntEventChannelSO>("A"));
        var channelB = host.Channel(new ChannelKey<IntEventChannelSO>("B"));
        var go = host.CreateObject("Badge");
        go.AddComponent<DoubleIntSwitchEvent>(s => { s.switchEventA = channelA; s.switchEventB = channelB; });
        Assert.False(go.ActiveSelf);
        // Both latest values count, not just the last one raised. With 2 and -1 the sum is 1 and
        // the object stays shown; with 1 and -1 the first raise shows it and the second brings the
        // sum to 0, hiding it.
        channelA.RaiseEvent(a);
        channelB.RaiseEvent(b);
        Assert.Equal(shown, go.ActiveSelf);
    }

    [Fact]
    public void Toggle_event_flips_its_object_and_unsubscribes_when_destroyed()
    {
        using var host = HeadlessHost.Create();
        var channel = host.Channel(new ChannelKey<VoidEventChannelSO>("Toggle"));
        var go = host.CreateObject("Window");
        go.AddComponent<ToggleEvent>(t => t.toggleEvent = channel);
        // ToggleEvent leaves its object shown at the start, unlike the switches above, so the
        // first raise hides it.
        channel.RaiseEvent();
        Assert.False(go.ActiveSelf);
        channel.RaiseEvent();
        Assert.True(go.ActiveSelf);

        EngineObject.Destroy(go);
        // Destruction takes effect as the host steps, so the subscription is checked after that. A
        // handler left behind would keep the channel from being empty.
        host.Step();
        Assert.True(channel.IsEmpty());
    }

    [Fact]
    public void Switch_event_checker_needs_a_listed_object_shown_in_the_hierarchy()
    {
        using var host = HeadlessHost.Create();
        var parent = host.CreateObject("Parent");
        var child = host.CreateObject("Child");
        child.Transform.SetParent(parent.Transform);
        var visual = host.CreateObject("Dim");
        var checker = host.CreateObject("Checker").AddComponent<SwitchEventChecker>(c =>
        {
            c.gameObjectsToCheck = new List<GameObject> { child };
            c.visual = visual;
        });

        // The child's own active flag stays true; it is hidden through its parent alone. A checker
        // that read ActiveSelf on the listed object would wrongly keep the visual shown.
        parent.SetActive(false);
        host.Step();
        Assert.False(visual.ActiveSelf);

        parent.SetActive(true);
        host.Step();
        Assert.True(visual.ActiveSelf);

        // A null list counts as nothing shown, so the visual is switched off at the next step.
        checker.gameObjectsToCheck = null;
        host.Step();
        Assert.False(visual.ActiveSelf);
    }
}
