/*
 * Takes the castle owner's windows through two long stories against the Sandbox, one at the ark
 * and one at the proving grounds guard and the tribute NPC. Each step acts in the window, waits
 * with RunUntil for the server's answer, then compares the window, the bag and the Sandbox's
 * castle. Raw packets stand in for requests that the windows would not send, to show that the
 * server refuses them itself. The steps build on one another: counts, fee and dram carry over, so
 * a changed amount early on shifts the figures after it.
 */
using Client.Events.Siege;
using Client.Items;
using Client.Net;
using Client.Tests.Crafting;
using Client.Tests.Login.Reconnect;
using Sandbox.Items;
using Sandbox.World.CastleArk;
using Sandbox.World.Crafting;

namespace Client.Tests.Events.Siege;

/// <summary>
/// The castle's owner at the ark, the proving grounds guard and the tribute NPC against the Sandbox:
/// the NPCs open the windows, and the vault, the bag, the dram, the gates and the tributes change
/// only by the server's answers; what the server refuses changes nothing.
/// </summary>
public sealed class CastleArkRoadTests
{
    /// <summary>
    /// Reads the bag anew at each use, so it follows the server's answers. The tests keep a copy in
    /// a local named dram to measure a change against.
    /// </summary>
    static long Dram => InventoryManager.Instance.GetCurrencyAmount(CharacterItems.Dram);

    [Fact]
    public async Task The_owner_deposits_and_withdraws_at_the_ark_repairs_a_gate_and_upgrades_it()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var bag = InventoryManager.Instance;
        var ark = road.Find<UiCastleSiegeArk>() ?? throw new InvalidOperationException("no ark window");
        var castle = road.Sandbox.World.CastleArk;
        // The bag comes after entering the world. Counted too early, jewels would be 0 and the
        // sums built on it below would never be met.
        road.RunUntil(() => bag.GetItemAmount(CraftingSamples.Creation) > 0, 10, "the bag did not arrive");
        int jewels = bag.GetItemAmount(CraftingSamples.Creation);

        NpcCraftRoadTests.Talk(road, castle.Ark);
        road.RunUntil(() => ark.Window.IsOpen && ark.Items.Count() == 3 && ark.Parts.ItemVaultCountText.Value == "20 / 100" && !ark.IsSpinning, 10,
            "the vault did not open");
        Assert.Equal(CraftingSamples.Creation, ark.LastSelectedArkItemID);
        Assert.True(ark.Parts.DepositGroup.Interactable && ark.Parts.WithdrawGroup.Interactable);

        ark.Parts.DepositInput.Text = "5";
        ark.ClickDeposit();
        // The vault opened with 20, so 5 more make 25, and the bag must lose the same 5. Waiting
        // for both keeps one side from changing without the other.
        road.RunUntil(() => ark.Parts.ItemVaultCountText.Value == "25 / 100" && bag.GetItemAmount(CraftingSamples.Creation) == jewels - 5, 10,
            "the deposit was not made");
        Assert.Equal(25, castle.VaultCount(CraftingSamples.Creation));

        // A withdrawal beyond the vault: the window cuts it to the vault's count; the server refuses one sent past it.
        OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_ITEM_TRANSACTION).AddUInt8(UiCastleSiegeArk.Withdraw).AddUInt16(CraftingSamples.Creation).AddInt64(500).Send();
        // The 500 sent above must leave no trace, or these sums would not come out: 25 - 3 = 22 in
        // the vault, and the bag, 5 short before, is now 2 short.
        ark.Parts.WithdrawInput.Text = "3";
        ark.ClickWithdraw();
        road.RunUntil(() => ark.Parts.ItemVaultCountText.Value == "22 / 100" && bag.GetItemAmount(CraftingSamples.Creation) == jewels - 2, 10,
            "the withdrawal was not made");
        Assert.Equal(22, castle.VaultCount(CraftingSamples.Creation));

        // The worn gate: its life, the repair for dram, and then its upgrades.
        long dram = Dram;
        ark.Parts.Tabs[UiCastleSiegeArk.GatesTab].IsOn = true;
        var gates = ark.Gates;
        road.RunUntil(() => gates.Structures.Count() == 3 && gates.Parts.RepairLife.Value == "750 / 1.000" && !ark.IsSpinning, 10, "the gates did not arrive");
        Assert.Equal(1f, gates.Parts.Areas[CastleArkRepairArea].Alpha);
        Assert.Equal(0.75f, gates.Parts.RepairFill.fillAmount, 3);
        Assert.Single(gates.Structures, s => s.IsOn);
        gates.Parts.RepairButton.OnClick.Invoke();
        // The upgrades are listed only after the repair, which costs 2.500 dram. The button's
        // packet names no price, so the amount taken is the server's.
        road.RunUntil(() => gates.Upgrades.Count() == 2 && Dram == dram - 2_500 && !ark.IsSpinning, 10, "the gate was not repaired");
        Assert.Equal(2, gates.Structures.First(s => s.GroupId == 0 && s.ID == 0).State);
        Assert.Equal(1000, castle.Structure(CastleStructure.GateKind, 0, 0)!.Life);

        var bands = gates.Upgrades.First(u => u.Data.Id == 1);
        Assert.Equal("Iron bands [0 / 3]", bands.NameLabel);
        bands.Click();
        road.RunUntil(() => ark.Parts.UpgradeWindow.IsOpen && ark.Popup is { NextLvl: 1 }, 10, "the upgrade pop-up did not open");
        // The upgrade stands at level 0 of 3, so there is no current level to show and the pop-up
        // has just the next one.
        Assert.False(ark.Parts.UpgradeCurrent.ActiveSelf);
        Assert.True(ark.Parts.UpgradeNext.ActiveSelf);
        Assert.Equal([8_000L], ark.Parts.UpgradeCurrencies.GameObject.GetComponentsInChildren<Client.UI.UICurrency>(includeInactive: true).Select(c => c.Value));
        ark.ClickUpgrade();
        road.RunUntil(() => gates.Upgrades.Any(u => u.NameLabel == "Iron bands [1 / 3]") && Dram == dram - 2_500 - 8_000, 10, "the upgrade was not made");
        Assert.Equal(1, castle.Structure(CastleStructure.GateKind, 0, 0)!.LevelOf(1));

        // A level past the top (or skipped) is refused and costs nothing.
        OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_GATE_TRANSACTION).AddUInt8(0).AddUInt8(0).AddUInt8(2).AddUInt8(1).AddUInt8(4).Send();
        // The packet above asks for level 4 of upgrade 1 on group 0, structure 0, which stands at
        // level 1 of 3. This one asks for the same gate's data again.
        OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_GATE_DATA).AddUInt8(0).AddUInt8(0).Send();
        road.RunUntil(() => !ark.IsSpinning, 10, "the gate was not read again");
        Assert.Equal(1, road.Read(() => castle.Structure(CastleStructure.GateKind, 0, 0)!.LevelOf(1)));
        // 2.500 for the repair and 8.000 for the one granted upgrade make 10.500; the refused
        // level adds nothing.
        Assert.Equal(dram - 10_500, Dram);

        // Taken before the window is hidden, because the check is that the count grows and not
        // that it reaches a fixed number.
        int closed = road.Sandbox.World.Travel.ClosedInterfaces;
        ark.Window.Hide();
        road.RunUntil(() => road.Sandbox.World.Travel.ClosedInterfaces > closed, 10, "the NPC talk was not ended");
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    const int CastleArkRepairArea = SandboxCastleArk.RepairArea;

    [Fact]
    public async Task The_owner_sets_the_proving_grounds_fee_others_pay_it_and_the_owner_collects_tributes()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var castle = road.Sandbox.World.CastleArk;
        var guard = road.Find<UIProvingGroundsGuard>() ?? throw new InvalidOperationException("no guard window");
        road.RunUntil(() => Dram > 0, 10, "the dram did not arrive");

        NpcCraftRoadTests.Talk(road, castle.Guard);
        road.RunUntil(() => guard.Window.IsOpen && guard.EntranceType == UIProvingGroundsGuard.OwnerView, 10, "the guard's settings did not open");
        Assert.True(guard.Parts.MasterWindow.ActiveSelf && !guard.Parts.CommonWindow.ActiveSelf);
        Assert.Equal(CharacterItems.Dram, guard.Currency);
        Assert.Equal(CastleArkSamples.Durations[0], guard.Duration);
        Assert.Equal(5_000, guard.Parts.PriceInput.Value);

        guard.Parts.PriceInput.SetValue(20_000, true, false);
        guard.ClickSave();
        // Waits for both sides: the fee the Sandbox keeps and the price the window took from the
        // answer.
        road.RunUntil(() => road.Read(() => castle.Grounds.Fee) == 20_000 && guard.Price == 20_000, 10, "the fee was not saved");
        // A fee of 0 or past the limit is not kept.
        foreach (long fee in new[] { 0L, CastleArkSamples.FeeLimit + 1 })
        {
            // Noted anew for each fee, so the second refusal cannot be mistaken for the first. The
            // two values lie just outside the range, 0 below it and FeeLimit + 1 above it.
            int refused = castle.RefusedSaves;
            guard.Parts.PriceInput.SetValue(fee, true, false);
            guard.ClickSave();
            road.RunUntil(() => castle.RefusedSaves > refused, 10, "the fee " + fee + " was not refused");
            Assert.Equal(20_000, road.Read(() => castle.Grounds.Fee));
            road.RunUntil(() => guard.Price == 20_000, 10, "the kept fee was not answered");
        }
        guard.Window.Hide();

        // Another guild's member sees the entry view and pays the fee to enter.
        castle.OwnGuildOwnsCastle = false;
        // Copied just before the talk, so the fee of 20.000 set above is the one change measured.
        long dram = Dram;
        NpcCraftRoadTests.Talk(road, castle.Guard);
        road.RunUntil(() => guard.Window.IsOpen && guard.EntranceType == UIProvingGroundsGuard.EntryView, 10, "the entry view did not open");
        Assert.True(guard.Parts.CommonWindow.ActiveSelf && !guard.Parts.MasterWindow.ActiveSelf);
        Assert.Equal("Fee: 20.000", guard.Parts.PriceText.Value);
        guard.ClickEnter();
        road.RunUntil(() => Dram == dram - 20_000 && castle.EnteredGrounds == 1, 10, "the fee was not paid");
        Assert.False(guard.Window.IsOpen);
        // The tribute part below is the owner's again, so the guild must own the castle before the
        // next talk.
        castle.OwnGuildOwnsCastle = true;

        // The tributes: the dram gathered grows with the clock; the owner takes part of it.
        var tribute = road.Find<UITributeNPC>() ?? throw new InvalidOperationException("no tribute window");
        NpcCraftRoadTests.Talk(road, castle.TributeKeeper);
        road.RunUntil(() => tribute.Window.IsOpen && tribute.Tributes.Count() == 2, 10, "the tributes did not open");
        // The row is held across the withdrawal and its Amount is read again afterwards, so this
        // relies on the window updating the row in place and not building a new one.
        var held = tribute.Tributes.First(t => t.Id == CharacterItems.Dram);
        Assert.True(held.Amount >= 50_000);
        tribute.HandleSelect(CharacterItems.Dram);
        Assert.True(tribute.Parts.WithdrawWindow.ActiveSelf);
        Assert.False(tribute.IsTakeEnabled);
        tribute.Parts.AmountInput.SetValue(10_000, true, true);
        Assert.True(tribute.IsTakeEnabled);
        // Taken again, since the entry fee has been paid since the last copy.
        dram = Dram;
        long before = held.Amount;
        tribute.ClickTake();
        road.RunUntil(() => Dram == dram + 10_000 && !tribute.IsSpinning, 10, "the tribute was not taken");
        // The tribute keeps growing while the answer is on its way, so an exact figure would fail
        // by chance. With 50.300 before, anything from 40.300 to 41.300 passes.
        Assert.InRange(held.Amount, before - 10_000, before - 10_000 + 1_000);
        Assert.False(tribute.Parts.WithdrawWindow.ActiveSelf);

        // More than the castle holds is refused with the server's word, and pays nothing.
        OutPacket.Create(PacketCode.CASTLE_SIEGE_TRIBUTE_WITHDRAW).AddUInt16(CharacterItems.Dram).AddInt64(100_000_000).Send();
        road.RunUntil(() => road.PopUps.Any(p => road.PopUpText(p) == "The tribute cannot be taken."), 10, "the amount was not refused");
        Assert.Equal(dram + 10_000, Dram);
        road.AnswerPopUp();
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
}
