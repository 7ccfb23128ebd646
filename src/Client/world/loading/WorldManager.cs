using System.Numerics;
using Client.Core;
using Client.Net;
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
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public ushort World = WorldData.NoWorld;
        public byte ElementalAttribute;
        public bool IsDownloading;
        public MapEditor? MapScene;
        public string MapSceneName = string.Empty;
        public bool IsSafe;
        public bool Loading;
        public bool Initialised;
        public Action<bool>? OnDisplayLoading;
        public Action? OnBeginDownload;
        public Action? OnUpdateLoadingStep;
        public Action<string>? OnUpdateLoadingText;
        public Action<Vector2>? OnUpdateCoordinate;
        public Action<bool, ushort>? OnUpdateSafeZone;
        public Action<ushort>? OnUnloadMap;
        public Action<ushort>? OnLoadMapFinished;
        public Action<ushort>? OnLoadNewMapFinished;
        public Action<Color>? OnSetBackgroundColor;
        public Action<bool>? OnClearWorld;
        public Action? OnBeginLoadWorld;
        public Action? OnSceneSafeLoad;
        public Func<IWorldEntrant?>? Entrant;
        public Action? CreateMe;
        public Action? UpdateUnitOnWorldChange;
    }

    static State S => ClientContext.Current.Get<State>();

    public static ushort World { get => S.World; set => S.World = value; }
    public static byte ElementalAttribute { get => S.ElementalAttribute; set => S.ElementalAttribute = value; }
    public static bool IsDownloading { get => S.IsDownloading; set => S.IsDownloading = value; }

    public static bool IsSafe => S.IsSafe;
    public static bool IsLoading => S.Loading;
    public static string MapSceneName => S.MapSceneName;

    public static event Action<bool>? OnDisplayLoading { add => S.OnDisplayLoading += value; remove => S.OnDisplayLoading -= value; }
    public static event Action? OnBeginDownload { add => S.OnBeginDownload += value; remove => S.OnBeginDownload -= value; }
    public static event Action? OnUpdateLoadingStep { add => S.OnUpdateLoadingStep += value; remove => S.OnUpdateLoadingStep -= value; }
    public static event Action<string>? OnUpdateLoadingText { add => S.OnUpdateLoadingText += value; remove => S.OnUpdateLoadingText -= value; }
    public static event Action<Vector2>? OnUpdateCoordinate { add => S.OnUpdateCoordinate += value; remove => S.OnUpdateCoordinate -= value; }
    public static event Action<bool, ushort>? OnUpdateSafeZone { add => S.OnUpdateSafeZone += value; remove => S.OnUpdateSafeZone -= value; }
    public static event Action<ushort>? OnUnloadMap { add => S.OnUnloadMap += value; remove => S.OnUnloadMap -= value; }
    public static event Action<ushort>? OnLoadMapFinished { add => S.OnLoadMapFinished += value; remove => S.OnLoadMapFinished -= value; }
    public static event Action<ushort>? OnLoadNewMapFinished { add => S.OnLoadNewMapFinished += value; remove => S.OnLoadNewMapFinished -= value; }
    public static event Action<Color>? OnSetBackgroundColor { add => S.OnSetBackgroundColor += value; remove => S.OnSetBackgroundColor -= value; }
    public static event Action<bool>? OnClearWorld { add => S.OnClearWorld += value; remove => S.OnClearWorld -= value; }
    public static event Action? OnBeginLoadWorld { add => S.OnBeginLoadWorld += value; remove => S.OnBeginLoadWorld -= value; }
    public static event Action? OnSceneSafeLoad { add => S.OnSceneSafeLoad += value; remove => S.OnSceneSafeLoad -= value; }

    /// <summary>The own character whose world is loaded; the units answer once installed. Without one
    /// there is no world to load.</summary>
    internal static Func<IWorldEntrant?> Entrant { get => S.Entrant ?? throw Hooks.NotSet("WorldManager.Entrant"); set => S.Entrant = value; }

    /// <summary>Makes the own unit (or switches the kept one on) once the map is there; the units answer.</summary>
    public static Action CreateMe { get => S.CreateMe ?? throw Hooks.NotSet("WorldManager.CreateMe"); set => S.CreateMe = value; }

    /// <summary>Puts every unit on the new ground after a load; the units answer.</summary>
    public static Action UpdateUnitOnWorldChange { get => S.UpdateUnitOnWorldChange ?? throw Hooks.NotSet("WorldManager.UpdateUnitOnWorldChange"); set => S.UpdateUnitOnWorldChange = value; }

    static IWorldEntrant? User => Entrant();

    /// <summary>Once per run, from the data boot.</summary>
    public static void Init()
    {
        World = WorldData.NoWorld;
        var s = S;
        if (s.Initialised)
            return;
        s.Initialised = true;
        // Off first: the scene loader's list may outlive this run's flag.
        SceneLoader.OnLoadScene -= HandleLoadScene;
        SceneLoader.OnLoadScene += HandleLoadScene;
        MapEditor.OnLoadMap -= SetMapScene;
        MapEditor.OnLoadMap += SetMapScene;
        // A server move (a channel change) keeps the loading screen up until the world it leads to has loaded.
        NetworkManager.OnServerMoveStart -= StartServerMove;
        NetworkManager.OnServerMoveStart += StartServerMove;
    }

    public static void SetMapScene(MapEditor? map) => S.MapScene = map;

    public static MapEditor? GetMapScene() => S.MapScene is { IsAlive: true } map ? map : null;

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
        if (User is not { } user)
            return;
        if (World != user.World)
        {
            var (id, variant) = WorldData.SplitRealMapID(WorldData.GetRealMapID(user.World));
            user.World = id;
            ElementalAttribute = variant;
        }
        if (World != user.World)
            S.OnDisplayLoading?.Invoke(true);
        S.OnBeginLoadWorld?.Invoke();
    }

    /// <summary>The server moves the client to another game server; the screen stays until the next load ends.</summary>
    public static void StartServerMove() => S.OnDisplayLoading?.Invoke(true);

    public static void ClearWorld(bool isMapChange)
    {
        PoolManager.ClearPool(AssetBundleID.CURRENT_WORLD);
        PoolManager.ClearPool(AssetBundleID.CURRENT_MELDRA_WORLD);
        GateManager.CleanGates();
        S.OnClearWorld?.Invoke(isMapChange);
    }

    public static void UpdateLoadingText(string text) => S.OnUpdateLoadingText?.Invoke(text);

    public static void UpdateLoadingStep() => S.OnUpdateLoadingStep?.Invoke();

    static void UpdateLoadingText(int textId) => UpdateLoadingText(Client.Data.TextManager.GetText(textId));

    /// <summary>The own unit, and on the first load after a selection the report that the world is ready.</summary>
    public static void LoadWorldFinish()
    {
        if (!SceneLoader.IsGameplay)
            return;
        CreateMe();
        if (User is { IsLoadingWorld: true } user)
        {
            OutPacket.SendSimple(PacketCode.LOADED_WORLD_SCENE);
            user.IsLoadingWorld = false;
            S.OnSceneSafeLoad?.Invoke();
        }
        UpdateUnitOnWorldChange();
    }

    public static int GetDisplayWorld() => World + 1;

    /// <summary>The own unit entered a new cell.</summary>
    public static void ChangeCoordinate(float x, float z)
    {
        bool safe = IsSafeZone(x, z);
        if (safe != S.IsSafe)
            UpdateSafeStatus(safe);
        S.OnUpdateCoordinate?.Invoke(new Vector2(x, z));
    }

    public static void UpdateSafeStatus(bool value)
    {
        var s = S;
        s.IsSafe = value;
        s.OnUpdateSafeZone?.Invoke(s.IsSafe, s.World);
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

    public static bool IsWall(Component? a, Component? b) =>
        a is null || b is null || IsWall(a.Transform.Position, b.Transform.Position, true);

    public static void UpdateAttribute(float x, float z, byte bits, bool apply) => GetMapScene()?.UpdateAttribute(x, z, bits, apply);

    /// <summary>Map objects standing on a cell go away (a trap opened under them).</summary>
    public static void DestroyObjectsInCoordinate(float x, float z) => GetMapScene()?.DestroyObjectsInCoordinate(new Vector2(x, z));

    internal static void Reset()
    {
        var s = S;
        s.World = WorldData.NoWorld;
        s.ElementalAttribute = 0;
        s.IsDownloading = false;
        s.MapScene = null;
        s.MapSceneName = string.Empty;
        s.IsSafe = false;
        s.Loading = false;
        s.OnDisplayLoading = null;
        s.OnBeginDownload = null;
        s.OnUpdateLoadingStep = null;
        s.OnUpdateLoadingText = null;
        s.OnUpdateCoordinate = null;
        s.OnUpdateSafeZone = null;
        s.OnUnloadMap = null;
        s.OnLoadMapFinished = null;
        s.OnLoadNewMapFinished = null;
        s.OnSetBackgroundColor = null;
        s.OnClearWorld = null;
        s.OnBeginLoadWorld = null;
        s.OnSceneSafeLoad = null;
        if (s.Initialised)
        {
            SceneLoader.OnLoadScene -= HandleLoadScene;
            MapEditor.OnLoadMap -= SetMapScene;
            s.Initialised = false;
        }
    }
}
