using Client.Data;
using Client.UI;

namespace Client.Items;

/// <summary>An entry of the obtained-items feed.</summary>
internal sealed class SV_LootNotificationItem_Model : UIFixedContentModel
{
    public required Item item { get; init; }
}
