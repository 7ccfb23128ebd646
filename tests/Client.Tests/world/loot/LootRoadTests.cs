using Client.Items;
using Client.Tests.Login.Reconnect;
using Client.World;
using Sandbox.Items;
using Sandbox.World.Loot;

namespace Client.Tests.World.Loot;

/// <summary>Ground loot in the Sandbox world through the real client: the town's scripted drops
/// are shown as ground objects, a pick-up beside one is granted by the server, which moves the item
/// into the bag (onto the stack of its kind there) and takes it off the ground.</summary>
public sealed class LootRoadTests
{
    [Fact]
    public async Task A_drop_picked_up_beside_it_joins_its_stack_in_the_bag_and_leaves_the_ground()
    {
        await using var road = WorldRoad.Enter();
        var loot = LootManager.Instance;
        road.RunUntil(() => loot.ItemList.Values.Count(d => d.LootObject is not null) >= WorldLoot.TownDrops.Length, what: "the town's drops were not shown");
        var potion = loot.ItemList.Values.Single(d => d.Item!.Id == CharacterItems.Potion);
        Assert.Contains("LootObject", potion.LootObject!.GameObject.Name);
        Assert.DoesNotContain("<", potion.LootObject.LabelText);
        var character = road.SampleCharacter();
        var bag = road.Sandbox.World.Items.Of(character)[CharacterItems.Inventory];
        int bagBefore = road.Read(() => bag.Count);
        // The bag already holds a stack of potions: the picked ones join it.
        int stack = road.Read(() => bag.Single(i => i.Value.Id == CharacterItems.Potion).Key);
        int countBefore = road.Read(() => bag[stack].Durability);
        // The character stands beside the drop on the server's side, as after a walk there.
        road.Sandbox.World.Enqueue(() => (character.X, character.Y) = (potion.X + 0.5f, potion.Y));

        road.RunUntil(() => character.X == potion.X + 0.5f, what: "the server did not move the character");
        loot.Loot(potion.Index, false);

        road.RunUntil(() => !loot.IsLoot(potion.Index), 60, "the potion was not picked up");
        Assert.DoesNotContain(road.Sandbox.World.Loot.Items, i => i.Index == potion.Index);
        Assert.Equal(bagBefore, road.Read(() => bag.Count));
        Assert.Equal(countBefore + potion.Item!.Durability, road.Read(() => bag[stack].Durability));
        road.RunUntil(() => InventoryManager.Instance.GetItem(stack)?.Durability == countBefore + potion.Item.Durability, what: "the bag did not show the potions");
        Assert.True(loot.IsLootAvailable);
    }
}
