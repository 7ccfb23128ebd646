/*
 * Keeps the account's characters, their rows and the id of the selected one in step with the
 * server and with local countdowns. Creation checks the wired parts, registers packet and channel
 * handlers, then requests the list. A click in a row comes back through the select channel to
 * HandleSelectCharacter, which swaps the figures and refreshes the name, radar, Play button and
 * info panel. State changes go through SetCharacterState, which updates the data, the row and, for
 * the selected character, the details. Delete, recover and delist ask first, then send a packet
 * and turn on the spinner.
 */
using System.Numerics;
using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using static Client.Login.CharacterSelectRules;

namespace Client.Login;

/// <summary>
/// The character-select scene's controller: asks the game server for the account's characters,
/// lists them with a figure each on the platform, shows the selected one's statistics, and plays,
/// deletes, recovers or delists a character, opens the create scene or changes the account. The
/// server's state pushes and the local countdowns keep the rows and the Play button current.
/// </summary>
public sealed partial class GCX_CharacterSelect : Component
{
    public static readonly Vector3 PlayerPosition = new(0.09f, -1.25f, 13f);
    public static readonly Vector3 PlatformPosition = new(0.09f, -1.35f, 13f);
    public const float PlayWaitSeconds = 10f;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public bool HasCharacters;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Whether the last list held a character; the create scene offers the way back only then.</summary>
    public static bool HasCharacters { get => S.HasCharacters; internal set => S.HasCharacters = value; }

    CharacterSelectParts _p = null!;
    readonly List<CharacterListData> _characters = [];
    readonly Dictionary<uint, UICharacterListItem> _rows = [];
    /// <summary>
    /// Id of the selected character; 0 stands for no selection, and HandleClickPlay sends nothing
    /// while it is 0.
    /// </summary>
    uint _id;
    Routine? _stateRoutine, _playWaitRoutine, _subscriptionRoutine;
    GameObject? _characterPlatform;
    readonly SimpleTimer _subscriptionTimer = new();

    public uint SelectedId => _id;
    public IReadOnlyList<CharacterListData> Characters => _characters;
    public IReadOnlyDictionary<uint, UICharacterListItem> Rows => _rows;
    public GameObject? Platform => _characterPlatform;
    internal CharacterSelectParts View => _p;

    public void Wire(CharacterSelectParts parts) => _p = parts;

    /// <summary>
    /// Wire has to run before this, since the steps below use the parts. The handlers are
    /// registered first and the list is requested last, so the answer finds its handler in place
    /// and the spinner already on.
    /// </summary>
    protected override void OnCreated()
    {
        if (_p is null) throw new InvalidOperationException($"{nameof(GCX_CharacterSelect)} was built without its parts: call {nameof(Wire)}");
        RegisterHandlers(true);
        _p.SubscriptionNotice.SetActive(false);
        _p.Spinner.SetActive(true);
        _p.InfoText.SetColorId(InfoColorId);
        _p.InfoPanel.SetActive(false);
        _p.PlayGroup.SetState(false);
        _p.PlayButton.OnClick.AddListener(HandleClickPlay);
        _p.CreateButton.OnClick.AddListener(OnClickCharacterCreate);
        _p.ChangeAccountButton.OnClick.AddListener(OnClickChangeAccount);
        Sender.SendCharacterList();
    }

    protected override void OnDestroyed() => RegisterHandlers(false);

    /// <summary>
    /// Adding and removing mirror each other, so each handler added on creation is taken off on
    /// destruction. One added only under true would still be called after the controller is
    /// destroyed.
    /// </summary>
    void RegisterHandlers(bool on)
    {
        Callback(PacketCode.CHARACTER_LIST, HandleCharacterList, on);
        Callback(PacketCode.CHARACTER_SELECT, HandleCharacterSelect, on);
        Callback(PacketCode.CHARACTER_DELETE, HandleCharacterDelete, on);
        Callback(PacketCode.CHARACTER_RECOVER, HandleCharacterRecover, on);
        Callback(PacketCode.CHARACTER_AUCTION_HOUSE_CANCEL, HandleCharacterCancelAH, on);
        Callback(PacketCode.CHARACTER_LIST_UPDATE_STATE, HandleCharacterUpdateState, on);
        if (on)
        {
            NetworkManager.OnDisconnect += HandleDisconnect;
            _p.SelectChannel.OnEventRaised += HandleSelectCharacter;
            _p.DeleteChannel.OnEventRaised += OnClickCharacterDelete;
            _p.RecoverChannel.OnEventRaised += OnClickRecover;
            _p.CancelListingChannel.OnEventRaised += OnClickCancelAH;
        }
        else
        {
            NetworkManager.OnDisconnect -= HandleDisconnect;
            _p.SelectChannel.OnEventRaised -= HandleSelectCharacter;
            _p.DeleteChannel.OnEventRaised -= OnClickCharacterDelete;
            _p.RecoverChannel.OnEventRaised -= OnClickRecover;
            _p.CancelListingChannel.OnEventRaised -= OnClickCancelAH;
        }
    }

    internal static void Callback(ushort code, Action<InPacket> handler, bool on)
    {
        if (on) PacketReceiver.RegisterCallback(code, handler);
        else PacketReceiver.RemoveCallback(code, handler);
    }

    /// <summary>
    /// Linear search giving null for an unknown id. The result is the object held in _characters,
    /// so writing its State or StateTime changes the list's entry.
    /// </summary>
    public CharacterListData? GetCharacter(uint id) => _characters.Find(c => c.ID == id);

    void HandleDisconnect() => _p.LoadScene.RaiseEvent(SceneIds.Login);

    /// <summary>Shows or hides a character's figure; shown, it idles and its row is switched on.</summary>
    public void DisplayCharacter(uint id, bool display)
    {
        if (GetCharacter(id) is not { } character) return;
        // A character without a figure still gets its row switched on. Hiding leaves the rows
        // alone, because the SetCharacter call for the next shown character switches the old row
        // off.
        if (character.Player is { } player) CharacterFigure.Show(player, display);
        if (display) SetCharacter(id);
    }

    /// <summary>Switches on the row of that id, and only it.</summary>
    public void SetCharacter(uint id)
    {
        foreach (var (rowId, row) in _rows)
            row.SetOn(rowId == id);
    }

    public void HandleSelectCharacter(uint id)
    {
        // Selecting the same id again skips the figures and rows and refreshes only the details,
        // which Reselect relies on. _id is set before SetStateText runs, because that method finds
        // the selected character through it.
        if (id != _id)
        {
            DisplayCharacter(_id, false);
            DisplayCharacter(id, true);
            _id = id;
        }
        var character = GetCharacter(id);
        if (character is null)
        {
            _p.PlayGroup.SetState(false);
            _p.PlayButton.Interactable = false;
            _p.InfoPanel.SetActive(false);
            _p.NameLabel.Value = string.Empty;
            return;
        }
        SetStateText();
        _p.NameLabel.Value = character.Name;
        var (min, max) = RadarRange(character.Stats, character.BaseClass);
        _p.Radar.Initialize(character.Stats, min, max, true);
        bool playable = IsPlayable(character.State);
        _p.PlayGroup.SetState(playable);
        _p.PlayButton.Interactable = playable;
        // The three states form one pattern, so the time test applies to each of them: a deleted
        // character with StateTime 30 shows the panel, and with 0 hides it.
        _p.InfoPanel.SetActive(character.State is StateDeleted or StateBlocked or StateListed && character.StateTime > 0);
    }

    public void SetCharacterState(uint id, byte state, int stateTime)
    {
        if (GetCharacter(id) is { } character)
        {
            character.State = state;
            character.StateTime = stateTime;
        }
        if (_rows.TryGetValue(id, out var row)) row.SetState(state);
        if (id == _id)
        {
            Reselect();
            // SetState may have switched the row off or made it selectable again, and Reselect
            // leaves rows alone, so the selection mark is put back here. SetOn keeps the row off
            // if its new state cannot be selected.
            SetCharacter(id);
        }
    }

    // Refreshes Play and the info panel of the selected character.
    void Reselect()
    {
        uint id = _id;
        _id = 0;
        _id = id;
        HandleSelectCharacter(id);
    }

    /// <summary>The info panel's text: what the selected character's state waits for, and the time left.</summary>
    public void SetStateText()
    {
        if (GetCharacter(_id) is not { } character || InfoTextId(character.State) is not { } textId || character.StateTime <= 0)
        {
            _p.InfoText.Value = string.Empty;
            return;
        }
        _p.InfoText.Value = LoginText.Format(textId, MyUtil.SecToString(character.StateTime, true));
    }

    IEnumerator<Wait> StateCountdown()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            // The loop walks a copy, so a change to _characters made while an expiry is handled
            // cannot break the enumeration.
            foreach (var character in _characters.ToArray())
            {
                // Entries at 0 are skipped, so an expiry is handled once. With StateTime 2, the
                // first tick leaves 1 and moves on; the second reaches 0, and a blocked character
                // becomes playable. A character in another state keeps it, and the details are
                // refreshed if it is the selected one.
                if (character.StateTime <= 0) continue;
                character.StateTime--;
                if (character.StateTime > 0) continue;
                if (character.State == StateBlocked) SetCharacterState(character.ID, StatePlayable, 0);
                else if (character.ID == _id) Reselect();
            }
            SetStateText();
        }
    }

    public void SetSubscriptionState(bool active, long remainingTime, long notifyTime)
    {
        // The notice appears only near the end: with a notifyTime of 100, a remainingTime of 80
        // shows it and 120 does not. The timer is set before the routine starts because the
        // routine reads it, and the old routine is stopped so that two do not run side by side.
        bool show = active && remainingTime <= notifyTime;
        _subscriptionTimer.SetTime(remainingTime);
        _p.SubscriptionNotice.SetActive(show);
        StopRoutine(ref _subscriptionRoutine);
        if (show) _subscriptionRoutine = StartRoutine(SubscriptionCountdown());
    }

    public string BuildSubscriptionText() =>
        LoginText.Format(CharacterTextId.LabelSubscription, MyUtil.SecToString(_subscriptionTimer.GetRemainingTime(), false));

    IEnumerator<Wait> SubscriptionCountdown()
    {
        while (_subscriptionTimer.GetRemainingTime() > 0)
        {
            _p.SubscriptionText.Value = BuildSubscriptionText();
            yield return Wait.RealSeconds(1f);
        }
        // Also reached without a wait when no time remains at the start, which hides the notice
        // SetSubscriptionState has just shown.
        _p.SubscriptionNotice.SetActive(false);
    }

    void StopRoutine(ref Routine? routine)
    {
        if (routine is not null) StopRoutine(routine);
        routine = null;
    }

    public void HandleClickPlay()
    {
        if (!_p.PlayGroup.Interactable || !_p.PlayButton.Interactable || _id == 0) return;
        WorldEntryClock.Start(Runtime);
        OutPacket.Create(PacketCode.CHARACTER_SELECT).AddUInt32(_id).Send();
        // A second press restarts the wait; otherwise the first press's routine would cancel the
        // clock and hide the spinner too early for the newer request.
        StopRoutine(ref _playWaitRoutine);
        _playWaitRoutine = StartRoutine(PlayWait());
        _p.Spinner.SetActive(true);
    }

    IEnumerator<Wait> PlayWait()
    {
        // After 10 seconds the wait ends locally: the clock is cancelled and the spinner hidden,
        // but nothing is sent to the server.
        yield return Wait.RealSeconds(PlayWaitSeconds);
        WorldEntryClock.Cancel();
        _p.Spinner.SetActive(false);
        _playWaitRoutine = null;
    }

    public void OnClickCharacterCreate() => _p.LoadScene.RaiseEvent(SceneIds.CharacterCreate);

    /// <summary>
    /// The id is captured when the pop-up opens, so a later change of selection does not change
    /// which character the accepted request names.
    /// </summary>
    public void OnClickCharacterDelete(uint id)
    {
        if (_id == 0) return;
        UIPopUpManager.Show(new PopUpData(CharacterTextId.DeleteTitle, CharacterTextId.DeleteContent)
        {
            TypePopUp = PopUpData.PopUpType.CHECKBOX,
            Checkbox = CharacterTextId.LabelDeleteConfirm,
            Accept = CharacterTextId.Accept,
            Cancel = CharacterTextId.Cancel,
            Source = Transform,
            InstanceId = PopUpInstanceId,
            OnAccept = () => SendChange(PacketCode.CHARACTER_DELETE, id),
        });
    }

    public void OnClickRecover(uint id) => Confirm(id, CharacterTextId.RecoverTitle, CharacterTextId.RecoverContent, PacketCode.CHARACTER_RECOVER);

    public void OnClickCancelAH(uint id) =>
        Confirm(id, CharacterTextId.CancelListingTitle, CharacterTextId.CancelListingContent, PacketCode.CHARACTER_AUCTION_HOUSE_CANCEL);

    void Confirm(uint id, int title, int content, ushort code)
    {
        if (id == 0) return;
        UIPopUpManager.Show(new PopUpData(title, content)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Accept = CharacterTextId.Accept,
            Cancel = CharacterTextId.Cancel,
            Source = Transform,
            OnAccept = () => SendChange(code, id),
        });
    }

    void SendChange(ushort code, uint id)
    {
        if (id == 0) return;
        OutPacket.Create(code).AddUInt32(id).Send();
        _p.Spinner.SetActive(true);
    }

    public void OnClickChangeAccount() => ChangeAccount(_p.LoadScene, Transform);

    /// <summary>Asks, then tells the game server the account changes and goes back to the login scene.
    /// The logout goes first: asking for the login scene closes the game link at once.</summary>
    internal static void ChangeAccount(IntEventChannelSO loadScene, Transform source) =>
        UIPopUpManager.Show(new PopUpData(string.Empty, CharacterTextId.ChangeAccountContent)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Source = source,
            OnAccept = () =>
            {
                Sender.SendLogout(Defines.LOGOUT_SELECT_SERVER);
                loadScene.RaiseEvent(SceneIds.Login);
            },
        });
}
