using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Social;
using Client.UI;
using Client.World;
using Engine;

namespace Client.Items;

/// <summary>
/// The server's word that the character obtained an item: the item enters a short fading feed and
/// a line goes to the chat. A dram notice shows only when asked for or when dram display is on.
/// </summary>
internal sealed class UILootNotification : Component
{
    public const ushort DramId = 7183;
    const int ObtainedText = 1632;
    static readonly Color LineColour = Color.FromBytes(51, 153, 255, 255);

    [RequiredReference] public UIFixedContent FixedContent = null!;

    public void Wire(UIFixedContent feed) => FixedContent = feed;

    protected override void OnCreated() => PacketReceiver.RegisterCallback(PacketCode.ITEM_NOTIFICATION, HandleAdd);

    protected override void OnDestroyed() => PacketReceiver.RemoveCallback(PacketCode.ITEM_NOTIFICATION, HandleAdd);

    void HandleAdd(InPacket packet)
    {
        var item = packet.GetItem();
        bool always = packet.GetUInt8() != 0;
        if (!always && item.Id == DramId && !(LootManager.Instance.IsDisplayDram))
            return;
        AddItem(item);
    }

    public void AddItem(Item item)
    {
        FixedContent.AddItem(new SV_LootNotificationItem_Model { item = item });
        ChatManager.AddMessage(ChatType.SystemSimple, string.Empty, ObtainedLine(Item.GetNameFull(item, true)), LineColour);
    }

    // The line's wording is content: one that does not take the name as its only argument still shows the name.
    static string ObtainedLine(string name)
    {
        string format = TextManager.GetText(ObtainedText);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, name);
        }
        catch (FormatException e)
        {
            Logger.LogException(e, true, format);
            return name;
        }
    }
}
