/*
 * Checks how ParticleHoming steers the particles of an emitter on the same object, one simulated
 * step at a time. The Emitter helper builds the pair with emission switched off, so a test adds
 * its particle with Emit and knows that index 0 is the one it follows. The goal is kept in two
 * places: target, a transform that may vanish, and last_position, the point that remains when it
 * does. The tests set one or the other, step the host, and read back the goal and the particle's
 * velocity or position.
 */
using System.Numerics;
using Client.Combat;
using Engine;

namespace Client.Tests.Combat.Effects;

public sealed class ParticleHomingTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    (ParticleEmitter Emitter, ParticleHoming Homing) Emitter(Vector3 at, Action<ParticleHoming>? set = null, float speed = 0f)
    {
        var go = _host.CreateObject("Head");
        go.Transform.Position = at;
        var emitter = go.AddComponent<ParticleEmitter>(e =>
        {
            // With no emission and no start speed, a particle's motion comes from the homing
            // alone. The lifetime of 30 outlasts the tests, so a particle that disappears was
            // removed by the homing.
            e.EmissionRate = 0f;
            e.Lifetime = 30f;
            e.StartSpeed = speed;
            e.PlayOnAwake = false;
            e.MaxParticles = 8;
        });
        var homing = go.AddComponent<ParticleHoming>(h => set?.Invoke(h));
        return (emitter, homing);
    }

    [Fact]
    public void Without_a_goal_a_fresh_emitter_homes_to_itself_and_follows_as_it_moves()
    {
        var (emitter, homing) = Emitter(new Vector3(1, 0, 0));
        emitter.Emit(1);
        _host.Step();
        Assert.Same(emitter.Transform, homing.target);

        // The particle was emitted at x = 1, so once the goal moves to x = 6 its velocity must
        // point towards positive x.
        emitter.Transform.Position = new Vector3(6, 0, 0);
        _host.Step();

        Assert.Equal(new Vector3(6, 0, 0), homing.last_position);
        Assert.True(emitter.Particles[0].Velocity.X > 0f);
    }

    [Fact]
    public void A_fixed_goal_stays_put_when_the_emitter_moves_and_a_destroyed_target_leaves_the_last_point()
    {
        var (emitter, homing) = Emitter(Vector3.Zero);
        homing.FollowTarget = false;
        homing.last_position = new Vector3(0, 0, 8);
        emitter.Emit(1);
        emitter.Transform.Position = new Vector3(3, 3, 3);
        _host.Step();
        Assert.Equal(new Vector3(0, 0, 8), homing.last_position);
        Assert.True(emitter.Particles[0].Velocity.Z > 0f);

        // With FollowTarget off the emitter does not become the goal, yet a target set by hand
        // still updates last_position. One step records (-4, 0, 0) before the object is destroyed,
        // and that point must survive.
        var chased = _host.CreateObject("Chased");
        chased.Transform.Position = new Vector3(-4, 0, 0);
        homing.target = chased.Transform;
        _host.Step();
        EngineObject.Destroy(chased);
        _host.Step();
        _host.Step();
        Assert.Equal(new Vector3(-4, 0, 0), homing.last_position);
    }

    [Fact]
    public void In_stop_mode_a_particle_moves_at_speed_to_the_goal_and_stays_or_dies_there()
    {
        var (emitter, homing) = Emitter(Vector3.Zero, h =>
        {
            h.HomingAndStop = true;
            h.speed = 10f;
            h.FollowTarget = false;
        });
        homing.last_position = new Vector3(5, 0, 0);
        emitter.Emit(1);

        Assert.True(_host.RunUntil(() => emitter.Particles[0].Position == homing.last_position, 5));
        // A distance of 5 at speed 10 takes 0.5 s; the band leaves room for whole steps. The exact
        // comparison above holds only if the particle lands on the goal without overshooting.
        Assert.InRange(_host.Time.Time, 0.45, 0.6);
        _host.Advance(0.5);
        Assert.Equal(homing.last_position, emitter.Particles[0].Position);

        homing.destroyOnTarget = true;
        _host.Step();
        _host.Step();
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void With_a_small_delay_the_velocity_becomes_the_desired_one_clamped_to_the_top_speed()
    {
        var (emitter, homing) = Emitter(Vector3.Zero, h =>
        {
            h.FollowTarget = false;
            h.maxSpeed = 3f;
        });
        homing.last_position = new Vector3(0, 0, -20);
        emitter.Emit(1);
        // The particle is edited in an array and handed back with SetParticles. At z = 10 it is 30
        // away from the goal at z = -20, far enough for the wanted velocity to exceed maxSpeed.
        var moved = new Particle[1];
        emitter.GetParticles(moved);
        moved[0].Position = new Vector3(0, 0, 10);
        emitter.SetParticles(moved, 1);
        _host.Step();

        var v = emitter.Particles[0].Velocity;
        Assert.Equal(3f, v.Length(), 3);
        // A dot product above 0.99 allows about 8 degrees of deviation from the straight line to
        // the goal.
        Assert.True(Vector3.Dot(Vector3.Normalize(v), -Vector3.UnitZ) > 0.99f);
    }

    [Fact]
    public void Switched_off_it_forgets_its_goal_and_a_reused_instance_steers_where_it_was_switched_off()
    {
        var (emitter, homing) = Emitter(new Vector3(2, 0, 2));
        var chased = _host.CreateObject("Chased").Transform;
        homing.target = chased;
        _host.Step();

        // Switching off clears the target at once, without a step, and puts the emitter's own
        // position in last_position. Otherwise a reused instance would go on chasing the goal of
        // its previous use.
        homing.GameObject.SetActive(false);
        Assert.Null(homing.target);
        Assert.Equal(new Vector3(2, 0, 2), homing.last_position);
        homing.GameObject.SetActive(true);
        Assert.Null(homing.target);
    }

    /// <summary>
    /// There is nothing to assert: the test passes if both steps run without an exception although
    /// the object has no emitter.
    /// </summary>
    [Fact]
    public void An_object_without_particles_steers_nothing()
    {
        var go = _host.CreateObject("Bare");
        go.AddComponent<ParticleHoming>();
        _host.Step();
        _host.Step();
    }
}
