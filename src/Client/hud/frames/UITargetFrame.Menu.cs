/*
 * Binds the target frame's menu entries to requests and decides which of them a tap offers.
 * BindMenu runs once from InitInstance, after MenuButtons is filled. OnClick then toggles the menu
 * and picks its entries from party, guild and feature state. The request handlers go through
 * CloseMenu, which closes the menu and looks the target up again, so nothing is sent once the
 * player has left view.
 */
using Client.Core;
using Client.Net;
using Client.Items;
using Client.Social;
using Client.Units;
using Client.World;
using Engine.UI;

namespace Client.Hud;

// The frame's menu of requests to a player target.
internal sealed partial class UITargetFrame
{
    void BindMenu()
    {
        // A handler's position is its menu entry's number, so this order must match TargetOptions
        // and the builder's captions. Inserting one in the middle would shift the later entries
        // onto wrong requests.
        Action[] actions =
        [
            OnClickWhisper, OnClickParty, OnClickTrade, OnClickAddFriend, OnClickGuild, OnClickAlliance,
            OnClickHostil, OnClickDuel, OnClickWar, OnClickBattlePolo, OnClickHuntingLog,
        ];
        // Children past the end of the array, or without a Button, are left unbound instead of
        // throwing.
        foreach (var (id, entry) in MenuButtons)
            if (id < actions.Length && entry.GetComponent<Button>() is { } button)
                button.OnClick.AddListener(actions[id]);
    }

    /// <summary>A tap on the frame: for a player target the menu toggles with the entries the own character may use.</summary>
    public void OnClick()
    {
        // NPCs, creatures and players out of view have no menu; one still open from before is
        // closed.
        if (GetPlayer() is not { } player)
        {
            Menu.Enabled = false;
            return;
        }
        // Entries start hidden on each tap, so a permission lost since the last one does not leave
        // its entry behind.
        foreach (var entry in MenuButtons.Values)
            entry.SetActive(false);
        Menu.Enabled = !Menu.Enabled;
        EnableButton((int)TargetOptions.WHISPER);
        if (PartyManager.IsAllowedToInvite())
            EnableButton((int)TargetOptions.PARTY);
        if (PartyManager.IsLeader())
            EnableButton((int)TargetOptions.BATTLE_POLO);
        if (!FeatureManager.IsFeatureDisabled(FeatureId.Trade))
            EnableButton((int)TargetOptions.TRADE);
        EnableButton((int)TargetOptions.ADD_FRIEND);
        if (GuildManager.IsGuildButtonEnabled())
        {
            // A GuildID of 0 counts as having no guild, and only such a player can be offered the
            // invitation.
            if (player.GuildID == 0)
                EnableButton((int)TargetOptions.GUILD);
            if (GuildManager.IsGuildMaster(player))
            {
                EnableButton((int)TargetOptions.HOSTIL);
                EnableButton((int)TargetOptions.WAR);
            }
        }
        EnableButton((int)TargetOptions.DUEL);
        EnableButton((int)TargetOptions.HUNTING_LOG);
    }

    /// <summary>Closes the menu; the player target while it is still in view.</summary>
    WorldPlayer? CloseMenu()
    {
        // Closes first, so the menu goes away even when the player is gone and the caller sends
        // nothing.
        Menu.Enabled = false;
        return GetPlayer();
    }

    public void OnClickWhisper()
    {
        // The whisper channel carries a name, not an index, so the player found by CloseMenu is
        // used here.
        if (CloseMenu() is { } player)
            _whisperRequestEvent.RaiseEvent(player.Name);
    }

    public void OnClickParty()
    {
        if (CloseMenu() is not null)
            PartyManager.SendRequest(_target);
    }

    public void OnClickTrade()
    {
        if (CloseMenu() is not null)
            TradeManager.SendRequest(_target);
    }

    public void OnClickAddFriend()
    {
        if (CloseMenu() is { } player)
            OutPacket.Create(PacketCode.SOCIAL_FRIEND_ADD).AddString(player.Name).Send();
    }

    public void OnClickGuild() => Send(GuildManager.SendJoinRequest);

    public void OnClickAlliance() => Send(GuildManager.SendAllianceJoin);

    public void OnClickHostil() => Send(GuildManager.SendHostileRequest);

    public void OnClickDuel()
    {
        if (CloseMenu() is not null)
            Sender.SendDuelRequest(_target);
    }

    public void OnClickWar()
    {
        if (CloseMenu() is not null)
            _guildWarSelectorDisplayEvent.RaiseEvent(_target);
    }

    public void OnClickBattlePolo()
    {
        if (CloseMenu() is not null)
            Sender.SendBattlePoloRequest(_target);
    }

    public void OnClickHuntingLog() => Send(static index => OutPacket.Create(PacketCode.HUNTING_LOG).AddUInt32(index).Send());

    /// <summary>
    /// Clears the selection in ViewportManager instead of hiding the window here, so the world does
    /// not keep a target the frame no longer shows.
    /// </summary>
    public void OnClickClose() => ViewportManager.Target = ViewportManager.NoTarget;

    // A request about the player target, sent while the target is still in view.
    void Send(Action<uint> request)
    {
        // The index is read from _target after the check; the handlers pass only the request to
        // make with it.
        if (CloseMenu() is not null)
            request(_target);
    }
}
