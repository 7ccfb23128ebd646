/*
 * Applies the server's answers to the character list and its selection. HandleCharacterList
 * rebuilds _characters, _rows and the figures, which share the character id as key, and _id names
 * the selected one. Delete, recover and delisting go through HandleStateAnswer, while pushed
 * changes arrive in HandleCharacterUpdateState; both pass new states to SetCharacterState. A
 * successful select hands the character to UserManager and opens the gameplay scene.
 */
using Client.Core;
using Client.Net;
using Client.UI;
using Client.Units;
using static Client.Login.CharacterSelectRules;

namespace Client.Login;

// The game server's answers and pushes while the list is open.
public sealed partial class GCX_CharacterSelect
{
    /// <summary>The delete pop-up's instance id: one confirmation per controller at a time.</summary>
    int PopUpInstanceId => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this) & int.MaxValue | 1;

    public void HandleCharacterList(InPacket packet)
    {
        // The name limits are read even for an empty list, because the create scene opened next
        // checks names against them.
        GameDefines.NameLenghtMin = packet.GetInt32();
        GameDefines.NameLenghtMax = packet.GetInt32();
        int count = packet.GetUInt8();
        _p.Spinner.SetActive(false);
        // Static, as the create scene reads it to choose between Back and Change account.
        HasCharacters = count > 0;
        if (count == 0)
        {
            _p.LoadScene.RaiseEvent(SceneIds.CharacterCreate);
            return;
        }
        Clear();
        for (int i = 0; i < count; i++)
        {
            var data = CharacterListData.Read(packet);
            // A repeated id is dropped after its entry has been read, so the packet position stays
            // right and _rows keeps one row per id.
            if (GetCharacter(data.ID) is not null) continue;
            _characters.Add(data);
            var row = _p.NewRow();
            row.SetData(data);
            _rows[data.ID] = row;
            data.Player = CreatePlayer(data);
        }
        var subscription = LoginData.Subscription;
        SetSubscriptionState(subscription.IsActive(), subscription.GetRemainingTime(), subscription.NotifyTime);
        _characterPlatform ??= LoginBackdrop.AddPlatform(GameObject.Scene!, PlatformPosition, -180f);
        _characterPlatform.SetActive(true);
        // The index is valid here: count is above 0 and the list was just cleared, so the first
        // entry cannot be a duplicate.
        HandleSelectCharacter(_characters[0].ID);
        // Stopping the previous countdown first keeps a second list from leaving two running.
        StopRoutine(ref _stateRoutine);
        _stateRoutine = StartRoutine(StateCountdown());
    }

    static void DestroyFigure(CharacterListData character)
    {
        if (character.Player is { } player) Engine.EngineObject.Destroy(player.GameObject);
        // Dropping the reference keeps later code from touching a destroyed figure and makes a
        // second call do nothing.
        character.Player = null;
    }

    void Clear()
    {
        foreach (var character in _characters) DestroyFigure(character);
        foreach (var row in _rows.Values) Engine.EngineObject.Destroy(row.GameObject);
        _characters.Clear();
        _rows.Clear();
        // An id of 0 stands for no selection.
        _id = 0;
    }

    /// <summary>The character's figure: the player unit in its worn items and PK colour, hidden, facing the camera at the platform; none when it cannot be made.</summary>
    internal WorldPlayer? CreatePlayer(CharacterListData data)
    {
        if (CharacterFigure.Create(data.Class, PlayerPosition) is not { } player) return null;
        player.GameObject.Name = "Player " + data.Name;
        player.SetPKLevel(data.PKLevel);
        CharacterFigure.Dress(player, data.Equipment);
        player.GameObject.SetActive(false);
        return player;
    }

    public void HandleCharacterSelect(InPacket packet)
    {
        _p.Spinner.SetActive(false);
        byte result = packet.GetUInt8();
        if (result != 0)
        {
            // A refusal undoes the start of the entry: the clock is cancelled and Play becomes
            // usable again for another try.
            WorldEntryClock.Cancel();
            // The four refusal ids are consecutive, so result 3 gives 91 + 3 - 1 = 93.
            if (result is >= 1 and <= 4) UIPopUpManager.ShowError(CharacterTextId.SelectRefused1 + result - 1);
            _p.PlayButton.Interactable = true;
            _p.PlayGroup.SetState(true);
            return;
        }
        StopRoutine(ref _playWaitRoutine);
        var entry = CharacterWorldEntry.Read(packet);
        if (GetCharacter(_id) is not { } character) return;
        UserManager.Instance.EnterWorld(character.ID, character.Name, character.PKLevel, character.Class, entry);
        Social.LiveSettingFlag.SendFlags();
        _p.LoadScene.RaiseEvent(SceneIds.Gameplay);
    }

    /// <summary>
    /// Codes other than 1 and 2 map to null, which closes the spinner without a pop-up.
    /// </summary>
    public void HandleCharacterDelete(InPacket packet) => HandleStateAnswer(packet, result => result switch
    {
        1 => CharacterTextId.DeleteRefused,
        2 => CharacterTextId.DeleteRefusedInUse,
        _ => null,
    });

    public void HandleCharacterRecover(InPacket packet) => HandleStateAnswer(packet, _ => CharacterTextId.RecoverRefused);

    public void HandleCharacterCancelAH(InPacket packet) => HandleStateAnswer(packet, result => result switch
    {
        1 => CharacterTextId.CancelListingRefused1,
        2 => CharacterTextId.CancelListingRefused2,
        3 => CharacterTextId.CancelListingRefused3,
        _ => CharacterTextId.CancelListingRefused,
    });

    // Delete, recover and delisting answer alike: a result, and on success the character's new state.
    void HandleStateAnswer(InPacket packet, Func<byte, int?> errorText)
    {
        _p.Spinner.SetActive(false);
        byte result = packet.GetUInt8();
        // A refusal ends here, before the id, state and time are read; these are taken from the
        // packet only after a result of 0.
        if (result != 0)
        {
            if (errorText(result) is { } text) UIPopUpManager.ShowError(text);
            return;
        }
        uint id = packet.GetUInt32();
        byte state = packet.GetUInt8();
        SetCharacterState(id, state, packet.GetInt32());
    }

    /// <summary>
    /// Kind 0 carries a new state, kind 1 removes the character, and other kinds or unknown ids for
    /// a removal are ignored.
    /// </summary>
    public void HandleCharacterUpdateState(InPacket packet)
    {
        byte kind = packet.GetUInt8();
        uint id = packet.GetUInt32();
        if (kind == 0)
        {
            byte state = packet.GetUInt8();
            SetCharacterState(id, state, packet.GetInt32());
            return;
        }
        if (kind != 1 || GetCharacter(id) is not { } character) return;
        DestroyFigure(character);
        _characters.Remove(character);
        if (_rows.Remove(id, out var row)) Engine.EngineObject.Destroy(row.GameObject);
        // Removing a character that is not selected leaves the selection as it is.
        if (id != _id) return;
        // The removed id is forgotten first. Selecting 0 then stands for no character, and the
        // first remaining one takes over if there is any.
        _id = 0;
        HandleSelectCharacter(0);
        if (_characters.Count > 0) HandleSelectCharacter(_characters[0].ID);
    }
}
