using Client.UI;

namespace Client.Items.DataModel;

/// <summary>A row of an item filter list: the item id and, for toggle rows, whether it is on.</summary>
internal sealed class ItemFilterModel : UIScrollViewItem
{
    public int Id { get; set; }
    public bool IsOn { get; set; }
}
