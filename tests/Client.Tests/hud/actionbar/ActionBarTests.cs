/*
 * Checks the action bar from both sides: what its slots show after server packets, and what the
 * client sends or selects after clicks and keys. A test usually fills the skill book or the bag,
 * feeds the binds, acts through the fixture and reads the slots or the recorded packets. The book
 * goes first because a bind it does not hold is emptied and answered with a correction. ClearSent
 * is called before an action whose packets are counted, so that Assert.Single sees that action
 * alone.
 */
using Client.Combat;
using Client.Data;
using Client.Hud;
using Client.Items;
using Client.Net;
using Client.Tests.Combat;
using Client.Tests.Net;
using Client.UI;
using Client.Units;
using Engine;
using static Client.Tests.Hud.ActionBar.ActionBarFixture;

namespace Client.Tests.Hud.ActionBar;

public sealed class ActionBarTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one starts with its own
    /// fixture and Dispose takes it down afterwards.
    /// </summary>
    readonly ActionBarFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Picked by position in the table, not by id: items 14/3, 14/4 and 14/6.
    /// </summary>
    static readonly ushort Red = Bindable[0], Blue = Bindable[2], Green = Bindable[4];

    [Fact]
    public void The_skill_slots_mirror_the_binds_and_read_their_keys_1_to_9_then_0()
    {
        SkillFixture.Give(SkillFixture.Learned(Strike), SkillFixture.Learned(Bolt));
        // All ten entries are written out so that Bolt lands in the last slot, index 9, whose key
        // label is 0.
        Binds(Strike, SkillManager.SKILL_NULL, SkillManager.SKILL_NULL, SkillManager.SKILL_NULL, SkillManager.SKILL_NULL,
            SkillManager.SKILL_NULL, SkillManager.SKILL_NULL, SkillManager.SKILL_NULL, SkillManager.SKILL_NULL, Bolt);

        Assert.Equal(Strike, _f.Skill(0).GetSkill()!.Id);
        Assert.Equal(Bolt, _f.Skill(9).GetSkill()!.Id);
        Assert.False(_f.Skill(1).IsAssigned());
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7", "8", "9", "0"], Enumerable.Range(0, 10).Select(i => KeyOf(i)));

        // The skill window moves a bind: the bar follows the store.
        SkillManager.BindSkill(3, Strike);
        // Binding Strike to slot 3 also takes it out of slot 0: the skill moves and is not copied.
        Assert.False(_f.Skill(0).IsAssigned());
        Assert.Equal(Strike, _f.Skill(3).GetSkill()!.Id);
    }

    /// <summary>
    /// Reads the label from the slot's child object named Key, so renaming that child in the
    /// builder breaks this lookup.
    /// </summary>
    string KeyOf(int slot) => _f.Skill(slot).Transform.Find("Key")!.GameObject.GetComponent<Engine.UI.Text>()!.Value;

    [Fact]
    public void A_bind_the_skill_book_does_not_hold_empties_its_slot_and_sends_the_corrected_binds_once()
    {
        SkillFixture.Give(SkillFixture.Learned(Strike));
        _f.ClearSent();
        // The book holds only Strike, so the second bind cannot be kept and the client answers
        // with its own SKILL_BIND.
        Binds(Strike, Unknown);

        Assert.False(_f.Skill(1).IsAssigned());
        var sent = PacketSinkRecorder.Read(Assert.Single(_f.Sent(PacketCode.SKILL_BIND)));
        // The correction is a full bind list and not just the changed slot: Strike is still first,
        // followed by the emptied second entry.
        Assert.Equal([Strike, SkillManager.SKILL_NULL], new[] { sent.GetUInt16(), sent.GetUInt16() });
        // The store is corrected along with the slot and the packet.
        Assert.Equal(SkillManager.SKILL_NULL, SkillManager.GetSkillBind(1));
    }

    [Fact]
    public void A_click_on_a_skill_slot_selects_its_skill_and_the_selected_slot_shows_what_the_book_selects()
    {
        // Unknown is put in the book without going through Learned, which makes it a skill that
        // can be selected but counts as not learned.
        SkillFixture.Give(SkillFixture.Learned(Strike), SkillFixture.Learned(Bolt), new Skill(Unknown));
        Binds(Strike, Bolt);

        _f.Click(_f.Skill(1));
        Assert.Equal(Bolt, SkillManager.SelectedSkill);
        Assert.Equal(Bolt, _f.Selected.GetSkill()!.Id);
        // The right button selects just as the left one does.
        _f.Click(_f.Skill(0), MouseButton.Right);
        Assert.Equal(Strike, SkillManager.SelectedSkill);
        Assert.Equal(Strike, _f.Selected.GetSkill()!.Id);

        // Automatic play selects too; a skill not learned leaves the slot as it is.
        SkillManager.SelectSkill(Bolt);
        Assert.Equal(Bolt, _f.Selected.GetSkill()!.Id);
        SkillManager.SelectSkill(Unknown);
        // The selected slot still shows Bolt although the book's selection has moved on to
        // Unknown, so the two can differ.
        Assert.Equal(Bolt, _f.Selected.GetSkill()!.Id);

        // Out of range and empty slots select nothing.
        foreach (int slot in new[] { -1, 10, 5 })
            _f.Bar.HandleSelectSkill(slot);
        // Unknown is left over from the SelectSkill call above; slots -1 and 10 lie outside 0 to
        // 9, slot 5 has no bind, and none of them replaced it.
        Assert.Equal(Unknown, SkillManager.SelectedSkill);
    }

    [Fact]
    public void The_number_keys_select_the_skills_of_the_slots_their_labels_name_and_not_while_a_text_field_is_typed_in()
    {
        SkillFixture.Give(SkillFixture.Learned(Strike), SkillFixture.Learned(Bolt));
        // Strike is bound to the first and the last slot, so key 0 can be told from key 2, which
        // selects Bolt.
        Binds(Strike, Bolt, SkillManager.SKILL_NULL, SkillManager.SKILL_NULL, SkillManager.SKILL_NULL,
            SkillManager.SKILL_NULL, SkillManager.SKILL_NULL, SkillManager.SKILL_NULL, SkillManager.SKILL_NULL, Strike);

        Key(KeyCode.Alpha2);
        Assert.Equal(Bolt, SkillManager.SelectedSkill);
        Assert.Equal(Bolt, _f.Selected.GetSkill()!.Id);
        // Key 0 stands for slot index 9, not index 0, in line with the labels.
        Key(KeyCode.Alpha0);
        Assert.Equal(Strike, SkillManager.SelectedSkill);
        // A key whose slot is empty keeps the selection.
        Key(KeyCode.Alpha3);
        Assert.Equal(Strike, SkillManager.SelectedSkill);

        // A press and release that both fall between two frames still count.
        _f.Host.Input.SetKey(KeyCode.Alpha2, true);
        // No frame runs between press and release, so code that looked only at whether the key is
        // down during a frame would miss it.
        _f.Host.Input.SetKey(KeyCode.Alpha2, false);
        _f.Host.Step(2);
        Assert.Equal(Bolt, SkillManager.SelectedSkill);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so the next call with the same key
    /// counts as a new press.
    /// </summary>
    void Key(KeyCode key)
    {
        _f.Host.Input.SetKey(key, true);
        _f.Host.Step();
        _f.Host.Input.SetKey(key, false);
        _f.Host.Step();
    }

    [Fact]
    public void A_cooldown_shows_on_every_slot_of_its_skill_and_one_for_an_unbound_skill_changes_nothing()
    {
        SkillFixture.Give(SkillFixture.Learned(Strike), SkillFixture.Learned(Bolt));
        Binds(Strike, Bolt);
        // Puts Strike in the selected slot, which gives the Strike cooldown below two slots to
        // appear on.
        SkillManager.SelectSkill(Strike);

        Feed(OutPacket.Create(PacketCode.SKILL_CD).AddUInt16(Bolt).AddFloat(4f));
        Assert.True(_f.Skill(1).Cooldown!.IsOnCooldown);
        Assert.False(_f.Skill(0).Cooldown!.IsOnCooldown);
        // The selected slot shows Strike, so Bolt's cooldown must leave it alone.
        Assert.False(_f.Selected.Cooldown!.IsOnCooldown);

        Feed(OutPacket.Create(PacketCode.SKILL_CD).AddUInt16(Unknown).AddFloat(4f));
        // This body ends after the skill id, with no duration; Strike's slots must stay off
        // cooldown.
        Feed(OutPacket.Create(PacketCode.SKILL_CD).AddUInt16(Strike));
        // The order is Bolt's slot, Strike's slot, selected slot: only the Bolt cooldown started
        // earlier is running.
        Assert.Equal([true, false, false], new[] { _f.Skill(1), _f.Skill(0), _f.Selected }.Select(s => s.Cooldown!.IsOnCooldown));

        Feed(OutPacket.Create(PacketCode.SKILL_CD).AddUInt16(Strike).AddFloat(2f));
        Assert.True(_f.Selected.Cooldown!.IsOnCooldown);
        Assert.True(_f.Skill(0).Cooldown!.IsOnCooldown);

        // A bind made while it runs picks it up.
        SkillManager.BindSkill(5, Bolt);
        // The cooldown was started before slot 5 held Bolt, so the slot has to ask for the running
        // one when it is bound, not wait for the next packet.
        Assert.True(_f.Skill(5).Cooldown!.IsOnCooldown);
    }

    [Fact]
    public void The_pentagram_refreshes_the_elements_of_the_skill_slots()
    {
        // The skill takes any element, so its element display depends on what is worn; with
        // nothing in the element slot the display's parent stays inactive.
        SkillFixture.Give(SkillFixture.Learned(Strike, (Skill.ELEMENT, Skill.ANY_ELEMENT)));
        Binds(Strike);
        Assert.False(_f.Skill(0).m_ElementalAttribute!.Transform.Parent!.GameObject.ActiveSelf);

        // No bind or skill packet follows, so the slot has to refresh from the wardrobe change
        // itself.
        WardrobeManager.Instance.AddItem(WardrobeManager.ElementSlot, new Item(Item.Get(12, 221)) { ElementalAttribute = 2 });
        Assert.True(_f.Skill(0).m_ElementalAttribute!.Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Potion_slots_show_the_binds_with_the_bag_amounts_and_a_bound_potion_the_bag_lacks_shows_0()
    {
        InBag(0, Red, 12);
        InBag(4, Red, 3);
        PotionBinds(Red, CharacterManager.None, Blue);

        // The amount is the sum over the bag's stacks: 12 in slot 0 and 3 in slot 4 give 15.
        Assert.Equal(("15", true), (_f.Potion(0).AmountText, _f.Potion(0).IsValid));
        Assert.Equal(("0", true), (_f.Potion(2).AmountText, _f.Potion(2).IsValid));
        // An unbound slot shows an empty text, which sets it apart from a bound potion with none
        // left, shown as 0.
        Assert.Equal(("", false), (_f.Potion(1).AmountText, _f.Potion(1).IsValid));
        Assert.Same(_f.Potion(1)._backgroundSprites![0], _f.Potion(1)._background!.Sprite);

        // The bag changes: the counts follow.
        InBag(4, Blue, 7);
        // The new stack replaces the 3 Red in bag slot 4, so Red falls from 15 to 12 while Blue
        // rises from 0 to 7.
        Assert.Equal(("12", "7"), (_f.Potion(0).AmountText, _f.Potion(2).AmountText));
    }

    [Fact]
    public void An_empty_potion_slot_opens_the_list_of_bindable_potions_held_in_table_order_and_a_pick_binds_it()
    {
        // The bag is filled in reverse table order with counts 1 to 6, so a list in bag order
        // would fail; Green, at table index 4, ends up in bag slot 1 with a count of 2.
        for (int i = 0; i < Bindable.Length; i++)
            InBag(i, Bindable[Bindable.Length - 1 - i], i + 1);
        PotionBinds();

        _f.Click(_f.Potion(1));
        Assert.True(_f.Bar.IsListShown);
        Assert.Equal(1, _f.Bar.CurrentPotionSlot);
        Assert.Equal(Bindable, _f.Bar.ListEntries.Select(e => e.ItemId));
        // Six entries wrap at four columns.
        Assert.Equal(4, _f.Bar.ListColumns);
        Assert.Equal(_f.Potion(1).Transform.Position.X, _f.Bar._potionListWindow!.Transform.Position.X, 3);

        // The same slot again closes it; another empty slot rebuilds it for that slot.
        _f.Click(_f.Potion(1));
        Assert.False(_f.Bar.IsListShown);
        _f.Click(_f.Potion(3));
        Assert.Equal((true, 3), (_f.Bar.IsListShown, _f.Bar.CurrentPotionSlot));
        _f.Click(_f.Potion(1));
        Assert.Equal((true, 1), (_f.Bar.IsListShown, _f.Bar.CurrentPotionSlot));

        _f.ClearSent();
        _f.Click(_f.Bar.ListEntries.Single(e => e.ItemId == Green));
        _f.Host.Step();
        Assert.False(_f.Bar.IsListShown);
        Assert.Empty(_f.Bar.ListEntries);
        var bind = PacketSinkRecorder.Read(Assert.Single(_f.Sent(PacketCode.POTION_BIND)));
        // Only index 1 carries the pick, as the list was last opened for that slot; the others go
        // out as None.
        Assert.Equal([CharacterManager.None, Green, CharacterManager.None, CharacterManager.None], Enumerable.Range(0, 4).Select(_ => bind.GetUInt16()));
        Assert.Equal((Green, "2"), (_f.Potion(1).ItemId, _f.Potion(1).AmountText));
    }

    [Fact]
    public void The_list_is_as_wide_as_its_entries_up_to_four_and_without_any_a_notice_shows_instead()
    {
        PotionBinds(Red);
        InBag(0, Red, 5);
        InBag(1, Blue, 2);
        _f.Click(_f.Potion(2));
        // The bound potion is offered again: the list is of what the bag holds.
        Assert.Equal([Red, Blue], _f.Bar.ListEntries.Select(e => e.ItemId));
        Assert.Equal(2, _f.Bar.ListColumns);
        // Closes the list, so that the next click on the slot tries to open it again with an empty
        // bag.
        _f.Click(_f.Potion(2));

        Feed(OutPacket.Create(PacketCode.STORAGE_ITEM_REMOVE).AddUInt8((byte)StorageType.Inventory).AddUInt8(0));
        Feed(OutPacket.Create(PacketCode.STORAGE_ITEM_REMOVE).AddUInt8((byte)StorageType.Inventory).AddUInt8(1));
        _f.PopUps.Clear();
        _f.Click(_f.Potion(2));
        Assert.False(_f.Bar.IsListShown);
        var notice = Assert.Single(_f.PopUps);
        Assert.Equal((PopUpData.PopUpType.NOTIFICATION, UIActionBar.NoPotionsText), (notice.TypePopUp, notice.Content.TextId));
    }

    /// <summary>
    /// The list window's rect, whose SizeDelta shows how large the panel has been made for its
    /// entries.
    /// </summary>
    Engine.UI.RectTransform Panel => _f.Bar._potionListWindow!.GetComponent<Engine.UI.RectTransform>()!;

    [Fact]
    public void The_list_panel_wraps_its_rows_and_columns()
    {
        for (int i = 0; i < Bindable.Length; i++)
            InBag(i, Bindable[i], 1);
        PotionBinds();
        _f.Click(_f.Potion(0));
        var six = Panel.SizeDelta;
        // Closing and reopening makes the list build anew from the reduced bag.
        _f.Click(_f.Potion(0));
        for (int i = 2; i < Bindable.Length; i++)
            Feed(OutPacket.Create(PacketCode.STORAGE_ITEM_REMOVE).AddUInt8((byte)StorageType.Inventory).AddUInt8((byte)i));
        _f.Click(_f.Potion(0));
        var two = Panel.SizeDelta;
        // Six entries take four columns and two rows, two entries take two columns and one row, so
        // both width and height must shrink.
        Assert.True(six.Y > two.Y && six.X > two.X, $"six {six}, two {two}");
    }

    [Fact]
    public void A_filled_slot_drinks_the_potion_from_the_bag_and_a_right_click_clears_the_bind()
    {
        InBag(7, Red, 3);
        PotionBinds(CharacterManager.None, Red, Blue);
        _f.ClearSent();

        _f.Click(_f.Potion(1));
        var use = PacketSinkRecorder.Read(Assert.Single(_f.Sent(PacketCode.ITEM_USE)));
        // ITEM_USE names the storage and the bag slot, here 7, and not the potion's id or its slot
        // on the bar.
        Assert.Equal(((byte)StorageType.Inventory, 7), (use.GetUInt8(), use.GetUInt8()));
        Assert.False(_f.Bar.IsListShown);

        // Bound but not in the bag: nothing is used.
        _f.Click(_f.Potion(2));
        // Still the one packet from the first click.
        Assert.Single(_f.Sent(PacketCode.ITEM_USE));

        _f.Click(_f.Potion(1), MouseButton.Right);
        Assert.False(_f.Potion(1).IsValid);
        var bind = PacketSinkRecorder.Read(Assert.Single(_f.Sent(PacketCode.POTION_BIND)));
        // Clearing sends the whole list again; Blue keeps its place in the third slot.
        Assert.Equal([CharacterManager.None, CharacterManager.None, Blue, CharacterManager.None], Enumerable.Range(0, 4).Select(_ => bind.GetUInt16()));
    }

    [Fact]
    public void A_right_click_before_the_binds_arrived_shows_the_slot_empty_until_the_binds_come()
    {
        // No POTION_BIND has been fed yet, so the client has no list to correct and must not send
        // one that could overwrite the server's.
        _f.Bar.HandleRightClickPotion(0);
        Assert.Empty(_f.Sent(PacketCode.POTION_BIND));
        PotionBinds(Red);
        Assert.True(_f.Potion(0).IsValid);
    }

    [Fact]
    public void An_item_slot_of_the_bar_passes_itself_on_when_it_is_filled_and_emptied()
    {
        var assigned = _f.Host.Channel(new ChannelKey<ItemEventChannelSO>("ActionBarItemAssign"));
        var unassigned = _f.Host.Channel(new ChannelKey<ItemEventChannelSO>("ActionBarItemUnassign"));
        var seen = new List<string>();
        assigned.OnEventRaised += s => seen.Add("assign " + s.GetItem()!.Id);
        // An emptied slot has no item to report, so the listener records the slot's name.
        unassigned.OnEventRaised += s => seen.Add("unassign " + s.Name);
        var root = Engine.UI.UIBuilder.For(Engine.UI.RectTransform.Of(_f.Bar.GameObject));
        var holder = root.ItemSlot("ItemSlot", out var slot, StorageType.None, 0, 36, dragAndDrop: false);
        // The companion is wired to the slot and both channels as it is added; it is what turns
        // the slot's changes into channel events.
        var companion = holder.GameObject.AddComponent<ActionBarItemSlot>(c => c.Wire(slot, assigned, unassigned));
        _f.Host.Step();

        slot.Assign(new Item(Red));
        slot.Unassign();
        Assert.Equal(["assign " + Red, "unassign ItemSlot"], seen);
        Engine.EngineObject.Destroy(companion);
        _f.Host.Step();
        slot.Assign(new Item(Red));
        // The count stays at two although the slot was filled once more: a destroyed companion no
        // longer passes anything on.
        Assert.Equal(2, seen.Count);
    }
}
