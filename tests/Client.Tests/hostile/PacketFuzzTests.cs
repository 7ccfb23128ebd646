using System.Diagnostics;
using System.Globalization;
using System.Text;
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Client.World;

namespace Client.Tests.Hostile;

/// <summary>Runs only when PACKET_FUZZ_INPUTS is set (it takes minutes): the long hostile-server fuzz.</summary>
public sealed class FuzzFactAttribute : FactAttribute
{
    public FuzzFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(PacketFuzzTests.InputsVariable)))
            Skip = $"set {PacketFuzzTests.InputsVariable} (e.g. 1000000) to run the packet fuzz";
    }
}

/// <summary>
/// Feeds every routed opcode of the game server with hostile bodies while the real client stands in
/// the world (through the composition root, against the Sandbox), stepping frames between them, and
/// checks that memory stays bounded, no state leaves its range and no exception reaches the frame loop.
/// </summary>
public sealed class PacketFuzzTests
{
    public const string InputsVariable = "PACKET_FUZZ_INPUTS";
    const int Seed = 46;
    const int CheckEvery = 4096;

    /// <summary>The longest one packet may take to handle: a frame's worth and more, far past any window's list.</summary>
    public const double DispatchBudgetMs = 100;

    // A frame at 60 per second: the most one packet should cost.
    const double FrameBudgetMs = 16;

    /// <summary>The most objects a round of one opcode's inputs may add to what a first round left:
    /// a window changing from one list to another, and no more.</summary>
    public const int ObjectGrowthPerOpcode = 2048;

    /// <summary>Growth allowed between the measure after warm-up and the one at the end, after a full collection.</summary>
    public const long ManagedGrowthBound = 64L << 20, RssGrowthBound = 256L << 20;

    // What leaves the world by design, so that a fuzz of it measures scene loads and not the world:
    // the answers of the login road (a refused login, an empty character list or a refused select
    // sends the player back to the login scene wherever they come) and the final step of the
    // server's logout (quit, character select or login).
    static readonly HashSet<ushort> LeavesTheWorld = [PacketCode.LOGIN, PacketCode.CHARACTER_LIST, PacketCode.CHARACTER_SELECT, PacketCode.LOGOUT];

    [FuzzFact]
    public async Task Every_routed_opcode_with_hostile_bodies_leaves_the_client_up_bounded_and_truthful()
    {
        long inputs = long.Parse(Environment.GetEnvironmentVariable(InputsVariable)!, CultureInfo.InvariantCulture);
        // Inputs between two frames; 1 finds which opcode did what at a frame's cost each.
        int inputsPerFrame = int.TryParse(Environment.GetEnvironmentVariable("PACKET_FUZZ_PER_FRAME"), out var perFrame) ? perFrame : 64;
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var report = new StringBuilder();
        var frameFaults = new List<string>();
        road.Host.Runtime.ExceptionReported += (e, where) => frameFaults.Add($"{where}: {e.GetType().Name}: {e.Message}");
        // The last lines of the client's log, for a failure to tell what led to it.
        var lastLines = new Queue<string>();
        Logger.Listener = line =>
        {
            lastLines.Enqueue(line.Length > 300 ? line[..300] : line);
            if (lastLines.Count > 60) lastLines.Dequeue();
        };
        // The last inputs and the last changes of the game link, for a failure to name what led to it.
        var trail = new FuzzTrail();

        var me = ViewportManager.Me!;
        uint own = me.ID;
        var samples = road.Session().Sent.Select(p => (p.Code, p.Body)).ToList();
        var codes = PacketReceiver.RoutedCodes().Where(c => !LeavesTheWorld.Contains(c)).ToArray();
        var moves = new ServerMoveSteer();
        var corpus = Corpus.Complete(road, samples, codes, own);
        var mutator = new PacketMutator(Seed, own, samples);
        var random = new Random(Seed);
        var handlerFaults = new Dictionary<string, int>();
        var slow = new List<(long Input, ushort Code, double Ms, byte[] Body)>();
        int overOnce = 0;
        double Dispatch(ushort code, byte[] body)
        {
            long start = Stopwatch.GetTimestamp();
            try
            {
                PacketReceiver.ReceivePacket(new InPacket(code, body));
            }
            catch (Exception e)
            {
                // The link's drain catches here and reports; it costs the packet only.
                string key = $"{code} {e.GetType().Name}";
                handlerFaults[key] = handlerFaults.GetValueOrDefault(key) + 1;
            }
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var handledOnce = new HashSet<ushort>();
        var popUps = road.Find<UIPopUpManager>()!;
        var objects = road.Host.Runtime.Objects;
        var sceneLeaves = new Dictionary<ushort, int>();
        var worst = new Dictionary<ushort, (double Ms, byte[] Body)>();
        var firstDispatch = new Dictionary<ushort, double>();
        int popUpsMax = 0;
        (long Managed, long Rss)? warm = null;
        long warmAt = Math.Max(1, inputs / 10);
        var clock = Stopwatch.StartNew();
        var path = Environment.GetEnvironmentVariable("PACKET_FUZZ_REPORT") ?? Path.Combine(Path.GetTempPath(), "packet-fuzz.txt");
        var progressPath = path + ".progress";
        File.WriteAllText(progressPath, "");

        for (long i = 1; i <= inputs; i++)
        {
            ushort code = codes[random.Next(codes.Length)];
            var body = mutator.Next(code);
            if (code == PacketCode.SERVER_MOVE_DATA)
                body = moves.Steer(body);
            trail.Input(i, code, body);
            double ms = Dispatch(code, body);
            trail.Link(i, code);
            // An opcode's first packet pays for compiling its handler and building what it shows once.
            if (handledOnce.Add(code))
                firstDispatch[code] = ms;
            else
            {
                // A shared machine or a full collection can stall any one dispatch: a slow one counts
                // when the same body, handled twice more, is still slow.
                if (ms > DispatchBudgetMs)
                {
                    overOnce++;
                    ms = Math.Min(ms, Math.Min(Dispatch(code, body), Dispatch(code, body)));
                    if (ms > DispatchBudgetMs)
                        slow.Add((i, code, ms, body));
                }
                // Likewise for the worst list, past a frame's time: what it shows is the body's own cost.
                else if (ms > FrameBudgetMs && ms > worst.GetValueOrDefault(code).Ms)
                    ms = Math.Min(ms, Math.Min(Dispatch(code, body), Dispatch(code, body)));
                if (ms > worst.GetValueOrDefault(code).Ms)
                    worst[code] = (ms, body);
            }
            popUpsMax = Math.Max(popUpsMax, popUps.ServerPopUpCount);
            Assert.True(popUps.ServerPopUpCount <= ServerPopUps.MaxOpen, $"input {i} (opcode {code}): {popUps.ServerPopUpCount} server pop-ups\n{trail}");
            if (i % inputsPerFrame == 0)
                road.Host.Step();
            if (SceneLoader.CurrentScene != SceneIds.Gameplay || WorldManager.IsLoading || ViewportManager.Me is null || road.Host.App.IsQuitting)
            {
                sceneLeaves[code] = sceneLeaves.GetValueOrDefault(code) + 1;
                Assert.False(road.Host.App.IsQuitting, $"input {i}: the application quit\n{trail}\n{string.Join("\n", lastLines)}");
                if (SceneLoader.CurrentScene != SceneIds.Gameplay)
                    Assert.Fail($"input {i}: the world was left for scene {SceneLoader.CurrentScene}\n{trail}\n{string.Join("\n", lastLines)}");
                try { road.WaitInWorld($"opcode {code} left the world and it did not come back"); }
                catch (Exception e) { Assert.Fail($"input {i}: {e.Message}\n{trail}\n{string.Join("\n", lastLines)}"); }
                me = ViewportManager.Me!;
            }
            if (i % CheckEvery == 0)
                CheckState(road, i);
            if (i == warmAt)
                warm = Measure();
            if (i % Math.Max(1, inputs / 20) == 0)
            {
                var m = Measure();
                var line = string.Create(CultureInfo.InvariantCulture,
                    $"  at {i} ({clock.Elapsed.TotalSeconds:0} s): managed {m.Managed >> 20} MiB, RSS {m.Rss >> 20} MiB, {road.Host.Runtime.Objects.Count} objects, {ViewportManager.Count} units");
                report.AppendLine(line);
                File.AppendAllText(progressPath, line + Environment.NewLine);
            }
            Assert.True(frameFaults.Count == 0, $"after input {i} (opcode {code}): {string.Join("\n", frameFaults.Take(5))}\n{trail}");
        }
        for (int f = 0; f < 10; f++) road.Host.Step();
        CheckState(road, inputs);
        var end = Measure();

        // Growth by opcode: each opcode alone for two rounds; what the second adds is what the opcode
        // keeps adding. A window showing one list or another changes by its most rows at worst.
        int perRound = (int)Math.Clamp(inputs / 1000, 50, 1000);
        var growth = new Dictionary<ushort, int>();
        int Round(ushort code)
        {
            for (int k = 1; k <= perRound; k++)
            {
                var body = mutator.Next(code);
                if (code == PacketCode.SERVER_MOVE_DATA)
                    body = moves.Steer(body);
                try { PacketReceiver.ReceivePacket(new InPacket(code, body)); }
                catch (Exception) { }
                popUpsMax = Math.Max(popUpsMax, popUps.ServerPopUpCount);
                if (k % 16 == 0) road.Host.Step();
            }
            Settle(code);
            return objects.Count;
        }
        // What the inputs asked the loader for is there before anything is counted.
        var loader = road.Find<AssetLoader>()!;
        // Idle pooled instances are the pools' clean-up's to destroy after a minute of play: a round
        // lasts a second of it, so the clean-up runs at every frame here, and what a round keeps is
        // what the client holds, not what it would let go a minute later.
        PoolManager.CleanPoolCheckTime = 0;
        PoolManager.CleanPoolInactiveTime = 0;
        void Settle(ushort? code = null)
        {
            road.RunUntil(() => loader.QueuedCount == 0 && loader.LoadsRunning == 0, 60,
                $"the loads did not end{(code is { } c ? $" after the round of opcode {c}" : "")}: {loader.QueuedCount} queued, {loader.LoadsRunning} running");
            road.Host.Step();
            road.Host.Step();
        }
        // The unit registry full first, as a crowded server leaves it: a new unit then takes the
        // farthest one's place, and the rounds of the unit records measure that, not the filling.
        var at = ViewportManager.Me!.Transform.Position;
        for (int u = 0; ViewportManager.Count < ViewportManager.MaxUnits && u < 4 * ViewportManager.MaxUnits; u++)
        {
            var record = new Sandbox.World.Sim.PlayerRecord { X = at.X + u % 23, Y = at.Z + u / 23, Name = "Crowd" + u }.Write(0x4000_0000u + (uint)u);
            PacketReceiver.ReceivePacket(Client.Tests.Net.PacketSinkRecorder.Read(record));
            if (u % 16 == 15) road.Host.Step();
        }
        Settle();
        foreach (var code in codes)
        {
            int first = Round(code), second = Round(code);
            // A window built once, or a load an earlier opcode asked for, can land in any one round;
            // what an opcode keeps adding shows again in a third.
            if (second - first > ObjectGrowthPerOpcode && !UnitRecords.Contains(code))
                (first, second) = (second, Round(code));
            if (SceneLoader.CurrentScene != SceneIds.Gameplay || WorldManager.IsLoading || ViewportManager.Me is null)
            {
                road.WaitInWorld($"opcode {code} left the world in the growth pass and it did not come back");
                continue;
            }
            growth[code] = second - first;
            Assert.True(ViewportManager.Count <= ViewportManager.MaxUnits, $"opcode {code}: {ViewportManager.Count} units");
        }
        // A unit record under a new index takes the farthest unit's place: the registry holds its
        // bound (checked above), and the objects change with the looks of the units that come.
        var grown = growth.Where(g => g.Value > ObjectGrowthPerOpcode && !UnitRecords.Contains(g.Key)).OrderByDescending(g => g.Value).ToList();

        report.AppendLine(CultureInfo.InvariantCulture, $"packet fuzz: {inputs} inputs over {codes.Length} opcodes, seed {Seed}, {clock.Elapsed.TotalSeconds:0} s");
        report.AppendLine(corpus.ToString());
        report.AppendLine(CultureInfo.InvariantCulture, $"after warm-up ({warmAt}): managed {warm!.Value.Managed >> 20} MiB, RSS {warm.Value.Rss >> 20} MiB");
        report.AppendLine(CultureInfo.InvariantCulture, $"at the end: managed {end.Managed >> 20} MiB, RSS {end.Rss >> 20} MiB");
        report.AppendLine(CultureInfo.InvariantCulture, $"growth: managed {(end.Managed - warm.Value.Managed) / 1024} KiB, RSS {(end.Rss - warm.Value.Rss) / 1024} KiB");
        report.AppendLine(CultureInfo.InvariantCulture, $"handler faults caught at the dispatch boundary: {handlerFaults.Values.Sum()} ({string.Join(", ", handlerFaults.OrderByDescending(f => f.Value).Take(20).Select(f => $"{f.Key} x{f.Value}"))})");
        report.AppendLine(CultureInfo.InvariantCulture, $"world left and re-entered: {string.Join(", ", sceneLeaves.Select(s => $"{s.Key} x{s.Value}"))}");
        report.AppendLine(CultureInfo.InvariantCulture, $"exceptions in the frame loop: {frameFaults.Count}");
        report.AppendLine(CultureInfo.InvariantCulture, $"dispatches over {DispatchBudgetMs} ms: {overOnce} once, {slow.Count} again when repeated ({string.Join(", ", slow.OrderByDescending(s => s.Ms).Take(12).Select(s => $"{s.Code} {s.Ms:0} ms (input {s.Input}, {s.Body.Length} B {Convert.ToHexString(s.Body, 0, Math.Min(s.Body.Length, 64))})"))})");
        report.AppendLine(CultureInfo.InvariantCulture, $"objects added by each opcode's second {perRound} inputs alone, or its third where the second passed the bound (bound {ObjectGrowthPerOpcode}): {string.Join(", ", growth.OrderByDescending(g => g.Value).Take(12).Select(g => $"{g.Key} {g.Value:+0;-0}"))}");
        report.AppendLine(CultureInfo.InvariantCulture, $"worst dispatch per opcode after its first (one over {FrameBudgetMs} ms: the least of it and two more): {string.Join(", ", worst.OrderByDescending(w => w.Value.Ms).Take(12).Select(w => $"{w.Key} {w.Value.Ms:0.0} ms ({w.Value.Body.Length} B)"))}");
        report.AppendLine(CultureInfo.InvariantCulture, $"slowest first dispatches (handler compiled, windows built): {string.Join(", ", firstDispatch.OrderByDescending(f => f.Value).Take(6).Select(f => $"{f.Key} {f.Value:0} ms"))}");
        report.AppendLine(CultureInfo.InvariantCulture, $"server pop-ups: at most {popUpsMax} on show (cap {ServerPopUps.MaxOpen}), {popUps.ServerPopUpCount} at the end; units at the end: {ViewportManager.Count}");
        report.AppendLine(CultureInfo.InvariantCulture, $"server moves: {moves.Refusable} to endpoints the client refuses, {moves.Steered} to usable ones given port 0");
        var all = (HashSet<Engine.GameObject>)typeof(Engine.ObjectRegistry).GetField("_objects",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(road.Host.Runtime.Objects)!;
        var names = all.GroupBy(o => (o.Transform.Parent?.GameObject.Name ?? "-") + "/" + o.Name).OrderByDescending(g => g.Count()).Take(12).Select(g => $"{g.Key} x{g.Count()}");
        report.AppendLine($"most common objects at the end: {string.Join(", ", names)}");
        File.WriteAllText(path, report.ToString());
        // The slowest body of each opcode in full, to be handled again on its own (in the benchmark).
        File.WriteAllLines(path + ".worst", worst.OrderByDescending(w => w.Value.Ms).Take(24)
            .Select(w => FormattableString.Invariant($"{w.Key} {w.Value.Ms:0.0} ms {Convert.ToHexString(w.Value.Body)}")));
        Console.WriteLine(report);

        Assert.True(slow.Count == 0, report.ToString());
        Assert.True(grown.Count == 0, report.ToString());
        Assert.True(end.Managed - warm.Value.Managed <= ManagedGrowthBound, report.ToString());
        Assert.True(end.Rss - warm.Value.Rss <= RssGrowthBound, report.ToString());
    }

    static readonly HashSet<ushort> UnitRecords = [PacketCode.VIEWPORT_PLAYER, PacketCode.VIEWPORT_CREATURE];

    // Every storage a server fills: the bag, the warehouse, the worn items, the companions and the trade.
    static readonly StorageType[] Storages = [StorageType.Inventory, StorageType.Warehouse, StorageType.Wardrobe, StorageType.Vorn, StorageType.Trade01];

    static (long Managed, long Rss) Measure()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        return (GC.GetTotalMemory(true), process.WorkingSet64);
    }

    // The state a hostile server must not reach: the own unit gone, a unit at a place that is not a
    // number or with no object, a negative stack, pools or pop-ups past their bounds.
    static void CheckState(LoginRoad road, long at)
    {
        var me = ViewportManager.Me;
        Assert.True(me is not null, $"input {at}: the own unit is gone");
        foreach (var (index, unit) in ViewportManager.m_UnitList)
        {
            Assert.True(unit is { IsDestroyed: false }, $"input {at}: registry entry {index} has no object");
            var p = unit.Transform.Position;
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"input {at}: unit {index} at {p}");
            Assert.True(float.IsFinite(unit.Direction), $"input {at}: unit {index} faces {unit.Direction}");
            var t = unit.MovementTarget;
            Assert.True(float.IsFinite(t.X) && float.IsFinite(t.Z), $"input {at}: unit {index} walks to {t}");
        }
        foreach (var storage in Storages)
            for (int slot = 0; slot < 1024; slot++)
            {
                if (StorageManager.GetItem(storage, slot, false) is not { } item)
                    continue;
                Assert.True(item.GetChainedFlagValue(ItemChainedFlag.STACK, 0) >= 0, $"input {at}: {storage} slot {slot} stacks {item.GetChainedFlagValue(ItemChainedFlag.STACK, 0)}");
                Assert.True(item.Amount >= 0, $"input {at}: {storage} slot {slot} holds amount {item.Amount}");
            }
        foreach (var key in new[] { DamageMeldra.Key, DamageMeldra.KeyText + "0" })
            if (PoolManager.Exist(key) is { } pool)
                Assert.True(pool.PoolList.Count <= DamageMeldra.MaxPoolCount + 1, $"input {at}: pool {key} holds {pool.PoolList.Count}");
        if (road.Find<UIPopUpManager>() is { } popUps)
            Assert.True(popUps.ServerPopUpCount <= ServerPopUps.MaxOpen, $"input {at}: {popUps.ServerPopUpCount} server pop-ups");
    }
}
