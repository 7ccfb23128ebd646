/*
 * Runs the draw queue over a fixed grid of 500 renderers seen by one camera, with no drawing.
 * Setup places the camera and shapes, fetches the renderer list once and makes a first pass, so
 * neither the fetch nor first-call work is timed. The benchmark reuses that same queue.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks.Engine;

/// <summary>
/// What the renderer decides per camera before any GPU call: 500 mesh renderers of three shapes
/// and 25 x 20 colours (the draw bench's scene) culled, given a level of detail and batched.
/// </summary>
[MemoryDiagnoser]
public class MeshDrawQueueBenchmarks
{
    HeadlessHost _host = null!;
    Camera _camera = null!;
    IReadOnlyList<Renderer> _meshes = null!;
    readonly MeshDrawQueue _queue = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create();
        _host.Runtime.Screen.SetSize(1280, 720);
        var cam = _host.CreateObject("Camera");
        cam.Transform.Position = new Vector3(0f, 18f, 26f);
        cam.Transform.LookAt(Vector3.Zero);
        _camera = cam.AddComponent<Camera>(c => c.FieldOfView = 50f);
        string[] shapes = ["Cube", "Sphere", "Capsule"];
        for (int i = 0; i < 500; i++)
        {
            // Fills rows of 25: i = 312 gives x = 12 and z = 12, so a cube at (0, 0.6, 3.2).
            int x = i % 25, z = i / 25;
            var go = _host.CreateObject("Shape");
            go.Transform.Position = new Vector3((x - 12) * 1.6f, 0.6f, (z - 10) * 1.6f);
            go.Transform.LocalScale = new Vector3(0.8f);
            go.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = MeshPrimitives.Builtin(shapes[i % 3]);
                // Red follows x and blue follows z, so each shape has its own material and colour;
                // i = 312 gets red 0.636 and blue 0.72.
                r.SharedMaterial = new Material { Color = new Color(0.3f + 0.7f * x / 25f, 0.4f, 0.3f + 0.7f * z / 20f) };
            });
        }
        _meshes = RenderRegistry.For(_host.Runtime).Renderers(RenderKind.Mesh);
        _queue.Collect(_meshes, _camera);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int CullAndBatch500()
    {
        _queue.Collect(_meshes, _camera);
        return _queue.Batches.Count;
    }
}
