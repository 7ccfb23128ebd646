using Client.Core;
using Client.Net;
using Client.UI;

namespace Client.World;

/// <summary>Talking to an NPC and the NPC window the server opens in answer.</summary>
internal static class NpcManager
{
    static NpcManager() => ClientState.Register(typeof(NpcManager), Reset);

    static ushort _windowId;

    /// <summary>The kind of NPC window the server opened last; 0 when none.</summary>
    public static ushort WindowID => _windowId;

    public static void NpcTalk(ObjectBase? npc)
    {
        if (npc is null)
            return;
        OutPacket.Create(PacketCode.NPC_TALK).AddUInt32(npc.ID).Send();
    }

    public static void HandleNpcTalk(InPacket packet)
    {
        _windowId = packet.GetUInt16();
        switch (_windowId)
        {
            case NpcWindow.SHOP: UIWindow.Open(WindowId.Vendor); break;
            case NpcWindow.WAREHOUSE: UIWindow.Open(WindowId.Warehouse); break;
            case NpcWindow.CLASS_TRAINER: UIWindow.Open(WindowId.ClassTrainer); break;
        }
    }

    /// <summary>Every NPC window calls this when it closes.</summary>
    public static void CloseInterface()
    {
        OutPacket.SendSimple(PacketCode.CLOSE_INTERFACE);
        _windowId = 0;
    }

    internal static void Reset() => _windowId = 0;
}
