/*
 * Drives the seed smith, tesseract and pet tamer windows against a running Sandbox, from the talk
 * with the NPC to the close of the window. Talk waits for the NPC and starts the conversation,
 * Raise and Pick carry out the selections that are repeated, and RunUntil waits for each server
 * answer. Counts are read from the bag before an action, so that the cost and the gain can be
 * checked as differences. Each test sets the Succeeds hook of its own craftsman before talking to
 * it, because the outcome would otherwise not be fixed.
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
using Sandbox.World.Sim;

namespace Client.Tests.Crafting;

/// <summary>The seed smith, the tesseract and the pet tamer against the Sandbox: their NPCs open them and every change of the bag comes from the server.</summary>
public sealed class NpcCraftRoadTests
{
    /// <summary>Talks to a craftsman once it is in view, as a tap on it does.</summary>
    internal static void Talk(LoginRoad road, SimCraftsman npc)
    {
        // The talk needs the client's creature, which exists only once the server has brought the
        // NPC into view; both sides know it by the same index. The window opens later, with the
        // server's answer, so the caller has to wait for it.
        road.RunUntil(() => ViewportManager.FindCreature(npc.Index) is not null, 30, "the NPC was not in view");
        NpcManager.NpcTalk(ViewportManager.FindCreature(npc.Index));
    }

    /// <summary>
    /// Follows one fire sphere through a failed raise, a successful one and a refused one. The
    /// steps build on each other: the spheres made at the start provide the later sacrifices.
    /// </summary>
    [Fact]
    public async Task Seed_spheres_are_created_and_one_is_raised_with_a_sacrifice_at_the_seed_smith()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var bag = InventoryManager.Instance;
        var smith = road.Find<UISeedSmith>() ?? throw new InvalidOperationException("no seed smith window");
        // The server's own inventory of the same character, used to see that a sacrifice is gone
        // there as well as in the client's bag.
        var owned = road.Sandbox.World.Items.Of(road.SampleCharacter())[CharacterItems.Inventory];
        road.RunUntil(() => bag.GetItem(NpcCraftSamples.SeedShardSlot) is not null, 10, "the bag did not arrive");
        int fire = bag.GetItemAmount(SocketSamples.FireSphere), ice = bag.GetItemAmount(SocketSamples.IceSphere);
        int shards = bag.GetItemAmount(NpcCraftSamples.SeedShard);

        // Only the call with n = 1 fails, and that is the first raise. The creation before it and
        // the raise after it succeed.
        road.Sandbox.World.SeedSmith.Succeeds = static n => n != 1;
        Talk(road, road.Sandbox.World.SeedSmith.Smith);
        road.RunUntil(() => smith.Window.IsOpen && smith.IsCreateEnabled, 10, "the seed smith did not open");
        Assert.True(smith.Parts.UpgradeTabObject.ActiveSelf);
        Assert.Equal(SandboxSeedSmith.MaxAmount, smith.MaxAmount);
        // Three spheres cost 9.000 in all, with the dot between the thousands. The 6 shards
        // missing afterwards make two for each sphere.
        smith.Parts.AmountInput.SetValue(3, true, false);
        Assert.Contains("9.000", smith.Parts.CreatePriceText.Value);
        smith.HandleClickCreate();
        // Both the window and the bag are awaited, since the checks below read both.
        road.RunUntil(() => smith.Parts.ResultWindow.IsOpen && bag.GetItemAmount(SocketSamples.IceSphere) > ice, 10, "the spheres were not made");
        Assert.Equal("Success!", smith.Parts.ResultText.Value);
        // The three spheres are two of fire and one of ice, shown as three rows in the result.
        Assert.Equal(fire + 2, bag.GetItemAmount(SocketSamples.FireSphere));
        Assert.Equal(ice + 1, bag.GetItemAmount(SocketSamples.IceSphere));
        Assert.Equal(shards - 6, bag.GetItemAmount(NpcCraftSamples.SeedShard));
        Assert.Equal(3, smith.Parts.ResultContent.GameObject.GetComponentsInChildren<UIMixResultItem>().Count());

        // The upgrade tab: the first sample sphere, then a sacrifice of its level (never itself). The first raise fails and costs the sacrifice.
        smith.Parts.UpgradeTab.IsOn = true;
        int first = NpcCraftSamples.FirstSphereSlot;
        Raise(road, smith, first, NpcCraftSamples.SecondSphereSlot);
        road.RunUntil(() => smith.Parts.ResultText.Value == "Failed..." && !bag.IsBusy(first), 10, "the failed raise was not answered");
        // After the answer the window is back at choosing the sphere to raise.
        Assert.True(smith.IsSelectionOpen && smith.IsChoosingCurrent);
        Assert.Equal(SocketSamples.FireSphere, bag.GetItem(first)!.Id);
        // A failure costs only the sacrifice: the sphere to be raised keeps its id, and the slot
        // of the second one is empty on both sides.
        Assert.Null(bag.GetItem(NpcCraftSamples.SecondSphereSlot));
        Assert.False(road.Read(() => owned.ContainsKey(NpcCraftSamples.SecondSphereSlot)));

        // A sphere just made is the next sacrifice; this raise succeeds.
        int made = bag.GetItems().First(p => p.Value.Id == SocketSamples.FireSphere && p.Key != first).Key;
        Raise(road, smith, first, made);
        road.RunUntil(() => bag.GetItem(first)?.Id == NpcCraftSamples.FireSphereII && !bag.IsBusy(first), 10, "the sphere was not raised");
        // The bag changes first in this test's view; the window's slot is awaited separately, as
        // it has to show the raised sphere too.
        road.RunUntil(() => smith.Parts.CurrentSlot.GetItem()?.Id == NpcCraftSamples.FireSphereII, 10, "the raised sphere was not shown");
        Assert.Null(bag.GetItem(made));
        // The used sacrifice is gone from its slot, so a further raise stays disabled until
        // another is chosen.
        Assert.False(smith.Parts.SacrificeSlot.IsAssigned());
        Assert.False(smith.IsUpgradeEnabled);

        // The list offers no sacrifice of another level, and the server refuses one put there anyway.
        int other = bag.GetItems().First(p => p.Value.Id == SocketSamples.FireSphere).Key;
        smith.HandleSelectSlot(false);
        Assert.DoesNotContain(smith.SphereRows, r => r.Slot.RealSlot == other);
        // Puts the sphere in directly, past the list that does not offer it, so that the request
        // reaches the server and its own check is tested.
        smith.OnSelectSeedEvent(other);
        smith.OnClickButtonUpgrade();
        // The slot must be free again as well: a refusal has to release the lock the request put
        // on it.
        road.RunUntil(() => road.PopUps.Any(p => road.PopUpText(p) == "This item does not allow that upgrade.") && !bag.IsBusy(first), 10,
            "the sacrifice of another level was not refused");
        // Neither sphere is changed or used up by the refused request.
        Assert.Equal(NpcCraftSamples.FireSphereII, bag.GetItem(first)!.Id);
        Assert.NotNull(bag.GetItem(other));
        road.AnswerPopUp();

        // An amount the smith does not make at once is refused by the server too.
        OutPacket.Create(PacketCode.SEED_SMITH_CREATE).AddUInt16(0).Send();
        road.RunUntil(() => road.PopUps.Any(p => road.PopUpText(p) == "That amount cannot be made at once."), 10, "the amount 0 was not refused");
        road.AnswerPopUp();

        // Read before the hide, because the close shows only as a rise of this counter.
        int closed = road.Sandbox.World.Travel.ClosedInterfaces;
        smith.Window.Hide();
        road.RunUntil(() => road.Sandbox.World.Travel.ClosedInterfaces > closed, 10, "the NPC talk was not ended");
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    /// <summary>
    /// Makes three tesseracts and spends one on the sword, so the second half depends on the first.
    /// Creating, choosing the item and applying each raise a pop-up that must be accepted before
    /// the test can go on.
    /// </summary>
    [Fact]
    public async Task Tesseracts_are_created_in_an_amount_and_one_is_applied_to_a_sword_at_the_tesseract_keeper()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var bag = InventoryManager.Instance;
        var tesseract = road.Find<UITesseract>() ?? throw new InvalidOperationException("no tesseract window");
        var owned = road.Sandbox.World.Items.Of(road.SampleCharacter())[CharacterItems.Inventory];
        road.Sandbox.World.Tesseract.Succeeds = static _ => true;
        road.RunUntil(() => bag.GetItem(NpcCraftSamples.TesseractShardSlot) is not null, 10, "the bag did not arrive");
        int shards = bag.GetItemAmount(NpcCraftSamples.TesseractShard);

        Talk(road, road.Sandbox.World.Tesseract.Keeper);
        road.RunUntil(() => tesseract.Window.IsOpen && tesseract.IsCreateEnabled, 10, "the create requirements did not arrive");
        Assert.Equal(SandboxTesseract.Recipe, tesseract.SelectedId);
        Assert.Equal(NpcCraftSamples.TesseractOfMight, tesseract.Parts.ResultSlot.GetItem()!.Id);
        Assert.True(tesseract.Parts.AmountRow.ActiveSelf);
        // Three at once cost 6.000 dram and 120 event points, which is 2.000 and 40 for one.
        tesseract.Parts.AmountInput.SetValue(3, true, false);
        Assert.Contains("6.000", tesseract.Parts.Create.DramText.Value);
        Assert.Contains("120", tesseract.Parts.Create.EventPointsText.Value);
        tesseract.HandleClickCreate();
        road.AnswerPopUp(accept: true);
        // The exact count of 3 also shows that the bag had none of them before.
        road.RunUntil(() => bag.GetItemAmount(NpcCraftSamples.TesseractOfMight) == 3 && tesseract.Parts.ResultWindow.IsOpen, 10, "the tesseracts were not made");
        Assert.Equal(shards - 3 * SandboxTesseract.ShardsPerTesseract, bag.GetItemAmount(NpcCraftSamples.TesseractShard));
        Assert.Equal("Success!", tesseract.Parts.ResultText.Value);

        tesseract.Parts.Apply.Tab.IsOn = true;
        // The requirements are complete only when the group is known and the spinner is gone; the
        // checks that follow would otherwise read a half-filled tab.
        road.RunUntil(() => tesseract.AttributeGroup == SandboxTesseract.AttributeGroup && !tesseract.IsSpinnerShown, 10, "the apply requirements did not arrive");
        // The requirements are there, but no item has been chosen yet.
        Assert.False(tesseract.IsApplyEnabled);
        tesseract.HandleClickChoose();
        road.RunUntil(() => tesseract.Parts.ItemListPanel.ActiveSelf, 10, "the item list did not arrive");
        // The panel and its rows are awaited one after the other, so a failure tells whether the
        // list never came or came empty.
        road.RunUntil(() => tesseract.Parts.ItemList.Count > 0, 10, "the item list was empty");
        tesseract.HandleApplyItem(new object[] { StorageType.Inventory, (byte)CraftingSamples.SwordSlot });
        road.AnswerPopUp(accept: true);
        road.RunUntil(() => tesseract.Parts.NextSlot.IsAssigned() && tesseract.IsApplyEnabled, 10, "the chosen item was not shown");
        // The next slot is a preview of the sword with the new group and its two attributes; the
        // bag's sword gets them only after the apply below.
        Assert.Equal(SandboxTesseract.AttributeGroup, tesseract.Parts.NextSlot.GetItem()!.UpgradeAttributeId);
        Assert.Equal(2, tesseract.Parts.NextSlot.GetItem()!.UpgradeAttributes!.Count);
        Assert.False(tesseract.Parts.ChooseButton.ActiveSelf);
        Assert.NotEmpty(tesseract.Parts.ItemToolTipText.Value);

        tesseract.HandleClickApply();
        road.AnswerPopUp(accept: true);
        // Checked in the bag first and then in the server's inventory, which must agree.
        road.RunUntil(() => bag.GetItem(CraftingSamples.SwordSlot)!.HasAttributes(SandboxTesseract.AttributeGroup), 10, "the tesseract was not applied");
        Assert.True(road.Read(() => owned[CraftingSamples.SwordSlot].HasAttributes(SandboxTesseract.AttributeGroup)));
        // One of the three was used up by the apply.
        Assert.Equal(2, bag.GetItemAmount(NpcCraftSamples.TesseractOfMight));
        // The success asks again for the same item, whose present state now carries the group.
        road.RunUntil(() => tesseract.Parts.CurrentSlot.GetItem()?.HasAttributes(SandboxTesseract.AttributeGroup) == true, 10, "the item was not shown again");

        // The keeper counts its closes in a counter of its own, unlike the seed smith and the pet
        // tamer, whose tests watch Travel.ClosedInterfaces.
        int closed = road.Read(() => road.Sandbox.World.Tesseract.Closed);
        tesseract.Window.Hide();
        road.RunUntil(() => road.Read(() => road.Sandbox.World.Tesseract.Closed) > closed, 10, "the close was not sent");
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    /// <summary>
    /// Takes the same griffin through training, an option change and an option removal. Each
    /// section needs a new pick, because the slot is empty again after the training and after the
    /// change of section.
    /// </summary>
    [Fact]
    public async Task The_pet_tamer_creates_by_recipe_trains_a_picked_guardian_and_changes_and_removes_its_options()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var bag = InventoryManager.Instance;
        var tamer = road.Find<UIPetTamer>() ?? throw new InvalidOperationException("no pet tamer window");
        var picker = road.Find<UIItemRequirement>()!;
        road.Sandbox.World.PetTamer.Succeeds = static _ => true;
        int griffin = NpcCraftSamples.GriffinSlot;
        road.RunUntil(() => bag.GetItem(griffin) is not null, 10, "the bag did not arrive");
        byte level = bag.GetItem(griffin)!.Level;

        Talk(road, road.Sandbox.World.PetTamer.Tamer);
        // The rows are counted as well as the window, since the test later finds the sections by
        // their names in this list.
        road.RunUntil(() => tamer.Window.IsOpen && tamer.Rows.Count() == 5, 10, "the pet tamer did not open with her entries");
        Assert.Equal(SandboxPetTamer.Recipes[0].Id, tamer.MixId);
        Assert.True(tamer.Parts.CreateTab.ActiveSelf);
        // The first recipe is made one at a time, so there is no amount to enter.
        Assert.False(tamer.Parts.AmountRow.ActiveSelf);
        Assert.True(tamer.IsCreateEnabled);
        tamer.HandleClickCreate();
        // The creation goes out without a pop-up, and the count of exactly 1 shows that the bag
        // had no whelp before.
        road.RunUntil(() => bag.GetItemAmount(NpcCraftSamples.Whelp) == 1 && tamer.Parts.ResultWindow.IsOpen, 10, "the whelp was not made");

        // The upgrade section: the picker lists the bag's guardians and hands back the training's figures.
        tamer.Rows.Single(r => r.NameText == "Guardian training").Toggle.IsOn = true;
        Assert.True(tamer.Parts.UpgradeTab.ActiveSelf);
        Assert.Equal(SandboxPetTamer.TrainingSection, tamer.UpgradeSectionId);
        // The picker is opened by a click on the upgrade slot itself, which ties the answer to
        // that slot.
        Pick(road, picker, () => tamer.Parts.UpgradeSlot.onLeftClick.Invoke(tamer.Parts.UpgradeSlot), griffin);
        // The picker closes on the confirmation, but the slot and the button belong to the tamer's
        // window and are awaited on their own.
        road.RunUntil(() => tamer.Parts.UpgradeSlot.IsAssigned() && tamer.IsUpgradeEnabled, 10, "the picked guardian was not placed");
        Assert.Contains("6.000", tamer.Parts.UpgradePriceText.Value);
        // There is one possible result, the guardian one level higher; the bag's guardian still
        // has its old level here.
        Assert.Equal(level + 1, Assert.Single(tamer.UpgradeResults).Level);
        tamer.HandleClickUpgrade();
        road.AnswerPopUp(accept: true);
        road.RunUntil(() => bag.GetItem(griffin)!.Level == level + 1, 10, "the guardian was not trained");
        // The training clears the slot, so the guardian has to be picked again for anything
        // further.
        road.RunUntil(() => !tamer.Parts.UpgradeSlot.IsAssigned(), 10, "the upgrade slot was not emptied");

        // The option change: the guardian's count and options show and follow the server's update.
        tamer.Rows.Single(r => r.NameText == "Guardian option change").Toggle.IsOn = true;
        Assert.True(tamer.Parts.OptionTab.ActiveSelf);
        Pick(road, picker, () => tamer.Parts.OptionSlot.onLeftClick.Invoke(tamer.Parts.OptionSlot), griffin);
        road.RunUntil(() => tamer.Parts.OptionSlot.IsAssigned() && tamer.IsOptionEnabled, 10, "the guardian was not placed for its options");
        // One change has already been used on the sample guardian, so the next one takes the text
        // from 1 / 3 to 2 / 3.
        Assert.Contains("Option changes: 1 / 3", tamer.Parts.OptionsText.Value);
        Assert.Contains("Mount defense", tamer.Parts.OptionsText.Value);
        tamer.HandleClickOption();
        road.RunUntil(() => bag.GetItem(griffin)!.GuardianMountOptionChangeCount == 2, 10, "the option was not changed");
        // The bag holds the new count before this wait begins; the wait is for the tab, which has
        // to redraw its text from the updated guardian.
        road.RunUntil(() => tamer.Parts.OptionsText.Value.Contains("Option changes: 2 / 3", StringComparison.Ordinal), 10, "the tab did not follow the guardian");
        Assert.Contains("Rider life", tamer.Parts.OptionsText.Value);

        tamer.Rows.Single(r => r.NameText == "Guardian option removal").Toggle.IsOn = true;
        // Moving from the change to the removal section empties the shared option slot, so a pick
        // made for one is not carried into the other.
        Assert.False(tamer.Parts.OptionSlot.IsAssigned());
        Pick(road, picker, () => tamer.Parts.OptionSlot.onLeftClick.Invoke(tamer.Parts.OptionSlot), griffin);
        road.RunUntil(() => tamer.IsOptionEnabled, 10, "the guardian was not placed for the removal");
        tamer.HandleClickOption();
        // One removal leaves a single option on the guardian.
        road.RunUntil(() => bag.GetItem(griffin)!.GuardianMountOptions!.Count == 1, 10, "the option was not removed");

        int closed = road.Sandbox.World.Travel.ClosedInterfaces;
        tamer.Window.Hide();
        road.RunUntil(() => road.Sandbox.World.Travel.ClosedInterfaces > closed, 10, "the NPC talk was not ended");
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    /// <summary>Opens the picker from a slot, chooses the bag item of <paramref name="bagSlot"/> and selects it.</summary>
    static void Pick(LoginRoad road, UIItemRequirement picker, Action open, int bagSlot)
    {
        // The action is the click that raises the picker, so one helper serves the upgrade slot
        // and the option slot. The row is awaited because the server sends the list after the
        // window has opened.
        open();
        road.RunUntil(() => picker.Window.IsOpen && picker.Rows.Any(r => r.SlotId == bagSlot), 10, "the picker did not list the item");
        picker.HandleSelectItem(new object[] { true, StorageType.Inventory, (byte)bagSlot });
        picker.HandleClickSelect();
        // The picker stays open on a refusal, so its closing shows that the server confirmed the
        // pick.
        road.RunUntil(() => !picker.Window.IsOpen, 10, "the pick was not confirmed");
    }

    /// <summary>Chooses the sphere to raise and its sacrifice through the selection panel and asks for the raise.</summary>
    static void Raise(LoginRoad road, UISeedSmith smith, int sphere, int sacrifice)
    {
        // Expects a first-level fire sphere to raise and a sacrifice that the list offers; First
        // throws if it does not. It returns as soon as the request is out, so the caller has to
        // wait for the outcome.
        var bag = InventoryManager.Instance;
        // True opens the list for the sphere to raise, false the one for the sacrifice. The order
        // matters, as the sacrifices offered depend on the sphere already chosen.
        smith.HandleSelectSlot(true);
        Assert.Contains(smith.SphereRows, r => r.Slot.RealSlot == sphere);
        smith.SphereRows.First(r => r.Slot.RealSlot == sphere).HandleClick();
        Assert.Equal(NpcCraftSamples.FireSphereII, smith.Parts.NextSlot.GetItem()!.Id);
        // The next level is already shown, but the raise also needs a sacrifice.
        Assert.False(smith.IsUpgradeEnabled);
        smith.Parts.SacrificeSlot.onLeftClick.Invoke(smith.Parts.SacrificeSlot);
        // The sphere to be raised is left out of the sacrifices, so it cannot be spent on itself.
        Assert.DoesNotContain(smith.SphereRows, r => r.Slot.RealSlot == sphere);
        smith.SphereRows.First(r => r.Slot.RealSlot == sacrifice).HandleClick();
        Assert.True(smith.IsUpgradeEnabled);
        smith.OnClickButtonUpgrade();
        // Both slots are locked at once, so neither sphere can be used elsewhere until the server
        // has answered.
        Assert.True(bag.IsBusy(sphere) && bag.IsBusy(sacrifice));
    }
}
