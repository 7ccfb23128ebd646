namespace Client.Combat;

/// <summary>Where a buff's effect object sits on its unit.</summary>
internal enum BuffType
{
    Shield = 0,
    Hands = 1,
    Hand1 = 2,
    Hand2 = 3,
    Head = 4,
    Floor = 5,
    Bounds = 6,
    ColliderBounds = 7,
    RootBone = 8,
    Chest = 9,
}
