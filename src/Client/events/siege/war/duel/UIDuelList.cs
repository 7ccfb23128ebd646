/*
 * Fills the duel list window from the server. Opening the window shows the spinner and sends
 * DUEL_LIST; the answer comes back under the same code, replaces the rows and hides the spinner.
 * Closing empties the list, so old duels are not on show at the next opening.
 */
using Client.Core;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;

namespace Client.Events.Siege;

/// <summary>The duels being fought now, asked for each time the window opens; a row picked is watched.</summary>
internal sealed class UIDuelList : Component
{
    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] UIScrollRect _scrollRect = null!;
    [RequiredReference] GameObject _spinner = null!;

    public UIWindow Window => _window;
    public UIScrollRect List => _scrollRect;
    public bool IsBusy => _spinner.ActiveSelf;

    public void Wire(UIWindow window, UIScrollRect list, GameObject spinner) => (_window, _scrollRect, _spinner) = (window, list, spinner);

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.DUEL_LIST, HandleList);
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        // Hands the window to NpcManager; OnDestroyed has to take it back with Untrack.
        NpcManager.Track(_window);
        UserManager.OnWorldTeleportEvent += HandleTeleport;
        _spinner.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.DUEL_LIST, HandleList);
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        NpcManager.Untrack(_window);
        UserManager.OnWorldTeleportEvent -= HandleTeleport;
    }

    void HandleWindowState(bool open)
    {
        if (open)
        {
            _spinner.SetActive(true);
            OutPacket.SendSimple(PacketCode.DUEL_LIST);
            return;
        }
        // Reached when the window closes: the rows go, the scrolling stops and the NPC interface
        // is ended along with the window.
        _scrollRect.RemoveItems();
        _scrollRect.Stop();
        NpcManager.CloseInterface();
    }

    void HandleTeleport() => _window.Hide();

    void HandleList(InPacket packet)
    {
        // Clears first, so that a second answer replaces the rows and does not add to them.
        _scrollRect.RemoveItems();
        // The packet has no count: entries of instance, first name and second name follow until it
        // is used up. C# evaluates arguments from left to right, which keeps the reads in that
        // order. An empty packet gives an empty list.
        while (!packet.IsEmpty)
            _scrollRect.AddItem(new SV_DuelListItem_Model(packet.GetInt32(), packet.GetString(), packet.GetString()));
        _spinner.SetActive(false);
    }
}
