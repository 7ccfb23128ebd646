/*
 * Three row components for the recycling lists of the social window. The list hands a row its
 * model through UpdateView, which copies the id and the displayed values and keeps the model
 * reference; IsView later compares against that reference. Because rows are reused for other
 * models, UpdateView has to overwrite everything the previous model left behind. Clicks act on the
 * copied values: answers and removals go to static methods of UISocial, mail and whisper go out as
 * channel events carrying the name. The friend row also updates itself between models, on a timer
 * and when the language changes.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>
/// One friend: class portrait, name and how long offline (rewritten every 20 s while offline).
/// Selecting the row shows its buttons: mail, whisper and remove (after a question).
/// </summary>
internal sealed class UISocialFriend : UIScrollComponent
{
    public const float OfflineRefreshSeconds = 20f;
    /// <summary>
    /// OnlineText is shown as it stands, while OfflineText is a format that receives the time
    /// offline.
    /// </summary>
    public const int OnlineText = 1811, OfflineText = 1814, WhisperNotice = 1813;

    [RequiredReference] Toggle _toggle = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] Image _stateImage = null!;
    [RequiredReference] Text _offlineTimeText = null!;
    [RequiredReference] Button _whisperButton = null!;
    [RequiredReference] GameObject _buttons = null!;
    [RequiredReference] StringEventChannelSO _writeMailEvent = null!;
    [RequiredReference] StringEventChannelSO _whisperRequestEvent = null!;
    uint _id;
    bool _online;
    OfflineTimer _offlineTime;
    /// <summary>
    /// Seconds counted since the offline label was last written.
    /// </summary>
    float _updatedTime;
    SocialFriendModel? _shown;

    public void Wire(Toggle toggle, Text name, Image portrait, Text offline, Button whisper, GameObject buttons,
        StringEventChannelSO writeMail, StringEventChannelSO whisperRequest) =>
        (_toggle, _nameText, _stateImage, _offlineTimeText, _whisperButton, _buttons, _writeMailEvent, _whisperRequestEvent) =
        (toggle, name, portrait, offline, whisper, buttons, writeMail, whisperRequest);

    public uint Id => _id;
    public string OfflineLabel => _offlineTimeText.Value;
    public Toggle Toggle => _toggle;
    public GameObject Buttons => _buttons;

    /// <summary>
    /// The buttons follow the toggle from here on. The language event is static and would keep a
    /// destroyed row alive and called, hence the matching removal in OnDestroyed.
    /// </summary>
    protected override void OnCreated()
    {
        _toggle.OnValueChanged.AddListener(_buttons.SetActive);
        LanguageManager.OnChangeLanguage += HandleChangeLanguage;
    }

    protected override void OnDestroyed() => LanguageManager.OnChangeLanguage -= HandleChangeLanguage;

    public override void UpdateView(UIScrollViewItem model)
    {
        // A model of another type leaves the row as it was, including the model it reports through
        // IsView.
        if (model is not SocialFriendModel friend)
            return;
        _shown = friend;
        _id = friend.Id;
        // The shift drops the low four bits of the class id, so 35 (0x23) gives icon 2.
        _stateImage.SetCharacterIcon(friend.classID >> 4);
        _online = friend.Online;
        _offlineTime = friend.OfflineTime;
        _nameText.Value = friend.Name;
        // Both calls read _online, and the second also _offlineTime, so those fields have to be
        // set first.
        ApplyOnlineState();
        WriteOfflineLabel();
        // A reused row must not keep the previous friend's selection. The buttons are hidden
        // directly as well, so this does not depend on the toggle raising a change.
        _toggle.IsOn = false;
        _buttons.SetActive(false);
    }

    /// <summary>
    /// Compares the object, not the id: a new model for the same friend counts as not shown yet.
    /// </summary>
    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_shown, model);

    public override RectTransform? GetView() => RectTransform.Of(GameObject);

    /// <summary>
    /// Sets colours, portrait and the whisper button for both states, but the label's text only
    /// when online; offline, WriteOfflineLabel supplies it. The online branch must undo everything
    /// the offline branch sets, since a row can go either way.
    /// </summary>
    void ApplyOnlineState()
    {
        if (_online)
        {
            _offlineTimeText.Value = TextManager.GetText(OnlineText);
            _offlineTimeText.SetColorId(4);
            _stateImage.Color = Color.White;
            _nameText.SetColorId(1);
        }
        else
        {
            _stateImage.SetDisabled();
            _offlineTimeText.SetColorId(10);
            _nameText.SetColorId(10);
        }
        _whisperButton.Interactable = _online;
    }

    /// <summary>
    /// Restarts the refresh count in either state, but writes text only when offline, so it never
    /// overwrites the online label.
    /// </summary>
    void WriteOfflineLabel()
    {
        _updatedTime = 0;
        if (!_online)
            _offlineTimeText.Value = TextFormat.Format(TextManager.GetText(OfflineText),
                MyUtil.SecToString(_offlineTime.Get(Time.Time)).ToLowerInvariant());
    }

    protected override void OnUpdate()
    {
        if (_online)
            return;
        // Adds up frame times: at 0.5 s a frame, the fortieth frame reaches 20 and rewrites the
        // label, which also sets the count back to 0.
        _updatedTime += Time.DeltaTime;
        if (_updatedTime >= OfflineRefreshSeconds)
            WriteOfflineLabel();
    }

    /// <summary>
    /// Both calls are needed: the first rewrites the online text, the second the offline one.
    /// </summary>
    void HandleChangeLanguage()
    {
        ApplyOnlineState();
        WriteOfflineLabel();
    }

    /// <summary>
    /// The recipient is the name as displayed, so the name text must hold the plain name without
    /// decoration.
    /// </summary>
    public void HandleClickSend() => _writeMailEvent.RaiseEvent(_nameText.Value);

    public void HandleClickWhisper()
    {
        _whisperRequestEvent.RaiseEvent(_nameText.Value);
        UIPopUpManager.Show(new PopUpData(0, WhisperNotice));
    }

    public void HandleClickRemove() => UISocial.AskRemoveFriend(_id, Transform);
}

/// <summary>One waiting friend request: portrait and name, accept and refuse (the list changes with the server's answer).</summary>
internal sealed class UISocialIncoming : UIScrollComponent
{
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] Image _portrait = null!;
    uint _id;
    SocialIncomingModel? _shown;

    public void Wire(Text name, Image portrait) => (_nameText, _portrait) = (name, portrait);

    public uint Id => _id;

    public override void UpdateView(UIScrollViewItem model)
    {
        // As in the friend row, a model of another type changes nothing.
        if (model is not SocialIncomingModel request)
            return;
        _shown = request;
        _id = request.Id;
        _portrait.SetCharacterIcon(request.classID >> 4);
        _nameText.Value = request.Name;
    }

    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_shown, model);

    public override RectTransform? GetView() => RectTransform.Of(GameObject);

    /// <summary>
    /// Accepting and refusing differ only in the flag; the id is that of the last model shown, and
    /// the row itself is left unchanged.
    /// </summary>
    public void HandleClickIncomingAccept() => UISocial.SendIncomingAnswer(_id, true);

    public void HandleClickIncomingCancel() => UISocial.SendIncomingAnswer(_id, false);
}

/// <summary>One blocked character; remove asks first.</summary>
internal sealed class UISocialBlocked : UIScrollComponent
{
    [RequiredReference] Text _nameText = null!;
    uint _id;
    SocialBlockedModel? _shown;

    public void Wire(Text name) => _nameText = name;

    public uint Id => _id;

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not SocialBlockedModel blocked)
            return;
        _shown = blocked;
        // Kept because unblocking goes by id; the name is only displayed.
        _id = blocked.Id;
        _nameText.Value = blocked.Name;
    }

    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_shown, model);

    public override RectTransform? GetView() => RectTransform.Of(GameObject);

    public void HandleClickBlockedRemove() => UISocial.AskUnblock(_id, Transform);
}
