/*
 * Drives AttackManager for the own character and checks the ATTACK and POSITION packets the
 * fixture recorded, along with the static state of the skill, target and follow managers. A
 * typical test learns skills, places units and casts, then calls Ready before the next cast,
 * because a running action refuses it. A skill needs both a row in the fixture's table and a
 * learned entry added through Learn.
 */
using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Social;
using Client.Units;
using Client.World;
using Engine;
using static Client.Data.SkillChainedId;

namespace Client.Tests.Combat;

public sealed class OwnAttackTests : IDisposable
{
    /// <summary>
    /// Shared belongs to the group 221, 222 and 661, whose cooldowns start together; the tests
    /// write the other two ids as literals.
    /// </summary>
    const ushort Area = 40, Single = 41, Dash = 19, Heal = 26, Shared = 221, Support2 = 2;

    /// <summary>
    /// A row makes an id known to the "Skill" table but does not teach it, so tests still call
    /// Learn for the ids they cast.
    /// </summary>
    readonly OwnAttackFixture _f = new(
        SkillFixture.Row(Area, targetType: 1), SkillFixture.Row(Single), SkillFixture.Row(Dash), SkillFixture.Row(Heal, skillType: 1, targetType: 1),
        SkillFixture.Row(221), SkillFixture.Row(222), SkillFixture.Row(661), SkillFixture.Row(Support2, skillType: 2, targetType: 1));

    public void Dispose() => _f.Dispose();

    static readonly Vector3 Field = OwnAttackFixture.Field;

    /// <summary>
    /// Adds a learned skill with the given values to the static SkillManager, for example (RANGE,
    /// 6). It creates no table row.
    /// </summary>
    static void Learn(ushort id, params (uint Id, int Value)[] values) => SkillManager.AddSkill(SkillFixture.Learned(id, values));

    /// <summary>
    /// ProcessAttack takes no skill id and works from the selection, so the skill has to be
    /// selected first. The result tells whether the attack was accepted.
    /// </summary>
    static bool Cast(ushort skill, int target, Vector3 point)
    {
        SkillManager.SelectSkill(skill);
        return AttackManager.ProcessAttack(target, true, point);
    }

    [Fact]
    public void A_right_click_on_the_ground_casts_the_selected_area_skill_there_without_a_target()
    {
        Learn(Area, (RANGE, 6));
        SkillManager.SelectSkill(Area);
        var point = new Vector3(Field.X + 3f, 0f, Field.Z);
        MovementHooks.CastAtPoint(point);

        var attack = Assert.Single(_f.Attacks());
        // With no unit aimed at, the target field of the packet carries uint.MaxValue.
        Assert.Equal((_f.World.User.Index, uint.MaxValue, true, Area), (attack.Own, attack.Target, attack.SkillUsed, attack.Skill));
        Assert.Equal((point.X, point.Z), (attack.X, attack.Z));
        // Turned to face the point (+x is 90 degrees) before the request.
        Assert.Equal(90f, attack.Direction, 1);
        Assert.Equal(attack.Time1, attack.Time2);
        Assert.Equal(Area, _f.Me.CurrentAttack);
        Assert.True(_f.Me.IsNonLoopAnimation());
    }

    [Fact]
    public void A_refused_attack_sends_nothing_and_a_running_action_blocks_the_next()
    {
        Learn(Single, (RANGE, 6));
        var wolf = _f.Place(900, Field.X, Field.Z + 2f);
        Assert.True(Cast(Single, 900, AttackManager.NoPoint));
        // Still in the first attack's action.
        Assert.False(Cast(Single, 900, AttackManager.NoPoint));
        _f.Ready();

        // A target that left, a dead one, a skill not learned, a selected id without a row.
        ViewportManager.m_UnitList.Remove(900);
        Assert.False(Cast(Single, 900, AttackManager.NoPoint));
        ViewportManager.m_UnitList[900] = wolf;
        // The dead wolf is tried with a normal attack, so no skill condition can be the cause of
        // the refusal.
        wolf.IsLive = false;
        Assert.False(AttackManager.ProcessAttack(900, false, AttackManager.NoPoint));
        wolf.IsLive = true;
        // Area has a table row, so it is refused for not being learned; 3000 below is the reverse
        // case, learned but without a row.
        SkillManager.AddSkill(new Skill(Area));
        Assert.False(Cast(Area, 900, AttackManager.NoPoint));
        Learn(3000);
        Assert.False(Cast(3000, 900, AttackManager.NoPoint));
        // A normal attack needs a target.
        Assert.False(AttackManager.ProcessAttack(-1, false, AttackManager.NoPoint));
        // The one packet belongs to the first cast; none of the refusals added another.
        Assert.Single(_f.Attacks());
    }

    [Fact]
    public void A_support_skill_drops_an_attackable_player_and_keeps_a_friend()
    {
        Learn(Heal, (RANGE, 6));
        _f.Place(901, Field.X + 1f, Field.Z, WorldObjectType.Player);
        // PvP makes the player attackable. The heal is still accepted, but goes out without a
        // target.
        AttackManager.IsPVP = true;
        Assert.True(Cast(Heal, 901, AttackManager.NoPoint));
        _f.Ready();
        // Party membership makes the player a friend although IsPVP stays on, so the second heal
        // keeps 901 as its target.
        PartyManager.AddMember(new PartyMember { Id = 1, Index = 901 });
        Assert.False(AttackManager.IsAttackable(ViewportManager.FindUnit(901)));
        Assert.True(Cast(Heal, 901, AttackManager.NoPoint));

        Assert.Equal([uint.MaxValue, 901u], _f.Attacks().Select(a => a.Target));
    }

    [Fact]
    public void A_bow_without_arrows_posts_the_warning_asks_for_one_reload_and_sends_no_attack()
    {
        _f.Place(900, Field.X, Field.Z + 3f);
        SkillFixture.Hold(0, ItemKind2.BOW);
        var lines = new List<string>();
        ChatManager.OnAddEventMessage += (text, _) => lines.Add(text);
        var moves = new List<(StorageType, int, StorageType, int)>();
        UserManager.OnStorageItemMoveRequested += (a, b, c, d) => moves.Add((a, b, c, d));
        // Answers slot 12 for item (4, 15) and -1, not found, for other ids, which is why the
        // expected move starts at inventory slot 12.
        AttackManager.FindInventoryItem = static id => id == Item.Get(4, 15) ? 12 : -1;

        Assert.False(AttackManager.ProcessAttack(900, false, AttackManager.NoPoint));
        Assert.False(AttackManager.ProcessAttack(900, false, AttackManager.NoPoint));

        Assert.Equal(2, lines.Count);
        // Two refused attacks warn twice but ask for one move; IsArrowBoltReload is still set
        // after the second.
        Assert.Equal([(StorageType.Inventory, 12, StorageType.Wardrobe, 1)], moves);
        Assert.True(AttackManager.IsArrowBoltReload);
        Assert.Empty(_f.Attacks());

        // Wardrobe slot 1 is also where the requested move was headed. With arrows there, the same
        // attack call goes through.
        SkillFixture.Hold(1, ItemKind2.ARROW);
        Assert.True(AttackManager.ProcessAttack(900, false, AttackManager.NoPoint));
        Assert.Equal((900u, false, (ushort)0), _f.Attacks().Select(a => (a.Target, a.SkillUsed, a.Skill)).Single());
    }

    [Fact]
    public void Out_of_range_starts_the_follow_which_walks_there_and_attacks_on_arrival()
    {
        Learn(Single, (RANGE, 2));
        Learn(Area, (RANGE, 0));
        _f.Place(900, Field.X, Field.Z + 3f);
        // A RANGE of 0 does not hold the cast back from a target 3 cells away. Its packet is
        // cleared below so that the later count sees just the follow's attack.
        Assert.True(Cast(Area, 900, AttackManager.NoPoint));
        _f.Ready();
        _f.World.Sent.Packets.Clear();

        // The wolf is 3 cells away and the skill reaches 2. The call returns false, yet it leaves
        // a follow behind that remembers the target, the distance and that a skill was meant.
        Assert.False(Cast(Single, 900, AttackManager.NoPoint));
        Assert.Equal(900, AutoAttackProc.FollowingTargetId);
        Assert.Equal(2f, AttackManager.AttackDistance);
        Assert.True(AttackManager.IsAttackSkill);
        Assert.Empty(_f.Attacks());

        Assert.True(_f.Host.RunUntil(() => _f.Attacks().Count > 0, 10), "the follow never attacked");
        Assert.Equal(Single, _f.Attacks()[0].Skill);
        Assert.True(WorldData.DistanceFloor(_f.Me.Transform.Position, ViewportManager.FindUnit(900)!.Transform.Position) <= 2f);
        Assert.Null(AutoAttackProc.FollowingTarget);
        Assert.Contains(_f.World.Sent.Packets, p => p.Code == PacketCode.WALK);
    }

    [Fact]
    public void During_automatic_play_its_range_caps_the_reach_and_the_follow_distance()
    {
        Learn(Single, (RANGE, 6));
        _f.Place(900, Field.X, Field.Z + 5f);
        AutoAttack.IsEnabled = true;
        AutoAttack.StartStopAutoAttack(true);
        AttackManager.AutoAttackRange = static () => 4;

        // The skill reaches 6 but automatic play allows 4, so the smaller number counts and a
        // target 5 cells away is out of range.
        Assert.False(Cast(Single, 900, AttackManager.NoPoint));
        Assert.Equal(4f, AttackManager.AttackDistance);
        Assert.Equal(4, AttackManager.GetAttackRange);
    }

    [Fact]
    public void Casting_one_of_the_shared_group_starts_all_three_cooldowns()
    {
        Learn(221, (COOLDOWN, 3000));
        Learn(222, (COOLDOWN, 5000));
        Learn(661, (COOLDOWN, 1000));
        _f.Place(900, Field.X, Field.Z + 1f);
        Assert.True(Cast(Shared, 900, AttackManager.NoPoint));
        Assert.All(new[] { 221, 222, 661 }, id => Assert.True(SkillManager.IsSkillCooldown(id)));
        // Each of the three runs its own learned COOLDOWN, not that of the skill cast: 222 has
        // 5000 milliseconds, so about 5 seconds remain although 221 has 3000.
        Assert.Equal(5f, SkillManager.GetSkillCooldown(222)!.RemainTime, 1);
        _f.Ready();
        // A cooling skill is refused.
        Assert.False(Cast(222, 900, AttackManager.NoPoint));
    }

    /// <summary>
    /// At distance 4 the point lies 4 - 1 = 3 cells ahead, so Z goes from 100.5 to 103.5. At 1.4
    /// the attack is accepted without a POSITION packet. The packet's Y holds the world's Z.
    /// </summary>
    [Theory]
    [InlineData(1.4f, false, 0f)]
    [InlineData(4f, true, 3f)]
    public void A_dash_sends_the_point_one_cell_short_of_its_aim(float distance, bool sent, float step)
    {
        Learn(Dash, (RANGE, 6));
        _f.Place(900, Field.X, Field.Z + distance);
        Assert.True(Cast(Dash, 900, AttackManager.NoPoint));
        var positions = _f.Positions();
        Assert.Equal(sent, positions.Count == 1);
        if (sent)
        {
            Assert.Equal(Field.X, positions[0].X, 3);
            Assert.Equal(Field.Z + step, positions[0].Y, 3);
            // The position goes before the attack itself.
            Assert.True(_f.World.Sent.Packets.FindIndex(p => p.Code == PacketCode.POSITION)
                < _f.World.Sent.Packets.FindIndex(p => p.Code == PacketCode.ATTACK));
        }
    }

    [Fact]
    public void A_wall_between_refuses_and_during_automatic_play_drops_the_target()
    {
        // Between the open field and the strip inside the town wall, away from its gap.
        using var inside = new OwnAttackFixture(new Vector3(118.5f, 0f, 105.5f), SkillFixture.Row(Single));
        // This fixture was built last and pointed OutPacket.GameServer at its own recorder, so
        // attacks must be read from it and not from _f. The target is 4 cells away, within the
        // skill's RANGE of 6.
        inside.Place(900, 118.5f, 109.5f);
        Learn(Single, (RANGE, 6));
        ViewportManager.TargetIndex = 900;
        AutoAttack.IsEnabled = true;
        AutoAttack.StartStopAutoAttack(true);
        Assert.False(Cast(Single, 900, AttackManager.NoPoint));
        Assert.Empty(inside.Attacks());
        // uint.MaxValue is how TargetIndex reads once the target is dropped.
        Assert.Equal(uint.MaxValue, ViewportManager.TargetIndex);
    }

    [Fact]
    public void Clicking_a_monster_attacks_it_as_the_selected_target()
    {
        var wolf = _f.Place(900, Field.X, Field.Z + 1f);
        AttackManager.HandleUnitClick(wolf);
        Assert.Equal((900u, false), _f.Attacks().Select(a => (a.Target, a.SkillUsed)).Single());
    }

    [Fact]
    public void The_bar_target_search_picks_the_nearest_live_monster_and_keeps_a_manual_choice()
    {
        _f.Place(900, Field.X, Field.Z + 5f);
        _f.Place(901, Field.X + 2f, Field.Z);
        _f.Place(902, Field.X + 1f, Field.Z).IsLive = false;
        // 902 is nearest at 1 cell but dead, so 901 at 2 cells wins over 900 at 5.
        Assert.True(AttackManager.UpdateAutoTarget(0));
        Assert.Equal(901u, ViewportManager.TargetIndex);

        ViewportManager.m_UnitList.Remove(901);
        Assert.True(AttackManager.UpdateAutoTarget(0));
        Assert.Equal(900u, ViewportManager.TargetIndex);
        // A target without the buff a skill needs is replaced when one has it.
        var marked = _f.Place(903, Field.X, Field.Z + 7f);
        marked.AddBuff(277, true);
        // 900 is still selected and nearer, 5 cells against 7, but 903 carries buff 277, so for
        // this skill the buff outweighs the distance.
        Assert.True(AttackManager.UpdateAutoTarget(SkillDef.VENOM_SQUALL));
        Assert.Equal(903u, ViewportManager.TargetIndex);
    }
}
