/*
 * Handles the game server's answers to the channel list and channel move requests. Both handlers
 * stop the spinner and read a result byte: 0 fills the window or completes the move, anything else
 * goes to ShowResultError, which reads on from the same packet.
 */
using System.Globalization;
using Client.Data;
using Client.Net;
using Client.UI;

namespace Client.Login;

// The game server's channel list and channel move answers (gameplay scene).
public sealed partial class UIChannel
{
    public void HandleChannelList(InPacket packet)
    {
        _spinner?.SetActive(false);
        byte result = packet.GetUInt8();
        if (result == 0)
        {
            // Held in a local until the groups are read, so a refused list leaves the current
            // channel and the groups as they were.
            uint current = packet.GetUInt32();
            if (ChannelGroupData.ReadGroups(packet, packet.GetUInt8()) is not { } groups)
                return;
            _currentChannelId = current;
            _groups = groups;
            Load();
            return;
        }
        ShowResultError(result, packet, listReply: true);
    }

    public void HandleChannelSelect(InPacket packet)
    {
        _spinner?.SetActive(false);
        byte result = packet.GetUInt8();
        if (result == 0)
        {
            // The next login's "last channel" is the one the player moved to, not the one it logged in on.
            if (_movingTo is { } moved) SaveStoredChannel(moved);
            _window?.Hide();
            return;
        }
        ShowResultError(result, packet, listReply: false);
    }

    /// <summary>
    /// Code 2 reads a further number, so the result byte must be the last thing read before the
    /// call. Codes 4 and 5 give a message only for a move; unlisted codes show nothing.
    /// </summary>
    static void ShowResultError(byte result, InPacket packet, bool listReply)
    {
        switch (result)
        {
            case 1:
                UIPopUpManager.ShowError(LoginTextId.ChannelListUnavailable);
                break;
            case 2:
                UIPopUpManager.ShowError(LoginText.Format(LoginTextId.ChannelWait, packet.GetInt32()));
                break;
            case 3:
                UIPopUpManager.ShowError(LoginTextId.ChannelNotHere);
                break;
            case 4 when !listReply:
                UIPopUpManager.ShowError(LoginTextId.ChannelFull);
                break;
            case 5 when !listReply:
                UIPopUpManager.ShowError(LoginTextId.ChannelDuringEvent);
                break;
        }
    }
}
