/*
 * Checks SkillManager, the client's store of skills, cooldowns and bar binds, together with the
 * requirement test that decides whether a skill may be used. Server packets go in through
 * OwnStateFixture.Feed or the SkillFixture helpers, and the results are read from SkillManager,
 * from its events and from the packets the client sent. SkillManager is static, so a test fills
 * the book itself and subscribes to events only when the earlier steps should not be counted. The
 * requirement cases also depend on the character's stats, level, powers, buffs and held items,
 * which are set before the check.
 */
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Scenes;
using Client.Tests.Net;
using Client.Tests.Units;
using Client.UI;
using Client.Units;
using Client.World;
using static Client.Data.SkillChainedId;

namespace Client.Tests.Combat;

public sealed class SkillStoreTests : IDisposable
{
    /// <summary>
    /// The "Skill" table holds just these ids. A skill outside it, such as 4000 in the requirement
    /// cases, has no row and is reported as ERROR.
    /// </summary>
    readonly SkillFixture _f = new(SkillFixture.Row(5), SkillFixture.Row(7), SkillFixture.Row(218), SkillFixture.Row(219),
        SkillFixture.Row(224), SkillFixture.Row(1503), SkillFixture.Row(2014), SkillFixture.Row(300), SkillFixture.Row(2));

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Decodes the SKILL_BIND packets sent so far into their slots. The IsEmpty check fails the
    /// test if a packet carries more than ten u16 values, so using this helper also checks the
    /// packet's length.
    /// </summary>
    List<ushort[]> SentBinds() => [.. _f.Own.SentOf(PacketCode.SKILL_BIND).Select(p =>
    {
        var r = PacketSinkRecorder.Read(p);
        var slots = Enumerable.Range(0, 10).Select(_ => r.GetUInt16()).ToArray();
        Assert.True(r.IsEmpty);
        return slots;
    })];

    [Fact]
    public void A_record_reads_only_the_values_its_flags_name_in_wire_order()
    {
        // Flags {0, 1, 9}: one u8 level then one i32 cooldown, then the next record's id follows.
        var packet = OutPacket.Create(PacketCode.SKILLS).AddUInt16(5).AddUInt8(1).AddUInt8(0).AddUInt32(0b10_0000_0011)
            .AddUInt8(3).AddInt32(1500)
            .AddUInt16(7).AddUInt8(1).AddUInt8(0).AddUInt32(1u << (int)EQUIPMENT_CHECK | 1u << (int)REQUIRED_LEVEL | 1u << (int)ATTACK_SPEED)
            .AddUInt8(10).AddInt32(40).AddInt32(-2);
        // Counts the event to show that it is raised once for the whole packet, not once for each
        // of the two records.
        var inits = 0;
        SkillManager.OnSkillInit += () => inits++;
        OwnStateFixture.Feed(packet);

        var five = SkillManager.GetSkill(5)!;
        Assert.True(five.IsLearned);
        // The learned flag is bit 0 and carries no bytes of its own, so the first value byte, 3,
        // is the level.
        Assert.Equal((3, 1500), (five.GetChainedValue(LEVEL), five.GetChainedValue(COOLDOWN)));
        // On the wire the weapon rule and the attack speed come before the level requirement.
        var seven = SkillManager.GetSkill(7)!;
        // This record's flags leave out bit 0, so the skill is in the book with its values but is
        // not learned.
        Assert.False(seven.IsLearned);
        Assert.Equal((10, 40, -2), (seven.GetChainedValue(EQUIPMENT_CHECK), seven.GetChainedValue(ATTACK_SPEED), seven.GetChainedValue(REQUIRED_LEVEL)));
        Assert.Equal(1, inits);

        SkillManager.SetSkillCooldown(5);
        var cooldown = SkillManager.GetSkillCooldown(5)!;
        // The record's 1500 is in milliseconds while the cooldown runs in seconds, hence 1.5.
        Assert.Equal(1.5f, cooldown.EndTime - cooldown.StartTime, 3);
        Assert.True(SkillManager.IsSkillCooldown(5));
    }

    [Fact]
    public void A_record_cut_short_reads_its_missing_values_as_zero_and_a_repeated_id_replaces_the_first()
    {
        var whole = SkillFixture.Record(SkillFixture.Record(OutPacket.Create(PacketCode.SKILLS),
            SkillFixture.Learned(5, (LEVEL, 2))), SkillFixture.Learned(5, (LEVEL, 4), (COOLDOWN, 900)));
        // The two missing bytes belong to the last value, the second record's cooldown. Half of
        // that i32 is still there, yet the value must read as 0 and not as a number made from the
        // remaining bytes.
        OwnStateFixture.FeedCut(whole, whole.Size - 2);
        var five = SkillManager.GetSkill(5)!;
        Assert.Equal(1, SkillManager.GetSkillCount());
        Assert.Equal(4, five.GetChainedValue(LEVEL));
        // The flag was read before the data ran out, so the id is present with value 0, which
        // differs from having no cooldown id.
        Assert.True(five.HasChainedId(COOLDOWN));
        Assert.Equal(0, five.GetChainedValue(COOLDOWN));
    }

    [Fact]
    public void Copies_are_deep_and_the_sorted_list_puts_learned_skills_first()
    {
        var original = SkillFixture.Learned(300, (LEVEL, 2));
        var copy = original.GetCopy();
        // Overwrites one value and adds another, because a copy that shared its value store with
        // the original would show up in either check.
        copy.AddChainedValue(LEVEL, 5).AddChainedValue(DAMAGE, 9);
        Assert.Equal(2, original.GetChainedValue(LEVEL));
        Assert.False(original.HasChainedId(DAMAGE));

        SkillManager.AddSkill(new Skill(2));
        SkillManager.AddSkill(original);
        SkillManager.AddSkill(SkillFixture.Learned(5));
        // Skills were added in the order 2, 300, 5. Learned ones come first, by ascending id, and
        // the unlearned 2 goes last although its id is the lowest.
        Assert.Equal([5, 300, 2], SkillManager.GetSortedList().Select(s => (int)s.Id));
    }

    [Fact]
    public void A_cooldown_starts_only_for_a_positive_value_and_restarts_from_now()
    {
        // Skill 5 has a cooldown value of 0 and skill 7 has none at all; both must leave no
        // cooldown record behind.
        SkillManager.AddSkill(SkillFixture.Learned(5, (COOLDOWN, 0)));
        SkillManager.AddSkill(SkillFixture.Learned(7));
        SkillManager.SetSkillCooldown(5);
        SkillManager.SetSkillCooldown(7);
        Assert.Null(SkillManager.GetSkillCooldown(5));
        Assert.Null(SkillManager.GetSkillCooldown(7));

        var raised = new List<ushort>();
        SkillManager.OnSkillCooldown += raised.Add;
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.SKILL_CD).AddUInt16(7).AddFloat(10f));
        _f.Own.Host.Advance(2);
        SkillManager.SetSkillCooldown(7, 3f);
        var cooldown = SkillManager.GetSkillCooldown(7)!;
        // The remaining time is the new 3 seconds and not the rest of the server's 10, so a later
        // start replaces a longer one that is still running.
        Assert.Equal(3f, cooldown.RemainTime, 2);
        Assert.Equal([7, 7], raised);
        // A server cooldown of 0 makes a record that is already over.
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.SKILL_CD).AddUInt16(5).AddFloat(0f));
        // A record that exists does not mean the skill is blocked. Code that wants to know whether
        // a cooldown is running has to ask IsSkillCooldown, not test the record for null.
        Assert.NotNull(SkillManager.GetSkillCooldown(5));
        Assert.False(SkillManager.IsSkillCooldown(5));
    }

    [Fact]
    public void Binding_moves_a_skill_sends_all_ten_slots_once_and_a_repeat_sends_nothing()
    {
        // The skill is not in the book here, and binding works all the same: a bind stores an id
        // and does not look the skill up. The packet this sends is cleared so that only the move
        // below is counted.
        SkillManager.BindSkill(7, 5);
        _f.Own.Sent.Packets.Clear();
        int inits = 0, states = 0;
        SkillManager.OnSkillBindInit += () => inits++;
        SkillManager.OnSkillBindState += () => states++;

        SkillManager.BindSkill(3, 5);
        var sent = Assert.Single(SentBinds());
        // A skill occupies one slot at a time, so binding 5 to slot 3 empties slot 7, and both
        // changes travel in a single packet.
        Assert.Equal(5, sent[3]);
        Assert.Equal(SkillManager.SKILL_NULL, sent[7]);
        Assert.Equal((1, 1), (inits, states));

        // The first call repeats the current bind and the other two name slots outside 0 to 9.
        // None of them may send, so the count stays at one.
        SkillManager.BindSkill(3, 5);
        SkillManager.BindSkill(10, 7);
        SkillManager.BindSkill(-1, 7);
        Assert.Single(SentBinds());

        for (int slot = 0; slot < 10; slot++)
            SkillManager.BindSkill(slot, (ushort)(100 + slot));
        _f.Own.Sent.Packets.Clear();
        // Ten different ids now fill the ten slots, so the search for a free slot returns -1 and
        // the BindSkill overload without a slot has nowhere to put its skill and sends nothing.
        Assert.Equal(-1, SkillManager.GetFreeSkillBindSlot());
        SkillManager.BindSkill(9);
        Assert.Empty(SentBinds());
    }

    [Fact]
    public void Server_binds_overwrite_every_slot_and_a_removed_skill_leaves_its_widget_at_the_next_check()
    {
        SkillFixture.Give(SkillFixture.Learned(5), SkillFixture.Learned(7));
        // The packet has no slot numbers: the position of a value is its slot, so the unused ones
        // must be written as SKILL_NULL.
        var binds = OutPacket.Create(PacketCode.SKILL_BIND).AddUInt16(5).AddUInt16(7);
        for (int i = 2; i < 10; i++)
            binds.AddUInt16(SkillManager.SKILL_NULL);
        OwnStateFixture.Feed(binds);
        Assert.Equal([5, 7], Enumerable.Range(0, 2).Select(i => (int)SkillManager.GetSkillBind(i)));

        Engine.UI.UIBuilder.Canvas(_f.Own.Host.Scenes.ActiveScene!, "Bar", 0).SpellSlot("Slot", out var slot);
        _f.Own.Host.Step();
        SkillManager.UpdateSkillBindSlot(0, slot);
        Assert.Equal(5, slot.GetSkill()!.Id);
        // The widget holds a copy of the book's skill, so a later change in the book does not
        // reach it until the slot is updated again.
        Assert.NotSame(SkillManager.GetSkill(5), slot.GetSkill());

        int added = 0;
        ushort removed = 0;
        SkillManager.OnSkillAdd += _ => added++;
        SkillManager.OnSkillRemove += id => removed = id;
        // Connects the bind state event to the widget check, as nothing else in this test
        // refreshes the slot. Its being empty at the end therefore depends on the removal raising
        // this event.
        SkillManager.OnSkillBindState += () => SkillManager.UpdateSkillBindSlotState(slot);
        // With the flag set to true, SKILL_UPDATE takes the skill out, so the remove event fires
        // with id 5 and the add event stays silent.
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.SKILL_UPDATE).AddUInt16(5).AddBool(true));
        Assert.Equal((0, (ushort)5), (added, removed));
        Assert.False(slot.IsAssigned());
    }

    [Fact]
    public void Every_scene_load_empties_the_book_without_an_event()
    {
        SkillFixture.Give(SkillFixture.Learned(5));
        SkillManager.BindSkill(0, 5);
        SkillManager.SelectSkill(5);
        SkillManager.SetSkillCooldown(5, 4f);
        // The handlers are attached after the book is filled, so the counter sees only what the
        // scene load raises. As that is nothing, a listener cannot rely on these events to learn
        // that the book was emptied.
        int events = 0;
        SkillManager.OnSkillInit += () => events++;
        SkillManager.OnSkillBindInit += () => events++;
        _f.Own.LoadScene(SceneIds.CharacterSelect);

        Assert.Equal(0, SkillManager.GetSkillCount());
        Assert.Equal(SkillManager.SKILL_NULL, SkillManager.SelectedSkill);
        Assert.Equal(SkillManager.SKILL_NULL, SkillManager.GetSkillBind(0));
        Assert.Null(SkillManager.GetSkillCooldown(5));
        Assert.Equal(0, events);
    }

    /// <summary>
    /// The text selects a case in the switch of the test below. "everything met" has no case there
    /// on purpose of the baseline: a text without a case tests the unchanged skill.
    /// </summary>
    public static TheoryData<string, int> Requirements => new()
    {
        { "no row", (int)SkillRequirement.ERROR },
        { "agility", (int)SkillRequirement.STAT },
        { "level", (int)SkillRequirement.LEVEL },
        { "rank", (int)SkillRequirement.CLASS },
        { "mana", (int)SkillRequirement.MANA },
        { "stamina", (int)SkillRequirement.STAMINA },
        { "mount", (int)SkillRequirement.EQUIPMENT },
        { "stick without berserker", (int)SkillRequirement.EQUIPMENT },
        { "berserker's own with a stick", (int)SkillRequirement.OK },
        { "stick and berserker buff", (int)SkillRequirement.OK },
        { "summon book without darkness", (int)SkillRequirement.EQUIPMENT },
        { "firm zeal missing", (int)SkillRequirement.EQUIPMENT },
        { "two-hander missing", (int)SkillRequirement.EQUIPMENT },
        { "two-hander held", (int)SkillRequirement.OK },
        { "everything met", (int)SkillRequirement.OK },
    };

    [Theory]
    [MemberData(nameof(Requirements))]
    public void The_requirement_test_reports_the_first_failing_check(string situation, int expected)
    {
        // The baseline meets each requirement exactly: stats of 30, level 50, and 100 mana and
        // stamina against the same numbers in the skill. Reaching a limit is enough, and a case
        // needs to go just one above it to fail.
        SkillFixture.Stats(30, 30, 30, 30, 30);
        CharacterManager.UpdateLevel(50);
        SkillFixture.Power(UnitPower.Mana, 100);
        SkillFixture.Power(UnitPower.Stamina, 100);
        var me = _f.Own.PlaceOwnUnit();
        SkillFixture.Hold(0, ItemKind2.STICK);
        var skill = SkillFixture.Learned(219, (REQUIRED_STRENGTH, 30), (REQUIRED_LEVEL, 50), (MANA, 100), (STAMINA, 100));
        // Several cases break two requirements at once to pin the order of the checks. Agility 31
        // with level 99 reports STAT, level 51 with a rank-up reports LEVEL, a rank-up with 101
        // mana reports CLASS, and 101 of both powers reports MANA.
        switch (situation)
        {
            case "no row": skill = SkillFixture.Learned(4000); break;
            case "agility": skill.AddChainedValue(REQUIRED_AGILITY, 31).AddChainedValue(REQUIRED_LEVEL, 99); break;
            case "level": skill.AddChainedValue(REQUIRED_LEVEL, 51).AddChainedValue(REQUIRED_RANKUP, 3); break;
            case "rank": skill.AddChainedValue(REQUIRED_RANKUP, 1).AddChainedValue(MANA, 101); break;
            case "mana": skill.AddChainedValue(MANA, 101).AddChainedValue(STAMINA, 101); break;
            case "stamina": skill.AddChainedValue(STAMINA, 101); break;
            case "mount": skill.AddChainedValue(MOUNT_CHECK, 2); break;
            case "stick without berserker": skill.AddChainedValue(EQUIPMENT_CHECK, 10); break;
            // Equipment check 10 refuses the stick from the baseline, but skill 218 passes with it
            // even without the berserker buff. The next case shows the buff lifting the same rule
            // for skill 219.
            case "berserker's own with a stick": skill = SkillFixture.Learned(218, (EQUIPMENT_CHECK, 10)); break;
            case "stick and berserker buff": skill.AddChainedValue(EQUIPMENT_CHECK, 10); Hud.Bars.OwnBuffPackets.Put(SkillRules.BuffBerserker); break;
            case "summon book without darkness":
                SkillFixture.Hold(1, ItemKind2.BOOK);
                skill = SkillFixture.Learned(224, (EQUIPMENT_CHECK, 11));
                break;
            // Skills 1503 and 2014 carry no equipment check value and their table rows differ from
            // the others only in the id, so these weapon rules hang on the skill id itself.
            case "firm zeal missing": skill = SkillFixture.Learned(1503); break;
            case "two-hander missing": skill = SkillFixture.Learned(2014); break;
            case "two-hander held": SkillFixture.Hold(0, ItemKind2.SWORD, twoHand: true); skill = SkillFixture.Learned(2014); break;
        }
        Assert.Equal((SkillRequirement)expected, SkillManager.IsRequiredStat(skill, false));
    }

    [Fact]
    public void The_basic_test_stops_before_powers_and_a_skill_short_of_mana_asks_for_one_potion()
    {
        // Mana is 10 against a cost of 50. With true as its second argument IsRequiredStat still
        // answers OK, as it stops before the powers; IsAllowedToUseSkill below does look at them.
        SkillFixture.Power(UnitPower.Mana, 10);
        CharacterManager.UpdateLevel(1);
        SkillManager.AddSkill(SkillFixture.Learned(5, (MANA, 50)));
        SkillManager.AddSkill(new Skill(7));
        Assert.Equal(SkillRequirement.OK, SkillManager.IsRequiredStat(5, true));
        int potions = 0;
        // Plain assignment replaces any handler set before, so the counter is the only receiver.
        SkillManager.ManaPotionUse = () => potions++;

        // The three refusals have different causes: too little mana, not learned, and not in the
        // book. Only the first may ask for a potion, which is why the count is 1.
        Assert.False(SkillManager.IsAllowedToUseSkill(5));
        Assert.False(SkillManager.IsAllowedToUseSkill(7));
        Assert.False(SkillManager.IsAllowedToUseSkill(6));
        Assert.Equal(1, potions);
    }
}
