/*
 * Shows a character's exalted tree from two sources: the database says which slots exist for the
 * class, and the packet gives their levels. Show takes the class and clears the stored levels,
 * Fill merges the packet into them, and both redraw through RefreshSlots and RefreshStats, as
 * HandlePage does after changing the section. IsLastSection decides whether the side columns or
 * the stat slots are active. A clicked slot is looked up again in the database and the stored
 * levels, then raised as a preview.
 */
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Auction;

/// <summary>
/// The inspected character's exalted tree: the skill window's exalted slots, in preview, a section a
/// page; the side columns on every section but the last, the stat slots only on the last.
/// </summary>
internal sealed class UiCharacterAHSkillTree4th : CharacterAHTab
{
    public const int Columns = 7, Rows = 10, Sides = 2, StatRows = 4;
    const int PointsText = 764;

    [RequiredReference] Text _pointsText = null!;
    [RequiredReference] UISkillTreeExaltedSlot[,] _slots = null!;
    [RequiredReference] UISkillTreeExaltedSideSlot[,] _sideSlots = null!;
    [RequiredReference] GameObject[] _slotSideContent = null!;
    [RequiredReference] GameObject[] _slotSideStatContent = null!;
    [RequiredReference] UIPage _page = null!;
    [RequiredReference] ObjectEventChannelSO _selectSkillEvent = null!;
    [RequiredReference] ObjectEventChannelSO _slotSelectEvent = null!;
    readonly List<SkillTreeExaltedData> _data = [];
    byte _section;
    int _maxSections;
    byte _classID;

    public void Wire(Text points, UISkillTreeExaltedSlot[,] slots, UISkillTreeExaltedSideSlot[,] sideSlots, GameObject[] side, GameObject[] sideStat,
        UIPage page, ObjectEventChannelSO selectSkill, ObjectEventChannelSO slotSelect) =>
        (_pointsText, _slots, _sideSlots, _slotSideContent, _slotSideStatContent, _page, _selectSkillEvent, _slotSelectEvent) =
        (points, slots, sideSlots, side, sideStat, page, selectSkill, slotSelect);

    protected override ushort Opcode => PacketCode.CHARACTER_ACTION_HOUSE_INFO_SKILLSTREE4TH;

    public byte CurrentSection => _section;
    public int MaxSections => _maxSections;
    public UISkillTreeExaltedSlot SlotAt(int column, int row) => _slots[column, row];
    public UISkillTreeExaltedSideSlot StatSlotAt(int side, int row) => _sideSlots[side, row];
    public bool SidesShown => _slotSideContent[0].ActiveSelf;
    public bool StatsShown => _slotSideStatContent[0].ActiveSelf;

    protected override void OnCreated()
    {
        base.OnCreated();
        _page.onPageChanged.AddListener(HandlePage);
        _slotSelectEvent.OnEventRaised += HandleSlotClick;
    }

    protected override void OnDestroyed()
    {
        _page.onPageChanged.RemoveListener(HandlePage);
        _slotSelectEvent.OnEventRaised -= HandleSlotClick;
        base.OnDestroyed();
    }

    protected override void Show(UiCharacterAH.CharacterData data)
    {
        _classID = data.baseClass;
        _data.Clear();
        // Gives one page even while _maxSections is still 0, as it is until a Fill has set it.
        _page.SetPages(1, Math.Max(1, _maxSections));
        _section = 0;
        RefreshSlots();
        RefreshStats();
        _pointsText.Reset();
    }

    protected override void Fill(InPacket packet)
    {
        int points = packet.GetInt32();
        int count = packet.GetInt32();
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            // Declarators run left to right, so the four bytes are read as type, section,
            // position, level.
            byte type = packet.GetUInt8(), section = packet.GetUInt8(), position = packet.GetUInt8(), level = packet.GetUInt8();
            // Type, section and position together identify an entry. A repeat overwrites the
            // level, so the last one wins, and entries from an earlier Fill stay until Show clears
            // the list.
            if (_data.FirstOrDefault(d => d.Type == type && d.Section == section && d.Position == position) is { } known)
                known.Level = level;
            else
                _data.Add(new SkillTreeExaltedData { Type = type, Section = section, Position = position, Level = level });
        }
        // Must be set before the two refreshes below, which depend on it through IsLastSection.
        // The lookup uses the class that Show stored.
        _maxSections = DatabaseManager.GetSkillTreeExaltedSections(_classID);
        _page.SetPages(1, Math.Max(1, _maxSections));
        _pointsText.SetTextAndClear(TextFormat.Format(TextManager.GetText(PointsText), points));
        _section = 0;
        RefreshSlots();
        RefreshStats();
    }

    /// <summary>
    /// A slot the packet did not mention counts as level 0, which the refresh methods draw as
    /// disabled.
    /// </summary>
    int LevelOf(byte type, int section, int position) =>
        _data.FirstOrDefault(d => d.Type == type && d.Section == section && d.Position == position)?.Level ?? 0;

    /// <summary>
    /// With 4 sections this holds for section 3, the fourth page. With _maxSections at 0 it holds
    /// for no section, so the side columns show and the stat slots stay hidden.
    /// </summary>
    bool IsLastSection => _maxSections == _section + 1;

    void RefreshSlots()
    {
        foreach (var side in _slotSideContent)
            side.SetActive(!IsLastSection);
        for (int c = 0; c < Columns; c++)
            for (int r = 0; r < Rows; r++)
            {
                var slot = _slots[c, r];
                // Positions start at 0 and run down each column: column 2, row 3 is 23, and the
                // grid spans 0 to 69. The 10 must stay equal to Rows, or columns would overlap or
                // leave gaps.
                int position = r + 10 * c;
                if (DatabaseManager.GetSkillTreeExaltedInfo(_classID, _section, position) is not null)
                {
                    slot.GameObject.SetActive(true);
                    slot.SetVisible(true);
                    slot.IsPreview = true;
                    slot.SetData(_section, (byte)position);
                    slot.Build(_classID);
                    int level = LevelOf(SkillTreeExaltedData.TreeSlot, _section, position);
                    slot.SetEnabled(level != 0);
                    slot.UpdateLevel(_classID, level);
                }
                else
                {
                    // In columns 5 and 6, positions 50 to 69, the whole object is switched off;
                    // columns 0 to 4 only hide the slot. The branch above switches the object on
                    // again, since another section may use the same cell.
                    if (c >= 5)
                        slot.GameObject.SetActive(false);
                    slot.SetVisible(false);
                }
            }
    }

    void RefreshStats()
    {
        bool last = IsLastSection;
        foreach (var content in _slotSideStatContent)
            content.SetActive(last);
        // The stat content is switched before this exit, so it is hidden on the other sections
        // although no stat is looked up there.
        if (!last || DatabaseManager.GetSkillTreeExaltedStatList(_classID) is not { } stats)
            return;
        foreach (var stat in stats)
        {
            // For a stat, Section is the side, 0 or 1, and not the section of the current page; ID
            // is the row, 0 to 3. Anything beyond that has no cell in the grid. LevelOf below is
            // asked with the same pair.
            if (stat.Section >= Sides || stat.ID >= StatRows)
                continue;
            var slot = _sideSlots[stat.Section, stat.ID];
            slot.SetVisible(true);
            slot.IsPreview = true;
            slot.SetData(stat.Section, stat.ID);
            slot.Build(_classID);
            int level = LevelOf(SkillTreeExaltedData.StatSlot, stat.Section, stat.ID);
            slot.SetEnabled(level != 0);
            slot.UpdateLevel(level);
        }
    }

    void HandlePage(int page)
    {
        // Page 4 gives section 3; page 1 or lower gives section 0.
        _section = (byte)(page < 2 ? 0 : page - 1);
        RefreshSlots();
        RefreshStats();
    }

    void HandleSlotClick(object? payload)
    {
        if (!IsActiveAndEnabled || payload is not SkillTreeExaltedData clicked)
            return;
        // Types other than TreeSlot go to the stat branch. There the uint cast turns a SkillID of
        // -1 into 4294967295, which fails the 65535 limit; the ushort cast alone would make it
        // 65535 and look up that skill.
        if (clicked.Type == SkillTreeExaltedData.TreeSlot)
        {
            // The pattern turns away both a missing row and a row whose SkillID is -1.
            if (DatabaseManager.GetSkillTreeExaltedInfo(_classID, clicked.Section, clicked.Position) is not { SkillID: not -1 } row)
                return;
            Raise(SkillTreeAddPoints.ExaltedSlot, clicked, row, LevelOf(SkillTreeExaltedData.TreeSlot, clicked.Section, clicked.Position));
        }
        else if (DatabaseManager.GetSkillTreeExaltedStat(_classID, clicked.Section, clicked.Position) is { } stat
            && (uint)stat.SkillID <= ushort.MaxValue && DatabaseManager.GetSkillInfo((ushort)stat.SkillID) is not null)
            Raise(SkillTreeAddPoints.ExaltedStatSlot, clicked, stat, LevelOf(SkillTreeExaltedData.StatSlot, clicked.Section, clicked.Position));
    }

    /// <summary>
    /// Data carries the database row, and the level comes from LevelOf, not from the clicked
    /// payload.
    /// </summary>
    void Raise(byte type, SkillTreeExaltedData clicked, object row, int level) => _selectSkillEvent.RaiseEvent(new SkillTreeAddPoints
    {
        Type = type, Section = clicked.Section, Position = clicked.Position, IsPreview = true, ClassID = _classID, Data = row, Level = level,
    });
}
