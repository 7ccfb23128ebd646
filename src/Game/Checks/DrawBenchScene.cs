/*
 * Fills a scene with a fixed grid of spinning shapes, some with labels, and afterwards prints what
 * the desktop host measured while drawing it. Build lays out the same content on every run, so
 * that timings can be compared. Report only reads the host's recorded series and last-frame
 * counts, so it belongs after the frames have run. It leaves the first frames out of each series.
 */
using System.Numerics;
using Engine;
using Engine.Raylib;

namespace Game.Checks;

/// <summary>500 lit meshes and 200 world text labels, for timing the desktop renderer.</summary>
public sealed class DrawBenchScene : ISceneBuilder
{
    public const int DefaultFrames = 600;
    const int WarmUpFrames = 60;

    public int SceneId => 101;
    public string SceneName => "DrawBench";

    public void Build(Scene scene, SceneContext context)
    {
        CheckScenery.AddCamera(scene, new Vector3(0f, 18f, 26f), Vector3.Zero);
        CheckScenery.AddLights(scene);
        CheckScenery.AddGround(scene, 60f);
        string[] shapes = ["Cube", "Sphere", "Capsule"];
        for (int i = 0; i < 500; i++)
        {
            // 25 columns by 20 rows: item 27 is column 2, row 1. The offsets below put columns
            // from -19.2 to 19.2 and rows from -16 to 14.4.
            int x = i % 25, z = i / 25;
            var color = new Color(0.3f + 0.7f * x / 25f, 0.4f, 0.3f + 0.7f * z / 20f);
            // Shapes alternate by threes and speeds run from 30 to 90 degrees a second in steps of
            // 10, so neighbours differ in mesh, colour and turn.
            var go = CheckScenery.AddShape(scene, shapes[i % 3], new Vector3((x - 12) * 1.6f, 0.6f, (z - 10) * 1.6f), color, 30f + i % 7 * 10f);
            go.Transform.LocalScale = new Vector3(0.8f);
            // Two of every five objects get a label, which makes 200 out of 500.
            if (i % 5 < 2)
            {
                var label = scene.CreateObject($"Label {i}");
                // As a child the label shares its shape's spin and 0.8 scale; it sits on the
                // turning axis, so it turns in place above the shape.
                label.Transform.SetParent(go.Transform);
                label.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
                label.AddComponent<TextMesh>(t =>
                {
                    t.Text = $"Unit {i}";
                    t.FontSize = 14f;
                });
            }
        }
    }

    public static void Report(DesktopHost host, TextWriter output)
    {
        // Sorted upwards, because the percentiles and the maximum below are read by position.
        var times = host.FrameTimes.Skip(WarmUpFrames).Order().ToArray();
        if (times.Length == 0)
        {
            output.WriteLine("bench-draw: no frames were timed.");
            return;
        }
        // With 540 times the median is entry 270. The cap keeps a share of 1 from reading past the
        // end.
        double Percentile(double p) => times[Math.Min(times.Length - 1, (int)(p * times.Length))];
        output.WriteLine($"bench-draw: {times.Length} frames after {WarmUpFrames} warm-up frames; "
            + $"{host.MeshesDrawnLastFrame} meshes in {host.MeshDrawCallsLastFrame} draw calls and {host.LabelsDrawnLastFrame} labels drawn per frame");
        output.WriteLine($"bench-draw: frame ms mean {times.Average():F2}, median {Percentile(0.5):F2}, p95 {Percentile(0.95):F2}, max {times[^1]:F2}");
        var submit = host.SubmitTimes.Skip(WarmUpFrames).Order().ToArray();
        output.WriteLine($"bench-draw: drawing submitted before the buffer swap: median {submit[submit.Length / 2]:F2} ms");
        // Left unsorted, since only the mean and the maximum are taken.
        var bytes = host.FrameAllocations.Skip(WarmUpFrames).ToArray();
        output.WriteLine($"bench-draw: managed bytes allocated per frame: mean {bytes.Average():F0}, max {bytes.Max()}");
    }
}
