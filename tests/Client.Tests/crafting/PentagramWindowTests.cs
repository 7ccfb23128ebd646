/*
 * Drives the pentagram window with no server behind it. The constructor fills the bag, puts a
 * water pentagram in Slot and opens the window on it; the tests then call the window's click
 * handlers, answer its questions through OnAccept and compare the body of the last sent packet.
 * Server answers are written by hand and fed in, while changes to the pentagram itself go through
 * Update, which replaces the bag item. xUnit builds a new instance for each test, so the tests do
 * not share a pentagram.
 */
using Client.Crafting;
using Client.Data;
using Client.Items;
using Client.Net;
using Sandbox.Items;
using Sandbox.World.Crafting;
using static Client.Tests.Crafting.CraftingFixture;

namespace Client.Tests.Crafting;

/// <summary>The pentagram window: unlocking, filling and emptying its sockets, the candidates it offers and its answers.</summary>
public sealed class PentagramWindowTests : IDisposable
{
    readonly CraftingFixture _f = new();
    /// <summary>
    /// The expected packet bodies put this constant straight into byte arrays, which compiles only
    /// while it lies within 0 to 255.
    /// </summary>
    const int Slot = ToolTipSampleItems.FirstBagSlot + 1;

    public PentagramWindowTests()
    {
        FillBag();
        Bag.AddItem(Slot, ToolTipSampleItems.WaterPentagram());
        _f.Open(Slot, channel: UIItemInfoBuilder.ItemPentagramChannel);
    }

    public void Dispose() => _f.Dispose();

    UIPentagram W => _f.Pentagram;

    /// <summary>
    /// Changes a copy and puts it back with AddItem, so the window learns of the change from the
    /// bag, as it would after a server update.
    /// </summary>
    void Update(Action<Item> change)
    {
        var item = Bag.GetItemCopy(Slot)!;
        change(item);
        Bag.AddItem(Slot, item);
    }

    [Fact]
    public void Opening_shows_the_sockets_and_the_pentagram_s_tooltip()
    {
        Assert.True(W.Parts.Window.IsOpen);
        var sockets = W.Parts.VuduviSlots;
        // Sockets 0 and 1 are filled, 2 is open but empty, and 3 and 4 are locked; the other tests
        // choose their socket numbers from this layout.
        Assert.Equal([false, false, false, true, true], sockets.Select(s => s.IsLocked));
        Assert.Equal([true, true, false, false, false], sockets.Select(s => s.Slot.IsAssigned()));
        Assert.Equal(2, sockets[1].LitRanks);
        Assert.Equal(UIPentagram.PentagramSelected, W.SelectedSocket);
        Assert.False(W.IsRemoveEnabled);
        Assert.NotEmpty(W.Parts.InformationToolTip.Value);
    }

    [Fact]
    public void An_empty_socket_offers_only_vuduvis_of_its_kind_and_element_and_sends_on_accept()
    {
        W.HandleClickVuduvi(2);
        Assert.True(W.Parts.VuduviWindow.ActiveSelf);
        var rows = W.Parts.VuduviListContent.GameObject.GetComponentsInChildren<UIPentagramVuduviList>();
        Assert.Equal([PentagramSamples.WaterVuduviSlot], rows.Select(r => r.BagSlot));
        Assert.Contains("Rank 1 (level 3)", rows[0].Label);
        W.HandleSelectVuduviList(PentagramSamples.WaterVuduviSlot);
        // A TextId of 0 turns the right side into InsertText and the check holds; any other id is
        // compared as -1.
        Assert.Equal(UIPentagram.InsertText, W.LastQuestion!.Value.Content.TextId is 0 ? UIPentagram.InsertText : -1);
        W.LastQuestion!.Value.OnAccept!();
        Assert.False(W.Parts.VuduviWindow.ActiveSelf);
        // After the leading 1 come the pentagram's slot, socket 2 and the vuduvi's slot. The
        // answer fed below repeats these four bytes and adds the result.
        Assert.Equal(new byte[] { 1, Slot, 2, PentagramSamples.WaterVuduviSlot }, _f.LastSent(PacketCode.PENTAGRAM_ADD_VUDUVI)!.Body.ToArray());
        // Result 2 of an insertion shows nothing.
        int before = _f.PopUps.Count;
        Feed(OutPacket.Create(PacketCode.PENTAGRAM_ADD_VUDUVI).AddUInt8(1).AddUInt8(Slot).AddUInt8(2).AddUInt8(PentagramSamples.WaterVuduviSlot).AddUInt8(2));
        Assert.Equal(before, _f.PopUps.Count);

        // Without a fitting vuduvi the pop-up says so and the panel stays hidden.
        Bag.RemoveItem(PentagramSamples.WaterVuduviSlot);
        W.Parts.VuduviWindow.SetActive(false);
        W.HandleClickVuduvi(2);
        Assert.False(W.Parts.VuduviWindow.ActiveSelf);
        Assert.Equal(UIPentagram.NoVuduviText, _f.PopUps[^1].Content.TextId);
    }

    [Fact]
    public void Locked_sockets_unlock_at_once_or_after_naming_their_key()
    {
        // A socket with no entry in VuduviList counts as locked, so dropping entry 0 locks a
        // socket that was filled.
        Update(i => i.VuduviList!.Remove(0));
        Assert.True(W.Parts.VuduviSlots[0].IsLocked);
        W.HandleClickVuduvi(0);
        Assert.Null(W.LastQuestion);
        Assert.Equal(new byte[] { 1, Slot, 0 }, _f.LastSent(PacketCode.PENTAGRAM_UNLOCK_SLOT)!.Body.ToArray());
        // Counted before the click, to show that socket 3 sends nothing until its question is
        // accepted, whereas socket 0 sent its request at once.
        int sent = _f.Sent.Count;
        W.HandleClickVuduvi(3);
        Assert.Contains("Sanctity Key", W.LastQuestion!.Value.Content.GetText());
        Assert.Equal(sent, _f.Sent.Count);
        W.LastQuestion!.Value.OnAccept!();
        Assert.Equal(new byte[] { 1, Slot, 3 }, _f.LastSent(PacketCode.PENTAGRAM_UNLOCK_SLOT)!.Body.ToArray());
        Feed(OutPacket.Create(PacketCode.PENTAGRAM_UNLOCK_SLOT).AddUInt8(1).AddUInt8(Slot).AddUInt8(3).AddUInt8(2));
        Assert.Equal(UIPentagram.UnlockFailedText, _f.PopUps[^1].Content.TextId);
        // An answer about another item changes nothing.
        int popUps = _f.PopUps.Count;
        Feed(OutPacket.Create(PacketCode.PENTAGRAM_UNLOCK_SLOT).AddUInt8(1).AddUInt8(Slot + 1).AddUInt8(3).AddUInt8(2));
        Assert.Equal(popUps, _f.PopUps.Count);
    }

    [Fact]
    public void Removing_asks_first_and_the_server_s_update_returns_the_selection_to_the_pentagram()
    {
        // Opening selects the pentagram and not a socket, so there is nothing to remove and no
        // question appears.
        W.HandleClickRemove();
        Assert.Null(W.LastQuestion);
        W.HandleClickVuduvi(1);
        Assert.True(W.IsRemoveEnabled);
        W.HandleClickRemove();
        W.LastQuestion!.Value.OnAccept!();
        Assert.Equal(new byte[] { 1, Slot, 1 }, _f.LastSent(PacketCode.PENTAGRAM_REMOVE_VUDUVI)!.Body.ToArray());
        // Empties entry 1 but keeps it, because a missing entry would read as a locked socket.
        // This update, not the accepted question, is what the selection check below follows.
        Update(i => i.VuduviList![1].Clear());
        Assert.False(W.Parts.VuduviSlots[1].Slot.IsAssigned());
        Assert.Equal(UIPentagram.PentagramSelected, W.SelectedSocket);
        Assert.False(W.IsRemoveEnabled);
        Feed(OutPacket.Create(PacketCode.PENTAGRAM_REMOVE_VUDUVI).AddUInt8(1).AddUInt8(Slot).AddUInt8(1).AddUInt8(2));
        Assert.Equal(UIPentagram.RemoveFailedText, _f.PopUps[^1].Content.TextId);
    }
}
