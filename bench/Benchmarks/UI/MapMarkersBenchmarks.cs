using System.Numerics;
using BenchmarkDotNet.Attributes;
using Client.Hud;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;

namespace Benchmarks.UI;

/// <summary>
/// Five hundred monsters in sight, all moving, with the minimap shown and the world map open: one
/// frame moves every unit, places the markers of both maps (one pass each) and draws the interface.
/// Goal: the placement under 0.5 ms a frame headless and 0 B allocated a frame (markers are pooled,
/// and placing them allocates nothing).
/// </summary>
[MemoryDiagnoser]
public class MapMarkersBenchmarks
{
    const int Units = 500;

    sealed class MapScene : ISceneBuilder
    {
        public int SceneId => 951;
        public string SceneName => "MapBench";
        public void Build(Scene scene, SceneContext context) => MapWindowsBuilder.Build(UIKitScene.Add(scene, context), context);
    }

    HeadlessHost _host = null!;
    UIMiniMap _minimap = null!;
    UIMap _worldMap = null!;
    readonly Transform[] _units = new Transform[Units];
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create();
        _host.Runtime.Screen.SetSize(1920, 1080);
        WorldManager.World = 0;
        _host.Scenes.Register(new MapScene());
        _host.LoadScene(951);
        _host.Step(3);
        _minimap = _host.Runtime.Objects.FindObjectOfType<UIMiniMap>(includeInactive: true)!;
        _worldMap = _host.Runtime.Objects.FindObjectOfType<UIMap>(includeInactive: true)!;
        _minimap.Frame.SetActive(true);
        _worldMap._window.Show();
        for (int i = 0; i < Units; i++)
        {
            var unit = _host.CreateObject("Monster " + i).AddComponent<ObjectBase>();
            unit.ID = (uint)(1000 + i);
            unit.Type = WorldObjectType.Creature;
            unit.Transform.Position = new Vector3(i % 256, 0f, i / 2 % 256);
            _units[i] = unit.Transform;
            MiniMapManager.AddUnit(unit);
        }
        _host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    void Move()
    {
        float step = (++_frame & 1) == 0 ? 0.25f : -0.25f;
        for (int i = 0; i < _units.Length; i++)
            _units[i].Position += new Vector3(step, 0f, step);
    }

    /// <summary>Only the two placement passes over the markers of 500 moving units.</summary>
    [Benchmark]
    public void PlaceMarkers()
    {
        Move();
        _minimap.PlaceMarkers();
        _worldMap.PlaceMarkers();
    }

    /// <summary>A whole frame: the units move, the world map places its markers in its update, the interface is drawn.</summary>
    [Benchmark]
    public void Frame()
    {
        Move();
        _minimap.PlaceMarkers();
        _host.Step();
    }
}
