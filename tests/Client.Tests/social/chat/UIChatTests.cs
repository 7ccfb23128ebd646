/*
 * Runs the chat panel on a test canvas, with lines coming in through ChatManager and input coming
 * in as keys, typed text, clicks and channel events. A step of the kit lets the panel take up what
 * was queued, after which the tests read its lists, its input fields and the TALK packets it sent.
 * Chat lines live in the static ChatManager, and the ids the tests compare are positions in its
 * message list. The last tests check the text composed for a row and how a flood of lines is
 * listed and purged.
 */
using Client.Core;
using Client.Net;
using Client.Social;
using Client.Tests.Net;
using Client.Tests.UI;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Tests.Social.Chat;

public sealed class UIChatTests : IDisposable
{
    readonly KitFixture _kit = new();
    readonly UIChat _chat;

    public UIChatTests()
    {
        _chat = UIChatBuilder.Build(_kit.Canvas, _kit.Context);
        _kit.Step();
    }

    public void Dispose() => _kit.Dispose();

    InputField Input => _chat.Input!;
    InputField NameInput => _chat.NameInput!;
    bool InputsShown => _chat.ChatInputs!.ActiveSelf;
    UIScrollRect MaximizedList => _chat._chatContents![2]._scrollRect!;
    UIScrollRect MinimizedList => _chat._chatContents![1]._scrollRect!;

    static uint[] Ids(UIScrollRect list) => [.. list.Data.OfType<SV_ChatMessage_Model>().Select(m => m.Id)];

    /// <summary>
    /// Decodes the client's own TALK layout of type, name and text, in the order sent. The packets
    /// stay recorded, so later assertions list the earlier lines as well.
    /// </summary>
    List<(ChatType Type, string Name, string Text)> Sent() => [.. _kit.Sent.Packets.Where(p => p.Code == PacketCode.TALK).Select(p =>
    {
        var r = PacketSinkRecorder.Read(p);
        return ((ChatType)r.GetUInt8(), r.GetString(), r.GetString());
    })];

    /// <summary>
    /// Returns the id the new line will get, taken as the number of stored lines before the add: 0
    /// for the first, 1 for the second. This holds only while nothing has been purged, since a
    /// purge lowers the count.
    /// </summary>
    static uint Say(ChatType type, string name, string text)
    {
        uint id = (uint)ChatManager.MessageDataList.Count;
        ChatManager.AddMessage(type, name, text, Color.White);
        return id;
    }

    /// <summary>
    /// Typed text is queued and reaches a field during the step, so the field must have the focus
    /// beforehand.
    /// </summary>
    void Type(string text)
    {
        _kit.Input.AddTypedText(text);
        _kit.Step();
    }

    /// <summary>
    /// Tabs are indexed by the numeric value of ChatType. Setting IsOn stands in for a click, and
    /// the step lets the panel refill its list.
    /// </summary>
    void Tab(ChatType type)
    {
        _chat._tabs![(int)type].IsOn = true;
        _kit.Step();
    }

    /// <summary>
    /// The list only has row objects for part of its lines, so this looks among active rows and
    /// throws when the wanted line is not on show.
    /// </summary>
    UIChatMessage Row(uint id) => _kit.Host.Runtime.Objects.FindObjectsOfType<UIChatMessage>()
        .First(r => r.GameObject.ActiveInHierarchy && r.Model?.Id == id);

    [Fact]
    public void The_panel_opens_maximised_on_the_normal_tab_and_lists_each_kind_where_it_belongs()
    {
        Assert.Equal((UIChat.ChatState.Maximized, ChatType.Normal), (_chat.State, _chat.CurrentType));
        Say(ChatType.Normal, "Aldric", "hi");
        Say(ChatType.Global, "Brenna", "shout");
        _kit.Step();
        Assert.Equal([0u], Ids(MaximizedList));
        // The shout went to a tab that is not selected, so that tab glows, while the selected one
        // has already shown its line.
        Assert.True(_chat._tabEffects![(int)ChatType.Global].IsGlowing);
        Assert.False(_chat._tabEffects![(int)ChatType.Normal].IsGlowing);

        _chat.OnChatStateChange(UIChat.ChatState.Minimized);
        _kit.Step();
        // Ids so far are 0 for the normal line and 1 for the shout. The system line becomes 2 and
        // the second shout 3, and the minimised list takes only number 2.
        uint system = Say(ChatType.SystemSimple, "", "You gained 5 experience.");
        Say(ChatType.Global, "Brenna", "again");
        _kit.Step();
        Assert.Equal([system], Ids(MinimizedList));
        Assert.Equal(0f, _chat._chatContents![2]._canvasGroup!.Alpha);

        _chat.OnChatStateChange(UIChat.ChatState.Maximized);
        Tab(ChatType.Global);
        Assert.Equal([1u, 3u], Ids(MaximizedList));
        Tab(ChatType.System);
        Assert.Equal([system], Ids(MaximizedList));
    }

    [Fact]
    public void With_the_scroll_lock_on_new_lines_are_listed_without_moving_the_list()
    {
        // Forty lines overflow the visible area, so a list that follows its end has a scroll
        // position above 0.
        for (int i = 0; i < 40; i++)
            Say(ChatType.Normal, "Aldric", "line " + i);
        _kit.Step();
        float atEnd = MaximizedList.ScrollPosition;
        Assert.True(atEnd > 0);
        // Going to the top puts the position at 0 before the lock is set, so any movement caused
        // by the next line would show.
        _chat.OnClickGoToTop();
        _chat.OnClickLock();
        Say(ChatType.Normal, "Aldric", "while locked");
        _kit.Step();
        Assert.Equal(41, MaximizedList.Count);
        Assert.Equal(0f, MaximizedList.ScrollPosition);
        _chat.OnClickLock();
        // With the lock off, the list follows its end again. It now holds 42 lines instead of 40,
        // so the end lies beyond the position noted earlier.
        Say(ChatType.Normal, "Aldric", "unlocked");
        _kit.Step();
        Assert.True(MaximizedList.ScrollPosition > atEnd);
    }

    [Fact]
    public void Enter_opens_and_focuses_the_input_sends_what_it_holds_and_closes_it_when_empty()
    {
        Assert.False(InputsShown);
        _kit.Key(KeyCode.Return);
        Assert.True(InputsShown);
        Assert.True(Input.IsFocused);
        Assert.True(UIManager.IsInputFieldFocused);

        // The surrounding spaces are trimmed before sending, and a successful send also empties
        // the field, hides the row and releases the focus.
        Type("  hello there ");
        _kit.Key(KeyCode.Return);
        Assert.Equal([(ChatType.Normal, "", "hello there")], Sent());
        Assert.Equal("", Input.Text);
        Assert.False(InputsShown);
        Assert.False(UIManager.IsInputFieldFocused);

        // Shown but not being edited: the first Enter focuses, the second closes.
        _chat.ChatInputs!.SetActive(true);
        _kit.Step();
        _kit.Key(KeyCode.Return);
        Assert.True(Input.IsFocused);
        _kit.Key(KeyCode.Return);
        Assert.False(InputsShown);
        // Closing the row with an empty field sends nothing, so the earlier line is still the only
        // packet.
        Assert.Single(Sent());
    }

    [Fact]
    public void The_system_tab_sends_normal_lines_and_the_whisper_tab_sends_normal_once_F3_turned_the_name_off()
    {
        // There is no sending as System: a line written on that tab goes out as Normal with an
        // empty name.
        Tab(ChatType.System);
        Input.Text = "from system";
        _chat.OnClickSend();
        Assert.Equal("", Input.Text);

        // The name is filled in before the tab is chosen, so Enter leads to the message text and
        // not to a missing receiver.
        NameInput.Text = "Brenna";
        Tab(ChatType.Whisper);
        _kit.Key(KeyCode.Return);
        Type("psst");
        _kit.Key(KeyCode.Return);

        // F3 greys the name field and turns the whisper tab's lines into Normal ones. The name
        // itself stays in the field and still travels in the packet, hence "Brenna" in the third
        // expected entry.
        _kit.Key(KeyCode.F3);
        Assert.Equal((false, 0.5f), (_chat._nameInputCanvasGroup!.Interactable, _chat._nameInputCanvasGroup.Alpha));
        _kit.Key(KeyCode.Return);
        Type("out loud");
        _kit.Key(KeyCode.Return);

        Assert.Equal([(ChatType.Normal, "", "from system"), (ChatType.Whisper, "Brenna", "psst"), (ChatType.Normal, "Brenna", "out loud")], Sent());
    }

    [Fact]
    public void The_guild_and_party_tabs_take_no_text_without_a_guild_or_party_and_joining_a_guild_opens_it()
    {
        // A draft typed on another tab must not survive the switch to a tab that takes no text.
        Input.Text = "draft";
        Tab(ChatType.Guild);
        Assert.False(Input.Interactable);
        Assert.Equal("", Input.Text);
        Assert.Equal(Client.Data.TextManager.GetText(UIChat.NoGuildText), ((Text)Input.Placeholder!).Value);

        // The notification carries no argument, so the player and its guild id have to be in place
        // before it is raised.
        var me = _kit.Host.CreateObject("Me").AddComponent<Client.Units.WorldPlayer>();
        Client.Units.ViewportManager.Player = me;
        me.GuildID = 12;
        GuildManager.NotifyPlayerGuildIDChanged();
        Assert.True(Input.Interactable);
        Assert.Equal(Client.Data.TextManager.GetText(UIChat.PlaceholderText), ((Text)Input.Placeholder!).Value);

        Tab(ChatType.Party);
        Assert.False(Input.Interactable);
        Assert.Equal(Client.Data.TextManager.GetText(UIChat.NoPartyText), ((Text)Input.Placeholder!).Value);
        // Joining and leaving take effect at once on the open tab, without a step or a change of
        // tab.
        PartyManager.Join();
        Assert.True(Input.Interactable);
        PartyManager.Leave();
        Assert.False(Input.Interactable);
    }

    [Fact]
    public void Picking_a_player_from_a_line_shows_the_menu_locks_the_list_and_a_purge_of_that_line_lets_go()
    {
        // The player's name must match the sender of the first line, since a click on one's own
        // line opens no menu.
        UserManager.Instance.Name = "Tovrin";
        uint own = Say(ChatType.Normal, "Tovrin", "mine");
        uint other = Say(ChatType.Normal, "Brenna", "hello");
        _kit.Step();
        _kit.Click(Row(own).GetView()!);
        Assert.False(_chat._socialMenu!.ActiveSelf);

        _kit.Click(Row(other).GetView()!);
        Assert.Equal(("Brenna", true, true), (_chat.SelectedPlayerName, _chat._socialMenu.ActiveSelf, _chat.IsLocked));
        Assert.True(Row(other)._highlightObject!.ActiveSelf);
        // A second click on the same row undoes the first: selection, menu, lock and highlight all
        // go together.
        _kit.Click(Row(other).GetView()!);
        Assert.Equal(("", false, false), (_chat.SelectedPlayerName, _chat._socialMenu.ActiveSelf, _chat.IsLocked));
        Assert.False(Row(other)._highlightObject!.ActiveSelf);

        // The row is selected a third time so that the mail and friend requests have a player to
        // act on, and so that the purge below meets a live selection.
        _kit.Click(Row(other).GetView()!);
        var whispers = new List<string>();
        var mails = new List<string>();
        _kit.Channel(ChatChannels.MailWrite).OnEventRaised += mails.Add;
        _chat.OnClickSendMailToPlayer();
        _chat.OnClickSendFriendRequestToPlayer();
        Assert.Equal(["Brenna"], mails);
        Assert.Equal(["Brenna"], _kit.Sent.Packets.Where(p => p.Code == PacketCode.SOCIAL_FRIEND_ADD).Select(p => PacketSinkRecorder.Read(p).GetString()));

        _kit.RaiseSceneLoad(SceneIds.Gameplay);
        // Time passes beyond the lifetime of the lines, and Update then purges them. Losing the
        // selected line must also clear the name, close the menu and release the lock, or the list
        // would stay locked for a player no longer shown.
        _kit.Host.Advance(331);
        ChatManager.Update();
        Assert.Empty(MaximizedList.Data);
        Assert.Equal(("", false, false), (_chat.SelectedPlayerName, _chat._socialMenu.ActiveSelf, _chat.IsLocked));
    }

    [Fact]
    public void A_whisper_request_fills_the_name_switches_to_the_whisper_tab_and_opens_a_hidden_panel_for_typing()
    {
        // Starting from Hidden shows that one request does everything: it restores the panel,
        // selects the tab, fills the name and focuses the text field.
        _chat.OnChatStateChange(UIChat.ChatState.Hidden);
        _kit.Step();
        _kit.Channel(ChatChannels.WhisperRequest).RaiseEvent("Corvin");
        _kit.Step();
        Assert.Equal(("Corvin", ChatType.Whisper, UIChat.ChatState.Maximized), (NameInput.Text, _chat.CurrentType, _chat.State));
        Assert.True(_chat._tabs![(int)ChatType.Whisper].IsOn);
        Assert.True(InputsShown && Input.IsFocused);
        Type("see you");
        _kit.Key(KeyCode.Return);
        Assert.Equal([(ChatType.Whisper, "Corvin", "see you")], Sent());

        // An open but idle input row takes the typing too.
        _chat.ChatInputs!.SetActive(true);
        _kit.Step();
        Assert.False(Input.IsFocused);
        _kit.Channel(ChatChannels.WhisperRequest).RaiseEvent("Dagna");
        _kit.Step();
        Assert.Equal(("Dagna", true), (NameInput.Text, Input.IsFocused));
    }

    [Fact]
    public void Up_and_down_recall_sent_texts_while_editing()
    {
        // Sending directly through ChatManager fills the history without the panel. Up walks from
        // the newest text to older ones, and Down walks back.
        ChatManager.SendMessage(ChatType.Normal, "", "first");
        ChatManager.SendMessage(ChatType.Normal, "", "second");
        _kit.Key(KeyCode.Return);
        _kit.Key(KeyCode.UpArrow);
        Assert.Equal("second", Input.Text);
        _kit.Key(KeyCode.UpArrow);
        Assert.Equal("first", Input.Text);
        _kit.Key(KeyCode.DownArrow);
        Assert.Equal("second", Input.Text);
    }

    [Fact]
    public void Typing_never_moves_the_character_nor_opens_windows_by_their_keys()
    {
        // These two listeners play the world's part, one moving on the arrows and one opening a
        // window on C. Both must stay silent while the chat field has the focus.
        var stick = _kit.Canvas.Empty("Keys").GameObject.AddComponent<KeyboardStick>();
        int opened = 0;
        _kit.Canvas.Empty("CharacterKey").GameObject.AddComponent<UIInputEvent>(k => k.m_InputName = KeyCode.C).onButtonDown.AddListener(() => opened++);
        _kit.Key(KeyCode.Return);
        _kit.Input.SetKey(KeyCode.UpArrow, true);
        _kit.Input.SetKey(KeyCode.C, true);
        // Key state and typed text are fed separately, so the letter has to be given as text
        // besides holding down its key.
        _kit.Input.AddTypedText("c");
        _kit.Step();
        Assert.Equal(0f, VirtualJoystick.Get(KeyboardStick.StickName).Vertical);
        Assert.Equal(0, opened);
        // Both keys are let go before the line is sent, so the presses that follow are new ones
        // and not keys still held from typing.
        _kit.Input.SetKey(KeyCode.UpArrow, false);
        _kit.Input.SetKey(KeyCode.C, false);
        _kit.Step();

        // Sent: the keys drive the world again.
        _kit.Key(KeyCode.Return);
        _kit.Input.SetKey(KeyCode.UpArrow, true);
        _kit.Step();
        Assert.Equal(1f, VirtualJoystick.Get(KeyboardStick.StickName).Vertical);
        _kit.Key(KeyCode.C);
        Assert.Equal(1, opened);
        Assert.Equal([(ChatType.Normal, "", "c")], Sent());
    }

    [Fact]
    public void Enter_in_another_windows_text_field_stays_with_that_window()
    {
        // The focus belongs to a field outside the chat, so Enter must neither open the chat row
        // nor disturb the text typed there.
        var other = _kit.Canvas.InputField("OtherWindowName").Get<InputField>();
        other.Select();
        _kit.Step();
        Type("Garrow");
        _kit.Key(KeyCode.Return);
        Assert.False(InputsShown);
        Assert.Equal("Garrow", other.Text);
        Assert.Empty(Sent());
    }

    [Fact]
    public void A_pasted_text_longer_than_the_line_is_cut_to_the_limit()
    {
        // The field needs the focus first, and Control must be down while V is pressed for the 250
        // characters to be pasted.
        _kit.Key(KeyCode.Return);
        _kit.Input.Clipboard.Text = new string('a', 250);
        _kit.Input.SetKey(KeyCode.LeftControl, true);
        _kit.Key(KeyCode.V);
        _kit.Input.SetKey(KeyCode.LeftControl, false);
        Assert.Equal(UIChat.InputLimit, Input.Text.Length);
    }

    [Theory]
    [InlineData(ChatType.Normal, "<color=#ffffff>[")]
    [InlineData(ChatType.Whisper, "<color=#cc00cc>[")]
    [InlineData(ChatType.Guild, "<color=#33cc33>[")]
    public void A_row_shows_the_kinds_label_and_the_senders_text_as_written(ChatType type, string opening)
    {
        // Tags written by a player must appear as plain text, both in the name and in the message,
        // so the expected strings are escaped the same way.
        var text = UIChatMessage.Compose(type, "Br<b>enna", "<size=90>huge</size> " + new string('x', 400));
        Assert.StartsWith(opening, text);
        Assert.Contains(Text.EscapeRichText("Br<b>enna") + ": ", text);
        // The limit counts characters before escaping. The opening "<size=90>huge</size> " takes
        // 21 of them (9 + 4 + 7 + 1), which leaves MaxShownLength - 21 for the x's. The dots are
        // removed so that only the kept text is compared.
        Assert.Contains(Text.EscapeRichText("<size=90>huge</size> " + new string('x', UIChatMessage.MaxShownLength - 21)), text.Replace("...", ""));
        Assert.EndsWith("...</noparse>", text);
    }

    [Fact]
    public void A_system_line_keeps_its_tags_so_an_obtained_items_name_shows_in_its_colour()
    {
        var line = "You obtained <color=#FFFFFFFF>Gold +500</color>.";
        // System lines are not escaped, unlike players' lines, so the colour tags inside them
        // still work. An empty sender leaves only the label before the colon.
        Assert.Equal("<color=#ffcc1a>[" + Client.Data.TextManager.GetText(521) + "]</color> : " + line, UIChatMessage.Compose(ChatType.System, "", line));
        Assert.EndsWith(": " + line, UIChatMessage.Compose(ChatType.SystemSimple, "", line));
    }

    [Fact]
    public void A_long_line_is_never_cut_inside_a_character_made_of_two_units()
    {
        // The emoji is two UTF-16 units, and the first would fill the last allowed place. Cutting
        // there would leave half a character, so the cut comes one unit earlier.
        var message = new string('a', UIChatMessage.MaxShownLength - 1) + "\U0001F600" + "tail";
        var text = UIChatMessage.Compose(ChatType.Normal, "Aldric", message);
        Assert.Contains(new string('a', UIChatMessage.MaxShownLength - 1) + "...", text);
        Assert.DoesNotContain(text, char.IsSurrogate);
    }

    [Fact]
    public void A_flood_of_a_thousand_lines_is_listed_through_a_few_rows_and_purged_after_the_lifetime()
    {
        _kit.RaiseSceneLoad(SceneIds.Gameplay);
        var removed = new List<uint>();
        ChatManager.RemoveMessageEvent += removed.Add;
        // Ten batches of 100 lines, each followed by a tenth of a second, so the whole flood is
        // over long before any line expires.
        for (int second = 0; second < 10; second++)
        {
            for (int i = 0; i < 100; i++)
                Say(ChatType.Normal, "Spammer", "flood " + (second * 100 + i));
            _kit.Host.Advance(0.1);
        }
        Assert.Equal(1000, MaximizedList.Count);
        Assert.Equal(Enumerable.Range(0, 1000).Select(i => (uint)i), Ids(MaximizedList));
        // Rows are reused as the list scrolls: a thousand lines need at most 40 row objects.
        Assert.InRange(MaximizedList.CreatedHoldersCount, 1, 40);
        // The list followed the flood to its end.
        Assert.Contains("flood 999", Row(999).Message!.Value);

        // A line may outlive its duration until the next purge, so the wait covers the duration
        // plus one purge interval, with a second to spare.
        _kit.Host.Advance(ChatManager.DefaultMessageDuration + ChatManager.PurgeIntervalSeconds + 1);
        ChatManager.Update();
        // Each purged line raises its own removal event, which is how the list can drop its
        // entries along with the manager.
        Assert.Equal(1000, removed.Count);
        Assert.Empty(ChatManager.MessageDataList);
        Assert.Equal(0, MaximizedList.Count);
    }
}
