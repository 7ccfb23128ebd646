using Client.Core;
using Client.Tests.Core;
using Client.World;
using Engine;

namespace Client.Tests.World;

/// <summary>A map runtime on its own, built in code from an attribute asset and an optional height field.</summary>
public sealed class MapFixture : IDisposable
{
    readonly StorageFixture _storage = new();

    public MapFixture()
    {
        // The slots, names and tips ask the features through their hooks: a client put together answers.
        TestClient.Start();
        WorldManager.Reset();
        MapEditor.Reset();
        Host = HeadlessHost.Create();
        Host.WaitForBackgroundWork();
    }

    public HeadlessHost Host { get; }

    public Vector2EventChannelSO Position => Host.Channel(MapChannels.UpdatePosition);

    public BoolEventChannelSO SafeZone => Host.Channel(MapChannels.UpdateSafeZone);

    /// <summary>An attribute asset: 3 header bytes, then row z of cells x, with the given cells set.</summary>
    public static byte[] Asset(params (int X, int Z, byte Bits)[] cells)
    {
        var bytes = new byte[MapEditor.ATTRIBUTE_HEADER + 256 * 256];
        foreach (var (x, z, bits) in cells)
            bytes[MapEditor.ATTRIBUTE_HEADER + 256 * z + x] = bits;
        return bytes;
    }

    /// <summary>A map whose grid is loaded (the scene began to run); with <paramref name="heights"/> it has terrain chunks.</summary>
    public MapEditor Map(byte[]? attributes, float[]? heights = null, bool start = true, Action<MapEditor>? configure = null)
    {
        var terrain = heights is null ? null : new MapTerrain(heights);
        var map = Host.CreateObject("Map").AddComponent<MapEditor>(m =>
        {
            m.Wire(attributes, terrain, Color.Black, Position, SafeZone);
            configure?.Invoke(m);
        });
        if (start)
            Host.Step();
        return map;
    }

    /// <summary>Corner heights of a plane sloping up along x: h = x / 10.</summary>
    public static float[] Slope()
    {
        var heights = new float[MapTerrain.Samples * MapTerrain.Samples];
        for (int z = 0; z < MapTerrain.Samples; z++)
            for (int x = 0; x < MapTerrain.Samples; x++)
                heights[z * MapTerrain.Samples + x] = x / 10f;
        return heights;
    }

    public void Dispose()
    {
        Host.Dispose();
        WorldManager.Reset();
        MapEditor.Reset();
        _storage.Dispose();
    }
}
