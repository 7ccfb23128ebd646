using Client.UI;

namespace Client.Events.Activities;

/// <summary>One registered team of the teams tab; its row asks the server who is in it.</summary>
internal sealed class TournamentTeamModel : UIScrollViewItem
{
    public uint teamID;
    public byte[] iconTeam = [];
    public string participantName = string.Empty;
    public long participantValue;
    public bool active;
}
