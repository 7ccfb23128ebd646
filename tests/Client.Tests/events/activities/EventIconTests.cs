/*
 * Builds the event icon, its reflection, the counter badge and the older event button on a test
 * canvas and checks how each reacts to its input. The icon's state arrives as a server packet, and
 * the icon and its reflection are wired to one shared bool channel; the badge listens to an int
 * channel, and the button takes its state through setters. xUnit creates the class anew for each
 * case, so every theory row starts with its own kit.
 */
using Client.Core;
using Client.Events.Siege;
using Client.Events.Activities;
using Client.Net;
using Client.Tests.Core.Audio;
using Client.Tests.Net;
using Client.Tests.Data.Language;
using Client.Tests.UI;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.Events.Activities;

/// <summary>The HUD's event icons: the server's icon state, the icons that reflect it, and the counter badge's chime.</summary>
public sealed class EventIconTests : IDisposable
{
    readonly TextAssets _texts = new();
    readonly KitFixture _kit;

    /// <summary>
    /// The language texts are loaded before the kit is built.
    /// </summary>
    public EventIconTests()
    {
        _texts.SampleLanguages().LoadAll();
        _kit = new KitFixture();
    }

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void The_server_state_shows_the_icon_and_its_reflections_and_the_badge_chimes_only_when_its_count_grows()
    {
        var reflect = _kit.Channel(new ChannelKey<BoolEventChannelSO>("EventIconReflect"));
        var icon = _kit.Canvas.Empty("Icon").Group();
        icon.Add<EventsToggleIcon>(i => i.Wire(icon.Get<CanvasGroup>(), reflect));
        var mark = _kit.Canvas.Empty("Mark").Group();
        // With `hideWholeObject` the mark's whole object is switched off, so the test reads
        // `ActiveSelf`; the badge below is wired without it and is judged by `IsShown`.
        mark.Add<EventsToggleIconReflect>(r => r.Wire(mark.Get<CanvasGroup>(), reflect, hideWholeObject: true));
        Assert.False(icon.Get<EventsToggleIcon>().IsShown);
        Assert.False(mark.GameObject.ActiveSelf);

        PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(OutPacket.Create(PacketCode.NEW_EVENT_ICON_STATE).AddBool(true)));
        Assert.True(icon.Get<EventsToggleIcon>().IsShown);
        Assert.True(mark.GameObject.ActiveSelf && mark.Get<CanvasGroup>().Alpha == 1f);
        PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(OutPacket.Create(PacketCode.NEW_EVENT_ICON_STATE).AddBool(false)));
        Assert.False(icon.Get<EventsToggleIcon>().IsShown);
        Assert.False(mark.GameObject.ActiveSelf);

        _kit.Host.AddAudioManager();
        var clips = new List<string>();
        // Records the name of each clip asked for, so the chimes can be counted by the list's
        // length.
        _kit.Channel(ServiceChannels.PlayClip).OnEventRaised += c => clips.Add(c.Asset);
        var count = _kit.Channel(new ChannelKey<IntEventChannelSO>("EventCount"));
        var badge = _kit.Canvas.Empty("Badge").Group();
        var text = badge.Label("Count", "", 14, Engine.Color.White).Get<Text>();
        badge.Add<EventsValueToggleIconReflect>(b => b.Wire(badge.Get<CanvasGroup>(), count, text, hideWholeObject: false));
        var shown = badge.Get<EventsValueToggleIconReflect>();
        var seen = new List<(string Text, bool Shown, int Clips)>();
        // The last number in each expected tuple is the running total of chimes. Going to 3 chimes
        // once, the repeated 3 and the drop to 1 add none, 0 hides the badge though its text still
        // becomes "0", and the rise from 0 to 2 chimes again.
        foreach (var value in new[] { 3, 3, 1, 0, 2 })
        {
            count.RaiseEvent(value);
            seen.Add((shown.Text, shown.IsShown, clips.Count));
        }
        Assert.Equal([("3", true, 1), ("3", true, 1), ("1", true, 1), ("0", false, 1), ("2", true, 2)], seen);
        Assert.All(clips, c => Assert.Equal(nameof(UIClip.iChatChime), c));
    }

    /// <summary>
    /// Closed wins over any level range. An open event with maximum level 0 is unusable for
    /// REZIV_IZAZER, yet SIMULACRUM stays usable with an empty text.
    /// </summary>
    [Theory]
    [InlineData(EventID.REZIV_IZAZER, false, 0, false, "Closed", false)]
    [InlineData(EventID.REZIV_IZAZER, true, 0, false, "No level range", false)]
    [InlineData(EventID.EMBER_PIT, true, 80, true, "Level 40 (from 20 to 80)", true)]
    [InlineData(EventID.SIMULACRUM, true, 0, true, "", false)]
    [InlineData(EventID.SIMULACRUM, false, 80, false, "Closed", false)]
    public void The_older_event_button_is_usable_only_while_open_and_still_names_its_event(byte id, bool open, int maxLevel, bool enabled,
        string ground, bool active)
    {
        var select = _kit.Channel(new ChannelKey<ByteEventChannelSO>("OlderEventSelect"));
        var picked = new List<byte>();
        select.OnEventRaised += picked.Add;
        var button = UIEventButtonBuilder.Build(_kit.Canvas, id, select, 200, 44);
        // Before any data arrives the button already counts as closed and is drawn at half
        // strength.
        Assert.Equal(("Closed", 0.5f), (button.Ground, button.Alpha));
        Assert.Equal(EventManager.GetEventName(id), button.EventName);

        // Level 40 with a minimum of 20; only the maximum changes between cases.
        button.SetData(40, 20, maxLevel);
        button.SetOpen(open);
        Assert.Equal((enabled, enabled ? 1f : 0.5f, ground, active), (button.Usable, button.Alpha, button.Ground, button.ActiveShown));
        button.HandleClick();
        // `HandleClick` raises the id even when the button is not usable, so the closed cases
        // expect it too.
        Assert.Equal([id], picked);
    }
}
