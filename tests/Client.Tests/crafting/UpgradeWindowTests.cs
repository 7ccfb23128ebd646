/*
 * Tests the upgrade window's tabs that work in a single step, from the requirements request
 * through the preview and the upgrade to the result. Sample gives each tab a bag slot and the
 * sandbox rule that writes the server's packets, so expected figures come from the same rule as
 * the answer. Select opens that slot and moves to the tab, which sends the request; Feed then
 * delivers the answers. The item is marked busy from the upgrade until its result arrives, and the
 * remaining tests cover late, outdated, cut or refused answers, broken items, talismans and the
 * wings preview.
 */
using Client.Crafting;
using Client.Data;
using Client.Net;
using Client.UI;
using Sandbox.Items;
using Sandbox.World.Crafting;
using static Client.Tests.Crafting.CraftingFixture;
using F = Client.Data.ItemChainedFlag;
using T = Client.Crafting.UIItemUpgradeTab;

namespace Client.Tests.Crafting;

/// <summary>
/// Bag slots 50 to 52 are filled by the tests themselves; the other slots used here come from the
/// shared samples.
/// </summary>
public sealed class UpgradeWindowTests : IDisposable
{
    /// <summary>
    /// Each test has its own window and its own list of sent packets, so counts of requests start
    /// from zero.
    /// </summary>
    readonly CraftingFixture _f = new();

    public UpgradeWindowTests() => FillBag();

    public void Dispose() => _f.Dispose();

    UIItemUpgrade W => _f.Upgrade;

    /// <summary>
    /// Pairs a tab with an item that supports it and the rule for its packets. The last arm catches
    /// whatever is not named, so a tab added to Kinds without its own arm would be tested with the
    /// earring and its rule.
    /// </summary>
    static (int Slot, UpgradeRule Rule) Sample(T tab) => tab switch
    {
        T.LEVEL => (CraftingSamples.SwordSlot, UpgradeRule.Level),
        T.OPTION => (CraftingSamples.SwordSlot, UpgradeRule.Option),
        T.PVP => (CraftingSamples.SwordSlot, UpgradeRule.PvP),
        T.ENIGMA_STONE => (CraftingSamples.SwordSlot, UpgradeRule.Enigma),
        T.UPGRADE => (CraftingSamples.SwordSlot, UpgradeRule.Upgrade),
        T.MASTERY => (CraftingSamples.SwordSlot, UpgradeRule.Mastery),
        T.SOCKET_EXPANSION => (CraftingSamples.SwordSlot, UpgradeRule.SocketExpansion),
        T.WINGS_ELEMENTAL => (CraftingSamples.WingsSlot, UpgradeRule.WingsElemental),
        T.GUARDIAN_LEVEL => (CraftingSamples.GuardianSlot, UpgradeRule.GuardianLevel),
        T.GUARDIAN_ELITE => (CraftingSamples.GuardianSlot, UpgradeRule.GuardianElite),
        _ => (CraftingSamples.EarringSlot, UpgradeRule.Earring),
    };

    /// <summary>
    /// Opening the slot picks a tab by the layout order, so the wanted one is then chosen
    /// explicitly. The returned item is a copy taken before any upgrade and serves as the basis for
    /// expected values.
    /// </summary>
    Item Select(T tab)
    {
        var (slot, _) = Sample(tab);
        _f.Open(slot);
        W.HandleValueChanged((int)tab, true);
        return Bag.GetItemCopy(slot)!;
    }

    static byte[] Body(OutPacket? packet) => packet!.Body.ToArray();

    public static TheoryData<T> Kinds => [T.LEVEL, T.OPTION, T.PVP, T.ENIGMA_STONE, T.UPGRADE, T.MASTERY, T.WINGS_ELEMENTAL,
        T.GUARDIAN_LEVEL, T.GUARDIAN_ELITE, T.EARRING_LEVEL, T.SOCKET_EXPANSION];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_single_step_kind_asks_shows_upgrades_and_reads_its_results(T tab)
    {
        var item = Select(tab);
        var (slot, rule) = Sample(tab);
        Assert.Equal((int)tab, W.CurrentId);
        Assert.Equal(new byte[] { 1, (byte)slot }, Body(_f.LastSent(rule.RequirementCode)));
        Assert.False(W.IsButtonEnabled);

        // Until this answer arrives the button is off; the rule writes the packet and also
        // supplies the expected rate, price and materials.
        Feed(RequirementPackets.Write(rule, item, 7, warning: false));
        Assert.Equal(rule.Rate, W.SuccessRate);
        Assert.Equal(rule.Price(item), W.Price);
        Assert.Equal(7, W.RewardPoints);
        Assert.Equal(rule.Materials(item).Select(m => (m.Id, m.Amount)), W.Materials.Select(m => (m.Slot.GetItem()!.Id, m.Amount)));
        // The wings tab builds its preview in the window, so it is compared with that builder and
        // not with the rule's preview.
        var preview = tab == T.WINGS_ELEMENTAL ? UIItemUpgrade.WingsElementalPreview(item) : rule.Preview(item);
        Assert.Equal(ItemWire(preview), ItemWire(W.Parts.PreviewSlot.GetItem()!));
        Assert.True(W.IsButtonEnabled);

        W.HandleClickUpgrade();
        // Some kinds ask for a confirmation and others send at once; the null check lets one test
        // cover both.
        W.LastConfirmation?.OnAccept!();
        // The level request has two more bytes for the luck and assembly talismans, both off here.
        byte[] expected = tab == T.LEVEL ? [1, (byte)slot, 0, 0] : [1, (byte)slot];
        Assert.Equal(expected, Body(_f.LastSent(rule.UpgradeCode)));
        Assert.True(Bag.IsBusy(slot));
        Assert.False(W.IsButtonEnabled);

        Feed(RequirementPackets.Result(rule, SandboxUpgrades.Success, 1, (byte)slot, rule.Preview(item)));
        Assert.False(Bag.IsBusy(slot));
        Assert.True(W.Parts.ResultWindow.ActiveSelf);
        Assert.Equal("Success!", W.Parts.ResultText.Value);
        // The answer asks the requirements again; the item itself waits for the server's storage packet.
        Assert.Equal(ItemWire(item), ItemWire(Bag.GetItem(slot)!));
        // One request came from opening the tab and one from the success answer.
        Assert.Equal(2, _f.Sent.Count(p => p.Code == rule.RequirementCode));

        // A second result is fed without another click, which shows that the text follows the
        // answer. A plain failure is not an error and opens no error pop-up.
        Feed(RequirementPackets.Result(rule, SandboxUpgrades.Fail, 1, (byte)slot, item));
        Assert.Equal("Failed...", W.Parts.ResultText.Value);
        Assert.DoesNotContain(_f.PopUps, p => p.TypePopUp == PopUpData.PopUpType.ERROR);
    }

    /// <summary>
    /// Compares items by the bytes the writer produces. The packet code 1 is just a carrier, since
    /// the body alone is used.
    /// </summary>
    static string ItemWire(Item item) => Convert.ToHexString(ItemWriter.Write(OutPacket.Create(1), item).Body);

    [Fact]
    public void The_first_enabled_tab_in_the_layout_order_is_chosen_and_an_item_without_kinds_asks_nothing()
    {
        // Makes a sword that offers just the tabs named by its flags; with no flags, no tab is
        // shown.
        Item With(params uint[] flags)
        {
            var item = CharacterItems.Wearable(CraftingSamples.Sword, 0);
            foreach (var flag in flags) item.Flags.Add(flag);
            return item;
        }
        // The first item shows harmony ahead of its bonus and the second shows the bonus ahead of
        // PvP, which together fix the order of all three.
        Bag.AddItem(50, With(F.UPGRADE_HARMONY, F.UPGRADE_HARMONY_BONUS));
        Bag.AddItem(51, With(F.UPGRADE_HARMONY_BONUS, F.UPGRADE_PVP));
        Bag.AddItem(52, With());
        _f.Open(50);
        Assert.Equal((int)T.HARMONY, W.CurrentId);
        _f.Open(51);
        Assert.Equal((int)T.HARMONY_BONUS, W.CurrentId);
        Assert.False(W.Parts.Tabs[(int)T.LEVEL].GameObject.ActiveSelf);
        // Taken after the first two items were opened, so it must still hold after opening the
        // third and pressing upgrade with no tab chosen.
        int sent = _f.Sent.Count;
        _f.Open(52);
        Assert.Equal(-1, W.CurrentId);
        Assert.All(W.Parts.Tabs, t => Assert.False(t.GameObject.ActiveSelf));
        W.HandleClickUpgrade();
        Assert.Equal(sent, _f.Sent.Count);
        Assert.False(Bag.IsBusy(52));
    }

    [Fact]
    public void Only_the_latest_requirements_of_the_shown_kind_are_drawn()
    {
        var item = Select(T.LEVEL);
        // Another kind's answer is about a tab the window does not show.
        Feed(RequirementPackets.Write(UpgradeRule.Option, item, 0, false));
        Assert.Equal(0, W.SuccessRate);
        // Asked twice: the first answer is about the earlier request.
        _f.Open(CraftingSamples.SwordSlot);
        // The rate of 11 marks the answer to the first request. Two requests are open by now, so
        // this one must be passed over and the second one drawn.
        Feed(RequirementPackets.Write(UpgradeRule.Level with { Rate = 11 }, item, 0, false));
        Assert.Equal(0, W.SuccessRate);
        Feed(RequirementPackets.Write(UpgradeRule.Level, item, 0, false));
        Assert.Equal(UpgradeRule.Level.Rate, W.SuccessRate);
        Assert.True(W.IsButtonEnabled);
    }

    [Fact]
    public void A_preview_record_cut_short_keeps_the_upgrade_closed()
    {
        var item = Select(T.PVP);
        var whole = RequirementPackets.Write(UpgradeRule.PvP, item, 0, false).Body.ToArray();
        // The preview's length is measured by writing it alone, so the cut below follows the
        // sample item and not a fixed offset.
        var preview = ItemWriter.Write(OutPacket.Create(1), UpgradeRule.PvP.Preview(item)).Body.Length;
        // Feed takes a whole OutPacket, so the shortened bytes are handed to the receiver
        // directly. The window must drop the half-read preview instead of showing it.
        PacketReceiver.ReceivePacket(new InPacket(PacketCode.ITEM_PVP_UPGRADE_REQUIREMENTS, whole[..(preview + 3)]));
        Assert.False(W.IsButtonEnabled);
        Assert.False(W.Available);
        Assert.Null(W.Parts.PreviewSlot.GetItem());
    }

    [Fact]
    public void Materials_beyond_the_bag_keep_the_button_off_and_a_material_count_stops_at_the_packet_s_end()
    {
        var item = Select(T.LEVEL);
        // The bag holds 20 and the rule asks for 21, so one missing piece is enough to keep the
        // button off. The text reads held / needed.
        Feed(RequirementPackets.Write(UpgradeRule.Level with { Materials = _ => [(CraftingSamples.Blessing, 21)] }, item, 0, false));
        Assert.False(W.IsButtonEnabled);
        Assert.Equal("20 / 21", W.Materials.Single().Slot.GetTextTarget());

        item = Select(T.SOCKET_EXPANSION);
        var answer = RequirementPackets.Write(UpgradeRule.SocketExpansion, item, 0, false).Body.ToArray();
        // The count says 9 where one pair follows.
        answer[answer.Length - 7] = 9;
        PacketReceiver.ReceivePacket(new InPacket(PacketCode.ITEM_UPGRADE_SOCKET_EXPANSION_REQUIREMENTS, answer));
        Assert.Single(W.Materials);
        Assert.Equal(UpgradeRule.MaxSockets, W.StarCount);
    }

    [Fact]
    public void An_answer_after_the_window_closed_frees_the_item_and_shows_nothing()
    {
        var item = Select(T.PVP);
        Feed(RequirementPackets.Write(UpgradeRule.PvP, item, 0, false));
        W.HandleClickUpgrade();
        W.Window.Hide();
        // The busy mark was set by the click, so it has to be cleared even though the window that
        // set it is closed; otherwise the item would stay locked.
        Feed(RequirementPackets.Result(UpgradeRule.PvP, SandboxUpgrades.Success, 1, CraftingSamples.SwordSlot, item));
        Assert.False(Bag.IsBusy(CraftingSamples.SwordSlot));
        Assert.False(W.Parts.ResultWindow.ActiveSelf);
    }

    /// <summary>
    /// Each row is a tab, a result code and the expected text, where 0 means no pop-up. Codes are
    /// looked up by kind: 4 gives text 588 for PvP but nothing for mastery.
    /// </summary>
    public static TheoryData<T, byte, int> Errors => new()
    {
        { T.PVP, 4, 588 }, { T.MASTERY, 4, 0 }, { T.MASTERY, 8, 1307 }, { T.LEVEL, 2, 586 }, { T.LEVEL, 9, 0 }, { T.SOCKET_EXPANSION, 200, 0 },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void Error_results_show_their_kind_s_text_and_codes_outside_the_table_show_nothing(T tab, byte result, int text)
    {
        var item = Select(tab);
        var (slot, rule) = Sample(tab);
        Feed(RequirementPackets.Write(rule, item, 0, false));
        W.HandleClickUpgrade();
        Feed(RequirementPackets.Result(rule, result, 1, (byte)slot, item));
        Assert.False(Bag.IsBusy(slot));
        // Confirmations also land in PopUps, so the list is narrowed to errors before it is
        // compared with one text or none.
        Assert.Equal(text == 0 ? [] : new[] { text }, _f.PopUps.Where(p => p.TypePopUp == PopUpData.PopUpType.ERROR).Select(p => p.Content.TextId));
    }

    [Theory]
    [InlineData(T.OPTION, 255, false)]
    [InlineData(T.OPTION, 101, false)]
    [InlineData(T.LEVEL, 150, false)]
    [InlineData(T.LEVEL, 101, true)]
    public void A_stored_rate_above_100_is_shown_as_100(T tab, byte rate, bool luck)
    {
        var item = Select(tab);
        var (_, rule) = Sample(tab);
        Feed(RequirementPackets.Write(rule with { Rate = rate }, item, 0, warning: false));
        W.Parts.LuckToggle.IsOn = luck;
        Assert.Equal("Success rate: 100%", W.Parts.SuccessRateText.Value);
        // The limit applies to the text alone: for a stored 150 the label says 100% while
        // SuccessRate stays 150.
        Assert.Equal(rate, W.SuccessRate);
    }

    [Fact]
    public void A_broken_item_closes_the_window_whenever_its_slot_is_read()
    {
        var broken = CharacterItems.Wearable(CraftingSamples.Sword, 0);
        // With the level flag the sword would normally open a tab, so it is the broken flag that
        // closes the window.
        broken.Flags.Add(F.UPGRADE_LEVEL);
        broken.Flags.Add(F.BROKEN);
        Bag.AddItem(50, broken);
        _f.Open(50);
        Assert.False(W.Parts.Window.IsOpen);
        Assert.Equal([UIItemUpgrade.BrokenText], _f.PopUps.Where(p => p.TypePopUp == PopUpData.PopUpType.ERROR).Select(p => p.Content.TextId));

        // Open on a whole item, which then breaks: the update of its slot closes the window.
        Select(T.LEVEL);
        Assert.True(W.Parts.Window.IsOpen);
        // The flag is set on a copy and takes effect through AddItem, whose slot update is what
        // the open window reacts to.
        var now = Bag.GetItemCopy(CraftingSamples.SwordSlot)!;
        now.Flags.Add(F.BROKEN);
        Bag.AddItem(CraftingSamples.SwordSlot, now);
        Assert.False(W.Parts.Window.IsOpen);
        // Two in all: one from opening the broken item and one from the item breaking while shown.
        Assert.Equal(2, _f.PopUps.Count(p => p.Content.TextId == UIItemUpgrade.BrokenText));
    }

    [Fact]
    public void The_level_tab_s_talismans_and_warning()
    {
        var item = Select(T.LEVEL);
        // With luck on, 95 is lifted to the limit of 100 in the label, while the stored rate stays
        // 95.
        Feed(RequirementPackets.Write(UpgradeRule.Level with { Rate = 95 }, item, 0, warning: true));
        W.Parts.LuckToggle.IsOn = true;
        Assert.Equal("Success rate: 100%", W.Parts.SuccessRateText.Value);
        Assert.Equal(95, W.SuccessRate);
        // The warning opens the agree window and sends nothing until it is agreed.
        int sent = _f.Sent.Count;
        W.HandleClickUpgrade();
        Assert.True(W.Parts.LevelAgreeWindow.ActiveSelf);
        Assert.Equal(sent, _f.Sent.Count);
        Assert.False(Bag.IsBusy(CraftingSamples.SwordSlot));
        // The agree button needs its toggle first, so the warning cannot be passed with a single
        // click.
        Assert.False(W.Parts.AgreeButton.Interactable);
        W.Parts.AgreeToggle.IsOn = true;
        Assert.True(W.Parts.AgreeButton.Interactable);
        W.HandleClickAgree();
        // The third byte is the luck talisman, on, and the fourth the assembly talisman, off.
        Assert.Equal(new byte[] { 1, CraftingSamples.SwordSlot, 1, 0 }, Body(_f.LastSent(PacketCode.ITEM_LEVEL_UPGRADE)));
        // With the Talisman of Assembly on, the warning sends at once; without any talisman in the bag its toggle is off.
        Feed(RequirementPackets.Result(UpgradeRule.Level, SandboxUpgrades.Fail, 1, CraftingSamples.SwordSlot, item));
        // The failure frees the item and asks for the requirements again, so they must be fed once
        // more before the next click. Luck is still on, which is why both talisman bytes are 1
        // below.
        Feed(RequirementPackets.Write(UpgradeRule.Level, item, 0, warning: true));
        W.Parts.AssemblyToggle.IsOn = true;
        W.HandleClickUpgrade();
        Assert.Equal(new byte[] { 1, CraftingSamples.SwordSlot, 1, 1 }, Body(_f.LastSent(PacketCode.ITEM_LEVEL_UPGRADE)));
        // The toggle was on until now; removing the talisman and updating the bag must switch it
        // off and show the hint.
        Bag.RemoveItem(CraftingSamples.LuckSlot);
        Bag.UpdateItems();
        Assert.False(W.Parts.LuckToggle.IsOn);
        Assert.True(W.Parts.LuckInfo.ActiveSelf);
    }

    /// <summary>
    /// Without options the preview gains them and keeps its level, 3; with options it rises by one,
    /// 14 to 15; at 15 it stays there and has no options.
    /// </summary>
    [Theory]
    [InlineData(false, 3, true, 3)]
    [InlineData(true, 14, true, 15)]
    [InlineData(true, 15, false, 15)]
    public void The_wings_preview_is_built_in_the_window(bool options, byte level, bool previewOptions, byte previewLevel)
    {
        var wings = CharacterItems.Wearable(CraftingSamples.Wings, 7);
        wings.WingsElementalOptions = options ? [1] : null;
        wings.WingsElementalLevel = level;
        var preview = UIItemUpgrade.WingsElementalPreview(wings);
        Assert.Equal((previewOptions, previewLevel), (preview.WingsElementalOptions is not null, preview.WingsElementalLevel));
        // The builder must work on a copy, so the wings passed in still have, or still lack, their
        // options.
        Assert.Equal(options, wings.WingsElementalOptions is not null);
    }
}
