using Client.Data;

namespace Client.Items;

/// <summary>What an item tooltip shows: the item, where it is, and which parts to include for which class.</summary>
internal record struct ItemToolTipData(StorageType StorageType, Item? Item, bool AddName, bool Append, bool AddFlags, byte ClassID, bool IsPreview);
