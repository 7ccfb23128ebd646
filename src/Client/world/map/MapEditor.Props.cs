/*
 * Puts the props of a map's chunks on screen and takes them off again, one kind at a time. Objects
 * and effects borrow instances from a shared pool: a record holds its instance in PoolData from
 * Place until ReturnToPool, and a null there means it has nothing on screen. Grass is instead
 * built once per chunk and then only switched on and off. Showing needs both the kind's switch and
 * a visible chunk, while hiding checks neither.
 */
using System.Numerics;
using Client.Core;
using Engine;

namespace Client.World;

public sealed partial class MapEditor
{
    internal List<MapPropData> _propData = [];
    internal readonly MapPool _propPool = new();

    public MapPool PropPool => _propPool;

    public void SetPropEnabled(MapPropType type, bool enabled, bool update)
    {
        // Max only ends the loops over the kinds; it is no kind itself and has no switch.
        if (type == MapPropType.Max)
            return;
        _propEnabled[(int)type] = enabled;
        // Without update only the switch changes; chunks already shown keep their props until the
        // next show or hide.
        if (!update)
            return;
        if (enabled)
            ShowProps(type);
        else
            HideProps(type);
    }

    public bool IsPropEnabled(MapPropType type) => type != MapPropType.Max && _propEnabled[(int)type];

    public void ShowProps(MapPropType type)
    {
        if (!IsPropEnabled(type))
            return;
        foreach (var chunk in _mapChunks)
            ShowProps(chunk, type);
    }

    public void HideProps(MapPropType type)
    {
        foreach (var chunk in _mapChunks)
            HideProps(chunk, type);
    }

    public MapPropData? FindPropData(MapPropType type, int id)
    {
        // A linear search in list order, so the first entry wins if a type and id occur twice.
        foreach (var data in _propData)
            if (data.Type == type && data.Id == id)
                return data;
        return null;
    }

    public void HandleObjectsEnabled(bool value) => SetPropEnabled(MapPropType.Object, value, true);

    public void HandleGrassEnabled(bool value) => SetPropEnabled(MapPropType.Grass, value, true);

    /// <summary>Shows one kind of prop of a visible chunk, lending pooled instances first.</summary>
    public void ShowProps(Chunk chunk, MapPropType type)
    {
        // ShowChunk must set IsVisible before it gets here, or nothing is placed.
        if (!IsPropEnabled(type) || !chunk.IsVisible)
            return;
        // A failure ends only this kind in this chunk; records placed before it keep their
        // instances.
        try
        {
            switch (type)
            {
                case MapPropType.Grass:
                    EnsureGrass(chunk);
                    chunk.combinedGrassObject?.SetActive(true);
                    break;
                case MapPropType.Effect:
                    // Place ignores the rotation and scale for effects, so these two arguments are
                    // mere fillers.
                    foreach (var record in chunk.Effects)
                        Place(chunk, record, Quaternion.Identity, 1f);
                    break;
                case MapPropType.Object:
                    foreach (var record in chunk.Objects)
                        Place(chunk, record, record.Rotation, record.Scale);
                    break;
            }
        }
        catch (Exception e)
        {
            Logger.LogException(e, false, "show map props");
        }
    }

    /// <summary>Gives a chunk's instances of one kind back to the pool, whatever the switches say.</summary>
    public void HideProps(Chunk chunk, MapPropType type)
    {
        // The switch is not tested because SetPropEnabled clears it before hiding; a test here
        // would leave the props standing.
        switch (type)
        {
            case MapPropType.Grass:
                chunk.combinedGrassObject?.SetActive(false);
                break;
            case MapPropType.Effect:
                foreach (var record in chunk.Effects)
                    ReturnToPool(record);
                break;
            case MapPropType.Object:
                foreach (var record in chunk.Objects)
                    ReturnToPool(record);
                break;
        }
    }

    /// <summary>A trap opened under the props of a cell: its objects and effects go and never return.</summary>
    public void DestroyObjectsInCoordinate(Vector2 position)
    {
        // The vector's Y is the map's z. Floor sends -0.5 to cell -1, off the grid, where a cast
        // would give cell 0.
        int x = (int)MathF.Floor(position.X), z = (int)MathF.Floor(position.Y);
        if (GetChunk(x, z) is not { } chunk)
            return;
        foreach (var record in chunk.Objects)
            Invalidate(record, x, z);
        foreach (var record in chunk.Effects)
            Invalidate(record, x, z);
    }

    void Invalidate(MapPropTransform record, int x, int z)
    {
        if (record.X != x || record.Z != z)
            return;
        ReturnToPool(record);
        // The flag makes Place skip the record from now on, also when its chunk was hidden and had
        // no instance to return.
        record.IsValid = false;
    }

    void ReturnToPool(MapPropTransform record)
    {
        if (record.PoolData is null)
            return;
        _propPool.Add(record.Type, record.Id, record.PoolData);
        // Were the reference kept, the next Place would skip the record and a second hide would
        // pool the same instance twice.
        record.PoolData = null;
    }

    void Place(Chunk chunk, MapPropTransform record, Quaternion rotation, float scale)
    {
        if (record.PoolData is not null || !record.IsValid || chunk.ParentObject is not { } parent)
            return;
        var pool = _propPool.Get(record.Type, record.Id);
        Vector3 templateScale;
        if (pool is null)
        {
            // Without a template the record stays empty and is tried again at the next show.
            if (FindPropData(record.Type, record.Id)?.Template is not { } template)
                return;
            var made = template.Instantiate(parent.Transform, _propAssets);
            pool = new MapPropPool(made);
            templateScale = template.Root.Scale;
        }
        else
        {
            // A reused instance may still hang under another chunk's root, and would then follow
            // that chunk's visibility.
            pool.SceneObject.Transform.SetParent(parent.Transform);
            // The base scale comes from the template, since the instance still carries its last
            // record's scale. With a template of 2 and a record of 1.5 the result is 3; starting
            // from the instance, a second use would give 4.5.
            templateScale = FindPropData(record.Type, record.Id)?.Template?.Root.Scale ?? Vector3.One;
        }
        var t = pool.SceneObject.Transform;
        t.Position = record.Position;
        if (record.Type == MapPropType.Object)
        {
            t.LocalRotation = rotation;
            t.LocalScale = templateScale * scale;
        }
        record.PoolData = pool;
    }

    void EnsureGrass(Chunk chunk)
    {
        if (chunk.combinedGrassObject is not null || chunk.Grass.Length == 0 || chunk.ParentObject is not { } parent)
            return;
        // The material is made at the first need and shared by the grass of all chunks of this
        // map.
        chunk.combinedGrassObject = MapGrass.Build(chunk, parent.Transform, this, _grassMaterial ??= MapGrass.CreateMaterial());
    }

    Material? _grassMaterial;

    /// <summary>What prop templates resolve their models and textures with: the map's own bundle; absent for a
    /// map built in code without one.</summary>
    internal IAssetResolver? _propAssets;
}
