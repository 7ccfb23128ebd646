/*
 * Checks what a storage manager writes onto UI slots, with no server reply involved. Each test
 * builds its slots on a canvas in the fixture's active scene, puts items straight into the static
 * managers, calls the assign or update method, and reads the slots back. The fixture has to exist
 * first, because it loads the item table and the scene these calls rely on.
 */
using Client.Data;
using Client.Core;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;
using static Client.Tests.Items.ItemsFixture;

namespace Client.Tests.Items;

/// <summary>What the storages write on a window's slots: a page of items, and a crafting material's count.</summary>
public sealed class StorageGridTests : IDisposable
{
    readonly ItemsFixture _f = new();

    public void Dispose() => _f.Dispose();

    UIBuilder Canvas => UIBuilder.Canvas(_f.Own.Host.Scenes.ActiveScene, "Grid");

    SortedDictionary<int, UIItemSlot> Grid(StorageType storage, int count)
    {
        Canvas.ItemSlotRow("Row", count, storage, out var slots);
        return new SortedDictionary<int, UIItemSlot>(slots.ToDictionary(s => s.m_ID, s => s));
    }

    [Fact]
    public void A_page_fills_the_grid_by_position_and_the_equipped_companions_stay()
    {
        // The grid has 33 slots: 3 for equipped companions, then one page of 30. Page 1 therefore
        // starts at storage slot 3 + 30 = 33, which grid slot 3 shows, and the bow in storage slot
        // 34 appears in grid slot 4.
        var grid = Grid(StorageType.Vorn, 33);
        Companions.AddItem(0, Plain(Companion));
        Feed(Client.Net.OutPacket.Create(Client.Net.PacketCode.STORAGE_EXPANSIONS).AddUInt8(3).AddUInt8(1));
        Companions.AddItem(4, Plain(Sword));
        Companions.AddItem(34, Plain(Bow));
        grid[0].Assign(Companions.GetItem(0));

        Companions.AssignItems(1, grid);
        Assert.Equal(Companion, grid[0].GetItem()!.Id);
        Assert.Equal(33, grid[3].RealSlot);
        Assert.Equal(Bow, grid[4].GetItem()!.Id);
        Assert.Null(grid[5].GetItem());

        Companions.AssignItems(0, grid);
        Assert.Equal((3, 4), (grid[3].RealSlot, grid[4].RealSlot));
        Assert.Equal(Sword, grid[4].GetItem()!.Id);
        Assert.Null(grid[5].GetItem());
    }

    [Theory]
    [InlineData(1200, 5, "~ / 5", false)]
    [InlineData(3, 5, "3 / 5", true)]
    [InlineData(5, 5, "5 / 5", false)]
    public void A_material_shows_owned_over_needed_in_red_while_too_few(int owned, int needed, string text, bool red)
    {
        Canvas.ItemSlot("Material", out var slot, StorageType.Mix);
        slot.Assign(Plain(Jewel));
        Bag.AddItem(2, Plain(Jewel, owned));
        StorageManager.UpdateMaterial(slot, Jewel, needed);
        Assert.Equal(text, slot.GetTextTarget());
        Assert.Equal(red ? ItemColorType.GetColor(ItemColorType.LOW_LEVEL) : Color.White, slot.m_TextTarget!.Color);
        // A null slot must be accepted; the test would fail here on an exception.
        StorageManager.UpdateMaterial(null, Jewel, needed);
    }
}
