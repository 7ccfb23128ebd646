using Client.Combat;
using Client.Hud;
using Client.Net;
using Client.Social;
using Client.Tests.Login.Reconnect;
using Client.Units;
using Client.World;
using Engine;
using Sandbox.Items;

namespace Client.Tests.Fight;

/// <summary>
/// The main road from end to end, as the README leads a player along it: log in, play the sample
/// character, say hello in the town square and hear a stand-in answer, walk out of the town, click
/// a wolf (the target frame shows its life falling), pick a skill on the action bar and strike with
/// it, and drink a potion from the action bar.
/// </summary>
public sealed class MainRoadTests
{
    [Fact]
    public async Task Log_in_chat_in_town_walk_out_fight_a_wolf_with_a_skill_and_drink_a_potion_from_the_bar()
    {
        await using var road = FieldRoad.Play();
        var world = road.Sandbox.World;
        var session = road.Session();
        var character = session.Character!;
        var me = (WorldPlayer)ViewportManager.Me!;

        // A hello in the square: typed into the chat panel, answered by a stand-in (once the server's world holds the character).
        road.RunUntil(() => world.Population.UnitOf(session) is not null, what: "the server's world never took the character in");
        road.Key(KeyCode.Return);
        road.Host.Input.AddTypedText("Hello Aldric");
        road.Host.Step();
        road.Key(KeyCode.Return);
        road.RunUntil(() => world.Chat.Said.Any(s => s.Name == character.Name), what: "the hello never reached the server");
        road.RunUntil(() => ChatManager.MessageDataList.Values.Any(l => l.RealType == ChatType.Normal && l.Name.Length > 0 && l.Name != character.Name),
            what: "nobody in the square answered");

        // Out through the west gate.
        FieldRoad.WalkOutWest(road, me);
        Assert.False(WorldManager.IsSafe);

        // A wolf clicked: it becomes the target and the frame shows it.
        var wolf = FightRoadTests.NearestWolf(road, session);
        var unit = ViewportManager.FindCreature(wolf.Index)!;
        FightRoadTests.PressOn(road, unit);
        Assert.Equal(wolf.Index, ViewportManager.TargetIndex);
        var frame = UITargetFrame.Instance;
        road.RunUntil(() => frame.IsOpen, 10, "the target frame did not show the wolf");

        // A skill picked on the action bar, then struck with from the skill buttons: the wolf's life falls in the frame.
        var bar = road.Find<UIActionBar>()!;
        road.RunUntil(() => bar._skillBind![0].IsAssigned(), 30, "the bound skills did not reach the action bar");
        var skill = bar._skillBind![0].GetSkill()!.Id;
        road.ClickOn(bar._skillBind[0]);
        Assert.Equal(skill, SkillManager.SelectedSkill);
        var buttons = UISkillAction.Instance;
        FightRoadTests.Hold(road, FightRoadTests.Button(buttons, 0));
        road.RunUntil(() => FightRoadTests.Accepted(world, session).Any(a => a.Skill == skill && a.Target == wolf.Index),
            what: "the skill never reached the wolf");
        FightRoadTests.Release(road);
        FightRoadTests.Hold(road, FightRoadTests.Button(buttons, UISkillActionBuilder.AttackButtonId));
        road.RunUntil(() => unit.HP < 100 && frame.Power.Text!.Value == unit.HP + "%", what: "the target frame's life did not fall");
        FightRoadTests.Release(road);

        // A potion from the action bar: the server's stack goes down by one.
        road.RunUntil(() => CharacterManager.Instance.IsPotionBindLoaded, 30, "the potion binds did not arrive");
        int index = Array.FindIndex(bar._potionBind!, s => s.IsValid);
        Assert.True(index >= 0, "no potion is bound on the bar");
        var bag = world.Items.Of(character)[CharacterItems.Inventory];
        int held = road.Read(() => bag.Values.Where(i => i.Id == CharacterItems.Potion).Sum(i => i.Durability));
        road.ClickOn(bar._potionBind![index]);
        road.RunUntil(() => bag.Values.Where(i => i.Id == CharacterItems.Potion).Sum(i => i.Durability) == held - 1, what: "the potion was not drunk");
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
}
