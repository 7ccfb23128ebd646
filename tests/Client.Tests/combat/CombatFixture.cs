/*
 * Sets up a gameplay scene without a server, in which tests feed packets straight to the client
 * and read back what it did. CombatFixture installs the tables, client and number templates, then
 * feeds a damage setting so that the pools exist before the first hit. Tests place units by index,
 * feed packets made by the builders here, and look at the active numbers, the recorded asset
 * requests and the calls a RecordingUnit kept. Much of the state behind it is static, such as the
 * unit list and the pools, so each test needs its own fixture and must dispose it.
 */
using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Net;
using Client.Tests.Data;
using Client.Tests.Units;
using Client.Units;
using Client.World;
using Engine;
using Sandbox.Content.Models;

namespace Client.Tests.Combat;

/// <summary>A unit that keeps what the combat service asked of it.</summary>
internal class RecordingUnit : WorldUnit
{
    /// <summary>
    /// Filled by the override below, which does not call the base method, so an attack is noted but
    /// not played.
    /// </summary>
    public List<(uint Target, byte Type, ushort Skill)> Attacks { get; } = [];
    public int Interrupts { get; set; }

    public override void Attack(uint target, byte type, ushort skill, float x, float y, float direction, int data) => Attacks.Add((target, type, skill));

    public override void PlayInterrupt() => Interrupts++;
}

/// <summary>
/// The gameplay scene with the composition root installed, the damage numbers of the real scene
/// builder, and units the test places by index. Every asset request of a unit is kept.
/// </summary>
internal sealed class CombatFixture : IDisposable
{
    public const uint Own = 100;

    readonly OwnStateFixture _own = new();
    readonly TableSet _tables;

    public CombatFixture()
    {
        // The sample weapons, so that units can wield bows and swords.
        _tables = new TableSet().With("Item", EquipmentSample.ExtraRows("Item").Split('\n', StringSplitOptions.RemoveEmptyEntries)).Load();
        TestClient.Start();
        // Requests are only noted and nothing is loaded. A hit effect therefore shows up as an
        // asset name, such as Effect_20.
        UnitModelSource.Load = (bundle, folder, asset, _, data) => Loads.Add((bundle, folder, asset, data));
        _own.User.Index = Own;
        Meldra = DamageNumberTemplates.Add(Host.Scenes.ActiveScene);
        // The fixed seed repeats the same random sequence on every run.
        DamageState.Random = new Random(7);
        // Has to come after the templates are added: a damage setting that finds no DamageMeldra
        // in the scene is ignored, and no pools would be built.
        Feed(OutPacket.Create(PacketCode.DAMAGE_SETTING).AddInt32(PoolSize));
    }

    public const int PoolSize = 20;

    public HeadlessHost Host => _own.Host;

    public DamageMeldra Meldra { get; }

    public List<(string Bundle, string Folder, string Asset, AsyncData Data)> Loads { get; } = [];

    public IEnumerable<string> Assets => Loads.Select(l => l.Asset);

    public void LoadScene(int scene) => _own.LoadScene(scene);

    /// <summary>
    /// Registers the unit under its index, where packet handlers look it up; a second unit with the
    /// same index replaces the first. Only index Own also becomes the player, which decides whose
    /// damage raises the receive signal.
    /// </summary>
    public T Place<T>(uint index, WorldObjectType type, Vector3 position = default) where T : WorldUnit, new()
    {
        var unit = Host.CreateObject("Unit" + index).AddComponent<T>();
        unit.ID = index;
        unit.Type = type;
        unit.IsLive = true;
        unit.Transform.Position = position;
        ViewportManager.m_UnitList[index] = unit;
        if (index == Own)
            ViewportManager.Player = unit;
        return unit;
    }

    public RecordingUnit Monster(uint index = 7, Vector3 position = default) => Place<RecordingUnit>(index, WorldObjectType.Creature, position);

    public static void Feed(OutPacket packet) => OwnStateFixture.Feed(packet);

    public static OutPacket Damage(uint index, int damage, int shield, uint flags) =>
        OutPacket.Create(PacketCode.DAMAGE).AddUInt32(index).AddInt32(damage).AddInt32(shield).AddUInt32(flags);

    /// <summary>
    /// Shares its packet code with the attack request the client sends, but the fields differ: here
    /// type and skill stand before the target.
    /// </summary>
    public static OutPacket Echo(uint caster, byte type, ushort skill, uint target, float x = 0f, float z = 0f, float direction = 0f, int data = 0) =>
        OutPacket.Create(PacketCode.ATTACK).AddUInt32(caster).AddUInt8(type).AddUInt16(skill).AddUInt32(target)
            .AddFloat(x).AddFloat(z).AddFloat(direction).AddInt32(data);

    /// <summary>The numbers in the air, from every pool of the damage numbers.</summary>
    public List<DamageComponent> Numbers()
    {
        // One pool holds the digit numbers and each label template has its own, named KeyText plus
        // its position. Pools that do not exist are skipped.
        var keys = new List<string> { DamageMeldra.Key };
        for (int i = 0; i < Meldra.LabelTemplates.Count; i++)
            keys.Add(DamageMeldra.KeyText + i);
        return keys.Select(PoolManager.Exist).Where(p => p is not null)
            .SelectMany(p => p!.PoolList).Where(r => r.GameObject.ActiveSelf)
            .Select(r => r.GameObject.GetComponent<DamageComponent>()!).ToList();
    }

    public List<DamageComponent> NumbersOf(string key) =>
        PoolManager.Exist(key)?.PoolList.Where(r => r.GameObject.ActiveSelf).Select(r => r.GameObject.GetComponent<DamageComponent>()!).ToList() ?? [];

    public void Dispose()
    {
        _own.Dispose();
    }
}
