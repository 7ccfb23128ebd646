/*
 * Drives the upgrade window's vuduvi, seed-sphere and gem-socket tabs by feeding hand-built server
 * packets and reading back the window's rows, the preview slot and the requests it sent. Each test
 * opens a bag slot, calls the window's handlers as a click would, and checks the exact bytes of
 * the last request. The bag is reached statically while the window and the sent packets come from
 * the fixture. Where an upgrade succeeds, the changed item is put in the bag before the answer is
 * fed, because the answer itself carries no item.
 */
using Client.Crafting;
using Client.Data;
using Client.Net;
using Sandbox.Items;
using Sandbox.World.Crafting;
using static Client.Tests.Crafting.CraftingFixture;

namespace Client.Tests.Crafting;

/// <summary>The vuduvi, seed-sphere and gem-socket tabs: their rows, the locally built preview, the requests and the answers.</summary>
public sealed class SocketTabTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the window, the sent packets and the pop-ups
    /// start fresh every time.
    /// </summary>
    readonly CraftingFixture _f = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture already exists when the
    /// bag is filled.
    /// </summary>
    public SocketTabTests() => FillBag();

    public void Dispose() => _f.Dispose();

    UIItemUpgrade W => _f.Upgrade;
    const byte Pendant = SocketSamples.PendantSlot, Sword = SocketSamples.SocketSwordSlot;

    /// <summary>
    /// Feeds one answer holding the given offers back to back with no count in front, so the
    /// packet's end closes the list. The price, rate and single Soul are the same in each offer;
    /// the tests vary just the socket and the kind of upgrade.
    /// </summary>
    static void Offers(params (byte Rank, byte Type)[] offers)
    {
        var packet = OutPacket.Create(PacketCode.VUDUVI_UPGRADE_DATA);
        foreach (var (rank, type) in offers)
            packet.AddUInt8(rank).AddUInt8(type).AddFloat(80f).AddInt64(5000).AddUInt16(CraftingSamples.Soul).AddInt32(1);
        Feed(packet);
    }

    /// <summary>
    /// Replaces the whole option list instead of merging into it, so SetVuduvi((1, 10)) leaves the
    /// pendant with one socket. The change is made on a copy and put back with AddItem, which is
    /// what makes the open window redraw its rows.
    /// </summary>
    static void SetVuduvi(params (byte Option, byte Level)[] options)
    {
        var item = Bag.GetItemCopy(Pendant)!;
        item.VuduviOptions = [.. options.Select(o => new GradedOptionData(o.Option, o.Level))];
        Bag.AddItem(Pendant, item);
    }

    [Fact]
    public void Vuduvi_rows_open_rank_by_rank_and_rise_level_by_level()
    {
        _f.Open(Pendant);
        Assert.Equal((int)UIItemUpgradeTab.VUDUVI, W.CurrentId);
        Assert.Equal(new byte[] { 1, Pendant }, _f.LastSent(PacketCode.VUDUVI_UPGRADE_DATA)!.Body.ToArray());
        Assert.True(W.Parts.VuduviPanel.ActiveSelf);
        Assert.False(W.Parts.MaterialWindow.ActiveSelf);
        // Socket 0 at level 7 lets socket 1 open; socket 2 waits for socket 1.
        var rows = W.Parts.VuduviRows;
        Assert.Equal((true, false, true, false, false), (rows[0].IsEnabled, rows[0].IsReadyToUnlock, rows[1].IsEnabled, rows[2].IsEnabled, rows[2].IsReadyToUnlock));
        Assert.True(rows[1].IsReadyToUnlock);
        Assert.NotEmpty(rows[0].Label);

        // Without an offer of that kind a click does nothing; with one the pop-up sends on accept.
        W.HandleSelectVuduviSocket(1);
        Assert.Null(W.LastConfirmation);
        // Socket 0 gets a level offer and socket 1 a rank offer, matching what each row can do at
        // this point. The main button stays off because this tab works through the rows.
        Offers((0, VuduviUpgradeData.LevelUpgrade), (1, VuduviUpgradeData.RankUpgrade));
        Assert.False(W.IsButtonEnabled);
        W.HandleSelectVuduviSocket(1);
        Assert.Equal(UIItemUpgrade.RankTitle, W.LastConfirmation!.Value.Title.TextId);
        W.LastConfirmation!.Value.OnAccept!();
        Assert.Equal(new byte[] { 1, Pendant, 1 }, _f.LastSent(PacketCode.VUDUVI_UPGRADE_RANK)!.Body.ToArray());
        Assert.True(Bag.IsBusy(Pendant));
        // The pendant is still busy with the rank request, so accepting now must not send a level
        // request.
        W.HandleSelectVuduviSocket(0);
        W.LastConfirmation!.Value.OnAccept!();
        Assert.Null(_f.LastSent(PacketCode.VUDUVI_UPGRADE_LEVEL));

        // The server opens socket 1 and answers success; the rows follow the item and 362 is asked again.
        int asked = _f.Sent.Count(p => p.Code == PacketCode.VUDUVI_UPGRADE_DATA);
        // Socket 1 opens at level 0, which is too low to open socket 2, hence the false for
        // rows[2] below.
        SetVuduvi((1, 7), (2, 0));
        Feed(OutPacket.Create(PacketCode.VUDUVI_UPGRADE_RANK).AddUInt8(1).AddUInt8(Pendant).AddUInt8(1).AddUInt8(0).AddBool(true));
        Assert.False(Bag.IsBusy(Pendant));
        Assert.Equal("Success!", W.Parts.ResultText.Value);
        Assert.True(_f.Sent.Count(p => p.Code == PacketCode.VUDUVI_UPGRADE_DATA) > asked);
        Assert.Equal((true, false), (rows[1].IsEnabled, rows[2].IsEnabled));

        // A level-10 socket shows its label but cannot be clicked; refusals leave the rows and show their texts.
        SetVuduvi((1, 10));
        Assert.False(rows[0].IsEnabled);
        W.HandleSelectVuduviSocket(0);
        Assert.Null(W.LastConfirmation);
        // The last byte is the result: 3 gives the busy text and 2 the refused text. Pop-ups pile
        // up in the fixture, so the last two are compared in the order they were fed.
        Feed(OutPacket.Create(PacketCode.VUDUVI_UPGRADE_LEVEL).AddUInt8(1).AddUInt8(Pendant).AddUInt8(0).AddUInt8(3));
        Feed(OutPacket.Create(PacketCode.VUDUVI_UPGRADE_LEVEL).AddUInt8(1).AddUInt8(Pendant).AddUInt8(0).AddUInt8(2));
        Assert.Equal([UIItemUpgrade.VuduviBusyText, UIItemUpgrade.VuduviRefusedText], _f.PopUps.Select(p => p.Content.TextId).TakeLast(2));
        // An index beyond the sockets does nothing.
        W.HandleSelectVuduviSocket(3);
        Assert.Null(W.LastConfirmation);
    }

    /// <summary>
    /// The types follow each other without a count, so the number of bytes in the packet is the
    /// number of types.
    /// </summary>
    void SeedTypes(params byte[] types)
    {
        var packet = OutPacket.Create(PacketCode.ITEM_UPGRADE_SEED_SPHERE_LIST);
        foreach (var type in types)
            packet.AddUInt8(type);
        Feed(packet);
    }

    /// <summary>
    /// Answers a requirements request with one material, Creation once. The upgrade button opens on
    /// this answer, so feed it after a sphere or a filled socket has been selected.
    /// </summary>
    static void SocketRequirements(byte rate = 100) =>
        Feed(OutPacket.Create(PacketCode.ITEM_SEED_SPHERE_UPGRADE_REQUIREMENTS).AddUInt8(1).AddUInt8(rate).AddInt32(5).AddBool(false)
            .AddUInt16(CraftingSamples.Creation).AddInt32(1));

    [Fact]
    public void A_sphere_is_offered_only_when_it_fits_and_previews_inserted()
    {
        _f.Open(Sword);
        Assert.Equal((int)UIItemUpgradeTab.SEED, W.CurrentId);
        Assert.Equal(new byte[] { 1, Sword }, _f.LastSent(PacketCode.ITEM_UPGRADE_SEED_SPHERE_LIST)!.Body.ToArray());
        Assert.False(W.Parts.InformationSpinner.ActiveSelf);
        var rows = W.Parts.SocketRows;
        // Three sockets: the first filled, two empty; rows 4 and 5 disabled with the no-socket text.
        Assert.Equal([true, true, true, false, false], rows.Select(r => r.IsEnabled));
        Assert.NotNull(rows[0].Sphere);
        // The label counts from 1 while the rows count from 0, so rows[3] reads "Socket 4".
        Assert.Equal("Socket 4: none", rows[3].Info);

        // Until the seed types arrive nothing is listed; then only the ice sphere fits (fire is on the item already).
        W.HandleSelectSocket(1);
        Assert.True(W.Parts.SeedSphereWindow.ActiveSelf);
        Assert.Empty(Spheres());
        // An empty socket asks for no requirements yet, since the request needs the sphere's slot.
        // A filled socket asks at once, as the extraction test shows.
        Assert.Null(_f.LastSent(PacketCode.ITEM_SEED_SPHERE_UPGRADE_REQUIREMENTS));
        // With fire as the sole type the list stays empty, which shows that a type already on the
        // item is held back even when the server lists it.
        SeedTypes(SocketSamples.FireType);
        W.UpdateSeedSphereList();
        Assert.Empty(Spheres());
        SeedTypes(SocketSamples.FireType, SocketSamples.IceType);
        W.UpdateSeedSphereList();
        Assert.Equal([SocketSamples.IceSphereSlot], Spheres());

        W.HandleSelectSeedSphere(SocketSamples.IceSphereSlot);
        Assert.Equal(new byte[] { UIItemUpgrade.SeedInsert, 1, SocketSamples.IceSphereSlot, 1 },
            _f.LastSent(PacketCode.ITEM_SEED_SPHERE_UPGRADE_REQUIREMENTS)!.Body.ToArray());
        // This is read before any requirements are fed, so the preview must have been built by the
        // window from the sword and the chosen sphere, at level 0.
        Assert.Equal(new GradedOptionData(SocketSamples.IceOption, 0), W.Parts.PreviewSlot.GetItem()!.GetSocketOption(1));
        Assert.False(W.IsButtonEnabled);
        SocketRequirements();
        Assert.True(W.IsButtonEnabled);
        W.HandleClickUpgrade();
        // The byte order differs from the requirements request: here the sword's slot comes first,
        // then the socket and the sphere's slot, while the request above sends the sphere's slot
        // and then the socket, without the sword.
        Assert.Equal(new byte[] { UIItemUpgrade.SeedInsert, 1, Sword, 1, SocketSamples.IceSphereSlot },
            _f.LastSent(PacketCode.ITEM_SEED_SPHERE_UPGRADE)!.Body.ToArray());

        // The server's item update and answer: back to the list, the row shows the sphere, the tooltip too.
        var item = Bag.GetItemCopy(Sword)!;
        item.SetSocketOption(1, SocketSamples.IceOption, 0);
        Bag.AddItem(Sword, item);
        // The first byte is the result, 0 for success, and the second is 1 for an insert where the
        // extraction answers carry 2.
        Feed(OutPacket.Create(PacketCode.ITEM_SEED_SPHERE_UPGRADE).AddUInt8(0).AddUInt8(1).AddUInt8(1).AddUInt8(Sword).AddBool(false));
        Assert.False(Bag.IsBusy(Sword));
        Assert.Equal("Success!", W.Parts.ResultText.Value);
        Assert.True(W.Parts.SocketList.ActiveSelf);
        // -1 means that no socket is chosen, so the next upgrade needs a new selection.
        Assert.Equal(-1, W.SelectedSocket);
        Assert.NotNull(rows[1].Sphere);
        Assert.Contains("Ice resistance", W.Parts.InformationToolTip.Value);
    }

    /// <summary>
    /// Reads the rows really built under the list and returns their bag slots, not item ids, so
    /// results compare directly with constants such as IceSphereSlot.
    /// </summary>
    List<int> Spheres() => [.. W.Parts.SeedSphereContent.GameObject.GetComponentsInChildren<Client.Items.UISeedSphereItem>()
        .Select(r => r.GameObject.GetComponentInChildren<Client.UI.UIItemSlot>()!.RealSlot)];

    [Fact]
    public void Extraction_previews_the_socket_emptied_and_errors_have_their_texts()
    {
        _f.Open(Sword);
        // Pressing upgrade without a chosen socket sends nothing.
        W.HandleClickUpgrade();
        Assert.Null(_f.LastSent(PacketCode.ITEM_SEED_SPHERE_UPGRADE));
        Assert.False(Bag.IsBusy(Sword));
        // A socket index beyond the item's sockets asks nothing.
        W.HandleSelectSocket(4);
        // Index 4 has a row but no socket behind it, and 7 lies past the five rows; neither may
        // send a request.
        W.HandleSelectSocket(7);
        Assert.Null(_f.LastSent(PacketCode.ITEM_SEED_SPHERE_UPGRADE_REQUIREMENTS));

        W.HandleSelectSocket(0);
        Assert.Equal(new byte[] { UIItemUpgrade.SeedExtract, 1, Sword, 0 }, _f.LastSent(PacketCode.ITEM_SEED_SPHERE_UPGRADE_REQUIREMENTS)!.Body.ToArray());
        // Option 255 at level 0 is how an emptied socket looks in the preview, again built before
        // the server answers.
        Assert.Equal(new GradedOptionData(255, 0), W.Parts.PreviewSlot.GetItem()!.GetSocketOption(0));
        Assert.True(W.Parts.SocketInformation.ActiveSelf);
        SocketRequirements();
        W.HandleClickUpgrade();
        // The final byte is 0 here, in the place where an insert sends the sphere's slot.
        Assert.Equal(new byte[] { UIItemUpgrade.SeedExtract, 1, Sword, 0, 0 }, _f.LastSent(PacketCode.ITEM_SEED_SPHERE_UPGRADE)!.Body.ToArray());
        // A text of 0 means that no pop-up is expected: FirstOrDefault on an empty sequence of
        // ints gives 0, as for result 13.
        foreach (var (result, text) in new (byte, int)[] { (12, 1144), (13, 0), (14, 1307), (7, 598) })
        {
            // Pop-ups from earlier rounds stay in the list, so those already there are skipped.
            int before = _f.PopUps.Count;
            Feed(OutPacket.Create(PacketCode.ITEM_SEED_SPHERE_UPGRADE).AddUInt8(result).AddUInt8(2).AddUInt8(1).AddUInt8(Sword));
            Assert.Equal(text, _f.PopUps.Skip(before).Select(p => p.Content.TextId).FirstOrDefault());
        }
        Assert.False(Bag.IsBusy(Sword));

        // An answer after the window closed frees the item and shows nothing.
        W.HandleSelectSocket(0);
        SocketRequirements();
        W.HandleClickUpgrade();
        W.Window.Hide();
        _f.Kit.Step();
        Feed(OutPacket.Create(PacketCode.ITEM_SEED_SPHERE_UPGRADE).AddUInt8(0).AddUInt8(2).AddUInt8(1).AddUInt8(Sword).AddBool(false));
        Assert.False(Bag.IsBusy(Sword));
    }

    [Fact]
    public void Gem_sockets_are_listed_with_their_gems()
    {
        _f.Open(Sword);
        // The sword opens on the seed tab by itself, so the gem tab has to be chosen by hand.
        W.HandleValueChanged((int)UIItemUpgradeTab.GEM_SOCKET, true);
        Assert.Equal(new byte[] { 1, Sword }, _f.LastSent(PacketCode.ITEM_UPGRADE_SOCKET_RENEW_INFORMATION)!.Body.ToArray());
        var gem = new Item(SocketSamples.Gem) { GemAttributes = [new ItemStatAttributeData(1, 12, 0, 4)] };
        gem.Flags.Add(ItemChainedFlag.GEM_ATTRIBUTES);
        // The layout is a count, then for each socket its slot id, one more byte and a flag; a gem
        // record follows when the flag is true. Write returns the packet, so the second socket, 5,
        // is chained right behind the gem.
        Feed(ItemWriter.Write(OutPacket.Create(PacketCode.ITEM_UPGRADE_SOCKET_RENEW_INFORMATION).AddUInt8(2).AddUInt8(4).AddUInt8(1).AddBool(true), gem)
            .AddUInt8(5).AddUInt8(3).AddBool(false));
        Assert.Equal([(byte)4, (byte)5], W.GemSocketRows.Select(r => r.SlotId));
        Assert.True(W.GemSocketRows[0].HasGem);
        Assert.False(W.GemSocketRows[1].HasGem);
        Assert.True(W.Available);
        // The answer counts as available, yet the button stays off, because listing the sockets is
        // not enough to start an upgrade.
        Assert.False(W.IsButtonEnabled);
        // A count beyond what the packet holds stops at its end.
        Feed(OutPacket.Create(PacketCode.ITEM_UPGRADE_SOCKET_RENEW_INFORMATION).AddUInt8(200).AddUInt8(1).AddUInt8(1).AddBool(false));
        // One row is left, not three: the new answer replaces the two rows drawn before.
        Assert.Single(W.GemSocketRows);
    }

    [Fact]
    public void The_seed_sphere_list_leaves_the_insert_button_free()
    {
        _f.Open(Sword);
        W.HandleSelectSocket(1);
        Assert.True(W.Parts.SeedSphereWindow.ActiveSelf);
        // The rectangles below come from the layout, so it is refreshed after the list has opened
        // and before they are read.
        Engine.UI.UISystem.For(_f.Kit.Host.Runtime).Refresh();
        var list = Engine.UI.RectTransform.Of(W.Parts.SeedSphereWindow).WorldRect;
        var button = Engine.UI.RectTransform.Of(W.Parts.UpgradeButton.GameObject).WorldRect;
        // The list is clear of the button when it starts at or past the button's YMax, or ends at
        // or before its left edge. Touching edges pass: a list ending at X 300 beside a button
        // starting at 300 is fine.
        Assert.True(list.YMin >= button.YMax || list.XMax <= button.X, $"the list ({list}) covers the button ({button})");
    }
}
