using Sandbox.Content;

namespace Client.Tests.Data.Language;

public sealed class SampleTextIdTests
{
    // Each feature brings its own sample texts; two that pick the same id silently show one another's words.
    [Fact]
    public void Every_sample_general_text_has_an_id_of_its_own()
    {
        var shared = SampleLanguage.GeneralTexts.GroupBy(t => t.Id).Where(g => g.Count() > 1)
            .Select(g => $"{g.Key}: {string.Join(" | ", g.Select(t => t.English))}").ToList();
        Assert.True(shared.Count == 0, string.Join("\n", shared));
    }
}
