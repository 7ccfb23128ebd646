/*
 * Checks which units the server shows to a player as characters enter, walk, warp and disconnect.
 * The tests move characters with real requests, then compare three things: the packets logged for
 * a session, the server's own set of seen units, and a set worked out from positions. Packet order
 * matters as much as content, since a client can only use news about a unit it has been introduced
 * to. Each test has a fresh world, so unit indexes and logs start anew.
 */
using Client.Net;
using Sandbox.Content;
using Sandbox.World;
using Sandbox.World.Sim;

namespace Client.Tests.SimWorld;

/// <summary>The views of logged-in characters: who is introduced, removed and shown walking, over real connections.</summary>
public sealed class ViewRangeTests : IAsyncLifetime
{
    SimWorldFixture _fixture = null!;

    SandboxWorld World => _fixture.World;

    public async Task InitializeAsync() => _fixture = await SimWorldFixture.StartAsync();

    public async Task DisposeAsync() => await _fixture.DisposeAsync();

    /// <summary>
    /// The expected view, worked out from positions alone and not from the viewport's bookkeeping.
    /// The player itself, invisible units and other worlds are left out, and a unit exactly at the
    /// range counts as in view. The character's Y is the map's Z.
    /// </summary>
    HashSet<uint> InRange(SimWorldFixture.Player player) =>
    [
        .. World.Population.Units.Values
            .Where(u => u.Index != player.Index && u.IsVisible && u.World == player.Character.World && u.DistanceTo(player.Character.X, player.Character.Y) <= World.Viewport.Range)
            .Select(u => u.Index),
    ];

    [Fact]
    public async Task Entering_the_town_introduces_the_people_in_range_with_their_records_and_none_of_the_monsters_outside()
    {
        var player = (await _fixture.ConnectAsync(1001)).Enter(SampleMaps.StartX, SampleMaps.StartZ);

        var seen = player.SeenByLog();
        // The log replay must match the positions, and the server's own set must match the replay;
        // a packet sent without the bookkeeping, or the reverse, fails one of the two.
        Assert.Equal(InRange(player), seen);
        Assert.Equal(seen, World.Viewport.Seen(player.Session).ToHashSet());
        Assert.All(World.Population.Npcs.Where(n => n.World == 0).Concat<SimUnit>(World.Population.StandIns), u => Assert.Contains(u.Index, seen));
        Assert.DoesNotContain(seen, i => World.Population.Find(i) is SimMonster);

        // Each unit once, with the record of what it is, and a stand-in's buffs, equipment and guild after its record.
        Assert.All(seen, i => Assert.Single(player.Session.Sent, p => p.Code is PacketCode.VIEWPORT_PLAYER or PacketCode.VIEWPORT_CREATURE && p.Reader().GetUInt32() == i));
        var merchant = World.Population.Npcs.Single(n => n.CreatureId == TownPeople.Merchant);
        // About has already read the index, so the record is parsed from the field after it.
        var record = CreatureRecord.Read(Assert.Single(player.About(PacketCode.VIEWPORT_CREATURE, merchant.Index)));
        Assert.Equal((CreatureRecord.NpcKind, true, merchant.X, merchant.Z), (record.Kind, record.IsStatic, record.X, record.Y));
        var aldric = World.Population.StandIns.Single(s => s.Name == "Aldric");
        Assert.Equal("Aldric", PlayerRecord.Read(Assert.Single(player.About(PacketCode.VIEWPORT_PLAYER, aldric.Index))).Name);
        // The leading four bytes of each logged packet are taken as a unit index, which keeps the
        // packets about this unit in sending order. GUILD_INFO is excluded from that order.
        var order = player.Session.Sent.Select((p, i) => (p, i)).Where(x => x.p.Reader().GetUInt32() == aldric.Index && x.p.Code != PacketCode.GUILD_INFO).Select(x => x.p.Code).ToList();
        Assert.Equal([PacketCode.VIEWPORT_PLAYER, PacketCode.VIEWPORT_BUFF_LIST, PacketCode.EQUIPMENT_ITEMS, PacketCode.GUILD_VIEWPORT], order.Take(4));
        var equipment = Assert.Single(player.About(PacketCode.EQUIPMENT_ITEMS, aldric.Index));
        // One flag precedes the items. What remains must be four bytes for each, so three items
        // would leave 12.
        equipment.GetBool();
        Assert.Equal(aldric.Equipment.Count * 4, equipment.Length - equipment.ReadOffset);
    }

    [Fact]
    public async Task Walking_out_of_town_removes_the_townsfolk_and_introduces_the_wolves_and_walking_back_reverses_it()
    {
        var player = (await _fixture.ConnectAsync(1001)).Enter(SampleMaps.StartX, SampleMaps.StartZ);
        var npcs = World.Population.Npcs.Where(n => n.World == 0).Select(n => n.Index).ToHashSet();
        // The packs whose spawn spots lie north of z 160 on the column x 128.5. The check below
        // keeps the later intersections from being tested against an empty set.
        var packs = World.Population.Monsters.Where(m => m.Spawn.Z > 160 && m.Spawn.X == 128.5f).Select(m => m.Index).ToHashSet();
        Assert.NotEmpty(packs);

        player.WalkTo(SampleMaps.StartX, 166.5f);

        var seen = player.SeenByLog();
        Assert.Equal(InRange(player), seen);
        Assert.Empty(seen.Intersect(npcs));
        // Exactly one removal each: a unit dropped twice, or lost from view and shown again on the
        // way, would fail.
        Assert.All(npcs, i => Assert.Single(player.About(PacketCode.VIEWPORT_REMOVE, i)));
        Assert.NotEmpty(seen.Intersect(packs));

        // The townsfolk were already introduced on entry, so only packets logged after this point
        // can prove they are introduced again on the way back.
        int mark = player.Session.Sent.Count;
        player.WalkTo(SampleMaps.StartX, SampleMaps.StartZ);

        Assert.Equal(InRange(player), player.SeenByLog());
        var since = player.Session.Sent.Skip(mark).ToList();
        Assert.All(npcs, i => Assert.Contains(since, p => p.Code == PacketCode.VIEWPORT_CREATURE && p.Reader().GetUInt32() == i));
        Assert.Empty(player.SeenByLog().Intersect(packs));
    }

    [Fact]
    public async Task Two_characters_see_each_other_enter_walk_and_leave_and_a_new_link_takes_the_freed_index()
    {
        // The two stand three cells apart in x and one in z, close enough to see each other.
        var anna = (await _fixture.ConnectAsync(1001)).Enter(126.5f, 130.5f);
        var ben = (await _fixture.ConnectAsync(1002)).Enter(129.5f, 131.5f);
        Assert.NotEqual(anna.Index, ben.Index);

        Assert.Equal(ben.Character.Name, PlayerRecord.Read(Assert.Single(anna.About(PacketCode.VIEWPORT_PLAYER, ben.Index))).Name);
        // Anna was there before Ben, so this covers a unit already present, while the line above
        // covers one that arrives later.
        var annaSeen = PlayerRecord.Read(Assert.Single(ben.About(PacketCode.VIEWPORT_PLAYER, anna.Index)));
        Assert.Equal((anna.Character.Name, 126.5f, 130.5f, anna.Character.Class), (annaSeen.Name, annaSeen.X, annaSeen.Y, annaSeen.Class));
        Assert.Empty(anna.About(PacketCode.VIEWPORT_PLAYER, anna.Index));

        anna.WalkTo(126.5f, 132.5f);

        var walks = ben.About(PacketCode.WALK, anna.Index).Select(r => (Mode: r.GetUInt8(), X: r.GetFloat(), Z: r.GetFloat())).ToList();
        // WalkTo covers z 130.5 to 132.5 in two steps of one cell, each shown with mode 1 and its
        // target. The stop follows with mode 0 and zero coordinates.
        Assert.Equal([(1, 126.5f, 131.5f), (1, 126.5f, 132.5f), (0, 0f, 0f)], walks.Select(w => ((int)w.Mode, w.X, w.Z)));
        // The walker gets no copy of its own walk.
        Assert.Empty(anna.About(PacketCode.WALK, anna.Index));

        anna.Client.Dispose();
        // The index becomes free when the server has handled the closed link, so the new
        // connection must wait for the removal.
        _fixture.RunUntil(() => ben.About(PacketCode.VIEWPORT_REMOVE, anna.Index).Count == 1, "the other character never left");
        var again = await _fixture.ConnectAsync(1003);
        Assert.Equal(anna.Index, again.Index);
    }

    [Fact]
    public async Task A_scripted_packet_reaches_its_session_over_the_wire_and_a_unit_s_speech_only_its_viewers()
    {
        var near = (await _fixture.ConnectAsync(1001)).Enter(SampleMaps.StartX, SampleMaps.StartZ);
        var far = (await _fixture.ConnectAsync(1002)).Enter(SampleMaps.StartX, 100.5f);
        var wolf = World.Population.Monsters.First();

        // This is sent straight to one session, while the speech below goes to whoever has the NPC
        // in view.
        World.Viewport.SendTo(near.Session, ViewportPackets.Die(wolf.Index, near.Index));
        var npc = World.Population.Npcs.First();
        World.Viewport.Say(npc, TownPeople.GreetingDialog, 4);

        var die = near.Session.SentOf(PacketCode.DIE).Last();
        // The log has the packet as soon as the server sends it; the client has it only once the
        // traffic has settled.
        _fixture.Settle();
        Assert.Equal(die.Body, near.Client.Received.Last(p => p.Code == PacketCode.DIE).Body);
        var speech = near.About(PacketCode.NPC_DIALOG, npc.Index).Last();
        Assert.Equal((TownPeople.GreetingDialog, 4), (speech.GetInt32(), speech.GetInt32()));
        Assert.Empty(far.About(PacketCode.NPC_DIALOG, npc.Index));
    }

    [Fact]
    public async Task What_the_units_in_view_do_reaches_the_viewer_and_nothing_about_a_unit_it_does_not_see()
    {
        var player = (await _fixture.ConnectAsync(1001)).Enter(SampleMaps.StartX, 158.5f);
        var aldric = World.Population.StandIns.Single(s => s.Name == "Aldric");
        // Starting at z 158.5 puts the wolves in view, so their walks and turns get into the log
        // before the character goes to town.
        _fixture.RunUntil(() => player.Session.SentOf(PacketCode.WALK).Count() >= 10 && player.Session.SentOf(PacketCode.ACTION).Any(), "the wolves never walked or turned");
        player.WalkTo(SampleMaps.StartX, SampleMaps.StartZ);
        _fixture.RunUntil(() => player.About(PacketCode.VIEWPORT_BUFF_UPDATE, aldric.Index).Count > 0, "no buff change of a stand-in");

        // The list on entry holds what it wears then; the next change turns the coming and going buff over.
        var list = Assert.Single(player.About(PacketCode.VIEWPORT_BUFF_LIST, aldric.Index));
        var worn = Enumerable.Range(0, list.GetUInt8()).Select(_ => list.GetUInt16()).ToList();
        Assert.Contains(TownPeople.GuardBuff, worn);
        var update = player.About(PacketCode.VIEWPORT_BUFF_UPDATE, aldric.Index)[0];
        // The flag is true when the buff goes. If HasteBuff was on the entry list, the first
        // update must carry true; if it was not, the update adds it and carries false.
        Assert.Equal((TownPeople.HasteBuff, worn.Contains(TownPeople.HasteBuff)), (update.GetUInt16(), update.GetBool()));

        // Replaying the log: every packet about a unit comes while the viewer has it in view.
        var seen = new HashSet<uint>();
        foreach (var p in player.Session.Sent)
        {
            var r = p.Reader();
            switch (p.Code)
            {
                case PacketCode.VIEWPORT_PLAYER or PacketCode.VIEWPORT_CREATURE: seen.Add(r.GetUInt32()); break;
                // Remove returns false for a unit not in the set, so removing one that was never
                // shown, or twice, fails. Kinds other than 0 do not touch the set.
                case PacketCode.VIEWPORT_REMOVE: if (r.GetUInt8() == 0) Assert.True(seen.Remove(r.GetUInt32())); break;
                case PacketCode.WALK or PacketCode.ACTION or PacketCode.POSITION or PacketCode.VIEWPORT_BUFF_LIST or PacketCode.VIEWPORT_BUFF_UPDATE
                    or PacketCode.NPC_DIALOG or PacketCode.EQUIPMENT_ITEMS or PacketCode.GUILD_VIEWPORT:
                    uint index = r.GetUInt32();
                    // The viewer is never introduced to itself, so packets about its own index are
                    // allowed.
                    Assert.True(seen.Contains(index) || index == player.Index, $"opcode {p.Code} about #{index}, not in view");
                    break;
            }
        }
    }

    [Fact]
    public async Task A_warp_to_the_other_map_removes_the_character_from_the_old_views_and_starts_its_own_view_afresh()
    {
        var anna = (await _fixture.ConnectAsync(1001)).Enter(126.5f, 130.5f);
        var ben = (await _fixture.ConnectAsync(1002)).Enter(129.5f, 131.5f);
        Assert.Single(ben.About(PacketCode.VIEWPORT_PLAYER, anna.Index));
        // Splits the log at the warp, so the checks below see only what the new map brought.
        int mark = anna.Session.Sent.Count;

        World.Travel.Warp(anna.Session, 1, SampleMaps.CampX + 20f, SampleMaps.CampZ, 0f);
        _fixture.RunUntil(() => ben.About(PacketCode.VIEWPORT_REMOVE, anna.Index).Count == 1, "the warped character stayed in the old view");

        var since = anna.Session.Sent.Skip(mark).ToList();
        // WARP must come before any introduction, or the client would drop the new units along
        // with the old ones.
        Assert.Equal(PacketCode.WARP, since[0].Code);
        var entered = since.Where(p => p.Code == PacketCode.VIEWPORT_CREATURE).Select(p => World.Population.Find(p.Reader().GetUInt32())).ToList();
        Assert.NotEmpty(entered);
        Assert.All(entered, u => Assert.Equal(1, u!.World));
        // The client drops every unit on a new map: the server does not remove them one by one.
        Assert.DoesNotContain(since, p => p.Code == PacketCode.VIEWPORT_REMOVE);
        // SeenByLog would not do here: it forgets units only on removal packets, and a warp sends
        // none, so it would still hold those of the old map.
        Assert.Equal(InRange(anna), World.Viewport.Seen(anna.Session).ToHashSet());
    }
}
