/*
 * Keeps the mail lists in step with the server and with what the player does to them. Choosing a
 * tab sends a list request through RequestMailList, and HandleMailList fills the rows from the
 * reply. Rows and other windows report selection, reading and emptying by mail id over event
 * channels. Deleting and collecting ask for confirmation, send one packet per selected mail and
 * change the rows only when the answers arrive. Per-tab state sits in arrays that share one index.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

// The two mail tabs of the social window: personal (0) and system (1) mail, each asked for at its
// first selection after the window opened, with selection, delete and collect.
internal sealed partial class UISocial
{
    /// <summary>
    /// Length of the per-tab arrays and bound of their loops. Raising it is not enough for another
    /// tab: WireMail, CreateMail and the bool in the list packets know just 0 and 1.
    /// </summary>
    public const int MAIL_TYPE = 2;
    public const int NewMailText = 904;

    /// <summary>Most mails one list reply is read for; the rest of a longer packet is left unread.</summary>
    public const int MaxMails = 5_000;

    readonly Toggle[] _mailToggle = new Toggle[MAIL_TYPE];
    readonly UIScrollRect[] _mailScrollRect = new UIScrollRect[MAIL_TYPE];
    readonly Text[] _mailEmptyText = new Text[MAIL_TYPE];
    readonly Text[] _mailCountText = new Text[MAIL_TYPE];
    readonly CanvasGroup[] _mailCollectButtonCanvasGroup = new CanvasGroup[MAIL_TYPE];
    readonly GameObject[] _mailSpinner = new GameObject[MAIL_TYPE];
    /// <summary>
    /// True once a list was asked for, and still true after the reply, so choosing the tab again
    /// shows the rows already held. Cleared when the window opens or closes and when new mail
    /// arrives.
    /// </summary>
    readonly bool[] _mailRequest = new bool[MAIL_TYPE];
    [RequiredReference] CanvasGroup _mailRemoveButtonCanvasGroup = null!;
    [RequiredReference] BoolEventChannelSO _mailDisplayEvent = null!;
    [RequiredReference] UintEventChannelSO _setMailReadEvent = null!;
    [RequiredReference] UintEventChannelSO _setMailEmptyEvent = null!;
    [RequiredReference] UintEventChannelSO _removeEnabledEvent = null!;
    [RequiredReference] UintEventChannelSO _removeDisabledEvent = null!;
    [RequiredReference] BoolEventChannelSO _mailNotificationDisplayEvent = null!;
    [RequiredReference] BoolEventChannelSO _mailNotificationFullDisplayEvent = null!;
    [RequiredReference] IntEventChannelSO _mailNotificationCountEvent = null!;
    /// <summary>
    /// Taken from each list reply, whichever tab it is for, but shown only in the personal count.
    /// </summary>
    int _maxMails;
    bool _full;
    /// <summary>
    /// The server's number from notification 3; it is not counted from the listed mails.
    /// </summary>
    int _unreadCount;
    readonly OncePopUp _mailWithItemsPopUp = new(), _inventoryFullPopUp = new();

    /// <summary>
    /// Sets all per-tab arrays except _mailToggle, which Wire fills; both must have run before
    /// CreateMail subscribes. The tuple follows the parameter order of MailTab.
    /// </summary>
    public void WireMail(MailTab personal, MailTab system, CanvasGroup removeButton, SceneContext context)
    {
        foreach (var (i, tab) in new[] { (0, personal), (1, system) })
            (_mailScrollRect[i], _mailEmptyText[i], _mailCountText[i], _mailCollectButtonCanvasGroup[i], _mailSpinner[i]) = tab;
        _mailRemoveButtonCanvasGroup = removeButton;
        _mailDisplayEvent = context.Channel(SocialChannels.MailDisplay);
        _setMailReadEvent = context.Channel(SocialChannels.SetMailRead);
        _setMailEmptyEvent = context.Channel(SocialChannels.SetMailEmpty);
        _removeEnabledEvent = context.Channel(SocialChannels.RemoveEnabled);
        _removeDisabledEvent = context.Channel(SocialChannels.RemoveDisabled);
        _mailNotificationDisplayEvent = context.Channel(SocialChannels.MailNotificationDisplay);
        _mailNotificationFullDisplayEvent = context.Channel(SocialChannels.MailNotificationFull);
        _mailNotificationCountEvent = context.Channel(SocialChannels.MailNotificationCount);
    }

    /// <summary>
    /// A new list on each call, so callers may remove rows while they walk it. The models in it are
    /// the listed ones: setting a flag on them changes the list's data.
    /// </summary>
    public IReadOnlyList<MailModel> Mails(int list) => [.. _mailScrollRect[list].Data.Cast<MailModel>()];
    public Toggle MailTab(int list) => _mailToggle[list];
    public UIScrollRect MailList(int list) => _mailScrollRect[list];
    public string MailCount(int list) => _mailCountText[list].Value;
    public bool MailEmptyShown(int list) => _mailEmptyText[list].GameObject.ActiveSelf;
    public bool MailSpinnerShown(int list) => _mailSpinner[list].ActiveSelf;
    public bool RemoveUsable => _mailRemoveButtonCanvasGroup.Interactable;
    public bool CollectUsable(int list) => _mailCollectButtonCanvasGroup[list].Interactable;
    public int MaxMailCount => _maxMails;

    void CreateMail()
    {
        // The toggle passes only on or off, so each tab has its own method to supply the index.
        // Named methods also let DestroyMail remove the same listeners.
        _mailToggle[0].OnValueChanged.AddListener(HandleMailToggleValueChanged);
        _mailToggle[1].OnValueChanged.AddListener(HandleSystemMailToggleValueChanged);
        _mailDisplayEvent.OnEventRaised += HandleMailDisplay;
        _setMailReadEvent.OnEventRaised += HandleSetMailRead;
        _setMailEmptyEvent.OnEventRaised += HandleMailEmpty;
        _removeEnabledEvent.OnEventRaised += HandleEnableMailRemove;
        _removeDisabledEvent.OnEventRaised += HandleDisableMailRemove;
    }

    /// <summary>
    /// Must undo each subscription of CreateMail, or a channel would go on calling a destroyed
    /// window.
    /// </summary>
    void DestroyMail()
    {
        _mailToggle[0].OnValueChanged.RemoveListener(HandleMailToggleValueChanged);
        _mailToggle[1].OnValueChanged.RemoveListener(HandleSystemMailToggleValueChanged);
        _mailDisplayEvent.OnEventRaised -= HandleMailDisplay;
        _setMailReadEvent.OnEventRaised -= HandleSetMailRead;
        _setMailEmptyEvent.OnEventRaised -= HandleMailEmpty;
        _removeEnabledEvent.OnEventRaised -= HandleEnableMailRemove;
        _removeDisabledEvent.OnEventRaised -= HandleDisableMailRemove;
    }

    void ResetMailRequests()
    {
        for (int i = 0; i < MAIL_TYPE; i++)
        {
            _mailSpinner[i].SetActive(false);
            _mailRequest[i] = false;
        }
    }

    void DisableMailButtons()
    {
        _mailRemoveButtonCanvasGroup.SetState(false, true);
        foreach (var group in _mailCollectButtonCanvasGroup)
            group.SetState(false, true);
    }

    /// <summary>Opens the window (when closed) on the system (true) or the personal mail tab.</summary>
    public void HandleMailDisplay(bool system)
    {
        // Showing comes first: the open handler clears the request flags and may choose the friend
        // tab, so the mail tab has to be chosen after it.
        if (!_window.IsOpen)
            _window.Show();
        _mailToggle[system ? 1 : 0].IsOn = true;
    }

    void HandleMailToggleValueChanged(bool on) => RequestMailList(0, on);

    void HandleSystemMailToggleValueChanged(bool on) => RequestMailList(1, on);

    void RequestMailList(int list, bool on)
    {
        // Choosing personal, system and personal again sends two requests: the third choice finds
        // the flag set.
        if (!on || _mailRequest[list])
            return;
        _mailScrollRect[list].RemoveItems();
        _mailRequest[list] = true;
        _mailSpinner[list].SetActive(true);
        // True asks for system mail; the reply starts with the same bool, which tells
        // HandleMailList the tab.
        OutPacket.Create(PacketCode.MAIL_LIST).AddBool(list == 1).Send();
    }

    // A new mail: the list on show is asked for again, so it appears there at once; the other list
    // is asked for again when its tab is next chosen.
    void RefreshMailLists()
    {
        for (int list = 0; list < MAIL_TYPE; list++)
        {
            // A list not yet asked for needs nothing, as choosing its tab will fetch it anyway.
            if (!_mailRequest[list])
                continue;
            // Cleared first, since RequestMailList returns at once while it is set. For a tab not
            // on show the call does nothing more: the flag stays false and the old rows remain
            // until the tab is chosen.
            _mailRequest[list] = false;
            RequestMailList(list, _window.IsOpen && _mailToggle[list].IsOn);
        }
    }

    void HandleMailList(InPacket packet)
    {
        int list = packet.GetBool() ? 1 : 0;
        _mailSpinner[list].SetActive(false);
        _mailScrollRect[list].RemoveItems();
        _maxMails = packet.GetInt32();
        var mails = new List<UIScrollViewItem>();
        // The packet gives no number of mails, so reading goes on until it is empty or 5,000 are
        // read. The initialisers run in written order, which must match the order of the fields in
        // the packet.
        while (!packet.IsEmpty && mails.Count < MaxMails)
            mails.Add(new MailModel
            {
                Id = packet.GetUInt32(),
                IsRead = packet.GetBool(),
                From = MailText.Read(packet),
                Subject = MailText.Read(packet),
                RemainingTime = packet.GetUInt32(),
                System = packet.GetUInt8(),
                Attachment = packet.GetBool(),
            });
        _mailScrollRect[list].AddItems(mails);
        UpdateMailList(list);
        UpdateMailCount();
    }

    void UpdateMailList(int list)
    {
        _mailEmptyText[list].GameObject.SetActive(_mailScrollRect[list].Count == 0);
        // Only personal mail can be deleted here, so the remove button depends on list 0 alone.
        if (list == 0)
            UpdateRemoveButton();
        UpdateCollectButton(list);
    }

    /// <summary>
    /// Usable when at least one selected personal mail has no attachment. With A (attachment) and B
    /// (none) selected it is usable, with A alone it is not; the click then sends a request for A
    /// as well as B.
    /// </summary>
    void UpdateRemoveButton() => _mailRemoveButtonCanvasGroup.SetState(Mails(0).Any(m => m.IsSelected && !m.Attachment), true);

    void UpdateCollectButton(int list) => _mailCollectButtonCanvasGroup[list].SetState(Mails(list).Any(m => m.IsSelected), true);

    /// <summary>
    /// Writes both labels whichever list changed. The personal text takes the number of rows and
    /// the limit, the system text only the number of rows.
    /// </summary>
    void UpdateMailCount()
    {
        _mailCountText[0].Value = TextFormat.Format(TextManager.GetText(1542), _mailScrollRect[0].Count, _maxMails);
        _mailCountText[0].Color = _full ? Color.Red : Color.White;
        _mailCountText[1].Value = TextFormat.Format(TextManager.GetText(1750), _mailScrollRect[1].Count);
    }

    (MailModel Mail, int List)? FindMail(uint id)
    {
        // Searches the personal list before the system list and hands back the listed model
        // itself, so callers change it in place.
        for (int i = 0; i < MAIL_TYPE; i++)
            if (Mails(i).FirstOrDefault(m => m.Id == id) is { } mail)
                return (mail, i);
        return null;
    }

    void Select(uint id, bool selected)
    {
        // The id may have left the lists, for example when they were cleared to be fetched again;
        // the selection is then ignored.
        if (FindMail(id) is not { } found)
            return;
        found.Mail.IsSelected = selected;
        UpdateRemoveButton();
        UpdateCollectButton(0);
        UpdateCollectButton(1);
    }

    void HandleEnableMailRemove(uint id) => Select(id, true);

    void HandleDisableMailRemove(uint id) => Select(id, false);

    /// <summary>Selects every mail of a list, or deselects them all when all are selected.</summary>
    public void SetMailRemoved(int list)
    {
        if (!_window.IsOpen || !_mailToggle[list].IsOn)
            return;
        var mails = Mails(list);
        // With 2 of 3 selected all three become selected; with 3 of 3 all are deselected. For an
        // empty list All is true, the loop does nothing and the buttons end up disabled.
        bool select = !mails.All(m => m.IsSelected);
        foreach (var mail in mails)
        {
            mail.IsSelected = select;
            _mailScrollRect[list].UpdateHolder(mail);
        }
        if (list == 0)
            UpdateRemoveButton();
        UpdateCollectButton(list);
    }

    public void HandleClickRemoveMails()
    {
        if (!_window.IsOpen || !_mailToggle[0].IsOn || !_mailRemoveButtonCanvasGroup.Interactable)
            return;
        _popupEvent.RaiseEvent(new PopUpData(356, 1898)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Source = Transform,
            OnAccept = () =>
            {
                // Runs on acceptance, so it sends what is selected at that moment, not what was
                // selected when the question appeared. The rows stay until HandleMailRemove hears
                // the result for each id.
                _mailSpinner[0].SetActive(true);
                foreach (var mail in Mails(0).Where(m => m.IsSelected))
                    OutPacket.Create(PacketCode.MAIL_REMOVE).AddUInt32(mail.Id).Send();
            },
        });
    }

    public void HandleClickCollect(int list)
    {
        // Tests the selection itself rather than the button's state, and attachments play no part.
        if (!_window.IsOpen || !_mailToggle[list].IsOn || !Mails(list).Any(m => m.IsSelected))
            return;
        _popupEvent.RaiseEvent(new PopUpData(356, 1897)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Source = Transform,
            OnAccept = () =>
            {
                _mailSpinner[list].SetActive(true);
                // The tab goes out as a byte here, not as the bool of the list request, and comes
                // back in the answer.
                foreach (var mail in Mails(list).Where(m => m.IsSelected))
                    OutPacket.Create(PacketCode.MAIL_COLLECT).AddUInt8((byte)list).AddUInt32(mail.Id).Send();
            },
        });
    }

    void HandleMailRemove(InPacket packet)
    {
        // The answer names no tab, so both spinners are hidden; the first of several answers is
        // enough to do it.
        foreach (var spinner in _mailSpinner)
            spinner.SetActive(false);
        // The id comes before the result here, unlike in the collect answer, so the reading order
        // matters.
        uint id = packet.GetUInt32();
        switch (packet.GetUInt8())
        {
            case 0:
                if (FindMail(id) is { } found)
                    _mailScrollRect[found.Mail.System == 0 ? 0 : 1].RemoveItem(found.Mail);
                UpdateMailCount();
                UpdateMailList(0);
                UpdateMailList(1);
                break;
            case 1:
                ShowPopUp(924, 922);
                break;
            case 2:
                _mailWithItemsPopUp.Show(_popupEvent, 924, 2447);
                break;
        }
    }

    void HandleMailCollect(InPacket packet)
    {
        // A tab number above 1 is taken as 1 to stay inside the arrays: 7 becomes 1.
        int list = Math.Min((int)packet.GetUInt8(), MAIL_TYPE - 1);
        byte result = packet.GetUInt8();
        _mailSpinner[list].SetActive(false);
        switch (result)
        {
            case 0:
                if (FindMail(packet.GetUInt32()) is { } found)
                {
                    found.Mail.IsRead = true;
                    found.Mail.Attachment = false;
                    _mailScrollRect[list].UpdateHolder(found.Mail);
                }
                // A selected mail that has lost its attachment may now be deleted, so the remove
                // button can become usable. The collect button looks only at the selection and
                // does not change.
                UpdateRemoveButton();
                break;
            case 1:
                ShowPopUp(925, 922);
                break;
            case 4:
                _inventoryFullPopUp.Show(_popupEvent, 925, 928);
                break;
        }
    }

    /// <summary>
    /// Code 0 announces new mail, 1 and 2 switch the full state, 3 carries the unread number.
    /// Whatever the code, all three channels are then raised with the state held now.
    /// </summary>
    void HandleMailNotification(InPacket packet)
    {
        switch (packet.GetUInt8())
        {
            case 0:
                ChatManager.AddEventMessage(TextManager.GetText(NewMailText));
                AudioManager.PlayClip(UIClip.iMailChime.ToString());
                RefreshMailLists();
                break;
            case 1:
                _full = true;
                break;
            case 2:
                _full = false;
                break;
            case 3:
                _unreadCount = packet.GetInt32();
                break;
        }
        _mailNotificationCountEvent.RaiseEvent(_unreadCount);
        _mailNotificationFullDisplayEvent.RaiseEvent(_full);
        // A full mailbox shows the notice even with nothing unread; it goes away once the box is
        // not full and the number is 0.
        _mailNotificationDisplayEvent.RaiseEvent(_full || _unreadCount > 0);
    }

    void HandleSetMailRead(uint id)
    {
        if (FindMail(id) is not { } found)
            return;
        found.Mail.IsRead = true;
        _mailScrollRect[found.Mail.System == 0 ? 0 : 1].UpdateHolder(found.Mail);
    }

    void HandleMailEmpty(uint id)
    {
        if (FindMail(id) is not { } found)
            return;
        found.Mail.Attachment = false;
        _mailScrollRect[found.Mail.System == 0 ? 0 : 1].UpdateHolder(found.Mail);
        // The remove button depends on attachments, so it is worked out again; HandleSetMailRead
        // needs no such step.
        UpdateRemoveButton();
    }
}

/// <summary>One mail tab of the social window: its list, empty and count labels, collect button and spinner.</summary>
internal readonly record struct MailTab(UIScrollRect List, Text Empty, Text Count, CanvasGroup Collect, GameObject Spinner);
