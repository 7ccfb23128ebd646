using Client.UI;

namespace Client.Events.Siege.DataModel;

/// <summary>One registered guild of the siege NPC's list: its place from 0, name, signs and side.</summary>
internal sealed class CastleSiegeGuildData : UIScrollViewItem
{
    public int Id;
    public string Name = string.Empty;
    public int Sign;
    public byte Side;
}
