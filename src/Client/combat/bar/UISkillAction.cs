using Client.Core;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>
/// The on-screen attack and skill buttons of the world HUD: five skill slots showing one of the two
/// pages of the skill book's ten bind slots, a page switch, and which buttons are held. A held button
/// attacks every frame through the combat service. The bar hides itself in safe zones.
/// </summary>
internal sealed partial class UISkillAction : SingletonWindow<UISkillAction>
{
    public const int SlotCount = 5;
    const ushort WorldRezivIzazer = 11;
    const ushort WorldRezivAdodor = 18;

    [RequiredReference] internal UISpellSlot[] Slot = null!;
    [RequiredReference] internal Image _flippableBindButton = null!;
    [RequiredReference] internal Button BindButton = null!;
    [RequiredReference] internal Text BindText = null!;
    [RequiredReference] internal IntEventChannelSO _enableButtonEvent = null!;
    [RequiredReference] internal IntEventChannelSO _disableButtonEvent = null!;

    /// <summary>Held state by button id.</summary>
    public SortedDictionary<int, bool> ActionButtonState { get; } = new();

    /// <summary>0 shows bind slots 0 to 4, 1 shows 5 to 9.</summary>
    public int CurrentBind { get; private set; }

    public void Wire(UISpellSlot[] slots, Image flippableBindButton, Button bindButton, Text bindText,
        IntEventChannelSO enableButtonEvent, IntEventChannelSO disableButtonEvent)
    {
        Slot = slots;
        _flippableBindButton = flippableBindButton;
        BindButton = bindButton;
        BindText = bindText;
        _enableButtonEvent = enableButtonEvent;
        _disableButtonEvent = disableButtonEvent;
    }

    protected override void InitInstance()
    {
        SkillManager.OnSkillInit += HandleSkillInit;
        SkillManager.OnSkillAdd += HandleSkillAdd;
        SkillManager.OnSkillBindInit += HandleSkillBindInit;
        SkillManager.OnSkillBindState += HandleSkillBindState;
        SkillManager.OnSkillCooldown += HandleSkillCooldown;
        WorldManager.OnUpdateSafeZone += HandleUpdateSafeZone;
        _enableButtonEvent.OnEventRaised += HandleEnableButton;
        _disableButtonEvent.OnEventRaised += HandleDisableButton;
        BindButton.OnClick.AddListener(OnClickBindSelect);
        AttackManager.IsAttackButtonHeld = IsButtonActive;
        FollowPentagram(true);
        ShowPage();
    }

    protected override void DestroyInstance()
    {
        SkillManager.OnSkillInit -= HandleSkillInit;
        SkillManager.OnSkillAdd -= HandleSkillAdd;
        SkillManager.OnSkillBindInit -= HandleSkillBindInit;
        SkillManager.OnSkillBindState -= HandleSkillBindState;
        SkillManager.OnSkillCooldown -= HandleSkillCooldown;
        WorldManager.OnUpdateSafeZone -= HandleUpdateSafeZone;
        _enableButtonEvent.OnEventRaised -= HandleEnableButton;
        _disableButtonEvent.OnEventRaised -= HandleDisableButton;
        if (AttackManager.IsAttackButtonHeld == IsButtonActive)
            AttackManager.IsAttackButtonHeld = null;
        FollowPentagram(false);
    }

    IEnumerable<UISpellSlot> Slots => Slot;

    /// <summary>One attack attempt of a held button: a skill slot casts its skill, an empty one attacks normally.</summary>
    public void OnClick(UISpellSlot slot, int id)
    {
        var skill = slot.GetSkill();
        if (skill?.Id != SkillDef.TELEPORT)
        {
            if (ViewportManager.FindCreature(ViewportManager.TargetIndex) is { Type: WorldObjectType.NPC }
                && ViewportManager.Me is { IsSafe: false })
                ViewportManager.TargetIndex = uint.MaxValue;
            if (ViewportManager.TargetIndex == uint.MaxValue)
                AttackManager.UpdateAutoTarget(0);
        }
        if (skill is not null)
            SelectBindedSkill(id);
        AttackManager.ProcessAttack(TargetId, skill is not null, AttackManager.NoPoint);
    }

    static int TargetId => ViewportManager.TargetIndex == uint.MaxValue ? -1 : (int)ViewportManager.TargetIndex;

    public void SelectBindedSkill(int id)
    {
        if (id is >= 0 and < SlotCount && Slot[id].GetSkill() is { } skill)
            SkillManager.SelectSkill(skill.Id);
    }

    public void OnClickBindSelect()
    {
        CurrentBind = CurrentBind == 0 ? 1 : 0;
        ShowPage();
        HandleSkillBindInit();
        HandleSkillBindState();
    }

    void ShowPage()
    {
        var scale = _flippableBindButton.Transform.LocalScale;
        _flippableBindButton.Transform.LocalScale = scale with { Y = CurrentBind == 1 ? -MathF.Abs(scale.Y) : MathF.Abs(scale.Y) };
        BindText.SetTextAndClear((CurrentBind + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public bool IsButtonActive() => ActionButtonState.ContainsValue(true);

    public UISpellSlot? GetSlot(ushort skillId) => Slots.FirstOrDefault(s => s.IsAssigned() && s.GetSkill()?.Id == skillId);

    void HandleSkillInit() => RefreshShown();

    void HandleSkillAdd(ushort _) => RefreshShown();

    /// <summary>Slots keep their bind; a skill the book holds again shows its new rank and element.</summary>
    void RefreshShown()
    {
        foreach (var slot in Slots)
            if (slot.GetSkill() is { } shown && SkillManager.GetSkill(shown.Id) is { } stored)
                slot.UpdateData(stored.GetCopy());
    }

    public void HandleSkillBindInit()
    {
        for (int i = 0; i < Slot.Length; i++)
            SkillManager.UpdateSkillBindSlot(CurrentBind * SlotCount + i, Slot[i]);
    }

    public void HandleSkillBindState()
    {
        foreach (var slot in Slots)
            SkillManager.UpdateSkillBindSlotState(slot);
    }

    void HandleSkillCooldown(ushort skillId)
    {
        foreach (var slot in Slots)
            SkillManager.UpdateSkillCooldown(skillId, slot);
    }

    void HandleUpdateSafeZone(bool safe, ushort map)
    {
        if (IsShownAt(safe, map))
            Show();
        else
            Hide();
    }

    /// <summary>The fighting HUD hides on safe ground, except in the two worlds where one fights there.</summary>
    internal static bool IsShownAt(bool safe, ushort map) => !safe || map is WorldRezivIzazer or WorldRezivAdodor;

    void HandleEnableButton(int id) => ActionButtonState[id] = true;

    void HandleDisableButton(int id) => ActionButtonState[id] = false;
}
