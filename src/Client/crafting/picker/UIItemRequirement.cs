/*
 * Runs one item pick as two exchanges with the server. HandleWindowDisplay stores the caller's
 * request, asks for the list and opens the window; HandleList fills in the requirements and rows.
 * A row's toggle comes back through the select channel to HandleSelectItem, which keeps the single
 * choice, and HandleClickSelect sends it. HandleSelect then passes the confirmed item to the
 * caller's action and closes the window, or shows an error and leaves it open. The stored type and
 * parameters have to last through both exchanges, because both requests are built from them.
 */
using System.Text;
using Client.Core;
using Client.Crafting.DataModel;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>
/// The shared window in which the player picks one own item for a slot of a crafting recipe. A
/// crafting window raises the display channel with what the pick is for and an accept action; the
/// picker asks the server which items qualify, lists them, sends the choice and hands the server's
/// confirmation, with the rest of that answer, to the accept action.
/// </summary>
internal sealed class UIItemRequirement : Component
{
    /// <summary>
    /// The type is the first field of both requests and decides what AddExtraFields appends: a mix
    /// id and slot for MixType, a section for MountUpgradeType, nothing for GuardianOptionType.
    /// </summary>
    public const byte MixType = 0;
    public const byte MountUpgradeType = 1;
    public const byte GuardianOptionType = 2;
    public const int NothingFitsText = 2802;
    public const int NotAllowedText = 2803;
    /// <summary>
    /// A format text: the requirement's extra value is put into it.
    /// </summary>
    public const int ExtraText = 2801;
    public const int EmptyListPalette = CraftingTexts.GreyPalette;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Text _requirementsText = null!;
    [RequiredReference] UIScrollRect _itemList = null!;
    [RequiredReference] Text _emptyText = null!;
    [RequiredReference] GameObject _spinner = null!;
    [RequiredReference] ObjectEventChannelSO _itemRequirementWindowDisplayEvent = null!;
    [RequiredReference] ObjectEventChannelSO _itemRequirementSelectEvent = null!;
    [RequiredReference] CanvasGroup _selectButton = null!;

    byte _type;
    /// <summary>
    /// Storage and slot together name the chosen item; None and 0 stand for no choice.
    /// </summary>
    StorageType _storageId = StorageType.None;
    byte _slotId;
    Action<object>? _selectAction;
    /// <summary>
    /// The caller's own array, not a copy. It is read again when the choice is sent, so a caller
    /// that changes it while the picker is open changes that request too.
    /// </summary>
    object[] _parameters = [];

    /// <summary>
    /// Has to run before OnCreated, which already uses the spinner, the empty text, the window and
    /// both channels.
    /// </summary>
    public void Wire(UIWindow window, Text requirements, UIScrollRect list, Text empty, GameObject spinner,
        ObjectEventChannelSO display, ObjectEventChannelSO select, CanvasGroup selectButton)
    {
        _window = window;
        _requirementsText = requirements;
        _itemList = list;
        _emptyText = empty;
        _spinner = spinner;
        _itemRequirementWindowDisplayEvent = display;
        _itemRequirementSelectEvent = select;
        _selectButton = selectButton;
    }

    public UIWindow Window => _window;
    public string RequirementsText => _requirementsText.Value;
    /// <summary>
    /// Builds a new list on each read, so a result held by a caller doesn't follow later changes of
    /// the list, though the models in it are the same objects.
    /// </summary>
    public IReadOnlyList<ItemRequirementModel> Rows => _itemList.Data.OfType<ItemRequirementModel>().ToList();
    public bool IsEmptyTextShown => _emptyText.GameObject.ActiveSelf;
    public bool IsSelectEnabled => _selectButton.Interactable;
    public bool IsSpinnerShown => _spinner.ActiveSelf;
    public (StorageType Storage, byte Slot) Chosen => (_storageId, _slotId);

    protected override void OnCreated()
    {
        _spinner.SetActive(false);
        _emptyText.Color = DatabaseManager.GetColor(EmptyListPalette);
        _itemRequirementWindowDisplayEvent.OnEventRaised += HandleWindowDisplay;
        _itemRequirementSelectEvent.OnEventRaised += HandleSelectItem;
        _window.OnStateChangeEvent.AddListener(HandleWindowChangeState);
        PacketReceiver.RegisterCallback(PacketCode.ITEM_REQUIREMENT_LIST, HandleList);
        PacketReceiver.RegisterCallback(PacketCode.ITEM_REQUIREMENT_SELECT, HandleSelect);
    }

    /// <summary>
    /// Mirrors OnCreated one for one. The channels and the packet receiver exist apart from this
    /// component, so a handler left behind would still be called after it is destroyed.
    /// </summary>
    protected override void OnDestroyed()
    {
        _itemRequirementWindowDisplayEvent.OnEventRaised -= HandleWindowDisplay;
        _itemRequirementSelectEvent.OnEventRaised -= HandleSelectItem;
        _window.OnStateChangeEvent.RemoveListener(HandleWindowChangeState);
        PacketReceiver.RemoveCallback(PacketCode.ITEM_REQUIREMENT_LIST, HandleList);
        PacketReceiver.RemoveCallback(PacketCode.ITEM_REQUIREMENT_SELECT, HandleSelect);
    }

    /// <summary>The caller's array: [uint8 type, accept action, then the type's request fields].</summary>
    public void HandleWindowDisplay(object? value)
    {
        // Null, other objects and short arrays are ignored. The type must be a boxed byte: an int
        // 1 in the first place doesn't match, and no window opens.
        if (value is not object[] { Length: >= 2 } parameters || parameters[0] is not byte type)
            return;
        // Stored before the request is built, since AddExtraFields reads both the type and the
        // parameters from the fields.
        _parameters = parameters;
        _type = type;
        // Anything other than an Action<object> becomes null here; a confirmed pick then only
        // closes the window.
        _selectAction = parameters[1] as Action<object>;
        AddExtraFields(OutPacket.Create(PacketCode.ITEM_REQUIREMENT_LIST).AddUInt8(_type)).Send();
        _window.Show();
    }

    /// <summary>
    /// Shared by the list and the select request so that both end with the same fields. For
    /// [MixType, action, ushort 12, byte 3] it adds 12 as two bytes and 3 as one. A field that is
    /// missing or of another type adds nothing, so callers must box the exact types.
    /// </summary>
    OutPacket AddExtraFields(OutPacket packet)
    {
        if (_type == MountUpgradeType && _parameters.Length > 2 && _parameters[2] is uint section)
            packet.AddUInt32(section);
        else if (_type == MixType && _parameters.Length > 3 && _parameters[2] is ushort mix && _parameters[3] is byte mixSlot)
            packet.AddUInt16(mix).AddUInt8(mixSlot);
        return packet;
    }

    /// <summary>
    /// Runs on opening and on closing, so no rows or texts of one pick remain for the next. The
    /// spinner starts only on opening and turns until HandleList gets the answer.
    /// </summary>
    void HandleWindowChangeState(bool open)
    {
        _requirementsText.SetTextAndClear(string.Empty);
        _itemList.RemoveItems();
        _emptyText.GameObject.SetActive(false);
        _selectButton.SetState(false, true);
        if (open)
            _spinner.SetActive(true);
    }

    void HandleList(InPacket packet)
    {
        // An answer that arrives after the player closed the window is dropped unread.
        if (!_window.IsOpen)
            return;
        byte result = packet.GetUInt8();
        _spinner.SetActive(false);
        if (result == 1)
            UIPopUpManager.Show(new PopUpData(string.Empty, NothingFitsText) { TypePopUp = PopUpData.PopUpType.SIMPLE });
        // Only result 0 carries requirements and items. Other codes leave the window open with the
        // empty content it was given on opening.
        if (result != 0)
            return;
        // Both methods read on from where the packet stands, so the requirements have to be parsed
        // before the items.
        ParseRequirements(packet);
        ParseItems(packet);
    }

    void ParseRequirements(InPacket packet)
    {
        var text = new StringBuilder();
        var colour = DatabaseManager.GetColor(CraftingTexts.SelectPalette);
        int count = packet.GetInt32();
        // Each requirement takes 9 bytes: a count beyond what the packet holds stops at its end.
        for (int i = 0; i < count && packet.RemainSize(9); i++)
        {
            byte kind = packet.GetUInt8();
            ushort id = packet.GetUInt16();
            byte level = packet.GetUInt8();
            int amount = packet.GetInt32();
            byte extra = packet.GetUInt8();
            string name = kind switch
            {
                0 => LanguageManager.GetText(LanguageFile.ItemName, id),
                1 => LanguageManager.GetText(LanguageFile.ItemKind1, id),
                2 => LanguageManager.GetText(LanguageFile.ItemKind2, id),
                3 => LanguageManager.GetText(LanguageFile.ItemKind3, id),
                _ => string.Empty,
            };
            // All nine bytes of the entry are read by now, so skipping an unknown kind or a
            // missing name leaves the packet at the start of the next entry.
            if (string.IsNullOrEmpty(name))
                continue;
            // Level 3 and amount 5 give "* Name +3 (x5)"; level 0 leaves out the "+" part, and
            // extra 0 the bracket at the end.
            text.AppendColor("* " + name, colour);
            if (level != 0)
                text.AppendColor(TextFormat.Format(" +{0}", level), colour);
            text.AppendColor(TextFormat.Format(" (x{0})", amount), colour);
            if (extra != 0)
                text.Append(" (").AppendColor(TextFormat.Format(TextManager.GetText(ExtraText), extra), DatabaseManager.GetColor(CraftingTexts.GainPalette)).Append(" )");
            text.Append("\n\n");
        }
        _requirementsText.SetTextAndClear(text);
    }

    void ParseItems(InPacket packet)
    {
        _itemList.RemoveItems();
        int count = packet.GetInt32();
        var rows = new List<UIScrollViewItem>();
        // A count larger than the data ends with the packet, and a count of zero or less adds no
        // rows.
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            var storage = (StorageType)packet.GetUInt8();
            byte slot = packet.GetUInt8();
            rows.Add(new ItemRequirementModel { StorageId = storage, SlotId = slot, Item = packet.GetItem() });
        }
        _itemList.AddItems(rows);
        _emptyText.GameObject.SetActive(count <= 0);
    }

    /// <summary>A row's toggle changed: [bool on, storage, uint8 slot]. At most one row stays on.</summary>
    public void HandleSelectItem(object? value)
    {
        if (value is not object[] { Length: 3 } args || args[0] is not bool on || args[1] is not StorageType storage || args[2] is not byte slot)
            return;
        // Brings the models in line with the toggle and redraws only rows whose state changes. If
        // A is on and B is switched on, A's model goes off, B's goes on, and the other rows are
        // left alone.
        foreach (var model in _itemList.Data.OfType<ItemRequirementModel>())
        {
            bool isIt = model.StorageId == storage && model.SlotId == slot;
            if (isIt && model.IsOn != on)
            {
                model.IsOn = on;
                _itemList.UpdateHolder(model);
            }
            else if (!isIt && on && model.IsOn)
            {
                model.IsOn = false;
                _itemList.UpdateHolder(model);
            }
        }
        if (on)
        {
            _storageId = storage;
            _slotId = slot;
            _selectButton.SetState(true, true);
        }
        else if (_storageId == storage && _slotId == slot)
        {
            _storageId = StorageType.None;
            _slotId = 0;
            _selectButton.SetState(false, true);
        }
    }

    /// <summary>
    /// Sends the chosen place, not the item itself. The button is disabled until the answer comes,
    /// so a second click can't send the choice twice.
    /// </summary>
    public void HandleClickSelect()
    {
        _spinner.SetActive(true);
        _selectButton.SetState(false, true);
        AddExtraFields(OutPacket.Create(PacketCode.ITEM_REQUIREMENT_SELECT).AddUInt8(_type).AddUInt8((byte)_storageId).AddUInt8(_slotId)).Send();
    }

    void HandleSelect(InPacket packet)
    {
        if (!_window.IsOpen)
            return;
        byte result = packet.GetUInt8();
        _spinner.SetActive(false);
        // Enabled again before the result is looked at, so that after a refusal the player can try
        // again in the open window.
        _selectButton.SetState(true, true);
        switch (result)
        {
            case 0:
                // C# evaluates the arguments from left to right, and each one reads the next field
                // of the packet: type, storage, slot, item, success rate. Their order is the
                // packet's order and must not be changed. The packet itself goes along for the
                // caller to read on.
                var data = new ItemRequirementSelectedData(packet.GetUInt8(), (StorageType)packet.GetUInt8(), packet.GetUInt8(), packet.GetItem(), packet.GetUInt8(), packet);
                _selectAction?.Invoke(data);
                _window.Hide();
                break;
            case 1:
                UIPopUpManager.ShowError(NothingFitsText);
                break;
            case 2:
                UIPopUpManager.ShowError(NotAllowedText);
                break;
        }
    }
}
