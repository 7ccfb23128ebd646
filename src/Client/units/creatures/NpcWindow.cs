
namespace Client.Units;

/// <summary>The kinds of NPC window the server opens.</summary>
internal static class NpcWindow
{
    public const ushort NONE = 0;
    public const ushort SHOP = 1;
    public const ushort WAREHOUSE = 2;
    public const ushort QUEST = 4;
    public const ushort CLASS_TRAINER = 8;
    public const ushort DUEL_LIST = 12;
    public const ushort AUCTION_HOUSE = 6;
}
