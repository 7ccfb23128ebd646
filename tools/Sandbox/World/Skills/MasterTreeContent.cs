using System.Globalization;
using System.Text;
using Client.Combat;

namespace Sandbox.World.Skills;

/// <summary>The rows the sample tables carry for the master tree: a skill row per slot and its formula.</summary>
public static class MasterTreeContent
{
    /// <summary>The icons of the tree's skills, named by skill id as the skill atlas is.</summary>
    public static IEnumerable<string> IconNames => MasterTreeSlots.All.Select(s => s.Skill.ToString(CultureInfo.InvariantCulture));

    /// <summary>The sample tables with the tree's skill and formula rows after their own.</summary>
    public static IReadOnlyDictionary<string, string> AddTo(IReadOnlyDictionary<string, string> tables)
    {
        var result = tables.ToDictionary(StringComparer.Ordinal);
        var skills = new StringBuilder(result["Skill"]);
        AppendSkillRows(skills);
        result["Skill"] = skills.ToString();
        var formulas = new StringBuilder(result["FormulaData"]);
        AppendFormulaRows(formulas);
        result["FormulaData"] = formulas.ToString();
        return result;
    }

    /// <summary>"Skill" rows: the rank shows on the slot (1 to 3), the base skill is the class skill a slot upgrades.</summary>
    static void AppendSkillRows(StringBuilder text)
    {
        foreach (var slot in MasterTreeSlots.All)
        {
            var cells = new List<string> { Number(slot.Skill) };
            for (int column = 1; column <= 56; column++)
                cells.Add(column switch
                {
                    1 => Number(slot.Skill % 3 + 1),
                    16 => Number(slot.BaseSkill),
                    14 or (>= 17 and <= 41) or 43 or 44 or (>= 48 and <= 55) => "-",
                    _ => "0",
                });
            text.AppendJoin('\t', cells).Append('\n');
        }
    }

    /// <summary>"FormulaData" rows of the master tree's kind.</summary>
    static void AppendFormulaRows(StringBuilder text)
    {
        foreach (var (id, formula) in MasterTreeTexts.Formulas)
            text.AppendJoin('\t', Number(SkillTreeManager.FormulaKind), Number(id), formula).Append('\n');
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
