/*
 * Feeds the master-tree tooltip texts that string.Format would reject: an unclosed brace, an index
 * with no argument and a name in place of a number. The tooltip has to keep such a text unfilled
 * and still build the lines after it, so one bad text cannot take the whole tooltip away.
 */
using Client.Combat;
using Client.Data;
using Client.Net;
using Client.Tests.Combat.Effects;
using Client.Tests.Data;
using Client.Units;

namespace Client.Tests.Combat.Tree;

/// <summary>Downloaded tooltip texts whose format items do not match: the line shows as written and the rest still comes.</summary>
public sealed class SkillTreeBrokenTextTests
{
    readonly TableSet _tables = new TableSet()
        .With("Skill", [.. Enumerable.Range(500, 2).Select(id => EffectsFixture.SkillRow(id))])
        .With("FormulaData", "3\t7\t{0}*2+1")
        .WithTexts(LanguageFile.SkillName, (500, "Might"), (501, "Focus"))
        .WithTexts(LanguageFile.SkillTreeToolTip, (500, "Damage +{0"))
        .WithTexts(LanguageFile.Text, (765, "Now"), (766, "Next"), (872, "Costs {1}"), (2682, "Needs {0} {3}"), (2683, "Needs row {x}"))
        .Load();

    public SkillTreeBrokenTextTests() => CharacterManager.SetClass(0x12);

    [Fact]
    public void A_broken_text_shows_as_written_and_the_tooltip_goes_on()
    {
        MasterTreeRows.List(MasterTreeRows.Entry(1, 0, 1, 20, 501, 0), MasterTreeRows.Entry(6, 0, 2, 20, 500, 1, 501, 0, 7));
        var text = SkillTreeManager.BuildToolTip(SkillTreeManager.GetData(0, 6)!, 0, preview: false);
        var lines = text.Split(Environment.NewLine);
        Assert.Contains("Damage +{0", lines);
        Assert.Contains("Costs {1}", lines);
        // A substring match, as the requirement line is wrapped in a colour tag.
        Assert.Contains(lines, l => l.Contains("Needs {0} {3}"));

        // Without a required skill the slot shows its row requirement: position 6 lies in the
        // second row, and the first row's entry is at level 0.
        MasterTreeRows.List(MasterTreeRows.Entry(1, 0, 1, 20, 501, 0), MasterTreeRows.Entry(6, 0, 2, 20, 500, 1));
        var row = SkillTreeManager.BuildToolTip(SkillTreeManager.GetData(0, 6)!, 0, preview: false);
        Assert.Contains("Needs row {x}", row);
    }
}
