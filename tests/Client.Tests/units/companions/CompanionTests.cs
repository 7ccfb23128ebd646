/*
 * Checks the companions that accompany a unit: the Vorn creature, guardians, the shadow hawk and
 * the mount. Most tests place an owner and a companion from a pool, bind them with SetPlayer or
 * SetUnit, and step the host to see where the companion goes. Effects and missiles are requested
 * and answered by hand, so an answer can come late or bring an unsuitable object. Random choices
 * and unit lookup run through static hooks that the tests replace. Companions and effects return
 * to their pool when their owner or wearer is gone.
 */
using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Net;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.Units.Companions;

public sealed class CompanionTests : IDisposable
{
    readonly UnitEffectsFixture _f = new();

    public void Dispose() => _f.Dispose();

    static readonly (string, bool)[] VornStates = [("Unk0", true), ("Unk1", true), ("Unk2", true), ("Unk3", false), ("Unk4", true)];

    VornItem Vorn(WorldUnit owner, Vector3 at)
    {
        var go = _f.Pooled("Vorn", g =>
        {
            g.AddComponent<Animator>(a => a.Controller = UnitEffectsFixture.Controller(VornStates));
            g.AddComponent<VornItem>();
        });
        go.Transform.Position = at;
        var vorn = go.GetComponent<VornItem>()!;
        vorn.SetPlayer(owner);
        return vorn;
    }

    /// <summary>
    /// The limit itself belongs to walking: 1.9 idles, exactly 2.0 moves. The checks on X show that
    /// an idle creature stays where it is and a walking one comes closer without jumping onto its
    /// owner.
    /// </summary>
    [Theory]
    [InlineData(1.9f, false)]
    [InlineData(2.0f, true)]
    public void A_companion_creature_idles_near_its_owner_and_walks_after_it_from_two_units(float gap, bool moves)
    {
        var owner = _f.Unit(1, WorldObjectType.Player);
        var vorn = Vorn(owner, new Vector3(gap, 0, 0));

        _f.Host.Step();

        Assert.Equal(moves ? VornAnimation.Move : VornAnimation.Idle01, vorn.CurrentStateHash);
        Assert.Equal(moves, vorn.Transform.Position.X < gap);
        Assert.True(vorn.Transform.Position.X > 0f);
    }

    [Fact]
    public void An_attack_holds_the_creature_in_place_until_it_is_over_and_launches_a_missile()
    {
        var owner = _f.Unit(1, WorldObjectType.Player);
        var target = _f.Unit(2, at: new Vector3(0, 0, 5));
        var vorn = Vorn(owner, new Vector3(4, 0, 0));
        // Fixes the random pick so that the test does not depend on chance.
        VornItem.RandomIndex = _ => 1;

        vorn.Attack(target);
        var request = _f.Single("LifeMissileMOB");
        Assert.Equal((AssetBundleID.SKILLS, "Skills/Skill FBX/"), (request.Bundle, request.Folder));
        // At four units the creature would normally walk, so an unchanged position shows that the
        // attack holds it. It follows its owner again only once the attack state is over.
        _f.Host.Step(3);
        Assert.Equal(new Vector3(4, 0, 0), vorn.Transform.Position);
        Assert.Equal(VornAnimation.Attack, vorn.CurrentStateHash);

        Assert.True(_f.Host.RunUntil(() => vorn.CurrentStateHash == VornAnimation.Move));
        Assert.True(vorn.Transform.Position.X < 4f);

        var missile = _f.Pooled("Missile", g => g.AddComponent<Projectile>());
        // The missile arrives after the attack has ended and must still fly, aimed at the target's
        // root bone.
        request.Answer(missile);
        Assert.True(missile.GetComponent<Projectile>()!.IsRunning);
        Assert.Same(target.GetRootBone(), missile.GetComponent<Projectile>()!.Target);
        // The same request is answered a second time with an object that has no Projectile. Such
        // an object cannot be launched and must return to its pool instead of staying in the
        // scene.
        var bare = _f.Pooled("NoProjectile");
        request.Answer(bare);
        Assert.True(UnitEffectsFixture.IsReturned(bare));
    }

    [Fact]
    public void Companions_whose_owner_is_gone_return_to_their_pools()
    {
        var owner = _f.Unit(1, WorldObjectType.Player);
        var vorn = Vorn(owner, new Vector3(3, 0, 0));
        var guardian = _f.Pooled("Guardian", g => g.AddComponent<GuardianItem>());
        guardian.GetComponent<GuardianItem>()!.SetUnit(owner);
        var hawk = _f.Pooled("Hawk", g => g.AddComponent<ShadowHawk>());
        hawk.GetComponent<ShadowHawk>()!.SetUnit(owner);
        _f.Host.Step();
        // Shows that the companions stay while the owner exists, so their return below is caused
        // by its removal.
        Assert.True(vorn.GameObject.ActiveSelf && guardian.ActiveSelf && hawk.ActiveSelf);

        EngineObject.Destroy(owner.GameObject);
        _f.Host.Step(2);

        Assert.True(UnitEffectsFixture.IsReturned(vorn.GameObject));
        Assert.True(UnitEffectsFixture.IsReturned(guardian));
        Assert.True(UnitEffectsFixture.IsReturned(hawk));
        Assert.Null(vorn.Player);
    }

    [Theory]
    [InlineData(GuardianType.FollowFly, 0.5f)]
    [InlineData(GuardianType.FollowFlyAround, 6f)]
    public void A_flying_guardian_keeps_its_height_above_its_owner_whatever_the_distance(GuardianType type, float gap)
    {
        var owner = _f.Unit(1, WorldObjectType.Player, at: new Vector3(10, 1.5f, 10));
        var go = _f.Pooled("Guardian", g => g.AddComponent<GuardianItem>(c => c.Configure(type, new Vector3(20, 0, 10), 5f)));
        var guardian = go.GetComponent<GuardianItem>()!;
        guardian.SetUnit(owner);
        Assert.Same(PetContainer.Get(), go.Transform.Parent);
        Assert.Equal(1.5f + GuardianItem.FlyDistance, go.Transform.Position.Y, 4);
        // The height is set to 0 on purpose, and the owner rises from 1.5 to 2.5 between the
        // steps. The final height can then only come from following the owner, even for the
        // guardian that is too near to move.
        go.Transform.Position = new Vector3(10 + gap, 0, 10);

        _f.Host.Step();
        owner.Transform.Position = new Vector3(10, 2.5f, 10);
        _f.Host.Step();

        Assert.Equal(2.5f + GuardianItem.FlyDistance, go.Transform.Position.Y, 4);
        // The expectation is worked out from MaxDistance, so the near row must stand still and the
        // far one must move.
        Assert.Equal(gap >= GuardianItem.MaxDistance, guardian.IsMoving);
    }

    [Fact]
    public void A_shoulder_guardian_sits_on_the_pet_point_and_a_ground_one_beside_its_owner()
    {
        var owner = _f.Unit(1, WorldObjectType.Player, at: new Vector3(5, 0.5f, 5));
        var shoulder = _f.Pooled("Shoulder", g => g.AddComponent<GuardianItem>(c => c.Configure(GuardianType.Shoulder, Vector3.Zero)));
        shoulder.GetComponent<GuardianItem>()!.SetUnit(owner);
        // Without a bone storage the unit itself is the pet point.
        Assert.Same(owner.Transform, shoulder.Transform.Parent);

        var ground = _f.Pooled("Ground", g => g.AddComponent<GuardianItem>(c => c.Configure(GuardianType.FollowGround, Vector3.Zero)));
        ground.GetComponent<GuardianItem>()!.SetUnit(owner);
        // The ground guardian starts two units back on X and Z at its owner's height: from (5,
        // 0.5, 5) to (3, 0.5, 3).
        Assert.Equal(new Vector3(3, 0.5f, 3), ground.Transform.Position);
    }

    ShadowHawk Hawk(WorldUnit owner)
    {
        var hawk = _f.Pooled("Hawk", g => g.AddComponent<ShadowHawk>()).GetComponent<ShadowHawk>()!;
        hawk.SetUnit(owner);
        return hawk;
    }

    [Fact]
    public void A_hawk_left_far_behind_is_put_back_beside_its_owner_and_chases_from_there_in_the_same_frame()
    {
        var owner = _f.Unit(1, WorldObjectType.Player, at: new Vector3(50, 1, 50));
        var hawk = Hawk(owner);
        // The spawn point is the owner's position less 2 on X and Z and 3 higher: (50, 1, 50)
        // gives (48, 4, 48).
        Assert.Equal(new Vector3(48, 4, 48), hawk.Transform.Position);
        hawk.Transform.Position = new Vector3(60, 4, 50);

        _f.Host.Step();

        var p = hawk.Transform.Position;
        Assert.Equal(4f, p.Y, 4);
        // The hawk was put at X 60. Being just past 48 on both axes, and not exactly on it, shows
        // that one frame both put it back and began the chase.
        Assert.True(p.X > 48f && p.Z > 48f && p.X < 50f, $"chased from the spawn point: {p}");
        Assert.False(hawk.IsMoving);
        Assert.Equal(owner.Transform.Position, hawk.MovementPosition);
    }

    [Fact]
    public void A_hawk_roams_to_random_goals_near_its_owner_and_a_goal_on_its_own_spot_ends_at_once()
    {
        var owner = _f.Unit(1, WorldObjectType.Player, at: new Vector3(20, 0, 20));
        var hawk = Hawk(owner);
        hawk.Transform.Position = new Vector3(20, 3, 20);
        // Offsets are drawn in pairs, X then Z. The pair 0, 0 sets the goal under the hawk itself,
        // so the move ends in the same frame; the pair 2, -3 gives (22, 0, 17). A further draw
        // would throw on the empty queue, so the test also limits the number of draws.
        var offsets = new Queue<int>([0, 0, 2, -3]);
        ShadowHawk.RandomRange = (min, max) =>
        {
            Assert.Equal((-3, 3), (min, max));
            return offsets.Dequeue();
        };

        _f.Host.Step();
        Assert.False(hawk.IsMoving);
        Assert.Equal(new Vector3(20, 0, 20), hawk.MovementPosition);

        _f.Host.Step();
        Assert.True(hawk.IsMoving);
        Assert.Equal(new Vector3(22, 0, 17), hawk.MovementPosition);
        // The goal lies at height 0, but the hawk keeps its flying height of 3: only X and Z count
        // for the move.
        Assert.Equal(3f, hawk.Transform.Position.Y, 4);
    }

    [Fact]
    public void The_hawk_attack_packet_reads_targets_until_the_body_ends_and_ignores_what_it_cannot_place()
    {
        var owner = _f.Unit(1, WorldObjectType.Player, at: new Vector3(10, 0, 10));
        var target = _f.Unit(2, at: new Vector3(12, 0, 10));
        var units = new Dictionary<uint, WorldUnit> { [1] = owner, [2] = target };
        // Replaces the lookup of visible units. An unknown index such as 9 gives null, as for a
        // unit that is not in view.
        ShadowHawk.FindVisibleUnit = i => units.GetValueOrDefault(i);
        var hawkObject = _f.Pooled("Hawk", g => g.AddComponent<ShadowHawk>());
        owner.AddAttachment(AttachmentType.Equipment, 1, new AttachmentData { Model = hawkObject, Type = AttachmentType.Equipment });
        hawkObject.GetComponent<ShadowHawk>()!.SetUnit(owner);

        // The first index is the hawk's owner and the rest are targets. The single byte at the end
        // is too short for another index, so reading must stop there and not fail.
        static InPacket Packet(params uint[] indices) =>
            new(PacketCode.SHADOW_HAWK_ATTACK, indices.SelectMany(BitConverter.GetBytes).Concat(new byte[] { 7 }).ToArray());

        // The first packet names an unknown owner and the second has no targets; neither may ask
        // for an effect.
        ShadowHawk.HandleAttack(Packet(9, 2));
        ShadowHawk.HandleAttack(Packet(1));
        Assert.Empty(_f.Requests);

        // Of the targets 2, 9 and 2, the unknown 9 is skipped without ending the list, and the
        // repeated 2 counts twice, which makes two requests.
        ShadowHawk.HandleAttack(Packet(1, 2, 9, 2));
        Assert.Equal(2, _f.For(ShadowHawk.AttackAsset).Count());

        var request = _f.For(ShadowHawk.AttackAsset).First();
        // The homing particle sits on a child, so the hawk has to search below the effect's root
        // to give it a target.
        var effect = _f.Pooled("Attack", g => new GameObject("Bolt").Transform.SetParent(g.Transform));
        effect.Transform.GetChild(0).GameObject.AddComponent<HomingParticle>();
        request.Answer(effect);
        Assert.Same(target.GetRootBone(), effect.GetComponentInChildren<HomingParticle>()!.Target);

        // The hawk is switched off while the second effect is still on its way, so the late answer
        // goes back to its pool.
        hawkObject.SetActive(false);
        var late = _f.Pooled("Late");
        _f.For(ShadowHawk.AttackAsset).Last().Answer(late);
        Assert.True(UnitEffectsFixture.IsReturned(late));
    }

    [Fact]
    public void A_mount_without_animator_ignores_actions_and_a_destroyed_effect_is_no_longer_worn()
    {
        var mount = _f.Host.CreateObject("Mount").AddComponent<MountItem>();
        // There is no animator on this mount, so the call has nothing to play and must simply
        // return.
        mount.PlayAnimation(MountAnimation.Move, 0.25f);

        var effect = _f.Host.CreateObject("Effect");
        mount.SetVisualEffect(3, 12, effect);
        // Both numbers must match for an effect to count as worn: 3 and 12 do, 3 and 13 do not.
        Assert.True(mount.HasVisualEffect(3, 12));
        Assert.False(mount.HasVisualEffect(3, 13));
        // Destroying the effect elsewhere does not tell the mount, so the query must also check
        // that the object still exists. Otherwise the mount would go on reporting an effect that
        // nobody sees.
        EngineObject.Destroy(effect);
        _f.Host.Step();
        Assert.False(mount.HasVisualEffect(3, 12));

        var pooled = _f.Pooled("Glow");
        mount.SetVisualEffect(3, 14, pooled);
        // Switching the mount off gives the pooled effect back and clears the reference, so the
        // mount does not hold on to an object that the pool may lend to another.
        mount.GameObject.SetActive(false);
        Assert.True(UnitEffectsFixture.IsReturned(pooled));
        Assert.Null(mount.VisualEffect);
    }
}
