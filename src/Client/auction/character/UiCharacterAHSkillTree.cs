/*
 * Draws the skill tree entries received for a character and passes a clicked one on as a preview.
 * OnCreated and Show fill the slot grid from the pool, Fill replaces the entry list from the
 * packet, and Refresh matches entries to grid cells for the current section. HandlePage changes
 * that section and redraws from the stored list. Clicks arrive on one event channel as a position
 * and leave on another with the entry, its level and the class.
 */
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Auction;

/// <summary>The inspected character's master tree: the skill window's slots, in preview, three sections by page; a slot shows its tooltip.</summary>
internal sealed class UiCharacterAHSkillTree : CharacterAHTab
{
    public const int Columns = UISkillTree.Columns, Rows = UISkillTree.Rows, Sections = UISkillTree.Sections;
    const int PointsText = 764;

    [RequiredReference] Text _pointsText = null!;
    [RequiredReference] Transform _skillContent = null!;
    [RequiredReference] UIPool _pool = null!;
    [RequiredReference] UIPage _page = null!;
    [RequiredReference] ByteEventChannelSO _skillTreeSlotSelectEvent = null!;
    [RequiredReference] ObjectEventChannelSO _selectSkillEvent = null!;
    readonly UISkillTreeSlot?[,] _slots = new UISkillTreeSlot?[Columns, Rows];
    readonly List<SkillTreeData> _data = [];
    byte _section;
    byte _classID;

    public void Wire(Text points, Transform content, UIPool pool, UIPage page, ByteEventChannelSO select, ObjectEventChannelSO selectSkill) =>
        (_pointsText, _skillContent, _pool, _page, _skillTreeSlotSelectEvent, _selectSkillEvent) = (points, content, pool, page, select, selectSkill);

    protected override ushort Opcode => PacketCode.CHARACTER_ACTION_HOUSE_INFO_SKILLSTREE;

    public byte CurrentSection => _section;
    public UISkillTreeSlot? Slot(int column, int row) => _slots[column, row];
    public string Points => _pointsText.Value;

    protected override void OnCreated()
    {
        base.OnCreated();
        _page.SetPages(1, Sections);
        _page.onPageChanged.AddListener(HandlePage);
        _skillTreeSlotSelectEvent.OnEventRaised += HandleSlotClick;
        MakeSlots();
    }

    protected override void OnDestroyed()
    {
        _page.onPageChanged.RemoveListener(HandlePage);
        _skillTreeSlotSelectEvent.OnEventRaised -= HandleSlotClick;
        base.OnDestroyed();
    }

    void MakeSlots()
    {
        // Puts the content's slots back into the pool first, so that OnCreated and Show can both
        // call this. A Get that yields null leaves the cell null, and Refresh skips it.
        _pool.AddAll(_skillContent);
        for (int c = 0; c < Columns; c++)
            for (int r = 0; r < Rows; r++)
            {
                var slot = _pool.Get<UISkillTreeSlot>(_skillContent);
                slot?.SetVisible(false);
                _slots[c, r] = slot;
            }
    }

    protected override void Show(UiCharacterAH.CharacterData data)
    {
        _classID = data.baseClass;
        _data.Clear();
        MakeSlots();
        _page.SetPages(1, Sections);
        // Refresh reads _section and _data, so both are reset before it; with the list empty it
        // hides the whole grid.
        _section = 0;
        Refresh();
        _pointsText.Reset();
    }

    protected override void Fill(InPacket packet)
    {
        int points = packet.GetInt32();
        int count = packet.GetInt32();
        _data.Clear();
        // Initialiser members run in written order, so their order below is the packet's field
        // order and moving one would misread the rest. An exhausted packet ends the loop early,
        // whatever count says.
        for (int i = 0; i < count && !packet.IsEmpty; i++)
            _data.Add(new SkillTreeData
            {
                Position = packet.GetUInt8(), Section = packet.GetUInt8(), Points = packet.GetUInt8(), MaxLevel = packet.GetUInt8(),
                LinkFlag = packet.GetUInt8(), RequiredID1 = packet.GetUInt16(), RequiredID2 = packet.GetUInt16(), ID = packet.GetUInt16(),
                FormulaID = packet.GetUInt16(), Level = packet.GetUInt8(),
            });
        _pointsText.SetTextAndClear(TextFormat.Format(TextManager.GetText(PointsText), points));
        _section = 0;
        Refresh();
    }

    /// <summary>Positions count across the sections: 1 to 36, 37 to 72, 73 to 108.</summary>
    public static int PositionOf(int section, int column, int row) => section * SkillTreeData.SlotsPerSection + column + 1 + Columns * row;

    void Refresh()
    {
        for (int c = 0; c < Columns; c++)
            for (int r = 0; r < Rows; r++)
            {
                if (_slots[c, r] is not { } slot)
                    continue;
                // Positions start at 1 and run on across sections: section 1, column 2, row 0
                // gives 36 + 2 + 1 + 0 = 39. An entry must agree on both Section and Position to
                // be shown.
                int position = PositionOf(_section, c, r);
                var entry = _data.FirstOrDefault(d => d.Section == _section && d.Position == position);
                if (entry is null)
                {
                    // The same slots serve each section, so a cell without an entry must be hidden
                    // or it would keep showing the previous section's skill.
                    slot.SetVisible(false);
                    continue;
                }
                slot.SetVisible(true);
                slot.IsPreview = true;
                slot.SetData(entry);
                slot.Build();
                // A skill at level 0 stays visible but disabled.
                slot.SetEnabled(entry.Level != 0);
            }
    }

    void HandlePage(int page)
    {
        // Pages count from 1 and sections from 0: page 3 gives section 2. Testing for page < 2
        // first keeps page 0 from turning into 255 in the byte cast.
        _section = (byte)(page < 2 ? 0 : page - 1);
        Refresh();
    }

    void HandleSlotClick(byte position)
    {
        // The channel can be raised while this tab is not on show; such clicks are ignored.
        if (!IsActiveAndEnabled)
            return;
        // The clicked position uses the same numbering across sections as the entries. A cell with
        // no entry, or an entry whose ID has no database skill, raises nothing.
        var entry = _data.FirstOrDefault(d => d.Section == _section && d.Position == position);
        if (entry is null || DatabaseManager.GetSkillInfo(entry.ID) is null)
            return;
        _selectSkillEvent.RaiseEvent(new SkillTreeAddPoints
        {
            Type = SkillTreeAddPoints.MasterSlot, Section = _section, Position = position, IsPreview = true, ClassID = _classID, Data = entry, Level = entry.Level,
        });
    }
}
