/*
 * The tests drive the static ChatManager by direct calls and by fed server packets, then read back
 * the lines it filed, the texts it remembered and the packets it sent. Filed lines are looked up
 * by a key that counts up from 0, so the order in which a test adds lines decides the keys it
 * asserts. The constructor runs Init and then attaches listeners that write to one shared list,
 * which lets a test check order across different events. Time moves only when a test advances the
 * fixture's clock, and Purge pairs that with one Update.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Social;
using Client.Tests.Core.Audio;
using Client.Tests.Data;
using Client.Tests.Net;
using Client.Tests.World.Viewport;
using Client.World;
using Engine;

namespace Client.Tests.Social.Chat;

public sealed class ChatManagerTests : IDisposable
{
    readonly RegistryFixture _f = new();
    readonly List<string> _events = [];

    public ChatManagerTests()
    {
        ChatManager.Init();
        ChatManager.AddMessageEvent += id => _events.Add("add " + id);
        ChatManager.RemoveMessageEvent += id => _events.Add("remove " + id);
        ChatManager.RemoveSelectedMessage += () => _events.Add("selected removed");
    }

    public void Dispose() => _f.Dispose();

    static void Feed(OutPacket packet) => RegistryFixture.Feed(packet);

    /// <summary>
    /// Builds the incoming form of a chat line: kind, sender's index, name, text. The outgoing form
    /// has no index, which is why Sent reads only three values.
    /// </summary>
    static OutPacket Talk(ChatType type, uint index, string name, string text) =>
        OutPacket.Create(PacketCode.TALK).AddUInt8((byte)type).AddUInt32(index).AddString(name).AddString(text);

    /// <summary>
    /// The key must belong to a filed line; for a missing one the caller fails on a null reference.
    /// </summary>
    static ChatManager.MessageData Line(uint id) => ChatManager.FindMessage(id)!;

    /// <summary>
    /// Returns the chat lines the client sent, in sending order, leaving out packets with other
    /// codes.
    /// </summary>
    List<(byte Type, string Name, string Text)> Sent() => [.. _f.Sent.Packets.Where(p => p.Code == PacketCode.TALK).Select(p =>
    {
        var r = PacketSinkRecorder.Read(p);
        return (r.GetUInt8(), r.GetString(), r.GetString());
    })];

    /// <summary>
    /// Update runs once after the whole time has passed, so a single call gives the manager one
    /// chance to purge, however long the gap.
    /// </summary>
    void Purge(double afterSeconds)
    {
        _f.Host.Advance(afterSeconds);
        ChatManager.Update();
    }

    [Fact]
    public void Lines_live_the_lifetime_and_go_at_the_next_purge_the_selected_one_reported_first()
    {
        ChatManager.AddMessage(ChatType.Normal, "Aldric", "hello", Color.White);
        Purge(31);
        ChatManager.AddMessage(ChatType.Normal, "Brenna", "later", Color.White);
        ChatManager.SetSelectedMessage(0);
        // At 300 s the first line is not older than its lifetime yet, and the purge only runs every 30 s.
        Purge(269);
        Assert.NotNull(ChatManager.FindMessage(0));
        Purge(31);
        Assert.Null(ChatManager.FindMessage(0));
        Assert.NotNull(ChatManager.FindMessage(1));
        Assert.Equal(["add 0", "add 1", "selected removed", "remove 0"], _events);
        Assert.Equal(ChatManager.NoSelection, ChatManager.SelectedMessageId);
        Purge(30);
        Assert.Null(ChatManager.FindMessage(1));
    }

    [Fact]
    public void A_lifetime_of_zero_keeps_every_line_until_the_next_scene_load_which_restarts_the_keys()
    {
        Feed(OutPacket.Create(PacketCode.CHAT_SETTINGS).AddInt32(0));
        ChatManager.AddMessage(ChatType.Global, "", "kept", Color.White);
        ChatManager.SendMessage(ChatType.Normal, "", "remembered");
        Purge(1000);
        Assert.NotNull(ChatManager.FindMessage(0));

        // The scene load empties the lines without raising a remove event for each, so listeners
        // can't rely on those events here. The next line gets key 0 again, while the remembered
        // texts and the lifetime of zero carry over.
        _f.LoadScene(Client.Core.SceneIds.Gameplay);
        Assert.Empty(ChatManager.MessageDataList);
        Assert.DoesNotContain("remove 0", _events);
        ChatManager.AddMessage(ChatType.Global, "", "new", Color.White);
        Assert.Equal("new", Line(0).Message);
        Assert.Equal(["remembered"], ChatManager.MessageList);
        Assert.Equal(0, ChatManager.MessageDuration);
    }

    [Fact]
    public void Sent_lines_are_trimmed_remembered_once_and_the_memory_keeps_the_last_ten()
    {
        // Of these four calls two send a packet: blank and null texts are dropped. The last
        // repeats the trimmed text of the first, so it is sent again but not remembered twice.
        ChatManager.SendMessage(ChatType.Whisper, "Brenna", "  hi there  ");
        ChatManager.SendMessage(ChatType.Normal, "Brenna", "   ");
        ChatManager.SendMessage(ChatType.Normal, "", null);
        ChatManager.SendMessage(ChatType.Normal, "", "hi there");
        Assert.Equal([(2, "Brenna", "hi there"), (0, "", "hi there")], Sent());
        Assert.Equal(["hi there"], ChatManager.MessageList);

        for (int i = 1; i <= 10; i++)
            ChatManager.SendMessage(ChatType.Normal, "", "line " + i);
        Assert.Equal(10, ChatManager.MessageList.Count);
        Assert.Equal("line 1", ChatManager.MessageList[0]);
        Assert.Equal(0, ChatManager.CurrentMessage);
    }

    [Fact]
    public void Recall_wraps_both_ways_and_an_empty_memory_gives_nothing()
    {
        Assert.Equal("", ChatManager.GetMessage(true));
        ChatManager.SendMessage(ChatType.Normal, "", "only");
        Assert.Equal("only", ChatManager.GetMessage(true));
        Assert.Equal("only", ChatManager.GetMessage(false));
        ChatManager.SendMessage(ChatType.Normal, "", "second");
        ChatManager.SendMessage(ChatType.Normal, "", "third");
        // The memory is now only, second, third. Recall moves before it reads: true goes from 0 to
        // 1, 2 and round to 0, then false goes back round to 2 and 1.
        ChatManager.CurrentMessage = 0;
        Assert.Equal(["second", "third", "only", "third", "second"],
            new[] { true, true, true, false, false }.Select(ChatManager.GetMessage));
    }

    [Fact]
    public void Talk_takes_a_visible_senders_own_name_and_shows_a_bubble_and_whispers_chime_unless_from_oneself()
    {
        _f.CreateMe();
        // Index 7 is in view, so its line is filed under "Other7" and not the packet's "Impostor".
        // Index 99 is not, so the packet's name "Gone" stands.
        var other = RegistryFixture.Other(7, 12f, 12f);
        var clips = new List<string>();
        var channel = _f.Host.Channel(ServiceChannels.PlayClip);
        _f.Host.AddAudioManager();
        channel.OnEventRaised += clip => clips.Add(clip.Asset);

        Feed(Talk(ChatType.Normal, 7, "Impostor", "hello all"));
        Feed(Talk(ChatType.Whisper, 0xFFFFFFFF, "Brenna", "psst"));
        // Tovrin is the player's own name, so this whisper is filed like the others but adds no
        // chime; one clip is expected for two whispers.
        Feed(Talk(ChatType.Whisper, 0xFFFFFFFF, "Tovrin", "note to self"));
        Feed(Talk(ChatType.Party, 99, "Gone", "from afar"));

        Assert.Equal([("Other7", "hello all"), ("Brenna", "psst"), ("Tovrin", "note to self"), ("Gone", "from afar")],
            ChatManager.MessageDataList.Values.Select(l => (l.Name, l.Message)));
        Assert.Equal("Other7: hello all", Line(0).Text);
        Assert.Equal("hello all", other.Name3D?.DialogText?.Text);
        Assert.Equal([nameof(UIClip.iWhisper)], clips);
    }

    /// <summary>
    /// The lowest byte is red: 0x0080FF gives red 255, green 128 and blue 0. A raw value of zero
    /// stands for white, not black.
    /// </summary>
    [Theory]
    [InlineData(0u, 255, 255, 255)]
    [InlineData(0x0080FFu, 255, 128, 0)]
    public void Server_messages_decode_their_colour_and_a_short_one_is_a_white_empty_line(uint raw, byte r, byte g, byte b)
    {
        Feed(OutPacket.Create(PacketCode.MESSAGE).AddUInt8((byte)ChatType.System).AddUInt32(raw).AddString("Server restarts soon"));
        // This packet ends after the kind, with neither colour nor text, and must still file a
        // line under key 1.
        Feed(OutPacket.Create(PacketCode.MESSAGE).AddUInt8((byte)ChatType.Global));
        Assert.Equal(Color.FromBytes(r, g, b), Line(0).Color);
        Assert.Equal(("", "Server restarts soon"), (Line(0).Name, Line(0).Message));
        Assert.Equal((Color.White, ""), (Line(1).Color, Line(1).Message));
    }

    [Fact]
    public void A_kill_notice_and_gained_experience_are_filed_as_system_lines_the_experience_only_when_shown()
    {
        var tables = new TableSet().WithTexts(LanguageFile.Text, (2515, "{0} slew {1} in {2}"), (1631, "+{0} exp"))
            .WithTexts(LanguageFile.Monster, (3, "Frost Wolf")).WithTexts(LanguageFile.WorldName, (0, "Lorencia")).Load();
        ChatManager.Init();
        // The notice carries numbers for monster and map; 3 and 0 are looked up in the tables
        // loaded above to give "Frost Wolf" and "Lorencia".
        Feed(OutPacket.Create(PacketCode.MONSTER_KILL_NOTIFICATION).AddString("Dagna").AddUInt16(3).AddUInt16(0));
        Feed(OutPacket.Create(PacketCode.ADD_EXPERIENCE).AddInt64(12345).AddInt64(0).AddInt64(0));
        // With the display off, the second gain files nothing, so the list below holds just two
        // lines.
        Client.Units.UserManager.Instance.IsDisplayExperience = false;
        Feed(OutPacket.Create(PacketCode.ADD_EXPERIENCE).AddInt64(5).AddInt64(0).AddInt64(0));

        Assert.Equal([("Dagna slew Frost Wolf in Lorencia", (byte)ChatType.System), ("+12.345 exp", (byte)ChatType.SystemSimple)],
            ChatManager.MessageDataList.Values.Select(l => (Client.Tests.UI.ShownText.Of(l.Message), l.Type)));
        Assert.Equal(ItemColorType.GetColor(ItemColorType.LEVEL), Line(0).Color);
        // The experience line is stored as SystemSimple but its RealType is System, so code that
        // groups by RealType finds it among the system lines.
        Assert.Equal(ChatType.System, Line(1).RealType);
    }

    /// <summary>
    /// The listener throws on both lines, yet neither exception reaches the caller. The first line
    /// has already used key 0, so the second is found under key 1.
    /// </summary>
    [Fact]
    public void A_failing_listener_is_logged_and_the_key_stays_used()
    {
        var logged = new List<string>();
        Logger.Listener = logged.Add;
        ChatManager.AddMessageEvent += _ => throw new InvalidOperationException("listener broke");
        ChatManager.AddMessage(ChatType.Normal, "", "one", Color.White);
        ChatManager.AddMessage(ChatType.Normal, "", "two", Color.White);
        Assert.Equal(2, logged.Count(l => l.Contains("listener broke")));
        Assert.Equal("two", Line(1).Message);
    }

    /// <summary>
    /// Selection works as a toggle on the id alone; no line with key 4 has been filed here.
    /// </summary>
    [Fact]
    public void Selecting_a_line_twice_leaves_none_selected()
    {
        ChatManager.SetSelectedMessage(4);
        Assert.True(ChatManager.IsMessageSelected(new SV_ChatMessage_Model(4)));
        ChatManager.SetSelectedMessage(4);
        Assert.False(ChatManager.IsMessageSelected(new SV_ChatMessage_Model(4)));
        Assert.Equal(ChatManager.NoSelection, ChatManager.SelectedMessageId);
    }

    /// <summary>
    /// Event messages reach listeners only through OnAddEventMessage, so they take no key and are
    /// never purged as lines.
    /// </summary>
    [Fact]
    public void Event_messages_pass_to_the_strip_in_the_default_colour_without_being_filed()
    {
        var strip = new List<(string, Color)>();
        ChatManager.OnAddEventMessage += (text, color) => strip.Add((text, color));
        ChatManager.AddEventMessage("Too far away");
        Assert.Equal([("Too far away", Color.FromBytes(255, 255, 133))], strip);
        Assert.Empty(ChatManager.MessageDataList);
    }
}
