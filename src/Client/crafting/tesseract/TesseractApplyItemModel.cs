using Client.Data;
using Client.UI;

namespace Client.Crafting.DataModel;

/// <summary>One item a tesseract kind may be applied to: where it lies and the item as the server sent it.</summary>
internal sealed class TesseractApplyItemModel : UIScrollViewItem
{
    public Item Item = new();
    public StorageType StorageId;
    public byte SlotId;
}
