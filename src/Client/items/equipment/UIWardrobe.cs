/*
 * Mirrors the character's worn equipment twice: as items in the panel's slots and as models on a
 * preview figure. WardrobeManager's events go through StorageSlotMap to the slots, and updates and
 * removals also go to the figure; class, skin and PK level change the figure, and the class also
 * decides which slots are visible. Wire must run before OnCreated, which registers the slots,
 * makes the figure and then replays the present class and items. A right click passes a move to
 * UserManager and changes no slot itself.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Client.Units;
using Engine;

namespace Client.Items;

/// <summary>
/// The equipment panel: the worn items in their slots around a figure of the own character that
/// wears them. A right click takes an item off into the bag, or into the warehouse or the trade
/// offer when the panel sits in those windows; the slots a class cannot use are hidden.
/// </summary>
internal sealed class UIWardrobe : Component
{
    /// <summary>Where the figure stands, far outside every map, and where its camera looks from.</summary>
    public static readonly System.Numerics.Vector3 PlayerPosition = new(-100f, 0f, -100f);
    public static readonly System.Numerics.Vector3 CameraPosition = new(-99.87f, 0.95f, -103.6f);

    /// <summary>
    /// Equipment slot numbers, the same numbering as the keys of _slots, for two slots that some
    /// classes do not have.
    /// </summary>
    public const int Helm = 2, Gloves = 5;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] BoolEventChannelSO _itemVisualEffectStateEvent = null!;
    [RequiredReference] ByteEventChannelSO _pkLevelEvent = null!;
    [RequiredReference] UshortEventChannelSO _skinIdEvent = null!;
    [RequiredReference] Transform _slotsContainer = null!;
    internal float _rotationForce = 10f;
    [RequiredReference] UnitPreview _preview = null!;
    WorldPlayer? _player;
    /// <summary>
    /// Filled by FillSlots and shared by all the handlers; a slot missing here gets no updates and
    /// ignores right clicks.
    /// </summary>
    readonly SortedDictionary<int, UIItemSlot> _slots = new();

    public void Wire(UIWindow window, BoolEventChannelSO itemVisualEffectState, ByteEventChannelSO pkLevel, UshortEventChannelSO skinId,
        Transform slotsContainer, UnitPreview preview)
    {
        _window = window;
        _itemVisualEffectStateEvent = itemVisualEffectState;
        _pkLevelEvent = pkLevel;
        _skinIdEvent = skinId;
        _slotsContainer = slotsContainer;
        _preview = preview;
    }

    public UIWindow Window => _window;
    public UnitPreview Preview => _preview;
    public WorldPlayer? Player => _player;

    /// <summary>Equipment slot number -> its item slot.</summary>
    public IReadOnlyDictionary<int, UIItemSlot> Slots => _slots;

    /// <summary>
    /// Later changes arrive by event, so the present state has to be replayed by hand at the end.
    /// </summary>
    protected override void OnCreated()
    {
        _pkLevelEvent.OnEventRaised += HandlePKLevel;
        _skinIdEvent.OnEventRaised += HandleSkinId;
        _itemVisualEffectStateEvent.OnEventRaised += HandleItemVisualEffectState;
        WardrobeManager.OnItemUpdateEvent += HandleUpdateItem;
        WardrobeManager.OnItemRemoveEvent += HandleRemoveItem;
        WardrobeManager.OnItemBusyEvent += HandleItemBusy;
        WardrobeManager.OnItemPriceEvent += HandleItemPrice;
        WardrobeManager.OnItemUpdateNotification += UpdateItemNotification;
        UserManager.OnChangeClass += HandleChangeClass;

        // The order matters: hiding slots and placing items look in _slots, while class and items
        // reach the figure only if it exists.
        FillSlots();
        CreatePlayer();
        HandleChangeClass(CharacterManager.Class, CharacterManager.BaseClass);
        // Loops over a copy, so a change to the stored items during the loop cannot break the
        // enumeration.
        foreach (var (slot, item) in WardrobeManager.Instance.GetItems().ToArray())
            HandleUpdateItem(slot, item);
    }

    /// <summary>
    /// Mirrors the subscriptions of OnCreated one for one; a handler added there must be removed
    /// here, or the events would keep calling a destroyed panel.
    /// </summary>
    protected override void OnDestroyed()
    {
        _pkLevelEvent.OnEventRaised -= HandlePKLevel;
        _skinIdEvent.OnEventRaised -= HandleSkinId;
        _itemVisualEffectStateEvent.OnEventRaised -= HandleItemVisualEffectState;
        WardrobeManager.OnItemUpdateEvent -= HandleUpdateItem;
        WardrobeManager.OnItemRemoveEvent -= HandleRemoveItem;
        WardrobeManager.OnItemBusyEvent -= HandleItemBusy;
        WardrobeManager.OnItemPriceEvent -= HandleItemPrice;
        WardrobeManager.OnItemUpdateNotification -= UpdateItemNotification;
        UserManager.OnChangeClass -= HandleChangeClass;
    }

    // The figure wears what the server lists, never the cosmetic effects bought for the character.
    protected override void OnEnabled()
    {
        if (_player is null)
            return;
        _player.VisualEffectList.Clear();
        _player.UpdateVisualEffect();
    }

    public void FillSlots()
    {
        // Inactive slots are included, because one that is hidden now may be shown after a class
        // change.
        foreach (var slot in _slotsContainer.GameObject.GetComponentsInChildren<UIItemSlot>(includeInactive: true))
        {
            slot.m_SlotGroup = StorageType.Wardrobe;
            // The panel's slot ids are the equipment slot numbers themselves, so no offset is
            // needed; HandleRightClick sends this number as the source.
            slot.RealSlot = slot.m_ID;
            slot.onRightClick.AddListener(HandleRightClick);
            // If two slots had the same id the later would replace the earlier, which would then
            // fail HandleRightClick's ownership check.
            _slots[slot.m_ID] = slot;
        }
    }

    public void CreatePlayer()
    {
        // Takes the present PK level from UserManager; later changes come through HandlePKLevel.
        _player = _preview.CreatePlayer(CharacterManager.Class);
        if (_player is not null)
            _player.SetPKLevel(UserManager.Instance.PKLevel);
    }

    /// <summary>
    /// The base class decides the slots, the full class the figure's model.
    /// </summary>
    public void HandleChangeClass(byte characterClass, byte baseClass)
    {
        // Shows the class-dependent slots again before hiding any, so nothing stays hidden from
        // the class before: going from Brawler to Spellblade brings the gloves back and hides the
        // helm.
        DisplaySlot(Helm, true);
        DisplaySlot(Gloves, true);
        DisplaySlot(WardrobeManager.LeftHand, true);
        if (FeatureManager.IsFeatureDisabled(FeatureId.Earrings))
        {
            DisplaySlot(WardrobeManager.SecondEarring, false);
            DisplaySlot(WardrobeManager.FirstEarring, false);
        }
        if (FeatureManager.IsFeatureDisabled(FeatureId.Elemental))
            DisplaySlot(WardrobeManager.ElementSlot, false);
        // Base classes not listed here keep all three slots.
        switch (baseClass)
        {
            case CharacterClass.MirageKnight: DisplaySlot(WardrobeManager.LeftHand, false); break;
            case CharacterClass.Brawler: DisplaySlot(Gloves, false); break;
            case CharacterClass.Spellblade: DisplaySlot(Helm, false); break;
        }
        if (_player is null)
            return;
        _player.SetClass(characterClass);
        _player.LoadModel();
    }

    /// <summary>
    /// A null item is ignored and does not empty the slot; emptying is HandleRemoveItem's work.
    /// </summary>
    public void HandleUpdateItem(int slot, Item? item)
    {
        if (item is null)
            return;
        StorageSlotMap.UpdateItem(_slots, slot, item);
        _player?.CreateEquipment(new EquipmentData { Slot = (byte)slot, ID = item.Id, Attributes = item.GetPreviewAttributes() }, false);
    }

    public void HandleRemoveItem(int slot)
    {
        // The slot is cleared for any number, the figure only for 0 to 8: removing slot 8 changes
        // both, removing slot 9 just the panel.
        StorageSlotMap.RemoveItem(_slots, slot);
        // Only the slots up to the pet are models; the rings and the rest are not on the figure.
        if (slot is >= 0 and <= 8)
            _player?.RemoveEquipment((byte)slot);
    }

    public void HandleItemBusy(int slot, bool busy) => StorageSlotMap.SetBusy(_slots, slot, busy);

    public void HandleItemPrice(int slot, long price) => StorageSlotMap.SetItemPrice(_slots, slot, price);

    public void UpdateItemNotification(int slot, int amount) => StorageSlotMap.UpdateItemNotification(_slots, slot);

    /// <summary>
    /// Numbers without a slot in this panel are ignored, so callers need not check first.
    /// </summary>
    public void DisplaySlot(int slot, bool show)
    {
        if (_slots.TryGetValue(slot, out var shown))
            shown.GameObject.SetActive(show);
    }

    public void OnClickRotate(bool left)
    {
        if (_player is not null)
            _preview.Rotate(left ? -_rotationForce : _rotationForce);
    }

    public void HandlePKLevel(byte level) => _player?.SetPKLevel(level);

    /// <summary>
    /// The skin is set first and takes effect on the figure with the model load that follows.
    /// </summary>
    public void HandleSkinId(ushort skin)
    {
        if (_player is null)
            return;
        _player.SetBodyModel(skin);
        _player.LoadModel();
    }

    /// <summary>
    /// Applies the setting to equipment the figure wears at this moment; without a figure or any
    /// equipment attachments there is nothing to do.
    /// </summary>
    public void HandleItemVisualEffectState(bool on)
    {
        if (_player?.GetAttachments(AttachmentType.Equipment) is not { } worn)
            return;
        foreach (var attachment in worn.Values)
        {
            // An attachment may have no equipment object, or one already destroyed, and is then
            // passed over.
            if (attachment.Equipment is not { IsAlive: true } equipment)
                continue;
            if (on)
                equipment.CreateEffects();
            else
                equipment.RemoveEffects();
        }
    }

    /// <summary>Takes the item off into the first free slot of the storage the panel's window stands for.</summary>
    public void HandleRightClick(UIItemSlot slot)
    {
        // Refuses an empty slot, a busy item, and a slot that does not belong to this panel.
        if (!slot.IsAssigned() || slot.IsBusy || !_slots.ContainsValue(slot))
            return;
        // The host window's kind picks the target. In the warehouse window, with 7 as its first
        // free slot, a helm moves from wardrobe slot 2 to warehouse slot 7.
        var (storage, free) = _window.WindowId switch
        {
            WindowId.Trade => (StorageType.Trade01, TradeManager.Instance.GetFreeSlot()),
            WindowId.Warehouse => (StorageType.Warehouse, WarehouseManager.Instance.GetFreeSlot()),
            _ => (StorageType.Inventory, InventoryManager.Instance.GetFreeSlot()),
        };
        // A free slot of −1 means the target has no room; the item then stays on and nothing is
        // sent.
        if (free != -1)
            UserManager.StorageItemMove(StorageType.Wardrobe, slot.RealSlot, storage, free);
    }
}
