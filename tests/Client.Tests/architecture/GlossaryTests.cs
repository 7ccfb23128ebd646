/*
 * Collects the skill classes from the compiled client by reflection and looks for each one's table
 * row in the glossary, found by climbing from the test's output folder.
 */
using System.Text.RegularExpressions;

namespace Client.Tests.Architecture;

/// <summary>The glossary in docs/ names every skill effect class, so a reader can find what <c>Skill_N</c> shows.</summary>
public sealed partial class GlossaryTests
{
    [GeneratedRegex(@"^Skill_\d+$")]
    private static partial Regex SkillClass();

    static string Glossary()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "docs", "glossary.md");
            // The solution file marks the root; if the glossary is missing there, the read throws.
            if (File.Exists(Path.Combine(dir.FullName, "Client.sln")))
                return File.ReadAllText(path);
        }
        throw new FileNotFoundException("The repository root (Client.sln) was not found above the test folder.");
    }

    [Fact]
    public void Every_skill_effect_class_has_its_line_in_the_glossary()
    {
        var skills = typeof(Client.ClientStartup).Assembly.GetTypes().Where(t => SkillClass().IsMatch(t.Name)).Select(t => t.Name).ToList();
        Assert.NotEmpty(skills);
        var glossary = Glossary();
        // The closing backtick keeps a row for Skill_12 from satisfying Skill_1.
        var missing = skills.Where(s => !glossary.Contains($"| `{s}` |")).ToList();
        Assert.True(missing.Count == 0, "not in docs/glossary.md: " + string.Join(", ", missing));
    }
}
