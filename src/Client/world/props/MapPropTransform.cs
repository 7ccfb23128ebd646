using System.Numerics;

namespace Client.World;

/// <summary>Where one prop of a chunk stands, and the instance lent to it while its chunk is shown.</summary>
public class MapPropTransform
{
    public MapPropType Type;
    public int Id;
    public int X;
    public int Z;
    public Vector3 Position;

    /// <summary>False: never shown (also set when the props of its cell are destroyed).</summary>
    public bool IsValid = true;

    public MapPropPool? PoolData;
}

/// <summary>An object prop (building, tree, rock). Only rotation and scale are read at run time; the
/// light values are the authoring tool's.</summary>
public sealed class MapObjectTransform : MapPropTransform
{
    public byte Special;
    public Quaternion Rotation = Quaternion.Identity;
    public float Scale = 1f;
    public byte LightData1, LightData2, LightData3;
    public Vector3 Light;

    public MapObjectTransform() => Type = MapPropType.Object;
}

/// <summary>An effect prop (fire, smoke, glow).</summary>
public sealed class MapEffectTransform : MapPropTransform
{
    public float Alpha = 1f;

    public MapEffectTransform() => Type = MapPropType.Effect;
}

/// <summary>One grass tile: it answers the grass-floor query; the chunk's grass is drawn as one merged object.</summary>
public sealed class MapGrassTransform : MapPropTransform
{
    public enum TileTypeValue
    {
        Left = 0,
        Center = 1,
        Right = 2,
    }

    public TileTypeValue tileTypeIndex = TileTypeValue.Center;

    public MapGrassTransform() => Type = MapPropType.Grass;
}
