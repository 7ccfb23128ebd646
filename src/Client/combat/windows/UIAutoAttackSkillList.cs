using Client.Data;
using Client.Core;
using Client.UI;
using Engine.UI;

namespace Client.Combat;

/// <summary>A row of the automatic-play skill pick list: the skill, its name and level; a click picks it.</summary>
internal sealed class UIAutoAttackSkillList : UIBehaviour, IPointerDownHandler, IPointerClickHandler
{
    [RequiredReference] UISpellSlot _slot = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] Text _levelText = null!;
    [RequiredReference] SkillEventChannelSO _selectEvent = null!;

    public void Wire(UISpellSlot slot, Text name, Text level, SkillEventChannelSO select)
    {
        _slot = slot;
        _nameText = name;
        _levelText = level;
        _selectEvent = select;
    }

    public UISpellSlot Slot => _slot;

    public Text NameText => _nameText;

    public Text LevelText => _levelText;

    protected override void OnCreated()
    {
        base.OnCreated();
        _slot.onClick.AddListener(_ => Pick());
    }

    public void SetData(Skill skill, string name, string level)
    {
        _slot.Assign(skill);
        _nameText.Value = name;
        _levelText.Value = level;
    }

    public void Pick() => _selectEvent.RaiseEvent(_slot);

    // Taking the press keeps it from the window around the list, so the click comes back to this row.
    public void OnPointerDown(PointerEventData eventData) { }

    public void OnPointerClick(PointerEventData eventData) => Pick();
}
