using Client.Combat;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Units;
using Client.World;
using Sandbox.Items;
using Sandbox.World;

namespace Client.Tests.Items;

/// <summary>The real client against the Sandbox: what a character owns arrives on world entry and changes only as the server answers.</summary>
public sealed class StorageEndToEndTests
{
    static (LoginRoad Road, CharacterItems Owned) InTheWorld()
    {
        var characters = CharacterRoad.Start();
        var road = characters.Road;
        var owned = road.Sandbox.World.Items.Of(characters.Owned[0]);
        characters.Select!.View.PlayButton.Press();
        road.RunUntil(() => ViewportManager.Me is WorldPlayer && !WorldManager.IsLoading && road.Sandbox.World.Sessions.Any(s => s.WorldLoaded),
            60, "the world did not load");
        // The settings record is the last of what the server sends on entry.
        road.RunUntil(() => WarehouseManager.Instance.Money == owned.WarehouseMoney && AutoAttack.AvailableItemList.Count > 0,
            10, "the contents did not arrive");
        return (road, owned);
    }

    static Dictionary<int, ushort> Ids(StorageManager storage) => storage.GetItems().ToDictionary(p => p.Key, p => p.Value.Id);

    // The server's record changes only on requests, which have all been answered when this is read.
    static Dictionary<int, ushort> Ids(SortedDictionary<int, Item> items) => items.ToDictionary(p => p.Key, p => p.Value.Id);

    [Fact]
    public async Task The_client_mirrors_what_the_character_owns_and_moves_only_as_the_server_answers()
    {
        var (road, owned) = InTheWorld();
        await using var _ = road;
        var bag = InventoryManager.Instance;
        var warehouse = WarehouseManager.Instance;
        var worn = WardrobeManager.Instance;
        Assert.Equal(Ids(owned[CharacterItems.Inventory]), Ids(bag));
        Assert.Equal(Ids(owned[CharacterItems.Wardrobe]), Ids(worn));
        Assert.Equal(Ids(owned[CharacterItems.Warehouse]), Ids(warehouse));
        Assert.Equal(60, bag.Capacity);
        // The rubies of the effect shop join the currency list in a second list sent after the entry.
        road.RunUntil(() => bag.Currencies.Count == owned.Currencies.Count, 10, "the second currency list did not arrive");
        Assert.Equal(owned.Currencies.Select(c => (c.Id, c.Amount, c.Max)), bag.Currencies.Select(c => (c.ID, c.amount, c.max_amount)));
        Assert.Equal(owned[CharacterItems.Inventory][0].Durability, bag.GetItem(0)!.Durability);
        // The bag's bow would replace the worn sword; the wings go to their own slot.
        Assert.Equal((0, 7), (worn.GetEquipSlot(bag.GetItemCopy(1)), worn.GetEquipSlot(bag.GetItemCopy(2))));
        Assert.Equal(Ids(owned[CharacterItems.Wardrobe]).Where(p => p.Key <= ItemPackets.ShownSlots),
            Enumerable.Range(0, 9).Where(s => ViewportManager.Me!.GetEquipmentData(s) is not null).ToDictionary(s => s, s => ViewportManager.Me!.GetEquipmentData(s)!.ID));
        Assert.Equal(0, PacketReceiver.FailedPackets);

        // The warehouse takes and gives items only while its keeper is talked to; the talk sends its contents again.
        uint keeper = road.Sandbox.World.Population.Npcs.Single(n => n.CreatureId == Sandbox.World.Sim.TownPeople.StorageKeeper).Index;
        road.RunUntil(() => ViewportManager.FindCreature(keeper) is not null, 30, "the keeper was not in view");
        int contents = road.Sandbox.World.Sessions.Single().SentOf(PacketCode.STORAGE_ITEMS).Count();
        NpcManager.NpcTalk(ViewportManager.FindCreature(keeper));
        road.RunUntil(() => road.Sandbox.World.Sessions.Single().SentOf(PacketCode.STORAGE_ITEMS).Count() > contents
            && Ids(warehouse).Count == owned[CharacterItems.Warehouse].Count, 10, "the warehouse did not open");

        // A move to an empty slot, then a swap, then a move the server refuses.
        ushort moved = bag.GetItemID(5);
        UserManager.StorageItemMove(StorageType.Inventory, 5, StorageType.Warehouse, 9);
        Assert.True(bag.IsBusy(5));
        road.RunUntil(() => warehouse.GetItemID(9) == moved && !bag.IsBusy(5), 10, "the move was not answered");
        Assert.Equal(Item.NONE, bag.GetItemID(5));

        ushort wings = bag.GetItemID(2), staff = warehouse.GetItemID(0);
        UserManager.StorageItemMove(StorageType.Inventory, 2, StorageType.Warehouse, 0);
        road.RunUntil(() => bag.GetItemID(2) == staff && warehouse.GetItemID(0) == wings, 10, "the swap was not answered");

        UserManager.StorageItemMove(StorageType.Inventory, 2, StorageType.Wardrobe, 5);
        road.RunUntil(() => !bag.IsBusy(2), 10, "the refusal was not answered");
        Assert.Equal(staff, bag.GetItemID(2));

        // Putting the bow on swaps it with the worn sword, and the own body takes it.
        ushort bow = bag.GetItemID(1), sword = worn.GetItemID(0);
        UserManager.StorageItemMove(StorageType.Inventory, 1, StorageType.Wardrobe, 0);
        road.RunUntil(() => worn.GetItemID(0) == bow && bag.GetItemID(1) == sword, 10, "the bow was not put on");
        road.RunUntil(() => ViewportManager.Me!.GetEquipmentData(0)?.ID == bow, 10, "the body did not take the bow");
        Assert.Equal(Ids(owned[CharacterItems.Inventory]), Ids(bag));
        Assert.Equal(Ids(owned[CharacterItems.Warehouse]), Ids(warehouse));

        // Drinking a potion takes one from the stack on both sides.
        int potions = bag.GetItem(0)!.Durability;
        UserManager.ItemUse(0);
        // The smaller stack comes first and replaces the marked item; the use's answer frees the slot after it.
        road.RunUntil(() => bag.GetItem(0)!.Durability == potions - 1 && StorageBusyWatch.Pending == 0, 10, "the use was not answered");
        Assert.False(bag.IsBusy(0));
        Assert.Equal(potions - 1, owned[CharacterItems.Inventory][0].Durability);
    }

    [Fact]
    public async Task Automatic_play_settings_arrive_on_entry_and_are_kept_by_the_server()
    {
        var (road, owned) = InTheWorld();
        await using var _ = road;
        Assert.Equal(AutoPlayRecord.Available.Select(id => (int)id), AutoAttack.AvailableItemList);
        AutoAttack.AttackRange = 2;
        AutoAttack.ItemList.Add(CharacterItems.Shard);
        AutoAttack.SaveData();
        road.RunUntil(() => owned.AutoPlay.Saves == 1, 10, "the server did not keep the settings");
        Assert.Equal(2, owned.AutoPlay.Bytes[0]);
        Assert.Equal([CharacterItems.Shard], owned.AutoPlay.PickUp);

        AutoAttack.StartStopAutoAttack(true);
        road.RunUntil(() => AutoAttack.IsAutoAttack && AutoAttack.IsEnabled, 10);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
}
