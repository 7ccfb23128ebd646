/*
 * Drives the automatic-play settings window in a loaded world scene and checks that three things
 * agree: the window's controls, the static AutoAttack settings and the packets recorded in
 * _world.Sent. The constructor prepares the settings, the map and seven learned skills, then
 * empties the recorder. A test usually sets AutoAttack or feeds a server packet, calls Open, works
 * the controls and calls Close. Hiding the window stores its choices in AutoAttack and sends them,
 * so most stored values are read only after Close.
 */
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.Data;
using Client.Tests.Net;
using Client.Tests.Units;
using Client.Tests.World;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;
using static Client.Data.SkillChainedId;
using F = Client.Combat.AutoAttackFlag;

namespace Client.Tests.Combat.Windows;

/// <summary>The automatic-play settings window of the real world scene, the own character on open ground.</summary>
public sealed class AutoAttackWindowTests : IDisposable
{
    /// <summary>
    /// Helix, Ram and Ward get skill type 1 in the table below, which puts them in the buff list.
    /// Venom and Teleport are the exceptions among the rest: the main slot's list omits Venom, and
    /// no attack list shows Teleport.
    /// </summary>
    const ushort Strike = 41, Bolt = 42, Venom = 1125, Helix = 2014, Ram = 2015, Ward = 50, Teleport = 6;
    /// <summary>
    /// The pair 14 and 10 recurs in the Item, ItemStack and Buff rows below, so a change here must
    /// be made there too.
    /// </summary>
    static readonly ushort Elixir = Item.Get(14, 10);

    readonly WorldFixture _world = new();
    /// <summary>
    /// The scroll (14, 11) has an Item row but no Buff row, which makes it the counterexample for
    /// the buff item list.
    /// </summary>
    readonly TableSet _tables = new TableSet()
        .With("Skill", SkillFixture.Row(Strike), SkillFixture.Row(Bolt), SkillFixture.Row(Venom), SkillFixture.Row(Teleport),
            SkillFixture.Row(Helix, skillType: 1), SkillFixture.Row(Ram, skillType: 1), SkillFixture.Row(Ward, skillType: 1))
        .With("Item", "14\t10\tElixir\t0\t9\t51\t0\t0", "14\t11\tScroll\t0\t9\t51\t0\t0")
        .With("ItemStack", "14\t10")
        .With("Buff", "7\t14\t10")
        .WithTexts(LanguageFile.Text, (422, "Lv. {0}"))
        .Load();

    public AutoAttackWindowTests()
    {
        // What the data boot does before any world.
        AutoAttack.Init();
        // Set before the world is entered, so that sends made while the scene loads also go to the
        // recorder.
        OutPacket.GameServer = _world.Sent;
        _world.CacheMapBundles(0);
        _world.Enter(0, OwnAttackFixture.Field.X, OwnAttackFixture.Field.Z);
        _world.RunUntilLoaded();
        // Strike alone has a LEVEL entry; its stored 1 reads "Lv. 2" on the row, because the
        // display counts from one.
        SkillFixture.Give(SkillFixture.Learned(Strike, (LEVEL, 1)), SkillFixture.Learned(Bolt), SkillFixture.Learned(Venom),
            SkillFixture.Learned(Teleport), SkillFixture.Learned(Helix), SkillFixture.Learned(Ram), SkillFixture.Learned(Ward));
        // Drops what entering the world sent, so that tests can compare exact packet counts and
        // order.
        _world.Sent.Packets.Clear();
    }

    public void Dispose()
    {
        _world.Dispose();
    }

    /// <summary>
    /// Looked up anew on each use, inactive objects included, because tests also reach for the
    /// window while it is closed.
    /// </summary>
    UIAutoAttack Window => _world.Host.Runtime.Objects.FindObjectOfType<UIAutoAttack>(includeInactive: true)!;
    UIAutoAttackParts P => Window.Parts;

    void Open()
    {
        P.Window.Show();
        _world.Host.Step();
    }

    /// <summary>
    /// Hiding is what saves: the window's choices go to AutoAttack and out as a packet. The extra
    /// frame lets follow-up work finish before the asserts.
    /// </summary>
    void Close()
    {
        P.Window.Hide();
        _world.Host.Step();
    }

    /// <summary>
    /// Bodies of the settings packets in sending order, as arrays that Assert.Equal compares byte
    /// by byte.
    /// </summary>
    List<byte[]> Saves() => [.. _world.Sent.Packets.Where(p => p.Code == PacketCode.AUTOATTACK_DATA).Select(p => p.Body.ToArray())];

    static List<ushort> Listed(ScrollRectLike list) => list.Ids();

    /// <summary>
    /// Holds the scroll view rather than its rows, so one instance can be asked again after another
    /// slot has refilled the list.
    /// </summary>
    sealed class ScrollRectLike(Engine.UI.ScrollRect scroll)
    {
        /// <summary>
        /// Sorting by sibling index gives the order seen on screen. Each row must hold a skill, or
        /// the read throws.
        /// </summary>
        public List<ushort> Ids() => [.. scroll.Content!.GameObject.GetComponentsInChildren<UIAutoAttackSkillList>()
            .OrderBy(r => r.Transform.SiblingIndex).Select(r => r.Slot.GetSkill()!.Id)];
    }

    [Fact]
    public void Opening_and_closing_without_changes_sends_the_same_settings()
    {
        AutoAttack.Skill[0] = Strike;
        AutoAttack.Buff[2] = Ward;
        AutoAttack.UsePotionPercent = 35;
        AutoAttack.LootFlag = F.AUTO_ATTACK_LOOT_FLAG_JEWELS | F.AUTO_ATTACK_LOOT_FLAG_VORN;
        AutoAttack.ItemList = [Elixir];
        // This save comes straight from the static settings and is the baseline; the second comes
        // from the window. A control that loses or rounds a value makes the two bodies differ.
        AutoAttack.SaveData();

        Open();
        Close();

        var saves = Saves();
        Assert.Equal(2, saves.Count);
        Assert.Equal(saves[0], saves[1]);
    }

    [Fact]
    public void A_stored_range_index_shows_its_option_and_a_moved_slider_stores_its_index()
    {
        AutoAttack.AttackRange = 7;
        Open();
        // Labels run one ahead of the stored index: index 7 reads "8", and index 2 below reads
        // "3".
        Assert.Equal("8", P.AttackRange.options[P.AttackRange.selectedOptionIndex]);

        P.AttackRange.Value = 2;
        Close();
        Assert.Equal(2, AutoAttack.AttackRange);
        Assert.Equal("3", P.AttackRange.options[2]);
    }

    [Fact]
    public void A_settings_record_with_unknown_choices_is_shown_and_sent_back_within_range()
    {
        // The record is read by position, so each write must keep its width and place; one left
        // out would shift all that follow. Several numbers here lie beyond what the controls
        // offer, and 0xFFFFFFFF turns on all 32 loot bits.
        var packet = OutPacket.Create(PacketCode.AUTOATTACK_DATA).AddUInt8(20).AddUInt8(9).AddUInt8(5).AddUInt8(250)
            .AddUInt8(50).AddUInt8(50).AddUInt8(50).AddUInt8(50).AddUInt8(30).AddUInt32(0xFFFFFFFF);
        for (int i = 0; i < 5; i++) packet.AddUInt16(0);
        for (int i = 0; i < 4; i++) packet.AddUInt16(0);
        packet.AddUInt32(0);
        for (int i = 0; i < 5; i++) packet.AddUInt16(0);
        for (int i = 0; i < 5; i++) packet.AddUInt16(Item.NONE);
        packet.AddUInt8(9).AddInt32(0).AddInt32(0);
        // Loot choices the client knows (0) and does not know (9).
        var offered = new ChainedFlags();
        // Two chained lists end the record. Only the first has entries: choice 0 makes the
        // excellent toggle visible, while the jewel toggle stays hidden because its choice was not
        // offered.
        offered.Add(0);
        offered.Add(9);
        offered.Write(packet);
        new ChainedFlags().Write(packet);
        OwnStateFixture.Feed(packet);

        Open();
        Assert.True(P.LootExcellent.GameObject.ActiveSelf);
        Assert.False(P.LootJewel.GameObject.ActiveSelf);
        Close();

        // Read after Close, so the values have been through the controls and back. An attack range
        // above the last option, for example, ends at index 7.
        Assert.Equal((7, 5, 0, 7, 3, 100), (AutoAttack.AttackRange, AutoAttack.ReturnToOriginalPositionTime, AutoAttack.TargetType,
            AutoAttack.LootRange, AutoAttack.ManagerUsageTime, AutoAttack.UsePotionPercent));
        // The bits without a control (the companion loot) keep the server's value.
        Assert.True(AutoAttack.IsLootFlag(F.AUTO_ATTACK_LOOT_FLAG_VORN));
    }

    [Theory]
    [InlineData(CharacterClass.Ranger, true)]
    [InlineData(CharacterClass.Mystic, true)]
    [InlineData(CharacterClass.Spellblade, false)]
    public void Only_the_healers_see_the_healing_thresholds(byte baseClass, bool shown)
    {
        OwnStateFixture.Feed(Sandbox.World.OwnStatePackets.CreateList([.. Enumerable.Range(0, 14).Select(c => (byte)c)]));
        // The base class sits in the upper four bits of the class byte, hence the shift: a base
        // class of 1 would be passed as 0x10.
        CharacterManager.SetClass((byte)(baseClass << 4));
        Open();
        Assert.All(P.RangerExclusive, row => Assert.Equal(shown, row.ActiveSelf));
        // ActiveInHierarchy also depends on the parents, so this needs the window open, whereas
        // ActiveSelf above looks at each row's own switch.
        Assert.Equal(shown, P.Healing.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void With_no_loot_choices_offered_the_excellent_jewel_dram_and_ancient_toggles_are_hidden()
    {
        // AutoAttack is static and may hold choices from an earlier feed, so they are cleared
        // before the window reads them.
        AutoAttack.ChainedFlags.Clear();
        Open();
        Assert.All(new[] { P.LootExcellent, P.LootJewel, P.LootDram, P.LootAncient }, t => Assert.False(t.GameObject.ActiveSelf));
        Assert.True(P.LootAll.GameObject.ActiveSelf && P.LootList.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_attack_list_leaves_out_what_automatic_play_cannot_cast_and_the_main_slot_leaves_out_the_finishers()
    {
        Open();
        // The slot passes itself as the event argument, which tells the window which slot the list
        // is to fill.
        P.Skills[0].onClick.Invoke(P.Skills[0]);
        Assert.True(P.SkillListWindow.IsOpen);
        var list = new ScrollRectLike(P.SkillListScrollRect);
        Assert.Equal([Strike, Bolt], Listed(list));

        // No need to close the list first: clicking another slot refills it, and the same wrapper
        // reads the new rows. Venom now appears, Teleport still does not.
        P.Skills[1].onClick.Invoke(P.Skills[1]);
        Assert.Equal([Strike, Bolt, Venom], Listed(list));
        var strike = P.SkillListScrollRect.Content!.GameObject.GetComponentsInChildren<UIAutoAttackSkillList>().First();
        Assert.Equal("Lv. 2", strike.LevelText.Value);

        P.Buffs[0].onClick.Invoke(P.Buffs[0]);
        Assert.Equal([Ward, Helix, Ram], Listed(list));
    }

    [Fact]
    public void Picking_a_skill_moves_it_empties_its_exclusive_partner_and_opens_the_rule_of_an_extra_slot()
    {
        Open();
        P.Skills[1].onClick.Invoke(P.Skills[1]);
        // A click on the row's name, as the player picks.
        ClickOn(P.SkillListScrollRect.Content!.GameObject.GetComponentsInChildren<UIAutoAttackSkillList>()
            .Single(r => r.Slot.GetSkill()!.Id == Strike).NameText.RectTransform);
        Assert.Equal(Strike, P.Skills[1].GetSkill()!.Id);
        // Closed by hand so that the IsOpen check further down can only be met by the second pick.
        P.SkillSettingsWindow.Hide();

        // Strike already sits in slot 1. Picking it for slot 3 must empty slot 1, since a skill
        // holds one attack slot at a time.
        P.Skills[3].onClick.Invoke(P.Skills[3]);
        Pick(Strike);
        Assert.False(P.Skills[1].IsAssigned());
        Assert.Equal(Strike, P.Skills[3].GetSkill()!.Id);
        Assert.True(P.SkillSettingsWindow.IsOpen);
        // The text counts slots from one, so index 3 is announced as 4.
        Assert.Contains("4", P.SkillSettingsText.Value);

        P.SkillSettingsDelay.Value = 0.12f;
        P.SkillSettingsBasicCondition.Value = 2;
        P.SkillSettingsSubCondition.Value = 1;
        Window.HandleClickApplySkill();
        // The slider's 0.12 is stored as the whole number 12, a scale of 100. Slot 3 keeps its
        // rule in SkillData[2], one index lower than the slot.
        Assert.Equal((12, 2, 1), (AutoAttack.SkillData[2].Delay, AutoAttack.SkillData[2].BasicCondition, AutoAttack.SkillData[2].SubCondition));

        // Ram and Helix are different skills that exclude each other: putting Helix in slot 1
        // empties slot 3, where Ram was.
        P.Buffs[3].onClick.Invoke(P.Buffs[3]);
        Pick(Ram);
        P.Buffs[1].onClick.Invoke(P.Buffs[1]);
        Pick(Helix);
        Assert.False(P.Buffs[3].IsAssigned());
        Assert.Equal(Helix, P.Buffs[1].GetSkill()!.Id);
        Close();
        Assert.Equal([0, Helix, 0, 0, 0], AutoAttack.Buff);
        Assert.Equal([0, 0, 0, Strike, 0], AutoAttack.Skill);
    }

    /// <summary>
    /// Clicks through the real pointer path. Move, press and release each get their own frame,
    /// because a press and release within one step could not be told apart as a click.
    /// </summary>
    void ClickOn(Engine.UI.RectTransform element)
    {
        var host = _world.Host;
        // Brings the layout up to date first; otherwise WorldRect could still describe a row list
        // from before the refill.
        Engine.UI.UISystem.For(host.Runtime).Refresh();
        var r = element.WorldRect;
        // Aims at the centre and flips y, as the mouse is measured from the opposite edge. On a
        // screen 1000 high, a rect at y 100 with height 40 gives 1000 - 120 = 880.
        host.Input.SetMousePosition(new System.Numerics.Vector2(r.X + r.Width / 2, host.Runtime.Screen.Height - (r.Y + r.Height / 2)));
        host.Step();
        host.Input.SetMouseButton(MouseButton.Left, true);
        host.Step();
        host.Input.SetMouseButton(MouseButton.Left, false);
        host.Step();
    }

    /// <summary>
    /// Picks without the pointer, for the slot clicked last. Single throws if the list lacks the id
    /// or shows it twice.
    /// </summary>
    void Pick(ushort id) => P.SkillListScrollRect.Content!.GameObject.GetComponentsInChildren<UIAutoAttackSkillList>()
        .Single(r => r.Slot.GetSkill()!.Id == id).Pick();

    [Fact]
    public void The_buff_item_list_sums_the_bags_stacks_of_each_item_that_grants_a_buff()
    {
        // Durability carries the stack count here. The three Elixir stacks add up to 5 + 5 + 2 =
        // 12, and the scroll's 4 must not appear.
        foreach (var (slot, id, count) in new[] { (0, Elixir, 5), (3, Elixir, 5), (7, Elixir, 2), (8, Item.Get(14, 11), 4) })
            InventoryManager.Instance.AddItem(slot, new Item { Id = id, Durability = count });
        Open();
        P.BuffItems[2].onLeftClick.Invoke(P.BuffItems[2]);

        var rows = P.BuffItemListScrollRect.Content!.GameObject.GetComponentsInChildren<UIAutoAttackBuffList>();
        var row = Assert.Single(rows);
        Assert.Equal((Elixir, 12), (row.Slot.GetItem()!.Id, row.Slot.GetItem()!.Durability));
        row.Pick();
        Close();
        // The list was opened from buff item slot 2, so only that index changes; empty slots hold
        // Item.NONE, not 0.
        Assert.Equal([Item.NONE, Item.NONE, Elixir, Item.NONE, Item.NONE], AutoAttack.BuffItem);
    }

    [Fact]
    public void The_pick_up_list_goes_through_the_item_filter_and_the_manager_is_handed_play_after_the_settings()
    {
        // AddRange appends, and the filter is later expected to offer exactly these two, so the
        // list has to be empty at this point.
        AutoAttack.AvailableItemList.AddRange([Elixir, Item.Get(14, 11)]);
        Open();
        Window.HandleClickItemFilter();
        var filter = _world.Host.Runtime.Objects.FindObjectOfType<UIItemFilter>(includeInactive: true)!;
        Assert.True(filter.Window.IsOpen);
        Assert.Equal([Elixir, Item.Get(14, 11)], filter.Available);
        // Stands for the player choosing the Elixir in the filter; the choice is checked in
        // ItemList once the filter is hidden.
        _world.Host.Channel(UIItemFilterBuilder.SelectChannel).RaiseEvent(Elixir);
        filter.Window.Hide();
        Assert.Equal([Elixir], AutoAttack.ItemList);
        Assert.True(P.ItemFilterBadge.ActiveSelf);
        Assert.Equal("1", P.ItemFilterCountText.Value);

        Assert.False(P.ManagerCanvasGroup.Interactable);
        // The manager's controls stay locked until the server reports state 1.
        OwnStateFixture.Feed(PacketCode.AUTO_ATTACK_MANAGER_STATE, 1);
        Assert.True(P.ManagerCanvasGroup.Interactable);
        var popUps = new List<PopUpData>();
        _world.Host.Channel(UIChannels.PopUp).OnEventRaised += popUps.Add;
        Window.HandleClickStartManager();
        // Starting the manager only raises a question; accepting it sends the packets and closes
        // the window.
        popUps.Single().OnAccept!();
        var codes = _world.Sent.Packets.Select(p => p.Code).Where(c => c is PacketCode.AUTOATTACK_DATA or PacketCode.AUTO_ATTACK_MANAGER).ToList();
        // An exact list, so a second settings save would fail as surely as the wrong order.
        Assert.Equal([PacketCode.AUTOATTACK_DATA, PacketCode.AUTO_ATTACK_MANAGER], codes);
        Assert.False(P.Window.IsOpen);
    }
}
