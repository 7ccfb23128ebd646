using Client.Data;

namespace Client.Combat;

/// <summary>Builds skill tooltip texts. So far: the name and the description; levels, costs and formulas join them with the skill book.</summary>
internal static class SkillToolTipManager
{
    public static string Build(SkillToolTipData data)
    {
        if (data.Skill is not { } skill)
            return string.Empty;
        var lines = new List<string>(2);
        if (data.Name && LanguageManager.GetText(LanguageFile.SkillName, skill.Id) is { Length: > 0 } name)
            lines.Add(name);
        if (data.Description && LanguageManager.GetText(LanguageFile.SkillToolTip, skill.Id) is { Length: > 0 } description)
            lines.Add(description);
        return string.Join('\n', lines);
    }
}
