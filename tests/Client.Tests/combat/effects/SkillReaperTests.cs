/*
 * Checks how a SkillReaper appears, trails its owner, attacks and leaves. Summon builds the owner
 * and a pooled reaper with animator and blade, links them and calls OnAppear, so each test starts
 * with the reaper already out. Most tests then call Follow with a time step of their own, which
 * makes the distances exact; only the departure test lets the host's frames do the work. Results
 * are read from the animator state, the blade's alpha, and the recorded effects and sounds.
 */
using System.Numerics;
using Client.Combat;
using Client.Tests.Units.Companions;
using Client.Units;
using Engine;

namespace Client.Tests.Combat.Effects;

public sealed class SkillReaperTests : IDisposable
{
    readonly EffectsFixture _f = new();

    public void Dispose() => _f.Dispose();

    (WorldUnit Owner, SkillReaper Reaper, Animator Animator, MeshRenderer Blade) Summon(Vector3 ownerAt, Vector3 reaperAt)
    {
        // The sound hook is static; pointing it at the fixture's list records the names in the
        // order played.
        EffectSound.Play = _f.Sounds.Add;
        var owner = _f.Unit(5, ownerAt);
        // The quarter turn and the speed of 1.5 are unlike the reaper's own values, so a test can
        // tell when it has taken them over from its owner.
        owner.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0, 90, 0));
        owner.CurrentAnimationSpeed = 1.5f;
        MeshRenderer blade = null!;
        Animator animator = null!;
        var go = _f.Pooled("Reaper", g =>
        {
            animator = g.AddComponent<Animator>();
            animator.Controller = UnitEffectsFixture.Controller(("Idle01", true), ("Walk", true), ("Appear", false), ("AppearEnd", false),
                ("Attack01", false), ("Attack02", false), ("Attack03", false), ("Disappear", false));
            blade = g.AddComponent<MeshRenderer>();
            g.AddComponent<SkillReaper>(r =>
            {
                r.Animator = animator;
                r.Renderer = blade;
            });
        });
        go.Transform.Position = reaperAt;
        var reaper = go.GetComponent<SkillReaper>()!;
        // The owner is set before OnAppear, the order each test depends on for its later Follow
        // calls.
        reaper.Unit = owner;
        reaper.OnAppear();
        return (owner, reaper, animator, blade);
    }

    static int State(Animator animator) => animator.GetCurrentAnimatorStateInfo(0).ShortNameHash;

    /// <summary>
    /// The blade is hidden and shown through the alpha of its material colour: 0 hidden, 1 visible.
    /// </summary>
    static float BladeAlpha(MeshRenderer blade) => blade.Material.GetColor("_Color").A;

    [Fact]
    public void Appearing_hides_the_blade_plays_slowly_and_leaves_a_spawn_effect_and_sound()
    {
        var (_, reaper, animator, blade) = Summon(new Vector3(1, 0, 0), Vector3.Zero);

        Assert.Equal(SkillReaper.ReaperAnimation.Appear, State(animator));
        Assert.Equal(0.25f, animator.Speed);
        Assert.Equal(0f, BladeAlpha(blade));
        Assert.Equal([SkillReaper.AppearSound], _f.Sounds);
        Assert.Equal(Vector3.Zero, _f.Single(SkillReaper.SpawnEffect).Data.Position);
        Assert.False(reaper.IsDisappearing);
    }

    [Fact]
    public void Far_behind_it_jumps_to_its_owner_and_turns_as_it_does()
    {
        var (owner, reaper, _, _) = Summon(new Vector3(12, 0, 0), Vector3.Zero);

        // One step of a 60th of a second is far too short to walk 12 units, so ending on the
        // owner's position means a jump.
        reaper.Follow(1 / 60f);

        Assert.Equal(owner.Transform.Position, reaper.Transform.Position);
        // A quaternion and its negation describe the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(owner.Transform.Rotation, reaper.Transform.Rotation)) > 0.9999f);
    }

    [Fact]
    public void Left_behind_it_walks_faster_the_farther_it_lags_and_faces_its_owner()
    {
        var (_, reaper, animator, _) = Summon(new Vector3(0, 0, -5), Vector3.Zero);

        // The step is the lag times the elapsed time: 5 × 0.1 = 0.5. The next call starts from a
        // lag of 4.5 and moves 0.45, which puts the reaper at z = -0.95.
        reaper.Follow(0.1f);

        Assert.Equal(new Vector3(0, 0, -0.5f), reaper.Transform.Position);
        Assert.Equal(SkillReaper.ReaperAnimation.Walk, State(animator));
        Assert.True(Vector3.Dot(reaper.Transform.Forward, -Vector3.UnitZ) > 0.99f);
        reaper.Follow(0.1f);
        Assert.Equal(-0.5f - 0.45f, reaper.Transform.Position.Z, 4);
    }

    [Fact]
    public void Close_by_it_keeps_its_appearance_but_stops_walking()
    {
        var (_, reaper, animator, _) = Summon(new Vector3(2, 0, 0), Vector3.Zero);
        reaper.Follow(0.1f);
        Assert.Equal(SkillReaper.ReaperAnimation.Appear, State(animator));

        // At a distance of 2 Follow does not start a walk and leaves the appearance playing. Walk
        // is forced here to show that this state, unlike Appear, is replaced by Idle01.
        reaper.Walk();
        reaper.Follow(0.1f);
        Assert.Equal(SkillReaper.ReaperAnimation.Idle01, State(animator));
    }

    [Fact]
    public void A_swing_plays_where_it_started_and_the_third_one_shows_the_second_blade_until_it_ends()
    {
        var (owner, reaper, animator, blade) = Summon(new Vector3(1, 0, 0), Vector3.Zero);

        reaper.PlayAttack(2);
        // The attack index counts from 0 while the state and sound names count from 1, so index 2
        // is Attack03 and ReaperAttack3. The animator takes its speed of 1.5 from the owner.
        Assert.Equal((SkillReaper.ReaperAnimation.Attack03, 1.5f, 1f), (State(animator), animator.Speed, BladeAlpha(blade)));
        Assert.True(MathF.Abs(Quaternion.Dot(owner.Transform.Rotation, reaper.Transform.Rotation)) > 0.9999f);
        Assert.Equal("ReaperAttack3", _f.Sounds[^1]);

        // At 30 units the reaper would normally jump, since 12 is enough for that. During a swing
        // Follow must leave it in place.
        owner.Transform.Position = new Vector3(30, 0, 0);
        reaper.Follow(0.1f);
        Assert.Equal(Vector3.Zero, reaper.Transform.Position);

        // Idle ends the swing, and the next Follow both hides the blade and catches up with the
        // owner.
        reaper.Idle();
        reaper.Follow(0.1f);
        Assert.Equal(0f, BladeAlpha(blade));
        Assert.Equal(owner.Transform.Position, reaper.Transform.Position);
    }

    [Fact]
    public void After_its_farewell_it_leaves_after_the_despawn_time_and_without_one_at_once()
    {
        var (owner, reaper, animator, _) = Summon(new Vector3(1, 0, 0), Vector3.Zero);
        reaper.OnDisappear();
        // The owner is cleared only after the farewell has begun. In this order the reaper stays
        // for its despawn time; with no farewell, a missing owner sends it back at once.
        reaper.Unit = null;
        Assert.Equal(SkillReaper.ReaperAnimation.Disappear, State(animator));
        Assert.Single(_f.For(SkillReaper.DespawnEffect));
        _f.Host.Step();
        Assert.False(EffectsFixture.IsReturned(reaper.GameObject));
        Assert.True(_f.Host.RunUntil(() => EffectsFixture.IsReturned(reaper.GameObject)));
        // The host had not been stepped before the farewell, so its clock can be compared with the
        // despawn time directly. The 0.2 allows for whole frames.
        Assert.InRange(_f.Host.Time.Time, reaper.DespawnTime, reaper.DespawnTime + 0.2);

        // Its owner dies and is gone while the reaper is out: it goes back on its next frame.
        var (owner2, second, _, _) = Summon(new Vector3(1, 0, 0), Vector3.Zero);
        EngineObject.Destroy(owner2.GameObject);
        _f.Host.Step();
        _f.Host.Step();
        Assert.True(EffectsFixture.IsReturned(second.GameObject));
    }
}
