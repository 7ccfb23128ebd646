/*
 * Runs the item panel, the upgrade window and the mix window against a running Sandbox, so that a
 * click becomes a request and the server's answer changes the bag. Each test enters the world
 * through WorldRoad, waits with RunUntil for the bag or the NPC, calls the window's handlers and
 * waits again for the answer. Expected values come from the client's bag before the action, and
 * the level test also compares the server's own inventory. Each ends by checking that no received
 * packet failed.
 */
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

namespace Client.Tests.Crafting;

/// <summary>The crafting windows against the Sandbox: the item panel's upgrade button and the alchemist's mixes change the bag only through the server.</summary>
public sealed class CraftingRoadTests
{
    /// <summary>Shows a bag item in the item panel, as a click on its bag slot does.</summary>
    internal static UIItemInfo ShowInPanel(LoginRoad road, int bagSlot)
    {
        // The slot is matched by its RealSlot, and First throws if the inventory window has no
        // slot of that number. The wait is needed because the item shows up only after the server
        // has sent the bag.
        var slot = road.Find<UIInventory>()!.Slots.Values.First(s => s.RealSlot == bagSlot);
        road.RunUntil(() => slot.IsAssigned(), 10, "the bag slot shows nothing");
        slot.onLeftClick.Invoke(slot);
        return road.Find<UIItemInfo>()!;
    }

    static void OpenInPanel(LoginRoad road, int bagSlot) => ShowInPanel(road, bagSlot).HandleClickUpgrade();

    /// <summary>
    /// The success hook is left alone here, so the test relies on the Sandbox letting the first
    /// level upgrade succeed and the second fail. The sword therefore goes from its level to one
    /// above it and back again.
    /// </summary>
    [Fact]
    public async Task A_sword_s_level_is_upgraded_once_with_success_and_once_with_failure()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var bag = InventoryManager.Instance;
        var owned = road.Sandbox.World.Items.Of(road.SampleCharacter())[CharacterItems.Inventory];
        var upgrade = road.Find<UIItemUpgrade>() ?? throw new InvalidOperationException("no upgrade window");
        int sword = CraftingSamples.SwordSlot;
        road.RunUntil(() => bag.GetItem(sword) is not null, 10, "the bag did not arrive");
        byte level = bag.GetItem(sword)!.Level;
        int blessings = bag.GetItemAmount(CraftingSamples.Blessing);

        OpenInPanel(road, sword);
        Assert.True(upgrade.Window.IsOpen);
        Assert.Equal((int)UIItemUpgradeTab.LEVEL, upgrade.CurrentId);
        road.RunUntil(() => upgrade.IsButtonEnabled, 10, "the level requirements did not arrive");
        // The preview holds the item as it would be after a success, while the bag still has the
        // old level.
        Assert.Equal((byte)(level + 1), upgrade.Parts.PreviewSlot.GetItem()!.Level);
        Assert.Equal(UpgradeRule.MaxLevel, upgrade.StarCount);
        Assert.Equal(level, upgrade.LitStars);
        Assert.Contains("12.000", upgrade.Parts.PriceText.Value);

        upgrade.HandleClickUpgrade();
        // The slot is busy from the click until the answer, so the wait below needs both the
        // result window and the released slot before the bag is read.
        Assert.True(bag.IsBusy(sword));
        road.RunUntil(() => upgrade.Parts.ResultWindow.ActiveSelf && !bag.IsBusy(sword), 10, "the upgrade was not answered");
        Assert.Equal("Success!", upgrade.Parts.ResultText.Value);
        Assert.Equal(level + 1, bag.GetItem(sword)!.Level);
        // The bag is only the client's copy; this compares the server's own item, which must have
        // moved by the same step.
        Assert.Equal(level + 1, road.Read(() => owned[sword].Level));
        Assert.True(bag.GetItemAmount(CraftingSamples.Blessing) < blessings);

        // From +6 on the server warns: the agree window comes first; a failure then costs the level.
        road.RunUntil(() => upgrade.IsButtonEnabled && upgrade.UpgradeWarning, 10, "the next requirements did not arrive");
        upgrade.HandleClickUpgrade();
        Assert.True(upgrade.Parts.LevelAgreeWindow.ActiveSelf);
        // While the agree window is open nothing has been asked yet, so the slot is not locked.
        // The agree click is what starts the request.
        Assert.False(bag.IsBusy(sword));
        upgrade.Parts.AgreeToggle.IsOn = true;
        upgrade.HandleClickAgree();
        // The wait is on the text, as the result of the first upgrade was "Success!" and an open
        // result window alone would not prove a second answer.
        road.RunUntil(() => upgrade.Parts.ResultText.Value == "Failed..." && !bag.IsBusy(sword), 10, "the second upgrade was not answered");
        Assert.Equal(level, bag.GetItem(sword)!.Level);
        Assert.Equal(level, road.Read(() => owned[sword].Level));
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    /// <summary>
    /// One table drives all the kinds through the same steps. The sword keeps what each round adds,
    /// so later rows work on an item already changed by earlier ones, and harmony is added before
    /// its bonus is tried.
    /// </summary>
    [Fact]
    public async Task Every_single_step_kind_goes_from_request_to_result_against_the_sandbox()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var bag = InventoryManager.Instance;
        var upgrade = road.Find<UIItemUpgrade>()!;
        // Takes chance out of the rounds: a failure would leave the wait for "Success!" to run
        // out.
        road.Sandbox.World.Upgrades.Succeeds = static _ => true;
        road.RunUntil(() => bag.GetItem(CraftingSamples.EarringSlot) is not null, 10, "the bag did not arrive");
        (int Slot, UIItemUpgradeTab Tab)[] kinds =
        [
            (CraftingSamples.SwordSlot, UIItemUpgradeTab.OPTION), (CraftingSamples.SwordSlot, UIItemUpgradeTab.PVP),
            (CraftingSamples.SwordSlot, UIItemUpgradeTab.ENIGMA_STONE), (CraftingSamples.SwordSlot, UIItemUpgradeTab.UPGRADE),
            (CraftingSamples.SwordSlot, UIItemUpgradeTab.MASTERY), (CraftingSamples.SwordSlot, UIItemUpgradeTab.SOCKET_EXPANSION),
            (CraftingSamples.SwordSlot, UIItemUpgradeTab.HARMONY), (CraftingSamples.SwordSlot, UIItemUpgradeTab.HARMONY_BONUS),
            (CraftingSamples.WingsSlot, UIItemUpgradeTab.WINGS_ELEMENTAL), (CraftingSamples.GuardianSlot, UIItemUpgradeTab.GUARDIAN_LEVEL),
            (CraftingSamples.GuardianSlot, UIItemUpgradeTab.GUARDIAN_ELITE), (CraftingSamples.EarringSlot, UIItemUpgradeTab.EARRING_LEVEL),
        ];
        foreach (var (slot, tab) in kinds)
        {
            OpenInPanel(road, slot);
            upgrade.HandleValueChanged((int)tab, true);
            road.RunUntil(() => upgrade.IsButtonEnabled, 10, $"the {tab} requirements did not arrive");
            // Taken before the click, since the answer changes the bag's item.
            var before = ItemWire(bag.GetItem(slot)!);
            upgrade.HandleClickUpgrade();
            // Some tabs ask for a confirmation before they send. Without the accepted pop-up no
            // request would go out and the slot would never be answered.
            if (upgrade.LastConfirmation is not null)
                road.AnswerPopUp(accept: true);
            road.RunUntil(() => upgrade.Parts.ResultText.Value == "Success!" && !bag.IsBusy(slot), 10, $"the {tab} upgrade was not answered");
            Assert.True(before != ItemWire(bag.GetItem(slot)!), $"the {tab} upgrade left the item as it was");
            // Closes the window and steps the host, so the next round opens it anew from the item
            // panel.
            upgrade.Window.Hide();
            road.Host.Step();
        }
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    /// <summary>
    /// Writes the item in its packet form and turns the body into hex, so one comparison covers
    /// every field the writer puts out, whatever the tab changed. The packet code 1 has no effect,
    /// as only the body is used.
    /// </summary>
    static string ItemWire(Item item) => Convert.ToHexString(ItemWriter.Write(OutPacket.Create(1), item).Body);

    [Fact]
    public async Task A_recipe_is_mixed_at_the_alchemist()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var bag = InventoryManager.Instance;
        var mix = road.Find<UIMix>() ?? throw new InvalidOperationException("no mix window");
        uint alchemist = road.Sandbox.World.Mix.Alchemist.Index;
        road.RunUntil(() => ViewportManager.FindCreature(alchemist) is not null, 30, "the alchemist was not in view");
        int potions = bag.GetItemAmount(CharacterItems.Potion), life = bag.GetItemAmount(CraftingSamples.Life);

        NpcManager.NpcTalk(ViewportManager.FindCreature(alchemist));
        // The talk makes the server send its recipes; the count is awaited too, so that the first
        // and last recipe are both there to be selected.
        road.RunUntil(() => mix.Window.IsOpen && mix.MixList.Count == MixRecipe.Sample.Length, 10, "the mix window did not open");
        Assert.Equal(MixRecipe.Sample[0].Id, mix.MixId);
        Assert.True(mix.IsMixEnabled);
        // The last recipe asks more jewels than the bag holds.
        mix.HandleSelectMix(MixRecipe.Sample[^1].Id);
        Assert.False(mix.IsMixEnabled);
        // Goes back to the first recipe, since the last one cannot be mixed.
        mix.HandleSelectMix(MixRecipe.Sample[0].Id);

        mix.HandleClick();
        road.RunUntil(() => mix.Parts.ResultWindow.IsOpen && bag.GetItemAmount(CharacterItems.Potion) > potions, 10, "the mix was not answered");
        Assert.Equal("Success!", mix.Parts.ResultText.Value);
        // The recipe takes one Life for one mix, so the count drops by exactly one.
        Assert.Equal(life - 1, bag.GetItemAmount(CraftingSamples.Life));

        // The counter only tells a close by growing, so it is read before the window is hidden.
        int closed = road.Sandbox.World.Travel.ClosedInterfaces;
        mix.Window.Hide();
        road.RunUntil(() => road.Sandbox.World.Travel.ClosedInterfaces > closed, 10, "the NPC talk was not ended");
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
}
