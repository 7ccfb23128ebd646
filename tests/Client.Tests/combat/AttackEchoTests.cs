/*
 * Feeds attack echoes, the server's reports of attacks, through the packet receiver and checks
 * what they do to the units in view. CombatFixture supplies the world, builds the packets and
 * records the effects that get loaded, while RecordingUnit keeps the attacks it was told to play.
 * The caster's id decides much of the outcome: another unit's echo stops, turns and animates it,
 * whereas the own echo leaves the own walk and animation alone. Other cases cover effect-only
 * echoes, creatures, packets that arrive broken or at the wrong time, and teleporting.
 */
using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Net;
using Client.Scenes;
using Client.Tests.Units;
using Client.Units;
using Sandbox.Content.Models;
using Client.World;

namespace Client.Tests.Combat;

public sealed class AttackEchoTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so units, loads and recorded assets
    /// start empty every time.
    /// </summary>
    readonly CombatFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Both ids must differ from CombatFixture.Own, because the tests tell own from foreign echoes
    /// by the caster's id.
    /// </summary>
    const uint Other = 30;
    const uint Monster = 7;

    /// <summary>
    /// The unit is already moving when the echo comes, so IsMove afterwards tells whether the echo
    /// stopped it.
    /// </summary>
    RecordingUnit Walking(uint index, WorldObjectType type = WorldObjectType.Player)
    {
        var unit = _f.Place<RecordingUnit>(index, type, new Vector3(5f, 0f, 5f));
        unit.SetMoving(true);
        return unit;
    }

    [Theory]
    [InlineData(AttackType.NORMAL, (ushort)0)]
    [InlineData(AttackType.SKILL, (ushort)12)]
    public void Another_players_attack_stops_its_walk_turns_it_on_the_target_and_plays_the_attack(byte type, ushort skill)
    {
        var caster = Walking(Other);
        _f.Monster(Monster);

        CombatFixture.Feed(CombatFixture.Echo(Other, type, skill, Monster, 3f, 4f, 90f, 5));

        Assert.False(caster.IsMove);
        Assert.Equal(Monster, caster.LastTarget);
        Assert.Equal([(Monster, type, skill)], caster.Attacks);
        Assert.Equal(skill, caster.CurrentAttack);
        // A normal attack loads no asset; skill 12 loads the one named after its number.
        Assert.Equal(skill == 0 ? [] : ["Skill_12"], _f.Assets);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public void Only_another_archers_echo_shoots_an_arrow_the_own_shot_flew_at_once()
    {
        var me = _f.Place<RecordingUnit>(CombatFixture.Own, WorldObjectType.Player);
        var other = _f.Place<RecordingUnit>(Other, WorldObjectType.Player);
        _f.Monster(Monster, new Vector3(6f, 0f, 0f));
        // Both archers carry the same bow, so the caster's id is all that separates the two
        // echoes.
        foreach (var archer in new[] { me, other })
            archer.SetEquipment(new EquipmentData { ID = EquipmentSample.Bow.Id, Slot = EquipmentSample.Bow.Slot });

        CombatFixture.Feed(CombatFixture.Echo(CombatFixture.Own, AttackType.NORMAL, 0, Monster));
        // The own echo is fed first and given a step to take effect. After the other archer's shot
        // an empty list could no longer prove anything.
        _f.Host.Step();
        Assert.Empty(_f.Loads);

        CombatFixture.Feed(CombatFixture.Echo(Other, AttackType.NORMAL, 0, Monster));
        // The arrow need not appear in the same step as the echo, so the host runs until a load
        // shows up, for five seconds at most.
        Assert.True(_f.Host.RunUntil(() => _f.Loads.Count > 0, 5));
        Assert.Equal([Client.Data.DatabaseManager.DefaultArrowEffect], _f.Assets);
    }

    [Fact]
    public void The_own_echo_neither_replays_the_attack_nor_stops_the_own_walk()
    {
        var me = Walking(CombatFixture.Own);
        _f.Monster(Monster);

        CombatFixture.Feed(CombatFixture.Echo(CombatFixture.Own, AttackType.SKILL, 12, Monster));

        Assert.True(me.IsMove);
        Assert.Empty(me.Attacks);
        Assert.Equal(0, me.CurrentAttack);
        // The target is the one thing the own echo still sets; the skill number 12 does not reach
        // CurrentAttack.
        Assert.Equal(Monster, me.LastTarget);
    }

    /// <summary>
    /// For these skills the echo only loads the effect. The caster walks on and gets no target,
    /// unlike with skill 12, which stops and turns it.
    /// </summary>
    [Theory]
    [InlineData((ushort)59)]
    [InlineData((ushort)2017)]
    [InlineData((ushort)2020)]
    public void A_static_skill_animates_nobody(ushort skill)
    {
        var caster = Walking(Other);
        _f.Monster(Monster);

        CombatFixture.Feed(CombatFixture.Echo(Other, AttackType.SKILL, skill, Monster));

        Assert.True(caster.IsMove);
        Assert.Empty(caster.Attacks);
        Assert.Equal(WorldUnit.NoTarget, caster.LastTarget);
        Assert.Equal(["Skill_" + skill], _f.Assets);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public void A_hit_effect_echo_reads_the_follow_flag_and_spawns_on_the_target_only()
    {
        var target = _f.Monster(Monster, new Vector3(9f, 0f, 9f));

        // The caster is not in view: an effect echo does not need it.
        CombatFixture.Feed(OutPacket.Create(PacketCode.ATTACK).AddUInt32(Other).AddUInt8(AttackType.EFFECT).AddUInt16(5).AddUInt32(Monster).AddBool(true));
        CombatFixture.Feed(OutPacket.Create(PacketCode.ATTACK).AddUInt32(Other).AddUInt8(AttackType.EFFECT).AddUInt16(6).AddUInt32(Monster).AddBool(false));

        Assert.Equal(["SkillEffect_5_Hit", "SkillEffect_6_Hit"], _f.Assets);
        // Loads are kept in feeding order. Effect 5 came with the flag set and hangs on the
        // target's transform, so it moves along; effect 6 has no parent and just takes the
        // target's position at that moment.
        Assert.Same(target.Transform, _f.Loads[0].Data.Parent);
        Assert.Null(_f.Loads[1].Data.Parent);
        Assert.Equal(new Vector3(9f, 0f, 9f), _f.Loads[1].Data.Position);
        Assert.Empty(target.Attacks);
    }

    [Fact]
    public void A_creatures_special_attack_spawns_its_effect_at_the_creature_and_does_not_start_an_own_attack()
    {
        // A real WorldCreature is used here instead of a RecordingUnit, so the check is on
        // CurrentAttack, which has to stay 0 although the echo carries 40.
        var creature = _f.Place<WorldCreature>(Monster, WorldObjectType.Creature, new Vector3(2f, 1f, 3f));
        _f.Place<RecordingUnit>(Other, WorldObjectType.Player);

        CombatFixture.Feed(CombatFixture.Echo(Monster, AttackType.SPECIAL_SKILL, 40, Other));

        var load = Assert.Single(_f.Loads);
        Assert.Equal(("skills", "Skills/", "SpecialSkill_40"), (load.Bundle, load.Folder, load.Asset));
        // The effect starts where the creature stands and not at its target, and without a parent
        // it stays there.
        Assert.Equal(new Vector3(2f, 1f, 3f), load.Data.Position);
        Assert.Null(load.Data.Parent);
        Assert.Equal(Other, creature.LastTarget);
        Assert.Equal(0, creature.CurrentAttack);
    }

    [Fact]
    public void An_echo_of_an_unknown_caster_a_cut_echo_and_one_outside_the_world_change_nothing()
    {
        var target = _f.Monster(Monster);

        CombatFixture.Feed(CombatFixture.Echo(Other, AttackType.SKILL, 12, Monster));
        // The five bytes left are the caster's id (four) and the attack type (one). The caster is
        // a known unit this time, so the echo gets as far as being played.
        OwnStateFixture.FeedCut(CombatFixture.Echo(Monster, AttackType.SKILL, 12, Other), 5);
        // The scene changes last because the two echoes before it must be judged inside the world.
        // The third has a known caster, so only the scene can be what stops it.
        _f.LoadScene(SceneIds.CharacterSelect);
        CombatFixture.Feed(CombatFixture.Echo(Monster, AttackType.NORMAL, 0, Other));

        Assert.Empty(_f.Loads);
        // The cut echo read zeros after the type: skill 0 at target 0, played by the monster.
        Assert.Equal([(0u, AttackType.SKILL, (ushort)0)], target.Attacks);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public void The_own_teleport_hides_the_own_unit_until_it_lands()
    {
        var me = _f.Place<RecordingUnit>(CombatFixture.Own, WorldObjectType.Player);
        var other = _f.Place<RecordingUnit>(Other, WorldObjectType.Player);

        // The other player's teleport comes first, while IsTeleporting is still false, to show
        // that the same skill from someone else does not set it.
        CombatFixture.Feed(CombatFixture.Echo(Other, AttackType.SKILL, 6, Other));
        Assert.False(CharacterManager.Instance.IsTeleporting);

        CombatFixture.Feed(CombatFixture.Echo(CombatFixture.Own, AttackType.SKILL, 6, CombatFixture.Own, 20f, 20f));
        Assert.True(CharacterManager.Instance.IsTeleporting);
        // Each teleport names its own caster as the target, yet neither unit may end up targeting
        // itself.
        Assert.Equal(WorldUnit.NoTarget, me.LastTarget);
        Assert.Equal(WorldUnit.NoTarget, other.LastTarget);
    }
}
