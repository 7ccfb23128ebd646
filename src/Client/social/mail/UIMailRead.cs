/*
 * Shows one mail and carries out what the player does with it. HandleOpen empties the window,
 * remembers the id and sends a request; HandleOpenReply fills the window if the answer still
 * belongs to that id. Taking an attachment is a second round trip, and the row disappears only
 * after the server confirms it. The field _id ties these steps together: it is 0 while no mail is
 * shown, and the handlers test it before they act. Other windows learn of changes through
 * channels, among them read, empty, reply and coupon use.
 */
using System.Text;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>
/// The mail reader: one mail at a time, asked for by id; its sender, subject, message, shop or
/// coupon area and attachments. A click on an attachment takes it (the item comes into the bag by
/// the server's item packets); reply opens the writer, delete asks the server.
/// </summary>
internal sealed class UIMailRead : Component
{
    public const int ReplySubjectText = 905;

    [RequiredReference] PopUpEventChannelSO _popupEvent = null!;
    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Text _fromText = null!;
    [RequiredReference] Text _subjectText = null!;
    [RequiredReference] Text _messageText = null!;
    [RequiredReference] GameObject _attachmentContent = null!;
    [RequiredReference] UIScrollRect _attachmentScrollRect = null!;
    [RequiredReference] GameObject _shopContent = null!;
    [RequiredReference] CanvasGroup[] _buttonsCanvasGroup = null!;
    [RequiredReference] GameObject _shopButton = null!;
    [RequiredReference] GameObject _couponButton = null!;
    [RequiredReference] GameObject _spinner = null!;
    [RequiredReference] UintEventChannelSO _openEvent = null!;
    [RequiredReference] ByteEventChannelSO _selectAttachmentEvent = null!;
    [RequiredReference] StringEventChannelSO _couponUseEvent = null!;
    [RequiredReference] UintEventChannelSO _setMailReadEvent = null!;
    [RequiredReference] UintEventChannelSO _setMailEmptyEvent = null!;
    [RequiredReference] ObjectEventChannelSO _replyMailEvent = null!;
    uint _id;
    /// <summary>
    /// The sender's id from the last answer; 0 while loading or when the mail names no sender, and
    /// then reply is refused.
    /// </summary>
    uint _fromId;
    /// <summary>
    /// 0 for a player's mail. Any other value marks the server's own, which allows styled text and
    /// switches off the reply and delete buttons.
    /// </summary>
    byte _system;
    /// <summary>
    /// Not 0 when the mail has a shop or coupon area; the coupon string then decides which button
    /// appears.
    /// </summary>
    byte _button;
    string _coupon = string.Empty;
    /// <summary>
    /// Lives as long as the reader, so the inventory-full notice goes through one object on
    /// repeated failures.
    /// </summary>
    readonly OncePopUp _inventoryFullPopUp = new();

    /// <summary>
    /// The buttons array must hold reply first and delete second, since the code below addresses
    /// them by index.
    /// </summary>
    public void Wire(PopUpEventChannelSO popupEvent, UIWindow window, MailReadParts parts, CanvasGroup[] buttons, SceneContext context)
    {
        (_popupEvent, _window, _buttonsCanvasGroup) = (popupEvent, window, buttons);
        (_fromText, _subjectText, _messageText, _attachmentContent, _attachmentScrollRect, _shopContent, _shopButton, _couponButton, _spinner) = parts;
        _openEvent = context.Channel(SocialChannels.OpenMail);
        _selectAttachmentEvent = context.Channel(SocialChannels.SelectAttachment);
        _couponUseEvent = context.Channel(SocialChannels.CouponUse);
        _setMailReadEvent = context.Channel(SocialChannels.SetMailRead);
        _setMailEmptyEvent = context.Channel(SocialChannels.SetMailEmpty);
        _replyMailEvent = context.Channel(SocialChannels.ReplyMail);
    }

    public UIWindow Window => _window;
    public uint Id => _id;
    public string From => _fromText.Value;
    public string Subject => _subjectText.Value;
    public string Message => _messageText.Value;
    /// <summary>
    /// Builds a new list on each read, so a caller holds a snapshot that does not follow later
    /// removals.
    /// </summary>
    public IReadOnlyList<MailAttachmentModel> Attachments => [.. _attachmentScrollRect.Data.Cast<MailAttachmentModel>()];
    public bool AttachmentsShown => _attachmentContent.ActiveSelf;
    public bool ReplyUsable => _buttonsCanvasGroup[0].Interactable;
    public bool DeleteUsable => _buttonsCanvasGroup[1].Interactable;
    public bool SpinnerShown => _spinner.ActiveSelf;
    public UIScrollRect AttachmentList => _attachmentScrollRect;

    /// <summary>
    /// Everything attached here is detached in OnDestroyed; a handler added to one must be added to
    /// the other, or it would outlive the window.
    /// </summary>
    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _openEvent.OnEventRaised += HandleOpen;
        _selectAttachmentEvent.OnEventRaised += HandleSelectAttachment;
        UISocial.Callback(PacketCode.MAIL_OPEN, HandleOpenReply, true);
        UISocial.Callback(PacketCode.MAIL_GET_ATTACHMENT, HandleAttachment, true);
    }

    protected override void OnDestroyed()
    {
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        _openEvent.OnEventRaised -= HandleOpen;
        _selectAttachmentEvent.OnEventRaised -= HandleSelectAttachment;
        UISocial.Callback(PacketCode.MAIL_OPEN, HandleOpenReply, false);
        UISocial.Callback(PacketCode.MAIL_GET_ATTACHMENT, HandleAttachment, false);
    }

    /// <summary>
    /// Clearing the id on close makes an answer that arrives afterwards fail the id test in
    /// HandleOpenReply instead of filling a closed window.
    /// </summary>
    void HandleWindowState(bool open)
    {
        if (!open)
            _id = 0;
    }

    /// <summary>Shows the window empty and asks the server for the mail.</summary>
    public void HandleOpen(uint id)
    {
        // Set before the request goes out, since the answer is matched against it.
        _id = id;
        if (!_window.IsOpen)
            _window.Show();
        _spinner.SetActive(true);
        _coupon = string.Empty;
        _shopContent.SetActive(false);
        _attachmentContent.SetActive(false);
        _fromText.Value = _subjectText.Value = _messageText.Value = string.Empty;
        _attachmentScrollRect.RemoveItems();
        _fromId = 0;
        // Reply and delete stay unusable until the answer tells what this mail allows.
        foreach (var group in _buttonsCanvasGroup)
            group.SetState(false, true);
        OutPacket.Create(PacketCode.MAIL_OPEN).AddUInt32(id).Send();
    }

    /// <summary>
    /// Reads the answer in the order the server wrote it; the reads cannot be moved, since each one
    /// advances the packet.
    /// </summary>
    void HandleOpenReply(InPacket packet)
    {
        _spinner.SetActive(false);
        uint id = packet.GetUInt32();
        // Drops an answer for a mail no longer shown: open mail 7, then mail 9, and the answer for
        // 7 stops here while 9 is awaited.
        if (id != _id)
            return;
        _setMailReadEvent.RaiseEvent(id);
        byte result = packet.GetUInt8();
        // Result 1 gets a popup; any other result but 0 ends silently. In both cases the window
        // stays empty with its buttons off.
        if (result == 1)
            ShowPopUp(884, 922);
        if (result != 0)
            return;
        _fromId = packet.GetUInt32();
        _fromText.Value = MailText.Read(packet);
        _subjectText.Value = MailText.Read(packet);
        _messageText.Value = ParseMessage(packet, out byte kind);
        _system = packet.GetUInt8();
        // A player's mail shows its sender, subject and words as typed; the server's own may be styled.
        _fromText.SupportRichText = _subjectText.SupportRichText = _system != 0;
        // Kinds other than 0 are composed by ParseMessage with coloured item names, so they need
        // rich text even in a player's mail. Only kind 0 carries words typed by a player.
        _messageText.SupportRichText = _system != 0 || kind != 0;
        // Reply needs both a player's mail and a known sender.
        _buttonsCanvasGroup[0].SetState(_system == 0 && _fromId != 0, true);
        _button = packet.GetUInt8();
        _coupon = packet.GetString();
        _shopContent.SetActive(_button != 0);
        if (_button != 0)
        {
            _couponButton.SetActive(_coupon.Length > 0);
            _shopButton.SetActive(_coupon.Length == 0);
        }
        _attachmentScrollRect.RemoveItems();
        var attachments = new List<UIScrollViewItem>();
        // The packet has no attachment count: triples of slot, item and amount run to its end,
        // capped at 255. The initializer evaluates in written order, so its members must keep the
        // order of the packet.
        while (!packet.IsEmpty && attachments.Count < byte.MaxValue)
            attachments.Add(new MailAttachmentModel { Slot = packet.GetUInt8(), Item = packet.GetItem(), Amount = packet.GetInt64() });
        _attachmentScrollRect.AddItems(attachments);
        UpdateAttachments();
    }

    /// <summary>
    /// Run after each change of the list. Delete becomes usable only when a player's mail has no
    /// attachment left: with two attached, taking the first changes nothing and taking the second
    /// hides the area and enables the button.
    /// </summary>
    void UpdateAttachments()
    {
        bool any = _attachmentScrollRect.Count > 0;
        _attachmentContent.SetActive(any);
        _buttonsCanvasGroup[1].SetState(!any && _system == 0, true);
    }

    /// <summary>The message by its kind: a string, a text id, or one of the server's item and reward notes.</summary>
    public static string ParseMessage(InPacket packet) => ParseMessage(packet, out _);

    /// <summary>
    /// Reads one kind byte and then the fields of that kind. The caller goes on reading from the
    /// same packet, so a case must consume its fields in full, even those it does not print. An
    /// unlisted kind consumes nothing more and yields an empty text.
    /// </summary>
    static string ParseMessage(InPacket packet, out byte kind)
    {
        const string Break = "\n\n";
        kind = packet.GetUInt8();
        var text = new StringBuilder();
        switch (kind)
        {
            case 0:
                return packet.GetString();
            case 1:
                return TextManager.GetText(packet.GetInt32());
            case 2:
            {
                // All five fields are read before any text is built, because the text uses them in
                // another order. The name in the first line comes from itemId, the tooltip at the
                // end from the full item.
                uint number = packet.GetUInt32();
                ushort itemId = packet.GetUInt16();
                long amount = packet.GetInt64();
                bool flag = packet.GetBool();
                var item = packet.GetItem();
                text.Append(TextFormat.Format(TextManager.GetText(2785), amount, Item.GetItemNameWithColor(new Item(itemId)))).Append(Break);
                if (flag)
                    text.Append(TextManager.GetText(2791)).Append(Break);
                text.Append(TextFormat.Format(TextManager.GetText(2787), number)).Append(Break);
                text.Append(MailHooks.ToolTipText(item));
                break;
            }
            case 3:
                text.Append(TextManager.GetText(2786)).Append(Break).Append(TextFormat.Format(TextManager.GetText(2787), packet.GetUInt32()));
                break;
            case 4:
            {
                uint number = packet.GetUInt32();
                ushort itemId = packet.GetUInt16();
                long amount = packet.GetInt64();
                text.Append(TextFormat.Format(TextManager.GetText(2788), amount, Item.GetItemNameWithColor(new Item(itemId)))).Append(Break)
                    .Append(TextFormat.Format(TextManager.GetText(2787), number));
                break;
            }
            // Both kinds have the same fields and differ only in the text id. The name is escaped
            // because this message is shown as rich text, where markup in a name would otherwise
            // take effect. The shift keeps the upper four bits of classId: 0x23 gives 2.
            case 5 or 6:
            {
                string name = packet.GetString();
                byte classId = packet.GetUInt8();
                int value = packet.GetInt32();
                text.Append(TextFormat.Format(TextManager.GetText(kind == 5 ? 2789 : 2790), Text.EscapeRichText(name), DatabaseManager.GetCharacterName(classId >> 4), value));
                break;
            }
        }
        return text.ToString();
    }

    /// <summary>Takes one attachment of the shown mail.</summary>
    public void HandleSelectAttachment(byte slot)
    {
        // Ignores a click that arrives when no mail is shown; id 0 must not go to the server.
        if (!_window.IsOpen || _id == 0)
            return;
        _spinner.SetActive(true);
        OutPacket.Create(PacketCode.MAIL_GET_ATTACHMENT).AddUInt32(_id).AddUInt8(slot).Send();
    }

    /// <summary>
    /// The answer may concern a mail that is no longer shown. The list is touched only when the ids
    /// match, but the empty event is raised for the answered id either way, so the other listeners
    /// still learn of it.
    /// </summary>
    void HandleAttachment(InPacket packet)
    {
        _spinner.SetActive(false);
        uint id = packet.GetUInt32();
        byte slot = packet.GetUInt8();
        byte result = packet.GetUInt8();
        bool remaining = packet.GetBool();
        switch (result)
        {
            case 0:
                // Looks the row up by slot number, not by position, since positions shift as rows
                // are removed.
                if (id == _id && Attachments.FirstOrDefault(a => a.Slot == slot) is { } taken)
                    _attachmentScrollRect.RemoveItem(taken);
                if (id == _id)
                    UpdateAttachments();
                // The server's flag decides here, not the local list, which may belong to another
                // mail.
                if (!remaining)
                    _setMailEmptyEvent.RaiseEvent(id);
                break;
            case 1 or 2 or 3:
                ShowPopUp(925, result switch { 1 => 922, 2 => 926, _ => 927 });
                break;
            case 4:
                _inventoryFullPopUp.Show(_popupEvent, 925, 928);
                break;
        }
    }

    /// <summary>
    /// Repeats the conditions of the reply button, as the method is public and can be called
    /// without it. The writer receives the mail id, the sender's name and the subject set into text
    /// 905.
    /// </summary>
    public void HandleClickReply()
    {
        if (!_window.IsOpen || _id == 0 || _system != 0 || _fromId == 0)
            return;
        _replyMailEvent.RaiseEvent(new ReplyMailData(_id, _fromText.Value, TextFormat.Format(TextManager.GetText(ReplySubjectText), _subjectText.Value)));
    }

    public void HandleClickDelete()
    {
        if (!_window.IsOpen || _id == 0)
            return;
        // The id is put into the packet before the window hides, because closing clears _id. The
        // window does not wait for the server's answer.
        OutPacket.Create(PacketCode.MAIL_REMOVE).AddUInt32(_id).Send();
        _window.Hide();
    }

    /// <summary>
    /// Does nothing without a coupon. The string is passed on over the channel and the window
    /// closes at once; sending it to the server is not done here.
    /// </summary>
    public void HandleClickCoupon()
    {
        if (!_window.IsOpen || _id == 0 || _coupon.Length == 0)
            return;
        _couponUseEvent.RaiseEvent(_coupon);
        _window.Hide();
    }

    void ShowPopUp(int title, int content) => _popupEvent.RaiseEvent(new PopUpData(title, content) { TypePopUp = PopUpData.PopUpType.SIMPLE });
}

/// <summary>The labels and areas of the mail reader.</summary>
internal readonly record struct MailReadParts(Text From, Text Subject, Text Message, GameObject AttachmentContent, UIScrollRect Attachments,
    GameObject ShopContent, GameObject ShopButton, GameObject CouponButton, GameObject Spinner);
