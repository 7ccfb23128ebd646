/*
 * Feeds buff packets to the client and checks the record of own buffs they make, and the HUD bar
 * that shows it. List, Update and Plain build the packets, HudBarsFixture.Feed passes them to the
 * receiver, and the tests then read OwnBuffs, SkillManager.HasOwnBuff and the bar's Buffs and
 * Columns. The record lives apart from the bar: it fills without one, and a bar built later starts
 * from it. Time passes for a tooltip when a test advances the host's clock.
 */
using Client.Combat;
using Client.Data;
using Client.Hud;
using Client.Net;
using Client.Tests.Data;

namespace Client.Tests.Hud.Bars;

public sealed class BuffBarTests : IDisposable
{
    /// <summary>
    /// Buff 10 gets its name from this table; buff 77 of the tooltip test is not in it, so its name
    /// must come from the packet.
    /// </summary>
    readonly HudBarsFixture _f = new(new TableSet().WithTexts(LanguageFile.BuffName, (10, "Might")),
        (1357, "Level {0}"), (212, "Left: {0}"), (803, "hour"), (804, "minute"), (1283, "minutes"), (1282, "hours"));
    UIBuff _bar = null!;

    public BuffBarTests()
    {
        // The record is reached statically and could carry over between tests, so a leftover buff
        // 10 stops the test here.
        Assert.False(OwnBuffs.Has(10));
        _bar = UIBuffBuilder.Build(_f.Kit.Canvas);
        _f.Kit.Step();
    }

    public void Dispose() => _f.Dispose();

    // A record with no optional field: the flag set, then the two counts.
    static OutPacket Plain(OutPacket packet) => packet.AddUInt8(0).AddUInt8(0).AddUInt8(0);

    static OutPacket List(params ushort[] ids)
    {
        // The count goes out as one byte, so a helper call can announce at most 255 ids.
        var packet = OutPacket.Create(PacketCode.BUFF_LIST).AddUInt8((byte)ids.Length);
        foreach (var id in ids)
            Plain(packet.AddUInt16(id));
        return packet;
    }

    static OutPacket Update(ushort id, bool removed)
    {
        // A removal ends after the id and the flag; an added buff goes on with its record, here
        // one without optional fields.
        var packet = OutPacket.Create(PacketCode.BUFF_UPDATE).AddUInt16(id).AddBool(removed);
        return removed ? packet : Plain(packet);
    }

    [Fact]
    public void The_list_and_single_changes_make_the_record_that_combat_asks()
    {
        HudBarsFixture.Feed(List(10, 11, 12));
        Assert.Equal(3, _bar.Columns);
        Assert.True(OwnBuffs.Has(11));
        Assert.True(SkillManager.HasOwnBuff(11));
        HudBarsFixture.Feed(Update(11, true));
        // Buff 99 was not in the list; removing it must leave 10 and 12 in place.
        HudBarsFixture.Feed(Update(99, true));
        Assert.False(SkillManager.HasOwnBuff(11));
        Assert.Equal([10, 12], _bar.Buffs.Keys);
        // A new list replaces the old one instead of adding to it: buff 10 is gone, and nine buffs
        // widen the bar from three columns to seven.
        HudBarsFixture.Feed(List(1, 2, 3, 4, 5, 6, 7, 8, 9));
        Assert.Equal(7, _bar.Columns);
        Assert.False(OwnBuffs.Has(10));
        // An empty list empties the bar and keeps the columns.
        HudBarsFixture.Feed(List());
        Assert.Empty(_bar.Buffs);
        Assert.Equal(7, _bar.Columns);
        HudBarsFixture.Feed(Update(40, false));
        Assert.True(OwnBuffs.Has(40));
        // Losing the connection clears the record, so buffs of one session do not gate skills in
        // the next.
        Client.Net.NetworkManager.RaiseDisconnect();
        Assert.False(OwnBuffs.Has(40));
    }

    [Fact]
    public void The_record_is_kept_without_a_bar_and_a_bar_built_later_shows_it()
    {
        Engine.EngineObject.Destroy(_bar.GameObject);
        _f.Kit.Step();
        // A buff-gated skill sees the buffs whether or not the HUD shows them.
        HudBarsFixture.Feed(List(10, 11));
        Assert.True(SkillManager.HasOwnBuff(11));
        var again = UIBuffBuilder.Build(_f.Kit.Canvas);
        _f.Kit.Step();
        Assert.Equal([10, 11], again.Buffs.Keys);
        HudBarsFixture.Feed(Update(12, false));
        Assert.Equal([10, 11, 12], again.Buffs.Keys);
    }

    [Fact]
    public void A_list_that_claims_more_buffs_than_it_carries_keeps_what_it_holds()
    {
        // The count says 255 but 200 records follow, so the reader must stop at the packet's end
        // and keep what it has read.
        var packet = OutPacket.Create(PacketCode.BUFF_LIST).AddUInt8(255);
        for (ushort id = 1; id <= 200; id++)
            Plain(packet.AddUInt16(id));
        HudBarsFixture.Feed(packet);
        Assert.Equal(200, _bar.Buffs.Count);
        Assert.Equal(UIBuff.MaxColumns, _bar.Columns);
    }

    [Fact]
    public void The_tooltip_shows_name_description_with_arguments_attributes_level_and_time_left()
    {
        var packet = OutPacket.Create(PacketCode.BUFF_UPDATE).AddUInt16(77).AddBool(false);
        // Flags 0 to 3 announce the name, the description, 3600 seconds and level 3. The first
        // count is zero; the second announces two arguments, a 1 before the integer 5 and a 0
        // before the float 2.5, which turn "{0} +{1}" into "5 +2.5".
        var flags = new Client.Core.ChainedFlags();
        foreach (uint flag in new uint[] { 0, 1, 2, 3 })
            flags.Add(flag);
        flags.Write(packet);
        packet.AddString("Server name").AddString("{0} +{1}").AddInt64(3600).AddInt32(3)
            .AddUInt8(0)
            .AddUInt8(2).AddUInt8(1).AddInt32(5).AddUInt8(0).AddFloat(2.5f);
        HudBarsFixture.Feed(packet);
        // After 1000.4 of 3600 seconds 2599.6 are left, which the tooltip gives as 2600.
        _f.Kit.Host.Advance(1000.4);
        string tip = _bar.Buffs[77].BuildToolTip();
        Assert.Contains("Server name", tip);
        Assert.Contains("5 +2.5", tip);
        Assert.Contains("Level 3", tip);
        Assert.Contains("Left: " + Client.Core.MyUtil.SecToString(2600, false), tip);

        // An id absent from the tables and sent without a name shows what there is; its icon id is its own.
        HudBarsFixture.Feed(Update(10, false));
        // Buff 77 is now past its 3600 seconds. It is still in the bar, because no packet removed
        // it, but its tooltip drops the time line.
        _f.Kit.Host.Advance(3600);
        Assert.Equal("Might", StripTags(_bar.Buffs[10].BuildToolTip()));
        Assert.DoesNotContain("Left", _bar.Buffs[77].BuildToolTip());
    }

    static string StripTags(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]+>", string.Empty);

    [Fact]
    public void The_collapse_button_hides_the_icons()
    {
        _bar.OnClickStateButton();
        Assert.False(_bar._container.ActiveSelf);
        _bar.OnClickStateButton();
        Assert.True(_bar._container.ActiveSelf);
    }
}
