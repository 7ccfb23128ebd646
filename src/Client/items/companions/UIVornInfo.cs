/*
 * Shows one picked companion and keeps that view in step with the companion storage. A pick on the
 * select channel runs HandleVornSelect, which records the slot, opens the window and calls Build;
 * Build fills the texts, chooses the buttons and starts a model load. While the window is open,
 * VornManager's events for the recorded slot rebuild the panel or close it. The window's state
 * event drives the preview camera and, on closing, drops the model. Wire must run before
 * OnCreated, which subscribes to the wired channel and window.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>
/// The info panel of a picked companion: its name, its tooltip, the buttons that equip, unequip,
/// repair, upgrade, evolve and destroy it, and its model turning before a camera of its own far
/// outside every map. The server decides every change; the panel asks and shows the answers.
/// </summary>
internal sealed partial class UIVornInfo : Component
{
    /// <summary>
    /// Held in _itemId while no companion is shown, so the next Build takes the item as new and
    /// loads its model.
    /// </summary>
    public const ushort NoItem = 0xFFFF;
    public static readonly Vector3 CameraPosition = new(-200f, 0.5f, -200f);
    public static readonly Vector3 ModelPosition = new(-200f, 0f, -200f);

    [RequiredReference] ItemEventChannelSO _vornSelectEvent = null!;
    [RequiredReference] PopUpEventChannelSO _popUpEvent = null!;
    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] Text _toolTipText = null!;
    [RequiredReference] CanvasGroup[] _buttons = null!;
    [RequiredReference] UnitPreview _preview = null!;
    float _rotationForce = 10f;

    // The preview's figure: the model stands in it, so the preview keeps one subject while models come and go.
    GameObject? _holder;
    GameObject? _model;
    /// <summary>
    /// Stays at its last value after the window closes, so the storage handlers test IsOpen as well
    /// as the slot.
    /// </summary>
    int _slotId = -1;
    ushort _itemId = NoItem;
    UIPopUp? _popUp;
    Routine? _turn;

    public void Wire(ItemEventChannelSO vornSelect, PopUpEventChannelSO popUp, UIWindow window, Text name, Text toolTip, CanvasGroup[] buttons,
        UnitPreview preview, float rotationForce = 10f)
    {
        _vornSelectEvent = vornSelect;
        _popUpEvent = popUp;
        _window = window;
        _nameText = name;
        _toolTipText = toolTip;
        _buttons = buttons;
        _preview = preview;
        _rotationForce = rotationForce;
    }

    public UIWindow Window => _window;
    public int SlotId => _slotId;
    public ushort ItemId => _itemId;
    public GameObject? Model => _model;
    public GameObject? CameraObject => _preview.Camera;
    public string NameText => _nameText.Value;
    public string ToolTipText => _toolTipText.Value;
    public bool ShowsFallback => _preview.ShowsFallback;
    public UIPopUp? OpenPopUp => _popUp;

    public CanvasGroup Button(VornInfoButton button) => _buttons[(int)button];

    public bool IsShown(VornInfoButton button) => Button(button).GameObject.ActiveSelf;

    protected override void OnCreated()
    {
        EnsureHolder();
        SetCameraActive(false);
        // Each subscription made here has its matching removal in OnDestroyed; one added on this
        // side alone would keep calling a destroyed panel.
        _vornSelectEvent.OnEventRaised += HandleVornSelect;
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        VornManager.OnItemUpdateEvent += HandleUpdateItem;
        VornManager.OnItemRemoveEvent += HandleRemoveItem;
        PacketReceiver.RegisterCallback(PacketCode.PET_REPAIR, HandleRepair);
        PacketReceiver.RegisterCallback(PacketCode.PET_UPGRADE, HandleUpgrade);
        PacketReceiver.RegisterCallback(PacketCode.PET_EVOLVE, HandleEvolve);
        PacketReceiver.RegisterCallback(PacketCode.PET_DESTROY, HandleDestroy);
    }

    protected override void OnDestroyed()
    {
        _vornSelectEvent.OnEventRaised -= HandleVornSelect;
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        VornManager.OnItemUpdateEvent -= HandleUpdateItem;
        VornManager.OnItemRemoveEvent -= HandleRemoveItem;
        PacketReceiver.RemoveCallback(PacketCode.PET_REPAIR, HandleRepair);
        PacketReceiver.RemoveCallback(PacketCode.PET_UPGRADE, HandleUpgrade);
        PacketReceiver.RemoveCallback(PacketCode.PET_EVOLVE, HandleEvolve);
        PacketReceiver.RemoveCallback(PacketCode.PET_DESTROY, HandleDestroy);
        ReleaseModel();
    }

    // The window hides by fading out, its object stays on: its opening and closing stand for the
    // panel being switched on and off.
    void HandleWindowState(bool open)
    {
        if (open)
        {
            SetCameraActive(true);
            return;
        }
        // Stopping the routines does not clear the handle, so _turn is reset by hand and cannot
        // point at a stopped turn.
        StopAllRoutines();
        _turn = null;
        ReleaseModel();
        // Without this reset, picking the same companion again would end at Build's id check and
        // leave the preview without the model just released.
        _itemId = NoItem;
        SetCameraActive(false);
    }

    void SetCameraActive(bool active) => _preview.Camera?.SetActive(active);

    /// <summary>
    /// A null or empty slot changes nothing, so an open panel keeps its companion. _slotId has to
    /// be set before Build, which reads it to choose between equip and unequip.
    /// </summary>
    public void HandleVornSelect(UIItemSlot? slot)
    {
        if (slot?.GetItem() is not { } item)
            return;
        slot.IsNew = false;
        _slotId = slot.RealSlot;
        _window.Show();
        Build(item, slot.Preview);
    }

    /// <summary>
    /// Needs both the companion row and the item row; if either is missing it returns before
    /// touching texts, buttons or model. With preview true no action button is shown.
    /// </summary>
    public void Build(Item item, bool preview)
    {
        if (DatabaseManager.GetVornInfo(item.Id) is not { } vorn || DatabaseManager.GetItemInfo(item.Id) is not { } info)
            return;
        _nameText.SetTextAndClear(Item.GetItemNameWithColor(item));
        _toolTipText.SetTextAndClear(ItemToolTipManager.Build(new ItemToolTipData(StorageType.Vorn, item)));
        // Everything goes off first, so the branches below only name the buttons that apply and
        // none is left over from the previous companion.
        foreach (var button in _buttons)
            button.GameObject.SetActive(false);
        if (!preview)
        {
            // Slots from 0 up to, but not including, EquippedSlots hold worn companions; any other
            // value, -1 included, offers equip.
            ShowButton(_slotId is >= 0 and < VornManager.EquippedSlots ? VornInfoButton.UNEQUIP : VornInfoButton.EQUIP);
            // Repair is shown even at full durability, but disabled: 80 of 100 enables it, 100 of
            // 100 does not.
            ShowButton(VornInfoButton.REPAIR).SetState(item.Durability < item.MaxDurability, alpha: true);
            // An EvolutionId of -1 hides both buttons. Otherwise the rank decides: with rank 5,
            // level 4 offers upgrade and level 5 offers evolve.
            if (vorn.EvolutionId != -1)
                ShowButton(item.Level < vorn.Rank ? VornInfoButton.UPGRADE : VornInfoButton.EVOLVE);
            ShowButton(VornInfoButton.DESTROY);
        }
        // An update of the same companion, such as a new durability, stops here, so its model is
        // not loaded again.
        if (item.Id == _itemId)
            return;
        _itemId = item.Id;
        ReleaseModel();
        EnsureHolder();
        // The request carries the item id, so HandleLoadVorn can tell which companion a finished
        // load belongs to.
        RCManagerAsync.LoadObjectAsset(AssetBundleID.PET, ModelFolder, info.Filename, HandleLoadVorn, new VornAsync { ID = item.Id });
    }

    CanvasGroup ShowButton(VornInfoButton button)
    {
        // SetState(true) clears the disabled state that an earlier Build may have left on the
        // repair button.
        var group = Button(button);
        group.GameObject.SetActive(true);
        group.SetState(true);
        return group;
    }

    void HandleUpdateItem(int slot, Item item)
    {
        if (slot == _slotId && _window.IsOpen)
            Build(item, false);
    }

    void HandleRemoveItem(int slot)
    {
        if (slot == _slotId && _window.IsOpen)
            _window.Hide();
    }
}
