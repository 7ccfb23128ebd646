/*
 * Opens on the server's packet, which also brings the guild name limits, and offers two ways on.
 * Each click hides this window first, then either asks for guild creation or raises the list
 * window's channel.
 */
using Client.Core;
using Client.Net;
using Client.UI;
using Engine;

namespace Client.Social;

/// <summary>The guild NPC's window: founding a guild (the creation window follows) or browsing the guild list.</summary>
internal sealed class UIGuildView : Component
{
    [RequiredReference] internal UIWindow _window = null!;
    [RequiredReference] internal BoolEventChannelSO _guildListWindowStateEvent = null!;

    public void Wire(UIWindow window, BoolEventChannelSO listWindowState)
    {
        _window = window;
        _guildListWindowStateEvent = listWindowState;
    }

    public UIWindow Window => _window;

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.GUILD_WINDOW_SELECT, HandleOpen);
        Units.NpcManager.Track(_window);
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.GUILD_WINDOW_SELECT, HandleOpen);
        Units.NpcManager.Untrack(_window);
    }

    /// <summary>385: the shortest and longest guild name; the window opens.</summary>
    public void HandleOpen(InPacket packet)
    {
        // The limits go into GuildManager before the window shows, since UIGuildList takes its
        // input limit from there when it opens. The two reads must keep the packet's order,
        // minimum first.
        GuildManager.NameLenghtMin = packet.GetInt32();
        GuildManager.NameLenghtMax = packet.GetInt32();
        _window.Show();
    }

    public void HandleClickCreate()
    {
        _window.Hide();
        UIGuildCreate.SendOpen();
    }

    public void HandleClickViewList()
    {
        _window.Hide();
        // True asks for the list window to be shown; this class holds only the channel, not the
        // window.
        _guildListWindowStateEvent.RaiseEvent(true);
    }
}
