using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.UI;

namespace Benchmarks.UI;

/// <summary>
/// 20 windows of 100 elements each (panels, labels, icons, buttons in layout groups) on one
/// canvas: the cost of an interface frame when nothing changed, and when one label changes.
/// </summary>
[MemoryDiagnoser]
public class UIFrameBenchmarks
{
    HeadlessHost _host = null!;
    UISystem _ui = null!;
    Text _label = null!;
    int _tick;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create();
        _host.Runtime.Screen.SetSize(1920, 1080);
        var canvas = UIBuilder.Canvas(_host.Runtime.Scenes.ActiveScene, "HUD");
        var icon = new Sprite("icon", new Texture("atlas", 256, 256), new Rect(0, 0, 32, 32));
        for (int w = 0; w < 20; w++)
        {
            var window = canvas.Panel($"Window{w}").Place(20 + w % 5 * 370, 20 + w / 5 * 260, 360, 250)
                .VerticalLayout(spacing: 2, padding: 4);
            window.Label("Title", $"Window {w}", size: 20);
            // 1 window + 1 title + 14 rows of 7 = 100 elements.
            for (int r = 0; r < 14; r++)
            {
                var row = window.Panel($"Row{r}").Height(14).HorizontalLayout(spacing: 2);
                row.Image("Icon", icon).Width(14);
                row.Label("Name", $"Item {w}.{r}", size: 12).Width(120);
                row.Label("Count", "<color=#FFCC00>x</color>12", size: 12).Width(40);
                var button = row.Button("Use", null).Width(50);
                button.Image("Mark", icon).Stretch(2, 2, 2, 2);
                row.Image("Lock", icon).Width(14);
            }
        }
        _ui = UISystem.For(_host.Runtime);
        _host.Input.SetMousePosition(new Vector2(400, 300));
        _host.Step(3);
        _ui.BuildDrawList();
        _label = canvas.RectTransform.Transform.GetChild(7).GetChild(3).GetChild(1).GameObject.GetComponent<Text>()!;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>What the backend calls each frame: layout check, geometry check and the draw list, with nothing changed.</summary>
    [Benchmark]
    public int UnchangedDrawList() => _ui.BuildDrawList().VertexCount;

    /// <summary>Hit test at the mouse over the 2,000 elements.</summary>
    [Benchmark]
    public int HitTest() => _ui.Raycast(new Vector2(400, 300)) is null ? 0 : 1;

    /// <summary>A whole engine frame (the interface's update: pointer events and hover) plus the draw list.</summary>
    [Benchmark]
    public int UnchangedEngineFrame()
    {
        _host.Step();
        return _ui.BuildDrawList().VertexCount;
    }

    /// <summary>One label in one row changes text each frame; only its row and window lay out again.</summary>
    [Benchmark]
    public int OneLabelChanged()
    {
        _label.Value = (_tick++ & 1) == 0 ? "Item changed" : "Item again";
        return _ui.BuildDrawList().VertexCount;
    }
}
