/*
 * Turns the player's choices into a selected group, channel and mirror, and acts on them.
 * Selection events update the three selected ids, which the button states and Connect look up
 * again in the group table. Select connects directly when a channel has fewer than two mirrors and
 * otherwise opens the mirror window, whose own Select finishes the job. Connect raises the connect
 * event in the login scene; in gameplay it asks for confirmation and then sends the move request.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine.UI;

namespace Client.Login;

// Choosing a group, a channel and a mirror, and what the Select buttons do.
public sealed partial class UIChannel
{
    /// <summary>
    /// Opens a rich-text colour; DisplaySubscriptionWindow adds the closing tag after the channel
    /// name.
    /// </summary>
    const string SubscriptionColour = "<color=#1ebdc4>";

    public void HandleSelectGroup(object? payload)
    {
        if (payload is not uint groupId) return;
        _selectedGroupId = groupId;
        _selectButton.GameObject.SetActive(true);
        _selectInvalidLayout.SetActive(false);
        if (GetGroupData(groupId) is { } group)
        {
            bool available = IsAvailable(group);
            _channelContent.DestroyChilds();
            // The stored channel is preselected only in its own group; elsewhere NONE makes the
            // loop take the lowest id. With group 2 and channel 7 stored, choosing group 2 selects
            // 7, while choosing group 3 with channels 4 and 9 selects 4.
            _selectedChannelId = groupId == _storedGroupId ? _storedChannelId : NONE;
            {
                foreach (var channel in group.Channels.Values)
                {
                    var row = NewRow<UIChannelItem>(_channelTemplate, _channelContent);
                    if (_selectedChannelId == NONE) _selectedChannelId = channel.Id;
                    bool selected = channel.Id == _selectedChannelId;
                    bool current = channel.Id == _currentChannelId;
                    // The two flags are false, false for the current channel, and false, true for
                    // another channel of an unavailable group.
                    row.SetData(channel, selected, available && !current, !current);
                    if (selected && channel.ConnectionData.Count == 1)
                        _selectedMirrorId = channel.ConnectionData.Keys.First();
                }
            }
            if (!available)
            {
                _selectButton.GameObject.SetActive(false);
                _selectInvalidLayout.SetActive(true);
            }
        }
        UpdateSelectButtonState(false);
    }

    public void HandleSelectChannel(object? payload)
    {
        if (payload is not uint channelId) return;
        _selectedChannelId = channelId;
        // A single mirror needs no choice, so it is selected here. With several, the id is settled
        // when the mirror window opens.
        if (GetChannelData(_selectedGroupId, channelId) is { ConnectionData.Count: 1 } channel)
            _selectedMirrorId = channel.ConnectionData.Keys.First();
        UpdateSelectButtonState(false);
    }

    public void HandleMirrorPreviewSelect(object? payload)
    {
        if (payload is not uint mirrorId) return;
        _selectedMirrorId = mirrorId;
        UpdateMirrorSelectButtonState();
    }

    public void UpdateSelectButtonState(bool mirrorWindowOpen)
    {
        // The ids may be NONE or absent from the table, so the lookups decide whether there is
        // anything to select. The channel the character is already on cannot be chosen.
        var group = GetGroupData(_selectedGroupId);
        bool enabled = group is not null && GetChannelData(_selectedGroupId, _selectedChannelId) is not null
            && !mirrorWindowOpen && IsAvailable(group) && _selectedChannelId != _currentChannelId;
        _selectButtonCanvasGroup.SetState(enabled, true);
    }

    public void UpdateMirrorSelectButtonState() =>
        _mirrorSelectButtonCanvasGroup.SetState(GetMirrorData(_selectedGroupId, _selectedChannelId, _selectedMirrorId) is not null, true);

    public void HandleClickSelect()
    {
        // An unavailable group shows the substitute button, and a click then explains the
        // subscription instead of connecting.
        if (IsSubstituteShown)
        {
            DisplaySubscriptionWindow();
            return;
        }
        if (!IsSelectEnabled || GetChannelData(_selectedGroupId, _selectedChannelId) is not { } channel) return;
        if (channel.ConnectionData.Count < 2)
        {
            StoreChannel();
            Connect();
            return;
        }
        // Must come before the rows are added: the window's state handler destroys the mirror rows
        // and resets the selected mirror. It also disables the Select button behind the window.
        _mirrorWindow.Show();
        bool first = true;
        foreach (var mirror in channel.ConnectionData.Values)
        {
            var row = NewRow<UIChannelMirrorItem>(_mirrorTemplate, _mirrorContent);
            // The lowest mirror id starts out selected, so with mirrors 3 and 5 it is 3.
            if (first) _selectedMirrorId = mirror.Id;
            row.SetData(mirror, first);
            first = false;
        }
        UpdateMirrorSelectButtonState();
    }

    public void HandleClickSelectInvalid() => DisplaySubscriptionWindow();

    public void HandleClickMirrorSelect()
    {
        if (!IsMirrorSelectEnabled) return;
        // Storing and connecting both read the selected mirror, which hiding the window resets to
        // 0, so Hide comes last.
        StoreChannel();
        Connect();
        _mirrorWindow.Hide();
    }

    public void HandleClickSubscription()
    {
        _subscriptionWindow.Hide();
        _subscriptionToggleEvent.RaiseEvent(true);
    }

    public void DisplaySubscriptionWindow()
    {
        if (GetGroupData(_selectedGroupId) is not { } group || GetChannelData(_selectedGroupId, _selectedChannelId) is not { } channel) return;
        _subscriptionText.Value = LoginText.Format(LoginTextId.SubscriptionRequired, SubscriptionColour + group.Name + " - " + channel.Name + "</color>");
        _subscriptionWindow.Show();
    }

    /// <summary>Remembers the choice for "play now" (login scene only).</summary>
    public void StoreChannel()
    {
        // In gameplay the choice is saved only once the server has agreed to the move, in
        // HandleChannelSelect.
        if (IsGameplay) return;
        _storedChannelId = _selectedChannelId;
        _storedMirrorId = _selectedMirrorId;
        LoginData.ChannelMirrorId = _selectedMirrorId;
        SaveStoredChannel();
    }

    void SaveStoredChannel() => SaveStoredChannel(new StoredChannelId { id = _selectedChannelId, mirror_id = _selectedMirrorId });

    static void SaveStoredChannel(StoredChannelId channel) =>
        DataStorage.Save(DataStorageKey.StoredServer, channel, StorageJson.Default.StoredChannelId, true);

    public void Connect()
    {
        if (GetChannelData(_selectedGroupId, _selectedChannelId) is not { } channel
            || GetMirrorData(_selectedGroupId, _selectedChannelId, _selectedMirrorId) is not { } mirror) return;
        if (!ChannelEndpoint.Usable(mirror.Ip, mirror.Port)) return;
        if (!IsGameplay)
        {
            // The payload is a boxed tuple of address and port, so listeners must unpack exactly
            // those types.
            _connectEvent.RaiseEvent((mirror.Ip, mirror.Port));
            return;
        }
        ushort port = mirror.Port;
        // Taken now: closing the mirror window clears the selected mirror before the server answers.
        var moving = new StoredChannelId { id = _selectedChannelId, mirror_id = _selectedMirrorId };
        UIPopUpManager.Show(new PopUpData(LoginTextId.ChannelMoveTitle, LoginText.Format(LoginTextId.ChannelMoveContent, channel.Name))
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Source = Transform,
            OnAccept = () =>
            {
                _spinner.SetActive(true);
                // Set only on acceptance, so a declined confirmation leaves nothing new for
                // HandleChannelSelect to save.
                _movingTo = moving;
                OutPacket.Create(PacketCode.CHANNEL_SELECT).AddUInt32(_selectedChannelId).AddUInt16(port).Send();
            },
        });
    }
}
