using Client.Data;
using Client.UI;

namespace Client.Events.Activities.DataModel;

/// <summary>The items a rank of the tournament wins.</summary>
internal sealed class TournamentRewardRankModel : UIScrollViewItem
{
    public byte ID;
    public List<Item> Items = [];
}
