using System.Xml.Linq;
using Sandbox.Content;

namespace Client.Tests.Data.Language;

/// <summary>The Sandbox's texts are put together from every feature's lists; two features must not claim one id.</summary>
public sealed class SampleLanguageTests
{
    [Theory]
    [InlineData(SampleLanguage.English)]
    [InlineData("Spanish")]
    public void Every_language_file_names_each_id_once(string language)
    {
        var twice = SampleLanguage.Files(language)
            .SelectMany(file => XDocument.Parse(file.Value).Root!.Elements("Text")
                .GroupBy(t => (string)t.Attribute("id")!)
                .Where(g => g.Count() > 1)
                .Select(g => $"{file.Key} {g.Key}: " + string.Join(" | ", g.Select(t => t.Value))))
            .ToList();
        Assert.True(twice.Count == 0, "ids given twice:\n" + string.Join("\n", twice));
    }
}
