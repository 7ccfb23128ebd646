/*
 * Checks the pop-up manager from request to answer: which pooled template is used, what it shows,
 * and which action runs on a click, a key, a timeout or a scene load. Tests call UIPopUpManager or
 * feed a server packet, find the open pop-up through Only or Open, and act on it through
 * KitFixture. The actions made by Full write to the shared _calls list, so its content tells which
 * ran and in what order. Closed pop-ups go back to a pool, and several tests reuse one to prove
 * that nothing of the last request remains.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Tests.Data;
using Client.Tests.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

public sealed class PopUpTests : IDisposable
{
    /// <summary>
    /// Fields are initialised in order, so the texts are loaded before the kit builds its scene.
    /// Entries 424 and 99 are the default captions; 1328 and 1907 are the texts behind the two
    /// server opcodes.
    /// </summary>
    readonly TableSet _tables = new TableSet()
        .WithTexts(LanguageFile.Text, (424, "OK"), (99, "Cancel"), (10, "Title ten"), (11, "Content eleven"), (12, "Yes"), (1328, "The server is changing."), (1907, "Not allowed."))
        .Load();
    readonly KitFixture _kit = new();
    readonly List<string> _calls = new();

    public void Dispose()
    {
        _kit.Dispose();
    }

    /// <summary>
    /// Looks afresh on each call and leaves out pop-ups that are inactive, as those waiting in the
    /// pool are.
    /// </summary>
    List<UIPopUp> Open() => _kit.Host.Runtime.Objects.FindObjectsOfType<UIPopUp>().Where(p => p.IsActiveAndEnabled).ToList();

    UIPopUp Only() => Assert.Single(Open());

    /// <summary>
    /// A button that is missing and one that is switched off, itself or through a parent, both
    /// count as not shown.
    /// </summary>
    static bool Shows(Component? c) => c is not null && c.GameObject.ActiveInHierarchy;

    PopUpData Full(string title = "Title") => new(title, "Content")
    {
        TypePopUp = PopUpData.PopUpType.FULL,
        OnAccept = () => _calls.Add("accept"),
        OnCancel = () => _calls.Add("cancel"),
    };

    /// <summary>
    /// CLEAN, SIMPLE and FULL share one template and differ in the buttons switched on, while
    /// CHECKBOX and ERROR have templates of their own.
    /// </summary>
    [Theory]
    [InlineData(PopUpData.PopUpType.CLEAN, false, false, "DefaultPopUp")]
    [InlineData(PopUpData.PopUpType.SIMPLE, true, false, "DefaultPopUp")]
    [InlineData(PopUpData.PopUpType.FULL, true, true, "DefaultPopUp")]
    [InlineData(PopUpData.PopUpType.CHECKBOX, true, true, "CheckboxPopUp")]
    [InlineData(PopUpData.PopUpType.ERROR, true, false, "ErrorPopUp")]
    public void Each_kind_comes_from_its_pool_with_its_buttons(PopUpData.PopUpType type, bool accept, bool cancel, string template)
    {
        UIPopUpManager.Show(new PopUpData("A title", "Some content") { TypePopUp = type });
        var popUp = Only();
        Assert.Equal(template, popUp.GameObject.Name);
        Assert.Equal(("A title", "Some content"), (popUp.TitleText!.Value, popUp.ContentText!.Value));
        Assert.Equal(accept, Shows(popUp.AcceptButton));
        Assert.Equal(cancel, Shows(popUp.CancelButton));
        Assert.Equal(type == PopUpData.PopUpType.CHECKBOX, popUp.Checkbox is not null);
        Assert.True(popUp.Window!.IsOpen);
        Assert.True(UIPopUpManager.IsActiveInstance);
    }

    [Fact]
    public void A_click_closes_the_pop_up_first_and_then_runs_the_callers_action()
    {
        var data = Full();
        // The action notes how many pop-ups are open while it runs; "open=0" proves that the close
        // came first. An action can therefore open a pop-up of its own without meeting the old
        // one.
        data.OnAccept = () => _calls.Add("accept, open=" + Open().Count);
        UIPopUpManager.Show(data);
        var popUp = Only();
        Assert.Equal(("OK", "Cancel"), (CaptionOf(popUp.AcceptButton!), CaptionOf(popUp.CancelButton!)));

        _kit.Click(popUp.AcceptButton!.RectTransform);
        Assert.Equal(["accept, open=0"], _calls);
        Assert.False(UIPopUpManager.IsActiveInstance);
        Assert.False(popUp.Window!.IsOpen);
        Assert.Null(UIWindow.FocusedWindow);

        // The same pooled pop-up serves the next request, with none of the old listeners.
        UIPopUpManager.Show(Full("Again"));
        Assert.Same(popUp, Only());
        _kit.Click(popUp.CancelButton!.RectTransform);
        // One "cancel" and no second "accept" shows that the first request's listeners were
        // removed before the reuse.
        Assert.Equal(["accept, open=0", "cancel"], _calls);
    }

    static string CaptionOf(Button button) => button.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Value;

    /// <summary>
    /// The not-authorised opcode shows its text whatever the body holds, even when it is empty. The
    /// server-change opcode shows its text for 1 but stays silent for 0 and 2.
    /// </summary>
    [Theory]
    [InlineData(PacketCode.NOT_AUTHORIZED, new byte[] { 9 }, "Not allowed.")]
    [InlineData(PacketCode.NOT_AUTHORIZED, new byte[0], "Not allowed.")]
    [InlineData(PacketCode.SERVER_CHANGE, new byte[] { 1 }, "The server is changing.")]
    [InlineData(PacketCode.SERVER_CHANGE, new byte[] { 0 }, null)]
    [InlineData(PacketCode.SERVER_CHANGE, new byte[] { 2 }, null)]
    public void The_servers_not_authorised_and_server_change_opcodes_show_their_texts(ushort code, byte[] body, string? text)
    {
        PacketReceiver.ReceivePacket(new InPacket(code, body));
        if (text is null) Assert.Empty(Open());
        else Assert.Equal(text, Only().ContentText!.Value);
    }

    [Fact]
    public void Captions_come_from_the_request_or_the_pop_ups_defaults()
    {
        // Numbers are text ids looked up in the table, while strings are shown as given; one
        // request may mix the two.
        UIPopUpManager.Show(new PopUpData(10, 11) { TypePopUp = PopUpData.PopUpType.FULL, Accept = 12, Cancel = "Later" });
        var popUp = Only();
        Assert.Equal(("Title ten", "Content eleven"), (popUp.TitleText!.Value, popUp.ContentText!.Value));
        Assert.Equal(("Yes", "Later"), (CaptionOf(popUp.AcceptButton!), CaptionOf(popUp.CancelButton!)));
        popUp.Disable();

        UIPopUpManager.Show(new PopUpData(10, 11) { TypePopUp = PopUpData.PopUpType.FULL });
        // The previous request set "Yes" and "Later", so the defaults must be put back when a
        // request names no captions.
        Assert.Equal(("OK", "Cancel"), (CaptionOf(Only().AcceptButton!), CaptionOf(Only().CancelButton!)));
    }

    [Fact]
    public void A_pop_up_reused_after_a_clean_one_shows_its_buttons_again()
    {
        UIPopUpManager.Show(new PopUpData("t", "c") { TypePopUp = PopUpData.PopUpType.CLEAN });
        var popUp = Only();
        // CLEAN switched both buttons off on this object, and the next request must switch the
        // accept button on again.
        popUp.Disable();
        UIPopUpManager.Show(new PopUpData("t", "c"));
        Assert.Same(popUp, Only());
        Assert.True(Shows(popUp.AcceptButton));
    }

    [Fact]
    public void A_checkbox_pop_up_accepts_neither_by_button_nor_by_enter_until_its_box_is_ticked()
    {
        var data = Full();
        data.TypePopUp = PopUpData.PopUpType.CHECKBOX;
        UIPopUpManager.Show(data);
        var popUp = Only();
        // Gets past the opening frame, in which Enter does not count, so that the refusals below
        // come from the unticked box.
        _kit.Step();
        _kit.Click(popUp.AcceptButton!.RectTransform);
        _kit.Key(KeyCode.Return);
        Assert.Empty(_calls);
        Assert.Single(Open());

        _kit.Click(popUp.Checkbox!.RectTransform);
        Assert.True(popUp.Checkbox.IsOn);
        // Enter worked on nothing before the tick and accepts now, so key and button obey the same
        // condition.
        _kit.Key(KeyCode.Return);
        Assert.Equal(["accept"], _calls);
        Assert.Empty(Open());
        // Back in the pool, the box is off again for the next request.
        Assert.False(popUp.Checkbox.IsOn);
    }

    /// <summary>Opens a pop-up from its frame work when Enter goes down, as a window's key handler would.</summary>
    sealed class OpensOnEnter : Component
    {
        public PopUpData Data;

        protected override void OnUpdate()
        {
            // GetKeyDown holds just for the frame in which the key goes down, so one press opens
            // one pop-up.
            if (Input.GetKeyDown(KeyCode.Return))
                UIPopUpManager.Show(Data);
        }
    }

    [Fact]
    public void Enter_accepts_a_pop_up_but_not_in_the_frame_that_opened_it_nor_during_a_cinematic()
    {
        // The opener works before the pooled pop-up in the frame, so the pop-up's own frame work
        // sees the same key press once it is open.
        var opener = _kit.Host.CreateObject("Opener").AddComponent<OpensOnEnter>(o => o.Data = Full());
        // Showing and closing one first puts a pooled pop-up in place after the opener, which
        // fixes the order of their frame work. Disable runs neither action, as the empty _calls
        // further down confirms.
        UIPopUpManager.Show(Full());
        Only().Disable();
        _kit.Key(KeyCode.Return);
        // Without this the later Return press would open another pop-up and blur the counts.
        opener.Enabled = false;
        Assert.Single(Open());
        Assert.Empty(_calls);

        var cinematic = _kit.Channel(ServiceChannels.CinematicState);
        // While the cinematic state is raised, Enter is ignored and the pop-up stays open;
        // lowering it makes the key work again, here with the keypad's Enter.
        cinematic.RaiseEvent(true);
        _kit.Key(KeyCode.Return);
        Assert.Empty(_calls);
        cinematic.RaiseEvent(false);
        _kit.Key(KeyCode.KeypadEnter);
        Assert.Equal(["accept"], _calls);
    }

    [Fact]
    public void A_pop_up_whose_source_goes_away_cancels_once()
    {
        var source = _kit.Canvas.Empty("Source");
        var data = Full();
        data.Source = source.GameObject.Transform;
        UIPopUpManager.Show(data);
        // A live source leaves the pop-up alone over several frames, so the later cancel is due to
        // the source going away.
        _kit.Step(3);
        Assert.Single(Open());

        // Deactivating the source is enough; it need not be destroyed. Three frames run afterwards
        // so that a repeated cancel would show up in _calls.
        source.GameObject.SetActive(false);
        _kit.Step(3);
        Assert.Equal(["cancel"], _calls);
        Assert.Empty(Open());
    }

    [Fact]
    public void A_timed_pop_up_closes_by_itself_without_running_an_action()
    {
        var data = Full();
        data.DurationTime = 3;
        UIPopUpManager.Show(data);
        // With a duration of 3 seconds, the pop-up is open at 2.9 and gone at 3.1.
        _kit.Host.Advance(2.9);
        Assert.Single(Open());
        _kit.Host.Advance(0.2);
        Assert.Empty(Open());
        // A timeout is not a cancel: neither action runs, unlike hiding the window or losing the
        // source.
        Assert.Empty(_calls);
    }

    [Fact]
    public void OnCreate_sees_the_filled_pop_up()
    {
        string? seen = null;
        var data = Full("Created");
        // The callback reads the title from the pop-up itself, so it must run after the texts are
        // filled in, and before Show returns.
        data.OnCreate = p => seen = p.TitleText!.Value;
        UIPopUpManager.Show(data);
        Assert.Equal("Created", seen);
    }

    [Fact]
    public void A_positive_instance_id_shows_one_pop_up_at_a_time()
    {
        var data = Full();
        data.InstanceId = 7;
        UIPopUpManager.Show(data);
        // The second request is dropped because id 7 is already on screen. Once that pop-up is
        // disabled the id is free, and the same data can be shown again.
        UIPopUpManager.Show(data);
        var popUp = Only();
        popUp.Disable();
        UIPopUpManager.Show(data);
        Assert.Single(Open());

        // Ids of 0 and below never deduplicate.
        UIPopUpManager.Show(Full());
        UIPopUpManager.Show(Full());
        // One pop-up with id 7 plus two without an id makes three.
        Assert.Equal(3, Open().Count);
    }

    [Fact]
    public void Hiding_a_pop_ups_window_from_outside_counts_as_cancelling()
    {
        UIPopUpManager.Show(Full());
        // The window can be hidden by something other than the pop-up's own buttons; the caller
        // still gets its one cancel.
        Only().Window!.Hide();
        Assert.Equal(["cancel"], _calls);
        Assert.Empty(Open());
    }

    [Fact]
    public void A_scene_load_closes_only_the_pop_ups_that_ask_for_it()
    {
        var leaving = Full("leaving");
        leaving.DestroyOnSceneChange = true;
        leaving.InstanceId = 3;
        UIPopUpManager.Show(leaving);
        UIPopUpManager.Show(Full("staying"));
        var disabled = new List<int>();
        // Subscribed after both pop-ups are shown, so the list holds what the scene load itself
        // closes.
        _kit.Channel(UIChannels.PopUpDisable).OnEventRaised += disabled.Add;

        _kit.RaiseSceneLoad(5);
        Assert.Equal(["staying"], Open().Select(p => p.TitleText!.Value));
        // The channel reports the closed pop-up by its instance id.
        Assert.Equal([3], disabled);
        // Being closed by a scene load runs no action, so a caller must not count on OnCancel for
        // clean-up here.
        Assert.Empty(_calls);
    }

    [Fact]
    public void Notifications_fade_out_and_go_back_to_their_pool()
    {
        UIPopUpManager.ShowNotification("Saved");
        var note = Assert.Single(_kit.Host.Runtime.Objects.FindObjectsOfType<UIPopUpNotification>());
        Assert.Equal("Saved", note.Label!.Value);
        var group = note.GameObject.GetComponent<CanvasGroup>()!;
        _kit.Host.Advance(2.5);
        // At 2.5 seconds the note is partly faded; by 3.7 it is inactive and back in its pool.
        Assert.InRange(group.Alpha, 0.2f, 0.9f);
        _kit.Host.Advance(1.2);
        Assert.False(note.GameObject.ActiveSelf);

        UIPopUpManager.ShowNotification(424);
        Assert.True(note.GameObject.ActiveSelf);
        // The same object is used again, so its alpha must be set back to 1 or the new note would
        // start out invisible.
        Assert.Equal(("OK", 1f), (note.Label.Value, group.Alpha));
        // Notifications do not count as an active pop-up, even while one is showing.
        Assert.False(UIPopUpManager.IsActiveInstance);
    }

    [Fact]
    public void Error_pop_ups_have_no_title_and_show_the_texts_content()
    {
        UIPopUpManager.ShowError(11);
        var popUp = Only();
        Assert.Equal("ErrorPopUp", popUp.GameObject.Name);
        Assert.Equal(("", "Content eleven"), (popUp.TitleText!.Value, popUp.ContentText!.Value));
        popUp.Disable();
        UIPopUpManager.ShowError("Literal failure");
        Assert.Equal("Literal failure", Only().ContentText!.Value);
    }

    [Fact]
    public void Without_a_live_manager_requests_are_dropped()
    {
        // Removes the managers but keeps the runtime, so the static calls find nobody to serve
        // them.
        foreach (var manager in _kit.Host.Runtime.Objects.FindObjectsOfType<UIPopUpManager>())
            EngineObject.Destroy(manager.GameObject);
        _kit.Step();
        UIPopUpManager.Show("t", "c");
        UIPopUpManager.ShowNotification("n");
        // Inactive objects are searched too, so not even a pooled copy may have been made.
        Assert.Empty(_kit.Host.Runtime.Objects.FindObjectsOfType<UIPopUp>(true));
    }

    /// <summary>
    /// Builds the body as the reply opcode, the kind, then the text ids: title, content, accept and
    /// cancel come first. The opcode 0 given to Create is dropped, since just the body is copied
    /// into the incoming packet.
    /// </summary>
    static InPacket GenericPopUp(ushort reply, byte type, params int[] ids)
    {
        var body = OutPacket.Create(0);
        body.AddUInt16(reply).AddUInt8(type);
        foreach (var id in ids)
            body.AddInt32(id);
        return new InPacket(PacketCode.SHOW_GENERIC_POPUP, body.Body.ToArray());
    }

    [Fact]
    public void The_servers_pop_up_answers_on_the_opcode_it_names()
    {
        // A caption id of -1 means the default, which is why the cancel button reads "Cancel"
        // while 12 gives "Yes".
        PacketReceiver.ReceivePacket(GenericPopUp(777, (byte)PopUpData.PopUpType.FULL, 10, 11, 12, -1, -1));
        var popUp = Only();
        Assert.Equal(("Title ten", "Content eleven", "Yes", "Cancel"),
            (popUp.TitleText!.Value, popUp.ContentText!.Value, CaptionOf(popUp.AcceptButton!), CaptionOf(popUp.CancelButton!)));
        popUp.AcceptButton!.OnClick.Invoke();
        var answer = Assert.Single(_kit.Sent.Packets);
        Assert.Equal(777, answer.Code);
        // The answer goes out on the opcode the packet named, 777, with true for accept and false
        // for cancel.
        Assert.True(PacketSinkRecorder.Read(answer).GetBool());

        PacketReceiver.ReceivePacket(GenericPopUp(777, (byte)PopUpData.PopUpType.FULL, -1, -1, -1, -1, -1));
        popUp = Only();
        // For title and content, -1 gives an empty text, as there is no default to fall back on.
        Assert.Equal(("", ""), (popUp.TitleText!.Value, popUp.ContentText!.Value));
        popUp.CancelButton!.OnClick.Invoke();
        Assert.False(PacketSinkRecorder.Read(_kit.Sent.Packets[1]).GetBool());

        PacketReceiver.ReceivePacket(GenericPopUp(0, (byte)PopUpData.PopUpType.SIMPLE, 10, 11, -1, -1, -1));
        Only().AcceptButton!.OnClick.Invoke();
        // A reply opcode of 0 asks for no answer, so the count stays at the two sent before.
        Assert.Equal(2, _kit.Sent.Packets.Count);

        // A short packet reads as zeros: still a pop-up, never a failure.
        PacketReceiver.ReceivePacket(new InPacket(PacketCode.SHOW_GENERIC_POPUP, [1]));
        Assert.Single(Open());
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
}
