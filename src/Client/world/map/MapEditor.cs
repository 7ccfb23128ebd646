using System.Numerics;
using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.World;

/// <summary>
/// The run-time side of a loaded map, on the root of its map scene: the attribute grid, ground
/// height, the wall test, the terrain chunks around the own character and the map's background
/// colour. The world manager holds the loaded instance and wraps its queries.
/// </summary>
public sealed partial class MapEditor : Component, ITemplateFields
{
    public const int MAP_SIZE = 256;
    public const int TERRAIN_CHUNK_TILES = 16;

    /// <summary>Chunks per map side.</summary>
    public const int CHUNKS_PER_SIDE = MAP_SIZE / TERRAIN_CHUNK_TILES;

    /// <summary>Bytes the attribute asset carries before the grid.</summary>
    public const int ATTRIBUTE_HEADER = 3;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Action<MapEditor>? OnLoadMap;
        public Action<int, int, int, int>? OnLoadChunk;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>A map runtime has been set up.</summary>
    public static event Action<MapEditor>? OnLoadMap { add => S.OnLoadMap += value; remove => S.OnLoadMap -= value; }

    /// <summary>A chunk became visible: its cell rectangle (x1, z1, x1 + 16, z1 + 16).</summary>
    public static event Action<int, int, int, int>? OnLoadChunk { add => S.OnLoadChunk += value; remove => S.OnLoadChunk -= value; }

    [RequiredReference] internal Vector2EventChannelSO _updatePositionEvent = null!;
    [RequiredReference] internal BoolEventChannelSO _updateSafeZoneEvent = null!;
    // Absent on a map scene without sounds: its music requests go unheard.
    internal MapSoundManager? _soundManager;
    internal Texture? _maskHolesTexture;
    // Absent when the map names no attribute file: every cell of the grid starts as 0.
    internal byte[]? _attributesAsset;
    internal Color _backgroundColor = Color.Black;
    internal Material? _terrainMaterial;
    internal Material? _basemapMaterial;
    internal Chunk[] _mapChunks = [];
    internal readonly List<Collider> _colliders = [];

    /// <summary>The terrain the chunks are cut from; none for a map without terrain.</summary>
    internal MapTerrain? _terrain;

    internal byte[][]? _attributes;
    internal bool _terrainEnabled = true;
    internal List<int> _enabledChunks = [];
    internal readonly bool[] _propEnabled = [true, true, true];

    public Color BackgroundColor => _backgroundColor;
    public IReadOnlyList<Chunk> Chunks => _mapChunks;
    public IReadOnlyList<int> EnabledChunks => _enabledChunks;

    /// <summary>Whether the grid exists (the scene began to run).</summary>
    public bool HasGrid => _attributes is not null;

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        _backgroundColor = TemplateFields.Color(fields, "backgroundColor", _backgroundColor);
        if (TemplateFields.OptionalString(fields, "attributes") is { } attributes)
            _attributesAsset = context.Assets?.Resolve<byte[]>(attributes);
        var assets = context.Runtime.Assets;
        _updatePositionEvent = assets.Get(TemplateFields.Channel(fields, "positionChannel", MapChannels.UpdatePosition));
        _updateSafeZoneEvent = assets.Get(TemplateFields.Channel(fields, "safeZoneChannel", MapChannels.UpdateSafeZone));
        _terrain = MapTerrain.Read(fields, context);
        _propAssets = context.Assets;
        _propData = MapPlacements.ReadCatalogue(fields, context);
        var placements = TemplateFields.OptionalString(fields, "placements") is { } name ? context.Assets?.Resolve<Engine.Content.TextAsset>(name)?.Text : null;
        _pendingProps = MapPlacements.ReadRecords(placements);
    }

    List<MapPropTransform> _pendingProps = [];

    /// <summary>Sets the map's prop catalogue and placements directly (maps built in code).</summary>
    internal void WireProps(IEnumerable<MapPropData> catalogue, IEnumerable<MapPropTransform> records, IAssetResolver? assets = null)
    {
        _propData = [.. catalogue];
        _pendingProps = [.. records];
        _propAssets = assets;
    }

    /// <summary>Sets the map's data directly (maps built in code rather than read from a bundle).</summary>
    internal void Wire(byte[]? attributes, MapTerrain? terrain, Color background, Vector2EventChannelSO position, BoolEventChannelSO safeZone)
    {
        _attributesAsset = attributes;
        _terrain = terrain;
        _backgroundColor = background;
        _updatePositionEvent = position;
        _updateSafeZoneEvent = safeZone;
    }

    protected override void OnCreated()
    {
        _updatePositionEvent = MapRoofManager.Shared(_updatePositionEvent, this, MapChannels.UpdatePosition);
        _updateSafeZoneEvent = MapRoofManager.Shared(_updateSafeZoneEvent, this, MapChannels.UpdateSafeZone);
        _propEnabled[0] = SettingsManager.GetBool(SettingId.MapObjectDisplay, SettingDefaults.MapObjectDisplay);
        _propEnabled[1] = true;
        _propEnabled[2] = SettingsManager.GetBool(SettingId.MapGrassDisplay, SettingDefaults.MapGrassDisplay);
        if (_terrain is not null)
        {
            (_terrainMaterial, _basemapMaterial) = _terrain.CreateMaterials();
            _mapChunks = _terrain.CreateChunks(Transform, _terrainMaterial, this);
            _maskHolesTexture = _terrain.CreateHoleMask();
            _terrainMaterial.SetTexture(MapTerrain.MaskHolesProperty, _maskHolesTexture);
            _basemapMaterial.SetTexture(MapTerrain.MaskHolesProperty, _maskHolesTexture);
        }
        MapPlacements.Distribute(_mapChunks, _pendingProps);
        _pendingProps = [];
        _soundManager ??= GetComponent<MapSoundManager>();
        foreach (var chunk in _mapChunks)
            chunk.ParentObject?.SetActive(false);
        _terrainEnabled = SettingsManager.GetBool(SettingId.MapDisplay, SettingDefaults.MapDisplay);
        UpdateMapVisibility();
        S.OnLoadMap?.Invoke(this);
        WorldManager.OnUpdateCoordinate += HandleUpdateCoordinate;
        GameplaySettings.OnTerrainState += HandleMapState;
        GameplaySettings.OnMapObjectsState += HandleObjectsEnabled;
        GameplaySettings.OnMapGrassState += HandleGrassEnabled;
    }

    protected override void OnStart() => LoadAttributes();

    protected override void OnDestroyed()
    {
        Clean();
        WorldManager.OnUpdateCoordinate -= HandleUpdateCoordinate;
        GameplaySettings.OnTerrainState -= HandleMapState;
        GameplaySettings.OnMapObjectsState -= HandleObjectsEnabled;
        GameplaySettings.OnMapGrassState -= HandleGrassEnabled;
    }

    /// <summary>Before the map scene is unloaded: lets go of what the map made for itself.</summary>
    public void Clean()
    {
        foreach (var chunk in _mapChunks)
            for (var type = MapPropType.Object; type < MapPropType.Max; type++)
                HideProps(chunk, type);
        _propPool.Clean();
        _enabledChunks = [];
        _terrain?.ReleaseMeshes(_mapChunks);
    }

    public void PlayBackground(int id, bool loop) => _soundManager?.PlayBackground(id, loop);

    /// <summary>The own character entered a new cell.</summary>
    public void HandleUpdateCoordinate(Vector2 position)
    {
        try
        {
            _updatePositionEvent.RaiseEvent(position);
            UpdateChunkVisibility(position);
            _updateSafeZoneEvent.RaiseEvent(IsSafeZone(position.X, position.Y));
        }
        catch (Exception e)
        {
            // A failed step costs this cell change only; the next one tries again.
            Logger.LogException(e, false, "map coordinate");
        }
    }

    public void HandleMapState(bool value)
    {
        if (value == _terrainEnabled)
            return;
        _terrainEnabled = value;
        UpdateMapVisibility();
    }

    /// <summary>Full terrain or the cheap base map on every chunk.</summary>
    void UpdateMapVisibility()
    {
        try
        {
            var material = _terrainEnabled ? _terrainMaterial : _basemapMaterial;
            foreach (var chunk in _mapChunks)
                if (chunk.ChunkMesh is { } renderer)
                    renderer.SharedMaterial = material;
        }
        catch (Exception e)
        {
            Logger.LogException(e, false, "map material");
        }
    }

    internal static void Reset()
    {
        var s = S;
        s.OnLoadMap = null;
        s.OnLoadChunk = null;
    }
}
