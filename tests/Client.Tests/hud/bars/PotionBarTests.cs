/*
 * Drives the potion bar through ActionBarFixture and checks when it is visible, what its slots
 * send and what its list of items offers. Tests put items in the bag with InBag and set the binds
 * with PotionBinds, then click slots and read back the recorded packets. ClearSent runs before the
 * clicks that are counted, so packets from the setup do not enter the counts.
 */
using Client.Data;
using Client.Hud;
using Client.Net;
using Client.Tests.Hud.ActionBar;
using Client.Tests.Net;
using Client.Units;
using Client.World;
using static Client.Tests.Hud.ActionBar.ActionBarFixture;

namespace Client.Tests.Hud.Bars;

public sealed class PotionBarTests : IDisposable
{
    static readonly ushort Red = Bindable[0], Blue = Bindable[2], Green = Bindable[4];

    readonly ActionBarFixture _f = new();

    public void Dispose() => _f.Dispose();

    UIPotion Bar => _f.PotionBar;

    /// <summary>
    /// A bind packet carries four item ids in slot order, so changing one slot sends the other
    /// three again; an unbound slot reads as CharacterManager.None.
    /// </summary>
    List<ushort[]> BindsSent() => [.. _f.Sent(PacketCode.POTION_BIND).Select(PacketSinkRecorder.Read)
        .Select(p => new[] { p.GetUInt16(), p.GetUInt16(), p.GetUInt16(), p.GetUInt16() })];

    [Theory]
    [InlineData(true, (ushort)0, false)]
    [InlineData(true, UIPotion.RezivIzazer, true)]
    [InlineData(true, UIPotion.RezivAdodor, true)]
    [InlineData(false, (ushort)0, true)]
    public void The_bar_hides_in_safe_cells_except_in_the_two_reziv_maps(bool safe, ushort map, bool shown)
    {
        // The opposite state goes in first, so the bar's starting visibility cannot decide the
        // result.
        Bar.HandleUpdateSafeZone(!safe, map);
        Bar.HandleUpdateSafeZone(safe, map);
        Assert.Equal(shown, Bar.IsOpen);
    }

    [Fact]
    public void The_binds_show_with_the_bags_amounts_and_a_tap_uses_the_bound_item()
    {
        InBag(2, Red, 12);
        PotionBinds(Red, CharacterManager.None, Blue);
        _f.Host.Step();
        Assert.Equal((Red, 12), (Bar.Slot[0].GetItem()!.Id, Bar.Slot[0].GetItem()!.Durability));
        Assert.False(Bar.Slot[1].IsAssigned());
        _f.ClearSent();
        _f.Click(Bar.Slot[0]);
        var use = PacketSinkRecorder.Read(Assert.Single(_f.Sent(PacketCode.ITEM_USE)));
        // The storage type is read first, then the bag slot. A wrong type gives -1, which cannot
        // equal slot 2.
        Assert.Equal(2, use.GetUInt8() == (byte)StorageType.Inventory ? use.GetUInt8() : -1);
        // Blue is bound but the bag has none: nothing is used.
        _f.Click(Bar.Slot[2]);
        Assert.Single(_f.Sent(PacketCode.ITEM_USE));
    }

    [Fact]
    public void An_empty_slot_opens_the_list_of_held_bindable_items_and_a_pick_binds_it_once()
    {
        PotionBinds(Red);
        _f.Click(Bar.Slot[1]);
        Assert.True(Bar.IsListOpen);
        Assert.Empty(Bar.ListRows);
        // Escape closes the list first, and the bar, shown out in the field, stays.
        Bar.HandleUpdateSafeZone(false, 0);
        Assert.True(Client.UI.UIWindow.CloseTopOnEscape(inputBlocked: false));
        Assert.False(Bar.IsListOpen);
        Assert.True(Bar.IsOpen);

        InBag(3, Green, 4);
        InBag(4, Red, 2);
        _f.Click(Bar.Slot[1]);
        Assert.Equal(1, Bar.CurrentSlot);
        // Green lies in bag slot 3 and Red in slot 4, yet Red is expected first: the rows do not
        // follow bag order.
        Assert.Equal([Red, Green], Bar.ListRows.Select(r => r.Slot.GetItem()!.Id));
        _f.ClearSent();
        _f.Click(Bar.ListRows.Single(r => r.Slot.GetItem()!.Id == Green));
        Assert.False(Bar.IsListOpen);
        Assert.Equal(-1, Bar.CurrentSlot);
        Assert.Equal([Red, Green, CharacterManager.None, CharacterManager.None], Assert.Single(BindsSent()));

        // The item already bound there changes nothing; a right click clears the slot.
        Bar.OnClickEmpty(Bar.Slot[1]);
        Bar.OnClickAssign(Bar.ListRows.Single(r => r.Slot.GetItem()!.Id == Green).Slot);
        Assert.Single(BindsSent());
        _f.Click(Bar.Slot[1], Engine.MouseButton.Right);
        Assert.Equal([Red, CharacterManager.None, CharacterManager.None, CharacterManager.None], BindsSent()[^1]);
    }

    [Fact]
    public void Holding_a_bound_slot_past_the_wait_uses_it_every_frame_until_released()
    {
        InBag(2, Red, 50);
        PotionBinds(Red);
        _f.ClearSent();
        var slot = Bar.Slot[0];
        _f.Host.Input.SetMousePosition(_f.CentreOf(slot));
        _f.Host.Step();
        _f.Host.Input.SetMouseButton(Engine.MouseButton.Left, true);
        // Each use waits for the server's answer on its bag slot; the answer comes at once here.
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                // Red lies in bag slot 2. Left busy after a use, that slot would hold back the
                // next one.
                Client.Items.StorageManager.SetBusy(StorageType.Inventory, 2, false);
                _f.Host.Advance(0.05);
            }
        }
        // Six frames of 0.05 s make 0.3 s, still inside the wait; ten more bring the hold to 0.8
        // s, by when more than three uses must have gone out.
        Frames(6);
        Assert.Empty(_f.Sent(PacketCode.ITEM_USE));
        Frames(10);
        int uses = _f.Sent(PacketCode.ITEM_USE).Count();
        Assert.True(uses > 3, $"only {uses} uses while held");
        _f.Host.Input.SetMouseButton(Engine.MouseButton.Left, false);
        // Two frames let the release take effect before the count is taken; the ten after them
        // must add nothing.
        Frames(2);
        int after = _f.Sent(PacketCode.ITEM_USE).Count();
        Frames(10);
        Assert.Equal(after, _f.Sent(PacketCode.ITEM_USE).Count());
    }
}
