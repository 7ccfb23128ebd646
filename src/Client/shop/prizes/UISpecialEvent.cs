/*
 * Drives the prize shop window as a chain of requests and replies. HandleWindowState asks for the
 * list, HandleList fills the section rows and selects the first, HandleSelectSection asks for its
 * prizes, and HandleItems stores them in _items and draws page one. A chosen prize goes out on a
 * channel, and the answer comes back through HandlePurchaseProcess and HandleExchange. The
 * handlers share _selectedSection, which decides whether a reply still matters, and _items, from
 * which HandlePageChanged draws the prize rows. Wire has to run before OnCreated, which subscribes
 * through _parts.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>
/// The special-event prize shop: the event's sections at the left, the chosen section's prizes in
/// pages of 8 at the right, and the section's points (section 0 has none). Opening the window asks
/// for the sections; choosing one asks for its prizes; choosing a prize hands it to the purchase
/// window, whose confirmed choice the shop sends as the exchange. Replies for a section other than
/// the chosen one are dropped; the server decides every exchange.
/// </summary>
internal sealed class UISpecialEvent : Component
{
    /// <summary>
    /// Used for the page count and for picking the rows of a page; both must use the same number or
    /// prizes would drop off the pages.
    /// </summary>
    public const int PRIZES_PER_PAGE = 8;
    /// <summary>
    /// Section 0 is a real section, so "nothing chosen" needs a value of its own.
    /// </summary>
    public const uint NoSection = uint.MaxValue;
    /// <summary>
    /// The packet's mark for a section without a currency item; it is kept as -1 in _currencyId.
    /// </summary>
    const ushort NoCurrency = 0xFFFF;
    const int Exchanged = 1652, RefusedTitle = 1647, Refused = 1651;
    /// <summary>
    /// Refusal codes not listed fall back to Refused. Code 0 means success and is not looked up.
    /// </summary>
    static readonly Dictionary<byte, int> RefusalTexts = new() { [1] = Refused, [2] = 2428, [3] = 349 };

    [RequiredReference] SpecialEventParts _parts = null!;
    /// <summary>
    /// Sorted by prize id, which keeps the paging order stable when an entry is replaced after an
    /// exchange.
    /// </summary>
    readonly SortedDictionary<uint, SpecialRewardItemData> _items = [];
    uint _selectedSection = NoSection;
    uint _selectedPrize;
    int _currencyId = -1;

    public void Wire(SpecialEventParts parts) => _parts = parts;

    public UIWindow Window => _parts.Window;

    public uint SelectedSection => _selectedSection;

    public uint SelectedPrize => _selectedPrize;

    public int CurrencyId => _currencyId;

    public string Points => _parts.Points.Value;

    public bool IsPointsIconShown => _parts.PointsIcon.GameObject.ActiveSelf;

    public bool IsBusy => _parts.Spinner.ActiveSelf;

    public UIPage Pager => _parts.Pager;

    public IReadOnlyCollection<SpecialRewardItemData> Prizes => _items.Values;

    public IReadOnlyList<UISpecialEventSection> Sections => Rows<UISpecialEventSection>(_parts.Sections);

    public IReadOnlyList<UISpecialEventPrize> PrizeRows => Rows<UISpecialEventPrize>(_parts.Prizes);

    /// <summary>
    /// Only active children count, so rows that are switched off are left out, as are children
    /// without the component.
    /// </summary>
    static T[] Rows<T>(Transform content) where T : class =>
        [.. content.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.GetComponent<T>()).OfType<T>()];

    protected override void OnCreated()
    {
        _parts.Window.OnStateChangeEvent.AddListener(HandleWindowState);
        _parts.Pager.onPageChanged.AddListener(HandlePageChanged);
        _parts.SelectSectionEvent.OnEventRaised += HandleSelectSection;
        _parts.SelectPrizeEvent.OnEventRaised += HandleSelectPrize;
        _parts.Channels.PurchaseProcess.OnEventRaised += HandlePurchaseProcess;
        PacketReceiver.RegisterCallback(PacketCode.SPECIAL_REWARD_LIST, HandleList);
        PacketReceiver.RegisterCallback(PacketCode.SPECIAL_REWARD_EXCHANGE, HandleExchange);
        PacketReceiver.RegisterCallback(PacketCode.SPECIAL_REWARD_ITEMS, HandleItems);
        PacketReceiver.RegisterCallback(PacketCode.SPECIAL_REWARD_POINTS, HandlePoints);
    }

    /// <summary>
    /// Undoes each subscription made in OnCreated, so the two lists must stay matched.
    /// PacketReceiver is static and the channels come from outside, so a handler left behind could
    /// be called after the component is gone.
    /// </summary>
    protected override void OnDestroyed()
    {
        _parts.Window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        _parts.Pager.onPageChanged.RemoveListener(HandlePageChanged);
        _parts.SelectSectionEvent.OnEventRaised -= HandleSelectSection;
        _parts.SelectPrizeEvent.OnEventRaised -= HandleSelectPrize;
        _parts.Channels.PurchaseProcess.OnEventRaised -= HandlePurchaseProcess;
        PacketReceiver.RemoveCallback(PacketCode.SPECIAL_REWARD_LIST, HandleList);
        PacketReceiver.RemoveCallback(PacketCode.SPECIAL_REWARD_EXCHANGE, HandleExchange);
        PacketReceiver.RemoveCallback(PacketCode.SPECIAL_REWARD_ITEMS, HandleItems);
        PacketReceiver.RemoveCallback(PacketCode.SPECIAL_REWARD_POINTS, HandlePoints);
    }

    void HandleWindowState(bool open)
    {
        if (!open)
        {
            OutPacket.SendSimple(PacketCode.SPECIAL_REWARD_CLOSE);
            return;
        }
        // Clears what the last opening left, so no old rows or points show while the request is
        // under way. The chosen section is reset later, in HandleList.
        _items.Clear();
        _parts.SectionPool.AddAll(_parts.Sections);
        _parts.PrizePool.AddAll(_parts.Prizes);
        ResetPoints();
        _parts.Spinner.SetActive(true);
        OutPacket.SendSimple(PacketCode.SPECIAL_REWARD_LIST);
    }

    /// <summary>SPECIAL_REWARD_LIST: the sections; the first one's row starts on.</summary>
    public void HandleList(InPacket packet)
    {
        // Without this reset, HandleSelectSection would return early when the first section is the
        // one chosen before, and its prizes would not be requested.
        _selectedSection = NoSection;
        _parts.Spinner.SetActive(false);
        _items.Clear();
        _parts.SectionPool.AddAll(_parts.Sections);
        _parts.PrizePool.AddAll(_parts.Prizes);
        ResetPoints();
        int count = packet.GetUInt8();
        for (int i = 0; i < count; i++)
        {
            var model = new SpecialEventSectionModel { Id = packet.GetUInt32(), IsOn = i == 0 };
            // For section 0 the packet holds only the id. Reading a name or a time for it would
            // shift the reads of the sections that follow.
            if (model.Id != 0)
            {
                model.Name = packet.GetString();
                int seconds = packet.GetInt32();
                if (seconds > 0)
                    model.Seconds = seconds;
            }
            // A missing row is skipped, but its fields have already been read, so the next section
            // still starts at the right place.
            _parts.SectionPool.Get<UISpecialEventSection>(_parts.Sections)?.UpdateView(model);
        }
        // With no section row nothing is selected and no request for prizes goes out.
        if (Sections.FirstOrDefault() is { } first)
            HandleSelectSection(first.Id);
    }

    void HandleSelectSection(uint id)
    {
        if (id == _selectedSection)
            return;
        // Set before the request goes out, because HandleItems compares the reply with it.
        _selectedSection = id;
        _parts.Spinner.SetActive(true);
        ResetPoints();
        _parts.PrizePool.AddAll(_parts.Prizes);
        _parts.Pager.SetPages(0, 0);
        OutPacket.Create(PacketCode.SPECIAL_REWARD_ITEMS).AddUInt32(id).Send();
    }

    /// <summary>SPECIAL_REWARD_ITEMS: a section's points and prizes.</summary>
    public void HandleItems(InPacket packet)
    {
        uint section = packet.GetUInt32();
        // If the player picks section 3 and then 5, the reply for 3 ends here and the spinner
        // keeps running until the one for 5 arrives.
        if (section != _selectedSection)
            return;
        _parts.Spinner.SetActive(false);
        _parts.PrizePool.AddAll(_parts.Prizes);
        _parts.Pager.SetPages(0, 0);
        _items.Clear();
        // Points and currency are in the packet only for sections other than 0, so this test also
        // keeps the following reads aligned.
        if (section != 0)
        {
            int points = packet.GetInt32();
            ushort currency = packet.GetUInt16();
            _currencyId = currency == NoCurrency ? -1 : currency;
            _parts.PointsIcon.GameObject.SetActive(_currencyId >= 0);
            if (_currencyId >= 0)
                _parts.PointsIcon.SetItemIcon(currency);
            // Has to follow the assignment of _currencyId, whose item name becomes part of the
            // text.
            SetPoints(points);
        }
        else
            ResetPoints();
        int count = packet.GetUInt8();
        // Ends at the announced count or at the end of the packet, whichever comes first.
        for (int i = 0; i < count && !packet.IsEmpty; i++)
            ParseReward(packet);
        if (_items.Count == 0)
            return;
        _parts.Pager.SetPages(1, UIPage.PageCount(_items.Count, PRIZES_PER_PAGE));
        HandlePageChanged(1);
    }

    /// <summary>SPECIAL_REWARD_POINTS: the points of a section changed.</summary>
    public void HandlePoints(InPacket packet)
    {
        uint section = packet.GetUInt32();
        int points = packet.GetInt32();
        if (section == _selectedSection)
            SetPoints(points);
    }

    /// <summary>
    /// Adds the entry or replaces the one with the same id, which lets HandleExchange refresh a
    /// single prize with the same code that fills the list.
    /// </summary>
    void ParseReward(InPacket packet)
    {
        var prize = SpecialRewardItemData.Read(packet);
        _items[prize.Id] = prize;
    }

    public SpecialRewardItemData? FindItem(uint id) => _items.GetValueOrDefault(id);

    void SetPoints(int points)
    {
        if (_selectedSection is 0 or NoSection)
        {
            _parts.Points.Value = string.Empty;
            return;
        }
        string currency = _currencyId >= 0 ? LanguageManager.GetText(LanguageFile.ItemName, _currencyId) : string.Empty;
        _parts.Points.Value = $"{currency} x{CurrencyConverter.ConvertToString(points)}";
    }

    void ResetPoints()
    {
        _currencyId = -1;
        _parts.PointsIcon.GameObject.SetActive(false);
        _parts.Points.Value = string.Empty;
    }

    void HandlePageChanged(int page)
    {
        _parts.PrizePool.AddAll(_parts.Prizes);
        int k = 0;
        foreach (var prize in _items.Values)
        {
            k++;
            // k counts from 1, so prizes 1 to 8 give page 1 and prize 9 gives (9 + 7) / 8 = 2.
            // Page 0 matches no prize and leaves the list empty.
            if ((k + PRIZES_PER_PAGE - 1) / PRIZES_PER_PAGE != page)
                continue;
            if (_parts.PrizePool.Get<UISpecialEventPrize>(_parts.Prizes) is not { } row)
                return;
            row.SetData(prize, _currencyId);
        }
    }

    void HandleSelectPrize(uint id)
    {
        // An id that is no longer in _items is ignored, and the earlier selection stays.
        if (FindItem(id) is not { } prize)
            return;
        _selectedPrize = id;
        _parts.Channels.SelectPrizeData.RaiseEvent(prize);
    }

    /// <summary>
    /// Section and prize id are taken from this component's own selection; from the process only
    /// the JSON text is sent.
    /// </summary>
    void HandlePurchaseProcess(SpecialEventPurchaseProcess process)
    {
        _parts.Spinner.SetActive(true);
        OutPacket.Create(PacketCode.SPECIAL_REWARD_EXCHANGE).AddUInt32(_selectedSection).AddUInt32(_selectedPrize).AddString(process.DataJSON).Send();
    }

    /// <summary>SPECIAL_REWARD_EXCHANGE: the result; a prize bought changes its entry (or goes, in section 0) and the points.</summary>
    public void HandleExchange(InPacket packet)
    {
        _parts.Spinner.SetActive(false);
        byte result = packet.GetUInt8();
        if (result != 0)
        {
            _parts.PopUpEvent.RaiseEvent(new PopUpData(RefusedTitle, RefusalTexts.GetValueOrDefault(result, Refused)));
            return;
        }
        // Raised before the section check, so the player sees the result even after moving on to
        // another section.
        _parts.PopUpEvent.RaiseEvent(new PopUpData(0, Exchanged));
        uint section = packet.GetUInt32();
        if (section != _selectedSection)
            return;
        if (section != 0)
        {
            int points = packet.GetInt32();
            ParseReward(packet);
            // The pager may stand at 0, a page that shows no rows, so at least page 1 is drawn.
            HandlePageChanged(Math.Max(1, _parts.Pager.CurrentPage));
            SetPoints(points);
            return;
        }
        // In section 0 the reply names only the prize to remove. Going from 9 prizes to 8 drops
        // the second page, so the pages are counted again and the view returns to page 1; with
        // none left the pager goes to 0.
        _items.Remove(packet.GetUInt32());
        _parts.Pager.SetPages(_items.Count == 0 ? 0 : 1, UIPage.PageCount(_items.Count, PRIZES_PER_PAGE));
        HandlePageChanged(1);
    }
}
