using System.Numerics;
using BenchmarkDotNet.Attributes;
using Client.Core;
using Client.Units;
using Client.World;
using Engine;
using Engine.Content;
using Sandbox.Content.Models;

namespace Benchmarks.Units;

/// <summary>
/// One frame of 500 unit views on the sample player skeleton, walking rounds of waypoints over a
/// sloped map at their speed: each frame every unit checks its animation choice, steps along its
/// path (ground height, turns at waypoints, walk and idle changes at the ends of its round) and its
/// animator poses the skeleton. Goal: under 2 ms and 0 B allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class WorldUnitsBenchmarks
{
    const int Units = 500;

    HeadlessHost _host = null!;
    readonly List<WorldUnit> _units = [];
    static readonly Vector3[] Round = [new(20f, 0f, 20f), new(60f, 0f, 20f), new(60f, 0f, 60f), new(20f, 0f, 60f)];

    [GlobalSetup]
    public void Setup()
    {
        ClientContext.StartNew();
        // The sample templates name the units' components, registered when the client is put together.
        Client.ClientStartup.Install();
        _host = HeadlessHost.Create();
        var bytes = UnitContent.Bundles().First(b => b.Name == AssetBundleID.PLAYER).Content;
        var bundle = new ContentBundle(AssetBundleID.PLAYER, BundleArchive.Open(new MemoryStream(bytes), AssetBundleID.PLAYER));
        var template = ObjectTemplateAsset.Load(bundle, "player")!;
        UnitModelSource.Load = (_, _, asset, callback, data) =>
        {
            if (asset != "player")
            {
                callback(null, data);
                return;
            }
            var skeleton = template.Instantiate()!;
            skeleton.SetActive(true);
            callback(skeleton, data);
        };

        var heights = new float[257 * 257];
        for (int z = 0; z < 257; z++)
            for (int x = 0; x < 257; x++)
                heights[z * 257 + x] = x / 20f;
        var map = _host.CreateObject("Map").AddComponent<MapEditor>(m => m.Wire(new byte[MapEditor.ATTRIBUTE_HEADER + 256 * 256],
            new MapTerrain(heights), Color.Black, _host.Channel(MapChannels.UpdatePosition),
            _host.Channel(MapChannels.UpdateSafeZone)));
        _host.Step();
        WorldManager.SetMapScene(map);

        for (int i = 0; i < Units; i++)
        {
            var unit = _host.CreateObject("Unit" + i).AddComponent<WorldUnit>();
            unit.Type = WorldObjectType.Player;
            unit.Create((uint)(i + 1));
            unit.Init();
            unit.SetClass((byte)((i % 14) << 4));
            unit.UsingPlayerSkeleton = true;
            var start = Round[i % Round.Length] + new Vector3(i % 10, 0f, i / 10 % 10);
            unit.UpdatePosition(start.X, start.Z, 0f, 1);
            unit.SetMovementSpeed(1.5f + i % 5 * 0.3f);
            unit.SetVisibleStatus(true);
            _units.Add(unit);
        }
        for (int i = 0; i < 240; i++)
            Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        ClientContext.StartNew();
    }

    [Benchmark]
    public void Step()
    {
        // A unit that finished its round stands a frame, then starts the next one.
        for (int i = 0; i < _units.Count; i++)
        {
            var unit = _units[i];
            if (unit.IsMove)
                continue;
            unit.ClearPath();
            for (int k = 0; k < Round.Length; k++)
                unit.AddPath(Round[(k + i) % Round.Length]);
            unit.MovementTarget = unit.Transform.Position;
            unit.SetMoving(true);
            unit.IsUsingPath = true;
        }
        _host.Runtime.RunFrame(1f / 60f);
    }
}
