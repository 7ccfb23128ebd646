/*
 * Builds the stock objects and the checker texture that the check scenes are put together from.
 * The Add methods each create objects in the scene they are given and keep no state, so they can
 * be called in any order and more than once. The checker method touches no scene and only hands
 * back a texture.
 */
using System.Numerics;
using Engine;

namespace Game.Checks;

/// <summary>Pieces the check scenes share: camera, lights, ground and a checker texture.</summary>
internal static class CheckScenery
{
    public static Camera AddCamera(Scene scene, Vector3 position, Vector3 lookAt)
    {
        var go = scene.CreateObject("Main Camera");
        // The tag marks this as the main camera, so a scene should call this once and build
        // further cameras itself.
        go.Tag = Camera.MainCameraTag;
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        return go.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 50f;
            c.BackgroundColor = new Color(0.32f, 0.45f, 0.62f);
        });
    }

    public static void AddLights(Scene scene)
    {
        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(-50f, 30f, 0f);
        sun.AddComponent<Light>(l => l.Color = new Color(1f, 0.95f, 0.85f));
        scene.CreateObject("Ambient").AddComponent<Light>(l =>
        {
            l.Type = LightType.Ambient;
            l.Color = new Color(0.30f, 0.32f, 0.38f);
        });
    }

    public static void AddGround(Scene scene, float size)
    {
        var ground = scene.CreateObject("Ground");
        // The size scales the built-in plane, so the ground's width is size times that mesh's own
        // width.
        ground.Transform.LocalScale = new Vector3(size, 1f, size);
        ground.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshPrimitives.Builtin("Plane");
            r.SharedMaterial = new Material { Color = new Color(0.35f, 0.55f, 0.30f) };
        });
    }

    public static Texture Checker(int size, int cells, Color a, Color b)
    {
        var tex = Texture.Solid("Checker", size, size, a);
        tex.Filter = TextureFilter.Point;
        // 64 pixels in 8 cells gives squares of 8 pixels. More cells than pixels would round down
        // to 0 and make the divisions below fail, hence the minimum of 1.
        int cell = Math.Max(1, size / cells);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                if (((x / cell) + (y / cell)) % 2 == 1)
                    tex.SetPixel(x, y, b);
        return tex;
    }

    public static GameObject AddShape(Scene scene, string mesh, Vector3 position, Color color, float spin = 0f)
    {
        var go = scene.CreateObject(mesh);
        go.Transform.Position = position;
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshPrimitives.Builtin(mesh);
            r.SharedMaterial = new Material { Color = color };
        });
        // A spin of 0 adds no component, so a still shape costs no update; a negative spin turns
        // the other way.
        if (spin != 0f)
            go.AddComponent<Spin>(s => s.DegreesPerSecond = spin);
        return go;
    }
}
