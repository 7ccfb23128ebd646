/*
 * Lays out a character's received bag items in a fixed set of slots, one page at a time. Show
 * empties the slots, the item map and the owned page count; Fill reads the count and the items
 * from one packet and opens page 0. ShowPage redraws from the stored map alone, so turning a page
 * through the bag buttons reads no packet.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;

namespace Client.Auction;

/// <summary>The inspected character's bag: thirty slots a page, the pages it owns, the first item of a slot listed twice.</summary>
internal sealed class UiCharacterAHInventory : CharacterAHTab
{
    public const int MaxItems = 30, InitialExpansionSlot = 0, Pages = 6;

    [RequiredReference] UIItemSlot[] _slots = null!;
    [RequiredReference] CharacterAHPageBags _bags = null!;
    readonly SortedDictionary<int, Item> _items = [];
    int _ownedPages;

    public void Wire(UIItemSlot[] slots, Client.Items.UIExpansionBag[] bags, IntEventChannelSO select) => (_slots, _bags) = (slots, new CharacterAHPageBags(bags, select));

    public IReadOnlyList<Client.Items.UIExpansionBag> PageBags => _bags.Bags;

    protected override ushort Opcode => PacketCode.CHARACTER_ACTION_HOUSE_INFO_ITEMS;

    public IReadOnlyDictionary<int, Item> Items => _items;
    public IReadOnlyList<UIItemSlot> Slots => _slots;
    public int OwnedPages => _ownedPages;

    protected override void OnCreated()
    {
        base.OnCreated();
        for (int i = 0; i < _slots.Length; i++)
        {
            _slots[i].m_SlotGroup = StorageType.Inventory;
            // ShowPage works out each slot's bag position from m_ID, so it must equal the array
            // index.
            _slots[i].m_ID = i;
            _slots[i].RealSlot = i;
        }
        _bags.Create(Client.Items.UIExpansionBag.BagType, StorageType.ExpansionI, ShowPage);
    }

    protected override void OnDestroyed()
    {
        _bags.Destroy(ShowPage);
        base.OnDestroyed();
    }

    protected override void Show(UiCharacterAH.CharacterData data)
    {
        foreach (var slot in _slots)
            slot.Unassign();
        _items.Clear();
        _ownedPages = 0;
        _bags.SetOwned(0);
    }

    protected override void Fill(InPacket packet)
    {
        // Kept within 0 to 5: a received 9 becomes 5 and a negative number becomes 0.
        _ownedPages = Math.Clamp(packet.GetInt32(), 0, Pages - 1);
        int count = packet.GetInt32();
        _items.Clear();
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            int slot = packet.GetUInt8();
            // The item is read even for a repeated slot, because the next entry starts after it;
            // TryAdd then keeps the first.
            var item = packet.GetItem();
            _items.TryAdd(slot, item);
        }
        _bags.SetOwned(_ownedPages);
        ShowPage(0);
    }

    /// <summary>Page p shows the received slots from p × 30 in the thirty item slots.</summary>
    public void ShowPage(int page)
    {
        // Pages count from 0. Page 1 gives first = 30, so received slot 35 passes the range test
        // below and goes to index 35 % 30 = 5, whose RealSlot is also 35.
        int first = InitialExpansionSlot + page * MaxItems;
        foreach (var slot in _slots)
        {
            if (slot.m_ID < InitialExpansionSlot)
                continue;
            slot.Unassign();
            slot.RealSlot = first + slot.m_ID - InitialExpansionSlot;
        }
        foreach (var (s, item) in _items)
            if (s >= first && s < first + MaxItems && item.IsItem())
                _slots[InitialExpansionSlot + (s - InitialExpansionSlot) % MaxItems].Assign(item);
    }
}
