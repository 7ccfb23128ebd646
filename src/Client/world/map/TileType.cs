namespace Client.World;

/// <summary>The attribute bits of one map cell; a cell's byte is the OR of its bits.</summary>
internal static class TileType
{
    public const byte Walk = 0;
    public const byte Safe = 1;
    public const byte Stand = 2;

    /// <summary>Not walkable; the only bit that blocks a line of sight.</summary>
    public const byte NotWalk = 4;

    public const byte Hole = 8;
    public const byte NotWalk2 = 16;
    public const byte BCBridgeMiddle = 32;
    public const byte BCBridgeStart = 36;
    public const byte BCBridgeFinish = 40;

    /// <summary>The bits that make a cell not walkable.</summary>
    public const byte Blocked = NotWalk | Hole | NotWalk2;
}
