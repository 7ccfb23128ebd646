using Client.Combat;
using static Client.Tests.Combat.Tree.Exalted.ExaltedTreeFixture;

namespace Client.Tests.Combat.Tree.Exalted;

/// <summary>A class whose tree rows are missing from the tables: the tab stays empty and nothing can be sent.</summary>
public sealed class ExaltedTreeMissingRowsTests : IDisposable
{
    // The tables hold another class's tree only.
    readonly ExaltedTreeFixture _tree = new(treeClass: 5);

    public void Dispose() => _tree.Dispose();

    [Fact]
    public void Nothing_shows_and_nothing_is_sent()
    {
        _tree.OpenTab();
        List((TreeEntry, 0, 0, 5));
        var tab = _tree.Tab;
        Assert.Equal(0, tab.MaxSections);
        Assert.All(Enumerable.Range(0, UISkillTree4th.Columns * UISkillTree4th.Rows),
            k => Assert.False(tab.GetSlot(k / UISkillTree4th.Rows, k % UISkillTree4th.Rows)!.IsVisible));

        _tree.Pick(tab.GetSlot(0, 0)!, 1);
        SkillTreeExaltedManager.AddData(TreeEntry, 0, 0, 6, notify: true);
        Assert.Empty(_tree.Requests);
        Assert.Empty(_tree.Adds());
    }
}
