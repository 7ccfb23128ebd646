using Client.Core;

namespace Client.Items;

/// <summary>What opens the item filter dialog: the ids that may be chosen, the ids chosen so far, where
/// the result goes and how many ids may be chosen.</summary>
internal sealed class ItemFilterData
{
    public List<int> AvailableItems { get; init; } = [];
    public List<int> Items { get; init; } = [];
    public ListIntChannelSO? FinishEvent { get; init; }
    public int Count { get; init; }
}
