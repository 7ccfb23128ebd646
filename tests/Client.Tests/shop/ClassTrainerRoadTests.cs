using Client.Combat;
using Client.Items;
using Client.Net;
using Client.Shop;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;
using Sandbox.Items;
using Sandbox.World.Shops;
using Sandbox.World.Sim;

namespace Client.Tests.Shop;

/// <summary>
/// The trainer as a player meets him in the real client against the Sandbox: the skills he teaches
/// listed with the first one selected, one not available yet greyed with no learn button, one too
/// dear refused, and one learned for its price, which leaves the list.
/// </summary>
public sealed class ClassTrainerRoadTests
{
    static UIClassTrainer Trainer => UIWindow.GetWindow(WindowId.ClassTrainer)!.GameObject.GetComponent<UIClassTrainer>()!;

    static RectTransform LearnButton =>
        Trainer.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == "Learn").GameObject.GetComponent<RectTransform>()!;

    [Fact]
    public async Task A_player_learns_a_skill_at_the_trainer()
    {
        var characters = CharacterRoad.Start();
        var road = characters.Road;
        await using var _ = road;
        characters.Select!.View.PlayButton.Press();
        road.WaitInWorld("the world did not load");
        road.CloseNotices();
        var bag = InventoryManager.Instance;
        road.RunUntil(() => bag.GetCurrencyValueById(CharacterItems.Dram) > 0 && SkillManager.GetSkillCount() > 0, what: "the character did not arrive");

        uint npc = road.Sandbox.World.Population.Npcs.Single(n => n.CreatureId == TownPeople.Trainer).Index;
        road.RunUntil(() => ViewportManager.FindCreature(npc) is not null, what: "the trainer was not in view");
        NpcManager.NpcTalk(ViewportManager.FindCreature(npc));
        var trainer = Trainer;
        road.RunUntil(() => trainer.Window.IsOpen && trainer.Rows.Count == SkillTrainer.Lessons.Count, what: "the trainer's skills did not show");
        var (first, price, _) = SkillTrainer.Lessons[0];
        road.RunUntil(() => trainer.SelectedSkill == first, what: "the first skill was not selected");
        Assert.True(trainer.IsInformationShown);
        Assert.True(trainer.IsLearnEnabled);
        Assert.Equal((CharacterItems.Dram, (long)price), (trainer.Price.CurrencyId, trainer.Price.Value));
        Assert.Equal("Iron Skin", trainer.SkillName);

        // A skill not available yet is greyed and cannot be learned.
        var locked = SkillTrainer.Lessons.Single(l => !l.Available).Id;
        road.Click(trainer.Rows[locked].RectTransform);
        road.RunUntil(() => trainer.SelectedSkill == locked, what: "the locked skill was not selected");
        Assert.False(trainer.IsLearnEnabled);
        Assert.NotEqual(Color.White, trainer.Rows[locked].IconColor);

        // One too dear: the trainer says so and the list stays.
        var dear = SkillTrainer.Lessons[1].Id;
        road.Click(trainer.Rows[dear].RectTransform);
        road.RunUntil(() => trainer.SelectedSkill == dear, what: "the dear skill was not selected");
        road.Click(LearnButton);
        Assert.Equal("You do not have enough dram to learn it.", road.AnswerPopUp());
        Assert.Equal(SkillTrainer.Lessons.Count, trainer.Rows.Count);

        // The first is learned for its price and leaves the list; the next row is selected.
        road.Click(trainer.Rows[first].RectTransform);
        long dram = bag.GetCurrencyValueById(CharacterItems.Dram);
        road.Click(LearnButton);
        road.RunUntil(() => !trainer.Rows.ContainsKey(first) && SkillManager.GetSkill(first) is { IsLearned: true }
            && bag.GetCurrencyValueById(CharacterItems.Dram) == dram - price, what: "the skill was not learned");
        Assert.False(trainer.IsWaiting);
        Assert.Equal(dear, trainer.SelectedSkill);

        int closed = road.Sandbox.World.Travel.ClosedInterfaces;
        trainer.Window.Hide();
        road.RunUntil(() => road.Sandbox.World.Travel.ClosedInterfaces == closed + 1, what: "the talk was not ended");
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
}
