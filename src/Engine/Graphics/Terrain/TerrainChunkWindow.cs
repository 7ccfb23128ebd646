namespace Engine;

/// <summary>The chunks shown around a centre chunk: the 3 × 3 block, less what falls off the map.</summary>
public static class TerrainChunkWindow
{
    /// <summary>Fills <paramref name="into"/> with the indices (x times <paramref name="chunksZ"/> plus z) around (cx, cz).</summary>
    public static void Around(int cx, int cz, int chunksX, int chunksZ, List<int> into, int radius = 1)
    {
        into.Clear();
        for (int dx = -radius; dx <= radius; dx++)
        {
            int x = cx + dx;
            if (x < 0 || x >= chunksX)
                continue;
            for (int dz = -radius; dz <= radius; dz++)
            {
                int z = cz + dz;
                if (z >= 0 && z < chunksZ)
                    into.Add(x * chunksZ + z);
            }
        }
    }
}
