using System.Numerics;
using Client.Core;
using Client.Events.Siege;
using Client.Net;
using Client.Units;
using Engine;

namespace Client.World;

/// <summary>
/// Which world the client is in and how it gets from one world to the next. The static part lives
/// for the whole run (current world, the loaded map runtime, the own cell's safe flag, the events
/// the loading screen, camera, minimap and HUD follow); the component of the gameplay scene runs
/// the load routine. The map queries answer sensibly while no map is loaded.
/// </summary>
public sealed partial class WorldManager : Component
{
    static WorldManager() => ClientState.Register(typeof(WorldManager), Reset);

    public static ushort World { get; set; } = WorldData.NoWorld;
    public static byte ElementalAttribute { get; set; }
    public static bool IsDownloading { get; set; }

    static MapEditor? _mapScene;
    static string _mapSceneName = string.Empty;
    static bool _isSafe;
    static bool _loading;
    static bool _initialised;

    public static bool IsSafe => _isSafe;
    public static bool IsLoading => _loading;
    public static string MapSceneName => _mapSceneName;

    public static event Action<bool>? OnDisplayLoading;
    public static event Action? OnBeginDownload;
    public static event Action? OnUpdateLoadingStep;
    public static event Action<string>? OnUpdateLoadingText;
    public static event Action<Vector2>? OnUpdateCoordinate;
    public static event Action<bool, ushort>? OnUpdateSafeZone;
    public static event Action<ushort>? OnUnloadMap;
    public static event Action<ushort>? OnLoadMapFinished;
    public static event Action<ushort>? OnLoadNewMapFinished;
    public static event Action<Color>? OnSetBackgroundColor;
    public static event Action<bool>? OnClearWorld;
    public static event Action? OnBeginLoadWorld;
    public static event Action? OnSceneSafeLoad;

    static UserManager User => UserManager.Instance!;

    /// <summary>Once per run, from the data boot.</summary>
    public static void Init()
    {
        World = WorldData.NoWorld;
        if (_initialised)
            return;
        _initialised = true;
        SceneLoader.OnLoadScene += HandleLoadScene;
        MapEditor.OnLoadMap += SetMapScene;
    }

    public static void SetMapScene(MapEditor? map) => _mapScene = map;

    public static MapEditor? GetMapScene() => _mapScene is { IsAlive: true } map ? map : null;

    public static void HandleLoadScene(int sceneId)
    {
        if (sceneId == SceneIds.Gameplay)
        {
            // No world id equals none, so a fresh entry always loads the map.
            World = WorldData.NoWorld;
            StartLoading();
            return;
        }
        ClearWorld(false);
        World = WorldData.NoWorld;
    }

    /// <summary>Begins a world load for the world the server gave the own character.</summary>
    public static void StartLoading()
    {
        var user = User;
        if (World != user.World)
        {
            var (id, variant) = WorldData.SplitRealMapID(WorldData.GetRealMapID(user.World));
            user.World = id;
            ElementalAttribute = variant;
        }
        if (World != user.World)
            OnDisplayLoading?.Invoke(true);
        OnBeginLoadWorld?.Invoke();
    }

    /// <summary>The server moves the client to another game server; the screen stays until the next load ends.</summary>
    public static void StartServerMove() => OnDisplayLoading?.Invoke(true);

    public static void ClearWorld(bool isMapChange)
    {
        PoolManager.ClearPool(AssetBundleID.CURRENT_WORLD);
        PoolManager.ClearPool(AssetBundleID.CURRENT_MELDRA_WORLD);
        AI_CastleSiegeManager.Reset();
        GateManager.CleanGates();
        OnClearWorld?.Invoke(isMapChange);
    }

    public static void UpdateLoadingText(string text) => OnUpdateLoadingText?.Invoke(text);

    public static void UpdateLoadingStep() => OnUpdateLoadingStep?.Invoke();

    static void UpdateLoadingText(int textId) => UpdateLoadingText(Client.Data.TextManager.GetText(textId));

    /// <summary>The own unit, and on the first load after a selection the report that the world is ready.</summary>
    public static void LoadWorldFinish()
    {
        if (!SceneLoader.IsGameplay)
            return;
        ViewportManager.CreateMe();
        var user = User;
        if (user.IsLoadingWorld)
        {
            OutPacket.SendSimple(PacketCode.LOADED_WORLD_SCENE);
            user.IsLoadingWorld = false;
            OnSceneSafeLoad?.Invoke();
            Client.Login.LoginData.MetricResult = null;
        }
        ViewportManager.UpdateUnitOnWorldChange();
    }

    public static int GetDisplayWorld() => World + 1;

    /// <summary>The own unit entered a new cell.</summary>
    public static void ChangeCoordinate(float x, float z)
    {
        bool safe = IsSafeZone(x, z);
        if (safe != _isSafe)
            UpdateSafeStatus(safe);
        OnUpdateCoordinate?.Invoke(new Vector2(x, z));
    }

    public static void UpdateSafeStatus(bool value)
    {
        _isSafe = value;
        OnUpdateSafeZone?.Invoke(_isSafe, World);
    }

    public static void PlayBackground(int id, bool loop) => GetMapScene()?.PlayBackground(id, loop);

    /// <summary>Opcode 56: set or clear bits on a rectangle of cells (bounds inclusive).</summary>
    public static void HandleZoneAttribute(InPacket packet)
    {
        byte bits = packet.GetUInt8();
        bool apply = packet.GetBool();
        int x1 = packet.GetInt32(), z1 = packet.GetInt32(), x2 = packet.GetInt32(), z2 = packet.GetInt32();
        if (GetMapScene() is not { } map)
            return;
        // Only cells of the map can change; a rectangle reaching outside is cut to the map rather
        // than walked cell by cell, so a hostile rectangle costs nothing.
        x1 = Math.Max(x1, 0);
        z1 = Math.Max(z1, 0);
        x2 = Math.Min(x2, MapEditor.MAP_SIZE - 1);
        z2 = Math.Min(z2, MapEditor.MAP_SIZE - 1);
        for (int x = x1; x <= x2; x++)
            for (int z = z1; z <= z2; z++)
                map.UpdateAttribute(x, z, bits, apply);
    }

    // ---- map queries; without a map: the point itself, NotWalk, not safe, blocked ----

    public static Vector3 GetHeight(float x, float z) => GetHeight(new Vector3(x, 0f, z));

    public static Vector3 GetHeight(Vector3 point) => GetMapScene()?.GetHeight(point) ?? point;

    public static byte GetAttribute(float x, float z) => GetMapScene()?.GetAttribute(x, z) ?? TileType.NotWalk;

    public static bool IsGrassFloor(float x, float z) => GetMapScene()?.IsGrass(x, z) ?? false;

    public static bool IsSafeZone(float x, float z) => GetMapScene()?.IsSafeZone(x, z) ?? false;

    public static bool IsHoleZone(float x, float z) => GetMapScene()?.IsHoleZone(x, z) ?? false;

    public static bool IsWalkZone(float x, float z, int type) => GetMapScene()?.IsWalkZone(x, z, type) ?? false;

    public static bool IsWall(Vector3 a, Vector3 b, bool target) => GetMapScene()?.IsWall(a, b, target) ?? true;

    public static bool IsWall(ObjectBase? a, ObjectBase? b) =>
        a is null || b is null || IsWall(a.Transform.Position, b.Transform.Position, true);

    public static void UpdateAttribute(float x, float z, byte bits, bool apply) => GetMapScene()?.UpdateAttribute(x, z, bits, apply);

    /// <summary>Map objects standing on a cell go away (a trap opened under them); the map's props have none yet.</summary>
    public static void DestroyObjectsInCoordinate(float x, float z)
    {
    }

    internal static void Reset()
    {
        World = WorldData.NoWorld;
        ElementalAttribute = 0;
        IsDownloading = false;
        _mapScene = null;
        _mapSceneName = string.Empty;
        _isSafe = false;
        _loading = false;
        OnDisplayLoading = null;
        OnBeginDownload = null;
        OnUpdateLoadingStep = null;
        OnUpdateLoadingText = null;
        OnUpdateCoordinate = null;
        OnUpdateSafeZone = null;
        OnUnloadMap = null;
        OnLoadMapFinished = null;
        OnLoadNewMapFinished = null;
        OnSetBackgroundColor = null;
        OnClearWorld = null;
        OnBeginLoadWorld = null;
        OnSceneSafeLoad = null;
        if (_initialised)
        {
            SceneLoader.OnLoadScene -= HandleLoadScene;
            MapEditor.OnLoadMap -= SetMapScene;
            _initialised = false;
        }
    }
}
