/*
 * Ties the window's three tabs to the server's packets, the bag and the list. OnCreated subscribes
 * the handlers and OnDestroyed takes back those on shared sources. HandleOpen rebuilds the list
 * from the open packet, giving each row a payload of kind and id; choosing a row passes that
 * payload to HandleSelectList, which clears the old tab's state and shows the matching one.
 * _mixId, _upgradeSectionId and _sectionId remember the choice, and the requests are built from
 * them. The server's answers end in SetSuccess, SetFail or an error text.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>
/// The pet tamer's window. The server opens it with one list mixing recipes (the create tab),
/// upgrade sections for an item the player picks (the upgrade tab) and, when offered, the change
/// and removal of a guardian mount's options (the option tab). The server decides everything; the
/// window shows what the lists carry, checks whether a request is worth sending and shows the answer.
/// </summary>
internal sealed partial class UIPetTamer : Component
{
    public const ushort NoMix = 0xFFFF;
    public const int RecipeKind = 0, SectionKind = 1, OptionChangeKind = 2, OptionRemoveKind = 3;

    /// <summary>The most section rows the list shows; a row each is what made a long list stall the frame.</summary>
    public const int MaxSections = 64;

    /// <summary>Error texts of the create and upgrade results 2 to 11.</summary>
    static readonly int[] ErrorTexts = [843, 844, 845, 846, 847, 848, 849, 850, 851, 0];

    [RequiredReference] UIPetTamerParts _parts = null!;
    readonly SortedDictionary<ushort, MixInformation> _mixList = [];
    ushort _mixId = NoMix;
    /// <summary>
    /// Holds the kind of the chosen list entry, one of the four kind constants, and not an id; it
    /// is -1 until an entry is first chosen.
    /// </summary>
    int _sectionId = -1;
    /// <summary>
    /// The section's own id, sent with an upgrade request and compared with the picker's packet. It
    /// keeps its last value while other tabs are open.
    /// </summary>
    uint _upgradeSectionId;

    public void Wire(UIPetTamerParts parts) => _parts = parts;

    public UIPetTamerParts Parts => _parts;
    public UIWindow Window => _parts.Window;
    public ushort MixId => _mixId;
    public int SectionId => _sectionId;
    public uint UpgradeSectionId => _upgradeSectionId;
    public IReadOnlyDictionary<ushort, MixInformation> MixList => _mixList;
    public IEnumerable<UIPetTamerListItem> Rows => _parts.ListContent.GameObject.GetComponentsInChildren<UIPetTamerListItem>();

    public MixInformation? GetMixInformation(ushort id) => _mixList.GetValueOrDefault(id);

    protected override void OnCreated()
    {
        // The handlers read _parts, so Wire must have supplied it before this runs.
        _parts.Window.OnStateChangeEvent.AddListener(HandleWindowState);
        NpcManager.Track(_parts.Window);
        _parts.ListEvent.OnEventRaised += HandleSelectList;
        _parts.AmountInput.onValueChanged.AddListener(HandleInputValueChangedCreate);
        _parts.AmountInput.onEndEdit.AddListener(HandleInputValueChangedCreate);
        _parts.AmountInput.onValidate.AddListener(HandleCreateAmountValidate);
        // Two handlers listen to the same event: the first refreshes the create tab's materials,
        // the second those of the upgrade and option tabs.
        InventoryManager.OnUpdateItems += HandleUpdateItemsCreate;
        InventoryManager.OnUpdateItems += HandleUpdateInventoryItems;
        InventoryManager.OnItemUpdate += HandleInventoryItemUpdate;
        _parts.UpgradeSlot.onLeftClick.AddListener(HandleUpgradeSlotClick);
        _parts.UpgradeSlot.onRightClick.AddListener(EmptySlot);
        _parts.UpgradeSlot.onUnassign.AddListener(HandleUpgradeSlotUnassign);
        _parts.OptionSlot.onLeftClick.AddListener(HandleOptionSlotClick);
        _parts.OptionSlot.onRightClick.AddListener(EmptySlot);
        _parts.OptionSlot.onUnassign.AddListener(HandleOptionSlotUnassign);
        PacketReceiver.RegisterCallback(PacketCode.PET_TAMER_OPEN, HandleOpen);
        PacketReceiver.RegisterCallback(PacketCode.PET_TAMER_CREATE, HandleCreateResult);
        PacketReceiver.RegisterCallback(PacketCode.PET_TAMER_UPGRADE, HandleUpgradeResult);
        PacketReceiver.RegisterCallback(PacketCode.GUARDIAN_MOUNT_OPTION_CHANGE, HandleGuardianMountOptionChange);
        PacketReceiver.RegisterCallback(PacketCode.GUARDIAN_MOUNT_OPTION_CHANGE_REMOVE, HandleGuardianMountOptionChangeRemove);
        _parts.Spinner.SetActive(false);
    }

    /// <summary>
    /// With NoMix set, Selected normally finds no recipe, so the create button's click sends
    /// nothing until one is selected.
    /// </summary>
    protected override void OnEnabled() => _mixId = NoMix;

    protected override void OnDestroyed()
    {
        // The inventory and packet events are reached through their types and not through this
        // component, so a handler left on them would still be called after the window is gone. A
        // new subscription to them in OnCreated needs its counterpart here.
        _parts.Window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        NpcManager.Untrack(_parts.Window);
        _parts.ListEvent.OnEventRaised -= HandleSelectList;
        InventoryManager.OnUpdateItems -= HandleUpdateItemsCreate;
        InventoryManager.OnUpdateItems -= HandleUpdateInventoryItems;
        InventoryManager.OnItemUpdate -= HandleInventoryItemUpdate;
        PacketReceiver.RemoveCallback(PacketCode.PET_TAMER_OPEN, HandleOpen);
        PacketReceiver.RemoveCallback(PacketCode.PET_TAMER_CREATE, HandleCreateResult);
        PacketReceiver.RemoveCallback(PacketCode.PET_TAMER_UPGRADE, HandleUpgradeResult);
        PacketReceiver.RemoveCallback(PacketCode.GUARDIAN_MOUNT_OPTION_CHANGE, HandleGuardianMountOptionChange);
        PacketReceiver.RemoveCallback(PacketCode.GUARDIAN_MOUNT_OPTION_CHANGE_REMOVE, HandleGuardianMountOptionChangeRemove);
    }

    void HandleWindowState(bool open)
    {
        // Opening and closing both drop the spinner and the last result, so an answer that never
        // came cannot leave the window waiting.
        _parts.Spinner.SetActive(false);
        _parts.ResultWindow.Hide();
        if (!open)
            NpcManager.CloseInterface();
    }

    static void EmptySlot(UIItemSlot slot) => slot.Unassign();

    /// <summary>437: the recipes, the upgrade sections and the guardian option services; the first recipe is selected.</summary>
    public void HandleOpen(InPacket packet)
    {
        _parts.Window.Show();
        // Slots, list rows and recipes of the previous opening are cleared before the packet is
        // read, because the loops below only add.
        _parts.UpgradeSlot.Unassign();
        _parts.OptionSlot.Unassign();
        _parts.ListPool.AddAll(_parts.ListContent);
        _parts.OptionsText.SetTextAndClear(string.Empty);
        _mixList.Clear();
        _mixId = NoMix;
        int recipes = packet.GetUInt8();
        for (int i = 0; i < recipes && !packet.IsEmpty; i++)
        {
            var mix = MixInformation.Read(packet, withFlags: false);
            // A recipe listed twice ends the packet's handling: what came before it stays.
            if (!_mixList.TryAdd(mix.Id, mix))
                return;
            // The id is boxed, and HandleSelectList matches its exact type: ushort for a recipe,
            // uint for a section. An id boxed as int would match neither case and leave the tabs
            // hidden.
            object payload = new List<object> { RecipeKind, mix.Id };
            AddRow(mix.Name, i == 0, payload);
            // The row is only drawn as switched on by AddRow; this call fills the create tab for
            // it.
            if (i == 0)
                HandleSelectList(payload);
        }
        int sections = packet.GetInt32();
        for (int i = 0; i < sections && !packet.IsEmpty; i++)
        {
            uint id = packet.GetUInt32();
            string name = packet.GetString();
            // Read on past the list's most: the option lists follow the sections.
            if (i < MaxSections)
                AddRow(name, false, new List<object> { SectionKind, id });
            else if (i == MaxSections)
                PacketRefusal.Log(packet, $"sections past the list's {MaxSections} are not shown");
        }
        // The change list comes before the removal list in the packet. If the first one fails, the
        // second is not read and neither option row is added.
        if (!ParseGuardianOptionChange(packet) || !ParseGuardianOptionChangeRemove(packet))
            return;
        // A service without price rows is not offered. The 0 in the payload only fills the id's
        // place, as option kinds are told apart by kind alone.
        if (_guardianOptionChangeData.Count > 0)
            AddRow(TextManager.GetText(OptionChangeTitle), false, new List<object> { OptionChangeKind, 0 });
        if (_guardianOptionChangeRemoveData.Count > 0)
            AddRow(TextManager.GetText(OptionRemoveTitle), false, new List<object> { OptionRemoveKind, 0 });
    }

    void AddRow(string name, bool isOn, object payload) =>
        _parts.ListPool.Get<UIPetTamerListItem>(_parts.ListContent)?.SetData(name, isOn, payload);

    /// <summary>A list entry was switched on: [int32 kind, id].</summary>
    public void HandleSelectList(object? payload)
    {
        // A payload that is not a pair starting with an int kind is ignored, and the open tab
        // stays.
        if (payload is not IList<object> { Count: 2 } entry || entry[0] is not int kind)
            return;
        // All tabs are hidden first and one is shown again below, so two are not visible together.
        _parts.UpgradeTab.SetActive(false);
        _parts.OptionTab.SetActive(false);
        _parts.CreateTab.SetActive(false);
        // Both slots and the upgrade figures are emptied while the old kind is still set, so an
        // item picked for one service is not carried over to the next.
        _parts.UpgradeSlot.Unassign();
        _parts.OptionSlot.Unassign();
        ClearUpgradeData();
        UpdateGuardianOptionChangeData();
        _sectionId = kind;
        switch (kind)
        {
            // The recipe is filled in before its tab becomes visible, so the old recipe's figures
            // are not shown.
            case RecipeKind when entry[1] is ushort id:
                HandleSelectMix(id);
                _parts.CreateTab.SetActive(true);
                break;
            case SectionKind when entry[1] is uint section:
                _parts.UpgradeTab.SetActive(true);
                _upgradeSectionId = section;
                break;
            case OptionChangeKind or OptionRemoveKind:
                // Change and removal share one tab; the title and _sectionId are what set them
                // apart.
                _parts.OptionTitleText.SetTextAndClear(TextManager.GetText(kind == OptionChangeKind ? OptionChangeTitle : OptionRemoveTitle));
                _parts.OptionTab.SetActive(true);
                break;
        }
    }

    void AddResults(InPacket packet)
    {
        // Rows of the previous result go back to the pool, then the new ones are read straight
        // from the packet, which moves its read position past them.
        _parts.ResultPool.AddAll(_parts.ResultContent);
        MixSlotsBuilder.AddResults(_parts.ResultPool, _parts.ResultContent, packet);
    }

    void SetSuccess()
    {
        CraftingTexts.ShowResult(_parts.ResultText, true);
        _parts.ResultWindow.Show();
    }

    /// <summary>
    /// Shared by the create, upgrade and option answers. Selecting the recipe again redraws the
    /// create tab and puts its amount back to 1.
    /// </summary>
    void SetFail()
    {
        CraftingTexts.ShowResult(_parts.ResultText, false);
        _parts.ResultWindow.Show();
        if (_mixId != 0)
            HandleSelectMix(_mixId);
    }

    static void ShowError(byte result)
    {
        // Results start at 2 and the table at 0: result 2 shows text 843 and result 10 shows 851.
        // A result outside 2 to 11 is ignored, which keeps the index inside the table.
        if (result is >= 2 and <= 11)
            UIPopUpManager.ShowError(ErrorTexts[result - 2]);
    }
}
