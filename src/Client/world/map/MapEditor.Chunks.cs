using System.Numerics;
using Client.Core;
using Engine;

namespace Client.World;

public sealed partial class MapEditor
{
    const float HeightRayStart = 100f;
    const float HeightRayLength = 1000f;

    /// <summary>The chunk under a point, or none off the grid or outside the chunk list.</summary>
    public Chunk? GetChunk(float x, float z)
    {
        int cx = (int)MathF.Floor(x), cz = (int)MathF.Floor(z);
        if (_mapChunks.Length == 0 || !InGrid(cx, cz))
            return null;
        int index = cx / TERRAIN_CHUNK_TILES * CHUNKS_PER_SIDE + cz / TERRAIN_CHUNK_TILES;
        return index >= 0 && index < _mapChunks.Length ? _mapChunks[index] : null;
    }

    public Vector3 GetHeight(float x, float z) => GetHeight(new Vector3(x, 0f, z));

    /// <summary>The ground point under (x, z): extra ground colliders first, then the chunk's terrain;
    /// without either the point keeps its height.</summary>
    public Vector3 GetHeight(Vector3 position)
    {
        var ray = new Ray(new Vector3(position.X, HeightRayStart, position.Z), -Vector3.UnitY);
        foreach (var collider in _colliders)
            if (collider.IsAlive && collider.Raycast(ray, out var hit, HeightRayLength))
                return new Vector3(position.X, hit.Point.Y, position.Z);
        if (GetChunk(position.X, position.Z)?.collider is { IsAlive: true } ground && ground.Raycast(ray, out var groundHit, HeightRayLength))
            return new Vector3(position.X, groundHit.Point.Y, position.Z);
        return position;
    }

    /// <summary>Shows the 3 × 3 chunks around the cell 4 west and 4 north of the character and hides
    /// the rest; only the chunks that enter or leave the window change.</summary>
    public void UpdateChunkVisibility(Vector2 position)
    {
        if (_mapChunks.Length == 0)
            return;
        int a = (int)MathF.Floor(position.X - 4f), b = (int)MathF.Floor(position.Y + 4f);
        var next = new List<int>(9);
        if (a + 15 is >= 0 and <= 270 && b + 15 is >= 0 and <= 270)
        {
            int cx = a / TERRAIN_CHUNK_TILES, cz = b / TERRAIN_CHUNK_TILES;
            for (int di = -1; di <= 1; di++)
                for (int dj = -1; dj <= 1; dj++)
                    if (cx + di is >= 0 and < CHUNKS_PER_SIDE && cz + dj is >= 0 and < CHUNKS_PER_SIDE)
                        next.Add((cx + di) * CHUNKS_PER_SIDE + cz + dj);
        }
        foreach (var index in _enabledChunks)
            if (!next.Contains(index) && index < _mapChunks.Length)
                Guard(HideChunk, _mapChunks[index], "hide chunk");
        foreach (var index in next)
            if (!_enabledChunks.Contains(index) && index < _mapChunks.Length)
                Guard(ShowChunk, _mapChunks[index], "show chunk");
        _enabledChunks = next;
    }

    static void Guard(Action<Chunk> step, Chunk chunk, string what)
    {
        try
        {
            step(chunk);
        }
        catch (Exception e)
        {
            Logger.LogException(e, false, what);
        }
    }

    void ShowChunk(Chunk chunk)
    {
        chunk.IsVisible = true;
        _terrain?.EnsureMesh(chunk, this);
        chunk.ParentObject?.SetActive(true);
        SetPropsShown(chunk, true);
        if (chunk.ParentObject is not null && S.OnLoadChunk is { } loaded)
        {
            // The engine's chunk objects share the terrain's origin; the chunk's ground starts at its cell origin.
            var p = Transform.Position + new Vector3(chunk.CellX, 0f, chunk.CellZ);
            int x1 = (int)p.X, z1 = (int)p.Z;
            loaded(x1, z1, x1 + TERRAIN_CHUNK_TILES, z1 + TERRAIN_CHUNK_TILES);
        }
    }

    void HideChunk(Chunk chunk)
    {
        chunk.IsVisible = false;
        chunk.ParentObject?.SetActive(false);
        SetPropsShown(chunk, false);
    }

    void SetPropsShown(Chunk chunk, bool shown)
    {
        for (var type = MapPropType.Object; type < MapPropType.Max; type++)
            if (shown)
                ShowProps(chunk, type);
            else
                HideProps(chunk, type);
    }
}
