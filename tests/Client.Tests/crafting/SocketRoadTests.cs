/*
 * Plays the socket tabs and the pentagram window against the Sandbox's world, with requests and
 * answers passing between client and server. OpenInPanel shows a bag item and clicks through to
 * its window. From there a test acts, then waits with RunUntil for a state that the server's reply
 * brings about, because nothing may be read before that reply has arrived. Both tests end by
 * checking that no received packet failed to be read.
 */
using Client.Crafting;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Sandbox.Items;
using Sandbox.World.Crafting;

namespace Client.Tests.Crafting;

/// <summary>The socket tabs and the pentagram window against the Sandbox: the items change only by the server's updates.</summary>
public sealed class SocketRoadTests
{
    /// <summary>
    /// Takes the same way in as a player: the item's information panel first, then its pentagram or
    /// upgrade button.
    /// </summary>
    static void OpenInPanel(LoginRoad road, int bagSlot, bool pentagram = false)
    {
        var info = CraftingRoadTests.ShowInPanel(road, bagSlot);
        if (pentagram)
            info.HandleClickPentagram();
        else
            info.HandleClickUpgrade();
    }

    [Fact]
    public async Task A_seed_sphere_goes_into_the_blade_and_a_vuduvi_socket_opens()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var bag = InventoryManager.Instance;
        var upgrade = road.Find<UIItemUpgrade>()!;
        // Makes upgrades succeed without chance, so the result text and the new option are the
        // same on each run.
        road.Sandbox.World.Upgrades.Succeeds = static _ => true;
        int sword = SocketSamples.SocketSwordSlot;
        road.RunUntil(() => bag.GetItem(sword) is not null, 10, "the bag did not arrive");
        // Kept to show later that the blade's tooltip changed with the inserted sphere.
        string before = ItemToolTipManager.Build(new ItemToolTipData(StorageType.Inventory, bag.GetItem(sword)));

        OpenInPanel(road, sword);
        Assert.Equal((int)UIItemUpgradeTab.SEED, upgrade.CurrentId);
        // The tab opens before its data is there; the sphere list can be filled only once the seed
        // types are known.
        road.RunUntil(() => upgrade.SeedSphereTypes.Count > 0, 10, "the seed types did not arrive");
        upgrade.Parts.SocketRows[1].HandleClick();
        Assert.True(upgrade.Parts.SeedSphereWindow.ActiveSelf);
        upgrade.HandleSelectSeedSphere(SocketSamples.IceSphereSlot);
        road.RunUntil(() => upgrade.IsButtonEnabled, 10, "the insertion requirements did not arrive");
        upgrade.HandleClickUpgrade();
        // Waits for the result text and for the busy mark to go, so the bag is read only after the
        // whole insertion is finished.
        road.RunUntil(() => upgrade.Parts.ResultText.Value == "Success!" && !bag.IsBusy(sword), 10, "the insertion was not answered");
        Assert.Equal(new GradedOptionData(SocketSamples.IceOption, 0), bag.GetItem(sword)!.GetSocketOption(1));
        Assert.Null(bag.GetItem(SocketSamples.IceSphereSlot));
        Assert.NotEqual(before, ItemToolTipManager.Build(new ItemToolTipData(StorageType.Inventory, bag.GetItem(sword))));
        Assert.Contains("Ice resistance", upgrade.Parts.InformationToolTip.Value);
        // Each socket names the element of the sphere in it, beside that sphere's option.
        Assert.StartsWith("Socket 1: Fire seed, level 1<br>", upgrade.Parts.SocketRows[0].Info);
        Assert.Contains("Fire damage +12", upgrade.Parts.SocketRows[0].Info);
        Assert.StartsWith("Socket 2: Ice seed, level 1<br>", upgrade.Parts.SocketRows[1].Info);
        Assert.Contains("Ice resistance +5", upgrade.Parts.SocketRows[1].Info);
        upgrade.Window.Hide();
        // Lets the closing take effect before the same window is opened again for the pendant.
        road.Host.Step();

        int pendant = SocketSamples.PendantSlot;
        OpenInPanel(road, pendant);
        Assert.Equal((int)UIItemUpgradeTab.VUDUVI, upgrade.CurrentId);
        road.RunUntil(() => upgrade.VuduviOffers.Count > 0, 10, "the vuduvi offers did not arrive");
        upgrade.Parts.VuduviRows[1].HandleClick();
        road.AnswerPopUp(accept: true);
        // Opening the second socket adds a second entry to VuduviOptions, so a count of 2 shows
        // that the server's item update has arrived.
        road.RunUntil(() => bag.GetItem(pendant)!.VuduviOptions!.Count == 2 && !bag.IsBusy(pendant), 10, "the vuduvi socket did not open");
        Assert.Equal("Success!", upgrade.Parts.ResultText.Value);
        Assert.NotEmpty(upgrade.Parts.VuduviRows[1].Label);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public async Task A_pentagram_socket_is_filled_from_the_bag()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var bag = InventoryManager.Instance;
        var pentagram = road.Find<UIPentagram>()!;
        int slot = ToolTipSampleItems.FirstBagSlot + 1;
        OpenInPanel(road, slot, pentagram: true);
        Assert.True(pentagram.Parts.Window.IsOpen);
        // Turning the toggle on, instead of calling the handler, also tests that the toggle is
        // wired to the panel.
        pentagram.Parts.VuduviSlots[2].Toggle.IsOn = true;
        Assert.True(pentagram.Parts.VuduviWindow.ActiveSelf);
        pentagram.HandleSelectVuduviList(PentagramSamples.WaterVuduviSlot);
        road.AnswerPopUp(accept: true);
        // The socket fills through the server's item update; by then the vuduvi has left the bag
        // and stands in the pentagram with its level 3.
        road.RunUntil(() => pentagram.Parts.VuduviSlots[2].Slot.IsAssigned(), 10, "the vuduvi did not go in");
        Assert.Null(bag.GetItem(PentagramSamples.WaterVuduviSlot));
        Assert.Equal(3, bag.GetItem(slot)!.VuduviList![2][0].Level);

        // The key of socket 3 opens it; without a key socket 4 stays locked.
        pentagram.HandleClickVuduvi(3);
        road.AnswerPopUp(accept: true);
        road.RunUntil(() => !pentagram.Parts.VuduviSlots[3].IsLocked, 10, "socket 3 did not unlock");
        pentagram.HandleClickVuduvi(4);
        road.AnswerPopUp(accept: true);
        // Waiting for the refusal matters: socket 4 is locked beforehand, so checking it any
        // earlier would pass without an answer from the server.
        road.RunUntil(() => road.PopUps.Any(p => road.PopUpText(p) == "The socket cannot be unlocked."), 10, "the refusal was not shown");
        Assert.True(pentagram.Parts.VuduviSlots[4].IsLocked);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
}
