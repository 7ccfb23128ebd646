using Client.Core;
using Client.UI;
using Engine;

namespace Client.Items;

/// <summary>The asset names of one storage's grid: object-name prefix, the two pools and the page-select channel.</summary>
internal readonly record struct StorageGridNames(string Prefix, string SlotPool, string PagePool, ChannelKey<IntEventChannelSO> SelectChannel);

/// <summary>Where a storage grid's slots and page buttons go, and the pools they come from.</summary>
internal readonly record struct StorageGridPools(Transform Slots, UIPool SlotPool, Transform Pages, UIPool PagePool);
