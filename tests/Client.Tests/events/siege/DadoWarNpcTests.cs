/*
 * Drives the war NPC's window from both ends: server packets go in through Feed, tab and button
 * handlers are called directly, and the requests sent are read back from the fixture. xUnit builds
 * a new instance of the class for every test, so no test sees another's WarFixture, and Dispose
 * releases it. The tests start the window with an information packet, which opens it and decides
 * which tabs work. Requests then follow one path: a click raises a question, Accept answers the
 * newest one, and only after that is a packet expected.
 */
using Client.Data;
using Client.Events.Siege;
using Client.Items;
using Client.Net;
using Client.UI;
using static Client.Tests.Events.Siege.WarFixture;

namespace Client.Tests.Events.Siege;

/// <summary>The war NPC's window: opened by the war's information, its tabs by what the server allows, each request confirmed first and answered before its button works again.</summary>
public sealed class DadoWarNpcTests : IDisposable
{
    readonly WarFixture _f = new();
    readonly UIDadoWarNPC _npc;

    /// <summary>
    /// Field initializers run before the constructor body, so _f already exists when the window is
    /// looked up in it.
    /// </summary>
    public DadoWarNpcTests() => _npc = _f.Find<UIDadoWarNPC>();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The order of the fields is the wire order: state, seconds left, five permission flags,
    /// amount of writs. The time is fixed at 90 seconds, which the window must show as "1 minute 30
    /// seconds left".
    /// </summary>
    static OutPacket Information(byte state, bool guild, bool member, bool signs, bool view, bool enter, int amount = 0) =>
        OutPacket.Create(PacketCode.DADO_WAR_INFORMATION).AddUInt8(state).AddInt32(90).AddBool(guild).AddBool(member).AddBool(signs)
            .AddBool(view).AddBool(enter).AddInt32(amount);

    /// <summary>
    /// Read afresh on every access, so one comparison covers the tabs that must be off as well as
    /// those that must be on.
    /// </summary>
    bool[] Enabled => [.. Enumerable.Range(0, 7).Select(i => _npc.Tabs[i].Interactable)];

    /// <summary>
    /// Runs the newest pop-up's OnAccept and returns the pop-up so that its text can be checked. It
    /// must follow a click that asked something, because the index throws on an empty list.
    /// </summary>
    PopUpData Accept()
    {
        var popUp = _f.PopUps[^1];
        Assert.Equal(PopUpData.PopUpType.FULL, popUp.TypePopUp);
        popUp.OnAccept!();
        return popUp;
    }

    [Fact]
    public void The_information_opens_the_window_on_its_first_tab_with_only_the_allowed_tabs()
    {
        Feed(Information(DadoWarState.GUILD_REGISTER, guild: true, member: false, signs: false, view: false, enter: false, amount: 1234));
        Assert.True(_npc.Window.IsOpen);
        Assert.True(_npc.Tabs[UIDadoWarNPC.Overview].IsOn);
        Assert.Equal([true, true, false, false, true, false, false], Enabled);
        Assert.Equal("State: Guild registration (1 minute 30 seconds left)", _npc.State);
        Assert.Equal("Writs handed in: 1.234", _npc.RegisteredSigns);

        // A closed war lists no guilds; a window already open keeps its tab.
        _npc.Tabs[UIDadoWarNPC.GuildRegistration].IsOn = true;
        Feed(Information(DadoWarState.CLOSED, false, false, false, false, false));
        Assert.True(_npc.Tabs[UIDadoWarNPC.GuildRegistration].IsOn);
        Assert.False(_npc.Tabs[UIDadoWarNPC.Guilds].Interactable);

        _npc.Hide();
        Assert.Single(_f.Sent(PacketCode.CLOSE_INTERFACE));
    }

    [Fact]
    public void Registering_the_guild_is_confirmed_sent_once_and_its_answer_moves_to_the_own_guild()
    {
        Feed(Information(DadoWarState.GUILD_REGISTER, guild: true, member: false, signs: false, view: false, enter: false));
        _npc.RegisterGuildButton.OnClick();
        // The button is blocked from the click on, before the question is even answered, which
        // keeps a second click from asking twice.
        Assert.False(_npc.RegisterGuildButton.Button!.Interactable);
        Assert.Equal(1692, Accept().Content.TextId);
        Assert.Single(_f.Sent(PacketCode.DADO_WAR_GUILD_REGISTER));

        // A refusal gives the button back and changes no tab.
        Feed(OutPacket.Create(PacketCode.DADO_WAR_GUILD_REGISTER).AddUInt8(4));
        Assert.True(_npc.RegisterGuildButton.Button!.Interactable);
        Assert.True(_npc.Tabs[UIDadoWarNPC.GuildRegistration].Interactable);

        Feed(OutPacket.Create(PacketCode.DADO_WAR_GUILD_REGISTER).AddUInt8(0));
        Assert.Equal([true, false, false, true, true, true, false], Enabled);
        Assert.True(_npc.Tabs[UIDadoWarNPC.OwnGuild].IsOn);
        // No click asked for this list: moving to the own guild's tab sent the request by itself.
        Assert.Single(_f.Sent(PacketCode.DADO_WAR_VIEW_SELF_GUILD));
        // The first number is the writ amount, not a member count. Members follow as id, rank and
        // name until the message ends, so the two entries here give the member count of 2.
        Feed(OutPacket.Create(PacketCode.DADO_WAR_VIEW_SELF_GUILD).AddInt32(2).AddUInt32(1).AddUInt8(0).AddString("Lunet")
            .AddUInt32(2).AddUInt8(4).AddString("Hakon"));
        Assert.Equal(2, _npc.GuildMembersList.Count);
        Assert.Equal("Registered members: 2", _npc.RegisteredMembers);
        Assert.Equal("Writs handed in: 2", _npc.RegisteredSigns);
    }

    [Fact]
    public void The_writ_amount_is_a_whole_number_within_the_bag_and_zero_asks_nothing()
    {
        InventoryManager.Instance.AddItem(3, new Item { Id = UIDadoWarNPC.WritOfFealty, Durability = 12 });
        Feed(Information(DadoWarState.GUILD_REGISTER, false, false, signs: true, view: true, enter: false));
        _npc.Tabs[UIDadoWarNPC.Writs].IsOn = true;
        Assert.Equal("Writs in your bag: 12", _npc.InventorySigns);
        // Input is clamped to 0 and the 12 writs held, the bag's count being the item's
        // Durability. "99999999999" does not fit an int and must still end at 12 rather than 0,
        // while text and negative numbers become 0.
        foreach (var (typed, shown) in new[] { ("999", "12"), ("abc", "0"), ("99999999999", "12"), ("-3", "0"), ("5", "5") })
        {
            _npc.OnSignAmountValueChange(typed);
            Assert.Equal(shown, _npc.SignAmountInput);
        }

        _npc.OnClickRegisterSign();
        Assert.Equal("Hand in 5 writs of fealty?", Accept().Content.Text);
        Assert.Equal(5, Client.Tests.Net.PacketSinkRecorder.Read(Assert.Single(_f.Sent(PacketCode.DADO_WAR_WRIT_OF_FEALTY_REGISTER))).GetInt32());
        Assert.Equal("0", _npc.SignAmountInput);

        // Nothing typed: no question; cleared before the answer to the question: nothing sent.
        int popUps = _f.PopUps.Count;
        _npc.OnClickRegisterSign();
        Assert.Equal(popUps, _f.PopUps.Count);
        _npc.SetSignAmountInput(3);
        _npc.OnClickRegisterSign();
        // The amount is read when the question is accepted, not when it is asked. With 3 replaced
        // by 0 in between, the only packet in the sink is still the earlier one for 5 writs.
        _npc.SetSignAmountInput(0);
        Accept();
        Assert.Single(_f.Sent(PacketCode.DADO_WAR_WRIT_OF_FEALTY_REGISTER));
    }

    [Fact]
    public void Entering_asks_first_and_the_guild_list_is_asked_for_anew_each_time_its_tab_opens()
    {
        Feed(Information(DadoWarState.GUILD_REGISTER, false, false, false, true, enter: true));
        _npc.OnClickEnter();
        Assert.Equal(1679, Accept().Content.TextId);
        Assert.Single(_f.Sent(PacketCode.DADO_WAR_ENTER));

        _npc.Tabs[UIDadoWarNPC.Guilds].IsOn = true;
        Feed(OutPacket.Create(PacketCode.DADO_WAR_VIEW_GUILD_LIST).AddUInt32(2).AddString("Ravens").AddString("Dagna").AddInt32(12));
        Assert.Equal(1, _npc.GuildsList.Count);
        _npc.Tabs[UIDadoWarNPC.Overview].IsOn = true;
        _npc.Tabs[UIDadoWarNPC.Guilds].IsOn = true;
        // Opening the tab again empties the list before any answer arrives. Only the request was
        // sent the second time, so the old row for Ravens must already be gone.
        Assert.Equal(0, _npc.GuildsList.Count);
        Assert.Equal(2, _f.Sent(PacketCode.DADO_WAR_VIEW_GUILD_LIST).Count());
    }
}
