using Client.Data;
using Engine;

namespace Client.Combat;

/// <summary>
/// One stat cell of the exalted tree's last section: the stat's skill, the step reached, the points
/// spent and a lock while the step it works on is still shut.
/// </summary>
internal sealed class UISkillTreeExaltedSideSlot : UISkillTreeExaltedSlotBase
{
    [Core.RequiredReference] GameObject _lockImage = null!;

    public void Wire(ExaltedSlotParts parts, GameObject lockImage)
    {
        Wire(parts);
        _lockImage = lockImage;
    }

    protected override byte Type => SkillTreeExaltedData.StatSlot;

    public bool IsLocked => _lockImage.ActiveSelf;

    public void Build(byte classId)
    {
        _classId = classId;
        _kind.GameObject.SetActive(true);
        _kind.Color = _section != 0 ? Magenta : Yellow;
        _rankImage.GameObject.SetActive(false);
        UpdateIcon(classId);
        UpdateState();
        UpdateLevel();
    }

    public void UpdateIcon(byte classId)
    {
        if (DatabaseManager.GetSkillTreeExaltedStat(classId, _section, _position) is not { } row)
        {
            _icon.Sprite = null;
            return;
        }
        if (SkillTreeExaltedManager.GetData(SkillTreeExaltedData.StatSlot, _section, _position) is { } entry
            && row.GetCurrentStep(entry.Level) is > 0 and var step)
            ShowRank(step);
        ShowSkillIcon(row.SkillID);
    }

    public override void UpdateState()
    {
        base.UpdateState();
        _lockImage.SetActive(!_enabled);
    }

    public void UpdateLevel()
    {
        if (!IsPreview)
            ShowLevel(SkillTreeExaltedManager.GetLevel(SkillTreeExaltedData.StatSlot, _section, _position));
    }

    public void UpdateLevel(int level) => ShowLevel(level);
}
