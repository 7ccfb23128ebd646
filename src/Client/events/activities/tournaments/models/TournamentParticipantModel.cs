using Client.UI;

namespace Client.Events.Activities;

/// <summary>One registered player of the participants tab.</summary>
internal sealed class TournamentParticipantModel : UIScrollViewItem
{
    public string participantName = string.Empty;
    public byte classid;
    public int level;
    public long participantValue;
    public byte typeOfPlayer;
    public bool active;
}
