using Client.Core;
using Client.Data;
using Engine;

namespace Client.Combat;

/// <summary>
/// One tree cell of the exalted tree: the slot's skill with its rank, the points spent, a frame
/// coloured by the slot's kind and arrows toward the slots it opens. The exalted window drives it
/// from the own tree; other views drive it in preview with the levels they were given.
/// </summary>
internal sealed class UISkillTreeExaltedSlot : UISkillTreeExaltedSlotBase
{
    /// <summary>Below this many points a link's arrow is drawn dimmed: the linked slot is still shut.</summary>
    const int OpenLevel = 10;

    GameObject?[] Arrow = [];

    public void Wire(ExaltedSlotParts parts, GameObject?[] arrows)
    {
        Wire(parts);
        Arrow = arrows;
    }

    protected override byte Type => SkillTreeExaltedData.TreeSlot;

    /// <summary>The direction indexes whose arrow is shown now.</summary>
    public IEnumerable<int> ShownArrows => Enumerable.Range(0, Arrow.Length).Where(k => Arrow[k] is { ActiveSelf: true });

    public Color? ArrowColor(int index) =>
        index >= 0 && index < Arrow.Length && Arrow[index]?.GetComponentInChildren<Engine.UI.Image>(includeInactive: true) is { } image ? image.Color : null;

    public void Build(byte classId)
    {
        _classId = classId;
        if (DatabaseManager.GetSkillTreeExaltedInfo(classId, _section, _position) is not { } row)
            return;
        _kind.Color = KindColour(row);
        _rankImage.GameObject.SetActive(false);
        UpdateIcon(classId);
        UpdateState();
        UpdateLevel(classId);
    }

    /// <summary>First and second ranks are yellow whatever their group; the others take their group's colour.</summary>
    public static Color KindColour(Database.SkillTreeExaltedInfo row) => row.Rank is 1 or 2
        ? Yellow
        : row.UIGroup switch { 2 => Orange, 1 => Cyan, 3 => Red, _ => Magenta };

    public void UpdateIcon(byte classId)
    {
        if (DatabaseManager.GetSkillTreeExaltedInfo(classId, _section, _position) is { } row
            && row.SkillID is >= 0 and <= ushort.MaxValue && DatabaseManager.GetSkillInfo((ushort)row.SkillID) is { } skill)
        {
            ShowSkillIcon(row.SkillID);
            if (skill.Level >= 1 && skill.Level <= RankSprite.Length)
                ShowRank(skill.Level);
        }
        else
        {
            _icon.Sprite = null;
        }
    }

    /// <summary>The own level from the store; a preview keeps what it was shown.</summary>
    public void UpdateLevel(byte classId)
    {
        if (!IsPreview)
            Refresh(classId, SkillTreeExaltedManager.GetLevel(SkillTreeExaltedData.TreeSlot, _section, _position));
    }

    public void UpdateLevel(byte classId, int level) => Refresh(classId, level);

    public void SetArrow(int index, Color colour)
    {
        HideArrows();
        SetMultipleArrow(index, colour);
    }

    public void SetMultipleArrow(int index, Color colour)
    {
        if (index < 0 || index >= Arrow.Length || Arrow[index] is not { } arrow)
            return;
        arrow.SetActive(true);
        foreach (var image in arrow.GetComponentsInChildren<Engine.UI.Image>(includeInactive: true))
            image.Color = colour;
    }

    void HideArrows()
    {
        foreach (var arrow in Arrow)
            arrow?.SetActive(false);
    }

    void Refresh(byte classId, int level)
    {
        HideArrows();
        if (DatabaseManager.GetSkillTreeExaltedInfo(classId, _section, _position) is not { } row)
            return;
        var colour = ItemColorType.GetColor(level < OpenLevel ? ItemColorType.DISABLED : ItemColorType.LEVEL);
        for (int k = 0; k < Database.SkillTreeExaltedInfo.LinkCount; k++)
        {
            int target = row.LinkSlot[k];
            if (row.LinkLine[k] == 0 || target == -1
                || DatabaseManager.GetSkillTreeExaltedInfo(classId, _section, target) is not { } linked
                || IsChoiceMade(linked))
                continue;
            int index = ArrowIndex(_position, target, row.UIGroup);
            if (index != 0)
                SetMultipleArrow(index, colour);
        }
        ShowLevel(level);
    }

    // Once an option of a choice slot is taken the choice slot is hidden, and so are the arrows toward it.
    bool IsChoiceMade(Database.SkillTreeExaltedInfo linked)
    {
        if (linked.SkillID != SkillTreeExaltedManager.ChoiceSkill)
            return false;
        foreach (int id in linked.LinkSlot)
        {
            if (id is >= 0 and <= byte.MaxValue && SkillTreeExaltedManager.GetData(SkillTreeExaltedData.TreeSlot, _section, (byte)id) is not null)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The arrow toward a linked slot (ids are column × 10 + row): 1 and 2 along the row, 3 and 4
    /// along the column (near, far), 5 and 6 the diagonals that only group 3 draws; 0 for none.
    /// </summary>
    public static int ArrowIndex(int position, int target, int uiGroup)
    {
        int column = position / 10, row = position % 10, targetColumn = target / 10, targetRow = target % 10;
        if (targetColumn == column)
            return Math.Abs(targetRow - row) == 1 ? 3 : 4;
        if (targetRow == row)
            return Math.Abs(targetColumn - column) == 1 ? 1 : 2;
        if (Math.Abs(targetColumn - column) == 1 && Math.Abs(targetRow - row) == 1 && uiGroup == 3)
            return targetColumn < column ? 5 : 6;
        return 0;
    }
}
