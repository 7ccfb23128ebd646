/*
 * Flies pooled Projectile and Arrow components on the fixture's host and checks where they stop,
 * which effect they ask for and whether their object goes back to its pool. Missile and Shot build
 * a configured object in the pool and place it; the test then gives it a target, starts it with
 * Run or Launch and steps the host until the return shows. Bursts and floor hits count as requests
 * recorded by the fixture, read through Single and For. The arrow tests also rely on the static
 * ground hooks that the constructor sets.
 */
using System.Numerics;
using Client.Combat;
using Engine;
using Sandbox.Content.Models;

namespace Client.Tests.Combat.Effects;

public sealed class ProjectileArrowTests : IDisposable
{
    readonly EffectsFixture _f = new();

    /// <summary>
    /// Field initialisers run before this body, so the fixture already exists here and these hooks
    /// replace whatever was set until now. They are static, so each test sets them again instead of
    /// relying on an earlier one.
    /// </summary>
    public ProjectileArrowTests()
    {
        // Flat ground at height 0; the cell at x in [20, 21) is a hole.
        EffectGround.Point = static p => p with { Y = 0f };
        EffectGround.IsHole = static (x, _) => x >= 20f && x < 21f;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The callback configures the component while the pooled object is being built, before it is
    /// placed. The target and Run are left to the test, because the flight must not start before
    /// both position and target are known.
    /// </summary>
    Projectile Missile(Vector3 at, Action<Projectile> set)
    {
        var go = _f.Pooled("Missile", g => set(g.AddComponent<Projectile>()));
        go.Transform.Position = at;
        return go.GetComponent<Projectile>()!;
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(0.5f, 9.5f)]
    public void A_projectile_arrives_on_its_point_or_within_its_radius_and_bursts_there(float distance, float arrivesAt)
    {
        // With Distance 0 the missile has to get to x = 10; with 0.5 it may stop from 9.5 on. The
        // burst is expected at the target point (10, 0, 0) in both cases, not where the missile
        // stopped.
        var missile = Missile(Vector3.Zero, p =>
        {
            p.Speed = 5f;
            p.Distance = distance;
            p.TargetReachExplosion = "Burst";
        });
        missile.TargetLocation = new Vector3(10, 0, 0);
        missile.Run();

        Assert.True(_f.Host.RunUntil(() => EffectsFixture.IsReturned(missile.GameObject)));
        Assert.True(missile.Transform.Position.X >= arrivesAt - 1e-4f);
        var burst = _f.Single("Burst");
        Assert.Equal(new Vector3(10, 0, 0), burst.Data.Position);
    }

    [Fact]
    public void A_chasing_projectile_whose_target_is_switched_off_goes_back_without_a_burst()
    {
        var target = _f.Host.CreateObject("Target");
        target.Transform.Position = new Vector3(30, 0, 0);
        var missile = Missile(Vector3.Zero, p => p.TargetReachExplosion = "Burst");
        missile.FollowTarget = true;
        missile.Target = target.Transform;
        missile.Run();
        _f.Host.Step();

        // Switching the object off leaves the Target reference in place, so this covers a target
        // that still exists but is inactive. Losing it is not an arrival, hence no burst.
        target.SetActive(false);
        _f.Host.Step();

        Assert.True(EffectsFixture.IsReturned(missile.GameObject));
        Assert.Empty(_f.For("Burst"));
    }

    [Fact]
    public void A_projectile_that_keeps_moving_bursts_once_and_flies_on()
    {
        var missile = Missile(Vector3.Zero, p =>
        {
            p.Speed = 10f;
            p.KeepMoving = true;
            p.LoolAtTarget = true;
            p.TargetReachExplosion = "Burst";
        });
        missile.TargetLocation = new Vector3(0, 0, -2);
        missile.Run();

        // The target lies at z = -2, so waiting for z < -4 lets the missile fly as far again past
        // it. A single request after that stretch shows that the arrival is not reported on later
        // frames.
        Assert.True(_f.Host.RunUntil(() => missile.Transform.Position.Z < -4f));
        Assert.Single(_f.For("Burst"));
        Assert.True(missile.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_fixed_point_projectile_flies_level_and_arrives_only_when_its_radius_covers_the_height()
    {
        // Both start 3 above their target point. The flight keeps that height, so this one ends at
        // (4, 3, 0) and not at (4, 0, 0).
        var level = Missile(new Vector3(0, 3, 0), p => p.Speed = 20f);
        var reach = Missile(new Vector3(0, 3, 0), p =>
        {
            p.Speed = 20f;
            p.Distance = 0.5f;
        });
        foreach (var missile in new[] { level, reach })
        {
            missile.TargetLocation = new Vector3(4, 0, 0);
            missile.Run();
        }

        Assert.True(_f.Host.RunUntil(() => EffectsFixture.IsReturned(level.GameObject)));
        Assert.Equal(new Vector3(4, 3, 0), level.Transform.Position);
        // There is no further wait: the missile with the radius must be back no later than the
        // frame in which the first one returned.
        Assert.True(EffectsFixture.IsReturned(reach.GameObject));
    }

    /// <summary>
    /// The optional callback runs after the defaults, so a test can override any of them. With
    /// speed 10 and duration 5 an arrow could cover about 50 units before its lifetime ends. The
    /// trail starts switched off so that a test can see Launch switch it on.
    /// </summary>
    Arrow Shot(Vector3 at, Action<Arrow>? set = null)
    {
        var go = _f.Pooled("Arrow", g =>
        {
            var trail = new GameObject("Trail");
            trail.Transform.SetParent(g.Transform);
            trail.AddComponent<TrailRenderer>();
            trail.SetActive(false);
            g.AddComponent<Arrow>(a =>
            {
                a.MoveSpeed = 10f;
                a.Duration = 5f;
                a.DestroyDistance = 0.5f;
                set?.Invoke(a);
            });
        });
        go.Transform.Position = at;
        // Arrows fly along their facing: +X here.
        go.Transform.LookAt(at + Vector3.UnitX);
        return go.GetComponent<Arrow>()!;
    }

    [Fact]
    public void An_arrow_aimed_at_a_unit_vanishes_near_it_and_never_leaves_a_floor_hit()
    {
        var target = _f.Unit(2, new Vector3(6, 0, 0));
        var arrow = Shot(new Vector3(0, 0.05f, 0));

        arrow.Launch(target, "FloorHit");
        Assert.True(arrow.Transform.Find("Trail")!.GameObject.ActiveSelf);

        Assert.True(_f.Host.RunUntil(() => EffectsFixture.IsReturned(arrow.GameObject)));
        // The target stands at x = 6 and DestroyDistance is 0.5; the window adds 0.1 on either
        // side because movement comes in frame-sized steps.
        Assert.True(arrow.Transform.Position.X is > 5.4f and < 6.6f);
        Assert.Empty(_f.For("FloorHit"));
        // The trail must be off again after the return, or the next borrower would start with it
        // showing.
        Assert.False(arrow.Transform.Find("Trail")!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(5f, 1)]
    [InlineData(20.5f, 0)]
    public void An_untargeted_arrow_leaves_its_floor_hit_once_unless_it_lands_over_a_hole(float x, int hits)
    {
        // Starting 0.05 above the ground makes the landing count near the start. From x = 20.5 an
        // arrow at speed 10 would leave the hole's cell after 0.05 seconds.
        var arrow = Shot(new Vector3(x, 0.05f, 0));

        arrow.Launch(null, "FloorHit");

        Assert.True(_f.Host.RunUntil(() => EffectsFixture.IsReturned(arrow.GameObject)));
        Assert.Equal(hits, _f.For("FloorHit").Count());
    }

    [Fact]
    public void An_arrow_whose_target_is_destroyed_flies_on_untargeted_until_its_lifetime_ends()
    {
        var target = _f.Unit(2, new Vector3(30, 0, 0));
        // A lifetime of 1 at speed 10 covers about 10 of the 30 units to the target, so only the
        // lifetime can end this flight.
        var arrow = Shot(new Vector3(0, 0.05f, 0), a => a.Duration = 1f);
        arrow.Launch(target, "FloorHit");
        _f.Host.Step();
        Assert.Empty(_f.For("FloorHit"));

        EngineObject.Destroy(target.GameObject);
        Assert.True(_f.Host.RunUntil(() => EffectsFixture.IsReturned(arrow.GameObject)));

        Assert.Single(_f.For("FloorHit"));
        Assert.True(_f.Host.Time.Time >= 1.0);
    }

    [Fact]
    public void An_automatic_arrow_ignores_its_launch()
    {
        var arrow = Shot(new Vector3(0, 1, 0), a =>
        {
            a.Automatic = true;
            a.Elevation = 2f;
        });

        arrow.Launch(null, "FloorHit");
        // Advancing by 6 outlasts the Duration of 5 set in Shot, so an arrow that had taken the
        // launch would have moved or gone back by now.
        _f.Host.Advance(6);

        Assert.Equal(new Vector3(0, 1, 0), arrow.Transform.Position);
        Assert.True(arrow.GameObject.ActiveSelf);
        Assert.False(arrow.Transform.Find("Trail")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_point_projectile_payload_aims_and_starts_the_loaded_projectile_and_a_bare_instance_goes_back()
    {
        var missile = Missile(Vector3.Zero, p => p.Speed = 1f);
        var bare = _f.Pooled("Bare");

        // Start copies the aim point to the projectile and runs it at once, which is why IsRunning
        // is checked without a step. The bare object has no projectile to start, so it is handed
        // back to its pool.
        ProjectileAsyncData.Start(missile.GameObject, new ProjectileAsyncData { TargetLocation = new Vector3(3, 0, 0) });
        ProjectileAsyncData.Start(bare, new ProjectileAsyncData());

        Assert.True(missile.IsRunning);
        Assert.False(missile.FollowTarget);
        Assert.True(EffectsFixture.IsReturned(bare));
    }
}
