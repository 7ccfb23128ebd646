using Client.UI;

namespace Client.Events.Activities.DataModel;

/// <summary>A match open to spectators: its two sides, each with a colour and, for teams, an emblem.</summary>
internal sealed class TournamentSpectateModel : UIScrollViewItem
{
    public uint Id;
    public bool UseIcons;
    public string NameA = string.Empty;
    public byte ColorA;
    public byte[] IconA = [];
    public string NameB = string.Empty;
    public byte ColorB;
    public byte[] IconB = [];
    public bool IsOn;
}
