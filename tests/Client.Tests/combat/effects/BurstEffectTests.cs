/*
 * Casts single skill effects and checks which pieces they request, in which order, where they are
 * placed and what a piece does when it arrives. Cast runs an effect with its fields set by a
 * callback, the requests are collected in the fixture, and a test answers one with a pooled object
 * when the arrival matters. Two flags steer several effects: whether the caster is the own unit,
 * and whether the launch is the initial one or the server's echo.
 */
using System.Numerics;
using Client.Combat;
using Client.Data;
using Client.Units;
using Engine;
using Sandbox.Content.Models;

namespace Client.Tests.Combat.Effects;

/// <summary>The effects whose own part is one burst of pieces, with at most a follow-up when a piece arrives.</summary>
public sealed class BurstEffectTests : IDisposable
{
    readonly EffectsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Gives the unit a bone for either hand; the sign of x decides which, positive being the
    /// right. The storm effect needs both to place its hand pieces.
    /// </summary>
    static void Hands(WorldUnit unit)
    {
        var storage = unit.GameObject.AddComponent<BoneStorage>();
        foreach (var (name, x) in new[] { ("HandR", 0.4f), ("HandL", -0.4f) })
        {
            var bone = new GameObject(name);
            bone.Transform.SetParent(unit.Transform);
            bone.Transform.LocalPosition = new Vector3(x, 1.2f, 0f);
            if (x > 0) storage.BoneHandRight = bone.Transform;
            else storage.BoneHandLeft = bone.Transform;
        }
        unit._boneStorage = storage;
    }

    /// <summary>
    /// Only the third row stops short: the target is five units away on x and the stroke ends one
    /// before it, 5.5 - 1 = 4.5. In the other rows the end is the target's own position.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Strokes => new()
    {
        // caster, target: where the stroke ends (before it is raised by 1.5)
        { new(0.2f, 0, 0.5f), new(0.7f, 0, 0.5f), new(0.7f, 0, 0.5f) },
        { new(0.5f, 0, 0.5f), new(1.5f, 0, 0.5f), new(1.5f, 0, 0.5f) },
        { new(0.5f, 0, 0.5f), new(5.5f, 0, 0.5f), new(4.5f, 0, 0.5f) },
        { new(0.99f, 0, 0.99f), new(3f, 0, 4f), new(3f, 0, 4f) },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void The_pierce_stroke_streams_to_a_point_about_a_cell_short_of_the_target(Vector3 from, Vector3 to, Vector3 end)
    {
        var caster = _f.Unit(1, from);
        var wolf = _f.Unit(2, to);
        _f.Cast<Skill_294>(caster, wolf, wolf.Transform.Position, set: s => (s.SourceEffect, s.TargetEffect, s.Effect) = ("Flash", "Hit", "Stroke"));
        var raised = end + new Vector3(0, 1.5f, 0);

        Assert.Equal(["Flash", "Hit", "Stroke"], _f.Assets);
        var stroke = _f.Single("Stroke");
        // The end point is calculated in floats, so it is compared by distance within a small
        // tolerance instead of by equality.
        Assert.True(Vector3.Distance(raised, ((Skill294Async)stroke.Data).TargetPosition) < 1e-4f);
        var go = _f.Pooled("Stroke", g => g.AddComponent<ParticleHoming>());
        stroke.Answer(go);
        var homing = go.GetComponent<ParticleHoming>()!;
        // The stroke heads for a fixed point, so following is off and the end point is handed over
        // as the last known position. With following on it would run on into the target.
        Assert.False(homing.FollowTarget);
        Assert.Equal(((Skill294Async)stroke.Data).TargetPosition, homing.last_position);
    }

    [Fact]
    public void The_pierce_without_a_target_shows_only_its_flash()
    {
        _f.Cast<Skill_294>(_f.Unit(1), null, Vector3.Zero, set: s => (s.SourceEffect, s.TargetEffect, s.Effect) = ("Flash", "Hit", "Stroke"));
        // Both the hit and the stroke depend on a target, so neither may be requested here
        // although their assets are set.
        Assert.Equal(["Flash"], _f.Assets);
    }

    [Fact]
    public void Party_healing_on_oneself_marks_the_caster_once_and_draws_no_bolt_and_on_another_joins_them()
    {
        var priest = _f.Unit(1);
        // Caster and target are the same unit, so one glow and one ring are expected. Marking both
        // roles separately would show each twice, and a bolt would have no distance to cover.
        _f.Cast<Skill_426>(priest, priest, Vector3.Zero);
        Assert.Equal([Skill_426.Glow, Skill_426.Ring], _f.Assets);

        // Drops the requests of the first cast so that the list below holds the second cast alone:
        // the pair for the caster, the pair for the friend, then the bolt.
        _f.Requests.Clear();
        var friend = _f.Unit(2, new Vector3(3, 0, 0));
        var root = EffectsFixture.RootBone(friend, 1f);
        _f.Cast<Skill_426>(priest, friend, Vector3.Zero);
        Assert.Equal([Skill_426.Glow, Skill_426.Ring, Skill_426.Glow, Skill_426.Ring, Skill_426.Bolt], _f.Assets);
        Assert.Same(root, _f.Single(Skill_426.Bolt).Data.Target);
    }

    [Fact]
    public void Lightning_strikes_its_own_bolt_to_the_targets_middle_and_without_a_target_is_destroyed_at_once()
    {
        var caster = _f.Unit(1);
        var wolf = _f.Unit(2, new Vector3(4, 0, 0));
        var root = EffectsFixture.RootBone(wolf, 0.7f);
        // The bolt is a component on the effect's own object and not a loaded piece, so it has to
        // be there before the cast starts and no request is answered.
        var struck = _f.Cast<Skill_3>(caster, wolf, Vector3.Zero, set: s => s.LighteningScript = s.GameObject.AddComponent<LighteningScript>());
        Assert.Same(root, struck.LighteningScript!.target);

        var missed = _f.Cast<Skill_3>(caster, null, Vector3.Zero);
        // One frame is run before the check, so that the destruction has been carried out.
        _f.Host.Step();
        Assert.False(missed.GameObject.IsAlive);
    }

    [Theory]
    [InlineData(true, true, "SkillEffect_285_1,SkillEffect_285_1")]
    [InlineData(true, false, "SkillEffect_285_2")]
    [InlineData(false, false, "SkillEffect_285_1,SkillEffect_285_1,SkillEffect_285_2")]
    public void The_storm_shows_its_hands_with_the_own_cast_and_its_aim_point_with_the_echo(bool me, bool initial, string shown)
    {
        // The own cast is launched twice, so its parts are split: two hand pieces with the initial
        // launch and the storm with the echo. Another unit's cast is launched once, without the
        // initial flag, and must show all three.
        var caster = _f.Unit(1, Vector3.Zero, me);
        Hands(caster);
        var aim = new Vector3(5, 0, 5);
        _f.Cast<Skill_285>(caster, null, aim, initial);

        Assert.Equal(shown.Split(','), _f.Assets);
        // The first row has no storm, so the position is checked only where one was requested.
        if (_f.For(Skill_285.Storm).SingleOrDefault() is { } storm)
            Assert.Equal(aim, storm.Data.Position);
    }

    [Theory]
    [InlineData(true, true, "Whirl")]
    [InlineData(true, false, "Storm")]
    [InlineData(false, false, "Whirl,Storm")]
    public void The_gore_storms_whirl_and_storm_come_with_their_own_launches(bool me, bool initial, string shown)
    {
        // Splits the same way as the storm above: the own unit gets the whirl at once and the
        // storm with the echo, while a foreign caster gets both in one launch.
        _f.Cast<Skill_344>(_f.Unit(1, Vector3.Zero, me), null, new Vector3(2, 0, 2), initial, set: s => (s.Effect1, s.Effect2) = ("Whirl", "Storm"));
        Assert.Equal(shown.Split(','), _f.Assets);
    }

    [Fact]
    public void The_wraith_swarm_alternates_heads_and_trails_each_turned_its_own_way()
    {
        float next = 0f;
        // Replaces chance with a rising sequence of 40, 80, 120 and so on. Eight steps end at 320,
        // within one full turn, so two equal yaws would mean that pieces shared a value.
        EffectRandom.Range = (min, max) => next += 40f;
        _f.Cast<Skill_9>(_f.Unit(1), null, Vector3.Zero, set: s => (s.DragonHeadCount, s.DragonHeadTemplate, s.EffectTemplate) = (4, "Head", "Trail"));

        Assert.Equal(["Head", "Trail", "Head", "Trail", "Head", "Trail", "Head", "Trail"], _f.Assets);
        // A count of 4 makes four heads and four trails. All eight must have their own yaw, so a
        // trail may not simply take over the rotation of its head.
        Assert.Equal(8, _f.Requests.Select(r => MathF.Round(VolleyAndSummonEffectTests.Yaw(r.Data.Rotation))).Distinct().Count());
    }

    [Fact]
    public void The_keen_shot_without_a_spread_or_delay_lets_every_arrow_go_from_one_spot_at_once()
    {
        var archer = _f.Unit(1, new Vector3(2, 0, 3));
        // The arrows are the default bow arrow, so the archer has to hold a bow. Neither a target
        // nor an aim point is needed for them.
        EffectsFixture.Wield(archer, EquipmentSample.Bow);
        _f.Cast<Skill_727>(archer, null, Vector3.Zero, set: s => s._arrowCount = 5);

        var arrows = _f.For(DatabaseManager.DefaultArrowEffect).ToList();
        Assert.Equal(5, arrows.Count);
        Assert.All(arrows, a => Assert.Equal(new Vector3(2, 0, 3), a.Data.Position));
    }

    [Fact]
    public void A_weapon_glow_that_checks_the_initial_flag_skips_the_own_echo()
    {
        var me = _f.Unit(1, Vector3.Zero, me: true);
        // The own unit's echo must not repeat the glow that the initial launch shows. The second
        // cast has the same settings apart from the flag, so the flag alone makes the difference.
        _f.Cast<Skill_Weapon>(me, null, Vector3.Zero, initial: false, set: s => (s.CheckInitial, s.WeaponEffect) = (true, "Glow"));
        Assert.Empty(_f.Requests);
        _f.Cast<Skill_Weapon>(me, null, Vector3.Zero, initial: true, set: s => (s.CheckInitial, s.WeaponEffect) = (true, "Glow"));
        Assert.Single(_f.For("Glow"));
    }

    [Fact]
    public void A_head_chases_the_target_only_while_it_is_still_there_when_the_head_arrives()
    {
        var caster = _f.Unit(1);
        var wolf = _f.Unit(2, new Vector3(6, 0, 0));
        var root = EffectsFixture.RootBone(wolf, 0.8f);
        _f.Cast<Skill_61>(caster, wolf, Vector3.Zero, set: s => s.Head = "FireHead");
        _f.Cast<Skill_726>(caster, wolf, Vector3.Zero, set: s => s.Head = "Wisp");
        // Keeps the requests in cast order, the fire head first and the wisp second, so that they
        // can be answered at different times.
        var heads = _f.Requests.ToList();

        var first = _f.Pooled("FireHead", g => g.AddComponent<ParticleHoming>());
        heads[0].Answer(first);
        Assert.Same(root, first.GetComponent<ParticleHoming>()!.target);

        // The wolf disappears after the second head was requested but before it arrives. The head
        // must check its target on arrival and not hold on to the bone of a destroyed unit.
        EngineObject.Destroy(wolf.GameObject);
        _f.Host.Step();
        var late = _f.Pooled("Wisp", g => g.AddComponent<ParticleHoming>());
        heads[1].Answer(late);
        Assert.NotSame(root, late.GetComponent<ParticleHoming>()!.target);
    }

    [Fact]
    public void A_projectile_flies_to_the_aim_point_and_a_piece_without_one_goes_back()
    {
        var aim = new Vector3(7, 0, 2);
        _f.Cast<Skill_Projectile>(_f.Unit(1), null, aim, set: s => s.Template = "Bolt");
        _f.Cast<Skill_Projectile>(_f.Unit(3), null, aim, set: s => s.Template = "Bolt");
        var (flying, bare) = (_f.Pooled("Bolt", g => g.AddComponent<Projectile>()), _f.Pooled("Bare"));
        _f.Requests[0].Answer(flying);
        // This piece has no Projectile component and so cannot fly. It must go back to its pool,
        // while the other one keeps flying until it reports that it has arrived.
        _f.Requests[1].Answer(bare);

        Assert.True(_f.Host.RunUntil(() => flying.GetComponent<Projectile>()!.IsReached));
        Assert.True(EffectsFixture.IsReturned(bare));
    }
}
