/*
 * Checks how MonsterManager reads its tab-separated tables and answers from them: models, scales,
 * effects, sounds and equipment. A test hands its table texts to With, whose fixture bundles them
 * and runs Manager.Init, so the tables are already parsed when the first assertion runs. Tables
 * that broke are then listed in Corrupted and requested sounds in Played. Creature records the
 * calls the manager makes when it dresses a monster. The fixture registers its bundle globally, so
 * each test must dispose it.
 */
using Client.Units;
using Sandbox.Content;

namespace Client.Tests.Units;

public sealed class MonsterManagerTests
{
    /// <summary>
    /// File is the table name without folder or extension, and giving it twice throws in
    /// ToDictionary. Tables left out are simply absent and are not reported as corrupted.
    /// </summary>
    static MonsterTableFixture With(params (string File, string Text)[] files) => new(files.ToDictionary(f => f.File, f => f.Text));

    [Fact]
    public void Models_and_scales_answer_the_row_or_the_creature_itself_at_scale_one()
    {
        // Creature 12 has two scale rows on purpose: the first one counts and the table is not
        // reported, whereas a repeated creature in the model table is an error.
        using var f = With(("MonsterModel", "12\t2\n13\t60\n"), ("MonsterScale", "12\t2.0\n12\t3.0\n13\t0.5\n"));
        Assert.Equal(2, f.Manager.GetModel(12));
        Assert.Equal(60, f.Manager.GetModel(13));
        // A creature without a row uses its own id as its model.
        Assert.Equal(99, f.Manager.GetModel(99));
        Assert.Equal(2.0f, f.Manager.GetScale(12));
        Assert.Equal(0.5f, f.Manager.GetScale(13));
        Assert.Equal(1f, f.Manager.GetScale(99));
        Assert.Empty(f.Corrupted);
    }

    /// <summary>
    /// The last column lists the creatures whose rows come before the break. 70000 breaks its row
    /// because a creature id is a ushort and ends at 65535.
    /// </summary>
    public static TheoryData<string, string, ushort[]> BrokenLines => new()
    {
        // A repeated creature ends the model table at that row.
        { "MonsterModel", "12\t2\n12\t3\n14\t60\n", [12] },
        // A column that is not a number ends it too; comment syntax is not known to these files.
        { "MonsterModel", "12\t2\n// note\n14\t60\n", [12] },
        { "MonsterModel", "12\t2\n13\n14\t60\n", [12] },
        { "MonsterModel", "12\t2\n70000\t1\n", [12] },
        { "MonsterScale", "12\t1.5\n13\tbig\n14\t2\n", [12] },
    };

    [Theory]
    [MemberData(nameof(BrokenLines))]
    public void A_broken_row_keeps_the_rows_before_it_and_reports_the_table(string file, string text, ushort[] kept)
    {
        using var f = With((file, text));
        Assert.Equal(["database/" + file], f.Corrupted);
        // The kept rows hold values that differ from the fallbacks, 2 against 12 and 1.5 against
        // 1, so a row that was lost would be noticed.
        foreach (var id in kept)
            Assert.True(file == "MonsterModel" ? f.Manager.GetModel(id) != id : f.Manager.GetScale(id) != 1f);
        // Where the text has a row for 14, it comes after the break and must not be read, so 14
        // gets the fallback answers.
        Assert.Equal(14, f.Manager.GetModel(14));
        Assert.Equal(1f, f.Manager.GetScale(14));
    }

    [Fact]
    public void A_broken_table_does_not_stop_the_next_one()
    {
        // The model table fails on its very first row, yet the scale and sound tables are still
        // loaded.
        using var f = With(("MonsterModel", "x\t1\n"), ("MonsterScale", "5\t2\n"), ("MonsterSound", "5\tIdle\ta\n"));
        Assert.Equal(["database/MonsterModel"], f.Corrupted);
        Assert.Equal(2f, f.Manager.GetScale(5));
        Assert.NotNull(f.Manager.GetSoundData(5));
    }

    [Fact]
    public void An_effect_row_applies_to_its_creature_and_with_model_common_to_every_creature_of_that_model()
    {
        // The columns are creature, effect number, node, destroy on die, model common and apply on
        // child. The number is parsed, so 007 gives Effect_7.
        using var f = With(("MonsterEffect", "12\t007\tBip01 Head\t0\t1\t1\n20\t3\tTail\t1\t0\t0\n12\t4\tJaw\t0\t0\t0\n"));
        var own = f.Manager.GetEffects(12, 50);
        Assert.Equal(["Effect_7", "Effect_4"], own.Select(e => e.Effect));
        // Creature 30 has no row of its own but uses model 12. It gets the row marked model common
        // and not the Jaw row, which belongs to creature 12 alone.
        var byModel = f.Manager.GetEffects(30, 12);
        var effect = Assert.Single(byModel);
        Assert.Equal(("Effect_7", "Bip01 Head", false, true, true), (effect.Effect, effect.Node, effect.DestroyOnDie, effect.ModelCommon, effect.ApplyOnChild));
        Assert.Single(f.Manager.GetEffects(20, 20));
        Assert.Empty(f.Manager.GetEffects(40, 40));
    }

    [Fact]
    public void Sound_rows_pair_kinds_with_files_and_skip_what_does_not_pair()
    {
        // A kind is followed by its file, and AttackSpecial by a skill number as well. Row 12 ends
        // in a Move without a file, which is dropped; row 13 has nothing else, so the model gets
        // no data; Roar is not a known kind and is passed over with its file. Unlike the model
        // table, this one accepts a comment line and blank lines.
        using var f = With(("MonsterSound",
            "// model\tkinds\n12\tIdle\ta\tIdle\tb\tAttackSpecial\tc\t300\tMove\n13\tIdle\n14\tRoar\tx\tDie\td\n\n"));
        var s = f.Manager.GetSoundData(12)!;
        Assert.Equal(["a", "b"], s.Idle);
        Assert.Equal("c", s.SpecialAttack[300]);
        Assert.Empty(s.Move);
        Assert.Null(f.Manager.GetSoundData(13));
        Assert.Equal(["d"], f.Manager.GetSoundData(14)!.Die);
        Assert.Empty(f.Corrupted);
    }

    /// <summary>
    /// The first case repeats model 12 on two rows, the second repeats skill 1 within one row.
    /// </summary>
    [Theory]
    [InlineData("12\tIdle\ta\n12\tDie\tb\n")]
    [InlineData("12\tAttackSpecial\ta\t1\tAttackSpecial\tb\t1\n")]
    public void A_repeated_model_or_skill_ends_the_sound_table(string text)
    {
        using var f = With(("MonsterSound", text));
        Assert.Equal(["database/MonsterSound"], f.Corrupted);
    }

    [Fact]
    public void Sounds_play_the_chosen_file_or_a_random_one_from_path_Monster()
    {
        using var f = With(("MonsterSound", "12\tIdle\ta\tIdle\tb\tDie\td\tAttackSpecial\tc\t300\n"));
        // Index 1 is within the two idle files and picks b; index 2 is past the end and asks for a
        // random one.
        f.Manager.PlayIdleSound(12, 1);
        Assert.Equal(("Monster/", "b"), f.Played[^1]);
        for (int i = 0; i < 20; i++)
            f.Manager.PlayIdleSound(12, 2);
        // Skip(1) drops the chosen b from above, so both names must come from the twenty random
        // plays.
        Assert.Equal(["a", "b"], f.Played.Skip(1).Select(p => p.File).Distinct().Order());
        f.Played.Clear();
        f.Manager.PlayDieSound(12);
        f.Manager.PlaySpecialAttackSound(12, 300);
        // An unknown skill, a kind without files and an unknown model play nothing and do not
        // throw.
        f.Manager.PlaySpecialAttackSound(12, 301);
        f.Manager.PlayMoveSound(12);
        f.Manager.PlayAttackSound(99, 0);
        Assert.Equal(["d", "c"], f.Played.Select(p => p.File));
    }

    [Fact]
    public void Equipment_rows_are_read_through_the_table_reader_and_short_rows_read_as_zero()
    {
        // Group 1 and index 5 make item 517, since a group spans 512 ids: 1 * 512 + 5. The second
        // row stops after the slot, so its item, attributes and flag read as zero. Both comment
        // styles are skipped.
        using var f = With(("MonsterEquipment", "// creature\tslot\n12\t0\t1\t5\t45\t1\n# note\n12\t1\n"));
        Assert.Equal([new MonsterEquipment(12, 0, 517, 45, true), new MonsterEquipment(12, 1, 0, 0, false)], f.Manager.Equipment);
    }

    /// <summary>
    /// Keeps a slot's data apart from its built item, so a test can set up a slot that has data but
    /// no item yet, which is how the manager sees one that is still loading.
    /// </summary>
    sealed class Creature(ushort id) : IMonsterEquipmentHolder
    {
        public readonly Dictionary<int, EquipmentData> Data = [];
        public readonly HashSet<int> Built = [];
        public readonly List<string> Calls = [];
        public ushort CreatureId => id;
        public EquipmentData? GetEquipmentData(int slot) => Data.GetValueOrDefault(slot);
        public Equipment? GetEquipment(int slot) => Built.Contains(slot) ? new Equipment() : null;
        /// <summary>
        /// Stores the data without adding the slot to Built, so a slot stays in the loading state
        /// after it is created.
        /// </summary>
        public void CreateEquipment(EquipmentData data, bool all)
        {
            Data[data.Slot] = data;
            Calls.Add($"create {data.Slot} {data.ID} {all}");
        }
        public void BuildEquipment(int slot) => Calls.Add("build " + slot);
        public void UpdateEquipmentSetLevelEffect() => Calls.Add("set level");
    }

    [Fact]
    public void A_creature_takes_its_first_row_per_slot_and_a_slot_still_loading_is_only_built()
    {
        using var f = With(("MonsterEquipment", "12\t0\t0\t1\t45\t0\n12\t0\t0\t2\t0\t0\n13\t1\t0\t3\t0\t0\n"));
        var creature = new Creature(12);
        f.Manager.BuildEquipment(creature);
        // The second row for slot 0 finds data but no built item, so it neither creates nor rolls
        // for a replacement. The row of creature 13 is ignored, and the set level effect is
        // updated once at the end.
        Assert.Equal(["create 0 1 True", "build 0", "set level"], creature.Calls);
        Assert.Equal(45, creature.Data[0].Attributes);
        f.Manager.BuildEquipment(null);
    }

    [Fact]
    public void A_row_for_a_built_slot_replaces_the_item_about_half_the_time()
    {
        // The slot starts with item 1 and the row offers item 2, so the ID left in Data tells
        // whether the row won.
        using var f = With(("MonsterEquipment", "12\t0\t0\t2\t0\t0\n"));
        int replaced = 0;
        for (int i = 0; i < 200; i++)
        {
            var creature = new Creature(12);
            creature.Data[0] = new EquipmentData { Slot = 0, ID = 1 };
            creature.Built.Add(0);
            f.Manager.BuildEquipment(creature);
            replaced += creature.Data[0].ID == 2 ? 1 : 0;
        }
        // About 100 of 200 are expected; the wide range leaves room for chance, and the fixture
        // seeds Manager.Random.
        Assert.InRange(replaced, 60, 140);
    }

    [Fact]
    public void The_sample_tables_map_the_sample_creatures_to_the_sample_models()
    {
        using var f = new MonsterTableFixture(SampleMonsters.Tables());
        Assert.Empty(f.Corrupted);
        foreach (var (creature, model) in SampleMonsters.Creatures)
            Assert.Equal(model, f.Manager.GetModel(creature));
        Assert.NotNull(f.Manager.GetSoundData(SampleMonsters.WolfModel));
        // The queen's weapon, and the town NPCs dressed by their rows (they are drawn like players).
        Assert.Single(f.Manager.Equipment, e => e.ID == SampleMonsters.SpiderQueen);
        Assert.All(new[] { SampleMonsters.Merchant, SampleMonsters.StorageKeeper, SampleMonsters.Trainer },
            npc => Assert.Contains(f.Manager.Equipment, e => e.ID == npc));
        Assert.Equal(["Effect_1", "Effect_2"], f.Manager.Effects.Select(e => e.Effect));
    }
}
