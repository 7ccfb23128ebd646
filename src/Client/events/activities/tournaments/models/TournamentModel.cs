using Client.UI;

namespace Client.Events.Activities.DataModel;

/// <summary>One tournament of the list window: its name, its state line (a text key plus extra data) and whether it asks for attention.</summary>
internal sealed class TournamentModel : UIScrollViewItem
{
    public uint Id;
    public string Name = string.Empty;
    public int StateKey;
    public byte ColorID;
    public int ExtraDataKey;
    public byte ExtraDataType;
    public int ExtraDataValue;
    public bool isActive;
    public bool IsOn;
}
