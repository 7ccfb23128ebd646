/*
 * Tests the slot handling a storage window inherits from its base class, through a small subclass
 * that only counts and records the calls it gets. Windows are built on the fixture's canvas with a
 * row of warehouse slots; events then name storage slots, and the tests check which slot on screen
 * reacts. The last test builds two windows of one class to see which of them survives.
 */
using Client.Data;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;
using static Client.Tests.Items.ItemsFixture;

namespace Client.Tests.Items.Windows;

/// <summary>The shared rules of a storage window's grid, and the single window of a storage window class.</summary>
public sealed class SharedInventoryTests : IDisposable
{
    readonly BagFixture _f = new();

    public void Dispose() => _f.Dispose();

    sealed class TestStorageWindow : SingletonInventory<TestStorageWindow>
    {
        public int Inits;
        public List<int> Updates { get; } = [];
        protected override void InitInstance() => Inits++;
        public override void OnUpdate(int slot) => Updates.Add(slot);
    }

    TestStorageWindow Window(string name, int slots = 4)
    {
        UIItemSlot[] row = [];
        var window = UIWindowBuilder.Create<TestStorageWindow>(_f.Canvas, WindowId.None, name, new(400, 200),
            c => c.ItemSlotRow("Row", slots, StorageType.Warehouse, out row));
        // Events find their slot through SlotMap, so the built slots have to be entered here by id
        // before a test sends any.
        foreach (var slot in row)
            window.SlotMap[slot.Id] = slot;
        return window;
    }

    [Fact]
    public void Events_land_on_the_slot_that_shows_the_storage_slot()
    {
        var window = Window("Grid");
        // Slot 1 shows storage slot 31 (the second page).
        window.SlotMap[1].RealSlot = 31;
        var stack = Stack(Potion, 5, 50);
        window.OnUpdateItem(31, stack);
        // Slot 1 on screen now stands for storage slot 31, so no slot shows storage slot 1. The
        // jewel is placed nowhere, yet OnUpdate is still told about slot 1.
        window.OnUpdateItem(1, Plain(Jewel));
        Assert.Equal([31, 1], window.Updates);
        Assert.Same(stack, window.GetRealItem(31)!.GetItem());
        Assert.Null(window.SlotMap[0].GetItem());
        Assert.Null(window.GetRealItem(1));

        var fresh = Stack(Potion, 4, 50);
        // An update for the potion already shown is merged into it: the old object stays in the
        // slot and takes over the durability of 4 and the busy mark.
        fresh.IsBusy = true;
        window.OnUpdateItem(31, fresh);
        Assert.Same(stack, window.SlotMap[1].GetItem());
        Assert.Equal(4, stack.Durability);
        Assert.True(window.SlotMap[1].IsBusy);

        window.SetBusy(31, false);
        window.SetItemPrice(31, 250);
        Assert.False(window.SlotMap[1].IsBusy);
        Assert.Equal(250, stack.Price);
        window.UpdateItemNotification(31, 2);
        window.UpdateItemNotification(2, 2);
        Assert.True(window.SlotMap[1].IsNew);
        Assert.False(window.SlotMap[2].IsNew);

        // The first empty slot not waiting for an answer, in grid order.
        window.SlotMap[0].SetBusy(true, false);
        // Slot 0 is busy and slot 1 holds the potion, so 2 is the answer. After the removal slot 1
        // is free and the answer is its storage number 31, not its id on screen.
        Assert.Equal(2, window.FindEmptySlot());
        window.OnRemoveItem(31);
        Assert.Equal(31, window.FindEmptySlot());
        window.InitItems();
        Assert.All(window.SlotMap.Values, s => Assert.False(s.IsAssigned()));
    }

    [Fact]
    public void A_second_window_of_the_class_removes_itself_and_the_first_stays_the_instance()
    {
        var first = Window("First");
        var second = Window("Second");
        // The checks wait for a step, which gives the second window's removal a frame to take
        // effect. The same holds for the destroyed first window below.
        _f.Step();
        Assert.Same(first, TestStorageWindow.Instance);
        Assert.True(second.IsDestroyed);
        Assert.Equal(1, first.Inits);
        EngineObject.Destroy(first.GameObject);
        _f.Step();
        Assert.Null(TestStorageWindow.InstanceIfPresent);
    }
}
