using Client.Events.Activities;
using Client.Items;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Tests.Net;
using Client.UI;
using Engine.UI;
using Sandbox.World.EventEntry;

namespace Client.Tests.Events.Activities;

/// <summary>The event entry through the real client and the Sandbox: the server shows the HUD's icon,
/// the icon opens the window on the first category, a tier and tickets are picked, and the entry goes
/// out only after the confirmation and the security code; the bag pays through the server's packets.</summary>
public sealed class EventEntryRoadTests
{
    // 10:00 on the server: the bridge is open until 21:00, the rings open at 20:00.
    static readonly DateTime Morning = new(2026, 3, 5, 10, 0, 0, DateTimeKind.Utc);

    static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    static LoginRoad Open(out UIEventV2 entry)
    {
        var road = WorldRoad.Enter(s => s.World.EventEntry.Now = () => Morning);
        var icon = road.Find<EventsToggleIcon>()!;
        road.RunUntil(() => icon.IsShown, what: "the server did not show the event icon");
        entry = road.Find<UIEventV2>()!;
        road.Click(EventsButton(road));
        var shown = entry;
        road.RunUntil(() => shown.Window.IsOpen && shown.DetailShown && !shown.IsBusy, what: "the icon did not open the entry window on an event");
        return road;
    }

    static RectTransform EventsButton(LoginRoad road) =>
        road.Find<EventsToggleIcon>()!.GameObject.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;

    [Fact]
    public async Task The_server_marks_the_events_button_and_the_calendar_and_never_takes_the_way_into_the_window()
    {
        await using var road = WorldRoad.Enter(s => { s.World.EventEntry.Now = () => Morning; s.World.EventEntry.IconShown = false; });
        var icon = road.Find<EventsToggleIcon>()!;
        var reflection = road.Find<EventsToggleIconReflect>()!;
        var button = EventsButton(road);
        Assert.Equal("EventsButton", button.GameObject.Name);
        Assert.Equal("CalendarButton", reflection.GameObject.Transform.Parent!.GameObject.Name);
        road.Advance(1);
        Assert.False(icon.IsShown);
        Assert.False(reflection.GameObject.ActiveSelf);

        // With the mark off the button still opens the window.
        var entry = road.Find<UIEventV2>()!;
        road.Click(button);
        road.RunUntil(() => entry.Window.IsOpen && entry.DetailShown && !entry.IsBusy, what: "the unmarked button did not open the window");
        entry.Window.Hide();

        Feed(OutPacket.Create(PacketCode.NEW_EVENT_ICON_STATE).AddBool(true));
        Assert.True(icon.IsShown && button.GameObject.ActiveInHierarchy);
        Assert.True(reflection.GameObject.ActiveSelf);
        Feed(OutPacket.Create(PacketCode.NEW_EVENT_ICON_STATE).AddBool(false));
        Assert.False(icon.IsShown || reflection.GameObject.ActiveSelf);
        Assert.True(button.GameObject.ActiveInHierarchy && button.GetComponent<Button>()!.IsInteractable());

        // The dailies' count of tasks to claim shows as a badge on their button.
        var badge = road.Find<EventsValueToggleIconReflect>()!;
        Assert.Equal("Open", badge.GameObject.Transform.Parent!.GameObject.Name);
        Feed(OutPacket.Create(PacketCode.DAILY_QUEST_STATE).AddInt32(2));
        Feed(OutPacket.Create(PacketCode.DAILY_PLAYTIME_STATE).AddInt32(1));
        Assert.True(badge.IsShown);
        Assert.Equal("3", badge.Text);
        Feed(OutPacket.Create(PacketCode.DAILY_QUEST_STATE).AddInt32(0));
        Feed(OutPacket.Create(PacketCode.DAILY_PLAYTIME_STATE).AddInt32(0));
        Assert.False(badge.IsShown);
    }

    [Fact]
    public async Task The_icon_opens_the_window_a_tier_and_tickets_are_picked_and_the_entry_passes_the_code_first()
    {
        await using var road = Open(out var entry);
        var parts = entry.Parts;
        Assert.Equal([true, true, false], parts.Tabs.Select(t => t.GameObject.ActiveSelf));
        Assert.True(parts.Tabs[0].isOn);
        Assert.Equal(["Reziv Izazer", "Reziv Adodor"], entry.Rows.Select(r => r.EventName));
        Assert.Equal(["11 hours", "10 hours"], entry.Rows.Select(r => r.TimeText));
        Assert.Equal([1f, 0.5f], entry.Rows.Select(r => r.Alpha));
        Assert.True(entry.Rows[0].Toggle.IsOn);

        // The open bridge's detail: its texts, the three tiers and the passes in the bag.
        Assert.Equal("Reziv Izazer", parts.NameText.Value);
        Assert.StartsWith("Hold the bridge", parts.DescText.Value);
        Assert.Equal("1 - 10", parts.PlayersText.Value);
        Assert.Equal("No", parts.PartyText.Value);
        Assert.Equal("1 - 400", parts.LvlText.Value);
        Assert.Equal(["Tier 1", "Tier 2", "Tier 3"], parts.SelectTierField.options);
        Assert.Equal("Izazer Pass: 5 in the bag", parts.TicketMultipleSlotCountText.Value);
        Assert.Equal("One ticket is spent for each entry.", parts.TicketConsumptionDisclaimer[0].Value);
        Assert.True(parts.TicketConsumptionDisclaimer[0].GameObject.ActiveInHierarchy);
        Assert.False(parts.ExperienceDisclaimer.ActiveSelf);
        Assert.Equal(2, parts.RewardsContent.Children.Count(c => c.GameObject.ActiveSelf));
        Assert.True(entry.CanEnter);

        // The third tier is still locked; the second is open to this character.
        parts.SelectTierField.SelectOptionByIndex(2);
        road.RunUntil(() => !entry.IsBusy && entry.LockText.Length > 0, what: "the locked tier was not answered");
        Assert.Equal("Win the tier before it to unlock this one.", entry.LockText);
        Assert.False(entry.CanEnter);
        parts.SelectTierField.SelectOptionByIndex(1);
        road.RunUntil(() => !entry.IsBusy && entry.CanEnter, what: "the second tier was not answered");
        Assert.Equal("", entry.LockText);
        Assert.Equal(1, entry.LastSelectedTier);
        Assert.Equal(3, parts.RewardsContent.Children.Count(c => c.GameObject.ActiveSelf));

        // Two passes: the plus button steps by the cost and asks the server again.
        int asked = road.Sandbox.Host.Game.ReceivedOf(PacketCode.EVENT_UPDATE_DATA).Count();
        parts.TicketsInput._plusButton.Press();
        Assert.Equal(2, parts.TicketsInput.Value);
        road.RunUntil(() => road.Sandbox.Host.Game.ReceivedOf(PacketCode.EVENT_UPDATE_DATA).Count() == asked + 1 && !entry.IsBusy,
            what: "the ticket count was not sent");
        Assert.Equal(2, parts.TicketsInput.Value);

        // Enter asks first; accepting opens the security code, and only a right code sends the entry.
        parts.EnterButton.Press();
        road.RunUntil(() => road.PopUps.Count == 1, what: "Enter did not ask for confirmation");
        Assert.Equal("Enter the event now? The tickets are spent on entry.", road.AnswerPopUp(true));
        var captcha = road.Host.Runtime.Objects.FindObjectsOfType<Client.Login.UICaptcha>(includeInactive: true).Single();
        road.RunUntil(() => captcha.IsOpen && !captcha.IsBusy && road.Sandbox.WorldCaptcha.LastCode is not null, what: "the security code did not show");
        Assert.Empty(road.Sandbox.Host.Game.ReceivedOf(PacketCode.EVENT_ENTER));
        foreach (var digit in road.Sandbox.WorldCaptcha.LastCode!) road.Key(Engine.KeyCode.Alpha0 + (digit - '0'));
        road.Key(Engine.KeyCode.Return);
        road.RunUntil(() => !entry.Window.IsOpen, what: "the accepted entry did not close the window");
        Assert.False(entry.EnterRequest);
        var entered = road.Read(() => road.Sandbox.World.EventEntry.Entries.Single());
        Assert.Equal(("RezivIzazer", (byte)1, 2), (entered.Event.Key, entered.Tier, entered.Tickets));
        road.RunUntil(() => InventoryManager.Instance.GetItem(EventCatalogue.FirstTicketSlot)?.Durability == 3, what: "the passes were not taken from the bag");
    }

    [Fact]
    public async Task Shortages_refusals_unknown_events_and_long_reward_lists_follow_the_servers_answers()
    {
        await using var road = Open(out var entry);
        var parts = entry.Parts;

        // The rings take two seals and the bag holds one: the count cannot be stepped and shows the shortage; the closed event cannot be entered.
        entry.Rows[1].SetToggle(true);
        road.RunUntil(() => entry.DetailShown && !entry.IsBusy && entry.SelectedId == 12, what: "the closed event's detail did not come");
        Assert.Equal("5", parts.PlayersText.Value);
        Assert.Equal("Adodor Seal: 1 in the bag", parts.TicketSlotCountText.Value);
        Assert.Equal(Client.Data.DatabaseManager.GetColor(2), parts.TicketSlotCountText.Color);
        Assert.Equal(2, parts.TicketsInput.Value);
        Assert.True(parts.TicketCanvasGroup.Interactable);
        Assert.False(entry.CanEnter);
        Assert.Equal(0, parts.SelectTierField.OptionCount);

        // A count beyond what the bag holds is refused by the server, whatever the client sends.
        OutPacket.Create(PacketCode.EVENT_ENTER).AddUInt8(0).AddUInt8(10).AddUInt8(0).AddInt32(99).Send();
        road.RunUntil(() => road.PopUps.Count == 1, what: "the excess tickets were not refused");
        Assert.Equal("You do not have the tickets this entry takes.", road.AnswerPopUp(true));
        Assert.Empty(road.Read(() => road.Sandbox.World.EventEntry.Entries));

        // The pit lists seven rewards: five rows, the whole list behind the plus button; no tickets.
        parts.Tabs[1].isOn = true;
        road.RunUntil(() => entry.Rows.Count == 2 && entry.DetailShown && !entry.IsBusy && entry.SelectedId == 11, what: "the trials did not list");
        Assert.Equal("Any level", parts.LvlText.Value);
        Assert.True(parts.ExperienceDisclaimer.ActiveSelf);
        Assert.Equal("Experience is not lost in this event.", parts.TicketConsumptionDisclaimer[0].Value);
        Assert.Equal(5, parts.RewardsContent.Children.Count(c => c.GameObject.ActiveSelf));
        Assert.Equal(7, parts.DropListContent.Children.Count(c => c.GameObject.ActiveSelf));
        Assert.True(parts.PlusRewardsButton.GameObject.ActiveSelf);
        Assert.Equal(0f, parts.TicketCanvasMasterGroup.Alpha);
        parts.PlusRewardsButton.Press();
        Assert.True(parts.DropListWindow.IsOpen);
        var listed = parts.DropListContent.Children.Select(c => c.GameObject.GetComponent<UiDropListItem>()!).ToList();
        Assert.Equal("Healing Potion", listed[0].InfoText);
        Assert.All(listed, row => Assert.True(row.InfoText.Length > 0 && row.Slot.IsAssigned()));
        parts.DropListWindow.Hide();

        // A list naming an event the tables do not know still lists it, nameless; the server does not answer its detail.
        // Its times: none for 0 or less, the minutes-only text within the hour, whole hours beyond.
        Feed(OutPacket.Create(PacketCode.EVENT_DATA).AddUInt8(2).AddUInt8(77).AddUInt8(4)
            .AddUInt8(77).AddInt64(59).AddBool(true).AddUInt8(78).AddInt64(0).AddBool(false)
            .AddUInt8(79).AddInt64(-5).AddBool(true).AddUInt8(80).AddInt64(3601).AddBool(true));
        Assert.Equal(["Less than a minute", "", "", "2 hours"], entry.Rows.Select(r => r.TimeText));
        Assert.Equal("", entry.Rows[0].EventName);
        Assert.True(entry.Rows[0].Toggle.IsOn);
        road.Advance(1);
        Assert.False(entry.DetailShown);
        // Selecting a row that is already on asks again.
        int selects = road.Sandbox.Host.Game.ReceivedOf(PacketCode.EVENT_SELECT).Count();
        entry.Rows[0].SetToggle(true);
        road.RunUntil(() => road.Sandbox.Host.Game.ReceivedOf(PacketCode.EVENT_SELECT).Count() == selects + 1);

        // Tabs beyond the row are skipped; results without a table row show nothing and clear the request.
        int lists = road.Sandbox.Host.Game.ReceivedOf(PacketCode.EVENT_DATA).Count();
        Feed(OutPacket.Create(PacketCode.EVENT_OPEN).AddUInt8(1).AddUInt8(7));
        road.Advance(0.5);
        Assert.Equal(lists, road.Sandbox.Host.Game.ReceivedOf(PacketCode.EVENT_DATA).Count());
        Feed(OutPacket.Create(PacketCode.EVENT_ENTER).AddUInt8(12));
        Feed(OutPacket.Create(PacketCode.EVENT_ENTER).AddUInt8(9).AddInt32(40));
        Assert.Equal("You can enter again in 40 seconds.", road.AnswerPopUp(true));
        Assert.True(entry.Window.IsOpen);
    }

    // A detail of the bridge (type 0, id 10) with no tickets and the given tier fields.
    static OutPacket Detail(byte tierMode, byte tierCount, byte selectedTier)
    {
        var packet = OutPacket.Create(PacketCode.EVENT_SELECT).AddUInt8(0).AddUInt8(10).AddBool(true).AddBool(false).AddInt32(1).AddInt32(10);
        Sandbox.Items.ItemWriter.Write(packet, new Client.Data.Item(0xFFFF));
        return packet.AddInt32(0).AddInt32(0).AddInt32(0).AddInt32(0).AddUInt8(tierMode).AddUInt8(0).AddUInt8(tierCount).AddUInt8(selectedTier).AddUInt8(3);
    }

    [Fact]
    public async Task Every_wait_of_the_window_ends_in_an_answer_or_a_message()
    {
        await using var road = Open(out var entry);
        var parts = entry.Parts;
        int Asked() => road.Sandbox.Host.Game.ReceivedOf(PacketCode.EVENT_UPDATE_DATA).Count();

        // Tiered with no tiers listed, and a preselected tier past the list: the tier is still asked for
        // and the detail comes.
        foreach (var (count, selected, shown) in new (byte, byte, int)[] { (0, 0, -1), (0, 4, -1), (3, 7, 2) })
        {
            int asked = Asked();
            Feed(Detail(1, count, selected));
            road.RunUntil(() => Asked() == asked + 1 && !entry.IsBusy && entry.DetailShown,
                what: $"a detail with {count} tiers and tier {selected} chosen was left waiting");
            Assert.Equal(count, parts.SelectTierField.OptionCount);
            if (shown >= 0)
                Assert.Equal(shown, entry.LastSelectedTier);
        }

        // A detail the server never sends: the spinner stops with a message instead of turning on.
        Feed(OutPacket.Create(PacketCode.EVENT_DATA).AddUInt8(2).AddUInt8(77).AddUInt8(1).AddUInt8(77).AddInt64(0).AddBool(true));
        road.RunUntil(() => entry.IsBusy, what: "the unknown event was not asked for");
        road.RunUntil(() => !entry.IsBusy, seconds: UIEventV2.AnswerTimeout + 2, what: "the unanswered detail kept the spinner on");
        Assert.Equal(UIEventV2.NoAnswerText, road.AnswerPopUp(true));
        Assert.True(entry.Window.IsOpen);

        // A category list with no tab this window knows asks nothing and waits for nothing.
        entry.Window.Hide();
        entry.Window.Show();
        Feed(OutPacket.Create(PacketCode.EVENT_OPEN).AddUInt8(0));
        Assert.False(parts.Spinner.ActiveSelf);
    }
}
