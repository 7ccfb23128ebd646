/*
 * Compares frame times and draw calls of one map with mesh instancing on and off, and writes the
 * result to the console. Run opens an uncapped host, installs the client, then registers and loads
 * MapScene, whose Build makes the map, the lights and the camera. A routine that Build starts
 * moves the map's shown window to the spot one frame later. The host then runs four times; frame
 * times gather per setting, and the prop counts are read from MapScene.Map after the last run.
 */
using System.Numerics;
using Client.Units;
using Client.World;
using Engine;
using Engine.Content;
using Engine.Raylib;
using Sandbox.Content;

namespace WorldBench;

/// <summary>
/// The first sample map with its props and grass, seen from above over the 3 × 3 chunks around a
/// wooded spot, drawn with the backend's instancing on and off in turn (twice each, so a change in
/// the machine's load falls on both); prints draw calls and median frame times of each.
/// </summary>
internal static class PropsBench
{
    const int Frames = 240;
    /// <summary>
    /// Frames skipped at the front of the recorded times after each run, so that loading and
    /// first-use costs stay out of the median.
    /// </summary>
    const int WarmUp = 40;
    static readonly Vector2 Spot = new(176.5f, 120.5f);

    public static int Run()
    {
        var host = DesktopHost.Open(new DesktopOptions { Title = "Props bench", Width = 1280, Height = 720, MaxFrames = Frames, Uncapped = true, Silent = true }, out var error);
        if (host is null)
        {
            Console.Error.WriteLine(error);
            return 3;
        }
        using (host)
        {
            // The scenes' templates name the client's components: the client is put together first.
            Client.ClientStartup.Install();
            var scene = new MapScene();
            host.Runtime.Scenes.Register(scene);
            host.Runtime.Scenes.LoadScene(scene.SceneId);
            var times = new Dictionary<bool, List<double>> { [true] = [], [false] = [] };
            var calls = new Dictionary<bool, (int Meshes, int Calls)>();
            foreach (bool instancing in new[] { true, false, true, false })
            {
                host.Instancing = instancing;
                host.KeepStillScene = false;
                        host.Run();
                times[instancing].AddRange(host.FrameTimes.Skip(WarmUp));
                // The second run of a setting overwrites the first, so the printed counts come
                // from that later run's last frame, while the times hold both runs.
                calls[instancing] = (host.MeshesDrawnLastFrame, host.MeshDrawCallsLastFrame);
            }
            var map = scene.Map!;
            int props = map.EnabledChunks.Sum(i => map.Chunks[i].Objects.Length + map.Chunks[i].Effects.Length + map.Chunks[i].Grass.Length);
            int all = map.Chunks.Sum(c => c.Objects.Length + c.Effects.Length + c.Grass.Length);
            Console.WriteLine($"props-bench: map with {all} props and grass tiles, {props} on the {map.EnabledChunks.Count} shown chunks");
            foreach (bool instancing in new[] { true, false })
            {
                // Sorted so that the middle index gives the median; an even count takes the upper
                // of the two middle values, such as index 200 of 400. The index needs at least one
                // sample.
                var t = times[instancing].Order().ToArray();
                Console.WriteLine($"props-bench: instancing {(instancing ? "on " : "off")}: {calls[instancing].Meshes} meshes in {calls[instancing].Calls} draw calls, " +
                    $"frame median {t[t.Length / 2]:F2} ms over {t.Length} frames");
            }
        }
        return 0;
    }

    sealed class MapScene : ISceneBuilder
    {
        public int SceneId => 901;
        public string SceneName => "PropsBench";
        public MapEditor? Map { get; private set; }

        public void Build(Scene scene, SceneContext context)
        {
            var sample = SampleMaps.Find(0);
            var bundle = new ContentBundle(sample.Bundle, BundleArchive.Open(new MemoryStream(sample.BuildBundle()), sample.Bundle));
            ((ISceneBuilder)new MapSceneBuilder(bundle, "Scenes/" + sample.Name + ".scene.json")).Build(scene, context);
            // The map builder must have run before this search, and Single throws unless exactly
            // one editor exists.
            Map = context.Runtime.Objects.FindObjectsOfType<MapEditor>().Single();
            Map.GameObject.Runtime.Routines.Start(null, ShowAfterStart());

            var sun = scene.CreateObject("Sun");
            sun.Transform.LocalEulerAngles = new Vector3(-50f, 30f, 0f);
            sun.AddComponent<Light>(l => l.Color = new Color(1f, 0.95f, 0.85f));
            scene.CreateObject("Ambient").AddComponent<Light>(l => { l.Type = LightType.Ambient; l.Color = new Color(0.3f, 0.32f, 0.38f); });
            var camera = scene.CreateObject("Main Camera");
            camera.Tag = Camera.MainCameraTag;
            // The shown window is centred 4 cells west and 4 north of the spot.
            var centre = new Vector3(Spot.X - 4f, 4f, Spot.Y + 4f);
            // The spot's Y is used as world Z: (176.5, 120.5) gives the centre (172.5, 4, 124.5)
            // and puts the camera at (172.5, 59, 82.5).
            camera.Transform.Position = centre + new Vector3(0f, 55f, -42f);
            camera.Transform.LookAt(centre);
            camera.AddComponent<Camera>(c => { c.FieldOfView = 55f; c.BackgroundColor = new Color(0.56f, 0.7f, 0.85f); });
        }

        IEnumerator<Wait> ShowAfterStart()
        {
            yield return Wait.NextFrame;
            Map!.HandleUpdateCoordinate(Spot);
        }
    }
}
