/*
 * Checks the text SkillToolTipManager builds for a skill: its lines, their order and colours, and
 * which requirements are named. The constructor fixes an own character of class 0 at level 80, and
 * small tables give the texts, formulas and rank-up quest. Tests make a skill from chained values,
 * pass it through Lines, and compare with strings coloured by Value, Unmet or Heading. The class
 * in the request picks the formula row and is separate from the own character's class; class 4 has
 * no row, which keeps formula lines out of tests about other things.
 */
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Tests.Data;
using Client.Tests.Units;
using Client.Units;
using static Client.Data.SkillChainedId;

namespace Client.Tests.Combat.Tooltip;

public sealed class SkillToolTipTests : IDisposable
{
    const ushort Strike = 41, Berserk = 218, Whirl = 219, Missing = 99;

    readonly OwnStateFixture _own = new();
    readonly TableSet _tables = new TableSet()
        .With("Skill", SkillFixture.Row(Strike), SkillFixture.Row(Berserk), SkillFixture.Row(Whirl))
        // Strike's formula for class 2 is of type 0; for class 3 of type 7 (no heading).
        .With("SkillFormula", $"{Strike}\t2\t900\t0", $"{Strike}\t3\t901\t7")
        // The quest of rank-up step 2 (the improved class) for the base class 0 asks for level 150.
        .With("JobQuest", "5\t1\t1\t150\t2\t1\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0")
        .WithTexts(LanguageFile.SkillName, (Strike, "Strike"))
        .WithTexts(LanguageFile.SkillToolTip, (Strike, "Hits hard."))
        .WithTexts(LanguageFile.SkillFormulaToolTip, (900, "Damage = 2 x strength"), (901, "Other"))
        .WithTexts(LanguageFile.Text,
            (100, "Strength"), (101, "Agility"), (252, "Level "), (255, "Mana {0}"), (256, "Stamina {0}"), (257, "Damage {0}"),
            (258, "Range {0}"), (259, "Cooldown {0}s"), (260, "Needs {0} {1}"), (261, "{0} short"), (1447, "Formula"),
            (1448, "Formula B"), (1464, "Needs a spear"), (1565, "Needs a stick"), (1567, "Needs the berserker"),
            (1580, "Imprint {0}"), (2365, "Rank up at {0}"))
        .Load();

    public SkillToolTipTests()
    {
        CharacterManager.SetClass(0x00);
        CharacterManager.UpdateLevel(80);
    }

    public void Dispose()
    {
        _own.Dispose();
    }

    static string Value(string text) => text.SetColorID(ItemColorType.OPTION);
    static string Unmet(string text) => text.SetColorID(ItemColorType.LOW_LEVEL);
    static string Heading(string text) => text.SetColorID(ItemColorType.LEVEL);

    /// <summary>
    /// A built line ends in a line break, so the split leaves an empty last element, which is cut
    /// off. An empty tooltip splits into a single empty string and so gives an empty array. Text
    /// without the closing break would lose its last real line here.
    /// </summary>
    static string[] Lines(Skill skill, bool name = false, bool description = false, byte classId = 2, bool preview = false) =>
        SkillToolTipManager.Build(new SkillToolTipData(skill, name, description, classId, preview))
            .Split(Environment.NewLine)[..^1];

    static Skill Make(ushort id, params (uint Id, int Value)[] values) => SkillFixture.Learned(id, values);

    [Fact]
    public void A_full_request_reads_name_description_values_and_the_class_formula_in_order()
    {
        // The element value 2 gets no line of its own; it is there because the imprint shows only
        // when an element is set. The cooldown is held in milliseconds: 2500 reads as 2.5s.
        var skill = Make(Strike, (MANA, 12), (STAMINA, 3), (DAMAGE, 40), (ELEMENTAL_ATTRIBUTE, 2), (ELEMENTAL_IMPRINT, 7),
            (RANGE, 5), (COOLDOWN, 2500));

        Assert.Equal(
        [
            Heading("Strike"), "", "Hits hard.", "",
            Value("Mana 12"), Value("Stamina 3"), Value("Damage 40"), Value("Imprint 7"), Value("Range 5"), Value("Cooldown 2.5s"),
            "", Heading("Formula"), "", Heading("Damage = 2 x strength"),
        ], Lines(skill, name: true, description: true));
        // Another class's row of another type has no heading; without a row there is no formula at all.
        Assert.Equal(["", Heading("Other")], Lines(Make(Strike), classId: 3));
        Assert.Empty(Lines(Make(Strike), classId: 4));
    }

    [Fact]
    public void Without_name_or_description_the_first_line_is_the_cost_and_a_skill_outside_the_table_has_no_text()
    {
        Assert.Equal(Value("Mana 9"), Lines(Make(Strike, (MANA, 9)), classId: 4)[0]);
        // Skill 99 has no row in the Skill table, so even its mana cost is left out; a null skill
        // gives the same empty text.
        Assert.Equal(string.Empty, SkillToolTipManager.Build(new SkillToolTipData(Make(Missing, (MANA, 9)), true, true, 2, false)));
        Assert.Equal(string.Empty, SkillToolTipManager.Build(new SkillToolTipData(null, true, true, 2, false)));
        // An imprint without an element, or a cooldown under a second, is not shown.
        Assert.Empty(Lines(Make(Strike, (ELEMENTAL_IMPRINT, 7), (COOLDOWN, 900)), classId: 4));
    }

    /// <summary>
    /// The own level is 80: a required 80 is met, while 95 gives 95 - 80 = 15 short.
    /// </summary>
    public static TheoryData<int, string[]> LevelCases => new()
    {
        { 1, [] },
        { 80, [] },
        { 95, ["", Unmet("Level 95"), Unmet("15 short")] },
    };

    [Theory, MemberData(nameof(LevelCases))]
    public void Only_a_required_level_above_the_own_one_and_above_one_is_shown(int required, string[] expected) =>
        Assert.Equal(expected, Lines(Make(Strike, (REQUIRED_LEVEL, required)), classId: 4));

    [Fact]
    public void Unmet_stats_and_the_rank_up_quest_name_what_is_missing()
    {
        // Strength 20 against 50 leaves 30 short; agility 60 covers 40 and gets no line. The 150
        // comes from the JobQuest row, not from the skill.
        SkillFixture.Stats(20, 60);
        var skill = Make(Strike, (REQUIRED_STRENGTH, 50), (REQUIRED_AGILITY, 40), (REQUIRED_RANKUP, CharacterClass.RankUp.IMPROVED));

        Assert.Equal(["", Unmet("Needs Strength 50"), Unmet("30 short"), "", Unmet("Rank up at 150")], Lines(skill, classId: 4));
    }

    [Fact]
    public void Weapon_rules_are_named_outside_previews_and_the_berserkers_own_skill_ends_at_its_stick()
    {
        var spear = Make(Strike, (EQUIPMENT_CHECK, 4));
        Assert.Equal(["", Heading("Formula"), "", Heading("Damage = 2 x strength"), Unmet("Needs a spear")], Lines(spear));
        Assert.Equal(["", Heading("Formula"), "", Heading("Damage = 2 x strength")], Lines(spear, preview: true));

        // Berserk and Whirl carry the same check value 10, so the extra berserker line depends on
        // the skill id.
        Assert.Equal([Unmet("Needs a stick")], Lines(Make(Berserk, (EQUIPMENT_CHECK, 10))));
        Assert.Equal([Unmet("Needs a stick"), Unmet("Needs the berserker")], Lines(Make(Whirl, (EQUIPMENT_CHECK, 10))));

        // With a spear held, the same skill object loses its weapon line, so the check reads the
        // equipment when the text is built.
        SkillFixture.Hold(0, Client.Data.ItemKind2.SPEAR);
        Assert.DoesNotContain(Unmet("Needs a spear"), Lines(spear));
    }
}
