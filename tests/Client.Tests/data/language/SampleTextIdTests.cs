using System.Xml.Linq;
using Sandbox.Content;

namespace Client.Tests.Data.Language;

public sealed class SampleTextIdTests
{
    // Each feature brings its own sample texts; two that pick the same id silently show one another's words.
    [Theory]
    [InlineData(SampleLanguage.English)]
    [InlineData(SampleLanguage.Spanish)]
    public void Every_sample_text_has_an_id_of_its_own_in_its_file(string language)
    {
        var shared = SampleLanguage.Files(language)
            .SelectMany(file => XDocument.Parse(file.Value).Root!.Elements("Text")
                .GroupBy(t => (string)t.Attribute("id")!)
                .Where(g => g.Count() > 1)
                .Select(g => $"{file.Key} {g.Key}: " + string.Join(" | ", g.Select(t => t.Value))))
            .ToList();
        Assert.True(shared.Count == 0, string.Join("\n", shared));
    }
}
