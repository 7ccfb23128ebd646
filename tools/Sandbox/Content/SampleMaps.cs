using Client.World;

namespace Sandbox.Content;

/// <summary>
/// The two sample maps. World 0, "Verdant Vale": rolling green hills, a walled safe town in the
/// middle with a gap in each wall, a pit of holes to the north-west and rocky heights at the rim.
/// World 1, "Ember Waste": ashen dunes, a small safe camp, ruined walls and a field of lava pits.
/// </summary>
public static class SampleMaps
{
    /// <summary>The town of world 0 (cells, bounds inclusive) and where characters enter it.</summary>
    public const int TownMin = 110, TownMax = 146;
    public const float StartX = 128.5f, StartZ = 128.5f;

    /// <summary>The town wall of world 0 runs on these lines; each side has a gap around cell 128.</summary>
    public const int WallMin = TownMin - 2, WallMax = TownMax + 2;
    public const int GateHalfWidth = 3;

    /// <summary>The pit of holes of world 0.</summary>
    public const int PitX1 = 60, PitZ1 = 170, PitX2 = 72, PitZ2 = 182;

    /// <summary>The camp of world 1 and where characters arrive there.</summary>
    public const int CampMin = 60, CampMax = 84;
    public const float CampX = 72.5f, CampZ = 72.5f;

    /// <summary>The flat ground height of the town and the camp.</summary>
    public const float TownHeight = 2f;

    public static IReadOnlyList<SampleMap> All { get; } = [Vale(), Waste(), Sandbox.World.Siege.CastleMap.Build()];

    public static SampleMap Find(ushort world) => All.First(m => m.World == world);

    static SampleMap Vale()
    {
        var map = new SampleMap
        {
            World = 0, Name = "World1", Background = "#8FB4D8",
            LayerColors = [(92, 140, 58), (186, 164, 124), (132, 126, 116), (74, 60, 46)],
        };
        Shape(map, (x, z) =>
        {
            float hills = 3.5f * SampleNoise.Smooth(x, z, 24f, 1) + 1.5f * SampleNoise.Smooth(x, z, 9f, 2);
            float rim = MathF.Max(0f, Distance(x, z, 128, 128) - 95f) * 0.35f;
            return Flatten(hills + rim, x, z, 128, 128, 26f, 36f);
        });
        map.Fill(TownMin, TownMin, TownMax, TownMax, TileType.Safe);
        Wall(map, WallMin, WallMax);
        map.Fill(PitX1, PitZ1, PitX2, PitZ2, TileType.Hole);
        Sink(map, PitX1, PitZ1, PitX2, PitZ2, 3f);
        Rim(map);
        SampleDressings.DressVale(map);
        return map;
    }

    static SampleMap Waste()
    {
        var map = new SampleMap
        {
            World = 1, Name = "World2", Background = "#3A2A2A",
            LayerColors = [(168, 128, 86), (170, 156, 128), (88, 74, 68), (120, 40, 24)],
        };
        Shape(map, (x, z) =>
        {
            float dunes = 2.5f * MathF.Sin(x * 0.09f + 2f * SampleNoise.Smooth(x, z, 30f, 5)) + 2.5f * SampleNoise.Smooth(x, z, 14f, 6) + 2.5f;
            return Flatten(dunes, x, z, 72, 72, 14f, 22f);
        });
        map.Fill(CampMin, CampMin, CampMax, CampMax, TileType.Safe);
        // Ruined walls across the waste.
        map.Fill(120, 40, 121, 110, TileType.NotWalk);
        map.Fill(140, 150, 210, 151, TileType.NotWalk);
        for (int i = 0; i < 6; i++)
        {
            int px = 150 + i * 14, pz = 60 + (i % 3) * 25;
            map.Fill(px, pz, px + 4, pz + 4, TileType.Hole);
            Sink(map, px, pz, px + 4, pz + 4, 2.5f);
        }
        Rim(map);
        SampleDressings.DressWaste(map);
        return map;
    }

    static void Shape(SampleMap map, Func<int, int, float> height)
    {
        for (int x = 0; x < SampleMap.Samples; x++)
            for (int z = 0; z < SampleMap.Samples; z++)
                map.Heights[x, z] = height(x, z);
    }

    static float Distance(float x, float z, float cx, float cz) => MathF.Sqrt((x - cx) * (x - cx) + (z - cz) * (z - cz));

    /// <summary>Flat at <see cref="TownHeight"/> inside <paramref name="inner"/>, easing into the land by <paramref name="outer"/>.</summary>
    static float Flatten(float h, int x, int z, int cx, int cz, float inner, float outer)
    {
        float d = MathF.Max(MathF.Abs(x - cx), MathF.Abs(z - cz));
        if (d <= inner)
            return TownHeight;
        if (d >= outer)
            return h;
        float t = (d - inner) / (outer - inner);
        return TownHeight + (h - TownHeight) * t * t * (3f - 2f * t);
    }

    /// <summary>A square wall of not-walkable cells with a gap in the middle of each side.</summary>
    static void Wall(SampleMap map, int min, int max)
    {
        for (int i = min; i <= max; i++)
        {
            if (Math.Abs(i - 128) <= GateHalfWidth)
                continue;
            map.Cells[i, min] |= TileType.NotWalk;
            map.Cells[i, max] |= TileType.NotWalk;
            map.Cells[min, i] |= TileType.NotWalk;
            map.Cells[max, i] |= TileType.NotWalk;
        }
    }

    static void Sink(SampleMap map, int x1, int z1, int x2, int z2, float depth)
    {
        for (int x = x1; x <= x2 + 1; x++)
            for (int z = z1; z <= z2 + 1; z++)
                map.Heights[x, z] -= depth;
    }

    /// <summary>Nobody walks off the map: the outer band of cells is not walkable.</summary>
    static void Rim(SampleMap map)
    {
        map.Fill(0, 0, 255, 3, TileType.NotWalk);
        map.Fill(0, 252, 255, 255, TileType.NotWalk);
        map.Fill(0, 0, 3, 255, TileType.NotWalk);
        map.Fill(252, 0, 255, 255, TileType.NotWalk);
    }
}
