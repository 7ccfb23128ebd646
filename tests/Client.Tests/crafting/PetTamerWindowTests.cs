/*
 * Feeds the pet tamer's window hand-built packets and checks its recipe list, create tab and
 * guardian option tab. An opening packet is put together in wire order: Packet writes the recipe
 * count and the recipes, a test adds the section count and sections, and Options adds the change
 * and remove lists. Open feeds the result and steps the kit once before anything is checked. After
 * that the tests call the window's handlers and compare its texts, button states, sent packets and
 * pop-ups.
 */
using Client.Crafting;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Engine.UI;
using Sandbox.Items;
using Sandbox.World.Crafting;
using static Client.Tests.Crafting.CraftingFixture;

namespace Client.Tests.Crafting;

/// <summary>The pet tamer's window and its guardian option tab fed as the server would.</summary>
public sealed class PetTamerWindowTests : IDisposable
{
    readonly CraftingFixture _f = new();

    public PetTamerWindowTests() => FillBag();

    public void Dispose() => _f.Dispose();

    UIPetTamer P => _f.PetTamer;

    /// <summary>
    /// Writes one recipe with a single material line and a Whelp as its item. The fields carry no
    /// names in the packet, so their order and widths must match what the window reads; the
    /// optional parameters let a test vary just the value it is about.
    /// </summary>
    static OutPacket Recipe(OutPacket packet, ushort id, byte rate = 60, byte added = 0, long price = 1_000, byte max = 5, int bones = 3)
    {
        packet.AddUInt16(id).AddString("Recipe " + id).AddUInt8(rate).AddUInt8(added).AddInt32(10).AddBool(false).AddInt64(price).AddUInt8(max).AddInt32(0)
            .AddUInt8(1).AddBool(false).AddUInt16(NpcCraftSamples.BeastBone).AddInt32(bones);
        return ItemWriter.Write(packet.AddUInt8(1), new Item(NpcCraftSamples.Whelp));
    }

    /// <summary>
    /// Writes two lists, change before remove. A present list is a 1 followed by one price row for
    /// GuardianLevel, and an absent one is a lone 0, so change: false yields 0 and then the remove
    /// row.
    /// </summary>
    static OutPacket Options(OutPacket packet, bool change = true, bool remove = true, byte rate = 100, long price = 5_000)
    {
        foreach (bool list in new[] { change, remove })
        {
            packet.AddUInt8((byte)(list ? 1 : 0));
            if (list)
                packet.AddUInt8(NpcCraftSamples.GuardianLevel).AddUInt16(NpcCraftSamples.Feather).AddInt32(1).AddUInt8(rate).AddInt32(10).AddBool(false).AddInt64(price);
        }
        return packet;
    }

    void Open(OutPacket packet)
    {
        Feed(packet);
        _f.Kit.Step();
    }

    /// <summary>
    /// Ends after the recipes, so that a test can append its own section count, sections and
    /// options.
    /// </summary>
    static OutPacket Packet(params ushort[] recipes)
    {
        var packet = OutPacket.Create(PacketCode.PET_TAMER_OPEN).AddUInt8((byte)recipes.Length);
        foreach (var id in recipes)
            Recipe(packet, id);
        return packet;
    }

    [Fact]
    public void The_rate_the_dram_and_the_materials_gate_the_create_button()
    {
        // The three recipes cover a rate above 100, a base rate with an added part, and a maximum
        // amount of 1. The first one is selected on opening.
        var packet = OutPacket.Create(PacketCode.PET_TAMER_OPEN).AddUInt8(3);
        Recipe(packet, 1, rate: 120);
        Recipe(packet, 2, rate: 60, added: 15, price: 2_000);
        Recipe(packet, 3, max: 1);
        Open(Options(packet.AddInt32(0)));
        Assert.Equal(1, P.MixId);
        // The bag's ten bones stand before the three that one unit needs.
        Assert.Equal("10 / 3", P.Parts.CreateMaterialContent.GameObject.GetComponentsInChildren<UIMixMaterialItem>().Single().Slot.GetTextTarget());
        // The recipe's rate of 120 is shown capped at 100.
        Assert.Equal("Success rate: 100%", P.Parts.CreateSuccessRateText.Value);
        P.HandleSelectMix(2);
        Assert.Contains(">75%", P.Parts.CreateSuccessRateText.Value);
        Assert.Contains("(60% + 15%)", P.Parts.CreateSuccessRateText.Value);

        // Four units of a line of three need twelve bones; the bag holds ten.
        P.Parts.AmountInput.SetValue(3, true, false);
        Assert.True(P.IsCreateEnabled);
        P.Parts.AmountInput.SetValue(4, true, false);
        Assert.False(P.IsCreateEnabled);
        P.Parts.AmountInput.SetValue(3, true, false);
        // Three units at 2,000 cost 6,000, so 6,000 dram is just enough and 5,999 is one short.
        SetDram(6_000);
        // Called directly, so the check does not depend on the dram change reaching the button by
        // itself.
        P.UpdateButtonCreate();
        Assert.True(P.IsCreateEnabled);
        SetDram(5_999);
        P.UpdateButtonCreate();
        Assert.False(P.IsCreateEnabled);
        P.UpdatePriceCreate();
        Assert.Equal(DatabaseManager.GetColor(Client.Crafting.CraftingTexts.ShortPalette), P.Parts.CreatePriceText.Color);
        // Gives the dram back, so a shortage cannot influence the steps that follow.
        SetDram(1_000_000);

        P.HandleSelectMix(3);
        Assert.False(P.Parts.AmountRow.ActiveSelf);
        // A failure selects the recipe again: the amount goes back to 1.
        P.HandleSelectMix(2);
        P.Parts.AmountInput.SetValue(3, true, false);
        Feed(OutPacket.Create(PacketCode.PET_TAMER_CREATE).AddUInt8(1));
        Assert.Equal(1, P.Parts.AmountInput.Value);
        // A success with nothing made still reads the cap, for every recipe.
        Feed(OutPacket.Create(PacketCode.PET_TAMER_CREATE).AddUInt8(0).AddUInt16(0).AddBool(true));
        Assert.True(P.Parts.ResultWindow.IsOpen);
        Assert.All(P.MixList.Values, m => Assert.True(m.RewardPointsCap));
    }

    [Fact]
    public void Sections_past_the_lists_most_are_read_through_to_the_services_but_not_shown()
    {
        // The 500 surplus sections stand before the option lists. If the reader stopped at
        // MaxSections, their bytes would be taken for the option lists and the removal row would
        // not come out right.
        var packet = Packet(4).AddInt32(UIPetTamer.MaxSections + 500);
        for (uint i = 0; i < UIPetTamer.MaxSections + 500; i++)
            packet.AddUInt32(100 + i).AddString("Section " + i);
        Open(Options(packet, change: false));
        var names = P.Rows.Select(r => r.NameText).ToList();
        // One recipe, MaxSections sections and one service, as the change list is absent. Sections
        // count from 0, so the last one shown is number MaxSections - 1, next to last in the list.
        Assert.Equal(1 + UIPetTamer.MaxSections + 1, names.Count);
        Assert.Equal("Section " + (UIPetTamer.MaxSections - 1), names[^2]);
        Assert.Equal(TextManager.GetText(UIPetTamer.OptionRemoveTitle), names[^1]);
    }

    [Fact]
    public void The_list_holds_recipes_sections_and_services_in_order_and_a_repeated_recipe_ends_it()
    {
        var packet = Packet(4, 5).AddInt32(1).AddUInt32(10).AddString("Training");
        Open(Options(packet, change: false));
        Assert.Equal(["Recipe 4", "Recipe 5", "Training", TextManager.GetText(UIPetTamer.OptionRemoveTitle)], P.Rows.Select(r => r.NameText));
        Assert.True(P.Rows.First().Toggle.IsOn);
        Assert.DoesNotContain(P.Rows.Skip(1), r => r.Toggle.IsOn);
        // The second 6 ends the list: 6 and 7 stay, and 8 is not taken although the packet holds
        // it.
        Open(Packet(6, 7, 6, 8).AddInt32(0));
        Assert.Equal([6, 7], P.MixList.Keys);
        // No recipe: nothing is selected and the shown tab stays.
        Open(Options(OutPacket.Create(PacketCode.PET_TAMER_OPEN).AddUInt8(0).AddInt32(0)));
        Assert.True(P.Parts.CreateTab.ActiveSelf);
        Assert.Empty(P.MixList);
    }

    [Fact]
    public void The_option_tab_counts_changes_and_allows_each_service_only_when_it_can_apply()
    {
        Open(Options(Packet(1).AddInt32(0)));
        var griffin = Bag.GetItem(NpcCraftSamples.GriffinSlot)!;
        // The service is chosen first and the guardian second, because the same mount is judged
        // differently for a change and for a removal.
        P.HandleSelectList(new List<object> { UIPetTamer.OptionChangeKind, 0 });
        P.OnSelectGuardianEvent(NpcCraftSamples.GriffinSlot);
        Assert.Contains("Option changes: 1 / 3", P.Parts.OptionsText.Value);
        Assert.True(P.IsOptionEnabled);
        P.HandleClickOption();
        Assert.Equal(new byte[] { 1, NpcCraftSamples.GriffinSlot }, _f.LastSent(PacketCode.GUARDIAN_MOUNT_OPTION_CHANGE)!.Body.ToArray());

        // At the maximum: the count line and text 1949; no change, but a removal.
        griffin.GuardianMountOptionChangeCount = 3;
        // Putting the mount back into the bag refreshes the text and the button; it is not
        // selected again.
        Bag.AddItem(NpcCraftSamples.GriffinSlot, griffin);
        Assert.Contains(TextManager.GetText(UIPetTamer.NoChangesLeftText), P.Parts.OptionsText.Value);
        Assert.False(P.IsOptionEnabled);
        P.HandleSelectList(new List<object> { UIPetTamer.OptionRemoveKind, 0 });
        P.OnSelectGuardianEvent(NpcCraftSamples.GriffinSlot);
        Assert.True(P.IsOptionEnabled);
        // With count and maximum both 0 even the removal is refused. The count line is left out,
        // so the text begins directly with a colour tag.
        griffin.GuardianMountOptionChangeCount = 0;
        griffin.GuardianMountOptionChangeCountMax = 0;
        Bag.AddItem(NpcCraftSamples.GriffinSlot, griffin);
        Assert.False(P.IsOptionEnabled);
        Assert.DoesNotContain("Option changes", P.Parts.OptionsText.Value);
        Assert.StartsWith("<color", P.Parts.OptionsText.Value);

        // Not a guardian mount (the earring's level has no price row): price 0, no button.
        P.OnSelectGuardianEvent(CraftingSamples.EarringSlot);
        Assert.False(P.IsOptionEnabled);
        Assert.Contains("Price: 0", P.Parts.OptionPriceText.Value);
    }

    /// <summary>
    /// The text column holds the expected pop-up: 0 means none, -1 means one whose TextId is 0, and
    /// any other value is the TextId itself. Upgrade result 11 therefore shows a pop-up with id 0,
    /// while result 12 shows nothing.
    /// </summary>
    [Theory]
    [InlineData(PacketCode.GUARDIAN_MOUNT_OPTION_CHANGE, 2, 586)]
    [InlineData(PacketCode.GUARDIAN_MOUNT_OPTION_CHANGE, 4, 0)]
    [InlineData(PacketCode.GUARDIAN_MOUNT_OPTION_CHANGE_REMOVE, 7, 599)]
    [InlineData(PacketCode.GUARDIAN_MOUNT_OPTION_CHANGE_REMOVE, 9, 0)]
    [InlineData(PacketCode.PET_TAMER_UPGRADE, 11, -1)]
    [InlineData(PacketCode.PET_TAMER_UPGRADE, 12, 0)]
    [InlineData(PacketCode.PET_TAMER_CREATE, 3, 844)]
    public void Answers_clear_the_busy_mark_and_show_the_error_of_their_table(ushort code, byte result, int text)
    {
        Open(Options(Packet(1).AddInt32(0)));
        int slot = NpcCraftSamples.GriffinSlot;
        // Set by hand because no request is sent here; the answer alone has to clear it.
        StorageManager.SetBusy(StorageType.Inventory, slot, true);
        var packet = OutPacket.Create(code);
        // The answers differ in shape: the two option answers hold a leading 1, the slot and the
        // result, the upgrade answer the slot and the result, and the create answer the result
        // alone. With no slot in it, the create answer cannot name an item to free, so the busy
        // check below skips it.
        if (code is PacketCode.GUARDIAN_MOUNT_OPTION_CHANGE or PacketCode.GUARDIAN_MOUNT_OPTION_CHANGE_REMOVE)
            packet.AddUInt8(1);
        if (code != PacketCode.PET_TAMER_CREATE)
            packet.AddUInt8((byte)slot);
        Feed(packet.AddUInt8(result));
        _f.Kit.Step();
        if (code != PacketCode.PET_TAMER_CREATE)
            Assert.False(Bag.IsBusy(slot));
        if (text == 0)
            Assert.Empty(_f.PopUps);
        else
            Assert.Equal(text == -1 ? 0 : text, Assert.Single(_f.PopUps).Content.TextId);
    }

    [Fact]
    public void Each_materials_panel_stays_inside_the_window()
    {
        Open(Packet(1, 2));
        // Brings the layout up to date before the world rectangles are read.
        UISystem.For(_f.Kit.Host.Runtime).Refresh();
        var window = RectTransform.Of(P.Window.GameObject).WorldRect;
        // Inactive objects are included so that panels on hidden tabs are measured too. The panels
        // are found by name and by having an Image, so renaming one makes the count of three fail.
        var panels = P.Window.GameObject.GetComponentsInChildren<RectTransform>(includeInactive: true).Where(r => r.GameObject.Name == "Materials" && r.GameObject.GetComponent<Image>() is not null).ToList();
        Assert.Equal(3, panels.Count);
        // The right edge must leave the content padding free; the extra 0.5 allows for rounding in
        // the layout.
        foreach (var panel in panels)
            Assert.True(panel.WorldRect.XMax <= window.XMax - UITheme.ContentPadding + 0.5f, $"a materials panel ends at {panel.WorldRect.XMax}, the window at {window.XMax}");
    }
}
