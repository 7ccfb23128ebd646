namespace Sandbox.Content;

/// <summary>
/// The vale town's east gate, a leaf that slides into the wall while the character is near, and the
/// benches by the well, which a click takes as a seat.
/// </summary>
public static class SampleMapGates
{
    public const int GateDoor = 13, Bench = 14;

    /// <summary>The east gate's middle (x, z); the leaf spans the gap across z.</summary>
    public const float GateX = SampleMaps.WallMax + 0.5f, GateZ = 128.5f;

    /// <summary>The benches west of the well: position and yaw (the seat faces +z turned by the yaw).</summary>
    public static readonly (float X, float Z, float Yaw)[] Benches = [(119.5f, 123f, 90f), (119.5f, 126f, 90f)];

    public static void Dress(SampleMap map)
    {
        var d = map.Dressing;
        d.Catalogue.Add(new(0, GateDoor, "GateDoor"));
        d.Add("Props/GateDoor.json", GateDoorTemplate);
        d.Catalogue.Add(new(0, Bench, "Bench"));
        d.Add("Props/Bench.json", BenchTemplate);
        d.Props.Add(new(0, GateDoor, GateX, map.HeightAt(GateX, GateZ), GateZ, 90f, 1f));
        foreach (var (x, z, yaw) in Benches)
            d.Props.Add(new(0, Bench, x, SampleMaps.TownHeight, z, yaw, 1f));
    }

    // Turned a quarter, the leaf's local x runs along the wall: it slides its own width aside.
    static readonly string GateDoorTemplate = FormattableString.Invariant($$"""
        { "name": "GateDoor", "children": [
            { "name": "Leaf", "position": [0, 1.6, 0], "scale": [{{SampleMaps.GateHalfWidth * 2 + 1}}, 3.2, 0.25],
              "components": [
                { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#6E5236" } },
                { "type": "AI_GateDoor", "fields": { "distance": 6, "speed": 4, "translateX": {{SampleMaps.GateHalfWidth * 2 + 1}} } } ] }
        ] }
        """);

    const string BenchTemplate = """
        { "name": "Bench", "components": [
            { "type": "AI_Rest", "fields": { "type": "SitChair" } },
            { "type": "BoxCollider", "fields": { "center": [0, 0.4, 0], "size": [1.6, 0.8, 0.6] } } ],
          "children": [
            { "name": "Seat", "position": [0, 0.45, 0], "scale": [1.6, 0.1, 0.5], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#8A6440" } } ] },
            { "name": "Back", "position": [0, 0.8, -0.22], "scale": [1.6, 0.6, 0.08], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#7A5636" } } ] },
            { "name": "LegL", "position": [-0.7, 0.2, 0], "scale": [0.1, 0.4, 0.45], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#5A4028" } } ] },
            { "name": "LegR", "position": [0.7, 0.2, 0], "scale": [0.1, 0.4, 0.45], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#5A4028" } } ] }
        ] }
        """;
}
