/*
 * Follows skill effects that unfold over time: volleys, repeated strikes, falling meteors, a
 * thrown weapon and summoned creatures. A test starts the effect with the fixture's Cast, which
 * runs it at once, so whatever is requested before the first step belongs to the launch itself.
 * Later phases appear as the host advances. Effects ask for instances through recorded requests; a
 * test answers one with a pooled object when it needs to watch that object move, or with null to
 * act as a missing template. Time is checked in bands, since phases can only change on a frame.
 */
using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Units;
using Engine;

namespace Client.Tests.Combat.Effects;

/// <summary>The effects that play in timed phases or move what they spawned, and the conjurers' summons.</summary>
public sealed class PhasedEffectTests : IDisposable
{
    readonly EffectsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The data value selects the volley: 0 gives three arrows 15 apart in yaw, 1 gives four arrows
    /// 13.75 apart.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { -14.5f, 0.5f, 15.5f })]
    [InlineData(1, new[] { -19.5f, -5.75f, 8f, 21.75f })]
    public void Magic_arrows_fan_out_a_tenth_of_a_second_apart(int data, float[] yaws)
    {
        _f.Cast<Skill_283>(_f.Unit(1), null, Vector3.Zero, data: data, set: s => s._template = "MagicArrow");
        var times = new List<double>();
        int seen = 0;
        Assert.True(_f.Host.RunUntil(() =>
        {
            // New requests are stamped with the time at which they are first seen. Arrows launched
            // in the same frame would share a stamp and fail the gap check below.
            for (; seen < _f.Requests.Count; seen++)
                times.Add(_f.Host.Time.Time);
            return seen == yaws.Length;
        }));

        Assert.Equal(yaws, _f.Requests.Select(r => MathF.Round(VolleyAndSummonEffectTests.Yaw(r.Data.Rotation), 2)));
        Assert.All(_f.Requests, r => Assert.Equal(AssetBundleID.EFFECT, r.Bundle));
        for (int i = 1; i < times.Count; i++)
            Assert.InRange(times[i] - times[i - 1], 0.09, 0.12);
    }

    /// <summary>
    /// With an effect time of 1, a speed of 0.25 leaves 0.75 and a speed of 1 leaves exactly 0,
    /// which is kept. Only a speed that would make the pause negative, such as 1.5, gives 0.1
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.25f, 0.75f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(1f, 1.5f, 0.1f)]
    public void The_witch_nails_pause_shrinks_with_the_casters_swing_speed(float effectTime, float speed, float interval) =>
        Assert.Equal(interval, Skill_274.Interval(effectTime, speed), 4);

    /// <summary>
    /// The own character's skill runs twice: the initial run strikes and the echo brings the burst.
    /// Another unit has no initial run here, so its echo has to do both.
    /// </summary>
    [Theory]
    [InlineData(true, true, 3, 0)]
    [InlineData(true, false, 0, 1)]
    [InlineData(false, false, 3, 1)]
    public void The_witch_nail_strikes_with_the_own_cast_and_bursts_on_the_target_with_the_echo(bool me, bool initial, int strikes, int bursts)
    {
        var caster = _f.Unit(1, Vector3.Zero, me);
        caster.CurrentAnimationSpeed = 0.75f;
        var wolf = _f.Unit(2, new Vector3(3, 0, 0));
        _f.Cast<Skill_274>(caster, wolf, Vector3.Zero, initial, set: s => (s.Effect, s.Explosion) = ("Nail", "Burst"));
        // All three strikes have to fit into this one second, so a longer pause between them would
        // lower the count.
        _f.Host.Advance(1.0);

        Assert.Equal((strikes, bursts), (_f.For("Nail").Count(), _f.For("Burst").Count()));
    }

    [Fact]
    public void Of_a_meteor_shower_only_the_first_meteor_bursts_cracks_and_sounds_and_without_it_nothing_does()
    {
        var aim = new Vector3(0, 0, 0);
        _f.Cast<Skill_724>(_f.Unit(1), null, aim, set: s =>
        {
            (s.Count, s.Template, s.ExplosionTemplate, s.CrackTemplate, s._explosionClipAsset) = (5, "Meteor", "Blast", "Crack", "Boom");
            s.Translate = new Vector3(0, 2, 0);
            s.Speed = 40f;
        });
        // All five meteors are requested during the cast, before any frame has run. The first
        // alone carries UseEffect, which is what limits blast, crack and sound to one each
        // although all five arrive.
        var meteors = _f.For("Meteor").ToList();
        Assert.Equal(5, meteors.Count);
        Assert.Equal([true, false, false, false, false], meteors.Select(m => ((ClassS724)m.Data).UseEffect));
        var flying = meteors.Select(m =>
        {
            var go = _f.Pooled("Meteor");
            m.Answer(go);
            return go;
        }).ToList();

        Assert.True(_f.Host.RunUntil(() => flying.All(m => m.Transform.Position == aim)));
        Assert.Single(_f.For("Blast"));
        Assert.Equal(aim, _f.Single("Crack").Data.Position);
        Assert.Equal(["Boom"], _f.Sounds);

        // Clearing the list makes indexes 0 and 1 the meteors of the new shower. The first one,
        // which carries the burst, gets no instance, and the second must not take over its role
        // when it lands.
        _f.Requests.Clear();
        _f.Cast<Skill_724>(_f.Unit(2), null, aim, set: s => (s.Count, s.Template, s.ExplosionTemplate) = (2, "Meteor", "Blast"));
        _f.Requests[0].Answer(null);
        _f.Requests[1].Answer(_f.Pooled("Meteor"));
        _f.Host.Advance(2);
        Assert.Empty(_f.For("Blast"));
    }

    [Fact]
    public void A_thrown_weapon_from_an_empty_hand_still_sounds_and_breaks_the_ground_on_time()
    {
        var effect = _f.Cast<Skill_42>(_f.Unit(1), null, Vector3.Zero, set: s =>
        {
            (s._weaponThrowSoundAsset, s._weaponFallSoundAsset, s.EarthBreakEffect) = ("Throw", "Slam", "Break");
            (s.WeaponRotateTime, s.WeaponFallTime) = (0.4f, 0.2f);
        });
        Assert.Equal(["Throw"], _f.Sounds);
        Assert.Null(effect.weapon);

        Assert.True(_f.Host.RunUntil(() => _f.For("Break").Any()));
        // The ground breaks after the rotation and the fall together, 0.4 + 0.2 = 0.6 s, even
        // though there is no weapon to move.
        Assert.InRange(_f.Host.Time.Time, 0.6, 0.7);
        Assert.Equal(["Throw", "Slam"], _f.Sounds);
    }

    [Fact]
    public void Ghost_hook_punches_right_then_left_and_its_burst_drifts_after_a_fleeing_target_until_it_is_gone()
    {
        var caster = _f.Unit(1);
        // The punches are parented to the hand bones, so the caster needs a bone storage with both
        // hands before the cast.
        var storage = caster.GameObject.AddComponent<BoneStorage>();
        storage.BoneHandRight = new GameObject("HandR").Transform;
        storage.BoneHandLeft = new GameObject("HandL").Transform;
        caster._boneStorage = storage;
        var wolf = _f.Unit(2, new Vector3(4, 0, 0));
        _f.Cast<Skill_282>(caster, wolf, Vector3.Zero, set: s => (s.PunchTemplate, s.ExplosionTemplate) = ("Punch", "Burst"));

        var burst = _f.Pooled("Burst");
        burst.Transform.Position = wolf.Transform.Position;
        _f.Single("Burst").Answer(burst);
        // The burst is requested by the cast itself, while the first punch waits for the first
        // step and the second follows at about 0.3 s.
        Assert.Empty(_f.For("Punch"));
        _f.Host.Step();
        Assert.Same(storage.BoneHandRight, Assert.Single(_f.For("Punch")).Data.Parent);
        Assert.True(_f.Host.RunUntil(() => _f.For("Punch").Count() == 2));
        Assert.InRange(_f.Host.Time.Time, 0.3, 0.35);

        wolf.Transform.Position = new Vector3(10, 0, 0);
        _f.Host.Advance(1.0);
        // The burst drifts and does not jump: from x = 4 towards the target at x = 10 it covers
        // about 1 in one second. Precision 0 compares after rounding to whole numbers.
        Assert.Equal(5f, burst.Transform.Position.X, 0);

        EngineObject.Destroy(wolf.GameObject);
        // One step lets the effect notice that the target is gone; from then on the burst must not
        // move at all.
        _f.Host.Step();
        var stopped = burst.Transform.Position;
        _f.Host.Advance(0.5);
        Assert.Equal(stopped, burst.Transform.Position);
    }

    // ---- conjurers ----

    [Theory]
    [InlineData(true, true, "Glow", 0)]
    [InlineData(true, false, "Mark", 1)]
    [InlineData(false, false, "Glow,Mark", 1)]
    public void The_conjurers_glow_comes_with_the_own_cast_and_the_mark_and_its_sound_with_the_echo(bool me, bool initial, string shown, int sounds)
    {
        var caster = _f.Unit(1, Vector3.Zero, me);
        var storage = caster.GameObject.AddComponent<BoneStorage>();
        storage.BoneHandLeft = new GameObject("HandL").Transform;
        caster._boneStorage = storage;
        var wolf = _f.Unit(2, new Vector3(3, 0, 0));
        // The rows follow the same split as the witch nail: glow on the own initial run, mark on
        // the echo, and both together for another unit.
        _f.Cast<Skill_Conjurer>(caster, wolf, Vector3.Zero, initial, set: s =>
            (s.HandEffect, s.TargetEffect, s.OnTarget, s._targetEffectSoundAsset) = ("Glow", "Mark", true, "Chime"));

        Assert.Equal(shown.Split(','), _f.Assets);
        // The own initial run requests no mark, so there may be nothing to answer here. The null
        // answer shows that the chime does not depend on an instance.
        if (_f.For("Mark").SingleOrDefault() is { } mark)
        {
            Assert.Same(wolf.Transform, mark.Data.Parent);
            mark.Answer(null);
        }
        Assert.Equal(sounds, _f.Sounds.Count(s => s == "Chime"));
    }

    /// <summary>
    /// Casts a sigil with short phase times so that a whole summoning fits into a brief run. The
    /// interval separates one creature from the next, and the caster is always unit 1, so a second
    /// call replaces that unit in the viewport list.
    /// </summary>
    Skill_ConjurerSigil Sigil(WorldUnit? target, int count, float interval = 0.1f) =>
        _f.Cast<Skill_ConjurerSigil>(_f.Unit(1), target, Vector3.Zero, set: s =>
        {
            (s.GroundEffect, s.Summon, s.Explosion, s.SummonCount) = ("Sigil", "Creature", "Burst", count);
            (s.SummonTime, s.SummonStartMovementTime, s.SummonReachTime, s.SummonDestroyTime) = (interval, 0.1f, 0.5f, 0.2f);
        });

    [Fact]
    public void Summoned_creatures_fly_one_after_another_to_a_moving_target_and_burst_on_it()
    {
        var wolf = _f.Unit(2, new Vector3(4, 0, 0));
        var sigil = Sigil(wolf, 2);
        // The ground effect and the first creature come with the cast; the interval applies from
        // the second creature on.
        Assert.Equal(["Sigil", "Creature"], _f.Assets);
        var first = _f.Pooled("Creature");
        _f.Single("Creature").Answer(first);
        Assert.True(_f.Host.RunUntil(() => _f.For("Creature").Count() == 2));
        Assert.Equal(2, sigil.Current);

        // The target moves while the first creature is on its way, so landing on the new position
        // proves that the flight tracks the unit and not the point where it stood at launch.
        wolf.Transform.Position = new Vector3(2, 0, 6);
        Assert.True(_f.Host.RunUntil(() => _f.For("Burst").Any()));
        Assert.Equal(wolf.Transform.Position, first.Transform.Position);
        Assert.True(_f.Host.RunUntil(() => EffectsFixture.IsReturned(first)));
        // Further time must bring no third creature, since the count was 2.
        _f.Host.Advance(0.5);
        Assert.Equal(2, _f.For("Creature").Count());

        // Switching the object off resets the counter, so a reused sigil begins with its first
        // creature again.
        sigil.GameObject.SetActive(false);
        Assert.Equal(0, sigil.Current);
    }

    [Fact]
    public void When_the_target_is_gone_flying_creatures_vanish_without_a_burst_and_the_rest_still_come_and_vanish()
    {
        var wolf = _f.Unit(2, new Vector3(4, 0, 0));
        Sigil(wolf, 3, interval: 0.3f);
        var flying = _f.Pooled("Creature");
        _f.Single("Creature").Answer(flying);
        // At 0.2 s the first creature is still in flight and, with an interval of 0.3 s, the
        // second has not been requested yet. The target thus vanishes in the middle of both the
        // flight and the series.
        _f.Host.Advance(0.2);
        EngineObject.Destroy(wolf.GameObject);

        Assert.True(_f.Host.RunUntil(() => EffectsFixture.IsReturned(flying)));
        Assert.True(_f.Host.RunUntil(() => _f.For("Creature").Count() == 3));
        var late = _f.Pooled("Creature");
        // This creature gets its instance only after the target has gone, and it must still be
        // returned to the pool.
        _f.For("Creature").Last().Answer(late);
        Assert.True(_f.Host.RunUntil(() => EffectsFixture.IsReturned(late)));
        Assert.Empty(_f.For("Burst"));

        // Without a target from the start, not even the first creature is requested, only the
        // sigil on the ground.
        _f.Requests.Clear();
        Sigil(null, 3);
        Assert.Equal(["Sigil"], _f.Assets);
    }
}
