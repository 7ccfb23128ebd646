/*
 * Fills one mail list row from a MailModel and reports what the player does with it. UpdateView
 * stores the mail's id and sets each widget; later a tap or a change of the check box raises that
 * id on a channel, so the row itself neither opens nor deletes anything. Wire must come before
 * OnCreated, which attaches to the toggle.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>
/// One mail of a mail list: sender, time left, subject, read state and attachment mark; its check
/// box selects it for delete or collect, a tap opens it in the reader.
/// </summary>
internal sealed class UIMailItem : UIScrollComponent
{
    public const int RemainingText = 2915;

    [RequiredReference] Text _fromText = null!;
    [RequiredReference] Text _dateText = null!;
    [RequiredReference] Text _subjectText = null!;
    [RequiredReference] Image _icon = null!;
    [RequiredReference] GameObject _attachment = null!;
    Toggle? _toggle;
    GameObject[] _commonContent = [];
    [RequiredReference] UintEventChannelSO _openEvent = null!;
    [RequiredReference] UintEventChannelSO _removeEnabledEvent = null!;
    [RequiredReference] UintEventChannelSO _removeDisabledEvent = null!;
    uint _id;
    /// <summary>
    /// The model last shown, kept for the identity test in IsView.
    /// </summary>
    MailModel? _shown;

    /// <summary>
    /// Takes the widgets from the row template and the channels from the scene context. The toggle
    /// may be null, for a row without a check box.
    /// </summary>
    public void Wire(MailRowParts parts, Toggle? toggle, GameObject[] commonContent, SceneContext context)
    {
        (_fromText, _dateText, _subjectText, _icon, _attachment) = parts;
        (_toggle, _commonContent) = (toggle, commonContent);
        _openEvent = context.Channel(SocialChannels.OpenMail);
        _removeEnabledEvent = context.Channel(SocialChannels.RemoveEnabled);
        _removeDisabledEvent = context.Channel(SocialChannels.RemoveDisabled);
    }

    public uint Id => _id;
    public Toggle? Toggle => _toggle;
    public bool AttachmentShown => _attachment.ActiveSelf;
    public string Subject => _subjectText.Value;

    protected override void OnCreated() => _toggle?.OnValueChanged.AddListener(HandleValueChanged);

    protected override void OnDestroyed() => _toggle?.OnValueChanged.RemoveListener(HandleValueChanged);

    /// <summary>
    /// Ticking raises the enabled channel and unticking the disabled one, both with the id of the
    /// mail shown at that moment.
    /// </summary>
    void HandleValueChanged(bool on) => (on ? _removeEnabledEvent : _removeDisabledEvent).RaiseEvent(_id);

    /// <summary>
    /// May run again on the same row with another mail, so both branches set the colours in full;
    /// otherwise a read mail's grey would stay on an unread one.
    /// </summary>
    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not MailModel mail)
            return;
        _shown = mail;
        _id = mail.Id;
        _fromText.Value = mail.From;
        _dateText.Value = TextFormat.Format(TextManager.GetText(RemainingText), MyUtil.SecToString(mail.RemainingTime));
        _subjectText.Value = mail.Subject;
        // A player's mail shows its sender and subject as typed; the server's own may be styled.
        _fromText.SupportRichText = _subjectText.SupportRichText = mail.System != 0;
        if (mail.IsRead)
        {
            _fromText.SetColorId(10);
            _dateText.SetColorId(10);
            _subjectText.SetColorId(10);
            _icon.Color = Color.Gray;
        }
        else
        {
            _fromText.SetColorId(3);
            _dateText.SetColorId(4);
            _subjectText.Color = Color.White;
            _icon.Color = Color.White;
        }
        // Hides the common content, in the mail lists' template the check box, for a mail whose
        // System is not 0, so it cannot be picked there.
        foreach (var part in _commonContent)
            part.SetActive(mail.System == 0);
        _attachment.SetActive(mail.Attachment);
        // Set without notifying: a plain assignment would raise a selection event just because the
        // row was filled.
        _toggle?.SetIsOnWithoutNotify(mail.IsSelected);
    }

    /// <summary>
    /// Matches by reference, not by id, so a rebuilt model with the same id counts as a different
    /// row.
    /// </summary>
    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_shown, model);

    public override RectTransform? GetView() => RectTransform.Of(GameObject);

    public void HandleClickOpen() => _openEvent.RaiseEvent(_id);
}

/// <summary>The labels and marks of a mail row.</summary>
internal readonly record struct MailRowParts(Text From, Text Date, Text Subject, Image Icon, GameObject Attachment);
