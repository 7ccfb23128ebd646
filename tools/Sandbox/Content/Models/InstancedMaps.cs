using Client.World;
using Sandbox.Content;

namespace Sandbox.Content.Models;

/// <summary>
/// The small maps of the instanced events. World 11, the castle of the reziv izazer: a courtyard, a
/// moat with the castle's drawbridge standing raised in its one gap, and the keep with its statue
/// and altar. World 18, the arena of the reziv adodor: a stone floor whose rings fall one by one,
/// braziers on each ring. World 19, the ember pit: a round pit of ash among glowing cracks.
/// </summary>
public static class InstancedMaps
{
    public const ushort Castle = 11, Arena = 18, Pit = 19;

    /// <summary>Where characters arrive in each map.</summary>
    public const float CastleX = 104.5f, CastleZ = 128.5f, ArenaX = 34.5f, ArenaZ = 91.5f, PitX = 128.5f, PitZ = 128.5f;

    /// <summary>The castle's moat (holes) between the courtyard (east) and the keep (west), and the drawbridge's gap in it, which stays closed until the bridge falls.</summary>
    public const int MoatX1 = 96, MoatX2 = 99, MoatZ1 = 100, MoatZ2 = 156, GapZ1 = 125, GapZ2 = 131;

    /// <summary>The keep's statue, where the weapon lies once it is broken, and the altar it is carried to.</summary>
    public const float StatueX = 70.5f, StatueZ = 128.5f, AltarX = 56.5f, AltarZ = 128.5f;

    /// <summary>The arena's floor (cells, both ends included): the outer ring's object rectangles and what they enclose.</summary>
    public const int ArenaX1 = 23, ArenaZ1 = 74, ArenaX2 = 45, ArenaZ2 = 109;

    public const int BridgeProp = 40, StatueProp = 41, AltarProp = 42, WallProp = 43, BrazierProp = 44, CrackProp = 2;

    public const float Ground = 2f;

    public static IReadOnlyList<SampleMap> All { get; } = [CastleMap(), ArenaMap(), PitMap()];

    static SampleMap CastleMap()
    {
        var map = new SampleMap
        {
            World = Castle, Name = "World12", Background = "#6E7F96",
            LayerColors = [(104, 122, 70), (150, 142, 128), (112, 108, 104), (40, 52, 70)],
        };
        Shape(map, (x, z) => Ground + 1.2f * SampleNoise.Smooth(x, z, 20f, 31) * Edge(x, z, 40, 100, 136, 156));
        map.Fill(MoatX1, MoatZ1, MoatX2, MoatZ2, TileType.Hole);
        // Under the bridge the ground stays: the gap is a causeway once the bridge is down.
        Sink(map, MoatX1, MoatZ1, MoatX2, GapZ1 - 2, 2.5f);
        Sink(map, MoatX1, GapZ2 + 2, MoatX2, MoatZ2, 2.5f);
        // The gap stands closed behind the raised bridge; the keep's walls close the rest.
        map.Fill(MoatX1, GapZ1, MoatX2, GapZ2, TileType.NotWalk);
        map.Fill(40, 99, 135, 99, TileType.NotWalk);
        map.Fill(40, 157, 135, 157, TileType.NotWalk);
        map.Fill(39, 99, 39, 157, TileType.NotWalk);
        map.Fill(136, 99, 136, 157, TileType.NotWalk);
        map.Fill(MoatX1 - 2, MoatZ1, MoatX1 - 1, GapZ1 - 2, TileType.NotWalk);
        map.Fill(MoatX1 - 2, GapZ2 + 2, MoatX1 - 1, MoatZ2, TileType.NotWalk);
        Rim(map);
        var d = map.Dressing;
        Prop(d, BridgeProp, "IzazerBridge", InstancedProps.Bridge);
        Prop(d, StatueProp, "IzazerStatue", InstancedProps.Statue);
        Prop(d, AltarProp, "IzazerAltar", InstancedProps.Altar);
        Prop(d, WallProp, "IzazerWall", InstancedProps.Wall);
        d.Props.Add(new(0, BridgeProp, MoatX2 + 1, Ground, (GapZ1 + GapZ2 + 1) / 2f, 0f, 1f));
        d.Props.Add(new(0, StatueProp, StatueX, Ground, StatueZ, 0f, 1f));
        d.Props.Add(new(0, AltarProp, AltarX, Ground, AltarZ, 0f, 1f));
        // The keep's wall beyond the moat, broken only by the gate, and the courtyard's walls around it.
        for (float z = MoatZ1 + 1.5f; z < MoatZ2; z += 3f)
            if (z < GapZ1 - 1 || z > GapZ2 + 1)
                d.Props.Add(new(0, WallProp, MoatX1 - 1f, Ground, z, 0f, 1f));
        for (float x = 41.5f; x < 135f; x += 3f)
        {
            d.Props.Add(new(0, WallProp, x, Ground, 99.5f, 90f, 1f));
            d.Props.Add(new(0, WallProp, x, Ground, 157.5f, 90f, 1f));
        }
        for (float z = 101.5f; z < 157f; z += 3f)
        {
            d.Props.Add(new(0, WallProp, 39.5f, Ground, z, 0f, 1f));
            d.Props.Add(new(0, WallProp, 136.5f, Ground, z, 0f, 1f));
        }
        Sounds(d);
        return map;
    }

    static SampleMap ArenaMap()
    {
        var map = new SampleMap
        {
            World = Arena, Name = "World19", Background = "#2A2438",
            LayerColors = [(70, 66, 78), (128, 120, 110), (92, 88, 96), (26, 22, 34)],
        };
        Shape(map, (x, z) => InArena(x, z) ? Ground : Ground - 6f + 2f * SampleNoise.Smooth(x, z, 12f, 33));
        for (int x = 0; x < SampleMap.Size; x++)
            for (int z = 0; z < SampleMap.Size; z++)
                if (!InArena(x, z))
                    map.Cells[x, z] |= TileType.NotWalk;
        var d = map.Dressing;
        for (int ring = 0; ring < 4; ring++)
        {
            Prop(d, BrazierProp + ring * 10, "AdodorBrazier" + ring, InstancedProps.Brazier(ring));
            int inset = ring * 2;
            foreach (var (x, z) in new[] { (ArenaX1 + inset, ArenaZ1 + inset), (ArenaX2 - inset, ArenaZ1 + inset), (ArenaX1 + inset, ArenaZ2 - inset), (ArenaX2 - inset, ArenaZ2 - inset) })
                d.Props.Add(new(0, BrazierProp + ring * 10, x + 0.5f, Ground, z + 0.5f, 0f, 1f));
        }
        Sounds(d);
        return map;
    }

    static SampleMap PitMap()
    {
        var map = new SampleMap
        {
            World = Pit, Name = "World20", Background = "#301A14",
            LayerColors = [(86, 70, 62), (150, 96, 60), (70, 58, 56), (180, 60, 20)],
        };
        Shape(map, (x, z) =>
        {
            float r = MathF.Sqrt((x - PitX) * (x - PitX) + (z - PitZ) * (z - PitZ));
            return r < 22f ? Ground - 2.5f * (1f - r / 22f) : Ground + 3f * SampleNoise.Smooth(x, z, 10f, 35) * Math.Min(1f, (r - 22f) / 8f);
        });
        for (int x = 0; x < SampleMap.Size; x++)
            for (int z = 0; z < SampleMap.Size; z++)
                if (MathF.Sqrt((x + 0.5f - PitX) * (x + 0.5f - PitX) + (z + 0.5f - PitZ) * (z + 0.5f - PitZ)) > 24f)
                    map.Cells[x, z] |= TileType.NotWalk;
        var d = map.Dressing;
        d.Catalogue.Add(new(1, CrackProp, "EmberCrack"));
        d.Add("Props/EmberCrack.json", InstancedProps.Crack);
        for (int i = 0; i < 10; i++)
        {
            float a = i * 36f * MathF.PI / 180f;
            d.Props.Add(new(1, CrackProp, PitX + 17f * MathF.Cos(a), Ground - 0.6f, PitZ + 17f * MathF.Sin(a), 0f, 1f));
        }
        Sounds(d);
        return map;
    }

    static bool InArena(int x, int z) => x >= ArenaX1 && x <= ArenaX2 && z >= ArenaZ1 && z <= ArenaZ2;

    static void Prop(MapDressing d, int id, string template, string json)
    {
        d.Catalogue.Add(new(0, id, template));
        d.Add("Props/" + template + ".json", json);
    }

    // The waste's music serves each event's three tunes.
    static void Sounds(MapDressing d)
    {
        d.Background.AddRange([(0, "MusicWaste"), (1, "MusicWaste"), (2, "MusicWaste")]);
        d.Ambience.Add((true, "AmbienceWind"));
        foreach (var (name, wav) in SampleSounds.Waste())
            d.Files.Add(("Sounds/" + name + ".wav", wav));
    }

    static void Shape(SampleMap map, Func<int, int, float> height)
    {
        for (int x = 0; x < SampleMap.Samples; x++)
            for (int z = 0; z < SampleMap.Samples; z++)
                map.Heights[x, z] = height(x, z);
    }

    // 0 inside the play area, rising to 1 a few cells outside it.
    static float Edge(int x, int z, int x1, int z1, int x2, int z2)
    {
        float d = Math.Max(Math.Max(x1 - x, x - x2), Math.Max(z1 - z, z - z2));
        return Math.Clamp(d / 6f, 0f, 1f) * 4f;
    }

    static void Sink(SampleMap map, int x1, int z1, int x2, int z2, float depth)
    {
        for (int x = x1; x <= x2 + 1; x++)
            for (int z = z1; z <= z2 + 1; z++)
                map.Heights[x, z] -= depth;
    }

    static void Rim(SampleMap map)
    {
        map.Fill(0, 0, 255, 3, TileType.NotWalk);
        map.Fill(0, 252, 255, 255, TileType.NotWalk);
        map.Fill(0, 0, 3, 255, TileType.NotWalk);
        map.Fill(252, 0, 255, 255, TileType.NotWalk);
    }
}
