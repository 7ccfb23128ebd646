/*
 * Lays out a busy, repeatable outdoor view for looking at and timing the drawing. Build makes the
 * terrain first, since the walker, props, units and glows all take their height from it, and then
 * places everything around the walker's starting point. One seeded random generator is passed from
 * props to units, so the order and number of draws decide where things stand. Once running,
 * CircleWalk moves the walker over the ground, the terrain follows it, and FollowCamera trails it
 * at a fixed offset.
 */
using System.Numerics;
using Engine;
using Demos.Demo;
using Sandbox.Content.Models;

using Game.Checks;

namespace Demos.Checks;

/// <summary>
/// A textured terrain in distance fog: the 3 × 3 chunks around a walker that circles the map's
/// centre (chunks switch as it crosses their borders), 200 props that live on their chunks,
/// 100 units walking on the spot with name plates, blob shadows and selection circles (skinned
/// figures from the sample models: players of several classes and monsters), a few
/// glowing billboards and two spell spheres with rim, emission and additive blending. The world
/// bench draws it still (the walker stays put) against a bare program; its memory run fills it with
/// more units.
/// </summary>
public sealed class TerrainDemoScene(bool still = false, int units = TerrainDemoScene.Units) : ISceneBuilder
{
    /// <summary>
    /// Even numbers become trees and odd ones rocks, so 200 makes 100 of each. Each prop takes
    /// three random draws before the units take theirs, so changing this count also moves the
    /// units.
    /// </summary>
    public const int Props = 200;
    public const int Units = 100;

    public int SceneId => 102;
    public string SceneName => "TerrainDemo";

    public void Build(Scene scene, SceneContext context)
    {
        var sky = new Color(0.62f, 0.72f, 0.80f);
        var fog = RenderRegistry.For(scene.Runtime).Fog;
        fog.Enabled = true;
        // Thick enough that the far edge of the shown chunks melts into the sky.
        fog.Start = 26f;
        // The camera stands about 25.8 from the walker, so the fog begins just past that distance,
        // and it ends well before the far clip at 90.
        fog.End = 46f;
        fog.Color = null;
        CheckScenery.AddLights(scene);

        var ground = scene.CreateObject("Terrain");
        var terrain = ground.AddComponent<Terrain>();
        terrain.Build(TerrainArt.Ground(), Terrain.CreateMaterial(TerrainArt.Layers()));
        float Height(Vector3 p) => terrain.GetHeight(p);

        var centre = new Vector3(128f, 0f, 128f);
        var walker = scene.CreateObject("Walker");
        // The circle crosses the chunk borders at x = 128 and z = 128, so the window switches four times a lap.
        walker.Transform.Position = centre + new Vector3(10f, 0f, 0f);
        walker.AddComponent<CircleWalk>(w =>
        {
            w.Centre = centre;
            w.Radius = 10f;
            // Nine degrees a second makes a lap of 40 seconds. At zero the walker still updates
            // but keeps to its starting point, where the angle is 0.
            w.DegreesPerSecond = still ? 0f : 9f;
            w.Ground = Height;
        });
        terrain.Follow = walker.Transform;
        terrain.ShowAround(walker.Transform.Position);

        var offset = new Vector3(0f, 15f, 21f);
        // The walker's height is still 0 here; FollowCamera sets the view anew once CircleWalk has
        // put the walker on the ground.
        var camera = CheckScenery.AddCamera(scene, walker.Transform.Position + offset, walker.Transform.Position);
        camera.BackgroundColor = sky;
        camera.FieldOfView = 42f;
        camera.FarClip = 90f;
        camera.GameObject.AddComponent<FollowCamera>(f =>
        {
            f.Target = walker.Transform;
            f.Offset = offset;
        });

        // A fixed seed gives the same places every run. The units draw last, so a larger unit
        // count adds to the crowd without moving the props or the earlier units.
        var rng = new Random(7);
        AddProps(scene, terrain, walker.Transform.Position, rng);
        UnitsDemoContent.Register();
        AddUnits(scene, walker.Transform.Position, rng, Height, units);
        AddGlows(scene, walker.Transform.Position, Height);
    }

    static void AddProps(Scene scene, Terrain terrain, Vector3 around, Random rng)
    {
        // Four materials serve all the props, so a change to one shows on every part that shares
        // it.
        var trunk = new Material { Color = new Color(0.40f, 0.28f, 0.16f) };
        var crowns = new[] { new Material { Color = new Color(0.16f, 0.42f, 0.18f) }, new Material { Color = new Color(0.22f, 0.50f, 0.20f) } };
        var rock = new Material { Color = new Color(0.52f, 0.52f, 0.54f) };
        var data = terrain.Data!;
        for (int i = 0; i < Props; i++)
        {
            // Within 24 of the walker's start at (138, 128), x stays in 114..162 and z in
            // 104..152, well inside the 256-wide ground, so each prop has a chunk to hang under.
            var p = around + new Vector3(Spread(rng, 24f), 0f, Spread(rng, 24f));
            var (cx, cz) = data.ChunkAt(p.X, p.Z);
            // Props hang under their chunk, so they come and go with it.
            var chunk = terrain.ChunkObject(data.ChunkIndex(cx, cz))!;
            p.Y = terrain.GetHeight(p);
            var prop = scene.CreateObject(i % 2 == 0 ? "Tree" : "Rock");
            prop.Transform.SetParent(chunk.Transform);
            // Set after the parent and in world space, so the prop stands at p whatever the
            // chunk's own place.
            prop.Transform.Position = p;
            if (i % 2 == 0)
            {
                float tall = 1.6f + (float)rng.NextDouble() * 1.4f;
                Part(scene, prop, "Capsule", trunk, new Vector3(0f, tall * 0.5f, 0f), new Vector3(0.35f, tall * 0.5f, 0.35f));
                // Here i is even, so i / 2 counts the trees and the crown colours alternate: 0
                // takes the first, 2 the second, 4 the first again.
                Part(scene, prop, "Sphere", crowns[i / 2 % 2], new Vector3(0f, tall + 0.5f, 0f), new Vector3(1.8f, 1.6f, 1.8f));
            }
            else
            {
                float s = 0.5f + (float)rng.NextDouble() * 0.9f;
                // With a sphere one unit across, a centre at 0.2 s and a half-height of 0.35 s
                // sink the rock 0.15 s into the ground.
                Part(scene, prop, "Sphere", rock, new Vector3(0f, s * 0.2f, 0f), new Vector3(s * 1.3f, s * 0.7f, s));
            }
        }
    }

    static void Part(Scene scene, GameObject parent, string mesh, Material material, Vector3 local, Vector3 scale)
    {
        var go = scene.CreateObject(mesh);
        go.Transform.SetParent(parent.Transform);
        go.Transform.LocalPosition = local;
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshPrimitives.Builtin(mesh);
            r.SharedMaterial = material;
        });
    }

    static void AddUnits(Scene scene, Vector3 around, Random rng, Func<Vector3, float> ground, int count)
    {
        var teams = new[] { new Color(0.80f, 0.25f, 0.22f), new Color(0.25f, 0.45f, 0.85f), new Color(0.85f, 0.75f, 0.30f) };
        string[] names = ["Aren", "Bryn", "Cora", "Dain", "Edda", "Fenn", "Gale", "Hest", "Ivo", "Juna"];
        for (int i = 0; i < count; i++)
        {
            var p = around + new Vector3(Spread(rng, 17f), 0f, Spread(rng, 13f));
            p.Y = ground(p);
            var unit = scene.CreateObject("Unit");
            unit.Transform.Position = p;
            unit.Transform.LocalEulerAngles = new Vector3(0f, (float)rng.NextDouble() * 360f, 0f);
            AddFigure(scene, unit, i, teams[i % teams.Length]);
            unit.AddComponent<GroundDecal>(d =>
            {
                d.Shape = DecalShape.Blob;
                d.Size = new Vector2(1.8f, 1.8f);
                d.Color = Color.Black.WithAlpha(0.8f);
                d.Ground = ground;
            });
            if (i % 8 == 0)
            {
                var ring = scene.CreateObject("Selection");
                ring.Transform.SetParent(unit.Transform);
                ring.AddComponent<GroundDecal>(d =>
                {
                    d.Shape = DecalShape.Ring;
                    d.Size = new Vector2(1.9f, 1.9f);
                    // Only units 0, 8, 16 and so on get a ring; every second of them, counting
                    // from 0, has a red one and the others green.
                    d.Color = i % 16 == 0 ? new Color(1f, 0.3f, 0.2f) : new Color(0.4f, 1f, 0.4f);
                    d.Ground = ground;
                });
            }
            var plate = scene.CreateObject("Name");
            plate.Transform.SetParent(unit.Transform);
            plate.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
            plate.AddComponent<TextMesh>(t =>
            {
                // Names repeat every 10 units and levels run from 10 to 49: unit 42 is "Cora
                // Lv.12".
                t.Text = $"{names[i % names.Length]} Lv.{10 + i % 40}";
                t.FontSize = 13f;
                t.Color = i % 8 == 0 ? new Color(1f, 0.85f, 0.4f) : Color.White;
            });
        }
    }

    static readonly int[] Classes = [0, 1, 2, 4, 5, 7];

    /// <summary>A skinned figure walking on the spot (every third a monster); a capsule when the sample models are missing.</summary>
    static void AddFigure(Scene scene, GameObject unit, int i, Color team)
    {
        // Units 2, 5, 8, 11 and so on are monsters; their numbers are even and odd by turns, so
        // beasts and spiders alternate.
        bool monster = i % 3 == 2;
        var animator = monster
            ? TerrainDemoFigures.Monster(unit.Transform, i % 2 == 0 ? MonsterSample.BeastModel : MonsterSample.SpiderModel)
            : TerrainDemoFigures.Player(unit.Transform, Classes[i % Classes.Length]);
        // Null means the model did not load, or a monster came without an animator; the capsule
        // below then stands in, the one place where the team colour shows.
        if (animator is not null)
        {
            // The second argument is a fraction from 0 up to 1 that differs between neighbours:
            // unit 10 gets 0.37.
            animator.Play(monster ? TerrainDemoFigures.MonsterWalk : TerrainDemoFigures.PlayerWalk, i * 0.137f % 1f);
            return;
        }
        var body = scene.CreateObject("Body");
        body.Transform.SetParent(unit.Transform);
        body.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        body.Transform.LocalScale = new Vector3(0.7f, 0.9f, 0.7f);
        body.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshPrimitives.Builtin("Capsule");
            r.SharedMaterial = new Material { Color = team };
        });
    }

    static void AddGlows(Scene scene, Vector3 around, Func<Vector3, float> ground)
    {
        var glow = new Sprite("Glow", DecalTextures.For(DecalShape.Blob), new Rect(0, 0, 64, 64));
        for (int i = 0; i < 6; i++)
        {
            // Six places 60 degrees apart on a circle of radius 6 around the walker's start; the
            // second lies about 3 along X and 5.2 along Z from it.
            float a = i * MathF.Tau / 6f;
            var p = around + new Vector3(MathF.Cos(a) * 6f, 0f, MathF.Sin(a) * 6f);
            p.Y = ground(p) + 2.5f;
            var go = scene.CreateObject("Wisp");
            go.Transform.Position = p;
            go.AddComponent<SpriteRenderer>(s =>
            {
                s.Sprite = glow;
                s.Billboard = true;
                s.PixelsPerUnit = 48f;
                s.Color = new Color(0.6f, 0.9f, 1f, 0.9f);
            });
        }

        // A shielded sphere (rim and emission) and an additive spell flash.
        var shield = new Material { Color = new Color(0.25f, 0.35f, 0.9f) };
        shield.SetColor(MaterialSurface.EmissionColor, new Color(0.05f, 0.08f, 0.25f));
        shield.SetColor(MaterialSurface.RimColor, new Color(0.5f, 0.8f, 1f));
        shield.SetFloat(MaterialSurface.RimStrength, 1.5f);
        shield.SetFloat(MaterialSurface.RimEdgePower, 2.5f);
        var flash = new Material("Effects/Additive") { Color = new Color(1f, 0.55f, 0.2f, 0.8f) };
        var a1 = around + new Vector3(-3f, 0f, 3f);
        var a2 = around + new Vector3(3f, 0f, 3f);
        AddSphere(scene, a1 with { Y = ground(a1) + 1.2f }, shield, 1.6f);
        AddSphere(scene, a2 with { Y = ground(a2) + 1.2f }, flash, 2.0f);
    }

    static void AddSphere(Scene scene, Vector3 at, Material material, float size)
    {
        var go = scene.CreateObject("Spell");
        go.Transform.Position = at;
        go.Transform.LocalScale = new Vector3(size);
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshPrimitives.Builtin("Sphere");
            r.SharedMaterial = material;
        });
    }

    /// <summary>
    /// Spends one draw and maps it from 0..1 to -half..half: 0.75 with a half of 24 gives 12.
    /// </summary>
    static float Spread(Random rng, float half) => ((float)rng.NextDouble() * 2f - 1f) * half;
}

/// <summary>Walks its object round a circle on the ground.</summary>
public sealed class CircleWalk : Component
{
    public Vector3 Centre;
    public float Radius = 10f;
    public float DegreesPerSecond = 10f;
    public Func<Vector3, float>? Ground;
    float _angle;

    protected override void OnUpdate()
    {
        // The angle is in radians and starts at 0, on the +X side of the centre, so an object
        // first placed at Centre plus Radius along X starts without a sideways jump.
        _angle += DegreesPerSecond * MathUtil.Deg2Rad * Time.DeltaTime;
        var p = Centre + new Vector3(MathF.Cos(_angle) * Radius, 0f, MathF.Sin(_angle) * Radius);
        p.Y = Ground?.Invoke(p) ?? Centre.Y;
        Transform.Position = p;
    }
}

/// <summary>Keeps the camera at a fixed offset from its target, looking at it.</summary>
public sealed class FollowCamera : Component
{
    public Transform? Target;
    public Vector3 Offset;

    /// <summary>
    /// Runs in the late update so that it reads the position CircleWalk set in OnUpdate for the
    /// same frame.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (Target is null)
            return;
        Transform.Position = Target.Position + Offset;
        // The camera must have moved first, as the direction is taken from where it now stands; it
        // aims one unit above the target.
        Transform.LookAt(Target.Position + new Vector3(0f, 1f, 0f));
    }
}
