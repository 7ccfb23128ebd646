using Client.Combat;
using Client.Hud;
using Client.Net;
using Client.Tests.Login.Reconnect;
using Sandbox.Items;
using Sandbox.World.Hud;
using Sandbox.World.Party;
using Sandbox.World.Sim;

namespace Client.Tests.Hud.Bars;

/// <summary>
/// The fight HUD as a player has it against the Sandbox: the party frame follows a stand-in's bars,
/// the server's buffs reach the bar and the skill rules, the experience and event countdown show at
/// entry, the boss's battle bar comes and goes with the fight, and a worn item is repaired from the
/// durability warning.
/// </summary>
public sealed class HudBarsRoadTests
{
    [Fact]
    public async Task Party_buffs_experience_countdown_and_boss_reach_the_hud_from_the_server()
    {
        await using var road = WorldRoadSteps.Play();
        var world = road.Sandbox.World;
        world.Combat.Log = _ => { };
        var session = road.Session();
        var experience = road.Find<UIExperience>()!;
        var bottom = road.Find<UIBottomTimer>()!;
        road.RunUntil(() => experience.IsShown && bottom.IsShown, 30, "the experience and the countdown did not show");
        Assert.Contains("XP", experience.Value);
        Assert.StartsWith("The Ember Rift opens in", bottom.TimeText.Value);

        // Corvin says yes at once; the frame draws him and his bars move.
        var corvin = road.Read(() => world.Population.StandIns.First(s => s.Name == WorldParty.InvitingStandIn).Index);
        Client.Social.PartyManager.SendRequest(corvin);
        var party = road.Find<UIParty>()!;
        road.RunUntil(() => party.IsShown && party.Rows.Values.Any(r => r.MemberName == WorldParty.InvitingStandIn && r.HPText.Length > 0), 30,
            "the party frame did not show Corvin");
        var row = party.Rows.Values.Single(r => r.MemberName == WorldParty.InvitingStandIn);
        string hp = row.HPText;
        road.RunUntil(() => row.HPText != hp, 30, "Corvin's life did not change");

        // The server's War Cry: the bar shows it and the skill rules see it; it runs out on the server.
        road.Read(() => { world.Hud.Buffs.Put(session, WorldBuffs.WarCry, 2, 15); return 0; });
        var buffs = road.Find<UIBuff>()!;
        road.RunUntil(() => buffs.Buffs.ContainsKey(WorldBuffs.WarCry), 10, "the buff did not reach the bar");
        Assert.True(SkillManager.HasOwnBuff(WorldBuffs.WarCry));
        road.RunUntil(() => !buffs.Buffs.ContainsKey(WorldBuffs.WarCry), 10, "the buff did not run out");
        Assert.False(SkillManager.HasOwnBuff(WorldBuffs.WarCry));

        // The boss fights next to the character: its bar shows; its death hides it and starts the map's countdown.
        var boss = road.Read(() =>
        {
            var queen = world.Population.Monsters.Single(m => m.Spawn.Boss);
            var c = session.Character!;
            (queen.X, queen.Z) = (c.X + 2f, c.Y);
            return queen;
        });
        var me = road.Read(() => world.Population.UnitOf(session)!);
        road.Read(() => { world.Combat.Strike(me, boss, new Sandbox.World.Combat.Hit(500, 0)); return 0; });
        var bossBar = road.Find<UiBossBar>()!;
        road.RunUntil(() => bossBar.IsShown, 10, "the boss bar did not show");
        Assert.Equal("88.9%", bossBar._lifePercentageText.Value);
        road.Read(() => { world.Combat.Strike(me, boss, new Sandbox.World.Combat.Hit(boss.Life, 0)); return 0; });
        var mapBoss = road.Find<UIMapBoss>()!;
        road.RunUntil(() => !bossBar.IsShown && mapBoss.IsShown, 10, "the boss's death did not hide its bar and start the countdown");
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public async Task A_worn_item_worn_down_in_a_fight_is_repaired_from_the_warning_for_its_price()
    {
        await using var road = WorldRoadSteps.Play();
        var world = road.Sandbox.World;
        var session = road.Session();
        var items = road.Read(() => world.Items.Of(session.Character!));
        var state = road.Find<UIDurabilityState>()!;
        int first = road.Read(() => items[CharacterItems.Wardrobe].Keys.First());
        road.RunUntil(() => Client.Items.WardrobeManager.Instance?.GetItem(first) is not null, 30, "the worn items did not arrive");
        Assert.False(state.GameObject.ActiveSelf);

        // Blows taken wear a worn item down.
        var me = road.Read(() => world.Population.UnitOf(session)!);
        var wolf = road.Read(() => world.Population.Monsters.First(m => !m.Spawn.Boss));
        for (int i = 0; i < EquipmentWear.HitsPerWear; i++)
            road.Read(() => { world.Combat.Strike(wolf, me, new Sandbox.World.Combat.Hit(1, 0)); return 0; });
        road.RunUntil(() => state.GameObject.ActiveSelf && state.Icons.Count == 1, 10, "the worn-down item did not show");
        int slot = state.Icons.Keys.Single();
        long price = road.Read(() => items[CharacterItems.Wardrobe][slot].RepairPrice);
        long dram = road.Read(() => items.Currencies.First(c => c.Id == CharacterItems.Dram).Amount);
        Assert.Equal(EquipmentWear.PricePerPoint, price);

        road.ClickOn(state);
        road.ClickOn(state.Icons[slot]);
        road.RunUntil(() => road.PopUps.Count == 1, 10, "the repair question did not show");
        road.AnswerPopUp(true);
        road.RunUntil(() => !state.GameObject.ActiveSelf, 10, "the repaired item still shows");
        Assert.Equal(dram - price, road.Read(() => items.Currencies.First(c => c.Id == CharacterItems.Dram).Amount));
        road.RunUntil(() => Client.Items.InventoryManager.Instance.GetCurrencyValueById(CharacterItems.Dram) == dram - price, 10, "the client did not hear the price paid");
    }
}
