/*
 * Copies a GuildMember model onto the widgets of a row and passes toggle changes on. Wire must
 * supply the widgets before OnCreated, which subscribes to the toggle. UpdateView binds the row to
 * a model; a later toggle change writes IsOn back to that model and raises the select event. The
 * selection thus lives in the model, and a row given another model takes over that model's state.
 */
using Client.Core;
using Client.Data;
using Client.Social.DataModel;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>One member row of the guild window: class, name, rank and online state on a toggle of the list's group.</summary>
internal sealed class UIGuildMember : UIScrollComponent
{
    public const int OnlineText = 1811, OfflineText = 1814;
    public const int OnlineNameColor = 1, OnlineStateColor = 4, OfflineColor = 10;

    [RequiredReference] internal Toggle _toggle = null!;
    [RequiredReference] internal UintEventChannelSO _selectGuildMemberEvent = null!;
    [RequiredReference] internal Image _classImage = null!;
    [RequiredReference] internal Text _nameText = null!;
    [RequiredReference] internal Text _rankText = null!;
    [RequiredReference] internal Text _onlineStateText = null!;
    uint _id;
    byte _ranking;
    GuildMember? _data;

    public void Wire(Toggle toggle, UintEventChannelSO select, Image classImage, Text name, Text rank, Text state)
    {
        _toggle = toggle;
        _selectGuildMemberEvent = select;
        _classImage = classImage;
        _nameText = name;
        _nameText.SupportRichText = false; // players choose their names: shown as typed
        _rankText = rank;
        _onlineStateText = state;
    }

    public uint Id => _id;
    public byte Ranking => _ranking;
    public Text NameText => _nameText;
    public Text StateText => _onlineStateText;
    public Toggle Toggle => _toggle;

    protected override void OnCreated() => _toggle.OnValueChanged.AddListener(HandleValueChanged);

    protected override void OnDestroyed() => _toggle.OnValueChanged.RemoveListener(HandleValueChanged);

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not GuildMember data)
            return;
        _data = data;
        _id = data.Id;
        _ranking = data.Ranking;
        // The base class is the high four bits of the class id.
        _classImage.SetCharacterIcon(data.classID >> 4);
        _nameText.SetTextAndClear(data.Name);
        _rankText.SetTextAndClear(GuildRankingType.GetName(data.Ranking));
        // Both branches set the same colours and state text, so a row that showed another member
        // before keeps nothing of it.
        if (data.Online)
        {
            _nameText.Color = DatabaseManager.GetColor(OnlineNameColor);
            _onlineStateText.Color = DatabaseManager.GetColor(OnlineStateColor);
            _onlineStateText.SetTextAndClear(TextManager.GetText(OnlineText));
            _classImage.Color = Color.White;
        }
        else
        {
            _nameText.Color = _onlineStateText.Color = DatabaseManager.GetColor(OfflineColor);
            // The offline text is a format string; the time since the member was last on goes into
            // it in lower case, whatever the system language.
            _onlineStateText.SetTextAndClear(TextFormat.Format(TextManager.GetText(OfflineText), MyUtil.SecToString(data.OfflineTime).ToLowerInvariant()));
            _classImage.Color = new Color(1f, 1f, 1f, 0.5f);
        }
        // A redraw shows the selection without selecting again.
        _toggle.SetIsOnWithoutNotify(data.IsOn);
    }

    /// <summary>
    /// Compares the object and not the id: a new model for the same member does not count as shown
    /// until UpdateView binds it.
    /// </summary>
    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_data, model);

    void HandleValueChanged(bool on)
    {
        // Without a bound model there is no id to report, so a change before the first UpdateView
        // is ignored.
        if (_data is null)
            return;
        _data.IsOn = on;
        // Switching off raises 0, which listeners get in place of a member id.
        _selectGuildMemberEvent.RaiseEvent(on ? _id : 0);
    }
}
