/*
 * Runs small motion and particle components in a headless host and compares them with values
 * worked out by hand. A test adds a component to an object, steps or advances the host so that its
 * updates run, and then reads the transform or emitter. Each test case has its own host, so clocks
 * and objects are not shared.
 */
using System.Numerics;
using Client.Units;
using Engine;

namespace Client.Tests.Units;

public sealed class MotionComponentTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_scaler_sizes_live_particles_and_start_speed_from_the_mean_scale()
    {
        var go = _host.CreateObject("Smoke");
        // The mean of 3, 3 and 0 is 2, which turns the start speed 1.5 into 3 and gives the
        // particles size 2.
        go.Transform.LocalScale = new Vector3(3f, 3f, 0f);
        // With no emission of its own, the emitter holds just the three particles from Emit.
        var system = go.AddComponent<ParticleEmitter>(p => p.EmissionRate = 0f);
        go.AddComponent<ParticleScaler>(s => s.m_StartSpeed = 1.5f);
        _host.Step();
        system.Emit(3);
        _host.Step();
        Assert.Equal(3f, system.StartSpeed, 3);
        Assert.All(system.Particles.ToArray(), p => Assert.Equal(2f, p.Size, 3));
    }

    [Fact]
    public void The_second_scaler_applies_once_per_enable_and_restores_exactly()
    {
        var parent = _host.CreateObject("Effect");
        parent.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var child = new GameObject("Sparks", parent.Scene);
        child.Transform.SetParent(parent.Transform);
        var system = child.AddComponent<ParticleEmitter>(p => p.ShapeRadius = 0.5f);
        var scaler = parent.AddComponent<ParticleScalerV2>();
        _host.Step();
        // The second step would double the values again if the scaler applied itself per frame:
        // radius 0.5 must end at 1, not 2.
        _host.Step();
        Assert.Equal(new Vector3(2f, 1f, 1f), system.StartSizeMultiplier);
        Assert.Equal(1f, system.ShapeRadius);

        // Disabling restores at once, without a step, while enabling needs one to apply. Repeating
        // the cycle exposes a restore that is slightly off, as the error would build up.
        for (int i = 0; i < 3; i++)
        {
            parent.SetActive(false);
            Assert.Equal(Vector3.One, system.StartSizeMultiplier);
            Assert.Equal(0.5f, system.ShapeRadius);
            parent.SetActive(true);
            _host.Step();
        }
        Assert.Equal(new Vector3(2f, 1f, 1f), system.StartSizeMultiplier);
        Assert.True(scaler.Enabled);
    }

    [Fact]
    public void Swinging_bobbing_and_spinning_follow_the_running_time()
    {
        var swing = _host.CreateObject("Sign").AddComponent<PingPong1DEffect>();
        var still = _host.CreateObject("Still").AddComponent<PingPong1DEffect>(p => p._angle = 0f);
        var bob = _host.CreateObject("Wisp").AddComponent<SinNoise1DEffect>();
        bob.Transform.LocalPosition = new Vector3(4f, 9f, 5f);
        var spin = _host.CreateObject("Bar").AddComponent<Rotator>(r => r.Speed = 90f);
        _host.Advance(1.0);
        // The expected values use the host's own clock, since Advance moves in frames.
        float t = (float)_host.Time.Time;
        // The angle runs at 50 degrees a second from -60, so after one second it is near -10.
        Assert.Equal(PingPong1DEffect.PingPong(t * 50f, -60f, 60f), Yaw(swing.Transform), 1);
        Assert.Equal(0f, Yaw(still.Transform), 3);
        // X and Z are kept, but the starting height 9 is replaced by the wave and not added to it.
        Assert.True(Vector3.Distance(new Vector3(4f, 0.05f * MathF.Sin(t * 2f), 5f), bob.Transform.LocalPosition) < 1e-3f);
        Assert.True(MathF.Abs(spin.Transform.LocalEulerAngles.Z) > 45f);

        swing.StopEffect();
        var held = swing.Transform.LocalRotation;
        _host.Advance(0.5);
        Assert.Equal(held, swing.Transform.LocalRotation);
    }

    /// <summary>
    /// The wave rises for 120 units and falls for 120. So 130 is 10 past the top, giving 60 - 10 =
    /// 50, and 250 is 10 into the next period, giving -60 + 10 = -50.
    /// </summary>
    [Theory]
    [InlineData(0f, -60f)]
    [InlineData(60f, 0f)]
    [InlineData(130f, 50f)]
    [InlineData(250f, -50f)]
    public void Ping_pong_is_a_triangle_wave_between_its_bounds(float value, float expected) =>
        Assert.Equal(expected, PingPong1DEffect.PingPong(value, -60f, 60f), 3);

    [Fact]
    public void A_one_shot_particle_object_goes_after_its_run_and_one_without_a_system_at_once()
    {
        var bare = _host.CreateObject("Bare");
        bare.AddComponent<ParticleDestroy>();
        var burst = _host.CreateObject("Burst");
        burst.AddComponent<ParticleEmitter>(p => { p.Duration = 0.5f; p.Lifetime = 0.3f; p.Looping = false; });
        burst.AddComponent<ParticleDestroy>();
        _host.Step();
        _host.Step();
        Assert.False(bare.IsAlive);
        Assert.True(burst.IsAlive);
        Assert.True(_host.RunUntil(() => !burst.IsAlive));
        // The object may go after its 0.5 duration plus the 0.3 lifetime of the last particle.
        Assert.True(_host.Time.Time >= 0.8);
    }

    /// <summary>
    /// Measures the heading by turning the Z axis and taking its angle in the XZ plane, which gives
    /// a signed result from -180 to 180.
    /// </summary>
    static float Yaw(Transform t)
    {
        var f = Vector3.Transform(Vector3.UnitZ, t.LocalRotation);
        return MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg;
    }
}
