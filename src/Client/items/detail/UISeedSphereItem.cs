using System.Text;
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>A seed-sphere row: the sphere and its socket option, its frame in the socket's element colour; a click names its storage slot.</summary>
internal sealed class UISeedSphereItem : UISlotInfoRow
{
    public void SetData(int slot, Item item)
    {
        _slot.Assign(item);
        _slot.RealSlot = slot;
        // A reused row keeps its last text when the sphere's rows are missing.
        if (DatabaseManager.GetItemSocketSeed(item.Id) is not { } seed || DatabaseManager.GetItemSocket(seed.Type, item.Level) is not { } socket)
            return;
        var text = new StringBuilder(Item.GetName(item, false, false)).AppendLine();
        var format = LanguageManager.GetText(LanguageFile.ItemSocketToolTip, socket.Id);
        if (format.Length > 0)
            text.AppendColor(TextFormat.Format(format, socket.GetValue(seed.Level)), ItemColorType.GetColor(ItemColorType.OPTION));
        _infoText.SetTextAndClear(text.ToString());
        _slot.SetFrameColor(ItemSocketType.GetColor(socket.Type));
    }
}
