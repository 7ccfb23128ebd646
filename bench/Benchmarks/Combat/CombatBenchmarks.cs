using System.Numerics;
using BenchmarkDotNet.Attributes;
using Client.Combat;
using Client.Core;
using Client.Units;
using Client.World;
using Engine;

namespace Benchmarks.Combat;

/// <summary>
/// One frame of a fight of 50 units with about 200 damage numbers in the air: each frame a few hits
/// arrive (plain, double, combo and poison hits, some with shield damage) and a life update, every
/// number rises, punches and fades, and numbers that are over go back to their pool. Goal: under
/// 1 ms and 0 B allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class CombatBenchmarks
{
    const int Units = 50;
    const int HitsPerFrame = 3;
    static readonly uint[] Flags = [0, 0x40, 0x80, 5, 0x100, 0];

    HeadlessHost _host = null!;
    int _hit;

    [GlobalSetup]
    public void Setup()
    {
        ClientContext.StartNew();
        Client.ClientStartup.Install();
        _host = HeadlessHost.Create();
        UnitModelSource.Load = static (_, _, _, callback, data) => callback(null, data);
        _host.CreateObject("DamageMeldra").AddComponent<DamageMeldra>(m => m.Wire(DamageNumberTemplates.Digits, DamageNumberTemplates.LabelTemplates));
        DamageMeldra.CreatePool(DamageMeldra.Key, DamageNumberTemplates.Digits, 256);
        for (int i = 0; i < Units; i++)
        {
            var unit = _host.CreateObject("Unit" + i).AddComponent<WorldUnit>();
            unit.ID = (uint)(i + 1);
            unit.Type = i % 5 == 0 ? WorldObjectType.Player : WorldObjectType.Creature;
            unit.IsLive = true;
            unit.Transform.Position = new Vector3(i % 10 * 3f, 0f, i / 10 * 3f);
            ViewportManager.m_UnitList[unit.ID] = unit;
        }
        for (int i = 0; i < 600; i++)
            Frame();
        int alive = PoolManager.Exist(DamageMeldra.Key)!.PoolList.Count(r => r.GameObject.ActiveSelf);
        if (alive is < 180 or > 260)
            throw new InvalidOperationException($"{alive} numbers in the air, not about 200");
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
        for (int i = 0; i < HitsPerFrame; i++)
        {
            int n = _hit++;
            uint index = (uint)(n % Units + 1);
            AttackManager.ShowDamage(index, 100 + n % 900, n % 4 == 0 ? 30 + n % 70 : 0, Flags[n % Flags.Length]);
        }
        AttackManager.ShowLife((uint)(_hit % Units + 1), (byte)(_hit % 100));
        _host.Step();
    }
}
