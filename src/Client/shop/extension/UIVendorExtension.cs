/*
 * Runs the purchase side of the sectioned vendor and tracks its window: an open packet is parsed
 * into sections keyed by id, the chosen section is drawn page by page from pooled rows, and a buy
 * event becomes one request to the server. HandleOpen fills _sections and ends in
 * HandleSelectSection, which sets the pager and draws through HandlePageChanged; a click on a
 * section or on the pager enters the same path further down. Rows and the detail panel reach this
 * component through the event channels in VendorExtensionParts, so Wire has to run before
 * OnCreated subscribes to them.
 */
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
/// The sectioned vendor: goods grouped in sections and paged 8 at a time, each with its own price and
/// currency, and a refund tab for the bag items that carry the return-to-NPC flag, taken back for the
/// currency and amount the item itself states. The server opens the window with its contents (430)
/// after the talk; buying sends 431, refunding 432. One request is under way at a time.
/// </summary>
internal sealed partial class UIVendorExtension : Component
{
    /// <summary>
    /// Serves both the page count in HandleSelectSection and the page test in HandlePageChanged;
    /// the two must use the same number or goods fall on pages the pager doesn't offer.
    /// </summary>
    public const int ITEMS_PER_PAGE = 8;
    public const int REFUND_ITEMS_PER_PAGE = 8;

    /// <summary>One section: its id, the server's text and its goods by ascending slot.</summary>
    public sealed class SectionData
    {
        public byte Id;
        public string Text = string.Empty;
        /// <summary>
        /// Paging counts positions in this order, so slots may have gaps without leaving holes on a
        /// page. A second good with the same slot replaces the first.
        /// </summary>
        public readonly SortedDictionary<byte, Item> Items = [];
    }

    [RequiredReference] VendorExtensionParts _parts = null!;
    readonly Dictionary<byte, SectionData> _sections = [];
    /// <summary>
    /// Holds the models in the order the server listed the sections; its count also tells
    /// HandleOpen which model is the first.
    /// </summary>
    readonly List<VendorExtensionSectionModel> _sectionModels = [];
    readonly Dictionary<int, UIVendorExtensionRefundItem> _refundItems = [];
    /// <summary>
    /// Goes out with each purchase to say which section the slot belongs to, so it must match the
    /// goods on display.
    /// </summary>
    byte _selectedSection;
    /// <summary>
    /// Set when a purchase is sent and cleared by a change of the window's state; while it is true
    /// HandleItemBuy drops further buys.
    /// </summary>
    bool _inProcess;
    int _refundSlotId = -1;

    public void Wire(VendorExtensionParts parts) => _parts = parts;

    public UIWindow Window => _parts.Window;

    public byte SelectedSection => _selectedSection;

    public bool InProcess => _inProcess;

    public int RefundSlotId => _refundSlotId;

    public UIPage GoodsPager => _parts.GoodsPager;

    public UIPage RefundPager => _parts.RefundPager;

    public bool IsRefundEmptyShown => _parts.RefundEmpty.ActiveSelf;

    public Toggle RefundTab => _parts.RefundTab;

    public IReadOnlyList<UIVendorExtensionSection> Sections => Rows<UIVendorExtensionSection>(_parts.Sections);

    public IReadOnlyList<UIVendorExtensionItem> Goods => Rows<UIVendorExtensionItem>(_parts.Goods);

    public IReadOnlyDictionary<int, UIVendorExtensionRefundItem> RefundRows => _refundItems;

    /// <summary>
    /// Builds a new array at each call, so callers hold a snapshot that later page changes don't
    /// alter. Children without the component are left out.
    /// </summary>
    static T[] Rows<T>(Transform content) where T : class => [.. content.Children.Select(c => c.GameObject.GetComponent<T>()).OfType<T>()];

    public SectionData? GetSectionData(byte id) => _sections.GetValueOrDefault(id);

    protected override void OnCreated()
    {
        // Each subscription from here on has its counterpart in OnDestroyed. The packet callbacks
        // and inventory events are static, so one left behind would keep calling a destroyed
        // vendor.
        _parts.Window.OnStateChangeEvent.AddListener(HandleWindowState);
        NpcManager.Track(_parts.Window);
        _parts.GoodsPager.onPageChanged.AddListener(HandlePageChanged);
        _parts.RefundPager.onPageChanged.AddListener(HandleRefundPageChanged);
        _parts.RefundTab.OnValueChanged.AddListener(HandleRefundValueChanged);
        _parts.SectionEvent.OnEventRaised += HandleSelectSection;
        _parts.BuyEvent.OnEventRaised += HandleItemBuy;
        _parts.RefundSelectEvent.OnEventRaised += HandleRefundItemSelect;
        _parts.RefundEvent.OnEventRaised += HandleItemRefund;
        PacketReceiver.RegisterCallback(PacketCode.VENDOR_EXTENSION_OPEN, HandleOpen);
        PacketReceiver.RegisterCallback(PacketCode.VENDOR_EXTENSION_PURCHASE, HandlePurchase);
        PacketReceiver.RegisterCallback(PacketCode.VENDOR_EXTENSION_REFUND, HandleRefund);
        InventoryManager.OnItemUpdate += HandleInventoryItemUpdate;
        InventoryManager.OnItemRemove += HandleInventoryItemRemove;
    }

    protected override void OnDestroyed()
    {
        _parts.Window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        NpcManager.Untrack(_parts.Window);
        _parts.GoodsPager.onPageChanged.RemoveListener(HandlePageChanged);
        _parts.RefundPager.onPageChanged.RemoveListener(HandleRefundPageChanged);
        _parts.RefundTab.OnValueChanged.RemoveListener(HandleRefundValueChanged);
        _parts.SectionEvent.OnEventRaised -= HandleSelectSection;
        _parts.BuyEvent.OnEventRaised -= HandleItemBuy;
        _parts.RefundSelectEvent.OnEventRaised -= HandleRefundItemSelect;
        _parts.RefundEvent.OnEventRaised -= HandleItemRefund;
        PacketReceiver.RemoveCallback(PacketCode.VENDOR_EXTENSION_OPEN, HandleOpen);
        PacketReceiver.RemoveCallback(PacketCode.VENDOR_EXTENSION_PURCHASE, HandlePurchase);
        PacketReceiver.RemoveCallback(PacketCode.VENDOR_EXTENSION_REFUND, HandleRefund);
        InventoryManager.OnItemUpdate -= HandleInventoryItemUpdate;
        InventoryManager.OnItemRemove -= HandleInventoryItemRemove;
    }

    void HandleWindowState(bool open)
    {
        _parts.Spinner.SetActive(false);
        // Cleared on opening as well as on closing, so a request that got no answer can't block
        // buying once the window is shown again.
        _inProcess = false;
        if (open)
            _parts.PurchaseTab.IsOn = true;
        else
            NpcManager.CloseInterface();
    }

    /// <summary>VENDOR_EXTENSION_OPEN: the sections, then the goods; a good of a section not listed is dropped.</summary>
    public void HandleOpen(InPacket packet)
    {
        _parts.Window.Show();
        _selectedSection = 0;
        _sections.Clear();
        _sectionModels.Clear();
        // The old rows go back to their pools before new ones are taken, otherwise sections of the
        // last vendor would stay listed beside the new ones.
        _parts.SectionPool.AddAll(_parts.Sections);
        _parts.GoodsPool.AddAll(_parts.Goods);
        // A dictionary promises no enumeration order, so the server's order of sections is kept
        // separately.
        var order = new List<byte>();
        int sections = packet.GetUInt8();
        for (int i = 0; i < sections; i++)
        {
            var section = new SectionData { Id = packet.GetUInt8(), Text = packet.GetString() };
            // The first section with an id wins; a repeated id is neither stored nor listed a
            // second time.
            if (_sections.TryAdd(section.Id, section))
                order.Add(section.Id);
        }
        int goods = packet.GetInt32();
        // Ends at the stated count or when the packet is used up, whichever comes first.
        for (int i = 0; i < goods && !packet.IsEmpty; i++)
        {
            byte sectionId = packet.GetUInt8();
            byte slot = packet.GetUInt8();
            var item = packet.GetItem();
            item.VendorExtensionCurrency = packet.GetUInt16();
            item.VendorExtensionPrice = packet.GetInt64();
            // The look-up comes after all fields are read: a good of an unknown section must still
            // be consumed, or the next good would be read from the wrong place.
            if (_sections.TryGetValue(sectionId, out var section))
                section.Items[slot] = item;
        }
        foreach (var id in order)
        {
            var model = new VendorExtensionSectionModel { Id = id, Text = _sections[id].Text, IsOn = _sectionModels.Count == 0 };
            _sectionModels.Add(model);
            _parts.SectionPool.Get<UIVendorExtensionSection>(_parts.Sections)?.UpdateView(model);
        }
        // Called directly because UpdateView turns the first toggle on without raising its event,
        // so no selection would follow from the row itself.
        if (order.Count > 0)
            HandleSelectSection(order[0]);
    }

    void HandleSelectSection(byte id)
    {
        _selectedSection = id;
        if (_sections.TryGetValue(id, out var section) && section.Items.Count > 0)
        {
            _parts.GoodsPager.SetPages(1, UIPage.PageCount(section.Items.Count, ITEMS_PER_PAGE));
            HandlePageChanged(1);
            return;
        }
        // An unknown or empty section clears the rows of the previous one and leaves the pager
        // without pages.
        _parts.GoodsPool.AddAll(_parts.Goods);
        _parts.GoodsPager.SetPages(0, 0);
    }

    void HandlePageChanged(int page)
    {
        _parts.GoodsPool.AddAll(_parts.Goods);
        if (!_sections.TryGetValue(_selectedSection, out var section))
        {
            _parts.GoodsPager.SetPages(0, 0);
            return;
        }
        int k = 0;
        foreach (var (slot, item) in section.Items)
        {
            k++;
            // Turns the 1-based position into its 1-based page, rounding up: position 8 gives 15 /
            // 8 = 1, position 9 gives 16 / 8 = 2.
            if ((k + ITEMS_PER_PAGE - 1) / ITEMS_PER_PAGE != page)
                continue;
            if (_parts.GoodsPool.Get<UIVendorExtensionItem>(_parts.Goods) is not { } row)
                return;
            // Judged when the row is drawn; the row keeps this answer until it is drawn again.
            bool affordable = InventoryManager.Instance.HasEnoughCurrency(item.VendorExtensionCurrency, item.VendorExtensionPrice);
            row.SetData(slot, item.CreateCopy(), affordable);
        }
    }

    void HandleItemBuy(UIItemSlot slot)
    {
        if (!_parts.Window.IsOpen || _inProcess)
            return;
        _inProcess = true;
        _parts.Spinner.SetActive(true);
        // The good is named by section and slot alone and no price is sent. Goods rows take
        // RealSlot from a byte key, so the cast keeps its value.
        OutPacket.Create(PacketCode.VENDOR_EXTENSION_PURCHASE).AddUInt8(_selectedSection).AddUInt8((byte)slot.RealSlot).Send();
    }
}
