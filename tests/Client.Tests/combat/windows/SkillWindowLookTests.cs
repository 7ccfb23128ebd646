using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Tests.Login.Characters;
using Client.Tests.Login.Reconnect;
using Client.UI;

namespace Client.Tests.Combat.Windows;

/// <summary>The skill window as a newcomer sees it: no empty boxes, and every rank readable on its row.</summary>
public sealed class SkillWindowLookTests
{
    [Fact]
    public async Task Runes_the_character_lacks_leave_no_boxes_and_each_level_reads_on_a_picked_row()
    {
        var characters = CharacterRoad.Start();
        var road = characters.Road;
        await using var _ = road;
        characters.Select!.View.PlayButton.Press();
        road.WaitInWorld("the world did not load");
        road.CloseNotices();
        road.RunUntil(() => SkillManager.GetSkillCount() == 4, 30, "the skill book did not arrive");

        road.Key(UISkillBuilder.SkillKey);
        var window = road.Find<UISkill>()!;
        Assert.True(window.Window.IsOpen);
        Assert.All(window.Runes, rune =>
        {
            Assert.Equal(0, rune!.Value);
            Assert.False(rune.GameObject.ActiveSelf, "a rune the character does not hold shows an empty box");
        });

        // The sample book has skills of several ranks, the fourth (a deep purple) among them.
        Assert.Contains(window.Rows.Values, row => row.LevelText.Value == TextFormat.Format(TextManager.GetText(422), 4));
        Assert.All(window.Rows.Values, row => Assert.True(TextContrast.Ratio(row.LevelText.Color, UISkillBuilder.RowGround) >= TextContrast.Readable,
            $"\"{row.LevelText.Value}\" of {row.NameText.Value} is hard to read"));
    }
}
