using Client.Core;
using Client.Hud;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Events.Siege;

/// <summary>
/// The castle siege of world 30 as the server's broadcasts tell it: whether it runs, the remaining
/// time in the upper timer, the crown's shield, the emblem on the castle's flags, the siege's music
/// and environment effect, and the defence towers' shots. The siege HUD is driven from here.
/// </summary>
internal static partial class CastleSiege
{
    public const ushort World = 30;
    public const ushort CrownCreature = 216;
    public const byte None = 255;
    public const string EffectBundle = "effect", EffectFolder = "Effect/", EnvironmentAsset = "CastleSiege_Environment";
    public const string ShotBundle = "skills", ShotFolder = "Skills/Skill FBX/", ShotAsset = "CastleSiegeTower_Attack";

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public bool IsStarted;
        public bool IsCrownShield;
        public Texture? EmblemTexture;
        public byte Hour = None, Minute = None;
        public GameObject? EnvironmentEffect;
        public bool EffectRequested;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Whether the castle siege runs (the last state broadcast); false after every scene load.</summary>
    public static bool IsStarted { get => S.IsStarted; set => S.IsStarted = value; }

    /// <summary>Whether the crown is shielded; kept until the next shield broadcast.</summary>
    public static bool IsCrownShield => S.IsCrownShield;

    /// <summary>The flags' 16 × 16 emblem picture, none until the server sent one in this scene.</summary>
    public static Texture? EmblemTexture => S.EmblemTexture;

    public static byte Hour => S.Hour;

    public static byte Minute => S.Minute;

    public static GameObject? EnvironmentEffect => S.EnvironmentEffect is { IsAlive: true } effect ? effect : null;

    public static void Init()
    {
        SceneLoader.OnLoadScene += HandleLoadScene;
        UserManager.OnChangeMap += HandleMapChange;
        WorldManager.OnUnloadMap += HandleUnloadMap;
        WorldManager.OnLoadMapFinished += HandleLoadMapFinished;
    }

    public static void DestroySingleton()
    {
        SceneLoader.OnLoadScene -= HandleLoadScene;
        UserManager.OnChangeMap -= HandleMapChange;
        WorldManager.OnUnloadMap -= HandleUnloadMap;
        WorldManager.OnLoadMapFinished -= HandleLoadMapFinished;
    }

    /// <summary>The click rule's question: the shielded crown of a running siege cannot be targeted.</summary>
    public static bool IsCrownAvailable(WorldCreature? creature) =>
        creature is null || WorldManager.World != World || !IsStarted || creature.CreatureId != CrownCreature || !IsCrownShield;

    public static void SetStarted(bool value)
    {
        var s = S;
        s.IsStarted = value;
        bool onSiegeMap = WorldManager.World == World;
        if (!value)
        {
            if (onSiegeMap)
            {
                WorldManager.PlayBackground(0, true);
                foreach (var unit in ViewportManager.m_UnitList.Values.ToArray())
                    unit.ToPlayer?.SetGuildInfo();
            }
            RemoveEffect();
            if (onSiegeMap)
                UIUpperTimer.StopTimer();
        }
        else if (onSiegeMap)
        {
            WorldManager.PlayBackground(1, true);
            if (WorldData.IsCastleSiegeSeal())
                RemoveEffect();
            else if (EnvironmentEffect is null && !s.EffectRequested)
            {
                s.EffectRequested = true;
                var camera = CameraManager.CameraTransform;
                RCManagerAsync.LoadObjectAsset(EffectBundle, EffectFolder, EnvironmentAsset, OnEffectLoaded,
                    new AsyncData { Parent = camera, Follow = camera is not null, Position = camera?.Position ?? default });
            }
        }
        UICastleSiege.InstanceIfPresent?.SetActive(s.IsStarted);
    }

    static void OnEffectLoaded(GameObject? instance, AsyncData? data)
    {
        var s = S;
        s.EffectRequested = false;
        if (instance is null)
            return;
        if (EnvironmentEffect is not null || !s.IsStarted)
        {
            PoolManager.Despawn(instance, 0f);
            return;
        }
        s.EnvironmentEffect = instance;
    }

    static void RemoveEffect()
    {
        var s = S;
        if (s.EnvironmentEffect is { IsAlive: true } effect)
            PoolManager.Despawn(effect, 0f);
        s.EnvironmentEffect = null;
    }

    static void HandleLoadScene(int scene)
    {
        var s = S;
        s.EmblemTexture = null;
        s.IsStarted = false;
        s.Hour = s.Minute = None;
        if (scene != SceneIds.Gameplay)
            RemoveEffect();
    }

    static void HandleMapChange(ushort world)
    {
        var s = S;
        s.Hour = s.Minute = None;
    }

    // A state broadcast that came while the siege map was still loading found no map to play on:
    // the running siege's music and effect start once the map is there.
    static void HandleLoadMapFinished(ushort world)
    {
        if (world == World && IsStarted)
            SetStarted(true);
    }

    static void HandleUnloadMap(ushort world)
    {
        if (world == World)
            SetStarted(false);
    }

    /// <summary>
    /// The flags' picture: a gold frame (one pixel at the sides, two at top and bottom) round a grey
    /// field with the 8 × 8 emblem in its middle; an empty emblem cell shows opaque.
    /// </summary>
    internal static Texture BuildEmblemTexture(ReadOnlySpan<byte> cells)
    {
        var frame = Color.FromBytes(204, 153, 0, 255);
        var inner = Color.FromBytes(77, 77, 77, 255);
        var texture = Texture.Solid("CastleSiegeEmblem", 16, 16, frame);
        texture.Filter = TextureFilter.Point;
        // The texture's rows run from the top, the picture's from the bottom.
        for (int x = 1; x <= 14; x++)
            for (int y = 2; y <= 13; y++)
                texture.SetPixel(x, 15 - y, inner);
        for (int i = 0; i < 64; i++)
        {
            var color = Social.GuildEmblemColor.GetColor(i < cells.Length ? cells[i] : 0);
            if (color.A <= 0f)
                color = new Color(color.R, color.G, color.B, 1f);
            texture.SetPixel(4 + i % 8, 15 - (4 + i / 8), color);
        }
        return texture;
    }
}
