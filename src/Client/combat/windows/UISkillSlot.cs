/*
 * Runs one row of a skill list: it shows the skill held by its UISpellSlot and turns clicks into
 * channel events. Wire must come first, since OnCreated subscribes to the wired toggle and slot;
 * WireChannels may follow later or not at all. SetData then assigns a skill and refreshes texts
 * and look. The skill is not stored here but read from the slot each time, so the slot is the
 * single source for texts, dimming and clicks.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>
/// A row of a skill list: the skill's slot, name and level. A learned skill looks normal, another is
/// dimmed and takes no pointer input on its icon. Picking the row raises the list's click channel; a
/// right click on a learned skill raises the right-click channel (bind it).
/// </summary>
internal class UISkillSlot : UIBehaviour, IPointerClickHandler
{
    /// <summary>
    /// 422 is the text whose format receives the level; 10 is the database colour used for a skill
    /// that is not learned.
    /// </summary>
    const int LevelTextId = 422, DimColour = 10;

    [RequiredReference] Toggle _toggle = null!;
    [RequiredReference] CanvasGroup _canvasGroup = null!;
    [RequiredReference] UISpellSlot _slot = null!;
    [RequiredReference] Image _icon = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] Text _levelText = null!;
    // Absent until the skill window takes the row from its pool and hands in the list's channels.
    SkillEventChannelSO? _skillListClickEvent;
    SkillEventChannelSO? _skillListRightClickEvent;

    public void Wire(Toggle toggle, CanvasGroup canvasGroup, UISpellSlot slot, Image icon, Text name, Text level)
    {
        _toggle = toggle;
        _canvasGroup = canvasGroup;
        _slot = slot;
        _icon = icon;
        _nameText = name;
        _levelText = level;
    }

    /// <summary>The list's channels; a row without them only shows its skill.</summary>
    public void WireChannels(SkillEventChannelSO? click, SkillEventChannelSO? rightClick)
    {
        _skillListClickEvent = click;
        _skillListRightClickEvent = rightClick;
    }

    public UISpellSlot Slot => _slot;

    public Toggle Toggle => _toggle;

    public Text NameText => _nameText;

    public Text LevelText => _levelText;

    public CanvasGroup CanvasGroup => _canvasGroup;

    Skill? Skill => _slot.GetSkill();

    /// <summary>
    /// False for an empty slot too, because the pattern does not match null.
    /// </summary>
    bool IsLearned => Skill is { IsLearned: true };

    protected override void OnCreated()
    {
        base.OnCreated();
        LanguageManager.OnChangeLanguage += UpdateTexts;
        _toggle.JoinParentGroup(Transform);
        _toggle.OnValueChanged.AddListener(HandleToggle);
        _slot.onClick.AddListener(HandleSlotClick);
        _slot.onRightClick.AddListener(_ => RaiseRightClick());
    }

    /// <summary>
    /// The language event is static and would otherwise keep this row referenced and call it after
    /// its destruction.
    /// </summary>
    protected override void OnDestroyed()
    {
        LanguageManager.OnChangeLanguage -= UpdateTexts;
        base.OnDestroyed();
    }

    /// <summary>
    /// Texts are refreshed here, and the group is joined again because OnDisabled left it.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        UpdateTexts();
        StartRoutine(_toggle.JoinParentGroupNextFrame(Transform));
    }

    /// <summary>
    /// Leaves the group before switching off, so the change does not involve the group's other
    /// rows. HandleToggle ignores an off value, so no click is raised.
    /// </summary>
    protected override void OnDisabled()
    {
        _toggle.Group = null;
        _toggle.IsOn = false;
        base.OnDisabled();
    }

    /// <summary>
    /// The slot must be assigned first, since both updates read the skill from it. The dimming is
    /// refreshed only here, so a skill learned later needs another SetData.
    /// </summary>
    public void SetData(Skill skill)
    {
        _slot.Assign(skill);
        UpdateTexts();
        UpdateLearnedLook();
    }

    /// <summary>
    /// The routine is started only on an active row; an inactive one joins its group in OnEnabled.
    /// </summary>
    public void SetOn(bool value)
    {
        _toggle.IsOn = value;
        if (GameObject.ActiveInHierarchy)
            StartRoutine(_toggle.JoinParentGroupNextFrame(Transform));
    }

    /// <summary>
    /// Ranks count from zero and levels from one: rank 2 shows as level 3, and an empty slot counts
    /// as rank 0. The rank colour is made opaque and adjusted against RowGround to stay readable on
    /// a picked row. The level is hidden for a skill that is not learned.
    /// </summary>
    void UpdateTexts()
    {
        _nameText.Value = Skill is { } skill ? LanguageManager.GetText(LanguageFile.SkillName, skill.Id) : string.Empty;
        if (FeatureManager.IsFeatureDisabled(FeatureId.SkillUpgrade))
            _levelText.Value = string.Empty;
        else
        {
            int rank = Skill?.GetChainedValue(SkillChainedId.LEVEL) ?? 0;
            _levelText.Value = TextFormat.Format(TextManager.GetText(LevelTextId), rank + 1);
            _levelText.Color = TextContrast.On(SkillRank.GetColor(rank) with { A = 1f }, UISkillBuilder.RowGround);
            _levelText.GameObject.SetActive(IsLearned);
        }
        _slot.UpdateRank();
    }

    /// <summary>
    /// Halves the opacity of the whole row, but stops raycasts only on the icon, so the row itself
    /// can still be picked.
    /// </summary>
    void UpdateLearnedLook()
    {
        bool learned = IsLearned;
        _canvasGroup.Alpha = learned ? 1f : 0.5f;
        _icon.RaycastTarget = learned;
        var colour = learned ? Color.White : DatabaseManager.GetColor(DimColour) with { A = 1f };
        _nameText.Color = colour;
        _icon.Color = colour;
    }

    /// <summary>
    /// Raises the channel directly as well, so a click on a row that is already on is still
    /// reported. One click can therefore raise it more than once.
    /// </summary>
    void HandleSlotClick(UISpellSlot slot)
    {
        _toggle.IsOn = true;
        _skillListClickEvent?.RaiseEvent(_slot);
    }

    void HandleToggle(bool on)
    {
        if (on)
            _skillListClickEvent?.RaiseEvent(_slot);
    }

    /// <summary>
    /// Shared by the slot's and the row's right click, so both obey the learned check.
    /// </summary>
    void RaiseRightClick()
    {
        if (IsLearned && _skillListRightClickEvent is { } channel)
            channel.RaiseEvent(_slot);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left)
            _skillListClickEvent?.RaiseEvent(_slot);
        else if (eventData.Button == MouseButton.Right)
            RaiseRightClick();
    }
}
