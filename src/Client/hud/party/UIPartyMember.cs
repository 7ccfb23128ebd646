/*
 * Shows one party member from the data passed to SetData, which stores the id and index, sends the
 * other values through their setters and ends with the online check. Wire has to run first,
 * because the setters write straight to the parts it stores. A tap on the row raises the member's
 * id on the click channel, while a tap on the portrait targets the member in the world.
 * SetSelected turns the arrow by comparing a given id with the row's own.
 */
using Client.Core;
using Client.Data;
using Client.Social;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// One row of the party frame: the member's name, class icon, level, life and mana with their
/// percentages, experience, and the leader, quest and offline marks. The row keeps the values it
/// drew, so a repeated value draws nothing.
/// </summary>
internal sealed class UIPartyMember : Component
{
    public const int LevelTextId = 2770;
    /// <summary>
    /// Stands for a percentage not drawn yet, so that even a first value of 0 differs from the
    /// stored one and reaches the bar. As a class id it means there is no icon to show.
    /// </summary>
    const byte Unset = 255;
    const int OfflineColor = 10;

    [RequiredReference] internal Text _nameText = null!;
    [RequiredReference] internal UIProgressBar _hpProgressBar = null!;
    [RequiredReference] internal Text _hpText = null!;
    [RequiredReference] internal UIProgressBar _mpProgressBar = null!;
    [RequiredReference] internal Text _mpText = null!;
    [RequiredReference] internal Image _avatarImage = null!;
    [RequiredReference] internal GameObject _disconnectImage = null!;
    [RequiredReference] internal GameObject _questImage = null!;
    [RequiredReference] internal UIFlippable _buttonArrow = null!;
    [RequiredReference] internal ByteEventChannelSO _partyMemberClickEvent = null!;
    [RequiredReference] internal Text _levelText = null!;
    [RequiredReference] internal GameObject _leader = null!;
    [RequiredReference] internal UIProgressBar _experienceProgressBar = null!;

    byte _id;
    /// <summary>
    /// NoIndex is also the test for being offline, see UpdateOnline.
    /// </summary>
    uint _index = PartyMember.NoIndex;
    string _name = string.Empty;
    byte _hp = Unset, _mp = Unset, _classId = Unset, _experience = Unset;
    bool _isOnQuest;

    public void Wire(UIPartyMemberParts p)
    {
        _nameText = p.Name;
        _hpProgressBar = p.HP;
        _hpText = p.HPText;
        _mpProgressBar = p.MP;
        _mpText = p.MPText;
        _avatarImage = p.Avatar;
        _disconnectImage = p.Disconnect;
        _questImage = p.Quest;
        _buttonArrow = p.Arrow;
        _partyMemberClickEvent = p.ClickEvent;
        _levelText = p.Level;
        _leader = p.Leader;
        _experienceProgressBar = p.Experience;
    }

    public byte Id => _id;

    public uint Index => _index;

    public string MemberName => _name;

    public string HPText => _hpText.Value;

    public float HPFill => _hpProgressBar.fillAmount;

    public bool IsOffline => _disconnectImage.ActiveSelf;

    public bool IsQuestShown => _questImage.ActiveSelf;

    public bool IsLeaderShown => _leader.ActiveSelf;

    /// <summary>The arrow points down while this row's menu is closed.</summary>
    public bool IsArrowFlipped => _buttonArrow.vertical;

    /// <summary>How many times a bar or text was redrawn; a repeated value adds nothing.</summary>
    public int Draws { get; private set; }

    public void SetData(PartyMember data)
    {
        _id = data.Id;
        _index = data.Index;
        if (_name != data.Name)
        {
            _name = data.Name;
            // Player names are shown as written, never read as tags.
            _nameText.Value = Text.EscapeRichText(data.Name);
        }
        SetClass(data.ClassId);
        SetLevel(data.Level);
        SetHP(data.HP);
        SetMP(data.MP);
        SetQuestState(data.OnQuest);
        SetExperience(data.Experience);
        _leader.SetActive(data.IsLeader);
        // Must stay last: for an offline member it overrides the portrait colour and the quest
        // mark that the setters above have just applied.
        UpdateOnline();
    }

    /// <summary>
    /// The arrow is flipped for every id but the row's own. The parameter is an int, so a value
    /// outside the byte range, such as -1, matches no row.
    /// </summary>
    public void SetSelected(int id) => FlipVertically(id != _id);

    /// <summary>A tap on the row: the frame opens or closes the member menu under it.</summary>
    public void OnClick()
    {
        _partyMemberClickEvent.RaiseEvent(_id);
        _buttonArrow.horizontal = !_buttonArrow.horizontal;
    }

    /// <summary>Makes the member the world target when its unit is in view and it is not the own character.</summary>
    public void OnSelect()
    {
        // The index check comes first because an offline member has no unit to look up.
        if (_index == PartyMember.NoIndex || _index == UserManager.Instance.Index || ViewportManager.FindPlayer(_index) is null)
            return;
        ViewportManager.Target = _index;
    }

    void FlipVertically(bool flipped) => _buttonArrow.vertical = flipped;

    void SetClass(byte classId)
    {
        // A repeated class keeps its icon, but a missing class is cleared again: the stored value
        // starts as Unset, so the first call can already land here, and the offline tint may have
        // coloured the image since.
        if (classId == _classId)
        {
            if (classId == Unset)
                _avatarImage.Color = Color.Clear;
            return;
        }
        _classId = classId;
        if (classId == Unset)
            _avatarImage.Color = Color.Clear;
        else
            _avatarImage.SetCharacterIcon(classId);
    }

    void SetLevel(int level)
    {
        // -1 means the level is unknown and leaves the text empty; any other number is formatted
        // through the LevelTextId text.
        if (level == -1)
        {
            _levelText.Value = string.Empty;
            return;
        }
        StringBuilderManager.AppendFormat(LevelTextId, level);
        _levelText.Value = StringBuilderManager.ToString(true);
    }

    void SetHP(byte value) => SetBar(ref _hp, value, _hpProgressBar, _hpText);

    void SetMP(byte value) => SetBar(ref _mp, value, _mpProgressBar, _mpText);

    void SetExperience(byte value) => SetBar(ref _experience, value, _experienceProgressBar, null);

    /// <summary>
    /// Draws a percentage only when it differs from the stored one, which is passed by ref so that
    /// life, mana and experience share this code. The fill stops at 1 but the text does not: 50
    /// gives a fill of 0.5 and "50%", 120 gives 1 and "120%". Draws counts these changes alone, not
    /// those of the name or level. Experience passes no text.
    /// </summary>
    void SetBar(ref byte stored, byte value, UIProgressBar bar, Text? text)
    {
        if (stored == value)
            return;
        stored = value;
        Draws++;
        bar.fillAmount = Math.Min(value / 100f, 1f);
        if (text is not null)
            text.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }

    void SetQuestState(bool state)
    {
        _isOnQuest = state;
        _questImage.SetActive(state);
    }

    void UpdateOnline()
    {
        // Offline rows keep their last values and only change their look: grey name, dimmed icon,
        // the offline mark shown and the quest mark hidden even if the member is on a quest.
        if (_index == PartyMember.NoIndex)
        {
            var grey = DatabaseManager.GetColor(OfflineColor);
            // Without a sprite the image stays clear, as there is no icon for the grey to tint.
            _avatarImage.Color = _avatarImage.Sprite is null ? Color.Clear : new Color(grey.R, grey.G, grey.B, 0.5f);
            _nameText.Color = grey;
            _disconnectImage.SetActive(true);
            _questImage.SetActive(false);
            return;
        }
        // Takes back the offline grey: SetClass returns early for an unchanged class and would
        // leave the icon dimmed after the member comes back.
        if (_classId != Unset)
            _avatarImage.Color = Color.White;
        _nameText.Color = Color.White;
        _disconnectImage.SetActive(false);
        if (_isOnQuest)
            _questImage.SetActive(true);
    }
}
