/*
 * Checks how CharacterManager turns server packets into the player's own state: points and stats,
 * class and rank, stat lines, potion binds, world spots, tonic counters, message texts and resets.
 * Tests build a packet body, feed it through OwnStateFixture, then read the manager's members, the
 * events it raised or the packets it sent back. Much of that state is static and so are its
 * events, so handlers are attached before the packet under test is fed. The allowed classes must
 * also arrive before a class is set. The static helpers write the wire layouts that several tests
 * share.
 */
using Client.Combat;
using Client.Core;
using Client.Net;
using Client.Social;
using Client.Tests.Data;
using Client.UI;
using Client.Units;

namespace Client.Tests.Units;

public sealed class CharacterManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds this class anew for each test and runs the tests of one class in turn, so a
    /// fixture is set up and disposed around every test.
    /// </summary>
    readonly OwnStateFixture _f = new();

    public void Dispose() => _f.Dispose();

    CharacterManager Character => _f.Character;

    /// <summary>
    /// The body is the free points, then all base stats, then all added stats, then the reset flag.
    /// The stats are not sent as base and added pairs, so the two loops must stay separate and in
    /// this order.
    /// </summary>
    static OutPacket Points(int points, int[] stats, int[] added, bool reset)
    {
        var packet = OutPacket.Create(PacketCode.CHARACTER_POINTS).AddInt32(points);
        foreach (var s in stats) packet.AddInt32(s);
        foreach (var s in added) packet.AddInt32(s);
        return packet.AddBool(reset);
    }

    /// <summary>
    /// A count byte leads the list, and each line then carries its own section and id, the pair
    /// GetStatData looks it up by. The string is the line's display pattern, with room for the two
    /// values that later packets fill in.
    /// </summary>
    static OutPacket StatsList(params (byte Section, byte Id)[] lines)
    {
        var packet = OutPacket.Create(PacketCode.CHARACTER_STATS_LIST).AddUInt8((byte)lines.Length);
        foreach (var (section, id) in lines)
            packet.AddInt32(500 + id).AddUInt8(section).AddUInt8(id).AddUInt8(1).AddUInt8(2).AddUInt8(3).AddString("{0}/{1}");
        return packet;
    }

    /// <summary>
    /// The slots have no count and no index: position alone says which slot an id belongs to, so
    /// callers pass four ids, with 0xFFFF for an empty slot.
    /// </summary>
    static OutPacket Binds(params ushort[] ids)
    {
        var packet = OutPacket.Create(PacketCode.POTION_BIND);
        foreach (var id in ids) packet.AddUInt16(id);
        return packet;
    }

    /// <summary>
    /// SetClass checks the base class against this list, so a test that needs a base class other
    /// than 0 must call this first.
    /// </summary>
    static void AllowClasses(params byte[] classes)
    {
        var packet = OutPacket.Create(PacketCode.CHARACTER_CREATE_LIST).AddUInt8((byte)classes.Length);
        foreach (var c in classes) packet.AddUInt8(c);
        OwnStateFixture.Feed(packet);
    }

    /// <summary>
    /// The exact order matters to listeners: points first, then stats 0 to 4, then the reset
    /// button, and the skill bind event last. Totals are base plus added, so stat 2 gives 30 + 3 =
    /// 33. An index below 0 or past the last stat reads as 0 and does not throw.
    /// </summary>
    [Fact]
    public void Points_store_the_stats_and_announce_each_one_then_the_reset_button()
    {
        var heard = new List<string>();
        CharacterManager.OnUpdatePoints += p => heard.Add($"points {p}");
        CharacterManager.OnUpdateStat += (id, b, a) => heard.Add($"stat {id} {b}+{a}");
        CharacterManager.ResetButtonStateEvent += r => heard.Add($"reset {r}");
        SkillManager.OnSkillBindState += () => heard.Add("skills");

        OwnStateFixture.Feed(Points(15, [10, 20, 30, 40, 50], [1, 2, 3, 4, 5], true));

        Assert.Equal(["points 15", "stat 0 10+1", "stat 1 20+2", "stat 2 30+3", "stat 3 40+4", "stat 4 50+5", "reset True", "skills"], heard);
        Assert.Equal((15, 33, 55), (CharacterManager.GetPoints(), CharacterManager.GetTotalStat(2), CharacterManager.GetTotalStat(4)));
        Assert.Equal((0, 0, 0), (CharacterManager.GetStat(-1), CharacterManager.GetAddStat(5), CharacterManager.GetTotalStat(99)));
    }

    /// <summary>
    /// The fifth total counts only for the Warlord: 9, 5, 3, 4, 1 has minimum 1 for him and 3 for
    /// the Arcanist. A zero in the first place is passed over for the minimum, so 0, 5, 3, 4 gives
    /// 3, but a later zero counts, so 0, 5, 3, 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5, 3, 0, 1 }, CharacterClass.Arcanist, 0, 5)]
    [InlineData(new[] { 0, 5, 3, 4, 1 }, CharacterClass.Arcanist, 3, 5)]
    [InlineData(new[] { 9, 5, 3, 4, 1 }, CharacterClass.Arcanist, 3, 9)]
    [InlineData(new[] { 9, 5, 3, 4, 1 }, CharacterClass.Warlord, 1, 9)]
    [InlineData(new[] { 2, 5, 3, 4, 12 }, CharacterClass.Warlord, 2, 12)]
    public void Minimum_and_maximum_stat_count_charisma_only_for_the_warlord(int[] totals, byte baseClass, int min, int max)
    {
        AllowClasses(0, 4);
        // The base class sits in the high four bits of a class id, and the low bits left at 0 mean
        // no rank-up.
        CharacterManager.SetClass((byte)(baseClass << 4));
        OwnStateFixture.Feed(Points(0, totals, [0, 0, 0, 0, 0], false));
        Assert.Equal((min, max), (CharacterManager.GetMinimumStat(), CharacterManager.GetMaximumStat()));
    }

    /// <summary>
    /// The high four bits give the base class and the low four the rank: 0x37 is base 3 with bits
    /// 7, EXALTED. For 0x90 the base class 9 is not in the allowed list, so BaseClass reads 0 while
    /// Class still keeps the full 0x90.
    /// </summary>
    [Theory]
    [InlineData(0x30, 3, CharacterClass.RankUp.COMMON)]
    [InlineData(0x31, 3, CharacterClass.RankUp.IMPROVED)]
    [InlineData(0x33, 3, CharacterClass.RankUp.MASTER)]
    [InlineData(0x37, 3, CharacterClass.RankUp.EXALTED)]
    [InlineData(0x39, 3, CharacterClass.RankUp.ABILITY)]
    [InlineData(0x90, 0, CharacterClass.RankUp.COMMON)]
    public void A_class_id_gives_base_class_and_rank_up_and_an_unallowed_base_class_reads_as_0(byte classId, byte baseClass, byte rankUp)
    {
        AllowClasses(0, 1, 2, 3);
        CharacterManager.SetClass(classId);
        Assert.Equal((classId, baseClass, rankUp), (CharacterManager.Class, CharacterManager.BaseClass, CharacterManager.RankUp));
        Assert.True(CharacterManager.IsRankUP(rankUp));
        // The next level up must not count as reached, which fails if IsRankUP ignores its
        // argument.
        Assert.False(CharacterManager.IsRankUP((byte)(rankUp + 1)));
    }

    /// <summary>
    /// Each level adds one more low bit, giving 1, 3, 7 and 15.
    /// </summary>
    [Theory]
    [InlineData(CharacterClass.RankUp.IMPROVED, 1)]
    [InlineData(CharacterClass.RankUp.MASTER, 3)]
    [InlineData(CharacterClass.RankUp.EXALTED, 7)]
    [InlineData(CharacterClass.RankUp.ABILITY, 15)]
    [InlineData(CharacterClass.RankUp.COMMON, 0)]
    [InlineData(CharacterClass.RankUp.NONE, 0)]
    public void A_rank_up_level_gives_the_low_bits_of_its_class_id(byte level, byte bits)
    {
        Assert.Equal(bits, CharacterClass.RankUp.ConvertToClass(level));
        // COMMON and NONE both give 0, so 0 cannot be turned back into a single level and the
        // return trip is checked only for the other values.
        if (bits != 0) Assert.Equal(level, CharacterClass.RankUp.Convert(bits));
    }

    /// <summary>
    /// The packet kind picks the section: plain stats fill section 0, detailed stats section 1, and
    /// elemental stats section 2 for kind 0 or section 3 for kind 1. A value finds its line by
    /// section and id, so the list has to come first.
    /// </summary>
    [Fact]
    public void Stat_values_fill_only_the_lines_the_last_list_announced()
    {
        var changed = new List<(int, int)>();
        int lists = 0;
        CharacterManager.OnUpdateStatValue += (s, i) => changed.Add((s, i));
        CharacterManager.OnUpdateStatList += () => lists++;
        OwnStateFixture.Feed(StatsList((0, 1), (1, 2), (2, 3), (3, 4)));
        Assert.Equal(1, lists);
        Assert.Equal("{0}/{1}", CharacterManager.GetStatData(0, 1)!.Value);

        // Id 9 was never listed, so its record raises no change and creates no line, yet its bytes
        // are still consumed.
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.CHARACTER_STATS).AddUInt8(1).AddFloat(7).AddFloat(8).AddUInt8(9).AddFloat(1).AddFloat(1));
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.CHARACTER_DETAILED_STATS).AddUInt8(2).AddFloat(2.5f));
        // Kind 0 carries two values a record, any other kind one.
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.CHARACTER_ELEMENTAL_STATS).AddUInt8(0).AddUInt8(3).AddFloat(4).AddFloat(5));
        // The same id twice in one packet raises two changes, and the later value, 7, is the one
        // that stays.
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.CHARACTER_ELEMENTAL_STATS).AddUInt8(1).AddUInt8(4).AddFloat(6).AddUInt8(4).AddFloat(7));

        Assert.Equal([(0, 1), (1, 2), (2, 3), (3, 4), (3, 4)], changed);
        Assert.Equal((7f, 8f), (CharacterManager.GetStatData(0, 1)!.Value1, CharacterManager.GetStatData(0, 1)!.Value2));
        Assert.Equal((2.5f, 0f), (CharacterManager.GetStatData(1, 2)!.Value1, CharacterManager.GetStatData(1, 2)!.Value2));
        Assert.Equal((4f, 5f), (CharacterManager.GetStatData(2, 3)!.Value1, CharacterManager.GetStatData(2, 3)!.Value2));
        Assert.Equal(7f, CharacterManager.GetStatData(3, 4)!.Value1);
        Assert.Null(CharacterManager.GetStatData(0, 9));
    }

    /// <summary>
    /// Records have no count, so the reader has to see for itself that a whole one is left. A
    /// partial record must leave the line as it was, and the packet must not be counted as failed.
    /// </summary>
    [Fact]
    public void A_record_cut_short_at_the_end_is_dropped_instead_of_storing_zeros()
    {
        OwnStateFixture.Feed(StatsList((0, 1), (0, 2)));
        var values = OutPacket.Create(PacketCode.CHARACTER_STATS).AddUInt8(1).AddFloat(7).AddFloat(8).AddUInt8(2).AddFloat(3).AddFloat(4);
        // A record is one id byte and two floats, 9 bytes. The 5 extra bytes hold the second id
        // and its complete first float, and even that float must not be stored.
        OwnStateFixture.FeedCut(values, 9 + 5);
        Assert.Equal(7f, CharacterManager.GetStatData(0, 1)!.Value1);
        Assert.Equal(0f, CharacterManager.GetStatData(0, 2)!.Value1);

        var transfers = OutPacket.Create(PacketCode.STAT_TRANSFER_DATA)
            .AddUInt8(0).AddUInt8(1).AddUInt8(2).AddFloat(10).AddFloat(0.5f).AddFloat(3)
            .AddUInt8(0).AddUInt8(2).AddUInt8(1).AddFloat(1).AddFloat(1).AddFloat(1);
        // A transfer record is three bytes and three floats, 15 in all, so the cut leaves the
        // second one with its three bytes and a single float.
        OwnStateFixture.FeedCut(transfers, 15 + 7);
        Assert.Equal(new StatTransferData(0, 1, 2, 10, 0.5f, 3), Assert.Single(CharacterManager.StatTransferDataList));
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    /// <summary>
    /// A change is sent only once the server's binds have arrived, so that a client still holding
    /// empty slots cannot overwrite them.
    /// </summary>
    [Fact]
    public void Potion_binds_come_from_the_server_in_the_world_and_only_then_may_change()
    {
        int inits = 0;
        CharacterManager.OnInitPotionBind += () => inits++;
        Character.SetBindPotion(0, 7);
        Assert.Empty(_f.SentOf(PacketCode.POTION_BIND));

        OwnStateFixture.Feed(Binds(11, 0xFFFF, 13, 0xFFFF));
        Assert.Equal([11, 0xFFFF, 13, 0xFFFF], Character.PotionBind);
        Assert.True(Character.IsPotionBindLoaded);
        Assert.True(Character.IsItemBind(13));

        Character.SetBindPotion(1, 12);
        // Repeating the same id sends nothing, and slot 4 lies past the last slot, so only the
        // first of these three calls reaches the server. The packet it sends holds all four slots,
        // not just the changed one.
        Character.SetBindPotion(1, 12);
        Character.SetBindPotion(4, 12);
        var sent = Assert.Single(_f.SentOf(PacketCode.POTION_BIND));
        var body = Client.Tests.Net.PacketSinkRecorder.Read(sent);
        Assert.Equal([11, 12, 13, 0xFFFF], [body.GetUInt16(), body.GetUInt16(), body.GetUInt16(), body.GetUInt16()]);
        Assert.Equal(2, inits);

        // Loading a scene empties the slots and closes them to changes again until the server
        // sends a new list, even when the new scene is the world itself.
        _f.LoadScene(SceneIds.Gameplay);
        Assert.Equal([0xFFFF, 0xFFFF, 0xFFFF, 0xFFFF], Character.PotionBind);
        Character.SetBindPotion(0, 7);
        Assert.Single(_f.SentOf(PacketCode.POTION_BIND));
    }

    [Fact]
    public void Potion_binds_outside_the_world_are_ignored()
    {
        _f.LoadScene(SceneIds.CharacterSelect);
        OwnStateFixture.Feed(Binds(11, 12, 13, 14));
        Assert.False(Character.IsPotionBindLoaded);
        Assert.Equal(CharacterManager.None, Character.PotionBind[0]);
    }

    /// <summary>
    /// The body is a world id followed by records of two floats and a byte, running to the end of
    /// the packet. A packet with only the id therefore empties the list, and it still raises the
    /// update event.
    /// </summary>
    [Fact]
    public void World_spots_replace_the_held_world_and_ask_for_another()
    {
        int updates = 0;
        CharacterManager.UpdateWorldSpotEvent += () => updates++;
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.WORLD_SPOT).AddUInt16(3).AddFloat(1).AddFloat(2).AddUInt8(5).AddFloat(3).AddFloat(4).AddUInt8(6));
        Assert.Equal((ushort)3, Character.WorldSpot);
        Assert.Equal([new WorldSpot(1, 2, 5), new WorldSpot(3, 4, 6)], Character.WorldSpotList);
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.WORLD_SPOT).AddUInt16(4));
        Assert.Empty(Character.WorldSpotList);
        Assert.Equal(2, updates);

        CharacterManager.SendWorldSpot(9);
        Assert.Equal(9, Client.Tests.Net.PacketSinkRecorder.Read(Assert.Single(_f.SentOf(PacketCode.WORLD_SPOT))).GetUInt16());
    }

    /// <summary>
    /// The first byte is the result. On 0 the second byte chooses adding (0) or removing (2), then
    /// come the stat and two little-endian integers: 0x2C, 1, 0, 0 is 44 + 256 = 300, the new
    /// counter, and 5 is the amount shown. Other results leave both counters alone, and result 7
    /// shows nothing.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0, 0, 2, 0x2C, 1, 0, 0, 0x05, 0, 0, 0 }, 300, -1, 1230)]
    [InlineData(new byte[] { 0, 2, 2, 0x2C, 1, 0, 0, 0x05, 0, 0, 0 }, -1, 300, 1232)]
    [InlineData(new byte[] { 1, 3 }, -1, -1, 1231)]
    [InlineData(new byte[] { 2 }, -1, -1, 1226)]
    [InlineData(new byte[] { 3 }, -1, -1, 1227)]
    [InlineData(new byte[] { 4, 1 }, -1, -1, 1236)]
    [InlineData(new byte[] { 5, 2 }, -1, -1, 1234)]
    [InlineData(new byte[] { 6 }, -1, -1, 1234)]
    [InlineData(new byte[] { 7 }, -1, -1, -1)]
    public void A_tonic_answer_updates_its_counter_and_shows_its_text(byte[] body, int added, int removed, int textId)
    {
        // Both counters start at -1, so a row that expects -1 proves its answer did not touch
        // them.
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.STAT_TONIC_DATA).AddInt32(-1).AddInt32(400).AddInt32(-1).AddInt32(400));
        var popUps = new List<PopUpData>();
        _f.Host.Channel(UIChannels.PopUp).OnEventRaised += popUps.Add;
        var texts = new TableSet().WithTexts(Client.Data.LanguageFile.Text,
            (1230, "Added {1} to {0}"), (1232, "Removed {1} from {0}"), (102, "Vitality"));
        Client.Data.LanguageManager.LoadDatabase(true);

        OwnStateFixture.Feed(PacketCode.STAT_TONIC, body);

        Assert.Equal((added, removed), (CharacterManager.GetTonicAdd(), CharacterManager.GetTonicDec()));
        Assert.Equal(400, CharacterManager.GetTonicAddMax());
        if (textId < 0)
        {
            Assert.Empty(popUps);
            return;
        }
        var popUp = Assert.Single(popUps);
        Assert.Equal(0, popUp.Title.TextId);
        // A success is shown as finished text, because the stat's name and the amount are filled
        // in, while the other answers pass only a text id.
        if (body[0] == 0) Assert.Equal(textId == 1230 ? "Added 5 to Vitality" : "Removed 5 from Vitality", popUp.Content.Text);
        else Assert.Equal(textId, popUp.Content.TextId);
    }

    /// <summary>
    /// Ids 0 and 8 go to the event lines, 5 and 6 to the chat as whispers with an empty sender
    /// name. Each row also checks that the other channel stays empty, and id 9 reaches neither.
    /// </summary>
    [Theory]
    [InlineData(0u, 879, false)]
    [InlineData(5u, 930, true)]
    [InlineData(6u, 931, true)]
    [InlineData(8u, 1358, false)]
    [InlineData(9u, -1, false)]
    public void A_message_id_posts_its_text_as_an_event_line_or_a_whisper(uint messageId, int textId, bool whisper)
    {
        var events = new List<string>();
        var chat = new List<(ChatType, string, string)>();
        ChatManager.OnAddEventMessage += (text, _) => events.Add(text);
        // The event hands over only an id, so the line is looked up at once; a missing line is
        // recorded as a default entry and fails the comparison.
        ChatManager.AddMessageEvent += id => chat.Add(ChatManager.FindMessage(id) is { } line ? ((ChatType)line.Type, line.Name, line.Message) : default);
        var texts = new TableSet().WithTexts(Client.Data.LanguageFile.Text, (879, "t879"), (930, "t930"), (931, "t931"), (1358, "t1358"));
        Client.Data.LanguageManager.LoadDatabase(true);

        OwnStateFixture.Feed(OutPacket.Create(PacketCode.MESSAGE_ID).AddUInt8(0).AddUInt32(messageId).AddUInt32(0));

        string expected = "t" + textId;
        Assert.Equal(textId < 0 || whisper ? [] : [expected], events);
        Assert.Equal(whisper ? [(ChatType.Whisper, "", expected)] : [], chat);
    }

    [Fact]
    public void Attack_speed_resets_and_the_allowed_classes_are_stored()
    {
        int resets = 0;
        CharacterManager.UpdateResetsEvent += () => resets++;
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.ATTACK_SPEED).AddInt32(42));
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.RESET_DATA).AddInt32(3));
        AllowClasses(0, 2, 4);
        Assert.Equal((42, 3, 1), (Character.AttackSpeed, Character.Resets, resets));
        Assert.Equal([0, 2, 4], CharacterManager.AllowedClasses);
        Assert.True(CharacterManager.IsClassAllowed(2));
        Assert.False(CharacterManager.IsClassAllowed(1));
        // A count larger than the body stops at the end.
        OwnStateFixture.Feed(PacketCode.CHARACTER_CREATE_LIST, 200, 1);
        Assert.Equal([1], CharacterManager.AllowedClasses);
    }

    /// <summary>
    /// Every piece of state is given a value that differs from its reset value before the scene
    /// loads, so a field that was not cleared shows up.
    /// </summary>
    [Theory]
    [InlineData(SceneIds.Gameplay, true)]
    [InlineData(SceneIds.Login, true)]
    [InlineData(SceneIds.CharacterSelect, false)]
    [InlineData(SceneIds.CharacterCreate, false)]
    public void Every_scene_load_resets_the_numbers_but_only_select_and_create_clear_the_class(int scene, bool keepsClass)
    {
        AllowClasses(2);
        // Base class 2 with low bits 3, which is MASTER. The class has to be allowed beforehand,
        // or BaseClass would read 0 in the rows that expect it to be kept.
        CharacterManager.SetClass(0x23);
        CharacterManager.UpdateLevel(50);
        OwnStateFixture.Feed(Points(5, [1, 2, 3, 4, 5], [1, 1, 1, 1, 1], false));
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.STAT_TONIC_DATA).AddInt32(1).AddInt32(2).AddInt32(3).AddInt32(4));
        OwnStateFixture.Feed(StatsList((0, 1)));
        OwnStateFixture.Feed(Binds(1, 2, 3, 4));
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.WORLD_SPOT).AddUInt16(3).AddFloat(1).AddFloat(2).AddUInt8(5));
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.ATTACK_SPEED).AddInt32(42));
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.RESET_DATA).AddInt32(3));
        Character.IsTeleporting = true;

        _f.LoadScene(scene);

        Assert.Equal((-1, 0, 0, 0), (CharacterManager.GetLevel(), CharacterManager.GetPoints(), CharacterManager.GetTotalStat(4), CharacterManager.GetTonicDecMax()));
        Assert.Empty(CharacterManager.StatDataList);
        Assert.False(Character.IsPotionBindLoaded);
        Assert.Equal(CharacterManager.None, Character.PotionBind[3]);
        Assert.Equal((CharacterManager.None, 0, 0, false), (Character.WorldSpot, Character.WorldSpotList.Count, Character.Resets, Character.IsTeleporting));
        Assert.Equal(keepsClass ? ((byte)0x23, (byte)2) : ((byte)0, (byte)0), (CharacterManager.Class, CharacterManager.BaseClass));
        // The rank-up level, the allowed classes and the attack speed stay.
        Assert.Equal(CharacterClass.RankUp.MASTER, CharacterManager.RankUp);
        Assert.Equal(42, Character.AttackSpeed);
        Assert.Equal([2], CharacterManager.AllowedClasses);
    }
}
