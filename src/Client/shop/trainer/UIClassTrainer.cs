/*
 * Drives the trainer's window from two packets and one selection channel. Opening the window
 * clears the details and requests the list; the answer fills the offers and pooled rows, then
 * turns the first row on. That row raises the selection event, which brings control back here to
 * fill the details and set the learn button. A successful learn answer removes the offer and its
 * row and selects the first remaining one. The selected id ties these steps together, with 0
 * meaning that nothing is selected.
 */
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>
/// The trainer's window: on opening it asks which skills this character may learn here, lists them,
/// shows the selected one's slot, name, tip and price, and sends the learn request. A skill the
/// client cannot describe (not in the character's skill store or not in the skill table) cannot be
/// learned from here. Closing the window ends the talk.
/// </summary>
internal sealed class UIClassTrainer : Component
{
    const int PriceColour = 2, NameColour = 3, ErrorTitle = 1155;

    /// <summary>The most skills the list shows.</summary>
    public const int MaxSkills = 64;
    /// <summary>
    /// Indexed by the server's result code, so result 3 shows text 1163. Entry 0 only keeps the
    /// positions aligned, since success is handled before the lookup.
    /// </summary>
    static readonly int[] LearnResults = [0, 1161, 1162, 1163, 1164, 1165];

    /// <summary>One offered skill: its currency and price, and whether the server lets it be learned now.</summary>
    public sealed record SkillData(ushort Id, ushort Currency, int Price, bool Available);

    [RequiredReference] ClassTrainerParts _parts = null!;
    ushort _selectedSkill;
    /// <summary>
    /// Holds each offer read from the packet, while the dictionary below holds one row per skill
    /// id. The two can differ in size when an id repeats or the pool gives no row.
    /// </summary>
    readonly List<SkillData> _skillsData = [];
    readonly Dictionary<ushort, UISkillLearnItem> _skills = [];

    public void Wire(ClassTrainerParts parts) => _parts = parts;

    public UIWindow Window => _parts.Window;

    public ushort SelectedSkill => _selectedSkill;

    public IReadOnlyList<SkillData> Offered => _skillsData;

    public IReadOnlyDictionary<ushort, UISkillLearnItem> Rows => _skills;

    public bool IsLearnEnabled => _parts.LearnGroup.Interactable;

    public bool IsInformationShown => _parts.Information.ActiveSelf;

    public bool IsEmptyShown => _parts.Empty.ActiveSelf;

    public bool IsWaiting => _parts.Spinner.ActiveSelf;

    public UICurrency Price => _parts.Price;

    public string SkillName => _parts.Name.Value;

    protected override void OnCreated()
    {
        _parts.Window.OnStateChangeEvent.AddListener(HandleWindowState);
        NpcManager.Track(_parts.Window);
        _parts.SelectEvent.OnEventRaised += HandleSelectSkill;
        _parts.Empty.GetComponent<Text>()?.SetColorId(10);
        _parts.LearnButton.OnClick.AddListener(HandleClickLearn);
        PacketReceiver.RegisterCallback(PacketCode.SKILL_LEARN_LIST, HandleSkillList);
        PacketReceiver.RegisterCallback(PacketCode.SKILL_LEARN, HandleSkillLearn);
    }

    protected override void OnDestroyed()
    {
        _parts.Window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        NpcManager.Untrack(_parts.Window);
        _parts.SelectEvent.OnEventRaised -= HandleSelectSkill;
        PacketReceiver.RemoveCallback(PacketCode.SKILL_LEARN_LIST, HandleSkillList);
        PacketReceiver.RemoveCallback(PacketCode.SKILL_LEARN, HandleSkillLearn);
    }

    void HandleWindowState(bool open)
    {
        if (!open)
        {
            NpcManager.CloseInterface();
            return;
        }
        _parts.Spinner.SetActive(false);
        // Resetting the selected id matters as much as blanking the texts: without it,
        // HandleSelectSkill would ignore the first row of the new list if it were the same skill
        // as before.
        ClearSkillInformation();
        OutPacket.SendSimple(PacketCode.SKILL_LEARN_LIST);
    }

    void ClearSkillInformation()
    {
        _selectedSkill = 0;
        _parts.Slot.Unassign();
        _parts.Name.Value = string.Empty;
        _parts.ToolTip.Value = string.Empty;
        _parts.Price.SetValue(0);
        _parts.LearnGroup.SetState(false, alpha: true);
        _parts.Information.SetActive(false);
    }

    /// <summary>
    /// Takes the first match, so when an id is listed twice the earlier offer supplies the price
    /// and availability.
    /// </summary>
    public SkillData? GetSkillData(ushort id) => _skillsData.FirstOrDefault(s => s.Id == id);

    /// <summary>SKILL_LEARN_LIST: {skill id, currency, price, available} to the end of the packet.</summary>
    public void HandleSkillList(InPacket packet)
    {
        _skillsData.Clear();
        // The old rows go back to the pool before new ones are taken from it, so a refreshed list
        // can reuse them.
        _parts.Pool.AddAll(_parts.List);
        _skills.Clear();
        // A skill row is 9 bytes; a class has far fewer skills to learn than the list keeps.
        int count = packet.CountToEnd(9, MaxSkills);
        for (int i = 0; i < count; i++)
        {
            // Arguments are evaluated left to right, so their order here is the packet's field
            // order: 2 + 2 + 4 + 1 = 9 bytes, the row size given to CountToEnd.
            var data = new SkillData(packet.GetUInt16(), packet.GetUInt16(), packet.GetInt32(), packet.GetBool());
            _skillsData.Add(data);
            if (_skills.ContainsKey(data.Id) || _parts.Pool.Get<UISkillLearnItem>(_parts.List) is not { } row)
                continue;
            row.SetData(data.Id, data.Available);
            _skills[data.Id] = row;
        }
        _parts.Empty.SetActive(_skills.Count == 0);
        FirstRowOn();
    }

    /// <summary>
    /// Goes through the row's SetOn because that raises the selection event even if a reused row's
    /// toggle was already on. Does nothing when the list has no row.
    /// </summary>
    void FirstRowOn()
    {
        if (_parts.List.Children.Select(c => c.GameObject.GetComponent<UISkillLearnItem>()).FirstOrDefault(r => r is not null) is { } first)
            first.SetOn(true);
    }

    void HandleSelectSkill(ushort id)
    {
        // Repeated events for the current skill stop here, as do ids that were not offered or that
        // the character's skill store lacks; the details shown before then stay as they are.
        if (id == _selectedSkill || GetSkillData(id) is not { } data || SkillManager.GetSkill(id) is not { } skill)
            return;
        _selectedSkill = id;
        _parts.ToolTip.Value = string.Empty;
        _parts.Price.SetValue(0);
        // The id stays selected although the details are hidden, so the disabled learn group is
        // what keeps this skill from being requested.
        if (DatabaseManager.GetSkillInfo(id) is null)
        {
            _parts.Information.SetActive(false);
            _parts.Slot.Unassign();
            _parts.Name.Value = string.Empty;
            _parts.LearnGroup.SetState(false, alpha: true);
            return;
        }
        _parts.Information.SetActive(true);
        _parts.Slot.Assign(skill.GetCopy());
        _parts.Name.Value = LanguageManager.GetText(LanguageFile.SkillName, id);
        _parts.Name.Color = DatabaseManager.GetColor(NameColour);
        _parts.ToolTip.Value = SkillToolTipManager.Build(new SkillToolTipData(skill, false, true, CharacterManager.BaseClass, false));
        // A free skill, or one whose currency has no item record, keeps the price of 0 set above
        // and gets no colour check.
        if (data.Price > 0 && DatabaseManager.GetItemInfo(data.Currency) is not null)
        {
            _parts.Price.SetCurrency(data.Currency);
            _parts.Price.SetValue(data.Price);
            bool enough = InventoryManager.Instance.HasEnoughCurrency(data.Currency, data.Price);
            _parts.Price.SetColor(enough ? Color.White : DatabaseManager.GetColor(PriceColour));
        }
        // Only the server's flag decides this. Too little money changes the price's colour but
        // leaves the button usable, and the server's answer settles the matter.
        _parts.LearnGroup.SetState(data.Available, alpha: true);
    }

    void HandleClickLearn()
    {
        if (!_parts.Window.IsOpen || _selectedSkill == 0)
            return;
        _parts.Spinner.SetActive(true);
        OutPacket.Create(PacketCode.SKILL_LEARN).AddUInt16(_selectedSkill).Send();
    }

    /// <summary>SKILL_LEARN answer: {result}, and on success the learned skill's id; a refusal's reason in a pop-up.</summary>
    public void HandleSkillLearn(InPacket packet)
    {
        _parts.Spinner.SetActive(false);
        byte result = packet.GetUInt8();
        if (result != 0)
        {
            // A code past the table, 6 or higher, ends the wait without a pop-up. Every refusal
            // leaves the offers and the selection unchanged.
            if (result < LearnResults.Length)
                _parts.PopUpEvent.RaiseEvent(new PopUpData(ErrorTitle, LearnResults[result]));
            return;
        }
        ushort id = packet.GetUInt16();
        // The learned skill leaves both collections before the empty notice and the first row are
        // worked out, so neither counts it. A missing row is tolerated, and the offer is removed
        // all the same.
        if (_skills.Remove(id, out var row))
            _parts.Pool.Add(row);
        _skillsData.RemoveAll(s => s.Id == id);
        if (id == _selectedSkill)
            ClearSkillInformation();
        _parts.Empty.SetActive(_skills.Count == 0);
        // Selection moves to the first row after every success, even if another skill was selected
        // when the answer came.
        if (_skills.Count > 0)
            FirstRowOn();
    }
}
