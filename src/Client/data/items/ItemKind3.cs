namespace Client.Data;

/// <summary>Item grade codes (column Kind3 of the item table).</summary>
internal static class ItemKind3
{
    public const byte NONE = 0;
    public const byte COMMON = 1;
    public const byte SOCKET = 2;
    public const byte PVP = 3;
    public const byte LUCKY = 4;
    public const byte BOUND = 5;
    public const byte SERAPH_WEAPON = 6;
    public const byte TUMULT_WEAPON = 7;
    public const byte HALLOWED_SERAPH_WEAPON = 8;
}
