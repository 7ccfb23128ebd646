using Client.Core;
using Client.Net;
using Client.UI;

namespace Client.Units;

/// <summary>Talking to an NPC and the NPC window the server opens in answer.</summary>
internal static class NpcManager
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public ushort WindowId;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The kind of NPC window the server opened last; 0 when none.</summary>
    public static ushort WindowID => S.WindowId;

    public static void NpcTalk(ObjectBase? npc)
    {
        if (npc is null)
            return;
        OutPacket.Create(PacketCode.NPC_TALK).AddUInt32(npc.ID).Send();
    }

    public static void HandleNpcTalk(InPacket packet)
    {
        var s = S;
        s.WindowId = packet.GetUInt16();
        switch (s.WindowId)
        {
            case NpcWindow.SHOP: UIWindow.Open(WindowId.Vendor); break;
            case NpcWindow.WAREHOUSE: UIWindow.Open(WindowId.Warehouse); break;
            case NpcWindow.CLASS_TRAINER: UIWindow.Open(WindowId.ClassTrainer); break;
            case NpcWindow.DUEL_LIST: UIWindow.Open(WindowId.DuelList); break;
            case NpcWindow.AUCTION_HOUSE: UIWindow.Open(WindowId.AuctionHouse); break;
        }
    }

    /// <summary>Every NPC window calls this when it closes.</summary>
    public static void CloseInterface()
    {
        OutPacket.SendSimple(PacketCode.CLOSE_INTERFACE);
        S.WindowId = 0;
        // The talk is over: the NPC the window belonged to stops being the target.
        if (ViewportManager.FindUnit(ViewportManager.Target) is { Type: WorldObjectType.NPC })
            ViewportManager.Target = ViewportManager.NoTarget;
    }

    internal static void Reset() => S.WindowId = 0;
}
