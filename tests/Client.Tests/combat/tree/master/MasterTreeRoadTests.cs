/*
 * Walks one player through the master tree from first point to reset, checking the client's
 * SkillTreeManager and windows as well as the Sandbox's own tree. The steps depend on their order:
 * ten points in the first slot open the row below, one point upgrades a skill, and the reset must
 * then undo both. Each request needs a round trip, so RunUntil keeps the road running until the
 * effect shows. Two requests are sent as bare packets to reach the server's refusals.
 */
using Client.Data;
using Client.Combat;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Tests.World;
using Engine.UI;
using Sandbox.World.Skills;

namespace Client.Tests.Combat.Tree.Master;

/// <summary>The master tree as a player has it: the real client in the sample world opens K, switches to the
/// master tree, spends points on a slot through the dialog, and resets the tree, against the Sandbox.</summary>
public sealed class MasterTreeRoadTests
{
    [Fact]
    public async Task Points_are_added_to_a_slot_through_the_dialog_and_the_reset_gives_them_back()
    {
        await using var road = LoginRoad.Start();
        var character = WorldEntryRoadTests.EnterWorld(road);
        road.CloseNotices();
        var server = road.Sandbox.World.MasterTree;
        road.RunUntil(() => SkillTreeManager.GetPoints() == MasterTreeSlots.StartingPoints, what: "the tree's points did not come");

        road.Key(UISkillBuilder.SkillKey);
        var skills = road.Find<UISkill>()!;
        road.Click(RectTransform.Of(skills.TreeTab!.GameObject));
        var tree = road.Find<UISkillTree>()!;
        road.RunUntil(() => tree.GetSlot(0, 0) is { IsVisible: true }, what: "the tree's slots did not come");
        var slot = tree.GetSlot(0, 0)!;
        Assert.True(slot.IsEnabled);
        Assert.Equal(MasterTreeSlots.Down, slot.ShownArrow);

        road.Click(RectTransform.Of(slot.Button.GameObject));
        var dialog = road.Find<UISkillTreeAddPoints>()!;
        road.RunUntil(() => dialog.Window.IsOpen, what: "the dialog did not open");
        Assert.Contains("Iron Skin (0/20)", dialog.ToolTip, StringComparison.Ordinal);
        var field = dialog.PointsInput._numberInput!;
        LoginRoad.Type(field, "10");
        // Ending the edit is invoked by hand, and the tooltip must then describe the typed amount:
        // 10 points read as +30, the value SkillTreeManager reports once the add is through.
        field.OnEndEdit.Invoke(field.Text);
        Assert.Contains("Defense +30", dialog.ToolTip, StringComparison.Ordinal);
        road.Click(RectTransform.Of(dialog.GameObject.Transform.Find("Content")!.Find("Button")!.GameObject));

        road.RunUntil(() => slot.LevelText == "10", what: "the slot's new level did not show");
        Assert.Equal((10, MasterTreeSlots.StartingPoints - 10), (server.LevelOf(character, 1), server.PointsOf(character)));
        Assert.Equal(30f, SkillTreeManager.GetValue(820));
        // Waited for separately, since a new level on the slot does not prove that the points
        // label has followed.
        road.RunUntil(() => tree.PointsText.Contains((MasterTreeSlots.StartingPoints - 10).ToString(), StringComparison.Ordinal),
            what: "the free points did not follow");
        Assert.True(tree.GetSlot(0, 1)!.IsEnabled, "the complete first-row slot opens the row below");

        // The slot that upgrades a class skill: one point (its step) and the skill's damage follows.
        var upgrade = tree.GetSlot(2, 0)!;
        road.Click(RectTransform.Of(upgrade.Button.GameObject));
        // The same dialog object served the first slot, so being open is not enough; its request
        // must also name position 3, the third slot of the first row.
        road.RunUntil(() => dialog.Window.IsOpen && dialog.Request?.Position == 3, what: "the dialog did not open for the upgrade");
        // No amount is typed here: Return confirms what the dialog offers, and the slot ends at
        // level 1.
        road.Key(Engine.KeyCode.Return);
        road.RunUntil(() => SkillManager.GetSkill(1)?.GetChainedValue(SkillChainedId.DAMAGE) == MasterTree.DamagePerPoint,
            what: "the upgraded skill did not change");
        Assert.Equal("1", upgrade.LevelText);

        // A slot the server finds locked is refused with its reason, whatever the client let through.
        OutPacket.Create(PacketCode.SKILL_TREE_ADD).AddUInt8(0).AddUInt8(9).AddInt32(5).Send();
        // Position 9 starts the third row, and nothing has been spent in the second row above it.
        road.RunUntil(() => road.PopUps.Count == 1, what: "the refusal did not show");
        Assert.Equal("That slot is not open yet.", road.AnswerPopUp());

        road.Click(RectTransform.Of(tree.ResetButton.GameObject));
        road.RunUntil(() => road.PopUps.Count == 1, what: "the reset did not ask");
        // AnswerPopUp accepts the question as well as returning its text, so this assertion is
        // also what lets the reset go out.
        Assert.Contains("Stone of Forgetting", road.AnswerPopUp(), StringComparison.Ordinal);
        road.RunUntil(() => SkillTreeManager.AddedPoints() == 0 && slot.LevelText == "0", what: "the reset did not show");
        Assert.Equal(MasterTreeSlots.StartingPoints, SkillTreeManager.GetPoints());
        road.RunUntil(() => SkillManager.GetSkill(1)?.HasChainedId(SkillChainedId.DAMAGE) == false, what: "the skill kept the tree's damage");
        // The button is off once nothing is spent, so the empty reset below has to be sent without
        // it.
        Assert.False(tree.IsResetEnabled);

        // With nothing spent the server says so.
        OutPacket.Create(PacketCode.SKILL_TREE_RESET).Send();
        road.RunUntil(() => road.PopUps.Count == 1, what: "the empty reset was not refused");
        Assert.Equal("No points have been spent in the tree.", road.AnswerPopUp());
    }
}
