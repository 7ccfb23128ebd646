/*
 * Lets the player write a mail and sends it after a confirmation. Opening the window resets it, so
 * HandleWriteMail and HandleReplyMail call Show first and fill the fields afterwards. Each edit
 * runs through Clean, which corrects the text and decides whether Send is usable. HandleClickSend
 * copies the fields and asks; accepting sends the packet and starts a spinner, which ends with the
 * server's answer or after SpinnerSeconds. Result 0 closes the window, while other results leave
 * the text in place for another try.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>
/// The mail writer: recipient, subject and message; a new mail to a name (from a friend row or the
/// chat) or an answer to a mail read. Sending asks first; the server's answer closes it or says why not.
/// </summary>
internal sealed class UIMailWrite : Component
{
    public const int SubjectLimit = 60;
    public const int MessageLimit = Defines.MAIL_LENGHT;
    /// <summary>
    /// The longest time the spinner waits when no answer comes; the mail is neither withdrawn nor
    /// sent again.
    /// </summary>
    public const float SpinnerSeconds = 5f;

    // Only ever read.
    static readonly Dictionary<byte, int> ResultTexts = new() { [0] = 923, [1] = 918, [2] = 919, [3] = 920, [4] = 921 };

    [RequiredReference] PopUpEventChannelSO _popupEvent = null!;
    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] InputField _toInput = null!;
    [RequiredReference] CanvasGroup _toInputCanvasGroup = null!;
    [RequiredReference] InputField _subjectInput = null!;
    [RequiredReference] InputField _messageInput = null!;
    [RequiredReference] CanvasGroup _sendButtonCanvasGroup = null!;
    [RequiredReference] GameObject _spinner = null!;
    [RequiredReference] StringEventChannelSO _writeMailEvent = null!;
    [RequiredReference] ObjectEventChannelSO _replyMailEvent = null!;
    /// <summary>
    /// The id of the mail being answered, sent along with the new one; 0 for a mail that is no
    /// reply.
    /// </summary>
    uint _replyId;
    /// <summary>
    /// The running spinner timer, or null. It is kept so that a new send or a window change can
    /// stop an old timer before it switches off a later spinner.
    /// </summary>
    Routine? _spinnerRoutine;

    public void Wire(PopUpEventChannelSO popupEvent, UIWindow window, MailWriteParts parts, SceneContext context)
    {
        (_popupEvent, _window) = (popupEvent, window);
        (_toInput, _toInputCanvasGroup, _subjectInput, _messageInput, _sendButtonCanvasGroup, _spinner) = parts;
        _writeMailEvent = context.Channel(ChatChannels.MailWrite);
        _replyMailEvent = context.Channel(SocialChannels.ReplyMail);
    }

    public UIWindow Window => _window;
    public InputField To => _toInput;
    public InputField SubjectField => _subjectInput;
    public InputField MessageField => _messageInput;
    public bool ToEditable => _toInputCanvasGroup.Interactable;
    public bool SendUsable => _sendButtonCanvasGroup.Interactable;
    public bool SpinnerShown => _spinner.ActiveSelf;
    public uint ReplyId => _replyId;

    /// <summary>
    /// Wire must have set the fields by now. OnDestroyed undoes these subscriptions one for one.
    /// </summary>
    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _toInput.OnValueChanged.AddListener(HandleToChanged);
        _subjectInput.OnValueChanged.AddListener(HandleSubjectChanged);
        _messageInput.OnValueChanged.AddListener(HandleMessageChanged);
        _writeMailEvent.OnEventRaised += HandleWriteMail;
        _replyMailEvent.OnEventRaised += HandleReplyMail;
        UISocial.Callback(PacketCode.MAIL_SEND, HandleSendReply, true);
    }

    protected override void OnDestroyed()
    {
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        _toInput.OnValueChanged.RemoveListener(HandleToChanged);
        _subjectInput.OnValueChanged.RemoveListener(HandleSubjectChanged);
        _messageInput.OnValueChanged.RemoveListener(HandleMessageChanged);
        _writeMailEvent.OnEventRaised -= HandleWriteMail;
        _replyMailEvent.OnEventRaised -= HandleReplyMail;
        UISocial.Callback(PacketCode.MAIL_SEND, HandleSendReply, false);
    }

    /// <summary>
    /// Runs on opening and on closing. Both drop the timer, the spinner and the reply id; only
    /// opening goes on to unlock the recipient, set the limits and empty the fields.
    /// </summary>
    void HandleWindowState(bool open)
    {
        StopRoutine(_spinnerRoutine);
        _spinnerRoutine = null;
        _replyId = 0;
        _spinner.SetActive(false);
        if (!open)
            return;
        _toInputCanvasGroup.SetState(true, true);
        _toInput.CharacterLimit = GameDefines.NameLenghtMax * 3;
        _subjectInput.CharacterLimit = SubjectLimit;
        _messageInput.CharacterLimit = MessageLimit;
        _toInput.Text = _subjectInput.Text = _messageInput.Text = string.Empty;
        // Comes after the fields are emptied, so a fresh window starts with Send off whatever the
        // change handlers did.
        _sendButtonCanvasGroup.SetState(false, true);
    }

    /// <summary>A new mail to that name: the recipient is fixed.</summary>
    public void HandleWriteMail(string name)
    {
        // Show has to come first: the reset on opening unlocks the recipient and would wipe a name
        // set before it.
        _window.Show();
        _toInputCanvasGroup.SetState(false, true);
        _toInput.Text = name;
    }

    public void HandleReplyMail(object? data)
    {
        // The channel carries a plain object, so null or any other type is ignored.
        if (data is not ReplyMailData reply)
            return;
        _window.Show();
        // Set after Show, because the window handler puts the reply id back to 0.
        _replyId = reply.Id;
        _toInputCanvasGroup.SetState(false, true);
        _toInput.Text = reply.To;
        _subjectInput.Text = reply.Subject;
    }

    void HandleToChanged(string text) => Clean(_toInput, NameGenerator.ValidateName(text, Limit(_toInput, text)));

    void HandleSubjectChanged(string text) => Clean(_subjectInput, NameGenerator.ValidateTextLength(text, SubjectLimit));

    void HandleMessageChanged(string text) => Clean(_messageInput, NameGenerator.ValidateTextLength(text, MessageLimit));

    /// <summary>
    /// A field without a limit, meaning 0 or less, gets the text's own length, so the length check
    /// then cuts nothing.
    /// </summary>
    static int Limit(InputField field, string text) => field.CharacterLimit > 0 ? field.CharacterLimit : text.Length;

    /// <summary>
    /// Shared end of the three change handlers. The field is written only when cleaning changed
    /// something; an unconditional write could set off the change handler again without end. Send
    /// is usable only with all three fields filled: a recipient and a subject without a message
    /// leave it off.
    /// </summary>
    void Clean(InputField field, string clean)
    {
        if (clean != field.Text)
            field.Text = clean;
        _sendButtonCanvasGroup.SetState(_toInput.Text.Length > 0 && _subjectInput.Text.Length > 0 && _messageInput.Text.Length > 0, true);
    }

    public void HandleClickSend()
    {
        if (!_window.IsOpen)
            return;
        // Copies taken now are what the popup's accept action sends, so later edits or a reset of
        // the window do not alter the confirmed mail. The same holds for replyId below.
        string to = _toInput.Text, subject = _subjectInput.Text, message = _messageInput.Text;
        if (to.Length == 0 || subject.Length == 0 || message.Length == 0)
        {
            ShowPopUp(898, 899);
            return;
        }
        // Checked again before sending, without a popup; exactly 60 characters of subject still
        // pass.
        if (subject.Length > SubjectLimit || message.Length > MessageLimit)
            return;
        StopRoutine(_spinnerRoutine);
        _spinnerRoutine = null;
        uint replyId = _replyId;
        // The name is escaped only for the popup text; the packet carries it as entered.
        _popupEvent.RaiseEvent(new PopUpData(898, TextFormat.Format(TextManager.GetText(902), Text.EscapeRichText(to)))
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Accept = 897,
            Cancel = 894,
            Source = Transform,
            OnAccept = () =>
            {
                _spinner.SetActive(true);
                // Nothing is sent until the player accepts. The order is recipient, subject,
                // message and reply id, and the server reads it in that order.
                OutPacket.Create(PacketCode.MAIL_SEND).AddString(to).AddString(subject).AddString(message).AddUInt32(replyId).Send();
                _spinnerRoutine = StartRoutine(SpinnerTimer());
            },
        });
    }

    /// <summary>
    /// Clears its own handle when the time is up, so no finished routine is stopped later.
    /// </summary>
    IEnumerator<Wait> SpinnerTimer()
    {
        yield return Wait.Seconds(SpinnerSeconds);
        _spinnerRoutine = null;
        _spinner.SetActive(false);
    }

    void HandleSendReply(InPacket packet)
    {
        _spinner.SetActive(false);
        byte result = packet.GetUInt8();
        // Success hides the window and still falls through to the table below, where 0 has a text
        // of its own, so the player also gets a popup.
        if (result == 0)
            _window.Hide();
        // Results 0 to 4 have fixed texts. Only result 5 is followed by a number, read here as
        // seconds and set into text 1911; any other code shows nothing.
        if (ResultTexts.TryGetValue(result, out int text))
            ShowPopUp(895, text);
        else if (result == 5)
            _popupEvent.RaiseEvent(new PopUpData(895, TextFormat.Format(TextManager.GetText(1911), MyUtil.SecToString(packet.GetInt32(), true)))
            {
                TypePopUp = PopUpData.PopUpType.SIMPLE,
            });
    }

    void ShowPopUp(int title, int content) => _popupEvent.RaiseEvent(new PopUpData(title, content) { TypePopUp = PopUpData.PopUpType.SIMPLE });
}

/// <summary>The inputs and controls of the mail writer.</summary>
internal readonly record struct MailWriteParts(InputField To, CanvasGroup ToGroup, InputField Subject, InputField Message, CanvasGroup Send, GameObject Spinner);
