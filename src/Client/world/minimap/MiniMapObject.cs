using System.Numerics;
using Engine;

namespace Client.World;

/// <summary>One marker of the minimap window.</summary>
internal class MiniMapObject
{
    public byte Type;
    public GameObject? Object;

    /// <summary>The marker's own scale, before the map it sits on is zoomed.</summary>
    public Vector3 Scale;
    public Vector3 Position;

    /// <summary>Keeps the marker's on-screen size while its map is zoomed by scaling: its own scale is
    /// divided by its parent's x scale.</summary>
    public void UpdateScale()
    {
        if (Object is null)
            return;
        var transform = Object.Transform;
        Scale = transform.LocalScale;
        float parent = transform.Parent?.LocalScale.X ?? 1f;
        if (parent != 0f)
            transform.LocalScale = Scale / parent;
    }
}

/// <summary>The minimap marker of a visible unit.</summary>
internal sealed class MiniMapUnit : MiniMapObject
{
    public uint ID;
    public IMapUnit? Unit;
}

/// <summary>The minimap marker of a gate.</summary>
internal sealed class MiniMapGate : MiniMapObject
{
    public ushort ID;
}
