using Client.Data;

namespace Client.Crafting;

/// <summary>One material line of a recipe: a fixed item and the units needed per unit made, or a slot the player fills.</summary>
internal sealed record MixMaterials(byte SlotId, bool Selectable, Item? Item, int Amount);
