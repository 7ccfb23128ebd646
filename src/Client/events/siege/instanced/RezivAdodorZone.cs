using Engine;

namespace Client.Events.Siege;

/// <summary>One side of a ring of the reziv adodor's arena: a rectangle of cells (both corners
/// included; x is the world x, y the world z) and the smoke shown on it.</summary>
internal sealed class RezivAdodorZone(int x1, int y1, int x2, int y2)
{
    public readonly int x1 = x1, y1 = y1, x2 = x2, y2 = y2;

    public readonly List<GameObject> SmokeList = [];

    /// <summary>True from a warning's request of the smoke until the smoke is cleared.</summary>
    public bool SmokeAsked;

    /// <summary>The cells of the side: each shows one smoke at most.</summary>
    public int Cells => Math.Max(0, x2 - x1 + 1) * Math.Max(0, y2 - y1 + 1);

    public bool Contains(int x, int y) => x >= x1 && x <= x2 && y >= y1 && y <= y2;
}

/// <summary>The payload of one smoke load: which step and side it was asked for.</summary>
internal sealed class RezivAdodorSmoke : Core.AsyncData
{
    public byte Type;
    public byte Zone;
    public int SubZone;
}
