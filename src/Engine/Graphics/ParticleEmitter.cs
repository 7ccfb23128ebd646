using System.Numerics;
using System.Text.Json;

namespace Engine;

public enum ParticleSpace { World, Local }

/// <summary>
/// Simple CPU particles: emitted at <see cref="EmissionRate"/> per second (and in bursts) for
/// <see cref="Duration"/> seconds (or forever when looping) in a cone around the object's up
/// axis, each living <see cref="Lifetime"/> seconds, with size and colour over its life. The
/// backend draws each particle as a camera-facing quad. <see cref="Stopped"/> is raised once
/// when emission has ended and the last particle died.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    Particle[] _particles = new Particle[64];
    int _count;
    float _emitDebt;
    float _playTime;
    int _nextBurst;
    bool _playing;
    bool _paused;
    Random _random = new(1);

    public override RenderKind Kind => RenderKind.Particles;

    public float Duration { get; set; } = 5f;
    public bool Looping { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;
    public float EmissionRate { get; set; } = 10f;
    public float Lifetime { get; set; } = 1f;
    public float StartSpeed { get; set; } = 2f;
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.2f;
    public ColorGradient ColorOverLife { get; set; } = ColorGradient.Constant(Color.White);

    /// <summary>Half-angle of the emission cone in degrees (0 straight up, 180 every direction).</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Units per second squared along world down.</summary>
    public float Gravity { get; set; }

    public int MaxParticles { get; set; } = 1000;
    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.World;

    /// <summary>Bursts: at <c>Time</c> seconds after play (each loop), emit <c>Count</c> particles at once.</summary>
    public List<(float Time, int Count)> Bursts { get; } = new();

    public bool IsPlaying => _playing && !_paused;
    public bool IsEmitting => _playing && (Looping || _playTime < Duration);
    public int ParticleCount => _count;

    /// <summary>Playing or still showing particles.</summary>
    public bool IsRunning => IsEmitting || _count > 0;

    public event Action<ParticleEmitter>? Stopped;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>A particle's size: its own start size, growing or shrinking towards the end size in the emitter's proportion.</summary>
    public float SizeAt(in Particle p)
    {
        float end = StartSize > 1e-6f ? p.Size * EndSize / StartSize : EndSize;
        return p.Size + (end - p.Size) * p.LifeFraction;
    }

    /// <summary>Per-axis factors on the start size; billboards are square, so the x factor is the one drawn.</summary>
    public Vector3 StartSizeMultiplier { get; set; } = Vector3.One;

    /// <summary>Particles are born anywhere in a sphere of this radius around the emitter (0: at its centre).</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Per-axis stretch of the birth sphere, so an effect can be fitted to a body's bounds.</summary>
    public Vector3 ShapeScale { get; set; } = Vector3.One;

    /// <summary>Copies the live particles into <paramref name="buffer"/>; the count copied.</summary>
    public int GetParticles(Particle[] buffer)
    {
        int n = Math.Min(buffer.Length, _count);
        Array.Copy(_particles, buffer, n);
        return n;
    }

    /// <summary>Replaces the first <paramref name="count"/> live particles with the buffer's.</summary>
    public void SetParticles(Particle[] buffer, int count)
    {
        int n = Math.Min(Math.Min(count, buffer.Length), _count);
        Array.Copy(buffer, _particles, n);
    }
    public Color ColorAt(in Particle p) => ColorOverLife.Evaluate(p.LifeFraction);

    public void SetRandomSeed(int seed) => _random = new Random(seed);

    protected override void OnStart()
    {
        if (PlayOnAwake)
            Play();
    }

    public void Play()
    {
        if (_paused)
        {
            _paused = false;
            return;
        }
        _playing = true;
        Bursts.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        _playTime = 0f;
        _emitDebt = 0f;
        _nextBurst = 0;
    }

    public void Pause() => _paused = _playing;

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        _paused = false;
        if (clear)
            Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Emits particles now, whether playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
            Spawn();
    }

    protected override void OnUpdate() => Simulate(Time.DeltaTime);

    /// <summary>Advances the particles by <paramref name="dt"/> seconds (the frame does it; tests may too).</summary>
    public void Simulate(float dt)
    {
        if (_paused || dt <= 0f)
            return;
        bool wasRunning = IsRunning;
        if (_playing)
            EmitFor(dt);

        var gravity = new Vector3(0f, -Gravity * dt, 0f);
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
        }

        if (_playing && !Looping && _playTime >= Duration)
            _playing = false;
        if (wasRunning && !IsRunning)
            Stopped?.Invoke(this);
    }

    void EmitFor(float dt)
    {
        float before = _playTime;
        _playTime += dt;
        float end = Looping ? _playTime : MathF.Min(_playTime, Duration);
        float span = end - before;
        if (span > 0f)
        {
            _emitDebt += EmissionRate * span;
            int n = (int)_emitDebt;
            _emitDebt -= n;
            Emit(n);
        }
        while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= _playTime)
            Emit(Bursts[_nextBurst++].Count);
        if (Looping && Duration > 0f && _playTime >= Duration)
        {
            _playTime -= Duration;
            _nextBurst = 0;
        }
    }

    void Spawn()
    {
        if (_count >= MaxParticles)
            return;
        if (_count == _particles.Length)
            Array.Resize(ref _particles, Math.Min(_particles.Length * 2, Math.Max(MaxParticles, 1)));
        var dir = ConeDirection();
        var t = Transform;
        var offset = ShapeRadius > 0f ? ConeDirectionAll() * ShapeRadius * MathF.Cbrt((float)_random.NextDouble()) * ShapeScale : Vector3.Zero;
        _particles[_count++] = new Particle
        {
            Position = (SimulationSpace == ParticleSpace.World ? t.Position : Vector3.Zero) + offset,
            Size = StartSize * StartSizeMultiplier.X,
            Velocity = (SimulationSpace == ParticleSpace.World ? Vector3.Transform(dir, t.Rotation) : dir) * StartSpeed,
            Lifetime = MathF.Max(Lifetime, 1e-3f),
        };
    }

    Vector3 ConeDirection() => Direction(ConeAngle);

    Vector3 ConeDirectionAll() => Direction(180f);

    Vector3 Direction(float angle)
    {
        float cosMax = MathF.Cos(Math.Clamp(angle, 0f, 180f) * MathUtil.Deg2Rad);
        float z = 1f - (float)_random.NextDouble() * (1f - cosMax);
        float phi = (float)_random.NextDouble() * MathF.PI * 2f;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), z, r * MathF.Sin(phi));
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        Duration = TemplateFields.Float(fields, "duration", Duration);
        Looping = TemplateFields.Bool(fields, "looping", Looping);
        PlayOnAwake = TemplateFields.Bool(fields, "playOnAwake", PlayOnAwake);
        EmissionRate = TemplateFields.Float(fields, "rate", EmissionRate);
        Lifetime = TemplateFields.Float(fields, "lifetime", Lifetime);
        StartSpeed = TemplateFields.Float(fields, "speed", StartSpeed);
        StartSize = TemplateFields.Float(fields, "startSize", StartSize);
        EndSize = TemplateFields.Float(fields, "endSize", StartSize);
        ConeAngle = TemplateFields.Float(fields, "coneAngle", ConeAngle);
        ShapeRadius = TemplateFields.Float(fields, "radius", ShapeRadius);
        Gravity = TemplateFields.Float(fields, "gravity", Gravity);
        MaxParticles = TemplateFields.Int(fields, "maxParticles", MaxParticles);
        SimulationSpace = TemplateFields.Enum(fields, "space", SimulationSpace);
        var start = TemplateFields.Color(fields, "startColor", ColorOverLife.Start);
        ColorOverLife = new ColorGradient(start, TemplateFields.Color(fields, "endColor", start));
        var bursts = TemplateFields.FloatArray(fields, "bursts");
        for (int i = 0; i + 1 < bursts.Length; i += 2)
            Bursts.Add((bursts[i], (int)bursts[i + 1]));
    }
}
