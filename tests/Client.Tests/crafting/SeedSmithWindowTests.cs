/*
 * Tests the seed smith's create and upgrade tabs with fed packets. The constructor adds a
 * second-level fire sphere to the filled bag, which the upgrade's sphere lists need. Open feeds
 * either the Sandbox's own opening packet or one the test wrote, then steps the kit. On the
 * upgrade tab, HandleSelectSlot says which of the two slots is being filled and lists the spheres
 * for it, and OnSelectSeedEvent puts the chosen sphere there, so the two calls go in that order.
 */
using Client.Crafting;
using Client.Data;
using Client.Net;
using Client.UI;
using Sandbox.Items;
using Sandbox.World.Crafting;
using static Client.Tests.Crafting.CraftingFixture;

namespace Client.Tests.Crafting;

/// <summary>The seed smith's window fed as the server would: the amount and its checks, the sphere lists of the upgrade and the answers.</summary>
public sealed class SeedSmithWindowTests : IDisposable
{
    const int HighSphereSlot = 53;
    readonly CraftingFixture _f = new();

    public SeedSmithWindowTests()
    {
        FillBag();
        Bag.AddItem(HighSphereSlot, new Item(NpcCraftSamples.FireSphereII));
    }

    public void Dispose() => _f.Dispose();

    UISeedSmith S => _f.SeedSmith;

    void Open(OutPacket? packet = null)
    {
        Feed(packet ?? SandboxSeedSmith.Open());
        _f.Kit.Step();
    }

    /// <summary>
    /// Raises the inner field's change event as typing would, which lets text outside the range,
    /// such as 0 or 9, reach the window's own check.
    /// </summary>
    static void Type(UINumberInput input, string text) => input._numberInput.OnValueChanged.Invoke(text);

    [Fact]
    public void The_create_button_needs_an_amount_in_range_the_dram_and_the_materials()
    {
        Open();
        Assert.True(S.Window.IsOpen);
        Assert.Equal(1, S.Parts.AmountInput.Value);
        Assert.Equal(SandboxSeedSmith.MaxAmount, S.Parts.AmountInput.MaxValue);
        Assert.True(S.IsCreateEnabled);
        Type(S.Parts.AmountInput, "0");
        Assert.False(S.IsCreateEnabled);
        Type(S.Parts.AmountInput, "9");
        Assert.False(S.IsCreateEnabled);
        Type(S.Parts.AmountInput, "5");
        Assert.True(S.IsCreateEnabled);
        // Five spheres at 3,000 each, written with a dot between the thousands.
        Assert.Contains("15.000", S.Parts.CreatePriceText.Value);

        // Dram exactly the price allows it; one less does not.
        SetDram(5 * SandboxSeedSmith.CreatePrice);
        S.UpdateButtonCreate();
        Assert.True(S.IsCreateEnabled);
        SetDram(5 * SandboxSeedSmith.CreatePrice - 1);
        S.UpdateButtonCreate();
        Assert.False(S.IsCreateEnabled);
        SetDram(1_000_000);
        // Fifteen jewels of creation, one per sphere: the bag holds enough; take them and it does not.
        Bag.RemoveItem(CraftingSamples.CreationSlot);
        // Refreshes the material counts before the button is judged again, since the button
        // depends on them.
        S.HandleUpdateItemsCreate();
        S.UpdateButtonCreate();
        Assert.False(S.IsCreateEnabled);

        // The handler is called directly while the create button is disabled, and it still sends
        // the typed amount of 5.
        S.HandleClickCreate();
        Assert.Equal(new byte[] { 5, 0 }, _f.LastSent(PacketCode.SEED_SMITH_CREATE)!.Body.ToArray());
    }

    [Fact]
    public void An_open_without_upgrades_hides_the_upgrade_tab_and_a_maximum_of_one_keeps_the_amount_at_one()
    {
        // A hand-written opening with a maximum of 1 and no upgrade rows. The default opening
        // after it brings the tab back, so its visibility is decided anew on opening.
        Open(OutPacket.Create(PacketCode.SEED_SMITH_OPEN).AddUInt8(50).AddInt32(0).AddBool(false).AddInt64(10).AddUInt8(1).AddUInt8(0).AddUInt8(0).AddUInt8(0));
        Assert.False(S.Parts.UpgradeTabObject.ActiveSelf);
        Assert.Equal((1, 1), (S.Parts.AmountInput.MinValue, S.Parts.AmountInput.MaxValue));
        Open();
        Assert.True(S.Parts.UpgradeTabObject.ActiveSelf);
        Assert.Equal([0, 1], S.UpgradeData.Keys);
    }

    [Fact]
    public void The_sacrifice_list_holds_only_other_spheres_of_the_same_level()
    {
        Open();
        S.Parts.UpgradeTab.IsOn = true;
        // True lists spheres for the one to upgrade, and false lists those that may be sacrificed
        // for it.
        S.HandleSelectSlot(true);
        var all = S.SphereRows.Select(r => r.Slot.RealSlot).ToList();
        Assert.Contains(HighSphereSlot, all);
        Assert.Contains(SocketSamples.IceSphereSlot, all);

        // Levels count from 0: this fire sphere is level 0, so the preview shows FireSphereII,
        // which is level 1.
        S.OnSelectSeedEvent(SocketSamples.FireSphereSlot);
        Assert.Equal(NpcCraftSamples.FireSphereII, S.Parts.NextSlot.GetItem()!.Id);
        Assert.Contains("10.000", S.Parts.UpgradePriceText.Value);
        S.HandleSelectSlot(false);
        var sacrifices = S.SphereRows.Select(r => r.Slot.RealSlot).ToList();
        // The sphere being upgraded cannot be its own sacrifice, and the one in HighSphereSlot is
        // of another level.
        Assert.DoesNotContain(SocketSamples.FireSphereSlot, sacrifices);
        Assert.DoesNotContain(HighSphereSlot, sacrifices);
        // Another seed type of the same level may be sacrificed.
        Assert.Contains(SocketSamples.IceSphereSlot, sacrifices);
        Assert.False(S.Parts.SelectionInfo.ActiveSelf);

        // The level-1 sphere has no other of its level, and no next level.
        S.HandleSelectSlot(true);
        S.OnSelectSeedEvent(HighSphereSlot);
        Assert.False(S.Parts.NextSlot.IsAssigned());
        S.HandleSelectSlot(false);
        Assert.Empty(S.SphereRows);
        // The information text takes the place of an empty list; it was hidden above while there
        // were rows to show.
        Assert.True(S.Parts.SelectionInfo.ActiveSelf);

        // Leaving the tab empties its slots.
        S.Parts.CreateTab.IsOn = true;
        Assert.False(S.Parts.CurrentSlot.IsAssigned());
        Assert.False(S.IsUpgradeEnabled);
    }

    [Fact]
    public void Answers_after_the_window_closed_still_free_both_spheres_and_report_errors()
    {
        Open();
        S.Parts.UpgradeTab.IsOn = true;
        S.HandleSelectSlot(true);
        S.OnSelectSeedEvent(SocketSamples.FireSphereSlot);
        S.HandleSelectSlot(false);
        S.OnSelectSeedEvent(SocketSamples.SecondFireSlot);
        Assert.True(S.IsUpgradeEnabled);
        S.OnClickButtonUpgrade();
        // Sending the request marks both spheres busy. The answer names both slots, which lets
        // them be freed even after the window has closed.
        Assert.True(Bag.IsBusy(SocketSamples.FireSphereSlot) && Bag.IsBusy(SocketSamples.SecondFireSlot));
        Assert.Equal(new byte[] { SocketSamples.FireSphereSlot, SocketSamples.SecondFireSlot },
            _f.LastSent(PacketCode.SEED_SMITH_UPGRADE)!.Body.ToArray());
        S.Window.Hide();
        _f.Kit.Step();
        int sent = _f.Sent.Count;
        Feed(OutPacket.Create(PacketCode.SEED_SMITH_UPGRADE).AddUInt8(SocketSamples.FireSphereSlot).AddUInt8(SocketSamples.SecondFireSlot).AddUInt8(0).AddBool(true));
        _f.Kit.Step();
        Assert.False(Bag.IsBusy(SocketSamples.FireSphereSlot) || Bag.IsBusy(SocketSamples.SecondFireSlot));
        // The last value of the successful answer sets the cap on all upgrade rows, not just the
        // one used.
        Assert.True(S.UpgradeData.Values.All(r => r.RewardsPointCap));
        Assert.Equal(sent, _f.Sent.Count);
        // A request while closed is not sent.
        S.OnClickButtonUpgrade();
        S.HandleClickCreate();
        Assert.Equal(sent, _f.Sent.Count);

        // These three answers each show a pop-up: upgrade result 8 gives text 1307, create result
        // 5 gives 846 and create result 11 gives TextId 0.
        Feed(OutPacket.Create(PacketCode.SEED_SMITH_UPGRADE).AddUInt8(1).AddUInt8(2).AddUInt8(8));
        Feed(OutPacket.Create(PacketCode.SEED_SMITH_CREATE).AddUInt8(5));
        Feed(OutPacket.Create(PacketCode.SEED_SMITH_CREATE).AddUInt8(11));
        // Counted between the three reported errors and the two silent ones, so create result 12
        // and upgrade result 9 must add nothing.
        int shown = _f.PopUps.Count;
        Feed(OutPacket.Create(PacketCode.SEED_SMITH_CREATE).AddUInt8(12));
        Feed(OutPacket.Create(PacketCode.SEED_SMITH_UPGRADE).AddUInt8(1).AddUInt8(2).AddUInt8(9));
        Assert.Equal([1307, 846, 0], _f.PopUps.TakeLast(3).Select(p => p.Content.TextId));
        Assert.Equal(shown, _f.PopUps.Count);
        Assert.All(_f.PopUps, p => Assert.Equal(UISeedSmith.ErrorTitle, p.Title.TextId));
    }
}
