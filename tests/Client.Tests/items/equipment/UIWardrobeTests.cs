/*
 * Checks the wardrobe panel: the slots around the figure, the items the figure wears, and the move
 * requests a right click sends. The equipment fixture puts a sword in wardrobe slot 0, a ring in
 * slot 10 and a jewel in bag slot 0. The tests then act as player and server in turn, clicking
 * slots, feeding packets or raising channels, and compare slots, figure and sent moves. A right
 * click only asks; slot and figure change when the server's answer is fed.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.Items.Windows;
using Client.UI;
using Client.Units;
using Engine.UI;
using static Client.Tests.Items.ItemsFixture;

namespace Client.Tests.Items.Equipment;

public sealed class UIWardrobeTests
{
    [Fact]
    public void The_equipment_key_shows_the_worn_items_around_a_figure_that_wears_the_models_but_not_the_rings()
    {
        using var f = new EquipmentFixture();
        var wardrobe = f.Open();
        Assert.True(f.Character.Window.IsOpen);
        Assert.Equal(UICharacter.EquipmentTab, f.Character.ShownTab);
        Assert.Equal((Sword, Ring), (wardrobe.Slots[0].GetItem()!.Id, wardrobe.Slots[10].GetItem()!.Id));
        Assert.Equal((StorageType.Wardrobe, 10), (wardrobe.Slots[10].slotGroup, wardrobe.Slots[10].RealSlot));
        // The fixture stores nothing in slot 3, so it stays empty; the right-click test relies on
        // this too.
        Assert.False(wardrobe.Slots[3].IsAssigned());

        var figure = wardrobe.Player!;
        Assert.Equal(UIWardrobe.PlayerPosition, figure.Transform.Position);
        Assert.True(wardrobe.Preview.Camera!.ActiveSelf);
        Assert.Equal((Sword, 7), (figure.GetEquipmentData(0)!.ID, (int)figure.GetEquipmentData(0)!.Level));
        // The ring sits in its slot, but the figure gets no equipment for it, as a ring has no
        // model to show.
        Assert.Null(figure.GetEquipmentData(10));
        Assert.False(figure.IsMe);

        // The server puts a staff in the left hand: slot and figure follow.
        Feed(Update(StorageType.Wardrobe, 1, Wearable(Staff, 1)));
        Assert.Equal(Staff, wardrobe.Slots[1].GetItem()!.Id);
        Assert.Equal(Staff, figure.GetEquipmentData(1)!.ID);

        // Another tab puts the figure and its camera away.
        f.Bag.Click(f.Character.Transform.Find("Content")!.Find("Tabs")!.Find("MainStatisticsTab")!.GameObject.GetComponent<RectTransform>()!);
        Assert.Equal(UICharacter.MainStatisticsTab, f.Character.ShownTab);
        Assert.False(wardrobe.Preview.Camera.ActiveSelf);
        Assert.False(figure.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A move reads source storage, source slot, target storage, target slot. For the character
    /// window that is 0,0,1,1: bag slot 0 holds the jewel, so the first free one is 1. The
    /// warehouse and the trade are empty and take slot 0. Slot 3 has no item, so null stands for no
    /// request.
    /// </summary>
    [Theory]
    [InlineData(WindowId.Character, 0, "0,0,1,1")]
    [InlineData(WindowId.Warehouse, 0, "0,0,2,0")]
    [InlineData(WindowId.Trade, 10, "0,10,5,0")]
    [InlineData(WindowId.Character, 3, null)]
    public void A_right_click_takes_the_item_off_into_the_storage_of_the_host_window(WindowId host, int slot, string? move)
    {
        using var f = new EquipmentFixture();
        UIWardrobe wardrobe;
        if (host == WindowId.Character)
            wardrobe = f.Open();
        else
        {
            // Only the window id tells the panel where items go, so a bare window with the host's
            // id and no other content is enough.
            var window = UIWindowBuilder.Create(f.Bag.Canvas, host, host.ToString(), UIWardrobeBuilder.Size, _ => { });
            wardrobe = UIWardrobeBuilder.Panel(UIBuilder.For(window.RectTransform), window, f.Bag.Context);
            window.Show();
            f.Bag.Step();
        }
        f.Bag.RightClick(wardrobe.Slots[slot]);
        Assert.Equal(move is null ? [] : [move], f.Moves());
        // The slot waits for the answer; a second click asks nothing more.
        Assert.Equal(move is not null, wardrobe.Slots[slot].IsBusy);
        f.Bag.RightClick(wardrobe.Slots[slot]);
        // Still one move after two clicks: a busy slot ignores the second, which would otherwise
        // ask for the same item twice.
        Assert.Equal(move is null ? 0 : 1, f.Moves().Count);
    }

    [Fact]
    public void The_server_s_answer_moves_the_item_into_the_bag_and_off_the_figure()
    {
        using var f = new EquipmentFixture();
        var wardrobe = f.Open();
        f.Bag.RightClick(wardrobe.Slots[0]);
        // Names the same slots as the request, wardrobe 0 to bag 1. It empties the slot, ends its
        // wait and undresses the figure together.
        Feed(MoveAnswer(2, StorageType.Wardrobe, 0, StorageType.Inventory, 1));
        Assert.False(wardrobe.Slots[0].IsAssigned() || wardrobe.Slots[0].IsBusy);
        Assert.Null(wardrobe.Player!.GetEquipmentData(0));
        Assert.Equal(Sword, BagFixture.Bag.GetItemID(1));
    }

    [Fact]
    public void A_right_click_with_the_bag_full_sends_nothing_and_leaves_the_item_worn()
    {
        using var f = new EquipmentFixture();
        // Fills the slots from 0 to Capacity - 1, so no free target is left. The check below makes
        // sure that the bag counts as full before the click.
        BagFixture.Store(StorageType.Inventory, [.. Enumerable.Range(0, BagFixture.Bag.Capacity).Select(s => (s, Plain(Jewel)))]);
        Assert.True(BagFixture.Bag.IsFull());
        var wardrobe = f.Open();
        f.Bag.RightClick(wardrobe.Slots[0]);
        Assert.Empty(f.Moves());
        // Nothing was asked, so no answer will come; a slot marked busy here would stay blocked.
        Assert.False(wardrobe.Slots[0].IsBusy);
        Assert.Equal(Sword, wardrobe.Player!.GetEquipmentData(0)!.ID);
    }

    /// <summary>
    /// A row holds the base class, the features switched off and the slots expected to be hidden.
    /// Both causes add up: a Brawler loses slot 5 by class and, with Elemental off, slot 13 as
    /// well.
    /// </summary>
    public static TheoryData<byte, int[], int[]> Hidden => new()
    {
        { CharacterClass.Spellblade, [], [2] },
        { CharacterClass.Brawler, [], [5] },
        { CharacterClass.MirageKnight, [], [1] },
        { 0, [(int)FeatureId.Earrings], [14, 15] },
        { CharacterClass.Brawler, [(int)FeatureId.Elemental], [5, 13] },
    };

    [Theory]
    [MemberData(nameof(Hidden))]
    public void A_class_and_the_server_s_switched_off_features_hide_the_slots_they_cannot_use(byte baseClass, int[] disabled, int[] hidden)
    {
        using var f = new EquipmentFixture(baseClass, disabled);
        var wardrobe = f.Open();
        Assert.Equal([.. Enumerable.Range(0, 16).Except(hidden)], f.ShownSlots(wardrobe));

        // A class change shows the class's slots again; what the server switched off stays hidden.
        byte other = (byte)(baseClass == CharacterClass.Spellblade ? CharacterClass.Brawler : CharacterClass.Spellblade);
        // The class travels shifted left by four bits, as the fixture sets it too, and the
        // figure's Class is compared in that same form.
        Feed(OutPacket.Create(PacketCode.VIEWPORT_CLASS).AddUInt32(OwnIndex).AddUInt8((byte)(other << 4)).AddBool(false));
        int classSlot = other == CharacterClass.Spellblade ? UIWardrobe.Helm : UIWardrobe.Gloves;
        // Slots 13, 14 and 15 are the ones hidden by features, so only they carry over. For a
        // Brawler without Elemental, 5 and 13 become 2 and 13 once the class is Spellblade.
        int[] stillHidden = [classSlot, .. hidden.Where(s => s is 13 or 14 or 15)];
        Assert.Equal([.. Enumerable.Range(0, 16).Except(stillHidden)], f.ShownSlots(wardrobe));
        Assert.Equal(other << 4, wardrobe.Player!.Class);
    }

    [Fact]
    public void The_figure_takes_the_own_pk_level_and_body_skin_even_while_the_own_index_is_zero()
    {
        using var f = new EquipmentFixture();
        // Set before the window opens, so the figure has to take its values from the channels
        // without relying on a non-zero own index.
        f.Bag.Items.Own.User.Index = 0;
        var wardrobe = f.Open();
        var figure = wardrobe.Player!;
        f.Host.Channel(WorldPlayer.PKLevelChannel).RaiseEvent(4);
        Assert.Equal(4, figure.PKLevel);
        f.Host.Channel(UnitTemplates.SkinIdChannel).RaiseEvent(25);
        Assert.Equal(25, figure.BodyModelId);

        // Turning by the buttons: ten degrees a click.
        wardrobe.OnClickRotate(left: false);
        wardrobe.OnClickRotate(left: false);
        wardrobe.OnClickRotate(left: true);
        // Two turns right and one left add ten degrees to the starting 180, which gives 190.
        Assert.Equal(190f, figure.LootAtDirection);
    }
}
