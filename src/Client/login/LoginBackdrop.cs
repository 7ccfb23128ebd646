using System.Numerics;
using Client.Core;
using Engine;
using Engine.Content;

namespace Client.Login;

/// <summary>
/// The 3D view behind the login, character-select and character-create scenes: a camera at the
/// origin looking down +z, sun and ambient light, a textured valley of hills with trees and rocks,
/// and fog towards the sky. The ground and props come from the sample content's "terrain" and
/// "props" bundles when they are loaded; without them the ground is a plain shaded green.
/// </summary>
internal sealed class LoginBackdrop : Component
{
    public const string TerrainBundle = "terrain", PropsBundle = "props";
    public static readonly string[] GroundLayers = ["Grass", "Dirt", "Rock", "Sand"];

    const int Cells = 64;
    /// <summary>Height of the flat ground where the figures stand.</summary>
    public const float GroundY = -1.45f;

    static readonly Color Sky = new(0.42f, 0.5f, 0.62f);

    (bool Enabled, float Start, float End, Color? Color) _previousFog;
    bool _started;

    public Terrain? Ground { get; private set; }

    /// <summary>Adds the backdrop to <paramref name="scene"/>.</summary>
    public static LoginBackdrop Add(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = GameDefines.CAMERA_FOV;
            c.NearClip = 0.1f;
            c.FarClip = 150f;
            c.BackgroundColor = Sky;
        });
        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(-40f, 150f, 0f);
        sun.AddComponent<Light>(l => l.Color = new Color(1f, 0.93f, 0.82f));
        scene.CreateObject("Ambient").AddComponent<Light>(l =>
        {
            l.Type = LightType.Ambient;
            l.Color = new Color(0.38f, 0.4f, 0.48f);
        });
        return scene.CreateObject("Backdrop").AddComponent<LoginBackdrop>();
    }

    protected override void OnStart()
    {
        // The fog is the renderer's, shared by every scene: the first backdrop keeps the settings it
        // found, the last one to go puts them back (the next scene's backdrop may start before this one goes).
        var fog = RenderRegistry.For(Runtime).Fog;
        _previousFog = OtherBackdrop() is { } other ? other._previousFog : (fog.Enabled, fog.Start, fog.End, fog.Color);
        _started = true;
        fog.Enabled = true;
        fog.Start = 18f;
        fog.End = 70f;
        fog.Color = Sky;
        Ground = BuildGround();
        AddProps();
    }

    protected override void OnDestroyed()
    {
        if (!_started || OtherBackdrop() is not null) return;
        var fog = RenderRegistry.For(Runtime).Fog;
        (fog.Enabled, fog.Start, fog.End, fog.Color) = _previousFog;
    }

    LoginBackdrop? OtherBackdrop() =>
        Runtime.Objects.FindObjectsOfType<LoginBackdrop>().FirstOrDefault(b => b != this && b._started && b.IsAlive);

    // Flat where the figures stand, a dirt clearing around them, hills rising behind.
    Terrain BuildGround()
    {
        int n = Cells + 1;
        var heights = new float[n * n];
        var splat = new Color[n * n];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                float wx = x - Cells / 2f, wz = z - 8f - 14f;
                float r = MathF.Sqrt(wx * wx + wz * wz);
                float rise = Math.Clamp((r - 7f) / 14f, 0f, 1f);
                float waves = MathF.Sin(x * 0.31f) * MathF.Cos(z * 0.23f) + 0.5f * MathF.Sin(x * 0.11f + z * 0.17f);
                float h = rise * rise * (4f + 2.2f * waves);
                heights[z * n + x] = h;
                float dirt = Math.Clamp(1f - (r - 3.5f) / 3f, 0f, 1f);
                float rock = Math.Clamp((h - 3.2f) / 1.5f, 0f, 1f);
                float sand = Math.Clamp((waves - 1.1f) * 2f, 0f, 1f) * (1f - rise);
                float grass = MathF.Max(0f, 1f - dirt - rock - sand);
                splat[z * n + x] = new Color(grass, dirt, rock, sand);
            }
        var data = new TerrainData(new HeightField(n, n, 1f, heights), chunkCells: 16) { Splat = splat, LayerTiling = 4f };
        var layers = GroundLayers.Select(GroundTexture).ToArray();
        var go = GameObject.Scene!.CreateObject("Ground");
        go.Layer = 8;
        go.Transform.Position = new Vector3(-Cells / 2f, GroundY, -8f);
        var terrain = go.AddComponent<Terrain>();
        var material = layers.All(t => t is not null) ? Terrain.CreateMaterial(layers!) : new Material { Color = new Color(0.35f, 0.5f, 0.3f) };
        terrain.WindowRadius = 4;
        terrain.Build(data, material);
        terrain.ShowAround(new Vector3(0f, 0f, 24f));
        return terrain;
    }

    static Texture? GroundTexture(string name) => AssetManager.GetAssetBundle(TerrainBundle)?.LoadAsset<TextureData>(name)?.Texture;

    void AddProps()
    {
        (string Asset, float X, float Z, float Turn, float Scale)[] props =
        [
            ("Tree01", -8.5f, 23f, 0, 1.3f), ("Tree02", 8f, 25f, 40, 1.2f), ("Tree01", -11f, 28f, 80, 1.5f),
            ("Tree02", 10.5f, 30f, 120, 1.6f), ("Tree01", -3.5f, 34f, 10, 1.4f), ("Tree02", 3f, 38f, 200, 1.7f),
            ("Tree01", 15f, 24f, 70, 1.2f), ("Tree02", -16f, 22f, 150, 1.3f),
            ("Rock01", -4f, 17f, 30, 0.9f), ("Rock02", 4.2f, 18f, 60, 0.8f), ("Rock01", 8f, 20f, 0, 1.3f), ("Rock02", -8.5f, 19f, 90, 1.1f),
        ];
        foreach (var (asset, x, z, turn, scale) in props)
        {
            if (AssetManager.LoadObjectAsset(PropsBundle, "Props/", asset, false) is not { } prop)
                continue;
            var at = new Vector3(x, 0f, z);
            prop.Transform.Position = at with { Y = (Ground?.GetHeight(at) ?? GroundY) - 0.1f };
            prop.Transform.LocalEulerAngles = new Vector3(0f, turn, 0f);
            prop.Transform.LocalScale = new Vector3(scale);
        }
    }

    /// <summary>A low stone dais for a figure to stand on, with a faint glowing ring on it.</summary>
    public static GameObject AddPlatform(Scene scene, Vector3 position, float turn)
    {
        var platform = scene.CreateObject("Platform");
        platform.Transform.Position = position;
        platform.Transform.LocalEulerAngles = new Vector3(0f, turn, 0f);
        var stone = scene.CreateObject("Stone", platform.Transform);
        stone.Transform.LocalScale = new Vector3(1.7f, 0.22f, 1.7f);
        stone.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshPrimitives.Sphere();
            r.Material.Color = new Color(0.62f, 0.6f, 0.58f);
            r.Material.MainTexture = GroundTexture("Rock");
        });
        var ring = scene.CreateObject("Ring", platform.Transform);
        ring.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        ring.AddComponent<GroundDecal>(d =>
        {
            d.Shape = DecalShape.Ring;
            d.Size = new Vector2(1.5f, 1.5f);
            d.Color = new Color(1f, 0.82f, 0.45f, 0.85f);
            d.Lift = 0.02f;
        });
        return platform;
    }
}
