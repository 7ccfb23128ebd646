/*
 * Feeds server packets to the mix window and the requirement picker and checks what they show and
 * what they send back, without a server. Open delivers a recipe list built by Recipe, and the
 * tests then use the handlers and read the last packet sent for a code. The picker is opened
 * through its display channel with a callback, which receives the pick once the server's
 * confirmation is fed. The bag is filled before each test, and its counts decide which rows and
 * buttons are valid.
 */
using Client.Crafting;
using Client.Data;
using Client.Net;
using Client.UI;
using Sandbox.Items;
using Sandbox.World.Crafting;
using static Client.Tests.Crafting.CraftingFixture;

namespace Client.Tests.Crafting;

/// <summary>The mix window, its material and result rows and the requirement picker, fed as the server would.</summary>
public sealed class MixWindowTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test has its own windows, pop-ups and
    /// sent packets.
    /// </summary>
    readonly CraftingFixture _f = new();

    /// <summary>
    /// The field above is set first, so the client is already started when the samples go into the
    /// bag.
    /// </summary>
    public MixWindowTests() => FillBag();

    public void Dispose() => _f.Dispose();

    UIMix M => _f.Mix;

    /// <summary>
    /// By default a recipe needs two Life and has a second row with item 0, which stands for a row
    /// the player fills with a pick. It costs 1000 a mix and allows up to three at once.
    /// </summary>
    static MixRecipe Recipe(ushort id, byte rate = 50, byte added = 5, byte flags = MixRecipe.TalismanFlag, long price = 1000, byte max = 3,
        (ushort, int)[]? materials = null) =>
        new(id, "Recipe " + id, flags, rate, added, 10, price, max, 0, materials ?? [(CraftingSamples.Life, 2), (0, 0)],
            [() => CharacterItems.Stack(CraftingSamples.Soul, 1)]);

    /// <summary>
    /// Passes the list through the packet receiver and steps once so the window can follow. Called
    /// without recipes it sends an empty list.
    /// </summary>
    void Open(params MixRecipe[] recipes)
    {
        Feed(MixPackets.Open(recipes));
        _f.Kit.Step();
    }

    [Fact]
    public void Opening_lists_the_recipes_selects_the_first_and_asks_its_requirements()
    {
        Open(Recipe(7), Recipe(8, max: 1));
        Assert.True(M.Window.IsOpen);
        Assert.Equal(7, M.MixId);
        // The recipe id is sent as two bytes, low byte first, so 7 becomes 7, 0.
        Assert.Equal(new byte[] { 7, 0 }, _f.LastSent(PacketCode.MIX_REQUIREMENTS)!.Body.ToArray());
        Assert.True(M.Parts.AmountRow.ActiveSelf);
        Assert.Equal(2, M.MixMaterials.Count);
        // The bag holds 10 Life and one mix needs 2.
        Assert.Equal("10 / 2", M.MixMaterials[0].Slot.GetTextTarget());
        M.HandleSelectMix(8);
        // The amount row is hidden because recipe 8 allows one mix at a time, while recipe 7
        // allowed three.
        Assert.False(M.Parts.AmountRow.ActiveSelf);
        // A recipe listed twice ends the list there; an empty list keeps the rows of the earlier choice.
        Open(Recipe(1), Recipe(2), Recipe(1), Recipe(3));
        // Reading stops at the second 1, so recipe 3 behind it is not listed either.
        Assert.Equal([1, 2], M.MixList.Keys);
        int asked = _f.Sent.Count(p => p.Code == PacketCode.MIX_REQUIREMENTS);
        Open();
        Assert.Empty(M.MixList);
        Assert.Equal(2, M.MixMaterials.Count);
        // With no recipe to select, no requirements are asked, and the count of requests stays as
        // it was.
        Assert.Equal(asked, _f.Sent.Count(p => p.Code == PacketCode.MIX_REQUIREMENTS));
    }

    [Fact]
    public void The_rate_adds_talisman_and_picks_and_the_button_needs_every_condition()
    {
        Open(Recipe(1, rate: 50, added: 5));
        M.Parts.TalismanToggle.IsOn = true;
        // The toggle alone is not enough: the second row still has no pick.
        Assert.False(M.IsMixEnabled);
        // A pick through the picker's answer fills the selectable row.
        var answer = new InPacket(PacketCode.ITEM_REQUIREMENT_SELECT, OutPacket.Create(1).AddUInt16(1).AddUInt8(1).Body.ToArray());
        // The packet handed over holds only what follows the picker's own fields: recipe id 1 and
        // row 1, which tell the window where the pick belongs. The 7 is the rate the pick adds.
        M.HandleMaterialSlotAcceptItem(new ItemRequirementSelectedData(0, StorageType.Inventory, 20, CharacterItems.Wearable(CraftingSamples.Sword, 0, 5), 7, answer));
        Assert.Equal("Success rate: <color=#" + Client.Core.ItemColorType.GetColorString(Client.Core.ItemColorType.EXCELLENT) + ">72%</color> (50% + 22%)", M.Parts.SuccessRateText.Value);
        M.UpdateButton();
        Assert.True(M.IsMixEnabled);
        // Three mixes at 1000 cost 3000, so 2999 is one short and 3000 is just enough. The 6 Life
        // needed are covered by the 10 in the bag, which leaves the dram as the only obstacle.
        SetDram(2999);
        M.Parts.AmountInput.SetValue(3, true, true);
        Assert.False(M.IsMixEnabled);
        SetDram(3000);
        M.UpdateButton();
        Assert.True(M.IsMixEnabled);

        M.HandleClick();
        // Begins with recipe 1 and amount 3 as two bytes each, and ends with the pick's storage 1
        // and slot 20.
        Assert.Equal(new byte[] { 1, 0, 3, 0, 1, 1, 1, 1, 20 }, _f.LastSent(PacketCode.MIX)!.Body.ToArray());
        // A rate over 100 shows capped.
        Open(Recipe(2, rate: 120, added: 0, materials: []));
        Assert.Equal("Success rate: 100%", M.Parts.SuccessRateText.Value);
    }

    [Fact]
    public void Results_show_success_failure_and_one_error_at_a_time()
    {
        Open(Recipe(1));
        Feed(MixPackets.Result(1, 0, [CharacterItems.Stack(CraftingSamples.Soul, 1)]));
        Assert.True(M.Parts.ResultWindow.IsOpen);
        Assert.Equal("Success!", M.Parts.ResultText.Value);
        Assert.Single(M.Parts.ResultContent.GameObject.GetComponentsInChildren<UIMixResultItem>());
        Feed(MixPackets.Result(1, 1, []));
        Assert.Equal("Failed...", M.Parts.ResultText.Value);
        Feed(MixPackets.Result(1, 5, []));
        Feed(MixPackets.Result(1, 11, []));
        Feed(MixPackets.Result(1, 12, []));
        // Three error results in a row leave one pop-up, because the first is still open when the
        // others arrive.
        Assert.Equal([846], _f.PopUps.Select(p => p.Content.TextId));
        Assert.True(M.IsErrorPopUpOpen);
    }

    [Fact]
    public void A_fixed_material_row_counts_owned_against_needed()
    {
        Open(Recipe(1, materials: [(CraftingSamples.Blessing, 4), (CraftingSamples.Soul, 0)]));
        var row = M.MixMaterials[0];
        // The need grows with the amount: 4 x 3 = 12 is covered by the 20 owned, but 4 x 6 = 24 is
        // not.
        row.UpdateAmount(3);
        Assert.Equal(("20 / 12", true), (row.Slot.GetTextTarget(), row.IsValid));
        row.UpdateAmount(6);
        Assert.Equal(("20 / 24", false), (row.Slot.GetTextTarget(), row.IsValid));
        M.MixMaterials[1].UpdateAmount(5);
        // A need of 0 stays 0 at any amount, so the row is valid.
        Assert.True(M.MixMaterials[1].IsValid);
    }

    [Fact]
    public void The_picker_lists_what_the_server_allows_and_hands_the_confirmed_pick_on()
    {
        ItemRequirementSelectedData? picked = null;
        _f.Kit.Channel(UIItemRequirementBuilder.DisplayChannel)
            .RaiseEvent(new object[] { (byte)0, (Action<object>)(d => picked = (ItemRequirementSelectedData)d), (ushort)2, (byte)1 });
        Assert.True(_f.Picker.Window.IsOpen);
        Assert.Equal(new byte[] { 0, 2, 0, 1 }, _f.LastSent(PacketCode.ITEM_REQUIREMENT_LIST)!.Body.ToArray());
        var sword = CharacterItems.Wearable(CraftingSamples.Sword, 0, 5);
        // Two requirements, then the number of items. The 3 and the 2 of the second requirement
        // appear in the text as " +3" and "+2% success".
        var list = OutPacket.Create(PacketCode.ITEM_REQUIREMENT_LIST).AddUInt8(0).AddInt32(2)
            .AddUInt8(5).AddUInt16(1).AddUInt8(0).AddInt32(1).AddUInt8(0)
            .AddUInt8(0).AddUInt16(CraftingSamples.Sword).AddUInt8(3).AddInt32(1).AddUInt8(2).AddInt32(2);
        // Each item follows its storage and slot, and both writes append to the same packet, so
        // their order is the order of the rows.
        ItemWriter.Write(list.AddUInt8(1).AddUInt8(20), sword);
        ItemWriter.Write(list.AddUInt8(0).AddUInt8(0), sword);
        Feed(list);
        _f.Kit.Step();
        Assert.Equal(2, _f.Picker.Rows.Count);
        Assert.Contains(" +3", _f.Picker.RequirementsText);
        Assert.Contains("+2% success", _f.Picker.RequirementsText);
        Assert.False(_f.Picker.IsSelectEnabled);

        _f.Picker.HandleSelectItem(new object[] { true, StorageType.Inventory, (byte)20 });
        _f.Picker.HandleSelectItem(new object[] { true, StorageType.Wardrobe, (byte)0 });
        // Choosing the second row clears the first: one item can be picked at a time.
        Assert.Equal([false, true], _f.Picker.Rows.Select(r => r.IsOn));
        _f.Picker.HandleSelectItem(new object[] { false, StorageType.Inventory, (byte)20 });
        // Switching off a row that is not the current pick leaves the pick as it is.
        Assert.True(_f.Picker.IsSelectEnabled);
        _f.Picker.HandleSelectItem(new object[] { false, StorageType.Wardrobe, (byte)0 });
        Assert.False(_f.Picker.IsSelectEnabled);

        _f.Picker.HandleSelectItem(new object[] { true, StorageType.Inventory, (byte)20 });
        _f.Picker.HandleClickSelect();
        Assert.Equal(new byte[] { 0, 1, 20, 2, 0, 1 }, _f.LastSent(PacketCode.ITEM_REQUIREMENT_SELECT)!.Body.ToArray());
        Feed(OutPacket.Create(PacketCode.ITEM_REQUIREMENT_SELECT).AddUInt8(2));
        // Answer 2 is a refusal: the picker stays open and the same pick can be sent again.
        Assert.True(_f.Picker.Window.IsOpen);
        Assert.True(_f.Picker.IsSelectEnabled);
        var confirm = ItemWriter.Write(OutPacket.Create(PacketCode.ITEM_REQUIREMENT_SELECT).AddUInt8(0).AddUInt8(0).AddUInt8(1).AddUInt8(20), sword)
            .AddUInt8(5).AddUInt16(2).AddUInt8(1);
        Feed(confirm);
        Assert.False(_f.Picker.Window.IsOpen);
        Assert.Equal((StorageType.Inventory, (byte)20, (byte)5), (picked!.Storage, picked.SlotId, picked.SuccessRate));
        // The picker has read its own fields, and the callback gets the packet at the point behind
        // them, so the id 2 and the row 1 can still be read.
        Assert.Equal((2, 1), (picked.Packet.GetUInt16(), picked.Packet.GetUInt8()));
    }
}
