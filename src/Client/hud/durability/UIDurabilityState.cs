/*
 * Listens to item updates and removals from WardrobeManager and VornManager and keeps one icon for
 * each damaged slot. Both sources end in Update or Remove, which change their dictionary and have
 * UpdateState refresh the count and show or hide the whole warning. Wire must run before
 * OnCreated, which already uses the icon row. OnClick and DisplayIcons only fold or unfold that
 * row.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// The warning of worn equipment: shown while an equipped item or one of the three equipped
/// companions is damaged, with their number; a tap unfolds one icon per damaged item.
/// </summary>
internal sealed class UIDurabilityState : Component
{
    const int VornSlots = 3;

    [RequiredReference] internal Text _amountText = null!;
    [RequiredReference] internal Transform _iconContent = null!;
    [RequiredReference] internal UITemplate _iconTemplate = null!;
    internal Sprite?[] _iconSprites = [];
    internal Sprite? _vornSprite;

    /// <summary>
    /// Keyed by slot and kept apart from _vornSlots, since slot 1 can be damaged in both storages
    /// at once.
    /// </summary>
    readonly SortedDictionary<int, UIDurabilityStateIcon> _slots = new();
    readonly SortedDictionary<int, UIDurabilityStateIcon> _vornSlots = new();

    public void Wire(Text amount, Transform iconContent, UITemplate iconTemplate, Sprite?[] iconSprites, Sprite? vornSprite)
    {
        _amountText = amount;
        _iconContent = iconContent;
        _iconTemplate = iconTemplate;
        _iconSprites = iconSprites;
        _vornSprite = vornSprite;
    }

    public IReadOnlyDictionary<int, UIDurabilityStateIcon> Icons => _slots;

    public IReadOnlyDictionary<int, UIDurabilityStateIcon> VornIcons => _vornSlots;

    public string Amount => _amountText.Value;

    public bool IsRowOpen => _iconContent.GameObject.ActiveSelf;

    protected override void OnCreated()
    {
        WardrobeManager.OnItemUpdateEvent += HandleEquipmentUpdate;
        WardrobeManager.OnItemRemoveEvent += HandleEquipmentRemove;
        VornManager.OnItemUpdateEvent += HandleVornUpdate;
        VornManager.OnItemRemoveEvent += HandleVornRemove;
        _iconContent.GameObject.SetActive(false);
        // The handlers are bound to creation and destruction, not to being active, so the hidden
        // warning still hears updates and UpdateState can show it again.
        GameObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        WardrobeManager.OnItemUpdateEvent -= HandleEquipmentUpdate;
        WardrobeManager.OnItemRemoveEvent -= HandleEquipmentRemove;
        VornManager.OnItemUpdateEvent -= HandleVornUpdate;
        VornManager.OnItemRemoveEvent -= HandleVornRemove;
    }

    /// <summary>An item counts as damaged below full durability, unless it has none at all.</summary>
    public static bool IsDamaged(Item item) => item.DurabilityPercentBase != 1.0f && item.MaxDurability > 0;

    public void OnClick() => _iconContent.GameObject.SetActive(!_iconContent.GameObject.ActiveSelf);

    public void DisplayIcons(bool display) => _iconContent.GameObject.SetActive(display);

    void HandleEquipmentUpdate(int slot, Item? item) => Update(_slots, slot, item, false);

    void HandleEquipmentRemove(int slot) => Remove(_slots, slot);

    void HandleVornUpdate(int slot, Item? item)
    {
        // Slots outside 0 to 2 are ignored here and in HandleVornRemove, so both handlers cover
        // the same range.
        if (slot is >= 0 and < VornSlots)
            Update(_vornSlots, slot, item, true);
    }

    void HandleVornRemove(int slot)
    {
        if (slot is >= 0 and < VornSlots)
            Remove(_vornSlots, slot);
    }

    void Update(SortedDictionary<int, UIDurabilityStateIcon> icons, int slot, Item? item, bool vorn)
    {
        // A repaired item arrives as an ordinary update: at a DurabilityPercentBase of 1 its icon
        // is removed, at 0.8 it stays or is made.
        if (item is null || !IsDamaged(item))
        {
            Remove(icons, slot);
            return;
        }
        if (!icons.TryGetValue(slot, out var icon))
        {
            // Without an icon component the method leaves before the dictionary is touched, so the
            // count covers only icons that were made.
            if (_iconTemplate.Instantiate(_iconContent)?.GetComponent<UIDurabilityStateIcon>() is not { } made)
                return;
            icon = made;
            // With 16 sprites, slot 15 has a picture and slot 16 gets null, which Set turns into a
            // clear image.
            icon.Set(slot, vorn, vorn ? _vornSprite : slot >= 0 && slot < _iconSprites.Length ? _iconSprites[slot] : null);
            icons[slot] = icon;
            UpdateState();
        }
        icon.SetState(item.DurabilityPercentBase);
    }

    void Remove(SortedDictionary<int, UIDurabilityStateIcon> icons, int slot)
    {
        if (icons.Remove(slot, out var icon))
            Destroy(icon.GameObject);
        UpdateState();
    }

    void UpdateState()
    {
        int n = _slots.Count + _vornSlots.Count;
        _amountText.Value = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        GameObject.SetActive(n > 0);
        // Folds the row with the last icon, so the next damage starts with the count alone.
        if (n == 0)
            _iconContent.GameObject.SetActive(false);
    }
}
