using Client.UI;

namespace Client.Events.Activities.DataModel;

/// <summary>A ready-made team the player may register with; a locked one can be seen but not chosen.</summary>
internal sealed class TournamentPremadeModel : UIScrollViewItem
{
    public uint Id;
    public string Name = string.Empty;
    public byte[] Icon = [];
    public bool isLock;
    public bool IsOn;
}
