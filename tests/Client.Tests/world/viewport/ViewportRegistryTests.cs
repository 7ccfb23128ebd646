/*
 * Checks the static registry of visible units through its public calls and through fed packets.
 * Each test builds a small scene with the fixture, usually the own unit at 10.5, 10.5 with
 * monsters, NPCs or players at chosen distances, then acts and reads back the registry, the target
 * or the sent packets. The registry is static, so a fixture is made for each test and disposed
 * after it. Expected values follow from the indices and distances in the set-up, so moving a unit
 * can change which one wins.
 */
using Client.Hud;
using Client.Units;
using Client.World;

namespace Client.Tests.World.Viewport;

/// <summary>The registry of visible units: entries, removal, the target, the target searches and the drawn share.</summary>
public sealed class ViewportRegistryTests : IDisposable
{
    readonly RegistryFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Records_create_a_unit_once_under_the_units_root_and_a_leave_removes_it_with_its_marker()
    {
        var monster = RegistryFixture.Monster(40, 20.5f, 20.5f);
        // A second record for index 40 must reuse the unit, so the same object comes back and only
        // one is alive.
        RegistryFixture.Feed(ViewportPackets.Creature(40, 21.5f, 20.5f));

        Assert.Same(monster, ViewportManager.FindUnit(40));
        Assert.Same(ViewportManager.Units.Transform, monster.Transform.Parent);
        Assert.Equal(1, RegistryFixture.LiveUnitObjects());
        Assert.Null(ViewportManager.FindPlayer(40));

        RegistryFixture.Feed(ViewportPackets.Remove(40));
        Assert.Null(ViewportManager.FindUnit(40));
        Assert.Contains(40u, _f.MiniMapRemoved);
        Assert.Equal(0, RegistryFixture.LiveUnitObjects());
    }

    [Fact]
    public void A_record_for_an_index_held_by_the_other_kind_changes_nothing()
    {
        var monster = RegistryFixture.Monster(40, 20.5f, 20.5f);
        // Index 40 is a monster and 41 a player, and each gets a record of the other kind. Neither
        // is replaced nor moved: the monster stays at x 20.5, not 5.
        RegistryFixture.Feed(ViewportPackets.Player(40, 5f, 5f, "Impostor"));
        var player = RegistryFixture.Other(41, 22.5f, 20.5f);
        RegistryFixture.Feed(ViewportPackets.Creature(41, 5f, 5f));

        Assert.Same(monster, ViewportManager.FindUnit(40));
        Assert.Same(player, ViewportManager.FindUnit(41));
        Assert.Equal(20.5f, monster.Transform.Position.X);
        Assert.Equal(2, RegistryFixture.LiveUnitObjects());
        // Asked directly, the registry throws for an index held by the other kind, while the same
        // clash in a packet is passed over without a change.
        Assert.Throws<InvalidOperationException>(() => ViewportManager.CreateCreature(41));
        _f.Host.Step();
        Assert.Equal(2, RegistryFixture.LiveUnitObjects());
    }

    [Fact]
    public void The_own_unit_shows_its_class_body_name_and_marker_and_is_switched_on_again_after_a_warp()
    {
        // The class has to be set before the own unit is made, because its body is built from it:
        // 0x10 gives base class 1.
        CharacterManager.SetClass(0x10);
        var me = _f.CreateMe(index: 3);

        Assert.Same(me, ViewportManager.FindUnit(3));
        Assert.True(me.IsVisible);
        Assert.True(me.UsingPlayerSkeleton);
        Assert.Equal(1, me.BaseClass);
        Assert.Equal("Tovrin", me.Name);
        Assert.Equal([3u], _f.MiniMapAdded);
        Assert.DoesNotContain(_f.Sent.Packets, p => p.Code == Client.Net.PacketCode.WORLD_LOADED);

        RegistryFixture.Monster(40, 12.5f, 10.5f);
        ViewportManager.RemoveAllUnits(false);
        // Making the own unit a second time returns the same object under index 3 and sends
        // WORLD_LOADED, which the first creation did not.
        ViewportManager.CreateMe();
        Assert.Same(me, ViewportManager.GetPlayerMine());
        Assert.Equal([3u], ViewportManager.m_UnitList.Keys);
        Assert.Single(_f.Sent.Packets, p => p.Code == Client.Net.PacketCode.WORLD_LOADED);
    }

    [Fact]
    public void Removing_all_but_the_own_unit_keeps_it_and_drops_the_others_their_corpses_and_the_target()
    {
        var me = _f.CreateMe();
        RegistryFixture.Monster(40, 12.5f, 10.5f);
        RegistryFixture.Other(41, 13.5f, 10.5f);
        ViewportManager.Target = 40;
        var corpse = _f.Host.CreateObject("Corpse_1");
        // The corpse is put straight into both tables, which are keyed alike, so the test can show
        // that clearing empties the two together.
        ViewportManager._corpsesIndex[40] = 40;
        ViewportManager._corpsesList[40] = corpse;

        ViewportManager.RemoveAllUnits(false);

        Assert.Equal([me.ID], ViewportManager.m_UnitList.Keys);
        Assert.DoesNotContain(me.ID, _f.MiniMapRemoved);
        Assert.Equal(ViewportManager.NoTarget, ViewportManager.Target);
        Assert.Empty(ViewportManager._corpsesList);
        Assert.Empty(ViewportManager._corpsesIndex);

        // Leaving for character selection drops the own unit as well, unlike the call above, which
        // keeps it.
        _f.LoadScene(Client.Core.SceneIds.CharacterSelect);
        Assert.Empty(ViewportManager.m_UnitList);
        Assert.Null(ViewportManager.Player);
    }

    [Fact]
    public void A_new_index_re_registers_the_own_unit_and_replaces_a_unit_held_under_it()
    {
        var me = _f.CreateMe(index: 3);
        RegistryFixture.Monster(9, 12.5f, 10.5f);
        me.AddBuff(61, true);

        // The own unit moves from key 3 to key 9, where a monster stands. The monster goes, key 3
        // disappears, and the own unit keeps its object but loses its buffs.
        ViewportManager.UpdateIndex(9);

        Assert.Equal([9u], ViewportManager.m_UnitList.Keys);
        Assert.Same(me, ViewportManager.FindUnit(9));
        Assert.Equal(9u, me.ID);
        Assert.False(me.HasBuff(61));
        _f.Host.Step();
        Assert.Equal(1, RegistryFixture.LiveUnitObjects());
    }

    [Fact]
    public void The_target_moves_its_mark_tells_the_frame_every_time_and_is_cleared_with_its_unit()
    {
        var a = RegistryFixture.Monster(40, 12.5f, 10.5f);
        var b = RegistryFixture.Monster(41, 13.5f, 10.5f);
        var told = new List<uint>();
        UITargetFrame.OnSetTarget += told.Add;

        ViewportManager.Target = 40;
        ViewportManager.IsManualTarget = true;
        Assert.True(a._proyectors.ContainsKey(EntityProjectorId.Target));
        // Setting the same target again still tells the frame, which is why 40 appears twice in
        // the list checked at the end.
        ViewportManager.Target = 40;
        ViewportManager.Target = 41;
        Assert.False(a._proyectors.ContainsKey(EntityProjectorId.Target));
        Assert.True(b._proyectors.ContainsKey(EntityProjectorId.Target));
        Assert.True(ViewportManager.IsManualTarget);

        // Removing 40 while 41 is the target does nothing and tells nobody. Only the leave of 41
        // clears the target, resets the manual flag and reports NoTarget.
        ViewportManager.RemoveTarget(40);
        Assert.Equal(41u, ViewportManager.Target);
        RegistryFixture.Feed(ViewportPackets.Remove(41));
        Assert.Equal(ViewportManager.NoTarget, ViewportManager.Target);
        Assert.False(ViewportManager.IsManualTarget);
        Assert.Equal([40u, 40u, 41u, ViewportManager.NoTarget], told);
    }

    [Fact]
    public void The_nearest_target_keeps_the_lower_index_on_a_tie_and_skips_npcs_and_units_without_the_skill_s_buff()
    {
        _f.CreateMe(x: 10.5f, z: 10.5f);
        // The NPC is nearest at about 1.4 but is never chosen. Monsters 9 and 7 are both 3 away,
        // so 7 wins by its index although 9 was created first.
        RegistryFixture.Npc(5, 11.5f, 11.5f);
        RegistryFixture.Monster(9, 13.5f, 10.5f);
        RegistryFixture.Monster(7, 10.5f, 13.5f);
        var far = RegistryFixture.Monster(12, 16.5f, 10.5f);

        Assert.Equal(7u, ViewportManager.GetNearestTarget(0)!.ID);
        Assert.Null(ViewportManager.GetNearestTarget(1126));
        Assert.Null(ViewportManager.GetLowestHPTarget(1126));
        // Skill 1126 accepts only a unit that carries buff 278, so monster 12 is found at a
        // distance of 6, past two nearer monsters.
        far.AddBuff(278, true);
        Assert.Same(far, ViewportManager.GetNearestTarget(1126));
    }

    [Fact]
    public void The_lowest_hp_target_compares_a_tie_with_the_nearest_creature_chosen_so_far()
    {
        _f.CreateMe(x: 10.5f, z: 10.5f);
        RegistryFixture.Monster(1, 12.5f, 10.5f, hp: 50);
        // Monsters 2 and 3 tie at 30 hp, 6 and 4 away. Monster 2 still wins: the tie is held
        // against the nearest distance so far, the 2 of monster 1, and 4 does not beat that.
        var b = RegistryFixture.Monster(2, 16.5f, 10.5f, hp: 30);
        RegistryFixture.Monster(3, 14.5f, 10.5f, hp: 30);

        Assert.Same(b, ViewportManager.GetLowestHPTarget(0));
    }

    [Fact]
    public void Monsters_near_me_count_strictly_inside_the_attack_range_and_those_targeting_me()
    {
        var me = _f.CreateMe(x: 10.5f, z: 10.5f);
        RegistryFixture.Monster(1, 12.5f, 10.5f).LastTarget = me.ID;
        RegistryFixture.Monster(2, 10.5f, 17.5f);
        RegistryFixture.Monster(3, 18.5f, 10.5f).LastTarget = me.ID;
        RegistryFixture.Npc(4, 11.5f, 10.5f);
        // The call adds to the values passed in. Around starts at 1 and gains monsters 1 and 2, at
        // distances 2 and 7, which makes 3. Monster 3 at distance 8 counts for neither number
        // although it targets the own unit, and the NPC is ignored.
        int around = 1, attacking = 0;

        ViewportManager.GetMonstersNearMe(ref around, ref attacking);

        Assert.Equal((3, 1), (around, attacking));
    }

    [Fact]
    public void The_drawn_share_walks_every_unit_so_half_of_ten_monsters_ends_at_forty_percent()
    {
        _f.CreateMe();
        var monsters = Enumerable.Range(1, 10).Select(i => RegistryFixture.Monster((uint)i, 10.5f + i, 12.5f)).ToList();
        // Everything is switched on first, so that whatever is off afterwards was hidden by the
        // calls under test.
        foreach (var m in monsters)
            m.SetVisibleStatus(true);
        var players = Enumerable.Range(20, 3).Select(i => RegistryFixture.Other((uint)i, 10.5f, 14.5f + i)).ToList();
        foreach (var p in players)
            p.SetVisibleStatus(true);

        // A share of 50 does not end at five of ten: the six lowest indices are hidden and four
        // stay, so 40 is reported.
        ViewportManager.UpdateMonsterSoulDisplay(50);
        Assert.Equal([false, false, false, false, false, false, true, true, true, true], monsters.Select(m => m.IsVisible));
        Assert.Equal(40, ViewportManager.GetPercentOfActiveMonsters());

        // A share of 0 hides the other players but leaves the own unit visible.
        ViewportManager.UpdatePlayerSoulDisplay(0);
        Assert.All(players, p => Assert.False(p.IsVisible));
        Assert.True(ViewportManager.GetPlayerMine()!.IsVisible);
        ViewportManager.UpdatePlayerSoulDisplay(100);
        Assert.All(players, p => Assert.True(p.IsVisible));
        Assert.Equal(100, ViewportManager.GetPercentOfActivePlayers());
    }

    [Theory]
    [InlineData(5, false, true, false)]
    [InlineData(2, true, false, true)]
    [InlineData(3, true, false, false)]
    public void Clicking_an_npc_walks_there_talks_at_once_or_does_nothing(int distance, bool wall, bool follows, bool talks)
    {
        // The blocked cell 11, 10 lies between the player in cell 10 and the NPC in cell 12 or 13.
        if (wall)
            _f.Map((11, 10));
        var me = _f.CreateMe(x: 10.5f, z: 10.5f);
        var npc = RegistryFixture.Npc(5, 10.5f + distance, 10.5f);

        ViewportManager.ClickOnTarget(npc);

        Assert.Equal(follows, Client.Combat.AutoAttackProc.FollowingTarget == npc.Transform);
        Assert.Equal(talks, _f.Sent.Packets.Any(p => p.Code == Client.Net.PacketCode.NPC_TALK));
        Assert.Equal(me, ViewportManager.Player);
    }
}
