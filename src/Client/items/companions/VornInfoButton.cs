namespace Client.Items;

/// <summary>The action buttons of the companion info panel, by their place in the panel's list.</summary>
internal enum VornInfoButton
{
    EQUIP = 0,
    UNEQUIP = 1,
    REPAIR = 2,
    UPGRADE = 3,
    EVOLVE = 4,
    DESTROY = 5,
}
