using Client.World;
using Sandbox.Content;

namespace Sandbox.World.Siege;

/// <summary>
/// World 30, "Castle Keep": a walled keep on a plain. The south wall has one gate, shut until its
/// switch (outside, west of the gate) opens it; two defence towers flank the gate; the crown stands
/// in the keep's north yard on the seal area; flags fly along the south wall. Characters sent to the
/// siege arrive on the plain south of the gate, in a small safe camp.
/// </summary>
public static class CastleMap
{
    public const ushort World = 30;
    public const int WallWest = 150, WallEast = 200, WallSouth = 150, WallNorth = 225;
    public const int GateX1 = 173, GateX2 = 177;
    public const float ArrivalX = 175.5f, ArrivalZ = 134.5f;
    public const float CrownX = 175.5f, CrownZ = 205.5f;
    public const float SwitchX = 168.5f, SwitchZ = 146.5f;
    public const float GateX = 175.5f, GateZ = WallSouth + 0.5f;
    public static readonly (float X, float Z)[] Towers = [(165.5f, 146.5f), (185.5f, 146.5f)];
    /// <summary>A spot in the keep's yard, a few steps south of the crown.</summary>
    public const float YardX = 175.5f, YardZ = 196.5f;
    public const float Height = 2f;
    const int Flag = 1, Wall = 2, Shield = 3;

    public static SampleMap Build()
    {
        var map = new SampleMap
        {
            World = World, Name = "World31", Background = "#9CB0C8",
            LayerColors = [(104, 128, 70), (150, 146, 138), (120, 118, 112), (70, 62, 54)],
        };
        for (int x = 0; x < SampleMap.Samples; x++)
            for (int z = 0; z < SampleMap.Samples; z++)
            {
                float hills = 3f * SampleNoise.Smooth(x, z, 26f, 31) + 1.2f * SampleNoise.Smooth(x, z, 8f, 32);
                float d = MathF.Max(MathF.Abs(x - 175f) / 40f, MathF.Abs(z - 170f) / 70f);
                map.Heights[x, z] = d <= 1f ? Height : Height + (hills + 2f - Height) * MathF.Min(1f, (d - 1f) * 2f);
            }
        map.Fill(166, 126, 185, 138, TileType.Safe);
        for (int x = WallWest; x <= WallEast; x++)
        {
            map.Cells[x, WallNorth] |= TileType.NotWalk;
            if (x < GateX1 || x > GateX2)
                map.Cells[x, WallSouth] |= TileType.NotWalk;
        }
        for (int z = WallSouth; z <= WallNorth; z++)
        {
            map.Cells[WallWest, z] |= TileType.NotWalk;
            map.Cells[WallEast, z] |= TileType.NotWalk;
        }
        // The gate is shut until its switch opens it.
        map.Fill(GateX1, WallSouth, GateX2, WallSouth, TileType.NotWalk);
        map.Fill(0, 0, 255, 3, TileType.NotWalk);
        map.Fill(0, 252, 255, 255, TileType.NotWalk);
        map.Fill(0, 0, 3, 255, TileType.NotWalk);
        map.Fill(252, 0, 255, 255, TileType.NotWalk);
        Dress(map);
        return map;
    }

    static void Dress(SampleMap map)
    {
        var d = map.Dressing;
        d.Catalogue.Add(new(0, Wall, "CastleWall"));
        d.Add("Props/CastleWall.json", WallTemplate);
        d.Catalogue.Add(new(0, Flag, "CastleFlag"));
        d.Add("Props/CastleFlag.json", FlagTemplate);
        d.Catalogue.Add(new(0, Shield, "CrownShield"));
        d.Add("Props/CrownShield.json", ShieldTemplate);
        // Wall pieces four cells long along each side, leaving the gate's gap.
        for (int x = WallWest; x < WallEast; x += 4)
        {
            d.Props.Add(new(0, Wall, x + 2f, Height, WallNorth + 0.5f, 0f, 1f));
            if (x + 4 <= GateX1 || x >= GateX2 + 1)
                d.Props.Add(new(0, Wall, x + 2f, Height, WallSouth + 0.5f, 0f, 1f));
        }
        for (int z = WallSouth; z < WallNorth; z += 4)
        {
            d.Props.Add(new(0, Wall, WallWest + 0.5f, Height, z + 2f, 90f, 1f));
            d.Props.Add(new(0, Wall, WallEast + 0.5f, Height, z + 2f, 90f, 1f));
        }
        foreach (var x in new[] { 158f, 168f, 182f, 192f })
            d.Props.Add(new(0, Flag, x, Height, WallSouth - 0.4f, 0f, 1f));
        d.Props.Add(new(0, Shield, CrownX, Height, CrownZ, 0f, 1f));
        d.Background.AddRange([(0, "MusicWaste"), (1, "MusicVale")]);
        d.Ambience.AddRange([(false, "AmbienceWind"), (true, "AmbienceWind")]);
    }

    const string WallTemplate = """
        { "name": "CastleWall", "children": [
            { "name": "Stones", "position": [0, 2.5, 0], "scale": [4.05, 5, 1.2], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#BDB8AC" } } ] },
            { "name": "Merlon", "position": [-1.2, 5.4, 0], "scale": [0.9, 0.8, 1.2], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#A8A396" } } ] },
            { "name": "Merlon2", "position": [1.2, 5.4, 0], "scale": [0.9, 0.8, 1.2], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#A8A396" } } ] }
        ] }
        """;

    // The cloth carries the siege emblem: its renderer's material takes the emblem picture.
    const string FlagTemplate = """
        { "name": "CastleFlag", "children": [
            { "name": "Pole", "position": [0, 4, 0], "scale": [0.15, 8, 0.15], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#4A3A2A" } } ] },
            { "name": "Cloth", "position": [0.9, 6.6, 0], "scale": [1.6, 1.6, 0.05],
              "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#FFFFFF" } }, { "type": "AI_CastleSiegeFlag", "fields": { "materialId": 0 } } ] }
        ] }
        """;

    // Its direct children are the shield's visible parts.
    const string ShieldTemplate = """
        { "name": "CrownShield", "components": [ { "type": "AI_CastleSiegeShield" } ], "children": [
            { "name": "Dome", "position": [0, 1.6, 0], "scale": [3.2, 3.2, 3.2], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Sphere", "color": "#66B3FF55" } } ] },
            { "name": "Ring", "position": [0, 0.05, 0], "scale": [3.6, 0.1, 3.6], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#80C8FF88" } } ] }
        ] }
        """;
}
