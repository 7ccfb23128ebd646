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
        public readonly List<UIWindow> Windows = new();
        public uint KeepTarget = NoNpc;
    }

    const uint NoNpc = uint.MaxValue;

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The kind of NPC window the server opened last; 0 when none.</summary>
    public static ushort WindowID => S.WindowId;

    /// <summary>
    /// Counts <paramref name="window"/> among the NPC windows: the server keeps one NPC interface, so a
    /// talk closes the window still open first, and its close reaches the server before the talk instead
    /// of closing the window that answers it.
    /// </summary>
    public static void Track(UIWindow window)
    {
        var windows = S.Windows;
        if (!windows.Contains(window))
            windows.Add(window);
    }

    public static void Untrack(UIWindow window) => S.Windows.Remove(window);

    public static void NpcTalk(ObjectBase? npc)
    {
        if (npc is null)
            return;
        CloseWindows(npc.ID);
        OutPacket.Create(PacketCode.NPC_TALK).AddUInt32(npc.ID).Send();
    }

    // The NPC being talked to stays the target while the windows of the last talk close.
    static void CloseWindows(uint npc)
    {
        var s = S;
        s.KeepTarget = npc;
        try
        {
            foreach (var window in s.Windows.ToArray())
                if (window.IsOpen)
                    window.Hide();
        }
        finally
        {
            s.KeepTarget = NoNpc;
        }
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
        var s = S;
        OutPacket.SendSimple(PacketCode.CLOSE_INTERFACE);
        s.WindowId = 0;
        // The talk is over: the NPC the window belonged to stops being the target.
        if (ViewportManager.Target != s.KeepTarget && ViewportManager.FindUnit(ViewportManager.Target) is { Type: WorldObjectType.NPC })
            ViewportManager.Target = ViewportManager.NoTarget;
    }

    internal static void Reset() => S.WindowId = 0;
}
