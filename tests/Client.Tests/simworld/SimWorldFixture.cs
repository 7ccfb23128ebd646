using Client.Net;
using Client.Tests.Net.Links;
using Sandbox;
using Sandbox.Tcp;
using Sandbox.World;
using Sandbox.World.Sim;

namespace Client.Tests.SimWorld;

/// <summary>
/// An in-process game server with a world the test steps itself, and bare connections logged in
/// to it: a character is selected and its world scene reported ready with the client's own
/// requests, and its walks are real walk requests. Before each tick the traffic settles (what
/// the connections sent, the server has queued for the tick; what it sent, they have read), so
/// the ticks between two requests never depend on the network.
/// </summary>
public sealed class SimWorldFixture : IAsyncDisposable
{
    /// <summary>The wall-clock bound of one wait for the traffic, which loopback meets in microseconds.</summary>
    static readonly TimeSpan SettleLimit = TimeSpan.FromSeconds(60);

    readonly List<RawGameClient> _clients = [];
    readonly SandboxTraffic _traffic;

    SimWorldFixture(SandboxHost host, SandboxWorld world)
    {
        Host = host;
        World = world;
        _traffic = new SandboxTraffic(host, () => _clients.Select(c => c.End).ToList());
    }

    public SandboxHost Host { get; }
    public SandboxWorld World { get; }

    public static async Task<SimWorldFixture> StartAsync(int seed = 5, IReadOnlyList<SpawnSpot>? spawns = null)
    {
        var host = await SandboxHost.StartAsync(new SandboxOptions { SteppedClock = true });
        var world = new SandboxWorld(host.Game, seed, spawns);
        world.Movement.Log = _ => { };
        world.Population.Log = _ => { };
        return new SimWorldFixture(host, world);
    }

    /// <summary>A connection of <paramref name="account"/>, logged in but not yet in the world.</summary>
    public async Task<Player> ConnectAsync(uint account)
    {
        int before = Host.Game.Sessions.Count;
        var client = await RawGameClient.ConnectAsync(Host.GamePort);
        _clients.Add(client);
        Settle();
        var connection = Host.Game.Sessions[before];
        World.Join(connection, account);
        RunUntil(() => World.SessionOf(connection) is not null, "the login was not applied");
        return new Player(this, client, connection, World.SessionOf(connection)!);
    }

    /// <summary>Steps the world until <paramref name="condition"/> holds, failing after <paramref name="seconds"/> of the world's time.</summary>
    public void RunUntil(Func<bool> condition, string what, double seconds = 60)
    {
        long end = World.Tick + (long)Math.Ceiling(seconds * SandboxWorld.TicksPerSecond);
        while (true)
        {
            Settle();
            if (condition()) return;
            if (World.Tick >= end) throw new TimeoutException($"{what} (after {seconds} s of the world's time)");
            World.Step();
        }
    }

    /// <summary>One tick, once the traffic has settled.</summary>
    public void Step()
    {
        Settle();
        World.Step();
    }

    /// <summary>Waits, without stepping the world, until the traffic has settled.</summary>
    public void Settle() => _traffic.Settle(SettleLimit);

    public async ValueTask DisposeAsync()
    {
        foreach (var client in _clients) client.Dispose();
        await World.DisposeAsync();
        await Host.DisposeAsync();
        Assert.True(Host.Clock.Failures == 0, $"{Host.Clock.Failures} of the world's ticks or timers failed, the last with {Host.Clock.LastFailure}");
    }

    /// <summary>One logged-in connection and what the world sent it.</summary>
    public sealed class Player(SimWorldFixture fixture, RawGameClient client, SandboxSession connection, WorldSession session)
    {
        public RawGameClient Client { get; } = client;
        public SandboxSession Connection { get; } = connection;
        public WorldSession Session { get; } = session;
        public SandboxCharacter Character => Session.Character!;
        public uint Index => Session.Index;

        /// <summary>Selects the account's first character at (x, z) of world 0 and reports its world scene ready.</summary>
        public Player Enter(float x, float z)
        {
            var character = fixture.World.Characters.Of(Session.AccountId)[0];
            character.World = 0;
            character.X = x;
            character.Y = z;
            Send(OutPacket.Create(PacketCode.CHARACTER_SELECT).AddUInt32(character.Id));
            fixture.RunUntil(() => Session.Character == character, "the select was not applied");
            Send(OutPacket.Create(PacketCode.LOADED_WORLD_SCENE));
            fixture.RunUntil(() => Session.WorldLoaded && fixture.World.Population.UnitOf(Session) is not null, "the world scene was not taken as ready");
            return this;
        }

        /// <summary>Walks in steps of at most one cell to (x, z), each step a walk request the server accepts, then stops.</summary>
        public void WalkTo(float x, float z)
        {
            float speed = Character.MovementSpeed;
            while (MathF.Abs(Character.X - x) > 0.01f || MathF.Abs(Character.Y - z) > 0.01f)
            {
                float dx = x - Character.X, dz = z - Character.Y, length = MathF.Sqrt(dx * dx + dz * dz);
                float step = MathF.Min(1f, length);
                Walk(true, Character.X + dx / length * step, Character.Y + dz / length * step, speed);
            }
            Walk(false, 0f, 0f, speed);
        }

        /// <summary>One step straight to (x, z), a walk request the server accepts, without a stop.</summary>
        public void Step(float x, float z) => Walk(true, x, z, Character.MovementSpeed);

        int _serial;

        void Walk(bool moving, float x, float z, float speed)
        {
            int serial = ++_serial;
            var packet = OutPacket.Create(PacketCode.WALK).AddInt64(Session.MapChangeTimestamp).AddInt32(serial).AddUInt32(Index)
                .AddFloat(speed).AddBool(moving);
            if (moving) packet.AddInt32(1).AddFloat(x).AddFloat(z);
            Send(packet.AddInt64(0));
            fixture.RunUntil(() => fixture.World.Movement.Walks.Any(w => w.Session == Session && w.Serial == serial), $"walk #{serial} was not applied");
            var report = fixture.World.Movement.Walks.Last(w => w.Session == Session && w.Serial == serial);
            Assert.True(report.Accepted, report.Refusal);
        }

        /// <summary>Sends a request and steps the world until one more packet of <paramref name="answer"/> went out; that packet's reader.</summary>
        public InPacket Ask(OutPacket request, ushort answer)
        {
            int before = Session.SentOf(answer).Count();
            Send(request);
            fixture.RunUntil(() => Session.SentOf(answer).Count() > before, $"no answer {answer}");
            return Session.SentOf(answer).Last().Reader();
        }

        /// <summary>Sends a request; the world's next tick has it.</summary>
        public void Send(OutPacket packet) => Client.Send(packet);

        /// <summary>The logged packets of one opcode about the unit of <paramref name="index"/>, as readers past the index
        /// (a leave names the kind before the index).</summary>
        public List<InPacket> About(ushort code, uint index) =>
            [.. Session.SentOf(code).Select(p => p.Reader()).Where(r => (code != PacketCode.VIEWPORT_REMOVE || r.GetUInt8() == 0) && r.GetUInt32() == index)];

        /// <summary>The net set of units the log introduced and did not remove since.</summary>
        public HashSet<uint> SeenByLog()
        {
            var seen = new HashSet<uint>();
            foreach (var p in Session.Sent)
            {
                var r = p.Reader();
                if (p.Code is PacketCode.VIEWPORT_PLAYER or PacketCode.VIEWPORT_CREATURE) seen.Add(r.GetUInt32());
                else if (p.Code == PacketCode.VIEWPORT_REMOVE && r.GetUInt8() == 0) seen.Remove(r.GetUInt32());
            }
            return seen;
        }
    }
}
