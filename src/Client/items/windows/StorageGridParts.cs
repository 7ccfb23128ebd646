using Client.UI;
using Engine.UI;

namespace Client.Items;

/// <summary>The asset names of one storage's grid: object-name prefix, the two pools and the page-select channel.</summary>
internal readonly record struct StorageGridNames(string Prefix, string SlotPool, string PagePool, string SelectChannel);

/// <summary>A storage grid as built: the slot container and its pool, the page row and its pool.</summary>
internal readonly record struct StorageGridParts(UIBuilder Slots, UIPool SlotPool, UIBuilder Pages, UIPool PagePool);
