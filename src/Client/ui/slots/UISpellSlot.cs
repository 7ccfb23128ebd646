using Client.Core;
using Client.Data;
using Engine.UI;

namespace Client.UI;

/// <summary>A slot that holds a learned skill: icon, rank frame, elemental mark and a cooldown overlay.</summary>
internal class UISpellSlot : UISlotBase
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Func<int>? EquippedElement;
        public Func<Skill?, byte, string>? ToolTipText;
    }

    static State S => ClientContext.Current.Get<State>();

    internal UISpellSlot_Group m_SlotGroup;

    /// <summary>The element the own character wears (0 for none); the items feature answers from the wardrobe.</summary>
    internal static Func<int> EquippedElement { get => S.EquippedElement ?? throw Hooks.NotSet("UISpellSlot.EquippedElement"); set => S.EquippedElement = value; }

    /// <summary>The tip of a skill for the own base class; the combat feature builds it.</summary>
    internal static Func<Skill?, byte, string> ToolTipText { get => S.ToolTipText ?? throw Hooks.NotSet("UISpellSlot.ToolTipText"); set => S.ToolTipText = value; }

    Skill? _skill;
    UISlotCooldown? m_Cooldown;

    public readonly UIEvent<UISpellSlot> onAssign = new();
    public readonly UIEvent<UISpellSlot> onUnassign = new();
    public readonly UIEvent<UISpellSlot> onClick = new();
    public readonly UIEvent<UISpellSlot> onRightClick = new();

    public UISpellSlot_Group slotGroup => m_SlotGroup;
    public UISlotCooldown? Cooldown => m_Cooldown;

    public override bool IsAssigned() => _skill is not null;

    public Skill? GetSkill() => _skill;

    public Database.SkillInfo? GetSkillInfo() => _skill is null ? null : DatabaseManager.GetSkillInfo(_skill.Id);

    /// <summary>Fails for none and for a skill without a table row.</summary>
    public bool Assign(Skill? skill)
    {
        if (skill is null || DatabaseManager.GetSkillInfo(skill.Id) is null)
            return false;
        if (IsAssigned())
            Unassign();
        if (iconGraphic is Image image)
        {
            image.GameObject.SetActive(true);
            image.SetSkillIcon(skill.Id);
        }
        SetEmptyIcon(false);
        UpdateData(skill);
        onAssign.Invoke(this);
        return true;
    }

    public override bool Assign(UISlotBase source) =>
        source is UISpellSlot { _skill: { } skill } ? Assign(skill) : base.Assign(source);

    public void UpdateData(Skill skill)
    {
        _skill = skill;
        UpdateRank();
        UpdateElementalAttribute();
    }

    public void UpdateRank()
    {
        if (_skill is null)
            SetFrameColor(false);
        else
            SetFrameColor(SkillRank.GetColor(_skill.GetChainedValue(Skill.RANK)));
    }

    /// <summary>The mark shows the equipped element; it is bright when the skill takes any element or that one.</summary>
    public void UpdateElementalAttribute()
    {
        int equipped = EquippedElement();
        if (equipped == 0 || _skill is null)
        {
            SetElementalAttribute(0);
            return;
        }
        int element = _skill.GetChainedValue(Skill.ELEMENT);
        if (element == Skill.ANY_ELEMENT)
            SetElementalAttribute((byte)equipped);
        SetElementalAttributeStatus(element == Skill.ANY_ELEMENT || element == equipped);
    }

    public override void Unassign()
    {
        base.Unassign();
        _skill = null;
        SetFrameColor(false);
        StopCooldown();
        onUnassign.Invoke(this);
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (!IsAssigned())
            return;
        if (eventData.Button == Engine.MouseButton.Left)
            onClick.Invoke(this);
        else if (eventData.Button == Engine.MouseButton.Right)
            onRightClick.Invoke(this);
    }

    public override void BuildToolTip()
    {
        UIToolTipManager.Display(_rectTransform, ToolTipText(_skill, OwnBaseClass), false);
    }

    public override bool CanSwapWith(UISlotBase target) => target is UISpellSlot;

    public override bool PerformSlotSwap(UISlotBase source)
    {
        if (source is not UISpellSlot other)
            return false;
        var mine = _skill;
        var theirs = other._skill;
        Unassign();
        other.Unassign();
        bool first = theirs is null || Assign(theirs);
        bool second = mine is null || other.Assign(mine);
        return first && second;
    }

    public void StartCooldown(float start, float end) => m_Cooldown?.StartCooldown(start, end);

    public void StopCooldown() => m_Cooldown?.InterruptCooldown();

    public void SetCooldownComponent(UISlotCooldown? cooldown) => m_Cooldown = cooldown;
}
