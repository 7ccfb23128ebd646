/*
 * Drives the shop window as a chain of requests and answers: opening asks for the groups,
 * HandleOpen selects the first, HandleGroup fills the sections and selects the first, and
 * HandleList shows that section's page. Each of these requests turns the spinner on and its answer
 * turns it off. _sections and _sectionOrder hold the same rows, one by id and one in display
 * order, and _packages is refilled by each page. Wire must run before OnCreated, which registers
 * the packet callbacks and events that OnDestroyed removes. HandleWindowState resets the window on
 * both opening and closing.
 */
using Client.Core;
using Client.Data;
using Client.Login;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>
/// The premium shop: the groups the server names after items, the sections of the chosen group, one
/// page of the chosen section's packages, the balance the server last sent and the buy request with
/// its result. Everything shown comes from the server and is forgotten when the window closes.
/// </summary>
internal sealed partial class UIInGameShop : Component
{
    /// <summary>
    /// The builder makes this many package rows; HandleList shows no more than there are rows,
    /// whatever count the server sends.
    /// </summary>
    public const int PageSize = 8;

    /// <summary>A group button of the group bar.</summary>
    public sealed class GroupRow(GameObject root, Button button, Text name)
    {
        public byte Id;
        public GameObject Root => root;
        public Button Button => button;
        public Text Name => name;
    }

    /// <summary>A section button of the section list.</summary>
    public sealed class SectionRow(GameObject root, Button button, Text name, Image special)
    {
        /// <summary>
        /// Matches the row's key in _sections; Fill sets it, and a hidden row keeps the id of its
        /// last use.
        /// </summary>
        public byte ID;
        public GameObject Root => root;
        public Button Button => button;
        public Text Name => name;
        public Image Special => special;
    }

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] InGameShopEvents _events = null!;
    [RequiredReference] GameObject _spinner = null!;
    [RequiredReference] GameObject _groupBar = null!;
    [RequiredReference] Transform _sectionList = null!;
    [RequiredReference] Button _pagePrevious = null!, _pageNext = null!;
    [RequiredReference] Text _pageLabel = null!;
    [RequiredReference] Button _buyCurrencyButton = null!;
    [RequiredReference] Image _buyCurrencyIcon = null!, _balanceIcon = null!;
    [RequiredReference] Text _balanceLabel = null!;
    [RequiredReference] Button _pendingButton = null!;
    [RequiredReference] GameObject _pendingWarning = null!, _pendingWindow = null!;
    [RequiredReference] Text _pendingLabel = null!;
    public StringEventChannelSO? _couponEvent;
    public VoidEventChannelSO? _closePaymentWindowEvent;
    public UIHelp? _help;
    GroupRow[] _groups = [];
    SectionRow[] _sectionRows = [];
    UIInGameShopPackage[] _rows = [];

    /// <summary>
    /// 255 stands for no section chosen yet, and ChangePage refuses to send while it holds.
    /// </summary>
    byte _selectedSectionId = 255;
    int _currentPage = 1, _pageCount = 1;
    /// <summary>
    /// Every row in this map is also in _sectionOrder; add or remove in both, or a section is shown
    /// but can't be found by id.
    /// </summary>
    readonly Dictionary<byte, SectionRow> _sections = [];
    readonly Dictionary<uint, InGameShopPackageData> _packages = [];
    readonly List<SectionRow> _sectionOrder = [];
    Core.Models.MetricsMKTResult? _metricResult;

    public void Wire(UIWindow window, InGameShopEvents events, GameObject spinner, GameObject groupBar, GroupRow[] groups, Transform sectionList,
        SectionRow[] sections, UIInGameShopPackage[] rows, Button previous, Button next, Text pageLabel, Button buyCurrency, Image buyCurrencyIcon,
        Image balanceIcon, Text balance, Button pending, GameObject pendingWarning, GameObject pendingWindow, Text pendingLabel)
    {
        (_window, _events, _spinner, _groupBar, _groups, _sectionList, _sectionRows, _rows) = (window, events, spinner, groupBar, groups, sectionList, sections, rows);
        (_pagePrevious, _pageNext, _pageLabel, _buyCurrencyButton, _buyCurrencyIcon, _balanceIcon, _balanceLabel) = (previous, next, pageLabel, buyCurrency, buyCurrencyIcon, balanceIcon, balance);
        (_pendingButton, _pendingWarning, _pendingWindow, _pendingLabel) = (pending, pendingWarning, pendingWindow, pendingLabel);
    }

    public UIWindow Window => _window;
    public InGameShopEvents Events => _events;
    public bool SpinnerShown => _spinner.ActiveSelf;
    public IReadOnlyDictionary<uint, InGameShopPackageData> Packages => _packages;
    public IEnumerable<UIInGameShopPackage> ShownRows => _rows.Where(r => r.GameObject.ActiveSelf);
    public IEnumerable<GroupRow> ShownGroups => _groups.Where(g => g.Root.ActiveSelf);
    public IEnumerable<SectionRow> ShownSections => _sectionOrder;
    public bool GroupBarShown => _groupBar.ActiveSelf;
    public byte SelectedSectionId => _selectedSectionId;
    public (int Current, int Count) Page => (_currentPage, _pageCount);
    public string Balance => _balanceLabel.Value;
    public bool BalanceIconShown => _balanceIcon.GameObject.ActiveSelf;
    public bool BuyCurrencyShown => _buyCurrencyButton.GameObject.ActiveSelf;
    public bool PendingWarningShown => _pendingWarning.ActiveSelf;
    public bool PendingWindowShown => _pendingWindow.ActiveSelf;
    public string PendingText => _pendingLabel.Value;
    public Button PendingButton => _pendingButton;
    public Button BuyCurrencyButton => _buyCurrencyButton;
    public int HelpPartId => _help?.HelpPartID ?? 0;

    /// <summary>
    /// Expects the Wire methods to have run, because it uses their references at once. Rows are
    /// hidden near the end and appear only as answers fill them.
    /// </summary>
    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _metricResult = LoginData.MetricResult;
        World.WorldManager.OnSceneSafeLoad += HandleWorldSceneLoad;
        _events.PackageSelect += HandlePackageSelect;
        _events.Purchase += HandlePurchase;
        _events.AddToCart += HandleAddToCart;
        // Each lambda captures its own row, and the id is read from it at the click, so rows can
        // be refilled without new listeners.
        foreach (var g in _groups)
            g.Button.OnClick.AddListener(() => SelectGroupRow(g));
        foreach (var s in _sectionRows)
            s.Button.OnClick.AddListener(() => SelectSectionRow(s));
        _pagePrevious.OnClick.AddListener(() => ChangePage(_currentPage - 1));
        _pageNext.OnClick.AddListener(() => ChangePage(_currentPage + 1));
        _buyCurrencyButton.OnClick.AddListener(HandleClickPurchase);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_OPEN, HandleOpen);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_GROUP, HandleGroup);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_SECTION_UPDATE, HandleSectionUpdate);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_LIST, HandleList);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_PACKAGE_SELECT, HandlePackageSelectReply);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_BUY, HandleBuy);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_CREDITS, HandleCredits);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_PACKAGE_WISH_LIST, HandleWishList);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_PACKAGE_FAVOURITE, HandleFavourite);
        CreateCart();
        CreateBanner();
        CreateSearch();
        foreach (var r in _rows) r.GameObject.SetActive(false);
        foreach (var s in _sectionRows) s.Root.SetActive(false);
        foreach (var g in _groups) g.Root.SetActive(false);
        _spinner.SetActive(false);
        _pendingWindow.SetActive(false);
        _pendingWarning.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        // The handler sits on an event outside this object, so leaving it there would let a later
        // scene load call a destroyed shop.
        World.WorldManager.OnSceneSafeLoad -= HandleWorldSceneLoad;
        _events.PackageSelect -= HandlePackageSelect;
        _events.Purchase -= HandlePurchase;
        _events.AddToCart -= HandleAddToCart;
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_OPEN, HandleOpen);
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_GROUP, HandleGroup);
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_SECTION_UPDATE, HandleSectionUpdate);
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_LIST, HandleList);
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_PACKAGE_SELECT, HandlePackageSelectReply);
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_BUY, HandleBuy);
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_CREDITS, HandleCredits);
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_PACKAGE_WISH_LIST, HandleWishList);
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_PACKAGE_FAVOURITE, HandleFavourite);
        DestroyCart();
        DestroyBanner();
        DestroySearch();
    }

    /// <summary>Runs once the world scene has loaded: a marketing link may open the shop, with a coupon.</summary>
    public void HandleWorldSceneLoad()
    {
        // The login side forgets the link's answer as the first load completes, which may be before
        // this runs: the answer seen when the scene was made counts too, once.
        var metric = LoginData.MetricResult ?? _metricResult;
        _metricResult = null;
        // Both flags must be true and the answer present, or the window is not opened.
        if (metric is not { status: true, open_shop: true } result)
            return;
        _window.Show();
        if (result.coupon.Length > 0)
            _couponEvent?.RaiseEvent(result.coupon);
    }

    /// <summary>
    /// Runs on both changes of state. The shared part empties what the last visit left, so an
    /// opened window starts blank until HandleOpen; the part after the return ends what runs while
    /// the window is open.
    /// </summary>
    public void HandleWindowState(bool open)
    {
        _events.RaiseWindowState(open);
        ResetBannerAndPromotion();
        ResetSearch();
        CloseCartAndInventory();
        _pendingWindow.SetActive(false);
        _balanceIcon.GameObject.SetActive(false);
        _balanceLabel.Value = "";
        _buyCurrencyButton.GameObject.SetActive(false);
        foreach (var g in _groups) g.Root.SetActive(false);
        // Shown again here because HandleOpen hides the bar when there is only one group.
        _groupBar.SetActive(true);
        if (open)
        {
            EnableSpinner(true);
            OutPacket.SendSimple(PacketCode.IN_GAME_SHOP_OPEN);
            _help?.SetPartID(1);
            RunBanner();
            return;
        }
        ClearSections();
        ClearPackages();
        StopAllRoutines();
        // StopAllRoutines has ended the routines, so their handles are cleared and can't be taken
        // for running ones.
        _rotation = null;
        _pulse = null;
        EnableSpinner(false);
        NpcManager.CloseInterface();
        _closePaymentWindowEvent?.RaiseEvent();
    }

    void EnableSpinner(bool on) => _spinner.SetActive(on);

    /// <summary>IN_GAME_SHOP_OPEN: {result; 0: n × (group id, item id)}; ignored while closed.</summary>
    public void HandleOpen(InPacket packet)
    {
        // An answer can arrive after the player has closed the window; filling it then would undo
        // the closing reset.
        if (!_window.IsOpen) return;
        EnableSpinner(false);
        byte result = packet.GetUInt8();
        if (result != 0)
        {
            // Results 2, 3 and 4 map to texts 341, 342 and 343; another failure ends without a
            // message.
            if (result is 2 or 3 or 4) UIPopUpManager.ShowError(339 + result);
            return;
        }
        foreach (var g in _groups) g.Root.SetActive(false);
        int n = packet.GetUInt8();
        int shown = 0;
        for (int i = 0; i < n; i++)
        {
            byte id = packet.GetUInt8();
            ushort itemId = packet.GetUInt16();
            if (shown >= _groups.Length) continue;
            var row = _groups[shown++];
            row.Id = id;
            row.Name.Value = LanguageManager.GetText(LanguageFile.ItemName, itemId);
            row.Root.SetActive(true);
        }
        // One group needs no choice, so the bar is hidden, yet that group is still selected below
        // and its sections load.
        _groupBar.SetActive(shown > 1);
        if (shown > 0) SelectGroupRow(_groups[0]);
    }

    void SelectGroupRow(GroupRow row)
    {
        // The chosen group's button is disabled, so it can't be clicked twice in a row, and the
        // others are enabled.
        foreach (var g in _groups) g.Button.Interactable = g != row;
        ResetSearch();
        EnableSpinner(true);
        // Group ids are shifted by one to give the help part, so group 0 opens part 1, the same
        // one set on opening.
        _help?.SetPartID(row.Id + 1);
        _balanceIcon.GameObject.SetActive(false);
        _balanceLabel.Value = "";
        _buyCurrencyButton.GameObject.SetActive(false);
        OutPacket.Create(PacketCode.IN_GAME_SHOP_GROUP).AddUInt8(row.Id).Send();
    }

    /// <summary>IN_GAME_SHOP_GROUP: {result; 0: buy-currency shown, then sections to the end (id, name, colour)}.</summary>
    public void HandleGroup(InPacket packet)
    {
        EnableSpinner(false);
        if (!_window.IsOpen || packet.GetUInt8() != 0) return;
        _buyCurrencyButton.GameObject.SetActive(packet.GetBool());
        ClearSections();
        while (!packet.IsEmpty)
        {
            var row = TakeSectionRow();
            // No free row is left; the rest of the packet is abandoned.
            if (row is null) break;
            // Arguments are evaluated left to right, so id, name and colour are read in packet
            // order.
            Fill(row, packet.GetUInt8(), packet.GetString(), packet.GetString());
            // For a repeated id the first row stays; the new one was already activated by
            // TakeSectionRow and is hidden again, which frees it.
            if (!_sections.TryAdd(row.ID, row))
            {
                row.Root.SetActive(false);
                continue;
            }
            _sectionOrder.Add(row);
        }
        ArrangeSections();
        if (_sectionOrder.Count > 0) SelectSectionRow(_sectionOrder[0]);
    }

    /// <summary>IN_GAME_SHOP_SECTION_UPDATE: {remove, selected, to front, id; name, colour}.</summary>
    public void HandleSectionUpdate(InPacket packet)
    {
        // The three flags and the id come first whatever the change is; a removal reads no
        // further, so name and colour are read only for a kept section.
        bool remove = packet.GetBool(), selected = packet.GetBool(), toFront = packet.GetBool();
        byte id = packet.GetUInt8();
        if (remove)
        {
            if (_sections.Remove(id, out var gone))
            {
                gone.Root.SetActive(false);
                _sectionOrder.Remove(gone);
            }
            return;
        }
        // A new section takes a free row at the end of the order; when no row is free the update
        // is ignored. A known one is refilled in place.
        if (!_sections.TryGetValue(id, out var row))
        {
            row = TakeSectionRow();
            if (row is null) return;
            _sections[id] = row;
            _sectionOrder.Add(row);
        }
        Fill(row, id, packet.GetString(), packet.GetString());
        if (toFront)
        {
            _sectionOrder.Remove(row);
            _sectionOrder.Insert(0, row);
        }
        ArrangeSections();
        if (selected) SelectSectionRow(row);
    }

    /// <summary>
    /// A row is free when its root is inactive. It is activated at once, so the next call can't
    /// hand out the same one; null means that none is left.
    /// </summary>
    SectionRow? TakeSectionRow()
    {
        var row = _sectionRows.FirstOrDefault(r => !r.Root.ActiveSelf);
        row?.Root.SetActive(true);
        return row;
    }

    static void Fill(SectionRow row, byte id, string name, string colour)
    {
        row.ID = id;
        // An empty name falls back to the client's own text for that section id.
        row.Name.Value = name.Length > 0 ? name : LanguageManager.GetText(LanguageFile.InGameShopSection, id);
        bool coloured = colour.StartsWith('#') && Engine.Color.TryParseHex(colour, out var c);
        row.Special.GameObject.SetActive(coloured);
        // C# doesn't carry c's assignment through the stored bool, so the colour is parsed again
        // to get a tint it accepts as set.
        if (coloured && Engine.Color.TryParseHex(colour, out var tint)) row.Special.Color = tint;
    }

    /// <summary>
    /// Indexes are given in ascending order, so the listed rows come first among the siblings and
    /// hidden ones fall behind them.
    /// </summary>
    void ArrangeSections()
    {
        for (int i = 0; i < _sectionOrder.Count; i++)
            _sectionOrder[i].Root.Transform.SiblingIndex = i;
    }

    void ClearSections()
    {
        _sections.Clear();
        _sectionOrder.Clear();
        foreach (var s in _sectionRows) s.Root.SetActive(false);
    }

    /// <summary>
    /// Choosing a section asks for its page 1, and the packages on show stay until HandleList
    /// answers.
    /// </summary>
    void SelectSectionRow(SectionRow row)
    {
        foreach (var s in _sectionRows) s.Button.Interactable = s != row;
        _selectedSectionId = row.ID;
        SendPage(row.ID, 1);
    }

    void ChangePage(int page)
    {
        // With 3 pages, 0 and 4 are refused.
        if (page < 1 || page > _pageCount || _selectedSectionId == 255) return;
        SendPage(_selectedSectionId, page);
    }

    void SendPage(byte section, int page)
    {
        EnableSpinner(true);
        OutPacket.Create(PacketCode.IN_GAME_SHOP_LIST).AddUInt8(section).AddInt32(page).Send();
    }

    void ClearPackages()
    {
        _packages.Clear();
        foreach (var r in _rows) r.GameObject.SetActive(false);
    }

    /// <summary>IN_GAME_SHOP_LIST: {unused, result; 0: n, page, page count, n × package}; the page empties whatever the result.</summary>
    public void HandleList(InPacket packet)
    {
        EnableSpinner(false);
        if (!_window.IsOpen) return;
        packet.GetUInt8();
        byte result = packet.GetUInt8();
        ClearPackages();
        if (result == 1) UIPopUpManager.ShowError(996);
        if (result != 0) return;
        int n = packet.GetUInt16();
        _currentPage = packet.GetInt32();
        _pageCount = packet.GetInt32();
        int shown = 0;
        for (int i = 0; i < n && !packet.IsEmpty; i++)
        {
            // Parsed even when no row is left, which keeps the reading position right and puts the
            // package in _packages: 10 packages with distinct ids over 8 rows give 10 entries and
            // 8 rows.
            var package = ParsePackage(packet, true);
            if (shown < _rows.Length)
            {
                var row = _rows[shown++];
                row.GameObject.SetActive(true);
                row.Parse(package);
            }
        }
        // A page count of 0 is shown as 1, and both arrows then stay disabled on page 1.
        _pageLabel.Value = TextFormat.Format("{0} / {1}", _currentPage, Math.Max(_pageCount, 1));
        _pagePrevious.Interactable = _currentPage > 1;
        _pageNext.Interactable = _currentPage < _pageCount;
    }

    /// <summary>
    /// With add false the package is only read and returned. With add true it can be found by id,
    /// and one with the same id is replaced.
    /// </summary>
    public InGameShopPackageData ParsePackage(InPacket packet, bool add)
    {
        var package = InGameShopPackageData.Read(packet);
        if (add) _packages[package.Id] = package;
        return package;
    }

    /// <summary>
    /// Gives null for an id that isn't in _packages, as after a page change.
    /// </summary>
    public InGameShopPackageData? FindPackageInList(uint id) => _packages.GetValueOrDefault(id);
}
