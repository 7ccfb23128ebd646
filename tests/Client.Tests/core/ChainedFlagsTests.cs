/*
 * Pins the wire format and set behaviour of ChainedFlags, which packs ids into groups of 32 bits.
 * Wire builds a set from ids and returns its packet body, and ReadSet parses raw bytes, so tests
 * can check either direction alone or chain the two. Sets read from the wire may hold repeated
 * ids, whereas Add and Set keep ids unique.
 */
using Client.Core;
using Client.Net;

namespace Client.Tests.Core;

public class ChainedFlagsTests
{
    static byte[] Wire(params uint[] ids)
    {
        var set = new ChainedFlags();
        foreach (var id in ids) set.Add(id);
        var p = OutPacket.Create(0);
        set.Write(p);
        return p.Body.ToArray();
    }

    static ChainedFlags ReadSet(params byte[] wire) => new(new InPacket(0, wire));

    /// <summary>
    /// The form is a count byte, then per group its number and a 32-bit mask, low byte first. Id 40
    /// is group 1, bit 8, and 33 is group 1, bit 1, giving mask bytes 02 01 00 00. Id 8191 is group
    /// 255, bit 31.
    /// </summary>
    [Theory]
    [InlineData(new uint[0], "00")]
    [InlineData(new uint[] { 31, 32 }, "02 00 00 00 00 80 01 01 00 00 00")]
    [InlineData(new uint[] { 40, 3, 33 }, "02 00 08 00 00 00 01 02 01 00 00")]
    [InlineData(new uint[] { 8191, 0 }, "02 00 01 00 00 00 FF 00 00 00 80")]
    public void Writes_one_entry_per_used_group_in_ascending_order(uint[] ids, string hex)
    {
        Assert.Equal(hex, Convert.ToHexString(Wire(ids)).Chunk(2).Select(c => new string(c)).Aggregate((a, b) => a + " " + b));
    }

    [Fact]
    public void Reading_gives_ids_in_group_and_bit_order()
    {
        var set = ReadSet(Wire(40, 3, 33));
        Assert.Equal(new uint[] { 3, 33, 40 }, set.Get());
    }

    [Fact]
    public void An_empty_set_reads_back_empty_and_Get_answers_null()
    {
        var set = ReadSet(0);
        Assert.True(set.IsEmpty);
        Assert.Null(set.Get());
        // A packet with no bytes, not even a count, also reads as an empty set.
        Assert.Null(ReadSet().Get());
    }

    [Fact]
    public void A_repeated_group_on_the_wire_keeps_its_duplicates()
    {
        var set = ReadSet(2, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0);
        Assert.Equal(new uint[] { 0, 0 }, set.Get());
        // Remove takes out one occurrence at a time, so an id that came twice from the wire needs
        // two calls.
        set.Remove(0);
        Assert.True(set.HasId(0));
        set.Remove(0);
        Assert.False(set.HasId(0));
    }

    [Fact]
    public void A_truncated_wire_form_reads_what_is_there_without_error()
    {
        // Count 3, one whole entry, then the packet ends.
        var set = ReadSet(3, 1, 0x04, 0, 0, 0);
        // Group 1 with mask 4 has bit 2 set, so the id is 32 + 2 = 34. The two announced entries
        // that are missing are ignored.
        Assert.Equal(new uint[] { 34 }, set.Get());
    }

    [Fact]
    public void Set_copies_without_duplicates_and_with_null_empties()
    {
        // This set reads as 0, 0, 1, because group 0 comes twice with masks 1 and 3.
        var other = ReadSet(2, 0, 1, 0, 0, 0, 0, 3, 0, 0, 0);
        var set = new ChainedFlags();
        set.Add(9);
        set.Set(other);
        Assert.Equal(new uint[] { 0, 1 }, set.Get());
        // Setting a set to itself must keep its ids; emptying it before copying would lose them.
        set.Set(set);
        Assert.Equal(new uint[] { 0, 1 }, set.Get());
        set.Set(null);
        Assert.True(set.IsEmpty);
    }

    [Fact]
    public void Add_ignores_present_ids_and_rejects_ids_without_a_wire_form()
    {
        var set = new ChainedFlags();
        set.Add(5);
        set.Add(5);
        Assert.Equal(1, set.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => set.Add(ChainedFlags.MaxId));
    }

    [Fact]
    public void A_set_using_every_group_cannot_be_written()
    {
        var set = new ChainedFlags();
        // One id per group fills all 256 groups, one more than the count byte can express.
        for (uint g = 0; g < 256; g++) set.Add(g * 32);
        Assert.Throws<InvalidOperationException>(() => set.Write(OutPacket.Create(0)));
    }
}
