using Client.Crafting;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Units;
using Client.World;
using Sandbox.Items;
using Sandbox.World.Crafting;
using Sandbox.World.Sim;

namespace Client.Tests.Crafting;

/// <summary>The seed smith, the tesseract and the pet tamer against the Sandbox: their NPCs open them and every change of the bag comes from the server.</summary>
public sealed class NpcCraftRoadTests
{
    /// <summary>Talks to a craftsman once it is in view, as a tap on it does.</summary>
    static void Talk(LoginRoad road, SimCraftsman npc)
    {
        road.RunUntil(() => ViewportManager.FindCreature(npc.Index) is not null, 30, "the NPC was not in view");
        NpcManager.NpcTalk(ViewportManager.FindCreature(npc.Index));
    }

    [Fact]
    public async Task Seed_spheres_are_created_and_one_is_raised_with_a_sacrifice_at_the_seed_smith()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var bag = InventoryManager.Instance!;
        var smith = road.Find<UISeedSmith>() ?? throw new InvalidOperationException("no seed smith window");
        var owned = road.Sandbox.World.Items.Of(road.SampleCharacter())[CharacterItems.Inventory];
        road.RunUntil(() => bag.GetItem(NpcCraftSamples.SeedShardSlot) is not null, 10, "the bag did not arrive");
        int fire = bag.GetItemAmount(SocketSamples.FireSphere), ice = bag.GetItemAmount(SocketSamples.IceSphere);
        int shards = bag.GetItemAmount(NpcCraftSamples.SeedShard);

        road.Sandbox.World.SeedSmith.Succeeds = static n => n != 1;
        Talk(road, road.Sandbox.World.SeedSmith.Smith);
        road.RunUntil(() => smith.Window.IsOpen && smith.IsCreateEnabled, 10, "the seed smith did not open");
        Assert.True(smith.Parts.UpgradeTabObject.ActiveSelf);
        Assert.Equal(SandboxSeedSmith.MaxAmount, smith.MaxAmount);
        smith.Parts.AmountInput.SetValue(3, true, false);
        Assert.Contains("9,000", smith.Parts.CreatePriceText.Value);
        smith.HandleClickCreate();
        road.RunUntil(() => smith.Parts.ResultWindow.IsOpen && bag.GetItemAmount(SocketSamples.IceSphere) > ice, 10, "the spheres were not made");
        Assert.Equal("Success!", smith.Parts.ResultText.Value);
        Assert.Equal(fire + 2, bag.GetItemAmount(SocketSamples.FireSphere));
        Assert.Equal(ice + 1, bag.GetItemAmount(SocketSamples.IceSphere));
        Assert.Equal(shards - 6, bag.GetItemAmount(NpcCraftSamples.SeedShard));
        Assert.Equal(3, smith.Parts.ResultContent.GameObject.GetComponentsInChildren<UIMixResultItem>().Count());

        // The upgrade tab: the first sample sphere, then a sacrifice of its level (never itself). The first raise fails and costs the sacrifice.
        smith.Parts.UpgradeTab.IsOn = true;
        int first = NpcCraftSamples.FirstSphereSlot;
        Raise(road, smith, first, NpcCraftSamples.SecondSphereSlot);
        road.RunUntil(() => smith.Parts.ResultText.Value == "Failed..." && !bag.IsBusy(first), 10, "the failed raise was not answered");
        Assert.True(smith.IsSelectionOpen && smith.IsChoosingCurrent);
        Assert.Equal(SocketSamples.FireSphere, bag.GetItem(first)!.Id);
        Assert.Null(bag.GetItem(NpcCraftSamples.SecondSphereSlot));
        Assert.False(road.Read(() => owned.ContainsKey(NpcCraftSamples.SecondSphereSlot)));

        // A sphere just made is the next sacrifice; this raise succeeds.
        int made = bag.GetItems().First(p => p.Value.Id == SocketSamples.FireSphere && p.Key != first).Key;
        Raise(road, smith, first, made);
        road.RunUntil(() => bag.GetItem(first)?.Id == NpcCraftSamples.FireSphereII && !bag.IsBusy(first), 10, "the sphere was not raised");
        road.RunUntil(() => smith.Parts.CurrentSlot.GetItem()?.Id == NpcCraftSamples.FireSphereII, 10, "the raised sphere was not shown");
        Assert.Null(bag.GetItem(made));
        Assert.False(smith.Parts.SacrificeSlot.IsAssigned());
        Assert.False(smith.IsUpgradeEnabled);

        int closed = road.Sandbox.World.Travel.ClosedInterfaces;
        smith.Window.Hide();
        road.RunUntil(() => road.Sandbox.World.Travel.ClosedInterfaces > closed, 10, "the NPC talk was not ended");
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    /// <summary>Chooses the sphere to raise and its sacrifice through the selection panel and asks for the raise.</summary>
    static void Raise(LoginRoad road, UISeedSmith smith, int sphere, int sacrifice)
    {
        var bag = InventoryManager.Instance!;
        smith.HandleSelectSlot(true);
        Assert.Contains(smith.SphereRows, r => r.Slot.RealSlot == sphere);
        smith.SphereRows.First(r => r.Slot.RealSlot == sphere).HandleClick();
        Assert.Equal(NpcCraftSamples.FireSphereII, smith.Parts.NextSlot.GetItem()!.Id);
        Assert.False(smith.IsUpgradeEnabled);
        smith.Parts.SacrificeSlot.onLeftClick.Invoke(smith.Parts.SacrificeSlot);
        Assert.DoesNotContain(smith.SphereRows, r => r.Slot.RealSlot == sphere);
        smith.SphereRows.First(r => r.Slot.RealSlot == sacrifice).HandleClick();
        Assert.True(smith.IsUpgradeEnabled);
        smith.OnClickButtonUpgrade();
        Assert.True(bag.IsBusy(sphere) && bag.IsBusy(sacrifice));
    }
}
