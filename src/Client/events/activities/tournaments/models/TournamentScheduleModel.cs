using Client.UI;

namespace Client.Events.Activities.DataModel;

/// <summary>One round of the schedule tab: its title (a text key plus extra data), date, time left and number of matches.</summary>
internal sealed class TournamentScheduleModel : UIScrollViewItem
{
    public int RoundKey;
    public byte RoundDataType;
    public int RoundDataValue;
    public string Date = string.Empty;
    public long RemainingTime;
    public byte CountMatch;
    public byte Color;
}
