/*
 * Checks how map props (objects, effects and grass) come and go with the chunks around the player
 * and how their placement text is read. Most tests build a map through the Map helper, move the
 * player with HandleUpdateCoordinate and then look at PoolData, which is set while a prop has an
 * instance and null otherwise. Instances given up by a chunk go to the map's PropPool, keyed by
 * type and id, and come back from there. The last test needs no map: it parses text into records
 * and spreads them over bare chunks.
 */
using System.Numerics;
using Client.World;
using Engine;

namespace Client.Tests.World;

public sealed class MapPropTests : IDisposable
{
    readonly MapFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The template scale of 2 is multiplied by the record's own, so a record scale of 1.5 gives an
    /// instance scaled 3 on each axis.
    /// </summary>
    static readonly ObjectTemplate Tree = ObjectTemplate.Parse("""{ "name": "Tree", "scale": [2, 2, 2], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube" } } ] }""");
    static readonly ObjectTemplate Statue = ObjectTemplate.Parse("""{ "name": "Statue", "model": "NoSuchModel" }""");
    static readonly ObjectTemplate Fire = ObjectTemplate.Parse("""{ "name": "Fire" }""");

    /// <summary>
    /// The casts drop the fraction, so a prop standing at (20.5, 30.5) belongs to cell (20, 30). X
    /// and Z name the cell, while Position keeps the exact spot.
    /// </summary>
    static MapObjectTransform Obj(int id, float x, float z, float scale = 1f) =>
        new() { Id = id, X = (int)x, Z = (int)z, Position = new Vector3(x, 1f, z), Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f), Scale = scale };

    static MapEffectTransform Fx(int id, float x, float z) => new() { Id = id, X = (int)x, Z = (int)z, Position = new Vector3(x, 0f, z) };

    /// <summary>
    /// The catalogue holds the ways an entry can fall short: object 2 has no template at all,
    /// object 3 names a model that cannot be found, and an id such as 9 is not listed.
    /// </summary>
    MapEditor Map(params MapPropTransform[] records) => _fixture.Map(MapFixture.Asset(), MapFixture.Slope(), configure: m => m.WireProps(
        [new MapPropData(MapPropType.Object, 1, Tree), new MapPropData(MapPropType.Effect, 1, Fire), new MapPropData(MapPropType.Object, 2, null),
            new MapPropData(MapPropType.Object, 3, Statue)],
        records));

    [Fact]
    public void A_chunk_that_leaves_and_comes_back_reuses_its_pooled_instances()
    {
        var map = Map(Obj(1, 20.5f, 30.5f, 1.5f), Obj(1, 21.5f, 31.5f), Fx(1, 22.5f, 30.5f));
        var chunk = map.GetChunk(20, 30)!;
        // Laying the records out creates no instances; they wait until the player's coordinate
        // brings the chunk into view.
        Assert.All(chunk.Objects, o => Assert.Null(o.PoolData));

        map.HandleUpdateCoordinate(new Vector2(20, 30));
        var shown = chunk.Objects.Select(o => o.PoolData!.SceneObject).Append(chunk.Effects[0].PoolData!.SceneObject).ToArray();
        Assert.All(shown, go => Assert.True(go.ActiveInHierarchy));
        var first = chunk.Objects[0].PoolData!.SceneObject.Transform;
        Assert.Equal(new Vector3(20.5f, 1f, 30.5f), first.Position);
        Assert.Equal(new Vector3(3f, 3f, 3f), first.LocalScale);
        Assert.Same(chunk.ParentObject!.Transform, first.Parent);

        // Cell (20, 30) lies in chunk (1, 1) and (120, 130) in chunk (7, 8) at 16 cells a side,
        // far enough apart for the first to be given up.
        map.HandleUpdateCoordinate(new Vector2(120, 130));
        Assert.All(chunk.Objects, o => Assert.Null(o.PoolData));
        Assert.Equal(2, map.PropPool.Count(MapPropType.Object, 1));
        Assert.All(shown, go => Assert.False(go.ActiveSelf));

        map.HandleUpdateCoordinate(new Vector2(20, 30));
        // Compared as sets, because the two trees share one pool key and either may get the
        // other's former instance.
        Assert.Equal(shown.ToHashSet(), chunk.Objects.Select(o => o.PoolData!.SceneObject).Append(chunk.Effects[0].PoolData!.SceneObject).ToHashSet());
        Assert.Equal(0, map.PropPool.Count(MapPropType.Object, 1));
    }

    [Fact]
    public void Switching_object_props_off_pools_the_shown_ones_and_on_again_shows_the_visible_chunks_only()
    {
        var map = Map(Obj(1, 20.5f, 30.5f), Obj(1, 200.5f, 200.5f));
        map.HandleUpdateCoordinate(new Vector2(20, 30));
        var near = map.GetChunk(20, 30)!.Objects[0];
        var far = map.GetChunk(200, 200)!.Objects[0];
        var instance = near.PoolData!.SceneObject;

        // The settings object is handed no map, yet its switch must reach this one and take effect
        // at once, without another coordinate update.
        new GameplaySettings().HandleMapObjectsState(false);
        Assert.Null(near.PoolData);
        Assert.False(map.IsPropEnabled(MapPropType.Object));
        // The count is 1 because the far object's chunk was never shown, so it had no instance to
        // give back.
        Assert.Equal(1, map.PropPool.Count(MapPropType.Object, 1));

        map.SetPropEnabled(MapPropType.Object, true, true);
        Assert.Same(instance, near.PoolData!.SceneObject);
        Assert.Null(far.PoolData);
        // Max is no prop kind of its own and reads as switched off, even while objects are on.
        Assert.False(map.IsPropEnabled(MapPropType.Max));
    }

    [Fact]
    public void Props_of_a_destroyed_cell_stay_gone_after_their_chunk_is_shown_again()
    {
        var map = Map(Obj(1, 20.5f, 30.5f), Obj(1, 21.5f, 30.5f), Fx(1, 20.2f, 30.7f));
        map.HandleUpdateCoordinate(new Vector2(20, 30));
        // DestroyObjectsInCoordinate takes no map, so the map must be made the current scene
        // first.
        WorldManager.SetMapScene(map);
        // Matching goes by cell: (20.9, 30.1) falls in cell (20, 30), as do the first object and
        // the effect, while the object at x 21.5 is one cell over and survives.
        WorldManager.DestroyObjectsInCoordinate(20.9f, 30.1f);
        var chunk = map.GetChunk(20, 30)!;
        Assert.False(chunk.Objects[0].IsValid);
        Assert.False(chunk.Effects[0].IsValid);
        Assert.True(chunk.Objects[1].IsValid);

        // Leaving and returning runs the showing step again, which must pass over the props marked
        // invalid instead of giving them new instances.
        map.HandleUpdateCoordinate(new Vector2(120, 130));
        map.HandleUpdateCoordinate(new Vector2(20, 30));
        Assert.Null(chunk.Objects[0].PoolData);
        Assert.Null(chunk.Effects[0].PoolData);
        Assert.NotNull(chunk.Objects[1].PoolData);
    }

    [Fact]
    public void Records_without_a_template_or_catalogue_entry_are_skipped_and_grass_follows_its_switch()
    {
        var grass = new MapGrassTransform { X = 20, Z = 30 };
        var map = Map(Obj(2, 20.5f, 30.5f), Obj(9, 20.5f, 31.5f), Obj(1, 22.5f, 31.5f), Obj(3, 23.5f, 31.5f), grass);
        map.HandleUpdateCoordinate(new Vector2(20, 30));
        var chunk = map.GetChunk(20, 30)!;
        // Objects keeps the order of the records, and a record that cannot be shown still holds
        // its slot. Here that is id 2 (null template), then 9 (no entry), then the shown 1 and 3.
        Assert.Equal([false, false, true, true], chunk.Objects.Select(o => o.PoolData is not null));
        // A template whose model the bundle lacks still stands, without a mesh.
        Assert.Null(chunk.Objects[3].PoolData!.SceneObject.GetComponentInChildren<MeshRenderer>());
        Assert.True(chunk.combinedGrassObject!.ActiveSelf);
        Assert.True(map.IsGrass(20.5f, 30.5f));
        Assert.False(map.IsGrass(21.5f, 30.5f));

        map.HandleGrassEnabled(false);
        Assert.False(chunk.combinedGrassObject.ActiveSelf);
        map.HandleGrassEnabled(true);
        Assert.True(chunk.combinedGrassObject.ActiveSelf);
    }

    [Fact]
    public void Placement_text_skips_bad_rows_and_records_off_the_map()
    {
        // Four rows survive: objects 1 and 3, the effect and the first grass row. The row with
        // text for a number and the two short ones are dropped singly, without losing their
        // neighbours.
        var records = MapPlacements.ReadRecords("""
            { "objects": [[1, 20.5, 1, 30.5, 90, 2], [1, "x", 1, 2, 0, 1], [1, 2], [3, 300, 0, 5, 0, 1]],
              "effects": [[4, 1.5, 0, 2.5]], "grass": [[7, 8, 5], [9]] }
            """);
        Assert.Equal(4, records.Count);
        var tree = Assert.IsType<MapObjectTransform>(records[0]);
        Assert.Equal((20, 30, 2f), (tree.X, tree.Z, tree.Scale));
        // Records come out as objects, then effects, then grass, so index 3 is the grass row,
        // whose third number 5 reads as Right.
        Assert.Equal(MapGrassTransform.TileTypeValue.Right, Assert.IsType<MapGrassTransform>(records[3]).tileTypeIndex);
        Assert.Empty(MapPlacements.ReadRecords("{ not json"));

        var chunks = Enumerable.Range(0, 256).Select(_ => new Chunk()).ToArray();
        MapPlacements.Distribute(chunks, records);
        // Cell (20, 30) divided by 16 gives chunk (1, 1), which is index 17 in the flat array of
        // 16 by 16.
        Assert.Single(chunks[1 * 16 + 1].Objects);
        Assert.Single(chunks[0].Effects);
        Assert.Single(chunks[0].Grass);
        // Reading keeps the object at x 300, but the map ends at 256 cells, so Distribute places
        // it in no chunk and the total stays at one.
        Assert.Equal(1, chunks.Sum(c => c.Objects.Length));
    }
}
