/*
 * Shows a character's companions in three equipped slots and a paged grid. Fill reads them all
 * into one dictionary keyed by the server's slot number: 0 to 2 are the equipped ones, 3 and up
 * the stored ones. ShowPage then gives the grid slots the numbers of the wanted page, and ShowItem
 * finds a widget by that number. Turning a page therefore needs no new packet, only the
 * dictionary.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Auction;

/// <summary>
/// The inspected character's companions: the three equipped ones (the first two locked unless the
/// character owns a companion of their kind) with their tooltips, and the stored ones thirty a page.
/// </summary>
internal sealed class UiCharacterAHVorn : CharacterAHTab
{
    /// <summary>
    /// Page 0 begins at slot 3, right after the equipped ones. Pages counts that first page too, so
    /// at most five more can be owned.
    /// </summary>
    public const int Equipped = 3, MaxItems = 30, InitialExpansionSlot = 3, Pages = 6;
    const int EmptyText = 1860;

    [RequiredReference] UIVornSlot[] _mainSlots = null!;
    [RequiredReference] UIItemSlot[] _slots = null!;
    [RequiredReference] Text[] _infoTexts = null!;
    [RequiredReference] CharacterAHPageBags _bags = null!;
    /// <summary>
    /// Holds each companion read, on whichever page; paging and the check for locked slots both
    /// work from it.
    /// </summary>
    readonly SortedDictionary<int, Item> _items = [];

    public void Wire(UIVornSlot[] main, UIItemSlot[] slots, Text[] info, UIExpansionBag[] bags, IntEventChannelSO select) =>
        (_mainSlots, _slots, _infoTexts, _bags) = (main, slots, info, new CharacterAHPageBags(bags, select));

    public IReadOnlyList<UIExpansionBag> PageBags => _bags.Bags;

    protected override ushort Opcode => PacketCode.CHARACTER_ACTION_HOUSE_INFO_VORN;

    public IReadOnlyList<UIVornSlot> MainSlots => _mainSlots;
    public IReadOnlyDictionary<int, Item> Items => _items;

    IEnumerable<UIItemSlot> AllSlots => _mainSlots.Select(s => s.Slot).Concat(_slots);

    protected override void OnCreated()
    {
        base.OnCreated();
        int id = 0;
        // Numbers run on from the equipped slots into the grid, so with three equipped slots the
        // first grid slot gets 3, which matches page 0.
        foreach (var slot in AllSlots)
        {
            slot.m_SlotGroup = StorageType.Vorn;
            slot.m_ID = id;
            slot.RealSlot = id++;
        }
        _bags.Create(UIExpansionBag.CompanionType, StorageType.ExpansionV, ShowPage);
    }

    protected override void OnDestroyed()
    {
        _bags.Destroy(ShowPage);
        base.OnDestroyed();
    }

    protected override void Show(UiCharacterAH.CharacterData data)
    {
        foreach (var slot in AllSlots)
            slot.Unassign();
        foreach (var label in _infoTexts)
            label.Reset();
        _items.Clear();
        _bags.SetOwned(0);
    }

    protected override void Fill(InPacket packet)
    {
        int owned = Math.Max(0, packet.GetInt32());
        int count = packet.GetInt32();
        _items.Clear();
        // The loop also ends when the packet runs out, whatever count it announced.
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            int slot = packet.GetUInt8();
            var item = packet.GetItem();
            // If a slot number comes twice the first companion stays and the later one is dropped.
            // Equipped ones are shown here because ShowPage covers only slots from 3 up.
            if (_items.TryAdd(slot, item) && slot < Equipped)
                ShowItem(slot, item);
        }
        _bags.SetOwned(Math.Min(owned, Pages - 1));
        ShowPage(0);
        // Runs after the loop because a lock depends on the whole collection, stored companions
        // included.
        RefreshEquipped();
    }


    /// <summary>The equipped slots stay; the thirty others show page p of the stored companions.</summary>
    public void ShowPage(int page)
    {
        // Page 1 starts at 3 + 1 * 30 = 33 and ends at 62.
        int first = InitialExpansionSlot + page * MaxItems;
        // The grid is emptied and renumbered before anything is shown, since ShowItem looks slots
        // up by RealSlot.
        for (int i = 0; i < _slots.Length; i++)
        {
            _slots[i].Unassign();
            _slots[i].RealSlot = first + i;
        }
        foreach (var (s, item) in _items)
            if (s >= first && s < first + MaxItems && item.IsItem())
                ShowItem(s, item);
    }

    void ShowItem(int realSlot, Item item)
    {
        if (AllSlots.FirstOrDefault(s => s.RealSlot == realSlot) is not { } slot)
            return;
        slot.Assign(item);
        // Types 2 and 1 get a coloured frame; for others, or with no info found, the colour has
        // alpha 0 and the frame is invisible.
        var colour = DatabaseManager.GetVornInfo(item.Id)?.Type switch
        {
            2 => ItemColorType.GetColor(ItemColorType.SOCKET),
            1 => ItemColorType.GetColor(ItemColorType.EXCELLENT),
            _ => new Color(1f, 1f, 1f, 0f),
        };
        slot.SetFrameColor(colour);
        if (realSlot < Equipped)
            _mainSlots[realSlot].UpdateData();
    }

    bool Owns(byte type) => _items.Values.Any(i => DatabaseManager.GetVornInfo(i.Id)?.Type == type);

    void RefreshEquipped()
    {
        for (int i = 0; i < Equipped; i++)
        {
            var main = _mainSlots[i];
            // Only an empty slot can lock: the first without a type 2 companion, the second
            // without a type 1. The third never locks.
            bool locked = !main.Slot.IsAssigned() && (i == 0 ? !Owns(2) : i == 1 && !Owns(1));
            main.SetLocked(locked);
            main.Slot.SetBusy(locked, false);
            if (i >= _infoTexts.Length)
                continue;
            if (main.Slot.GetItem() is { } item)
            {
                _infoTexts[i].SetTextAndClear(ItemToolTipManager.Build(new ItemToolTipData(StorageType.None, item)));
                _infoTexts[i].Color = Color.White;
            }
            else
            {
                _infoTexts[i].SetTextIDAndClear(EmptyText);
                _infoTexts[i].Color = ItemColorType.GetColor(ItemColorType.DISABLED);
            }
        }
    }
}
