using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Net;
using Client.Tests.Data;
using Client.Tests.Net;
using Client.Tests.World;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.Combat;

/// <summary>
/// The own character in the real gameplay scene of the sample vale, outside the town's safe ground,
/// with a "Skill" table of the rows a test names and monsters or players the test places.
/// </summary>
public sealed class OwnAttackFixture : IDisposable
{
    /// <summary>South of the town wall's gap, on open ground.</summary>
    public static readonly Vector3 Field = new(128.5f, 0f, 100.5f);

    readonly TableSet _tables;

    public OwnAttackFixture(params string[] skillRows) : this(Field, skillRows)
    {
    }

    public OwnAttackFixture(Vector3 start, params string[] skillRows) : this(start, () => new TableSet().With("Skill", skillRows))
    {
    }

    /// <summary>With the data tables a test names, made and loaded once the world's statics are back at their start.</summary>
    public OwnAttackFixture(Vector3 start, Func<TableSet> tables)
    {
        World = new WorldFixture();
        _tables = tables().Load();
        OutPacket.GameServer = World.Sent;
        World.CacheMapBundles(0);
        World.Enter(0, start.X, start.Z);
        World.RunUntilLoaded();
        CharacterManager.UpdateLevel(1);
        Me.PlayIdle();
        World.Sent.Packets.Clear();
    }

    public WorldFixture World { get; }

    public HeadlessHost Host => World.Host;

    internal WorldPlayer Me => ViewportManager.GetPlayerMine()!;

    /// <summary>A visible unit of this kind at a ground point.</summary>
    internal WorldUnit Place(uint index, float x, float z, WorldObjectType type = WorldObjectType.Creature)
    {
        var go = Host.CreateObject("Unit " + index);
        WorldUnit unit = type == WorldObjectType.Player ? go.AddComponent<WorldPlayer>() : go.AddComponent<WorldCreature>();
        unit.Create(index);
        unit.Init();
        // A unit's record sets its kind and a player's PK level; these stand for it (Init resets them).
        unit.Type = type;
        unit.ToPlayer?.SetPKLevel(0);
        unit.Transform.Position = WorldManager.GetHeight(x, z);
        ViewportManager.m_UnitList[index] = unit;
        return unit;
    }

    /// <summary>The next attack may start: the last one's action is over.</summary>
    public void Ready() => Me.PlayIdle();

    internal sealed record Attack(uint Own, uint Target, bool SkillUsed, ushort Skill, float X, float Z, float Direction,
        float Time1, float Time2, int Speed, float AnimationTime);

    internal List<Attack> Attacks() => [.. World.Sent.Packets.Where(p => p.Code == PacketCode.ATTACK).Select(p =>
    {
        var r = PacketSinkRecorder.Read(p);
        var attack = new Attack(r.GetUInt32(), r.GetUInt32(), r.GetBool(), r.GetUInt16(), r.GetFloat(), r.GetFloat(), r.GetFloat(),
            r.GetFloat(), r.GetFloat(), r.GetInt32(), r.GetFloat());
        r.GetInt64();
        Assert.True(r.IsEmpty);
        return attack;
    })];

    internal List<(float X, float Y, float Direction)> Positions() => [.. World.Sent.Packets.Where(p => p.Code == PacketCode.POSITION).Select(p =>
    {
        var r = PacketSinkRecorder.Read(p);
        Assert.Equal(Me.ID, r.GetUInt32());
        var position = (r.GetFloat(), r.GetFloat(), r.GetFloat());
        r.GetInt64();
        r.GetInt64();
        Assert.True(r.IsEmpty);
        return position;
    })];

    public void Dispose()
    {
        World.Dispose();
    }
}
