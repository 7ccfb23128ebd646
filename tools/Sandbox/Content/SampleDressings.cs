/*
 * Fills a SampleMap's Dressing with everything the client needs to furnish the map. AddCatalogue
 * first registers the templates and models. DressVale or DressWaste then adds props that name
 * those templates by a type and id pair, followed by grass, weather and sound. Cells link the
 * steps: house walls, the gates and the well act on the map before the scatter loop, which passes
 * over each cell that is no longer 0. Scattered positions, turns and sizes come from SampleNoise,
 * with a different last argument for each choice. Templates are JSON texts whose "model" values
 * match the .glb names registered beside them.
 */
using Client.World;
using Sandbox.Content.Models;

namespace Sandbox.Content;

/// <summary>
/// The dressing of the two sample maps. The vale: trees, rocks and grass over the open land, two
/// houses with roofs and swinging doors, a well with its trickle, swinging signposts at the gates,
/// a camp fire, wisps over the pit and falling leaves around the character; music outdoors and
/// indoors, birdsong, and wind outside the town. The waste: rocks, a camp fire, drifting ash and
/// wind.
/// </summary>
public static class SampleDressings
{
    /// <summary>
    /// These ids count within prop type 0 and those on the next line within type 1, so Tree1 and
    /// Campfire can both be 1. A prop finds its template by type and id together; passing the wrong
    /// type with the right id would select another template or none.
    /// </summary>
    public const int Tree1 = 1, Tree2 = 2, Rock1 = 3, Rock2 = 4, House = 10, Well = 11, Signpost = 12;
    public const int Campfire = 1, Wisp = 2;

    /// <summary>The houses of the vale: centre (x, z) and yaw; the first one's door faces south.</summary>
    public static readonly (float X, float Z, float Yaw)[] Houses = [(134f, 121f, 0f), (121f, 137f, 180f)];

    /// <summary>The well of the town square and the rectangle its sound fills.</summary>
    public const float WellX = 123.5f, WellZ = 124.5f, WellSound = 5f;

    /// <summary>
    /// The order matters up to the scatter loop: houses, gates and well come first, so that the
    /// loop sees the cells they block.
    /// </summary>
    public static void DressVale(SampleMap map)
    {
        var d = map.Dressing;
        // Registers the vale's own templates as well as the shared rocks and camp fire; the props
        // below refer to them only by number.
        AddCatalogue(d, vale: true);
        foreach (var (x, z, yaw) in Houses)
        {
            d.Props.Add(new(0, House, x, SampleMaps.TownHeight, z, yaw, 1f));
            // The prop is only what is seen; this call blocks the matching cells, so both must get
            // the same centre and yaw.
            HouseWalls(map, x, z, yaw);
        }
        d.Props.Add(new(0, Well, WellX, SampleMaps.TownHeight, WellZ, 0f, 1f));
        SampleMapGates.Dress(map);
        // The casts drop the halves, so the corners passed are (122, 123) and (123, 124), the
        // second being the cell that holds the well's centre.
        map.Fill((int)WellX - 1, (int)WellZ - 1, (int)WellX, (int)WellZ, TileType.NotWalk);
        d.Props.Add(new(1, Campfire, 131.5f, SampleMaps.TownHeight, 134.5f, 0f, 1f));
        // This fire takes its height from the terrain at its own spot, where the one above uses
        // the flat TownHeight.
        d.Props.Add(new(1, Campfire, 156.5f, map.HeightAt(156.5f, 131.5f), 131.5f, 0f, 1f));
        foreach (var (x, z) in new[] { (150.5f, 124f), (124f, 106.5f), (106.5f, 132f), (132f, 150.5f) })
            d.Props.Add(new(0, Signpost, x, map.HeightAt(x, z), z, 0f, 1f));
        // The five wisps stand 2.2 apart in x, at offsets 2, 4.2, 6.4, 8.6 and 10.8 from PitX1,
        // and alternate between z offsets 3 and 8. They share one height sample taken at (66,
        // 176), so moving the pit means moving that point too.
        for (int i = 0; i < 5; i++)
            d.Props.Add(new(1, Wisp, SampleMaps.PitX1 + 2 + i * 2.2f, map.HeightAt(66f, 176f) + 0.5f, SampleMaps.PitZ1 + 3 + (i % 2) * 5, 0f, 1f));
        // Trees at the town's inner corners.
        foreach (var (x, z) in new[] { (112.5f, 112.5f), (144.5f, 112.5f), (112.5f, 144.5f), (144.5f, 144.5f) })
            d.Props.Add(new(0, Tree1, x, SampleMaps.TownHeight, z, x * 7 % 360, 1.1f));

        // The open land: trees, rocks and grass by a hash of each cell, kept off the town, walls, pit and rim.
        for (int x = 6; x < 250; x++)
            for (int z = 6; z < 250; z++)
            {
                // The rectangle, two cells wider than the walls on each side, is tested besides
                // the cell value because walkable ground inside the town may still be 0 and would
                // otherwise be planted.
                if (map.Cells[x, z] != 0 || (x is >= SampleMaps.WallMin - 2 and <= SampleMaps.WallMax + 2 && z is >= SampleMaps.WallMin - 2 and <= SampleMaps.WallMax + 2))
                    continue;
                // One roll decides what the cell gets; the later calls change the last argument so
                // that offset, turn and size do not follow from that roll.
                float h = SampleNoise.Hash(x, z, 71);
                // With a hash from 0 to 1 the offset runs from 0.2 to 0.8, which breaks up the
                // grid yet keeps the prop in its own cell: at x = 10 a hash of 0.5 gives 10.5.
                float px = x + 0.2f + 0.6f * SampleNoise.Hash(x, z, 72), pz = z + 0.2f + 0.6f * SampleNoise.Hash(x, z, 73);
                float yaw = 360f * SampleNoise.Hash(x, z, 74), scale = 0.8f + 0.5f * SampleNoise.Hash(x, z, 75);
                // The bounds are cumulative, so their order matters: below 0.004 is Tree1, below
                // 0.008 Tree2, below 0.0095 Rock1, below 0.011 Rock2, and below 0.06 grass. A roll
                // of 0.009 gives Rock1, sunk by 0.1 so that its base does not show on a slope.
                // Grass must also pass the smooth noise test, which gathers it into patches
                // instead of spreading it evenly.
                if (h < 0.008f)
                    d.Props.Add(new(0, h < 0.004f ? Tree1 : Tree2, px, map.HeightAt(px, pz), pz, yaw, scale));
                else if (h < 0.011f)
                    d.Props.Add(new(0, h < 0.0095f ? Rock1 : Rock2, px, map.HeightAt(px, pz) - 0.1f, pz, yaw, scale));
                else if (h < 0.06f && SampleNoise.Smooth(x, z, 12f, 76) > 0.45f)
                    d.Grass.Add((x, z));
            }
        // Must match the Effects/Leaves.json that AddCatalogue adds only for the vale.
        d.Environment.Add("Leaves");
        d.Background.AddRange([(0, "MusicVale"), (-1, "MusicIndoors")]);
        d.Ambience.AddRange([(false, "AmbienceBirds"), (true, "AmbienceWind")]);
        // A square of side 10 centred on the well, from (118.5, 119.5) to (128.5, 129.5).
        d.Areas.Add(new(WellX - WellSound, WellZ - WellSound, WellX + WellSound, WellZ + WellSound, "AreaWell"));
        foreach (var (name, wav) in SampleSounds.Vale())
            d.Files.Add(("Sounds/" + name + ".wav", wav));
    }

    /// <summary>
    /// Works as DressVale does, but blocks no cells itself: the scatter relies on what the map
    /// already holds.
    /// </summary>
    public static void DressWaste(SampleMap map)
    {
        var d = map.Dressing;
        AddCatalogue(d, vale: false);
        d.Props.Add(new(1, Campfire, SampleMaps.CampX + 2, SampleMaps.TownHeight, SampleMaps.CampZ + 2, 0f, 1f));
        for (int x = 6; x < 250; x++)
            for (int z = 6; z < 250; z++)
            {
                // Only a roll of 0.004 or less places a rock, so about one free cell in 250 gets
                // one if the hash is evenly spread.
                if (map.Cells[x, z] != 0 || SampleNoise.Hash(x, z, 81) > 0.004f)
                    continue;
                // Sizes run from 0.7 to 1.6, a wider range than the vale's 0.8 to 1.3.
                float scale = 0.7f + 0.9f * SampleNoise.Hash(x, z, 82);
                d.Props.Add(new(0, SampleNoise.Hash(x, z, 83) < 0.5f ? Rock1 : Rock2, x + 0.5f, map.HeightAt(x + 0.5f, z + 0.5f) - 0.1f, z + 0.5f, 360f * SampleNoise.Hash(x, z, 84), scale));
            }
        d.Environment.Add("Ash");
        d.Background.Add((0, "MusicWaste"));
        d.Ambience.Add((true, "AmbienceWind"));
        foreach (var (name, wav) in SampleSounds.Waste())
            d.Files.Add(("Sounds/" + name + ".wav", wav));
    }

    /// <summary>The walls of a house are not walkable, its doorway and its floor are.</summary>
    static void HouseWalls(SampleMap map, float cx, float cz, float yaw)
    {
        // Turns the footprint into inclusive cell indices. Cell n covers n to n + 1, hence the - 1
        // at the far side: a width of 8 around x = 134 would give cells 130 to 137.
        int x1 = (int)(cx - BuildingSample.Width / 2), x2 = (int)(cx + BuildingSample.Width / 2) - 1;
        int z1 = (int)(cz - BuildingSample.Depth / 2), z2 = (int)(cz + BuildingSample.Depth / 2) - 1;
        // Yaw 0 puts the door on the low z side and any other yaw on the high side, so only 0 and
        // 180 suit this method; a quarter turn would also need width and depth swapped.
        int doorZ = yaw == 0f ? z1 : z2, doorX = (int)cx;
        for (int x = x1; x <= x2; x++)
            for (int z = z1; z <= z2; z++)
            {
                bool edge = x == x1 || x == x2 || z == z1 || z == z2;
                // The doorway is two cells wide, one on each side of the centre line: for cx = 134
                // these are cells 133 and 134.
                bool door = z == doorZ && (x == doorX || x == doorX - 1);
                // The flag is added with |= so that other bits already set on the cell survive.
                if (edge && !door)
                    map.Cells[x, z] |= TileType.NotWalk;
            }
    }

    /// <summary>
    /// Each template must be entered here before a prop can use its type and id; a new prop kind
    /// needs a constant, an Entry and, if its JSON names a "model", a Model call with that same
    /// name.
    /// </summary>
    static void AddCatalogue(MapDressing d, bool vale)
    {
        void Model(string name, byte[] glb) => d.Files.Add(("Props/" + name + ".glb", glb));
        // The template name serves twice, in the catalogue row and as the JSON file name, which
        // keeps the two in step.
        void Entry(int type, int id, string template, string json)
        {
            d.Catalogue.Add(new(type, id, template));
            d.Add("Props/" + template + ".json", json);
        }
        Model("Rock01", PropSample.Rock(13));
        Model("Rock02", PropSample.Rock(14));
        Entry(0, Rock1, "Rock01", """{ "name": "Rock01", "model": "Rock01" }""");
        Entry(0, Rock2, "Rock02", """{ "name": "Rock02", "model": "Rock02" }""");
        // Needs no Model call, because its template is built from cubes and particle emitters
        // alone.
        Entry(1, Campfire, "Campfire", CampfireTemplate);
        // The split keeps unused models out of the waste's files, so a vale prop placed on the
        // waste would have no catalogue row.
        if (vale)
        {
            Model("Tree01", PropSample.Tree(11));
            Model("Tree02", PropSample.Tree(12));
            // Three models serve one catalogue entry: the House template has the walls at its root
            // and the roof and door as children, so each of those can carry its own component.
            Model("HouseWalls", BuildingSample.Walls());
            Model("HouseRoof", BuildingSample.Roof());
            Model("HouseDoor", BuildingSample.Door());
            Model("Well", BuildingSample.Well());
            Entry(0, Tree1, "Tree01", """{ "name": "Tree01", "model": "Tree01" }""");
            Entry(0, Tree2, "Tree02", """{ "name": "Tree02", "model": "Tree02" }""");
            Entry(0, House, "House", HouseTemplate);
            Entry(0, Well, "Well", """{ "name": "Well", "model": "Well" }""");
            Entry(0, Signpost, "Signpost", SignpostTemplate);
            Entry(1, Wisp, "Wisp", WispTemplate);
            // Weather formats its numbers with the invariant culture; under a comma culture 0.12
            // would become "0,12" and break the JSON. The end size is 0.8 of the start, here about
            // 0.096.
            d.Add("Effects/Leaves.json", Weather("Leaves", "#D8B048", "#9A7A28", 0.12f, 0.3f));
        }
        else
        {
            // Smaller specks with less gravity than the leaves, so the ash drifts down more
            // slowly.
            d.Add("Effects/Ash.json", Weather("Ash", "#B8B0A8", "#70686080", 0.08f, 0.12f));
        }
    }

    // The door's hinge is at the west side of the doorway, just inside the south wall.
    static readonly string HouseTemplate = FormattableString.Invariant($$"""
        { "name": "House", "model": "HouseWalls", "children": [
            { "name": "Roof", "model": "HouseRoof", "components": [ { "type": "AI_Roof" } ] },
            { "name": "Door", "position": [{{-BuildingSample.DoorWidth / 2}}, 0, {{-BuildingSample.Depth / 2 + 0.15f}}], "model": "HouseDoor",
              "components": [ { "type": "AI_SimpleDoor", "fields": { "openClip": "DoorCreak", "distance": 3, "speed": 4 } } ] }
        ] }
        """);

    /// <summary>
    /// The Sign node sits on the post's axis and carries the swing, while its Board child is
    /// shifted 0.45 sideways. The board thus swings about the post and not about its own middle.
    /// </summary>
    const string SignpostTemplate = """
        { "name": "Signpost", "children": [
            { "name": "Post", "position": [0, 1, 0], "scale": [0.12, 2, 0.12], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#6B4A2E" } } ] },
            { "name": "Sign", "position": [0, 1.7, 0], "components": [ { "type": "PingPong1DEffect", "fields": { "angle": 12, "speed": 8 } } ], "children": [
                { "name": "Board", "position": [0.45, 0, 0], "scale": [0.8, 0.35, 0.05], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#B08658" } } ] }
            ] }
        ] }
        """;

    /// <summary>
    /// The logs lie at yaws of 35 and -35, crossing at 70 degrees, and the smoke starts 0.9 above
    /// the flames.
    /// </summary>
    const string CampfireTemplate = """
        { "name": "Campfire", "children": [
            { "name": "Log1", "position": [0, 0.1, 0], "rotation": [0, 35, 0], "scale": [0.9, 0.15, 0.15], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#4A3020" } } ] },
            { "name": "Log2", "position": [0, 0.1, 0], "rotation": [0, -35, 0], "scale": [0.9, 0.15, 0.15], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#4A3020" } } ] },
            { "name": "Flames", "position": [0, 0.2, 0], "components": [ { "type": "ParticleEmitter", "fields": {
                "rate": 45, "lifetime": 0.8, "speed": 1.3, "startSize": 0.35, "endSize": 0.05, "coneAngle": 12, "radius": 0.15,
                "startColor": "#FFC050", "endColor": "#FF4010" } } ] },
            { "name": "Smoke", "position": [0, 1.1, 0], "scale": [0.5, 0.5, 0.5], "components": [
                { "type": "ParticleEmitter", "fields": { "rate": 6, "lifetime": 3, "speed": 0.5, "startSize": 0.3, "endSize": 0.9, "coneAngle": 10, "startColor": "#80808090", "endColor": "#60606000" } },
                { "type": "ParticleScaler", "fields": { "startSpeed": 1.4 } } ] }
        ] }
        """;

    /// <summary>
    /// Lift holds the fixed height of 1.4 on a node of its own, apart from the motion of Bob below
    /// it. Orb, Bar and Sparks are children of Bob and so move together, while the Rotator turns
    /// only the Bar.
    /// </summary>
    const string WispTemplate = """
        { "name": "Wisp", "children": [
            { "name": "Lift", "position": [0, 1.4, 0], "children": [
                { "name": "Bob", "components": [ { "type": "SinNoise1DEffect", "fields": { "heightScale": 0.35, "xScale": 1.6 } } ], "children": [
                    { "name": "Orb", "scale": [0.3, 0.3, 0.3], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Sphere", "color": "#9FE8FF" } } ] },
                    { "name": "Bar", "scale": [0.7, 0.05, 0.05], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#D0F4FF" } }, { "type": "Rotator", "fields": { "speed": 120 } } ] },
                    { "name": "Sparks", "scale": [1.5, 1.5, 1.5], "components": [
                        { "type": "ParticleEmitter", "fields": { "rate": 12, "lifetime": 1.2, "speed": 0.3, "startSize": 0.06, "endSize": 0.01, "coneAngle": 180, "radius": 0.3, "startColor": "#C8F8FF", "endColor": "#5090FF" } },
                        { "type": "ParticleScalerV2" } ] }
                ] }
            ] }
        ] }
        """;

    /// <summary>Specks drifting down around the own character (it moves the effect with it).</summary>
    static string Weather(string name, string start, string end, float size, float gravity) => FormattableString.Invariant($$"""
        { "name": "{{name}}", "children": [
            { "name": "Fall", "position": [0, 9, 0], "components": [ { "type": "ParticleEmitter", "fields": {
                "rate": 30, "lifetime": 7, "speed": 0.3, "startSize": {{size}}, "endSize": {{size * 0.8f}}, "coneAngle": 180,
                "gravity": {{gravity}}, "radius": 14, "startColor": "{{start}}", "endColor": "{{end}}" } } ] }
        ] }
        """);
}
