/*
 * Holds the window's state and its path from opening to an enabled button. Opening turns on the
 * create tab, which asks for its section; the entries that come back select their first row, and
 * HandleSelect asks for that entry's requirements. ReadRequirements stores the figures for one
 * piece, and UpdateContents multiplies them by the amount, fills the texts and ends in
 * UpdateButtonState. The figure fields are shared by both tabs and hold the last answer taken, so
 * a tab switch or a new selection clears the tab and waits for a new answer. Spinner calls pair
 * up: a request shows it, the matching answer hides it.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>
/// The tesseract window of an NPC. The create tab makes tesseracts by the recipe chosen in the
/// amount chosen; the apply tab puts a tesseract kind on one of the player's items, shown as it is
/// and as it may become. The server sends every list and requirement step by step and decides every
/// result; only the open tab's answers are taken, and none while the window is closed.
/// </summary>
internal sealed partial class UITesseract : Component
{
    public const int Title = 2745;
    /// <summary>
    /// Percentage points the talisman adds to the shown rate; the toggle's label in
    /// UITesseractBuilder spells out the same +10%, so change both together.
    /// </summary>
    public const int TalismanBonus = 10;
    public const int ChoosePalette = 7;

    [RequiredReference] UITesseractParts _parts = null!;
    /// <summary>
    /// The entry last selected on either tab; a recipe or a tesseract kind, depending on the tab
    /// that is open.
    /// </summary>
    uint _selectedId;
    /// <summary>
    /// None means that no item is chosen; _selectedSlotId has a meaning only while this is
    /// something else.
    /// </summary>
    StorageType _selectedStorageId = StorageType.None;
    byte _selectedSlotId;
    /// <summary>
    /// Price of one piece; the shown and checked price is this times Amount.
    /// </summary>
    long _requiredDram;
    byte _successRate;
    byte _additionalSuccessRate;
    /// <summary>
    /// Points for one piece; below 1 the text stays empty.
    /// </summary>
    int _eventPoints;
    bool _maximumEventPoints;
    /// <summary>
    /// Comes with the apply requirements and tells which attributes of an item the chosen kind
    /// concerns.
    /// </summary>
    uint _attributeGroup;

    /// <summary>
    /// Must run before OnCreated, which reads _parts from its first line.
    /// </summary>
    public void Wire(UITesseractParts parts) => _parts = parts;

    public UITesseractParts Parts => _parts;
    public UIWindow Window => _parts.Window;
    public uint SelectedId => _selectedId;
    public (StorageType Storage, byte Slot) SelectedItem => (_selectedStorageId, _selectedSlotId);
    public uint AttributeGroup => _attributeGroup;
    /// <summary>
    /// Button here is the CanvasGroup around the button, so this reflects the last SetState call.
    /// </summary>
    public bool IsCreateEnabled => _parts.Create.Button.Interactable;
    public bool IsApplyEnabled => _parts.Apply.Button.Interactable;
    public bool IsSpinnerShown => _parts.Spinner.ActiveSelf;
    public IEnumerable<UITesseractList> Entries => _parts.EntryContent.GameObject.GetComponentsInChildren<UITesseractList>(includeInactive: true);

    bool IsCreateTab => _parts.Create.Tab.IsOn;
    TesseractTabParts OpenTab => IsCreateTab ? _parts.Create : _parts.Apply;
    /// <summary>
    /// The apply tab works on a single item, so the shared price, points and material code can
    /// multiply by 1 there.
    /// </summary>
    long Amount => IsCreateTab ? _parts.AmountInput.Value : 1;

    /// <summary>
    /// Connects the window, tabs, inputs, event channels and server answers to their handlers.
    /// Whatever is added on a channel or on PacketReceiver needs its counterpart in OnDestroyed.
    /// </summary>
    protected override void OnCreated()
    {
        _parts.Window.OnStateChangeEvent.AddListener(HandleWindowState);
        NpcManager.Track(_parts.Window);
        _parts.Create.Tab.OnValueChanged.AddListener(HandleCreateTab);
        _parts.Apply.Tab.OnValueChanged.AddListener(HandleApplyTab);
        _parts.SelectEvent.OnEventRaised += HandleSelect;
        _parts.ApplyItemEvent.OnEventRaised += HandleApplyItem;
        // Typing and the end of an edit both lead to UpdateContents, so price, points and material
        // rows follow the number as it changes.
        _parts.AmountInput.onValueChanged.AddListener(HandleAmountChange);
        _parts.AmountInput.onEndEdit.AddListener(HandleAmountChange);
        _parts.AmountInput.onValidate.AddListener(HandleAmountValidate);
        _parts.Create.TalismanToggle.OnValueChanged.AddListener(HandleTalisman);
        _parts.Apply.TalismanToggle.OnValueChanged.AddListener(HandleTalisman);
        _parts.CurrentSlot.onLeftClick.AddListener(ShowSlotItem);
        _parts.NextSlot.onLeftClick.AddListener(ShowSlotItem);
        _parts.ChooseImage.Color = DatabaseManager.GetColor(ChoosePalette);
        _parts.RemoveImage.Color = DatabaseManager.GetColor(CraftingTexts.ShortPalette);
        PacketReceiver.RegisterCallback(PacketCode.TESSERACT_OPEN, HandleOpen);
        PacketReceiver.RegisterCallback(PacketCode.TESSERACT_CREATE_SECTION, HandleCreateSection);
        PacketReceiver.RegisterCallback(PacketCode.TESSERACT_CREATE_REQUIREMENTS, HandleCreateRequirements);
        PacketReceiver.RegisterCallback(PacketCode.TESSERACT_CREATE, HandleCreateResult);
        PacketReceiver.RegisterCallback(PacketCode.TESSERACT_APPLY_SECTION, HandleApplySection);
        PacketReceiver.RegisterCallback(PacketCode.TESSERACT_APPLY_REQUIREMENTS, HandleApplyRequirements);
        PacketReceiver.RegisterCallback(PacketCode.TESSERACT_APPLY_ITEM_LIST, HandleItemList);
        PacketReceiver.RegisterCallback(PacketCode.TESSERACT_APPLY_SELECT_ITEM, HandleSelectedItem);
        PacketReceiver.RegisterCallback(PacketCode.TESSERACT_APPLY, HandleApplyResult);
        _parts.Spinner.SetActive(false);
    }

    /// <summary>
    /// The packet callbacks and event channels are not owned by this component and would go on
    /// calling it after its end, so they are taken off with the same methods that were registered.
    /// </summary>
    protected override void OnDestroyed()
    {
        _parts.Window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        NpcManager.Untrack(_parts.Window);
        _parts.SelectEvent.OnEventRaised -= HandleSelect;
        _parts.ApplyItemEvent.OnEventRaised -= HandleApplyItem;
        PacketReceiver.RemoveCallback(PacketCode.TESSERACT_OPEN, HandleOpen);
        PacketReceiver.RemoveCallback(PacketCode.TESSERACT_CREATE_SECTION, HandleCreateSection);
        PacketReceiver.RemoveCallback(PacketCode.TESSERACT_CREATE_REQUIREMENTS, HandleCreateRequirements);
        PacketReceiver.RemoveCallback(PacketCode.TESSERACT_CREATE, HandleCreateResult);
        PacketReceiver.RemoveCallback(PacketCode.TESSERACT_APPLY_SECTION, HandleApplySection);
        PacketReceiver.RemoveCallback(PacketCode.TESSERACT_APPLY_REQUIREMENTS, HandleApplyRequirements);
        PacketReceiver.RemoveCallback(PacketCode.TESSERACT_APPLY_ITEM_LIST, HandleItemList);
        PacketReceiver.RemoveCallback(PacketCode.TESSERACT_APPLY_SELECT_ITEM, HandleSelectedItem);
        PacketReceiver.RemoveCallback(PacketCode.TESSERACT_APPLY, HandleApplyResult);
    }

    /// <summary>604: the NPC opens the window (a show while shown does nothing).</summary>
    public void HandleOpen(InPacket packet) => _parts.Window.Show();

    /// <summary>
    /// Runs on opening and on closing, and both start from the same clean state, so nothing of an
    /// earlier visit shows. Closing then tells the server; opening goes on to the create tab.
    /// </summary>
    void HandleWindowState(bool open)
    {
        _parts.Spinner.SetActive(false);
        ClearTab(_parts.Create);
        ClearCreateTab();
        ClearTab(_parts.Apply);
        ClearApplyTab();
        _parts.ResultPool.AddAll(_parts.ResultContent);
        _parts.ItemListPanel.SetActive(false);
        _parts.ResultWindow.Hide();
        _selectedStorageId = StorageType.None;
        if (!open)
        {
            OutPacket.Create(PacketCode.TESSERACT_CLOSE).Send();
            return;
        }
        // Setting a toggle that is already on raises no change, so the handler is called directly
        // in that case; otherwise the change itself calls it.
        if (_parts.Create.Tab.IsOn)
            HandleCreateTab(true);
        else
            _parts.Create.Tab.IsOn = true;
    }

    /// <summary>
    /// Leaves a tab without rows, figures and talisman and with its button off, so nothing can be
    /// sent before its requirements arrive.
    /// </summary>
    void ClearTab(TesseractTabParts tab)
    {
        _parts.MaterialPool.AddAll(tab.MaterialContent);
        tab.DramText.SetTextAndClear(string.Empty);
        tab.SuccessRateText.SetTextAndClear(string.Empty);
        tab.EventPointsText.SetTextAndClear(string.Empty);
        tab.TalismanRow.SetActive(false);
        // Without notice, because HandleTalisman would write a success rate back into the text
        // just cleared.
        tab.TalismanToggle.SetIsOnWithoutNotify(false);
        tab.Button.SetState(false, true);
    }

    void ClearCreateTab()
    {
        _parts.ResultSlot.Unassign();
        _parts.AmountRow.SetActive(false);
    }

    /// <summary>
    /// Only the display is reset here; callers that drop the choice also set _selectedStorageId to
    /// None.
    /// </summary>
    void ClearApplyTab()
    {
        _parts.ItemNameText.SetTextAndClear(string.Empty);
        _parts.ItemToolTipText.SetTextAndClear(string.Empty);
        _parts.CurrentSlot.Unassign();
        _parts.NextSlot.Unassign();
        _parts.ChooseButton.SetActive(true);
        _parts.RemoveButton.SetActive(false);
    }

    /// <summary>
    /// A switch raises a change on both toggles; the one going off is ignored, so one switch sends
    /// one request.
    /// </summary>
    void HandleCreateTab(bool on)
    {
        if (!on)
            return;
        ClearTab(_parts.Create);
        ClearCreateTab();
        _parts.Spinner.SetActive(true);
        // Both tabs fill the same entry list, so the other tab's rows must go before the new
        // section arrives.
        _parts.EntryPool.AddAll(_parts.EntryContent);
        OutPacket.Create(PacketCode.TESSERACT_CREATE_SECTION).Send();
    }

    void HandleApplyTab(bool on)
    {
        if (!on)
            return;
        ClearTab(_parts.Apply);
        ClearApplyTab();
        _parts.Spinner.SetActive(true);
        _parts.EntryPool.AddAll(_parts.EntryContent);
        // The slots were just emptied, so the choice goes with them; otherwise the next
        // requirements would select the old item again.
        _selectedStorageId = StorageType.None;
        OutPacket.Create(PacketCode.TESSERACT_APPLY_SECTION).Send();
    }

    /// <summary>Whether an answer of a tab is taken: only while the window is open on that tab.</summary>
    bool Takes(bool createTab) => _parts.Window.IsOpen && (createTab ? _parts.Create.Tab.IsOn : _parts.Apply.Tab.IsOn);

    void HandleCreateSection(InPacket packet)
    {
        if (Takes(true))
            FillEntries(packet);
    }

    void HandleApplySection(InPacket packet)
    {
        if (Takes(false))
            FillEntries(packet);
    }

    void FillEntries(InPacket packet)
    {
        _parts.EntryPool.AddAll(_parts.EntryContent);
        // Must come before the loop: switching on the first row selects it at once, and
        // HandleSelect shows the spinner again for the requirements.
        _parts.Spinner.SetActive(false);
        int count = packet.GetUInt8();
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            uint id = packet.GetUInt32();
            ushort item = packet.GetUInt16();
            // Only the row at index 0 is switched on. An empty list selects nothing and leaves
            // _selectedId as it was.
            _parts.EntryPool.Get<UITesseractList>(_parts.EntryContent)?.SetData(id, item, i == 0);
        }
    }

    /// <summary>
    /// Reached through the select channel when an entry's toggle goes on; clears the open tab and
    /// asks for the entry's requirements.
    /// </summary>
    public void HandleSelect(uint id)
    {
        _selectedId = id;
        _parts.Spinner.SetActive(true);
        if (IsCreateTab)
        {
            ClearTab(_parts.Create);
            ClearCreateTab();
            OutPacket.Create(PacketCode.TESSERACT_CREATE_REQUIREMENTS).AddUInt32(id).Send();
            return;
        }
        // Marks the coming requirements as those of a new kind, so HandleApplyRequirements does
        // not select an item on its own.
        _selectedStorageId = StorageType.None;
        ClearTab(_parts.Apply);
        ClearApplyTab();
        OutPacket.Create(PacketCode.TESSERACT_APPLY_REQUIREMENTS).AddUInt32(id).Send();
    }

    /// <summary>The requirement block both tabs' answers carry, into the open tab.</summary>
    void ReadRequirements(InPacket packet)
    {
        var tab = OpenTab;
        // A result asks the same requirements again: the rows of the last answer go first, or they would add up.
        _parts.MaterialPool.AddAll(tab.MaterialContent);
        int count = packet.GetUInt8();
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            // A selectable row carries no item id and no amount, so neither may be read; it gets
            // Item.NONE and 0. Other rows carry the id and then the amount.
            bool selectable = packet.GetBool();
            var item = new Item(selectable ? Item.NONE : packet.GetUInt16());
            int amount = selectable ? 0 : packet.GetInt32();
            _parts.MaterialPool.Get<UIMixMaterialItem>(tab.MaterialContent)?.SetData(item, amount, selectable);
        }
        _requiredDram = packet.GetInt64();
        _successRate = packet.GetUInt8();
        _additionalSuccessRate = packet.GetUInt8();
        _eventPoints = packet.GetInt32();
        _maximumEventPoints = packet.GetBool();
        // Two flags in a row: the first shows the talisman row, the second sets whether its toggle
        // can be used.
        tab.TalismanRow.SetActive(packet.GetBool());
        tab.TalismanGroup.SetState(packet.GetBool(), true);
    }

    void HandleAmountChange(long _) => UpdateContents();

    void HandleAmountValidate(bool _) => UpdateButtonState();

    void HandleTalisman(bool _) => UpdateSuccessRate(OpenTab);

    /// <summary>
    /// Recomputes everything that depends on the amount from the stored figures, without asking the
    /// server.
    /// </summary>
    public void UpdateContents()
    {
        var tab = OpenTab;
        CraftingTexts.ShowPrice(tab.DramText, Amount * _requiredDram);
        UpdateSuccessRate(tab);
        // Amount is a long, so the product does not overflow an int before the cap: 3 times 50
        // shows 150, while 3 times 1,000,000,000 is held at 2,147,483,647.
        if (_eventPoints < 1)
            tab.EventPointsText.SetTextAndClear(string.Empty);
        else
            CraftingTexts.ShowRewardPoints(tab.EventPointsText, (int)Math.Min(int.MaxValue, Amount * _eventPoints), _maximumEventPoints);
        foreach (var row in tab.MaterialContent.GameObject.GetComponentsInChildren<UIMixMaterialItem>(includeInactive: true))
            row.UpdateAmount(Amount);
        UpdateButtonState();
    }

    /// <summary>
    /// The base rate is cut to 100 and the bonus passed apart from it. With a rate of 60, an
    /// additional 5 and the talisman on, it passes 60 and 15; with the talisman off, 60 and 5.
    /// </summary>
    void UpdateSuccessRate(TesseractTabParts tab)
    {
        // The toggle counts only while its row is shown.
        int added = tab.TalismanRow.ActiveSelf && tab.TalismanToggle.IsOn ? _additionalSuccessRate + TalismanBonus : _additionalSuccessRate;
        CraftingTexts.ShowRate(tab.SuccessRateText, Math.Min(100, (int)_successRate), added);
    }

    /// <summary>
    /// Also called alone when a slot changes or the amount input validates, where the texts need no
    /// update.
    /// </summary>
    public void UpdateButtonState()
    {
        var tab = OpenTab;
        // An entry without material rows passes, since All is true for an empty list. At 500 dram
        // each, an amount of 3 needs 1500 owned.
        bool ok = CraftingTexts.OwnedDram() >= Amount * _requiredDram
            && tab.MaterialContent.GameObject.GetComponentsInChildren<UIMixMaterialItem>(includeInactive: true).All(r => r.IsValid);
        // Beyond the shared check, create needs a valid amount above 0, and apply needs both the
        // current and the next item in their slots.
        if (IsCreateTab)
            _parts.Create.Button.SetState(ok && _parts.AmountInput.IsValid && Amount > 0, true);
        else
            _parts.Apply.Button.SetState(ok && _parts.CurrentSlot.IsAssigned() && _parts.NextSlot.IsAssigned(), true);
    }

    /// <summary>
    /// The text is set before the window is shown; items made must already be in ResultContent.
    /// </summary>
    void ShowSuccess(bool success)
    {
        CraftingTexts.ShowResult(_parts.ResultText, success);
        _parts.ResultWindow.Show();
    }

    static void ShowPopUp(int content) => UIPopUpManager.Show(new PopUpData(Title, content) { TypePopUp = PopUpData.PopUpType.SIMPLE });

    /// <summary>
    /// The accept action runs only if the player agrees; the default type is FULL, and the replace
    /// question passes CHECKBOX.
    /// </summary>
    static void Confirm(int content, Action accept, PopUpData.PopUpType type = PopUpData.PopUpType.FULL) =>
        UIPopUpManager.Show(new PopUpData(Title, content) { TypePopUp = type, OnAccept = accept });
}
