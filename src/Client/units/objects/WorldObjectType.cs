
namespace Client.Units;

/// <summary>The kind of a world object.</summary>
public enum WorldObjectType : byte
{
    None = 0,
    Player = 1,
    Creature = 2,
    NPC = 3,
    Item = 4,
    Object = 5,
    Misc = 6,
    Gate = 7,
    MiningArea = 8,
}
