using Client.UI;

namespace Client.Social;

/// <summary>The row model of a chat list: the key of one filed line. New rows are measured, since lines wrap.</summary>
internal sealed class SV_ChatMessage_Model : UIScrollViewItem
{
    public SV_ChatMessage_Model(uint id)
    {
        Id = id;
        HasPendingSizeChange = true;
    }

    public uint Id { get; }
}
