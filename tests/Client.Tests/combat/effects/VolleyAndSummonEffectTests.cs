/*
 * Casts single effect classes through the fixture and judges them by the assets they request:
 * names, order, position, rotation, scale and parent. Where a piece matters after loading, the
 * test answers its request with a pooled object and follows that. Requests pile up over a test, so
 * they are cleared between two casts that are checked separately. The counting and scaling rules
 * are static functions and are called directly, without a cast.
 */
using System.Numerics;
using Client.Combat;
using Client.Data;
using Client.Units;
using Engine;
using Sandbox.Content.Models;

namespace Client.Tests.Combat.Effects;

/// <summary>The bow volleys, the siphon and chain bolts, the summons and the fist skills' two sides.</summary>
public sealed class VolleyAndSummonEffectTests : IDisposable
{
    readonly EffectsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Without a weapon the unit stays empty-handed, which the bow check uses.
    /// </summary>
    WorldUnit Archer(bool me = false, EquipmentSample.SampleItem? weapon = null)
    {
        var unit = _f.Unit(1, new Vector3(1, 0, 1), me);
        if (weapon is { } item)
            EffectsFixture.Wield(unit, item);
        return unit;
    }

    /// <summary>
    /// The yaws keep the order of the requests, and AssertYaws compares them by position, so the
    /// order of the arrows in a fan is checked too.
    /// </summary>
    float[] ArrowYaws() => [.. _f.For(DatabaseManager.DefaultArrowEffect).Select(r => Yaw(r.Data.Rotation))];

    /// <summary>
    /// Moves angles above 180 to the negative side, so 353 degrees reads as -7 and a fan around
    /// zero stays in rising order.
    /// </summary>
    internal static float Yaw(Quaternion rotation) => MathUtil.ToEulerDegrees(rotation).Y is var y && y > 180f ? y - 360f : y;

    static void AssertYaws(float[] expected, float[] actual)
    {
        // Comparing the lengths first reports a missing arrow as a wrong count instead of an index
        // error.
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], actual[i], 2);
    }

    [Fact]
    public void The_triple_shot_fans_three_arrows_and_the_echos_bonus_adds_one_and_widens_the_fan_for_that_cast_only()
    {
        var archer = Archer(weapon: EquipmentSample.Bow);
        var wolf = _f.Unit(2, new Vector3(9, 0, 1));
        var effect = _f.Cast<Skill_24>(archer, wolf, wolf.Transform.Position, set: s => s.Angle = 30f);
        // Neighbouring arrows are 10 degrees apart and the fan is centred on 3: (-7 + 13) / 2. The
        // bonus arrow below keeps both the gap and the centre, (-12 + 18) / 2, so the span grows
        // from 20 to 30 degrees.
        AssertYaws([-7f, 3f, 13f], ArrowYaws());
        Assert.All(_f.For(DatabaseManager.DefaultArrowEffect), r => Assert.Same(wolf, ((ArrowParam)r.Data).ArrowTarget));

        _f.Requests.Clear();
        _f.Cast<Skill_24>(archer, wolf, wolf.Transform.Position, data: 1, set: s => s.Angle = 30f);
        AssertYaws([-12f, -2f, 8f, 18f], ArrowYaws());
        Assert.Equal(30f, effect.Angle);
    }

    [Fact]
    public void A_volley_needs_a_bow_in_the_right_hand()
    {
        var wolf = _f.Unit(2, new Vector3(9, 0, 1));
        _f.Cast<Skill_24>(Archer(), wolf, Vector3.Zero);
        _f.Cast<Skill_235>(_f.Unit(3), wolf, Vector3.Zero);
        var swordsman = _f.Unit(4);
        EffectsFixture.Wield(swordsman, EquipmentSample.Sword);
        _f.Cast<Skill_24>(swordsman, wolf, Vector3.Zero);

        // Nothing is cleared in between, so one check covers three casts: two different volleys
        // with empty hands and one with a sword.
        Assert.Empty(_f.Requests);
    }

    [Fact]
    public void Raining_arrows_burst_fire_with_the_own_cast_and_fall_with_the_echo_marking_the_ground()
    {
        var archer = Archer(me: true, weapon: EquipmentSample.Bow);
        void Rain(bool initial) => _f.Cast<SkillRainingArrow>(archer, null, Vector3.Zero, initial, set: s =>
        {
            s.FireTemplate = "FireBurst";
            s.FloorHitTemplate = "ArrowMark";
            s._fireEffectArrowCount = 3;
            s._fallingArrowsCount = 4;
            // Without delays the arrows are requested during the cast itself, so no frame has to
            // be stepped. The counts of 3 and 4 differ to keep the two halves apart.
            s._fireEffectArrowsDelay = s._fallingArrowsDelay = 0f;
        });

        Rain(initial: true);
        Assert.Single(_f.For("FireBurst"));
        var fire = _f.For(DatabaseManager.DefaultArrowEffect).ToList();
        Assert.Equal(3, fire.Count);
        // The fire half starts at height 2, the falling half below at height 10; only the latter
        // is checked for a ground mark.
        Assert.All(fire, r => Assert.Equal(2f, r.Data.Position.Y, 3));

        _f.Requests.Clear();
        Rain(initial: false);
        Assert.Empty(_f.For("FireBurst"));
        var falling = _f.For(DatabaseManager.DefaultArrowEffect).ToList();
        Assert.Equal(4, falling.Count);
        Assert.All(falling, r => Assert.Equal(("ArrowMark", 10f), (((ArrowParam)r.Data).FloorHitEffect, r.Data.Position.Y)));
    }

    [Theory]
    [InlineData(true, true, "Punch")]
    [InlineData(true, false, "Burst")]
    [InlineData(false, false, "Punch,Burst")]
    public void The_halo_strikers_punch_comes_with_the_own_cast_and_its_burst_rides_the_target_with_the_echo(bool me, bool initial, string shown)
    {
        var caster = _f.Unit(1, Vector3.Zero, me);
        var wolf = _f.Unit(2, new Vector3(3, 0, 0));
        _f.Cast<Skill_260>(caster, wolf, wolf.Transform.Position, initial, set: s => (s.PunchTemplate, s.ExplosionTemplate) = ("Punch", "Burst"));

        // The caster's own client shows the punch on the initial cast and leaves it out of the
        // echo. Another player's cast is shown from the echo alone, which must therefore bring
        // both parts in this order.
        Assert.Equal(shown.Split(','), _f.Assets);
        // The first row has no burst, so the check of parent and follow applies to the other two
        // only.
        if (_f.For("Burst").SingleOrDefault() is { } burst)
            Assert.Equal((wolf.Transform, true), (burst.Data.Parent, burst.Data.Follow));
    }

    [Fact]
    public void The_dirge_shows_its_second_wave_after_a_pause_unless_the_effect_is_gone_before()
    {
        var caster = _f.Unit(1);
        var aim = new Vector3(4, 0, 4);
        void Dirge(GameObject? keep = null) => _f.Cast<Skill_224>(caster, null, aim, set: s =>
        {
            (s.GroundEffect, s.EffectSource1, s.EffectSource2) = ("Ground", "Source1", "Source2");
            (s.EffectTarget1, s.EffectTarget2, s.EffectTarget3) = ("Target1", "Target2", "Target3");
        });

        Dirge();
        // The first wave is requested during the cast; the second comes only once TargetEffectTime
        // has passed on the host's clock.
        Assert.Equal(["Ground", "Source1"], _f.Assets);
        Assert.True(_f.Host.RunUntil(() => _f.For("Target1").Any()));
        Assert.InRange(_f.Host.Time.Time, Skill_224.TargetEffectTime, Skill_224.TargetEffectTime + 0.1);
        Assert.Equal(["Ground", "Source1", "Source2", "Target1"], _f.Assets);
        Assert.Equal(aim, _f.Single("Target1").Data.Position);

        _f.Requests.Clear();
        var early = _f.Cast<Skill_224>(caster, null, aim, set: s => s.EffectTarget1 = "Late");
        // Switching the effect off during the pause must cancel the second wave. The 1.5 seconds
        // that follow have to outlast TargetEffectTime, or an empty result would prove nothing.
        early.GameObject.SetActive(false);
        _f.Host.Advance(1.5);
        Assert.Empty(_f.For("Late"));
    }

    /// <summary>
    /// The rows sit on the edges of the steps: a level of 6 gives one swirl, 7 and 10 give two, 11
    /// gives four. With the first argument false even level 15 gives one.
    /// </summary>
    [Theory]
    [InlineData(true, 6, 1)]
    [InlineData(true, 7, 2)]
    [InlineData(true, 10, 2)]
    [InlineData(true, 11, 4)]
    [InlineData(false, 15, 1)]
    public void The_miasmas_swirls_grow_with_the_casters_book(bool caster, int book, int swirls) =>
        Assert.Equal(swirls, Skill_225.SwirlCount(caster, book));

    /// <summary>
    /// The larger scale needs the level to reach the maximum: 14 of 15 stays at 0.4, 15 of 15 gives
    /// 0.7. A maximum of 0 does not count as reached, although 15 is above it.
    /// </summary>
    [Theory]
    [InlineData(14, 15, 0.4f)]
    [InlineData(15, 15, 0.7f)]
    [InlineData(15, 0, 0.4f)]
    public void The_explosions_summon_is_bigger_only_with_a_full_level_book(int book, int max, float scale) =>
        Assert.Equal(scale, Skill_223.SummonScale(book, max), 4);

    [Fact]
    public void The_explosion_flies_its_summon_to_the_aim_point_and_a_caster_without_a_book_sends_a_small_one()
    {
        var caster = _f.Unit(1);
        var aim = new Vector3(6, 0, 0);
        _f.Cast<Skill_223>(caster, null, aim, set: s => (s.GroundEffect, s.Summon) = ("Ground", "Summon"));

        var summon = _f.Single("Summon");
        Assert.Equal(new Vector3(0.4f), summon.Data.Scale);
        // The summon starts near the caster, well short of the aim at x = 6, which leaves a flight
        // to watch.
        Assert.InRange(summon.Data.Position.X, -1f, 1f);
        var go = _f.Pooled("Summoned", g => g.AddComponent<SkillExplosion>());
        // Answering the request starts the flight. IsReached ends the wait, and the position must
        // then match the aim exactly.
        summon.Answer(go);
        Assert.True(_f.Host.RunUntil(() => go.GetComponent<SkillExplosion>()!.IsReached));
        Assert.Equal(aim, go.Transform.Position);
    }

    [Fact]
    public void Siphon_life_streams_the_targets_orbs_to_the_caster_and_the_casters_stream_to_the_target()
    {
        var caster = _f.Unit(1);
        var casterRoot = EffectsFixture.RootBone(caster, 1f);
        var wolf = _f.Unit(2, new Vector3(5, 0, 0));
        var wolfRoot = EffectsFixture.RootBone(wolf, 0.6f);
        _f.Cast<Skill_214>(caster, wolf, wolf.Transform.Position, set: s => (s.GlowingEffect, s.OrbEffect, s.Effect) = ("Glow", "Orbs", "Stream"));

        Assert.Equal(["Glow", "Orbs", "Stream"], _f.Assets);
        Assert.Same(wolfRoot, _f.Single("Orbs").Data.Parent);
        ParticleHoming Answer(string asset)
        {
            var go = _f.Pooled(asset);
            // The homing component sits on a child, so the effect has to look below the loaded
            // object to set its target.
            var child = new GameObject("Particles");
            child.Transform.SetParent(go.Transform);
            var homing = child.AddComponent<ParticleHoming>();
            _f.Single(asset).Answer(go);
            return homing;
        }
        // The two streams cross: the orbs are parented to the target's root bone and home in on
        // the caster's, while the caster's stream homes in on the target's.
        Assert.Same(casterRoot, Answer("Orbs").target);
        Assert.Same(wolfRoot, Answer("Stream").target);
    }

    [Fact]
    public void Chain_lightning_needs_a_target_and_without_a_caster_still_sparks_on_it()
    {
        _f.Cast<Skill_215>(_f.Unit(1), null, Vector3.Zero);
        Assert.Empty(_f.Requests);

        var wolf = _f.Unit(2, new Vector3(4, 0, 0));
        // With no caster there is nowhere for a bolt to start, so only the hit on the target is
        // requested. With both ends present, two bolts come before the hit.
        _f.Cast<Skill_215>(null, wolf, Vector3.Zero);
        Assert.Equal([Skill_215.Hit], _f.Assets);

        _f.Requests.Clear();
        _f.Cast<Skill_215>(_f.Unit(3), wolf, Vector3.Zero);
        Assert.Equal([Skill_215.Bolt, Skill_215.Bolt, Skill_215.Hit], _f.Assets);
    }
}
