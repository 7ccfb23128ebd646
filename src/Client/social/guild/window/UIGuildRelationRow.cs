using Client.Core;
using Client.Social.DataModel;
using Client.UI;
using Engine.UI;

namespace Client.Social;

/// <summary>A guild row of the alliance or hostility tab: emblem, name and member count on a toggle; switching it on selects the guild.</summary>
internal abstract class UIGuildRelationRow : UIScrollComponent
{
    [RequiredReference] internal Toggle _toggle = null!;
    [RequiredReference] internal UintEventChannelSO _selectEvent = null!;
    [RequiredReference] internal Image _emblemImage = null!;
    [RequiredReference] internal Text _nameText = null!;
    [RequiredReference] internal Text _membersText = null!;
    uint _id;
    GuildRelation? _data;

    public void Wire(Toggle toggle, UintEventChannelSO select, Image emblem, Text name, Text members)
    {
        _toggle = toggle;
        _selectEvent = select;
        _emblemImage = emblem;
        _nameText = name;
        _nameText.SupportRichText = false; // players choose guild names: shown as typed
        _membersText = members;
    }

    public uint Id => _id;
    public Toggle Toggle => _toggle;
    public Text NameText => _nameText;

    protected override void OnCreated() => _toggle.OnValueChanged.AddListener(HandleValueChanged);

    protected override void OnDestroyed() => _toggle.OnValueChanged.RemoveListener(HandleValueChanged);

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not GuildRelation data)
            return;
        _data = data;
        _id = data.Id;
        _nameText.SetTextAndClear(data.Name);
        _membersText.SetTextAndClear(data.Members.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _emblemImage.Sprite = GuildEmblemColor.CreateEmblemSprite(data.Emblem);
        // A redraw shows the selection without selecting again.
        _toggle.SetIsOnWithoutNotify(data.IsOn);
    }

    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_data, model);

    void HandleValueChanged(bool on)
    {
        if (_data is null)
            return;
        _data.IsOn = on;
        _selectEvent.RaiseEvent(on ? _id : 0);
    }
}

/// <summary>A guild of the own alliance.</summary>
internal sealed class UIGuildAlliance : UIGuildRelationRow;

/// <summary>A guild the own guild is hostile to.</summary>
internal sealed class UIGuildHostile : UIGuildRelationRow;
