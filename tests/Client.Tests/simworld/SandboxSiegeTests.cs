/*
 * Drives the castle siege through the requests a client would send and checks both the answers and
 * the server's own state. One test follows registration up to the transfer to the keep, the other
 * the gate and its blocked cells. Each runs in a fresh world, with account 1 starting on the town
 * square. Steps within a test build on each other, so their order matters.
 */
using Client.Net;
using Sandbox.World.Siege;
using Sandbox.World.Sim;

namespace Client.Tests.SimWorld;

/// <summary>The sample server's castle siege: who may register and move, and the gate that only its switch operates.</summary>
public sealed class SandboxSiegeTests : IAsyncLifetime
{
    SimWorldFixture _f = null!;
    SimWorldFixture.Player _p = null!;

    public async Task InitializeAsync()
    {
        _f = await SimWorldFixture.StartAsync();
        _p = (await _f.ConnectAsync(1)).Enter(TownPeople.SquareX, TownPeople.SquareZ);
    }

    public async Task DisposeAsync() => await _f.DisposeAsync();

    SandboxSiege Siege => _f.World.Siege;

    /// <summary>
    /// For requests answered under their own opcode, with a result code as the first byte; 0 is
    /// success in the tests below.
    /// </summary>
    byte Ask(ushort code) => _p.Ask(OutPacket.Create(code), code).GetUInt8();

    [Fact]
    public void Only_a_guild_master_registers_once_and_only_a_registered_member_moves_while_the_siege_runs()
    {
        Siege.Enabled = true;
        var info = _p.Ask(OutPacket.Create(PacketCode.NPC_TALK).AddUInt32(Siege.CastellanNpc.Index), PacketCode.CASTLE_SIEGE_INFORMATION);
        Assert.Equal(("Ravens", "Dagna", SandboxSiege.GuildRegistration, (byte)0), (info.GetString(), info.GetString(), info.GetUInt8(), info.GetUInt8()));
        // Without a guild, registering gives 4 and moving gives 1.
        Assert.Equal(4, Ask(PacketCode.CASTLE_SIEGE_REGISTER));
        Assert.Equal(1, Ask(PacketCode.CASTLE_SIEGE_MOVE_TO_EVENT));

        var emblem = new byte[64];
        emblem[0] = 4;
        _p.Ask(OutPacket.Create(PacketCode.GUILD_CREATE).AddUInt8(1).AddString("Owls").AddArray(emblem), PacketCode.GUILD_CREATE);
        Assert.Equal(0, Ask(PacketCode.CASTLE_SIEGE_REGISTER));
        // The guild is already registered by the request before, so the same request now gives 2.
        Assert.Equal(2, Ask(PacketCode.CASTLE_SIEGE_REGISTER));
        Assert.Equal(SandboxSiege.SignRegistration, Siege.State);
        // Registration alone is not enough: moving still gives 1 until the siege has started.
        Assert.Equal(1, Ask(PacketCode.CASTLE_SIEGE_MOVE_TO_EVENT));

        Siege.StartNow();
        _f.RunUntil(() => Siege.IsStarted, "the siege did not start");
        Assert.Equal(0, Ask(PacketCode.CASTLE_SIEGE_MOVE_TO_EVENT));
        // The answer and the transfer are checked apart, as the character may reach the keep some
        // ticks after the 0.
        _f.RunUntil(() => _p.Character.World == CastleMap.World, "the member was not sent to the keep");
    }

    [Fact]
    public void The_gate_moves_only_for_a_character_at_its_switch_on_the_keep()
    {
        int before = _p.Session.SentOf(PacketCode.CASTLE_SIEGE_GATE_SWITCH_OPERATE).Count();
        _p.Send(OutPacket.Create(PacketCode.CASTLE_SIEGE_GATE_SWITCH_OPERATE));
        // A refused operate request gets no answer to wait for. The talk is sent after it on the
        // same connection, so its answer shows the earlier request has been dealt with.
        _p.Ask(OutPacket.Create(PacketCode.NPC_TALK).AddUInt32(Siege.CastellanNpc.Index), PacketCode.CASTLE_SIEGE_INFORMATION);
        Assert.False(Siege.IsGateOpen);
        Assert.Equal(before, _p.Session.SentOf(PacketCode.CASTLE_SIEGE_GATE_SWITCH_OPERATE).Count());
        Assert.NotEqual(0, _f.World.Travel.CellOf(CastleMap.World, CastleMap.GateX1, CastleMap.WallSouth) & Client.World.TileType.NotWalk);

        // On the keep, still not at the switch: nothing; at the switch the gate opens and its cells with it.
        _f.World.Travel.Warp(_p.Session, CastleMap.World, CastleMap.SwitchX, CastleMap.SwitchZ - 2, 0f);
        _f.RunUntil(() => _p.Character.World == CastleMap.World, "the character did not reach the keep");
        _p.Send(OutPacket.Create(PacketCode.CASTLE_SIEGE_GATE_SWITCH_OPERATE));
        // The character does not move between the two operate requests. Only this talk with the
        // switch separates the ignored one from the one that opens the gate, and the talk by
        // itself leaves the gate shut.
        _p.Ask(OutPacket.Create(PacketCode.NPC_TALK).AddUInt32(Siege.Switch.Index), PacketCode.CASTLE_SIEGE_GATE_SWITCH_OPEN);
        Assert.False(Siege.IsGateOpen);
        Assert.True(_p.Ask(OutPacket.Create(PacketCode.CASTLE_SIEGE_GATE_SWITCH_OPERATE), PacketCode.CASTLE_SIEGE_GATE_SWITCH_OPERATE).GetBool());
        // The gate's state and the walk grid are separate, so the NotWalk bit is waited for as
        // well.
        _f.RunUntil(() => (_f.World.Travel.CellOf(CastleMap.World, CastleMap.GateX1, CastleMap.WallSouth) & Client.World.TileType.NotWalk) == 0, "the gate's cells stayed shut");
    }
}
