/*
 * Builds a scene of 80 units carrying 200 lasting effects, then measures one host step over it.
 * Setup makes the units first, because the casting, buff and reaper loops index into them, and
 * ends by running Frame 300 times before anything is measured. Models that the effects ask for
 * come from Piece, in memory. Frame serves as both warm-up and benchmark, and its counter carries
 * on from one to the other.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Client.Combat;
using Client.Core;
using Client.Units;
using Engine;

namespace Benchmarks.Combat;

/// <summary>
/// One frame with two hundred live skill effects: 70 fire heads whose particles home on their
/// targets, 50 meteors falling a long way, 40 buff glows kept on moving units and 40 reapers
/// following theirs. Goal: under 2 ms and 0 B allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class SkillEffectBenchmarks
{
    const int Heads = 70, Meteors = 50, Buffs = 40, Reapers = 40;

    HeadlessHost _host = null!;
    readonly List<WorldUnit> _units = [];
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        ClientContext.StartNew();
        Client.ClientStartup.Install();
        _host = HeadlessHost.Create();
        // The callback runs before Load returns, so a requested piece is there at once, with no
        // bundle and no waiting.
        UnitModelSource.Load = static (_, _, asset, callback, data) => callback(Piece(asset, data), data);
        for (int i = 0; i < 80; i++)
            _units.Add(Unit(i));
        // Units 0 to 39 cast at units 40 to 79; head 45, for example, goes from unit 5 to unit 45.
        // The name must equal the one Piece tests for, or no homing component is made.
        for (int i = 0; i < Heads; i++)
            Cast<Skill_61>(_units[i % 40], _units[40 + i % 40], e => e.Head = "Head");
        for (int i = 0; i < Meteors; i++)
            Cast<Skill_724>(_units[i], _units[i], e => (e.Count, e.Template, e.Speed, e.Translate) = (1, "Meteor", 1f, new Vector3(0f, 100000f, 0f)));
        for (int i = 0; i < Buffs; i++)
        {
            var glow = _host.CreateObject("Buff").AddComponent<BuffTemplate>(b => b.Type = BuffType.Chest);
            _units[i].AddBuff(9, true);
            glow.Set(9, _units[i], true);
        }
        for (int i = 0; i < Reapers; i++)
        {
            var reaper = _host.CreateObject("Reaper").AddComponent<SkillReaper>();
            reaper.Unit = _units[40 + i];
        }
        for (int i = 0; i < 300; i++)
            Frame();
        // Stops the run if heads are missing or surplus, since the figures would then describe a
        // different scene.
        int particles = _host.Runtime.Objects.FindObjectsOfType<ParticleHoming>().Count();
        if (particles != Heads)
            throw new InvalidOperationException($"{particles} homing heads, not {Heads}");
    }

    static GameObject Piece(string asset, AsyncData? data)
    {
        var go = new GameObject(asset);
        go.Transform.Position = data?.Position ?? Vector3.Zero;
        if (asset == "Head")
        {
            go.AddComponent<ParticleEmitter>(e => (e.EmissionRate, e.Lifetime, e.Looping, e.StartSpeed) = (40f, 1.5f, true, 3f));
            go.AddComponent<ParticleHoming>();
        }
        return go;
    }

    WorldUnit Unit(int i)
    {
        var unit = _host.CreateObject("Unit" + i).AddComponent<WorldUnit>();
        unit.ID = (uint)(i + 1);
        unit.IsLive = true;
        unit.Transform.Position = new Vector3(i % 10 * 4f, 0f, i / 10 * 4f);
        return unit;
    }

    void Cast<T>(WorldUnit caster, WorldUnit target, Action<T> set) where T : SkillTemplate, new()
    {
        var effect = _host.CreateObject(typeof(T).Name).AddComponent<T>();
        // Assigned before the callback, so a caller's own value would win.
        effect.duration = 0f;
        set(effect);
        effect.Set(caster, target);
        effect.target_location = target.Transform.Position;
        effect.Run();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        ClientContext.StartNew();
    }

    [Benchmark]
    public void Frame()
    {
        // The units walk in small circles, so glows, reapers and homing goals keep moving.
        float t = _frame++ * 0.05f;
        // Each move is 0.05 long and the heading turns 0.05 radians a frame, so a unit circles at
        // a radius of about 1 and comes round in some 126 frames.
        for (int i = 0; i < _units.Count; i++)
        {
            var p = _units[i].Transform.Position;
            _units[i].Transform.Position = p + new Vector3(MathF.Cos(t + i), 0f, MathF.Sin(t + i)) * 0.05f;
        }
        _host.Step();
    }
}
