/*
 * Drives the HUD's durability warning, which counts damaged worn items and companions, explains
 * them in tooltips and asks before it sends a repair. Wear and Companion feed storage packets for
 * the two storages, and the warning's icons, amount and visibility follow from them. Questions
 * raised on the pop-up channel are collected in a list, and a test answers one by calling its
 * OnAccept. Requests that reach the server are read back through the fixture's Sent.
 */
using Client.Data;
using Client.Hud;
using Client.Net;
using Client.Tests.Data;
using Client.Tests.Items;
using Client.UI;
using Sandbox.Items;
using F = Client.Data.ItemChainedFlag;

namespace Client.Tests.Hud.Bars;

public sealed class DurabilityStateTests : IDisposable
{
    readonly HudBarsFixture _f = new(new TableSet().WithTexts(LanguageFile.ItemName, (7183, "Dram")),
        (1741, "Durability {0}/{1}"), (1742, " Repair: {0} {1}"), (1743, "Repair this item?"), (1744, " Cannot be repaired"));
    readonly UIDurabilityState _state;
    /// <summary>
    /// Questions stay here in the order they were raised, so the second one of a test is at index
    /// 1.
    /// </summary>
    readonly List<PopUpData> _popUps = [];

    public DurabilityStateTests()
    {
        _state = UIDurabilityStateBuilder.Build(_f.Kit.Canvas);
        _f.Kit.Step();
        _f.Kit.Channel(UIChannels.PopUp).OnEventRaised += _popUps.Add;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Durability is cut to a whole number while the base fraction stays exact: 40 at 0.999 gives
    /// 39 points and a fill of 0.999. Without repair data the flag, currency and price stay unset,
    /// which is how a test makes an item that cannot be repaired.
    /// </summary>
    static Item Worn(int slot, float fraction, int max = 40, bool repair = true, ushort id = 0x0101, ushort currency = 7183)
    {
        var item = CharacterItems.Wearable(id, slot);
        item.MaxDurability = max;
        item.Durability = (int)(max * fraction);
        item.DurabilityPercentBase = fraction;
        if (repair)
        {
            item.Flags.Add(F.REPAIR);
            item.RepairCurrency = currency;
            item.RepairPrice = 1200;
        }
        return item;
    }

    static void Wear(int slot, Item item) => HudBarsFixture.Feed(ItemsFixture.Update(StorageType.Wardrobe, slot, item));

    static void Companion(int slot, Item item) => HudBarsFixture.Feed(ItemsFixture.Update(StorageType.Vorn, slot, item));

    [Fact]
    public void Damaged_worn_items_and_companions_are_counted_and_a_full_one_leaves()
    {
        Assert.False(_state.GameObject.ActiveSelf);
        Wear(1, Worn(1, 1f));
        // The fraction says half worn, but an item with a maximum of zero has no durability to
        // lose and is not counted.
        Wear(2, Worn(2, 0.5f, max: 0));
        Assert.False(_state.GameObject.ActiveSelf);
        Wear(3, Worn(3, 0.999f));
        Companion(0, Worn(0, 0.3f));
        // The companion in slot 3 is as worn as the one in slot 0 but is left out: the amount of 2
        // is worn slot 3 and companion slot 0.
        Companion(3, Worn(3, 0.3f));
        Assert.True(_state.GameObject.ActiveSelf);
        Assert.Equal("2", _state.Amount);
        Assert.Equal(0.999f, _state.Icons[3].Fill);
        Assert.Equal(ItemDurabilityState.GetColor(0.3f), _state.VornIcons[0].FillColor);
        Assert.False(_state.IsRowOpen);
        _state.OnClick();
        Assert.True(_state.IsRowOpen);

        Wear(3, Worn(3, 1f));
        Assert.Equal("1", _state.Amount);
        // Removing the last damaged entry hides the warning and also closes its row, so the next
        // damaged item brings the warning back with the row closed.
        HudBarsFixture.Feed(OutPacket.Create(PacketCode.STORAGE_ITEM_REMOVE).AddUInt8((byte)StorageType.Vorn).AddUInt8(0));
        _f.Kit.Step();
        Assert.False(_state.GameObject.ActiveSelf);
        Assert.False(_state.IsRowOpen);
        Wear(4, Worn(4, 0.2f));
        Assert.True(_state.GameObject.ActiveSelf);
        Assert.False(_state.IsRowOpen);
    }

    [Fact]
    public void The_tooltip_names_the_price_or_says_the_item_cannot_be_repaired()
    {
        Wear(3, Worn(3, 0.5f));
        Wear(4, Worn(4, 0.5f, repair: false));
        string priced = _state.Icons[3].BuildToolTip()!;
        Assert.EndsWith("Durability 20/40 Repair: 1200 Dram", priced);
        // The refusal stands in red directly after the durability text. Case is ignored because
        // the hex digits may be written in either case.
        string red = "<color=#" + Client.Core.SceneGraphExtensions.ToRgbHex(new Engine.Color(1f, 26 / 255f, 26 / 255f)) + ">";
        Assert.Contains("Durability 20/40" + red, _state.Icons[4].BuildToolTip()!, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_tap_asks_first_then_repairs_a_worn_item_by_60_and_a_companion_by_81()
    {
        Wear(3, Worn(3, 0.5f));
        Companion(1, Worn(1, 0.5f));
        _state.Icons[3].OnClick();
        var question = Assert.Single(_popUps);
        Assert.Equal((PopUpData.PopUpType.FULL, 1743), (question.TypePopUp, question.Content.TextId));
        // The tap alone sends nothing; the request goes out when the question is accepted.
        Assert.Empty(_f.Sent(PacketCode.ITEM_REPAIR));
        question.OnAccept!();
        var repair = Assert.Single(_f.Sent(PacketCode.ITEM_REPAIR));
        // The reads run from left to right: a zero byte, then slot 3, after which the packet must
        // be empty.
        Assert.Equal(((byte)0, (byte)3, true), (repair.GetUInt8(), repair.GetUInt8(), repair.IsEmpty));

        _state.VornIcons[1].OnClick();
        _popUps[1].OnAccept!();
        Assert.Equal(1, Assert.Single(_f.Sent(PacketCode.PET_REPAIR)).GetUInt8());
        // The companion's slot is marked busy once its repair has been asked for.
        Assert.True(Client.Items.StorageManager.IsBusy(StorageType.Vorn, 1));
    }

    [Fact]
    public void No_question_for_an_item_without_repair_data_a_slot_emptied_meanwhile_or_item_41_priced_in_another_currency()
    {
        Wear(3, Worn(3, 0.5f, repair: false));
        // Item 41 has full repair data, yet its currency of 7000 instead of 7183 is enough to stop
        // the question.
        Wear(4, Worn(4, 0.5f, id: 41, currency: 7000));
        Wear(5, Worn(5, 0.5f));
        // The icon is taken before its slot is emptied, so the tap below reaches an icon whose
        // item is gone.
        var icon = _state.Icons[5];
        // The slot empties under the icon, as when the item left before its repair answer.
        Client.Items.WardrobeManager.Instance.RemoveItem(5);
        _state.Icons[3].OnClick();
        _state.Icons[4].OnClick();
        icon.OnClick();
        Assert.Empty(_popUps);
    }
}
