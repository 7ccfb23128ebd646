/*
 * Lists received skills a page at a time and keeps the name and tooltip of one selected skill on
 * display. Fill stores the packet's skills sorted by id, Initialise clears the selection and
 * counts the pages, and ShowPage rebuilds the rows and tries to pick a skill if none is selected.
 * Row clicks come back through the channel to HandleClick, which calls Select. The selection is
 * kept apart from the page, so it survives page turns until Initialise clears it.
 */
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Auction;

/// <summary>The inspected character's learned skills in pages, with the picked skill's tooltip (always as a preview).</summary>
internal sealed class UiCharacterAHSkills : CharacterAHTab
{
    [RequiredReference] Transform _skillContent = null!;
    [RequiredReference] UIPool _pool = null!;
    [RequiredReference] GameObject _detail = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] Text _tooltipText = null!;
    [RequiredReference] SkillEventChannelSO _skillListClickEvent = null!;
    [RequiredReference] UIPage _page = null!;
    int _skillsPerPage = 8;
    ushort? _selectedSkill;
    readonly SortedDictionary<ushort, Skill> _skillsData = [];
    readonly Dictionary<ushort, UISkillSlot> _skills = [];
    byte _classID;

    /// <summary>
    /// Holds perPage to at least 1, because Initialise divides by it.
    /// </summary>
    public void Wire(Transform content, UIPool pool, GameObject detail, Text name, Text tooltip, SkillEventChannelSO click, UIPage page, int perPage) =>
        (_skillContent, _pool, _detail, _nameText, _tooltipText, _skillListClickEvent, _page, _skillsPerPage) =
        (content, pool, detail, name, tooltip, click, page, Math.Max(1, perPage));

    protected override ushort Opcode => PacketCode.CHARACTER_ACTION_HOUSE_INFO_SKILLS;

    public ushort? SelectedSkill => _selectedSkill;
    public IReadOnlyCollection<ushort> ShownSkills => _skills.Keys;
    public int PageCount => _page.MaxPages;
    public string ToolTip => _tooltipText.Value;

    protected override void OnCreated()
    {
        base.OnCreated();
        _page.onPageChanged.AddListener(ShowPage);
        _skillListClickEvent.OnEventRaised += HandleClick;
    }

    protected override void OnDestroyed()
    {
        _page.onPageChanged.RemoveListener(ShowPage);
        _skillListClickEvent.OnEventRaised -= HandleClick;
        base.OnDestroyed();
    }

    protected override void Show(UiCharacterAH.CharacterData data)
    {
        _classID = data.baseClass;
        _skillsData.Clear();
        Initialise();
    }

    protected override void Fill(InPacket packet)
    {
        _skillsData.Clear();
        int count = packet.GetInt32();
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            // The id is read before the constructor receives the packet. A repeated id is still
            // read in full before TryAdd drops it.
            var skill = new Skill(packet.GetUInt16(), packet);
            _skillsData.TryAdd(skill.Id, skill);
        }
        Initialise();
    }

    void Initialise()
    {
        // Must be null before ShowPage runs, which picks a skill by itself only in that case.
        _selectedSkill = null;
        _detail.SetActive(false);
        _nameText.Reset();
        _tooltipText.Reset();
        _pool.AddAll(_skillContent);
        _skills.Clear();
        // Rounds up: 17 skills at 8 a page give (17 + 7) / 8 = 3, and no skills give 0.
        _page.SetPages(1, (_skillsData.Count + _skillsPerPage - 1) / _skillsPerPage);
        ShowPage(1);
    }

    public void ShowPage(int page)
    {
        _pool.AddAll(_skillContent);
        _skills.Clear();
        // Counts skills from 0, while pages count from 1. At 8 a page, page 2 passes over 0 to 7,
        // shows 8 to 15 and stops when i reaches 16. It advances even if the pool yields no row,
        // so page borders do not move.
        int i = 0;
        foreach (var (id, skill) in _skillsData)
        {
            if (i >= page * _skillsPerPage - _skillsPerPage && _pool.Get<UISkillSlot>(_skillContent) is { } row)
            {
                row.WireChannels(_skillListClickEvent, null);
                row.SetData(skill.GetCopy());
                // Marks the selected skill again when its page comes back; a null selection equals
                // no id.
                row.SetOn(_selectedSkill == id);
                _skills[id] = row;
            }
            i++;
            if (i >= page * _skillsPerPage)
                break;
            // Comes after the row is stored in _skills, so that Select can mark it. Select leaves
            // the selection null for a skill without database info, and the next id to reach this
            // line is tried.
            if (_selectedSkill is null)
                Select(id);
        }
    }

    void HandleClick(UISpellSlot slot)
    {
        if (slot.GetSkill() is { } skill)
            Select(skill.Id);
    }

    public void Select(ushort id)
    {
        // An id that was not received, or has no database row, leaves the current selection and
        // tooltip as they are.
        if (!_skillsData.TryGetValue(id, out var skill) || DatabaseManager.GetSkillInfo(id) is not { } row)
            return;
        _detail.SetActive(true);
        _selectedSkill = id;
        // Touches just the rows of the current page, so selecting a skill from another page turns
        // them all off.
        foreach (var (shown, slot) in _skills)
            slot.SetOn(shown == id);
        _nameText.SetTextAndClear("<color=#" + SceneGraphExtensions.ToRgbHex(DatabaseManager.GetColor(3)) + ">"
            + LanguageManager.GetText(LanguageFile.SkillName, row.ID) + "</color>");
        _tooltipText.SetTextAndClear(SkillToolTipManager.Build(new SkillToolTipData(skill, false, true, _classID, true)));
    }
}
