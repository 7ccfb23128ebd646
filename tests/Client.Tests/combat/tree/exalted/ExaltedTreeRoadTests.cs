/*
 * Plays one session with the exalted tree, from entering the world to the reset, with the client
 * running against the Sandbox server. Input goes in as keys and clicks, and since answers arrive
 * later, RunUntil runs the client until the expected state shows or fails with the given text.
 * Levels and points are then compared with the server's own record, so the screen and the server
 * must agree. The steps build on one another and cannot be reordered.
 */
using Client.Combat;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Tests.World;
using Engine;
using Engine.UI;
using Sandbox.World.Skills;

namespace Client.Tests.Combat.Tree.Exalted;

/// <summary>The exalted tree in the world as the executable builds it, against the Sandbox: K, the tab, points through the dialog, the reset.</summary>
public sealed class ExaltedTreeRoadTests
{
    [Fact]
    public async Task Points_go_in_through_the_dialog_and_the_reset_gives_them_back()
    {
        await using var road = LoginRoad.Start();
        WorldEntryRoadTests.EnterWorld(road);
        road.CloseNotices();
        var tab = road.Find<UISkillTree4th>()!;
        var skills = road.Find<UISkill>()!;
        var dialog = road.Find<UISkillTreeAddPoints>()!;
        var tree = road.Sandbox.World.ExaltedTree;
        var me = road.SampleCharacter();
        // The points come by packet after the world is entered. Without this wait the dialog could
        // be opened before there is anything to spend.
        road.RunUntil(() => SkillTreeExaltedManager.GetPoints() == ExaltedTree.StartingPoints, what: "the exalted points did not come");

        road.Key(UISkillBuilder.SkillKey);
        road.RunUntil(() => skills.Window.IsOpen, what: "K did not open the skill window");
        road.Click(RectTransform.Of(skills.ExaltedTab!.GameObject));
        road.RunUntil(() => tab.Panel.ActiveInHierarchy, what: "the exalted tab did not show");
        var first = tab.FindSlot(0, 0)!;
        Assert.True(first.IsEnabled);
        Assert.False(tab.FindSlot(0, 1)!.IsEnabled);

        // A slot whose link is still short: the dialog offers no button, and Enter sends nothing.
        road.Click(RectTransform.Of(tab.FindSlot(0, 1)!.GameObject));
        road.RunUntil(() => dialog.Window.IsOpen, what: "the dialog did not open");
        Assert.False(dialog.IsButtonShown);
        road.Key(KeyCode.Return);

        road.Click(RectTransform.Of(first.GameObject));
        // The dialog may still be open from slot 1, so being open proves nothing. The wait is for
        // the button and for a request that names position 0.
        road.RunUntil(() => dialog.IsButtonShown && dialog.Request?.Position == 0, what: "the dialog did not offer the first slot");
        dialog.PointsInput._numberInput!.Text = "10";
        road.Click(RectTransform.Of(dialog.GameObject.Transform.Find("Content")!.Find("Button")!.GameObject));
        road.RunUntil(() => first.LevelText == "10" && tab.FindSlot(0, 1)!.IsEnabled, what: "the added points did not show");
        Assert.Equal(10, tree.LevelOf(me, 0, 0, 0));
        // Still zero on the server, which confirms that Enter on the shut slot sent nothing.
        Assert.Equal(0, tree.LevelOf(me, 0, 0, 1));
        road.RunUntil(() => tab.Points.Contains("50", StringComparison.Ordinal), what: "the free points did not drop");

        // The stat columns of the last section.
        while (tab.Page.CurrentPage < tab.MaxSections)
            road.Click(RectTransform.Of(tab.Page.GameObject.Transform.Find("Next")!.GameObject));
        // Pages count from 1, so the loop stops on the last section, where the stat columns are.
        Assert.True(tab.AreStatColumnsShown);
        var stat = tab.GetStatSlot(0, 0)!;
        road.Click(RectTransform.Of(stat.GameObject));
        road.RunUntil(() => dialog.IsButtonShown && dialog.Request?.Type == SkillTreeAddPoints.ExaltedStatSlot, what: "the dialog did not offer the stat");
        // No amount is typed: Enter takes the one the dialog starts with, a single step of 1.
        road.Key(KeyCode.Return);
        road.RunUntil(() => stat.LevelText == "1", what: "the stat did not change");
        Assert.Equal(1, tree.LevelOf(me, 1, 0, 0));

        road.Click(RectTransform.Of(tab.ResetButton.GameObject));
        road.AnswerPopUp();
        // Waits for both the emptied store and the redrawn cell, since either alone could pass
        // before the other has caught up.
        road.RunUntil(() => SkillTreeExaltedManager.GetDataCount() == 0 && stat.LevelText == "0", what: "the reset did not empty the tree");
        road.RunUntil(() => tab.Points.Contains(ExaltedTree.StartingPoints.ToString(), StringComparison.Ordinal), what: "the points did not come back");
        Assert.Equal(ExaltedTree.StartingPoints, tree.PointsOf(me));
        Assert.False(tab.IsResetEnabled);
    }
}
