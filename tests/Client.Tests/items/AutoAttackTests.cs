/*
 * Checks the settings, loot rules and start and stop messages of automatic play. AutoAttack keeps
 * its state in static members, so the constructor calls Init before each test, after the fixture
 * has been created. Tests then set those members or feed server packets, and read the result from
 * AutoAttack itself, from its events, or from the packets and pop-ups the fixture recorded.
 * Settings make a full round trip in one test: saved, read as a record, reset and fed back.
 */
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Social;
using Client.Tests.Net;
using Client.Tests.Units;
using Client.Units;
using Sandbox.Items;
using F = Client.Combat.AutoAttackFlag;
using static Client.Tests.Items.ItemsFixture;

namespace Client.Tests.Items;

public sealed class AutoAttackTests : IDisposable
{
    readonly ItemsFixture _f = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before each one and keeps settings
    /// from leaking through the static state.
    /// </summary>
    public AutoAttackTests() => AutoAttack.Init();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Init_gives_the_documented_defaults()
    {
        // The getters translate and the fields hold table indexes: range index 7 reads as 8 cells,
        // and time index 2 reads as 10.
        Assert.Equal((8, 8, 10, AutoTarget.Nearest), (AutoAttack.GetAttackRange(), AutoAttack.GetLootRange(), AutoAttack.GetTimeToGoBack(), AutoAttack.GetTargetType()));
        Assert.Equal((7, 7, 2), (AutoAttack.AttackRange, AutoAttack.LootRange, AutoAttack.ReturnToOriginalPositionTime));
        Assert.True(AutoAttack.RegularAttack && AutoAttack.IsEnabled);
        Assert.False(AutoAttack.IsAutoAttack);
        Assert.Equal(F.AUTO_ATTACK_LOOT_FLAG_ALL, AutoAttack.LootFlag);
        Assert.Equal([50, 50, 50, 50, 50], new[] { AutoAttack.UsePotionPercent, AutoAttack.AutoRepairPercent, AutoAttack.AutoRepairPetPercent, AutoAttack.AutoHealingPercent, AutoAttack.AutoPartyHealingPercent });
        Assert.All(AutoAttack.BuffItem, id => Assert.Equal(Item.NONE, id));
        Assert.All(AutoAttack.Skill.Concat(AutoAttack.Buff), id => Assert.Equal(0, id));
    }

    /// <summary>
    /// Index 7 still reads 8, while 8 and 255 lie past the range table and fall back to 1. Index 0
    /// gives 1 too, but as a table entry.
    /// </summary>
    [Theory]
    [InlineData(8, 1)]
    [InlineData(255, 1)]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    public void An_index_outside_a_table_reads_as_its_fallback(byte index, byte range)
    {
        AutoAttack.AttackRange = index;
        AutoAttack.ReturnToOriginalPositionTime = index;
        AutoAttack.TargetType = index;
        Assert.Equal(range, AutoAttack.GetAttackRange());
        // The time table has its own length: from index 6 on the result is 0, so 8 and 255 give 0
        // while 0 and 3 are looked up.
        Assert.Equal(index < 6 ? AutoAttackSettings.ReturnToOriginalPositionTime[index] : 0, AutoAttack.GetTimeToGoBack());
        // Target type 1 picks the lowest HP; the other values tried here, even 255, mean the
        // nearest target.
        Assert.Equal(index == 1 ? AutoTarget.LowestHP : AutoTarget.Nearest, AutoAttack.GetTargetType());
    }

    /// <summary>
    /// Rule n sits in bits 4n to 4n+3, with the basic condition in the lower two bits and the sub
    /// condition in the upper two. For 0xE000, rule 3 holds binary 1110: the lower 10 gives basic 2
    /// and the upper 11 gives sub 3.
    /// </summary>
    [Theory]
    [InlineData(0x0000000Cu, 0, 0, 3)]
    [InlineData(0x00000003u, 0, 1, 0)]
    [InlineData(0x00000002u, 0, 2, 0)]
    [InlineData(0x00000004u, 0, 0, 1)]
    [InlineData(0x00000800u, 2, 0, 2)]
    [InlineData(0x0000E000u, 3, 2, 3)]
    public void The_skill_rule_word_reads_and_writes_four_bits_per_extra_skill(uint word, int rule, byte basic, byte sub)
    {
        AutoAttack.ReadSkillRules(word);
        Assert.Equal((basic, sub), (AutoAttack.SkillData[rule].BasicCondition, AutoAttack.SkillData[rule].SubCondition));
        // Init switched the regular attack on, and none of these words has a bit above 15 set, so
        // reading must switch it off.
        Assert.False(AutoAttack.RegularAttack);
        // Writing gives the word back, except that "within range" wins over "attacking me".
        Assert.Equal(word == 3 ? 1u : word, AutoAttack.WriteSkillRules());
    }

    [Fact]
    public void The_five_switches_travel_in_the_high_bits()
    {
        // 0x1F0000 sets bits 16 to 20, one for each switch, and leaves the sixteen rule bits below
        // them zero.
        AutoAttack.ReadSkillRules(0x1F0000);
        Assert.True(AutoAttack.RegularAttack && AutoAttack.UseEliteHP && AutoAttack.UseEliteMP && AutoAttack.AutoPetChange && AutoAttack.ReturnToSpot);
        Assert.Equal(0x1F0000u, AutoAttack.WriteSkillRules());
    }

    /// <summary>
    /// Each row holds a factory instead of an item, so the item is made inside the test, after the
    /// fixture exists, and not while the rows are being listed.
    /// </summary>
    public static TheoryData<string, uint, Func<Item>, bool> LootRules => new()
    {
        { "selected only, empty list", F.AUTO_ATTACK_LOOT_FLAG_SELECTED, () => Plain(Jewel), false },
        { "jewels and selected", F.AUTO_ATTACK_LOOT_FLAG_JEWELS | F.AUTO_ATTACK_LOOT_FLAG_SELECTED, () => Plain(Jewel), true },
        { "all", F.AUTO_ATTACK_LOOT_FLAG_ALL, () => Plain(Sword), true },
        { "dram", F.AUTO_ATTACK_LOOT_FLAG_DRAM, () => Plain(Dram), true },
        { "dram rule, other item", F.AUTO_ATTACK_LOOT_FLAG_DRAM, () => Plain(Sword), false },
        { "ancient", F.AUTO_ATTACK_LOOT_FLAG_ANCIENT, () => new Item(Sword) { Ancient = 1 }, true },
        { "companion", F.AUTO_ATTACK_LOOT_FLAG_VORN, () => Plain(Companion), true },
        { "nothing chosen", 0, () => Plain(Jewel), false },
    };

    [Theory]
    [MemberData(nameof(LootRules))]
    public void Loot_rules_decide_what_is_picked_up(string what, uint flags, Func<Item> item, bool lootable)
    {
        // Puts the player in cell 10,10, next to the item at 11,11 and well within the default
        // range, so the loot flags alone decide the result.
        _f.Own.PlaceOwnUnit().Transform.Position = new System.Numerics.Vector3(10.5f, 0, 10.5f);
        AutoAttack.LootFlag = flags;
        Assert.True(lootable == AutoAttack.IsLootable(item(), 11, 11), what);
    }

    [Fact]
    public void The_pick_up_list_and_quality_ids_pick_items_and_range_is_counted_in_whole_cells()
    {
        // Both coordinates fall in cell 10, though 10.9 is nearly the next one; the range check
        // below depends on that.
        _f.Own.PlaceOwnUnit().Transform.Position = new System.Numerics.Vector3(10.9f, 0, 10.2f);
        AutoAttack.LootFlag = F.AUTO_ATTACK_LOOT_FLAG_SELECTED;
        AutoAttack.ItemList.Add(Sword);
        Assert.True(AutoAttack.IsLootable(Plain(Sword), 10, 10));
        // With no flag set, the quality list still lets an item through: quality 2 is listed and
        // passes, quality 3 is not.
        AutoAttack.LootFlag = 0;
        AutoAttack.LootQualityFlags.Add(2);
        Assert.True(AutoAttack.IsLootable(new Item(Bow) { Quality = 2 }, 10, 10));
        Assert.False(AutoAttack.IsLootable(new Item(Bow) { Quality = 3 }, 10, 10));

        AutoAttack.LootFlag = F.AUTO_ATTACK_LOOT_FLAG_JEWELS;
        // Index 2 allows three cells. From cell 10, an item at 13.9 lies in cell 13, three away,
        // and passes; one at 14.0 lies in cell 14, four away, and fails.
        AutoAttack.LootRange = 2;
        Assert.True(AutoAttack.IsLootable(Plain(Jewel), 13.9f, 10));
        Assert.False(AutoAttack.IsLootable(Plain(Jewel), 14.0f, 10));
        Assert.False(AutoAttack.IsLootable(null, 10, 10));
    }

    [Fact]
    public void Nothing_is_lootable_without_the_own_unit()
    {
        // Init leaves the loot flag at "all", which accepts a plain sword, so the refusal comes
        // from the missing unit.
        ViewportManager.Player = null;
        Assert.False(AutoAttack.IsLootable(Plain(Sword), 0, 0));
    }

    [Fact]
    public void Saved_settings_come_back_from_the_server_unchanged()
    {
        // The values differ from the defaults, and array entries are set at chosen positions, so a
        // field that is lost or lands in a wrong slot shows up after the round trip.
        AutoAttack.AttackRange = 3;
        AutoAttack.TargetType = 1;
        AutoAttack.UsePotionPercent = 35;
        AutoAttack.LootFlag = F.AUTO_ATTACK_LOOT_FLAG_DRAM | F.AUTO_ATTACK_LOOT_FLAG_EXCELLENT;
        AutoAttack.Skill[0] = 24;
        AutoAttack.Skill[4] = 41;
        AutoAttack.SkillData[3].Delay = 6;
        AutoAttack.SkillData[3].BasicCondition = 2;
        AutoAttack.SkillData[3].SubCondition = 3;
        AutoAttack.UseEliteMP = true;
        AutoAttack.Buff[1] = 7;
        AutoAttack.BuffItem[2] = Potion;
        AutoAttack.ManagerUsageTime = 2;
        AutoAttack.ItemList.AddRange([Jewel, Dram]);
        AutoAttack.LootQualityFlags.Add(4);
        AutoAttack.SaveData();

        // The sent packet is parsed into a record, which then plays the server's part. Init must
        // come between the two: without it the old values would still be there and the checks
        // would pass even if nothing was read.
        var record = new AutoPlayRecord();
        record.Read(PacketSinkRecorder.Read(Assert.Single(_f.SentOf(PacketCode.AUTOATTACK_DATA))));
        AutoAttack.Init();
        Feed(record.Write());

        Assert.Equal((3, 1, 35), (AutoAttack.AttackRange, AutoAttack.TargetType, AutoAttack.UsePotionPercent));
        Assert.Equal(F.AUTO_ATTACK_LOOT_FLAG_DRAM | F.AUTO_ATTACK_LOOT_FLAG_EXCELLENT, AutoAttack.LootFlag);
        Assert.Equal([24, 0, 0, 0, 41], AutoAttack.Skill);
        Assert.Equal((6, 2, 3), (AutoAttack.SkillData[3].Delay, AutoAttack.SkillData[3].BasicCondition, AutoAttack.SkillData[3].SubCondition));
        Assert.True(AutoAttack.UseEliteMP && AutoAttack.RegularAttack);
        Assert.Equal(7, AutoAttack.Buff[1]);
        Assert.Equal(Potion, AutoAttack.BuffItem[2]);
        Assert.Equal(2, AutoAttack.ManagerUsageTime);
        Assert.Equal([Jewel, Dram], AutoAttack.ItemList);
        Assert.True(AutoAttack.LootQualityFlags.HasId(4));
        // The test sets no offered list itself; the expected ids are the record's own Available
        // list.
        Assert.Equal(AutoPlayRecord.Available.Select(id => (int)id), AutoAttack.AvailableItemList);
        Assert.True(AutoAttack.ChainedFlags.HasId(AutoAttackChainedId.LOOT_JEWEL));
    }

    [Fact]
    public void A_record_without_offered_items_keeps_the_previous_offer_and_a_short_one_reads_zeros()
    {
        // A complete record comes first, so that there is an earlier offer for the cut one to
        // keep.
        Feed(new AutoPlayRecord().Write());
        var record = new AutoPlayRecord().Write();
        // The lengths add up to 64 bytes, which leaves out the offered items at the end of the
        // record.
        OwnStateFixture.FeedCut(record, 9 + 4 + 10 + 8 + 4 + 10 + 10 + 1 + 4 + 4);
        Assert.Equal(AutoPlayRecord.Available.Select(id => (int)id), AutoAttack.AvailableItemList);

        // Three bytes end before most fields, which then read as zero instead of keeping their old
        // values. Loot range index 0 still means one cell, and the short packet is not counted as
        // failed.
        OwnStateFixture.FeedCut(record, 3);
        Assert.Equal((0, 0, 0u, 0), (AutoAttack.UsePotionPercent, AutoAttack.LootRange, AutoAttack.LootFlag, AutoAttack.ItemList.Count));
        Assert.Equal(1, AutoAttack.GetLootRange());
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public void A_state_the_server_does_not_allow_refuses_the_start_without_sending()
    {
        var chat = new List<string>();
        var enabled = new List<bool>();
        ChatManager.OnAddEventMessage += (text, _) => chat.Add(text);
        AutoAttack.OnSetEnabled += enabled.Add;
        // With true followed by false, automatic play is disabled: the event reports false, text
        // 1659 goes to the chat, and no state packet is sent back.
        Feed(OutPacket.Create(PacketCode.AUTOATTACK_STATE).AddBool(true).AddBool(false).AddUInt8(0));
        Assert.False(AutoAttack.IsEnabled || AutoAttack.IsAutoAttack);
        Assert.Equal([TextManager.GetText(1659)], chat);
        Assert.Equal([false], enabled);
        Assert.Empty(_f.SentOf(PacketCode.AUTOATTACK_STATE));
    }

    [Fact]
    public void A_state_the_server_runs_starts_and_answers_and_code_1_shows_its_number()
    {
        var status = new List<bool>();
        AutoAttack.OnUpdateStatus += status.Add;
        // Both flags true start automatic play, and the client answers with its own state packet,
        // body 1. Code 1 is followed by a 32-bit number and opens one pop-up.
        Feed(OutPacket.Create(PacketCode.AUTOATTACK_STATE).AddBool(true).AddBool(true).AddUInt8(1).AddInt32(77));
        Assert.True(AutoAttack.IsAutoAttack);
        Assert.Equal([true], status);
        Assert.Equal(["1"], _f.Bodies(PacketCode.AUTOATTACK_STATE));
        Assert.Single(_f.PopUps);
        // The same state again changes nothing.
        Feed(OutPacket.Create(PacketCode.AUTOATTACK_STATE).AddBool(true).AddBool(true).AddUInt8(0));
        // Still a single answer: replying to a repeated state would send a second packet.
        Assert.Single(_f.SentOf(PacketCode.AUTOATTACK_STATE));
    }

    [Fact]
    public void Every_scene_load_sends_a_stop_also_when_automatic_play_was_off()
    {
        // This load sends the first "0" although nothing was running. The start then sends "1",
        // and the load of the gameplay scene stops it with the last "0".
        _f.Own.LoadScene(SceneIds.CharacterSelect);
        AutoAttack.StartStopAutoAttack();
        Assert.True(AutoAttack.IsAutoAttack);
        _f.Own.LoadScene(SceneIds.Gameplay);
        Assert.False(AutoAttack.IsAutoAttack);
        Assert.Equal(["0", "1", "0"], _f.Bodies(PacketCode.AUTOATTACK_STATE));
    }

    /// <summary>
    /// Text -1 stands for a code that shows nothing. The other codes open one pop-up with title 0
    /// and the given text as content.
    /// </summary>
    [Theory]
    [InlineData((byte)1, 1623)]
    [InlineData((byte)2, 1624)]
    [InlineData((byte)3, 1960)]
    [InlineData((byte)4, 1962)]
    [InlineData((byte)5, -1)]
    public void The_managers_refusals_each_show_their_text(byte result, int text)
    {
        Feed(OutPacket.Create(PacketCode.AUTO_ATTACK_MANAGER).AddUInt8(result));
        Assert.Equal(text < 0 ? [] : [(0, text)], _f.PopUps);
    }
}
